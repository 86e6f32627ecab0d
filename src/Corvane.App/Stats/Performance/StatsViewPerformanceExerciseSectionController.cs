using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One exercise on the performance page: its one-rep maxima and next level, its card, its graph with four figures of
/// the range shown, and its achievements.
/// </summary>
public sealed class StatsViewPerformanceExerciseSectionController : Component
{
    private const float TipSeconds = 0.175f;
    private const float TipScale = 0.7f;
    private static readonly Vector2 AllSessions = new(-9999999, 9999999);

    public required Label mainTitleLabel;
    public required Label currentOneRepMaxLabel;
    public required Label nextLevelORMLabel;
    public required Label bestOneRepMaxLabel;
    public required Label elementTypeLabel;
    public required Image elementTypeIcon;
    public required StatsViewPerformanceExerciseGraphController graphController;
    public required Template<CardsViewUnitItemController> cardUnitItemTemplate;
    public required SceneObject cardViewItemHolder;

    /// <summary>The card's level below the tile, whose own captions are too small to read at its scale.</summary>
    public Label? cardLevelCaption;
    public required StatsAchievementsPanelSectionController achievementsPanelController;
    public required Button maxLevelToolTipButton;
    public required CanvasGroup maxLevelToolTipView;

    public string? directAttackId;

    private CardsViewUnitItemController? _cardViewItem;
    private StatsViewPerformanceExerciseGraphStatItem? _bestOrmStatItem;
    private StatsViewPerformanceExerciseGraphStatItem? _setsStatItem;
    private StatsViewPerformanceExerciseGraphStatItem? _repsStatItem;
    private StatsViewPerformanceExerciseGraphStatItem? _volumeStatItem;
    private int _graphStatsUpdateCount;
    private Levels? _levels;
    private Routine? _update;
    private float _templateHeight = -1;

    public SceneObject rectTransform => Object;

    public StatsViewDataManager? statsDataManager { get; set; }

    public SceneObject? graphRectTransform => graphController.Object;

    public CardViewDataManager? CardsDataManager => CardViewDataManager.SharedInstance;

    public Action<StatsViewPerformanceExerciseGraphController>? swipeOnGraphBeganCallback
    {
        set => graphController.swipeOnGraphBeganCallback = value;
    }

    /// <summary>The figures that the stat bar shows now, for checking against the history.</summary>
    public IReadOnlyList<StatsViewPerformanceExerciseGraphStatItem> StatItems => graphController.createdStatItems;

    public void SetupWithDirectAttackId(string directAttackIdIn, bool isShowingAchievements)
    {
        var cards = CardViewDataManager.Required;
        var (exercise, unit) = (cards.ExerciseNameForDirectAttackUnitId(directAttackIdIn), cards.NameForUnitId(directAttackIdIn));
        Setup(directAttackIdIn, isShowingAchievements, exercise, exercise, unit, new Levels(
            () => cards.CurrentCardLevelForUnitId(directAttackIdIn),
            () => cards.ExerciseLevelIsClampedForDirectAttackUnitId(directAttackIdIn),
            "     <b>Max Level Achieved:</b> ",
            () => cards.StatInfoElementStringForUnitId(directAttackIdIn),
            AllowNotFound: false,
            Known: () => cards.currentUserProfile is not null));
    }

    public void SetupWithBurnerExerciseId(string burnerIdIn, bool isShowingAchievements)
    {
        var towers = BurnerCardController.Required;
        var tower = towers.GetName(burnerIdIn) ?? "";
        Setup(burnerIdIn, isShowingAchievements, tower, towers.GetExerciseName(burnerIdIn), tower, new Levels(
            () => towers.GetExerciseLevel(burnerIdIn),
            () => towers.ExerciseLevelIsClampedForDirectAttackUnitId(burnerIdIn),
            "     <b>Max Level Achieved: </b> ",
            () => towers.GetElementName(burnerIdIn) ?? "",
            AllowNotFound: true,
            Known: () => CardData.Instance?.GetCardDataTower(burnerIdIn) is not null));
    }

    public int GetAchievementCountInPanel() => achievementsPanelController._achievementForSection.Count;

    /// <summary>The template's height plus the achievements' extra rows.</summary>
    public void SetAchievementHolderHeight(float height)
    {
        if (_templateHeight < 0)
        {
            _templateHeight = Object.Height;
        }

        Object.Height = _templateHeight + height;
    }

    /// <summary>
    /// The card and the next level as the catalogue and the profile hold them now. A level that neither holds yet is
    /// left unsaid rather than shown as level 1; the page calls this again when the cards are built or the profile is
    /// read anew.
    /// </summary>
    public void ShowLevels()
    {
        if (_levels is not { } levels || _cardViewItem is null || directAttackId is not { } id)
        {
            return;
        }

        var known = levels.Known();
        _cardViewItem.SetupForUnitId(id, levels.AllowNotFound, forceRemoveAllNonLevelSecondaryUI: false);
        cardLevelCaption?.Text = known && _cardViewItem.unitLevelHolder.IsActive ? _cardViewItem.unitLevel.PlainText : "";
        if (ServerDataManager.SharedInstance?.gameSettings is null || !known)
        {
            nextLevelORMLabel.Text = "";
            if (!known)
            {
                maxLevelToolTipButton.Object.SetActive(false);
            }

            return;
        }

        var level = levels.Level();
        var clamped = levels.IsClamped();
        nextLevelORMLabel.Text = clamped
            ? levels.MaxText + level.ToString(CultureInfo.CurrentCulture)
            : "Next Level: " + (level + 1).ToString(CultureInfo.CurrentCulture) + " ("
                + Pounds(CardViewDataManager.Required.RequiredORMValueForDirectAttackLevel(id, level + 1)) + " lb One Rep Max)";
        maxLevelToolTipButton.Object.SetActive(clamped);
    }

    public void RefreshGraph()
    {
        _ = statsDataManager?.GetDirectAttackString(directAttackId ?? "");
        graphController.RefreshGraph();
    }

    public void UserPressedToolTipButton(Button button)
    {
        maxLevelToolTipView.Alpha = 0;
        maxLevelToolTipView.Object.Scale = TipScale;
        maxLevelToolTipView.Object.SetActive(true);
        maxLevelToolTipView.TweenAlpha(1, TipSeconds);
        maxLevelToolTipView.Object.TweenScale(1, TipSeconds);
    }

    protected override void OnCreate()
    {
        achievementsPanelController.sectionController = this;
        maxLevelToolTipButton.Clicked += () => UserPressedToolTipButton(maxLevelToolTipButton);
        _templateHeight = Object.Height;
    }

    protected override void OnUpdate()
    {
        if (maxLevelToolTipView.Object.IsActive && maxLevelToolTipView.Alpha >= 0.95f && GeneralAppUIController.PositionalInputIsEnded())
        {
            maxLevelToolTipView.TweenAlpha(0, TipSeconds);
            maxLevelToolTipView.Object.TweenScale(TipScale, TipSeconds);
        }
    }

    /// <summary>An update that runs on the long-lived host must not write into a section that is gone.</summary>
    protected override void OnDestroy() => _update?.Stop();

    /// <param name="titleName">The name that the achievements panel and the graph go by: the exercise's, or the tower's.</param>
    /// <param name="exercise">The exercise, which every section's title names first, its card in brackets after it.</param>
    private void Setup(string id, bool isShowingAchievements, string titleName, string exercise, string card, Levels levels)
    {
        achievementsPanelController.Object.SetActive(isShowingAchievements);
        graphController.statsDataManager = statsDataManager;
        directAttackId = id;
        mainTitleLabel.Text = exercise + " (" + card + ") One Rep Max Progress Over Time";
        var data = statsDataManager;
        currentOneRepMaxLabel.Text = "Current One Rep Max: " + Pounds(data?.ORMLastForDirectAttackId(id) ?? 0) + " lbs";
        bestOneRepMaxLabel.Text = "Best One Rep Max: " + Pounds(data?.ORMBestBetweenDaysForDirectAttackId(AllSessions, id) ?? 0) + " lbs";

        elementTypeLabel.Text = "Element Type:          " + levels.Element();
        elementTypeIcon.Picture = CardViewDataManager.Required.ElementalIconSpriteForUnitId(id);
        achievementsPanelController.SetupWithDirectAttackId(CardViewDataManager.Required.NameForUnitId(id), titleName);

        if (_cardViewItem is null)
        {
            _cardViewItem = cardUnitItemTemplate.Instantiate(cardViewItemHolder);
            _cardViewItem.Object.AnchoredPosition = Vector2.Zero;
            (_cardViewItem.mainButton.Interactable, _cardViewItem.mainButton.Enabled) = (false, false);

            // The title above already names the card and its exercise; only the level needs a line of its own.
            if (cardLevelCaption is not null)
            {
                _cardViewItem.Object.Find("Captions")?.SetActive(false);
            }
        }

        _levels = levels;
        ShowLevels();

        graphController.toolTipValueFormatString = "N1";
        graphController.toolTipValueSuffix = " lbs\nORM";
        graphController.graphWillDisplayXValueRangeCallback = GraphDidChangeXAxisValueRange;
        graphController.CreateStatBarItemsWithTitles(["Best ORM", "Sets", "Reps", "Volume"]);
        (_bestOrmStatItem, _setsStatItem, _repsStatItem, _volumeStatItem) = (
            graphController.GraphStatItemForIndex(0), graphController.GraphStatItemForIndex(1),
            graphController.GraphStatItemForIndex(2), graphController.GraphStatItemForIndex(3));
        _bestOrmStatItem.valueSuffix = "<size=12>LBS</size>";
        foreach (var item in new[] { _bestOrmStatItem, _setsStatItem, _repsStatItem, _volumeStatItem })
        {
            (item.valueFormatString, item.differenceFormatString) = ("N0", "N0");
        }

        graphController.SetupGraphForDirectAttackId(id, titleName);
    }

    private void GraphDidChangeXAxisValueRange(Vector2 range)
    {
        if (_bestOrmStatItem is null || _setsStatItem is null || _repsStatItem is null || _volumeStatItem is null)
        {
            return;
        }

        var animated = _graphStatsUpdateCount > 0;
        _update?.Stop();
        var host = (Component?)APIManager.Instance ?? this;
        _update = host.StartRoutine(UpdateStats(range, animated, _bestOrmStatItem, _setsStatItem, _repsStatItem, _volumeStatItem));
    }

    private IEnumerator<Wait> UpdateStats(
        Vector2 range, bool animated, StatsViewPerformanceExerciseGraphStatItem best, StatsViewPerformanceExerciseGraphStatItem sets,
        StatsViewPerformanceExerciseGraphStatItem reps, StatsViewPerformanceExerciseGraphStatItem volume)
    {
        var (data, id) = (statsDataManager, directAttackId ?? "");
        yield return Wait.NextFrame;
        if (data is null)
        {
            yield break;
        }

        // Before the exercise's first session the previous range holds nothing but that session's own day, which
        // counts in both: its change would be all of this range, so none is shown.
        var compared = data.HasSessionsBeforeDay(range.X, id);
        void Change(StatsViewPerformanceExerciseGraphStatItem item, Func<float> delta)
        {
            if (compared)
            {
                item.SetNewDeltaValue(delta(), animated);
            }
            else
            {
                item.SetNoEarlierRange();
            }
        }

        best.SetNewMainValue(data.ORMBestBetweenDaysForDirectAttackId(range, id), animated);
        yield return Wait.NextFrame;
        Change(best, () => data.ORMDeltaBetweenDaysForDirectAttackId(range, id));
        yield return Wait.NextFrame;
        reps.SetNewMainValue(data.TotalRepBetweenDaysForDirectAttackId(range, id), animated);
        yield return Wait.NextFrame;
        Change(reps, () => data.TotalRepDeltaBetweenDaysForDirectAttackId(range, id));
        yield return Wait.NextFrame;
        volume.SetNewMainValue(data.TotalVolumeBetweenDaysForDirectAttackId(range, id), animated);
        yield return Wait.NextFrame;
        Change(volume, () => data.TotalVolumeDeltaBetweenDaysForDirectAttackId(range, id));
        yield return Wait.NextFrame;
        Change(sets, () => data.TotalSetsDeltaBetweenDaysForDirectAttackId(range, id));
        yield return Wait.NextFrame;
        sets.SetNewMainValue(data.TotalSetsBetweenDaysForDirectAttackId(range, id), animated);
        _update = null;
        _graphStatsUpdateCount++;
    }

    private static string Pounds(float value) => value.ToString("N2", CultureInfo.CurrentCulture);

    /// <summary>
    /// Where an attack and a tower take their level, maximum and element from; <paramref name="Known"/> whether that
    /// source holds the level yet: the profile for an attack, the catalogue's card for a tower.
    /// </summary>
    private sealed record Levels(
        Func<int> Level, Func<bool> IsClamped, string MaxText, Func<string> Element, bool AllowNotFound, Func<bool> Known);
}
