/*
 * Assembles the node tree of a tutorial message and gives its parts to a
 * TutorialOnboardingItemController, which fills and animates them. The small helpers below make
 * the decorated pieces, and those that the controller must reach come back through out parameters,
 * so the controller is attached last, once the tree exists. The hand and the focus effect are not
 * built here: TutorialLayout passes the same two to each message that its template creates.
 */
namespace Corvane.MobileApp;

/// <summary>A message of the guide: a box with a turning rim of light, and her portrait to its left.</summary>
public static class TutorialItemLayout
{
    /// <summary>
    /// Half of this puts the portrait's centre 42 to the left of the message's edge. TutorialLayout
    /// shifts its markers by the same half, so a change here moves both together.
    /// </summary>
    public const float PortraitRoom = 84;

    private const float Radius = 20;
    /// <summary>
    /// The fill lies 2 inside the rim panel and its corners shrink by the same 2, from 20 to 18, so
    /// the visible rim keeps one width around the corners.
    /// </summary>
    private const float Rim = 2;

    /// <summary>
    /// This is the largest size: the label's MinFontSize lets a long message shrink from 16 down to
    /// 12.
    /// </summary>
    private static readonly TextStyle Speech = new(16, FontWeight.Medium, Theme.Colors.Text) { LineHeight = 1.3f };

    /// <summary>
    /// Sibling order matters here. The dimming lets taps pass, the tap layer comes next, and the
    /// message stands in front of both, so that "Later" is reached before the layer that closes the
    /// whole message. GuidePlace is a point without size, 160 below the message's lower edge; as a
    /// child of the message it moves along with it.
    /// </summary>
    public static SceneObject Build(TutorialOnboardingHandController hand, TutorialOnboardingFocusEffectController focus) =>
        Node("TutorialItem",
                Box("Dimming", Color.Black).As(out Image dimming).Stretch().PassThrough(),
                Node("TapAnywhere").With(new Button { ShowsFeedback = false }, out var anywhere).OnBack().Stretch(),
                Node("Message",
                        Node("Content",
                                Node("Bubble",
                                        Pointer().Ref(out var pointer),
                                        GradientPanel("Rim", Theme.Colors.Energy, Theme.Colors.Violet, out var rim)
                                            .Rounded(Radius).Glow(Theme.Colors.Action.WithAlpha(0.55f), 22).Stretch(),
                                        Fill("Fill", Color.Hex(0x1F3A8C), Color.Hex(0x141B4A), out var left),
                                        Fill("Sheen", Color.Hex(0x5B2FB8, 0), Color.Hex(0x5B2FB8, 0.5f), out var right),
                                        NamePlate().At(Anchor.TopLeft, 18, 11))
                                    .Ref(out var bubble).Stretch().PassThrough(),
                                Label("", Speech).As(out Label text).Set<Label>(label => label.MinFontSize = 12)
                                    .Stretch(new Insets(16, 18)),
                                Art("guide/portrait", 76).As(out Image portrait).Anchors(Anchor.Left, Anchor.Left)
                                    .Offset(-PortraitRoom / 2, 0),
                                // The words that ask for the tap take it too, as the layer behind them does.
                                ContinueHint().Group(out var hint).At(Anchor.BottomRight, -16, -11).OnTap(() => anywhere.Click()),
                                SecondaryButton("Later").As(out Button close).OnBack()
                                    .Background(Theme.Colors.Raised, Theme.Radius.Round).Size(92, 34)
                                    .At(Anchor.BottomRight, -14, -21),
                                LeagueEmblem(out var league, out var leagueGlow))
                            .Group(out var content).Stretch(),
                        Node("GuidePlace").At(Anchor.Bottom, 0, -160).Size(0).Ref(out var guidePlace))
                    .Ref(out var message))
            .Stretch().Group(out var group)
            .With(new TutorialOnboardingItemController
            {
                handControllerTemplate = hand,
                focusEffectController = focus,
                rectTransform = message,
                canvasGroup = group,
                mainContent = content,
                largeDarkBackground = dimming,
                bgLeftGradientEffectController = left,
                bgRightGradientEffectController = right,
                borderGradientEffectController = rim,
                backgroundHolder = bubble,
                leagueIcon = league,
                leagueIconHighlight = leagueGlow,
                veylaIcon = portrait,
                mainText = text,
                closeButton = close,
                wholeModalCloseButton = anywhere,
                continueHint = hint,
                veylaSpeechBubbleRectTransform = pointer,
                veylaBelowMessageRefTransform = guidePlace,
            });

    /// <summary>
    /// The inset and the smaller radius must both follow Rim, or the strip of the panel behind
    /// would show unevenly.
    /// </summary>
    private static SceneObject Fill(string name, Color from, Color to, out GraidentEffectController gradient) =>
        GradientPanel(name, from, to, out gradient).Rounded(Radius - Rim).Stretch(new Insets(Rim, Rim));

    /// <summary>The item hangs the emblem below this node, which lies high enough for it to crown the message.</summary>
    private static SceneObject LeagueEmblem(out Image emblem, out Image glow) =>
        Node("League",
                Image(null).Size(140).As(out emblem).Containing(Image(null).As(out glow).Stretch().Scaled(1.12f).Hidden()))
            .Offset(-PortraitRoom / 2, 296);

    /// <summary>
    /// A square of 20 turned by 45 degrees is about 28 across its corners. Centred 1 above the
    /// lower edge, it sticks out by about 13 as a small arrow. It comes first in the bubble, so the
    /// rim and fill cover its upper half.
    /// </summary>
    private static SceneObject Pointer() =>
        Box("Pointer", Theme.Colors.Energy, 3).Size(20).Anchors(Anchor.Bottom, Anchor.Bottom).Offset(0, 1).Rotated(45);

    /// <summary>
    /// The height of 22 belongs with the offset of 11 in Build, which lets the plate straddle the
    /// message's upper edge. Change both together.
    /// </summary>
    private static SceneObject NamePlate() =>
        Row("Name", Label("Veyla", Theme.Text.Overline with { Color = Theme.Colors.Night, Weight = FontWeight.Black }))
            .Padding(Theme.Space.Medium, 0).Height(22).Background(Theme.Colors.Energy, Theme.Radius.Round);

    /// <summary>
    /// Its 22 likewise pairs with the offset of -11 in Build, half above and half below the lower
    /// edge.
    /// </summary>
    private static SceneObject ContinueHint() =>
        Row("Hint",
                Label("Tap to continue", Theme.Text.Caption with { Color = Theme.Colors.Text }),
                Icon(MaterialIconKind.ChevronDoubleRight, 14, Theme.Colors.Energy))
            .Gap(2).Padding(10, 0).Height(22).Background(Theme.Colors.Night, Theme.Radius.Round).Border(Theme.Colors.Outline);
}
