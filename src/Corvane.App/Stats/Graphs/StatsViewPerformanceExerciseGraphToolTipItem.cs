/*
 * Grows and fades a tooltip in over 0.175 seconds, keeps it at the position of graphDotToTrack,
 * and shrinks it away again. The owner sets the text and the dot, then calls AnimateIn; a new
 * press or a call to AnimateOut ends it. Leaving is one way: startedAnimatingOut is not cleared
 * here, so a bubble that has begun to leave does not come back.
 */
namespace Corvane.MobileApp;

/// <summary>A bubble with a dot over a point of a graph. It follows the point, and the next press anywhere takes it away.</summary>
public sealed class StatsViewPerformanceExerciseGraphToolTipItem : Component
{
    private const float Seconds = 0.175f;
    private const float DotScaleOut = 0.1f;
    private const float BubbleScaleOut = 0.75f;

    public required CanvasGroup canvasGroup;
    public required Image dotImage;
    public required Image textBackgroundImage;
    public required Label textLabel;

    public bool finishedAnimatingIn;
    public bool startedAnimatingOut;

    public SceneObject rectTransform => Object;

    /// <summary>The point that it stands on.</summary>
    public SceneObject? graphDotToTrack { get; set; }

    public void AnimateIn()
    {
        Object.SetActive(true);
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, Seconds);
        dotImage.Object.Scale = DotScaleOut;
        dotImage.Object.TweenScale(1, Seconds);
        textBackgroundImage.Object.Scale = BubbleScaleOut;
        textBackgroundImage.Object.TweenScale(1, Seconds).OnComplete(() => finishedAnimatingIn = true);
    }

    public void AnimateOut(bool destroyOnAnimateOut)
    {
        // The owner and a press can both ask for this; a second call does nothing, so its destroy
        // flag has no effect.
        if (startedAnimatingOut)
        {
            return;
        }

        startedAnimatingOut = true;
        canvasGroup.TweenAlpha(0, Seconds);
        dotImage.Object.TweenScale(DotScaleOut, Seconds);
        textBackgroundImage.Object.TweenScale(BubbleScaleOut, Seconds).OnComplete(() =>
        {
            if (destroyOnAnimateOut && !IsDestroyed)
            {
                Object.Destroy();
            }
        });
    }

    protected override void OnUpdate()
    {
        // A press within the first 0.175 seconds is ignored, because the bubble has not finished
        // growing.
        if (finishedAnimatingIn && GeneralAppUIController.PositionalInputIsBegan())
        {
            AnimateOut(destroyOnAnimateOut: true);
        }
    }

    protected override void OnLateUpdate()
    {
        if (graphDotToTrack is { } dot)
        {
            Object.Position = dot.Position;
        }
    }
}
