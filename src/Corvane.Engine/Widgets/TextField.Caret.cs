namespace Corvane.Engine;

public sealed partial class TextField
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.35f;

    private readonly CaretGraphic _marks = new();
    private float _lastEditTime;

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
        Refresh();
    }

    protected override void OnLateUpdate() => _marks.CaretShows = HasFocus && (int)((Time.RealNow - _lastEditTime) / BlinkSeconds) % 2 == 0;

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
