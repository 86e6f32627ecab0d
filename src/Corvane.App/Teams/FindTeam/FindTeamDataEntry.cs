namespace Corvane.MobileApp;

/// <summary>One cached team, with its captain's profile and the gym that the captain trains at.</summary>
public sealed class FindTeamDataEntry
{
    public required TeamPacket teamPacket;
    public UserProfile? teamLeaderUserProfile;
    public GymLocationInfo? gymLocationInfo;
}
