namespace Corvane.MobileApp;

/// <summary>The canvas of the team screens: the leaderboards, the find-team screen over them, and the message line.</summary>
public static class TeamScreensLayout
{
    /// <summary>A screen a step.</summary>
    public static IEnumerable<SceneObject?> Build()
    {
        var root = LeaderboardsLayout.Build(out _, out _);
        yield return null;
        var findTeam = FindTeamLayout.Build();
        yield return null;
        var teamHome = TeamHomeLayout.Build();
        yield return null;
        yield return root.Containing(
            findTeam,
            teamHome,
            TeamInvitesLayout.Build(),
            TeamWidgetsLayout.Intro().Hidden(),
            CarePointsLayout.Build(),
            LeaderboardsLayout.Prompt(out var prompt, out var text).With(new TeamPrompt { promptObject = prompt, promptText = text }));
    }
}
