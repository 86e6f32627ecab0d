using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The keys of the member's team-chat settings.</summary>
public enum TeamChatSettingCategory
{
    lastTimestampChatOpened = 0,
}

/// <summary>
/// Keeps the member's team-chat settings in the profile's player preferences, and saves them to the server. Today the
/// one setting is when the member last opened the team chat.
/// </summary>
public sealed class TeamChatSettingsController : Singleton<TeamChatSettingsController>
{
    private const string NotReady = "Settings are not yet properly initialized. Failed to change team chat setting.";

    public bool _enableLogging;

    private bool _initialized;

    private const string OpenedKey = nameof(TeamChatSettingCategory.lastTimestampChatOpened);

    /// <summary>The profile's field of the settings, whose one setting is the chat's last opening.</summary>
    public const string Field = "teamChatSettings";

    /// <summary>
    /// The last opening of the chat, kept on the device until the server has it: lost, home's chat badge would go on
    /// counting what she has read, after a restart too. The chat's count sends one left owed as it first counts.
    /// </summary>
    public static readonly OwedStamp Opened = new(
        "OwedTeamChatOpened", "the time that the team chat was last opened",
        profile => long.TryParse(
            profile.playerPrefs?.teamChatSettings?.GetValueOrDefault(OpenedKey), NumberStyles.None, CultureInfo.InvariantCulture, out var at)
            ? at
            : null,
        (profile, at) =>
        {
            profile.playerPrefs ??= new PlayerPreferences();
            profile.playerPrefs.teamChatSettings ??= [];
            profile.playerPrefs.teamChatSettings[OpenedKey] = at.ToString(CultureInfo.InvariantCulture);
        });

    private static Dictionary<string, string>? Settings =>
        ServerDataManager.SharedInstance?.currentUserProfile?.playerPrefs?.teamChatSettings;

    /// <summary>Prepares the settings of each newly loaded profile; a profile without them gets them, saved once.</summary>
    public void Initialize()
    {
        if (ServerDataManager.SharedInstance?.currentUserProfile is not { } profile)
        {
            Note("userProfile itself is null... Team Chat Settings not loaded. Returning...");
            return;
        }

        if (DebugManager.Instance?.showDebugMessagesInConsole == true)
        {
            Log.Info("userProfile data is loaded, TeamChatSettings is initialized.");
        }

        _initialized = true;
        profile.playerPrefs ??= new PlayerPreferences();
        var created = profile.playerPrefs.teamChatSettings is null;
        if (created)
        {
            Note("playerPref's Team Chat settings are null. Creating a new one...");
            profile.playerPrefs.teamChatSettings = [];
        }

        foreach (var name in Enum.GetNames<TeamChatSettingCategory>())
        {
            profile.playerPrefs.teamChatSettings!.TryAdd(name, "");
        }

        if (created)
        {
            SaveUserProfile();
        }
    }

    public string GetTeamChatSetting(string providedKey)
    {
        if (!_initialized || Settings is not { } settings)
        {
            Note(NotReady);
            return "";
        }

        return settings.GetValueOrDefault(providedKey) ?? "";
    }

    /// <summary>Stores a known key's value, and saves the settings in any case; an opening is kept until it lands.</summary>
    public void ChangeTeamChatSetting(string providedKey, string valueToChange)
    {
        if (!_initialized || Settings is not { } settings)
        {
            Note(NotReady);
            return;
        }

        if (providedKey == OpenedKey && long.TryParse(valueToChange, NumberStyles.None, CultureInfo.InvariantCulture, out var opened))
        {
            // The opening only moves forward: a page that reads again after she opened the chat marks as seen the
            // newest message of an earlier count, and an older time would make unread what she has read.
            if (long.TryParse(settings.GetValueOrDefault(OpenedKey), NumberStyles.None, CultureInfo.InvariantCulture, out var held)
                && held >= opened)
            {
                return;
            }

            Note("Team Chat was opened! Storing new open timestamp: " + valueToChange);
            settings[OpenedKey] = valueToChange;
            Opened.Owe(opened, PostOpened);
            return;
        }

        if (settings.ContainsKey(providedKey))
        {
            settings[providedKey] = valueToChange;
        }

        SaveUserProfile();
    }

    /// <summary>Sends an opening that an earlier run or a failed write left owed, if any is.</summary>
    public static void SendOwedOpening() => Opened.Send(PostOpened);

    internal void SaveUserProfile()
    {
        if (!_initialized || Settings is not { } settings)
        {
            return;
        }

        Note("Saving... ");
        Verrick.UpdateUserProfile(
            ServerDataManager.SharedInstance?.LoggedInUserId, Field, settings,
            _ => Note("Saved."), _ => Note("Save failed."));
    }

    /// <summary>Sends the settings whole, as the server keeps them, with the opening that is owed.</summary>
    private static void PostOpened(string? member, long at, Action<bool> landed, Action<string> failed, Action<string> refused)
    {
        var settings = new Dictionary<string, string>(Settings ?? []) { [OpenedKey] = at.ToString(CultureInfo.InvariantCulture) };
        Verrick.UpdateUserProfile(member, Field, settings, landed, failed, refused);
    }

    /// <summary>Stores the present moment as the last opening of the chat: Unix milliseconds in decimal.</summary>
    public static void StampChatOpened() => StampChatOpened(new DateTimeOffset(Time.UtcNow));

    /// <summary>Stores a moment as the last opening of the chat: what came after it counts as unread.</summary>
    public static void StampChatOpened(DateTimeOffset at)
    {
        Scenes.Find<TeamChatManager>()?.Seen();
        Instance?.ChangeTeamChatSetting(
            nameof(TeamChatSettingCategory.lastTimestampChatOpened),
            // Rounded up: a message within the same millisecond is not left unread by the server's finer clock.
            at.AddTicks(TimeSpan.TicksPerMillisecond - 1).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnCreate() => StartRoutine(WaitForHub());

    protected override void OnDestroy() => ServerDataManager.SharedInstance?.UserProfileLoaded -= Initialize;

    private IEnumerator<Wait> WaitForHub()
    {
        yield return Wait.Until(() => ServerDataManager.SharedInstance is not null);
        ServerDataManager.SharedInstance!.UserProfileLoaded += Initialize;
    }

    private void Note(string line)
    {
        if (_enableLogging)
        {
            Log.Info("DT - Team Chat Settings: " + line);
        }
    }
}
