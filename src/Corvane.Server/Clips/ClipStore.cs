using System.Collections.Concurrent;

namespace Corvane.Server;

/// <summary>
/// The champion video storage: one preview clip for each champion, filmed from its art the first time it is asked for
/// and kept in the server's folder from then on.
/// </summary>
internal sealed class ClipStore(ServerFolder folder)
{
    public const string Bucket = "champion-videos";
    public const string Suffix = "_0.mp4";

    private readonly ConcurrentDictionary<string, Lazy<byte[]?>> _filming = [];

    /// <summary>Null for a name that is no champion's clip.</summary>
    public byte[]? Find(string fileName)
    {
        if (!fileName.EndsWith(Suffix, StringComparison.Ordinal))
        {
            return null;
        }

        // Only the names of champions reach the file system.
        var unitId = fileName[..^Suffix.Length];
        if (!Champion.All.Any(champion => champion.UnitId == unitId))
        {
            return null;
        }

        return _filming.GetOrAdd(unitId, id => new Lazy<byte[]?>(() => Load(id))).Value;
    }

    private byte[]? Load(string unitId)
    {
        Directory.CreateDirectory(folder.ChampionVideos);
        var file = Path.Combine(folder.ChampionVideos, unitId + Suffix);
        if (File.Exists(file))
        {
            return File.ReadAllBytes(file);
        }

        if (ChampionClip.Film(unitId) is not { } clip)
        {
            return null;
        }

        var temporary = file + ".tmp";
        File.WriteAllBytes(temporary, clip);
        File.Move(temporary, file, overwrite: true);
        return clip;
    }
}
