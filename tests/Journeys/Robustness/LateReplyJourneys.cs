/*
 * Holds back ava's replies until ben has logged in, then checks his screen and stored cards, and
 * in a second stage that he enters without a new log-in.
 */
namespace Corvane.Journeys;

public sealed class LateReplyJourneys
{
    [Fact]
    public void RepliesToAMemberWhoHasLoggedOutLeaveTheNextOneAlone() => Journey.Play(
        app =>
        {
            string cards = $"{app.Stored("ben")["cards"]}";
            app.LogIn("ava");
            app.Network.Delay = _ => 25;
            app.Refocus();
            app.Tap("#MoreTab");
            app.Tap("Settings");
            app.Tap("Log Out");

            app.Network.Delay = null;
            app.RunUntil(() => Scenes.Find<SplashScreenViewController>() is not null);
            app.LogIn("ben");
            // As long as the delay above, so ava's replies fall due while ben is in.
            app.Run(25);
            app.AssertHomeWithAllDataOf("ben");
            Assert.Equal(cards, $"{app.Stored("ben")["cards"]}");
        },
        app =>
        {
            app.WaitForEntry();
            app.AssertHomeWithAllDataOf("ben");
        });
}
