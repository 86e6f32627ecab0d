namespace Corvane.MobileApp;

// Loading, the sub-tab strip and the session detail's nav bar.
public sealed partial class StatsViewController
{
    /// <summary>A full load the first time, and after a load-more or new sessions; otherwise a check for new sessions.</summary>
    public void OnShowView(bool isIncrementingLoad)
    {
        if (intialized)
        {
            // A load that ended while the stats were out of sight, or a check that failed, still takes the overlay down.
            statsDataManager?.CheckForNewData(
                changed =>
                {
                    if (changed)
                    {
                        intialized = false;
                        OnShowView(false);
                    }
                    else
                    {
                        FinishedLoadingIfShown();
                    }
                },
                FinishedLoadingIfShown);
            return;
        }

        // A load-more keeps the rows in sight and pressable: the battle log says under its button that they are coming.
        if (!isIncrementingLoad)
        {
            newDataLoadingIndicatorScreen.Alpha = 0;
            newDataLoadingIndicatorScreen.Object.SetActive(true);
        }

        InitializeView();
        if (statsDataManager is { } data)
        {
            var manager = data;
            data.LoadNewData(_ => FinishLoadingPerformanceData(), FinishLoadingBattleLogData, isIncrementingLoad, () => LoadFailed(manager, isIncrementingLoad));
        }
        else
        {
            Log.Error("We're null.");
        }

        ServerDataManager.SharedInstance?.GetGameSettings(_ => { });
        checkBackAfterOnboardingBlocker?.Object.SetActive(false);
        // A load-more leaves the member where she was, with the older rows coming in below her.
        if (!isIncrementingLoad)
        {
            battleLogViewController.viewHolderController?.scrollViewBehaviorController.ScrollToTop(0);
        }

        performanceViewController.viewHolderController?.scrollViewBehaviorController.ScrollToTop(0);
        BaseSingleton<AnalyticsDataManager>.SharedInstance?.SendDidOpenMainSection("Stats");
        performanceViewController.UpdateLevelValues();
        activeInScene = true;
    }

    /// <summary>
    /// A workout finished while the app was away shows on the open tab once the member is back: a new session count
    /// brings the battle log and the performance pages again, with the levels that the workout raised.
    /// </summary>
    public override void ApplicationDidFocus()
    {
        if (!intialized || !Object.IsActiveInHierarchy || statsDataManager is not { } data)
        {
            return;
        }

        data.CheckForNewData(changed =>
        {
            if (changed && data == statsDataManager && this.IsAlive())
            {
                ServerDataManager.Required.ReloadCharacterCardCountsAndLevels(Reload, Reload);
            }
        });

        void Reload()
        {
            if (data == statsDataManager && intialized && Object.IsActiveInHierarchy)
            {
                intialized = false;
                OnShowView(false);
            }
        }
    }

    private void InitializeView()
    {
        haveStarted = intialized = true;
        readingAgain.Enabled = false;
        mainNavBarInitialPos = navBar.Object.AnchoredPosition;
        navBar.SetButtonSelected(StartButtonIndex, animated: false);
        navBar.userPressedNavigationBarButtonCallback = UserPressedNavBarButton;

        if (currentStatsViewController is null)
        {
            currentStatsViewController = battleLogViewController;
            ShowOnlyCurrent();
        }
        if (needToNavigateToPerformance)
        {
            needToNavigateToPerformance = false;
            ShowPerformanceTab();
        }

        var hub = ServerDataManager.Required;
        if (statsDataManager?.userIdForStats == hub.LoggedInUserId && BaseSingleton<TutorialOnboardingManager>.SharedInstance is { } tutorial)
        {
            tutorial.RegisterOnboardingAssociatedUIItem(navBar.ButtonForIndex(0)?.Object, OnboardingAssocaitedUIItemType.StatsSectionPerformanceTabButton);
            tutorial.RegisterOnboardingAssociatedUIItem(navBar.ButtonForIndex(1)?.Object, OnboardingAssocaitedUIItemType.StatsSectionBattleLogTabButton);
            tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedStatsSectionFirstTime);
        }
    }

    /// <summary>
    /// A pressed sub-tab becomes the one that the first load's end opens: a tap made while the stats still load would
    /// otherwise be undone by it.
    /// </summary>
    private void UserPressedNavBarButton(Button button, bool animate)
    {
        if (Home is { } home && navBar.IndexForButton(button) is var index and >= 0 and <= 2)
        {
            home.BPMTab = index switch { 0 => BPMTab.Performance, 1 => BPMTab.BattleLogs, _ => BPMTab.Measurements };
        }

        NavigationToSectionForButton(button, animate);
    }

    private void FinishLoadingPerformanceData()
    {
        if (!Object.IsActiveInHierarchy)
        {
            return;
        }

        performanceViewController.DisplayGraphsUI();
        // While the strip slides every page is active: only the page that shows, or is coming, counts.
        if (currentStatsViewController == performanceViewController && performanceViewController.Object.IsActiveInHierarchy && Home is { } home)
        {
            home.BPMTab = BPMTab.Performance;
        }

        statsDidFinishLoading?.Invoke();
        FadeOutCover();
    }

    private void FinishedLoading()
    {
        if (invoked)
        {
            return;
        }

        invoked = true;
        HelpWait.Instance?.WaitForTime(0.15f, _ =>
        {
            LoadingController.Instance?.HideLoading();
            PressButtonOfHomeChoice();
        });
    }

    private void FinishedLoadingIfShown()
    {
        if (Object.IsActiveInHierarchy)
        {
            FinishedLoading();
        }
    }

    private void PressButtonOfHomeChoice()
    {
        switch (Home?.BPMTab ?? BPMTab.BattleLogs)
        {
            case BPMTab.Measurements: navBar.InvokeThirdButton(); break;
            case BPMTab.BattleLogs: navBar.InvokeSecondButton(); break;
            default: navBar.InvokeFirstButton(); break;
        }
    }

    private void FinishLoadingBattleLogData()
    {
        if (corutine_FinishLoadingBattleLogData is { IsRunning: true } || !Object.IsActiveInHierarchy)
        {
            return;
        }

        corutine_FinishLoadingBattleLogData = StartRoutine(FinishBattleLog());
    }

    private IEnumerator<Wait> FinishBattleLog()
    {
        yield return Wait.Until(() => OstrelServerDataManager.instance is not null);
        corutine_FinishLoadingBattleLogData = null;
        battleLogViewController.InitialSetOfStatsDataDidFinishLoading();
        battleLogViewController.StatsDataDidFinishLoading();
        FadeOutCover();
        if (Object.IsActiveInHierarchy && Home?.BPMTab == BPMTab.BattleLogs)
        {
            navBar.InvokeSecondButton();
        }
    }

    /// <summary>
    /// No overlay or cover stays up; the list says that it failed, and the next showing loads again. A page of older
    /// sessions that failed leaves the rows shown, and Load More asks for it again.
    /// </summary>
    private void LoadFailed(StatsViewDataManager manager, bool isIncrementingLoad)
    {
        if (manager != statsDataManager)
        {
            return;
        }

        intialized = false;
        LoadingController.Instance?.HideLoading();
        FadeOutCover();
        if (isIncrementingLoad && manager.totalActualSessions > 0)
        {
            battleLogViewController.OlderPageFailed();
            return;
        }

        battleLogViewController.ShowFailedState();
        performanceViewController.ShowFailedState();
        if (Object.IsActiveInHierarchy)
        {
            _failedLoad = manager;
            readingAgain.Enabled = true;
        }
    }

    /// <summary>
    /// A load that failed is tried again by itself, every few seconds, while the stats stay on their failure: the member
    /// need not find Try Again once the network is back. Stats put away load again as they show.
    /// </summary>
    public void ReadAgainAfterFailure()
    {
        if (_failedLoad == statsDataManager && !intialized)
        {
            Retry();
        }
    }

    /// <summary>Tries the whole load again at once, from the failed state.</summary>
    public void Retry()
    {
        // The levels and the home figures read the profile, which may have failed with the stats.
        ServerDataManager.SharedInstance?.RetryStartingLoads();

        // The load starts the strip on its first page: one tried again from the performance page stays on it.
        needToNavigateToPerformance |= currentStatsViewController == performanceViewController;
        intialized = false;
        battleLogViewController.UserDidLogOut();
        OnShowView(false);
    }

    private void FadeOutCover()
    {
        if (newDataLoadingIndicatorScreen.Object.IsActive)
        {
            newDataLoadingIndicatorScreen.TweenAlpha(0, CoverFadeSeconds).OnComplete(() => newDataLoadingIndicatorScreen.Object.SetActive(false));
        }
    }

    private void NavigationToSectionForButton(Button button, bool animated)
    {
        if (ViewControllerForButton(button) is not { } target)
        {
            Log.Error("No viewControllerForButton found for button: " + button.Object.Name);
            return;
        }

        if (target == currentStatsViewController)
        {
            return;
        }

        if (target != performanceViewController)
        {
            performanceViewController.SetAvatarCameraNotActive();
        }

        var index = navBar.IndexForButton(button);
        if (index is < 0 or > 2)
        {
            Log.Error("unexpected index");
            return;
        }

        currentStatsViewController?.ViewWillDisappear(animated: true, fromNavPush: false);
        Pages().ToList().ForEach(page => page.SetActive(true));
        currentStatsViewController = target;
        target.ViewWillAppear(true, false);

        var end = new Vector2((index - 1) * -PageWidth, mainNavSlideTransform.AnchoredPosition.Y);
        if (animated)
        {
            mainNavSlideTransform.TweenAnchoredPosition(end, SwitchSeconds).OnComplete(ShowOnlyCurrent);
        }
        else
        {
            mainNavSlideTransform.AnchoredPosition = end;
            ShowOnlyCurrent();
        }
    }

    private IEnumerable<SceneObject> Pages() =>
    [
        PageOf(performanceViewController), PageOf(battleLogViewController), PageOf(measurementsViewController),
    ];

    /// <summary>A page that lives on a stack slides with the stack.</summary>
    private SceneObject PageOf(NavigationViewController page) =>
        page == battleLogViewController && battleLogNavStackController is { } stack ? stack.Object
        : page == performanceViewController && performanceNavStackController is { } performance ? performance.Object
        : page == measurementsViewController && measurementsNavStackController is { } measurements ? measurements.Object
        : page.Object;

    private void ShowOnlyCurrent()
    {
        foreach (var page in new NavigationViewController[] { performanceViewController, battleLogViewController, measurementsViewController })
        {
            PageOf(page).SetActive(page == currentStatsViewController);
        }
    }

    private void BattleLogWillShowNavBar(NavigationStackNavBarController? bar)
    {
        if (battleLogNavBarInitialPos == Vector2.Zero && bar is not null)
        {
            battleLogNavBarInitialPos = bar.Object.AnchoredPosition;
        }

        var seconds = battleLogNavStackController?.animationDuration ?? SwitchSeconds;
        navBar.Object.TweenAnchoredPosition(mainNavBarInitialPos + new Vector2(0, NavBarHiddenLift), seconds);
        navBar.Object.GetOrAdd<CanvasGroup>().TweenAlpha(0, seconds);
    }

    private void BattleLogWillHideNavBar(NavigationStackNavBarController? bar)
    {
        var seconds = battleLogNavStackController?.animationDuration ?? SwitchSeconds;
        navBar.Object.TweenAnchoredPosition(mainNavBarInitialPos, seconds);
        navBar.Object.GetOrAdd<CanvasGroup>().TweenAlpha(1, seconds);
    }

    private void InitializeStatsView()
    {
        battleLogNavStackController ??= StackFor(battleLogViewController, 0);
        performanceNavStackController ??= StackFor(performanceViewController, -PageWidth);
        measurementsNavStackController ??= StackFor(measurementsViewController, PageWidth);
        battleLogViewController.willShowNavBarForSessionDetailPushCallback = BattleLogWillShowNavBar;
        battleLogViewController.willHideNavBarForSessionDetailPopCallback = BattleLogWillHideNavBar;
        battleLogViewController.statsViewController = this;
        performanceViewController.statsViewController = this;
    }

    /// <param name="x">The page's place on the strip.</param>
    private NavigationStackViewController? StackFor(NavigationStackableViewController page, float x)
    {
        var stack = CreateAppSubSectionNavStackController(mainNavSlideTransform, new Vector2(x, 0));
        if (stack is not null && stack.stackCount == 0)
        {
            stack.PushViewController(page, animated: false);
        }

        return stack;
    }
}
