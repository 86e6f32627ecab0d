/*
 * Fills one item of a chest's opening for a single drop: a unit's card, an empty card, or a pile
 * of coins or gems, with the achievement, exercise and champion variations laid over that.
 * SetupForChestConentItem has to come first, because it stores the drop that the properties and
 * the later animations read. IncrementContainsCount then raises the amount held, and
 * AnimateProgressBarIncrease counts that amount into the card's bar or the balance label. The
 * starting figures are passed in from before the opening, so that the count runs from the old
 * state to the new one.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One drop of a chest: its card, and beside it what that adds to.</summary>
public sealed partial class ChestOpenSequenceCardItemController : Component
{
    public required CardsViewUnitItemController cardItem;
    public required CanvasGroup cardDetailsSection;
    public required Label cardTitle;
    public required Label cardType;
    public required Label cardDetail;
    public required Label upgradeAvailable;
    public required SceneObject coinLabelHolder;
    public required Label coinLabel;
    public required Label coinAchievementLabel;
    public required Image coinBarImage;
    public required SceneObject coinProgressIcon;
    public required SceneObject gemProgressIcon;
    public required ParticleEmitter particles;

    /// <summary>Only the item of an exercise card has them.</summary>
    public (Image Left, Image Right)? exampleImages;

    /// <summary>
    /// Starts as an empty drop, so that the properties reading it work before setup.
    /// </summary>
    private ChestCardDropContents _chestContentItemInfo = new();
    /// <summary>
    /// The balance before the opening, of coins or of gems; the label counts up from here.
    /// </summary>
    private int _userResourceCardStartingAmount;
    /// <summary>
    /// Stays null unless a character card's earlier progress was found. CountCardsIn chooses by it
    /// between these figures and the card's own.
    /// </summary>
    private (int Count, int Target)? _overridenCardProgressValues;

    /// <summary>The name by which later drops of the same card find this item.</summary>
    public string? originalCardDropName => _chestContentItemInfo.name;

    /// <summary>An achievement's 3D icon, which stands in place of the card.</summary>
    public SceneObject? iconModelTransform { get; private set; }

    /// <summary>Cards, coins or gems.</summary>
    public int containsCount { get; private set; }

    public SceneObject cardDetailsSectionRectTransform => cardDetailsSection.Object;

    public bool showExerciseSpecificUI => exampleImages is not null;

    public bool ShowChampionSpecificUI => _chestContentItemInfo.previewChampion;

    public bool HoldsCoins => _chestContentItemInfo.isDropOfCoins;

    /// <summary>A pile of coins or gems, which counts as one drop however many it holds.</summary>
    public bool HoldsCurrency => IsCurrency;

    private static CardViewDataManager Units => CardViewDataManager.Required;

    private bool IsCurrency => _chestContentItemInfo.isDropOfCoins || _chestContentItemInfo.isDropOfGems;

    /// <summary>The catalogue's <see cref="CardData.CountsTaken"/> before the chest's cards were written.</summary>
    public int? countsTakenBeforeOpen;

    /// <summary>False for cards that the catalogue counts already, as those of a chest shown again do.</summary>
    public bool addsToCatalogue = true;

    /// <summary>
    /// The steps build on each other: the drop's basic kind comes first, then the achievement look,
    /// which hides parts that the currency setup has just filled, and last the exercise or champion
    /// changes. A drop of coins or gems is recognised before its short code is looked at, so it
    /// needs none.
    /// </summary>
    public void SetupForChestConentItem(
        ChestCardDropContents chestContentItem, int userCoinsPriorToChestOpen, int userGemsPriorToChestOpen,
        IReadOnlyDictionary<string, (int Count, int Target)>? allCharacterCardProgresses)
    {
        _chestContentItemInfo = chestContentItem;
        if (IsCurrency)
        {
            SetupAsCurrency(chestContentItem.isDropOfCoins ? userCoinsPriorToChestOpen : userGemsPriorToChestOpen);
        }
        else if (string.IsNullOrEmpty(chestContentItem.shortCode))
        {
            Hide(cardType, cardDetail, upgradeAvailable);
            cardItem.SetupAsEmptyCard(forPowerUp: false);
        }
        else
        {
            SetupAsUnit(chestContentItem.shortCode, allCharacterCardProgresses);
        }

        if (chestContentItem.isDropOfAchievement)
        {
            SetupAsAchievement();
        }

        // The pattern matches only when the images are set, so an exercise item takes this branch
        // even if its drop also previews a champion.
        if (exampleImages is var (left, right))
        {
            SetupAsExercise(left, right);
        }
        else if (ShowChampionSpecificUI)
        {
            cardTitle.Text = cardType.Text = upgradeAvailable.Text = "";
        }
    }

    /// <param name="incrementAmount">How many more the item holds.</param>
    /// <param name="isPreCreatedContent">
    /// The cards are owned already (the tutorial's, or those of a chest shown again), so the bar starts that much lower.
    /// </param>
    public void IncrementContainsCount(int incrementAmount, bool isPreCreatedContent)
    {
        // Each call lowers the stored count by its own increment. With 7 of 10 captured,
        // increments of 1 and 2 leave the bar at 4 of 10 and containsCount at 3, so the later
        // animation ends at 7 again.
        if (isPreCreatedContent && _overridenCardProgressValues is var (count, target))
        {
            ShowProgress((count - incrementAmount, target));
        }

        containsCount += incrementAmount;
        cardItem.UpdateChestOpenContentUI(containsCount);
    }

    public void SetBonusCoinsEarnedAmount(int bonusCoinsEarned) => coinAchievementLabel.Text = BonusText(bonusCoinsEarned);

    public void Set3DIcon(SceneObject iconModel)
    {
        // The icon hangs on the item and not on the card's object, which an achievement that pays
        // coins or gems deactivates.
        iconModelTransform = iconModel;
        iconModel.SetParent(Object);
        iconModel.LocalPosition = new Vector3(0, 5.2f, 0);
    }

    /// <summary>
    /// A drop without an amount gives 0.
    /// </summary>
    public int AchievementCoinDecreaseAmount() => (int)(_chestContentItemInfo.amountOfCoinsOrGems ?? 0);

    /// <summary>
    /// Each step of the count goes through BonusText, so the heading stays above the falling
    /// figure.
    /// </summary>
    public void AnimateAchievementCoinDecrease(float duration, float delay) =>
        coinAchievementLabel.Count(AchievementCoinDecreaseAmount(), 0, duration, BonusText).WithDelay(delay);

    /// <summary>
    /// For a character card this also writes the cards to the catalogue, so skipping the animation
    /// skips that write. A card that is none of the three kinds below is left as it is.
    /// </summary>
    public void AnimateProgressBarIncrease()
    {
        if (cardItem.CardIsCharacterCard())
        {
            CountCardsIn();
        }
        else if (IsCurrency)
        {
            // With a balance of 1200 and 300 in the pile, the label runs from 1200 to 1500 in half
            // a second.
            coinLabel.Count(_userResourceCardStartingAmount, _userResourceCardStartingAmount + containsCount, 0.5f, Figure);
        }
        else if (cardItem.IsReferralCodeItem())
        {
            upgradeAvailable.Text = "Share with friends!";
            upgradeAvailable.Object.AnchoredPosition = Vector2.Zero;
            AnimateInUpgradeAvailableText();
        }
    }

    /// <summary>
    /// FadeIn activates the label, so this works after setup has hidden it. The scale goes from 0.1
    /// to 1.1 in 0.2 seconds and settles at 1 in another 0.1, ending together with the fade.
    /// </summary>
    public void AnimateInUpgradeAvailableText() =>
        upgradeAvailable.Object.FadeIn(fromScale: 0.1f, 0.3f).ScaleThrough(1.1f, 0.2f, 0.1f);

    /// <summary>
    /// Groups digits as the current culture does: 1500 reads "1,500" in US English.
    /// </summary>
    internal static string Figure(int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    // An achievement that pays gems says so beside its gem icon.
    private string BonusText(int amount) =>
        $"<size=12>Bonus {(_chestContentItemInfo.isDropOfGems ? "Gems" : "Coins")} Earned</size>\n<b>{Figure(amount)}</b>";

    private static void Hide(params Component[] parts) => Array.ForEach(parts, part => part.Object.SetActive(false));

    private void SetupAsCurrency(int balance)
    {
        bool isCoins = _chestContentItemInfo.isDropOfCoins;
        cardItem.SetupAsResourceDrop(isCoins);
        _userResourceCardStartingAmount = balance;
        coinLabel.Text = Figure(balance);
        coinLabelHolder.SetActive(true);
        cardDetail.Text = isCoins ? "Your Gold: " : "Your Gems: ";
        coinProgressIcon.SetActive(isCoins);
        gemProgressIcon.SetActive(!isCoins);
    }

    private void SetupAsAchievement()
    {
        Hide(coinBarImage, coinLabel, cardDetail);
        // An achievement that pays coins or gems shows no card; any other keeps the one set up
        // before.
        cardItem.Object.SetActive(!IsCurrency);
        SetBonusCoinsEarnedAmount(AchievementCoinDecreaseAmount());
        coinAchievementLabel.Object.SetActive(true);
        (particles.StartColor, particles.Rate) = (new Color(0.55f, 0.55f, 0.55f, 0.6f), 60);
    }

    private void SetupAsUnit(string unitId, IReadOnlyDictionary<string, (int Count, int Target)>? progresses)
    {
        cardItem.SetupForUnitId(unitId, allowNotFound: false);
        // A champion preview shows no progress even for a character card, and returns before any
        // earlier count is stored.
        bool showsProgress = cardItem.CardIsCharacterCard() && !ShowChampionSpecificUI;
        cardItem.progressBarHolder.SetActive(showsProgress);
        cardItem.progressBarUpIconHolder.SetActive(showsProgress);
        if (!showsProgress)
        {
            return;
        }

        MoveToDetails(cardItem.progressBarHolder, 0.82f, new Vector2(2, 58));
        MoveToDetails(cardItem.progressBarUpIconHolder, 0.92f, new Vector2(10, 57));
        // Assigned before the level is asked of the same manager; keep this order, or the level is
        // read against the counts held earlier.
        Units.characterCardCountsAndLevels = ServerDataManager.Required.GetCharacterCardCountsAndLevels();
        cardDetail.Text = $"Level {Units.UnitRankLevelForUnitId(unitId)}";
        if (progresses is not null && progresses.TryGetValue(unitId, out var before))
        {
            ShowProgress(before);
        }
        else
        {
            // The item stays usable without earlier progress: the stored values remain null, so
            // CountCardsIn falls back to IncreaseProgressBar.
            Log.Error(
                $"Unitid: {unitId} not found in allCharacterCardProgresses or allCharacterCardProgresses null: {progresses}");
        }
    }

    private void MoveToDetails(SceneObject part, float scale, Vector2 position)
    {
        // The new parent comes first, because scale and anchored position are relative to it.
        part.SetParent(cardDetailsSectionRectTransform);
        (part.Scale, part.AnchoredPosition) = (scale, position);
    }

    // The catalogue may count the new cards already, so the bar goes by what was captured before the opening.
    private void ShowProgress((int Count, int Target) progress)
    {
        // Kept for CountCardsIn, which adds the item's cards to this count, and for
        // IncrementContainsCount, which may lower it.
        _overridenCardProgressValues = progress;
        cardItem.OverrideProgressBarCounts(progress);
        cardItem.SetProgressBarValues(progress.Count, progress.Target, animated: false);
    }

    /// <summary>
    /// Moves the bar to the stored count plus the item's cards: 7 of 10 with 4 cards goes to 11
    /// against a target of 10. Both bar calls return a flag, and the upgrade text comes in only
    /// when it is true.
    /// </summary>
    private void CountCardsIn()
    {
        if (containsCount < 0)
        {
            Log.Error($"Contains count is : {containsCount}");
        }
        else if (_overridenCardProgressValues is var (count, target)
            ? cardItem.SetProgressBarValues(count + containsCount, target, animated: true)
            : cardItem.IncreaseProgressBar(containsCount))
        {
            AnimateInUpgradeAvailableText();
        }

        if (addsToCatalogue)
        {
            CardData.Required.AddUpgradeCardCountForChampionShortCode(containsCount, cardItem.unitId, countsTakenBeforeOpen);
        }
    }
}
