namespace Corvane.MobileApp.ServerData;

/// <summary>The connectors that <see cref="APIManager"/> loads. The operations of an empty slot do nothing.</summary>
public sealed class APIProfile : Component
{
    public ConnectorBase? connectorGeneralInterstitial;
    public ConnectorBase? connectorStore;
    public ConnectorBase? connectorAchievement;
    public ConnectorBase? connectorNotifications;
    public ConnectorBase? connectorPlayerData;
    public ConnectorBase? connectorChampionInfo;
    public ConnectorBase? connectorMeasurements;
    public ConnectorBase? connectorChest;
    public ConnectorBase? connectorStats;
    public ConnectorBase? connectorTeams;
}
