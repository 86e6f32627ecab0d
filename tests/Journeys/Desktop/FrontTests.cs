using Corvane.Desktop;

namespace Corvane.Journeys;

/// <summary>When the desktop tells the app that it left the front and came back, as a phone put down and picked up does.</summary>
public sealed class FrontTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void AWindowLeftAloneIsPutDownAndTheFirstTouchPicksItUp()
    {
        List<bool> heard = [];
        var front = new Front(heard.Add);
        front.Saw(input: false, idle: 30, sinceInputBefore: 30);
        Assert.Empty(heard);

        front.Saw(input: false, idle: Front.AwayAfter, sinceInputBefore: Front.AwayAfter);
        front.Saw(input: false, idle: Front.AwayAfter + 100, sinceInputBefore: Front.AwayAfter + 100);
        Assert.Equal([false], heard);

        front.Saw(input: true, idle: 0, sinceInputBefore: Front.AwayAfter + 101);
        Assert.Equal([false, true], heard);

        // Touches that follow one another closely change nothing.
        front.Saw(input: true, idle: 0, sinceInputBefore: 2);
        front.Saw(input: false, idle: Frame, sinceInputBefore: Frame);
        Assert.Equal([false, true], heard);
    }

    /// <summary>A window that dozed while nothing changed did not step in the while; its first touch is a return all the same.</summary>
    [Fact]
    public void ATouchAfterADozeIsAReturn()
    {
        List<bool> heard = [];
        var front = new Front(heard.Add);
        front.Saw(input: false, idle: 1, sinceInputBefore: 1);
        front.Saw(input: true, idle: 0, sinceInputBefore: Front.AwayAfter + 5);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void AHiddenWindowIsAwayUntilItShowsWhateverTouchesIt()
    {
        List<bool> heard = [];
        var front = new Front(heard.Add);
        front.Shown(false);
        front.Saw(input: true, idle: 0, sinceInputBefore: Front.AwayAfter + 5);
        front.Focused(false);
        front.Focused(true);
        Assert.Equal([false], heard);

        front.Shown(true);
        Assert.Equal([false, true], heard);

        // The window's own focus goes and comes as it always did.
        front.Focused(false);
        front.Focused(true);
        Assert.Equal([false, true, false, true], heard);
    }
}
