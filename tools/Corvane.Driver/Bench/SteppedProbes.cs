namespace Corvane.Driver;

/// <summary>What is measured under the driver, where frames follow one another without a pause.</summary>
/// <param name="recordLooks">A book to which the app adds the looks it draws, or null to ready shaders as in a window.</param>
internal sealed class SteppedProbes(string dataFolder, Effort effort, Readings readings, string? recordLooks)
{
    public void FirstLogIn()
    {
        using var app = Launch();
        app.LogIn(Scenarios.Member);
    }

    /// <summary>The stepped clock stands still while anything loads, so all that it counts is waits and animations.</summary>
    public void FixedWaits()
    {
        using var app = Launch();
        WaitForHome(app);
        readings[Reading.FixedWaits].Add(Time.RealNow * 1000);
    }

    /// <summary>Nothing is rehearsed: a scenario pays for what it shows first, as it does for a member.</summary>
    public void TimeFrames(Scenario scenario)
    {
        using var app = Launch();
        WaitForHome(app);
        scenario.Reach?.Invoke(app);
        app.Meter = new FrameMeter(readings);
        scenario.Play(app, effort.Seconds);
    }

    public void LogInAgain()
    {
        using var app = Launch();
        WaitForHome(app);
        var first = 0.0;
        for (var logIn = 1; logIn <= effort.LastLogIn; logIn++)
        {
            app.Meter = null;
            Scenarios.LogOut(app);
            app.LogIn(Scenarios.Member);
            app.Meter = new FrameMeter(new Readings());
            app.Step(10);

            // What the driver keeps for its tests is not the app's.
            app.Logged.Clear();
            app.Served.Clear();
            app.Network.Requested.Clear();
            readings[Reading.ResidentMegabytes].Add(Readings.ResidentMegabytes);
            first = logIn == effort.FirstLogIn ? Readings.ResidentMegabytes : first;
        }

        readings[Reading.GrowthPercent].Add(((Readings.ResidentMegabytes / first) - 1) * 100);
    }

    private static void WaitForHome(AppDriver app) => app.RunUntil(() => Scenarios.HomeIsUsable, "home never became usable");

    private AppDriver Launch()
    {
        AppDriver.UseCulture();
        var options = new DriverOptions(dataFolder) { WarmUpShaders = recordLooks is null, RecordLooksTo = recordLooks };
        return new AppDriver(options) { Meter = new FrameMeter(new Readings()) };
    }
}
