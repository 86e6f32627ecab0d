namespace Corvane.MobileApp;

/// <summary>A figure of a measurements graph: the start, the end or the total change of the range shown.</summary>
public sealed class StatsViewMeasurementsGraphStatItem : GraphStatItem
{
    public void SetNewMainValue(float newValue, bool animated, bool signRequired)
    {
        Count(lastSetMainValue, newValue, animated, value => SetValueLabelValue(value, signRequired));
        lastSetMainValue = newValue;
    }

    /// <param name="newValue">A change in percent.</param>
    public void SetNewDeltaValue(float newValue, bool animated)
    {
        Count(lastSetDeltaValue, newValue, animated, SetDifferenceLabelValue);
        lastSetDeltaValue = newValue;
    }

    private void SetValueLabelValue(float v, bool signRequired) => valueLabel.Text = v == 0 ? "--"
        : (v > 0 && signRequired ? "+" : "") + Formatted(v, valueFormatString) + valueSuffix;

    private void SetDifferenceLabelValue(float v) => WriteDifference(v, Formatted(v, DifferenceFormat) + "%");
}
