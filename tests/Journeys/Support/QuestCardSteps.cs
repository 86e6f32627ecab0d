namespace Corvane.Journeys;

internal static class QuestCardSteps
{
    public static QuestProgressModalController Card => QuestProgressModalController.Required;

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
