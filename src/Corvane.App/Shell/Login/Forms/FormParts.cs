namespace Corvane.MobileApp;

/// <summary>The parts that the account screens' layouts share.</summary>
internal static class FormParts
{
    public const float Margin = 20;

    public static readonly TextStyle Headline = Theme.Text.Title with { Size = 21, LetterSpacing = 1 };
    public static readonly TextStyle Lead = Theme.Text.Body with { Color = Color.Hex(0xD5DBF2) };

    /// <summary>A full-screen view that slides up over the splash screen, in front of a landscape.</summary>
    public static SceneObject Sheet(string name, string scenery, params ReadOnlySpan<SceneObject> children) =>
        Node(name,
                Image(Pictures.Get(scenery), PictureFit.Cover).Height(Screen.TallestCanvas).AlongTop(),
                Box("Dusk", Gradient.Vertical(
                        Theme.Colors.Night.WithAlpha(0.15f), Theme.Colors.Night.WithAlpha(0.55f), Theme.Colors.Night))
                    .Stretch().PassThrough())
            .Containing(children).Background(Theme.Colors.Night).Masked().Stretch().Sorted(Theme.Layer.Sheets).Hidden();

    /// <summary>Takes the taps that miss everything else.</summary>
    public static SceneObject TapCatcher(out Button button) =>
        Node("Background").Stretch().With(new Button { ShowsFeedback = false }, out button);

    public static SceneObject Logo(float size) =>
        Node("Logo", Halo(Theme.Colors.Action.WithAlpha(0.55f), size * 2.4f), Art("logo", size)).Size(size);

    public static SceneObject Emblem(MaterialIconKind icon, Color accent) =>
        Node("Emblem",
                Halo(accent.WithAlpha(0.5f), 210),
                Node("Disc", Icon(icon, 42, accent)).Size(88).Background(Theme.Fills.Panel, Theme.Radius.Round).Border(accent, 2.5f))
            .Size(88);

    /// <summary>A title that also shows errors, which may be long and may quote the server.</summary>
    public static SceneObject Title(string text, out Label label) =>
        Label(text, Headline, Align.Center).Named("Title").Literal().Shadowed().As(out label)
            .Set<Label>(title => (title.MinFontSize, title.MaxLines) = (12, 3)).Height(64);

    /// <summary>The glass card that a form's controls lie on.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) =>
        Column("Card", children).Gap(Theme.Space.Small).Padding(Theme.Space.Large).OnGlass(Theme.Radius.Sheet);

    /// <summary>A hidden view: a card with an emblem and a close button, on a backdrop.</summary>
    public static SceneObject Dialogue(
        string name, SceneObject emblem, Action close, out View view, params ReadOnlySpan<SceneObject> children) =>
        Node(name,
                Backdrop(),
                Panel("Card", children).Padding(new Insets(Margin, 60, Margin, Margin)).Rounded(Theme.Radius.Sheet).Width(335)
                    .Containing(emblem.At(Anchor.Top, y: 44), CloseButton(close).At(Anchor.TopRight)))
            .Stretch().With(new View { Category = "Popups", Name = name }, out view).Hidden();

    public static SceneObject MainButton(string title, out Button button) =>
        PrimaryButton(title).Glow(Theme.Colors.Action.WithAlpha(0.4f), 14).As(out button);

    public static SceneObject PasswordRequirements() =>
        Panel("PasswordRequirements",
                Label("Your password needs", Theme.Text.Overline with { Color = Theme.Colors.Gold }),
                Rule(MaterialIconKind.FormTextboxPassword, $"At least {AccountRules.ShortestPassword} characters"),
                Rule(MaterialIconKind.AlphabeticalVariant, "At least one letter"),
                Rule(MaterialIconKind.Numeric, "At least one number"))
            .Gap(6).Padding(Theme.Space.Large, Theme.Space.Medium).Border(Theme.Colors.Gold.WithAlpha(0.7f)).Hidden();

    /// <summary>The heading of a questionnaire page.</summary>
    public static SceneObject Question(string title, string hint, out Label label) =>
        Label($"{title}\n<size=15><color=#D5DBF2>{hint}</color></size>", Theme.Text.Title with { Size = 26 }, Align.Center)
            .Named("Question").Shadowed().With(new PageTitle()).As(out label).Height(76);

    private static SceneObject Rule(MaterialIconKind icon, string text) =>
        Row(text, Icon(icon, 20, Theme.Colors.Link), Label(text, Theme.Text.Body)).Gap(10);
}
