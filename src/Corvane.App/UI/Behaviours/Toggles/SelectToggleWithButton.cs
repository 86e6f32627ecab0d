namespace Corvane.MobileApp.UI;

/// <summary>Lets a button flip a toggle.</summary>
public sealed class SelectToggleWithButton : Component
{
    public required Toggle toggle;

    public void OnClick() => toggle.IsOn = !toggle.IsOn;
}
