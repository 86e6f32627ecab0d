using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team panel of home: the team's icon, name, raid points and its rank across all gyms this season.</summary>
public sealed class HomeScreenTeamSectionDataSection : Component
{
    public required SceneObject gameObjectHasTeam;
    public required Image imageTeamIcon;
    public required Label textTeamName;
    /// <summary>The season's points as the ranks count them; home leaves them to the team's record, which shows them once.</summary>
    public Label? textTeamRaidPoints;
    public required Label textTeamRank;
    public SceneObject? gameObjectButtonForNormalWeek;
    public SceneObject? gameObjectButtonForRaidWeek;
    public required SceneObject gameObjectNotOnTeam;
    public bool registerOnMyTeamDetailsUpdated = true;

    /// <summary>1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st, 112th.</summary>
    public static string GetNumberWithPostfix(int number)
    {
        var suffix = (number % 100) is 11 or 12 or 13 ? "th"
            : (number % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return number.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public void UpdateTeamDetails_FirstGo(UserTeamDetails details)
    {
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= UpdateTeamDetails_FirstGo;
        UpdateTeamDetails(details);
    }

    public void UpdateTeamDetails(UserTeamDetails? details)
    {
        if (details is not null && TeamViewController.Instance?.CurrentlyOnATeam() == true)
        {
            SetWithActiveTeam(details);
        }
        else
        {
            SetWithNoTeam();
        }
    }

    public void SetWithNoTeam()
    {
        gameObjectHasTeam.SetActive(false);
        gameObjectNotOnTeam.SetActive(true);
    }

    public void SetWithActiveTeam(UserTeamDetails details)
    {
        gameObjectHasTeam.SetActive(true);
        gameObjectNotOnTeam.SetActive(false);
        imageTeamIcon.Picture = details.teamDetails?.teamData.GetTeamIcon();
        textTeamName.Text = details.teamDetails?.teamName ?? "";
        SetRaidAndRank();
        var raidWeek = TeamViewController.Instance?.teamSeasonQuestTimer?.IsArenaRaidWeek(TeamSeasonQuestTimer.MountainNow()) == true;
        gameObjectButtonForNormalWeek?.SetActive(!raidWeek);
        gameObjectButtonForRaidWeek?.SetActive(raidWeek);
    }

    public void SetRaidAndRank()
    {
        var teamId = TeamViewController.Instance?.myTeam.teamDetails?.teamId ?? "";
        var (points, rank) = (0, 0);
        var leaderboards = TeamLeaderboardsView.Instance;
        leaderboards?.GetRankAndScore(teamId, out points, out rank, "currentSeason");
        textTeamRaidPoints?.Text = points.ToString("N0", CultureInfo.InvariantCulture);
        textTeamRank.Text = "Rank: " + (rank < 1 ? "---" : GetNumberWithPostfix(rank));

        // Before the season's leaderboard has come (the server away) the team's points are not known, not zero.
        textTeamRaidPoints?.Object.Parent?.SetActive(leaderboards?.HasLeaderboard("currentSeason") == true);
    }

    protected override void OnStart() => TeamViewController.onMyTeamDetailsUpdated_NoImageYet += UpdateTeamDetails_FirstGo;

    protected override void OnEnable()
    {
        SetWithNoTeam();
        if (registerOnMyTeamDetailsUpdated)
        {
            TeamViewController.onMyTeamDetailsUpdated += UpdateTeamDetails;
        }

        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += SetRaidAndRank;

        // The block may come back after the model arrived: show what is known now.
        if (TeamViewController.Instance is { } teams && teams.CurrentlyOnATeam())
        {
            SetWithActiveTeam(teams.myTeam);
        }
    }

    protected override void OnDisable()
    {
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= UpdateTeamDetails_FirstGo;
        TeamViewController.onMyTeamDetailsUpdated -= UpdateTeamDetails;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= SetRaidAndRank;
    }
}
