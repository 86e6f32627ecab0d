namespace Corvane.MobileApp;

// Badges by id, and what the developer controls do with the team model.
public sealed partial class TeamViewController
{
    private const string DeveloperFile = nameof(TeamViewController);

    /// <summary>The badges that a team can wear, by id.</summary>
    public List<TeamBadgePacket> teamBadges = [];

    public TeamBadgePacket? GetTeamBadge(string badgeId)
    {
        if (teamBadges.Find(badge => badge.badgeId == badgeId) is { } found)
        {
            return found;
        }

        Log.Warning("Cannot find TeamBadgePacket for badgeId = " + badgeId);
        return null;
    }

    /// <summary>Shows the teams intro again at the next opening.</summary>
    public void ResetIntro() => Platform.Preferences.SetInt(TeamIntroView.SeenKey, 0);

    public void SaveTeamDataJSon() => JObjectHelper.SaveCustomClass(myTeam, DeveloperFile);

    public void LoadTeamDataJSon()
    {
        if (JObjectHelper.LoadCustomClass<UserTeamDetails>(DeveloperFile) is not { } loaded)
        {
            return;
        }

        myTeam = loaded;
        if (loaded.teamDetails is { } team)
        {
            team.teamData.TeamDescription = RemoveEmojis(team.teamData.TeamDescription);
        }

        Log.Info("myTeam Data Json Loaded complete");
    }

    public void DebugShowSearchView() => ShowLeaderboardsView();
}
