/*
 * Builds the modal's scene tree in code and hands its parts to the components that run it. Build
 * makes the root object, has View assemble the backdrop, card and contents, then attaches the
 * ModalPopUpManager to the root. The smaller builders pass their parts out through out variables,
 * which View gives to one ModalPopUpViewController. Taps go the other way: the option, raid and X
 * buttons call the manager, which is looked up on the root when the tap comes. Optional pieces
 * start hidden.
 */
namespace Corvane.MobileApp.UI;

/// <summary>
/// The modal: a card on a dark backdrop, with an emblem on its top edge. The view sets heights and button places.
/// </summary>
public static class ModalPopUpLayout
{
    /// <summary>
    /// Shared by the card and the raid prompt that hangs under it, so their sides line up.
    /// </summary>
    private const float CardWidth = 323;
    private const float InnerWidth = CardWidth - (2 * Theme.Space.Wide);

    /// <summary>
    /// The size equals the default fontSize of ModalPopUpInstanceProperties. The description label
    /// that uses this style sets 11 as its smallest size.
    /// </summary>
    private static readonly TextStyle Message = new(24, FontWeight.Medium, Theme.Colors.Text) { LineHeight = 1.3f };
    private static readonly TextStyle SmallPrint = new(12, FontWeight.Medium, Theme.Colors.Muted);

    /// <summary>
    /// The view is built before the manager because the manager requires it at construction.
    /// </summary>
    public static SceneObject Build(out ModalPopUpManager manager)
    {
        var root = Node("ModalPopUpManager").Stretch().Sorted(Theme.Layer.Modals);
        var view = View(root);
        return root.Containing(view.Object).With(new ModalPopUpManager { modalViewController = view }, out manager);
    }

    private static ModalPopUpViewController View(SceneObject root)
    {
        // The group, the hidden state and the controller all sit on this outermost object, so
        // activating, scaling or fading it takes the backdrop and card along together.
        var modal = Node("Modal",
                Box("Backdrop", Color.Black.WithAlpha(0.74f)).Stretch().As(out Image backdrop),
                Node("Card",
                        GradientPanel("Surface", Theme.Colors.Raised, Theme.Colors.PanelBottom, out var surface)
                            .Rounded(Theme.Radius.Sheet).Stretch(),
                        Node("Contents",
                                Box("Edge", Color.Clear, Theme.Radius.Sheet).Border(Theme.Colors.Outline.WithAlpha(0.7f))
                                    .Stretch(),
                                Label("", Message, Align.Center).Named("Description").As(out Label description)
                                    .Group(out var fading)
                                    .Set<Label>(label => label.MinFontSize = 11)
                                    .Anchors(Anchor.Top, Anchor.Top).Width(InnerWidth)
                                    .Containing(LiabilityWarning().Group(out var warning)),
                                ActivityIndicator(40).Size(68).Background(Theme.Colors.Night, Theme.Radius.Round)
                                    .Anchors(Anchor.Top, Anchor.Top).Offset(0, -102).As(out LoadingIndicatoriOS spinner).Hidden(),
                                Option(PrimaryButton("")).As(out Button first),
                                Liability(out var agreed, out var outline, out var terms),
                                CloseButton(() => Manager().UserPressedModalCloseButton()).At(Anchor.TopRight, -2, -2)
                                    .As(out Button close),
                                Emblem(MaterialIconKind.CheckBold, Theme.Colors.Success).Group(out var checkmark),
                                Emblem(MaterialIconKind.Flash, Theme.Colors.Gold).Group(out var flash),
                                Emblem(MaterialIconKind.ExclamationThick, Theme.Colors.AlertText).Group(out var exclamation),
                                RaidPrompt(
                                    () => Manager().UserPressedModalButton2(), out var offer, out var refusal, out var reasons)
                                    .Ref(out var raidPrompt))
                            .Stretch().Group(out var contents))
                    .Width(CardWidth).Ref(out var card))
            .Stretch().Group(out var whole).Hidden();

        // The out variables above are filled while the tree is built, so this must come after it.
        // furtherButton is a factory rather than a button: what it makes passes through Option and
        // so carries its own tap handler.
        var view = modal.Add(new ModalPopUpViewController
        {
            canvasGroup = whole,
            modalHolderRectTransform = card,
            blackBackground = backdrop,
            mainContentCanvasGroup = contents,
            leftGradientBackground = surface,
            mainDescriptionText = description,
            mainDescriptionCanvasGroup = fading,
            closeButton = close,
            firstButton = first,
            furtherButton = new Template<Button>(() => Option(SecondaryButton(""))),
            loadingIndicator = spinner,
            checkmarkImage = checkmark,
            flashImage = flash,
            warningCircle = exclamation,
            liabilityDidNotCheckWarning = warning,
            liabilityCheckBoxRedOutlineBox = outline,
            liabilityCheckBoxToggle = agreed,
            arenaRaidPrompt = raidPrompt,
            arenaRaidEnabledView = offer,
            arenaRaidErrorView = refusal,
            arenaRaidErrorText = reasons,
        });
        // Wired last, since the handler belongs to the view, which does not exist while the link
        // is being built.
        terms.Clicked += view.UserPressedLiabilityTextButton;
        return view;

        // Looked up at each tap, not once here: Build attaches the manager only after View has
        // returned, so an earlier lookup would come too soon.
        ModalPopUpManager Manager() => root.Require<ModalPopUpManager>();

        // The handler captures the button it is attached to, and the manager works out the title
        // and index from that button.
        SceneObject Option(SceneObject button) => button.Anchors(Anchor.Bottom, Anchor.Bottom).Size(InnerWidth, 54)
            .OnTap(() => Manager().UserPressedModalButton(button.Require<Button>()));
    }

    /// <summary>
    /// The caller adds a group to the result, through which ShowIcon fades and scales the emblem.
    /// It stays hidden until ShowIcon picks it by icon type.
    /// </summary>
    private static SceneObject Emblem(MaterialIconKind icon, Color accent) =>
        Node("Emblem",
                Halo(accent.WithAlpha(0.45f), 150),
                Node("Disc", Icon(icon, 34, accent)).Size(62).Background(Theme.Fills.Panel, Theme.Radius.Round)
                    .Border(accent, 2.5f))
            .At(Anchor.Top).PassThrough().Hidden();

    /// <summary>
    /// Builds the hidden check box row. ResetLiability shows or hides it through the toggle each
    /// time a modal opens.
    /// </summary>
    private static SceneObject Liability(out Toggle agreed, out Image outline, out Button terms)
    {
        var row = CheckBox("I accept the", out agreed).Gap(6).Padding(0).Height(32).At(Anchor.Bottom, y: 3).Hidden();
        // The link sits inside the caption with a button of its own, so the text reads on as one
        // sentence while the terms can be tapped separately.
        row.Caption(out var caption).Containing(
            Label("<u>Release of Liability</u>", SmallPrint with { Color = Theme.Colors.Link }).With(new Button(), out terms)
                .Height(32));
        caption.Style = SmallPrint;
        // Relies on the tick box being the row's first child; another order inside CheckBox would
        // put the outline around the wrong piece.
        row.Children[0].Containing(
            Box("RedOutline", Color.Clear, 9).Border(Theme.Colors.Alert, 2).Stretch(-3).As(out outline).Hidden());
        return row;
    }

    /// <summary>
    /// Placed inside the description label, so it moves and fades with that text and is positioned
    /// from the text's bottom edge.
    /// </summary>
    private static SceneObject LiabilityWarning() =>
        Row("LiabilityWarning",
                Icon(MaterialIconKind.AlertCircle, 28, Theme.Colors.AlertText),
                Label("Please tick the box below to accept the Release of Liability before you continue.", Theme.Text.Strong)
                    .FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, 0).Size(InnerWidth, 96)
            .Background(Theme.Colors.Alert.WithAlpha(0.16f), Theme.Radius.Control).Border(Theme.Colors.Alert.WithAlpha(0.6f))
            .Anchors(Anchor.Bottom, Anchor.Bottom).Offset(0, -66).Hidden();

    /// <summary>
    /// The top pivot on a bottom anchor makes the panel hang below the card and grow downwards as
    /// the reasons get longer. The refusal object and the reasons label are the same node, seen
    /// once as an object to show and once as text to fill.
    /// </summary>
    private static SceneObject RaidPrompt(Action onChosen, out SceneObject offer, out SceneObject refusal, out Label reasons) =>
        Panel("ArenaRaidPrompt",
                Label("Arena Raid", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
                RewardButton("Battle the Raid Boss", onChosen).Ref(out offer),
                Label("", Theme.Text.Muted with { Color = Theme.Colors.AlertText }, Align.Center).As(out reasons).Ref(out refusal)
                    .Hidden())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Large).Rounded(Theme.Radius.Sheet)
            .Width(CardWidth).At(Anchor.Bottom, y: -Theme.Space.Medium).Pivot(Anchor.Top).Hidden();
}
