/*
 * Reads preferences from the logged-in member's profile and writes them through SetPreference,
 * which stores the value locally, sends it and then notifies the screens. Without a profile the
 * getters fall back to a default and the setters send nothing. The push category setters and the
 * Facebook members are inert.
 */
namespace Corvane.MobileApp.ServerData;

// The preferences kept in the profile. A change shows at once and is uploaded behind it.
public sealed partial class ServerDataManager
{
    public const string kDefaultMaleAvatar = "AV01";
    public const string kDefaultFemaleAvatar = "AV02";

    /// <summary>
    /// Looked up at each use, because a profile reload replaces the whole object.
    /// </summary>
    private PlayerPreferences? Preferences => currentUserProfile?.playerPrefs;

    public string? GetAvatarChoice() => Preferences?.avatarType;

    public bool CurrentAvatarChoiceIsMale() => AvatarShortCodeIsMale(GetAvatarChoice());

    /// <summary>
    /// Any code but the female default counts as male, null included, so a member without a choice
    /// reads as male.
    /// </summary>
    public bool AvatarShortCodeIsMale(string? avatarShortCode) => avatarShortCode != kDefaultFemaleAvatar;

    public bool UserGenderIsFemale() => string.Equals(Preferences?.Gender, "female", StringComparison.OrdinalIgnoreCase);

    public void SetAvatarChoice(string avatarChoice, Action? successCallback = null, Action<string>? failedCallback = null) =>
        SetPreference("avatarType", avatarChoice, prefs => prefs.avatarType = avatarChoice, successCallback, failedCallback);

    public void SetAvatarChoiceToMale(bool toMale) => SetAvatarChoice(toMale ? kDefaultMaleAvatar : kDefaultFemaleAvatar);

    /// <summary>
    /// The match is exact and case-sensitive; a missing value reads as not public.
    /// </summary>
    public bool GetPublicVideoPrivacySetting() => Preferences?.areVideosPublic == "true";

    public void SetPublicVideoPrivacySetting(bool isOn)
    {
        // Written out because bool.ToString() gives "True", which the getter would not match.
        string value = isOn ? "true" : "false";
        SetPreference("areVideosPublic", value, prefs => prefs.areVideosPublic = value);
    }

    public bool PushNotificationSettingKeyIsEnabled(string key) => Preferences?.notifications?.GetValueOrDefault(key) ?? false;

    /// <summary>The back end has no request for the push categories: nothing is sent and the callback is not called.</summary>
    public void SetPushNotificationSettingKey(string key, bool toEnabled, Action<bool>? finishedCallback = null)
    {
    }

    /// <inheritdoc cref="SetPushNotificationSettingKey"/>
    public void SetPushNotificationSettings(
        List<string>? keysToEnable, List<string>? keysToDisable, Action<bool>? finishedCallback = null)
    {
    }

    public bool EnableFacebookFeatures() => false;

    public bool DisableExtraUserDetailsIfNotFriends() => false;

    /// <summary>Does nothing while <see cref="EnableFacebookFeatures"/> is off: no such token is kept.</summary>
    public void ResetFacebookAccessToken()
    {
    }

    /// <summary>
    /// The name sent and the field that store sets must be the same preference, or phone and server
    /// drift apart.
    /// </summary>
    private void SetPreference(
        string name, string value, Action<PlayerPreferences> store, Action? success = null, Action<string>? failed = null)
    {
        // Without a profile neither callback runs.
        if (currentUserProfile is not { } profile)
        {
            Log.Error("can't set avatar, is null profile");
            return;
        }

        // Preferences created here stay on the profile. The value is stored before the upload, and
        // a failure reported later does not take it back here.
        store(profile.playerPrefs ??= new PlayerPreferences());
        Api.UpdatePlayerPrefs(name, value, response => Report(response, _ => success?.Invoke(), failed));
        NotifyScreens();
    }
}
