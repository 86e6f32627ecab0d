namespace Corvane.MobileApp;

/// <summary>How many of a list of quests are done.</summary>
public sealed class QuestsCumulativeProgressPanel : Component
{
    public required Label text;

    public void CalculateAndShowProgress(List<QuestItemDataModel> questItemDataModels) =>
        text.Text = $"{questItemDataModels.Count(quest => quest.isCompleted)}/{questItemDataModels.Count} completed";
}
