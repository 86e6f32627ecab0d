/*
 * Fills a modal card from one set of properties and sizes it to its option buttons and extra
 * height. SetupModal is the entry: it stores the properties, resets the status views, then writes
 * the text, the heights and the buttons. The other public methods alter a card already set up,
 * with a loading state, an error text or the liability warning. Option buttons live in one list
 * that is reused from setup to setup, and a button's place in it is its option index.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The modal's card: lays itself out for one set of properties.</summary>
public sealed partial class ModalPopUpViewController : Component
{
    private const float OneButtonHeight = 276;
    private const float ButtonPitch = 72;
    /// <summary>
    /// Y of the bottom button; the ones above it are stacked upwards from here by ButtonPitch.
    /// </summary>
    private const float LastButtonY = 64;
    private const float DescriptionHeight = 135;
    private const float DescriptionY = -102;
    private const float LiabilityWarningHeight = 117;
    private const float LiabilityWarningSeconds = 0.3f;

    public required CanvasGroup canvasGroup;
    public required SceneObject modalHolderRectTransform;
    public required Image blackBackground;
    public required CanvasGroup mainContentCanvasGroup;
    public required GraidentEffectController leftGradientBackground;
    public required Label mainDescriptionText;
    public required CanvasGroup mainDescriptionCanvasGroup;
    public required Button closeButton;
    public required Button firstButton;

    /// <summary>Builds the option buttons after the first.</summary>
    public required Template<Button> furtherButton;
    public required LoadingIndicatoriOS loadingIndicator;
    public required CanvasGroup checkmarkImage;
    public required CanvasGroup flashImage;
    public required CanvasGroup warningCircle;
    public required CanvasGroup liabilityDidNotCheckWarning;
    public required Image liabilityCheckBoxRedOutlineBox;
    public required Toggle liabilityCheckBoxToggle;
    public required SceneObject arenaRaidPrompt;
    public required SceneObject arenaRaidEnabledView;
    public required SceneObject arenaRaidErrorView;
    public required Label arenaRaidErrorText;

    private readonly List<Button> modalOptionsButtons = [];

    public ModalPopUpInstanceProperties? instanceProperties { get; private set; }

    /// <summary>
    /// Counts as 1 before any setup, but an empty title array gives 0, which makes the card one
    /// pitch shorter: 276 - 72 = 204.
    /// </summary>
    private int ButtonCount => instanceProperties?.buttonTitles.Length ?? 1;

    public void SetupModal(ModalPopUpInstanceProperties? properties)
    {
        if (properties is null)
        {
            Log.Error("modalPopUpInstanceProperties is null");
            properties = new ModalPopUpInstanceProperties("", null, []);
        }

        // Must be stored before SetHeightExtension runs, because CardHeight counts the buttons
        // from the stored titles.
        instanceProperties = properties;
        checkmarkImage.Object.SetActive(false);
        flashImage.Object.SetActive(false);
        warningCircle.Object.SetActive(false);
        arenaRaidPrompt.SetActive(properties.isArenaRaidBattle);
        arenaRaidEnabledView.SetActive(true);
        arenaRaidErrorView.SetActive(false);
        HideLoadingIndicator(andUnfadeText: true);

        mainDescriptionText.Text = properties.modalDescriptionText;
        mainDescriptionText.FontSize = properties.fontSize;
        SetHeightExtension(properties.heightExtension);
        PlaceButtons(properties.buttonTitles);
    }

    public void SetHeightExtension(float hExtension)
    {
        modalHolderRectTransform.Height = CardHeight(hExtension);
        // The label grows by the whole extension and moves down by half of it, which holds its top
        // edge still if its pivot is at the centre. An extension of 40 gives y -122 and height
        // 175.
        mainDescriptionText.Object.AnchoredPosition = new Vector2(0, DescriptionY - (hExtension / 2));
        mainDescriptionText.Object.Height = DescriptionHeight + hExtension;
    }

    public void ShowLoadingIndicator(bool makeButtonsInactive, bool fadeText)
    {
        loadingIndicator.Object.SetActive(true);
        mainDescriptionCanvasGroup.Alpha = fadeText ? 0.25f : 1;
        if (liabilityDidNotCheckWarning.Object.IsActive)
        {
            liabilityDidNotCheckWarning.Alpha = fadeText ? 0.35f : 1;
        }

        if (makeButtonsInactive)
        {
            SetButtonsInteractive(false);
        }
    }

    /// <summary>
    /// With andUnfadeText false only the spinner goes: the text keeps its dimming and the buttons
    /// stay as they were, so a caller can leave the card locked.
    /// </summary>
    public void HideLoadingIndicator(bool andUnfadeText)
    {
        loadingIndicator.Object.SetActive(false);
        if (andUnfadeText)
        {
            mainDescriptionCanvasGroup.Alpha = 1;
            SetButtonsInteractive(true);
        }
    }

    /// <summary>
    /// Frees the close button alone, for a card whose option buttons should stay locked after
    /// ShowLoadingIndicator.
    /// </summary>
    public void MakeCloseButtonInteractive() => closeButton.Interactable = true;

    public void OverrideDescriptionText(string? newStringIn) => mainDescriptionText.Text = newStringIn;

    public void ShowArenaRaidErrorMessages(string? errorMessages)
    {
        arenaRaidEnabledView.SetActive(false);
        arenaRaidErrorView.SetActive(true);
        arenaRaidErrorText.Text = errorMessages;
    }

    public bool LiabilityCheckBoxIsVisible() => liabilityCheckBoxToggle.Object.IsActive;

    public bool LiabilityCheckBoxIsChecked() => liabilityCheckBoxToggle.IsOn;

    public void ShowRedLiabilityWarning()
    {
        // Worked out from the base height rather than added to the current one, so a second call
        // does not grow the card again. Two buttons without an extension give 276 + 72 + 117 =
        // 465.
        modalHolderRectTransform.Height = CardHeight(instanceProperties?.heightExtension ?? 0) + LiabilityWarningHeight;
        // Transparency and half size are set before the warning is activated, so that the tweens
        // start from there and a repeated call plays them again.
        var warning = liabilityDidNotCheckWarning;
        (warning.Alpha, warning.Object.Scale) = (0, 0.5f);
        warning.Object.SetActive(true);
        warning.TweenAlpha(1, LiabilityWarningSeconds);
        warning.Object.TweenScale(1, LiabilityWarningSeconds);
        liabilityCheckBoxRedOutlineBox.Object.SetActive(true);
    }

    /// <summary>-1 for a button that is no option.</summary>
    public int IndexOfButton(Button button) => modalOptionsButtons.IndexOf(button);

    public void UserPressedLiabilityTextButton() => Platform.Links.Open(AppSettings.LiabilityReleaseUrl);

    /// <summary>
    /// Three buttons and an extension of 40 give 276 + 144 + 40 = 460.
    /// </summary>
    private float CardHeight(float extension) => OneButtonHeight + (ButtonPitch * (ButtonCount - 1)) + extension;

    private void SetButtonsInteractive(bool interactive)
    {
        closeButton.Interactable = interactive;
        modalOptionsButtons.ForEach(button => button.Interactable = interactive);
    }

    private void PlaceButtons(string[] titles)
    {
        // The list only grows. Even without titles it takes in firstButton, so that the loop below
        // has it in hand and can hide it.
        while (modalOptionsButtons.Count < Math.Max(1, titles.Length))
        {
            modalOptionsButtons.Add(
                modalOptionsButtons.Count == 0 ? firstButton : furtherButton.Instantiate(firstButton.Object.Parent));
        }

        foreach (var (index, button) in modalOptionsButtons.Index())
        {
            // Buttons left over from a longer setup are hidden, not destroyed, and serve again
            // when more titles come.
            button.Object.SetActive(index < titles.Length);
            if (index < titles.Length)
            {
                button.Object.GetInChildren<Label>()?.Text = button.Object.Name = titles[index];
                // Counted from the bottom, so the last title is at LastButtonY whatever the count:
                // three titles land at y 208, 136 and 64.
                button.Object.AnchoredPosition = new Vector2(0, LastButtonY + (ButtonPitch * (titles.Length - 1 - index)));
            }
        }
    }
}
