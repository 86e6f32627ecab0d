namespace Corvane.MobileApp;

// Downloading tracks, XP totals and season pictures into the caches.
public sealed partial class RewardTrackManagerV2
{
    /// <summary>As a forced time: follow the developer date, if one is set. Any other negative value forces nothing.</summary>
    public const long DeveloperTime = -1;

    private const int DownloadAttempts = 10;

    /// <summary>The pause before each retry of a track's download.</summary>
    public const float RetryPauseSeconds = 1;

    /// <summary>Downloads every configured track of the user, each as a step of the log-in's loading bar.</summary>
    public static void DownloadAndCacheAllUserRewardTracks(string userId, long forcedTimestampInMs = DeveloperTime)
    {
        foreach (var name in ConfiguredTrackNames())
        {
            if (ParseTrackName(name) is { } trackType)
            {
                DownloadForLogIn(userId, trackType, forcedTimestampInMs);
            }
            else
            {
                Log.Error($"Failed to parse track name {name}");
            }
        }
    }

    public static void DownloadAndCacheUserRewardTrack(
        string userId, RewardTrackType trackType, long forcedTimestampInMs = DeveloperTime, Action<bool>? onSuccess = null,
        Action<string>? onFail = null) =>
        DownloadAndCache(userId, trackType, forcedTimestampInMs, onSuccess, onFail, followProfile: true);

    /// <summary>
    /// A read-back only reads: the trophy track follows the profile at the next download, since a sync whose reply
    /// failed reads the tracks back, and a sync from that read-back would write again, and fail, for ever.
    /// </summary>
    private static void DownloadAndCache(
        string userId, RewardTrackType trackType, long forcedTimestampInMs, Action<bool>? onSuccess, Action<string>? onFail,
        bool followProfile) =>
        GetUserRewardTrackFromDynamo(
            userId, trackType,
            response =>
            {
                ProcessRewardTrackResponse(userId, trackType, response, followProfile);
                Log.Info($"Downloaded and cached user reward track {trackType} for user {userId}");
                onSuccess?.Invoke(true);
            },
            Failure($"Failed to download and cache user reward track {trackType} for user {userId}", onFail),
            ResolveForcedTime(forcedTimestampInMs));

    /// <summary>
    /// Downloads every configured track of the user again, and then tells whether every download landed. A claim whose
    /// reply failed is read back through it.
    /// </summary>
    public static void ReadTracksAgain(string userId, Action<bool> landed)
    {
        var kinds = ConfiguredTracks().ToList();
        var (left, whole) = (kinds.Count, true);
        if (left == 0)
        {
            landed(true);
            return;
        }

        foreach (var kind in kinds)
        {
            DownloadAndCache(userId, kind, DeveloperTime, _ => Done(true), _ => Done(false), followProfile: false);
        }

        void Done(bool ok)
        {
            whole &= ok;
            if (--left == 0)
            {
                landed(whole);
            }
        }
    }

    public static void DownloadAndCacheUserXP(string userId, long forcedTimestampInMs = DeveloperTime) =>
        Verrick.GetXpForAUser(
            userId,
            xp =>
            {
                UserXpByUserId[userId] = xp;
                Log.Info($"Downloaded and cached user XP for user {userId}");
            },
            Failure($"Failed to download and cache user XP for user {userId}", onFail: null),
            ResolveForcedTime(forcedTimestampInMs));

    public static void DownloadAndCacheSeasonBanners()
    {
        string?[] links = [SeasonDetails.BannerLink, SeasonDetails.BossIconLink, SeasonDetails.BossBannerLink];
        foreach (var link in links)
        {
            if (!string.IsNullOrEmpty(link))
            {
                ServerDataManager.Required.DownloadTextureAtURL(link, (_, picture) => StoreBanner(link, picture));
            }
        }
    }

    private static void StoreBanner(string link, Picture? picture)
    {
        if (picture is null)
        {
            Log.Error($"Couldn't load {link}");
        }
        else
        {
            SeasonBannerSpritesByUrl[link] = picture;
        }
    }

    private static void DownloadForLogIn(string userId, RewardTrackType trackType, long forcedTimestampInMs)
    {
        var hub = ServerDataManager.Required;
        hub.BeginCountedLoad();
        DownloadAndCacheUserRewardTrack(userId, trackType, forcedTimestampInMs, _ => EndStep(true), _ => EndStep(false));

        void EndStep(bool downloaded)
        {
            // After a log-out the seen counts and the loading bar are the next member's.
            if (!hub.IsAlive())
            {
                return;
            }

            if (downloaded)
            {
                DownloadAndCacheSeasonBanners();
            }

            if (downloaded && ShouldInitSeenRewardsCounts)
            {
                InitializeSeenRewardsCount(userId, trackType);
            }

            hub.EndCountedLoad();
        }
    }

    private static void GetUserRewardTrackFromDynamo(
        string userId, RewardTrackType trackType, Action<Verrick.RewardTrackResponse?> onSuccess, Action<string> onFail,
        long forcedTimestampInMs)
    {
        var failures = 0;
        Request();

        void Request() => Verrick.GetUserRewardTrack(userId, trackType, onSuccess, Retry, forcedTimestampInMs);

        void Retry(string message)
        {
            if (++failures < DownloadAttempts)
            {
                Log.Warning(
                    $"Attempt {failures} failed to get user reward track for user {userId}, track {trackType}. Retrying...");
                // A second between tries: a read whose reply is lost fails at once, and ten at once are a storm.
                if (HelpWait.Instance is { } wait)
                {
                    wait.WaitForTime(RetryPauseSeconds, _ => Request());
                }
                else
                {
                    Request();
                }
                return;
            }

            Log.Error(
                $"Failed to get user reward track after {failures} attempts for user {userId}, track {trackType}: {message}");
            onFail(message);
        }
    }

    /// <summary>Files a full reply. The index is built anew, so that nothing of an earlier season stays earned.</summary>
    private static void ProcessRewardTrackResponse(
        string userId, RewardTrackType trackType, Verrick.RewardTrackResponse? response, bool followProfile)
    {
        if (response?.UserTrack is not { } track)
        {
            return;
        }

        Store(userId, trackType, response);
        EarnedRewards[(userId, trackType)] = new EarnedRewardIndex(RewardsOf(track));
        if (followProfile && trackType == RewardTrackType.SeasonalTrophiesRewardTracksV2)
        {
            SyncTrophies(userId, track.ProgressValue);
        }

        Guard.Invoke(TrackStored, (userId, trackType));
    }

    private static void Store(string userId, RewardTrackType trackType, Verrick.RewardTrackResponse response)
    {
        RepliesOfThisScene[(userId, trackType)] = response;
        if (response.UserTrack is { } track)
        {
            UserTracksByUserId.TryAdd(userId, []);
            UserTracksByUserId[userId][trackType] = track;
        }

        if (response.TrackConfig is { } config)
        {
            TrackConfigs[trackType] = config;
        }

        if (response.SeasonDetails is { } season
            && (season.Season, season.StartTimestamp, season.EndTimestamp) != (SeasonDetails.Season, SeasonDetails.StartTimestamp, SeasonDetails.EndTimestamp))
        {
            SeasonDetails = season;
            Guard.Invoke(SeasonChanged);
        }
        else
        {
            SeasonDetails = response.SeasonDetails ?? SeasonDetails;
        }
    }

    /// <summary>Trophies are won in the VR game, which writes only the profile; the track follows from here.</summary>
    private static void SyncTrophies(string userId, int trophiesOnTrack)
    {
        var hub = ServerDataManager.SharedInstance;
        var trophies = hub?.UserTrophiesCount() ?? 0;
        if (userId != hub?.LoggedInUserId || trophies <= 0 || trophies == trophiesOnTrack)
        {
            return;
        }

        SetTrackProgress(
            userId, RewardTrackType.SeasonalTrophiesRewardTracksV2, trophies,
            () => Log.Info("Trophy Track Updated Successfully"),
            Failure("Failed to update Trophy Track", onFail: null));
    }

    /// <summary>The tracks that the settings document lists; all of them while it has not arrived.</summary>
    private static IEnumerable<string> ConfiguredTrackNames() =>
        ConfigManager.Instance?.GetConfigData()?.TracksV2?.allTrackTypes
        ?? Enum.GetNames<RewardTrackType>().Except([nameof(RewardTrackType.None)]);

    private static IEnumerable<RewardTrackType> ConfiguredTracks() =>
        ConfiguredTrackNames().Select(ParseTrackName).OfType<RewardTrackType>();

    private static RewardTrackType? ParseTrackName(string name) => Enum.TryParse(name, out RewardTrackType kind) ? kind : null;

    private static long ResolveForcedTime(long forcedTimestampInMs) =>
        forcedTimestampInMs == DeveloperTime && SeasonViewController.Instance?.teamSeasonQuestTimer is { } timer
            ? timer.GetOverrideTimestamp() * TimeSpan.MillisecondsPerSecond
            : forcedTimestampInMs;

    /// <summary>A failure callback that logs the server's message after <paramref name="what"/> and passes it on.</summary>
    private static Action<string> Failure(string what, Action<string>? onFail) => message =>
    {
        Log.Error($"{what}: {message}");
        onFail?.Invoke(message);
    };
}
