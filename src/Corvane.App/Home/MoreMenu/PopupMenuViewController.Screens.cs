namespace Corvane.MobileApp;

// The entries that open a screen of the app.
public sealed partial class PopupMenuViewController
{
    /// <summary>The stats open after the first workout, the team screens with the last of the training.</summary>
    private const int SessionsToUnlockStats = 1;
    private const int SessionsToUnlockTeams = TrainingCard.Workouts;

    /// <summary>The onboarding state of a member who has not worked out yet.</summary>
    private const int StateBeforeFirstSession = 20;

    public const string GearLoadingText = "Loading your gear...";
    public const string GearFailedText = "Your gear could not be loaded. Check your connection, then press Gear again.";

    private MembershipView? _membershipView;
    private ProfileSettingsView? _profileSettingsView;

    private static bool HasFinishedOnboarding => Hub.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted;

    public void OnClickAcheivments() => OpenByEvent(ScreenEvents.ShowAchievements);

    public void OnClickDailyQuests() => OpenByEvent(ScreenEvents.ShowQuests);

    public void OnClickSettings() => OpenByEvent(ScreenEvents.ShowSettings);

    public void OnClickBattleLog() =>
        OpenStats(BPMTab.BattleLogs, () => notificationsRegister.ClearNotificationsFor(NotificationArea.BattleLog));

    public void OnClickPerformance() => OpenStats(BPMTab.Performance);

    public void OnClickMeasurements() => OpenStats(BPMTab.Measurements);

    public void OnClickNotifications() => OpenOverHome(() => NotificationsController.Required.OpenNotificationsCenterView());

    public void OnClickMessages() => OpenOverHome(NotificationsController.Required.OpenMessagesView);

    public void OnClickGameGuide()
    {
        CloseAnyMenuView();
        NotificationsController.Required.OpenNewsCenterView();
        ReturnToLastTab();
        Home.SelectAndHide();
    }

    public void OnClickTeams() => OpenTeamScreen(TeamViewController.Required.ShowTeamHomeView);

    public void OnClickTeamLeaderboards() => OpenTeamScreen(TeamViewController.Required.ShowLeaderboardsView);

    /// <summary>The find-team screen, with its search and filters; the team ranks have an entry of their own.</summary>
    public void OnClickTeamSearch() => OpenTeamScreen(() => TeamViewController.Required.findTeamsView?.Object.SetActive(true));

    public void OnClickGear() => OpenGearPage(_ => { });

    public void OnClickCosmetics() => OpenGearPage(page => page.shortCut_cosmeticsToggle?.IsOn = true);

    public void OnClickSocialFeed()
    {
        CloseViewsAndMenu();
        WebViewManager.Required.OpenFeedView();
    }

    public void OnClickVeylaChat()
    {
        CloseViewsAndMenu();
        WebViewManager.Required.OpenVEYLAChatView();
    }

    public void OnClickFriends()
    {
        CloseViewsAndMenu();
        WebViewManager.Required.OpenSearchView();
        notificationsRegister.ClearNotificationsFor(NotificationArea.Friends);
    }

    public void OnClickMembership()
    {
        CloseViewsAndMenu();
        _membershipView = _membershipView.OrNull() ?? membershipViewPrefab.Instantiate();
    }

    public void OnClickProfileSettings()
    {
        CloseViewsAndMenu();
        _profileSettingsView = _profileSettingsView.OrNull() ?? profileSettingsViewPrefab.Instantiate();
    }

    /// <summary>Clears the way to the stats tab, a step each frame.</summary>
    public IEnumerator<Wait> StatsViewDelay(Action callback)
    {
        ResetProfile();
        yield return Wait.NextFrame;
        CloseAnyMenuView();
        yield return Wait.NextFrame;
        uiView.Hide();
        yield return Wait.NextFrame;
        callback();
    }

    /// <summary>
    /// Says how many workouts she still needs, counted as home's training card counts those done, so that the two agree;
    /// with none left, what opens the section is the rest of her lessons.
    /// </summary>
    private static void Refuse(int sessionsToUnlock)
    {
        Home.Reselect();
        var needed = sessionsToUnlock - TrainingCard.WorkoutsDone();
        if (needed > 0)
        {
            OnboardingManager.Required.ShowUnlockPopup(needed);
        }
        else
        {
            OnboardingManager.Required.ShowLessonsLeftPopup();
        }
    }

    private void OpenByEvent(string gameEvent)
    {
        CloseViewsAndMenu();
        GameEvents.Send(gameEvent);
        Home.SetScreenTypeToNone();
    }

    private void OpenOverHome(Action open)
    {
        CloseAnyMenuView();
        open();
        Home.SetScreenTypeToNone();
        Home.SelectAndHide();
    }

    private void OpenStats(BPMTab subTab, Action? opened = null) => StartRoutine(StatsViewDelay(() =>
    {
        if (!HasFinishedOnboarding && (int)Hub.GetVRAppOnboardingState() <= StateBeforeFirstSession)
        {
            Refuse(SessionsToUnlockStats);
            return;
        }

        Home.BPMTab = subTab;
        GameEvents.Send(ScreenEvents.ShowStats);
        TabNavigationController.Required.SwitchToStats();
        Home.SetScreenTypeToNone();
        opened?.Invoke();
    }));

    private void OpenTeamScreen(Action open)
    {
        if (HasFinishedOnboarding)
        {
            uiView.Hide();
            OpenOverHome(open);
        }
        else
        {
            Refuse(SessionsToUnlockTeams);
        }
    }

    /// <summary>
    /// Opens the gear page. While the member's gear has not been read (its reads failed at the start, say), the press
    /// asks for it again and says so, then opens the page once it has come, unless she pressed something else meanwhile;
    /// if it cannot be read, the note says that.
    /// </summary>
    private void OpenGearPage(Action<GearPageController> opened)
    {
        var cards = CardData.Required;
        if (!cards.IsReady())
        {
            Log.Warning("CardData Not ready yet");
            ReadGearThenOpen(cards, opened);
            return;
        }

        CloseViewsAndMenu();
        var page = GearPageController.Required;
        page.ShowMainPage();
        opened(page);
    }

    private void ReadGearThenOpen(CardData cards, Action<GearPageController> opened)
    {
        if (!cards.RetryingLoads)
        {
            Hub.RetryStartingLoads();
        }

        var presses = Input.Presses;
        Toast.Keep(MaterialIconKind.ClockOutline, GearLoadingText, until: () => cards.IsReady() || !cards.RetryingLoads);
        cards.RunCoroutine(Steps.After(Wait.Until(() => cards.IsReady() || !cards.RetryingLoads), () =>
        {
            if (!cards.IsReady())
            {
                Log.Warning("The gear could not be read: " + cards.DataReceivedStatus().ReplaceLineEndings(" "));
                Toast.Keep(MaterialIconKind.AlertCircleOutline, GearFailedText);
            }
            else if (Input.Presses == presses && this.IsAlive())
            {
                OpenGearPage(opened);
            }
        }));
    }
}
