namespace Corvane.Server;

/// <param name="Type">"currency", "item" or "chest". A fragment is a currency named by its rarity in lower case.</param>
/// <param name="Value">A short code, a currency, a chest's rarity as the app spells it, or "season-flag-N" for level N
/// of the running season's flag.</param>
internal sealed record Tier(int Trigger, string Type, string Value, int Count)
{
    private const string SeasonFlag = "season-flag-";

    /// <summary>Cards, profile titles and gear slots: nothing in the app claims them.</summary>
    public bool IsGrantedWhenEarned => Type == "item"
        && (Champion.IsChampion(Value) || PowerUps.Exists(Value) || Value.StartsWith("PT", StringComparison.Ordinal)
            || new[] { "TS", "AS", "GS", "ES" }.Any(slot => Value.StartsWith(slot, StringComparison.Ordinal)));

    public Tier InSeason(int season) => Value.StartsWith(SeasonFlag, StringComparison.Ordinal)
        ? this with { Value = SeasonFlags.Code(season, int.Parse(Value[SeasonFlag.Length..], CultureInfo.InvariantCulture)) }
        : this;

    /// <summary>A chest pays nothing here: the app draws its cards and uploads them.</summary>
    public void Pay(Member member)
    {
        if (Type is "currency" or "fragment")
        {
            member.Balances.Change(Value, Count);
        }
        else if (Type is "item")
        {
            Items.TryGive(member, Value, Count);
        }
    }
}
