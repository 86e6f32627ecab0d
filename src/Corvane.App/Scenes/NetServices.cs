/*
 * Puts the whole server layer on one object, so that its parts live and go together. Adding a
 * component returns it, which lets the nested calls both attach a part and hand it to its owner.
 * As arguments are evaluated first, processors and connectors are attached before the queue and
 * the profile that hold them.
 */
namespace Corvane.MobileApp;

/// <summary>The server access layer: the queue with its processors, the REST session, the connectors and their facade.</summary>
public static class NetServices
{
    public static SceneObject Build()
    {
        var net = new SceneObject("Net");
        net.Add(new OstrelServerDataManager());
        net.Add(new NetworkQue
        {
            debugMode = AppSettings.DebugLogging,
            processorsList =
            [
                net.Add(new GSNetworkProcessor { callType = NetworkCallType.Gamesparks }),
                net.Add(new OstrelAPINetworkProcessor { callType = NetworkCallType.OstrelApi }),
                net.Add(new LogglyNetworkProcessor { callType = NetworkCallType.Loggly }),
            ],
        });

        // Kept in a variable because the store connector and the profile must share this one
        // instance.
        var chests = net.Add(new GSChestConnector());
        var profile = net.Add(new APIProfile
        {
            connectorGeneralInterstitial = net.Add(new GSGeneralInterstitialConnector()),
            connectorStore = net.Add(new GSStoreConnector { chestConnector = chests }),
            connectorAchievement = net.Add(new GSAchievementConnector()),
            connectorNotifications = net.Add(new GSNotificationTrayConnector()),
            connectorPlayerData = net.Add(new GSPlayerDataConnector()),
            connectorChampionInfo = net.Add(new GSChampionInfoConnector()),
            connectorMeasurements = net.Add(new GSMeasurementsConnector()),
            connectorChest = chests,
            connectorStats = net.Add(new GSStatsConnector()),
            connectorTeams = net.Add(new ConnectorTeams()),
        });
        // Comes last, as it takes the finished profile.
        net.Add(new APIManager { APIProfile = profile, useVerboseLogging = AppSettings.DebugLogging });
        return net;
    }
}
