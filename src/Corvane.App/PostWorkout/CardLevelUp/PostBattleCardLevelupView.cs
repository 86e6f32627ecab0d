/*
 * Shows the queued card level-ups one at a time, with the old figures counting up to the new. The
 * manager's cardsToShow is the queue: CheckForWhatToDo asks for the view while it holds a card,
 * and PostShow takes the first one off. PopulateView turns the card's id into an exercise code and
 * a damage factor, kept in _currentDdid and ddAoEFactor, and UpdateCardWithIDandLevel fills the
 * labels. The animation starts last, because the count reads its start and its increase back out
 * of the label texts.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>An exercise card that the workout levelled up: its new level and what that adds to its figures. Shown once a card.</summary>
public sealed class PostBattleCardLevelupView : PostBattleLogRollupView
{
    private const float ShareSeconds = 0.3f;

    public required Label headerShareText;
    public required Label repMaxShareText;
    public required Label headerText;
    public required Label cardNameText;
    public required Label miniDescriptionText;
    public required Label levelText;
    public required Image cardImage;

    /// <summary>Base, supercharged, hysterical, one-rep max.</summary>
    public required LevelUpStat[] stats;

    public required SceneObject screenShotTrans;

    /// <summary>Before each figure starts to count, in the order of <see cref="stats"/>.</summary>
    public float[] delay_StartTextCountdown = [0.6f, 0.9f, 1.2f, 1.5f];

    /// <summary>
    /// The wait between an increase reaching zero and its slide to the left.
    /// </summary>
    public float delay_Countdown_MoveLeft = 0.25f;
    public float ddAoEFactor = 1;
    public string _currentDdid = "";
    public bool _hadSetDebugRan;

    /// <summary>
    /// The order matters because an id may hold several digits: "10" meets "1" before "0" and so
    /// becomes the chest press.
    /// </summary>
    private static readonly (string Digit, string Code, float? Factor)[] AttackByDigit =
    [
        ("1", CardData.ChestPressShortCode, 1), ("2", CardData.StandingCableRowShortCode, 1),
        ("3", CardData.OverheadPressShortCode, 0.85f), ("4", CardData.StiffLegDeadliftShortCode, 0.85f),
        ("5", CardData.CableSquatShortCode, 1), ("6", CardData.LatPullDownShortCode, 0.85f),
        ("0", CardData.LatPullDownShortCode, 0.85f),
    ];

    private LevelUpStat RepMax => stats[3];

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        manager.cardsToShow.Count > 0 ? ActionState.Show : ActionState.Skip;

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        // Index 0 exists because CheckForWhatToDo answers Show for a non-empty queue alone.
        // Removing the card below lets the next check move on to the following card, or skip when
        // none is left.
        var shown = manager.cardsToShow[0];
        PopulateView(shown.cardID);
        manager.cardsToShow.RemoveAt(0);
        // A level that cannot be read is not recorded, though its card is still shown. The level
        // recorded is the queued card's own, while the label's level comes from
        // CardViewDataManager.
        if (int.TryParse(shown.cardLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            InterstitialNetworkController.Instance?.RecordLevelUpShown(shown.cardID, level);
        }
    }

    /// <summary>The art of every card still to show, drawn in the background at its size here, which takes several ms.</summary>
    public override void GetReady(PostBattleInterstitialManager manager)
    {
        var cards = CardViewDataManager.Required;
        // Different ids can lead to one exercise, as "6" and "0" do, and its art is then prepared
        // once.
        foreach (var unit in manager.cardsToShow.Select(card => AttackFor(card.cardID).Code).Distinct())
        {
            if (cards.ArtImageForUnitId(unit) is { } art)
            {
                manager.StartRoutine(cardImage.GetReadyToShow(art));
            }
        }
    }

    public void PopulateView(string id)
    {
        (_currentDdid, var factor) = AttackFor(id);
        // An id with none of the table's digits brings no factor, so the one already in the field
        // stays.
        ddAoEFactor = factor ?? ddAoEFactor;
        UpdateCardWithIDandLevel(_currentDdid);
    }

    /// <summary>The server's card id names the exercise by its digits; the first digit found in the table's order wins.</summary>
    private static (string Code, float? Factor) AttackFor(string id)
    {
        foreach (var (digit, code, factor) in AttackByDigit)
        {
            if (id.Contains(digit, StringComparison.Ordinal))
            {
                return (code, factor);
            }
        }

        return (CardData.LatPullDownShortCode, null);
    }

    /// <summary>
    /// Dps reads _currentDdid and ddAoEFactor, not the argument, so both must already be set for
    /// the same unit, as PopulateView does.
    /// </summary>
    public void UpdateCardWithIDandLevel(string unitIDtoUse)
    {
        var cards = CardViewDataManager.Required;
        var level = cards.CurrentCardLevelForUnitId(unitIDtoUse);
        var hasRepMax = !unitIDtoUse.Contains(CardData.ChampionShortCodePrefix, StringComparison.Ordinal);
        repMaxShareText.Object.SetActive(hasRepMax);
        stats.ShowRepMax(hasRepMax);

        cardImage.Picture = cards.ArtImageForUnitId(unitIDtoUse);
        var name = cards.NameForUnitId(unitIDtoUse);
        FillCardNameText(name);
        headerText.Text = name + " ATTACK LEVELED UP!";
        headerShareText.Text = name + " LEVEL UP";
        FillMiniDescriptionText("(" + cards.ExerciseNameForDirectAttackUnitId(unitIDtoUse).ToUpperInvariant() + ")");
        levelText.Text = "LEVEL " + level;

        stats.ShowLevel(level, Dps);

        // Both levels are rounded before they are subtracted. With 136.124 and 138.987 the view
        // shows 136.12 and +2.87, which add up to 138.99; the raw difference would show +2.86 and
        // miss it by a hundredth.
        var (ormBefore, ormAfter) = (Orm(unitIDtoUse, level - 1), Orm(unitIDtoUse, level));
        RepMax.ShowWeight(ormBefore, ormAfter - ormBefore);
        // The shared picture tells of the new one-rep max, whenever it is taken, not of the figure the count starts from.
        repMaxShareText.Text = "New One Rep Max: " + LevelUpStat.Pounds(ormAfter);
        StartAnimation();
    }

    public void FillCardSprite(Picture? cardSpriteToUse) => cardImage.Picture = cardSpriteToUse;

    public void FillCardNameText(string cardNameToUse) => cardNameText.Text = cardNameToUse;

    public void FillMiniDescriptionText(string miniDescriptionToUse) => miniDescriptionText.Text = miniDescriptionToUse;

    /// <summary>
    /// Each intensity shows twice the one before it: 10 gives 10, 20 and 40.
    /// </summary>
    public void FillDPSTexts(int dpsToUse) => stats.ShowValues(intensity => dpsToUse << intensity);

    public void FillDPSAddTexts(int dpsAddToUse) => stats.ShowIncreases(intensity => dpsAddToUse << intensity);

    public void PressedShare()
    {
        if (Switchboard.Required.GetScreenShotController?.Invoke() is { } card)
        {
            card.AnimateInForReferenceTransform(
                screenShotTrans, [Object], _ => { }, ShareSeconds, showLogo: true, shareReward: 0, isPostBattle: true);
        }
    }

    public override bool Debug_FakeData(PostBattleInterstitialManager manager)
    {
        // Answers true once for each view, so that a debug run does not show the fake card without
        // end. A queue that already holds cards is left as it is.
        if (_hadSetDebugRan)
        {
            return false;
        }

        _hadSetDebugRan = true;
        if (manager.cardsToShow.Count == 0)
        {
            manager.cardsToShow.Add(new PostBattleInterstitialManager.CardUpgradeItem { cardID = "1", cardLevel = "2" });
        }

        return true;
    }

    /// <summary>
    /// Must come before the first count, because Reset moves each increase back to the position
    /// kept here.
    /// </summary>
    protected override void OnCreate() => stats.KeepRestPositions();

    private static float Orm(string unitId, int level) =>
        LevelUpStat.ToHundredths(CardViewDataManager.Required.RequiredORMValueForDirectAttackLevel(unitId, level));

    /// <summary>
    /// The index is cast straight to DAIntensity, so the first three stats must stand in the order
    /// of that enum's values 0, 1 and 2.
    /// </summary>
    private int Dps(int level, int intensity) =>
        CardStatHelper.Required.GetMaxDPSFromDAAtLevel(level, (DAIntensity)intensity, ddAoEFactor, _currentDdid);

    /// <summary>Stops only this view's counts and tweens: the screens around it keep their animations.</summary>
    private void StartAnimation()
    {
        // The counts of the card before would otherwise go on writing to the same labels.
        StopAllRoutines();
        stats.CountIn(this, delay_StartTextCountdown, delay_Countdown_MoveLeft);
    }
}
