namespace Corvane.MobileApp.UI;

public static partial class Kit
{
    public static SceneObject Spinner(float size = 32) =>
        Icon(MaterialIconKind.Loading, size, Theme.Colors.Link).Named("Spinner").With(new Spinning());

    public static SceneObject LoadingState(string text = "Loading...") =>
        Column("LoadingState", Spinner(), Label(text, Theme.Text.Muted, Align.Center)).Centered().Gap(Theme.Space.Medium).Padding(Theme.Space.Wide);

    public static SceneObject EmptyState(MaterialIconKind icon, string title, string text) =>
        Notice("EmptyState", icon, Theme.Colors.Link, title, text);

    public static SceneObject FailedState(string text, Action retry, string title = "Something went wrong") =>
        Notice("FailedState", MaterialIconKind.CloudOffOutline, Theme.Colors.AlertText, title, text)
            .Containing(Spacer(Theme.Space.Tight), PrimaryButton("Try Again", retry).Width(180));

    /// <summary>A failed state whose page, a read only, is read again by <paramref name="retry"/> while it shows.</summary>
    public static SceneObject ReadingFailedState(string text, Action retry, string title = "Something went wrong") =>
        FailedState(text, retry, title).With(new ReadAgainWhileShown { readAgain = retry });

    /// <summary>
    /// A failed state of one short line with its Try Again, for a page whose top leaves no room for the full one: it
    /// stands where the page opens, and reads again by <paramref name="retry"/> while it shows.
    /// </summary>
    public static SceneObject ReadingFailedLine(string text, Action retry) =>
        Row("FailedState",
                Icon(MaterialIconKind.CloudOffOutline, 22, Theme.Colors.AlertText),
                Label(text, Theme.Text.Caption with { Color = Theme.Colors.Text }).FillWidth(),
                SecondaryButton("Try Again", retry).Size(104, 36))
            .Aligned(Align.Center).Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
            .With(new ReadAgainWhileShown { readAgain = retry });

    private static SceneObject Notice(string name, MaterialIconKind icon, Color accent, string title, string text) =>
        Column(name,
                Node("Emblem", Halo(accent.WithAlpha(0.3f), 170), Node("Disc", Icon(icon, 40, accent)).Size(84).OnPanel(Theme.Radius.Round)).Size(104),
                Label(title, Theme.Text.Heading with { Size = 20 }, Align.Center),
                Label(text, Theme.Text.Muted, Align.Center))
            .Centered().Gap(Theme.Space.Small).Padding(32, Theme.Space.Wide);

    private sealed class Spinning : Component
    {
        private const float DegreesPerSecond = -400;

        protected override void OnUpdate() => Object.LocalEulerAngles = new Vector3(0, 0, Time.RealNow * DegreesPerSecond % 360);
    }
}
