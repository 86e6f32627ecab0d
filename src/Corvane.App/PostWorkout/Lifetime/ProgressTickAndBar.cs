namespace Corvane.MobileApp;

/// <summary>A vertical bar that fills upward, with a tick that rides at the top of the fill.</summary>
public sealed class ProgressTickAndBar : Component
{
    public required SceneObject rectTransformProgressBar;
    public required SceneObject rectTransformProgressTickBox;
    public float animationDuration = 3;
    public Ease easeInOutCurve = Ease.InOutSine;

    /// <summary>The fill's height at 100 %; negative takes the bar's own height.</summary>
    public float maxHeight = -357;

    public float animationPercentageEnd;
    public float animationPercentageStart;

    private Routine? _running;

    /// <summary>Draws at once when <paramref name="percentagePrevious"/> is negative or the same, else animates from it.</summary>
    public void SetValue(float percentageCurrent, float percentagePrevious)
    {
        animationPercentageEnd = percentageCurrent;
        animationPercentageStart = percentagePrevious < 0 ? percentageCurrent : percentagePrevious;
        if (animationPercentageStart == animationPercentageEnd)
        {
            Draw(percentageCurrent);
            return;
        }

        StopRoutine(_running);
        _running = StartRoutine(Animate());
    }

    public void Draw(float percentage)
    {
        var y = Math.Clamp(maxHeight * percentage, 0, maxHeight);
        rectTransformProgressBar.AnchoredPosition = new Vector2(0, y);
        rectTransformProgressTickBox.Y = y;
    }

    protected override void OnCreate()
    {
        if (maxHeight < 0)
        {
            maxHeight = rectTransformProgressBar.Height;
        }
    }

    private IEnumerator<Wait> Animate()
    {
        var (speed, t) = (1 / animationDuration, 0f);
        Draw(animationPercentageStart);
        while (t < 1)
        {
            var c = Math.Clamp(easeInOutCurve.At(t), 0, 1);
            t += speed * Time.Delta;
            Draw(animationPercentageStart + ((animationPercentageEnd - animationPercentageStart) * c));
            yield return Wait.NextFrame;
        }

        Draw(animationPercentageEnd);
    }
}
