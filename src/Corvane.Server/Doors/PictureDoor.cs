/*
 * Answers GET requests for pictures and clips. Clip paths are tried first, as they are exempt from
 * the ".png" rule that the other paths must meet. Uploads are looked up in the database, while
 * other pictures are painted from a number and kept in static caches for the life of the process.
 * A path that matches nothing gives the absent reply and not a refusal.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The picture storage: uploads, the portraits of members who uploaded none, the art of each season and of the gym's
/// letters, and the champions' preview clips.
/// </summary>
internal sealed class PictureDoor(Database database, ClipStore clips) : IDoor
{
    private const string Extension = ".png";

    // Painting takes far longer than any other answer, and every log-in asks for the same few pictures.
    private static readonly ConcurrentDictionary<int, byte[]> Banners = [];
    private static readonly ConcurrentDictionary<int, byte[]> Portraits = [];
    private static readonly ConcurrentDictionary<int, byte[]> Clocks = [];

    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Get);
        if (request.Path is [ClipStore.Bucket, var clipName])
        {
            return clips.Find(clipName) is { } clip ? Reply.File("video/mp4", clip) : Reply.Absent;
        }

        // At least a bucket and a file are needed. "a/b/c.png" gives bucket "a", folders ["b"] and
        // file "c.png"; "a/c.png" gives no folders.
        if (request.Path is not [var bucket, .. var folders, var file] || !file.EndsWith(Extension, StringComparison.Ordinal))
        {
            return Reply.Absent;
        }

        var name = file[..^Extension.Length];
        var png = (bucket, folders) switch
        {
            (PictureStore.Members, []) => MemberPicture(name),
            (PictureStore.Teams, [var teamId]) => database.Transact(world => PictureStore.Find(world, bucket, teamId, name)),
            (PictureStore.Challengers, []) when int.TryParse(name, CultureInfo.InvariantCulture, out var seed) =>
                PortraitOf(seed),
            (PictureStore.Seasons, [var number]) when int.TryParse(number, CultureInfo.InvariantCulture, out var season) =>
                SeasonPicture(season, name),
            _ => null,
        };
        return png is null ? Reply.Absent : Reply.File("image/png", png);
    }

    /// <summary>
    /// The two banners share one cache and one painter, so the boss banner of season 5 is the
    /// banner of season 7. Likewise the boss icon of season 5 is the portrait painted from the
    /// number 5. A name that is not listed gives null, which Answer turns into the absent reply.
    /// </summary>
    private static byte[]? SeasonPicture(int season, string name) => name switch
    {
        "banner" => Banners.GetOrAdd(season, Landscape.Draw),
        "boss-banner" => Banners.GetOrAdd(season + 2, Landscape.Draw),
        "boss-icon" => PortraitOf(season),
        "opening-hours" => Clocks.GetOrAdd(season, ClockFace.Draw),
        _ => null,
    };

    private static byte[] PortraitOf(int seed) => Portraits.GetOrAdd(seed, Portrait.Draw);

    private byte[]? MemberPicture(string memberId)
    {
        // Both lookups run in one transaction and so see the same state. The painting waits until
        // it has ended, so that the slow work does not prolong it.
        var (upload, portrait) = database.Transact(world => (
            PictureStore.Find(world, PictureStore.Members, memberId, PictureStore.Profile),
            world.Members.Find(memberId)?.Portrait));
        // An upload wins over the portrait. An unknown member without an upload has neither, and
        // gives null.
        return upload ?? (portrait is { } seed ? PortraitOf(seed) : null);
    }
}
