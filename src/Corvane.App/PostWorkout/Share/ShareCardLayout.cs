namespace Corvane.MobileApp;

/// <summary>The share card over everything: a gold frame with the logo and the member's name, and its two buttons.</summary>
public static class ShareCardLayout
{
    public const int Layer = Theme.Layer.Interstitials + 5;

    private const float Edge = 4;

    // Far enough to cover any screen from any place the frame can take.
    private const float Far = 3000;

    // The name's strip below what is framed: the deep blue of the framed glows' lower edge, down to the night, so that
    // the picture ends in the card's own colours and not in the black of nothing drawn.
    private static readonly Gradient NameStripFill = Gradient.Vertical(Color.Lerp(Theme.Colors.Night, Theme.Colors.Action, 0.2f), Theme.Colors.Night);

    public static SceneObject Build()
    {
        var card = default(InterstitalScreenShotController);
        var frame = Node("Frame",
                // The dimming stands around the frame, never over it: what the frame holds shows as it will be saved.
                Shade("Above", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-Far, 0), new Vector2(Far, Far)),
                Shade("Below", Vector2.Zero, new Vector2(1, 0), new Vector2(-Far, -Far), new Vector2(Far, 0)),
                Shade("Left", Vector2.Zero, new Vector2(0, 1), new Vector2(-Far, 0), Vector2.Zero),
                Shade("Right", new Vector2(1, 0), Vector2.One, Vector2.Zero, new Vector2(Far, 0)),
                Box("NameStrip", NameStripFill).Containing(Box("Rule", Theme.Colors.Gold.WithAlpha(0.45f)).AlongTop().Height(1))
                    .AlongBottom().Height(InterstitalScreenShotController.NameRoom).Group(out var strip),
                Border("Top", Anchor.Top, horizontal: true).As(out Image top),
                Border("Bottom", Anchor.Bottom, horizontal: true).As(out Image bottom),
                Border("Left", Anchor.Left, horizontal: false).As(out Image left),
                Border("Right", Anchor.Right, horizontal: false).As(out Image right),
                // At the top right: the framed cards put their titles at the left or in the middle.
                Node("Logo", Halo(Theme.Colors.Action.WithAlpha(0.5f), 70), Art("logo", 34)).Size(40)
                    .At(Anchor.TopRight, -Theme.Space.Medium, -Theme.Space.Medium).Ref(out var logo),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold, Size = 12 }, Align.End).OneLine(minSize: 8)
                    .Shadowed().Size(200, 20).At(Anchor.BottomRight, -Theme.Space.Medium, Theme.Space.Small).As(out Label name))
            .Size(Screen.CanvasWidth, Screen.TallestCanvas).At(Anchor.Center).PassThrough().Ref(out var holder);

        var root = RootCanvas("ShareCard", Layer,
            Node("Card",
                    Node("Dim").Stretch().With(new Button { ShowsFeedback = false }),

                    // A picture moved or shrunk from where it was taken hides the screen it was taken from, which
                    // would otherwise show beside it, out of place.
                    Box("PreviewGround", Theme.Colors.Night).Stretch().Hidden().Ref(out var previewGround),

                    // Once the frame has landed, the picture that it took shows here, fitted above the buttons.
                    Node("Preview").With(new Image { Fit = PictureFit.Cover, IsPanel = false, BlocksPointer = false }, out var preview)
                        .Hidden(),
                    frame,

                    // The buttons stand on a bar of their own, so that nothing of the screen below shows between or
                    // through them: neither a page's Next nor the tab bar's badges.
                    Box("ButtonBar", Theme.Colors.Night).AlongBottom().Height(56 + (2 * Theme.Space.Wide)).Border(Theme.Colors.Line)
                        .Ref(out var buttonBar),
                    Row("Buttons",
                            SecondaryButton("Done", () => card!.UserTappedClose(card.closeButton)).Width(130).OnBack()
                                .As(out Button close),
                            Node("ShareCardButton",
                                    Node("Plain", Label("Share", Theme.Text.Button, Align.Center).Stretch()).Stretch().Ref(out var title),
                                    Row("Reward",
                                            Label("Share", Theme.Text.Button),
                                            Row("RewardPill", Art("currencies/care", 18),
                                                    Label("", Theme.Text.Badge with { Color = Theme.Colors.OnGold, Size = 13 }).As(out Label reward))
                                                .Gap(Theme.Space.Tight).Padding(10, 0).Height(28).Background(Theme.Fills.Gold, Theme.Radius.Round))
                                        .Centered().Gap(Theme.Space.Small).Stretch().Hidden().Ref(out var badge),
                                    Effects.Coins().At(Anchor.Center).As(out ParticleEmitter coins))
                                .Size(170, 48).Background(Theme.Fills.Action, Theme.Radius.Control)
                                .OnTap(() => card!.UserPressedShareButton(null)).Ref(out var share),
                            Node("GeneralShare").Hidden().Ref(out var general))
                        .Centered().Gap(Theme.Space.Medium).AlongBottom(Theme.Space.Wide).Height(56))
                .Stretch().Ref(out var cardRoot).Hidden())
            .With(new InterstitalScreenShotController
            {
                rectTransform = cardRoot,
                borderTop = top.Object,
                borderBottom = bottom.Object,
                borderLeft = left.Object,
                borderRight = right.Object,
                crvnLogo = logo,
                borderHolderRectTransform = holder,
                userNameLabel = name,
                nameStrip = strip,
                closeButton = close,
                shareGO = badge,
                coinRewardVFX = coins,
                rewardText = reward,
                shareButtonTitle = title,
                generalShareButton = general,
                interstitialShareButton = share,
                preview = preview,
                previewGround = previewGround,
                buttonBar = buttonBar,
            }, out var built);
        card = built;
        built.interstitialCanvas = root.Require<Canvas>();
        return root.With(new ScreenShotViewer { screenShotController = built });
    }

    private static SceneObject Shade(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var shade = Box(name, Theme.Colors.Scrim.WithAlpha(0.55f)).Anchors(anchorMin, anchorMax);
        shade.SetOffsets(offsetMin, offsetMax);
        return shade;
    }

    private static SceneObject Border(string name, Vector2 side, bool horizontal)
    {
        var line = Box(name, Theme.Fills.Gold).Anchors(
            horizontal ? new Vector2(0, side.Y) : new Vector2(side.X, 0),
            horizontal ? new Vector2(1, side.Y) : new Vector2(side.X, 1)).Pivot(side);
        return horizontal ? line.Height(Edge) : line.Width(Edge);
    }
}
