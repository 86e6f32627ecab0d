/*
 * Checks the sums and look-ups over a team's raid data, which is a list of groups of player
 * entries. Most tests use the one team read below, whose gaps (a null group, a null entry, a
 * player without raid data) must be passed over. The others read small records of their own to try
 * the choice of team, the raid history and the debug row.
 */
using static VerrickIntegration.Tests.RecordTests;

namespace VerrickIntegration.Tests;

public class TeamTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test may change the team without
    /// touching the others. ann stands in two groups, which tells a sum from a first match.
    /// </summary>
    private readonly UserTeamDetails team = Read<UserTeamDetails>("""
        {'userId':'ann','raidData':{'teamRaidData':[
          [{'playerId':'ann','raidData':{'raidTokens':1,'fragmentsContributed':2,'raidPointsContributed':10,'sessions':[
             {'sessionId':'a','seasonNumber':5,'monthNumber':2,'pointsDelta':10},
             {'sessionId':'b','seasonNumber':5,'monthNumber':3,'pointsDelta':4},
             {'sessionId':'c','seasonNumber':4,'monthNumber':2,'pointsDelta':7}]}},
           {'playerId':'bob','raidData':{'raidPointsContributed':2,'sessions':[
             {'sessionId':'d','seasonNumber':5,'monthNumber':2,'pointsDelta':100}]}}],
          null,
          [null,{'playerId':'eve'},
           {'playerId':'ann','raidData':{'raidTokens':9,'fragmentsContributed':3,'raidPointsContributed':5}}]]}}
        """);

    [Fact]
    public void SumsSpanTheGroupsAndLeaveTheEntriesAlone()
    {
        // ann's fragments are 2 + 3 and her points 10 + 5, but her tokens are the 1 of her first
        // entry, not 10.
        Assert.Equal((5, 15, 1), (team.GetPlayerFragmentCount(), team.GetPlayerRaidPoints(), team.GetPlayerRaidTokens()));
        // The team's points are 10 + 2 + 5 = 17, and the average, 17 / 3, is cut to 5.
        Assert.Equal((5, 17, 5), (team.GetTeamFragmentCount(), team.GetTeamRaidPoints(), team.GetAverageTeamRaidPoint()));
        Assert.Equal(["a", "b", "c", "d"], team.GetListOfSessionID());

        // The player's points stay at 15 without the data, so they come from what the earlier call
        // kept; this step depends on that call. The average and the session list do follow the
        // data.
        team.raidData = null;
        Assert.Equal((15, 0), (team.GetPlayerRaidPoints(), team.GetAverageTeamRaidPoint()));
        Assert.Null(team.GetListOfSessionID());
    }

    /// <summary>
    /// The month counts only within its season: session c is of month 2 but season 4, so ann has 10
    /// and not 17. The season adds b's 4. An empty player means everyone, which adds bob's 100.
    /// </summary>
    [Theory]
    [InlineData("ann", 10, 14)]
    [InlineData("", 110, 114)]
    public void PointsAreCountedByMonthAndSeason(string player, int month, int season)
    {
        team.GetRaidPoint_MonthSession(2, 5, out var monthPoints, out var seasonPoints, player);

        Assert.Equal((month, season), (monthPoints, seasonPoints));
    }

    /// <summary>
    /// Without teamDetails the answer is empty even if currentTeam is set. With them their own
    /// teamId comes first, and currentTeam fills in when it is missing.
    /// </summary>
    [Theory]
    [InlineData("{'currentTeam':'T1'}", "")]
    [InlineData("{'teamDetails':{'teamId':''}}", "")]
    [InlineData("{'currentTeam':'T1','teamDetails':{}}", "T1")]
    [InlineData("{'currentTeam':'T1','teamDetails':{'teamId':'T2'}}", "T2")]
    public void TheCurrentTeamNeedsTeamDetails(string json, string id) =>
        Assert.Equal(id, Read<UserTeamDetails>(json).GetCurrentTeam());

    [Fact]
    public void HistoryFindsAnyPlayersSession()
    {
        // Here teamRaidData lists the entries directly, without groups, and the player's id is a
        // number. The session is in the second raid, so the search must go on past the empty first
        // one.
        var history = Read<RaidHistory>("""
            {'raidHistory':[
              {'teamDetails':{'teamName':'Old'},'raidData':{'teamRaidData':[]}},
              {'teamDetails':{'teamName':'New'},'raidData':{'teamRaidData':[
                {'playerId':42,'raidData':{'sessions':[{'sessionId':'s','points':8}]}}]}}]}
            """);

        Assert.Equal(8, history.GetRaidSessionData("s")?.points);
        Assert.True(history.GetTeamAndRaidSessionData("s", out var details, out _));
        // The team returned is that of the raid holding the session, not the first in the history.
        Assert.Equal("New", details?.teamName);
        Assert.Null(history.GetRaidSessionData("other"));
    }

    [Fact]
    public void ARaidLookUpAndItsDebugRowPassOverWhatADocumentLeftOut()
    {
        // The null session comes before the wanted one, so a look-up that did not skip it would
        // fail on the way.
        var entry = Read<RaidDataEntry>("""
            {'playerId':'ann','raidData':{'raidTokens':12,'lastRaidDate':9,'sessions':[null,{'sessionId':'s','points':3}]}}
            """);

        Assert.Equal(3, entry.raidData?.GetRaidSessionData("s")?.points);
        Assert.Null(entry.raidData?.GetRaidSessionData("t"));
        // The arguments are column widths; each value is padded on the right and one space
        // separates the columns. Counts that were left out show as 0.
        Assert.Equal("ann   12  0   0   9", entry.DebugOutput(5, 3, 3, 3, 1));
        // Without raid data the columns are blank, not 0: widths 3 + 1 + 1 + 1 + 1 and four
        // separators make 11 characters, 8 of them after the name.
        Assert.Equal("eve" + new string(' ', 8), new RaidDataEntry { playerId = "eve" }.DebugOutput(3, 1, 1, 1, 1));
    }
}
