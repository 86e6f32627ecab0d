/*
 * Builds the canvases for the start-up announcement, the content gate and the full restart, with
 * one cover of logo and spinner behind them so that they look alike. The gate's cards start hidden
 * and are handed to ContentUpdateController together with a hidden LoadManager node. A card that
 * becomes active shows the landscape through ShownWith, and the landscape's visibility in turn
 * raises the logo and switches the spinner off. LoadManager loads the main scene, then fades the
 * cover and unloads the start scene.
 */
namespace Corvane.MobileApp;

/// <summary>What shows before the main scene: the logo on the night sky, and the cards of the content gate over it.</summary>
public static class StartScreenLayout
{
    /// <summary>Over everything of the main scene, which is built behind it.</summary>
    private const int Layer = Theme.Layer.Notices + 1;
    private const float CardWidth = 327;
    /// <summary>
    /// Replaces LoadManager's default of 3. LoadManager uses it both for the fade and for the wait
    /// before it unloads the start scene, so the two end together.
    /// </summary>
    private const float FadeOutSeconds = 0.4f;

    /// <summary>How far below the top of the screen the logo's centre lies while a card shows.</summary>
    private const float RaisedLogoDepth = 110;

    /// <summary>The first scene, which looks like the one that follows it.</summary>
    public static SceneObject Announcement() =>
        RootCanvas("Announcement", Layer,
                Cover(),
                Label("", Theme.Text.Body, Align.Center).AlongBottom(above: 160, sideMargin: 32).As(out Label message))
            .With(new RemoteConfigMessageLoader { Message = message });

    public static SceneObject Gate()
    {
        // Arguments run from left to right, so GateCover must come first: it yields the scenery
        // that the cards need and the overlay that LoadManager fades. The group is on the cover
        // alone, so the fade does not reach the cards, which are its siblings.
        var root = RootCanvas("Start", Layer,
            GateCover(out var scenery).Group(out var overlay),
            Card("Unreachable", scenery, FormParts.Emblem(MaterialIconKind.CloudOffOutline, Theme.Colors.AlertText), "No connection",
                    Text("The server cannot be reached. Check your internet connection; we will keep trying."),
                    Spinner(24).Ref(out var trying),
                    Text("").Literal().Named("Tried").Hidden().As(out Label tried),
                    FormParts.MainButton("Try Again", out var tryAgain).Hidden().Ref(out var tryAgainRow),
                    SecondaryButton("Log Out").Hidden().As(out Button logOut).Ref(out var logOutRow))
                .Ref(out var unreachable),
            Card("UpdatePrompt", scenery, FormParts.Emblem(MaterialIconKind.RocketLaunch, Theme.Colors.Gold), "Update required",
                    Text("").Literal().As(out Label updateText),
                    FormParts.MainButton("Update", out var update).Caption(out var updateCaption))
                .Ref(out var updatePrompt),
            Card("DownloadPrompt", scenery, Hand(), "New content",
                    Text($"The arena has grown.\nDownload <b>{ContentUpdateController.SizePlaceholder}</b> to continue.")
                        .As(out Label question),
                    FormParts.MainButton("Download", out var accept),
                    SecondaryButton("Quit").As(out Button cancel))
                .Ref(out var downloadPrompt),
            Card("Downloading", scenery, Hand(), "Downloading",
                    Bar(out var progress, height: 14).Border(Theme.Colors.Line),
                    Label("", Theme.Text.Heading, Align.Center).As(out Label progressText),
                    Text("Keep the app open until it is done."))
                .Ref(out var download),
            Node("LoadManager").Hidden()
                .With(new LoadManager { overlay = overlay, fadeOutTime = FadeOutSeconds }).Ref(out var loader));
        // Made after the tree because it needs the references collected there. The download
        // question is handed over with SizePlaceholder still in its text.
        var gate = root.Add(new ContentUpdateController
        {
            loadManager = loader,
            unreachableNotice = unreachable,
            unreachableSpinner = trying,
            unreachableDetail = tried,
            tryAgainButton = tryAgainRow,
            logOutButton = logOutRow,
            updatePromptModal = updatePrompt,
            updatePromptText = updateText,
            updatePromptButtonText = updateCaption,
            downloadPromptModal = downloadPrompt,
            downloadPromptText = question,
            downloadModal = download,
            progressBar = progress,
            progressText = progressText,
        });
        // The handlers are methods of the controller, so the buttons can be wired only once it
        // exists.
        tryAgain.Clicked += gate.TryAgain;
        logOut.Clicked += gate.LogOut;
        update.Clicked += gate.AcceptUpdatePrompt;
        accept.Clicked += gate.AcceptDownloadPrompt;
        cancel.Clicked += gate.CancelDownloadPrompt;
        return root;
    }

    /// <summary>
    /// The component restarts the app on the frame after its start, so this cover stands in while
    /// the old run is dropped.
    /// </summary>
    public static SceneObject Reload() => RootCanvas("Reload", Layer, Cover()).With(new ReloadCompletelySceneController());

    private static SceneObject Cover() => Cover(out _, out _);

    private static SceneObject Cover(out SceneObject logo, out SceneObject spinner) =>
        Box("Cover", Theme.Fills.Page).Stretch().Containing(
            Node("Brand", Halo(Theme.Colors.Action.WithAlpha(0.3f), 420), Brand.Logo().Scaled(Brand.LaunchScale))
                .Offset(0, Brand.LaunchY).Ref(out logo),
            Spinner(28).At(Anchor.Bottom, 0, 96).Ref(out spinner));

    /// <summary>Most starts show no card, so the landscape comes only with one. The logo then rises to make room.</summary>
    private static SceneObject GateCover(out View scenery)
    {
        var cover = Cover(out var logo, out var spinner);
        var landscape = Image(Pictures.Get("backgrounds/splash"), PictureFit.Cover).Stretch().Hidden()
            .With(new View { Duration = 0.4f }, out scenery);
        // Containing adds the landscape after the logo and spinner, where it would cover them,
        // hence the move to the back.
        cover.Containing(landscape);
        landscape.SendToBack();
        // Here shown runs from 0, hidden, to 1, fully visible. Y counts upwards from the centre:
        // on a canvas 800 high the logo ends at 400 - 110 = 290, and at 0.5 it is halfway there
        // from LaunchY. The spinner is off from the first trace of landscape and returns only at
        // exactly 0.
        scenery.VisibilityChanged += shown =>
        {
            logo.Y = float.Lerp(Brand.LaunchY, (Screen.CanvasSize.Y / 2) - RaisedLogoDepth, shown);
            spinner.SetActive(shown == 0);
        };
        return cover;
    }

    /// <summary>
    /// The emblem's centre sits on the panel's top edge, so half of it stands out above; the top
    /// padding of 58 keeps the title clear of the lower half. ShownWith ties the shared scenery to
    /// the card, so whoever opens a card only has to activate it.
    /// </summary>
    private static SceneObject Card(string name, View scenery, SceneObject emblem, string title, params SceneObject[] body) =>
        Column(name, emblem.At(Anchor.Top).Pivot(Anchor.Center), Label(title, Theme.Text.Title, Align.Center).OneLine())
            .Containing(body)
            .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Wide, 58, Theme.Space.Wide, Theme.Space.Wide))
            .Width(CardWidth).OnPanel(Theme.Radius.Sheet).Glow(Theme.Colors.Scrim, Theme.Space.Wide)
            .At(Anchor.Bottom, 0, Theme.Space.Wide).With(new ShownWith(scenery)).Hidden();

    /// <summary>Three champions, fanned out like a hand of cards.</summary>
    private static SceneObject Hand() =>
        Node("Hand", Halo(Theme.Colors.Gold.WithAlpha(0.5f), 280), Champion("AA04", -1), Champion("AA07", 1), Champion("AA06", 0));

    /// <summary>
    /// The side is -1, 0 or 1. For -1 the card lies 62 to the left, 6 up and turned by 14; for 1 it
    /// is mirrored, turned by -14; for 0 it is upright and 10 higher. Hand passes the middle one
    /// last so that it lies on top.
    /// </summary>
    private static SceneObject Champion(string code, int side) =>
        Image(Pictures.Get($"units/{code}"), PictureFit.Cover).Size(80, 102).Rounded(10).Border(Theme.Colors.Gold, 2)
            .Offset(side * 62, side == 0 ? 16 : 6).Rotated(side * -14);

    private static SceneObject Text(string text) => Label(text, FormParts.Lead, Align.Center);

    /// <summary>Shows a view for as long as its own object is active.</summary>
    private sealed class ShownWith(View view) : Component
    {
        protected override void OnEnable() => view.Show();

        /// <summary>
        /// When the scene is torn down the view may be gone before the card, hence OrNull.
        /// </summary>
        protected override void OnDisable() => view.OrNull()?.Hide();
    }
}
