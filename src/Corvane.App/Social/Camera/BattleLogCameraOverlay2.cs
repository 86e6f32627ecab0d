using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The battle-log overlay of the selfie camera.</summary>
public static class BattleLogCameraOverlay2
{
    // TODO: the overlay itself, which reads this data in this order.
    public static string[] CreateData(
        string playerName, string opponentName, DateTime dateTimeEndTime, int playerPoints, int opponentPoints, string caloriesBurned,
        string reps, string sets, string work, string volume, string sessionID) =>
    [
        playerName, opponentName, dateTimeEndTime.ToString("O", CultureInfo.InvariantCulture),
        playerPoints.ToString(CultureInfo.InvariantCulture), opponentPoints.ToString(CultureInfo.InvariantCulture),
        caloriesBurned, reps, sets, work, volume, sessionID,
    ];
}
