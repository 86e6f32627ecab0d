namespace Corvane.MobileApp.UI;

/// <summary>
/// A page's top bar that carries a kept note's words as a compact line under its title, where the page under the bar
/// fills the screen with controls and leaves the note no clear place, as a web page does: the words of a write that
/// waits still show, over nothing that the member would press. The bar keeps its height, and the page does not move.
/// </summary>
public sealed class BarNote : Component
{
    /// <summary>The top and bottom margins of the title and the line inside the bar while the line shows.</summary>
    private const float Margin = 4;

    /// <summary>The part of the bar that the title keeps while the line shows under it.</summary>
    private const float TitleHeight = 20;

    public required Label title;
    public required Label line;

    /// <summary>What the line says, if it shows.</summary>
    public string? Told { get; private set; }

    /// <summary>The bar of the page in front that can carry a note, if one shows.</summary>
    public static BarNote? InFront() =>
        Scenes.FindAll<BarNote>().LastOrDefault(bar => bar.IsRunning && bar.Object.IsActiveInHierarchy);

    public void Tell(string text)
    {
        Told = text;
        line.Text = text;
        line.Object.SetActive(true);
        title.Object.SetOffsets(new Vector2(Theme.Heights.Header, Theme.Heights.Header - Margin - TitleHeight), new Vector2(-Theme.Heights.Header, -Margin));
    }

    /// <summary>Takes the line down if it says <paramref name="text"/>, and the title stands alone again.</summary>
    public void Clear(string text)
    {
        if (Told != text)
        {
            return;
        }

        Told = null;
        line.Object.SetActive(false);
        title.Object.SetOffsets(new Vector2(Theme.Heights.Header, 0), new Vector2(-Theme.Heights.Header, 0));
    }

    /// <summary>The compact line under a bar's title, hidden until a note is told there.</summary>
    public static SceneObject Line() =>
        Label("", Theme.Text.Caption with { Color = Theme.Colors.Energy }, Align.Center)
            .Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 9))
            .Stretch(new Insets(Theme.Heights.Header, Margin + TitleHeight, Theme.Heights.Header, Margin)).Named("NoteLine").Hidden();
}
