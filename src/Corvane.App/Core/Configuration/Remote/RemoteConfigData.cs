using Newtonsoft.Json;

namespace CRVN.Configuration;

/// <summary>The remote app configuration: where the back ends of live and preview builds are.</summary>
public sealed class ConfigData
{
    private const string GameCloudDomain = "gamesparks.net";

    public string? ConfigVersion;
    public GamesparksConfig gsLive = new();
    public GamesparksConfig gsDev = new();
    public SystemAnnouncement? SystemAnnouncement;

    /// <summary>The endpoints of this build.</summary>
    [JsonIgnore]
    public GamesparksConfig GamesparksConfig => AppSettings.PreviewBuild ? gsDev : gsLive;

    /// <summary>Whether a replacement service stands in for the game back end's own cloud.</summary>
    [JsonIgnore]
    public bool isShim => !GamesparksConfig.restURL.Contains(GameCloudDomain, StringComparison.Ordinal);
}
