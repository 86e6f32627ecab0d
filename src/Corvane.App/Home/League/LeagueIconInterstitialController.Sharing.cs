/*
 * Moves the celebration into a framed arrangement for the screenshot and returns it afterwards.
 * UserPressedShareButton shows the certificate text, calls Arrange to fit the background to the
 * share frame, and hands over to the screenshot controller, whose callback runs
 * LeaveShareArrangement. Both directions go through Arrange, so whatever one changes the other
 * restores.
 */
namespace Corvane.MobileApp;

// Turning the screen into a certificate for the share card, and back.
public sealed partial class LeagueIconInterstitialController
{
    /// <summary>
    /// Also passed to the screenshot controller, so its entrance lasts as long as the
    /// rearrangement.
    /// </summary>
    private const float ShareSeconds = 0.3f;

    /// <summary>The part of the screen that is shared.</summary>
    public required SceneObject shareImageReferenceTransform;

    public required CanvasGroup sharableSectionCanvasGroup;
    public required Label sharableLeagueText;

    public void UserPressedShareButton()
    {
        // Stays off until the certificate has faded out again, so a second press cannot start a
        // share on top of a running one.
        shareButton.Interactable = false;
        sharableSectionCanvasGroup.Object.SetActive(true);
        TweeningUtility.TweenScaleAndAlpha(sharableSectionCanvasGroup, 0.5f, 1, 0, 1, ShareSeconds, 0, Ease.OutQuad);
        Arrange(shareImageReferenceTransform, Vector2.Zero, emblemScale: 0.8f, titleAlpha: 0);
        Switchboard.Required.GetScreenShotController?.Invoke().AnimateInForReferenceTransform(
            shareImageReferenceTransform, [Object], _ => LeaveShareArrangement(), ShareSeconds, showLogo: true, shareReward: 0);
    }

    private void LeaveShareArrangement()
    {
        // Passing the screen's own object as the frame spreads the background over the full screen
        // again.
        Arrange(Object, leagueIconHolderStartPos, emblemScale: 1, titleAlpha: 1);
        TweeningUtility.TweenScaleAndAlpha(sharableSectionCanvasGroup, 1, 0.9f, 1, 0, ShareSeconds, 0, Ease.OutQuad, section =>
        {
            // Deactivated only once the fade has ended; doing it earlier would cut the fade short.
            section.Object.SetActive(false);
            shareButton.Interactable = true;
        });
    }

    private void Arrange(SceneObject frame, Vector2 emblemPosition, float emblemScale, float titleAlpha)
    {
        TweeningUtility.AnimateSizeAndPositionOfRectTransform(backgroundGradientController.Object, frame, ShareSeconds,
            Ease.OutSine);
        leagueIconHolderRectTransform.TweenAnchoredPosition(emblemPosition, ShareSeconds);
        leagueIconHolderRectTransform.TweenScale(emblemScale, ShareSeconds);
        mainTitle.TweenAlpha(titleAlpha, ShareSeconds);

        // The certificate names the league itself: the line that leads to the title leaves with it.
        subTitle.TweenAlpha(titleAlpha, ShareSeconds);
    }
}
