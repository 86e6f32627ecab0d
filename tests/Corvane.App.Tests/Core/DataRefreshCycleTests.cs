/*
 * Checks the order in which `DataRefreshCycle` serves its subscribers. The constructor subscribes
 * three, each adding its letter to `_served`, and announces the main scene; a test then decides
 * when the user logs in and how long the world runs.
 */
namespace Corvane.App.Tests.Core;

public sealed class DataRefreshCycleTests : CoreTest
{
    private readonly DataRefreshCycle _cycle;
    private string _served = "";

    public DataRefreshCycleTests()
    {
        World.Add(MainScene.Services());
        _cycle = DataRefreshCycle.Required;
        _cycle.SubscribeToDataRefresh(() => _served += "a", 0);
        _cycle.SubscribeToDataRefresh(() => _served += "b", 1);
        // The letter is added while the exception is being built, so "c" is recorded before the
        // throw.
        _cycle.SubscribeToDataRefresh(() => throw new InvalidOperationException(_served += "c"), 0);
        Switchboard.Required.AnnounceMainScene();
    }

    [Fact]
    public void After_the_warm_up_subscribers_take_turns_whatever_one_throws()
    {
        LogIn();
        World.Run(10);
        _cycle.QuickDataRefresh();
        World.Run(13);
        // After 23 seconds nobody has been served: the quick refresh asked for during the warm-up
        // has no effect.
        Assert.Equal("", _served);

        World.Run(18);

        // Turns continue after c's exception. b, subscribed with a delay of 1, misses one round
        // between its two turns, while a and c are served in each.
        Assert.Equal("cabcacab", _served);
        Assert.Contains("Data refresh faileld", AllLogged);
    }

    [Fact]
    public void Nobody_is_served_before_log_in_and_a_quick_pass_ignores_the_delays()
    {
        World.Run(40);
        LogIn();

        _cycle.QuickDataRefresh();
        World.Run(1);

        // The quick pass serves each subscriber once, and the exact text also proves that the 40
        // seconds before log-in served nobody.
        Assert.Equal("bca", _served);
    }

    private static void LogIn() => ServerDataManager.Required.currentUserProfile = new UserProfile { username = "ava" };
}
