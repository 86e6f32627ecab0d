namespace Corvane.Server;

/// <summary>Ids and dice that follow from a name, so that the same steps always lead to the same world.</summary>
internal static class Stable
{
    public static string Id(FormattableString name) => Hash(name)[..24];

    public static Random Dice(FormattableString name) => new(Convert.ToInt32(Hash(name)[..7], 16));

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static List<T> Draw<T>(this Random dice, IEnumerable<T> choices, int count) =>
        [.. choices.OrderBy(_ => dice.Next()).Take(count)];

    private static string Hash(FormattableString name) => Secrets.Fingerprint(FormattableString.Invariant(name));
}
