using System.Diagnostics.CodeAnalysis;

namespace Corvane.Core.General;

/// <summary>Where <see cref="Config{T}"/> looks for its documents.</summary>
public static class EndpointSettings
{
    public const string FILE_EXTENSION = "json";

    /// <summary>As the <see cref="URL"/>, means that documents come from their files only.</summary>
    public const string Local = "LOCAL";

    /// <summary>The configuration host; that of the settings until another is given.</summary>
    [AllowNull]
    public static string URL
    {
        get => field ?? AppSettings.RemoteConfigUrl;
        set;
    }

    internal static bool HasHost => URL is not ("" or Local);
}
