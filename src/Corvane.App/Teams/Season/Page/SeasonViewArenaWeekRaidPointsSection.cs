/*
 * Fills four labels from a team model handed in through SetWithRaidPoints, which stores it and
 * then has CalculateAndSetPoints work out the figures. The monthly pair comes from two calls to
 * the same team method, the second with the user's id added, while the member's season figure is
 * summed here from the raid entries. Write puts all four on the labels in one go.
 */
namespace Corvane.MobileApp;

/// <summary>The raid points that the team and the member scored this month, shown in the raid week.</summary>
public sealed class SeasonViewArenaWeekRaidPointsSection : Component
{
    public required Label textRaidPointsThisWeekTeam;
    public required Label textRaidPointsThisWeekYou;
    public required SceneObject gameObjectContainerRaidPointYou;
    public required ProfileImage profileImageYou;
    public required Label textSeasonRaidPointsTeam;
    public required Label textSeasonRaidPointsYou;

    private UserTeamDetails? _userTeamDetails;

    public void SetWithRaidPoints(UserTeamDetails? userTeamDetails)
    {
        _userTeamDetails = userTeamDetails;
        CalculateAndSetPoints();
        var me = (ServerDataManager.SharedInstance?.LoggedInUserId ?? "");
        // A null team or null member list compares as null == true, which is false, so the
        // member's row is hidden and the profile image left alone.
        var member = userTeamDetails?.teamDetails?.GetMembers().Contains(me) == true;
        gameObjectContainerRaidPointYou.SetActive(member);
        if (member)
        {
            profileImageYou.Initialize(me);
        }
    }

    private void CalculateAndSetPoints()
    {
        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig();
        // A missing season ends here just as a missing team does, and zeros overwrite whatever an
        // earlier team left on the labels.
        if (_userTeamDetails is not { } team || season is null)
        {
            Log.Warning("userTeamDetails is null");
            Write(0, 0, 0, 0);
            return;
        }

        var me = (ServerDataManager.SharedInstance?.LoggedInUserId ?? "");
        var month = season.GetOurCurrentMonth();
        team.GetRaidPoint_MonthSession(month, season.Season, out var teamMonth, out _);
        team.GetRaidPoint_MonthSession(month, season.Season, out var youMonth, out _, me);
        // Null groups count as empty, entries without raid data add 0, and a missing list makes
        // the whole sum 0.
        var youSeason = team.raidData?.teamRaidData?.SelectMany(group => group ?? [])
            .Where(entry => entry?.playerId == me).Sum(entry => entry.raidData?.raidPointsContributed ?? 0) ?? 0;
        Write(teamMonth, youMonth, team.GetTeamRaidPoints(), youSeason);
    }

    private void Write(int teamMonth, int youMonth, int teamSeason, int youSeason)
    {
        textRaidPointsThisWeekTeam.Text = CRVNUtilities.KiloFormat(teamMonth, 3);
        textRaidPointsThisWeekYou.Text = CRVNUtilities.KiloFormat(youMonth, 3);
        textSeasonRaidPointsTeam.Text = CRVNUtilities.KiloFormat(teamSeason, 3);
        textSeasonRaidPointsYou.Text = CRVNUtilities.KiloFormat(youSeason, 3);
    }
}
