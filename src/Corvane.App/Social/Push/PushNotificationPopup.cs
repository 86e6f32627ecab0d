/*
 * Fills a fresh copy of the popup with one message, shows it, and on the button's click runs the
 * caller's action and destroys the copy.
 */
namespace Corvane.MobileApp;

/// <summary>A message with a caption, perhaps a picture, and a button that goes on.</summary>
public sealed class PushNotificationPopup : Component
{
    public required View view;
    public required Label subheadingText;
    public required Label captionText;
    public required Image image;
    public required SceneObject imageContainer;

    private Action? nextAction;

    public void Initialize(string text, string caption, Picture? sprite, Action? action)
    {
        (subheadingText.Text, captionText.Text, image.Picture, nextAction) = (text, caption, sprite, action);
        // A null sprite switches off the whole container, not just the image.
        imageContainer.SetActive(sprite is not null);
        view.Show();
    }

    public void OnClickContinue()
    {
        // Runs while the popup still exists; with a null action the click only closes it.
        nextAction?.Invoke();
        Object.Destroy();
    }
}
