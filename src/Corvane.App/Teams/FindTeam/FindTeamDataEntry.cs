namespace Corvane.MobileApp;

/// <summary>One cached team, with its captain's profile and the gym that the captain trains at.</summary>
public sealed class FindTeamDataEntry
{
    public required TeamPacket teamPacket;

    /// <summary>The captain's name and gyms: the directory reads nothing more of a captain.</summary>
    public UserProfile? teamLeaderUserProfile;
    public GymLocationInfo? gymLocationInfo;
}
