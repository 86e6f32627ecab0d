using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// Holds the signed-in member's <see cref="RewardTrackModel"/>, and with it the season's configuration and banner and
/// the trigger values behind the tier figures.
/// </summary>
public sealed partial class RewardTrackDataManager : Singleton<RewardTrackDataManager>
{
    /// <summary>The last model received; null before the first reply and while a claim has dropped it.</summary>
    public RewardTrackModel? tracksDataModel;

    /// <summary>The lifetime XP at which each power-up unlocks, from the first model.</summary>
    public PowerUpTriggerModel powerUpTriggerModel = new();

    public bool powerupsInitialized;
    public SeasonConfig? currentSeasonConfig;

    public PlayerProfileTag? playerProfileTag;

    /// <summary>The season info pop-up, which the team leaderboard's info button opens.</summary>
    public SeasonInfoPopupView? seasonInfoPopupView;

    /// <summary>Labels that show the season's dates.</summary>
    public List<Label> seasonDatesText = [];

    /// <summary>Images that show the season's banner.</summary>
    public List<Image> seasonBannerImages = [];

    public Action? DataWasUpdated;
    public Picture? seasonBannerSprite;

    /// <summary>Requests the model, then reloads the balances. <paramref name="onComplete"/> runs after a failure too.</summary>
    public void GetRewardTrack(Action? onComplete = null) => ReadAgain(_ => onComplete?.Invoke());

    /// <summary>Reads the tracks again, and then tells whether the read landed. A failed claim is read back through it.</summary>
    public void ReadAgain(Action<bool> landed)
    {
        // Without a connector nothing is sent; a read-back waiting on this one hears that it missed.
        if (APIManager.Required.connectorStore is not { } store)
        {
            landed(false);
            return;
        }

        store.GetRewardTrack("", TeamSeasonQuestTimer.GetAppOverrideTimestamp(), response =>
        {
            if (response is { hasError: false, Data: { } model })
            {
                SetDataModel(model);
                MatchRaidTrack(model);
                DataWasUpdated?.Invoke();
                landed(true);
                GetPowerUpTriggerValues(model);
                SetSeasonInfo();
            }
            else
            {
                LogFailure(response);
                landed(false);
                ReadAgainWhileMissing();
            }

            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer(null);
        });
    }

    /// <summary>The latest season seen, which stays known while the model is dropped.</summary>
    public SeasonConfig? GetCurrentSeasonConfig() =>
        currentSeasonConfig = tracksDataModel?.seasonalXPRewardTracks?.seasonConfig ?? currentSeasonConfig;

    public Picture? GetSeasonBannerSprite() => seasonBannerSprite;

    protected override void OnCreate()
    {
        Switchboard.Instance?.AppGainedFcous += OnAppGainedFocus;
        Switchboard.Instance?.CalendarTurned += OnAppGainedFocus;
        TeamViewController.onMyTeamDetailsUpdated += FollowTeam;
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.AppGainedFcous -= OnAppGainedFocus;
        Switchboard.Instance?.CalendarTurned -= OnAppGainedFocus;
        TeamViewController.onMyTeamDetailsUpdated -= FollowTeam;
    }

    private static void LogFailure(ModelDataResponse<RewardTrackModel>? response)
    {
        if (response is not { hasError: true })
        {
            Log.Error("Reward: Response is null!");
            return;
        }

        Log.Error($"Reward: Response Has Errors: {response.Error}");
        Log.Error("By any chance 'Teams Home View' TeamSeason Quest Timer Override Current Time is on?");
    }

    private static void SortRewardByTriggerValue(RewardTracks track)
    {
        var sorted = track.Tiers().OrderBy(tier => tier.Trigger).ToList();
        if (sorted.SequenceEqual(track.Tiers()))
        {
            return;
        }

        track.rewards = [.. sorted.Select(tier => tier.Reward)];
        track.triggerValues = [.. sorted.Select(tier => tier.Trigger)];
        if (DebugManager.IsVerbose)
        {
            Log.Warning("Out of order rewardTracks triggerValue found. Sort now");
        }
    }

    private void OnAppGainedFocus() => GetRewardTrack();

    private Routine? _readingAgain;

    /// <summary>
    /// With no model in hand after a failed read, the tracks are read again in a while, until one lands: home's boxes and
    /// the tracks' pages would otherwise wait for the next refocus with nothing to count from.
    /// </summary>
    private void ReadAgainWhileMissing()
    {
        if (tracksDataModel is null && _readingAgain is not { IsRunning: true } && Object.IsActiveInHierarchy)
        {
            _readingAgain = StartRoutine(ReadAgainLater());
        }
    }

    private IEnumerator<Wait> ReadAgainLater()
    {
        yield return Wait.Seconds(ReadAgainWhileShown.Seconds);
        if (tracksDataModel is null && ServerDataManager.SharedInstance is { } hub && hub.UserIsLoggedIn())
        {
            GetRewardTrack();
        }
    }

    private void SetDataModel(RewardTrackModel model)
    {
        tracksDataModel = model;
        RewardTracks?[] tracks =
        [
            model.seasonalXPRewardTracks, model.lifetimeXPRewardTracks, model.seasonalTrophiesRewardTracks,
            model.userTeamSeasonalTrophiesRewardTracks, model.raidRewardsTrack,
        ];
        foreach (var track in tracks.OfType<RewardTracks>())
        {
            SortRewardByTriggerValue(track);
            track.BuildDictionaryForEarned();
        }

        if (model.lifetimeXPRewardTracks?.triggerValues is [])
        {
            Log.Error("triggerValues count is less or equal to zero, countsize = 0");
        }
    }

    private void GetPowerUpTriggerValues(RewardTrackModel model)
    {
        if (powerupsInitialized)
        {
            return;
        }

        foreach (var (reward, trigger) in model.lifetimeXPRewardTracks?.Tiers() ?? [])
        {
            if (reward.item is [{ shortCode: { } shortCode }, ..] && shortCode.Contains(CardData.PowerUpShortCodePrefix))
            {
                powerUpTriggerModel.powerUpTriggerItems.Add(new PowerUpTriggerItem(shortCode, trigger));
            }
        }

        powerupsInitialized = true;
    }

    private void SetSeasonInfo()
    {
        if (GetCurrentSeasonConfig() is not { } season)
        {
            return;
        }

        SetSeasonBanners(season);
        SetSeasonDatesText(season);
    }

    private void SetSeasonBanners(SeasonConfig season)
    {
        var seasonId = season.Season.ToString(CultureInfo.InvariantCulture);
        if (LocalFileCachingSystemController.Instance?.GetSeasonBannerImageFromCache(seasonId) is { } cached)
        {
            ShowBanner(cached);
            return;
        }

        if (DebugManager.IsVerbose)
        {
            Log.Info($"Downloading season banner from {season.BannerLink}");
        }

        ServerDataManager.Required.DownloadTextureAtURL(season.BannerLink ?? "", (_, banner) => OnDownloaded(banner));

        void OnDownloaded(Picture? banner)
        {
            if (banner is null)
            {
                Log.Error("Couldn't load season banner");
                return;
            }

            LocalFileCachingSystemController.Instance?.AddSeasonBannerImageToCache(seasonId, banner);
            ShowBanner(banner);
        }
    }

    private void ShowBanner(Picture banner)
    {
        seasonBannerSprite = banner;
        foreach (var image in seasonBannerImages)
        {
            image.Picture = banner;
        }
    }

    private void SetSeasonDatesText(SeasonConfig season)
    {
        var firstDay = DateTime.UnixEpoch.AddSeconds(season.StartTimestamp);
        var lastDay = DateTime.UnixEpoch.AddSeconds(season.EndTimestamp).AddDays(-1);
        foreach (var label in seasonDatesText)
        {
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{firstDay:MMM d} - {lastDay:MMM d}");
        }
    }
}
