namespace Corvane.MobileApp.ServerData;

public static class UserProfileExtensions
{
    /// <summary>The profile's own list for its league; null when it holds none.</summary>
    public static List<CharacterRosterRecord>? FindCurrentRoster(this UserProfile? profile) =>
        profile?.leagueDetails is { } league
            ? profile.characterRoster?.rosterByLeague?.ElementAtOrDefault((int)league.currentLeague)
            : null;
}
