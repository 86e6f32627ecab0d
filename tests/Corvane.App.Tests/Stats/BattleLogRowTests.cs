/*
 * Feeds battle records to one row of the battle log and reads back its labels, marks and replay
 * button. The constructor logs a member in and builds the compact row, which each test then fills
 * through SetupForBattleLogInfo. Raid battles take a second path: their details come from the
 * static RaidHistoryManager, found by session id, so the history must be stored and the id set
 * before the row is filled.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Stats;

public sealed class BattleLogRowTests : IDisposable
{
    private readonly GymFixture _gym = new();
    private readonly StatsViewBattleLogSessionItemController _row;

    public BattleLogRowTests()
    {
        _gym.LogIn("ava");
        _gym.World.Show(BattleLogRowLayout.Build(full: false, out _row));
    }

    public void Dispose()
    {
        // The history is static and outlives the fixture. Left in place, it could turn a later
        // test's row into a raid battle.
        RaidHistoryManager.SetRaidHistoryData(null, RaidHistoryManager.BattleLogSlot);
        _gym.Dispose();
    }

    /// <summary>
    /// Equal scores set both isVictory and isADraw here, and the draw has to win: 120 to 120 reads
    /// "TIE". Zero trophies carry a plus sign.
    /// </summary>
    [Theory]
    [InlineData(120, 120, 0, "TIE", "+0")]
    [InlineData(130, 120, 30, "VICTORY", "+30")]
    [InlineData(110, 120, -3, "DEFEAT", "-3")]
    public void TheOutcomeAndTrophiesReadAsTheScoresSay(int own, int theirs, int trophies, string header, string change)
    {
        _row.SetupForBattleLogInfo(new StatsViewBattleLogDataInfo
        {
            playerScore = own,
            opponentScore = theirs,
            isVictory = own >= theirs,
            isADraw = own == theirs,
            trophyChangeCount = trophies,
        });
        Assert.Equal((header, change), (_row.victoryLabel.Text, _row.trophyChangeLabel.Text));
        // No record here has a video address, so there is nothing to replay.
        Assert.False(_row.replayButton.Object.IsActive);
    }

    [Theory]
    [InlineData(3, 7, 125, "+7", "125")]
    [InlineData(3, -3, 125, "-3", "125")]
    [InlineData(2, 0, 1250, "+0", "1250")]
    public void ARaidBattleShowsThePointsThatTheServerBooked(int month, int delta, int points, string earned, string reached)
    {
        // Two levels are called "raidData": the outer one holds the team's members, the inner one
        // a member's sessions. The names and nesting must match what the row reads, or the session
        // is not found.
        var raid = new JObject
        {
            ["teamDetails"] = new JObject { ["teamName"] = "Iron Ravens", ["teamData"] = new JObject { ["badgeIcon"] = "2" } },
            ["raidData"] = new JObject
            {
                ["teamRaidData"] = new JArray(new JObject
                {
                    ["playerId"] = "me",
                    ["raidData"] = new JObject
                    {
                        ["sessions"] = new JArray(new JObject
                        {
                            ["sessionId"] = "raid",
                            ["monthNumber"] = month,
                            ["pointsDelta"] = delta,
                            ["points"] = points,
                            ["seasonNumber"] = 0,
                            ["maxBattleNumber"] = 0,
                            ["battleNumber"] = 1,
                        }),
                    },
                }),
            },
        };
        RaidHistoryManager.SetRaidHistoryData(
            ModelDataResponse<Corvane.MobileApp.RaidHistory>.Success(new Corvane.MobileApp.RaidHistory { raidHistory = [raid] }), RaidHistoryManager.BattleLogSlot);

        // The id matches the "sessionId" above. It comes first because filling the row decides
        // between an ordinary battle and a raid.
        _row.SetupSessionID("raid");
        _row.SetupForBattleLogInfo(new StatsViewBattleLogDataInfo { videoUrl = "https://example.com/replay" });
        Assert.Equal(StatsViewBattleLogSessionItemController.enumState.ArenaRaid, _row.GetCurrentState());
        Assert.Equal((earned, reached), (_row.textArenaRaidPointsEarned?.Text, _row.textArenaChallengerReachedValue?.Text));
        // The record holds 0 for both the season and the battle maximum, which the row shows as
        // season 8 and 3 battles.
        Assert.Equal($"Season 8 - Month {month} - Battle 1 of 3", _row.textArenaRaidInfo?.Text);
        // The value's width is 15 units a digit up to three digits, so "125" and "1250" both get
        // 45.
        Assert.Equal(15 * Math.Min(reached.Length, 3), _row.textArenaChallengerReachedValue?.Object.Width);
        Assert.True(_row.replayButton.Object.IsActive);
    }

    [Fact]
    public void AFeedRecordShowsItsOwnTotalsWithTheMembersPersonalBests()
    {
        // Only some figures are set, and the rest must read as zero, as in "Punches/Slices: 0".
        // The two personal bests are combined as flags in one value.
        _row.SetupForBattleLogInfo(new StatsViewBattleLogDataInfo
        {
            amFeedItem = true,
            totalSets = 24,
            totalReps = 262,
            unitsDeployed = 100,
            totalWeight = 41_250,
            totalWork = -1,
            playerCrystalsDestroyed = 1,
            personalBest = PostBattleBattleLogView.EnumPersonalBest.is_totalvolumePersonalBest | PostBattleBattleLogView.EnumPersonalBest.is_repcountPersonalBest,
        });
        var own = _row.leftSideSubSection!.lowerStatsTextGroup;
        // A hidden line is read as an empty text, which keeps the index of each line the same as
        // that of its mark.
        string[] texts = [.. own.textLowerExtraDetails.Select(line => line.Object.IsActive ? line.textStats.PlainText : "")];
        Assert.Equal(["Hero Level: 0.00", "Sets: 24", "Reps: 262", "Champions Deployed: 100", "Punches/Slices: 0", "Caloric Burn: ~0", "Volume: 41,250 lbs.", ""], texts);
        // Index 2 is the reps line and index 6 the volume line, matching the two flags.
        Assert.Equal([false, false, true, false, false, false, true, false], own.textLowerExtraDetailsBests.Select(mark => mark.IsActive));
        // A count of one takes the singular.
        Assert.Equal("1 Crystal Destroyed", _row.leftSideSubSection.crystalCountLabel.Text);
        Assert.DoesNotContain(_row.rightSideSubSection!.lowerStatsTextGroup.textLowerExtraDetailsBests, mark => mark.IsActive);
    }

    /// <summary>
    /// Both http and https pass, with or without a port. Other schemes and an empty address are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/replay/1", true)]
    [InlineData("http://127.0.0.1:5000/web/replay/1", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("corvane://open", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpenedAsReplays(string address, bool opened) =>
        Assert.Equal(opened, StatsViewBattleLogSessionItemController.IsWebAddress(address));
}
