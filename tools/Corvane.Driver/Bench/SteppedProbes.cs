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
        var meter = app.Meter = new FrameMeter(readings);
        scenario.Play(app, effort.Seconds);
        var (place, time, firstDrawn, linkedAgain, collections) = meter.Longest;
        readings[Reading.LongestFrame].Add(time);
        readings[Reading.LongestFramePlace].Add(place);
        readings[Reading.LongestFrameFirstDrawn].Add(firstDrawn);
        readings[Reading.LongestFrameLinkedAgain].Add(linkedAgain);
        readings[Reading.LongestFrameCollections].Add(collections);
        readings[Reading.ScenarioLinkedAgain].Add(meter.LinkedAgain);
    }

    public void LogInAgain()
    {
        using var app = Launch();
        WaitForHome(app);
        var (first, firstMapped) = (0.0, new Dictionary<Reading, double>());
        for (var logIn = 1; logIn <= effort.LastLogIn; logIn++)
        {
            app.Meter = null;
            Scenarios.LogOut(app);
            app.LogIn(Scenarios.Member);
            app.Meter = new FrameMeter(new Readings());
            app.Step(10);
            if (logIn == effort.FirstLogIn)
            {
                AwaitLooksAhead(app);
            }

            ForgetWhatTheDriverKept(app);
            readings[Reading.ResidentMegabytes].Add(Readings.ResidentMegabytes);
            (first, firstMapped) = logIn == effort.FirstLogIn ? (Readings.ResidentMegabytes, Readings.Mapped()) : (first, firstMapped);
        }

        readings[Reading.GrowthPercent].Add(((Readings.ResidentMegabytes / first) - 1) * 100);

        // What each kind of mapping gained over those log-ins, in megabytes.
        foreach (var (reading, megabytes) in Readings.Mapped())
        {
            readings[reading].Add(megabytes - firstMapped[reading]);
        }
    }

    /// <summary>
    /// Every screen that the scenarios reach, each by its way there, played briefly and left for home, then home for a
    /// while. The ways step the app under the driver and cannot be played in a window on the real clock; the driver's app
    /// has a window and its GL context as the window's has, draws every frame that changed, and draws the looks ahead in
    /// frames to spare, so it holds what the window would: home alone reads there within about 20 MB of the window's.
    /// </summary>
    public void TourMemory()
    {
        using var app = Launch();
        WaitForHome(app);
        var visit = Math.Min(1, effort.Seconds);
        foreach (var scenario in Scenarios.InOneProcess)
        {
            Visit(app, scenario.Name, () =>
            {
                scenario.Reach?.Invoke(app);
                scenario.Play(app, visit);
            });
        }

        foreach (var (screen, way) in Scenarios.StillScreens)
        {
            Visit(app, screen, () =>
            {
                Array.ForEach(way, app.Tap);
                app.Settle();
                app.Run(visit);
                if (Scenarios.StillScreenExits.TryGetValue(screen, out var exit))
                {
                    app.Tap(exit);
                }
            });
        }

        ForgetWhatTheDriverKept(app);
        app.Meter = new FrameMeter(new Readings());

        // As long as the home row waits, and past the time after which the programs of the screens left are let go, each
        // frame paced to its length as in a window: unpaced, a still home runs the app's clock many times faster than the
        // real one.
        var rest = Math.Max(effort.Seconds, Memory.ProgramsKeptUnused.TotalSeconds + LettingGo.TotalSeconds);
        for (var due = Readings.Now + (rest * 1000); Readings.Now < due;)
        {
            var next = Readings.Now + SteppedClock.FrameLength.TotalMilliseconds;
            app.Step();
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, next - Readings.Now)));
        }

        readings.WeighMemory();
    }

    /// <summary>What the programs of the screens left take to be let go, after they have been unused long enough.</summary>
    private static readonly TimeSpan LettingGo = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Plays a visit, then finds the way back to home, tapping through what it left open (a workout's results, a chest's
    /// summary); either failing fails the probe.
    /// </summary>
    private static void Visit(AppDriver app, string screen, Action play)
    {
        try
        {
            play();
            new WayHome(app, tapsThrough: true).Find();
        }
        catch (StepFailedException failure)
        {
            throw new StepFailedException($"The tour could not visit {screen}: {failure.Message}");
        }

        if (!Whereabouts.IsAtHome)
        {
            throw app.Failure($"the tour did not come back to home from {screen}");
        }
    }

    /// <summary>
    /// The looks drawn ahead link the programs of every screen in the spare time of the first log-ins' frames, which
    /// the graphics driver holds at about a megabyte each: counted from before they are done, they read as growth.
    /// Waits for them for a minute of frames at most.
    /// </summary>
    private static void AwaitLooksAhead(AppDriver app)
    {
        for (var frame = 0; frame < 3600 && !app.LooksAheadDone; frame++)
        {
            app.Step();
        }
    }

    /// <summary>What the driver keeps for its tests is not the app's.</summary>
    private static void ForgetWhatTheDriverKept(AppDriver app)
    {
        app.Logged.Clear();
        app.Served.Clear();
        app.Network.Requested.Clear();
    }

    private static void WaitForHome(AppDriver app) => app.RunUntil(() => Scenarios.HomeIsUsable, "home never became usable");

    private AppDriver Launch()
    {
        AppDriver.UseCulture();
        var options = new DriverOptions(dataFolder) { WarmUpShaders = recordLooks is null, RecordLooksTo = recordLooks };
        return new AppDriver(options) { Meter = new FrameMeter(new Readings()) };
    }
}
