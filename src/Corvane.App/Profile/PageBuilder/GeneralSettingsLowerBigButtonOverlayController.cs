namespace Corvane.MobileApp.UI;

/// <summary>The "next" button that stays at the bottom of a settings-style page.</summary>
public sealed class GeneralSettingsLowerBigButtonOverlayController : Component
{
    public required Label aboveButtonText;
    public required Label nextButtonText;
    public required Button nextButton;
    public required GraidentEffectController backgroundGradientEffect;

    /// <summary>The button shows, but stays disabled until the page enables it.</summary>
    public void SetupNextButton(string nextButtonTextIn, Action? nextButtonCallback, string? aboveNextButtonText = null)
    {
        nextButtonText.Text = nextButtonTextIn.ToUpperInvariant();
        nextButton.RemoveListeners();
        nextButton.Clicked += nextButtonCallback;
        nextButton.Object.SetActive(true);
        nextButton.Interactable = false;
        aboveButtonText.Text = aboveNextButtonText ?? "";
        aboveButtonText.Object.SetActive(aboveNextButtonText is not null);
    }

    public void HideUI()
    {
        nextButton.Object.SetActive(false);
        aboveButtonText.Object.SetActive(false);
        nextButton.RemoveListeners();
    }
}
