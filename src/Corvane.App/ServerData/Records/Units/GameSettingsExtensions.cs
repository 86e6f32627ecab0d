namespace Corvane.MobileApp.ServerData;

public static class GameSettingsExtensions
{
    /// <summary>The highest exercise level; 0 when the settings do not say.</summary>
    public static float MaxNumberOfLevels(this GameSettings gameSettings) => gameSettings.levelManagerDetails?.refMaxLevel ?? 0;
}
