using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The rules of a streak pass, which stretches the window to the next workout once, and the pass cards, menu and
/// cutscene of the streak page. The whole streak record goes to the server when a pass is spent.
/// </summary>
public sealed class StreakPassController : Singleton<StreakPassController>
{
    public const int PassIncreaseHours = 78;
    public const int LongestWindowHours = 156;
    public const int TooLateHours = 155;
    public const int MaxPasses = 3;
    public const int CooldownDays = 28;

    /// <summary>What the page says when the profile read back after a lost reply holds the pass used.</summary>
    public const string ProtectedText = "Streak protected! Your streak pass was used.";

    public required StreakPassCard[] streakPassCards;
    public required StreakPassMenu streakPassMenu;
    public required StreakPassCutscene cutscene;
    public required CanvasGroup streakScreenGroup;
    public StreakRewardPageViewController? streakRewardViewController;

    public string streakInfoButtonText =
        "A streak pass adds [STREAK_PASS_INCREASE] hours to the time you have for your next workout, up to "
        + "[STREAK_TIMER_TOTAL] hours in all, and brings back a streak that has just run out. A pass can be used "
        + $"until {TooLateHours} hours after your last workout. You can hold "
        + "[STREAK_PASSES_MAX_QUANTITY] passes and use one every [STREAK_PASS_COOLDOWN] days.";

    private bool _dataLoaded;

    /// <summary>While a pass's activation shows the page again: its row keeps the pass until the cutscene ends.</summary>
    private bool _showingAgain;

    public bool DataLoaded => _dataLoaded;

    public static UserProfile? UserProfile => ServerDataManager.SharedInstance?.currentUserProfile;

    public static StreakDetails? UserStreakDetails => UserProfile?.streakDetails;

    private static DateTime LastSession => ServerDataManager.Required.GamesparksMostRecentSessionTime();

    private static double HoursSinceLastSession => (Time.LocalNow - LastSession).TotalHours;

    public void RefreshData()
    {
        var passes = UserStreakDetails?.streakPasses ?? 0;
        for (var i = 0; i < streakPassCards.Length; i++)
        {
            streakPassCards[i].Initialize(i < passes ? CardSlotState.Filled : CardSlotState.Empty);
        }

        streakPassMenu.Initialize();
    }

    /// <summary>
    /// The page comes in front: the pass row shows the hub's current record, which a profile read may have replaced
    /// since. The controller sits above the page and stays enabled while it is away, so the page's view calls this.
    /// </summary>
    public void Shown()
    {
        if (!_showingAgain)
        {
            RefreshData();
        }
    }

    public bool CanUseStreakPass() =>
        _dataLoaded
        && UserStreakDetails is { streakPasses: >= 1, streakGuardianActive: false }
        && GetDateForStreakPassCooldownUp() <= Time.LocalNow
        && HoursSinceLastSession < TooLateHours;

    /// <summary>Spends a pass; a server that refuses it has the phone undo it, and the member is told.</summary>
    public void ActivateStreakPass()
    {
        if (!_dataLoaded || UserStreakDetails is not { } streak)
        {
            return;
        }

        var before = (streak.streakPasses, streak.streakPassUsedTimestamp, streak.streakGuardianActive,
            streak.hoursBetweenSessionForStreak, streak.currentStreak);
        streak.streakPasses--;
        streak.streakPassUsedTimestamp = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        streak.streakGuardianActive = true;
        streak.hoursBetweenSessionForStreak = Math.Min(streak.hoursBetweenSessionForStreak + PassIncreaseHours, LongestWindowHours);
        if (streak.currentStreak == 0 && streak.lastRecordedStreak > 0)
        {
            streak.currentStreak = streak.lastRecordedStreak;
        }

        ShowPageAgain();

        // After the page is shown again: hiding it would end the cutscene's animation half-way.
        cutscene.Play();

        // The page shows the pass used at once: past the usual wait the screen in front says that the server has not
        // answered yet, here or wherever she goes, until it does.
        var (answered, member) = (false, ServerDataManager.Required.LoggedInUserId);
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered || ServerDataManager.Required.LoggedInUserId != member,
            WriteWords.WaitingFor("Using your streak pass"));
        Verrick.UpdateUserProfile(
            member, "streakDetails", streak,
            _ =>
            {
                answered = true;
                Note("Activated.");
                ShowOnHome();
            },
            _ =>
            {
                answered = true;
                Note("Activation failed.");

                // A write whose reply was lost may have spent the pass: the profile read back says whether the server
                // holds it spent (a guardian on, which only a pass turns on), and only a pass it does not hold is given back.
                var decidedAtOnce = true;
                ServerDataManager.Required.DecideAfterReadBack(
                    ServerHoldings.Profile,
                    () => UserStreakDetails is { streakGuardianActive: true } held && held.streakPasses == before.streakPasses - 1,
                    outcome =>
                    {
                        if (outcome == WriteOutcome.NotKnownYet)
                        {
                            decidedAtOnce = false;
                            ModalWindowManager.Instance?.ShowMessage("Streak Passes", WriteWords.AnswerLost("streak pass"));
                        }
                        else if (outcome == WriteOutcome.Done)
                        {
                            Note("Activated, as the profile read back shows.");
                            PassTaken(afterWaiting: !decidedAtOnce);
                        }
                        else
                        {
                            cutscene.Object.SetActive(false);
                            if (ReferenceEquals(UserStreakDetails, streak))
                            {
                                (streak.streakPasses, streak.streakPassUsedTimestamp, streak.streakGuardianActive,
                                    streak.hoursBetweenSessionForStreak, streak.currentStreak) = before;
                            }

                            ShowPageAgain();
                            RefreshData();
                            ModalWindowManager.Instance?.ShowMessage(
                                "Streak Passes", "Your streak pass could not be used right now, so you still have it. Please try again later.");
                        }
                    },
                    owner: this);
            });
    }

    /// <summary>
    /// The server holds the pass spent, as the profile read back shows: the cards and home show the streak it brought
    /// back. Once the cutscene has gone, the member is told: after a wait, in a message; else in a note.
    /// </summary>
    private void PassTaken(bool afterWaiting)
    {
        RefreshData();
        ShowOnHome();
        if (afterWaiting)
        {
            ModalWindowManager.Instance?.ShowMessage("Streak Passes", "Your streak pass was used: your streak is protected.");
        }
        else if (!cutscene.Object.IsActive)
        {
            Toast.Show(MaterialIconKind.CheckCircleOutline, ProtectedText);
        }
    }

    public void OpenStreakPassMenu()
    {
        streakPassMenu.Object.SetActive(true);
        streakPassMenu.Initialize();
    }

    /// <summary>The fade runs on the switchboard: pressing the store tab takes the home tab, and this page, out of sight.</summary>
    public void OpenStorePage() => (Switchboard.Instance ?? (Component)this).StartRoutine(DelayedOpenStorePage());

    public void OnClickInfoButton() =>
        ModalWindowManager.Instance?.ShowMessage("Streak Passes", FormatTextPlaceholders(streakInfoButtonText));

    /// <summary>Negative once the window has passed.</summary>
    public int GetStreakTimer() =>
        (int)(((UserStreakDetails?.hoursBetweenSessionForStreak ?? 0) * 3600.0) - (Time.LocalNow - LastSession).TotalSeconds);

    public int GetHoursBetweenSessionsForStreak() => UserStreakDetails?.hoursBetweenSessionForStreak ?? 0;

    public DateTime GetLastSessionDate() => LastSession;

    public DateTime GetNextSessionDue() => LastSession.AddHours(GetHoursBetweenSessionsForStreak());

    /// <summary>A member who has never used a pass has no cooldown.</summary>
    public DateTime GetDateForStreakPassCooldownUp() => UserStreakDetails?.streakPassUsedTimestamp is { } used
        ? DateTimeOffset.FromUnixTimeMilliseconds(used).LocalDateTime.AddDays(CooldownDays)
        : DateTime.MinValue;

    public static string FormatDateTimeString(DateTime date) => date.ToString("MMM d, h:mmtt", CultureInfo.CurrentCulture);

    /// <summary>The sign first, then the parts of the span's size: -1800 s read "-0h 30m 0s ".</summary>
    public static string GetTimeInString(int seconds)
    {
        var size = TimeSpan.FromSeconds(Math.Abs((long)seconds));
        var any = seconds != 0;
        return (seconds < 0 ? "-" : "")
            + (any ? $"{(int)size.TotalHours}h " : "")
            + (any ? $"{size.Minutes}m " : "")
            + (any ? $"{size.Seconds}s " : "");
    }

    public string FormatTextPlaceholders(string text)
    {
        var withPass = LastSession.AddHours(Math.Min(GetHoursBetweenSessionsForStreak() + PassIncreaseHours, LongestWindowHours));
        return text
            .Replace("[STREAK_PASS_INCREASE]", Invariant(PassIncreaseHours), StringComparison.Ordinal)
            .Replace("[STREAK_TIMER_TOTAL]", Invariant(LongestWindowHours), StringComparison.Ordinal)
            .Replace("[STREAK_PASSES_MAX_QUANTITY]", Invariant(MaxPasses), StringComparison.Ordinal)
            .Replace("[STREAK_PASS_COOLDOWN]", Invariant(CooldownDays), StringComparison.Ordinal)
            .Replace("[NEXT_SESSION_DUE_WITH_PASS]", FormatDateTimeString(withPass), StringComparison.Ordinal)
            .Replace("[NEXT_SESSION_DUE]", FormatDateTimeString(GetNextSessionDue()), StringComparison.Ordinal)
            .Replace("[RECOVERABLE_STREAK]", Invariant(UserStreakDetails?.lastRecordedStreak ?? 0), StringComparison.Ordinal);
    }

    protected override void OnCreate()
    {
        ServerDataManager.Required.UserProfileLoaded += ProfileLoaded;
        Switchboard.Required.UserLoggedIn += UserLoggedIn;
    }

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Note(string line)
    {
        if (DebugManager.IsVerbose)
        {
            Log.Info("Streak Pass: " + line);
        }
    }

    private static void UserLoggedIn(bool loggedIn)
    {
        UnopenedChests.LoggedIn(loggedIn);
        if (loggedIn)
        {
            OwedStreakGrants.SendOwed();
            OwedShareRewards.SendOwed();
        }
    }

    private void ProfileLoaded()
    {
        _dataLoaded = true;
        RefreshData();
    }

    private void ShowPageAgain()
    {
        View.Hide("Home", "StreakViewCentralSlide", instantly: true);
        View.Hide("Home", "StreakViewTopForever", instantly: true);
        MainViews.Streak.Hide(instantly: true);
        _showingAgain = true;
        MainViews.Streak.Show(instantly: true);
        _showingAgain = false;
        ShowOnHome();
    }

    /// <summary>
    /// Home's streak box and streak tile, under the page, show the same streak. The hub's announcement, or a refresh of
    /// every tile, would show this page anew and end the cutscene half-way: only these two are set up again.
    /// </summary>
    private void ShowOnHome()
    {
        streakRewardViewController?.streakHomeScreenInfoBox?.RefreshValue();
        if (HomeScreenController.Instance is { } home)
        {
            home.legacyHomeScreenViewController.ShowStreakUnderThePage();
            home.centerBoxesViewController.RefreshCenterView();
            home.bottomBoxesViewController.SetupStreakReward(WorkoutClock.CurrentStreak > 0);
        }
    }

    /// <summary>Fades the page out on the way to the store; the page is whole again once the fade has hidden it.</summary>
    private IEnumerator<Wait> DelayedOpenStorePage()
    {
        while (streakScreenGroup.Alpha > 0)
        {
            yield return Wait.Seconds(0.02f);
            streakScreenGroup.Alpha -= 0.1f;
            if (streakScreenGroup.Alpha <= 0.75f)
            {
                HomeScreenMenuViewController.Instance?.PressButton(HomeScreenMenuButtons.store);
            }

            if (streakScreenGroup.Alpha <= 0)
            {
                streakScreenGroup.Alpha = 0;
                MainViews.Streak.Hide();
                break;
            }
        }

        // Whole again for its next showing, once the hide has taken it away.
        yield return Wait.Seconds(0.3f);
        streakScreenGroup.Alpha = 1;

        // The member came for a pass: the store shows where one is sold, once its lists are in.
        StoreCosmeticItemController? PassOnSale() => Scenes.FindAll<StoreCosmeticItemController>()
            .Find(cell => cell.targetType == StoreCosmeticItemTargetType.StreakPass && cell.Object.IsActiveInHierarchy);
        var giveUp = Time.Now + 5;
        yield return Wait.Until(() => PassOnSale() is not null || Time.Now > giveUp
            || HomeScreenController.Instance?.currentScreen != HomeScreenMenuButtons.store);
        if (PassOnSale() is { } pass)
        {
            pass.Object.GetInParents<ScrollView>()?.Reveal(pass.Object);
        }
    }
}
