namespace Corvane.MobileApp.UI;

/// <summary>The title over a section of rows.</summary>
public sealed class GeneralSettingsOptionHeaderController : Component
{
    public required Label headerTitleLabel;

    public SceneObject rectTransform => Object;
}
