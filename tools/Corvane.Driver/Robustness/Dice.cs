namespace Corvane.Driver;

internal static class Dice
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>One of the choices, each as likely as it is heavy.</summary>
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = dice.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }

    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;
}
