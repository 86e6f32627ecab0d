/*
 * Builds the action sheet's tree, hidden, and gives its manager the parts that it animates and
 * copies. The panel's top edge is its pivot and it is anchored to the bottom, so the manager shows
 * just as much of it as it raises. Taps on the items, the close button and the backdrop all lead
 * back to that manager.
 */
namespace Corvane.MobileApp.UI;

/// <summary>
/// The action sheet, a panel of the arena shell that hangs below the screen until raised. An icon that its caller did
/// not tint takes the link colour.
/// </summary>
public static class ActionListLayout
{
    /// <summary>
    /// Has to equal the manager's own HeaderHeight: items start this far down the panel, and the
    /// manager raises it by header plus items, so two items show 46 + 2 * 58 = 162.
    /// </summary>
    private const float HeaderHeight = 46;
    private const float ItemHeight = 58;

    public static SceneObject Build(out ActionListModalManager manager)
    {
        var root = Node("ActionList");
        var item = new Template<Button>(() => Item(button => Sheet().UserPressedActionItemButton(button)));
        // The glyphs listed below must keep the order of IconType, as SocialAddFriend is 1 and
        // takes the first.
        return root.Containing(
                Backdrop(Close).Tinted(Color.Black.WithAlpha(0.65f)).As(out Image backdrop),
                Node("Sheet",
                        Box("Grip", Theme.Colors.Outline, Theme.Radius.Round).Size(40, 5).At(Anchor.Top, y: -10),
                        IconButton("Close", MaterialIconKind.Close, Close, Theme.Colors.Muted).OnBack()
                            .At(Anchor.TopRight, -6, -2),
                        item.Place())
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line)
                    .Height(Screen.TallestCanvas).AlongBottom().Pivot(Anchor.Top).Ref(out var sheet))
            .Stretch().Sorted(Theme.Layer.Sheets).Hidden()
            .With(new ActionListModalManager
            {
                darkBackground = backdrop,
                mainSlideUpTransform = sheet,
                buttonItemTemplate = item,
                itemIconsTemplatesByType =
                [
                    Glyph(MaterialIconKind.AccountPlus), Glyph(MaterialIconKind.AccountMinus),
                    Glyph(MaterialIconKind.AccountCancel), Glyph(MaterialIconKind.AccountCheck),
                ],
            }, out manager);

        // Looked up at the tap, because the handlers are made before the manager is attached to
        // the root.
        ActionListModalManager Sheet() => root.Require<ActionListModalManager>();

        void Close() => Sheet().UserPressedCloseButton();
    }

    private static SceneObject Item(Action<Button> onTap)
    {
        // The label's inset of 70 clears the icon, which is 40 wide and centred by the manager at
        // x 35, so it spans 15 to 55.
        var item = Node("Item",
            Box("Line", Theme.Colors.Line).Height(1).AlongTop(sideMargin: Theme.Space.Large),
            Label("", Theme.Text.Field with { Color = Theme.Colors.Text, Weight = FontWeight.Medium }).OneLine(minSize: 12)
                .Stretch(new Insets(70, 0, Theme.Space.Large, 0)));
        return item.Height(ItemHeight).AlongTop(below: HeaderHeight).OnTap(() => onTap(item.Require<Button>()));
    }

    /// <summary>The chip is the glyph's own background, so that only the icon takes the item's tint.</summary>
    private static Template Glyph(MaterialIconKind icon) =>
        new(() => Node("Glyph", Icon(icon, 24)).Size(40).Background(Theme.Colors.Raised, 12).At(Anchor.Left).Pivot(Anchor.Center));
}
