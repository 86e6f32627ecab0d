namespace Corvane.Core.General;

/// <summary>
/// The tries in a row that failed to reach the hosts of the configuration documents. Each is logged with the
/// address that it tried, so that a start that waits for ever can be told from one that is merely slow.
/// </summary>
public static class ServerReach
{
    /// <summary>After these many failed tries in a row the member is offered what they can do.</summary>
    public const int TriesBeforeOffer = 3;

    public static int FailedTries { get; private set; }

    /// <summary>The settings key of the address that failed last, or null.</summary>
    public static string? SettingKey { get; private set; }

    /// <summary>Host and port of the address that failed last: never its path, which may hold a secret.</summary>
    public static string Host { get; private set; } = "";

    /// <param name="settingKey">The <see cref="AppSettings"/> key that names the host.</param>
    /// <param name="address">What was asked for; the log leaves out the path of a local server's address.</param>
    /// <param name="error">Why it failed.</param>
    public static void Failed(string settingKey, string address, string? error)
    {
        FailedTries++;
        SettingKey = settingKey;
        Host = Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri.Authority : address;
        Log.Warning($"Could not reach {address} (try {FailedTries}): {error ?? "no answer"}");
    }

    public static void Reached() => (FailedTries, SettingKey) = (0, null);

    /// <summary>Starts the count again, so that the offer waits for as many new tries.</summary>
    public static void TryAgain() => FailedTries = 0;
}
