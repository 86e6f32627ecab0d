namespace Corvane.MobileApp;

/// <summary>
/// A page that opens a band at its top for a notice that finds no place clear of what the page shows: the page's
/// window lowers its top edge, so its content slides down under a band of empty ground and keeps its place in the
/// scroll. The band closes as the notice leaves, and at once when the page goes out of sight.
/// </summary>
public sealed class NoticeRoom : Component
{
    public const float SlideSeconds = 0.3f;

    /// <summary>The page's window, stretched within its holder, whose top edge the band lowers.</summary>
    public required ScrollView View { get; init; }

    /// <summary>The band's height now, in canvas units; it grows and shrinks as it opens and closes.</summary>
    public float Band { get; private set; }

    /// <summary>The band's height once open, or 0 once closed.</summary>
    public float Wanted { get; private set; }

    /// <summary>The band's top in canvas units from the top of the screen: the window's top with no band.</summary>
    public float Top => ((Screen.Height - UICamera.ScreenRect(View.Object).Top) / Screen.Density) - Band;

    public void Open(float height) => Slide(height);

    public void Close() => Slide(0);

    protected override void OnDisable()
    {
        Tween.Kill(this);
        Wanted = 0;
        Set(0);
    }

    private void Slide(float height)
    {
        if (Wanted == height)
        {
            return;
        }

        Wanted = height;
        Tween.Kill(this);
        Tween.To(this, () => Band, Set, height, SlideSeconds);
    }

    private void Set(float band)
    {
        View.Object.OffsetMax -= new Vector2(0, band - Band);
        Band = band;
    }
}
