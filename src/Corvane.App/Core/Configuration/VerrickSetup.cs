namespace Corvane.Core.General;

/// <summary>
/// Gives the game-data library its endpoints, and the engine's transport, clock, log and time-out: an action waits for
/// its answer as long as any other request does, so that a late one is told as the others are.
/// </summary>
internal static class VerrickSetup
{
    /// <summary>Stands in for an address that is not set: it never resolves, so actions fail like any others.</summary>
    private static readonly Uri Nowhere = new("https://not-configured.invalid/");

    public static void Apply() => Verrick.Configure(new VerrickOptions
    {
        Production = Endpoint(AppSettings.VerrickUrl, AppSettings.VerrickKey),
        Development = Endpoint(AppSettings.VerrickDevUrl, AppSettings.VerrickDevKey),
        ReportChannelId = AppSettings.GameReportChannelId,
        Client = Platform.Http.Client,
        Clock = Time.Provider,
        Timeout = HttpRequest.GiveUp,
        Log = line => DebugManager.Instance?.ConsoleLog(line),
        Warning = Log.Warning,
        Error = Log.Error,
        CallbackThrew = Log.Unhandled,
    });

    private static VerrickEndpoint Endpoint(string address, string apiKey) =>
        new(Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri : Nowhere, apiKey);
}
