namespace Corvane.Driver;

// A small mark (a star, a dot, an icon) that stands beside a text marks it; drawn over its letters, it hides them.
public static partial class Audit
{
    /// <summary>The largest side of what counts as a mark, in canvas units; a panel or a picture behind a text is larger.</summary>
    private const float MarkSide = 32;

    /// <summary>
    /// Each small picture or icon drawn after a text beside it, in the same parent, over a part of that text's letters
    /// that shows.
    /// </summary>
    public static IEnumerable<string> MarksOverTexts() =>
        from label in Scenes.FindAll<Label>()
        where label.Object.IsActiveInHierarchy && label.PlainText.Trim().Length > 0 && label.Color.A > Faint
            && label.Object.Parent is not null && DrawOrder.AlphaOf(label.Object) > Faint
        let text = DrawOrder.UnmaskedRect(label.Object, label.TextRect)
        where text is { Width: > 1, Height: > 1 }
        from mark in label.Object.Parent!.Children.Skip(label.Object.SiblingIndex + 1)
        where mark.IsActive && mark.Width <= MarkSide && mark.Height <= MarkSide
        let graphic = (Graphic?)mark.Get<Icon>() ?? mark.Get<Image>()
        where graphic is { Enabled: true } && graphic.Color.A > Faint && (graphic is Icon || graphic is Image { Picture: not null })
        let drawn = DrawOrder.UnmaskedRect(mark)
        where drawn.Intersect(text) is { Width: > 2, Height: > 2 }
            && label.LetterRects().Exists(letter => DrawOrder.UnmaskedRect(label.Object, letter).Intersect(drawn) is { Width: > 2, Height: > 2 })
        select $"#{mark.Name} is drawn over the letters of \"{label.PlainText.Trim()}\"";

    /// <summary>
    /// Each spinner that shows over the letters of a text drawn before it in the same part of the screen (its parent's):
    /// a spinner stands beside what it waits for, as one over a button's price hides the price.
    /// </summary>
    public static IEnumerable<string> SpinnersOverTexts() =>
        from spinner in Scenes.FindAll<Icon>().Select(icon => icon.Object)
        where spinner.Name == "Spinner" && spinner.IsActiveInHierarchy && spinner.Parent is not null && DrawOrder.AlphaOf(spinner) > Faint
        let drawn = DrawOrder.UnmaskedRect(spinner)
        where drawn is { Width: > 1, Height: > 1 }
        from label in spinner.Parent!.GetAllInChildren<Label>()
        where label.Object.IsActiveInHierarchy && label.PlainText.Trim().Length > 0 && label.Color.A > Faint
            && DrawOrder.AlphaOf(label.Object) > Faint && DrawOrder.UnmaskedRect(label.Object, label.TextRect).Intersect(drawn) is { Width: > 2, Height: > 2 }
            && label.LetterRects().Exists(letter => DrawOrder.UnmaskedRect(label.Object, letter).Intersect(drawn) is { Width: > 2, Height: > 2 })
        select $"a spinner is drawn over the letters of \"{label.PlainText.Trim()}\"";
}
