namespace Corvane.MobileApp;

/// <summary>The notices that tell of a quest's progress.</summary>
public sealed class QuestProgressModalController : Singleton<QuestProgressModalController>
{
    // TODO: show the notice of at most one of the quests.
    public void DisplayQuestProgressModals(List<QuestItemDataModel> quests) { }
}
