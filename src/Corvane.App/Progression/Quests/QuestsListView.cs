namespace Corvane.MobileApp;

/// <summary>Hands the quest list's screen to the list's controller, which lives with the data hub.</summary>
public sealed class QuestsListView : Component
{
    public required QuestsRecyclingScrollerController scroller;
    public required QuestFilterButtons filterButtons;
    public required SceneObject networkInfoPanel;
    public required SceneObject failedState;
    public required SceneObject loadingSpinner;

    protected override void OnCreate()
    {
        var list = QuestsListController.Required;
        list.questsRecyclingScrollerController = scroller;
        list.questFilterButtons = filterButtons;
        list.networkInfoPanel = networkInfoPanel;
        list.failedState = failedState;
        list.loadingSpinner = loadingSpinner;
    }
}
