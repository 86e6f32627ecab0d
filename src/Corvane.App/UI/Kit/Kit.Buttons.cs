namespace Corvane.MobileApp.UI;

/// <summary>The shared parts of all layouts. A button without an action is bound later, through its <see cref="Button"/>.</summary>
public static partial class Kit
{
    private const float TouchTarget = 44;

    public static SceneObject PrimaryButton(string title, Action? onTap = null) =>
        TextButton(title, Theme.Text.Button, onTap).Background(Theme.Fills.Action, Theme.Radius.Control);

    public static SceneObject SecondaryButton(string title, Action? onTap = null) =>
        TextButton(title, Theme.Text.Button, onTap).Background(Color.White.WithAlpha(0.07f), Theme.Radius.Control).Border(Theme.Colors.Outline);

    /// <summary>For claiming and opening.</summary>
    public static SceneObject RewardButton(string title, Action? onTap = null) =>
        TextButton(title, Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }, onTap)
            .Background(Theme.Fills.Gold, Theme.Radius.Control);

    public static SceneObject DangerButton(string title, Action? onTap = null) =>
        TextButton(title, Theme.Text.Button, onTap).Background(Theme.Fills.Danger, Theme.Radius.Control);

    public static SceneObject LinkButton(string title, Action? onTap = null) =>
        TextButton(title, Theme.Text.Strong with { Color = Theme.Colors.Link }, onTap).Padding(Theme.Space.Small, 0).Height(36);

    /// <summary>Its icon greys while it cannot be pressed (<see cref="IconOffLook"/>).</summary>
    public static SceneObject IconButton(string name, MaterialIconKind icon, Action? onTap = null, Color? color = null)
    {
        var glyph = Icon(icon, 24, color);
        var target = Node(name, glyph).Size(TouchTarget).Pressable(onTap);
        return target.With(new IconOffLook { button = target.Require<Button>(), icon = glyph.Require<Icon>() });
    }

    /// <summary>Also answers the back key.</summary>
    public static SceneObject BackButton(Action? onTap = null) => IconButton("Back", MaterialIconKind.ArrowLeft, onTap).OnBack();

    /// <summary>Also answers the back key.</summary>
    public static SceneObject CloseButton(Action? onTap = null) =>
        IconButton("Close", MaterialIconKind.Close, onTap, Theme.Colors.Muted).OnBack();

    /// <summary>Dims and blocks everything behind a pop-up.</summary>
    public static SceneObject Backdrop(Action? onTap = null) =>
        Box("Backdrop", Theme.Colors.Scrim).Stretch().Pressable(onTap).Set<Button>(button => button.ShowsFeedback = false);

    /// <summary>Hands out the label inside a button or pill.</summary>
    public static SceneObject Caption(this SceneObject target, out Label label)
    {
        label = target.GetAllInChildren<Label>(includeInactive: true).First();
        return target;
    }

    private static SceneObject TextButton(string title, TextStyle style, Action? onTap) =>
        Row(title, Label(title, style, Align.Center).OneLine(minSize: 10))
            .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(Theme.Heights.Button).Pressable(onTap);

    private static SceneObject Pressable(this SceneObject target, Action? onTap) => onTap is null ? target.With(new Button()) : target.OnTap(onTap);
}
