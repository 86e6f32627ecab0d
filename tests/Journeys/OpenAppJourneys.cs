namespace Corvane.Journeys;

/// <summary>An app left open follows what changes meanwhile: the clock's turns, and what the gym did while nobody touched it.</summary>
public sealed class OpenAppJourneys
{
    /// <summary>
    /// A window may stay in front through a whole workout. Left alone for a while, it counts as put down, and the first
    /// touch after that brings home what the server holds, as a phone picked up again does.
    /// </summary>
    [Fact]
    public void AWorkoutFinishedWhileTheWindowStayedInFrontReachesHomeAtTheNextTouch() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Run(2);
        var trophies = app.Stored("ben").Value<int>("trophies");
        Assert.Contains($"{trophies}", Sight.TextsIn("LeaguePill"));

        app.Gym("workout", "ben", "--result", "win");
        app.Run(300);
        Input.SendPointerMove(Vector2.Zero);
        app.WalkThroughResults();
        app.Run(3);
        var stored = app.Stored("ben");
        Assert.NotEqual(trophies, stored.Value<int>("trophies"));
        Assert.Contains($"{stored.Value<int>("trophies")}", Sight.TextsIn("LeaguePill"));
        Assert.Equal($"{stored.Value<int>("currentStreak")}", Sight.TextsIn("StreakBox")[0]);
        Audit.Run(app);
    });
}
