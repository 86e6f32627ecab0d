using System.IO.Compression;
using System.Security.Cryptography;

namespace Corvane.MobileApp;

/// <summary>A zip of pictures that the content host offers.</summary>
public sealed record ContentBundle(string Name, string[]? Labels, long Size, string Sha256, string Url);

/// <summary>
/// The remote content: its catalogue, the cache of downloaded bundles, and their pictures as assets by file name.
/// </summary>
public static class ContentLibrary
{
    private const string CatalogueFile = "content/catalog.json";
    private const string BundleFolder = "content/bundles";
    private const int ChunkBytes = 256 * 1024;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    public static void Initialize() => Assets.AddSource("Downloaded content", ReadPicture);

    /// <summary>Deletes the downloaded bundles and the catalogue, which the next start fetches again.</summary>
    public static void ClearCache()
    {
        Platform.Files.Delete(BundleFolder);
        Platform.Files.Delete(CatalogueFile);
    }

    /// <summary>Replaces the stored catalogue by the host's. Without a usable answer the stored one stands.</summary>
    public static async Task UpdateCatalogue()
    {
        var reply = await Platform.Http.SendAsync(HttpRequest.Get($"{AppSettings.ContentUrl}/catalog.json"));
        if (reply.IsSuccess && Parse(reply.Text) is not null && reply.Text != Platform.Files.ReadText(CatalogueFile))
        {
            Platform.Files.WriteText(CatalogueFile, reply.Text);
        }
    }

    /// <summary>The bundles of a label that are not in the cache yet.</summary>
    public static List<ContentBundle> Missing(string label) =>
        [.. Bundles().Where(bundle => bundle.Labels?.Contains(label) == true && !Platform.Files.Exists(PathOf(bundle)))];

    /// <summary>
    /// Fetches and caches bundles. The task fails at the first that does not arrive as the catalogue describes it.
    /// </summary>
    /// <param name="bundles">What to fetch.</param>
    /// <param name="received">Told of every further run of bytes, on the main thread.</param>
    public static async Task Download(IEnumerable<ContentBundle> bundles, Action<int> received)
    {
        foreach (var bundle in bundles)
        {
            var bytes = await Fetch(bundle, received);
            if (!Convert.ToHexString(SHA256.HashData(bytes)).Equals(bundle.Sha256, StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidDataException($"{bundle.Name} does not match its checksum.");
            }

            if (!Platform.Files.WriteBytes(PathOf(bundle), bytes))
            {
                throw new IOException($"{bundle.Name} could not be stored.");
            }
        }
    }

    private static async Task<byte[]> Fetch(ContentBundle bundle, Action<int> received)
    {
        using var silence = new CancellationTokenSource(LongestSilence, Time.Provider);
        var opening = Platform.Http.Client.GetStreamAsync(WebAddress.Secure(bundle.Url), silence.Token);
        await using Stream body = await World.Context.Track(opening);
        using var whole = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (whole.Length <= bundle.Size)
        {
            silence.CancelAfter(LongestSilence);
            var count = await World.Context.Track(body.ReadAsync(chunk, silence.Token).AsTask());
            if (count == 0)
            {
                break;
            }

            whole.Write(chunk, 0, count);
            received(count);
        }

        return whole.ToArray();
    }

    /// <summary>The checksum names a bundle's file, so one that is no plain hexadecimal is left out.</summary>
    private static IEnumerable<ContentBundle> Bundles() => (Parse(Platform.Files.ReadText(CatalogueFile) ?? "{}")?.Bundles ?? [])
        .OfType<ContentBundle>()
        .Where(bundle => bundle is { Sha256.Length: > 0, Url: not null } && bundle.Sha256.All(char.IsAsciiHexDigit));

    private static Catalogue? Parse(string json) => ConfigJson.Read<Catalogue>(json);

    private static string PathOf(ContentBundle bundle) => $"{BundleFolder}/{bundle.Sha256}.zip";

    private static Picture? ReadPicture(string key) => Bundles()
        .Select(PathOf)
        .Where(Platform.Files.Exists)
        .Select(path => ReadFromBundle(path, $"{key}.png"))
        .FirstOrDefault(picture => picture is not null);

    /// <summary>A damaged bundle is deleted, so that the next start offers it again.</summary>
    private static Picture? ReadFromBundle(string path, string fileName)
    {
        try
        {
            using ZipArchive archive = ZipFile.OpenRead(Platform.Files.PathOf(path));
            using Stream? packed = archive.GetEntry(fileName)?.Open();
            using var bytes = new MemoryStream();
            packed?.CopyTo(bytes);
            return packed is null ? null : Picture.Decode(bytes.ToArray());
        }
        catch (InvalidDataException)
        {
            Log.Error($"Dropping the damaged bundle {path}");
            Platform.Files.Delete(path);
            return null;
        }
    }

    internal sealed record Catalogue(ContentBundle?[]? Bundles);
}
