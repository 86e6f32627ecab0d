/*
 * Stores and checks members' passwords as salted hashes. Set enforces the rules, then stores what
 * Hash makes through SetHash. Verify derives again with the stored salt and rounds and compares.
 */
using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>Passwords, stored as "iterations.salt.hash" of PBKDF2 with SHA-512.</summary>
internal static class Passwords
{
    /// <summary>
    /// Written into each hash and read back by Verify, so a new count leaves older hashes usable.
    /// </summary>
    private const int Iterations = 210_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int MinimumLength = 7;

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return FormattableString.Invariant($"{Iterations}.{Convert.ToBase64String(salt)}.{Derive(password, salt, Iterations)}");
    }

    public static void Set(World world, Member member, string password)
    {
        RefusalException.Unless(
            password.Length >= MinimumLength && password.Any(char.IsAsciiLetter) && password.Any(char.IsAsciiDigit),
            "A password needs at least seven characters, a letter and a digit.");
        SetHash(world, member, Hash(password));
    }

    public static void SetHash(World world, Member member, string hash) =>
        world.Sql.Execute($"REPLACE INTO passwords (member_id, hash) VALUES ({member.Id}, {hash})");

    /// <summary>
    /// A member without a row gives null, which fails the pattern and yields false. Base64 has no
    /// dot, so a stored hash splits into exactly three parts.
    /// </summary>
    public static bool Verify(World world, Member member, string password) =>
        world.Sql.Value<string>($"SELECT hash FROM passwords WHERE member_id = {member.Id}")?.Split('.')
            is [var rounds, var salt, var hash]
        && Secrets.Match(Derive(password, Convert.FromBase64String(salt), int.Parse(rounds, CultureInfo.InvariantCulture)), hash);

    private static string Derive(string password, byte[] salt, int iterations) =>
        Convert.ToBase64String(Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashBytes));
}
