using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The member's own profile: name, picture and page, the four fields they can edit, the lifetime-XP rank line, the
/// season's VIP invite boxes, and the ways on to privacy, membership, payment, cosmetics, the team and the settings. It
/// destroys itself when closed.
/// </summary>
public sealed partial class ProfileSettingsView : Component
{
    // Distinct words, none inside another, so that replacing one never touches the next.
    public const string RANK = "{rank}";
    public const string TITLE = "{title}";
    public const string NEXT_TITLE = "{next}";
    public const string LXP_NEEDED = "{xpNeeded}";

    /// <summary>How often, and how many times, the fields are read again after a save whose answer and read-back were lost.</summary>
    private const float FieldReadBackRetrySeconds = 5;
    private const int FieldReadBackRetries = 24;

    public required View view;
    public required ProfileImage profileImage;
    public required SceneObject[] flourishes;
    public required UIPickerController uiPicker;

    /// <summary>Room at the foot of the page while the picker stands over it, so that what the page shows last scrolls clear of it.</summary>
    public required SceneObject pickerRoom;
    public required BannersAndTitlesViewBasic bannersAndTitlesView;
    public required SceneObject[] objectsThatRequireOnboComplete;
    public required Label nameLabel;
    public required Label webProfileLabel;

    /// <summary>Under the picture, while a new one's upload waits for the server's answer.</summary>
    public required Label pictureStatus;
    public required Label xpTitleLabel;
    public required ManageableItem emailLabel;
    public required ManageableItem genderLabel;
    public required ManageableItem heightLabel;
    public required ManageableItem weightLabel;

    /// <summary>Under the weight, while the entry in the weight history of the weight shown is owed.</summary>
    public required SceneObject weightOwed;
    public required GemCellA_RedeemBox[] allRedeemBoxes;
    public required View vipInfoPopup;
    public required SidekickCardView vipInfoView;
    public required Label VIPExpiredLabel;
    public required SceneObject vipBoxes;
    public required SceneObject vipLoading;
    public required SceneObject vipFailed;

    public bool enableLogging = true;
    public string username = "";
    public string userId = "";
    public float league;
    public float lifetimeXP;
    public float seasonXP;
    public long joinDate;
    public string xpTitleText = "";
    public readonly List<InsiderInvite> VIPActive = [];
    public string inviteCode = "";

    private List<PlayerTitleCellData>? _titles;
    private bool _profileLoaded;

    /// <summary>Raised with the member's titles when they have loaded.</summary>
    public event Action<List<PlayerTitleCellData>> OnRankDataReady = _ => { };

    public static string ProfileLinkPrefix => AppSettings.CommunityUrl + "/member/";

    /// <summary>The member's page as she reads it; the tap opens the whole address.</summary>
    public static string ShownProfileLink(string username) => WebAddress.ForMember(AppSettings.CommunityUrl) + "/member/" + username;

    private IEnumerable<ManageableItem> Rows => [emailLabel, genderLabel, heightLabel, weightLabel];

    /// <summary>Whole inches first, so that 71.6 reads 6' 0".</summary>
    public static string HeightText(float inches)
    {
        int whole = (int)MathF.Round(inches, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0}' {1}\"", whole / 12, whole % 12);
    }

    /// <summary>
    /// The weight as the server holds it, fraction and all, so that it reads as the body weight of the measurements does
    /// ("141.5 lbs"); a whole weight reads as the picker offers it ("141 lbs").
    /// </summary>
    public static string WeightText(float pounds) => pounds.ToString("G7", CultureInfo.InvariantCulture) + " lbs";

    public static string GenderText(string? gender) =>
        string.IsNullOrEmpty(gender) ? "" : char.ToUpperInvariant(gender[0]) + gender[1..];

    /// <summary>The template with the rank, the title reached, the next one and the XP it needs, walked in order.</summary>
    public static string RankLine(string template, IReadOnlyList<PlayerTitleCellData> titles, float lifetimeXp)
    {
        var (rank, current, next, needed) = ("", "", "-", "-");
        for (int i = 0; i < titles.Count; i++)
        {
            string name = titles[i].title is { } title && title.IndexOf(" - ", StringComparison.Ordinal) is >= 0 and var at
                ? title[(at + 3)..]
                : titles[i].title ?? "";
            if (titles[i].xpCost > lifetimeXp)
            {
                (next, needed) = (name, titles[i].xpCost.ToString("N0", CultureInfo.CurrentCulture));
                break;
            }

            (current, rank) = (name, $"#{i + 1} of {titles.Count}");
        }

        return template.Replace(RANK, rank, StringComparison.Ordinal).Replace(TITLE, current, StringComparison.Ordinal)
            .Replace(NEXT_TITLE, next, StringComparison.Ordinal).Replace(LXP_NEEDED, needed, StringComparison.Ordinal);
    }

    public void LoadProfile()
    {
        string id = ServerDataManager.SharedInstance?.LoggedInUserId ?? "";
        Verrick.GetUserProfile(
            id,
            reply =>
            {
                if (reply?.userProfile is not { } profile || !Object.IsAlive())
                {
                    return;
                }

                (username, userId, league) = (profile.username ?? "", id, profile.leagueDetails?.currentLeague ?? 0);
                lifetimeXP = RewardTrackManagerV2.GetTrackProgressValue(id, RewardTrackType.LifetimeXpRewardTracksV2);
                seasonXP = RewardTrackManagerV2.GetTrackProgressValue(id, RewardTrackType.SeasonalXpRewardTracksV2);
                ShowPageLink();
                nameLabel.Text = username;
                int shown = (int)MathF.Max(0, league);
                for (int i = 0; i < flourishes.Length; i++)
                {
                    flourishes[i].SetActive(i == shown);
                }

                _profileLoaded = true;
                FillRankLine();
                APIManager.Required.GetUserJoinDate(id, date => joinDate = (date.Data?.creationDate ?? 0) / 1000);
            },
            error => Note($"Couldn't get UserProfile for {id}: {error}"),
            useCache: true);
        ReadFields(id);
        profileImage.Initialize(id);
    }

    /// <summary>
    /// Shows the four fields as the server holds them, as after a save whose answer did not come; <paramref name="read"/>
    /// hears what was read, or null when nothing could be.
    /// </summary>
    public void ReadFields(string id, Action<Verrick.UserInfoResponse?>? read = null) =>
        Verrick.GetUserInfo(
            id,
            info =>
            {
                read?.Invoke(info);
                if (info is null || !Object.IsAlive())
                {
                    return;
                }

                emailLabel.PopulateText(info.email ?? "");
                genderLabel.PopulateText(GenderText(info.gender));
                heightLabel.PopulateText(info.height > 0 ? HeightText(info.height) : "");
                weightLabel.PopulateText(info.weight > 0 ? WeightText(info.weight) : "");
                foreach (var row in Rows)
                {
                    row.Refresh();
                }
            },
            error =>
            {
                Note($"Couldn't call GetUserInfo for {id}: {error}");
                read?.Invoke(null);
            });

    /// <summary>
    /// The boxes read as on the gem page: this season's open codes, then the used ones, then the boxes still locked.
    /// </summary>
    public void LoadVIPData()
    {
        var forced = TeamViewController.Instance?.teamSeasonQuestTimer?.GetOverrideTimestamp() ?? -1;
        var known = VIPActive.Count > 0;
        vipLoading.SetActive(!known);
        vipFailed.SetActive(false);
        APIManager.Required.GetInvitesAndGemEvents(forced, response =>
        {
            if (!Object.IsAlive())
            {
                return;
            }

            vipLoading.SetActive(false);
            if (response.hasError || response.Data is not { } data)
            {
                Note("Error getting invites and gem events: " + response.Error);
                vipFailed.SetActive(!known);
                return;
            }

            var season = data["seasonConfig"]?.ToObject<SeasonConfig>() ?? new SeasonConfig();
            var invites = data["unredeemedInvites"]?.ToObject<List<InsiderInvite>>() ?? [];
            var redeemed = data["redeemedInvites"]?.ToObject<List<RedeemedInsiderInvite>>() ?? [];
            GemPageControllerV2.VIP_FillUnRedeemedWithRedeemedTo3Count(invites, redeemed, season);
            GemPageControllerV2.VIP_SetStateForRedeemBoxes(invites, season, allRedeemBoxes, VIPActive);
            VIPExpiredLabel.Text = GemPageControllerV2.ExpiryText(season);
            vipBoxes.SetActive(true);
        });
    }

    /// <summary>A locked box holds no invite, so it takes no tap.</summary>
    public void OnClickVIPRedeemableCard(int index)
    {
        if (index < 0 || index >= VIPActive.Count || allRedeemBoxes[index].CurrentState == GemCellA_RedeemBox.State.Locked)
        {
            return;
        }

        inviteCode = VIPActive[index].id;
        vipInfoView.SetInviteCode(inviteCode.ToUpperInvariant());
        vipInfoPopup.Show();
    }

    public void OnClickVIPCardShare()
    {
        if (GemPageControllerV2.Instance is { } gems)
        {
            gems.SetInviteCode(inviteCode);
            gems.InfoPage_ShairButton_OnClick();
        }
    }

    public void GetPlayerTitlesInit() => GetPlayerTitleCellDataList(titles => OnRankDataReady(titles));

    /// <summary>The titles owned, then those still locked; the member's chosen one is marked.</summary>
    public void GetPlayerTitleCellDataList(Action<List<PlayerTitleCellData>> callback) =>
        BannerCards.LoadTitles(callback, error => Note($"Inventory: Error Getting User Items: {error}"));

    /// <summary>Keeps the titles, and fills the line once the profile's XP is known too.</summary>
    public void LoadRankData(List<PlayerTitleCellData> titles)
    {
        _titles = titles;
        FillRankLine();
    }

    public void CloseAllEditing()
    {
        foreach (var row in Rows)
        {
            row.CancelEditing();
        }
    }

    public void SaveEmail(string email, Action<WriteOutcome> done, Action<string?>? refused = null) =>
        Save("Email", email, done, refused, Verrick.UpdateUserEmail, held => string.Equals(held.email, email, StringComparison.OrdinalIgnoreCase));

    public void SaveGender(string gender, Action<WriteOutcome> done, Action<string?>? refused = null) =>
        Save("Gender", gender, done, refused, Verrick.UpdateGender, held => string.Equals(held.gender, gender, StringComparison.OrdinalIgnoreCase));

    public void SaveHeight(int inches, Action<WriteOutcome> done, Action<string?>? refused = null) =>
        Save<float>(
            "Height", inches, done, refused, (id, value, ok, fail, no) => Verrick.UpdateUserHeight(id, value, ok, fail, no),
            held => held.height == inches);

    /// <summary>The saved weight is the newest body weight of the measurements too.</summary>
    public void SaveWeight(int pounds, Action<WriteOutcome> done, Action<string?>? refused = null) =>
        Save<float>("Weight", pounds, outcome =>
        {
            // The newest body weight follows the weight that the server holds, also when that is known only later.
            if (outcome == WriteOutcome.Done)
            {
                StatsMeasurementsDataCollection.Instance.TakeProfileWeight(pounds);
            }

            done(outcome);
        }, refused, (id, value, ok, fail, no) => Verrick.UpdateUserWeight(id, value, ok, fail, no), held => held.weight == pounds);

    /// <summary>The saved weight chosen again: its body weight record goes again when the server turned it down.</summary>
    public void SaveOwedWeightRecord(int pounds) => StatsMeasurementsDataCollection.Instance.TakeOwedProfileWeight(pounds);

    /// <summary>Whether the weight shown is the one whose entry in the weight history is owed.</summary>
    private bool ShowsOwedWeight =>
        StatsMeasurementsDataCollection.OwedWeight is { } owed && !weightLabel.IsEditing
        && ManageableItem.ConvertWeightStringToInt(weightLabel.ShownValue) == (int)MathF.Round(owed);

    /// <summary>Whether the profile is in front with its weight row in sight, which says that the weight's entry is owed.</summary>
    public static bool SaysOwedWeight() =>
        Scenes.Find<ProfileSettingsView>() is { } page && page.Object.IsActiveInHierarchy && page.ShowsOwedWeight
        && HitTest.IsExposed(page.weightLabel.textLabel.Object);

    /// <summary>The wheel picker for a row that is filled from it, on the row's current text.</summary>
    public void OpenPickerFor(ManageableItem row)
    {
        string[] options = row.fieldType switch
        {
            ManageableItem.FieldType.gender => ["Male", "Female"],
            ManageableItem.FieldType.height => HeightOptions(),
            _ => WeightOptions(),
        };
        uiPicker.AnimateIn();
        // The wheel offers whole pounds: a weight with a fraction starts it on the nearest.
        var current = row.fieldType == ManageableItem.FieldType.weight && row.inputField.Text.Length > 0
            ? $"{ManageableItem.ConvertWeightStringToInt(row.inputField.Text)} lbs"
            : row.inputField.Text;
        uiPicker.SetupWithCallbackAndTextOptions(row.PopulateInputFieldText, options, current, setupAsDark: true,
            showDarkFadedCancelBackground: false);

        // The picker rises over the foot of the screen: the page makes room under its end for it, and the row being
        // edited stays above it.
        pickerRoom.SetActive(true);
        uiPicker.closeButtonCall = () => pickerRoom.SetActive(false);
        pickerRoom.Parent?.RebuildLayout();
        row.Object.Parent?.GetInParents<ScrollView>()?.Reveal(row.Object, bottomCover: UIPickerScrollSectionController.kUIPickerHeight);
    }

    public void OnClickEditGender() => genderLabel.OnClickEdit();

    public void OnClickEditHeight() => heightLabel.OnClickEdit();

    public void OnClickEditWeight() => weightLabel.OnClickEdit();

    /// <summary>The rank line of a member below the first title.</summary>
    public const string NoTitleYetText = "No XP title earned yet\nNext: " + NEXT_TITLE + " at " + LXP_NEEDED + " XP";

    /// <summary>The name is one segment of the page's path.</summary>
    public const string HiddenPageText = "Your page is hidden.";

    /// <summary>The hub's own record says whether the page shows: a hidden page's address is not offered.</summary>
    private static bool PageIsHidden =>
        ServerDataManager.SharedInstance?.currentUserProfile?.playerPrefs?.publicProfile is { showPublicProfile: false };

    private void ShowPageLink()
    {
        if (username.Length > 0)
        {
            bool hidden = PageIsHidden;
            webProfileLabel.Text = hidden ? HiddenPageText : "Your page: " + Markup.Escape(ShownProfileLink(username));
            webProfileLabel.Color = hidden ? Theme.Colors.Muted : Theme.Colors.Link;
        }
    }

    public void OnClickWebProfile()
    {
        if (!string.IsNullOrWhiteSpace(username) && !PageIsHidden)
        {
            Platform.Links.Open(ProfileLinkPrefix + Uri.EscapeDataString(username));
        }
    }

    public void OnClickPrivacySettings() => View.Show("Settings", "PrivacyOptions");

    public void OnClickInterviewQuestions() => Platform.Links.Open(AppSettings.CommunityUrl + "/interview");

    public void OnClickMembership() => WebViewManager.Required.OpenMembershipView();

    public void OnClickPayment() => WebViewManager.Required.OpenPaymentView();

    public void OnClickCosmetics()
    {
        var gear = GearPageController.Required;
        gear.ShowMainPage();
        gear.shortCut_cosmeticsToggle?.IsOn = true;
    }

    public void OnClickYourTeam()
    {
        TeamViewController.Required.ShowTeamHomeView();
        HomeScreenController.Instance?.SetScreenTypeToNone();
        HomeScreenController.Instance?.SelectAndHide();
    }

    public void OnClickAppSettings()
    {
        GameEvents.Send(ScreenEvents.ShowSettings);
        HomeScreenController.Instance?.SetScreenTypeToNone();
    }

    public void Close() => view.Hide();

    protected override void OnCreate()
    {
        xpTitleText = xpTitleLabel.Text;
        xpTitleLabel.Text = "";
        OnRankDataReady += LoadRankData;
        view.Hidden += () => Object.Destroy();
        Switchboard.Instance?.AppGainedFcous += Refocused;
        LoadProfile();
    }

    protected override void OnDestroy() => Switchboard.Instance?.AppGainedFcous -= Refocused;

    /// <summary>Back in front, the fields show what the server holds now.</summary>
    private void Refocused()
    {
        if (userId.Length > 0)
        {
            ReadFields(userId);
        }

        ShowPageLink();
    }

    protected override void OnEnable()
    {
        view.Show();
        GetPlayerTitlesInit();
        bannersAndTitlesView.ShowView();
        LoadVIPData();
        bool onboarded = ServerDataManager.SharedInstance?.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted;
        foreach (var shown in objectsThatRequireOnboComplete)
        {
            shown.SetActive(onboarded);
        }
    }

    private static string[] HeightOptions() =>
        [.. Enumerable.Range(0, 48).Select(step => 83 - step).Select(inches => $"{inches / 12}' {inches % 12}\"")];

    private static string[] WeightOptions() => [.. Enumerable.Range(0, 271).Select(step => $"{350 - step} lbs")];

    private void FillRankLine()
    {
        if (_profileLoaded && _titles is { } titles)
        {
            xpTitleLabel.Text = TitleLine(xpTitleText, titles, lifetimeXP);
        }
    }

    /// <summary>
    /// The rank line, or, for a member who has reached no title yet, a line that says so and names the first, where the
    /// template would read "earned: ()".
    /// </summary>
    public static string TitleLine(string template, IReadOnlyList<PlayerTitleCellData> titles, float lifetimeXp) =>
        RankLine(titles.Count == 0 || titles[0].xpCost <= lifetimeXp ? template : NoTitleYetText, titles, lifetimeXp);

    /// <summary>
    /// Sends one field. A refusal hands on the server's words when <paramref name="refused"/> is given; it and any other
    /// failure read the fields back, since a lost answer may follow a save that was made: one that the server holds as
    /// sent (<paramref name="held"/>) is told done, as if its answer had come. A read-back that gets no answer either
    /// tells nothing of the save: <paramref name="done"/> hears <see cref="WriteOutcome.NotKnownYet"/>, and the fields
    /// are read again every few seconds until a read lands and decides, whether or not this page still shows.
    /// </summary>
    private void Save<T>(
        string what, T value, Action<WriteOutcome> done, Action<string?>? refused,
        Action<string, T, Action<bool>, Action<string>, Action<RequestFailure>> send, Func<Verrick.UserInfoResponse, bool> held)
    {
        var member = userId;
        // The field shows the value chosen at once: past the moment an answer usually comes, a note says it waits for it.
        var answered = false;
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered || ServerDataManager.Required.LoggedInUserId != member,
            WriteWords.WaitingFor($"Saving your {what.ToLowerInvariant()}"));
        send(
            member,
            value,
            stored =>
            {
                answered = true;
                Note($"{what} {value} successfully saved! {stored}");
                done(stored ? WriteOutcome.Done : WriteOutcome.NotDone);
            },
            error => Failed(error, null, null),
            refusal => Failed(refusal.Message, refusal.Reason, refused));

        void Failed(string error, string? reason, Action<string?>? tell)
        {
            answered = true;
            Note($"{what} {value} FAILED to save: {error}");
            if (tell is not null)
            {
                tell(reason);
                ReadFields(member);
                return;
            }

            ReadBack(FieldReadBackRetries);
        }

        void ReadBack(int retriesLeft) => ReadFields(member, info =>
        {
            if (info is not null)
            {
                var stored = held(info);
                Note(stored ? $"{what} {value} is held by the server: its answer was lost." : $"{what} {value} is not held by the server.");
                done(stored ? WriteOutcome.Done : WriteOutcome.NotDone);
                return;
            }

            if (retriesLeft == FieldReadBackRetries)
            {
                done(WriteOutcome.NotKnownYet);
            }

            var hub = ServerDataManager.SharedInstance;
            if (retriesLeft == 0 || hub is null || hub.LoggedInUserId != member)
            {
                Note($"{what} {value}: the profile could not be read, so whether it was saved is not known.");
                return;
            }

            // The hub outlives this page: the save is decided once the server can be read, wherever the member is.
            Note($"{what} {value}: the profile could not be read; it is read again in {FieldReadBackRetrySeconds} s.");
            hub.StartRoutine(Again());

            IEnumerator<Wait> Again()
            {
                yield return Wait.Seconds(FieldReadBackRetrySeconds);
                if (ServerDataManager.SharedInstance?.LoggedInUserId == member)
                {
                    ReadBack(retriesLeft - 1);
                }
            }
        });
    }

    private void Note(string line)
    {
        if (enableLogging)
        {
            Log.Info("[Profile] " + line);
        }
    }
}
