namespace Corvane.MobileApp;

// The scroll bar, which shows while the column moves and fades once it rests.
public abstract partial class QuestionnairePopUpBaseViewController
{
    private const float ScrollBarGoneAfterSeconds = 1;
    private const float ScrollBarFadeSeconds = 0.65f;

    public ScrollView? scrollView;

    /// <summary>Anchored within a track that is as tall as the scroll view.</summary>
    public Graphic? scrollBarHandle;

    private Vector2 lastContentViewPosition;
    private float lastContentViewPositionDidChangeTime = -1;

    private void UpdateScrollBarFading()
    {
        if (scrollView is null || scrollBarHandle is null)
        {
            return;
        }

        if (Vector2.Distance(contentView.AnchoredPosition, lastContentViewPosition) > 1)
        {
            (lastContentViewPosition, lastContentViewPositionDidChangeTime) = (contentView.AnchoredPosition, Time.Now);
            var length = Maths.Clamp01(scrollView.Object.Height / contentView.Height);
            var bottom = Maths.Clamp01(scrollView.NormalizedPosition.Y) * (1 - length);
            scrollBarHandle.Object.Anchors(new Vector2(0, bottom), new Vector2(1, bottom + length));
        }

        var resting = Time.Now - lastContentViewPositionDidChangeTime;
        scrollBarHandle.Color = Color.White.WithAlpha(Maths.Clamp01((ScrollBarGoneAfterSeconds - resting) / ScrollBarFadeSeconds));
    }
}
