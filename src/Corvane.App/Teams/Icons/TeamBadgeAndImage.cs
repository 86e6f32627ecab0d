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

    /// <summary>Whether the badge still shows that its picture is on its way.</summary>
    public bool IsAwaitingPicture => TeamCustomIcons.IsAwaited(imageTeamBadge);

    /// <param name="again">Fetches a picture that has waited long afresh, beside the download still on its way.</param>
    public void SetupTeamIcon(TeamDetails teamDetails, bool again = false)
    {
        imageBadgeColor.Object.SetActive(false);
        imageTeamBadge.Color = Color.White;
        if (TeamLeaderboardsView.Instance?.AllTimeEntry(teamDetails.teamId) is { } entry)
        {
            TeamViewController.Required.teamCustomIcons.SetTeamIcon(
                entry.teamIcon, imageTeamBadge, teamDetails.teamId, () => OnImageTeamBadgeSet?.Invoke(), again);
            return;
        }

        imageTeamBadge.Picture = teamDetails.teamData.GetTeamIcon(teamDetails.teamId);
        OnImageTeamBadgeSet?.Invoke();
    }
}
