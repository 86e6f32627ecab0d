/*
 * Slides a panel with a quest's description in over a fading backdrop, and can send the member on
 * through a deep link. OnStart parks the panel and records the backdrop's designed opacity, which
 * Show later fades back to. Show also stores the link that the button follows when pressed, after
 * the modal has started to hide.
 */
namespace Corvane.MobileApp;

/// <summary>A quest's longer explanation, with a way to the screen where it is done.</summary>
public sealed class QuestDetailsModalController : Singleton<QuestDetailsModalController>
{
    private const float Parked = -1000;
    private const float SlideSeconds = 0.3f;

    public required Label descriptionText;
    public required Label deepLinkButtonText;
    public required SceneObject modalPanel;
    public required SceneObject deepLinkButton;
    public required Image background;

    public float backgroundAlpha;
    public DeepLinkManagement deepLinkType = DeepLinkManagement.None;

    public void Show(string description, DeepLinkManagement deepLinkManagement, string deepLinkButtonDescription)
    {
        Object.SetActive(true);
        descriptionText.Text = description;
        // Depends on the order of the enum: None, ProfilePhotoEdit and every value after it hide
        // the button, and only the values between them offer a jump.
        var jumps = deepLinkManagement != DeepLinkManagement.None && deepLinkManagement < DeepLinkManagement.ProfilePhotoEdit;
        deepLinkButton.SetActive(jumps);
        if (jumps)
        {
            deepLinkButtonText.Text = deepLinkButtonDescription;
            deepLinkType = deepLinkManagement;
        }

        modalPanel.TweenY(0, SlideSeconds);
        background.Object.SetActive(true);
        Fade(backgroundAlpha);
    }

    public void Hide()
    {
        modalPanel.TweenY(Parked, SlideSeconds);
        // The backdrop is switched off only once its fade has ended; doing so at once would cut
        // the fade short.
        Fade(0).OnComplete(() => background.Object.SetActive(false));
    }

    public void OnDeepLinkButtonPressed()
    {
        Hide();
        DeepLinkManager.Instance?.ExecuteDeepLink(deepLinkType);
    }

    public void TestShow() => Show("this is a test description!", DeepLinkManagement.FriendsSection, "Go To Friends");

    protected override void OnStart()
    {
        modalPanel.Y = Parked;
        // Read before the next line clears it, or Show would fade the backdrop to 0 and it would
        // stay invisible.
        backgroundAlpha = background.Alpha;
        background.Alpha = 0;
        background.Object.SetActive(false);
    }

    private Tween Fade(float alpha) => Tween.To(background, () => background.Alpha, value => background.Alpha = value, alpha, SlideSeconds);
}
