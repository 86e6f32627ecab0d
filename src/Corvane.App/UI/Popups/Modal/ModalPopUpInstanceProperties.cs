namespace Corvane.MobileApp.UI;

/// <summary>Hears a modal's buttons. The X button reports index -1 and the title "X".</summary>
public delegate void ModalButtonCallback(ModalPopUpViewController modalView, int buttonIndex, string buttonTitle);

/// <summary>The description of one modal.</summary>
public sealed class ModalPopUpInstanceProperties(
    string? modalText, ModalButtonCallback? buttonClickCallbackIn, string[]? buttonTexts)
{
    public enum ModalIconType
    {
        None,
        Checkmark,
        Flash,
        Warning,
    }

    /// <summary>The message, with markup.</summary>
    public string modalDescriptionText = modalText ?? "";
    public int fontSize = 24;

    /// <summary>The X button only reports.</summary>
    public bool preventAutoDismissOnXCloseButtonPress;

    /// <summary>Extra height for a long text.</summary>
    public float heightExtension;
    public ModalButtonCallback? buttonClickCallback = buttonClickCallbackIn;

    /// <summary>Hears the arena-raid action.</summary>
    public ModalButtonCallback? button2ClickCallback;

    /// <summary>The option buttons, top to bottom.</summary>
    public string[] buttonTitles = buttonTexts ?? [];
    public ModalIconType iconType;
    public bool disableIconAnimateIn;

    /// <summary>Shows a check box that must be ticked before an option can be chosen.</summary>
    public bool showLiabilityToggle;
    public bool autoCheckLiabilityToggle;

    /// <summary>Moves the modal this share of the way to the camera, at the same apparent size.</summary>
    public float cameraClosenessPercentage;
    public bool isArenaRaidBattle;
    public string arenaRaidErrorMessages = "";

    /// <summary>Writing false changes nothing.</summary>
    public bool showCheckMark
    {
        get => iconType == ModalIconType.Checkmark;
        set => iconType = value ? ModalIconType.Checkmark : iconType;
    }

    public void EnableArenaRaidPrompt(ModalButtonCallback? buttonClickCallbackIn)
    {
        button2ClickCallback = buttonClickCallbackIn;
        isArenaRaidBattle = true;
    }
}
