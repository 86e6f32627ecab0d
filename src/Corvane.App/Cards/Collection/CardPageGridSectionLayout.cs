/*
 * Builds the scene objects of a deck block and the controller that drives them, then returns the
 * root and hands the controller out separately. The deck column holds a container for each icon
 * shape, and the controller later shows the one its kind needs. Nothing here fills in texts or
 * icons: the labels stay empty until the caller runs Initialize on the controller. IconGrid is
 * shared with the inventory page, so both lay out their icons alike.
 */
namespace Corvane.MobileApp;

/// <summary>A block on its panel: the header, the deck's icons and free places, and the main button with its badge.</summary>
public static class CardPageGridSectionLayout
{
    public const float RowGap = 8;

    /// <summary>
    /// The caller places the returned root in its page and keeps the block to fill it; the block is
    /// already attached to that root.
    /// </summary>
    public static SceneObject Build(string name, out CardPageGridSectionController block)
    {
        var root = Column(name,
                Label("", Theme.Text.Heading with { Size = 18, Weight = FontWeight.Black }).OneLine(minSize: 13).As(out Label header),
                Column("Deck",
                        IconGrid("Champions", CardPageIconLayout.Width, CardPageIconLayout.ChampionHeight).Ref(out var champions),
                        IconGrid("Hexagons", CardPageIconLayout.Width, CardPageIconLayout.HexagonHeight).Ref(out var hexagons),
                        Row("Rectangles").Justified(Align.Center).Height(CardPageIconLayout.RectangleHeight).Ref(out var rectangles))
                    .Justified(Align.Center).Ref(out var deck),
                Node("MainButton",
                        PrimaryButton("").Caption(out var label).Stretch().As(out Button main),
                        Badge(out var count).At(Anchor.TopRight, 6, 6).Ref(out var badge).Hidden())
                    .Height(Theme.Heights.Button - 4))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large).OnPanel().Group(out var group);

        // The deck column becomes mainContainer, so the height set by each build applies to the
        // icon area and not to the header or button. Free places get three templates, with the
        // wide one going to equipmentRectangleEmptyIconPrefab.
        block = root.Add(new CardPageGridSectionController
        {
            headerText = header,
            mainButtonText = label,
            mainButtonNotificationText = count,
            mainButton = main,
            championContent = champions,
            rectangleContent = rectangles,
            hexagonContent = hexagons,
            mainButtonNotification = badge,
            mainContainer = deck,
            mainCanvasGroup = group,
            championIconPrefab = CardPageIconLayout.Champion(),
            equipmentHexagonIconPrefab = CardPageIconLayout.Hexagon(),
            equipmentRectangleIconPrefab = CardPageIconLayout.Rectangle(),
            equipmentRectangleEmptyForChampionsIconPrefab = CardPageIconLayout.Empty(hexagon: false),
            equipmentHexagonEmptyIconPrefab = CardPageIconLayout.Empty(hexagon: true),
            equipmentRectangleEmptyIconPrefab = CardPageIconLayout.Empty(hexagon: false, wide: true),
        });
        // Attached once for the life of the block. The method reads MainButtonSelected at the
        // moment of the click, so a rebuild can swap the action without touching this handler.
        main.Clicked += block.OnMainButtonSelected;
        return root;
    }

    /// <summary>Three icons a row, in the order of their objects; a short row is centred.</summary>
    public static SceneObject IconGrid(string name, float cellWidth, float cellHeight) =>
        Grid(name, 3, cellHeight, RowGap).Set<GridLayout>(grid => (grid.CellSize, grid.Justify) = (new Vector2(cellWidth, cellHeight), Align.Center));
}
