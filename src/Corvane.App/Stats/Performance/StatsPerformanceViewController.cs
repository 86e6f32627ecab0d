/*
 * Runs the performance page through its loads and showings. SetUp runs once and makes the level
 * items; a finished load then rebuilds the exercise sections through DisplayGraphsUI, while a
 * failed one removes them. OnEnable turns on the light, backdrop and hub events and brings the
 * sections back one a frame, and OnDisable turns them off again, so the two must stay matched.
 * OnUpdate keeps the avatar camera and the stage in step with the scrolled page, refreshes the
 * graphs when the session count changes and gives scrolling back after a swipe on a graph.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The performance page of the stats tab: the hero and element levels around the member's lit avatar, then one section
/// for each of the eight exercises, then the achievements area. It serves another member's stats as well, without
/// achievements and more tightly laid out.
/// </summary>
public sealed class StatsPerformanceViewController : NavigationStackableViewController
{
    public const float AvatarCorrectiveYOffset = 2.2f;
    public const float AvatarCorrectiveYMultiplier = 1.4f;
    public const float AchievementRowHeight = 161;

    private const int SectionCount = 8;
    private const int TowerSections = 2;
    /// <summary>
    /// How much closer together another member's sections stand than the height of the prototype
    /// section.
    /// </summary>
    private const float FriendsSectionGap = 220;
    private const float UpperSeconds = 0.15f;
    private const float LinesSeconds = 0.5f;
    private const float FirstShowDelay = 0.01f;
    private const float CameraDelay = 0.25f;
    private const float ViewportY = 0.41f;
    private const int MostSessionsCounted = 100;
    private const int FewestSessionsForRefresh = 3;

    /// <summary>
    /// Where the element items end up, measured from the hero item; they start behind it and slide
    /// out.
    /// </summary>
    private static readonly Vector2 WaterOffset = new(85, 0);
    private static readonly Vector2 FireOffset = new(0, -113);
    private static readonly Vector2 AirOffset = new(85, -113);

    public required Template<StatsViewPerformanceExerciseSectionController> exerciseSectionTemplate;
    public required SceneObject achievementsSection;
    public required Label noSessionsFoundText;

    /// <summary>The levels beside the avatar, which read the server's profile: out of sight while the load has failed.</summary>
    public required SceneObject levelsArea;
    public required SceneObject failedState;

    /// <summary>The tab around the page, whose load the failed state's Try Again starts again.</summary>
    public StatsViewController? statsViewController;
    public required LoadingIndicatoriOS loadingIndicator;
    public required Image[] levelItemLines;
    public required Picture? levelItemLighterBgSprite;
    public required Picture?[] levelItemElementSprites;
    public required IconTextItemUIController heroLevelItem;

    /// <summary>What the hero item is a copy of; the element items are made from it.</summary>
    public required Template<IconTextItemUIController> levelItemTemplate;
    public required SceneObject avatarTarget;

    /// <summary>Stands behind the page's scroll view, where the avatar camera draws.</summary>
    public required SceneObject avatarBackdrop;

    /// <summary>The stage's ground in the backdrop, which scrolls with the page.</summary>
    public required SceneObject avatarStage;
    public OverlayUICameraScalarController? topBar;

    /// <summary>
    /// One achievement count for each section of the member's own page, filled as the sections are
    /// built and emptied when they are removed or the page is hidden.
    /// </summary>
    public List<int> AchievementsInPanel = [];

    private readonly List<StatsViewPerformanceExerciseSectionController> _createdSections = [];
    private OverlayUICameraScalarController? _bottomMainNavBar;
    private TabNavigationController? _tabNavigation;
    private IconTextItemUIController? _fireLevelItem;
    private IconTextItemUIController? _waterLevelItem;
    private IconTextItemUIController? _airLevelItem;
    private bool _haveAnimatedInUpperSection;
    /// <summary>
    /// Set when a swipe on a graph has turned the page's scrolling off, so that OnUpdate knows to
    /// turn it on again.
    /// </summary>
    private bool _scrollingHasBeenTemporarilyDisabled;
    /// <summary>
    /// Starts at -1, which no session count equals, so the first count that qualifies refreshes the
    /// graphs.
    /// </summary>
    private int _lastLoadTotalSessionCount = -1;
    /// <summary>
    /// The page's height as SetUp found it, to which a failed load returns; 0 means not yet taken.
    /// </summary>
    private float _defaultPerformanceHeight;
    private bool _initialized;
    /// <summary>
    /// Delayed actions read this when they run, so the camera is not turned on for a page that has
    /// been left in the meantime.
    /// </summary>
    private bool _visible;
    private SceneObject? _avatarCamera;
    private Routine? _activation;

    public StatsViewDataManager? statsDataManager { get; set; }

    public bool isFriendsSection { get; set; }

    /// <summary>The eight live sections, in exercise order.</summary>
    public IReadOnlyList<StatsViewPerformanceExerciseSectionController> Sections => _createdSections;

    private static App3DRenderingLightingController? Lighting => App3DRenderingLightingController.SharedInstance;

    /// <summary>
    /// D2 pads to two digits, so level 7 reads 07. Without a hub the shown values stay as they are,
    /// and element items not yet made are skipped.
    /// </summary>
    public void UpdateLevelValues()
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        heroLevelItem.SetValue((int)hub.OverallLevelForFeedProfile(), "D2");
        var levels = hub.ElementLevelsForFeedProfile();
        _fireLevelItem?.SetValue((int)levels.earthFireLevel, "D2");
        _waterLevelItem?.SetValue((int)levels.waterIceLevel, "D2");
        _airLevelItem?.SetValue((int)levels.airLightningLevel, "D2");
    }

    /// <summary>
    /// The levels beside the avatar and each section's card and next level, as the hub and the catalogue hold them now:
    /// run on each showing, and while the page shows whenever the profile is read anew or the cards are built again, as
    /// after a start whose card loads came late or a Try Again that builds them afresh.
    /// </summary>
    public void FollowHubRecord()
    {
        UpdateLevelValues();
        foreach (var section in _createdSections.Where(section => !section.IsDestroyed))
        {
            section.ShowLevels();
        }
    }

    public void SetAvatarCameraNotActive() => _avatarCamera?.SetActive(false);

    public void InitialSetOfStatsDataDidFinishLoading() { }

    public void StatsDataDidFinishLoading() => DisplayGraphsUI();

    /// <summary>
    /// A load failed: the figures that it would have given do not stand as zeros, nor do the sections of an earlier load
    /// stand as if they were its, and the member can try again.
    /// </summary>
    public void ShowFailedState()
    {
        RemoveExerciseSections();
        // With the sections gone, the page and its scroll content shrink back to the first height,
        // so the member cannot scroll through the room they leave. Another member's page keeps its
        // height.
        if (!isFriendsSection && _defaultPerformanceHeight > 0)
        {
            Object.Height = _defaultPerformanceHeight;
            viewHolderController?.scrollView?.Content.Height = Object.Height + Theme.Space.Wide;
        }

        loadingIndicator.Object.SetActive(false);
        levelsArea.SetActive(false);
        achievementsSection.SetActive(false);
        noSessionsFoundText.Object.SetActive(false);
        failedState.SetActive(true);
    }

    /// <summary>
    /// Runs for each finished load and builds the sections anew. The member's own page shows the
    /// achievements area or the no-sessions text, by whether there are sessions; another member's
    /// page shows neither. The tutorial comes last, because it needs the graph of a section just
    /// made.
    /// </summary>
    public void DisplayGraphsUI()
    {
        failedState.SetActive(false);
        levelsArea.SetActive(true);
        CreateLevelItems();
        CreateExerciseSections();
        loadingIndicator.Object.SetActive(false);
        var sessions = statsDataManager?.totalActualSessions ?? 0;
        achievementsSection.SetActive(sessions != 0 && !isFriendsSection);
        noSessionsFoundText.Object.SetActive(sessions == 0 && !isFriendsSection);
        HookTutorial();
    }

    public void UserDidLogOut() { }

    public void SetBottomMainNavbar(OverlayUICameraScalarController? bar) => _bottomMainNavBar = bar;

    public void SetTabNavigation(TabNavigationController? tabs) => _tabNavigation = tabs;

    public void UserPressedViewAllAchievementsButton()
    {
        _tabNavigation?.SwitchToHome();
        PopupMenuViewController.Instance?.OnClickAcheivments();
    }

    /// <summary>
    /// Put off with a delay of 0 instead of being done within the push. PutBackdropBehindPage does
    /// nothing if there is no holder when it runs.
    /// </summary>
    public override void ViewWillBePushedOntoNavigationController(NavigationStackViewController navStackController) =>
        PerformActionAfterDelay(PutBackdropBehindPage, 0);

    protected override void OnCreate()
    {
        if (Switchboard.Instance?.Get3DLightManager?.Invoke()?.avatarPerformanceScreenCamera is { } camera)
        {
            _avatarCamera = camera;
            if (camera.Get<Camera>() is { } lens)
            {
                lens.Viewport = lens.Viewport with { Y = ViewportY };
            }

            camera.SetActive(false);
        }

        SetUp();
    }

    protected override void OnEnable()
    {
        Switchboard.Instance?.Get3DLightManager?.Invoke()?.ShowLight();
        SetUp();
        _visible = true;
        avatarBackdrop.SetActive(true);
        // Read once by hand, since changes made while the page was hidden did not reach it; the
        // events then cover the time it shows.
        FollowHubRecord();
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.ProfileReplaced += FollowHubRecord;
        }

        if (CardData.Instance is { } cards)
        {
            cards.OnCardsBuilt += FollowHubRecord;
        }

        AvatarHeightManipulator.Instance?.SetAvatarZeroPosition();
        _bottomMainNavBar?.percentageTowardsCamera = 0.5f;
        topBar?.percentageTowardsCamera = 0.5f;
        // The levels slide in on the first showing only. Later showings find them in place and
        // just turn the camera on, after a longer wait.
        if (!_haveAnimatedInUpperSection)
        {
            PerformActionAfterDelay(AnimateInUpperSection, FirstShowDelay);
        }
        else
        {
            PerformActionAfterDelay(() => _avatarCamera?.SetActive(_visible), CameraDelay);
        }

        if (Lighting is { } lighting)
        {
            lighting.SetAvatarRendererEnabled(true);
            lighting.SetLightingSetup(AppLightingSetupType.General, 0.03f, 0.05f);
        }

        // The sections are hidden together and come back one a frame, which spreads the work of
        // enabling them.
        foreach (var section in _createdSections)
        {
            section.Object.SetActive(false);
        }

        _activation = StartRoutine(ActivateSections());
    }

    protected override void OnDisable()
    {
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.ProfileReplaced -= FollowHubRecord;
        }

        if (CardData.Instance is { } cards)
        {
            cards.OnCardsBuilt -= FollowHubRecord;
        }

        _avatarCamera?.SetActive(false);
        Lighting?.SetAvatarRendererEnabled(false);
        Switchboard.Instance?.Get3DLightManager?.Invoke()?.HideLight();
        _visible = false;
        avatarBackdrop.SetActive(false);
        if (AvatarHeightManipulator.Instance is { } manipulator)
        {
            manipulator.SetAvatarNormalPosition();
        }
        else
        {
            Log.Error("Avatar Height Manipulator not Found");
        }

        _bottomMainNavBar?.percentageTowardsCamera = 0;
        topBar?.percentageTowardsCamera = 0;
        // Stopped before the sections are hidden, or the routine could show one again on a page
        // that is gone.
        _activation?.Stop();
        foreach (var section in _createdSections)
        {
            section.Object.SetActive(false);
        }

        AchievementsInPanel.Clear();
    }

    protected override void OnUpdate()
    {
        // The camera moves against its target: with the target at y 0.5 the height is 2.2 - 1.4 *
        // 0.5 = 1.5, and at 1.0 it is 0.8. A page scrolled up thus lowers the camera, and the
        // avatar rises in the picture along with the page.
        if (_avatarCamera is { } camera
            && AvatarCorrectiveYOffset - (AvatarCorrectiveYMultiplier * avatarTarget.Position.Y) is var height && camera.Position.Y != height)
        {
            camera.Position = camera.Position with { Y = height };
        }

        // The stage behind the page follows its content, also down under a band opened at the page's top for a notice.
        if (viewHolderController?.scrollView is { } scroll
            && scroll.Content.AnchoredPosition.Y - (scroll.Object.Get<NoticeRoom>()?.Band ?? 0) is var stageY
            && avatarStage.AnchoredPosition.Y != stageY)
        {
            // Content at y 120 under a band of 40 puts the stage at 80; without a NoticeRoom the
            // band counts as 0.
            avatarStage.AnchoredPosition = new Vector2(0, stageY);
        }

        // Refreshing begins above three sessions, so four is the first count that does it. Counts
        // are capped at 100: a step from 99 to 100 refreshes, one from 100 to 101 does not.
        if (_initialized && _visible && statsDataManager is { totalActualSessions: > FewestSessionsForRefresh } data)
        {
            var count = Math.Min(data.totalActualSessions, MostSessionsCounted);
            if (count != _lastLoadTotalSessionCount)
            {
                _lastLoadTotalSessionCount = count;
                UpdateGraphData();
            }
        }

        // Waits until the touch has ended, so that the same drag cannot go on to scroll the page.
        if (_scrollingHasBeenTemporarilyDisabled && !GeneralAppUIController.PositionalInputIsActive())
        {
            viewHolderController?.scrollView?.Enabled = true;
            _scrollingHasBeenTemporarilyDisabled = false;
        }
    }

    /// <summary>
    /// Called from both OnCreate and OnEnable; the flag makes the second call return at once.
    /// </summary>
    private void SetUp()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        Object.Name = nameof(StatsPerformanceViewController);
        achievementsSection.SetActive(true);
        noSessionsFoundText.Object.SetActive(false);
        exerciseSectionTemplate.PrototypeObject?.SetActive(false);
        if (_defaultPerformanceHeight == 0)
        {
            _defaultPerformanceHeight = Object.Height;
        }

        CreateLevelItems();
        UpdateGraphData();
    }

    private void UpdateGraphData()
    {
        foreach (var section in _createdSections)
        {
            section.RefreshGraph();
        }
    }

    /// <summary>The camera draws behind the scroll view, so the page scrolls over the avatar.</summary>
    private void PutBackdropBehindPage()
    {
        // The parent test keeps a repeated push from moving the backdrop again.
        if (viewHolderController is { } holder && avatarBackdrop.Parent != holder.Object)
        {
            avatarBackdrop.SetParent(holder.Object);
            avatarBackdrop.SendToBack();
        }
    }

    private void CreateLevelItems()
    {
        // The fire item stands for all three, which are made together. Without this test each load
        // would add new copies and hide the levels after their entrance, which is played only
        // once.
        if (_fireLevelItem is null)
        {
            _fireLevelItem = ElementItem(ElementType.Fire, "Fire Level");
            _waterLevelItem = ElementItem(ElementType.Water, ElementType.Water + " Level");
            _airLevelItem = ElementItem(ElementType.Air, ElementType.Air + " Level");
            heroLevelItem.canvasGroup.Alpha = 0;
            heroLevelItem.Object.Scale = 0.5f;
            foreach (var line in levelItemLines)
            {
                // Sent back after the element items, so the lines lie behind them.
                line.Object.SendToBack();
                line.Color = Color.White.WithAlpha(0);
                line.Object.Scale = 0;
            }
        }

        UpdateLevelValues();
    }

    private IconTextItemUIController ElementItem(ElementType element, string title)
    {
        // Anchors and pivot are copied along with the position, because the same anchored position
        // means another place under other anchors.
        var item = levelItemTemplate.Instantiate(heroLevelItem.Object.Parent);
        (item.Object.AnchorMin, item.Object.AnchorMax) = (heroLevelItem.Object.AnchorMin, heroLevelItem.Object.AnchorMax);
        item.Object.Pivot = heroLevelItem.Object.Pivot;
        item.Object.AnchoredPosition = heroLevelItem.Object.AnchoredPosition;
        item.backgroundImage.Picture = levelItemLighterBgSprite ?? item.backgroundImage.Picture;
        // The element's number is the index into the pictures; an element past the end of the
        // array keeps the template's icon.
        if ((int)element < levelItemElementSprites.Length)
        {
            item.iconImage.Picture = levelItemElementSprites[(int)element];
        }

        item.titleText.Text = title.ToUpperInvariant();
        item.Object.SendToBack();
        item.canvasGroup.Alpha = 0;
        item.Object.Get<Button>()?.Interactable = false;
        return item;
    }

    private void AnimateInUpperSection()
    {
        // Set at the start, so a page left during the animation does not play it again.
        _haveAnimatedInUpperSection = true;
        _avatarCamera?.SetActive(_visible);
        heroLevelItem.canvasGroup.TweenAlpha(1, UpperSeconds).WithEase(Ease.InSine);
        heroLevelItem.Object.TweenScale(1, UpperSeconds).WithEase(Ease.InSine).OnComplete(() =>
        {
            foreach (var line in levelItemLines)
            {
                line.TweenAlpha(1, LinesSeconds);
                line.Object.TweenScale(1, LinesSeconds);
            }

            // Read once the hero has finished growing; the offsets are added to its position, so a
            // hero placed elsewhere takes the elements along.
            var hero = heroLevelItem.Object.AnchoredPosition;
            foreach (var (item, offset) in new[] { (_waterLevelItem, WaterOffset), (_fireLevelItem, FireOffset), (_airLevelItem, AirOffset) })
            {
                item?.canvasGroup.TweenAlpha(1, LinesSeconds);
                item?.Object.TweenAnchoredPosition(hero + offset, LinesSeconds);
            }
        });
    }

    private IEnumerator<Wait> ActivateSections()
    {
        yield return Wait.NextFrame;
        // Walks a copy, since a load that finishes between two frames rebuilds the list, and
        // changing a list during its own loop throws. Sections destroyed that way are skipped;
        // their successors were made active when built.
        foreach (var section in _createdSections.ToList())
        {
            if (!section.IsDestroyed)
            {
                section.Object.SetActive(true);
            }

            yield return Wait.NextFrame;
        }

        // Sections made while the page was away wait for its next showing to meet the lesson.
        if (_createdSections.Count > 0)
        {
            HookTutorial();
        }
    }

    private void RemoveExerciseSections()
    {
        foreach (var section in _createdSections)
        {
            section.Object.Destroy();
        }

        _createdSections.Clear();
        AchievementsInPanel.Clear();
    }

    private void CreateExerciseSections()
    {
        RemoveExerciseSections();
        if (isFriendsSection && viewHolderController?.scrollView is null)
        {
            Log.Error("this.viewHolderController is null on stats performance");
        }
        else if (!isFriendsSection)
        {
            Object.Height = _defaultPerformanceHeight;
        }

        // The prototype gives the first section's place and the height from which the step between
        // sections is worked out.
        var template = exerciseSectionTemplate.Prototype.Object;
        var (origin, h) = (template.AnchoredPosition, template.Height);
        float below = 0;
        for (var i = 0; i < SectionCount; i++)
        {
            // Made inactive so that its data and exercise are set before it is first enabled, as
            // its achievements panel spawns its items on being enabled.
            var section = exerciseSectionTemplate.Instantiate(active: false);
            section.statsDataManager = statsDataManager;
            if (isFriendsSection)
            {
                section.Object.AnchoredPosition = new Vector2(origin.X, origin.Y - (i * (h - FriendsSectionGap)));
            }

            // The last two sections are towers and are numbered on their own: i from 0 to 5 gives
            // 01 to 06, then 6 - 5 and 7 - 5 give 01 and 02.
            var towers = i >= SectionCount - TowerSections;
            var number = (towers ? i - (SectionCount - TowerSections - 1) : i + 1).ToString("D2", CultureInfo.InvariantCulture);
            if (towers)
            {
                section.SetupWithBurnerExerciseId(CardData.TowerShortCodePrefix + number, !isFriendsSection);
            }
            else
            {
                section.SetupWithDirectAttackId(CardData.DirectAttackShortCodePrefix + number, !isFriendsSection);
            }

            if (!isFriendsSection)
            {
                var count = section.GetAchievementCountInPanel();
                AchievementsInPanel.Add(count);
                // The prototype's height holds one row of two achievements. Five need ceil(3 / 2)
                // = 2 more rows, so 2 * 161 = 322. This has to agree with the height that the
                // achievements panel adds to itself.
                var extra = count > 2 ? AchievementRowHeight * MathF.Ceiling((count - 2) / 2f) : 0;
                section.Object.AnchoredPosition = new Vector2(origin.X, origin.Y - below);
                below += h + extra;
            }

            section.swipeOnGraphBeganCallback = _ =>
            {
                viewHolderController?.scrollView?.Enabled = false;
                _scrollingHasBeenTemporarilyDisabled = true;
            };
            section.Object.SetActive(true);
            _createdSections.Add(section);
        }

        // The page ends where the sections end: under the achievements area for the own stats, under the last of the
        // tighter sections for another member's.
        if (isFriendsSection)
        {
            // Seven shortened steps and the last section in full: with h at 700 this is 7 * 480 +
            // 700 = 4060.
            below = ((SectionCount - 1) * (h - FriendsSectionGap)) + h;
        }
        else
        {
            achievementsSection.AnchoredPosition = new Vector2(achievementsSection.AnchoredPosition.X, origin.Y - below);
        }

        // The prototype's y is negative, so its depth is added to the stacked heights: an origin.Y
        // of -300 and a below of 5000 give 5300, before the achievements area and the margin.
        Object.Height = -(origin.Y - below) + (isFriendsSection ? 0 : achievementsSection.Height) + Theme.Space.Wide;
        if (viewHolderController?.scrollView is { } view)
        {
            view.Content.Height = Object.Height + Theme.Space.Wide;
        }

        template.SetActive(false);
    }

    /// <summary>
    /// Tells a running or waiting tutorial that the page is open, with the second section's graph
    /// as its example. The graph is registered before the event goes out, so the tutorial already
    /// has it when it reacts.
    /// </summary>
    private void HookTutorial()
    {
        // The lesson that led here may be on its way out as the page loads, while the next one waits for the graph.
        if (BaseSingleton<TutorialOnboardingManager>.SharedInstance is not { } tutorial
            || !(tutorial.AnyTutorialSetIsInProgress()
                || tutorial.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.StatsPerformanceTabIntro)
                || tutorial.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.StatsPerformanceGraphIntro)))
        {
            return;
        }

        // Stays -1 when no graph is found, which rules out the scrolling below. Otherwise it is
        // the section's distance from the page's top: an anchored y of -900 gives 900.
        float target = -1;
        if (_createdSections.Count > 1 && _createdSections[1].graphRectTransform is { } graph)
        {
            tutorial.RegisterOnboardingAssociatedUIItem(graph, OnboardingAssocaitedUIItemType.StatsPerformanceExampleGraph);
            target = -_createdSections[1].Object.AnchoredPosition.Y;
        }
        else
        {
            Log.Error("Couldn't find example graph to user for OnboardingAssocaitedUIItemType.StatsPerformanceExampleGraph");
        }

        tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedStatsPerformanceSectionFirstTime);
        // Asked after the event has gone out, so a graph lesson that the event itself brings on is
        // counted too.
        if (tutorial.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.StatsPerformanceGraphIntro) && target >= 0)
        {
            if (viewHolderController is { } holder)
            {
                holder.ScrollToHeight(target, 0.5f);
            }
            else
            {
                Log.Error("this.viewHolderController is null");
            }
        }
    }
}
