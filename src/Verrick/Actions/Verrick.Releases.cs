/*
 * Lists and updates the content iterations of a major version, and reads or sets the release state
 * of one iteration. Each method is a single request whose reply goes to onSuccess, with no failure
 * callback to pass.
 */
using System.Globalization;

namespace VerrickIntegration;

public static partial class Verrick
{
    public static void GetReleaseManagerFileList(int releaseManagerMajorVersion, Action<FileList?>? onSuccess) =>
        SendRequest("getCurrentIterations", new { majorVersion = releaseManagerMajorVersion }, onSuccess);

    public static void UpdateReleaseManagerFileList(int releaseManagerMajorVersion, Action<string?>? onSuccess) =>
        SendRequest("updateCurrentIterations", new { majorVersion = releaseManagerMajorVersion }, onSuccess);

    /// <summary>
    /// The iteration is sent as text, so 12 goes out as "12"; the invariant culture keeps that text
    /// the same on every device. The releaseState string is passed on unchecked, so the caller must
    /// supply a state the server knows.
    /// </summary>
    public static void SetIterationReleaseState(
        int iteration, string releaseState, Action<SetReleaseStateResponse?>? onSuccess) =>
        SendRequest(
            "setReleaseState", new { iteration = iteration.ToString(CultureInfo.InvariantCulture), releaseState }, onSuccess);

    /// <summary>
    /// Formats the iteration exactly as SetIterationReleaseState does, so that both name the same
    /// one.
    /// </summary>
    public static void GetIterationReleaseState(int iteration, Action<GetReleaseStateResponse?>? onSuccess) =>
        SendRequest("getReleaseState", new { iteration = iteration.ToString(CultureInfo.InvariantCulture) }, onSuccess);

    /// <summary>The content iterations of one major version of the game.</summary>
    public sealed class FileList
    {
        public string[]? Results;
    }

    /// <summary>How far an iteration has been released.</summary>
    public sealed class GetReleaseStateResponse
    {
        public string? releaseState;
    }

    /// <summary>The server's word on a change of release state.</summary>
    public sealed class SetReleaseStateResponse
    {
        public string? message;
    }
}
