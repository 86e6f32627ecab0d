/*
 * SetTextAll writes the source label first, because CopyOverText reads the text back from it for
 * each target.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Keeps several labels on one text.</summary>
public sealed class TextCopy : Component
{
    public required Label textSource;
    public Label[] textTargets = [];

    public void SetTextAll(string? toSet)
    {
        textSource.Text = toSet;
        CopyOverText();
    }

    public void CopyOverText() => Array.ForEach(textTargets, target => target.Text = textSource.Text);
}
