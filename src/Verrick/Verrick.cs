namespace VerrickIntegration;

/// <summary>
/// The game-data endpoint that the app shares with the VR game. Each action is one independent request, and answers once,
/// after the call has returned, on the caller's <see cref="SynchronizationContext"/>. A reply of JSON null is a success.
/// </summary>
public static partial class Verrick
{
    private static VerrickOptions? options;
    private static Action<string>? log;
    private static Action<string>? warning;
    private static Action<string>? error;
    private static bool ensureMainThreadResponse = true;

    /// <summary>While true, requests go to the development endpoint.</summary>
    public static bool devMode { get; set; }

    private static TimeProvider Clock => options?.Clock ?? TimeProvider.System;

    /// <summary>Starts the library afresh, on the production endpoint. Until this is called every request fails.</summary>
    public static void Configure(VerrickOptions options)
    {
        Verrick.options = options;
        (log, warning, error) = (options.Log, options.Warning, options.Error);
        devMode = false;
        ensureMainThreadResponse = true;
        userProfileCache.Clear();
        KeepAnswers = false;
    }

    public static void SetLogCallback(Action<string>? log) => Verrick.log = log;

    public static void SetWarningCallback(Action<string>? warning) => Verrick.warning = warning;

    public static void SetErrorCallback(Action<string>? error) => Verrick.error = error;

    public static void SetDevEndPointEnabled(bool enabled) => devMode = enabled;

    /// <summary>When switched off, requests and their callbacks run on the thread pool.</summary>
    public static void EnsureResultsOnMainThread(bool enabled) => ensureMainThreadResponse = enabled;
}
