/*
 * Checks the rules behind a team's own pages: rank ordinals, open spots, season XP, unread chat
 * messages, the order of members, expiry of requests, profile links, care point pages and the raid
 * ranking. Nearly all tests pass plain data to a static method and compare the answer. The expiry
 * test builds a TestWorld, because its dates are counted back from the current time. Raid and
 * Message at the end build the records for the ranking and chat tests.
 */
using AmityMessage;
using TeamDetails = Corvane.MobileApp.TeamDetails;

namespace Corvane.App.Tests.Teams;

public sealed class TeamHomeTests
{
    /// <summary>
    /// The moment the chat was last opened. Messages are placed relative to this fixed instant, so
    /// the result does not depend on the real clock.
    /// </summary>
    private static readonly DateTimeOffset Opened = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// 11, 12 and 13 take "th" in spite of their last digit, and so does 112; 21, 22 and 101 go by
    /// the last digit again.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(112, "112th")]
    public void RanksReadAsOrdinals(int rank, string expected) =>
        Assert.Equal(expected, HomeScreenTeamSectionDataSection.GetNumberWithPostfix(rank));

    /// <summary>
    /// A team has 12 places, so the open spots are 12 less the members. Each noun turns singular at
    /// exactly 1, and with no spot left the count gives way to "Full Team!".
    /// </summary>
    [Theory]
    [InlineData(1, "1 Member - 11 Spots Open!")]
    [InlineData(6, "6 Members - 6 Spots Open!")]
    [InlineData(11, "11 Members - 1 Spot Open!")]
    [InlineData(12, "12 Members - Full Team!")]
    public void TheMemberListsHeadingCountsMembersAndOpenSpots(int members, string expected) =>
        Assert.Equal(expected, TeamMembersView.Heading(members));

    /// <summary>Without the season's track known, a season counts as 3,000,000 XP; XP past it reads 100, not more.</summary>
    [Theory]
    [InlineData(1_500_000, 50)]
    [InlineData(2_999_999, 99)]
    [InlineData(3_198_000, 100)]
    [InlineData(0, 0)]
    public void SeasonXpIsAShareOfTheSeasonAndNeverMoreThanAll(float xp, int percent) => Assert.Equal(percent, TeamMemberCard.SeasonPercent(xp));

    [Fact]
    public void UnreadMessagesAreOthersStrictlyAfterTheOpeningAndThePreviewIsTheLastUntagged()
    {
        Message[] messages =
        [
            Message("ben", Opened, "at the opening"),
            Message("ava", Opened.AddMinutes(5), "my own"),
            Message("ben", Opened.AddMinutes(6), "newer"),
            Message("", Opened.AddMinutes(7), "from the gym", "gym"),
            Message("ava", Opened.AddMinutes(8), "my own, the newest"),
        ];

        // Two count: ben's "newer" and the gym's message. The one sent at the very moment of
        // opening does not, nor do ava's own. The gym's message is later than "newer" but carries
        // a tag, so it is counted and yet not previewed.
        Assert.Equal((2, "ben", "newer"), TeamChatManager.Unread(messages, Opened, "ava"));

        // Never opened: every message of the others counts; the member's own are never news to him, nor previewed.
        Assert.Equal((3, "ben", "newer"), TeamChatManager.Unread(messages, null, "ava"));
        // With nothing after the opening the preview is empty too, although older messages exist.
        Assert.Equal((0, "", ""), TeamChatManager.Unread(messages, Opened.AddHours(1), "ava"));
    }

    /// <summary>
    /// A key of -1 stands for a value that is not known. Only known keys change places with the
    /// direction; sorting by the number alone would put -1 first in ascending order, and reversing
    /// the whole comparison would bring the open spots to the front.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpenSpotsComeLastInEitherOrderAndMembersWithoutAKeyFollowTheKnownOnes(bool descending)
    {
        (bool Empty, double Key)[] cards = [(true, -1), (false, -1), (false, 300), (false, 100)];
        var sorted = cards.ToList();
        sorted.Sort((first, second) => TeamMembersView.Compare(first, second, descending));
        double[] known = descending ? [300, 100] : [100, 300];
        Assert.Equal([.. known.Select(key => (false, key)), (false, -1), (true, -1)], sorted);
    }

    /// <summary>
    /// The rows keep a day's distance on either side of 60 days, so the moments that pass between
    /// building the date and checking it cannot change the answer.
    /// </summary>
    [Theory]
    [InlineData(61, true)]
    [InlineData(59, false)]
    public void RequestsOlderThanSixtyDaysExpire(int daysAgo, bool expired)
    {
        using var world = new TestWorld();
        var date = new DateTimeOffset(Time.UtcNow).AddDays(-daysAgo).ToUnixTimeSeconds();
        Assert.Equal(expired, TeamInviteManagerView.IsTeamRequestExpired(date));
    }

    /// <summary>
    /// An unescaped slash would split the name into two segments and a question mark would begin a
    /// query. The dots need no escaping.
    /// </summary>
    [Fact]
    public void AMemberNameIsOnePathSegmentOfTheProfileLink() =>
        Assert.EndsWith("/member/a%2F..%3Fb%20c", TeamMembersView.ProfileLink("a/..?b c"), StringComparison.Ordinal);

    [Fact]
    public void CarePagesFollowTheOrderOfTheTeammatesListTheirNewestFirstAndTotalTheirWholePoints()
    {
        TeamCarePointItem[] items =
        [
            new() { userID = "b", carePointsEarned = 10.7f, date = 1 },
            new() { userID = "a", carePointsEarned = 5, date = 2 },
            new() { userID = "b", carePointsEarned = 2.2f, date = 3 },
        ];
        // "b" comes first because the list names that member first, not because of the points.
        // Within the page the newest date leads, 3 before 1, and 10.7 + 2.2 = 12.9 is shown as 12,
        // the fraction being dropped.
        var pages = CarePointsCollectionPopup.ByMember(items);
        Assert.Equal(["b", "a"], pages.Select(page => page[0].userID));
        Assert.Equal([3L, 1L], pages[0].Select(item => item.date));
        Assert.Equal(12, CarePointsCollectionPopup.PageTotal(pages[0]));
    }

    [Fact]
    public void TheContributionRankingSumsThisSeasonOnceForEachMember()
    {
        var packet = new TeamPacket
        {
            raidData = new()
            {
                ["a"] = new SpecificRaidsForPlayer
                {
                    specificRaids =
                    [
                        Raid(8, 120), Raid(8, 35), Raid(7, 500),
                    ],
                },
                ["b"] = new SpecificRaidsForPlayer { specificRaids = [Raid(8, 200)] },
            },
        };

        // Member "a" is named twice but ranked once, with 120 + 35 = 155; the 500 of season 7 are
        // left out. "c" has no raid data and still appears, with 0.
        var ranked = TeamMembersContributionView.Rank(["c", "a", "b", "a"], packet, season: 8);
        Assert.Equal([("b", 200f), ("a", 155f), ("c", 0f)], ranked.Select(rank => (rank.userId, rank.raidPoints)));
    }

    private static SpecificRaid Raid(int season, int points) =>
        new() { seasonNumber = season, raidData = new RaidData { raidPointsContributed = points } };

    /// <summary>
    /// Called without tags, the params array is empty and not null.
    /// </summary>
    private static Message Message(string userId, DateTimeOffset at, string text, params string[] tags) =>
        new() { userId = userId, createdAt = at, data = new Data { text = text }, tags = tags };

}
