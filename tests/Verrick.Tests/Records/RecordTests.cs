/*
 * Checks how the stored records read JSON, write it and answer questions about themselves. Most
 * tests read a short text in single quotes through Read, which goes through VerrickJson, and then
 * look at fields or call a method; those about saving write the record and read it back. TeamTests
 * borrows Read.
 */
using VerrickIntegration.GearItems;

namespace VerrickIntegration.Tests;

public class RecordTests
{
    /// <summary>
    /// IsType fails on null and on a derived type, so callers get a record that is surely there.
    /// </summary>
    internal static T Read<T>(string json) => Assert.IsType<T>(VerrickJson.Read<T>(json));

    [Fact]
    public void AProfileIsReadLenientlyAndSurvivesBeingSaved()
    {
        // The text mixes what the reader has to bear: a name in other case, a number in quotes, a
        // null for a number, and exercises by name and by number. seasonxp and seasonXp differ
        // only in case and must stay apart.
        var read = Read<UserProfile>("""
            {'UserName':'ann','seasonxp':1,'seasonXp':2,'timeStampTeamRewardFragments':'17','gems':null,
             'exerciseDeck':['chestpress',7],'ddDetails':[{'orm':90}],'userLevelDetails':{'averageORMBasedLevel':12}}
            """);
        // The checks run on the second reading, so a value that is read but not written fails
        // here.
        var profile = Read<UserProfile>(VerrickJson.Write(read));

        Assert.Equal(("ann", 1f, 2f), (profile.username, profile.seasonxp, profile.seasonXp));
        // The level comes from inside userLevelDetails and is kept on the profile itself.
        Assert.Equal((17L, 12f), (profile.timeStampTeamRewardFragments, profile.averageORMBasedLevel));
        Assert.Equal([ExerciseDefinitionRSS.ChestPress, ExerciseDefinitionRSS.TricepPushDown], profile.exerciseDeck);
        Assert.Equal(90, profile.ddDetails?.Single().orm);
        Assert.Null(profile.playerPrefs);
    }

    /// <summary>
    /// The nested level and the outer one set the same field, so the one that comes later in the
    /// text wins.
    /// </summary>
    [Theory]
    [InlineData("{'userLevelDetails':{'averageORMBasedLevel':5},'averageORMBasedLevel':9}", 9)]
    [InlineData("{'averageORMBasedLevel':9,'userLevelDetails':{'averageORMBasedLevel':5}}", 5)]
    [InlineData("{'averageORMBasedLevel':9}", 9)]
    public void TheHeroLevelFollowsDocumentOrder(string json, float level) =>
        Assert.Equal(level, Read<UserProfile>(json).averageORMBasedLevel);

    [Fact]
    public void AProfileAnswersAboutItsDeckRosterAndStreak()
    {
        var profile = Read<UserProfile>("""
            {'userCharacterDeck':['A','B','A','a'],'leagueDetails':{'currentLeague':1.9},
             'characterRoster':{'rosterByLeague':[[],[{'unitShortCode':'B'}],[]]},
             'streakDetails':{'awardedStreakRewards':[1]},'userTypeDetails':{'accessibleGymLocations':['12','7']}}
            """);
        profile.AddAwardedStreakIndex(3);
        profile.AddAwardedStreakIndex(3);

        // Repeats are dropped with the case respected: the second A goes and a stays.
        Assert.Equal(["A", "B", "a"], profile.BattleTeamActiveDeckUnits());
        // League 1.9 is cut to index 1. Rounded to 2 it would find an empty roster, and Single
        // would throw.
        Assert.Equal("B", profile.GetCurrentRosterInLeague().Single().unitShortCode);
        Assert.Equal([1, 3], profile.streakDetails?.awardedStreakRewards ?? []);
        Assert.Equal(12, profile.userTypeDetails?.GetHomeGymLocation());
        Assert.Equal(-1, new UserTypeDetails().GetHomeGymLocation());
    }

    /// <summary>
    /// A missing list leaves the five defaults; a given one replaces them, even when it is empty.
    /// </summary>
    [Theory]
    [InlineData("{}", 5)]
    [InlineData("{'gameModes':[]}", 0)]
    [InlineData("{'gameModes':[{}]}", 1)]
    public void GameModesReplaceTheDefaults(string json, int count) =>
        Assert.Equal(count, Read<GameSettings>(json).gameModes?.Length);

    /// <summary>
    /// -3 is raised to index 0, and 9 is lowered to the last index, 2, which holds 250.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 100)]
    [InlineData(9, 250)]
    public void AnArenaIndexIsKeptInsideItsLeague(int index, int trophies) =>
        Assert.Equal(trophies, new LeagueArenaDetails { leagueTrophiesToArena = [0, 100, 250] }.GetTrophiesForArena(index));

    /// <summary>
    /// The lists are paired by position. spare stands third, where there is no track type, so it
    /// maps to null, and names must match in case.
    /// </summary>
    [Fact]
    public void TrackNamesMapBothWays()
    {
        var names = Read<TrackNamesConfig>("{'allTrackTypes':['Life','Season'],'legacyNames':['L1','S1','spare']}");

        Assert.Equal(("S1", "Life"), (names.GetLegacyTrackName("Season"), names.GetNewTrackName("L1")));
        Assert.Null(names.GetLegacyTrackName("season"));
        Assert.Null(names.GetNewTrackName("spare"));
    }

    [Fact]
    public void ABonusKeepsItsTablesButNotItsComputedValues()
    {
        var item = new AvatarGearItem { level = 2, rarityBoost = [1] };
        var bonus = Read<CharacterBonusData>("{'bonusType':8,'modFactor':[1,3,0]}");
        // The result is false although the value is worked out, as the written 5.0 shows.
        Assert.False(bonus.SetupFromGearItem(item));
        var json = VerrickJson.Write(bonus);
        var copy = Read<CharacterBonusData>(json);

        Assert.Contains("\"ModValue\":5.0", json);
        Assert.DoesNotContain("ChanceValue", json);
        // ModValue is written but not read back, so the copy has 0 until SetupFromGearItem works
        // it out again from the saved modFactor.
        Assert.Equal((CharacterBonusTypes.CharacterDamageReflection, 0f), (copy.bonusType, copy.ModValue));
        copy.SetupFromGearItem(item);
        Assert.Equal(5, copy.ModValue);
    }

    [Fact]
    public void AnIntensityProfileGivesBackExactlyWhatItBorrowed()
    {
        // Builds a reference with no gaps by replacing the empty values in the written text
        // according to the ending of their names. A new field with such an ending is covered
        // without a change here.
        var reference = Read<AsyncIntensityProfile>(
            VerrickJson.Write(new AsyncIntensityProfile())
                .Replace("Reg\":null", "Reg\":{'a':1}").Replace("Stats\":null", "Stats\":[1]").Replace("Mod\":0.0", "Mod\":1"));
        // Two values of its own, both 7, so that overwriting them with the reference's 1 would
        // show.
        var profile = Read<AsyncIntensityProfile>("{'genExSetDelayReg':{'a':7},'repDelayMod':7}");
        var own = VerrickJson.Write(profile);

        // The filled profile should equal the reference except for those two, so the reference is
        // given them before the texts are compared.
        profile.FillInMissingFieldsWithTempsFromRefProfile(reference);
        (reference.genExSetDelayReg, reference.repDelayMod) = (new() { a = 7 }, 7);
        Assert.Equal(VerrickJson.Write(reference), VerrickJson.Write(profile));

        // Purging must clear what was borrowed and keep both 7s, even though they sit in fields of
        // the same kinds.
        profile.PurgeTempValues();
        Assert.Equal(own, VerrickJson.Write(profile));
    }
}
