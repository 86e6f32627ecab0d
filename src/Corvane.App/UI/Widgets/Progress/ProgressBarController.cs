namespace Corvane.MobileApp.UI;

/// <summary>A bar that a mask reveals from the left, with an optional number.</summary>
public sealed class ProgressBarController : Component
{
    /// <summary>Stretched over the track; it is narrowed by its anchors, so the bar survives a change of size.</summary>
    public required Mask rectMask;

    /// <summary>Stretched over the mask; it is kept as wide as the track.</summary>
    public required Image foreground;
    public required Image background;
    public Label? outputLabel;

    /// <summary>The number that a full bar stands for.</summary>
    public int integerMultiplier = 100;
    public string? suffixString;

    /// <summary>A share that always shows, so that small values can be seen.</summary>
    public float baseVisualOffsetPercentage;

    /// <summary>When false, the label jumps to an animation's end at its start.</summary>
    public bool animateLabelWithPercentage = true;

    private string? outputLabelOverrideText;

    public float lastSetPercentage { get; private set; }

    public Action<float>? progressUpdatedToPercentageCallback { get; set; }

    public float Percentage
    {
        get => lastSetPercentage;
        set => SetToPercentage(value);
    }

    /// <summary>The bar stops at its ends; the label and the callback get the value as it is.</summary>
    public void SetToPercentage(float percentage)
    {
        lastSetPercentage = Maths.Clamp01(percentage);
        var visible = Maths.Clamp01(float.Lerp(baseVisualOffsetPercentage, 1, percentage));
        rectMask.Object.AnchorMax = new Vector2(visible, 1);
        foreground.Object.AnchorMax = new Vector2(visible > 0 ? 1 / visible : 1, 1);
        foreground.Enabled = percentage > 0;
        if (animateLabelWithPercentage)
        {
            UpdateOutputLabelText(percentage);
        }

        progressUpdatedToPercentageCallback?.Invoke(percentage);
    }

    public void SetToIntegerValue(int intValue) => SetToPercentage(intValue / (float)integerMultiplier);

    /// <summary>Leaves earlier animations running; the bar is their target.</summary>
    public void AnimateToPercentage(
        float newPercentage, float duration, float delay = 0, Ease easeType = Ease.Linear, Action? didFinishCallback = null)
    {
        Tween.To(this, () => lastSetPercentage, SetToPercentage, newPercentage, duration)
            .WithDelay(delay).WithEase(easeType).OnComplete(didFinishCallback);
        if (!animateLabelWithPercentage)
        {
            UpdateOutputLabelText(newPercentage);
        }
    }

    public void AnimateToIntegerValue(
        int intValue, float duration, float delay = 0, Ease easeType = Ease.Linear, Action? didFinishCallback = null) =>
        AnimateToPercentage(intValue / (float)integerMultiplier, duration, delay, easeType, didFinishCallback);

    /// <summary>For a bar whose foreground is a filled image.</summary>
    public void SetToPercentageWithFillAmount(float percentage)
    {
        if (foreground.FillMode == FillMode.None)
        {
            Log.Error("Foreground Image component doesn't have a filled image type.");
            return;
        }

        foreground.FillAmount = lastSetPercentage = percentage;
    }

    public void SetOutputLabel(Label? outputLabel, int integerMultiplier, string? suffixString) =>
        (this.outputLabel, this.integerMultiplier, this.suffixString) = (outputLabel, integerMultiplier, suffixString);

    /// <summary>Fixes the label's text. Null lets the number return at the next update.</summary>
    public void SetOutputLabelOverrideText(string? overrideText)
    {
        outputLabelOverrideText = overrideText;
        if (overrideText is null)
        {
            return;
        }

        if (outputLabel is null)
        {
            Log.Error("Output label is null in SetOutputLabelOverrideText");
        }

        UpdateOutputLabelText(lastSetPercentage);
    }

    public void UpdateOutputLabelText(float percentage) =>
        outputLabel?.Text = outputLabelOverrideText ?? $"{Maths.RoundToInt(integerMultiplier * percentage)}{suffixString}";

    public bool IsFull() => lastSetPercentage >= 1;

    protected override void OnStart()
    {
        if (lastSetPercentage == 0 && foreground.FillMode == FillMode.None)
        {
            SetToPercentage(0);
        }
    }
}
