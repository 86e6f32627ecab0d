namespace Corvane.MobileApp.ServerData;

/// <summary>
/// The one door to the game back end. Operations return at once and answer their callback with a
/// <see cref="ModelDataResponse{T}"/>; those that it does not offer are called on the connector fields.
/// </summary>
public sealed partial class APIManager : Singleton<APIManager>
{
    public required APIProfile APIProfile;

    public IInterstitialConnector? interstitialConnector;
    public IStoreConnector? connectorStore;
    public IAchievementConnector? connectorAchievement;
    public INotificationTrayConnector? connectorNotifications;
    public IPlayerDataConnector? connectorPlayerData;
    public IChampionInfoConnector? connectorChampionInfo;
    public IMeasurementsConnector? connectorMeasurements;
    public IChestConnector? connectorChest;
    public IStatsConnector? connectorStats;
    public ITeamsConnector? connectorTeams;

    /// <summary>Logs every event and reply, with secrets masked.</summary>
    public bool useVerboseLogging;

    internal static bool IsVerbose => Instance is { useVerboseLogging: true };

    /// <exception cref="InvalidCastException">A slot holds a connector of the wrong kind; later slots are not loaded.</exception>
    public void LoadAPIProfile(APIProfile profile)
    {
        interstitialConnector = (IInterstitialConnector?)profile.connectorGeneralInterstitial;
        connectorStore = (IStoreConnector?)profile.connectorStore;
        connectorAchievement = (IAchievementConnector?)profile.connectorAchievement;
        connectorNotifications = (INotificationTrayConnector?)profile.connectorNotifications;
        connectorPlayerData = (IPlayerDataConnector?)profile.connectorPlayerData;
        connectorChampionInfo = (IChampionInfoConnector?)profile.connectorChampionInfo;
        connectorMeasurements = (IMeasurementsConnector?)profile.connectorMeasurements;
        connectorChest = (IChestConnector?)profile.connectorChest;
        connectorStats = (IStatsConnector?)profile.connectorStats;
        connectorTeams = (ITeamsConnector?)profile.connectorTeams;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadAPIProfile(APIProfile);
    }
}
