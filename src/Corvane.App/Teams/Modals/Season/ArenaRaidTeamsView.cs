using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The arena raid's small panel of the team's season: name, members, raid and care points and fragments.</summary>
public sealed class ArenaRaidTeamsView : Component
{
    public required Label TeamNameText;
    public required Label TeamMembersCountText;
    public required Label SeasonRaidPointsText;
    public required Label SeasonCarePointsText;
    public required Label SeasonFragmentsCollectedText;
    public required Label SeasonRaidPointsEarnedText;
    public required Button DotsButton;
    public required Button InfoButton;
    public required Button CloseButton;
    public required Button SeasonInfoButton;

    /// <summary>
    /// The figures that the team home and the season page show of a team. The care points are the team's, its members'
    /// together as the team home adds them up; null, while that sum is not complete, shows a dash.
    /// </summary>
    public void SetTeam(UserTeamDetails team, int? carePoints)
    {
        var details = team.teamDetails;
        TeamNameText.Text = details?.teamName ?? "";
        TeamMembersCountText.Text = string.Create(CultureInfo.InvariantCulture,
            $"{details?.GetTeamMembersCount() ?? 0} / {TeamViewController.MAX_TEAM_SIZE} MEMBERS");
        var month = 0;
        if (RewardTrackDataManager.Instance?.GetCurrentSeasonConfig() is { } season)
        {
            team.GetRaidPoint_MonthSession(season.GetOurCurrentMonth(), season.Season, out month, out _);
        }

        SeasonRaidPointsText.Text = Figure(team.GetTeamRaidPoints());
        SeasonRaidPointsEarnedText.Text = Figure(month);
        SeasonFragmentsCollectedText.Text = Figure(team.GetTeamFragmentCount());
        SeasonCarePointsText.Text = carePoints is { } points ? Figure(points) : "—";
    }

    protected override void OnCreate()
    {
        DotsButton.Clicked += NotYetImplemented;
        InfoButton.Clicked += NotYetImplemented;
        CloseButton.Clicked += Close;
        SeasonInfoButton.Clicked += NotYetImplemented;
    }

    protected override void OnDestroy()
    {
        DotsButton.Clicked -= NotYetImplemented;
        InfoButton.Clicked -= NotYetImplemented;
        CloseButton.Clicked -= Close;
        SeasonInfoButton.Clicked -= NotYetImplemented;
    }

    private static string Figure(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static void NotYetImplemented() => Log.Warning("Not yet implemented!");

    private void Close() => Object.Destroy();
}
