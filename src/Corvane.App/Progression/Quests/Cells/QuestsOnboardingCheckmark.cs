namespace Corvane.MobileApp;

/// <summary>A training quest shows a checkmark once done, and a question mark until then.</summary>
public sealed class QuestsOnboardingCheckmark : Component
{
    public required Image image;
    public required Picture checkMark;
    public required Picture questionMark;

    public void Setup(bool achieved) => image.Picture = achieved ? checkMark : questionMark;
}
