/*
 * Provides number-counting animations as routines that report each value through a callback and
 * yield once a frame. A routine does nothing until it is stepped, and it holds its own progress,
 * so several can run together. They differ in pace: by step, by duration, by one, or by a
 * hundredth of the distance. The first two size their automatic pace from the digits of the
 * distance.
 */
using System.Globalization;

namespace Corvane.MobileApp.UI;

public sealed partial class UIHelperManager
{
    /// <summary>Asks <see cref="CountFromToV2"/> for a step that suits the distance.</summary>
    public const int AutomaticStep = -1;

    /// <summary>
    /// Values below 2, negatives included, give 1. The result fits an int up to 12; the distance
    /// between two ints has at most 10 digits.
    /// </summary>
    public static int Factorial(int n) => n < 2 ? 1 : n * Factorial(n - 1);

    /// <summary>Counts a step a frame. Only the automatic step counts down.</summary>
    public static IEnumerator<Wait> CountFromToV2(
        int startingValue, int endingValue, int incrementAmount, float delay, Action<int> returnNumber,
        Action<int>? onFinish = null)
    {
        if (endingValue == startingValue && onFinish is not null)
        {
            onFinish(endingValue);
            yield break;
        }

        var automatic = incrementAmount == AutomaticStep;
        // A distance of 250 has three digits, so the step is 3! = 6, and each frame moves by 6 or
        // 5. A given step of 0 or below, other than AutomaticStep, becomes 1.
        var step = automatic ? Factorial(DistanceDigits(startingValue, endingValue).Length) : Math.Max(1, incrementAmount);
        var direction = automatic && endingValue < startingValue ? -1 : 1;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        var current = startingValue;
        // The subtraction is done in long because the distance between two ints can exceed an int.
        // Limiting the move to what remains makes the count land exactly on the end.
        while (((long)endingValue - current) * direction is > 0 and var remaining)
        {
            // An uneven step keeps the last digit moving.
            var stumble = step > 1 ? World.Random.Next(2) : 0;
            current += direction * (int)Math.Min(step - stumble, remaining);
            returnNumber(current);
            yield return Wait.NextFrame;
        }

        // With a given step and an end below the start the loop never runs, so this reports the
        // starting value.
        onFinish?.Invoke(current);
    }

    /// <summary>
    /// Counts for a time, which <paramref name="durationPerDigit"/>, when above 0, works out from the distance.
    /// </summary>
    public static IEnumerator<Wait> CountFromTo_Duration(
        int startingValue, int endingValue, float duration, float durationPerDigit, float delay,
        Action<int>? returnNumber, Action<int>? onFinish = null)
    {
        if (endingValue == startingValue || (duration <= 0 && durationPerDigit <= 0))
        {
            returnNumber?.Invoke(endingValue);
            onFinish?.Invoke(endingValue);
            yield break;
        }

        if (durationPerDigit > 0)
        {
            var digits = DistanceDigits(startingValue, endingValue);
            // The leading digit adds tenths: a distance of 250 at 0.5 per digit lasts 0.5 × (3 +
            // 0.2) = 1.6 seconds. It replaces any duration passed in.
            duration = durationPerDigit * (digits.Length + (0.1f * (digits[0] - '0')));
        }

        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        for (var t = 0f; t < 1;)
        {
            // Capped at 1, so the last report is exactly the ending value. Interpolating in double
            // keeps large ints exact.
            t = Math.Min(1, t + (Time.Delta / duration));
            returnNumber?.Invoke((int)double.Lerp(startingValue, endingValue, t));
            yield return Wait.NextFrame;
        }

        onFinish?.Invoke(endingValue);
    }

    public static IEnumerator<Wait> CountFromTo_Legacy_1PerFrame(
        int startingValue, int endingValue, Action<int> returnNumber, Action<int>? onFinish = null)
    {
        for (var current = startingValue; current != endingValue;)
        {
            // The comparison gives 1 or -1, so this counts in either direction.
            current += endingValue.CompareTo(current);
            returnNumber(current);
            yield return Wait.NextFrame;
        }

        onFinish?.Invoke(endingValue);
    }

    /// <summary>Counts up in about a hundred frames; down, in one.</summary>
    public static IEnumerator<Wait> CountFromTo_Legacy_deltaBy100(int startingValue, int endingValue, Action<int> returnNumber)
    {
        // From 0 to 1000 the step is 10; from 0 to 50 the division gives 0, which is raised to 1.
        // Going down, the step is also 1, and the minimum below then picks the ending value at
        // once.
        var step = Math.Max(1, ((long)endingValue - startingValue) / 100);
        for (var current = startingValue; current != endingValue;)
        {
            current = (int)Math.Min(current + step, endingValue);
            returnNumber(current);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Widened to long before subtracting, so extreme values neither overflow nor make Math.Abs
    /// throw.
    /// </summary>
    private static string DistanceDigits(int from, int to) => Math.Abs((long)to - from).ToString(CultureInfo.InvariantCulture);
}
