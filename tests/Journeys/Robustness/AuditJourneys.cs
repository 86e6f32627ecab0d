namespace Corvane.Journeys;

/// <summary>Every figure that home shows is the server's, the XP tier among them; so is each count of progress.</summary>
public sealed class AuditJourneys
{
    [Theory]
    [InlineData("ava")]
    [InlineData("ben")]
    public void AtHomeEveryFigureIsTheServers(string member) => Journey.Play(app =>
    {
        app.LogIn(member);
        Audit.Run(app);
    });

    /// <summary>The audit reads the rows under way, so each of the two screens must show some.</summary>
    [Fact]
    public void OnTheQuestsAndTheAchievementsEachCountUnderWayIsTheServers() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        Assert.Contains(Scenes.FindAll<QuestCellViewRow>(), row => row.progressSection.IsActiveInHierarchy && !row.showProgressAsPercentage);
        Audit.Run(app);

        app.Tap("Achievements");
        app.Settle();
        Assert.Contains(Scenes.FindAll<AchievementsListItemController>(), row => row.inProgressSection.IsActiveInHierarchy);
        Audit.Run(app);
    });
}
