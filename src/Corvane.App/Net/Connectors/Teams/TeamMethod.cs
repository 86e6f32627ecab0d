/*
 * Numbers the team operations and wraps a request's data with the number, which is sent as
 * callType, so renumbering a member would select another operation.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The selectors of the one event that carries the team operations.</summary>
internal enum TeamMethod
{
    UserTeam = 0,
    Details = 1,
    QueryTeams = 2,
    SendInvite = 3,
    RescindInvite = 4,
    RespondToInvite = 5,
    Create = 6,
    Leave = 7,
    SendJoinRequest = 8,
    RespondToJoinRequest = 9,
    CarePoints = 13,
    Update = 15,
    ListTeams = 16,
    QueryPlayers = 17,
}

internal static class TeamMethodEvents
{
    /// <summary>
    /// UserTeam with empty data gives {"eventKey":"TeamMethods","callType":0,"data":{}}.
    /// </summary>
    public static JObject Event(this TeamMethod method, object data) =>
        JObject.FromObject(new { eventKey = "TeamMethods", callType = (int)method, data });
}
