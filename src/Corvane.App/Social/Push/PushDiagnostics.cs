namespace Corvane.MobileApp;

/// <summary>Tells the developers' channel how far a push got.</summary>
internal static class PushDiagnostics
{
    public static void Report(string line) =>
        SlackController.Instance?.SendSlackMessage(line, AppSettings.PushDiagnosticsChannel, "One Signal Logging");
}
