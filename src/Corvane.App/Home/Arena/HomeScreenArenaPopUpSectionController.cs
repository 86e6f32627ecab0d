/*
 * Fills one section of the arena list in one of two shapes: an arena with the cards it unlocks, or
 * the promotion to the next league. The page instantiates a section, calls one of the two Setup
 * methods and then reads Object.Height to place the section below, so both must set the height
 * before they return. RefreshShownAsEnabled can be called again later to light or dim an arena
 * together with its cards.
 */
namespace Corvane.MobileApp;

/// <summary>One arena of the arena pop-up, with the cards that it unlocks; or the promotion to the next league.</summary>
public sealed class HomeScreenArenaPopUpSectionController : Component
{
    private const int CardsPerRow = 3;
    private const float CardRowHeight = 150;
    private const float FirstCardRowY = -563;
    private const float HeightWithOneCardRow = 657;
    private const float HeightWithoutCards = 500;
    private const float PromotionHeight = 475;
    private const float UnreachedAlpha = 0.35f;

    /// <summary>The rows are measured for a card this much larger than the shared tile.</summary>
    private const float TileEnlargement = 1.55f;

    public required Label arenaNumberLabel;
    public required Label arenaNameLabel;
    public required Image trophyIcon;
    public required Label trophyCountLabel;
    public required Image arenaMainImage;
    public required CanvasGroup arenaMainImageCanvasGroup;
    public required Label cardUnlocksLabel;
    public required Image lineDividerImage;
    public required Template<CardsViewUnitItemController> cardItemViewTemplate;

    /// <summary>The picture's frame and backing, which the promotion does without.</summary>
    public required Component[] decoration;

    /// <summary>
    /// Kept so that a later refresh reaches the cards too. Nothing empties it, so a second setup of
    /// the same section would lay new cards over the old.
    /// </summary>
    private readonly List<CardsViewUnitItemController> addedCardItems = [];

    /// <summary>
    /// Stays 0 on a promotion section.
    /// </summary>
    public int arenaTier { get; private set; }

    public void SetupForArenaTier(int arenaTierIn, string arenaName, int requiredTrophies,
        List<string>? unlockedBattleUnitIds, bool showAsAvailable)
    {
        arenaTier = arenaTierIn;
        var league = CardViewDataManager.NameForLeagueIndex(ServerDataManager.Required.UserLeagueIndex(), true);
        SetTexts($"{(league.Length > 0 ? league + ": " : "")}Arena {arenaTier}", arenaName, requiredTrophies);
        AddCards(unlockedBattleUnitIds ?? []);
        // The picture is moved relative to where it stands, so repeating this setup would shift it
        // again.
        if (arenaTier == 1)
        {
            lineDividerImage.Object.SetActive(false);
            trophyIcon.Object.SetActive(false);
            trophyCountLabel.Object.SetActive(false);
            arenaMainImageCanvasGroup.Object.Y += 23;
        }

        // Must follow AddCards, or the new cards would miss the alpha.
        RefreshShownAsEnabled(showAsAvailable);
    }

    public void SetupForNextLeague(int nextLeagueIndex, int requiredTrophies)
    {
        SetTexts("Promotion to: ", CardViewDataManager.NameForLeagueIndex(nextLeagueIndex, true), requiredTrophies);
        Array.ForEach(decoration, part => part.Enabled = false);
        cardUnlocksLabel.Object.SetActive(false);
        Object.Height = PromotionHeight;
        arenaMainImage.Fit = PictureFit.Contain;
        arenaMainImageCanvasGroup.Alpha = 0.7f;
    }

    public void RefreshShownAsEnabled(bool showAsAvailable)
    {
        arenaMainImageCanvasGroup.Alpha = showAsAvailable ? 1 : UnreachedAlpha;
        addedCardItems.ForEach(card => card.Object.GetOrAdd<CanvasGroup>().Alpha = arenaMainImageCanvasGroup.Alpha);
    }

    public void PulseFadeMainImage()
    {
        arenaMainImageCanvasGroup.Alpha = 0.6f;
        arenaMainImageCanvasGroup.TweenAlpha(0.9f, 1.4f).WithEase(Ease.InOutQuart).WithLoops(-1, yoyo: true);
    }

    private void SetTexts(string heading, string name, int requiredTrophies)
    {
        arenaNumberLabel.Text = heading.ToUpperInvariant();
        arenaNameLabel.Text = name.ToUpperInvariant();
        trophyCountLabel.Text = $"{requiredTrophies}<size=27>+</size>";
    }

    private void AddCards(List<string> unitIds)
    {
        var count = unitIds.Count;
        cardUnlocksLabel.Object.SetActive(count > 0);
        // The integer division counts rows beyond the first: 1 to 3 cards give 657, 4 to 6 give
        // 807, 7 give 957.
        Object.Height = count == 0 ? HeightWithoutCards : HeightWithOneCardRow + (CardRowHeight * ((count - 1) / CardsPerRow));

        var (spacing, scale) = count <= 2 ? (136f, 0.65f) : (115f, 0.55f);
        // Centres the first row on x = 0: three cards stand at -115, 0 and 115, two at -68 and 68.
        // A shorter later row starts at the left column instead.
        var firstX = -spacing * (Math.Min(count, CardsPerRow) - 1) / 2;
        foreach (var (index, unitId) in unitIds.Index())
        {
            // Index 4 gives row 1, column 1, so that card sits at x = 0, y = -713.
            var (row, column) = Math.DivRem(index, CardsPerRow);
            var card = cardItemViewTemplate.Instantiate(Object);
            card.SetupForUnitId(unitId, false, false);
            card.HideAllStatAndProgressInfo();
            // The cards are only for show; dimming is left to the canvas group, so the disabled
            // button must not add its own.
            card.mainButton.Interactable = card.mainButton.DimsWhenDisabled = false;
            card.Object.Anchors(Anchor.Top, Anchor.Top).Scaled(scale * TileEnlargement)
                .Offset(firstX + (spacing * column), FirstCardRowY - (CardRowHeight * row));
            addedCardItems.Add(card);
        }
    }
}
