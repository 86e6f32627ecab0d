/*
 * Builds the controls a member fills in or chooses with. A builder lays out the visible parts,
 * catches those that will change and gives them to the component that holds the control's state,
 * which the caller mostly gets through an out parameter to bind. The toggles pass it a local
 * function that paints on or off, and the drop-down passes the method that builds its menu, so
 * these run when the component calls them.
 */
namespace Corvane.MobileApp.UI;

public static partial class Kit
{
    /// <summary>
    /// A text field in a box that lights up while it is edited, and whose right edge fades while its text runs on past it.
    /// Enter moves on unless <paramref name="onSubmit"/> is given.
    /// </summary>
    public static SceneObject TextBox(string name, string placeholder, out TextField field, Action? onSubmit = null)
    {
        // Placeholder and text stretch over the same window, so they start at the same place, and
        // the mask cuts off what runs past it.
        var box = Node(name,
                Node("Window",
                        Label(placeholder, Theme.Text.Field with { Color = Theme.Colors.Muted, Weight = FontWeight.Regular })
                            .OneLine().Stretch().As(out Label hint),
                        Label("", Theme.Text.Field).Stretch().As(out Label display))
                    .Masked().Stretch(new Insets(14, Theme.Space.Tight)))
            .Height(48).Background(Theme.Colors.Night, Theme.Space.Medium).Border(Theme.Colors.Line, 1.5f).As(out Image frame)
            .With(new TextField { Display = display, Placeholder = hint, CaretColor = Theme.Colors.Link, Ground = Theme.Colors.Night }, out field);
        field.EditingChanged += editing => frame.BorderColor = editing ? Theme.Colors.Action : Theme.Colors.Line;
        // A given handler replaces the move to the next control and is not handed the text, so it
        // has to read that from the field.
        field.Submitted += _ => (onSubmit ?? (() => KeyboardNavigation.Move()))();
        return box;
    }

    /// <summary>The line under a field that says how much of its limit is used.</summary>
    public static SceneObject CharacterCount(TextField field) =>
        Label("", Theme.Text.Caption, Align.End).Height(Theme.Space.Large).As(out Label count)
            .With(new CurrentMaxCharacterCount { inputField = field, currentCountText = count });

    public static SceneObject Switch(string name, out Toggle toggle)
    {
        // The knob's way to either side of the middle: in a track 48 wide its centre stands at 14
        // or 34, which leaves the 22 wide knob a margin of 3 at the end.
        const float Travel = 10;
        var track = Node(name, Box("Knob", Color.White, Theme.Radius.Round).Size(22).Offset(-Travel, 0).Ref(out var knob))
            .Size(48, 28).Background(Theme.Colors.Line, Theme.Radius.Round).As(out Image ground);
        return track.With(new Toggle { Appearance = Show }, out toggle);

        void Show(bool on)
        {
            ground.Color = on ? Theme.Colors.Action : Theme.Colors.Line;
            // A quick second tap may come while the knob still slides; the old tween has to end
            // first, or two would pull it opposite ways.
            knob.KillTweens();
            knob.TweenX(on ? Travel : -Travel, 0.12f);
        }
    }

    /// <summary>A box and its text, which toggle together.</summary>
    public static SceneObject CheckBox(string title, out Toggle toggle)
    {
        var row = Row(title,
                Node("Box", Icon(MaterialIconKind.CheckBold, 16).Ref(out var tick))
                    .Size(22).Background(Theme.Colors.Night, 6).Border(Theme.Colors.Outline, 1.5f).As(out Image box),
                Label(title, Theme.Text.Muted with { Color = Theme.Colors.Text }))
            .Gap(10).Padding(0, 6);
        return row.With(new Toggle { Appearance = Show }, out toggle);

        void Show(bool on)
        {
            tick.SetActive(on);
            (box.Color, box.BorderColor) = on ? (Theme.Colors.Action, Theme.Colors.Action) : (Theme.Colors.Night, Theme.Colors.Outline);
        }
    }

    public static SceneObject SliderTrack(string name, out Slider slider) =>
        Node(name,
                Box("Track", Theme.Colors.Line, Theme.Radius.Round).Stretch(new Insets(0, 11))
                    .Containing(Box("Fill", Theme.Fills.Progress, Theme.Radius.Round).Stretch().Ref(out var fill)),
                Box("Handle", Color.White, Theme.Radius.Round).Size(22).Ref(out var handle))
            .Height(28).With(new Slider { Fill = fill, Handle = handle }, out slider);

    public static SceneObject DropdownBox(string name, out Dropdown dropdown) =>
        Row(name,
                Label("", Theme.Text.Field).OneLine().FillWidth().As(out Label caption),
                Icon(MaterialIconKind.ChevronDown, 22, Theme.Colors.Muted))
            .Padding(14, 0).Height(48).Background(Theme.Colors.Night, Theme.Space.Medium).Border(Theme.Colors.Line, 1.5f)
            .With(new Dropdown { Caption = caption, BuildMenu = DropdownMenu }, out dropdown);

    /// <summary>A drop-down that shows its choice after a prefix.</summary>
    public static SceneObject PrefixedDropdown(string name, string prefix, out Dropdown dropdown) =>
        DropdownBox(name, out dropdown).With(new DropdownPrefixOnChange { label = dropdown.Caption, prefix = prefix });

    private static SceneObject DropdownMenu(Dropdown dropdown)
    {
        // Three options make a panel three rows high; twenty make one of eight rows, and the rest
        // are scrolled to.
        const int MostRowsShown = 8;
        // A tap chooses by index, so two options with the same words stay distinct. The unchosen
        // rows keep a clear check mark rather than none, so that their labels are as wide as the
        // chosen one's.
        var rows = dropdown.Options.Select((option, index) =>
            Row(option,
                    Label(option, Theme.Text.Field).OneLine().FillWidth(),
                    Icon(MaterialIconKind.Check, 20, index == dropdown.Value ? Theme.Colors.Link : Color.Clear))
                .Padding(Theme.Space.Large, 0).Height(Theme.Heights.Row).OnTap(() => dropdown.Choose(index)));
        // A press beside the panel lands on the backdrop, and closes the menu as the back key
        // does, with no choice made.
        return Node("DropdownMenu",
                Backdrop(dropdown.Close),
                VerticalScroll("Options", Column("Rows", [.. rows]))
                    .Size(320, Math.Min(dropdown.Options.Count, MostRowsShown) * Theme.Heights.Row).OnPanel())
            .OnBack(dropdown.Close);
    }
}
