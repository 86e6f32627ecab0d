/*
 * Holds the catalogue of power-ups and changes a member's stock and deck. Stock grows through Add,
 * which checks code and count, and Replace rebuilds it by calling Add for each record. The deck is
 * a separate list of codes, so JoinDeck leaves the stock alone.
 */
namespace Corvane.Server;

internal sealed record PowerUp(string ShortCode, string Name, int Grade, int Aoe);

/// <summary>The power-ups of <c>power-ups.json</c> and a member's stock of them.</summary>
internal static class PowerUps
{
    public const int DeckSize = 2;

    public static IReadOnlyList<PowerUp> All { get; } = ContentFile.Read<Catalogue>("power-ups").PowerUps;

    public static bool Exists(string code) => All.Any(powerUp => powerUp.ShortCode == code);

    public static void Add(Member member, string code, int count)
    {
        if (!Exists(code))
        {
            throw RefusalException.Unknown("power-up", code);
        }

        RefusalException.Unless(count >= 0, "A count cannot be negative.");
        // Widening to long lets the sum pass the int range before it is clamped: 2147483647 plus 1
        // stays 2147483647.
        member.PowerUps[code] = int.CreateSaturating((long)member.PowerUps.GetValueOrDefault(code) + count);
    }

    /// <summary>A power-up bought while the deck has room joins it, as the app expects it to.</summary>
    public static void JoinDeck(Member member, string code)
    {
        if (member.PowerUpDeck.Count < DeckSize && !member.PowerUpDeck.Contains(code))
        {
            member.PowerUpDeck.Add(code);
        }
    }

    public static void Replace(Member member, List<Fields> inventory)
    {
        // Starting from empty drops the codes that the inventory leaves out, while records that
        // repeat a code add up. A refused record throws with the stock part filled.
        member.PowerUps = [];
        foreach (var record in inventory)
        {
            Add(member, record.Text("puShortCode"), record.Whole("puCount"));
        }
    }

    [Event("GetUserPowerUps")]
    public static object GetOwned(Call call) =>
        new { PowerUps = call.Player.PowerUps.Select(owned => new { shortCode = owned.Key, count = owned.Value }) };

    private sealed record Catalogue(PowerUp[] PowerUps);
}
