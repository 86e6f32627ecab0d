/*
 * Shows one tab as chosen or open to choose: a chosen tab cannot be pressed again, and caption and
 * icon, if any, share one colour.
 */
namespace Corvane.MobileApp;

/// <summary>A category tab of the customisation screen.</summary>
public sealed class CustomizationTypeOptionButton : Component
{
    public required Button typeButton;
    public required SceneObject gradient;
    public required Label typeText;
    public Icon? typeIcon;

    public void SetChosen(bool chosen, Color textColor)
    {
        typeButton.Interactable = !chosen;
        gradient.SetActive(chosen);
        typeText.Color = textColor;
        typeIcon?.Color = textColor;
    }
}
