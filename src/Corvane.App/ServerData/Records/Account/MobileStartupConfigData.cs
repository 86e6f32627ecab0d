namespace Corvane.MobileApp.ServerData;

/// <summary>The server's configuration for the app, loaded after log-in.</summary>
public sealed class MobileStartupConfigData
{
    public StreakDataInfo? streakDetails;
    public bool? enableBetaTestDataDebugger;
    public bool? showMultipleGymLocations;
}
