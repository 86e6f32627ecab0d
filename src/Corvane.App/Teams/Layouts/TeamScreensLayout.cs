namespace Corvane.MobileApp;

/// <summary>The canvas of the team screens: the leaderboards, the find-team screen over them, and the message line.</summary>
public static class TeamScreensLayout
{
    public static SceneObject Build()
    {
        var root = LeaderboardsLayout.Build(out _, out _);
        return root.Containing(
            FindTeamLayout.Build(),
            TeamHomeLayout.Build(),
            TeamInvitesLayout.Build(),
            TeamWidgetsLayout.Intro().Hidden(),
            CarePointsLayout.Build(),
            LeaderboardsLayout.Prompt(out var prompt, out var text).With(new TeamPrompt { promptObject = prompt, promptText = text }));
    }
}
