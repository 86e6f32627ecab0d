namespace Corvane.Engine;

/// <summary>
/// Fades the end of a scroll view into the ground that it lies on while more of its content lies that way: its foot, or a
/// strip's right edge. A list cut cleanly between two rows looks like its end; faded, it shows that it goes on.
/// </summary>
/// <remarks>
/// The ground is the frontmost panel of one colour, or of a gradient, that covers the whole edge behind the content: the
/// content's own, or one behind the view; with nothing behind, the screen's own background. On a picture it fades nothing.
/// </remarks>
public sealed class MoreFade : Component
{
    /// <summary>In units, from the edge inwards.</summary>
    public const float Depth = 48;

    /// <summary>How far past the edge the content must reach to count as more, in units.</summary>
    private const float Slack = 1;

    private const float Opaque = 0.9f;

    /// <summary>In seconds: how long a view on no ground waits before it looks for one again.</summary>
    private const float LookAgain = 1;

    private SceneObject? _fade;
    private Image? _ground;
    private bool _onBackground;
    private float _lookedAt = float.NegativeInfinity;
    private Color _painted;

    public required ScrollView Scroll { get; init; }

    /// <summary>Whether the content reaches on past the end of the view.</summary>
    public bool MoreBeyond
    {
        get
        {
            var (view, content) = (Scroll.Object.Rect.Size, Scroll.Content.Size * Scroll.Content.LocalScale.AsVector2());
            var overflow = Scroll.Vertical ? content.Y - view.Y : content.X - view.X;
            var position = Scroll.NormalizedPosition;
            return overflow > Slack && (Scroll.Vertical ? position.Y * overflow : (1 - position.X) * overflow) > Slack;
        }
    }

    /// <summary>Whether the fade shows now.</summary>
    public bool Shows => _fade is { IsActive: true };

    protected override void OnUpdate()
    {
        var ground = MoreBeyond ? GroundColor() : null;
        if (ground is not null && _fade is null)
        {
            _fade = MakeFade();
        }

        if (_fade is not null && _fade.IsActive != ground.HasValue)
        {
            _fade.SetActive(ground.HasValue);
        }

        if (ground is { } color && color != _painted)
        {
            _painted = color;
            _fade!.Get<Image>()!.Gradient = Scroll.Vertical
                ? Gradient.Vertical(color.WithAlpha(0), color)
                : Gradient.Horizontal(color.WithAlpha(0), color);
        }
    }

    private SceneObject MakeFade()
    {
        var fade = new SceneObject("MoreFade");
        var image = fade.Add(new Image { BlocksPointer = false, Color = Color.White });
        image.Gradient = Gradient.Vertical(Color.Clear, Color.Clear);
        fade.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        (fade.AnchorMin, fade.AnchorMax, fade.Pivot, fade.IgnoresLayout) = Scroll.Vertical
            ? (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), true)
            : (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), true);
        fade.SizeDelta = Scroll.Vertical ? new Vector2(0, Depth) : new Vector2(Depth, 0);
        fade.SetActive(false);
        Scroll.Object.AddChildren(fade);
        return fade;
    }

    /// <summary>The colour of the ground at the middle of the fade, once a ground is found; found again once it is gone.</summary>
    private Color? GroundColor()
    {
        if (_ground is not { Enabled: true, Object.IsActiveInHierarchy: true } && !_onBackground && Time.RealNow - _lookedAt >= LookAgain)
        {
            (_ground, _onBackground, _lookedAt) = (FindGround(out var bare), bare, Time.RealNow);
        }

        return _ground is not null ? ColorAt(_ground, EdgeStrip().Center) : _onBackground ? Renderer.Background : null;
    }

    /// <summary>The strip along the view's end that the fade covers, on the screen.</summary>
    private Rect EdgeStrip()
    {
        var rect = Scroll.Object.Rect;
        var strip = Scroll.Vertical
            ? rect with { Height = Math.Min(Depth, rect.Height) }
            : rect with { X = rect.Right - Math.Min(Depth, rect.Width), Width = Math.Min(Depth, rect.Width) };
        return UICamera.ScreenRect(Scroll.Object, strip);
    }

    /// <summary>The frontmost panel behind the content that covers the whole strip; none where a picture covers it first.</summary>
    /// <param name="bare">Nothing covers it: the screen's own background shows there.</param>
    private Image? FindGround(out bool bare)
    {
        bare = false;
        var strip = EdgeStrip();
        if (Covers(Scroll.Content, strip) is { } own)
        {
            return IsPanel(own) ? own : null;
        }

        var order = DrawOrder.Objects();
        for (var at = order.IndexOf(Scroll.Object); at >= 0; at--)
        {
            if (Covers(order[at], strip) is { } image)
            {
                return IsPanel(image) ? image : null;
            }
        }

        bare = true;
        return null;
    }

    /// <summary>The image of an object that paints, nearly opaque, over the whole strip.</summary>
    private static Image? Covers(SceneObject target, Rect strip)
    {
        if (target.Get<Image>() is not { Enabled: true } image || image.Color.A < Opaque || image.Gradient is { IsOpaque: false }
            || (image.Picture is null && !image.IsPanel) || DrawOrder.AlphaOf(target) < Opaque)
        {
            return null;
        }

        var covered = UICamera.ScreenRect(target);
        return covered.Left <= strip.Left + 1 && covered.Right >= strip.Right - 1 && covered.Bottom <= strip.Bottom + 1 && covered.Top >= strip.Top - 1
            ? image
            : null;
    }

    /// <summary>Of one colour or a gradient, not a picture.</summary>
    private static bool IsPanel(Image image) => image is { Picture: null, Material: null };

    private static Color ColorAt(Image ground, Vector2 pixel)
    {
        if (ground.Gradient is not { } gradient)
        {
            return ground.Color;
        }

        var rect = UICamera.ScreenRect(ground.Object);
        var share = new Vector2(
            rect.Width > 0 ? (pixel.X - rect.Left) / rect.Width : 0.5f,
            rect.Height > 0 ? (rect.Top - pixel.Y) / rect.Height : 0.5f);
        return gradient.ColorAt(share) * ground.Color;
    }
}
