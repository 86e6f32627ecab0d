namespace Corvane.Journeys;

public sealed class CutOffReplyJourneys
{
    /// <summary>Half of the team chat's reply arrives: the badge counts nothing, and the app goes on.</summary>
    [Fact]
    public void AChatReplyCutShortCountsNothingAndThrowsNothing() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(3);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.CutOff);
        Scenes.Find<TeamChatManager>()!.Initialize();
        app.Run(3);
        app.Network.Faults.Rate = 0;

        Assert.Contains(app.Logged, entry => entry.Message.Contains("the messages could not be read", StringComparison.Ordinal));
        app.AssertHomeWithAllDataOf("ava");
    });
}
