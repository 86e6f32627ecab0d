namespace Corvane.Server;

/// <summary>
/// The stand-in for the services that the app talks to: real HTTP on loopback, in their own wire formats,
/// over one SQLite file in <c>&lt;data&gt;/server/</c>.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly Database _database;
    private readonly HttpHost _host;
    private Task _warmUp = Task.CompletedTask;

    private LocalServer(Database database, HttpHost host, Addresses addresses, string pushSignal)
    {
        _database = database;
        PushSignal = pushSignal;
        _host = host;
        Settings = new Dictionary<string, string>(addresses.ToAppSettings())
        {
            [WorldIdSetting] = database.Transact(world => Schema.WorldId(world.Sql)),
        };
    }

    /// <summary>The setting that names the world this server seeded; a reset or a damaged database makes another.</summary>
    public const string WorldIdSetting = "WorldId";

    /// <summary>Raised on a server thread with the name of each event or action, once it has been answered.</summary>
    public event Action<string>? Served;

    /// <summary>The password of the <see cref="DemoMembers"/>; CORVANE_DEMO_PASSWORD sets another for a new world.</summary>
    public static string DemoPassword =>
        Environment.GetEnvironmentVariable("CORVANE_DEMO_PASSWORD") is { Length: > 0 } password ? password : "corvane1";

    public static IReadOnlyList<string> DemoMembers => DemoWorld.PlayableMembers;

    /// <summary>The app settings that lead to this server. They hold its keys: never log them.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    /// <summary>Starts listening, and seeds the demo world if the data folder has none.</summary>
    /// <param name="log">Gets a line beginning with "error:" for every error reply, on any thread.</param>
    public static Task<LocalServer> StartAsync(string dataFolder, TimeProvider clock, Action<string> log) =>
        Task.Run(() => LaunchAsync(new ServerFolder(dataFolder, log), clock, log));

    /// <summary>The file that <c>gym push</c> writes anew, from this process or another, once it has stored a push.</summary>
    public string PushSignal { get; }

    /// <summary>Hands out, once each, the notifications that <c>gym push</c> says a member tapped.</summary>
    public IReadOnlyList<TappedPush> TakeTappedPushes() => _database.Transact(Pushes.Take);

    public async ValueTask DisposeAsync()
    {
        await _warmUp.ConfigureAwait(false);
        await _host.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }

    private static async Task<LocalServer> LaunchAsync(ServerFolder folder, TimeProvider clock, Action<string> log)
    {
        var installation = Installation.Load(folder);
        Release.EnsureFile(folder);

        var binding = Task.Run(() => HttpHost.BindAsync(installation.Port, log));
        Database? database = null;
        try
        {
            database = DemoWorld.Open(folder, clock, log);
            var host = await binding;
            installation = installation.RememberPort(host.Port, folder);

            var addresses = new Addresses(installation);
            var server = new LocalServer(database, host, addresses, folder.PushSignal);
            var dispatcher = new Dispatcher(database, addresses, name => server.Served?.Invoke(name));
            host.Open(new Router(installation, addresses, folder, database, dispatcher));
            server._warmUp = Task.Run(() => WarmUp(database, log));
            return server;
        }
        catch
        {
            database?.Dispose();
            await (await binding).DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Writes a captain's profile once and throws it away, while the app is still building its first screens. The
    /// first reply of a run pays for compiling the code and learning the shape of each record, and the log-in waits
    /// for it. Nothing is stored, and a failure only costs the time that it would have saved.
    /// </summary>
    private static void WarmUp(Database database, Action<string> log)
    {
        try
        {
            database.Transact(world =>
            {
                if (world.Teams.All().FirstOrDefault() is { } team)
                {
                    var captain = world.Members.Read(team.CaptainId);
                    Json.Store(captain);
                    Reply.Json(new { userProfile = ProfileView.Of(captain, world) });
                }
            });
        }
        catch (Exception failure)
        {
            log($"error: the warm-up failed: {failure.Message.ReplaceLineEndings(" ")}");
        }
    }
}
