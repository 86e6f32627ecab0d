using Newtonsoft.Json.Linq;
using RaidHistory = Corvane.MobileApp.RaidHistory;
using TeamData = Corvane.MobileApp.TeamData;
using UserTeamDetails = Corvane.MobileApp.UserTeamDetails;

namespace Corvane.App.Tests.Teams;

public sealed class TeamRecordTests
{
    [Fact]
    public void RaidResultsAreSummedOverAllGroups()
    {
        var first = Entry("ava", points: 10, tokens: 2, month: 2);
        var team = new UserTeamDetails
        {
            userId = "ava",
            raidData = new()
            {
                teamRaidData = [[first, Entry("ben", 0, 0, 2), new() { playerId = "cy" }], [Entry("ava", 11, 9, 3)]],
            },
        };

        team.GetRaidPoint_MonthSession(month: 2, session: 5, out var inMonth, out var inSeason, "ava");

        Assert.Equal((2, 21, 7), (team.GetPlayerRaidTokens(), team.GetPlayerRaidPoints(), team.GetAverageTeamRaidPoint()));
        Assert.Equal((10, 21, 21), (inMonth, inSeason, team.GetTeamRaidPoints()));
        Assert.Equal(10, first.raidData?.raidPointsContributed);
        Assert.Null(new UserTeamDetails().GetListOfSessionID());
    }

    [Fact]
    public void ASessionIsAnsweredFromTheLowestSlotThatKnowsIt()
    {
        using var world = new TestWorld();
        world.Add(new RaidHistoryManager());
        RaidHistoryManager.SetRaidHistoryData(History("later"), 2);
        RaidHistoryManager.SetRaidHistoryData(History("earlier"), 0);

        Assert.True(RaidHistoryManager.GetTeamAndRaidSessionData("s1", out var team, out var session));
        Assert.Equal(("earlier", 40), (team?.teamId, session.points));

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
        var uploaded = new TeamData { badgeIcon = "-1" };

        Assert.Same(ours, uploaded.GetTeamIcon());
        Assert.Same(ours, uploaded.GetTeamIcon("ours"));
        Assert.Same(presets[5], uploaded.GetTeamIcon("theirs"));
        Assert.Same(presets[5], new TeamData { badgeIcon = "shield" }.GetTeamIcon());

        var cache = world.Add(new LocalFileCachingSystemController());
        cache.AddTeamImageToCache("theirs", Picture.Paint(7, 7, _ => { }));
        Assert.Equal(7, uploaded.GetTeamIcon("theirs")?.Width);
    }

    [Fact]
    public void DescriptionsLoseTheirEmojis() =>
        Assert.Equal("Lift daily", new TeamData { teamDescription = " Lift daily \U0001F4AA\u2728" }.TeamDescription);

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

        Assert.Equal(Enum.GetNames<TeamBoostType>(), icons.Select(item => item.shortCode));
        Assert.All(icons, item => Assert.NotNull(item.sprite?.ImageFor(32)));
        Assert.Equal(icons.Count, icons.Select(item => item.sprite).Distinct().Count());
        Assert.Null(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.None));
        Assert.NotNull(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.BlueArrowUp)?.ImageFor(32));
        Assert.NotNull(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.RedArrowDown)?.ImageFor(32));
    }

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

    private static ModelDataResponse<RaidHistory> History(string teamId) => ModelDataResponse<RaidHistory>.Success(new()
    {
        raidHistory = JArray.Parse($$"""
            [{ "teamDetails": { "teamId": "{{teamId}}" },
               "raidData": { "teamRaidData": [
                 { "playerId": "ava", "raidData": { "sessions": [{ "sessionId": "s1", "points": 40 }] } }] } }]
            """),
    });
}
