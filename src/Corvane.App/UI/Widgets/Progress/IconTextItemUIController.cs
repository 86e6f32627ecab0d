using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>An icon with a title and a whole number whose changes are animated.</summary>
public sealed class IconTextItemUIController : Component
{
    public required Image backgroundHighlightImage;
    public required Image backgroundImage;
    public required Image iconImage;
    public required Label titleText;

    /// <summary>Stretched over a holder of its own, in which the old value fades away.</summary>
    public required Label valueText;
    public required Label lowerSecondaryLabel;
    public required CanvasGroup canvasGroup;
    public required SceneObject toolTipPointRectTransform;

    public SceneObject rectTransform => Object;

    /// <summary>-1 until the first value.</summary>
    public int lastSetValue { get; private set; } = -1;

    public bool animateForValueDecreases { get; set; }

    /// <summary>True when an earlier value has changed, with or without an animation.</summary>
    public bool SetValue(
        int newValue, string? toStringFormat = null, bool allowAnimationIfChanged = true, float animationDurationScalar = 1)
    {
        var changed = lastSetValue >= 0 && newValue != lastSetValue;
        if (changed && allowAnimationIfChanged && (newValue > lastSetValue || animateForValueDecreases))
        {
            AnimateChange(animationDurationScalar / 2);
        }

        valueText.Text = newValue.ToString(toStringFormat, CultureInfo.InvariantCulture);
        lastSetValue = newValue;
        return changed;
    }

    private void AnimateChange(float seconds)
    {
        var old = Label(valueText.Text, valueText.Style, valueText.HorizontalAlign).Tinted(valueText.Color).Stretch();
        old.SetParent(valueText.Object.Parent);
        old.Require<Label>().TweenAlpha(0, seconds);
        old.TweenScale(0.25f, seconds + 0.01f).OnComplete(() => old.Destroy());

        (valueText.Alpha, valueText.Object.Scale) = (0, 1.5f);
        valueText.TweenAlpha(1, seconds);
        valueText.Object.TweenScale(1, seconds);
    }
}
