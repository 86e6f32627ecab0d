namespace Corvane.MobileApp.UI;

/// <summary>
/// The action sheet. It is light, since its icons are black unless tinted, and hangs below the screen until raised.
/// </summary>
public static class ActionListLayout
{
    private const float HeaderHeight = 46;
    private const float ItemHeight = 58;

    public static SceneObject Build(out ActionListModalManager manager)
    {
        var root = Node("ActionList");
        var item = new Template<Button>(() => Item(button => Sheet().UserPressedActionItemButton(button)));
        return root.Containing(
                Backdrop(Close).Tinted(Color.Black.WithAlpha(0.65f)).As(out Image backdrop),
                Node("Sheet",
                        Box("Grip", Theme.Colors.LightLine, Theme.Radius.Round).Size(40, 5).At(Anchor.Top, y: -10),
                        IconButton("Close", MaterialIconKind.Close, Close, Theme.Colors.InkMuted).OnBack()
                            .At(Anchor.TopRight, -6, -2),
                        item.Place())
                    .Background(Color.White, Theme.Radius.Sheet)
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

        ActionListModalManager Sheet() => root.Require<ActionListModalManager>();

        void Close() => Sheet().UserPressedCloseButton();
    }

    private static SceneObject Item(Action<Button> onTap)
    {
        var item = Node("Item",
            Box("Line", Theme.Colors.LightLine).Height(1).AlongTop(sideMargin: Theme.Space.Large),
            Label("", Theme.Text.Field with { Color = Theme.Colors.Ink }).OneLine(minSize: 12)
                .Stretch(new Insets(66, 0, Theme.Space.Large, 0)));
        return item.Height(ItemHeight).AlongTop(below: HeaderHeight).OnTap(() => onTap(item.Require<Button>()));
    }

    private static Template Glyph(MaterialIconKind icon) => new(() => Node("Glyph", Icon(icon, 26)).At(Anchor.Left));
}
