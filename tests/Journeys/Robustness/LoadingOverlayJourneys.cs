namespace Corvane.Journeys;

public sealed class LoadingOverlayJourneys
{
    /// <summary>
    /// The stats finish loading while the member is elsewhere, and the check for new sessions fails on the way back:
    /// the measurements' overlay still goes.
    /// </summary>
    [Fact]
    public void TheStatsOverlayGoesAfterALoadOutOfSightAndAFailedCheck() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Network.Delay = _ => 4;
        app.Tap("#StatsTab");
        app.Tap("#HomeTab");
        app.Network.Delay = null;
        app.Run(8);

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Null);
        app.Tap("#MoreTab");
        app.Tap("Measurements");
        app.Run(3);
        app.Network.Faults.Rate = 0;

        Assert.False(Sight.Shows("Loading Measurements"), "the overlay stays up");
        Assert.Contains(Sight.Pressables(), control => control.Target.Name == "HomeTab");
    });
}
