namespace Corvane.MobileApp;

/// <summary>The introduction to teams that a member sees once.</summary>
public sealed class TeamIntroView : Component
{
    public const string SeenKey = "TeamsIntro";

    public const string JoinText = "Join a team at your gym to share quests, raid bosses together and earn the team chest.";
    public const string MemberText = "Your team shares quests, raids bosses together and earns the team chest. Here is its home.";

    public required View uiView;
    public required Label messageText;

    public void ToggleScreenVisibilty(bool shouldShow)
    {
        if (shouldShow)
        {
            // A member already on a team, a captain too, is shown her team rather than asked to join one.
            messageText.Text = TeamViewController.Instance?.CurrentlyOnATeam() == true ? MemberText : JoinText;
            uiView.Show();
        }
        else
        {
            uiView.Hide();
        }
    }

    public void OnContinue()
    {
        Platform.Preferences.SetInt(SeenKey, 1);
        var teams = TeamViewController.Required;
        if (teams.CurrentlyOnATeam())
        {
            teams.ShowTeamHomeView();
        }
        else
        {
            teams.ShowSearchView();
        }

        ToggleScreenVisibilty(false);
    }
}
