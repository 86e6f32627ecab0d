using Corvane.Desktop;
using Novelty = Corvane.Desktop.LookNovelty;

namespace Corvane.Journeys;

/// <summary>
/// What a frame lets the looks drawn ahead start: a look that home or the chest needs in whatever the frame leaves, any
/// other only what is expected to end in that time, or anything once the screen is still.
/// </summary>
public sealed class LookPaceTests
{
    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    public static TheoryData<string, bool[], LookNovelty, bool, double, double, bool> Cases => new()
    {
        // Untimed, a look is taken to fit, but for a new kind, which takes the driver's own programs.
        { "an untimed new program, in a frame that drew", [true], Novelty.Program, false, 0, 3.5, true },
        { "a new kind, in a frame that drew", [true], Novelty.Kind, false, 0, 12, false },
        { "a near new kind, in a frame that drew", [true], Novelty.Kind, true, 0, 0.5, true },
        { "a known look, first in a frame that drew", [true], Novelty.None, false, 0, 3.5, true },
        { "a known look once the frame's spare time is spent", [true], Novelty.None, false, 3.5, 3.5, false },
        { "a near look once the frame's spare time is spent", [true], Novelty.None, true, 3.5, 3.5, false },
        { "a known look once the budget is spent, in a frame that left more", [true], Novelty.None, false, 4, 12, false },
        { "a near look once the budget is spent", [false, false], Novelty.None, true, 4, 12, false },
        { "a frame that drew leaves nothing", [true], Novelty.None, true, 0, 0, false },
        { "one frame that drew nothing is not yet still", [true, false], Novelty.Kind, false, 0, 12, false },
        { "a new kind, once the screen is still", [false, false], Novelty.Kind, false, 0, 4, true },
        { "a still frame still keeps to its budget", [false, false], Novelty.Program, false, 4, 12, false },
        { "a frame that draws ends the stillness", [false, false, false, true], Novelty.Kind, false, 0, 12, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFrameStartsOnlyWhatFitsOrIsNeededSoon(string what, bool[] framesDrew, LookNovelty novelty, bool near, double spent, double spare, bool starts)
    {
        var pace = new LookPace();
        Array.ForEach(framesDrew, pace.Frame);
        Assert.True(starts == pace.MayStart(novelty, near, Ms(spent), Ms(spare)), what);
    }

    /// <summary>What a look took is what the next of its novelty is expected to take, the latest times weighing most; a near look is not held back by it.</summary>
    [Fact]
    public void TimedLooksSetWhatFits()
    {
        var pace = new LookPace();
        pace.Frame(drew: true);

        // New programs as quick as a driver on a graphics card makes them fit; one that fits what the frame left may end
        // past the budget, which only bounds when looks start.
        pace.Took(Novelty.Program, Ms(5));
        Assert.True(pace.MayStart(Novelty.Program, near: false, Ms(0), Ms(6)));
        Assert.False(pace.MayStart(Novelty.Program, near: false, Ms(0), Ms(3.5)));
        Assert.True(pace.MayStart(Novelty.Program, near: true, Ms(0), Ms(3.5)));

        // A look of 2 ms leaves no room for another in 3.5 ms.
        pace.Took(Novelty.None, Ms(2));
        Assert.True(pace.MayStart(Novelty.None, near: false, Ms(1), Ms(3.5)));
        Assert.False(pace.MayStart(Novelty.None, near: false, Ms(2), Ms(3.5)));

        // One long new program moves the expectation a quarter of the way.
        pace.Took(Novelty.Program, Ms(45));
        Assert.Equal(Ms(15), pace.Expected(Novelty.Program));
        Assert.False(pace.MayStart(Novelty.Program, near: false, Ms(0), Ms(12)));

        // A new kind comes once: its time says nothing of the next.
        pace.Took(Novelty.Kind, Ms(1));
        Assert.False(pace.MayStart(Novelty.Kind, near: false, Ms(0), Ms(12)));
    }

    /// <summary>
    /// The near looks come first, in the book's order, then the rest in theirs; the start's are never offered, and a near
    /// look the book does not hold is passed over. Merged books keep a look near where either had it so.
    /// </summary>
    [Fact]
    public void NearLooksComeFirstAndSurviveAMerge()
    {
        Look Draw(int mode) => new(
            LookKind.Draw, -1, new LookTarget(0x8058, 0, 0, 0, Screen: false), null, mode, 0, [], [], 15, [], [], [], [], [], []);
        var book = new LookBook { Looks = [.. Enumerable.Range(0, 8).Select(Draw)], StartLooks = 2, Near = [6, 3, 1, 3, 40] };
        Assert.Equal([3, 6, 2, 4, 5, 7], LookPace.Order(book));

        // The other book's near looks are one the first holds (mode 4) and one it lacks (mode 9).
        var other = new LookBook { Looks = [Draw(9), Draw(4), Draw(5)], Near = [0, 1] };
        book.Add(other);
        Assert.Equal(9, book.Looks.Count);
        Assert.Equal([6, 3, 1, 3, 40, 8, 4], book.Near);
        Assert.Equal([3, 4, 6, 8, 2, 5, 7], LookPace.Order(book));
    }
}
