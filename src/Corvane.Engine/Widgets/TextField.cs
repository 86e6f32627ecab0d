using System.Globalization;

namespace Corvane.Engine;

/// <summary>Editable text. <see cref="Display"/> and <see cref="Placeholder"/> are stretched over a masked child.</summary>
public sealed partial class TextField : Control, IDragHandler
{
    private const char Bullet = '•';

    private string _text = "";
    private string _composition = "";
    private int _caret;
    private int _anchor;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with true when editing begins and with false when it ends.</summary>
    public event Action<bool>? EditingChanged;

    /// <summary>Raised with what the <see cref="Filter"/> or the <see cref="CharacterLimit"/> kept out, so that a form can say why.</summary>
    public event Action<string>? Refused;

    public required Label Display { get; init; }

    public Label? Placeholder { get; set; }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// How <see cref="CharacterLimit"/> and a counter beside the field count a text: its characters as they show, or,
    /// where the form keeps less than is typed (emoji left out), the characters that will be kept.
    /// </summary>
    public Func<string, int> Counted { get; set; } = CountOf;

    /// <summary>Whether taking the focus selects the whole text, so that typing replaces a value filled in for the member.</summary>
    public bool SelectsAllOnFocus { get; set; }

    private bool _focusedByThisPress;

    /// <summary>Given the text so far and a typed or pasted character, says whether to take it.</summary>
    public Func<string, char, bool>? Filter { get; set; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The index in the text before which the next character goes.</summary>
    public int Caret => _caret;

    /// <summary>Wraps its text, and Enter starts a new line.</summary>
    public bool IsMultiline { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetWithoutNotify(value);
            if (_text != before)
            {
                Guard.Invoke(Changed, _text);
            }
        }
    }

    internal override bool ShowsFocusRing => false;

    protected override bool ShrinksWhenPressed => false;

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetWithoutNotify(string? text)
    {
        if ((text ?? "") != _text)
        {
            _text = text ?? "";
            Select(_text.Length, _text.Length);
        }
    }

    public void BeginEditing() => Input.Focus(this);

    public void EndEditing()
    {
        if (HasFocus)
        {
            Input.Focus(null);
        }
    }

    public void Select(int anchor, int caret)
    {
        (_anchor, _caret) = (Math.Clamp(anchor, 0, _text.Length), Math.Clamp(caret, 0, _text.Length));
        Refresh();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (_focusedByThisPress)
        {
            // The press that brings the focus keeps the whole text selected; a later one places the caret.
            _focusedByThisPress = false;
            return;
        }

        var index = Display.IndexAt(pointer.Position);
        Select(index, index);
    }

    public bool WantsDrag(PointerEvent pointer) => HasFocus && pointer.IsMostlyHorizontal;

    public void OnDrag(PointerEvent pointer) => Select(_anchor, Display.IndexAt(pointer.Position));

    public override void OnText(string text, bool composing)
    {
        _composition = composing ? text : "";
        if (!composing && CanInteract)
        {
            ReplaceSelection(text);
        }

        Refresh();
    }

    public override bool OnKey(KeyStroke stroke)
    {
        if (!CanInteract || stroke.Key is Key.Tab or Key.Escape)
        {
            return false;
        }

        if (CaretAfter(stroke) is { } caret)
        {
            Select(stroke.Shift ? _anchor : caret, caret);
        }
        else if (stroke.Key is Key.Backspace or Key.Delete)
        {
            _anchor = _anchor == _caret ? Neighbour(stroke.Key == Key.Delete, stroke.Control) : _anchor;
            ReplaceSelection("");
        }
        else if (stroke.Key == Key.Enter && IsMultiline)
        {
            ReplaceSelection("\n");
        }
        else if (stroke.Key == Key.Enter)
        {
            Guard.Invoke(Submitted, _text);
        }
        else if (stroke.Control)
        {
            RunShortcut(stroke.Key);
        }

        return true;
    }

    protected internal override void OnKeyboardFocus(bool focused)
    {
        _composition = "";
        Select(focused && (Input.FocusCameByKeyboard || SelectsAllOnFocus) ? 0 : _text.Length, _text.Length);
        _focusedByThisPress = focused && SelectsAllOnFocus && !Input.FocusCameByKeyboard;
        Guard.Invoke(EditingChanged, focused);
    }

    protected override void Activate() => BeginEditing();

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                Select(0, _text.Length);
                break;
            case Key.V:
                ReplaceSelection(Platform.Clipboard.Text);
                break;
            case Key.C or Key.X when !IsPassword && _anchor != _caret:
                Platform.Clipboard.Text = _text[SelectionStart..SelectionEnd];
                if (key == Key.X)
                {
                    ReplaceSelection("");
                }

                break;
        }
    }

    private int? CaretAfter(KeyStroke stroke) => stroke.Key switch
    {
        Key.Left or Key.Right when _anchor != _caret && !stroke.Shift => stroke.Key == Key.Left ? SelectionStart : SelectionEnd,
        Key.Left or Key.Right => Neighbour(stroke.Key == Key.Right, stroke.Control),
        Key.Home or Key.Up => 0,
        Key.End or Key.Down => _text.Length,
        _ => null,
    };

    /// <summary>The next boundary of a character, or of a word, from the caret.</summary>
    private int Neighbour(bool forwards, bool byWord)
    {
        var stops = StringInfo.ParseCombiningCharacters(_text)
            .Where(stop => !byWord || stop == 0 || (!IsPassword && char.IsWhiteSpace(_text[stop - 1])));
        return forwards ? stops.FirstOrDefault(stop => stop > _caret, _text.Length) : stops.LastOrDefault(stop => stop < _caret);
    }

    private void ReplaceSelection(string inserted)
    {
        var (head, tail) = (_text[..SelectionStart], _text[SelectionEnd..]);
        var refused = "";
        var full = false;
        // The limit counts characters as the member sees them: an emoji with its selector or joined pieces is one. Once
        // one does not fit, the rest is not typed either, though a character that counts for nothing (an emoji a form
        // leaves out) would fit: what was typed stops where the limit was met, with no piece of the rest behind it.
        var elements = StringInfo.GetTextElementEnumerator(inserted.Replace("\r\n", "\n", StringComparison.Ordinal));
        while (elements.MoveNext())
        {
            var character = elements.GetTextElement();
            full = full || (CharacterLimit > 0 && Counted(head + character + tail) > CharacterLimit);
            var fits = !full;
            var printable = !char.IsControl(character[0]) || (IsMultiline && character == "\n");
            if (fits && printable && character.All(each => Filter?.Invoke(head + tail, each) ?? true))
            {
                head += character;
            }
            else if (printable)
            {
                refused += character;
            }
        }

        var changed = _text != head + tail;
        _text = head + tail;
        Select(head.Length, head.Length);
        if (changed)
        {
            Guard.Invoke(Changed, _text);
        }

        if (refused.Length > 0)
        {
            Guard.Invoke(Refused, refused);
        }
    }

    /// <summary>How many characters a text holds as the member sees them, which is what <see cref="CharacterLimit"/> counts unless told otherwise.</summary>
    public static int CountOf(string text) => new StringInfo(text).LengthInTextElements;
}
