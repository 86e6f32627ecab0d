/*
 * Checks what team records work out from the data they hold: raid sums, lookup of past raid
 * sessions, the team's icon, descriptions freed of emoji, and the texts and pictures of boosts.
 * Entry and History build the raid data for the first two tests. The session and icon tests also
 * rely on state outside the record, so they add the RaidHistoryManager, TeamViewController or
 * image cache to a TestWorld before asking. The others need no world.
 */
using Newtonsoft.Json.Linq;
using RaidHistory = Corvane.MobileApp.RaidHistory;
using TeamData = Corvane.MobileApp.TeamData;
using EmojiFreeText = Corvane.MobileApp.EmojiFreeText;
using UserTeamDetails = Corvane.MobileApp.UserTeamDetails;

namespace Corvane.App.Tests.Teams;

public sealed class TeamRecordTests
{
    [Fact]
    public void RaidResultsAreSummedOverAllGroups()
    {
        var first = Entry("ava", points: 10, tokens: 2, month: 2);
        // Two groups with "ava" in both, so a sum over one group alone would fall short. "cy" has
        // no raidData, which the sums must bear.
        var team = new UserTeamDetails
        {
            userId = "ava",
            raidData = new()
            {
                teamRaidData = [[first, Entry("ben", 0, 0, 2), new() { playerId = "cy" }], [Entry("ava", 11, 9, 3)]],
            },
        };

        // Both of ava's sessions are in season 5 but only one is in month 2, hence 10 for the
        // month and 10 + 11 = 21 for the season.
        team.GetRaidPoint_MonthSession(month: 2, session: 5, out var inMonth, out var inSeason, "ava");

        // Her points add up over the groups while the tokens read 2, the number in her first
        // entry. The average divides 21 by three players, not by four entries: ava counts once,
        // and cy counts although there is no raid data.
        Assert.Equal((2, 21, 7), (team.GetPlayerRaidTokens(), team.GetPlayerRaidPoints(), team.GetAverageTeamRaidPoint()));
        Assert.Equal((10, 21, 21), (inMonth, inSeason, team.GetTeamRaidPoints()));
        // Summing must not write into the records: the first entry still holds its own 10.
        Assert.Equal(10, first.raidData?.raidPointsContributed);
        Assert.Null(new UserTeamDetails().GetListOfSessionID());
    }

    [Fact]
    public void ASessionIsAnsweredFromTheLowestSlotThatKnowsIt()
    {
        using var world = new TestWorld();
        world.Add(new RaidHistoryManager());
        // Slot 2 is filled before slot 0, so the answer "earlier" shows that the slot number
        // decides and not the order of filling.
        RaidHistoryManager.SetRaidHistoryData(History("later"), 2);
        RaidHistoryManager.SetRaidHistoryData(History("earlier"), 0);

        Assert.True(RaidHistoryManager.GetTeamAndRaidSessionData("s1", out var team, out var session));
        Assert.Equal(("earlier", 40), (team?.teamId, session.points));

        // A failed response empties its slot instead of leaving the old history there, so the
        // search goes on to slot 2.
        RaidHistoryManager.SetRaidHistoryData(ModelDataResponse<RaidHistory>.Failure("400", "", ""), 0);
        RaidHistoryManager.GetTeamAndRaidSessionData("s1", out team, out _);
        Assert.Equal("later", team?.teamId);
        Assert.False(RaidHistoryManager.GetTeamAndRaidSessionData("s2", out _, out _));
    }

    [Fact]
    public void AnotherTeamNeverWearsOurUploadedIcon()
    {
        using var world = new TestWorld();
        var presets = Pictures.Numbered("teams");
        var ours = Pictures.Get("logo");
        world.Add(new TeamViewController { myTeam = new() { teamDetails = new() { teamId = "ours", customIcon = ours } } });
        // With the badge "-1" the icon is the team's uploaded picture. Asked without an id or with
        // our own team's id, the record answers with myTeam's customIcon.
        var uploaded = new TeamData { badgeIcon = "-1" };

        Assert.Same(ours, uploaded.GetTeamIcon());
        Assert.Same(ours, uploaded.GetTeamIcon("ours"));
        // Their uploaded picture is not at hand yet, so preset 5 stands in; showing ours would be
        // wrong. A badge that is not a number, such as "shield", gets the same preset.
        Assert.Same(presets[5], uploaded.GetTeamIcon("theirs"));
        Assert.Same(presets[5], new TeamData { badgeIcon = "shield" }.GetTeamIcon());

        var cache = world.Add(new LocalFileCachingSystemController());
        // The width of 7 is the mark by which the cached picture is recognised below.
        cache.AddTeamImageToCache("theirs", Picture.Paint(7, 7, _ => { }));
        Assert.Equal(7, uploaded.GetTeamIcon("theirs")?.Width);
    }

    /// <summary>
    /// Each emoji goes whole, with its selectors, joined pieces, skin tone or tags, and the blank beside it: nothing
    /// invisible and no doubled blank is left in what is stored.
    /// </summary>
    [Theory]
    [InlineData(" Lift daily \U0001F4AA\u2728", "Lift daily")]
    [InlineData(
        "\U0001F525\U0001F4AA Early birds \U0001F426 with heavy wings \U0001F985. Three workouts a week, no excuses! "
        + "\U0001F3CB\uFE0F\u200D\u2640\uFE0F\U0001F3CB\uFE0F\u200D\u2640\uFE0F",
        "Early birds with heavy wings. Three workouts a week, no excuses!")]
    [InlineData("Hi \U0001F44B\U0001F3FD team, go \U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F!", "Hi team, go!")]
    [InlineData("Row \u2764\uFE0F and run #\uFE0F\u20E3 1", "Row and run 1")]
    [InlineData("Caf\u00E9 crew  of\u200D five", "Caf\u00E9 crew of five")]
    [InlineData("\U0001F525\U0001F525", "")]
    public void DescriptionsLoseTheirEmojisWhole(string typed, string stored)
    {
        // The typed text goes in through teamDescription and comes out cleaned through
        // TeamDescription. Accented letters stay, and so does a plain digit: "#" goes with its
        // keycap signs while the "1" after it is kept. A joiner next to ordinary letters is
        // removed as well.
        var description = new TeamData { teamDescription = typed }.TeamDescription;
        Assert.Equal(stored, description);
        Assert.False(EmojiFreeText.HoldsLeftovers(description));
    }

    /// <summary>
    /// Traces are a doubled blank, a blank before a full stop, and selectors or joiners (U+FE0F,
    /// U+200D) with no emoji to belong to. A complete emoji is no leftover, though it contains the
    /// same invisible characters.
    /// </summary>
    [Theory]
    [InlineData("Early birds  with heavy wings .", true)]
    [InlineData("no excuses! \uFE0F\u200D\uFE0F", true)]
    [InlineData("Iron Ravens \U0001F3CB\uFE0F\u200D\u2640\uFE0F", false)]
    [InlineData("Iron Ravens", false)]
    public void LeftoversOfAnEmojiTakenOutPieceByPieceAreFound(string stored, bool found) =>
        Assert.Equal(found, EmojiFreeText.HoldsLeftovers(stored));

    /// <summary>The form's warning that emoji are left out shows for emoji, or their pieces, and never for blanks alone.</summary>
    [Theory]
    [InlineData("   ", false)]
    [InlineData("Early  birds ", false)]
    [InlineData("Early birds \U0001F426", true)]
    [InlineData("no excuses! \uFE0F", true)]
    public void OnlyAnEmojiOrItsPiecesCountAsEmoji(string typed, bool held) =>
        Assert.Equal(held, EmojiFreeText.HoldsEmoji(typed));

    /// <summary>
    /// The type is matched without regard to case or outer blanks. A multiplier is rounded to two
    /// decimals. A reduction's value is the share that remains, so 0.75 reads as 25 percent off.
    /// "Level Down" shows no number, and an unknown type reads "N/A".
    /// </summary>
    [Theory]
    [InlineData(" MULTIPLIER ", 2.456, "Multiplier x2.46")]
    [InlineData("Reduction", 0.75, "25% Reduction")]
    [InlineData("Reduction", 0.9, "10% Reduction")]
    [InlineData("LevelUp", 4, "Level up to 4")]
    [InlineData("LevelDown", -1, "Level Down")]
    [InlineData("Sideways", 1, "N/A")]
    public void BoostEffects(string effectType, float value, string sentence) =>
        Assert.Equal(sentence, new TeamBoostDataModel { effectType = effectType, effectValue = value }.GetEffectString(false));

    [Fact]
    public void EveryBoostAndArrowHasItsOwnDrawnIcon()
    {
        var icons = TeamBoostDataManager.Shipped();

        // Names and order both have to match the enum, so a new boost type needs an icon at the
        // same position.
        Assert.Equal(Enum.GetNames<TeamBoostType>(), icons.Select(item => item.shortCode));
        Assert.All(icons, item => Assert.NotNull(item.sprite?.ImageFor(32)));
        // Two boosts sharing one picture would make the distinct count smaller than the list.
        Assert.Equal(icons.Count, icons.Select(item => item.sprite).Distinct().Count());
        Assert.Null(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.None));
        Assert.NotNull(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.BlueArrowUp)?.ImageFor(32));
        Assert.NotNull(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.RedArrowDown)?.ImageFor(32));
    }

    /// <summary>
    /// The same points go into the player's total and into a single session of season 5, so sums by
    /// player and sums by month can be compared.
    /// </summary>
    private static RaidDataEntry Entry(string player, int points, int tokens, int month) => new()
    {
        playerId = player,
        raidData = new RaidData
        {
            raidPointsContributed = points,
            raidTokens = tokens,
            sessions = [new() { pointsDelta = points, seasonNumber = 5, monthNumber = month }],
        },
    };

    /// <summary>
    /// Every history built here holds session "s1" with 40 points, so only the team id tells which
    /// slot answered. In this raw string single braces belong to the JSON and doubled ones insert
    /// the id.
    /// </summary>
    private static ModelDataResponse<RaidHistory> History(string teamId) => ModelDataResponse<RaidHistory>.Success(new()
    {
        raidHistory = JArray.Parse($$"""
            [{ "teamDetails": { "teamId": "{{teamId}}" },
               "raidData": { "teamRaidData": [
                 { "playerId": "ava", "raidData": { "sessions": [{ "sessionId": "s1", "points": 40 }] } }] } }]
            """),
    });
}
