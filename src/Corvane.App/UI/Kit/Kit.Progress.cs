/*
 * Builds the bars and the star row that show how far something has come. The parts that change are
 * given to a controller, which sits on the built object and is handed out, so the caller sets
 * values there and not on the images or labels.
 */
namespace Corvane.MobileApp.UI;

public static partial class Kit
{
    /// <summary>A bar that its controller animates. A labelled one needs a height of 14 or more.</summary>
    public static SceneObject ProgressTrack(out ProgressBarController bar, float height = 10, bool labelled = false)
    {
        var paint = labelled ? Theme.Fills.Action : Theme.Fills.Progress;
        var track = Node("ProgressBar",
                Node("Mask", Box("Fill", paint, Theme.Radius.Round).Stretch().As(out Image fill))
                    .Stretch().Masked(Theme.Radius.Round).As(out Mask mask),
                Label("", Theme.Text.Badge, Align.Center).Shadowed().OneLine().Stretch().As(out Label count))
            .Height(height).Background(Theme.Colors.Raised, Theme.Radius.Round).As(out Image ground);
        bar = new ProgressBarController { rectMask = mask, foreground = fill, background = ground };
        // An unlabelled track still holds the empty label, but its controller gets null and so has
        // no label to write to.
        bar.outputLabel = labelled ? count : null;
        return track.With(bar);
    }

    /// <summary>Empty until its controller is told how many stars to make; five fit.</summary>
    public static SceneObject StarRow(out StarRatingSectionController stars)
    {
        const float Side = 48;
        var row = Node("Stars").Size(288, Side);
        // The controller is looked up on the press, since it is put on the row only after this
        // template is made.
        var star = new Template<Button>(() =>
        {
            // The offset of -120 sets a star flush with the row's left edge: 288 / 2 - 48 / 2.
            // Five stars leave 48 over, or 12 for each of the four gaps.
            var button = Art("icons/star", Side).Tinted(Theme.Colors.Outline).Set<Image>(image => image.Greyscale = true)
                .Containing(Art("icons/star", Side)).Offset(-120, 0);
            return button.OnTap(() => row.Require<StarRatingSectionController>().UserPressedStarButton(button.Require<Button>()));
        });
        return row.Containing(star.Place()).With(new StarRatingSectionController { starButtonTemplate = star }, out stars);
    }

    /// <summary>A bar with its value written on it.</summary>
    public static SceneObject ValueBar(out ProgressBar bar, float height = 18)
    {
        var track = Bar(out var fill, height).Border(Theme.Colors.Line)
            .Containing(Label("", Theme.Text.Badge, Align.Center).Shadowed().OneLine().Stretch().As(out Label value));
        // Replaces the paint that Bar gives its fill, so this bar matches a labelled
        // ProgressTrack.
        fill.Gradient = Theme.Fills.Action;
        return track.With(new ProgressBar { progressBar = fill, progressText = value }, out bar);
    }
}
