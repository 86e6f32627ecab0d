using System.Collections.Concurrent;
using Corvane.Server;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests;

/// <summary>The app's managers, without screens, on a stepped world against a freshly seeded local server.</summary>
public sealed class GymFixture : IDisposable
{
    /// <summary>Long enough for every load after a log-in, with its retries, and short of the loading screen's own time-out.</summary>
    private const float SettleSeconds = 5;

    private readonly ConcurrentQueue<string> _serverLog = [];
    private readonly LocalServer _server;

    /// <param name="prepare">Scripts the wire before the managers send their first requests.</param>
    public GymFixture(Action<Wiretap>? prepare = null)
    {
        World = new TestWorld(Wire);
        _server = LocalServer.StartAsync(World.Folder, World.Clock, _serverLog.Enqueue).GetAwaiter().GetResult();
        prepare?.Invoke(Wire);
        StartManagers();
    }

    public TestWorld World { get; }

    public Wiretap Wire { get; } = new();

    public ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>The errors that the server and the app have logged.</summary>
    public List<string> Errors =>
    [
        .. _serverLog.Where(line => line.StartsWith("error:", StringComparison.Ordinal)),
        .. World.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message),
    ];

    /// <summary>Logs a demo member in and lets the loads end.</summary>
    public void LogIn(string userName)
    {
        BeginLogIn(userName);
        Settle();
    }

    /// <summary>Does what the log-in form and the splash screen do, up to sending the first loads.</summary>
    public void BeginLogIn(string userName)
    {
        World.Enter();
        Verrick.LoginResponse? login = null;
        Verrick.LoginUser(userName, LocalServer.DemoPassword, response => login = response, Assert.Fail);
        RunUntil(() => login is not null);
        Assert.NotNull(login);
        Assert.True(login.success, login.message);

        LoadingScreenController.Required.ShowLoadingScreen();
        Hub.LoggedInUserId = login.userId;
        Hub.ostrelServerManager.jwtAuthToken = login.token;
        Hub.GetOnboardingStateInfo();
        LocalSaveManager.Required.LoadLocalData();
        Hub.GetStartingUserInformation((succeeded, _) => Switchboard.Required.UserLoggedIn?.Invoke(succeeded));
    }

    public void Settle() => World.Run(SettleSeconds);

    /// <summary>Also runs while the wire holds a reply back, for which the world's own stepping would wait.</summary>
    public void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; Wire.IsHolding && !condition(); frame++)
        {
            Assert.True(frame < 1500, "The condition did not hold while the reply was held back.");
            Thread.Sleep(4);
            World.Clock.Advance(SteppedClock.FrameLength);
            Engine.World.Step();
        }

        World.RunUntil(condition);
    }

    /// <summary>Quits and starts again on the same device, as a log-out does.</summary>
    public void Restart()
    {
        World.Restart();
        Wire.ForgetRequests();
        StartManagers();
    }

    /// <summary>What the server has stored for a member.</summary>
    public JObject Stored(string userName)
    {
        using var output = new StringWriter();
        Gym.Run(World.Folder, World.Clock, ["show", userName], TextReader.Null, output);
        return JObject.Parse(output.ToString());
    }

    public void Dispose()
    {
        Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        World.Dispose();
    }

    private void StartManagers()
    {
        AppSettings.Use(_server.Settings);
        World.Add(CoreServices.Configuration());
        AddBareLoadingScreen();
        World.Add(MainScene.Services());
        World.RunUntil(() => ConfigManager.Required.IsReady() && !LoginStateManager.Required.IsLoadingGameSettings);
        Switchboard.Required.AnnounceMainScene();
    }

    private void AddBareLoadingScreen() => World.Add(new LoadingScreenController
    {
        uIView = World.Add(new View()),
        backgroundImage = World.Add(new Image()).Object.Add(new View()),
        images = [Picture.Paint(1, 1, _ => { })],
        loadingImage = World.Add(new Image()),
        tooltipImage = World.Add(new Image()),
        tipHeader = World.Add(new Label()),
        tipText = World.Add(new Label()),
    });
}
