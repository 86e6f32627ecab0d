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

    public const string NotSavedText = "Your notification choice was not saved.";

    /// <summary>What the page says when neither its save's answer nor the profile read after it came.</summary>
    public static readonly string AnswerLostText = WriteWords.AnswerLost("notification change");

    private Dictionary<string, bool> _defaults = [];

    private readonly SettingsSaves _saves;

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

    /// <summary>Whether the hub said that the profile had loaded while it held none, as after a start whose read failed.</summary>
    private bool _profileMissed;

    public NotificationsSettingViewController() => _saves = new SettingsSaves(this, NotSavedText, AnswerLostText, TakeHubRecord);

    public void Initialize()
    {
        if (Hub.currentUserProfile is not { } profile)
        {
            Note("userProfile itself is null... Notification Settings not loaded. Returning...");
            _profileMissed = true;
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
        _saves.FollowHubRecord();
        if (_preferences?.notifications is not { } notifications)
        {
            // With no profile read yet there is nothing to change: the switch stays as it was.
            clickedToggle.SetWithoutNotify(!on);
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

        // The defaults filled in at the start are not hers to wait for, nor to be told of.
        var serial = _saves.Sent(userId, byMember ? "Saving your notification choices" : null);

        Verrick.UpdateUserProfile(userId, "notifications", preferences.notifications, _ => Ended(true, "Saved."), _ =>
        {
            Note("Save failed.");

            // The second try sends the whole record. It is read first: the first try may have landed with its answer lost,
            // and the record of before would put back what another screen saved meanwhile, a gender or a public page.
            Verrick.GetUserProfile(userId, reply =>
            {
                if (userId != Hub.LoggedInUserId || reply?.userProfile is not { } read)
                {
                    Ended(false, "The profile could not be read for a second attempt.");
                    return;
                }

                var record = read.playerPrefs ??= new PlayerPreferences();
                if (record.notifications is { } held && sent.All(entry => held.GetValueOrDefault(entry.Key) == entry.Value))
                {
                    Ended(true, "Saved: its answer was lost.");
                    return;
                }

                Note("Attempting second save using path root property...");
                record.notifications = _preferences?.notifications ?? preferences.notifications;
                Verrick.UpdateUserProfile(
                    userId, "playerPrefs", record,
                    _ => Ended(true, "Second attempted saved."), _ => Ended(false, "Second attempted save failed."));
            }, _ => Ended(false, "The profile could not be read for a second attempt."));
        });

        void Ended(bool saved, string line)
        {
            Note(line);
            if (saved)
            {
                _saves.Landed(serial);
                HandToHub();
            }
            else
            {
                _saves.Failed(serial, userId, () => Holds(sent), tell: byMember);
            }
        }
    }

    /// <summary>Once the server holds every switch sent, the hub's record does too, whatever read replaced it meanwhile.</summary>
    private void HandToHub()
    {
        if (_saves.UnderWay || _preferences is not { } shown || Hub.currentUserProfile is not { } profile
            || ReferenceEquals(profile.playerPrefs, shown))
        {
            return;
        }

        var record = profile.playerPrefs ??= new PlayerPreferences();
        record.notifications = shown.notifications;
        _preferences = record;
    }

    /// <summary>Whether the profile read back holds the switches sent, read as the page would show it.</summary>
    private static bool Holds(Dictionary<string, bool> sent)
    {
        var held = Hub.currentUserProfile?.playerPrefs?.notifications ?? [];
        return sent.All(entry => Shows(held, entry.Key) == entry.Value);
    }

    /// <summary>The switches show the hub's current profile; nothing is sent, since this is what the server holds.</summary>
    private void TakeHubRecord()
    {
        // A page whose profile had not come when the hub said it loaded takes the first one that the hub holds.
        if (_preferences is null)
        {
            if (_profileMissed)
            {
                Initialize();
            }

            return;
        }

        if (Hub.currentUserProfile is not { } profile)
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
            notifications[key] = Shows(notifications, key);
        }
    }

    /// <summary>A key that is missing is on, and those that a member cannot do without are on whatever was stored.</summary>
    private static bool Shows(Dictionary<string, bool> notifications, string key) =>
        AlwaysOn.Contains(key) || !notifications.TryGetValue(key, out var on) || on;

    protected override void OnCreate()
    {
        _defaults = [];
        foreach (var (key, toggle) in Switches)
        {
            _defaults[key] = toggle.IsOn;
        }

        Hub.HearUserProfileLoaded(Initialize);
        _saves.Listen();
    }

    /// <inheritdoc cref="SettingsSaves.Shown"/>
    public void Shown() => _saves.Shown();

    protected override void OnDestroy()
    {
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.UserProfileLoaded -= Initialize;
            _saves.StopListening(hub);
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
