/*
 * Issues, looks up and revokes login tokens, finding a presented token's row by fingerprinting it
 * again.
 */
namespace Corvane.Server;

/// <summary>The bearer tokens of logged-in members. Only their fingerprints are stored.</summary>
internal static class Tokens
{
    public static string Issue(World world, Member member)
    {
        var token = Secrets.New(48);
        world.Sql.Execute($"INSERT INTO tokens (fingerprint, member_id) VALUES ({Secrets.Fingerprint(token)}, {member.Id})");
        // The plain token is handed over only here, since the table holds just its fingerprint.
        return token;
    }

    public static string? MemberOf(World world, string token) =>
        world.Sql.Value<string>($"SELECT member_id FROM tokens WHERE fingerprint = {Secrets.Fingerprint(token)}");

    public static bool IsValid(World world, string token) =>
        world.Sql.Value<string>($"SELECT member_id FROM tokens WHERE fingerprint = {Secrets.Fingerprint(token)}") is not null;

    /// <summary>
    /// A password reset calls this, so tokens issued before it no longer match a row.
    /// </summary>
    public static void RevokeAll(World world, Member member) =>
        world.Sql.Execute($"DELETE FROM tokens WHERE member_id = {member.Id}");
}
