/*
 * Builds the hexagon face of the card tile, which starts hidden, and returns its changeable parts
 * in a HexagonParts record so that Build can hand them to the tile's controller.
 */
namespace Corvane.MobileApp;

public static partial class CardTileLayout
{
    private const float HexagonWidth = 100;

    private static SceneObject HexagonFace(out HexagonParts parts)
    {
        // Three hexagons share one centre: the glow is 108 wide, the picture 96 and the outline
        // 104. The outline therefore covers the picture's cut edge by 4 on each side and leaves 2
        // of the glow showing.
        var face = Node("Hexagon",
            Node("Emblem",
                    Hexagonal(HexagonWidth + 8, Node("Glow").With(new GradientImage(), out var glow).Hidden()),
                    Hexagonal(HexagonWidth - 4,
                        Image(Pictures.Get("units/empty"), PictureFit.Cover).As(out Image ground)
                            .Containing(Image(null, PictureFit.Cover).Stretch().As(out Image art))),
                    Image(Pictures.Get("cards/hexagon")).Size(HexagonWidth + 4, 120))
                .At(Anchor.Top, y: -60),
            Node("Title", Label("", NameStyle, Align.Center).OneLine(minSize: 7).Stretch(new Insets(6, 0)).As(out Label title))
                .Height(21).AlongBottom(above: 17).OnGlass(Theme.Radius.Round).Border(Theme.Colors.Gold),
            Label("", Theme.Text.Badge with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 8)
                .Height(16).AlongBottom().As(out Label level));
        parts = new HexagonParts(glow, ground, art, title, level);
        return face.Stretch().Hidden();
    }

    /// <summary>Cuts content to a regular hexagon that stands on a point.</summary>
    internal static SceneObject Hexagonal(float width, SceneObject content)
    {
        // A regular hexagon standing on a point is 2 / √3 times as high as wide: a width of 96
        // gives about 110.9.
        var height = width * 2 / MathF.Sqrt(3);
        return Node("Hexagonal", content.Size(width, height)).Size(width, height).Masked(MaskShape.Hexagon);
    }

    private sealed record HexagonParts(GradientImage Glow, Image Ground, Image Art, Label Title, Label Level);
}
