/*
 * Moves one achievement's icon between its list row and the share card while the card fades and
 * its title scales. AnimateIn stores the row and icon, then starts the tweens; AnimateOut relies
 * on those stored references to send the icon back, so it comes second. Both flights go through
 * AnimateIconToTransform, which re-parents the icon itself rather than a copy.
 */
namespace Corvane.MobileApp;

/// <summary>The share card's content: the shared achievement's icon flies out of its row into the card, turning once.</summary>
public sealed class AchievementsShareUIController : Component
{
    private const float SmallTitle = 0.25f;

    public required CanvasGroup canvasGroup;
    public required SceneObject iconHolder;
    public required Label mainTitleLabel;

    public AchievementsListItemController? currentAchievementItemView;
    public AchievementModelIconController? achievementIconController;

    /// <summary>
    /// Runs from 0 to 1 on the way in and back to 0 on the way out, eased like the icon's turn.
    /// </summary>
    public float animatedPercentage { get; private set; }

    public void AnimateIn(AchievementsListItemController? achievementItemView, float duration)
    {
        if (achievementItemView is null)
        {
            Log.Error("achievementItemView is null");
            return;
        }

        currentAchievementItemView = achievementItemView;
        AnimateIn(achievementItemView.achievementIconController, duration);
    }

    /// <summary>
    /// Leaves currentAchievementItemView as it is: with no row stored, AnimateOut fades the card
    /// but flies no icon back.
    /// </summary>
    public void AnimateIn(AchievementModelIconController? listItem, float duration)
    {
        achievementIconController = listItem;
        AnimateIconToTransform(iconHolder, duration, animateIn: true);
        // Alpha and title scale are set to their starting values before activation, so the card
        // does not appear at full strength first.
        canvasGroup.Alpha = 0;
        mainTitleLabel.Object.LocalScale = new Vector3(SmallTitle);
        Object.SetActive(true);
        canvasGroup.TweenAlpha(1, duration);
        mainTitleLabel.Object.TweenScale(1, duration);
        Tween.Value(0, 1, duration, share => animatedPercentage = share).WithEase(Ease.OutSine).WithTarget(this);
    }

    public void AnimateOut(float duration, Action? onCompleteCallback = null)
    {
        // Held locally because the fade's completion clears the field.
        var row = currentAchievementItemView;
        if (row?.achievementIconController is not null)
        {
            AnimateIconToTransform(row.achievementIconModelSubHolder, duration, animateIn: false);
        }

        canvasGroup.TweenAlpha(0, duration).OnComplete(() =>
        {
            Object.SetActive(false);
            currentAchievementItemView = null;
            onCompleteCallback?.Invoke();
        });
        mainTitleLabel.Object.TweenScale(SmallTitle, duration);
        Tween.Value(1, 0, duration, share => animatedPercentage = share).WithEase(Ease.OutSine).WithTarget(this);
        if (row is not null)
        {
            AchievementsMainListViewController.Instance?.generalAchievementsSubSection.Get<AchievementsListGeneralSubSectionViewController>()
                ?.MoveAchievementIconsBack();
        }
    }

    /// <summary>Moves the icon into the target where it shows on screen, then home to its centre, spinning once.</summary>
    public void AnimateIconToTransform(SceneObject animateToTransform, float duration, bool animateIn)
    {
        if (achievementIconController?.Object is not { } icon)
        {
            return;
        }

        // Read before the parent changes and written back after, so the flight starts where the
        // icon stood.
        var position = icon.Position;
        icon.SetParent(animateToTransform);
        icon.Position = position;
        icon.TweenLocalPosition(Vector3.Zero, duration);
        icon.TweenScale(1, duration);
        // Half way the icon stands at 180 degrees; it ends at 360, which looks the same as 0.
        Tween.Value(0, 1, duration, turn => icon.LocalEulerAngles = new Vector3(0, turn * 360, 0)).WithEase(Ease.OutSine).WithTarget(icon);
    }
}
