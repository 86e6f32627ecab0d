using System.Globalization;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>The create-a-team form: name, description, the home gym and the logo.</summary>
public sealed class ModalWindowView_CreateATeam_SubMain : Component
{
    private const int EmptyName = 0;
    private const int EmptyDescription = 1;
    private const int NoLogo = 2;
    private const int NameTaken = 3;
    private const int OnlyEmoji = 4;

    public required TextField inputField_TeamName;
    public required TextField inputFieldTeamDescription;

    /// <summary>Says that typing went past the name's limit.</summary>
    public required Label nameNote;

    /// <summary>Says that the description's emoji are not kept.</summary>
    public required Label descriptionNote;
    public required Label text_TeamHomeGym;
    public required SceneObject container_TeamLogo_NoImage;
    public required SceneObject container_TeamLogo_HaveImage;
    public required Image image_TeamIcon;
    public required Label text_CreateTeamButton;
    public required SceneObject[] errorMessage;
    public required SceneObject errorMessageFullBox;
    public required CanvasGroup canvasGroup;

    private ModalWindowView_CreateATeam? _crateATeamController;
    private int _logoIndex = -1;
    private bool _asEditTeam;
    private Routine? _labelRoutine;
    private TeamData _teamData = new();

    /// <summary>The name that the last press found another team holds, until the next press.</summary>
    private string? _takenName;

    /// <summary>
    /// The member whose edit of her team waits on its answer, if any. A form closed meanwhile leaves the edit out, and an
    /// edit form opened again waits on it too: it shows the team once the outcome is known, so it never offers to save
    /// the text the team held before the edit back over it.
    /// </summary>
    private static string? s_editOutFor;

    /// <summary>What the edit that is out saves: a form opened meanwhile shows it, not the team from before.</summary>
    private static (string Name, TeamData Data) s_editOut;

    /// <summary>Heard by every open edit form once the edit that was out is decided.</summary>
    private static event Action? EditSettled;

    private static bool EditOut => s_editOutFor is { } member && member == ServerDataManager.Required.LoggedInUserId;

    /// <summary>Whether an edit of the member's team is out: sent, and its outcome not known yet.</summary>
    public static bool IsEditOut => EditOut;

    /// <summary>Whether the screens are told already that the edit which is out waits on its answer.</summary>
    private static bool s_savingSaid;

    /// <summary>Whether this form is in sight waiting on the edit that is out, its button reading that it updates.</summary>
    private bool IsShownWaiting => !IsDestroyed && Object.IsActiveInHierarchy && !canvasGroup.Interactable;

    private string IdleLabel => _asEditTeam ? "Save Changes" : "Create";

    public static readonly string NameTooLongText =
        $"A team's name has at most {CreateATeamLayout.MaxNameLength} characters: the rest was not typed.";

    public const string DescriptionEmojiText = "A team's description keeps no emoji: they are left out when it is saved.";

    public static readonly string DescriptionTooLongText =
        $"A team's description has at most {CreateATeamLayout.MaxDescriptionLength} characters: the rest was not typed.";

    protected override void OnCreate()
    {
        _crateATeamController ??= Object.GetInParents<ModalWindowView_CreateATeam>();
        inputField_TeamName.Changed += _ =>
        {
            nameNote.Object.SetActive(false);
            ClearLinesThatNoLongerHold();
        };
        inputField_TeamName.Refused += _ =>
        {
            nameNote.Text = NameTooLongText;
            nameNote.Object.SetActive(true);
        };
        inputFieldTeamDescription.Changed += NoteDescription;
        inputFieldTeamDescription.Refused += _ =>
        {
            // The emoji's line stays beside it, since both hold for what was typed.
            var text = inputFieldTeamDescription.Text;
            descriptionNote.Text = DescriptionTooLongText + (EmojiFreeText.HoldsEmoji(text) ? "\n" + DescriptionEmojiText : "");
            descriptionNote.Object.SetActive(true);
        };
    }

    /// <summary>The description is saved without its emoji, so the form says so while the field holds any.</summary>
    private void NoteDescription(string text)
    {
        descriptionNote.Text = DescriptionEmojiText;
        descriptionNote.Object.SetActive(EmojiFreeText.HoldsEmoji(text));
        ClearLinesThatNoLongerHold();
    }

    /// <summary>The description as it is saved: without its emoji, trimmed.</summary>
    private static string Kept(string description) => TeamViewController.RemoveEmojis(description.Trim()).Trim();

    /// <summary>
    /// A line of what was missing at the last press goes once the member has put it right; lines come only with a
    /// press, so none shows up while she is still typing. A taken name no longer holds once the name is changed.
    /// </summary>
    private void ClearLinesThatNoLongerHold()
    {
        if (!errorMessageFullBox.IsActive)
        {
            return;
        }

        var name = inputField_TeamName.Text.Trim();
        Clear(EmptyName, name.Length > 0);
        Clear(OnlyEmoji, name.Length == 0 || TeamViewController.RemoveEmojis(name).Trim().Length > 0);
        Clear(EmptyDescription, Kept(inputFieldTeamDescription.Text).Length > 0);
        Clear(NoLogo, image_TeamIcon.Picture is not null);
        Clear(NameTaken, !string.Equals(name, _takenName, StringComparison.OrdinalIgnoreCase));
        if (!errorMessage.Any(line => line.IsActive))
        {
            errorMessageFullBox.SetActive(false);
        }

        ModalWindowManager.Instance?.FinalizedPrefabView();

        void Clear(int line, bool mended)
        {
            if (mended)
            {
                errorMessage[line].SetActive(false);
            }
        }
    }

    protected override void OnEnable()
    {
        text_TeamHomeGym.Text =
            ConfigManager.Instance?.configData?.GetGymLocationName(OstrelServerDataManager.instance?.CurrentLocationId ?? -1) ?? "";
        nameNote.Object.SetActive(false);

        // Back from the logo chooser, the description still holds what it held: its line says so again.
        NoteDescription(inputFieldTeamDescription.Text);
        EditSettled += TakeTheSettledTeam;
    }

    protected override void OnDisable()
    {
        EditSettled -= TakeTheSettledTeam;
        StopLabel();

        // Closed while its save waits on the answer: every screen says so until the outcome is known, the team's page in
        // its band (opened again too), any other in a note put up again after a press takes it down.
        if (_asEditTeam && EditOut && !s_savingSaid && TeamViewController.Instance is { } host)
        {
            s_savingSaid = true;
            WriteWords.NoteWhileWaiting(host, () => !EditOut, SavingText,
                saidInFront: () => TeamHomeView.Instance is { IsInFront: true, IsOwnTeam: true } || Scenes.FindAll<ModalWindowView_CreateATeam_SubMain>().Any(form => form.IsShownWaiting),
                after: 0);
        }
    }

    /// <summary>Said once an edit form is closed while its save waits on the answer.</summary>
    public const string SavingText = "Saving your team's changes... The team shows them once the server answers.";

    /// <summary>An edit form that waited on an edit sent from a form since closed shows the team as it now is.</summary>
    private void TakeTheSettledTeam()
    {
        if (_asEditTeam && !_sending)
        {
            Unlock();
            PrefillFields();
        }
    }

    /// <summary>Marks the edit as out until <see cref="Settle"/>.</summary>
    private static void MarkOut(string name, TeamData data) =>
        (s_editOutFor, s_editOut) = (ServerDataManager.Required.LoggedInUserId, (name, data));

    /// <summary>The edit that was out is decided: forms opened meanwhile show the team again.</summary>
    private static void Settle()
    {
        (s_editOutFor, s_savingSaid) = (null, false);
        EditSettled?.Invoke();
    }

    public void SetModalWindowView_CreateATeam(ModalWindowView_CreateATeam root) => _crateATeamController = root;

    public void SetAsEditing() => _asEditTeam = true;

    public void PrefillFields()
    {
        if (TeamViewController.Required.myTeam.teamDetails is not { } team)
        {
            Log.Error("Clicked Edit Team while not on a team (Team Details not loaded).");
            return;
        }

        // A form opened while an edit waits on its answer shows that edit, and waits on it too.
        var waiting = EditOut && !_sending;
        var (name, data) = waiting ? s_editOut : (team.teamName, team.teamData);
        inputField_TeamName.Text = name;
        inputFieldTeamDescription.Text = data.TeamDescription;
        text_CreateTeamButton.Text = IdleLabel;
        if (waiting)
        {
            Lock();
        }

        if (int.TryParse(data.badgeIcon, CultureInfo.InvariantCulture, out var index))
        {
            _crateATeamController?.SaveLogo(index, ModalWindowManager.Required.GetCreatATeamIconSprite(index, TeamIcons.DefaultIndex), null, false);
        }
    }

    public void Reset() => _crateATeamController?.SaveLogo(-1, null, null, false);

    public void SetLogo(int indexLogo, Picture? spriteLogo)
    {
        _logoIndex = indexLogo;
        image_TeamIcon.Picture = spriteLogo;
        container_TeamLogo_HaveImage.SetActive(spriteLogo is not null);
        container_TeamLogo_NoImage.SetActive(spriteLogo is null);
        ClearLinesThatNoLongerHold();
    }

    public void ButtonLogos_OnClick() => _crateATeamController?.SetView(ModalWindowView_CreateATeam.viewType.chooseLogo, true);

    public void ButtonTeamDescrioption_OnClick() => inputFieldTeamDescription.BeginEditing();

    public void ButtonCreateTeam_OnClick()
    {
        if (!CheckAndSetErrors())
        {
            return;
        }

        Lock();
        var name = inputField_TeamName.Text.Trim();
        var team = TeamViewController.Required.myTeam.teamDetails;
        if (_asEditTeam && name == team?.teamName.Trim())
        {
            // A name left as it was goes back as the server holds it, blanks and all.
            Send(team.storedTeamName ?? name);
            return;
        }

        CreateTeamCheckUniqueness(name, team);
    }

    /// <summary>Sends the form once no other team has the name, in any letter case.</summary>
    private void CreateTeamCheckUniqueness(string name, TeamDetails? team)
    {
        APIManager.Required.QueryTeamsByNameAlternate(name, 0, 10000, reply =>
        {
            if (reply.hasError || reply.Data is null)
            {
                Log.Info("Querying for all teams, error response: " + reply.Error.Message);
                Failed("The team's name could not be checked.\nPlease Try Again");
                return;
            }

            var names = "";
            foreach (var (id, packet) in reply.Data.teamsById)
            {
                names += packet.teamName + ", ";

                // An edit that changes only the letter case of the team's own name is no clash with itself.
                var isOwn = _asEditTeam && id == team?.teamId;
                if (!isOwn && string.Equals(packet.teamName?.ToLowerInvariant(), name.ToLowerInvariant(), StringComparison.Ordinal))
                {
                    Log.Info("Team Creation Error: Team name is not unique. Found similar teams: " + names);
                    _takenName = name;
                    ShowError(NameTaken);
                    Unlock();
                    return;
                }
            }

            Send(name);
        });
    }

    /// <summary>Shows the lines of what is missing, and builds the team's record when nothing is.</summary>
    public bool CheckAndSetErrors()
    {
        var (name, description) = (inputField_TeamName.Text.Trim(), inputFieldTeamDescription.Text.Trim());
        errorMessage[NameTaken].SetActive(false);
        _takenName = null;

        // The description is saved without its emoji: one of emoji alone would be saved empty, so it is as missing as
        // one with nothing typed, and an edit would lose the team's old description without a word.
        var descriptionMissing = Kept(description).Length == 0;
        // A name is found by its letters or numbers: one of emoji alone could be found by nobody.
        var onlyEmoji = name.Length > 0 && TeamViewController.RemoveEmojis(name).Trim().Length == 0;
        errorMessage[EmptyName].SetActive(name.Length == 0);
        errorMessage[OnlyEmoji].SetActive(onlyEmoji);
        errorMessage[EmptyDescription].SetActive(descriptionMissing);
        errorMessage[NoLogo].SetActive(image_TeamIcon.Picture is null);
        var invalid = name.Length == 0 || onlyEmoji || descriptionMissing || image_TeamIcon.Picture is null;
        errorMessageFullBox.SetActive(invalid);
        ModalWindowManager.Instance?.FinalizedPrefabView();
        if (invalid)
        {
            return false;
        }

        _teamData = new TeamData { badgeIcon = _logoIndex.ToString(CultureInfo.InvariantCulture), TeamDescription = description };
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "Create/Edit Team Ready: teamName = {0}, teamDescripiton = {1}, logoIndex = {3}, sprite would be not null, currentLocationID = {2}",
            name, description, OstrelServerDataManager.instance?.CurrentLocationId, _logoIndex));
        return true;
    }

    private void Send(string name)
    {
        var teams = TeamViewController.Required;
        _sending = true;
        if (_asEditTeam)
        {
            MarkOut(name, _teamData);
        }

        Action<Action<ModelDataResponse<JObject>>> request = _asEditTeam
            ? reply => APIManager.Required.UpdateTeamDetails(teams.myTeam.teamDetails?.teamId ?? "", name, _teamData, reply)
            : reply => APIManager.Required.CreateTeam(name, _teamData, reply);
        request(reply =>
        {
            if (reply.hasError)
            {
                Log.Error(reply.Error.Message ?? "");
                if (reply.Error.Refused)
                {
                    // The server answered that it would not: nothing was made or saved, and the member reads why.
                    Failed(FailureText(reply.Error.Reason ?? (_asEditTeam ? RefusedToSaveReason : RefusedToMakeReason)));
                    return;
                }

                // No answer, or one that could not be read: the team may have been made or saved all the same, and the
                // team read back says which. The failure's own text names the request, so the member reads plain words.
                DecideFromTeamReadBack(name, () => Failed(FailureText(_asEditTeam ? NotSavedReason : NotMadeReason)));
                return;
            }

            teams.UpdateMyTeamDetails(landed =>
            {
                // The team invited to must be the one made: one not read yet is read back, as after a lost answer.
                if (!landed || teams.myTeam.teamDetails is not { teamId.Length: > 0 })
                {
                    ServerDataManager.Required.ReadBack(ServerHoldings.Team);
                    DecideFromTeamReadBack(name, () => Failed(TeamViewController.AnswerLostText));
                    return;
                }

                Saved();
            });
        });
    }

    /// <summary>Whether this form sent the write that is out.</summary>
    private bool _sending;

    /// <summary>Why a team was not made, after an answer that never came, once the team read back holds none.</summary>
    public const string NotMadeReason = "No answer came from the server, and no team was made.";

    /// <summary>Why a team's changes were not saved, after an answer that never came, once the team read back shows them unsaved.</summary>
    public const string NotSavedReason = "No answer came from the server, and the team was not changed.";

    /// <summary>Why a team was not made, when the server answered no without saying why.</summary>
    public const string RefusedToMakeReason = "The server would not make the team.";

    /// <summary>Why a team's changes were not saved, when the server answered no without saying why.</summary>
    public const string RefusedToSaveReason = "The server would not save the changes.";

    /// <summary>The pop-up's text of a failed creation or edit, with its reason.</summary>
    private string FailureText(string reason) =>
        (_asEditTeam ? "Unable to save the team\n" : "Unable to create team\n") + "Please Try Again\nError:\n" + reason;

    /// <summary>
    /// Whether the member's team, as last read, is the one this form made or saved.
    /// An edit counts as saved only with its description and logo too: one that kept the name would otherwise count as
    /// saved from the team as it was before.
    /// </summary>
    private bool IsSaved(string name) => TeamViewController.Required.myTeam.teamDetails is { } team && team.teamId.Length > 0
        && (!_asEditTeam || ((team.storedTeamName is { } stored
                ? stored == name
                : TeamViewController.RemoveEmojis(team.teamName ?? "").Trim() == TeamViewController.RemoveEmojis(name).Trim())
            && team.teamData.TeamDescription == _teamData.TeamDescription
            && team.teamData.badgeIcon == _teamData.badgeIcon));

    /// <summary>
    /// Decides a write whose answer was lost from the team read back. It is heard also once this form is closed: an edit
    /// form opened meanwhile waits on it, and the member is told how the edit went wherever she is.
    /// </summary>
    private void DecideFromTeamReadBack(string name, Action notSaved)
    {
        var known = false;
        ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Team, () => IsSaved(name), outcome =>
        {
            TeamViewController.TakeBackAnswerLost();
            known = outcome != WriteOutcome.NotKnownYet;
            switch (outcome)
            {
                case WriteOutcome.Done:
                    Saved();
                    break;
                case WriteOutcome.NotDone:
                    notSaved();
                    break;
                default:
                    // The team page says it in its own band once the form is closed over it.
                    TeamViewController.SayAnswerLost(() => known);
                    break;
            }
        });
    }

    /// <summary>Said where an edit is found saved after its form was closed.</summary>
    public const string SavedAfterAllText = "Your team's changes were saved.";

    private void Saved()
    {
        EndSending();
        if (IsDestroyed)
        {
            // Closed while the answer was out: the window that shows now is not this form's to close. The note stays
            // until her next press, so that a member who opened the form again, or went elsewhere, reads how it went.
            Toast.Keep(MaterialIconKind.CheckCircleOutline, SavedAfterAllText);
            return;
        }

        var teams = TeamViewController.Required;
        if (_logoIndex == TeamIcons.UploadedIndex)
        {
            UploadImage_Multi(Finish);
        }
        else
        {
            ForgetLogo(teams.GetMyTeamID());
            Finish();
        }
    }

    private void Finish()
    {
        StopLabel();
        if (_asEditTeam)
        {
            EditTeam_OnFinish();
        }
        else
        {
            CreateTeam_OnFinish();
        }
    }

    private void CreateTeam_OnFinish() => _crateATeamController?.SetView(ModalWindowView_CreateATeam.viewType.invitePeople, true);

    private static void EditTeam_OnFinish()
    {
        TeamViewController.Required.ShowTeamHomeView();
        ModalWindowManager.Required.Close();
    }

    public void Debug_updateMyTeam() => TeamViewController.Required.UpdateMyTeamDetails(_ => CreateTeam_OnFinish());

    public void Debug_checkAndSetErrors() => CheckAndSetErrors();

    public void Debug_UploadMulti() => UploadImage_Multi(() => { });

    /// <summary>Uploads a newly chosen picture in its four sizes, then shows the team with it.</summary>
    private void UploadImage_Multi(Action onFinish)
    {
        if (_crateATeamController is not { hasImageChanged: true } wizard)
        {
            onFinish();
            return;
        }

        if (wizard.userTexture is not { } picture)
        {
            Log.Error("Missing texture");
            onFinish();
            return;
        }

        wizard.GetImageResizer().ResizeMulti(picture, [512, 128, 64], true, sizes =>
        {
            var teams = TeamViewController.Required;
            var teamId = teams.GetMyTeamID();
            if (teamId.Length == 0)
            {
                Log.Error("Cannot upload due to empty teamID");
                Failed("The team's picture could not be saved: the team was not found.");
                return;
            }

            ForgetLogo(teamId);
            APIManager.Required.UploadPicsMulti_TeamIcon([picture, .. sizes], ["2048", "512", "128", "64"], teamId, reply =>
            {
                Log.Info("Finish");
                if (reply.hasError)
                {
                    SimplePopupManager.Instance?.ShowPopupOneButton(
                        SimplePopupManager.OneButton, "Error", "The team's picture was not saved.\n" + reply.Error.Message, "Close");
                }

                // Reloaded after the upload, so that every screen fetches the new picture.
                ForgetLogo(teamId);
                teams.UpdateMyTeamDetails(_ => TeamLeaderboardsView.Instance?.LoadData());
                onFinish();
            });
        });
    }

    private static void ForgetLogo(string teamId)
    {
        if (teamId.Length > 0)
        {
            TeamViewController.Required.teamCustomIcons.Forget(teamId);
        }
    }

    private void EndSending()
    {
        if (_sending && _asEditTeam)
        {
            Settle();
        }

        _sending = false;
    }

    private void Failed(string message)
    {
        EndSending();

        Unlock();
        SimplePopupManager.Instance?.ShowPopupOneButton(SimplePopupManager.OneButton, "Error", message, "Close");
    }

    private void ShowError(int line)
    {
        errorMessage[line].SetActive(true);
        errorMessageFullBox.SetActive(true);
        ModalWindowManager.Instance?.FinalizedPrefabView();
    }

    private void Lock()
    {
        canvasGroup.Interactable = false;
        StopLabel();
        _labelRoutine = StartRoutine(CycleLabel(_asEditTeam ? "Updating" : "Creating"));
    }

    private void Unlock()
    {
        StopLabel();
        canvasGroup.Interactable = true;
        text_CreateTeamButton.Text = IdleLabel;
    }

    private void StopLabel()
    {
        StopRoutine(_labelRoutine);
        _labelRoutine = null;
    }

    private IEnumerator<Wait> CycleLabel(string word)
    {
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            text_CreateTeamButton.Text = word + new string('.', dots);
            yield return Wait.RealSeconds(1);
        }
    }
}
