namespace Corvane.MobileApp.UI;

/// <summary>A small title-and-description panel. It starts hidden, and closing destroys it.</summary>
public sealed class TopInfoPopupController : Component
{
    public required Label titleText;
    public required Label descriptionText;

    public void InitInfoPopup(string? description, string? title) =>
        (descriptionText.Text, titleText.Text) = (description, title);

    public void CloseInfoPopup()
    {
        Object.SetActive(false);
        Object.Destroy();
    }
}
