namespace Corvane.MobileApp;

/// <summary>One button of the quest filter bar.</summary>
public sealed class QuestFilterButton : Component
{
    public required QuestButtonDurationType questButtonDurationType;

    /// <summary>What the button shows; the All button shows every duration whatever this says.</summary>
    public required QuestDurationType[] questDurationTypes;

    public required Label title;
    public required Graphic icon;
    public required SceneObject notificationDot;
    public required Button button;
    public required SceneObject lockIcon;

    public void SetLock(bool isLocked)
    {
        button.Interactable = !isLocked;
        lockIcon.SetActive(isLocked);
    }

    public void SetNotificationDot(bool toggle) => notificationDot.SetActive(toggle);

    public void Tint(Color color)
    {
        title.Color = color;
        icon.Color = color;
    }
}
