namespace Corvane.MobileApp;

public sealed class QuestFilterButtons : Component
{
    // TODO: filter the quest list.
    public void ShowFilteredQuestsByButtonType(QuestButtonDurationType type) { }
}
