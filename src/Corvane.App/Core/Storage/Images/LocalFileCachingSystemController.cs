using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>
/// Keeps downloaded pictures between runs, as files of half their size. Expired ones are dropped at start only,
/// so a picture never vanishes during a run.
/// </summary>
public sealed class LocalFileCachingSystemController : Singleton<LocalFileCachingSystemController>
{
    private const string LocalFileCachingFileManifestFileName = "LocalFileCachingFileManifest.json";
    private const string ProfileImagePrefix = "ProfileImage_";
    private const string TeamImagePrefix = "TeamImage_";
    private const string SeasonImagePrefix = "SeasonBannerImage_";
    private const string SeasonBannerIdPrefix = "Season_";
    private const string SeasonBossBannerIdPrefix = "SeasonBoss_";

    // The boss's picture keeps "SeasonBoss_"; the boss banner has an entry of its own, so that one never shows the other.
    private const string SeasonBossWideBannerIdPrefix = "SeasonBossBanner_";

    private readonly ImageShelf<LocalFileCachingFileManifestProfileImageEntry> _profileImages;
    private readonly ImageShelf<LocalFileCachingFileManifestTeamImagesEntry> _teamImages;
    private readonly ImageShelf<LocalFileCachingFileManifestSeasonBannerImagesEntry> _seasonImages;
    private static (string Text, Task<LocalFileCachingFileManifest?> Manifest)? _readAhead;

    private LocalFileCachingFileManifest _manifest = new();

    public LocalFileCachingSystemController()
    {
        _profileImages = new(ProfileImagePrefix, TimeSpan.FromHours(72), SaveManifestFile);
        _teamImages = new(TeamImagePrefix, TimeSpan.FromHours(72), SaveManifestFile);
        _seasonImages = new(SeasonImagePrefix, TimeSpan.FromHours(336), SaveManifestFile);
    }

    /// <summary>Deletes the stored pictures and their manifest; for a start before the cache is created.</summary>
    public static void DeleteStoredPictures()
    {
        string[] prefixes = [ProfileImagePrefix, TeamImagePrefix, SeasonImagePrefix];
        foreach (var file in Platform.Files.List(""))
        {
            var name = Path.GetFileName(file);
            if (name.EndsWith(".png", StringComparison.Ordinal) && prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                Platform.Files.Delete(name);
            }
        }

        Platform.Files.Delete(LocalFileCachingFileManifestFileName);
    }

    /// <summary>
    /// Deletes the pictures of members and teams, which a member's log-out leaves behind: her teammates' faces and her
    /// team's. The seasons' pictures are the same for every member, and stay.
    /// </summary>
    public void ForgetMembersPictures()
    {
        _profileImages.Clear();
        _teamImages.Clear();
    }

    public void AddProfileImageToCache(string? userId, Picture? picture) => _profileImages.Add(userId, picture);

    public Picture? GetProfileImageFromCache(string? userId) => _profileImages.Get(userId);

    public void RemoveProfileImageFromCache(string? userId) => _profileImages.Remove(userId);

    public void AddTeamImageToCache(string? teamId, Picture? picture) => _teamImages.Add(teamId, picture);

    public Picture? GetTeamImageFromCache(string? teamId) => _teamImages.Get(teamId);

    public void RemoveTeamImageFromCache(string? teamId) => _teamImages.Remove(teamId);

    public void AddSeasonBannerImageToCache(string seasonId, Picture? picture) =>
        _seasonImages.Add(SeasonBannerIdPrefix + seasonId, picture);

    public void AddSeasonBossImageToCache(string seasonId, Picture? picture) =>
        _seasonImages.Add(SeasonBossBannerIdPrefix + seasonId, picture);

    public Picture? GetSeasonBannerImageFromCache(string seasonNumber) => _seasonImages.Get(SeasonBannerIdPrefix + seasonNumber);

    public Picture? GetSeasonBossBannerImageFromCache(string seasonNumber) =>
        _seasonImages.Get(SeasonBossBannerIdPrefix + seasonNumber);

    public void AddSeasonBossWideBannerToCache(string seasonId, Picture? picture) =>
        _seasonImages.Add(SeasonBossWideBannerIdPrefix + seasonId, picture);

    public Picture? GetSeasonBossWideBannerFromCache(string seasonNumber) => _seasonImages.Get(SeasonBossWideBannerIdPrefix + seasonNumber);

    protected override void OnCreate()
    {
        // A reloaded scene brings a second cache, while the first is still there.
        if (Scenes.Persistent.Roots.Any(root => root.Get<LocalFileCachingSystemController>() is { } cache && cache != this))
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Scenes.KeepAcrossLoads(Object);
        _manifest = ReadManifestFile();
        bool changed = _profileImages.ProcessImages(_manifest.profileImages);
        changed |= _teamImages.ProcessImages(_manifest.teamImages);
        changed |= _seasonImages.ProcessImages(_manifest.seasonBannerImages);
        if (changed)
        {
            SaveManifestFile();
        }
    }

    /// <summary>
    /// Starts reading the manifest into its record on the thread pool, for the cache to take when it is created in the
    /// frame in which the main scene enters, if the file still holds the same text.
    /// </summary>
    public static void ReadAhead() =>
        _readAhead = Platform.Files.ReadText(LocalFileCachingFileManifestFileName) is { } json
            ? (json, Task.Run(() => ConfigJson.Read<LocalFileCachingFileManifest>(json)))
            : null;

    private static LocalFileCachingFileManifest ReadManifestFile()
    {
        string json = Platform.Files.ReadText(LocalFileCachingFileManifestFileName) ?? "{}";
        var ahead = _readAhead;
        _readAhead = null;
        var read = ahead is { } early && early.Text == json && early.Manifest.IsCompletedSuccessfully
            ? early.Manifest.Result
            : ConfigJson.Read<LocalFileCachingFileManifest>(json);
        if (read is { } manifest)
        {
            return manifest;
        }

        Log.Error($"{LocalFileCachingFileManifestFileName} is damaged; starting without cached pictures.");
        return new LocalFileCachingFileManifest();
    }

    private void SaveManifestFile() =>
        Platform.Files.WriteText(LocalFileCachingFileManifestFileName, JsonConvert.SerializeObject(_manifest));
}
