/*
 * Builds its tokens once, from the top of the scroll view down, and from then on reacts to events.
 * The manager calls Init, InstantiateTrackItems and PlayShowAnimation in that order; the token bar
 * is filled last, when each token has its neighbours. While enabled, the page listens for claims
 * read back and for stored tracks, and a change of season makes it open a successor and destroy
 * itself. Switching tracks also overlaps two pages for a moment, with sorting order and a shared
 * sideways offset hiding the exchange.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The page of one reward track of one member: the season's banner, a bar per track, and the tokens from the highest
/// tier down. It fades in, slides aside to another track and destroys itself when it closes.
/// </summary>
public sealed class RewardTrackView : Component
{
    private const float SwitchDistance = 10;
    private const float SwitchDuration = 0.5f;
    private const float InfoDuration = 0.5f;
    private const float InfoHideDuration = 1;
    /// <summary>
    /// Added to an arena's threshold to get the trigger value of the chest above it, so a threshold
    /// of 6000 puts its chest at 7000.
    /// </summary>
    private const int ArenasTrophyMargin = 1000;
    private const int FirstHeroicChestArena = 140;

    public required Canvas canvas;
    public required CanvasGroup canvasGroup;
    public required TokenProgressBar tokenProgressBar;
    public Picture? trackIcon;
    public Gradient? progressFillSprite;
    public SeasonBanner? seasonBanner;
    public required Dictionary<RewardTrackType, ProgressBar> progressBars;
    public required SceneObject info;
    public required SceneObject infoStartTransform;

    /// <summary>Where the overlay opens; also what slides aside when the page switches tracks.</summary>
    public required SceneObject infoEndTransform;

    public required SceneObject content;
    public string userId = "";
    public RewardTrackType trackType;
    public bool isInfoDisplayed;

    /// <summary>The season whose dates and tiers the page shows.</summary>
    private int _season;

    public void Init(string userId)
    {
        this.userId = userId;
        // Kept so that TrackStored can tell a track read again within the same season, which needs
        // no rebuild, from one that belongs to another season.
        _season = RewardTrackManagerV2.GetSeasonDetails().Season;
        if (seasonBanner is not null)
        {
            var season = RewardTrackManagerV2.GetSeasonDetails();
            seasonBanner.SetSeasonBanner(
                TimeManager.Required.GetSeasonDatesString("From ", "MMMM dd yyyy"),
                RewardTrackManagerV2.GetSeasonBannerSprite(season.BannerLink));
        }

        // Fills a bar for each track the page has one for, not just the track being opened. An
        // uncached track counts as progress 0, so its bar runs from 0 to its first tier, or from 0
        // to 0 when it has no tiers.
        foreach (var (track, bar) in progressBars)
        {
            var progress = RewardTrackManagerV2.GetTrackProgressValue(userId, track);
            RewardTrackManagerV2.GetPreviousAndNextRewardTriggerValues(progress, track, out var previous, out var next);
            bar.Init(progress, previous, next);
            bar.SetProgressText(progress.ToString("N0", CultureInfo.CurrentCulture));
        }

        (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksPointer) = (0, false, false);
        // SwitchToTrack counts on this fixed start: it raises the leaving page by one, which puts
        // that page above the new one.
        canvas.SortingOrder = Theme.Layer.Pages + 1;
    }

    public void InstantiateTrackItems(int progressValue, RewardTrackType trackType, TrackConfig? trackConfig)
    {
        var tiers = trackConfig?.RewardTiers ?? [];
        var templates = RewardTrackManagerV2.Required.rewardPrefabs;
        var isTrophies = trackType == RewardTrackType.SeasonalTrophiesRewardTracksV2;
        // The loops below walk this array from its end and rely on ascending thresholds. Tracks
        // other than the trophy one get an empty array, so they place no arenas.
        int[] thresholds = isTrophies ? ServerDataManager.Required.LeagueArenaDetails()?.GetAllDisplayTrophies() ?? [] : [];
        var nextArena = thresholds.Length - 1;

        if (isTrophies && tiers.Count > 0)
        {
            // Arenas at or above the last tier each get a chest with the arena's own token under
            // it. With a last tier at 5000 and thresholds 4000, 5000 and 6000, the order from the
            // top is chest 7000, arena 6000, chest 6000, arena 5000. The walk stops at 4000, which
            // is left to the tier loop.
            var (top, chest) = (tiers[^1].TriggerValue, 0);
            for (; nextArena >= 0 && thresholds[nextArena] >= top; nextArena--, chest++)
            {
                var threshold = thresholds[nextArena];
                var token = tokenProgressBar.SpawnToken(templates.GetValueOrDefault(RewardTrackManagerV2.RewardPrefabType.Chest));
                token?.Init(new RewardTrackItem.InitData(
                    progressValue, 1, threshold + ArenasTrophyMargin,
                    nextArena > 0 ? thresholds[nextArena - 1] + ArenasTrophyMargin : threshold + ArenasTrophyMargin,
                    nextArena < thresholds.Length - 1 ? thresholds[nextArena + 1] : threshold + ArenasTrophyMargin,
                    tiers.Count + chest, tiers.Count + chest, userId, "chest",
                    nextArena >= FirstHeroicChestArena ? nameof(Rarity.Heroic) : nameof(Rarity.Rare),
                    RewardTrackManagerV2.RewardPrefabType.Chest, trackType, trackIcon, progressFillSprite));
                token?.SetupReward();
                PlaceArena(nextArena, thresholds, templates);
            }
        }

        // Runs from the highest tier to the lowest because tokens stack in the order they are
        // spawned. The token bar must have setBarSetting_ReverseTrigger on to read such a list
        // correctly.
        for (var index = tiers.Count - 1; index >= 0; index--)
        {
            var tier = tiers[index];
            // The ends of the track have no neighbour on one side, so the index is held in range:
            // the lowest tier is its own previous value and the highest its own next.
            var previous = tiers[Math.Max(0, index - 1)].TriggerValue;
            var next = tiers[Math.Min(tiers.Count - 1, index + 1)].TriggerValue;
            var kind = RewardTrackManagerV2.GetRewardPrefabType(tier.RewardValue, tier.RewardType);
            var token = tokenProgressBar.SpawnToken(templates.GetValueOrDefault(kind));
            token?.Init(new RewardTrackItem.InitData(
                progressValue, tier.RewardCount, tier.TriggerValue, previous, next, index, tiers.Count - 1, userId, tier.RewardType,
                tier.RewardValue, kind, trackType, trackIcon, progressFillSprite));
            token?.SetupReward();

            // Places the arenas that fall between this tier and the one below, right under this
            // tier's token. With tiers 1000, 2000 and 3000 and thresholds 1500 and 2500, tier 3000
            // takes 2500 and tier 2000 takes 1500. nextArena moves down with each placing, so no
            // arena is placed twice; thresholds under the lowest tier get no token.
            while (isTrophies && nextArena >= 0 && thresholds[nextArena] >= previous && thresholds[nextArena] <= next)
            {
                PlaceArena(nextArena--, thresholds, templates);
            }
        }

        // Comes after the last spawn because a token's segment is bounded by its neighbours'
        // targets. The scroll waits for the end of the frame, when the new tokens have been laid
        // out.
        tokenProgressBar.SetBar(progressValue, snapToLocation: true, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);
    }

    // A claim whose reply was lost is read back, at times only on a later try: the open page takes what landed. A track
    // read at the clock's turn may be of a new season: the open page is built again for it.
    protected override void OnEnable()
    {
        ServerDataManager.SharedInstance?.HoldingsReadBack += TakeReadBack;
        RewardTrackManagerV2.TrackStored += TrackStored;
    }

    protected override void OnDisable()
    {
        // Has to mirror OnEnable: the manager's event is static and would otherwise keep a
        // reference to this page and go on calling it after it closed.
        ServerDataManager.SharedInstance?.HoldingsReadBack -= TakeReadBack;
        RewardTrackManagerV2.TrackStored -= TrackStored;
    }

    private void TrackStored((string Member, RewardTrackType Track) stored)
    {
        var (member, track) = stored;
        // Another member, another track or an unchanged season leaves the page as it is. The
        // IsDestroyed test stops a page that has already been replaced from opening a second
        // successor.
        if (member != userId || track != trackType || RewardTrackManagerV2.GetSeasonDetails().Season == _season || IsDestroyed)
        {
            return;
        }

        Log.Info($"The {trackType} page follows season {RewardTrackManagerV2.GetSeasonDetails().Season}");
        // The successor opens with no fade before this page goes. Its Init records the season now
        // in the cache, so a further read in that season does not rebuild it.
        RewardTrackManagerV2.Required.Show(userId, trackType, duration: 0);
        Object.Destroy();
    }

    private void TakeReadBack(ServerHoldings landed)
    {
        // The value is a set of flags, so one event can report several kinds of holdings; the
        // tokens look again when tracks are among them.
        if (landed.HasFlag(ServerHoldings.Tracks))
        {
            tokenProgressBar.GetAllRewardsTrackItem().ForEach(token => token.TakeReadBackClaim());
        }
    }

    public void PlayShowAnimation(int progressValue, float duration, bool shouldStartWithSwitchAnimationOut, Action? onAnimationComplete)
    {
        // Puts the content aside at once, before the fade begins, so that the page can slide in
        // afterwards. The slide back covers the same distance from wherever the content stands, so
        // the two moves must stay paired.
        if (shouldStartWithSwitchAnimationOut)
        {
            PlaySwitchAnimationOut(0);
        }

        canvasGroup.TweenAlpha(1, duration).OnComplete(() =>
        {
            // Runs before the slide in: on a switch this callback destroys the old page, which
            // until then covers the new one.
            onAnimationComplete?.Invoke();
            if (shouldStartWithSwitchAnimationOut)
            {
                PlaySwitchAnimationIn(SwitchDuration);
            }

            (canvasGroup.Interactable, canvasGroup.BlocksPointer) = (true, true);
        });
    }

    public void PlayHideAnimation(float duration) => canvasGroup.TweenAlpha(0, duration).OnComplete(() =>
    {
        (canvasGroup.Interactable, canvasGroup.BlocksPointer) = (false, false);
        Object.Destroy();
    });

    /// <summary>Replaces this page by another track's, which slides in once this one has gone.</summary>
    public void SwitchToTrack(int trackTypeAsInt)
    {
        // The new page opens one layer above Pages and this one now stands at two, so it stays on
        // top until it is destroyed.
        canvas.SortingOrder++;
        canvasGroup.Interactable = false;
        // The steps are chained by callbacks: this page slides out in half a second, the next
        // opens with a fade of 0 and its content aside, its completion destroys this page, and
        // then it slides in.
        PlaySwitchAnimationOut(SwitchDuration, () => RewardTrackManagerV2.Required.Show(
            userId, (RewardTrackType)trackTypeAsInt, 0, shouldStartWithSwitchAnimationOut: true, () => Object.Destroy()));
    }

    public void OnClickInfo()
    {
        if (isInfoDisplayed)
        {
            PlayHideInfoAnimation();
        }
        else
        {
            PlayShowInfoAnimation();
        }

        isInfoDisplayed = !isInfoDisplayed;
    }

    /// <summary>
    /// The offset is relative to the present position, so two calls without a slide in between move
    /// the content twice as far, 20 instead of 10.
    /// </summary>
    public void PlaySwitchAnimationOut(float duration, Action? onAnimationComplete = null) =>
        Move(infoEndTransform, infoEndTransform.Position + new Vector3(SwitchDistance, 0, 0), duration).OnComplete(onAnimationComplete);

    public void PlaySwitchAnimationIn(float duration) =>
        Move(infoEndTransform, infoEndTransform.Position - new Vector3(SwitchDistance, 0, 0), duration);

    public void PlayShowInfoAnimation()
    {
        // Stops a hide that is still running, whose tweens would pull the same scale and position
        // the other way.
        info.KillTweens();
        info.SetActive(true);
        info.LocalScale = new Vector3(0, 0, 1);
        info.Position = new Vector3(infoStartTransform.Position.X, infoStartTransform.Position.Y, info.Position.Z);
        // Starts as a sliver with no height. Height and position are animated first, and the width
        // opens once the overlay has arrived.
        info.LocalScale = new Vector3(0.01f, 0, 1);
        var end = infoEndTransform.Position;
        Tween.To(info, () => info.LocalScale.Y, value => info.LocalScale = info.LocalScale with { Y = value }, 1, InfoDuration);
        info.TweenPosition(end, InfoDuration).OnComplete(() =>
        {
            Tween.To(info, () => info.LocalScale.X, value => info.LocalScale = info.LocalScale with { X = value }, 1, InfoDuration);
            // The end point is also what slides when tracks switch, so it may have moved since its
            // position was read. A gap of 0.00001 or more (the squared distance is compared)
            // starts a second move to where it is now.
            if (Vector3.DistanceSquared(info.Position, infoEndTransform.Position) >= 1e-10f)
            {
                info.TweenPosition(infoEndTransform.Position, InfoDuration);
            }

            content.RebuildLayout();
        });
    }

    public void PlayHideInfoAnimation()
    {
        info.KillTweens();
        // The width closes in half the time that the height and the way back take, so the overlay
        // narrows to a line before it reaches its start.
        Tween.To(info, () => info.LocalScale.X, value => info.LocalScale = info.LocalScale with { X = value }, 0, InfoDuration);
        Tween.To(info, () => info.LocalScale.Y, value => info.LocalScale = info.LocalScale with { Y = value }, 0, InfoHideDuration);
        info.TweenPosition(
            new Vector3(infoStartTransform.Position.X, infoStartTransform.Position.Y, info.Position.Z), InfoHideDuration);
    }

    private static Tween Move(SceneObject target, Vector3 end, float duration)
    {
        // A duration of 0 sets the position within this call, so that a page can be put aside
        // before it is first seen. The empty tween is returned so that callers can chain
        // OnComplete in either case.
        if (duration <= 0)
        {
            target.Position = end;
            return Tween.After(0, static () => { });
        }

        return target.TweenPosition(end, duration);
    }

    private void PlaceArena(int arena, IReadOnlyList<int> thresholds, Dictionary<RewardTrackManagerV2.RewardPrefabType, Template> templates)
    {
        // Without arena details the fallback gives 1 for both values passed on below. The first
        // two entries are handed to PopulateItem in swapped order.
        var placing = ServerDataManager.Required.LeagueArenaDetails()?.GetInLeagueTrophyArenaLeague(thresholds[arena]) ?? [1, 1, 0];
        if (tokenProgressBar.SpawnToken(templates.GetValueOrDefault(RewardTrackManagerV2.RewardPrefabType.Arena)) is ArenaTrackItem token)
        {
            token.PopulateItem(placing[1], placing[0], thresholds[arena]);
            // An arena token does not go through Init here, so its target is set by hand. The
            // token bar reads it to bound this token's segment and those of its neighbours.
            token.SetTargetXp(thresholds[arena]);
            token.trackType = RewardTrackType.SeasonalTrophiesRewardTracksV2;
        }
    }
}
