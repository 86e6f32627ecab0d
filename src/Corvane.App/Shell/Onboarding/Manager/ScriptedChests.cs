/*
 * Builds the chests that the lessons show in place of the server's. The card chests go through
 * Cards, which turns short codes into card objects and sets the expected contents to match, while
 * Plain and Titled supply the look. CoinChest skips Cards because it carries an amount and no
 * contents. Each call returns a new chest and nothing here remembers which were handed out;
 * TutorialOnboardingManager decides that from the phase and the lesson's progress.
 */
namespace Corvane.MobileApp;

/// <summary>The tutorial's chests. They are made on the phone, and opening them gives nothing on the server.</summary>
internal static class ScriptedChests
{
    /// <summary>
    /// Serves as the chest amount, as the price in both store lessons and as the coins lent on
    /// screen, so the 5000 lent pay for exactly one purchase at 5000.
    /// </summary>
    public const int Coins = 5000;

    private const string NewAttacksTitle = "<SIZE=47>NEW ATTACKS</SIZE>\n<SIZE=38>LEARNED</SIZE>";
    private const string NewChampionsTitle = "<SIZE=47>NEW CHAMPIONS</SIZE>\n<SIZE=38>FOUND</SIZE>";

    /// <summary>
    /// Shared by two chests. Cards only reads the array and Rev1FirstWorkout spreads it into a new
    /// one, so neither changes the other's cards.
    /// </summary>
    private static readonly string[] FirstExercises =
        [CardData.OverheadPressShortCode, CardData.LatPullDownShortCode, CardData.StiffLegDeadliftShortCode];

    public static ChestInformation FirstWorkout() =>
        Cards(Plain(), [CardData.ChestPressShortCode, CardData.WindjaShortCode, CardData.SkadiShortCode]);

    public static ChestInformation ThirdWorkout() =>
        Cards(Plain(), [CardData.StiffLegDeadliftShortCode, CardData.LatPullDownShortCode, CardData.DivoduShortCode]);

    /// <summary>
    /// Holds four cards and coins: expectedCardDropsByRarity becomes [4, 0, 0, 0], while the 5000
    /// coins sit on the chest itself, as Cards fixes the coin range at [0, 0].
    /// </summary>
    public static ChestInformation Rev1FirstWorkout() => Cards(
        new Chest { rarity = 0, chestSecondaryAmountValue = Coins },
        [.. FirstExercises, CardData.DivoduShortCode]);

    public static ChestInformation Rev2Champions() =>
        Cards(Plain(), [CardData.WindjaShortCode, CardData.SkadiShortCode, CardData.DivoduShortCode]);

    public static ChestInformation FirstAttacks() => Cards(Titled(NewAttacksTitle, Rarity.Heroic), FirstExercises);

    public static ChestInformation FirstChampions() => Cards(
        Titled(NewChampionsTitle, Rarity.Common),
        [CardData.SkadiShortCode, CardData.TorcherShortCode, CardData.TidalShortCode],
        preview: true);

    public static ChestInformation Towers() =>
        Cards(Titled(NewAttacksTitle, Rarity.Heroic), [CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode], preview: true);

    public static ChestInformation Store() => Cards(Plain(), [CardData.OverheadPressShortCode, CardData.TidalShortCode]);

    public static ChestInformation CoinChest() => new(ChestInformation.ChestRewardType.TutorialPreCreated)
    {
        chestObject = new Chest { rarity = 0, chestSubType = Chest.ChestSubType.CoinChest, chestSecondaryAmountValue = Coins },
    };

    private static Chest Plain() => new() { rarity = 0 };

    private static Chest Titled(string title, Rarity rarity) => new() { rarityLevel = rarity, chestTitleStringOverride = title };

    /// <param name="chest">How it looks.</param>
    /// <param name="shortCodes">One card of each.</param>
    /// <param name="preview">The cards are shown but not owned.</param>
    private static ChestInformation Cards(Chest chest, string[] shortCodes, bool preview = false) =>
        new(ChestInformation.ChestRewardType.TutorialPreCreated)
        {
            chestObject = chest,
            chestInfo = new ContentsOfChestInfo
            {
                chosenCards = [.. shortCodes.Select(code => ChestCardDropContents.CreateCardWithShortCode(code, false, preview))],
                expectedCardDropsByRarity = [shortCodes.Length, 0, 0, 0],
                expectedCoinDropRange = [0, 0],
            },
        };
}
