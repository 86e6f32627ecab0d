using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>The check that the same write does not go out again and again within a few seconds.</summary>
public sealed class WriteStormTests
{
    private static readonly JObject Choice = JObject.Parse("""{"eventKey":"UpdateSelectionItem","type":"AvatarCosmetics","subType":"suits","selectionShortcode":"AC001"}""");

    /// <summary>By case: the sends of one write, their app times, and whether that is a storm.</summary>
    [Theory]
    [InlineData(10, 0.07f, true)]
    [InlineData(9, 0.07f, false)]
    [InlineData(12, 0.6f, false)]
    public void TheSameWriteSentTenTimesInFiveSecondsIsAStorm(int sends, float apart, bool storm)
    {
        var storms = new WriteStorms();
        for (var sent = 0; sent < sends; sent++)
        {
            storms.Sent("UpdateSelectionItem", Choice, sent * apart);
        }

        Assert.Equal(storm, storms.Take() is not null);
        Assert.Null(storms.Take());
    }

    [Fact]
    public void DifferentWritesAndReadsMakeNoStorm()
    {
        var storms = new WriteStorms();
        var read = JObject.Parse("""{"action":"getAllUserItems","userId":"ava"}""");
        for (var sent = 0; sent < 20; sent++)
        {
            var choice = (JObject)Choice.DeepClone();
            choice["selectionShortcode"] = $"AC00{sent % 5}";
            storms.Sent("UpdateSelectionItem", choice, sent * 0.05f);
            storms.Sent("getAllUserItems", read, sent * 0.05f);
        }

        Assert.Null(storms.Take());
    }
}
