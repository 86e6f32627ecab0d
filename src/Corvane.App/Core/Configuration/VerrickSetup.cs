namespace Corvane.Core.General;

/// <summary>Gives the game-data library its endpoints, and the engine's transport, clock and log.</summary>
internal static class VerrickSetup
{
    /// <summary>Stands in for an address that is not set: it never resolves, so actions fail like any others.</summary>
    private static readonly Uri Nowhere = new("https://not-configured.invalid/");

    /// <summary>How long a request of the library waits for its answer before it counts as failed: the event door's time.</summary>
    public static readonly TimeSpan WriteAnswerPatience = HttpRequest.Get("").Timeout;

    public static void Apply() => Verrick.Configure(new VerrickOptions
    {
        Production = Endpoint(AppSettings.VerrickUrl, AppSettings.VerrickKey),
        Development = Endpoint(AppSettings.VerrickDevUrl, AppSettings.VerrickDevKey),
        ReportChannelId = AppSettings.GameReportChannelId,
        Client = Platform.Http.Client,
        Clock = Time.Provider,

        // As long as the event door waits for an answer: a write whose answer does not come is read back then, and its
        // screen says what the server did, rather than showing the balance before it for more than a minute and a half.
        Timeout = WriteAnswerPatience,
        Log = line => DebugManager.Instance?.ConsoleLog(line),
        Warning = Log.Warning,
        Error = Log.Error,
        CallbackThrew = Log.Unhandled,
    });

    private static VerrickEndpoint Endpoint(string address, string apiKey) =>
        new(Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri : Nowhere, apiKey);
}
