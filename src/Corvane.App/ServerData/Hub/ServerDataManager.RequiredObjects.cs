/*
 * Keeps the objects loaded next to the profile in one dictionary, and the game settings in a field
 * of their own. Each typed property reads and writes its dictionary entry through an index that
 * picks the key, and the loads of the other parts store their answers through these properties.
 * CheckForAllDataRetreived counts the entries that are not null for its status text. Game settings
 * come in through GetGameSettings; LoadGameSettingsEarly wraps it with the LoginState flags, and
 * ForgetGameSettings undoes the result when the session is reset.
 */
namespace Corvane.MobileApp.ServerData;

// The objects that are loaded next to the profile, and the game settings.
public sealed partial class ServerDataManager
{
    public const int KRequiredObjIndexMobileApp = 0;
    public const int KRequiredObjIndexAcheievements = 1;
    public const int KRequiredObjIndexStartupConfig = 2;
    public const int KRequiredObjIndexOnboardingInfo = 3;
    public const int KRequiredObjIndexCardCountInfos = 4;
    /// <summary>
    /// The divisor of the loading percentage: three objects in give 3 * 100 / 6, shown as 50%.
    /// </summary>
    public const int KRequiredObjIndexTotal = 6;

    /// <summary>
    /// The order must match the index constants above: index 2 picks "StartUpConfig". A moved entry
    /// would make two properties swap keys.
    /// </summary>
    private static readonly string[] _kAllRequiredObjectsKeyArray =
    [
        "MobileAppProfile", "Acheievements", "StartUpConfig", "OnboardingInfo", "CharacterCardCountsInfo",
        "SocialInitialFriendList",
    ];

    public GameSettings? gameSettings;

    /// <summary>
    /// Resetting a property stores null and keeps its key, so count the values that are not null,
    /// not the entries.
    /// </summary>
    private readonly Dictionary<string, object?> _coreDataObjectsFromGs = [];

    public MobileAppProfile? mobileAppProfile
    {
        get => RequiredDataObjectForKey<MobileAppProfile>(KRequiredObjIndexMobileApp);
        set => StoreRequiredObject(KRequiredObjIndexMobileApp, value);
    }

    public AchievementsData? achievementData
    {
        get => RequiredDataObjectForKey<AchievementsData>(KRequiredObjIndexAcheievements);
        set => StoreRequiredObject(KRequiredObjIndexAcheievements, value);
    }

    public MobileStartupConfigData? startupConfigData
    {
        get => RequiredDataObjectForKey<MobileStartupConfigData>(KRequiredObjIndexStartupConfig);
        set => StoreRequiredObject(KRequiredObjIndexStartupConfig, value);
    }

    public OnboardingStateInfo? onboardingStateInfo
    {
        get => RequiredDataObjectForKey<OnboardingStateInfo>(KRequiredObjIndexOnboardingInfo);
        set => StoreRequiredObject(KRequiredObjIndexOnboardingInfo, value);
    }

    public CharacterCardCountsAndLevels? characterCardCountsAndLevels
    {
        get => RequiredDataObjectForKey<CharacterCardCountsAndLevels>(KRequiredObjIndexCardCountInfos);
        set => StoreRequiredObject(KRequiredObjIndexCardCountInfos, value);
    }

    /// <summary>
    /// Comes with the startup configuration and goes when that is set to null.
    /// </summary>
    public StreakDataInfo? streakInfoData => startupConfigData?.streakDetails;

    /// <summary>
    /// Null when nothing is stored yet; an object of another type under the key makes the cast
    /// throw.
    /// </summary>
    public T? RequiredDataObjectForKey<T>(int requiredObjIndex)
        where T : class =>
        (T?)_coreDataObjectsFromGs.GetValueOrDefault(_kAllRequiredObjectsKeyArray[requiredObjIndex]);

    public AchievementsData? MainAchievementData() => achievementData;

    public MobileStartupConfigData? StartupConfigData() => startupConfigData;

    public CharacterCardCountsAndLevels? GetCharacterCardCountsAndLevels() => characterCardCountsAndLevels;

    public GameSettings? GameSettings() => gameSettings;

    /// <summary>Loads the game settings unless usable ones are in, and says whether there are some now.</summary>
    public void GetGameSettings(Action<bool>? gotSettings = null)
    {
        // Settings with a factor of 0 count as missing and are asked for again.
        if (gameSettings is { globalUnitDPSFactor: not 0 })
        {
            gotSettings?.Invoke(true);
            return;
        }

        Verrick.GetGameSettings(
            response => Finish(AdoptGameSettings(response)),
            error =>
            {
                LogGameSettingsFailure(error);
                Finish(false);
            });

        void Finish(bool succeeded)
        {
            // The answer can arrive after the hub is destroyed; the caller is then not told.
            if (!IsDestroyed)
            {
                gotSettings?.Invoke(succeeded);
            }
        }
    }

    private static void LogGameSettingsFailure(string reason) => Log.Error($"Failed to get game settings: {reason}");

    private void StoreRequiredObject(int index, object? value) =>
        _coreDataObjectsFromGs[_kAllRequiredObjectsKeyArray[index]] = value;

    private bool AdoptGameSettings(Verrick.GameSettingsResponse? response)
    {
        // A null response, or one without settings, empties the field and gives false.
        gameSettings = response?.gameSettings;
        try
        {
            response?.AddServerDataToLookup();
            return gameSettings is not null;
        }
        catch (Exception error)
        {
            // Turning the exception into false lets Finish still run, so the caller hears of the
            // failure.
            LogGameSettingsFailure(error.ToString());
            return false;
        }
    }

    private void LoadGameSettingsEarly()
    {
        if (LoginState.IsGameSettingsRetrieved || LoginState.IsLoadingGameSettings)
        {
            return;
        }

        // Set before the call, because settings already held make the callback run inside it; set
        // afterwards, the flag would stay true.
        LoginState.IsLoadingGameSettings = true;
        GetGameSettings(succeeded =>
        {
            LoginState.IsLoadingGameSettings = false;
            if (succeeded)
            {
                Log.Info("Game Settings Loaded");
                LoginState.IsGameSettingsRetrieved = true;
            }
            else
            {
                Log.Error("Game Settings Failed to Load");
            }
        });
    }

    // The log-in path asks for the settings only while the flag says that they are missing.
    private void ForgetGameSettings()
    {
        // Cleared together with the flag: were the flag left true, LoadGameSettingsEarly would
        // return without loading.
        gameSettings = null;
        LoginState.IsGameSettingsRetrieved = false;
    }
}
