using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>The check that the same write or read does not go out again and again within a few seconds.</summary>
public sealed class WriteStormTests
{
    private static readonly JObject Choice = JObject.Parse("""{"eventKey":"UpdateSelectionItem","type":"AvatarCosmetics","subType":"suits","selectionShortcode":"AC001"}""");
    private static readonly JObject Catalogue = JObject.Parse("""{"eventKey":"GetPurchasableItems"}""");

    /// <summary>By case: the sends of one write or read, their app times, and whether that is a storm.</summary>
    [Theory]
    [InlineData(10, 0.07f, true, false)]
    [InlineData(9, 0.07f, false, false)]
    [InlineData(12, 0.6f, false, false)]
    [InlineData(21, 0.05f, true, true)]
    [InlineData(12, 0.07f, false, true)]
    [InlineData(4, 1f, false, true)]
    public void TheSameWriteTenTimesOrReadTwentyTimesInFiveSecondsIsAStorm(int sends, float apart, bool storm, bool read)
    {
        var storms = new WriteStorms();
        var (name, body) = read ? ("GetPurchasableItems", Catalogue) : ("UpdateSelectionItem", Choice);
        for (var sent = 0; sent < sends; sent++)
        {
            storms.Sent(name, body, sent * apart);
        }

        Assert.Equal(storm, storms.Take() is not null);
        Assert.Null(storms.Take());
    }

    [Fact]
    public void DifferentWritesAndReadsMakeNoStorm()
    {
        var storms = new WriteStorms();
        for (var sent = 0; sent < 20; sent++)
        {
            var choice = (JObject)Choice.DeepClone();
            choice["selectionShortcode"] = $"AC00{sent % 5}";
            storms.Sent("UpdateSelectionItem", choice, sent * 0.05f);
            storms.Sent("getAllUserItems", JObject.Parse($$"""{"action":"getAllUserItems","userId":"member{{sent % 5}}"}"""), sent * 0.05f);
        }

        Assert.Null(storms.Take());
    }
}
