namespace Corvane.MobileApp;

/// <summary>The bubble over the head of whoever stands on the home screen's stage.</summary>
public static class SpeechBubbleLayout
{
    /// <summary>The bubble's user places it by its distance below a point this far above the characters' heads.</summary>
    private const float OriginAboveHeads = 294;

    private static readonly Vector2 Heads = new(0.5f, 0.85f);

    public static SceneObject Build(out CharacterSpeechBubbleController bubble) =>
        Node("Speech",
                Column("SpeechBubble",
                        Box("Pointer", Color.White, 2).Size(14).Anchors(Anchor.Bottom, Anchor.Bottom).Rotated(45)
                            .As(out Image pointer),
                        Label("", Theme.Text.Strong with { Size = 15, Color = Theme.Colors.Ink }, Align.Center)
                            .As(out Label text))
                    .Padding(14, 10).Width(232).Pivot(Anchor.Bottom)
                    .Background(Color.White, Theme.Radius.Panel).Glow(Color.Black.WithAlpha(0.45f), 16)
                    .With(new CanvasGroup { Alpha = 0 }, out var group).Hidden()
                    .With(bubble = new CharacterSpeechBubbleController
                    {
                        canvasGroup = group,
                        lowerSpeechPointerImage = pointer,
                        textLabel = text,
                    }))
            .Size(0).At(Heads, y: OriginAboveHeads);
}
