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

        var filming = _filming.GetOrAdd(unitId, id => new Lazy<byte[]?>(() => Load(id)));
        try
        {
            return filming.Value;
        }
        catch
        {
            // A clip that could not be encoded (no ffmpeg yet, say) is tried again by the next request.
            _filming.TryRemove(new KeyValuePair<string, Lazy<byte[]?>>(unitId, filming));
            throw;
        }
    }

    private byte[]? Load(string unitId)
    {
        Directory.CreateDirectory(folder.ChampionVideos);
        var file = Path.Combine(folder.ChampionVideos, unitId + Suffix);
        if (File.Exists(file))
        {
            return File.ReadAllBytes(file);
        }

        var temporary = file + ".tmp";
        try
        {
            if (!ChampionClip.Film(unitId, temporary))
            {
                return null;
            }

            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }

        return File.ReadAllBytes(file);
    }
}
