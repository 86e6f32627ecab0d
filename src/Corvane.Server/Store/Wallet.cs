namespace Corvane.Server;

/// <summary>A member's eight balances. The app spells their names in several letter cases.</summary>
internal sealed class Wallet : Dictionary<string, int>
{
    public const string Coins = "coins";
    public const string Gems = "gems";
    public const string GearCredits = "gearCredits";
    public const string CarePoints = "carePoints";

    public Wallet() : base(StringComparer.OrdinalIgnoreCase)
    {
        string[] currencies = [Coins, Gems, GearCredits, CarePoints, .. Enum.GetValues<Rarity>().Select(Fragments)];
        foreach (var currency in currencies)
        {
            this[currency] = 0;
        }
    }

    public static string Fragments(Rarity rarity) => rarity.ToString().ToLowerInvariant();

    /// <summary>Pays in or out; a balance never goes below zero.</summary>
    public void Change(string currency, int amount)
    {
        if (!TryGetValue(currency, out var balance))
        {
            throw RefusalException.Unknown("currency", currency);
        }

        var changed = (long)balance + amount;
        RefusalException.Unless(changed >= 0, $"Not enough {currency}.");
        this[currency] = int.CreateSaturating(changed);
    }
}
