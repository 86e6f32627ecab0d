/*
 * Shows texts only: the three setters fill the labels, and the page asks for nothing, so the
 * member may always move on and the interface's empty Answer stands.
 */
namespace Corvane.MobileApp;

/// <summary>The questionnaire's last page after a sign-up with an invite code: announces the trial that it unlocked.</summary>
public sealed class OnboardingInviteCodeRedeemedController : NavigationViewController, IOnboardingSubScreenViewController
{
    public required Label trialUnlockedText;
    public required Label giftFromInviterText;
    public required Label descriptionText;

    public bool RequiredInfoHasBeenEntered() => true;

    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>
    /// "7 Days" becomes "7 DAYS trial unlocked!"; the description puts the same span in lower case.
    /// </summary>
    public void SetTrailUnlockedText(string timeSpan) => trialUnlockedText.Text = $"{timeSpan.ToUpperInvariant()} trial unlocked!";

    /// <summary>
    /// Escaped so that markup characters in the name are shown as typed instead of being read as
    /// markup.
    /// </summary>
    public void SetGiftFromInviterText(string inviterName) => giftFromInviterText.Text = $"A Gift From {Markup.Escape(inviterName)}!";

    public void SetDescriptionText(string timeSpan) =>
        descriptionText.Text = $"To claim your {timeSpan.ToLowerInvariant()} trial, check your email for your exclusive coupon code! "
            + "Follow the instructions for activating your no-risk trial.";
}
