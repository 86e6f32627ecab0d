namespace Corvane.Journeys;

/// <summary>Every figure that home shows is the server's, the XP tier among them.</summary>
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
}
