namespace Corvane.Core.General;

/// <summary>The cached pictures of one kind: in memory, as files, and in their list of the manifest.</summary>
internal sealed class ImageShelf<TEntry>(string fileNamePrefix, TimeSpan lifetime, Action saveManifest)
    where TEntry : ImageManifestEntry, new()
{
    private const float StoredScale = 0.5f;
    private const int SmallestScaledSide = 2;

    private readonly Dictionary<string, Picture> _pictures = [];
    private List<TEntry> _entries = [];

    /// <summary>Takes over a manifest list and loads its pictures. True when expired or broken ones had to be dropped.</summary>
    public bool ProcessImages(List<TEntry> entries)
    {
        _entries = entries;
        return entries.RemoveAll(entry => entry is null || !LoadOrDelete(entry)) > 0;
    }

    public Picture? Get(string? key) => key is null ? null : _pictures.GetValueOrDefault(key);

    /// <summary>A picture that is cached already stays, with its expiry.</summary>
    public void Add(string? key, Picture? picture)
    {
        if (key is null || picture is null || !_pictures.TryAdd(key, picture))
        {
            return;
        }

        string path = PathOf(key);
        if (Platform.Files.WriteBytes(path, Shrink(picture).EncodePng()))
        {
            _entries.Add(new TEntry { Key = key, filePathName = path, fileExpirationTime = (Time.UtcNow + lifetime).ToOADate() });
            saveManifest();
        }
    }

    /// <summary>The file stays until the next picture of that key replaces it.</summary>
    public void Remove(string? key)
    {
        if (key is not null && _pictures.Remove(key))
        {
            _entries.RemoveAll(entry => entry.Key == key);
            saveManifest();
        }
    }

    /// <summary>Deletes every picture of this kind, in memory and on disk.</summary>
    public void Clear()
    {
        foreach (var entry in _entries)
        {
            Platform.Files.Delete(PathOf(entry.Key));
        }

        _entries.Clear();
        _pictures.Clear();
        saveManifest();
    }

    private static Picture Shrink(Picture picture)
    {
        int width = (int)MathF.Round(picture.Width * StoredScale);
        int height = (int)MathF.Round(picture.Height * StoredScale);
        return Math.Min(width, height) < SmallestScaledSide ? picture : picture.Resize(width, height);
    }

    /// <summary>
    /// Keys come from the server, so they are escaped. The path in the manifest is never followed:
    /// a damaged manifest could otherwise have any file deleted.
    /// </summary>
    private string PathOf(string key) => Platform.Files.PathOf($"{fileNamePrefix}{Uri.EscapeDataString(key)}.png");

    private bool LoadOrDelete(TEntry entry)
    {
        string path = PathOf(entry.Key);
        if (entry.fileExpirationTime >= Time.UtcNow.ToOADate() && Platform.Files.ReadBytes(path) is { } bytes)
        {
            if (Picture.Decode(bytes) is { } picture)
            {
                _pictures[entry.Key] = picture;
                return true;
            }

            Log.Warning($"Dropping the damaged picture {path}");
        }

        Platform.Files.Delete(path);
        return false;
    }
}
