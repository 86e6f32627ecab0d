/*
 * Covers reward tracks from download to display: retries, the local save, earned and claimed
 * rewards, XP credit and the figures shown per tier. Most tests set an answer on the fake back
 * end, call the static methods of RewardTrackManagerV2, let the world settle and then query the
 * same manager. The later ones read RewardTrackDataManager, which takes its tiers from a separate
 * reply. The tiers 500, 1000 and 2000 are shared by the helpers, and the expected numbers rest on
 * them.
 */
using static Corvane.MobileApp.RewardTrackManagerV2;

namespace Corvane.App.Tests.Progression;

public sealed class RewardTrackTests : ManagerTest
{
    private const RewardTrackType Lifetime = RewardTrackType.LifetimeXpRewardTracksV2;
    private const RewardTrackType Seasonal = RewardTrackType.SeasonalXpRewardTracksV2;
    private const RewardTrackType Trophies = RewardTrackType.SeasonalTrophiesRewardTracksV2;
    private const string Download = "getUserRewardTrack";

    /// <summary>
    /// Kept in ascending order. The top tier alone gives a card code, so AA07 counts as earned only
    /// from 2000 on.
    /// </summary>
    private static readonly (int Trigger, string Code)[] Tiers = [(500, "COINS"), (1000, "COINS"), (2000, "AA07")];

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void ADownloadIsTriedTenTimes(int failures, bool arrives)
    {
        bool? outcome = null;
        // The request in hand is already counted, so with 9 failures the tenth request is the
        // first to get a track. A null answer stands for a failed try.
        BackEnd.Answer(Download, _ => BackEnd.Received(Download).Count > failures ? Track(700) : null);

        World.Enter();
        DownloadAndCacheUserRewardTrack(Ava, Lifetime, onSuccess: _ => outcome = true, onFail: _ => outcome = false);
        // Runs long enough for ten pauses, so an eleventh request would show up in the count.
        World.Run(10 * RetryPauseSeconds + 1);

        Assert.Equal((arrives, 10), (outcome, BackEnd.Received(Download).Count));
    }

    [Fact]
    public void LogInLoadingEndsThoughATrackFailsAndUnclaimedRewardsStartUnseen()
    {
        // The trophy track fails on each try, while the other tracks arrive with all three tiers
        // earned and only 500 claimed. That leaves 1000 and 2000 unseen.
        BackEnd.Answer(
            Download, request => (string?)request["trackName"] == $"{Trophies}" ? null : Track(2000, claimedUpTo: 500));

        World.Enter();
        DownloadAndCacheAllUserRewardTracks(Ava);
        World.Run(10 * RetryPauseSeconds + 1);

        // The flag is set even though one track never came; otherwise logging in would hang on a
        // single failure.
        Assert.True(LoginStateManager.Required.IsNonUserProfileDataRetrieved);
        Assert.Equal(2, GetUnseenRewardsCount(Ava, Seasonal));
        MarkEarnedRewardsAsSeen(Ava, Seasonal);
        // Rewards are marked as seen per track, so the lifetime track keeps its two.
        Assert.Equal((0, 2), (GetUnseenRewardsCount(Ava, Seasonal), GetUnseenRewardsCount(Ava, Lifetime)));
    }

    [Fact]
    public void ANewSeasonForgetsTheLastOnesRewards()
    {
        Load(Seasonal, progress: 2000);
        // The second reply has less progress, so 1000 and 2000 must drop out. Merging it into the
        // first would leave them earned.
        Load(Seasonal, progress: 600);

        Assert.True(IsRewardEarned(Ava, 500, Seasonal, out _));
        Assert.False(IsRewardEarned(Ava, 1000, Seasonal, out _));
        Assert.False(IsShortCodeEarned(Ava, "AA07", Seasonal, out _));
    }

    [Fact]
    public void SavedTracksAnswerWithoutNetworkAndOnlyForTheirMember()
    {
        Load(Lifetime, progress: 2000);
        SaveRewardTrackData();

        // Another member sees neither the saved progress nor that of Ava under her own id.
        RestartAs("ben");
        Assert.Equal((0, 0), (GetTrackProgressValue("ben", Lifetime), GetTrackProgressValue(Ava, Lifetime)));

        // No download is asked for after this restart, so the progress and the card can only come
        // from the save.
        RestartAs(Ava);
        Assert.Equal(2000, GetTrackProgressValue(Ava, Lifetime));
        Assert.True(IsShortCodeEarned(Ava, "AA07", Lifetime, out _));
    }

    [Fact]
    public void ReadingTheLocalSaveKeepsAReplyThatCameFirst()
    {
        Load(Lifetime, progress: 600);
        SaveRewardTrackData();
        Load(Lifetime, progress: 2000);

        // The save still holds 600 while memory holds 2000. Reading it must not put the older
        // state over the newer one.
        LoadRewardTrackData();

        Assert.Equal(2000, GetTrackProgressValue(Ava, Lifetime));
        Assert.True(IsRewardEarned(Ava, 2000, Lifetime, out _));
    }

    [Fact]
    public void ACardEarnedByXpIsKnownAtOnce()
    {
        Load(Lifetime, progress: 1900);
        // One reply carries both tracks. The lifetime track goes from 1900 to 2200 and so passes
        // the card's tier at 2000, and the seasonal track is filled without having been loaded
        // before.
        BackEnd.Answer("creditXpToUser", _ => new { seasonTrack = Track(300), lifetimeTrack = Track(2200) });

        CreditXpToUser(Ava, 300);
        Settle();

        Assert.True(IsShortCodeEarned(Ava, "AA07", Lifetime, out _));
        Assert.Equal(300, GetTrackProgressValue(Ava, Seasonal));
    }

    /// <summary>
    /// Without a given track the claim goes to the lifetime one. When the server refuses, the
    /// failure is reported and no tier is marked.
    /// </summary>
    [Theory]
    [InlineData(null, true, Lifetime)]
    [InlineData(Seasonal, true, Seasonal)]
    [InlineData(Seasonal, false, Seasonal)]
    public void AClaimMarksOneTierOfOneTrack(RewardTrackType? given, bool granted, RewardTrackType claimedOn)
    {
        // Both tracks hold the same earned tiers, so a claim booked on the wrong one would be
        // noticed.
        Load(Lifetime, progress: 1000);
        Load(Seasonal, progress: 1000);
        BackEnd.Answer("handleRewardClaim", _ => granted);
        string? failure = null;

        RedeemReward(Ava, Reward(Tiers[1], claimed: false), onFail: message => failure = message, trackType: given);
        Settle();

        Assert.Equal($"{claimedOn}", (string?)BackEnd.Received("handleRewardClaim").Single()["trackName"]);
        Assert.Equal(granted ? null : "Failed to redeem reward", failure);
        // Gathers each claimed tier of both tracks, so that a single expected pair also rules out
        // claims made by mistake.
        var claimed =
            from kind in new[] { Lifetime, Seasonal }
            from tier in Tiers
            where IsRewardClaimed(Ava, tier.Trigger, kind, out _)
            select (kind, tier.Trigger);
        Assert.Equal(granted ? [(claimedOn, 1000)] : [], claimed);
    }

    /// <summary>
    /// An update is sent only for the own user and only when the profile is ahead of the downloaded
    /// 40. An equal count, or a profile at 0, sends nothing.
    /// </summary>
    [Theory]
    [InlineData(Ava, 55, true)]
    [InlineData(Ava, 40, false)]
    [InlineData(Ava, 0, false)]
    [InlineData("ben", 55, false)]
    public void OnlyTheOwnTrophyTrackFollowsTheProfile(string userId, int trophies, bool isUpdated)
    {
        // Set before the load, because the comparison with the profile happens as part of it.
        Profile.displayTrophyCount = trophies;

        Load(Trophies, progress: 40, userId);

        var sent = BackEnd.Received("updateTrackProgress").Select(request => (int?)request["newProgressValue"]);
        Assert.Equal(isUpdated ? [trophies] : [], sent);
    }

    /// <summary>
    /// A value equal to a tier counts as having reached it, so 1000 lies between 1000 and 2000.
    /// Below the first tier the lower bound is 0, and past the top the upper bound is the value
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 500)]
    [InlineData(1000, 1000, 2000)]
    [InlineData(2500, 2000, 2500)]
    public void TiersAroundAValue(int progress, int previous, int next)
    {
        Load(Lifetime, progress: 0);

        GetPreviousAndNextRewardTriggerValues(progress, Lifetime, out var below, out var above);

        Assert.Equal((previous, next), (below, above));
    }

    /// <summary>The tier figures, and the XP tags' small figures: the XP inside the tier and what the tier spans.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0 / 500")]
    [InlineData(125, 125, 0.25, 6, "125 / 500")]
    [InlineData(500, 0, 0, 25, "0 / 500")]
    [InlineData(1200, 200, 0.2, 60, "200 / 1,000")]
    [InlineData(2500, 500, 1, 100, "500 past the top")]
    public void XpTierFigures(int xp, double inTier, float fraction, int percentOfSeason, string tagsRead)
    {
        // The XP comes from these two loads, while the tier bounds come from the reply further
        // down, which carries no XP. Until that arrives the tier figures are 0.
        Load(Lifetime, xp);
        Load(Seasonal, xp);
        var tiers = RewardTrackDataManager.Required;
        Assert.Equal((0, 0), (tiers.GetCurrentLifetimeXPTierProgress(), tiers.GetCurrentSeasonXPTierProgress()));

        // The server does not promise any order.
        var track = new RewardTracks
        {
            triggerValues = [1000, 500, 2000],
            rewards = [new(), new(), new()],
            earned = [.. Tiers.Where(tier => tier.Trigger <= xp).Select(tier => new EarnedModel { triggerValue = tier.Trigger })],
        };
        BackEnd.Answer(
            "GetUserRewardTracks",
            _ => new { RewardTracks = new { lifetimeXPRewardTracks = track, seasonalXPRewardTracks = track } });
        tiers.GetRewardTrack();
        Settle();

        // 1200 XP is 200 into the tier from 1000 to 2000, hence 0.2. Past the top the fraction
        // stays 1 while the XP in the tier goes on counting: 2500 gives 500.
        Assert.Equal((inTier, fraction), (tiers.GetCurrentLifetimeXPInTier(), tiers.GetCurrentLifetimeXPTierProgress()));
        Assert.Equal((inTier, fraction), (tiers.GetCurrentSeasonXPInTier(), tiers.GetCurrentSeasonXPTierProgress()));
        // Measured against the top tier and cut to whole percent: 125 of 2000 is 6.25 and gives 6.
        Assert.Equal(percentOfSeason, tiers.GetCurrentSeasonXpProgress());

        PlayerXPTag[] tags =
        [
            World.Add(new PlayerLifetimeXPTag { lifeTimeXPLabel = new Label(), nextTierProgressImage = new Image(), nextTierProgressLabel = new Label(), tierSpanLabel = new Label() }),
            World.Add(new PlayerSeasonalXPTag { seasonalXPLabel = new Label(), nextTierProgressImage = new Image(), nextTierProgressLabel = new Label(), tierSpanLabel = new Label() }),
        ];
        foreach (var tag in tags)
        {
            tag.Refresh();
            // The two labels are read together, joined by a space, so a change in either one
            // shows.
            Assert.Equal(tagsRead, $"{tag.nextTierProgressLabel.Text} {tag.tierSpanLabel.Text}");
        }
    }

    /// <summary>
    /// The fraction is taken inside the current tier: 250 is 150 of the 200 between 100 and 300,
    /// and 360 is 60 of the 300 above that. At the last trigger and beyond it is 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5)]
    [InlineData(250, 0.75)]
    [InlineData(360, 0.2)]
    [InlineData(600, 1)]
    [InlineData(650, 1)]
    public void TrophyTierProgress(int trophies, float fraction)
    {
        Profile.displayTrophyCount = trophies;
        var tiers = RewardTrackDataManager.Required;
        // With no tracks loaded the answer is 0 and not an error.
        Assert.Equal(0, tiers.GetCurrentTrophyTierProgress());

        tiers.tracksDataModel = new() { seasonalTrophiesRewardTracks = new() { triggerValues = [100, 300, 600] } };

        Assert.Equal(fraction, tiers.GetCurrentTrophyTierProgress());
    }

    [Fact]
    public void UnclaimedRaidRewardsIncludeEveryRewardOfATier()
    {
        // Two rewards share trigger 200 but there is one earned entry for it, so matching entry to
        // reward one by one would miss the second.
        var raid = new RewardTracks
        {
            triggerValues = [100, 200, 200],
            rewards = [new(), new(), new()],
            earned = [new() { triggerValue = 100, redeemed = true }, new() { triggerValue = 200 }],
        };

        Assert.Equal(2, raid.GetEarnedAndNotRedeem(out var rewards, out _));
        Assert.Equal(raid.rewards[1..], rewards);
    }

    /// <summary>
    /// The type is weighed along with the code: AC12 is a chest or a cosmetic depending on it. For
    /// an item the code decides between cosmetic and card.
    /// </summary>
    [Theory]
    [InlineData("AC12", "chest", RewardPrefabType.Chest)]
    [InlineData("AC12", "item", RewardPrefabType.Cosmetic)]
    [InlineData("AA03", "item", RewardPrefabType.Card)]
    [InlineData("250", "currency", RewardPrefabType.Currency)]
    public void RewardKinds(string value, string type, RewardPrefabType kind) =>
        Assert.Equal(kind, GetRewardPrefabType(value, type));

    private static EarnedReward Reward((int Trigger, string Code) tier, bool claimed) =>
        new() { triggerValue = tier.Trigger, rewardValue = tier.Code, rewardType = "item", rewardCount = 1, redeemed = claimed };

    /// <summary>
    /// Builds a reply in which each tier up to the progress is earned, and those up to claimedUpTo
    /// are already redeemed. Track(2000, 500) gives three earned tiers, the first of them claimed.
    /// </summary>
    private static Verrick.RewardTrackResponse Track(int progress, int claimedUpTo = 0) => new()
    {
        UserTrack = new UserTrack
        {
            ProgressValue = progress,
            EarnedRewards =
                [.. Tiers.Where(tier => tier.Trigger <= progress).Select(tier => Reward(tier, tier.Trigger <= claimedUpTo))],
        },
        TrackConfig = new TrackConfig { RewardTiers = [.. Tiers.Select(tier => new RewardTier { TriggerValue = tier.Trigger })] },
    };

    /// <summary>
    /// Replaces the download answer, so a later call with other progress acts as a newer reply. It
    /// returns after settling, so tests can query at once.
    /// </summary>
    private void Load(RewardTrackType kind, int progress, string userId = Ava)
    {
        BackEnd.Answer(Download, _ => Track(progress));
        World.Enter();
        DownloadAndCacheUserRewardTrack(userId, kind);
        Settle();
    }
}
