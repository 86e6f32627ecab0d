namespace Corvane.Journeys;

internal static class QuestCardSteps
{
    public static QuestProgressModalController Card => QuestProgressModalController.Required;

    /// <summary>
    /// Drops the card of a reached quest that the quests page shows, ava's "Well Earned", as a reply that reached it
    /// would: opening Stats reaches only a training quest, which drops no card for a member past training. It waits for
    /// that reply first, since a reply takes down the card that shows before it drops its own.
    /// </summary>
    public static void DropAQuestCard(this AppDriver app)
    {
        app.RunUntil(() => app.Served.Contains("MetricTracking"), "opening Stats was never counted");
        app.RunUntil(() => QuestsListController.Required.cachedQuestsDataModel is not null, "the quests never loaded");
        app.Run(0.5f);
        var quest = QuestsListController.Required.cachedQuestsDataModel!.DeepClone().durationQuests
            .First(group => group.durationType == QuestDurationType.PostOnboarding).currentQuests.First(quest => quest.shortCode == "OpenAchievementRewards");
        (quest.progressStatusType, quest.currentCount) = (QuestStatus.Achieved, 1);
        Card.DisplayQuestProgressModals([quest]);
    }

    /// <summary>
    /// Runs until the quest's card has dropped, and holds that every control that could be pressed as it came can be
    /// pressed still: the card covers none of them.
    /// </summary>
    public static void AwaitQuestCardClearOfControls(this AppDriver app)
    {
        List<SceneObject> before = [];
        app.RunUntil(
            () =>
            {
                if (!Card.IsVisible)
                {
                    before = [.. Sight.Pressables().Select(control => control.Target)];
                }

                return Card.IsVisible;
            },
            "the quest's card never came");
        app.Run(0.5f);
        var card = Card.questCellViewModal.Object;
        var now = Sight.Pressables().Select(control => control.Target).ToHashSet();
        Assert.Contains(card, now);
        Assert.Empty(before.Where(control => control.IsActiveInHierarchy && !now.Contains(control)).Select(control => control.Name));
    }
}
