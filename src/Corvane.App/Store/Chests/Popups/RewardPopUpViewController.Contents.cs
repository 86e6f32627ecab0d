/*
 * Fills the panel with a chest's title, its price and what it is expected to hold. ShowContents
 * tells three cases apart: a card chest with an estimate gets rarity badges, a coin or gem chest
 * gets a tile and a text, and a chest still without an estimate keeps the loading indicator and a
 * disabled button. ReloadOnceEstimated waits for the missing estimate and then runs AnimateIn
 * again. The tile left in _currentCardViewItem also tells PresentChest not to create a model.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// What the chest is expected to hold, and what it costs.
public sealed partial class RewardPopUpViewController
{
    private const string RewardPraise = "You’ve been killing it! Enjoy this special reward and spend it on ";
    private const string CoinChestText = RewardPraise + "powerups to help you win your next workout battle if you so desire!";
    private const string GemChestText = RewardPraise + "aesthetics or IRL items.\nTime to get swaggy!";
    /// <summary>
    /// Scales the rows for two and three badges, so two stand at -67 and 67; the row for four has
    /// fixed positions.
    /// </summary>
    private const float BadgeSpread = 100;
    /// <summary>
    /// Moves the price left to balance the currency icon at its right; the word "Open" has no icon
    /// and stays at 0.
    /// </summary>
    private const float PriceShift = -11.4f;

    /// <summary>The badges' x positions, by how many are shown.</summary>
    private static readonly float[][] BadgePositions =
    [
        [],
        [0],
        [-0.67f * BadgeSpread, 0.67f * BadgeSpread],
        [-1.05f * BadgeSpread, -0.05f * BadgeSpread, 0.95f * BadgeSpread],
        [-117.87f, -33.2f, 38.2f, 106.5f],
    ];

    public required Label arenaLabel;
    public required Label titleLabel;
    public required Label numberOfCardsLabel;
    public required Label costLabel;
    public required SceneObject costGemIcon;
    public required SceneObject costCoinIcon;
    public required SceneObject chestContentArea;
    public required SceneObject cardItemArea;
    public required Label cardItemDescription;
    public required Template<CardsViewUnitItemController> cardTileTemplate;
    public required SceneObject loadingIndicator;

    /// <summary>One badge for each rarity.</summary>
    public required ChestPopUpCardContentsItemController[] contentItemsByRarity;

    /// <summary>The tile that stands in for the model of a coin or gem chest.</summary>
    private CardsViewUnitItemController? _currentCardViewItem;

    /// <summary>
    /// The group is added on first use, so the layout need not supply it. It fades the button apart
    /// from the rest of the panel.
    /// </summary>
    private CanvasGroup OpenButtonGroup => openButton.Object.GetOrAdd<CanvasGroup>();

    /// <summary>
    /// A cost of (0, 1500) shows "1,500" with the coin icon; (0, 0) shows "Open" with neither icon.
    /// </summary>
    public void SetRewardCost(int gemCost, int coinCost)
    {
        int cost = gemCost >= 1 ? gemCost : coinCost;
        costGemIcon.SetActive(gemCost >= 1);
        costCoinIcon.SetActive(gemCost < 1 && coinCost >= 1);
        (costLabel.Text, costLabel.Object.X) = cost >= 1 ? (cost.ToString("N0", CultureInfo.InvariantCulture), PriceShift) : ("Open", 0);
    }

    /// <summary>False while the estimate of a card chest is missing.</summary>
    private bool ShowContents(ChestInformation information, Chest chest)
    {
        // The "or" joins the two subtypes inside the pattern, so the null check applies to both: a
        // coin or gem chest that has an estimate is shown as a card chest.
        bool holdsCurrency =
            information.chestInfo is null && chest.chestSubType is Chest.ChestSubType.CoinChest or Chest.ChestSubType.GemChest;
        bool isKnown = information.chestInfo is not null || holdsCurrency;
        arenaLabel.Text = CardViewDataManager.ArenaWithinLeague(Hub.UserArenaTier(), Hub.UserLeagueIndex());
        titleLabel.Text = $"{chest.ChestBoxSuffixTitleString()} Chest";
        numberOfCardsLabel.Text = holdsCurrency ? "0" : "-";
        chestContentArea.SetActive(!holdsCurrency);
        cardItemArea.SetActive(holdsCurrency);
        loadingIndicator.SetActive(!isKnown);
        // An earlier opening fades this group to 0.2, and a tween still running would overwrite
        // the full alpha set next.
        OpenButtonGroup.KillTweens();
        (OpenButtonGroup.Alpha, openButton.Interactable) = (1, isKnown);
        // The badges are reused from chest to chest and ArrangeContentItems only switches on those
        // it needs, so the previous chest's must go first.
        Array.ForEach(contentItemsByRarity, badge => badge.Object.SetActive(false));

        if (information.chestInfo is { } estimate)
        {
            // A missing list becomes an empty one, which ShowEstimate reports. Counts are made
            // whole before they are added up, so the total agrees with the badges.
            ShowEstimate([.. (estimate.expectedCardDropsByRarity ?? []).Select(count => (int)count)]);
        }
        else if (holdsCurrency)
        {
            ShowCurrency(chest.chestSubType == Chest.ChestSubType.CoinChest, chest.chestSecondaryAmountValue);
        }
        else
        {
            Log.Error($"Unknown chest info: {information} NULL: {information.chestInfo is null}");
        }

        return isKnown;
    }

    private void ShowEstimate(int[] counts)
    {
        // On an empty estimate the total stays at the "-" that ShowContents wrote, and no badge
        // appears.
        if (counts.Length == 0)
        {
            Log.Error("expectedCardDropsByRarity array is invalid");
            return;
        }

        numberOfCardsLabel.Text = counts.Sum().ToString(CultureInfo.CurrentCulture);
        ArrangeContentItems(counts);
    }

    private void ArrangeContentItems(int[] counts)
    {
        if (counts.Length != contentItemsByRarity.Length)
        {
            Log.Error("numberOfCardsByRarity invalid or contentItemsByRarity is invalid");
            return;
        }

        // Counts of [6, 0, 2, 0] give rarities [0, 2], and the row for two places those badges at
        // -67 and 67. When every rarity is present the badges shrink to 0.8 to fit. BadgePositions
        // ends at four, so a fifth rarity needs another row.
        int[] rarities = [.. Enumerable.Range(0, counts.Length).Where(rarity => counts[rarity] > 0)];
        foreach (var (rarity, x) in rarities.Zip(BadgePositions[rarities.Length]))
        {
            var badge = contentItemsByRarity[rarity];
            badge.SetupForCards(counts[rarity], rarity);
            (badge.Object.X, badge.Object.Scale) = (x, rarities.Length == counts.Length ? 0.8f : 1);
            badge.Object.SetActive(true);
        }
    }

    private void ShowCurrency(bool isCoins, int amount)
    {
        // Placed under the same anchor as a chest model would be, which it replaces.
        _currentCardViewItem = cardTileTemplate.Instantiate(itemAnchor3D);
        _currentCardViewItem.SetupAsResourceDrop(isCoins, amount.ToString("N0", CultureInfo.CurrentCulture));
        cardItemDescription.Text = isCoins ? CoinChestText : GemChestText;
    }

    private IEnumerator<Wait> ReloadOnceEstimated(Showing showing, Rarity rarity)
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(Hub.EstimatedChestContentsHaveLoaded);
        // Fetched once; the next wait watches this same object until its chestInfo is filled in.
        ChestInformation? estimated = Hub.GetEstimatedChestContentsForRarity(rarity, andReload: true);
        yield return Wait.Until(() => estimated?.chestInfo is not null);
        // Only the estimate is taken over, so the chest on show keeps its own price. It is then
        // shown again with its former callbacks.
        showing.Chest.chestInfo = estimated?.chestInfo;
        AnimateIn(showing.Chest, showing.WillAnimateOut, showing.OnOpen, showing.GetContents, isReloadAttempt: true);
    }
}
