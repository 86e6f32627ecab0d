/*
 * Drives the session detail page: SetupForSessionIndex fills it from statsDataController, which
 * must be set beforehand, and the scene callbacks handle showing, hiding and the work done per
 * frame. OnCreate and SetupForSessionIndex both go through InitializeView, which does its work
 * once, so either may come first. The index of the opened session is kept so that OnShowView can
 * load the header again whenever the page is enabled. While the page is visible, OnUpdate closes
 * open tooltips and refreshes the log rows near the screen.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One past session in full: its row with both decks, the totals, the muscles it worked, each exercise against the
/// session before, its achievements and the whole workout log.
/// </summary>
public sealed partial class StatsBattleLogSessionDetailViewController : NavigationStackableViewController
{
    private const float ToolTipSeconds = 0.175f;
    /// <summary>
    /// Multiple of half the screen height within which log rows are refreshed, so a row is ready
    /// slightly before it scrolls into view.
    /// </summary>
    private const float RowNearScreen = 1.15f;
    private const float TutorialScroll = 410;
    private const float TutorialScrollSeconds = 0.9f;
    private const int NavBarSortingOrder = 13;

    /// <summary>The exercises compared with the session before, in row order.</summary>
    public static readonly string[] ComparedExercises =
    [
        CardData.LatPullDownShortCode, CardData.ChestPressShortCode, CardData.StandingCableRowShortCode, CardData.OverheadPressShortCode,
        CardData.StiffLegDeadliftShortCode, CardData.CableSquatShortCode, CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode,
    ];

    public required Template<StatsViewBattleLogSessionItemController> sessionItemTemplate;
    public required SceneObject sessionItemHolder;
    public required Label upperSectionTotalPoundsLifted;
    public required Label upperSectionTotalSlices;
    public required Label upperSectionCaloriesBurned;
    public required Label bodyPartsWorkedContentLabel;
    public required Label lowerTotalPoundsLifted;
    public required Label percentageChangeText;
    public required Button performanceToolTipButton;
    public required Button pecentageOfVolumeToolTipButton;
    public required CanvasGroup performanceToolTipView;
    public required CanvasGroup totalWeightToolTipView;
    public required Image highMuscleUsageLabelBackground;
    public Image? mediumMuscleUsageLabelBackground;
    public Image? lowMuscleUsageLabelBackground;
    public required StatsViewMuscleGroupDiagramController maleMuscleGroupDiagramController;
    public required Template<Image> percentageBarItemTemplate;
    /// <summary>
    /// Swatches stand in the order of StatsDataMuscleGroupType, and each shares a parent with its
    /// legend label.
    /// </summary>
    public List<Image> percentageBarReferenceSwatches = [];
    public required Template<StatsBattleLogSessionDetailDeltaPreviousItemController> previousSessionExerciseDeltaItemTemplate;
    public required Template<StatsBattleLogSessionDetailWorkoutLogItemController> workoutLogItemTemplate;
    public StatsBattleLogSessionDetailAchievementsItemController? achievementsItemTemplate;
    public required Label workoutLogSectionTitle;
    public required SceneObject fullBattleLogSection;
    public OverlayUICameraScalarController? bottomMainNavBar;
    public OverlayUICameraScalarController? topBar;
    public OverlayUICameraScalarController? navStackBackTitle;
    public Camera? uiRenderCam;
    public required SceneObject transformMainContent;

    /// <summary>
    /// Slices and legend labels are both indexed by muscle group and grow together.
    /// </summary>
    private readonly List<Image> createdPercentageBarBgs = [];
    private readonly List<Label> createdPercentageBarLabels = [];
    private readonly List<StatsBattleLogSessionDetailDeltaPreviousItemController> previousWorkoutDeltaSections = [];
    /// <summary>
    /// Null until the first log is set up. It only grows, so it can hold more rows than the shown
    /// session has entries.
    /// </summary>
    private List<StatsBattleLogSessionDetailWorkoutLogItemController>? createWorkoutLogItems;
    private StatsViewBattleLogSessionItemController? upperSessionItemHeader;
    private bool initialized;
    private bool visible;
    /// <summary>
    /// Stays at -1 until a session is opened, which tells OnShowView that there is no header to
    /// reload.
    /// </summary>
    private int _shownSessionIndex = -1;

    public bool isFriendsSection { get; set; }

    public StatsViewDataManager? statsDataController { get; set; }

    public static CardViewDataManager? cardsDataController => CardViewDataManager.SharedInstance;

    public static ToolTipViewManager? toolTipManager => BaseSingleton<ToolTipViewManager>.SharedInstance;

    public StatsViewBattleLogSessionItemController? HeaderRow => upperSessionItemHeader;

    public IReadOnlyList<StatsBattleLogSessionDetailDeltaPreviousItemController> ComparisonRows => previousWorkoutDeltaSections;

    public IReadOnlyList<Label> LegendLabels => createdPercentageBarLabels;

    /// <summary>
    /// Includes the hidden rows left from longer logs; check whether a row is active before
    /// counting it as an entry.
    /// </summary>
    public IReadOnlyList<StatsBattleLogSessionDetailWorkoutLogItemController> WorkoutLogRows => createWorkoutLogItems ?? [];

    public void SetBottomMainNavbar(OverlayUICameraScalarController? bar) => bottomMainNavBar = bar;

    public void SetUIRenderCamera(Camera? camera) => uiRenderCam = camera;

    /// <param name="statsDataSessionDataItem">The opened session's parsed detail; only its start date is read from it.</param>
    public void SetupForSessionIndex(int sessionIndex, bool isFriendsSection, StatsDataSessionDataItem statsDataSessionDataItem)
    {
        // The page can be filled before OnCreate has run, and the templates must be hidden and the
        // buttons wired by then.
        InitializeView();
        performanceToolTipView.Alpha = 0;
        totalWeightToolTipView.Alpha = 0;
        this.isFriendsSection = isFriendsSection;
        Switchboard.Instance?.Get3DLightManager?.Invoke()?.ShowLight();

        _shownSessionIndex = sessionIndex;
        // The header comes first because its replay button decides the height worked out at the
        // end of this method.
        SetupUpperSection(sessionIndex);
        SetupMuscles(sessionIndex);
        SetupPreviousBattle(sessionIndex);
        var achievements = PrepareAchievementSectionAndReturnCount(sessionIndex);
        SetupAchievementLog(sessionIndex, achievements, statsDataSessionDataItem);
        // Fixed offsets are written, not added, so opening several sessions in turn does not shift
        // the parent further. Its lower offset is passed back unchanged.
        if (isFriendsSection && Object.Parent is { } parent)
        {
            parent.SetOffsets(new Vector2(-2, parent.OffsetMin.Y), new Vector2(2, -86));
        }

        // Without its buttons the header ends at its date; a session with a video keeps the row of its replay button,
        // and the page makes room for it.
        var height = HeaderHeight + (upperSessionItemHeader?.replayButton.Object.IsActive == true ? BattleLogRowLayout.ButtonsHeight : 0);
        // With the replay button active the two button terms cancel out and the holder gets the
        // full row height.
        sessionItemHolder.Height = height;
        // The holder is resized at once, the header itself 0.05 seconds later. The callback keeps
        // the height worked out in this call but reads the header field when it runs.
        HelpWait.Instance?.WaitForTime(0.05f, _ => upperSessionItemHeader?.Object.Size = new Vector2(BattleLogRowLayout.Width, height));
    }

    private static float HeaderHeight => BattleLogRowLayout.FullHeight - BattleLogRowLayout.ButtonsHeight;

    public void UserPressedToolTipButton(Button toolTip)
    {
        // The pressed button is matched by identity; any other button ends in the log line and
        // opens nothing.
        var panel = toolTip == performanceToolTipButton ? performanceToolTipView
            : toolTip == pecentageOfVolumeToolTipButton ? totalWeightToolTipView
            : null;
        if (panel is null)
        {
            Log.Info("?");
            return;
        }

        // The start values are set before the panel is shown, so it grows from 0.7 to full size
        // while fading in and does not flash at full strength.
        panel.Alpha = 0;
        panel.Object.Scale = 0.7f;
        panel.Object.SetActive(true);
        panel.TweenAlpha(1, ToolTipSeconds);
        panel.Object.TweenScale(1, ToolTipSeconds);
    }

    public void OnShowView()
    {
        visible = true;
        HotfixNavbarRenderOrderForThreeD();

        // The pictures of the header's two sides load only while it shows.
        if (upperSessionItemHeader is { } header && _shownSessionIndex >= 0)
        {
            // Clearing the index makes it differ from the one passed next, although the session is
            // the same; SetupUpperSection does likewise.
            header.currentSessionIndex = -1;
            header.SetupForSessionIndex(_shownSessionIndex);
        }

        // Looked up only while the field is empty and a UI camera has been set, so a bar assigned
        // from outside is kept.
        if (navStackBackTitle is null && uiRenderCam is not null && navController?.navBarController is { } bar)
        {
            navStackBackTitle = bar.Object.Get<OverlayUICameraScalarController>();
        }

        // Moves the bars towards the camera while the page shows; OnHideView puts all three back
        // to 0.
        bottomMainNavBar?.percentageTowardsCamera = 0.5f;
        navStackBackTitle?.percentageTowardsCamera = 0.5f;
        topBar?.percentageTowardsCamera = 1;
        if (BaseSingleton<TutorialOnboardingManager>.SharedInstance is { } tutorial)
        {
            tutorial.RegisterOnboardingAssociatedUIItem(
                maleMuscleGroupDiagramController.Object.Parent, OnboardingAssocaitedUIItemType.StatsDetailViewMuscleGroupSection);
            tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedStatsBattleDetailView);
            // Asked after the event is reported, so the answer includes whatever that event
            // changed in the tutorial's state.
            if (tutorial.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.StatsAboutBattleDetailView))
            {
                viewHolderController?.ScrollToHeight(TutorialScroll, TutorialScrollSeconds);
            }
        }
    }

    public void OnHideView()
    {
        Switchboard.Instance?.Get3DLightManager?.Invoke()?.HideLight();
        visible = false;
        bottomMainNavBar?.percentageTowardsCamera = 0;
        topBar?.percentageTowardsCamera = 0;
        navStackBackTitle?.percentageTowardsCamera = 0;
    }

    protected override void OnCreate() => InitializeView();

    protected override void OnEnable() => OnShowView();

    protected override void OnDisable() => OnHideView();

    protected override void OnUpdate()
    {
        // Nothing is refreshed before the templates and buttons are ready or after the page is
        // hidden.
        if (!initialized || !visible)
        {
            return;
        }

        HideToolTipOnRelease(performanceToolTipView);
        HideToolTipOnRelease(totalWeightToolTipView);
        // Measured from world height 0 both ways: with a half height of 5 the limit is 5.75, so a
        // row at 5.5 is refreshed and one at 6 waits until it is scrolled nearer.
        var half = GeneralAppUIController.ScreenWorldCoordinateHalfHeight() * RowNearScreen;
        foreach (var row in createWorkoutLogItems ?? [])
        {
            if (row.Object.IsActive && Math.Abs(row.Object.Position.Y) < half)
            {
                row.RefreshUIIfNeeded();
            }
        }
    }

    /// <summary>The stack's bar draws on a layer of its own, so that no 3D icon of the page ever shows over it.</summary>
    private void HotfixNavbarRenderOrderForThreeD()
    {
        // Runs at each show, and the check for an existing canvas keeps it from adding a second
        // one.
        if (navController?.navBarController is { } bar && bar.Object.Get<Canvas>() is null)
        {
            bar.Object.Add(new Canvas { SortingOrder = NavBarSortingOrder });
        }
    }

    private static void HideToolTipOnRelease(CanvasGroup panel)
    {
        // A panel must be almost fully faded in before a release closes it, so letting go early in
        // the fade leaves it open. Once the fade out passes below 0.95 the test fails and the
        // tween is not started again. The panel stays active at alpha 0.
        if (panel.Object.IsActive && panel.Alpha >= 0.95f && GeneralAppUIController.PositionalInputIsEnded())
        {
            panel.TweenAlpha(0, ToolTipSeconds);
            panel.Object.TweenScale(0.7f, ToolTipSeconds);
        }
    }

    private void InitializeView()
    {
        // The click handlers below must be added once only; a second pass would run each handler
        // twice per click.
        if (initialized)
        {
            return;
        }

        initialized = true;
        // The prototypes serve only as patterns for copies and must not show as rows or slices
        // themselves.
        percentageBarItemTemplate.PrototypeObject?.SetActive(false);
        previousSessionExerciseDeltaItemTemplate.PrototypeObject?.SetActive(false);
        workoutLogItemTemplate.PrototypeObject?.SetActive(false);
        achievementsItemTemplate?.Object.SetActive(true);
        performanceToolTipButton.Clicked += () => UserPressedToolTipButton(performanceToolTipButton);
        pecentageOfVolumeToolTipButton.Clicked += () => UserPressedToolTipButton(pecentageOfVolumeToolTipButton);
    }

    private void SetupUpperSection(int sessionIndex)
    {
        // The header row is created for the first session and reused, so its replay handler is
        // attached a single time.
        if (upperSessionItemHeader is null)
        {
            upperSessionItemHeader = sessionItemTemplate.Instantiate(sessionItemHolder);
            upperSessionItemHeader.statsDataManager = statsDataController;
            upperSessionItemHeader.Object.At(Anchor.Top);
            upperSessionItemHeader.SetupForTextureExport(true, 0);
            upperSessionItemHeader.replayButton.Clicked += upperSessionItemHeader.OnClickReplayButton;
        }

        // Set on each call as well, because statsDataController may have been replaced since the
        // row was created.
        upperSessionItemHeader.statsDataManager = statsDataController;
        upperSessionItemHeader.currentSessionIndex = -1;
        upperSessionItemHeader.SetupForSessionIndex(sessionIndex);
        upperSessionItemHeader.Object.SetActive(true);

        var data = statsDataController;
        var total = data?.TotalWeightLiftedForSessionIndex(sessionIndex) ?? 0;
        var culture = CultureInfo.CurrentCulture;
        lowerTotalPoundsLifted.Text = "<b>" + total.ToString("N0", culture) + "</b> <size=12>LBS.</size>";
        upperSectionTotalPoundsLifted.Text = total.ToString("N0", culture);
        upperSectionTotalSlices.Text = (data?.TotalSlicesCountForSessionIndex(sessionIndex) ?? 0).ToString("N0", culture);
        // The cast cuts off the fraction: 250.8 shows as ~250, while 0.9 becomes 0 and shows as
        // N/A, as does missing data.
        var calories = (int)(data?.TotalCaloriesBurnedForSessionIndex(sessionIndex) ?? 0);
        upperSectionCaloriesBurned.Text = calories < 1 ? "N/A" : "~" + calories.ToString("N0", culture);
    }
}
