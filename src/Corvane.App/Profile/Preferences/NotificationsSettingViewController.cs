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

    private Dictionary<string, bool> _defaults = [];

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

        if (_preferences.notifications is { } notifications)
        {
            foreach (var (key, _) in Switches)
            {
                notifications[key] = AlwaysOn.Contains(key) || !notifications.TryGetValue(key, out var on) || on;
            }
        }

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
        _preferences?.notifications?[Switches.First(entry => entry.Toggle == clickedToggle).Key] = clickedToggle.IsOn;
        SaveNotificationsSettings();
    }

    /// <summary>A failure is tried once more, with the whole preference record.</summary>
    public void SaveNotificationsSettings()
    {
        if (_preferences is not { } preferences)
        {
            return;
        }

        var userId = Hub.LoggedInUserId;
        Verrick.UpdateUserProfile(userId, "notifications", preferences.notifications, _ => Note("Saved."), _ =>
        {
            Note("Save failed.");
            Note("Attempting second save using path root property...");
            Verrick.UpdateUserProfile(
                userId, "playerPrefs", preferences,
                _ => Note("Second attempted saved."), _ => Note("Second attempted save failed."));
        });
    }

    protected override void OnCreate()
    {
        _defaults = [];
        foreach (var (key, toggle) in Switches)
        {
            _defaults[key] = toggle.IsOn;
        }

        Hub.HearUserProfileLoaded(Initialize);
    }

    protected override void OnDestroy() => ServerDataManager.SharedInstance?.UserProfileLoaded -= Initialize;

    private void Note(string line)
    {
        if (logging)
        {
            Log.Info($"[Notifications] {line}");
        }
    }
}
