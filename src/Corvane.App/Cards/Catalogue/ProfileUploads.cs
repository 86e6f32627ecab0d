namespace Corvane.MobileApp;

/// <summary>Sends the parts of the member's profile that the catalogue has mended. The outcome is only logged.</summary>
internal static class ProfileUploads
{
    /// <summary>The profile's own list for its league; null when it holds none.</summary>
    public static List<CharacterRosterRecord>? FindCurrentRoster(this UserProfile? profile) =>
        profile?.leagueDetails is { } league
            ? profile.characterRoster?.rosterByLeague?.ElementAtOrDefault((int)league.currentLeague)
            : null;

    /// <summary>An empty roster is never sent.</summary>
    public static void SendCurrentRoster()
    {
        var hub = ServerDataManager.Required;
        if (hub.currentUserProfile.FindCurrentRoster() is { Count: > 0 } roster)
        {
            Verrick.UpdateUserProfileArrayIndex(
                hub.LoggedInUserId, "rosterByLeague", hub.UserLeagueIndex(), roster, _ => LogSuccess(), LogFailure);
        }
    }

    public static void SendPowerUpInventory(PowerUpRecord[] inventory) => Verrick.UpdateUserProfile(
        ServerDataManager.Required.LoggedInUserId, "powerUpInventory", inventory, _ => LogSuccess(), LogFailure);

    private static void LogSuccess() => Log.Info("Successfully updated the user profile.");

    private static void LogFailure(string message) => Log.Error("Failed to update the user profile.");
}
