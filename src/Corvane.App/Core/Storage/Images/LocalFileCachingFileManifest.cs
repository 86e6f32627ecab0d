using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>The stored list of cached pictures.</summary>
internal sealed class LocalFileCachingFileManifest
{
    public List<LocalFileCachingFileManifestProfileImageEntry> profileImages = [];
    public List<LocalFileCachingFileManifestTeamImagesEntry> teamImages = [];
    public List<LocalFileCachingFileManifestSeasonBannerImagesEntry> seasonBannerImages = [];
}

/// <summary>One cached picture. The kinds differ only in the name under which their key is stored.</summary>
internal abstract class ImageManifestEntry
{
    public string filePathName = "";

    /// <summary>UTC, as an OLE Automation date.</summary>
    public double fileExpirationTime;

    public abstract string Key { get; set; }
}

internal sealed class LocalFileCachingFileManifestProfileImageEntry : ImageManifestEntry
{
    [JsonProperty("userId", Order = -2)]
    public override string Key { get; set; } = "";
}

internal sealed class LocalFileCachingFileManifestTeamImagesEntry : ImageManifestEntry
{
    [JsonProperty("teamId", Order = -2)]
    public override string Key { get; set; } = "";
}

internal sealed class LocalFileCachingFileManifestSeasonBannerImagesEntry : ImageManifestEntry
{
    [JsonProperty("seasonId", Order = -2)]
    public override string Key { get; set; } = "";
}
