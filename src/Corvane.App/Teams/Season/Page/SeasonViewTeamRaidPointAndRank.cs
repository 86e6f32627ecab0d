using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The shown team's badge, its raid points this season and its place among the teams of all gyms.</summary>
public sealed class SeasonViewTeamRaidPointAndRank : Component
{
    public required Label textRaidPointsThisWeekTeam;
    public required Label textGymRank;
    public required TeamBadgeAndImage teamBadgeAndImage;
    public required SceneObject loadingSpinner;
    public LayoutAdjuster? layoutAdjusterTeam;
    public LayoutAdjuster? layoutAdjusterRank;

    private Routine? _waiting;

    public void Setup()
    {
        SetPointAndRank();
        if (TeamHomeView.Instance?.teamDetails is not { } team)
        {
            loadingSpinner.SetActive(true);
            return;
        }

        teamBadgeAndImage.SetupTeamIcon(team);
        if (TeamLeaderboardsView.Instance is null)
        {
            Log.Error("What's going on here! No TeamLeaderboardView?");
        }
        else if (!SeasonViewTeamBadgeAndRank.LeaderboardHasEntries())
        {
            loadingSpinner.SetActive(true);
            StopRoutine(_waiting);
            _waiting = StartRoutine(Steps.After(Wait.Until(SeasonViewTeamBadgeAndRank.LeaderboardHasEntries), SetPointAndRank));
        }
    }

    public void SetPointAndRank()
    {
        var (points, rank) = (0, 0);
        TeamLeaderboardsView.Instance?.GetRankAndScore(TeamHomeView.Instance?.teamDetails?.teamId ?? "", out points, out rank, "currentSeason");
        textRaidPointsThisWeekTeam.Text = points.ToString(CultureInfo.InvariantCulture);
        textGymRank.Text = rank < 1 ? "N/A" : rank.ToString(CultureInfo.InvariantCulture);
        layoutAdjusterTeam?.AdjustContainerSize();
        layoutAdjusterRank?.AdjustContainerSize();
        loadingSpinner.SetActive(false);
    }

    protected override void OnEnable()
    {
        Setup();

        // A teammate's raid reaches the open page with the board, as it reaches the rewards bar beside it.
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += SetPointAndRank;
    }

    protected override void OnDisable() => TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= SetPointAndRank;
}
