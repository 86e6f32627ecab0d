/*
 * Pins down how a GeneralJSONDataHolder reads values by path and by root, giving the caller's
 * default for what it cannot read.
 */
namespace Corvane.App.Tests.ServerData;

public sealed class GeneralJSONDataHolderTests
{
    [Theory]
    [InlineData("sets[1].reps", 12)]
    [InlineData("up", 8)]
    [InlineData("down", 6)]
    [InlineData("text", -1)]
    [InlineData("huge", -1)]
    [InlineData("sets", -1)]
    [InlineData("sets[5].reps", -1)]
    [InlineData("sets[", -1)]
    public void AnIntegerLookupRoundsFloatsAndMissesQuietly(string path, int expected)
    {
        // A half goes to the even neighbour: 7.5 gives 8 and 6.5 gives 6. Quoted "3" is not
        // converted, and 99999999999 does not fit an int.
        var holder = new GeneralJSONDataHolder(
            """{ "sets": [{}, { "reps": 12 }], "up": 7.5, "down": 6.5, "text": "3", "huge": 99999999999 }""");

        Assert.Equal(expected, holder.GetValueAtPath(path, -1));
    }

    [Theory]
    [InlineData("""[{ "a": 1 }, { "a": 2 }]""", 2, 2)]
    [InlineData("""[{ "a": 1 }, 5, { "a": 3 }]""", 1, 0)]
    [InlineData("not json", 0, 0)]
    public void AnArrayGivesARootForEachLeadingObject(string json, int roots, int valueInSecondRoot)
    {
        // Roots stop at the first element that is no object: the 5 leaves one root, and root 1
        // gives the default 0, not 3.
        var holder = new GeneralJSONDataHolder(json);

        Assert.Equal((roots, valueInSecondRoot), (holder.RootArrayLength(), holder.GetValueAtPath("a", 0, rootIndex: 1)));
    }
}
