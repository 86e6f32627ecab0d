namespace Corvane.MobileApp.ServerData;

/// <summary>What opening a chest gave.</summary>
public sealed class ChestOpenContents
{
    public List<ChestCardDropContents>? CardDrops;
    public bool referralCodeForUserIsRequested;
    public bool referralCodeWasSuccessfullyAdded;
    public bool isTutorialPreCreatedContent;

    /// <summary>The roster holds these cards already, as a chest drawn before and shown again does: none is counted again.</summary>
    public bool cardsHeldAlready;
}

/// <summary>One drop of a chest: a card, coins, gems or an achievement.</summary>
public sealed class ChestCardDropContents
{
    public string? name;
    public string? shortCode;
    public bool isDropOfCoins;
    public bool previewChampion;
    public bool isDropOfGems;
    public float? amountOfCoinsOrGems;
    public AchievementItemInfo? achievementItemInfo;

    public bool isDropOfAchievement => achievementItemInfo is not null;

    public static ChestCardDropContents CreateCoinDropItem(int coinCount) =>
        new() { name = "Coins", isDropOfCoins = true, amountOfCoinsOrGems = coinCount };

    public static ChestCardDropContents CreateGemDropItem(int gemCount) =>
        new() { name = "Gems", isDropOfGems = true, amountOfCoinsOrGems = gemCount };

    /// <summary>A card drop; it is the same in and out of the tutorial.</summary>
    public static ChestCardDropContents CreateCardWithShortCode(
        string? unitId, bool forTutorial = false, bool forPreview = false) =>
        new() { shortCode = unitId, previewChampion = forPreview };
}
