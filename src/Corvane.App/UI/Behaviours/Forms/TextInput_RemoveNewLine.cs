/*
 * Rewrites the field only when it holds a line feed, so a Changed raised by that write finds none
 * and ends there.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Keeps line feeds out of the wrapping text field beside it.</summary>
public sealed class TextInput_RemoveNewLine : Component
{
    public void RemoveNewLines()
    {
        var field = Object.Require<TextField>();
        var (text, caret) = (field.Text, field.Caret);
        if (text.Contains('\n'))
        {
            field.Text = text.Replace("\n", "");
            // Counted in the old text: caret 3 in "a\nb" becomes 2.
            caret -= text.AsSpan(0, caret).Count('\n');
            field.Select(caret, caret);
        }
    }

    protected override void OnCreate() => Object.Require<TextField>().Changed += _ => RemoveNewLines();
}
