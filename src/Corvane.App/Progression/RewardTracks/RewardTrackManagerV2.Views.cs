/*
 * Turns a track type into a page through a fixed run of steps: find its template, instantiate it,
 * give it its member, spawn its tokens, then fade it in. Progress and tiers come from the
 * manager's static caches, so those should be filled first; an uncached track opens at progress 0.
 * While spawning tokens, the page calls back to GetRewardPrefabType and uses the answer as its key
 * into rewardPrefabs.
 */
namespace Corvane.MobileApp;

// Opening a track's page, and the kind of item that shows each reward.
public sealed partial class RewardTrackManagerV2
{
    /// <summary>The kinds of item that show a reward on a track.</summary>
    public enum RewardPrefabType
    {
        None, Banner, Card, Chest, Cosmetic, Currency, IrlItem, PersonalMusicPlayer, SlotReward, Title, Arena,
    }

    private const float BadgeDelayAfterShow = 0.1f;

    private static readonly string[] CardPrefixes =
    [
        CardData.ChampionShortCodePrefix, CardData.PowerUpShortCodePrefix, CardData.DirectAttackShortCodePrefix,
        CardData.TowerShortCodePrefix,
    ];

    public Dictionary<RewardPrefabType, Template> rewardPrefabs = [];
    public Dictionary<RewardTrackType, Template<RewardTrackView>> rewardTrackViews = [];

    /// <summary>The kind of item for a reward: by its type, else by the letters that begin its short code.</summary>
    public static RewardPrefabType GetRewardPrefabType(string? rewardValue, string? rewardType)
    {
        var shortCode = rewardValue ?? "";
        // The first answer that is not null wins. With no mapped type, "PT12" is cut at its first
        // digit to "PT" and gives Title. A null value becomes empty text, which matches no key and
        // ends as Currency.
        return RewardTypeMap(rewardType)
            ?? RewardTypeMap(string.Concat(shortCode.TakeWhile(letter => !char.IsDigit(letter))))
            ?? (IsCardReward(shortCode) ? RewardPrefabType.Card : RewardPrefabType.Currency);
    }

    /// <summary>Opens the user's track and marks its earned rewards as seen.</summary>
    public void Show(
        string userId, RewardTrackType trackType, float duration = 0.5f, bool shouldStartWithSwitchAnimationOut = false,
        Action? onShowAnimationComplete = null)
    {
        if (!rewardTrackViews.TryGetValue(trackType, out var template))
        {
            Log.Error($"No view for track {trackType}");
            return;
        }

        var view = template.Instantiate();
        var progress = GetTrackProgressValue(userId, trackType);
        view.trackType = trackType;
        // Init comes before the fade because it hides the page and blocks its input;
        // PlayShowAnimation undoes both. It also stores the member whom later track events are
        // compared with.
        view.Init(userId);
        view.InstantiateTrackItems(progress, trackType, GetTrackConfig(trackType));
        view.PlayShowAnimation(progress, duration, shouldStartWithSwitchAnimationOut, onShowAnimationComplete);

        MarkEarnedRewardsAsSeen(userId, trackType);
        if (NotificationAreaMap.TryGetValue(trackType, out var area))
        {
            PrepareBadges(area, trackType, userId, BadgeDelayAfterShow);
        }
    }

    private static RewardPrefabType? RewardTypeMap(string? key) => key switch
    {
        "TS" or "AS" or "GS" or "ES" => RewardPrefabType.SlotReward,
        "IRL" => RewardPrefabType.IrlItem,
        "PT" => RewardPrefabType.Title,
        "PB" => RewardPrefabType.Banner,
        "AC" or "AH" or "FL" or "CR" or "GA" or "AG" or "CG" or "GearCredits" or "IC" or "CO" or "SC" =>
            RewardPrefabType.Cosmetic,
        "PMP" => RewardPrefabType.PersonalMusicPlayer,
        "chest" => RewardPrefabType.Chest,
        _ => null,
    };

    private static bool IsCardReward(string rewardValue) => CardPrefixes.Any(rewardValue.Contains);
}
