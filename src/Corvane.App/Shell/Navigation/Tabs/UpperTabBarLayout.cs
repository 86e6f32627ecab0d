/*
 * Builds the segmented bar: equal sections laid over one selection box, and a controller that
 * holds both. A click on a section goes to that controller, which tells its owner and then slides
 * the box.
 */
namespace Corvane.MobileApp;

/// <summary>A segmented bar for a dark page, with its first section selected.</summary>
public static class UpperTabBarLayout
{
    private const float Width = Screen.CanvasWidth - (2 * Theme.Space.Large);
    private const float Height = 42;
    private const float Rim = 3;

    private static readonly TextStyle Unselected = Theme.Text.Strong with { Weight = FontWeight.Regular };

    public static MultiSectionUpperTabNavBarController Build(params string[] titles)
    {
        // The rim comes off both ends before the division, so that the sections together fill just
        // the space inside it.
        var sectionWidth = (Width - (2 * Rim)) / titles.Length;
        // Places are counted from the bar's centre: two titles give -0.5 and 0.5, three give -1, 0
        // and 1.
        Button[] buttons = [.. titles.Select((title, index) => Section(title, sectionWidth, index - ((titles.Length - 1) / 2f)))];
        var bar = Node("Sections",
                Box("Selection", Theme.Fills.Action, Theme.Radius.Round).Size(sectionWidth, Height - (2 * Rim))
                    .As(out Image selection))
            .Containing([.. buttons.Select(button => button.Object)])
            .Size(Width, Height).OnGlass(Theme.Radius.Round)
            .Add(new MultiSectionUpperTabNavBarController { selectedSectionBar = selection, navSectionButtons = [.. buttons] });
        foreach (var button in buttons)
        {
            button.Clicked += () => bar.UserPressedMainNavigationBarButton(button);
        }

        // Sets the look only. The owner's callback isn't invoked, so the owner has to show its
        // first section itself.
        bar.SetButtonSelected(0, animated: false);
        return bar;
    }

    private static Button Section(string title, float width, float placesFromCentre) =>
        Node(title, Label(title, Unselected, Align.Center).OneLine(minSize: 11).Stretch(Rim))
            .Size(width, Height).Offset(width * placesFromCentre, 0).Add(new Button());
}
