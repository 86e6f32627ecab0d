/*
 * Tests the cache that keeps each champion's level and card count from falling when the server
 * reports less than was seen before. Merge sends one reported standing for AA04 through
 * ProcessCharacterCardCountItems and returns what the app would show. The tests then look at the
 * cache file and at the roster uploads to see what was stored and sent. The order matters: LogIn
 * ties the cache to a member, and the first Merge fills it for the second to be compared with.
 */
namespace Corvane.App.Tests.Cards;

public sealed class RosterCacheTests : CardTest
{
    private const string CacheFile = ChampionRosterCacheSystemController.ChampionRosterCacheFileName;

    [Theory]
    [InlineData(5, 20, 3, 7, 5, 20, 7, true)]
    [InlineData(3, 6, 4, 10, 4, 10, 5, true)]
    [InlineData(6, 3, 6, 3, 6, 21, 10, true)]
    [InlineData(1, 0, 1, 0, 1, 1, 2, true)]
    [InlineData(4, 12, 4, 12, 4, 12, 5, false)]
    public void CountsNeverFallAndADifferenceIsUploaded(
        int cachedLevel, int cachedCards, int reportedLevel, int reportedCards, int level, int cards, int target, bool uploads)
    {
        LogIn();
        // With nothing cached yet the reported counts pass through as they are, even 3 cards at
        // level 6.
        Assert.Equal((cachedLevel, cachedCards), Merge(cachedLevel, cachedCards).Standing);
        var uploadsBefore = BackEnd.Received(RosterUpload).Count;

        Assert.Equal(((level, cards), target), Merge(reportedLevel, reportedCards));

        Assert.Equal(uploads ? 1 : 0, BackEnd.Received(RosterUpload).Count - uploadsBefore);
        // In the row without a new upload, the last record is the one from the first merge, and it
        // must already hold the same standing.
        var record = BackEnd.Received(RosterUpload)[^1]["newValue"]?[0];
        Assert.Equal((level, cards), ((int?)record?["unitLevel"], (int?)record?["unitCardCount"]));
    }

    [Theory]
    [InlineData(Ava, 5)]
    [InlineData("ben", 2)]
    public void TheFileOutlivesARestartForItsOwnMemberOnly(string nextMember, int level)
    {
        LogIn();
        Merge(5, 20);
        Assert.Equal(
            """{"userId":"ava","champions":[{"shortCode":"AA04","level":5,"upgradeCardCount":20,"upgradeCardsNeededForNextUpgrade":7}]}""",
            Platform.Files.ReadText(CacheFile));

        RestartAs(nextMember);
        LogIn();

        // The report is level 2, so a 5 can come from nowhere but the file written before the
        // restart. For ben the file belongs to somebody else and is not used.
        Assert.Equal(level, Merge(2, 2).Standing.Level);
    }

    [Fact]
    public void CountsThatComeBeforeTheNextMembersProfileMeetNoCache()
    {
        LogIn();
        Merge(5, 20);
        var (file, uploads) = (Platform.Files.ReadText(CacheFile), BackEnd.Received(RosterUpload).Count);
        // The logged-in id changes while the loaded profile still belongs to the previous member.
        // Merging now would mix two members' counts, so the report passes through and neither the
        // file nor the server is touched.
        Hub.LoggedInUserId = "ben";

        Assert.Equal((2, 3), Merge(2, 3).Standing);
        Assert.Equal((file, uploads), (Platform.Files.ReadText(CacheFile), BackEnd.Received(RosterUpload).Count));
    }

    [Theory]
    [InlineData("""{"userId":"ava","champ""")]
    [InlineData("""{"userId":"ava","champions":null}""")]
    [InlineData("""{"userId":"ava","champions":[null]}""")]
    public void ADamagedFileCountsAsEmpty(string text)
    {
        Platform.Files.WriteText(CacheFile, text);
        LogIn();

        Assert.Equal(((4, 2), 5), Merge(4, 2));
    }

    private ((int Level, int Cards) Standing, int Target) Merge(int level, int cards)
    {
        var merged = Assert.Single(ChampionRosterCacheSystemController.Required.ProcessCharacterCardCountItems(
            [new() { unitID = "AA04", cardLevel = level, totalCardCount = cards }]));
        // Settle runs before returning, since callers go on to compare the uploads and the file.
        Settle();
        return (((int)(merged.cardLevel ?? 0), (int)(merged.totalCardCount ?? 0)), (int)(merged.countTarget ?? 0));
    }
}
