namespace Corvane.MobileApp;

/// <summary>A team's badge as the leaderboard knows it: the uploaded picture, or the team's own preset.</summary>
public sealed class TeamBadgeAndImage : Component
{
    public enum Type
    {
        None = 0,
        Circle = 1,
    }

    public required Image imageOuterCircle;
    public required Image imageBadgeColor;
    public required Image imageTeamBadge;
    public Type type = Type.Circle;

    public event Action? OnImageTeamBadgeSet;

    public void SetupTeamIcon(TeamDetails teamDetails)
    {
        imageBadgeColor.Object.SetActive(false);
        imageTeamBadge.Color = Color.White;
        if (TeamLeaderboardsView.Instance?.AllTimeEntry(teamDetails.teamId) is { } entry)
        {
            TeamViewController.Required.teamCustomIcons.SetTeamIcon(
                entry.teamIcon, imageTeamBadge, teamDetails.teamId, () => OnImageTeamBadgeSet?.Invoke());
            return;
        }

        imageTeamBadge.Picture = teamDetails.teamData.GetTeamIcon(teamDetails.teamId);
        OnImageTeamBadgeSet?.Invoke();
    }
}
