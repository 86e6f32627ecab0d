/*
 * Serves a catalogue and the one bundle that it lists, both tied to the content version that is
 * read from the server folder on each request. The size and checksum in the catalogue are taken
 * from the packed bytes, so asking for the catalogue packs the bundle if nothing has done so yet.
 * Packed zips stay in memory by version. A version of zero or less gives an empty catalogue and no
 * bundle.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The catalogue of downloadable content and its one bundle, a zip of arena posters, in the released version.</summary>
internal sealed class ContentDoor(Addresses addresses, ServerFolder folder) : IDoor
{
    // A fixed date keeps the bundle's checksum the same from run to run.
    private static readonly DateTimeOffset PackedOn = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentDictionary<int, byte[]> _bundles = new();

    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Get);
        var version = Release.Read(folder).ContentVersion;
        return request.Path switch
        {
            ["catalog.json"] => Reply.Json(new { version, bundles = version > 0 ? new[] { Describe(version) } : [] }),
            ["bundles", var name] when version > 0 && name == NameOf(version) => Reply.File("application/zip", Bundle(version)),
            _ => throw RefusalException.NotFound("No such content."),
        };
    }

    private static string NameOf(int version) => FormattableString.Invariant($"arena-posters-{version}.zip");

    private object Describe(int version) => new
    {
        name = NameOf(version),
        labels = new[] { "default" },
        size = Bundle(version).Length,
        sha256 = Convert.ToHexStringLower(SHA256.HashData(Bundle(version))),
        url = $"{addresses.Content}/bundles/{NameOf(version)}",
    };

    /// <summary>
    /// Two first requests at the same moment may both run Pack, but one array is kept and both get
    /// that one.
    /// </summary>
    private byte[] Bundle(int version) => _bundles.GetOrAdd(version, Pack);

    private static byte[] Pack(int version)
    {
        // The posters are drawn in parallel, and AsOrdered keeps them in arena order, since an
        // entry's name comes from its position. With version 3, the first arena is drawn from 3
        // and stored as arena-1.png, the second from 4 as arena-2.png.
        var posters = Rules.Current.ArenaNames.AsParallel().AsOrdered().Select((_, arena) => Landscape.Draw(version + arena));

        using var bytes = new MemoryStream();
        // This inner block must end before the bytes are read, because the archive writes its
        // central directory only when it is disposed.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (index, poster) in posters.Index())
            {
                var entry =
                    zip.CreateEntry(FormattableString.Invariant($"arena-{index + 1}.png"), CompressionLevel.NoCompression);
                entry.LastWriteTime = PackedOn;
                using var stream = entry.Open();
                stream.Write(poster);
            }
        }

        return bytes.ToArray();
    }
}
