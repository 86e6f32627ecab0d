/*
 * Restyles and extends a row once SetupAs has built it: moves and tints the title, adds labels,
 * icons and buttons, and flashes the card. The shared templates come from the owning page through
 * References, so a method that makes a part from them returns null and logs while the row has no
 * owner. Extra labels start as copies of the title as it stands at that moment, so lay the title
 * out first. They are kept in one list, through which later calls move them together.
 */
using SpriteType = Corvane.MobileApp.UI.GeneralSettingsOptionUIObjectReferences.MiscellaneousSpriteType;

namespace Corvane.MobileApp.UI;

// What a page can do to the look of a row that it has added.
public sealed partial class GeneralSettingsOptionItemController
{
    /// <summary>The usual margin of a centred title.</summary>
    public const float SideBuffer = 10;

    /// <summary>
    /// OptionRow gives the card this same width, so a row narrowed to it is exactly as wide as its
    /// card.
    /// </summary>
    public const float ButtonWidth = 349;

    /// <summary>The room that the title leaves at the right of the row.</summary>
    public const float TitleRightMargin = 71;

    /// <summary>
    /// Labels and input fields that are placed by a left spacing get the width that makes them end
    /// here.
    /// </summary>
    private const float RightEdge = 376;
    private const float SecondaryLabelIndent = 20;

    private static readonly Color TraditionalButtonColor = new(0.18f, 0.47f, 0.96f);
    private static readonly Color FadedTitleColor = new(0.62f, 0.62f, 0.62f);
    private static readonly Color FlashColor = new(1, 0.3f, 0.3f);

    private readonly List<Label> additionalLabels = [];
    private bool isFlashingRed;

    public bool isSetupAsTraditionalButton { get; private set; }

    public Label? secondaryLabel { get; private set; }

    public LoadingIndicatoriOS? loadingIndicator { get; private set; }

    public Icon? miscellaneousImage { get; private set; }

    public GeneralSettingsOptionItemController HideCellBackground()
    {
        backgroundImage.Alpha = 0;
        HideLines();
        return this;
    }

    /// <summary>
    /// With a buffer of 10 on a canvas 400 wide, the title starts at 10 and is 380 wide, which
    /// leaves 10 on both sides.
    /// </summary>
    public Label CenterizeMainLabel(FontStyle fontStyle, float sideBuffer)
    {
        SetFontStyle(fontStyle);
        mainTitle.HorizontalAlign = Align.Center;
        mainTitle.Object.Offset(sideBuffer, 0).Width(Screen.CanvasWidth - (2 * sideBuffer));
        return mainTitle;
    }

    public void ShiftMainLabel(float x, float y) => mainTitle.Object.AnchoredPosition += new Vector2(x, y);

    public void SetupMainLabelAsLeftFaded()
    {
        SetFontStyle(FontStyle.Normal);
        mainTitle.Color = FadedTitleColor;
        ShiftMainLabel(-12, 0);
        mainTitle.Object.Width = 140;
    }

    /// <summary>Makes the row a filled button.</summary>
    public void SetupAsTraditionalButton()
    {
        if (Expect(References, "SetupAsTraditionalButton failed") is not { } references)
        {
            return;
        }

        // SetAllInteractableUIEnabled tints the card only when this flag is set, so the flag has
        // to come before that call.
        isSetupAsTraditionalButton = true;
        CenterizeMainLabel(FontStyle.Bold, SideBuffer).Color = Color.White;
        mainTitle.FontSize += 2;
        HideLines();
        backgroundImage.Gradient = references.traditionalButtonSprite;
        Object.Width(ButtonWidth).X = 0;
        SetAllInteractableUIEnabled(true);
    }

    public void SetupRadioAsCheckbox()
    {
        if (References is { } references)
        {
            radioDot?.SetupAsCheckbox(references.checkBoxOffSprite, references.checkBoxOnSprite);
        }
    }

    public Image? AddTextBadge() =>
        Expect(References, "Can't add text badge, null ref to options settings")?.textBadgeTemplate.Instantiate(Object);

    public Button? AddChevronButton(Action<GeneralSettingsOptionItemController>? buttonTappedCallback)
    {
        var button = Expect(References, "Can't add chevron button, null ref to options settings")
            ?.chevronIconButtonTemplate.Instantiate(Object);
        button?.Clicked += () => buttonTappedCallback?.Invoke(this);
        return button;
    }

    public Icon? AddMiscellaneousImage(SpriteType spriteType)
    {
        var complaint =
            $"this.generalOptionsSettingsViewOwner or sub ref invalid: {generalOptionsSettingsViewOwner?.Object.Name}";
        if (Expect(References, complaint) is not { } references)
        {
            return null;
        }

        miscellaneousImage = references.drillDownIcon.Instantiate(Object);
        miscellaneousImage.Kind = references.miscellaneousSprites.ElementAtOrDefault((int)spriteType);
        // A kind without an entry in the list gets the default icon kind from ElementAtOrDefault,
        // so the icon is switched off instead of showing it.
        miscellaneousImage.Enabled = (int)spriteType < references.miscellaneousSprites.Count;
        return miscellaneousImage;
    }

    public LoadingIndicatoriOS AddLoadingIndicator(Template<LoadingIndicatoriOS> template) =>
        loadingIndicator = template.Instantiate(Object);

    public Label CreateSecondaryLabel(string text) => secondaryLabel = CreateAdditionalLabel(text);

    public Label CreateSecondaryLabelWithLeftSpacing(string text, float leftSpacing)
    {
        // A spacing of 100 puts the label at 120 with a width of 256, so it ends at 376.
        var (label, left) = (CreateSecondaryLabel(text), leftSpacing + SecondaryLabelIndent);
        label.Object.Offset(left, 0).Width(RightEdge - left);
        return label;
    }

    public Label CreateSecondaryLabelRightAligned(string text, float distanceFromRighEdge)
    {
        var label = CreateSecondaryLabel(text);
        label.HorizontalAlign = Align.End;
        // The copied frame ends TitleRightMargin (71) from the right, so a wanted distance of 24
        // moves it right by 47. This holds while the title still has its first place and width.
        label.Object.X += TitleRightMargin - distanceFromRighEdge;
        return label;
    }

    /// <summary>A copy of the title, in the title's place.</summary>
    public Label CreateAdditionalLabel(string text)
    {
        var title = mainTitle.Object;
        Label(text, mainTitle.Style, mainTitle.HorizontalAlign).Tinted(mainTitle.Color).As(out Label label)
            .At(title.Pivot, title.X, title.Y).Size(title.Width, title.Height).SetParent(title.Parent);
        additionalLabels.Add(label);
        return label;
    }

    /// <summary>
    /// Counts in order of creation, secondary labels included; null when the index is out of range.
    /// </summary>
    public Label? AdditionalLabelAtIndex(int index) => additionalLabels.ElementAtOrDefault(index);

    public void SetLabelsAndIconYPosition(float newYPos)
    {
        mainTitle.Object.Y = newYPos;
        additionalLabels.ForEach(label => label.Object.Y = newYPos);
        drillDownChevronImage?.Object.Y = newYPos;
    }

    /// <summary>
    /// Covers the labels that exist now; one created later needs another call.
    /// </summary>
    public void DisableRaycastTargetOnAllLabels()
    {
        mainTitle.BlocksPointer = false;
        additionalLabels.ForEach(label => label.BlocksPointer = false);
    }

    public void FlashRedBackground()
    {
        // During a flash the card has a passing colour, and taking that as the colour to return to
        // would leave the row tinted. The guard lifts after both tweens, 0.15 + 0.35 = 0.5
        // seconds.
        if (!isFlashingRed)
        {
            isFlashingRed = true;
            var before = backgroundImage.Color;
            backgroundImage.TweenColor(FlashColor, 0.15f)
                .OnComplete(() => backgroundImage.TweenColor(before, 0.35f).OnComplete(() => isFlashingRed = false));
        }
    }

    private void HideLines()
    {
        upperLine.Object.SetActive(false);
        lowerLine.Object.SetActive(false);
    }

    /// <summary>
    /// The label's present colour goes into the new style, so a tint given earlier outlasts a
    /// change of weight.
    /// </summary>
    private void SetFontStyle(FontStyle style) => mainTitle.Style = mainTitle.Style with
    {
        Color = mainTitle.Color,
        Weight = style == FontStyle.Bold ? FontWeight.Bold : FontWeight.Regular,
        Italic = style == FontStyle.Italic,
    };
}
