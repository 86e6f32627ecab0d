namespace Corvane.MobileApp;

public enum ProfileSettingCategory
{
    showPublicProfile,
    gameplayVideos,
    webcamView,
}

/// <summary>The three switches of the member's public page. Each change is saved at once.</summary>
public sealed class PublicProfileSettingsViewController : Component
{
    public required IReadOnlyDictionary<ProfileSettingCategory, Toggle> togglesDictionary;
    public required Label currentUserProfileLinkText;

    private string fullProfileLink = "";

    /// <summary>The record of the loaded profile; changes are ignored until there is one.</summary>
    private PublicProfile? _stored;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public void Initialize()
    {
        if (Hub.currentUserProfile is not { } profile)
        {
            Note("userProfile itself is null... Public Profile Settings not loaded. Returning...");
            return;
        }

        var memberPage = $"/member/{Uri.EscapeDataString(profile.username ?? "")}";
        fullProfileLink = AppSettings.CommunityUrl + memberPage;
        currentUserProfileLinkText.Text = WebAddress.ForMember(AppSettings.CommunityUrl) + memberPage;
        var preferences = profile.playerPrefs ??= new PlayerPreferences();
        if (preferences.publicProfile is null)
        {
            Note("playerPref's Public Profile settings are null.");
        }

        _stored = preferences.publicProfile ??= new PublicProfile();
        UpdateInitialPublicProfileSettingsDisplay();
    }

    public void UpdateInitialPublicProfileSettingsDisplay()
    {
        if (_stored is not null)
        {
            foreach (var (category, toggle) in togglesDictionary)
            {
                toggle.SetWithoutNotify(Field(_stored, category));
            }
        }
    }

    /// <summary>Hiding the profile hides the videos and the webcam too.</summary>
    public void TogglePublicProfileSettingCategory(Toggle clickedToggle)
    {
        if (_stored is null)
        {
            return;
        }

        var category = togglesDictionary.First(entry => entry.Value == clickedToggle).Key;
        Field(_stored, category) = clickedToggle.IsOn;
        if (category == ProfileSettingCategory.showPublicProfile && !clickedToggle.IsOn)
        {
            _stored.gameplayVideos = _stored.webcamView = false;
            UpdateInitialPublicProfileSettingsDisplay();
        }

        SaveUserProfile();
    }

    public void SaveUserProfile() => Verrick.UpdateUserProfile(
        Hub.LoggedInUserId, "publicProfile", _stored,
        _ => Note("Public Profile Settings: Saved."), _ => Note("Public Profile Settings: Save failed."));

    public void OnClickProfileLink() => Platform.Links.Open(fullProfileLink);

    protected override void OnCreate() => Hub.HearUserProfileLoaded(Initialize);

    protected override void OnDestroy() => ServerDataManager.SharedInstance?.UserProfileLoaded -= Initialize;

    private static ref bool Field(PublicProfile record, ProfileSettingCategory category) =>
        ref category == ProfileSettingCategory.showPublicProfile ? ref record.showPublicProfile
        : ref category == ProfileSettingCategory.gameplayVideos ? ref record.gameplayVideos
        : ref record.webcamView;

    private static void Note(string line) => DebugManager.Instance?.ConsoleLog($"[PublicProfile] {line}");
}
