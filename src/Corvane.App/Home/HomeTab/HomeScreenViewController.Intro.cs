/*
 * Hides the name, stat items and rewards, then brings them in one after another while the camera's
 * field of view widens from 53 to 60. AnimateInUI prepares the tab and hands the timed part to
 * co_AnimateInUI, which runs on GeneralAppUIController rather than on the tab itself.
 * _homeScreenAnimateIsInProgress is set by the first and cleared at the end of the second, and the
 * class's progress checks hold off meanwhile. Each of the two reports one step to the loading
 * screen.
 */
namespace Corvane.MobileApp;

// The animation with which the tab first appears.
public sealed partial class HomeScreenViewController
{
    private const float IntroFieldOfView = 53;
    private const float RestingFieldOfView = 60;
    private const float StatItemSeconds = 0.3588f;

    private bool _homeScreenAnimateIsInProgress;

    private static LoadingScreenController? Loading => LoadingScreenController.Instance;

    public void AnimateInUI()
    {
        OnboardingManager.Required.SendLoginGameEvent();
        if (_homeScreenAnimateIsInProgress)
        {
            Log.Error("Animate in homescreen UI called on top of itself");
            return;
        }

        Loading?.AddToLoadingMax(1);
        SetupHomeScreenForOnboardingIfActive();
        _homeScreenAnimateIsInProgress = true;
        // Activating the tab can run OnEnable, whose RefreshHomeScreen shows these groups outside
        // onboarding. Hiding them has to come afterwards, or the intro would begin with everything
        // already in sight.
        Object.SetActive(true);
        SetupLevelAndRelatedItems();
        SetIntroGroupsShown(false);
        main3dMainCamera?.FieldOfView = IntroFieldOfView;
        GeneralAppUIController.Required.StartRoutine(co_AnimateInUI());
        Loading?.AddToLoadingCurrent(1);
    }

    /// <summary>
    /// Needs at least two items, as the midpoint comes from the first two. With items at x -100 and
    /// 100 the midpoint is 0, so the tweens get offsets of 100 and -100. Both pauses in use are
    /// shorter than the tween's 0.3588 seconds, so the next step overlaps it.
    /// </summary>
    private static IEnumerator<Wait> SlideApart(List<CanvasGroup> pair, float pause)
    {
        var centre = (pair[0].Object.AnchoredPosition + pair[1].Object.AnchoredPosition) / 2;
        foreach (var item in pair)
        {
            TweeningUtility.TweenAnchorPositionAndAlpha(item, centre - item.Object.AnchoredPosition, 0, 1, StatItemSeconds,
                Ease.OutSine);
            item.Interactable = true;
        }

        yield return Wait.Seconds(pause);
    }

    private List<CanvasGroup> AllCanvasGroupsForIntroAnimation() =>
        [userNameCanvasGroup, .. mainStatItemsController.Items.Select(item => item.canvasGroup),
            rewardSectionController.canvasGroup];

    private void SetIntroGroupsShown(bool shown) =>
        AllCanvasGroupsForIntroAnimation().ForEach(group => (group.Alpha, group.Interactable) = (shown ? 1 : 0, shown));

    private IEnumerator<Wait> co_AnimateInUI()
    {
        Loading?.AddToLoadingMax(1);
        // Read once, so that onboarding ending during the waits cannot change the course halfway.
        // When true, the stat items and rewards stay hidden until RefreshHomeScreen shows them.
        var nameOnly = ShowsOnboardingHome;
        yield return Wait.NextFrame;

        if (main3dMainCamera is { } camera)
        {
            Tween.To(camera, () => camera.FieldOfView, value => camera.FieldOfView = value, RestingFieldOfView, 1.5f);
        }

        yield return Wait.Seconds(0.25f);
        TweeningUtility.TweenScaleAndAlpha(userNameCanvasGroup, 0.7f, 1, 0, 1, 0.2392f, 0, Ease.OutSine, name =>
        {
            name.Interactable = true;
            UpdateProfileIconPosition(requireDelay: false);
        });
        yield return Wait.Seconds(0.0575f);

        if (!nameOnly)
        {
            var levelItemCanvasGroups = mainStatItemsController.Items.ConvertAll(item => item.canvasGroup);
            yield return Wait.For(SlideApart(levelItemCanvasGroups[..2], pause: 0.1725f));
            yield return Wait.For(SlideApart(levelItemCanvasGroups[2..], pause: 0.08625f));

            // Home put away meanwhile (a tab pressed during the intro) shows its tiles as they are when it comes back.
            if (Object.IsActiveInHierarchy)
            {
                StartRoutine(rewardSectionController.co_AnimateInRewardItems());
            }
            else
            {
                rewardSectionController.ShowRewardItems();
            }

            GameEvents.Send(ScreenEvents.RefreshGiftBoxes);
            rewardSectionController.canvasGroup.Interactable = true;
        }

        yield return Wait.Seconds(0.15f);
        CheckForBeginOnboardingCharacterSequence();
        // The timed waits add up to about 0.72 seconds, or 0.46 with the name alone, so the
        // 1.5-second camera move is still going on here.
        _homeScreenAnimateIsInProgress = false;
        Loading?.AddToLoadingCurrent(1);
    }
}
