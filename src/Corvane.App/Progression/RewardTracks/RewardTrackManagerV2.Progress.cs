namespace Corvane.MobileApp;

// Changes on the server: progress, XP credit and claims.
public sealed partial class RewardTrackManagerV2
{
    /// <summary>Adds to the progress as it is cached at the time of the call.</summary>
    public static void UpdateTrackProgress(
        string userId, RewardTrackType trackType, int valueToAdd, Action? onSuccess = null, Action<string>? onFail = null,
        long forcedTimestampInMs = DeveloperTime) =>
        SetTrackProgress(
            userId, trackType, GetTrackProgressValue(userId, trackType) + valueToAdd, onSuccess, onFail, forcedTimestampInMs);

    public static void SetTrackProgress(
        string userId, RewardTrackType trackType, int valueToSet, Action? onSuccess = null, Action<string>? onFail = null,
        long forcedTimestampInMs = DeveloperTime)
    {
        var change = $"track progress for user {userId} on track {trackType} to {valueToSet}";
        Verrick.UpdateTrackProgress(
            userId, trackType, valueToSet,
            response =>
            {
                Log.Info($"Updated {change}");
                ProcessRewardTrackUpdateResponse(userId, trackType, response);
                onSuccess?.Invoke();
            },
            Failure($"Failed to update {change}", onFail),
            ResolveForcedTime(forcedTimestampInMs));
    }

    /// <summary>Credits XP to both the seasonal and the lifetime track.</summary>
    /// <param name="forQuest">The redeemed quest whose XP it is: the server pays it once, however often it is sent.</param>
    /// <param name="onRefused">Hears a refusal, after which nothing was credited; without it, <paramref name="onFail"/>.</param>
    public static void CreditXpToUser(
        string userId, int xpAmount, Action? onSuccess = null, Action<string>? onFail = null,
        long forcedTimestampInMs = DeveloperTime, object? forQuest = null, Action<string>? onRefused = null) =>
        Verrick.CreditXpToUser(
            userId, xpAmount,
            response =>
            {
                ProcessRewardTrackUpdateResponse(userId, RewardTrackType.SeasonalXpRewardTracksV2, response?.seasonTrack);
                ProcessRewardTrackUpdateResponse(userId, RewardTrackType.LifetimeXpRewardTracksV2, response?.lifetimeTrack);
                Log.Info($"Credited {xpAmount} XP to user {userId}");
                onSuccess?.Invoke();
            },
            Failure($"Failed to credit {xpAmount} XP to user {userId}", onFail),
            ResolveForcedTime(forcedTimestampInMs),
            forQuest,
            onRefused is null ? null : Failure($"The credit of {xpAmount} XP to user {userId} was refused", onRefused));

    /// <summary>
    /// What a failed claim hears while the track it may have changed cannot be read: the claim may stand on the
    /// server, so it is no failure to tell of; the claim hears again once the track is read.
    /// </summary>
    public const string ClaimNotKnownYet = "The claim's answer was lost, and the track has not been read yet.";

    /// <summary>What a screen that does not show the tier says while its claim's answer is out past the usual wait.</summary>
    public const string ClaimWaitingText = "Claiming your reward: waiting for the server's answer...";

    /// <summary>The claims sent whose answer, or word of its failure, has not come yet: by member, track and tier.</summary>
    private static readonly HashSet<(string Member, RewardTrackType Track, int Trigger)> ClaimsOut = [];

    /// <summary>
    /// Whether a claim of this tier is on its way: every token that shows the tier, also one built while it is out, reads
    /// as claiming and takes no press, so that the tier is never claimed twice.
    /// </summary>
    public static bool IsClaimOut(string? userId, RewardTrackType trackType, int triggerValue) =>
        userId is not null && ClaimsOut.Contains((userId, trackType, triggerValue));

    /// <summary>
    /// Claims an earned reward. Pass <paramref name="trackType"/> whenever it is known: without it the claim goes to the
    /// first track that holds an equal reward, and two tracks may share one.
    /// </summary>
    public static void RedeemReward(
        string userId, EarnedReward reward, Action? onSuccess = null, Action<string>? onFail = null,
        RewardTrackType? trackType = null)
    {
        var kind = trackType ?? FindTrackTypeFromEarnedReward(userId, reward);
        var claim = $"reward for user {userId} for reward {reward.rewardType} {reward.rewardValue} x{reward.rewardCount}";
        var key = (userId, kind, reward.triggerValue);
        ClaimsOut.Add(key);
        try
        {
            Verrick.HandleRewardClaim(userId, kind, reward, OnAnswer, ReadBack, ResolveForcedTime(DeveloperTime));
        }
        catch
        {
            ClaimsOut.Remove(key);
            throw;
        }

        // Past the usual wait, a screen that shows no tier of this claim in sight says that it is on its way.
        if (ServerDataManager.SharedInstance is { } waiting)
        {
            WriteWords.NoteWhileWaiting(
                waiting, () => !ClaimsOut.Contains(key) || waiting.LoggedInUserId != userId, ClaimWaitingText,
                saidInFront: () => RewardTrackItem.ShowsClaimInSight(userId, kind, reward.triggerValue));
        }

        // A claim whose reply was lost, came too late or was refused as made already may stand on the server: the hub
        // reads the tracks back, and a tier that the server holds as redeemed is claimed, as though the reply had come.
        void ReadBack(RequestFailure failure)
        {
            ClaimsOut.Remove(key);
            var message = failure.Message;
            Log.Error($"Failed to redeem {claim}: {message}");
            if (ServerDataManager.SharedInstance is not { } hub)
            {
                onFail?.Invoke(message);
                return;
            }

            bool Claimed() => hub.LoggedInUserId == userId && IsRewardClaimed(userId, reward.triggerValue, kind, out _);
            void Redeemed()
            {
                MarkRedeemed(userId, kind, reward);
                Log.Info($"Redeemed {claim}, as the server holds it");
                onSuccess?.Invoke();
            }

            // A claim the server refused is known not to have been made now: it is judged at once from the tracks as
            // read, where only one made already shows claimed, and nothing waits for a read that may never land.
            if (failure.Refused)
            {
                hub.AfterRefusedWrite(() =>
                {
                    if (Claimed())
                    {
                        Redeemed();
                    }
                    else
                    {
                        onFail?.Invoke(message);
                    }
                });
                return;
            }

            hub.DecideAfterReadBack(ServerHoldings.Tracks, Claimed, outcome =>
            {
                switch (outcome)
                {
                    case WriteOutcome.Done:
                        Redeemed();
                        break;
                    case WriteOutcome.NotKnownYet:
                        onFail?.Invoke(ClaimNotKnownYet);
                        break;
                    default:
                        onFail?.Invoke(message);
                        break;
                }
            });
        }

        void OnAnswer(bool granted)
        {
            ClaimsOut.Remove(key);
            if (!granted)
            {
                Log.Error($"Failed to redeem {claim}");
                onFail?.Invoke("Failed to redeem reward");
                return;
            }

            MarkRedeemed(userId, kind, reward);
            Log.Info($"Redeemed {claim}");
            onSuccess?.Invoke();
        }
    }

    // After a progress change the index and the track hold separate records of the same tier.
    private static void MarkRedeemed(string userId, RewardTrackType trackType, EarnedReward reward)
    {
        var index = IndexOf(userId, trackType);
        EarnedReward?[] records =
        [
            reward,
            index?.AtTriggerValue(reward.triggerValue),
            index?.WithShortCode(reward.rewardValue, reward.triggerValue),
            RewardsOf(GetUserTrack(userId, trackType)).Find(earned => earned.triggerValue == reward.triggerValue),
        ];
        foreach (var record in records.OfType<EarnedReward>().Where(record => record.triggerValue == reward.triggerValue))
        {
            record.redeemed = true;
        }
    }

    private static RewardTrackType FindTrackTypeFromEarnedReward(string userId, EarnedReward earnedReward) =>
        ConfiguredTracks().FirstOrDefault(kind =>
            IsRewardEarned(userId, earnedReward.triggerValue, kind, out var held)
            && held.rewardValue == earnedReward.rewardValue
            && held.rewardType == earnedReward.rewardType
            && held.rewardCount == earnedReward.rewardCount);

    private static void ProcessRewardTrackUpdateResponse(
        string userId, RewardTrackType trackType, Verrick.RewardTrackResponse? response)
    {
        if (response?.UserTrack is not { } track)
        {
            return;
        }

        Store(userId, trackType, response);
        if (IndexOf(userId, trackType) is { } index)
        {
            index.AddNew(RewardsOf(track));
        }
        else
        {
            EarnedRewards[(userId, trackType)] = new EarnedRewardIndex(RewardsOf(track));
        }

        // A tier that the update reached counts on the track's badge at once, as home's box shows it: an XP credit that
        // took the season past a tier left the badge as it was until the box was made again.
        if (NotificationAreaMap.TryGetValue(trackType, out var area) && SeenRewardCounts.ContainsKey(trackType)
            && userId == ServerDataManager.SharedInstance?.LoggedInUserId)
        {
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(GetUnseenRewardsCount(userId, trackType), area);
        }
    }
}
