/*
 * Builds the two reward pop-ups in code and wires their parts into the panel components. Popup
 * supplies the shared frame of backdrop, card and close button; ClaimPanel and BuildInfo put their
 * content into it, then create the component from the labels, image and CanvasGroup of the
 * finished tree and attach it to the root. BuildInfo serves both the plain and the gear-slot
 * panel, and takes its equip button from EquipButton.
 */
namespace Corvane.MobileApp;

/// <summary>The reward info panel and the real-life claim panel: a card over a dimmed screen, the reward's art on a glow.</summary>
public static class RewardPanelsLayout
{
    private const float CardWidth = 327;

    public static Template<RewardInfoPanel> InfoPanel() => new(() => BuildInfo(gearSlot: false));

    public static Template<RewardInfoPanel> GearSlotPanel() => new(() => BuildInfo(gearSlot: true));

    /// <summary>An info panel that comes with its texts and picture, to be shown as it is.</summary>
    public static Template<RewardInfoPanel> InfoPanel(string title, string description, string art) => new(() =>
    {
        var root = BuildInfo(gearSlot: false);
        // Runs on the finished panel, since SetUp writes into labels and an image that BuildInfo
        // has to wire first. A null picture would leave the gift icon in place.
        root.Require<RewardInfoPanel>().SetUp(title, description, Pictures.Find(art));
        return root;
    });

    public static Template<IRLRewardClaimPanel> ClaimPanel() => new(() =>
    {
        // Declared before the tree because the close actions capture the variable, not its value.
        // The panel itself can only be made afterwards, from parts of that tree, and is assigned
        // before anything can be pressed.
        var panel = default(IRLRewardClaimPanel);
        var root = Popup("RealLifeReward", () => panel!.Close(),
            Node("Art", Halo(Theme.Colors.Gold.WithAlpha(0.55f), 220), Image(Pictures.Find("icons/gift")).Size(120).Ref(out var art)).Size(150),
            Label("YOU EARNED A REAL-LIFE REWARD", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
            Label("", Theme.Text.Title, Align.Center).As(out Label title),
            Label("", Theme.Text.Muted, Align.Center).As(out Label description),
            Label("Show this screen at the front desk to collect it.", Theme.Text.Caption, Align.Center),
            RewardButton("Awesome!", () => panel!.Close()).FillWidth());
        panel = new IRLRewardClaimPanel
        {
            HeaderTitleText = title,
            RewardImage = art.Require<Image>(),
            CanvasGroup = root.Require<CanvasGroup>(),
            DescriptionText = description,
        };
        return root.With(panel);
    });

    private static SceneObject BuildInfo(bool gearSlot)
    {
        // Captured by the button actions below while still null, and assigned once the tree
        // exists.
        var panel = default(RewardInfoPanel);
        var equip = EquipButton(() => panel!.OnClickEquipNow(), out var equipNow);
        var root = Popup("RewardInfo", () => panel!.Close(),
            Node("Art", Halo(Theme.Colors.Action.WithAlpha(0.5f), 220), Image(Pictures.Find("icons/gift")).Size(116).Ref(out var art))
                .Size(150).Ref(out var artHolder),
            Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).As(out Label slotTitle).Ref(out var slot),
            Label("", Theme.Text.Title, Align.Center).As(out Label title),
            Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.Center).As(out Label subheading),
            Label("", Theme.Text.Muted, Align.Center).As(out Label description),
            equip,
            SecondaryButton("Got it", () => panel!.Close()).FillWidth());
        // The label is built for both kinds, but only the gear-slot panel has a field that writes
        // to it.
        if (!gearSlot)
        {
            slot.SetActive(false);
        }

        // The image and the CanvasGroup have no names in this tuple and are read as Item4 and
        // Item5, so a field inserted before them shifts both.
        var fields = (title, description, subheading, art.Require<Image>(), root.Require<CanvasGroup>(), equipNow);
        // The type chosen here matters later: SetUp names a tower, gate or exercise slot only on a
        // RewardInfoPanel_GearSlot, and the plain panel passes over those codes.
        panel = gearSlot
            ? new RewardInfoPanel_GearSlot
            {
                HeaderTitleText = fields.title,
                DescriptionText = fields.description,
                SubheadingText = fields.subheading,
                RewardImage = fields.Item4,
                CanvasGroup = fields.Item5,
                equipNowButton = fields.equipNow,
                textIconTitle = slotTitle,
            }
            : new RewardInfoPanel
            {
                HeaderTitleText = fields.title,
                DescriptionText = fields.description,
                SubheadingText = fields.subheading,
                RewardImage = fields.Item4,
                CanvasGroup = fields.Item5,
                equipNowButton = fields.equipNow,
            };
        // Child 0 is the halo, because it is the first child given to the "Art" node. Putting
        // another child before it would make a banner hide that one instead of the glow.
        panel.allImageToTurnOffForBanner = [artHolder.Children[0].Require<Image>()];
        return root.With(panel);
    }

    internal static SceneObject EquipButton(Action equip, out EquipNowButton button)
    {
        // The opacity group spans the whole label row, so dimming it fades the spinner and the
        // text together, while the gradient behind them is switched separately.
        var root = Node("EquipNow",
                Box("Gradient", Theme.Fills.Action, Theme.Radius.Control).Stretch().Ref(out var gradient),
                Row("Label",
                        ActivityIndicator(20).Ref(out var loading),
                        Label("Equip now", Theme.Text.Button).OneLine().As(out Label label))
                    .Centered().Gap(Theme.Space.Small).Stretch().Group(out var opacity))
            .Height(Theme.Heights.Button).FillWidth().Background(Color.White.WithAlpha(0.07f), Theme.Radius.Control)
            .Border(Theme.Colors.Outline).OnTap(equip);
        button = new EquipNowButton
        {
            button = root.Require<Button>(),
            loadingIcon = loading,
            gradient = gradient,
            textOpacity = opacity,
            textLabel = label,
        };
        // Starts hidden; in the info panel, SetUp shows it only for a cosmetic that was just
        // claimed.
        return root.With(button).Hidden();
    }

    /// <summary>
    /// The backdrop and the corner button share one close action. The group added to the root at
    /// the end is the CanvasGroup that both builders fetch with Require, so it cannot be dropped
    /// although its out value is discarded here. The pop-up sorts one step below the modals layer.
    /// </summary>
    private static SceneObject Popup(string name, Action close, params ReadOnlySpan<SceneObject> children) =>
        Node(name,
                Backdrop(close),
                Column("Card", children)
                    .Centered().Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).Width(CardWidth).OnPanel(Theme.Radius.Sheet)
                    .Border(Theme.Colors.Outline).At(Anchor.Center)
                    .Containing(CloseButton(close).At(Anchor.TopRight, -Theme.Space.Tight, -Theme.Space.Tight)))
            .Stretch().Sorted(Theme.Layer.Modals - 1).Group(out _);
}
