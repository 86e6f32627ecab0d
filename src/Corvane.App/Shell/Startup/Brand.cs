namespace Corvane.MobileApp;

/// <summary>The logo as the start, loading and splash screens show it.</summary>
public static class Brand
{
    /// <summary>
    /// How far above the screen's centre, and how large, it is at launch. The splash screen takes it up from there.
    /// </summary>
    public const float LaunchY = 70;

    /// <inheritdoc cref="LaunchY"/>
    public const float LaunchScale = 1.3f;

    public const float LogoHeight = 114;

    public static SceneObject Logo() =>
        Column("Logo",
                Art("logo", 68),
                Label("CORVANE", Theme.Text.Display with { LetterSpacing = 3 }, Align.Center).OneLine().Shadowed())
            .Centered().Gap(Theme.Space.Tight).Size(240, LogoHeight);
}
