namespace Corvane.MobileApp;

public sealed class TeamViewController : Singleton<TeamViewController>
{
    public UserTeamDetails? myTeam;

    // TODO: raise the team's update events and load its icon.
    public void SetMyTeamUserTeamDetails(UserTeamDetails model, Action<bool>? completion)
    {
        myTeam = model;
        completion?.Invoke(true);
    }
}
