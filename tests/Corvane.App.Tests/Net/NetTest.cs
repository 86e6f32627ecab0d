/*
 * Builds the client's network services over a CapturingTransport, so that derived tests can set
 * replies and inspect requests without a network. The constructor loads the remote configuration,
 * adds the services, logs in "me" and then forgets the traffic and log entries of that setup. A
 * test typically sets an answer with ReplyWith, makes a call, runs Settle and looks at Wire.Sent,
 * Probe or Logged.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Net;

/// <summary>The server access layer as the main scene has it, with a member logged in, over a capturing transport.</summary>
public abstract class NetTest : IDisposable
{
    protected const string Secret = "back-end-secret";
    protected const string ApiKey = "gateway-key";
    protected const string LogToken = "log-input-token";

    protected NetTest()
    {
        Stage = new TestWorld(Wire);
        AppSettings.Use(new Dictionary<string, string>
        {
            ["RemoteConfigUrl"] = "https://config.test",
            ["SettingsStorageUrl"] = "https://store.test",
            ["ApiUrl"] = "https://api.test",
            ["AvatarPicturesUrl"] = "https://store.test/images/avatars/",
            ["LogInputUrl"] = "https://log.test",
            ["LogInputToken"] = LogToken,
            ["GatewayApiKey"] = ApiKey,
            ["InviteCheckPlayerId"] = "guest",
            ["TeamIconBucket"] = "icons",
        });
        LoadRemoteConfig();
        Stage.Add(new Switchboard());
        Stage.Add(new LoginStateManager { IsGameSettingsRetrieved = true });
        Stage.Add(NetServices.Build());
        // Session looks its component up on the NetworkQue object, so NetServices must be added
        // before this line, and LogIn needs the ServerDataManager added here.
        Stage.Add(new ServerDataManager { ostrelServerManager = Session });
        LogIn("me");
        Stage.Step();
        // Tests count and index what was sent, so requests made by the setup must not remain.
        Wire.Sent.Clear();
        Stage.Logged.Clear();
    }

    protected static APIManager Api => APIManager.Required;

    protected static NetworkQue Que => NetworkQue.Required;

    protected static OstrelServerDataManager Session => Que.Object.Require<OstrelServerDataManager>();

    protected TestWorld Stage { get; }

    protected string Logged => string.Join('\n', Stage.Logged.Select(entry => entry.Message));

    private protected CapturingTransport Wire { get; } = new();

    private protected Probe Probe { get; } = new();

    /// <summary>
    /// Parses every captured body, so a request without one makes this throw; a body without an
    /// eventKey gives null.
    /// </summary>
    protected IEnumerable<string?> SentEvents => Wire.Sent.Select(sent => (string?)JObject.Parse(sent.Body ?? "")["eventKey"]);

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs long enough for a request, and any that its reply sets off, to end.</summary>
    protected void Settle() => Stage.Step(20);

    protected void ReplyWith(string scriptData) => Wire.AnswerWith($"{{'scriptData':{scriptData}}}");

    protected static void LogIn(string? userId) => ServerDataManager.Required.LoggedInUserId = userId ?? "";

    private void LoadRemoteConfig()
    {
        // With two dollar signs only doubled braces insert a value, so the JSON's own braces stay
        // single. The space between the last two keeps them from being read as the end of an
        // insertion.
        Wire.AnswerWith($$"""
            {'gsLive':{'restURL':'https://gs.test','defaultCredential':'app','secret':'{{Secret}}',
                       'apiGatewayURL':'https://gw.test'} }
            """);
        Assert.NotNull(RemoteConfigHandler.data);
        Wire.AnswerWith("{}");
    }
}
