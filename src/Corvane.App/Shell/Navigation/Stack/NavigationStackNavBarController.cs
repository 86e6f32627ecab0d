/*
 * Moves and fades the parts of the bar and passes presses on. A tap runs a UserPressed method,
 * which calls the matching callback if one is set, so what a press leads to is decided outside the
 * bar. Titles and back button go through FadeAndSlide, the two right-hand buttons through
 * SwapRightButton, and the bar itself through SetToVisible. A new animation first stops the
 * earlier one of the same parts, so calls may overlap and the last one wins. The title's colour
 * and the back button's place are read on first use and kept as resting values.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The bar over a page stack: a title, a back button, and a close or three-dot button. It knows nothing of pages.
/// </summary>
public sealed class NavigationStackNavBarController : Component
{
    /// <summary>
    /// The y the bar slides to when hidden; on arrival it also goes inactive.
    /// </summary>
    private const float HiddenY = 82;

    public required Label titleLabel;

    /// <summary>Carries the old title while it slides away.</summary>
    public required Label outgoingTitleLabel;

    /// <summary>
    /// The bar works without any of these parts, but the back button moves only when both it and
    /// its image are set.
    /// </summary>
    public Button? backButton;
    public Graphic? backButtonImage;
    public Button? closeButton;
    public Graphic? closeButtonImage;
    public Button? threeDotButton;
    public CanvasGroup? threeDotButtonCanvasGroup;
    public Image? lowerLineImage;

    /// <summary>The bar's y while it is in view.</summary>
    public float nonIphoneXNavBarHeight;

    /// <summary>
    /// How far to the right of its resting x the back button's image hides: from a rest of 16 it
    /// goes to 56.
    /// </summary>
    public float backButtonAnimationShfitAmount = 40;
    public Action? navBarPressedBackCallback;
    public Action? navBarPressedCloseCallback;
    public Action? navBarPressedThreeDotButtonCallback;

    /// <summary>
    /// Kept from before the first animation, because a later read could catch the title half faded.
    /// </summary>
    private Color? titleLabelColor;
    /// <summary>
    /// Kept for the same reason: read again after a hide, the rest would drift by the shift amount.
    /// </summary>
    private Vector2? backButtonStartPosition;

    public SceneObject rectTransform => Object;

    /// <summary>Still true while the bar slides away.</summary>
    public bool IsVisible => Object.IsActive;

    public void SetTitle(string title) => titleLabel.Text = title;

    /// <summary>On a push the new title enters from the right and the old one leaves to the left; on a pop the reverse.</summary>
    public void SetTitleAnimated(string title, bool isPush, float animationDuration, float sideMovement)
    {
        var color = titleLabelColor ??= titleLabel.Color;
        // The outgoing label must copy the shown text before the title label gets the new one, or
        // the old title would be lost.
        var side = isPush ? sideMovement : -sideMovement;
        (outgoingTitleLabel.Text, outgoingTitleLabel.Color, outgoingTitleLabel.Object.X) = (titleLabel.Text, color, 0);
        (titleLabel.Text, titleLabel.Color, titleLabel.Object.X) = (title, color.WithAlpha(0), side);
        FadeAndSlide(titleLabel, 1, 0, animationDuration);
        FadeAndSlide(outgoingTitleLabel, 0, -side, animationDuration);
    }

    public void ShowBackButton(float animationDuration) => MoveBackButton(shown: true, animationDuration);

    /// <summary>The button stays active, but neither a tap nor the back key reaches it.</summary>
    public void HideBackButton(float animationDuration) => MoveBackButton(shown: false, animationDuration);

    public void ShowCloseButton(float animationDuration)
    {
        closeButton?.Object.SetActive(true);
        closeButtonImage?.Alpha = 0;
        threeDotButtonCanvasGroup?.Alpha = 1;
        SwapRightButton(closeAlpha: 1, animationDuration, leaving: threeDotButton);
    }

    /// <summary>
    /// Unlike the close button's image above, the leaving image is not reset, so it fades from
    /// whatever alpha it has.
    /// </summary>
    public void ShowThreeDotButton(float animationDuration)
    {
        threeDotButton?.Object.SetActive(true);
        threeDotButtonCanvasGroup?.Alpha = 0;
        SwapRightButton(closeAlpha: 0, animationDuration, leaving: closeButton);
    }

    public void SetToVisible(bool toVisible, float duration)
    {
        var target = new Vector2(0, toVisible ? nonIphoneXNavBarHeight : HiddenY);
        Object.SetActive(true);
        // An earlier slide left running would set its own active state at its end and could switch
        // off a bar just shown.
        Object.KillTweens();
        var slide = Object.TweenAnchoredPosition(target, duration).OnComplete(() => Object.SetActive(toVisible));
        if (duration <= 0)
        {
            // Completing runs the callback at once, so IsVisible is already right when the method
            // returns.
            slide.Complete();
        }
    }

    /// <summary>A stack inside a tab cannot be closed.</summary>
    public void SetupForIntegrationIntoAppSubSection(Color lowerLineColor)
    {
        closeButton?.Object.SetActive(false);
        lowerLineImage?.Color = lowerLineColor;
    }

    public void UserPressedBackButton() => navBarPressedBackCallback?.Invoke();

    public void UserPressedCloseButton() => navBarPressedCloseCallback?.Invoke();

    public void UserPressedThreeDotButton() => navBarPressedThreeDotButtonCallback?.Invoke();

    private static void FadeAndSlide(Graphic graphic, float alpha, float x, float duration)
    {
        // The fade belongs to the graphic and the slide to its object, so each has to be stopped
        // separately.
        graphic.KillTweens();
        graphic.Object.KillTweens();
        if (duration > 0)
        {
            graphic.TweenAlpha(alpha, duration);
            graphic.Object.TweenX(x, duration);
        }
        else
        {
            (graphic.Alpha, graphic.Object.X) = (alpha, x);
        }
    }

    private void MoveBackButton(bool shown, float duration)
    {
        if (backButton is null || backButtonImage is null)
        {
            return;
        }

        var rest = (backButtonStartPosition ??= backButtonImage.Object.AnchoredPosition).X;
        var away = rest + backButtonAnimationShfitAmount;
        // Switched at the start of the move, so a button that is still fading out takes no more
        // taps.
        backButton.Object.GetOrAdd<CanvasGroup>().BlocksPointer = shown;
        if (shown)
        {
            backButton.Object.SetActive(true);
            (backButtonImage.Alpha, backButtonImage.Object.X) = (0, away);
        }

        FadeAndSlide(backButtonImage, shown ? 1 : 0, shown ? rest : away, duration);
    }

    private void SwapRightButton(float closeAlpha, float duration, Button? leaving)
    {
        // The fades and the delayed switch-off are all tied to this component, so one call cancels
        // an unfinished swap, including a switch-off that would hit the button now entering.
        this.KillTweens();
        closeButtonImage?.TweenAlpha(closeAlpha, duration).WithTarget(this);
        threeDotButtonCanvasGroup?.TweenAlpha(1 - closeAlpha, duration).WithTarget(this);
        Tween.After(duration, () => leaving?.Object.SetActive(false)).WithTarget(this);
    }
}
