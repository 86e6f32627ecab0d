/*
 * Init stores the bounds before SetProgress, which clamps the value against them and updates fill
 * and text. Changing a bound alone redraws nothing until the next SetProgress.
 */
using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>A filled image and its number. The fill is the value's share of the maximum, whatever the minimum.</summary>
public sealed class ProgressBar : Component
{
    public required Image progressBar;
    public required Label progressText;

    private float minValue;
    private float maxValue;

    public float progressValue { get; private set; }

    public void Init(float value, float min, float max)
    {
        (minValue, maxValue) = (min, max);
        SetProgress(value);
    }

    public void SetProgress(float value)
    {
        // With bounds 10 and 50, a value of 5 becomes 10 and fills 0.2. If the bounds are crossed,
        // this still returns a number, where Math.Clamp would throw.
        progressValue = value < minValue ? minValue : Math.Min(value, maxValue);
        progressBar.FillAmount = maxValue > 0 ? progressValue / maxValue : 0;
        SetProgressText(progressValue.ToString(CultureInfo.InvariantCulture));
    }

    public void SetMaxValue(float value) => maxValue = value;

    public void SetMinValue(float value) => minValue = value;

    public void SetProgressText(string? text) => progressText.Text = text;
}
