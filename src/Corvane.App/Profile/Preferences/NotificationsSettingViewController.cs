namespace Corvane.MobileApp;

/// <summary>The e-mail, in-app and push switches of every kind of notification. Each change saves the whole map.</summary>
public sealed class NotificationsSettingViewController : Component
{
    /// <summary>A member cannot do without these, so they are on whatever was stored.</summary>
    public static readonly IReadOnlyList<string> AlwaysOn =
        ["Onboarding_Push", "Onboarding_InApp", "JoiningATeam_Push", "JoiningATeam_InApp"];

    private static readonly NotificationsSettingCategory[] Categories = Enum.GetValues<NotificationsSettingCategory>();

    /// <summary>The switches' states as laid out are the defaults.</summary>
    public required IReadOnlyDictionary<NotificationsSettingCategory, NotificationTogglePair> togglesDictionary;

    public bool logging;

    public const string NotSavedText = "Your notification choice was not saved. The switches show what your profile holds.";

    /// <summary>What the page says when neither its save's answer nor the profile read after it came.</summary>
    public static readonly string AnswerLostText = WriteWords.AnswerLost("notification change");

    private Dictionary<string, bool> _defaults = [];

    /// <summary>The saves sent and not yet answered, a second try included: a read-back meanwhile may predate them.</summary>
    private int _savesUnderWay;

    /// <summary>The record of the loaded profile; changes are ignored until there is one.</summary>
    private PlayerPreferences? _preferences;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// Every switch with its key, by category in the enumeration's order. A plain walk: sorting and projecting the map
    /// compiled for several milliseconds on the main thread as the page entered.
    /// </summary>
    private IEnumerable<(string Key, Toggle Toggle)> Switches
    {
        get
        {
            foreach (var category in Categories)
            {
                if (togglesDictionary.TryGetValue(category, out var pair))
                {
                    foreach (var entry in pair.Keyed(category))
                    {
                        yield return entry;
                    }
                }
            }
        }
    }

    public void Initialize()
    {
        if (Hub.currentUserProfile is not { } profile)
        {
            Note("userProfile itself is null... Notification Settings not loaded. Returning...");
            return;
        }

        if (profile.playerPrefs is null)
        {
            Note("playerPrefs didn't exist, so created one for this user.");
        }

        _preferences = profile.playerPrefs ??= new PlayerPreferences();

        // A map from before the third channel, with two keys a category, still counts as current.
        if (_preferences.notifications is not { } stored || stored.Count < 2 * togglesDictionary.Count)
        {
            Note("playerPref's notifications are null, or not full up-to-date with new notification system. "
                + "Creating them again for user.");
            SetDefaultValuesToNotifications();
        }

        FillUp(_preferences.notifications);
        SaveNotificationsSettings();
        UpdateInitialNotificationSettingsDisplay();
    }

    public void SetDefaultValuesToNotifications()
    {
        Note("Since user didn't have notifications set, setting default values for notifications.");
        _preferences?.notifications = new Dictionary<string, bool>(_defaults);
        SaveNotificationsSettings();
    }

    public void UpdateInitialNotificationSettingsDisplay()
    {
        foreach (var (key, toggle) in Switches)
        {
            toggle.SetWithoutNotify(_preferences?.notifications?.GetValueOrDefault(key) ?? toggle.IsOn);
        }
    }

    public void ToggleNotificationSettingCategory(Toggle clickedToggle)
    {
        var on = clickedToggle.IsOn;
        FollowHubRecord();
        if (_preferences?.notifications is not { } notifications)
        {
            return;
        }

        notifications[Switches.First(entry => entry.Toggle == clickedToggle).Key] = on;
        clickedToggle.SetWithoutNotify(on);
        Save(byMember: true);
    }

    /// <summary>A failure is tried once more, with the whole preference record.</summary>
    public void SaveNotificationsSettings() => Save(byMember: false);

    /// <summary>
    /// A change of the member's that was not saved is read back: the switches take what the profile holds, and the
    /// member is told unless the server turned out to hold the change after all.
    /// </summary>
    private void Save(bool byMember)
    {
        if (_preferences is not { } preferences)
        {
            return;
        }

        var userId = Hub.LoggedInUserId;
        var sent = new Dictionary<string, bool>(preferences.notifications ?? []);
        _savesUnderWay++;
        // The switch shows the choice at once: past the usual wait, the screen in front says that its save waits for the
        // server, on this page or on any she goes to, until the answer comes. The defaults filled in at the start are not
        // hers to wait for.
        var answered = false;
        if (byMember)
        {
            WriteWords.NoteWhileWaiting(Hub, () => answered || Hub.LoggedInUserId != userId, WriteWords.WaitingFor("Saving your notification choices"));
        }

        Verrick.UpdateUserProfile(userId, "notifications", preferences.notifications, _ => Ended(true, "Saved."), _ =>
        {
            Note("Save failed.");
            Note("Attempting second save using path root property...");

            // The whole record goes out as the hub holds it now, her switches on it: one read before this save's answer
            // may have replaced it, and the record of then holds other choices as they were, a public page since shown
            // or hidden among them.
            FollowHubRecord();
            Verrick.UpdateUserProfile(
                userId, "playerPrefs", _preferences ?? preferences,
                _ => Ended(true, "Second attempted saved."), _ => Ended(false, "Second attempted save failed."));
        });

        void Ended(bool saved, string line)
        {
            answered = true;
            _savesUnderWay--;
            Note(line);
            if (!saved)
            {
                Hub.DecideAfterReadBack(ServerHoldings.Profile, () => Holds(sent), outcome => SaveFailed(userId, outcome, byMember), this);
            }
        }
    }

    /// <summary>Whether the profile read back holds the switches sent.</summary>
    private bool Holds(Dictionary<string, bool> sent)
    {
        TakeHubRecord();
        return _preferences?.notifications is { } held && sent.All(entry => held.GetValueOrDefault(entry.Key) == entry.Value);
    }

    private void SaveFailed(string? member, WriteOutcome outcome, bool byMember)
    {
        if (IsDestroyed || member != Hub.LoggedInUserId || _savesUnderWay > 0)
        {
            return;
        }

        TakeHubRecord();
        Toast.Withdraw(AnswerLostText);
        if (byMember && outcome != WriteOutcome.Done)
        {
            Toast.Keep(outcome == WriteOutcome.NotDone ? MaterialIconKind.AlertCircleOutline : MaterialIconKind.ProgressClock,
                outcome == WriteOutcome.NotDone ? NotSavedText : AnswerLostText);
        }
    }

    /// <summary>What a read-back put in the hub replaces the record that the switches show, unless a save is on its way.</summary>
    private void HoldingsReadBack(ServerHoldings landed)
    {
        if (landed.HasFlag(ServerHoldings.Profile) && _savesUnderWay == 0)
        {
            TakeHubRecord();
        }
    }

    /// <summary>
    /// Each reload of the profile replaces the hub's record whole: the switches go over to the new one, so that a change
    /// lands in what every other screen reads, and a second try sends no other stale preference. While a save is out,
    /// the record read may predate it, and the switches shown are carried over instead.
    /// </summary>
    private void FollowHubRecord()
    {
        if (_preferences is null || Hub.currentUserProfile is not { } profile
            || ReferenceEquals(profile.playerPrefs, _preferences))
        {
            return;
        }

        if (_savesUnderWay > 0)
        {
            var preferences = profile.playerPrefs ??= new PlayerPreferences();
            preferences.notifications = _preferences.notifications;
            _preferences = preferences;
        }
        else
        {
            TakeHubRecord();
        }
    }

    /// <summary>The switches show the hub's current profile; nothing is sent, since this is what the server holds.</summary>
    private void TakeHubRecord()
    {
        if (_preferences is null || Hub.currentUserProfile is not { } profile)
        {
            return;
        }

        var preferences = profile.playerPrefs ??= new PlayerPreferences();
        if (!ReferenceEquals(preferences, _preferences))
        {
            preferences.notifications ??= new Dictionary<string, bool>(_defaults);
            FillUp(preferences.notifications);
            _preferences = preferences;
        }

        UpdateInitialNotificationSettingsDisplay();
    }

    /// <summary>A key that is missing is on, and those that a member cannot do without are on whatever was stored.</summary>
    private void FillUp(Dictionary<string, bool>? notifications)
    {
        if (notifications is null)
        {
            return;
        }

        foreach (var (key, _) in Switches)
        {
            notifications[key] = AlwaysOn.Contains(key) || !notifications.TryGetValue(key, out var on) || on;
        }
    }

    protected override void OnCreate()
    {
        _defaults = [];
        foreach (var (key, toggle) in Switches)
        {
            _defaults[key] = toggle.IsOn;
        }

        Hub.HearUserProfileLoaded(Initialize);
        Hub.HoldingsReadBack += HoldingsReadBack;
        Hub.ProfileReplaced += FollowHubRecord;
    }

    /// <summary>The page in front shows the hub's current record, which a reload may have replaced since.</summary>
    protected override void OnEnable() => FollowHubRecord();

    protected override void OnDestroy()
    {
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.UserProfileLoaded -= Initialize;
            hub.HoldingsReadBack -= HoldingsReadBack;
            hub.ProfileReplaced -= FollowHubRecord;
        }
    }

    private void Note(string line)
    {
        if (logging)
        {
            Log.Info($"[Notifications] {line}");
        }
    }
}
