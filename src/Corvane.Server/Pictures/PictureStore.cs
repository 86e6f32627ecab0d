/*
 * Keeps pictures in a table under a bucket, an owner and a name, by which Find reads them back.
 * Upload tells from the request whether it brings the caller's own picture or a team's icons, and
 * for a team it first checks that the caller is the captain. Both ways end in Save, which checks
 * the name and the data before it writes.
 */
namespace Corvane.Server;

/// <summary>Uploaded pictures. They are rows of the database, so no name can lead to a file.</summary>
internal static class PictureStore
{
    public const string Members = "members";
    public const string Teams = "teams";
    public const string Seasons = "seasons";
    public const string Challengers = "challengers";
    public const string Profile = "profile";

    private const int MaxNameLength = 64;

    private static readonly HashSet<string> TeamIconSizes = ["2048", "512", "128", "64"];

    public static byte[]? Find(World world, string bucket, string ownerId, string name) =>
        world.Sql.Value<byte[]>($"SELECT png FROM pictures WHERE bucket = {bucket} AND owner_id = {ownerId} AND name = {name}");

    /// <summary>The member's own picture, or, with an id, the icons of the team that the member captains.</summary>
    [Event("UploadProfilePic")]
    public static object Upload(Call call)
    {
        var (member, data) = (call.Player, call.Body.Nested("data"));
        // An empty id means the member's own picture, which goes under one fixed name; any other
        // id is taken as a team's.
        if (data.TextOrEmpty("id") is not { Length: > 0 } teamId)
        {
            Save(call.World, Members, member.Id, Profile, data.Text("profilePic"));
            return Call.Done;
        }

        var (names, pictures) = (data.Texts("multiFileNames"), data.Texts("multiImgDataString"));
        RefusalException.Unless(
            call.World.Teams.Get(teamId).CaptainId == member.Id, "Only the captain can change a team's icon.");
        // Zip stops at the end of the shorter list, so unequal lists would lose their surplus
        // without a word.
        RefusalException.Unless(names.Count == pictures.Count, "Each picture needs one name.");
        RefusalException.Unless(names.All(TeamIconSizes.Contains), "A team's icon comes as 2048, 512, 128 and 64.");
        foreach (var (name, picture) in names.Zip(pictures))
        {
            Save(call.World, Teams, teamId, name, picture);
        }

        return Call.Done;
    }

    private static void Save(World world, string bucket, string ownerId, string name, string base64)
    {
        // The length is checked as well because All is true of an empty name.
        RefusalException.Unless(
            name.Length is > 0 and <= MaxNameLength
                && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'),
            "A picture's name holds only letters, digits, '_' and '-'.");

        // Base64 turns four characters into at most three bytes, so a buffer as long as the text
        // is large enough: 8 characters give up to 6 bytes. The unused end is cut off when the row
        // is written.
        var png = new byte[base64.Length];
        // Malformed base64 makes the conversion return false instead of throwing, so it ends in
        // the same refusal as data without the PNG signature. Comparing only the decoded part
        // makes data shorter than the signature fail too.
        RefusalException.Unless(
            Convert.TryFromBase64String(base64, png, out var length) && png.AsSpan(0, length).StartsWith(Png.Signature),
            "The picture is not a PNG in base64.");
        world.Sql.Execute(
            $"REPLACE INTO pictures (bucket, owner_id, name, png) VALUES ({bucket}, {ownerId}, {name}, {png[..length]})");
    }
}
