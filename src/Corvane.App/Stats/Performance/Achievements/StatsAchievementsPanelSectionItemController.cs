/*
 * Fills one achievement cell from its record: the text and the progress bar directly, and the
 * completing value on a 3D model that the achievements manager supplies.
 */
namespace Corvane.MobileApp;

/// <summary>One achievement of an exercise: its 3D icon with the value that completes it, what it asks and how far it is.</summary>
public sealed class StatsAchievementsPanelSectionItemController : Component
{
    private const float IconDepth = -6.8f;
    private const float IconScale = 28;

    public required CanvasGroup canvasGroup;
    public required SceneObject icon;
    public required Label valueLabel;
    public required Label textLabel;
    public required ProgressBarController progressBar;

    public SceneObject rectTransform => Object;

    public void InitializeModelInfo(AchievementItemInfo achievementItemInfo)
    {
        // Without a manager or a model for the code the icon stays empty, but the text and
        // progress are still set. A null code is looked up as an empty one.
        if (AchievementsDataManager.SharedInstance?.ModelIconControllerForShortCode(achievementItemInfo.shortCode ?? "") is { } model)
        {
            // The parent is set first, because the local position that follows is measured from
            // it.
            model.Object.SetParent(icon);
            model.Object.LocalPosition = new Vector3(0, 0, IconDepth);
            model.Object.Scale = IconScale;
            model.SetMainLabelTriggerValue(achievementItemInfo.triggerValue);
        }

        textLabel.Text = achievementItemInfo.description ?? "";
        progressBar.SetToPercentageWithFillAmount(achievementItemInfo.progressPercentage);
    }
}
