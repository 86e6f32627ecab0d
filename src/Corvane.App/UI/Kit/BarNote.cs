namespace Corvane.MobileApp.UI;

/// <summary>
/// A page's top bar that carries a kept note's words in a strip of its own under the bar, where the page under the bar
/// fills the screen with controls and leaves the note no clear place, as a web page does: the words of a write that
/// waits still show, over nothing that the member would press. The strip reads as the notes elsewhere do, its mark and
/// its words at their size, and the page below gives it its room, while the bar and its title stay as they are.
/// </summary>
public sealed class BarNote : Component
{
    public required SceneObject strip;
    public required Icon mark;
    public required Label line;

    /// <summary>What the strip says, if it shows.</summary>
    public string? Told { get; private set; }

    /// <summary>The bar of the page in front that can carry a note, if one shows.</summary>
    public static BarNote? InFront() =>
        Scenes.FindAll<BarNote>().LastOrDefault(bar => bar.IsRunning && bar.Object.IsActiveInHierarchy);

    public void Tell(string text, MaterialIconKind icon = MaterialIconKind.ProgressClock)
    {
        Told = text;
        line.Text = text;
        mark.Kind = icon;
        strip.SetActive(true);
        LayOut();
    }

    /// <summary>Takes the strip down if it says <paramref name="text"/>, and the page has its room again.</summary>
    public void Clear(string text)
    {
        if (Told != text)
        {
            return;
        }

        Told = null;
        strip.SetActive(false);
        LayOut();
    }

    /// <summary>
    /// The page takes its new room at once, not at the frame's layout: a note put up in the same frame finds the page
    /// where it now lies, not a clear place where the strip just stood.
    /// </summary>
    private void LayOut() => strip.Parent?.RebuildLayout();

    /// <summary>
    /// The strip that goes between a page's bar and its body, in the page's column, hidden until a note is told there,
    /// with the <see cref="BarNote"/> that tells it on the bar.
    /// </summary>
    public static SceneObject Strip(SceneObject bar)
    {
        var strip = Row("BarNote",
                Icon(MaterialIconKind.ProgressClock, 20, Theme.Colors.Energy).As(out Icon mark),
                Label("", Theme.Text.Strong).Literal().FillWidth().As(out Label line))
            .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, Theme.Space.Small, Theme.Space.Large, Theme.Space.Small + 1))
            .Background(Theme.Colors.Raised).AddChildren(Divider().AlongBottom()).Hidden();
        bar.With(new BarNote { strip = strip, mark = mark, line = line });
        return strip;
    }
}
