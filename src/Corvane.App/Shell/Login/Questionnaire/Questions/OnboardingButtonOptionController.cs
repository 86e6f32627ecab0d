namespace Corvane.MobileApp;

/// <summary>One answer of a multiple-choice page.</summary>
public sealed class OnboardingButtonOptionController : Component
{
    public required Button button;

    /// <summary>What shows while the answer is selected, and what shows while it is not.</summary>
    public required SceneObject selectedSprite;
    public required SceneObject unselectedSprite;

    public bool isSelected { get; private set; }

    public void SetAsSelected(bool selected)
    {
        isSelected = selected;
        selectedSprite.SetActive(selected);
        unselectedSprite.SetActive(!selected);
    }
}
