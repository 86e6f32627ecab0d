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

    /// <summary>The saves sent and not yet answered: a read-back meanwhile may predate them.</summary>
    private int _savesUnderWay;

    /// <summary>The number of the newest save sent: only its read-back decides what the page says.</summary>
    private int _newestSave;

    /// <summary>Whether the newest save's outcome is not known yet: neither its answer nor a read of the profile came.</summary>
    private bool _outcomeUnknown;

    /// <summary>The record of the loaded profile; changes are ignored until there is one.</summary>
    private PublicProfile? _stored;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>Whether the hub said that the profile had loaded while it held none, as after a start whose read failed.</summary>
    private bool _profileMissed;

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
        FollowHubRecord();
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
        var serial = ++_newestSave;
        _savesUnderWay++;
        // The switch shows the choice at once: past the usual wait, the screen in front says that its save waits for the
        // server, on this page or on any she goes to, until the answer comes.
        var answered = false;
        WriteWords.NoteWhileWaiting(Hub, () => answered || Hub.LoggedInUserId != member, WriteWords.WaitingFor("Saving your public profile choices"));
        Verrick.UpdateUserProfile(member, "publicProfile", stored, _ =>
        {
            answered = true;
            _savesUnderWay--;
            Note("Public Profile Settings: Saved.");
            HandToHub(member);
            Settled(serial);
        }, _ =>
        {
            answered = true;
            _savesUnderWay--;
            Note("Public Profile Settings: Save failed.");
            Hub.DecideAfterReadBack(ServerHoldings.Profile, () => Holds(sent), outcome => SaveFailed(member, serial, outcome), this);
        });
    }

    public void OnClickProfileLink() => Platform.Links.Open(fullProfileLink);

    /// <summary>
    /// The page comes in front: it shows the hub's current record, which a reload may have replaced since. The controller
    /// sits above the page and stays enabled while it is away, so the page's view calls this as it shows.
    /// </summary>
    public void Shown()
    {
        FollowHubRecord();

        // The switches show a choice whose save's outcome is not known yet: coming back, the member is told so again.
        if (_outcomeUnknown)
        {
            Toast.Keep(MaterialIconKind.ProgressClock, AnswerLostText);
        }
    }

    protected override void OnCreate()
    {
        Hub.HearUserProfileLoaded(Initialize);
        Hub.HoldingsReadBack += HoldingsReadBack;
        Hub.ProfileReplaced += FollowHubRecord;
    }

    protected override void OnDestroy()
    {
        if (ServerDataManager.SharedInstance is { } hub)
        {
            hub.UserProfileLoaded -= Initialize;
            hub.HoldingsReadBack -= HoldingsReadBack;
            hub.ProfileReplaced -= FollowHubRecord;
        }
    }

    /// <summary>Whether the profile read back holds the choices sent.</summary>
    private static bool Holds((bool, bool, bool) sent) =>
        Hub.currentUserProfile is { } profile
        && (profile.playerPrefs?.publicProfile ?? new PublicProfile()) is var held
        && (held.showPublicProfile, held.gameplayVideos, held.webcamView) == sent;

    /// <summary>
    /// A save that a later one followed is not judged by its own read-back: the record read holds the later choice, which
    /// says nothing of whether this one landed. The newest save's outcome is what the page shows.
    /// </summary>
    private void SaveFailed(string? member, int serial, WriteOutcome outcome)
    {
        if (IsDestroyed || member != Hub.LoggedInUserId || _savesUnderWay > 0 || serial != _newestSave)
        {
            return;
        }

        _outcomeUnknown = outcome == WriteOutcome.NotKnownYet;
        TakeHubRecord();
        Toast.Withdraw(AnswerLostText);
        if (outcome != WriteOutcome.Done)
        {
            Toast.Keep(outcome == WriteOutcome.NotDone ? MaterialIconKind.AlertCircleOutline : MaterialIconKind.ProgressClock,
                outcome == WriteOutcome.NotDone ? NotSavedText : AnswerLostText);
        }
    }

    /// <summary>The newest save landed: what an earlier one left untold is told by the switches.</summary>
    private void Settled(int serial)
    {
        if (serial == _newestSave && _savesUnderWay == 0)
        {
            _outcomeUnknown = false;
            Toast.Withdraw(AnswerLostText);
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
    /// Each read of the profile replaces the hub's record whole. With no save out, the switches go over to the new record,
    /// so that a change lands in what every other screen reads. While one is out, the record read may predate it: the
    /// switches keep the choices shown, and the hub's record takes them once the server holds them.
    /// </summary>
    private void FollowHubRecord()
    {
        if (_savesUnderWay == 0)
        {
            TakeHubRecord();
        }
    }

    /// <summary>Once the server holds every choice sent, the hub's record does too, whatever read replaced it meanwhile.</summary>
    private void HandToHub(string? member)
    {
        if (_savesUnderWay == 0 && _stored is { } shown && member == Hub.LoggedInUserId && Hub.currentUserProfile is { } profile)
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
