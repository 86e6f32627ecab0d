/*
 * Builds the objects behind a settings-style page and wires them to their controllers. References
 * wraps the private builders in templates, which pages and rows instantiate as they add items.
 * Each builder makes its nodes first, catches the needed parts in out variables, and then passes
 * them to the controller's required fields. Positions here are also the starting point for the
 * row's own layout methods, so a change of margin or width has to be checked against the constants
 * in the row class.
 */
using Item = Corvane.MobileApp.UI.GeneralSettingsOptionItemController;

namespace Corvane.MobileApp.UI;

/// <summary>The parts of a settings-style page: white cards on a light ground.</summary>
public static class SettingsPageLayout
{
    /// <summary>
    /// Stack counts this height, so neighbouring rows start 58 apart unless a row is given extra
    /// height.
    /// </summary>
    public const float RowHeight = 58;
    public const float HeaderHeight = 42;

    /// <summary>
    /// Left margin shared by section titles, row titles and the underline; the radio dot is placed
    /// relative to it.
    /// </summary>
    private const float TitleX = 28;
    /// <summary>
    /// Taken off the card at top and bottom, so the cards of two neighbouring rows lie 6 apart.
    /// </summary>
    private const float CardGap = 3;
    /// <summary>
    /// Negative because it counts inward from the right edge; the badge goes another 30 in, to -54,
    /// which keeps it left of the drill-down icon's place.
    /// </summary>
    private const float AccessoryX = -24;

    private static readonly TextStyle TitleStyle = Theme.Text.Field with { Color = Theme.Colors.Ink };

    /// <param name="picker">Opened by picker fields; a screen without any needs none.</param>
    public static GeneralSettingsOptionUIObjectReferences References(UIPickerController? picker = null) => new()
    {
        genericEmptyViewController = new(() => Node("Page").AlongTop()),
        headerTitleTemplate = new(SectionHeader),
        settingsItemTemplate = new(() => OptionRow(picker)),
        radioDotTemplate = new(RadioDot),
        toggleTemplate = new(RowSwitch),
        textBadgeTemplate = new(() => Badge(out _).At(Anchor.Right, AccessoryX - 30)),
        chevronIconButtonTemplate = new(
            () => IconButton("More", MaterialIconKind.ChevronRight, color: Theme.Colors.Action).At(Anchor.Right, -14)),
        lowerBigButtonOverlayTemplate = new(LowerButton),
        loadingIndicator = new(() => ActivityIndicator(26).Size(40).Background(Theme.Colors.Raised, Theme.Radius.Round)),
        inputField = new(Field),
        drillDownIcon = new(() => Icon(MaterialIconKind.ChevronRight, 24, Theme.Colors.Action).At(Anchor.Right, AccessoryX)),
        miscellaneousSprites = [MaterialIconKind.CheckCircle],
        traditionalButtonSprite = Gradient.Vertical(Color.White, Color.Hex(0xC8CFE6)),
        checkBoxOnSprite = MaterialIconKind.CheckboxMarked,
        checkBoxOffSprite = MaterialIconKind.CheckboxBlankOutline,
        facebookCircleIcon = MaterialIconKind.Facebook,
        webPageElement = new(WebElement),
        uiPickerController = picker,
    };

    /// <summary>Parks a page that is kept between showings under <paramref name="shelf"/>.</summary>
    public static T Kept<T>(T page, SceneObject shelf, GeneralSettingsOptionUIObjectReferences references)
        where T : GeneralSettingsOptionsViewController
    {
        // The page has to be attached to its node first, because the assignment below uses
        // page.Object as the scrolling content. No rows are added here: that can follow once the
        // templates are set.
        shelf.Containing(Node(typeof(T).Name).AlongTop().Hidden().With(page));
        (page.settingsObjectReferences, page.contentRectTransformForScrolling, page.inactiveHoldingParentTransform) =
            (references, page.Object, shelf);
        return page;
    }

    /// <summary>
    /// The area is caught before the controller is made, and the web view itself is left to a
    /// template, so building this element does not yet build one.
    /// </summary>
    public static WebpageElementController WebElement() =>
        Node("WebPage", Node("Area").Stretch().Ref(out var area)).Stretch()
            .Add(new WebpageElementController
            {
                webViewRectTransform = area,
                webViewTemplate = new(() => WebViewLayout.Build(withSpinner: true)),
            });

    /// <summary>
    /// The text is 24 high and sits 2 above the bottom of the 42, so a title stands close to the
    /// rows it heads and the spare room lies above it.
    /// </summary>
    private static GeneralSettingsOptionHeaderController SectionHeader() =>
        Node("Header",
                Label("", Theme.Text.Overline with { Color = Theme.Colors.InkMuted })
                    .Height(24).AlongBottom(2, TitleX).As(out Label title))
            .At(Anchor.Top).Size(Screen.CanvasWidth, HeaderHeight)
            .Add(new GeneralSettingsOptionHeaderController { headerTitleLabel = title });

    /// <summary>
    /// The picker given here is the one that the row opens, while the page watches the one in its
    /// references; References passes the same object to both.
    /// </summary>
    private static Item OptionRow(UIPickerController? picker)
    {
        var row = Node("Row",
                Node("Card",
                        Box("UpperLine", Color.White).Height(1).AlongTop(sideMargin: Theme.Radius.Control)
                            .As(out Image upperLine),
                        Box("LowerLine", Theme.Colors.LightLine).Height(1.5f).AlongBottom(-1, Theme.Radius.Small)
                            .As(out Image lowerLine))
                    .Anchors(Anchor.Bottom, Anchor.Top).Background(Color.White, Theme.Radius.Control).As(out Image card),

                // As wide as the page whatever the row's width, because labels are placed from the page's left edge.
                Node("Labels",
                        Label("", TitleStyle).At(Anchor.Left, TitleX)
                            .Size(Screen.CanvasWidth - TitleX - Item.TitleRightMargin, RowHeight)
                            .As(out Label title))
                    .Size(Screen.CanvasWidth, RowHeight),
                Box("Underline", Theme.Colors.Action).Height(2).AlongBottom(Theme.Space.Medium, TitleX).Hidden()
                    .As(out Image underline).With(new Button(), out var underlineButton))
            .At(Anchor.Top).Size(Screen.CanvasWidth, RowHeight)
            .With(new Button { DimsWhenDisabled = false }, out var button)
            .Add(new Item
            {
                backgroundImage = card,
                upperLine = upperLine,
                lowerLine = lowerLine,
                underLineButton = underline,
                mainTitle = title,
                mainButton = button,
                uiPickerController = picker,
            });
        // The card is anchored to the row's bottom and top, so its height is relative and its
        // width absolute. A row of 58 gets a card of 52, and one stretched to 98 gets a card of
        // 92, without being laid out again.
        card.Object.SizeDelta = new Vector2(Item.ButtonWidth, -2 * CardGap);
        // Wired after the row exists, since the handler needs it. The button is passed along
        // because UserPressedButton ignores any button other than mainButton.
        button.Clicked += () => row.UserPressedButton(button);
        // The underline starts hidden, so a page has to show it before this tap can occur.
        underlineButton.Clicked += row.UserPressedUnderLineButton;
        return row;
    }

    /// <summary>
    /// The dot starts at 26, close to the title's 28, so a page that shows both moves the title
    /// aside, for example with ShiftMainLabel. The selected icon comes second and so lies over the
    /// other.
    /// </summary>
    private static GeneralSettingsOptionRadioDot RadioDot() =>
        Node("RadioDot",
                Icon(MaterialIconKind.RadioboxBlank, 24, Theme.Colors.InkMuted).As(out Icon off),
                Icon(MaterialIconKind.RadioboxMarked, 24, Theme.Colors.Action).As(out Icon on))
            .Size(24).At(Anchor.Left, TitleX - 2)
            .Add(new GeneralSettingsOptionRadioDot { radioDotUnselected = off, radioDotSelected = on });

    /// <summary>
    /// The toggle reads the knobs' places as its two end positions when it is created. With -8 and
    /// 8 both knobs travel 16, and halfway they meet at 0; moving a knob here changes the slide
    /// too.
    /// </summary>
    private static GeneralSettingsOptionToggle RowSwitch() =>
        Node("Switch",
                Box("Off", Theme.Colors.InkMuted, Theme.Radius.Round).Size(18).Offset(-8, 0).As(out Image off),
                Box("On", Theme.Colors.Action, Theme.Radius.Round).Size(18).Offset(8, 0).As(out Image on))
            .Size(40, 24).Background(Theme.Colors.LightLine, Theme.Radius.Round).As(out Image track)
            .Add(new GeneralSettingsOptionToggle { backgroundImage = track, toggleImageOff = off, toggleImageOn = on });

    /// <summary>
    /// The field starts at 140 and is 235 wide until SetInputFieldLeftSpacing gives it another
    /// place and width. The order of the children matters: the overlay lies over the text to catch
    /// a tap on it, and the privacy button comes after the overlay so that it can still be reached.
    /// </summary>
    private static QuestionnaireInputField Field()
    {
        var field = Node("Field",
                Label("", Theme.Text.Caption with { Color = Theme.Colors.InkMuted }).Height(14).AlongTop(-8, Theme.Space.Large)
                    .As(out Label title),
                Node("Window",
                        Label("", TitleStyle with { Color = Theme.Colors.InkMuted }).OneLine().Stretch().As(out Label hint),
                        Label("", TitleStyle).Stretch().As(out Label display))
                    .Masked().Stretch(new Insets(Theme.Space.Large, 0, 56, 0)),
                Node("Overlay").Stretch().With(new Button { ShowsFeedback = false }, out var overlay),
                IconButton("Show Password", MaterialIconKind.Eye, color: Theme.Colors.InkMuted).At(Anchor.Right, -14)
                    .As(out Button privacy).Hidden())
            .At(Anchor.Left, 140).Size(235, 36)
            .With(new TextField
            {
                Display = display,
                Placeholder = hint,
                CaretColor = Theme.Colors.Action,
                DimsWhenDisabled = false,
                Ground = Color.White,
            }, out var entry)
            .Add(new QuestionnaireInputField
            {
                textEntryField = entry,
                titleLabel = title,
                privacyButton = privacy,
                overlayButton = overlay,
            });
        // Bind comes last because it is given the finished field, with its entry, title and
        // buttons already assigned.
        QuestionnaireInputFieldLayout.Bind(field);
        return field;
    }

    private static GeneralSettingsLowerBigButtonOverlayController LowerButton()
    {
        // The fade runs from a clear form of the page's own background colour to the full colour,
        // so rows seem to sink into the page. A page with another background would need another
        // colour here.
        var ground = GeneralSettingsOptionsViewController.SettingsDefaultBackgroundColor();
        // HideUI covers the label and the button but not this fade, so the fade remains when
        // CreateLowerBigButtonOverlay has hidden the other two.
        return Column("LowerButton",
                GradientPanel("Fade", ground.WithAlpha(0), ground, out var fade).Stretch().PassThrough(),
                Label("", Theme.Text.Muted with { Color = Theme.Colors.InkMuted }, Align.Center).As(out Label above),
                PrimaryButton("Next").Caption(out var caption).As(out Button next))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Wide).AlongBottom()
            .Add(new GeneralSettingsLowerBigButtonOverlayController
            {
                aboveButtonText = above,
                nextButtonText = caption,
                nextButton = next,
                backgroundGradientEffect = fade,
            });
    }
}
