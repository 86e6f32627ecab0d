using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The shown team's badge, its raid points this season and its place among the teams of all gyms.</summary>
public sealed class SeasonViewTeamRaidPointAndRank : Component
{
    public required Label textRaidPointsThisWeekTeam;
    public required Label textGymRank;
    public required TeamBadgeAndImage teamBadgeAndImage;
    public required SceneObject loadingSpinner;

    /// <summary>Under the figures while the ranks could not be read again: the points are those last read.</summary>
    public required Label notReadAgainText;
    public LayoutAdjuster? layoutAdjusterTeam;
    public LayoutAdjuster? layoutAdjusterRank;

    public const string NotReadAgainText = "Your team's raid points could not be read just now: they show as last read, and are read again in a moment.";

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
        ShowWhetherReadAgain();
    }

    /// <summary>The word shows only over points once read, while the last read of the ranks is lost.</summary>
    private void ShowWhetherReadAgain() =>
        notReadAgainText.Object.SetActive(TeamLeaderboardsView.Instance is { IsLoaded: true, RanksNotReadAgain: true } && !loadingSpinner.IsActive);

    protected override void OnEnable()
    {
        Setup();

        // A teammate's raid reaches the open page with the board, as it reaches the rewards bar beside it.
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += SetPointAndRank;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed += ShowWhetherReadAgain;
    }

    protected override void OnDisable()
    {
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= SetPointAndRank;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed -= ShowWhetherReadAgain;
    }
}
