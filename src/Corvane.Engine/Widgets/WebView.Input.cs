/*
 * Turns the app's pointer, wheel and key events into calls on the open page, in the page's own
 * coordinates. Without a page, touches and taps are dropped and the wheel is reported as
 * unhandled. Copying goes the other way: a script reads the page's selection, and its result lands
 * in the app's clipboard.
 */
namespace Corvane.Engine;

// The finger, the wheel and the keys, passed on to the page.
public sealed partial class WebView : IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 90;

    private const string SelectedText =
        "(e => typeof e?.selectionStart == 'number' ? e.value.slice(e.selectionStart, e.selectionEnd) : `${getSelection()}`)"
        + "(document.activeElement?.type == 'password' ? { selectionStart: 0, value: '' } : document.activeElement)";

    /// <summary>
    /// Begins where the pointer went down, so the page sees the whole movement.
    /// </summary>
    public void OnDragStart(PointerEvent pointer) => _page?.Touch(TouchPhase.Began, OnPage(pointer.PressPosition));

    public void OnDrag(PointerEvent pointer) => _page?.Touch(TouchPhase.Moved, OnPage(pointer.Position));

    public void OnDragEnd(PointerEvent pointer) => _page?.Touch(TouchPhase.Ended, OnPage(pointer.Position));

    public bool OnWheel(Vector2 notches)
    {
        _page?.Scroll(OnPage(Input.PointerPosition), new Vector2(notches.X, -notches.Y) * UnitsPerNotch);
        return _page is not null;
    }

    /// <summary>Escape stays the app's back key, and the clipboard is the app's, not the browser's.</summary>
    public override bool OnKey(KeyStroke stroke)
    {
        if (stroke.Key == Key.Escape || State is not (WebViewState.Loading or WebViewState.Loaded))
        {
            return false;
        }

        switch (stroke)
        {
            case { Control: true, Key: Key.V }:
                _page?.Type(Platform.Clipboard.Text);
                break;
            case { Control: true, Key: Key.C or Key.X }:
                // The selection is asked for before the key is passed on, since a cut removes it.
                Copy(Evaluate(SelectedText)).Forget();
                _page?.Press(stroke);
                break;
            default:
                _page?.Press(stroke);
                break;
        }

        return true;
    }

    public override void OnText(string text, bool composing)
    {
        if (!composing)
        {
            _page?.Type(text);
        }
    }

    protected override void Activate() => _page?.Tap(OnPage(Input.PointerPosition));

    private static async Task Copy(Task<string?> selection)
    {
        // A null or empty result leaves the clipboard as it was.
        if (await selection is { Length: > 0 } text)
        {
            Platform.Clipboard.Text = text;
        }
    }

    private Vector2 OnPage(Vector2 pixel)
    {
        var local = UICamera.ScreenToLocal(Object, pixel) ?? Vector2.Zero;
        // Page coordinates run down from the top left: with Left -100 and Top 50, local (0, 0)
        // becomes (100, 50).
        return new Vector2(local.X - Object.Rect.Left, Object.Rect.Top - local.Y);
    }
}
