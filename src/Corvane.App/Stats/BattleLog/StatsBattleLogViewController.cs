using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The battle log: the member's sessions from the newest down, at most 100, under the number of sessions completed.
/// Four row objects are moved and refilled as the list scrolls.
/// </summary>
public sealed partial class StatsBattleLogViewController : NavigationStackableViewController
{
    public const int RowObjects = 4;

    private const int MostRows = 100;
    private const float RowGap = 10;
    private const float ShareDuration = 0.375f;
    private const float ShareRoomAbove = 64;
    private const float ShareRoomBelow = 16;
    private const float TutorialScroll = 84;
    private const string SessionNotOpened = "This session could not be opened. Try again in a moment.";
    public const string OlderNotLoaded = "The older workouts could not be loaded. Please try again.";
    public const string OlderLoading = "Loading older workouts...";

    public required Template<StatsViewBattleLogSessionItemController> sessionInfoItemTemplate;
    public required Template<Button> loadMoreButtonPrefab;

    /// <summary>Says, below the last row, that the list stops at its latest sessions while the member has done more.</summary>
    public required Label listCappedNote;

    /// <summary>Says, under Load More, that the last page of older sessions did not come, until it is asked for again.</summary>
    public required Label olderNotLoadedNote;

    /// <summary>Says, under Load More, that the older sessions are on their way; the button waits meanwhile.</summary>
    public required SceneObject olderLoadingNote;
    public StatsViewController? statsViewController;
    public required Label titleText;
    public required Label sessionCountText;
    public required SceneObject fakeDataWarningText;
    public required CanvasGroup noDataFoundWarning;
    public required SceneObject failedState;
    public required StatsBattleLogSessionDetailViewController battleSessionDetailViewController;
    public OverlayUICameraScalarController? topNavBarCameraController;
    public required SceneObject loadingIndicator;
    public required Image loadingBarBackground;
    public required Image loadingBarForeground;
    public required SceneObject shareImageReferenceTransform;
    public required CanvasGroup sharingGradientBackground;

    public bool isFriendsSection;
    public bool disableShareButton;
    public NavigationStackViewController? navStackControllerForDetailView;
    public Action<NavigationStackNavBarController?>? willShowNavBarForSessionDetailPushCallback;
    public Action<NavigationStackNavBarController?>? willHideNavBarForSessionDetailPopCallback;

    public readonly List<StatsViewBattleLogSessionItemController> sessionInfoItemStack = [];
    public Button? loadMoreButton;

    private int currentVisibilityIndex = -1;
    private bool haveDoneFinishedLoadingAnimation;
    private bool initialized;
    private bool visible;
    private bool cameBack;
    private bool _olderPageFailed;
    private bool _olderPageLoading;

    /// <summary>The note's room stays while the page is asked for again: the list would jump up under the member's finger.</summary>
    private bool _olderNoteRoom;
    private bool sessionStackItemsAreRedy;
    private Routine? _waitForAllData;
    private Routine? _tutorial;
    private Routine? _buildRows;

    public StatsViewDataManager? statsDataManager { get; set; }

    /// <summary>The number of rows laid out: the loaded sessions, at most 100.</summary>
    public int RowCount => Math.Min(statsDataManager?.totalActualSessions ?? 0, MostRows);

    /// <summary>More sessions can be loaded and shown: none are offered once the list holds all the rows it shows.</summary>
    private bool OffersMore => statsDataManager?.HasMoreSessions == true && RowCount < MostRows;

    /// <summary>The list holds all the rows it shows, and the member has done more sessions than those.</summary>
    private bool IsCapped => RowCount == MostRows && statsDataManager is { } data && (data.totalActualSessions > MostRows || data.HasMoreSessions);

    public static string CappedText => $"The battle log lists your latest {MostRows} sessions.";

    /// <summary>The place, from the top, of the row of a session: the newest sessions come first.</summary>
    private int PlaceOf(int sessionIndex) => (statsDataManager?.currentDataCollection?.TotalNumberOfSessions() ?? 0) - 1 - sessionIndex;

    private float Pitch => sessionInfoItemTemplate.Prototype.Object.Height + RowGap;

    private float TemplateY => sessionInfoItemTemplate.Prototype.Object.AnchoredPosition.Y;

    public void SetDetailedViewControllerReferences(OverlayUICameraScalarController? bottomMainNavbar, Camera? uiRenderCam)
    {
        battleSessionDetailViewController.SetBottomMainNavbar(bottomMainNavbar);
        battleSessionDetailViewController.SetUIRenderCamera(uiRenderCam);
    }

    public void InitialSetOfStatsDataDidFinishLoading()
    {
        currentVisibilityIndex = -1;
        (_olderPageFailed, _olderPageLoading, _olderNoteRoom) = (false, false, false);
        failedState.SetActive(false);
        Header?.SetActive(true);

        // One building at a time: a second, begun before the first has added its rows, would make rows of its own.
        if (_buildRows is not { IsRunning: true })
        {
            _buildRows = GeneralAppUIController.SharedInstance?.StartRoutine(BuildRows());
        }
    }

    /// <summary>The header from the server's count of completed sessions, which also decides the load-more button.</summary>
    public void StatsDataDidFinishLoading()
    {
        if (statsDataManager is not { } data)
        {
            return;
        }

        Verrick.GetUserCompletedSessionCount(data.userIdForStats, count =>
        {
            if (data != statsDataManager)
            {
                return;
            }

            loadingIndicator.SetActive(false);
            titleText.Text = "TOTAL SESSIONS COMPLETED";
            sessionCountText.Object.SetActive(true);
            sessionCountText.Text = count.ToString(CultureInfo.InvariantCulture);
            data.realNumberOfSessions = count;
            if (data.totalActualSessions > 0)
            {
                noDataFoundWarning.Object.SetActive(false);
            }

            if (!haveDoneFinishedLoadingAnimation)
            {
                AnimateHeaderIn(data.totalActualSessions == 0);
            }

            haveDoneFinishedLoadingAnimation = true;
        }, message =>
        {
            Log.Error("Error: " + message);
            ShowFailedState();
        });
    }

    /// <summary>
    /// A page of older sessions did not come: the rows shown stay, no spinner is left, and the member is told under Load
    /// More, where the words stay until it is pressed again: a note that faded would leave the page as if nothing had
    /// been asked.
    /// </summary>
    public void OlderPageFailed()
    {
        loadingIndicator.SetActive(false);
        (_olderPageFailed, _olderPageLoading, _olderNoteRoom) = (true, false, true);
    }

    /// <summary>A page of older sessions was asked for: the rows shown stay, and the member reads that it is coming.</summary>
    public void OlderPageLoading() => (_olderPageFailed, _olderPageLoading, _olderNoteRoom) = (false, true, true);

    public void ShowFailedState()
    {
        // A session waiting for the data to open does not open on a later load.
        if (_waitForAllData is { IsRunning: true })
        {
            StopRoutine(_waitForAllData);
            LoadingController.Instance?.HideLoading();
            Toast.Keep(MaterialIconKind.AlertCircleOutline, SessionNotOpened);
        }

        loadingIndicator.SetActive(false);
        titleText.Text = "BATTLE LOG";
        sessionCountText.Object.SetActive(false);
        noDataFoundWarning.Object.SetActive(false);
        failedState.SetActive(true);

        // The header would stand as an empty card over its loading bar: the failed state says it all.
        Header?.SetActive(false);
    }

    public void UserDidLogOut()
    {
        SetupForLoadingVisuals();
        foreach (var row in sessionInfoItemStack)
        {
            row.Object.Destroy();
        }

        sessionInfoItemStack.Clear();
        loadMoreButton = null;
        sessionStackItemsAreRedy = false;
        (_olderPageFailed, _olderPageLoading, _olderNoteRoom) = (false, false, false);
        haveDoneFinishedLoadingAnimation = false;
        currentVisibilityIndex = -1;
        failedState.SetActive(false);
        Header?.SetActive(true);
        noDataFoundWarning.Object.SetActive(false);
    }

    public void SaveToJSon() => statsDataManager?.SaveBattleLogModelToJSon();

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        base.ViewWillAppear(animated, fromNavPush);
        if (animated && !fromNavPush)
        {
            willHideNavBarForSessionDetailPopCallback?.Invoke(navController?.navBarController);
        }
    }

    public void UserPressedViewDetailsButtonForSessionItem(StatsViewBattleLogSessionItemController sessionItem)
    {
        LoadingController.Required.ShowLoading("Loading Stats...");
        if (statsDataManager is not { } data)
        {
            LoadingController.Required.HideLoading();
            return;
        }

        if (!data.AllDataHasLoaded)
        {
            StopRoutine(_waitForAllData);
            if (data.IsLoading)
            {
                _waitForAllData = StartRoutine(WaitForAllData(sessionItem));
            }
            else
            {
                // The last load failed and none is on its way: waiting would leave the member behind the overlay.
                LoadingController.Required.HideLoading();
                Toast.Keep(MaterialIconKind.AlertCircleOutline, SessionNotOpened);
            }

            return;
        }

        battleSessionDetailViewController.statsDataController = data;
        battleSessionDetailViewController.isFriendsSection = true;
        var collection = data.currentDataCollection ?? new StatsDataSessionDataCollection();
        collection.ForgetComparisonSession();

        var position = collection.sessionDataItems.FindIndex(item => item._source?.SessionID == sessionItem.currentSessionIdString);
        var previous = position > 0 ? collection.sessionDataItems[position - 1]._source?.SessionID ?? "" : "";
        if (position == 0)
        {
            Log.Error("Our count was off: " + 0);
        }

        if (previous.Length > 0)
        {
            collection.RetrieveSessionDataForSessionId(previous, data.userIdForStats, 0, _ => OpenSession(data, collection, sessionItem), amFirst: false);
        }
        else
        {
            OpenSession(data, collection, sessionItem);
        }
    }

    public void UserPressedShareButtonForSessionItem(StatsViewBattleLogSessionItemController sessionItem)
    {
        topNavBarCameraController?.percentageTowardsCamera = 0;
        sessionItem.SetupForTextureExport(true, ShareDuration);

        // A picture has nothing to press: the row's replay button leaves it with the share and camera buttons.
        var replay = sessionItem.replayButton.Object.GetOrAdd<CanvasGroup>();
        replay.TweenAlpha(0, ShareDuration);
        sharingGradientBackground.Alpha = 0;
        sharingGradientBackground.Object.SetActive(true);
        sharingGradientBackground.TweenAlpha(1, ShareDuration);
        viewHolderController?.ScrollToHeight(
            (DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider() ? 107 : 58) + (Pitch * PlaceOf(sessionItem.sessionIndex)), ShareDuration);
        var others = sessionInfoItemStack.Where(row => row != sessionItem).ToList();
        foreach (var row in others)
        {
            row.canvasGroup.TweenAlpha(0, ShareDuration);
        }

        // The rest of the page (the count of sessions, Load More) is not in the picture, so it leaves the frame too.
        var page = Object.Children.Where(child => child != sharingGradientBackground.Object && child != sessionItem.Object
                && others.All(row => row.Object != child))
            .Select(child => (Group: child.GetOrAdd<CanvasGroup>(), Alpha: child.GetOrAdd<CanvasGroup>().Alpha)).ToList();
        foreach (var (group, _) in page)
        {
            group.TweenAlpha(0, ShareDuration);
        }

        // The frame flies to the row once the page has scrolled it into place and it has grown for the picture, and
        // it holds the row with room for the logo above it: so the frame shows the whole picture that will be saved.
        var region = sharingGradientBackground.Object;
        (region.AnchorMin, region.AnchorMax, region.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (region.SizeDelta, region.AnchoredPosition) = (new Vector2(0, sessionItem.Object.Height), sessionItem.Object.AnchoredPosition);
        Switchboard.Required.StartRoutine(Steps.After(Wait.Seconds(ShareDuration), () =>
        {
            (region.Height, region.AnchoredPosition) = (sessionItem.Object.Height + ShareRoomAbove + ShareRoomBelow,
                sessionItem.Object.AnchoredPosition + new Vector2(0, ShareRoomAbove));
            if (Object.IsActiveInHierarchy && Switchboard.Required.GetScreenShotController?.Invoke() is { } shareCard)
            {
                shareCard.AnimateInForReferenceTransform(
                    shareImageReferenceTransform, [sharingGradientBackground.Object, sessionItem.Object], _ => Closed(), ShareDuration, true, 0);
            }
            else
            {
                Closed();
            }
        }));

        void Closed()
        {
            foreach (var row in others)
            {
                row.canvasGroup.TweenAlpha(1, ShareDuration);
            }

            foreach (var (group, alpha) in page)
            {
                group.TweenAlpha(alpha, ShareDuration);
            }

            sessionItem.SetupForTextureExport(false, ShareDuration);
            replay.TweenAlpha(1, ShareDuration);
            sharingGradientBackground.TweenAlpha(0, ShareDuration).OnComplete(() => sharingGradientBackground.Object.SetActive(false));
        }
    }

    public void UserPressedCameraOverlayButton(StatsViewBattleLogSessionItemController sessionItem)
    {
        if (statsDataManager is not { } data)
        {
            return;
        }

        var index = sessionItem.sessionIndex;
        var end = RaidHistoryManager.GetTeamAndRaidSessionData(sessionItem.currentSessionIdString ?? "", out _, out var raid)
            ? DateTimeOffset.FromUnixTimeSeconds(raid.sessionDate).UtcDateTime
            : data.EndDateTimeForSessionIndex(index);
        var culture = CultureInfo.CurrentCulture;
        var overlay = BattleLogCameraOverlay2.CreateData(
            data.PlayerNameForSessionIndex(index) ?? "", data.OpponentNameForSessionIndex(index) ?? "",
            TimeManager.Required.ConvertUtcToUserDeviceTimeZone(end), data.PlayerScoreForSessionIndex(index),
            data.OpponentScoreForSessionIndex(index), data.TotalCaloriesBurnedForSessionIndex(index).ToString(culture),
            data.TotalUserRepsForSessionIndex(index).ToString(culture), data.TotalUserSetsForSessionIndex(index).ToString(culture),
            data.TotalWorkLiftedForSessionIndex(index).ToString("N0", culture), data.TotalVolumeForSessionIndex(index).ToString("N0", culture),
            sessionItem.currentSessionIdString ?? "");
        CameraARViewController.Required.Activate(CameraOverlays.BattleLog2, overlay, null, 0);
    }

    protected override void OnEnable()
    {
        if (cameBack && DeviceSpecificLayoutAdjuster.CurrentDeviceIsTallButNoniPhoneX() && isFriendsSection)
        {
            HelpWait.Instance?.WaitForTime(0.1f, _ => Object.Parent?.Parent?.Parent?.Parent?.SetActive(true));
        }

        if (isFriendsSection)
        {
            initialized = false;
        }

        OnShowView();
        cameBack = true;
    }

    protected override void OnStart() => battleSessionDetailViewController.statsDataController = statsDataManager;

    protected override void OnDisable() => visible = false;

    protected override void OnUpdate()
    {
        if (initialized && visible && sessionInfoItemStack.Count >= RowObjects && sessionStackItemsAreRedy)
        {
            LayoutRows();
        }
    }

    private void OnShowView()
    {
        visible = true;
        if (initialized)
        {
            if (TutorialWaitsForTheLog())
            {
                StartTutorial();
            }

            return;
        }

        InitializeView();
        battleSessionDetailViewController.statsDataController = statsDataManager;
        if (sessionInfoItemStack.Count > 0)
        {
            loadingBarBackground.Color = Color.Clear;
            loadingBarForeground.Color = Color.Clear;
        }
        else
        {
            SetupForLoadingVisuals();
        }

        if (sessionInfoItemStack.Count > 0 && sessionStackItemsAreRedy)
        {
            StartTutorial();
        }
    }

    /// <summary>The lesson that asks the member to open the log waits for it; nothing else is told a second time.</summary>
    private bool TutorialWaitsForTheLog() =>
        sessionInfoItemStack.Count > 0 && sessionStackItemsAreRedy
        && BaseSingleton<TutorialOnboardingManager>.SharedInstance?.TutorialTypeIsActiveOrPending(
            OnboardingTutorialItemType.StatsPressBattleLogTabButton) == true;

    private void StartTutorial()
    {
        StopRoutine(_tutorial);
        _tutorial = StartRoutine(ShowTutorial());
    }

    private void InitializeView()
    {
        initialized = true;
        battleSessionDetailViewController.Object.SetActive(false);
        fakeDataWarningText.SetActive(false);
        noDataFoundWarning.Object.SetActive(false);
    }

    /// <summary>The card that holds the title, the count and the loading bar.</summary>
    private SceneObject? Header => titleText.Object.Parent;

    private void SetupForLoadingVisuals()
    {
        Header?.SetActive(true);
        loadingIndicator.SetActive(true);
        titleText.Text = "Loading Session Statistics...".ToUpperInvariant();
        sessionCountText.Text = "";
        sessionCountText.Object.SetActive(false);
        fakeDataWarningText.SetActive(false);
    }

    private void AnimateHeaderIn(bool noSessions)
    {
        foreach (var (label, delay) in new[] { (titleText, 0.1f), (sessionCountText, 0.4f) })
        {
            label.Alpha = 0;
            label.Object.Scale = 0.5f;
            label.TweenAlpha(1, 0.35f).WithDelay(delay);
            label.Object.TweenScale(1.175f, 0.35f).WithDelay(delay).OnComplete(() => label.Object.TweenScale(1, 0.15f));
        }

        noDataFoundWarning.Object.SetActive(noSessions);
        if (noSessions)
        {
            noDataFoundWarning.Alpha = 0;
            noDataFoundWarning.TweenAlpha(1, 0.25f);
        }
    }

    private IEnumerator<Wait> BuildRows()
    {
        foreach (var row in sessionInfoItemStack)
        {
            row.canvasGroup.Alpha = 0;
        }

        yield return Wait.NextFrame;
        while (sessionInfoItemStack.Count < RowObjects)
        {
            var row = sessionInfoItemTemplate.Instantiate(active: false);
            row.statsDataManager = statsDataManager;
            Bind(row);
            if (sessionInfoItemStack.Count == RowObjects - 1 && loadMoreButton is null)
            {
                loadMoreButton = loadMoreButtonPrefab.Instantiate(row.Object);
                loadMoreButton.Clicked += LoadMorePressed;
            }

            sessionInfoItemStack.Add(row);
            yield return Wait.NextFrame;
            row.canvasGroup.Alpha = 0;
            row.Object.SetActive(true);
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }

        sessionStackItemsAreRedy = true;

        // A member who opened the log while its rows were being made is told of them now, or the lesson would wait for ever.
        if (visible && Object.IsActiveInHierarchy)
        {
            StartTutorial();
        }

        yield return Wait.Seconds(0.8f);
        foreach (var row in sessionInfoItemStack)
        {
            row.canvasGroup.TweenAlpha(1, 0.75f).WithDelay(0.01f);
        }
    }

    private void Bind(StatsViewBattleLogSessionItemController row)
    {
        row.viewDetailsButton.Clicked += () => UserPressedViewDetailsButtonForSessionItem(row);
        row.shareButton.Clicked += () => UserPressedShareButtonForSessionItem(row);
        row.cameraButton.Clicked += () => UserPressedCameraOverlayButton(row);
        row.replayButton.Clicked += row.OnClickReplayButton;
    }

    private void LayoutRows()
    {
        if (viewHolderController?.scrollView is not { } scroll)
        {
            Log.Error("View holder null");
            return;
        }

        var (pitch, rows, data) = (Pitch, RowCount, statsDataManager);
        var (more, capped) = (OffersMore, IsCapped);
        var olderFailed = more && _olderPageFailed;
        scroll.Content.Height = Math.Abs(TemplateY) + (pitch * rows) + (0.25f * pitch)
            + (more ? loadMoreButtonPrefab.Prototype.Object.Height * 1.25f : 0) + (capped ? listCappedNote.Object.Height * 2 : 0)
            + (more && _olderNoteRoom ? olderNotLoadedNote.Object.Height + RowGap : 0);

        var first = (int)((scroll.Content.AnchoredPosition.Y + TemplateY + (0.5f * pitch)) / pitch);
        if (first != currentVisibilityIndex && currentVisibilityIndex >= 0)
        {
            var moved = first > currentVisibilityIndex ? sessionInfoItemStack[0] : sessionInfoItemStack[^1];
            sessionInfoItemStack.Remove(moved);
            sessionInfoItemStack.Insert(first > currentVisibilityIndex ? sessionInfoItemStack.Count : 0, moved);
        }

        currentVisibilityIndex = first;
        StatsViewBattleLogSessionItemController? lastShown = null;
        var newest = (data?.currentDataCollection?.TotalNumberOfSessions() ?? 0) - 1;
        foreach (var (position, row) in sessionInfoItemStack.Take(MostRows).Index())
        {
            var place = position + first - 1;
            if (place >= 0 && place < rows)
            {
                row.Object.At(Anchor.Top, 0, TemplateY - (pitch * place));
                row.statsDataManager = data;

                // The newest sessions are the last of the list, and the first rows.
                row.SetupForSessionIndex(newest - place);
                if (disableShareButton)
                {
                    row.HideShareButton();
                }

                row.Object.SetActive(true);
                lastShown = row;
            }
            else
            {
                row.Object.SetActive(false);
            }
        }

        var oldestShown = lastShown is not null && lastShown.sessionIndex == newest - (rows - 1);
        listCappedNote.Text = CappedText;
        listCappedNote.Object.SetActive(capped && oldestShown);
        if (capped && oldestShown && lastShown is not null)
        {
            listCappedNote.Object.SetParent(lastShown.Object.Parent);
            listCappedNote.Object.At(Anchor.Top, 0, lastShown.Object.AnchoredPosition.Y - lastShown.Object.Height - RowGap);
        }

        if (loadMoreButton is null)
        {
            return;
        }

        if (lastShown is null || !more)
        {
            loadMoreButton.Object.SetActive(false);
            olderNotLoadedNote.Object.SetActive(false);
            olderLoadingNote.SetActive(false);
            return;
        }

        // Beside the last row rather than in it, which would clip it.
        var buttonY = lastShown.Object.AnchoredPosition.Y - lastShown.Object.Height - RowGap;
        loadMoreButton.Object.SetParent(lastShown.Object.Parent);
        loadMoreButton.Object.At(Anchor.Top, 0, buttonY);
        loadMoreButton.Object.SetActive(oldestShown);
        loadMoreButton.Interactable = !_olderPageLoading;
        var noteY = buttonY - loadMoreButton.Object.Height - (RowGap / 2);
        foreach (var (note, shows) in new[] { (olderNotLoadedNote.Object, olderFailed), (olderLoadingNote, _olderPageLoading) })
        {
            note.SetActive(shows && oldestShown);
            if (shows && oldestShown)
            {
                note.SetParent(lastShown.Object.Parent);
                note.At(Anchor.Top, 0, noteY);
            }
        }
    }

    private void LoadMorePressed()
    {
        if (_olderPageLoading)
        {
            return;
        }

        OlderPageLoading();
        if (statsViewController is { } shell)
        {
            shell.intialized = false;
            shell.OnShowView(true);
        }

        Log.Info("Load More Button Pressed");
    }

    private void OpenSession(StatsViewDataManager data, StatsDataSessionDataCollection collection, StatsViewBattleLogSessionItemController row) =>
        collection.RetrieveSessionDataForSessionId(row.currentSessionIdString ?? "", data.userIdForStats, 0, item =>
        {
            LoadingController.Required.HideLoading();
            loadingIndicator.SetActive(false);
            if (item is null)
            {
                Toast.Keep(MaterialIconKind.AlertCircleOutline, SessionNotOpened);
                return;
            }

            battleSessionDetailViewController.SetupForSessionIndex(row.sessionIndex, isFriendsSection, item);
            var stack = navStackControllerForDetailView ?? navController;
            if (stack is null)
            {
                return;
            }

            stack.PushViewController(battleSessionDetailViewController, animated: true);
            if (navStackControllerForDetailView is null)
            {
                willShowNavBarForSessionDetailPushCallback?.Invoke(stack.navBarController);
            }
        }, amFirst: true);

    private IEnumerator<Wait> WaitForAllData(StatsViewBattleLogSessionItemController row)
    {
        while (statsDataManager is { AllDataHasLoaded: false, IsLoading: true })
        {
            yield return Wait.NextFrame;
        }

        UserPressedViewDetailsButtonForSessionItem(row);
    }

    private IEnumerator<Wait> ShowTutorial()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (sessionInfoItemStack.Where(row => row.Object.IsActive).MaxBy(row => row.Object.AnchoredPosition.Y) is not { } top
            || BaseSingleton<TutorialOnboardingManager>.SharedInstance is not { } tutorial)
        {
            yield break;
        }

        tutorial.RegisterOnboardingAssociatedUIItem(top.viewDetailsButton.Object, OnboardingAssocaitedUIItemType.StatsFirstBattleLogItem);
        tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedStatsBattleLogSection);
        if (tutorial.TutorialTypeIsActiveOrPending(OnboardingTutorialItemType.StatsAboutBattleLogItem))
        {
            viewHolderController?.ScrollToHeight(TutorialScroll, 0);
        }
    }
}
