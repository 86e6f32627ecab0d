using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The picture storage: uploads, the portraits of members who uploaded none, and the art of each season.</summary>
internal sealed class PictureDoor(Database database) : IDoor
{
    private const string Extension = ".png";

    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Get);
        if (request.Path is not [var bucket, .. var folders, var file] || !file.EndsWith(Extension, StringComparison.Ordinal))
            return Reply.Absent;

        var name = file[..^Extension.Length];
        var png = (bucket, folders) switch
        {
            (PictureStore.Members, []) => MemberPicture(name),
            (PictureStore.Teams, [var teamId]) => database.Transact(world => PictureStore.Find(world, bucket, teamId, name)),
            (PictureStore.Challengers, []) when int.TryParse(name, CultureInfo.InvariantCulture, out var seed) =>
                Portrait.Draw(seed),
            (PictureStore.Seasons, [var number]) when int.TryParse(number, CultureInfo.InvariantCulture, out var season) =>
                SeasonPicture(season, name),
            _ => null,
        };
        return png is null ? Reply.Absent : Reply.File("image/png", png);
    }

    private static byte[]? SeasonPicture(int season, string name) => name switch
    {
        "banner" => Landscape.Draw(season),
        "boss-banner" => Landscape.Draw(season + 2),
        "boss-icon" => Portrait.Draw(season),
        _ => null,
    };

    private byte[]? MemberPicture(string memberId)
    {
        var (upload, portrait) = database.Transact(world => (
            PictureStore.Find(world, PictureStore.Members, memberId, PictureStore.Profile),
            world.Members.Find(memberId)?.Portrait));
        return upload ?? (portrait is { } seed ? Portrait.Draw(seed) : null);
    }
}
