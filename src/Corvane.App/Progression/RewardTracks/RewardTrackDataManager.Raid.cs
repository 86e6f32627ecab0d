namespace Corvane.MobileApp;

// The raid track is the team's: it moves with the team's season raid points, which a teammate's raid, a join or a
// leave change while the app stays open.
public sealed partial class RewardTrackDataManager
{
    private (string Team, int Points)? _raidStanding;

    /// <summary>A read of the member's team that finds other season points, or another team, reads the tracks again.</summary>
    private void FollowTeam(UserTeamDetails team)
    {
        var standing = (team.GetCurrentTeam(), team.GetTeamRaidPoints());
        var moved = _raidStanding is { } last && last != standing;
        _raidStanding = standing;
        if (moved && ServerDataManager.SharedInstance?.UserIsLoggedIn() == true)
        {
            GetRewardTrack();
        }
    }

    /// <summary>
    /// The newer family's raid track, which the results of a raid show with its claims, is read again when it lists
    /// other tiers as earned or claimed than the model just received.
    /// </summary>
    private static void MatchRaidTrack(RewardTrackModel model)
    {
        if (model.raidRewardsTrack is not { } raid || ServerDataManager.SharedInstance?.LoggedInUserId is not { Length: > 0 } me)
        {
            return;
        }

        var held = RewardTrackManagerV2.GetUserTrack(me, RewardTrackType.RaidRewardsTrackV2)?.EarnedRewards ?? [];
        var known = held.Select(reward => (reward.triggerValue, reward.redeemed)).Order();
        var received = raid.earned.Select(reward => ((int)reward.triggerValue, reward.redeemed)).Order();
        if (!known.SequenceEqual(received))
        {
            RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(me, RewardTrackType.RaidRewardsTrackV2);
        }
    }
}
