/*
 * Builds the page for the champion selector and hands its controller back through the out
 * parameter. Slots and tiles get separate parent nodes at the same position, so the controller's
 * coordinates fit both. The nodes are captured while the tree is built and passed to the
 * controller afterwards.
 */
namespace Corvane.MobileApp;

/// <summary>The older champion selector: the six chosen slots on top, the board of twenty below, in one scroll.</summary>
public static class CardsViewUnitSelectorLayout
{
    /// <summary>
    /// Used for the tiles and their slot boxes alike; the 6 added to a box leaves a margin of 3 on
    /// each side of a tile.
    /// </summary>
    private const float TileScale = 0.72f;
    /// <summary>
    /// Has to reach below the last board slot: index 19 is in row 6, at -750 - 504 = -1254, and its
    /// parent node lies another 110 down.
    /// </summary>
    private const float BoardHeight = 1460;

    public static SceneObject Build(out CardsViewUnitSelectorController selector)
    {
        var root = Column("UnitSelector",
                Row("Title",
                        Label("Choose your champions", Theme.Text.Heading).OneLine().FillWidth(),
                        Label("", Theme.Text.Muted).OneLine().As(out Label status))
                    .Padding(Theme.Space.Large, 0).Height(Theme.Heights.Header),
                VerticalScroll("Board",
                        Node("Content",
                                Label("Your team", Theme.Text.Overline).At(Anchor.TopLeft, Theme.Space.Large, -Theme.Space.Small),
                                Label("All champions", Theme.Text.Overline).At(Anchor.TopLeft, Theme.Space.Large, -522),
                                Node("Slots").At(Anchor.Top, 0, -110).Ref(out var slots),
                                Node("Tiles").At(Anchor.Top, 0, -110).Ref(out var tiles),
                                Spinner(40).At(Anchor.Top, 0, -140).Ref(out var spinner))
                            .Width(Screen.CanvasWidth).Height(BoardHeight))
                    .Fill())
            .Background(Theme.Fills.Page).Stretch();
        // The anchor given here replaces the controller's default: columns are 112 apart and the
        // first chosen row lies at y = 0.
        selector = root.Add(new CardsViewUnitSelectorController
        {
            activeUnitsBg = () => Box("Slot", Color.White.WithAlpha(0.05f), Theme.Radius.Control).Border(Theme.Colors.Line)
                .Size(CardTileLayout.Width * TileScale + 6, CardTileLayout.Height * TileScale + 6),
            slotParent = slots,
            unitItemTemplate = new Template<CardsViewUnitItemController>(() =>
            {
                // Scaling applies to the tile's node, while the template returns the controller
                // built with it.
                CardTileLayout.Build(out var built).Scaled(TileScale);
                return built;
            }),
            tileParent = tiles,
            debugOutputLabel = status,
            loadingIndicator = spinner,
            anchor = new Vector2(112, 0),
        });
        return root;
    }
}
