namespace Corvane.MobileApp.ServerData;

/// <summary>The session with the REST services: the member's tokens, the current gym and the gyms they may see.</summary>
public sealed partial class OstrelServerDataManager : BaseMonoBehavior
{
    private const int NoLocation = -1;
    private const int FirstLocation = 1;

    /// <summary>Raised with the new location id before it is stored.</summary>
    public Action<int>? UserLocationChanged;

    /// <summary>The member's token for the social service.</summary>
    public string? amityAuthToken;

    public bool useDevServer;

    private readonly List<GymLocationInfo> _locationInfoList = [];
    private int _currentLocationId = NoLocation;

    public static OstrelServerDataManager? instance => Scenes.Find<OstrelServerDataManager>();

    /// <summary>The gateway's address; null while the remote configuration is unknown.</summary>
    public string? kBaseURL => RemoteConfigHandler.data?.GamesparksConfig.apiGatewayURL;

    /// <summary>The bearer token. Changing it makes the session refuse the replies that are still under way.</summary>
    public string? jwtAuthToken { get; set; }

    /// <summary>Never negative: without a location, the first gym becomes the current one.</summary>
    public int CurrentLocationId => _currentLocationId < 0 ? _currentLocationId = FirstLocation : _currentLocationId;

    /// <summary>The gyms that the member may see; built at the first read after the settings file has arrived.</summary>
    public List<GymLocationInfo> locationInfos
    {
        get
        {
            if (_locationInfoList.Count == 0)
            {
                _locationInfoList.AddRange(ConfiguredGyms.Where(IsListed).Select(gym => new GymLocationInfo
                {
                    name = gym.name,
                    id = gym.id,
                    disabled = gym.disabled,
                    testing = gym.testing,
                    franchise_id = gym.franchise_id,
                    city = gym.city,
                    state = gym.state,
                }));
            }

            return _locationInfoList;
        }
    }

    private static IEnumerable<GymLocationInfoData> ConfiguredGyms =>
        ConfigManager.Instance?.GetConfigData()?.GymLocationInfo ?? [];

    private static bool HidesBetaGyms =>
        ServerDataManager.SharedInstance?.currentUserProfile?.userTypeDetails?.disableBetaGym == true;

    public void UserDidLogOut()
    {
        jwtAuthToken = null;
        SetInitialLoadingLocation(NoLocation);
    }

    public void SetInitialLoadingLocation(int locationId)
    {
        UserLocationChanged?.Invoke(locationId);
        _currentLocationId = locationId;
    }

    /// <summary>"CITY, STATE" of the current gym; empty when it is unknown or disabled.</summary>
    public string GetCurrentLocationString()
    {
        var id = CurrentLocationId;
        var current = ConfiguredGyms.FirstOrDefault(gym => gym.disabled == 0 && gym.id == id);
        return current is null ? "" : $"{current.city}, {current.state}".ToUpperInvariant();
    }

    public void ForceResetAuthToken(string newAuth)
    {
        Log.Error("Scheduler jwt being forcibly reset, only intended to be used for testing");
        jwtAuthToken = newAuth;
    }

    private static bool IsListed(GymLocationInfoData gym) =>
        gym.disabled == 0 || (gym is { disabled: 1, testing: 0 or 1 } && !HidesBetaGyms);
}
