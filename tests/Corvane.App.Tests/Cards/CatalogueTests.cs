/*
 * Follows the card catalogue from log-in to purchases on the scripted back end: what it builds
 * from the replies, when it calls itself ready, and how it treats late or missing data. Most tests
 * set the member or replace an answer, log in, and then read the catalogue or the requests that
 * the back end received. Readiness, the status text and the initialised event are checked apart,
 * because they do not always change together. The last test covers the hosting of coroutines by
 * the catalogue.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Cards;

public sealed class CatalogueTests : CardTest
{
    [Fact]
    public void ALogInBuildsEveryCardOnce()
    {
        var initialized = 0;
        // Subscribed before the log-in, so that an event raised during the load is counted.
        Catalogue.OnCardDataInitialized += () => initialized++;
        Counts["AA05"] = (4, 12);
        // Damage levels are cut to whole numbers: 7.9 is shown as level 7, and 12.5 below as 12.
        Member.burnerDetails = [new() { exercise = ExerciseDefinitionRSS.BicepCurl, effectiveDamageLevel = 7.9f }];
        Member.ddDetails = [new() { exercise = ExerciseDefinitionRSS.LatPulldown, effectiveDamageLevel = 12.5f }];

        LogIn();

        Assert.Equal((true, "", 1), (Catalogue.IsReady(), Catalogue.DataReceivedStatus(), initialized));
        var divodu = Assert.Single(Catalogue.championsUnlocked, card => card.shortCode == "AA05");
        Assert.Equal(("Unit AA05", 4), (divodu.name, divodu.level));
        Assert.Equal((3, 5), (divodu.upgradeCardsProgressForNextUpgrade, divodu.upgradeCardsNeededForNextUpgrade));
        // The codes are found whatever their case. A unit without records stands at level 1, but a
        // direct attack without records at level 0.
        Assert.Equal(
            [1, 1, 7, 0, 12], Codes("AA04 be01 BE02 DA01 DA06").Select(code => Catalogue.GetCardDataChampion(code)?.level));
        Assert.All(Catalogue.towersAll, tower => Assert.True(tower.isLocked));
        // One code serves both gates: the side decides the name, and the right gate is what a
        // lookup without a side returns.
        Assert.Equal("Right Gate", Catalogue.GetCardDataChampion("AA01_R")?.name);
        Assert.Equal("Left Gate", Catalogue.GetCardDataChampion("AA01_R", LaneSide.Left)?.name);
    }

    // The other replies are in while the late one is still being asked for again.
    [Theory]
    [InlineData(ProfileRequest)]
    [InlineData(CountsRequest)]
    [InlineData("getUserRewardTrack")]
    public void TheCatalogueWaitsForItsLatestReply(string late)
    {
        var asked = 0;
        // The first five requests get null and the sixth the real reply, which for an ordinary
        // load is the last try before it is given up.
        BackEnd.Answer(late, _ => Interlocked.Increment(ref asked) <= 5 ? null : late switch
        {
            ProfileRequest => new { userProfile = Member },
            CountsRequest => CountsReply(),
            _ => LifetimeXpReply(),
        });
        BackEnd.Answer("GetUserRewardTracks", _ => UnlockTrack("BE01", 713_000));
        // The XP lies exactly on the track's trigger value, and both towers must come out
        // unlocked.
        LifetimeXp = 713_000;
        Counts["AA04"] = (3, 6);

        LogIn();

        // A track's download waits a second between its tries; the other loads wait longer after each failure.
        World.Run(MathF.Max(10 * RewardTrackManagerV2.RetryPauseSeconds, LoadsRetriedFor));
        Assert.True(Catalogue.IsReady());
        // Roster units keep their order and the newly unlocked AA20 is added at the end. That is
        // why the upload below has Sunbird at index 6.
        Assert.Equal(Codes("AA04 AA05 AA06 AA08 AA09 AA25 AA20"), Catalogue.championsUnlocked.Select(card => card.shortCode));
        Assert.Equal(3, Catalogue.championsUnlocked[0].level);
        Assert.Equal([false, false], Catalogue.towersAll.Select(tower => tower.isLocked));
        // Only the latest upload is read, as it holds the finished roster. Its index is the
        // member's league, 1.
        var upload = BackEnd.Received(RosterUpload)[^1];
        Assert.Equal(("rosterByLeague", 1), ((string?)upload["partialPath"], (int?)upload["index"]));
        Assert.Equal("Sunbird", (string?)upload["newValue"]?[6]?["unitName"]);
    }

    /// <summary>How long the log-in's loads take to spend their five retries, each after its pause.</summary>
    private static float LoadsRetriedFor => Enumerable.Range(1, 5).Sum(ReadRetry.PauseBefore) + 1;

    [Fact]
    public void ALoadIsGivenUpAfterSixTries()
    {
        BackEnd.Answer("GetSideKickDetails", _ => null);

        LogIn();
        World.Run(LoadsRetriedFor);

        // Asked again after pauses, not at once: a network that fails every request is not hammered. The card screens
        // ask once more on their own, a few seconds after the profile.
        Assert.Equal(6 + 1, BackEnd.Received("GetSideKickDetails").Count);
        Assert.False(Catalogue.IsReady());
        Assert.StartsWith(
            "Champion Unlocked Data Not Received.\nTower Unlocked", Catalogue.DataReceivedStatus(), StringComparison.Ordinal);
    }

    [Fact]
    public void ExerciseGearHoldsBackTheEventButNotReadiness()
    {
        // Replaces the answer set by the constructor but passes other kinds of gear on to it, so
        // that exercise gear alone is missing.
        BackEnd.Answer(
            "GearCalls", request => (string?)request["params"]?["itemType"] == "ExerciseGear" ? null : GearReply(request));
        Catalogue.OnCardDataInitialized += () => Assert.Fail("The catalogue is not whole.");

        LogIn();

        // The catalogue is ready although its status still names missing data, so neither can be
        // used in place of the other.
        Assert.True(Catalogue.IsReady());
        Assert.Equal("Exercise Unlocked Data Not Received.\nExercise Data Not Received.\n", Catalogue.DataReceivedStatus());
    }

    [Fact]
    public void ASecondMemberStartsWithAnEmptyCatalogue()
    {
        OwnedGear.Add(new GearItem { shortCode = "AG001" });
        LogIn();
        Assert.Single(Catalogue.avatarUnlockedGearItems);

        // The second member gets no gear replies, so any gear found after this log-in could only
        // be left from the first.
        Hub.LoggedInUserId = "ben";
        BackEnd.Answer("GearCalls", _ => null);
        LogIn();

        Assert.False(Catalogue.IsReady());
        Assert.Empty(Catalogue.avatarUnlockedGearItems);
        // The champions come from the profile, which did arrive, so they are built even though the
        // catalogue is not ready.
        Assert.Equal(6, Catalogue.championsUnlocked.Count);
    }

    [Fact]
    public void PowerUpsAreMergedUploadedAndCounted()
    {
        // The two PA01 records add up to 5 and take the later one's place. The code PA04 is
        // recognised inside a longer text, and ZZ01 is a code the game does not have.
        Member.powerUpInventory = [Owns("PA01", 2), Owns("ZZ01", 1), Owns("xPA04x", 1), Owns("PA01", 3)];
        LogIn();

        // A power-up that the member does not own can still be looked up, with a count of 1.
        Assert.Equal(1, Catalogue.GetCardDataPowerUp("pa02")?.count);
        Assert.Equal([("PA04", 1), ("PA01", 5)], PowerUps());
        var upload = Assert.Single(BackEnd.Received("updateUserProfileFieldByPartialPath"));
        // Three records are uploaded though only two cards exist: the unknown ZZ01 is kept in the
        // inventory and not dropped.
        Assert.Equal([1, 1, 5], upload["newValue"]?.Select(record => (int?)record["puCount"]));

        // PA04 goes from 1 to 2 and PA02 is added with 1, while the champion code AA04 must leave
        // the power-ups as they are.
        Codes("PA04 PA02 AA04").ForEach(Catalogue.UpdateCardDataWithPowerUpPurchase);

        Assert.Equal([("PA04", 2), ("PA01", 5), ("PA02", 1)], PowerUps());

        static PowerUpRecord Owns(string code, int count) => new() { puShortCode = code, puCount = count };
        static IEnumerable<(string, int)> PowerUps() => Catalogue.powerUpsUnlocked.Select(card => (card.shortCode, card.count));
    }

    [Theory]
    [InlineData(TutorialOnboardingState.NotActive, 4)]
    [InlineData(TutorialOnboardingState.Active, 0)]
    public void WonCardsCountOutsideTheTutorial(TutorialOnboardingState tutorial, int progress)
    {
        LogIn();
        Hub.tutorialOnboardingActive = tutorial;

        // Buying the same champion twice gives one card, and the purchases add nothing to its
        // progress: the 4 comes from the next line alone.
        Codes("AA20 AA20").ForEach(Catalogue.UpdateCardDataWithChampionPurchase);
        Catalogue.AddUpgradeCardCountForChampionShortCode(4, "AA20");

        var sunbird = Assert.Single(Catalogue.championsUnlocked, card => card.shortCode == "AA20");
        Assert.Equal(progress, sunbird.upgradeCardsProgressForNextUpgrade);
    }

    [Fact]
    public void APurchaseIsLoggedWithTheBalanceAroundIt()
    {
        World.Enter();
        Catalogue.LogPurchase("AA04", 12.7f, StoreCurrencyType.Gear);
        // A purchase without a currency writes no record, which is why a single one is expected
        // below.
        Catalogue.LogPurchase("AA04", 1, StoreCurrencyType.None);
        Settle();

        JObject record = Assert.Single(BackEnd.Received("updatePlayerTransactionLog"));
        Assert.Equal((Ava, "GearCredits"), ((string?)record["playerId"], (string?)record["currencyType"]));
        // The amount before is the amount after plus the price, with the fraction dropped: 12.7
        // counts as 12 above a balance of 0.
        Assert.Equal((12, 0), ((int?)record["beforePurchaseAmount"], (int?)record["afterPurchaseAmount"]));
    }

    [Fact]
    public void ARoutineThatIsHostedTwiceRunsOnce()
    {
        var steps = 0;
        // Both calls get the same enumerator. If it were hosted twice, each frame would advance it
        // twice and ten steps would count 20.
        var routine = Count();
        Catalogue.RunCoroutine(routine);
        Catalogue.RunCoroutine(routine);
        // Read after the routine is started, so the result does not depend on whether hosting
        // already runs it up to its first yield.
        var before = steps;

        World.Step(10);

        Assert.Equal(before + 10, steps);

        IEnumerator<Wait> Count()
        {
            // The count rises only when the routine resumes after a yield, so it equals the number
            // of frames in which it was continued.
            for (; ; steps++)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    private static object UnlockTrack(string code, int xp) => new
    {
        RewardTracks = new RewardTrackModel
        {
            lifetimeXPRewardTracks = new() { rewards = [new() { item = [new() { shortCode = code }] }], triggerValues = [xp] },
        },
    };
}
