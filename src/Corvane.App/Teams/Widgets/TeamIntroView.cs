namespace Corvane.MobileApp;

/// <summary>The introduction to teams that a member sees once.</summary>
public sealed class TeamIntroView : Component
{
    public const string SeenKey = "TeamsIntro";

    public required View uiView;

    public void ToggleScreenVisibilty(bool shouldShow)
    {
        if (shouldShow)
        {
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
