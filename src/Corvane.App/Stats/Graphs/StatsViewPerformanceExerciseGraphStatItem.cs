namespace Corvane.MobileApp;

/// <summary>A figure of the strength graph's stat bar: best one-rep max, sets, reps or volume.</summary>
public sealed class StatsViewPerformanceExerciseGraphStatItem : GraphStatItem
{
    public const string ToolTipName = "ToolTip";

    /// <summary>The change of a range with no range before it.</summary>
    public const string NoChangeText = "--";

    public void SetNewMainValue(float newValue, bool animated)
    {
        Count(lastSetMainValue, newValue, animated, value => valueLabel.Text = Formatted(value, valueFormatString) + valueSuffix);
        lastSetMainValue = newValue;
    }

    public void SetNewDeltaValue(float newValue, bool animated)
    {
        Count(lastSetDeltaValue, newValue, animated, value => WriteDifference(value, Formatted(value, DifferenceFormat)), differenceLabel);
        lastSetDeltaValue = newValue;
    }

    /// <summary>
    /// A range that begins with the member's first session has nothing before it to be measured against: its change
    /// reads as none, rather than as a gain of all of it.
    /// </summary>
    public void SetNoEarlierRange()
    {
        Tween.Kill(differenceLabel);
        differenceLabel.Color = differenceNeutralColor;
        differenceLabel.Text = NoChangeText;
        lastSetDeltaValue = 0;
    }

    public void HideTooltip()
    {
        if (Object.Find(ToolTipName) is not { } tip)
        {
            throw new InvalidOperationException($"The stat item has no child named {ToolTipName}.");
        }

        tip.SetActive(false);
    }
}
