/*
 * Keeps a button's count, red dot and highlight in step and animates the highlight.
 * SetNotificationCount stores the count and switches the highlight; OnUpdate then reads both on
 * each frame to swing the opacity and start the beats. A temporary pulse can light the highlight
 * without a count.
 */
namespace Corvane.MobileApp;

/// <summary>A top button with a count, which beats like a heart while it is lit.</summary>
public sealed class HomeScreenTopSectionButtonController : BaseMonoBehavior
{
    private const float SwingsPerSecond = 1.5f;
    private const float BeatFrom = 0.35f;
    private const float BeatLegSeconds = 0.14f;

    public required Image outerRedDot;
    public Label? notificationLabel;
    public Graphic? highlightImage;
    public Graphic? highlightImageAdditive;

    private Tween? doublePulseTween;

    public int notificationCountValue { get; private set; }

    /// <summary>
    /// The count starts at 0, so a first call with 0 returns early and leaves the dot, label and
    /// highlight as they were built.
    /// </summary>
    public void SetNotificationCount(int count)
    {
        if (count == notificationCountValue)
        {
            return;
        }

        notificationCountValue = count;
        if (count < 1)
        {
            doublePulseTween?.Complete();
            doublePulseTween = null;
        }

        // Comes after Complete, which may still write a scale through Beat.
        Object.Scale = 1;
        if (notificationLabel is null)
        {
            Log.Error("No label set");
        }
        else
        {
            outerRedDot.Object.SetActive(count > 0);
            notificationLabel.Text = $"{count}";
        }

        if (highlightImage is null)
        {
            Log.Error("No highlight set");
        }

        highlightImage?.Object.SetActive(count > 0);
    }

    public void DoTemporaryHighlightPulseOfButton()
    {
        if (highlightImage is not null)
        {
            StartRoutine(LightUpForAWhile(highlightImage));
        }
    }

    protected override void OnUpdate()
    {
        if (highlightImage is not { Object.IsActive: true } || highlightImageAdditive is null || Ambient.HoldsStill(Object))
        {
            return;
        }

        // Rises from 0 to 1 and falls back: at 1.5 a second, a full round takes 2 / 1.5, about
        // 1.33 seconds.
        var swing = 1 - Math.Abs((Ambient.Now * SwingsPerSecond % 2) - 1);
        if (notificationCountValue > 0)
        {
            highlightImage.Color = Color.White.WithAlpha(0.6f + (0.4f * swing));
        }

        // One double beat for each round: it starts when the swing reaches 0.35, is kept while
        // above, and is forgotten below so the next can start.
        doublePulseTween = swing < BeatFrom
            ? null
            : doublePulseTween ?? TweeningUtility.DoublePulseAnimation(Beat, BeatLegSeconds, Ease.InOutSine);
    }

    private void Beat(float value)
    {
        highlightImageAdditive?.Color = Color.White.WithAlpha(0.5f * Maths.Clamp01(value));
        Object.Scale = Maths.Lerp(1, 1.05f, value);
    }

    private IEnumerator<Wait> LightUpForAWhile(Graphic highlight)
    {
        highlight.Color = Color.White.WithAlpha(0);
        highlight.Object.SetActive(true);
        yield return Wait.For(highlight.TweenAlpha(1, 0.25f));
        // Already at 1, so this tween only holds the light for 3 seconds.
        yield return Wait.For(highlight.TweenAlpha(1, 3));
        if (notificationCountValue == 0)
        {
            yield return Wait.For(highlight.TweenAlpha(0, 0.5f));
            // Asked again, as a count may have come during the fade.
            highlight.Object.SetActive(notificationCountValue != 0);
            highlight.Color = Color.White;
        }
    }
}
