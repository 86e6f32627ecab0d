/*
 * Builds the picker's object tree and wires it to its controllers. Build stacks the backdrop,
 * ground, selection band and four wheels, then hands the parts to a UIPickerController on the
 * hidden root. Wheel makes one column, whose labels come from a template and whose drags and taps
 * go to its section controller. The backdrop, the Done button and the back action all end in the
 * same Close.
 */
namespace Corvane.MobileApp.UI;

/// <summary>
/// The wheel picker, along the bottom of a full-screen parent. The controller gives it its light or dark colours.
/// </summary>
public static class UIPickerLayout
{
    private const float Height = UIPickerScrollSectionController.kUIPickerHeight;
    private const float Band = UIPickerScrollSectionController.kLabelItemHeight;

    private static readonly TextStyle Option = new(20, FontWeight.Medium, Theme.Colors.Text);

    public static SceneObject Build(out UIPickerController picker)
    {
        // The order of the wheels in sectionControllers matters, as the controller reads 0 to 2 as
        // month, day and year and 3 as the single list. The date wheels adjoin: centred on -85, 25
        // and 110, they span -160 to -10, -10 to 60 and 60 to 160.
        var root = Node("Picker");
        return root.Containing(
                Backdrop(Close).Tinted(Color.Clear).Stretch(new Insets(0, -Screen.TallestCanvas, 0, 0)).As(out Button dimming),
                Box("Ground", Color.Black, Theme.Radius.Sheet).Stretch(new Insets(0, 0, 0, -Theme.Radius.Sheet))
                    .As(out Image ground),
                Box("Band", Theme.Colors.Action.WithAlpha(0.2f)).Size(Screen.CanvasWidth, Band).Containing(
                    Divider().AlongTop().As(out Image upperLine),
                    Divider().AlongBottom().As(out Image lowerLine)),
                Divider().AlongTop(sideMargin: Theme.Radius.Sheet).As(out Image topLine),
                Wheel("Month", width: 150, x: -85, out var month),
                Wheel("Day", width: 70, x: 25, out var day),
                Wheel("Year", width: 100, x: 110, out var year),
                Wheel("Options", width: 315, x: 0, out var list),
                IconButton("Done", MaterialIconKind.CheckBold, Close).At(Anchor.TopRight, -Theme.Space.Tight)
                    .As(out Button close))
            .Height(Height).AlongBottom().OnBack(Close).Hidden()
            .With(new UIPickerController
            {
                sectionControllers = [month, day, year, list],
                darkFadedBackgroundButton = dimming,
                closeButton = close,
                scrollAreaBackgroundImage = ground,
                topLineImage = topLine,
                upperSelectionLineImage = upperLine,
                lowerSelectionLineImage = lowerLine,
            }, out picker);

        // The controller is looked up at the time of the tap, because it is created after the
        // buttons and a local function cannot capture the out parameter.
        void Close() => root.Require<UIPickerController>().UserPressedBackgroundButton();
    }

    private static SceneObject Wheel(string name, float width, float x, out UIPickerScrollSectionController column)
    {
        var wheel = Node(name);
        var option = new Template<Label>(() =>
        {
            // The centre pivot and the offset of half the height put the label's middle on the
            // band, 140 below the top of the content. FadeLabels relies on this when it measures
            // distances.
            var label = Label("", Option, Align.Center).Literal().OneLine(minSize: 12)
                .Height(Band).AlongTop().Pivot(Anchor.Center).Offset(0, -Height / 2);
            return label.OnTap(
                () => wheel.Require<UIPickerScrollSectionController>().DidTapOnLabelButton(label.Require<Button>()))
                .Set<Button>(button => button.ShowsFeedback = false);
        });
        var scroll = new ScrollView { Content = Node("Labels", option.Place()).Height(Height).AlongTop() };
        column = new UIPickerScrollSectionController { scrollView = scroll, templateLabel = option };
        // The section controller must hear both ends of a drag: while it believes a finger is
        // down, it neither snaps by itself nor turns.
        scroll.DragStarted += column.TapBegan;
        scroll.DragEnded += column.TapEnded;

        // The column comes before the scroll view, so that it hears the mouse wheel first.
        return wheel.Containing(scroll.Content).Size(width, Height).Offset(x, 0).Masked().With(column).With(scroll);
    }
}
