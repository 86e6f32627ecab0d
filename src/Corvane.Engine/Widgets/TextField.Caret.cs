namespace Corvane.Engine;

public sealed partial class TextField
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.35f;

    /// <summary>In units, from the box's right edge inwards: how wide the fade that marks a text cut there is.</summary>
    private const float MoreDepth = 32;

    private readonly CaretGraphic _marks = new();
    private float _lastEditTime;
    private SceneObject? _more;

    /// <summary>
    /// The colour the box is filled with. Given, the box's right edge fades into it while the text runs on past that edge,
    /// so that a text cut there does not look whole.
    /// </summary>
    public Color? Ground { get; init; }

    /// <summary>Whether a one-line text runs on past the right edge of its box, where it stands now.</summary>
    public bool RunsPastEnd =>
        !IsMultiline && Display.Text.Length > 0
        && Display.TextRect.Right + Display.Object.AnchoredPosition.X > Display.Object.Rect.Right + 1;

    public Color CaretColor
    {
        get => _marks.Color;
        set => _marks.Color = value;
    }

    /// <summary>Where an input method should put its window, in pixels.</summary>
    public Rect ScreenRect => UICamera.ScreenRect(Object);

    protected override void OnCreate()
    {
        (Display.RichText, Display.Overflow) = (false, IsMultiline ? TextOverflow.Wrap : TextOverflow.Spill);
        _marks.Field = this;
        Display.Object.Add(_marks);
        if (Ground is { } ground && Display.Object.Parent is { } box)
        {
            _more = MoreFade(ground);
            box.AddChildren(_more);
        }

        Refresh();
    }

    protected override void OnLateUpdate()
    {
        _marks.CaretShows = HasFocus && (int)((Time.RealNow - _lastEditTime) / BlinkSeconds) % 2 == 0;
        // The text or the box's width may change in any frame; the fade is only switched, and so redrawn, when it changes.
        if (_more is { } more && more.IsActive != RunsPastEnd)
        {
            more.SetActive(!more.IsActive);
        }
    }

    private static SceneObject MoreFade(Color ground)
    {
        var fade = new SceneObject("More");
        fade.Add(new Image { BlocksPointer = false, Color = Color.White, Gradient = Gradient.Horizontal(ground.WithAlpha(0), ground) });
        fade.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        (fade.AnchorMin, fade.AnchorMax, fade.Pivot, fade.IgnoresLayout) = (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), true);
        fade.SizeDelta = new Vector2(MoreDepth, 0);
        fade.SetActive(false);
        return fade;
    }

    private void Refresh()
    {
        if (!IsAttached)
        {
            return;
        }

        var shown = _text.Insert(_caret, _composition);
        Display.Text = IsPassword ? new string(Bullet, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;
        _lastEditTime = Time.RealNow;
        ScrollToCaret();
        Redraw();
    }

    private void ScrollToCaret()
    {
        var view = Display.Object.Rect;
        var caret = Display.CaretAt(_caret + _composition.Length);
        var end = Display.CaretAt(Display.Text.Length);
        var least = Math.Min(0, view.Right - CaretWidth - end.X);
        var x = Math.Min(Math.Max(Math.Max(Display.Object.X, least), view.Left - caret.X), view.Right - CaretWidth - caret.X);
        var y = IsMultiline ? Math.Max(0, view.Bottom - caret.Bottom) : 0;
        Display.Object.AnchoredPosition = HasFocus ? new Vector2(Math.Min(0, x), y) : Vector2.Zero;
    }

    private sealed class CaretGraphic : Graphic
    {
        public TextField? Field { get; set; }

        public bool CaretShows { get; set => SetAndRedraw(ref field, value); }

        protected internal override float Overhang => Screen.CanvasWidth + MathF.Abs(Object.X);

        protected internal override void Draw(in DrawContext context)
        {
            if (Field is not { HasFocus: true } owner)
            {
                return;
            }

            foreach (var span in owner.Display.RectsOf(owner.SelectionStart, owner.SelectionEnd))
            {
                context.Canvas.DrawRect(span.ToSkia(), context.Paint(Color.Faded(SelectionAlpha)));
            }

            if (CaretShows)
            {
                var caret = owner.Display.CaretAt(owner._caret + owner._composition.Length) with { Width = CaretWidth };
                context.Canvas.DrawRect(caret.ToSkia(), context.Paint(Color));
            }
        }
    }
}
