/*
 * Runs the team form from opening to the server's answer. Init picks create or edit mode, empties
 * and shows the form, and fills it from the loaded team when editing. The two badge handlers
 * record a choice, redraw its row and recheck whether the form is complete, which needs an icon, a
 * colour, a name and a description. CreateTeam serves both modes: it checks again, builds the
 * record, sends it, and moves to the next view once the team's details have been reloaded.
 */
namespace Corvane.MobileApp;

/// <summary>The one-page form that founds a team, or edits the member's own: name, description, icon and colour.</summary>
public sealed class CreateTeamView : Component
{
    /// <summary>
    /// Compared with a squared distance, so it tolerates about 0.00001 in one channel. One byte
    /// step, 1/255, squares to about 0.000015 and already counts as another colour.
    /// </summary>
    private const float SameColour = 1e-10f;

    public required View uiView;
    public required List<CreateTeamOptionButton> iconOptions;
    public required List<CreateTeamOptionButton> colorOptions;
    public required TextField teamNameInput;
    public required TextField teamDescriptionInput;
    public required Button createTeamButton;
    public required Button commitChangesButton;
    public required Label titleText;

    public string selectedIcon = "";
    public Color selectedColor;
    public bool colorSelected;
    public bool asEditTeam;

    public void Init(bool asEditTeam)
    {
        this.asEditTeam = asEditTeam;
        createTeamButton.Object.SetActive(!asEditTeam);
        commitChangesButton.Object.SetActive(asEditTeam);
        // This empties the form as well as showing it, so the prefill below has to come after it.
        ToggleScreenVisibilty(true);
        if (!asEditTeam || TeamViewController.Required.myTeam.teamDetails is not { } team)
        {
            return;
        }

        titleText.Text = "Edit Team";
        teamNameInput.SetWithoutNotify(team.teamName);
        teamDescriptionInput.SetWithoutNotify(team.teamData.TeamDescription);
        iconOptions.FirstOrDefault(option => option.iconId == team.teamData.badgeIcon)?.Select();
        // The record holds no alpha, so 1 is filled in; Distance compares alpha too, so an option
        // must be opaque to match.
        var wanted = new Color(team.teamData.badgeColorR, team.teamData.badgeColorG, team.teamData.badgeColorB, 1);
        colorOptions.FirstOrDefault(option => Distance(option.color, wanted) < SameColour)?.Select();
    }

    public void ToggleScreenVisibilty(bool shouldShow)
    {
        Empty();
        if (shouldShow)
        {
            uiView.Show();
        }
        else
        {
            uiView.Hide();
        }
    }

    public void BadgeIconSelected(CreateTeamOptionButton choice)
    {
        selectedIcon = choice.iconId;
        iconOptions.ForEach(option => option.Deselect());
        choice.Select();
        CheckForAllValidFields();
    }

    public void BadgeColorSelected(CreateTeamOptionButton choice)
    {
        selectedColor = choice.color;
        colorOptions.ForEach(option => option.Deselect());
        choice.Select();
        // Set before the check below, because IsComplete reads it.
        colorSelected = true;
        CheckForAllValidFields();
        // The icon row previews the badge, so each icon takes the new colour, not just the picked
        // one.
        iconOptions.ForEach(option => option.teamColor.Color = selectedColor);
    }

    public void CheckForAllValidFields() => createTeamButton.Interactable = IsComplete();

    public void CreateTeam()
    {
        if (!IsComplete())
        {
            return;
        }

        createTeamButton.Interactable = false;
        commitChangesButton.Interactable = false;
        var record = new TeamData
        {
            badgeIcon = selectedIcon,
            badgeColorR = selectedColor.R,
            badgeColorG = selectedColor.G,
            badgeColorB = selectedColor.B,
            TeamDescription = teamDescriptionInput.Text,
        };
        var teams = TeamViewController.Required;
        // Shared by both requests. An error ends here with a log line; on success the next view
        // opens from the reload's callback, after the new details were asked for.
        void Answered(ModelDataResponse<Newtonsoft.Json.Linq.JObject> reply)
        {
            if (reply.hasError)
            {
                Log.Error(reply.Error.Message ?? "");
                return;
            }

            teams.UpdateMyTeamDetails(_ =>
            {
                if (asEditTeam)
                {
                    teams.ShowTeamHomeView();
                }
                else
                {
                    teams.ShowFriendInviteView();
                }
            });
        }

        if (asEditTeam)
        {
            APIManager.Required.UpdateTeamDetails(teams.myTeam.teamDetails?.teamId ?? "", teamNameInput.Text, record, Answered);
        }
        else
        {
            APIManager.Required.CreateTeam(teamNameInput.Text, record, Answered);
        }
    }

    private bool IsComplete() =>
        selectedIcon.Length > 0 && colorSelected && teamNameInput.Text.Length > 0 && teamDescriptionInput.Text.Length > 0;

    private void Empty()
    {
        // Options are cleared along with the recorded choices, so the marks on screen and the
        // fields behind IsComplete start out empty together.
        iconOptions.ForEach(option => option.Deselect());
        colorOptions.ForEach(option => option.Deselect());
        teamNameInput.SetWithoutNotify("");
        teamDescriptionInput.SetWithoutNotify("");
        selectedIcon = "";
        colorSelected = false;
        createTeamButton.Interactable = false;
    }

    private static float Distance(Color a, Color b) =>
        ((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)) + ((a.A - b.A) * (a.A - b.A));
}
