namespace Corvane.MobileApp;

/// <summary>A figure of the strength graph's stat bar: best one-rep max, sets, reps or volume.</summary>
public sealed class StatsViewPerformanceExerciseGraphStatItem : GraphStatItem
{
    public const string ToolTipName = "ToolTip";

    public void SetNewMainValue(float newValue, bool animated)
    {
        Count(lastSetMainValue, newValue, animated, value => valueLabel.Text = Formatted(value, valueFormatString) + valueSuffix);
        lastSetMainValue = newValue;
    }

    public void SetNewDeltaValue(float newValue, bool animated)
    {
        Count(lastSetDeltaValue, newValue, animated, value => WriteDifference(value, Formatted(value, DifferenceFormat)));
        lastSetDeltaValue = newValue;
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
