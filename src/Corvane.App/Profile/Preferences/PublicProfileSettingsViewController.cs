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

    /// <summary>The page's address and its heading, offered only while the page is shown to others.</summary>
    public required SceneObject profileLinkSection;

    /// <summary>Says, while the page is hidden, why the other switches rest.</summary>
    public required SceneObject hiddenNote;

    public const string HiddenText =
        "Your page is hidden, so none of it shows. The other switches keep your choices for when you show it again.";

    public const string NotSavedText = "Your choice of what others see was not saved.";

    /// <summary>What the page says when neither its save's answer nor the profile read after it came.</summary>
    public static readonly string AnswerLostText = WriteWords.AnswerLost("public profile change");

    private string fullProfileLink = "";

    private readonly SettingsSaves _saves;

    /// <summary>The record of the loaded profile; changes are ignored until there is one.</summary>
    private PublicProfile? _stored;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>Whether the hub said that the profile had loaded while it held none, as after a start whose read failed.</summary>
    private bool _profileMissed;

    public PublicProfileSettingsViewController() => _saves = new SettingsSaves(this, NotSavedText, AnswerLostText, TakeHubRecord);

    public void Initialize()
    {
        if (Hub.currentUserProfile is not { } profile)
        {
            Note("userProfile itself is null... Public Profile Settings not loaded. Returning...");
            _profileMissed = true;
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

    /// <summary>
    /// A hidden profile shows neither its videos nor its webcam: their switches keep the member's choices, dimmed and
    /// at rest until the profile is shown again, and the page's address is not offered.
    /// </summary>
    public void UpdateInitialPublicProfileSettingsDisplay()
    {
        if (_stored is not { } stored)
        {
            return;
        }

        foreach (var (category, toggle) in togglesDictionary)
        {
            toggle.SetWithoutNotify(Field(stored, category));
            toggle.Interactable = category == ProfileSettingCategory.showPublicProfile || stored.showPublicProfile;
        }

        profileLinkSection.SetActive(stored.showPublicProfile);
        hiddenNote.SetActive(!stored.showPublicProfile);
    }

    public void TogglePublicProfileSettingCategory(Toggle clickedToggle)
    {
        var on = clickedToggle.IsOn;
        _saves.FollowHubRecord();
        if (_stored is null)
        {
            // With no profile read yet there is nothing to change: the switch stays as it was.
            clickedToggle.SetWithoutNotify(!on);
            return;
        }

        var category = togglesDictionary.First(entry => entry.Value == clickedToggle).Key;
        if (category != ProfileSettingCategory.showPublicProfile && !_stored.showPublicProfile)
        {
            return;
        }

        Field(_stored, category) = on;
        UpdateInitialPublicProfileSettingsDisplay();
        SaveUserProfile();
    }

    /// <summary>
    /// A save that failed is read back: the switches take what the profile holds, and the member is told unless the
    /// server turned out to hold the change after all.
    /// </summary>
    public void SaveUserProfile()
    {
        if (_stored is not { } stored)
        {
            return;
        }

        var member = Hub.LoggedInUserId;
        var sent = (stored.showPublicProfile, stored.gameplayVideos, stored.webcamView);
        var serial = _saves.Sent(member, "Saving your public profile choices");
        Verrick.UpdateUserProfile(member, "publicProfile", stored, _ =>
        {
            _saves.Landed(serial);
            Note("Public Profile Settings: Saved.");
            HandToHub(member);
        }, _ =>
        {
            Note("Public Profile Settings: Save failed.");
            _saves.Failed(serial, member, () => Holds(sent));
        });
    }

    public void OnClickProfileLink() => Platform.Links.Open(fullProfileLink);

    /// <inheritdoc cref="SettingsSaves.Shown"/>
    public void Shown() => _saves.Shown();

    protected override void OnCreate()
    {
        Hub.HearUserProfileLoaded(Initialize);
        _saves.Listen();
    }

    protected override void OnDestroy()
    {
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.UserProfileLoaded -= Initialize;
            _saves.StopListening(hub);
        }
    }

    /// <summary>Whether the profile read back holds the choices sent.</summary>
    private static bool Holds((bool, bool, bool) sent) =>
        Hub.currentUserProfile is { } profile
        && (profile.playerPrefs?.publicProfile ?? new PublicProfile()) is var held
        && (held.showPublicProfile, held.gameplayVideos, held.webcamView) == sent;

    /// <summary>Once the server holds every choice sent, the hub's record does too, whatever read replaced it meanwhile.</summary>
    private void HandToHub(string? member)
    {
        if (!_saves.UnderWay && _stored is { } shown && member == Hub.LoggedInUserId && Hub.currentUserProfile is { } profile)
        {
            (profile.playerPrefs ??= new PlayerPreferences()).publicProfile = shown;
        }
    }

    private void TakeHubRecord()
    {
        // A page whose profile had not come when the hub said it loaded takes the first one that the hub holds.
        if (_stored is null)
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
        _stored = preferences.publicProfile ??= new PublicProfile();
        UpdateInitialPublicProfileSettingsDisplay();
    }

    private static ref bool Field(PublicProfile record, ProfileSettingCategory category) =>
        ref category == ProfileSettingCategory.showPublicProfile ? ref record.showPublicProfile
        : ref category == ProfileSettingCategory.gameplayVideos ? ref record.gameplayVideos
        : ref record.webcamView;

    private static void Note(string line) => DebugManager.Instance?.ConsoleLog($"[PublicProfile] {line}");
}
