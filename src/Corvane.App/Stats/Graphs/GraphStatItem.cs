using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A figure under a graph: a title, a value and its change, which count from the last figures to new ones.
/// </summary>
public abstract class GraphStatItem : Component
{
    public const float CountSeconds = 0.3f;

    public required Label titleLabel;
    public required Label valueLabel;
    public required Label differenceLabel;

    public float lastSetMainValue;
    public float lastSetDeltaValue;
    public Color differencePositiveColor = new(0.1f, 0.8f, 0.3f);
    public Color differenceNegativeColor = new(0.8f, 0.15f, 0.1f);

    /// <summary>The colour of a change of nothing.</summary>
    public Color differenceNeutralColor = new(0.5f, 0.5f, 0.5f);

    public SceneObject rectTransform => Object;

    public string valueSuffix { get; set => field = value ?? ""; } = "";

    public string valueFormatString { get; set => field = value ?? ""; } = "";

    /// <summary>The value's format when unset.</summary>
    public string? differenceFormatString { get; set; }

    protected string DifferenceFormat => string.IsNullOrEmpty(differenceFormatString) ? valueFormatString : differenceFormatString;

    protected static string Formatted(float value, string format) => value.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>
    /// Counts the label from the last value; a later count starts from this one's target. The count belongs to the
    /// label it writes, so that the label alone can be stopped.
    /// </summary>
    protected void Count(float from, float to, bool animated, Action<float> write, Label? label = null)
    {
        if (!animated)
        {
            write(to);
            return;
        }

        Tween.Value(from, to, CountSeconds, value =>
        {
            if (!IsDestroyed)
            {
                write(value);
            }
        }).WithTarget((object?)label ?? this);
    }

    protected void WriteDifference(float change, string text)
    {
        differenceLabel.Color = change > 0 ? differencePositiveColor : change < 0 ? differenceNegativeColor : differenceNeutralColor;
        differenceLabel.Text = (change >= 0 ? "+" : "") + text;
    }
}
