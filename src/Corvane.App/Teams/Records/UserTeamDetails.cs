namespace Corvane.MobileApp;

/// <summary>A member's team model: the membership, pending requests, the team itself and its arena-raid results.</summary>
public sealed partial class UserTeamDetails
{
    /// <summary>The server's mark for an unset team, request or user.</summary>
    public const string NotSet = "NA";

    public string userId = NotSet;
    public string currentTeam = NotSet;

    /// <summary>The team to which the member's join request is pending.</summary>
    public string awaitingJoinRequest = NotSet;

    public int joinTrophyBalance;
    public int joinXPBalance;
    public int carePointsBalance;
    public long joinedDate;

    /// <summary>Invitations that the member's team has sent.</summary>
    public TeamRequestPacket[]? sentTeamRequests;

    /// <summary>Invitations that the member has received.</summary>
    public TeamRequestPacket[]? recievedTeamRequests;

    public TeamDetails? teamDetails;
    public TeamRaidData? raidData;
    public RaidData? playerRaidData;

    /// <summary>The id of the member's team; empty when there is none.</summary>
    public string GetCurrentTeam()
    {
        if (teamDetails is null)
        {
            return "";
        }

        if (!string.IsNullOrEmpty(teamDetails.teamId))
        {
            return teamDetails.teamId;
        }

        return currentTeam is null or NotSet ? "" : currentTeam;
    }

    /// <summary>The team's uploaded icon, preferring the copy in the image cache.</summary>
    public Picture? GetCustomSprite() => TeamIcons.Cached(teamDetails?.teamId) ?? teamDetails?.customIcon;
}

/// <summary>An invitation or a join request.</summary>
public sealed class TeamRequestPacket
{
    public string userId = "";
    public string userName = "";
    public string teamId = "";

    /// <summary>Unix time: milliseconds from the server, seconds in the app's own placeholders.</summary>
    public long date;
}
