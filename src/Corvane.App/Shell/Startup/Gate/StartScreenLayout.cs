namespace Corvane.MobileApp;

/// <summary>What shows before the main scene: the logo on the night sky, and the cards of the content gate over it.</summary>
public static class StartScreenLayout
{
    /// <summary>Over everything of the main scene, which is built behind it.</summary>
    private const int Layer = Theme.Layer.Notices + 1;
    private const float CardWidth = 327;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>The first scene, which looks like the one that follows it.</summary>
    public static SceneObject Announcement() =>
        RootCanvas("Announcement", Layer,
                Cover(),
                Label("", Theme.Text.Body, Align.Center).AlongBottom(above: 160, sideMargin: 32).As(out Label message))
            .With(new RemoteConfigMessageLoader { Message = message });

    public static SceneObject Gate()
    {
        SceneObject root = RootCanvas("Start", Layer,
            Cover().Group(out var overlay),
            Card("Unreachable", MaterialIconKind.CloudOffOutline, Theme.Colors.AlertText, "No connection",
                    Text("The server cannot be reached. Check your internet connection; we will keep trying."),
                    Spinner(24))
                .Ref(out var unreachable),
            Card("UpdatePrompt", MaterialIconKind.CellphoneArrowDown, Theme.Colors.Gold, "Update required",
                    Text("").Literal().As(out Label updateText),
                    PrimaryButton("Update").Caption(out Label updateCaption).As(out Button update))
                .Ref(out var updatePrompt),
            Card("DownloadPrompt", MaterialIconKind.CloudDownloadOutline, Theme.Colors.Link, "New content",
                    Text($"The arena has grown.\nDownload <b>{ContentUpdateController.SizePlaceholder}</b> to continue.")
                        .As(out Label question),
                    PrimaryButton("Download").As(out Button accept),
                    SecondaryButton("Quit").As(out Button cancel))
                .Ref(out var downloadPrompt),
            Card("Downloading", MaterialIconKind.CloudDownloadOutline, Theme.Colors.Link, "Downloading",
                    Bar(out Image progress, height: 10),
                    Text("").As(out Label progressText))
                .Ref(out var download),
            Node("LoadManager").Hidden()
                .With(new LoadManager { overlay = overlay, fadeOutTime = FadeOutSeconds }).Ref(out var loader));
        ContentUpdateController gate = root.Add(new ContentUpdateController
        {
            loadManager = loader,
            unreachableNotice = unreachable,
            updatePromptModal = updatePrompt,
            updatePromptText = updateText,
            updatePromptButtonText = updateCaption,
            downloadPromptModal = downloadPrompt,
            downloadPromptText = question,
            downloadModal = download,
            progressBar = progress,
            progressText = progressText,
        });
        update.Clicked += gate.AcceptUpdatePrompt;
        accept.Clicked += gate.AcceptDownloadPrompt;
        cancel.Clicked += gate.CancelDownloadPrompt;
        return root;
    }

    public static SceneObject Reload() => RootCanvas("Reload", Layer, Cover()).With(new ReloadCompletelySceneController());

    private static SceneObject Cover() =>
        Box("Cover", Theme.Fills.Page).Stretch().Containing(
            Halo(Theme.Colors.Action.WithAlpha(0.3f), 420).Offset(0, Brand.LaunchY),
            Brand.Logo().Offset(0, Brand.LaunchY).Scaled(Brand.LaunchScale),
            Spinner(28).At(Anchor.Bottom, 0, 96));

    private static SceneObject Card(string name, MaterialIconKind icon, Color accent, string title, params SceneObject[] body) =>
        Column(name,
                Row("Heading", Icon(icon, 28, accent), Label(title, Theme.Text.Title).OneLine())
                    .Gap(Theme.Space.Small).Centered())
            .Containing(body)
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).Width(CardWidth).OnPanel(Theme.Radius.Sheet)
            .At(Anchor.Bottom, 0, Theme.Space.Wide).Hidden();

    private static SceneObject Text(string text) =>
        Label(text, Theme.Text.Body with { Color = Theme.Colors.Muted }, Align.Center);
}
