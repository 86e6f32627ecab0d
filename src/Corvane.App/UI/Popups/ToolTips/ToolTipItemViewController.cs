/*
 * Runs the life of one bubble, from pop-in to self-destruction. ToolTipViewManager fills and
 * places an inactive instance, then calls AnimateIn; from then on OnUpdate waits for a pointer
 * lift in a later frame and calls AnimateOut, which destroys the object once it has faded.
 */
namespace Corvane.MobileApp.UI;

/// <summary>One tooltip bubble.</summary>
public sealed class ToolTipItemViewController : Component
{
    private const float InSeconds = 0.3f;
    private const float OutSeconds = 0.2f;

    public required CanvasGroup canvasGroup;
    public required Label textLabel;
    public required Image backgroundImage;

    private bool isAnimatingOut;
    private int _shownInFrame;

    public void AnimateIn()
    {
        (canvasGroup.Alpha, Object.Scale, _shownInFrame) = (0, 0.7f, Time.Frame);
        Object.SetActive(true);
        canvasGroup.TweenAlpha(1, InSeconds);
        Object.TweenScale(1.05f, InSeconds / 2).WithEase(Ease.InOutSine).OnComplete(() => Object.TweenScale(1, InSeconds / 2));
    }

    public void AnimateOut()
    {
        // Further lifts during the fade are ignored, so the fade is not restarted.
        if (!isAnimatingOut)
        {
            isAnimatingOut = true;
            // A fade-in still running would otherwise pull the alpha against the fade-out.
            canvasGroup.KillTweens();
            canvasGroup.TweenAlpha(0, OutSeconds).OnComplete(() => Object.Destroy());
        }
    }

    protected override void OnUpdate()
    {
        // The lift that ended the tap which asked for the bubble does not count.
        if (Input.PointerWentUp && Time.Frame != _shownInFrame)
        {
            AnimateOut();
        }
    }
}
