using Material.Icons;

namespace Corvane.Engine;

/// <summary>The nouns of a layout. Each builds a detached object; <see cref="Modifiers"/> shape and wire it.</summary>
public static class Elements
{
    /// <summary>A plain object. Its children lie on top of one another, centred unless they are anchored.</summary>
    public static SceneObject Node(string name, params ReadOnlySpan<SceneObject> children) => new SceneObject(name).AddChildren(children);

    /// <summary>The root of a tree that shows: as large as the screen.</summary>
    public static SceneObject RootCanvas(string name, int sortingOrder, params ReadOnlySpan<SceneObject> children) =>
        Node(name, children).With(new Canvas { SortingOrder = sortingOrder });

    /// <summary>Left to right, centred vertically. It hugs its children unless it is sized, filled or stretched.</summary>
    public static SceneObject Row(string name, params ReadOnlySpan<SceneObject> children) =>
        Node(name, children).With(new RowLayout { Align = Align.Center });

    /// <summary>Top to bottom. Children without a fixed width span it; the others are centred.</summary>
    public static SceneObject Column(string name, params ReadOnlySpan<SceneObject> children) =>
        Node(name, children).With(new ColumnLayout { Align = Align.Stretch });

    public static SceneObject Grid(string name, int columns, float cellHeight, float gap, params ReadOnlySpan<SceneObject> children) =>
        Node(name, children).With(new GridLayout { Columns = columns, CellSize = new Vector2(0, cellHeight), Gap = new Vector2(gap) });

    /// <summary>Takes the room that a row or column has left.</summary>
    public static SceneObject Spacer() => Node("Spacer").Fill();

    public static SceneObject Spacer(float length) => Node("Spacer").Size(length);

    public static SceneObject Box(string name, Color color, float radius = 0) => Node(name).Background(color, radius);

    public static SceneObject Box(string name, Gradient gradient, float radius = 0) => Node(name).Background(gradient, radius);

    /// <summary>A picture, or a place for one. It lets taps through.</summary>
    public static SceneObject Image(Picture? picture, PictureFit fit = PictureFit.Contain) =>
        Node(picture?.Name ?? "Image").With(new Image { Picture = picture, Fit = fit, IsPanel = false, BlocksPointer = false });

    public static SceneObject Icon(MaterialIconKind kind, float size, Color? color = null) =>
        Node("Icon").With(new Icon { Kind = kind, Color = color ?? Color.White }).Size(size);

    public static SceneObject Label(string text, TextStyle style, Align align = Align.Start) =>
        Node("Label").With(new Label { Text = text, Style = style, HorizontalAlign = align });

    /// <summary>
    /// Scrolls its content, usually a column, up and down within its own masked rectangle. Its foot fades while more lies
    /// below.
    /// </summary>
    public static SceneObject VerticalScroll(string name, SceneObject content) =>
        Node(name, content.AlongTop()).With(new Mask()).Scrolling(new ScrollView { Content = content });

    /// <summary>Scrolls its content, usually a row, sideways within its own masked rectangle. Its right edge fades while more lies there.</summary>
    public static SceneObject HorizontalScroll(string name, SceneObject content) =>
        Node(name, content.Anchors(Anchor.BottomLeft, Anchor.TopLeft).Pivot(Anchor.Left))
            .With(new Mask())
            .Scrolling(new ScrollView { Content = content, Horizontal = true, Vertical = false });

    private static SceneObject Scrolling(this SceneObject view, ScrollView scroll) => view.With(scroll).With(new MoreFade { Scroll = scroll });
}
