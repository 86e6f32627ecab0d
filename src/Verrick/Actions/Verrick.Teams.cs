/*
 * Wraps the team endpoints: each method puts its arguments into an anonymous object and passes it
 * with an endpoint name to SendRequest, so no method returns a result itself. Data comes back only
 * through the success callback, whose type argument selects the nested response class or array to
 * fill. The payload's member names form the request, so they must change together with the
 * endpoint. The methods share no state here and check no arguments.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    /// <summary>The leaderboards of one gym, whose id is given as decimal text, or of all gyms.</summary>
    public static void GetTeamRaidPointsLeaderboard(
        Action<TeamRaidPointsLeaderboardResponse?>? onSuccess, string? locationId = null, Action<string>? onFail = null) =>
        SendRequest("getTeamRaidPointsLeaderboardForMobileApp", new { location = locationId }, onSuccess, onFail);

    /// <summary>
    /// The anonymous object takes its member name from the parameter, so renaming teamId here also
    /// renames the member that is sent.
    /// </summary>
    public static void GetTeamData(string? teamId, Action<TeamDetailsResponse?>? onSuccess, Action<string>? onFail = null) =>
        SendRequest("getTeamData", new { teamId }, onSuccess, onFail);

    public static void GetTeamMembers(string? teamId, Action<TeamMemberDetails[]?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getMembersOfATeamData", new { teamId }, onSuccess, onFail);

    /// <summary>
    /// The callback gets a bare bool, not a new balance; the token totals are fields of
    /// TeamDetailsResponse, which GetTeamData delivers.
    /// </summary>
    public static void AddToATeamsBoostTokens(string? teamId, int amount, Action<bool>? onSuccess, Action<string>? onFail) =>
        SendRequest("addToATeamsBoostTokens", new { teamId, tokensToAdd = amount }, onSuccess, onFail);

    /// <summary>
    /// Takes no failure callback, so a caller that waits for onSuccess gets no failure signal
    /// through this method.
    /// </summary>
    public static void GetTeamBoostsForPlayer(string? userId, Action<TeamBoost[]?>? onSuccess) =>
        SendRequest("getActiveTeamBoosts", new { userId }, onSuccess);

    /// <summary>
    /// The flag is inverted on its way out: ignoreDateRestrictions true is sent as
    /// useStrictTimeCheck false.
    /// </summary>
    public static void GetTeamQuestsForPlayer(
        string? userId, bool ignoreDateRestrictions, Action<TeamAchievementData[]?>? onSuccess) =>
        SendRequest("getCurrentTeamQuestsWithProgress", new { userId, useStrictTimeCheck = !ignoreDateRestrictions }, onSuccess);

    /// <summary>
    /// Passes no callbacks, so the caller learns neither success nor failure. The nested dictionary
    /// is handed on as the same object, not a copy.
    /// </summary>
    public static void SendTeamQuestProgress(
        string? userId, string? sessionId, Dictionary<string, Dictionary<string, float>> questProgress) =>
        SendRequest("updateTeamQuestProgress", new { userId, sessionId, questProgress });

    /// <summary>Teams ranked by raid points, for the periods "currentSeason" and "allTime".</summary>
    public sealed class TeamRaidPointsLeaderboardResponse
    {
        /// <summary>
        /// Starts empty rather than null, but the type still admits null, so check for it and for a
        /// missing period before indexing.
        /// </summary>
        public Dictionary<string, Entry[]>? leaderboardByPeriod = [];

        /// <summary>One team's row.</summary>
        public sealed class Entry
        {
            public string? teamId;
            public string? teamName;
            public int raidPoints;
            public int gymRank;
            public string? teamIcon;
            public string? captain;
            public string? captainProfilePic;
            public int memberCount;
            public string? teamDescription;
            /// <summary>
            /// A number here, while GetTeamRaidPointsLeaderboard takes its location as text: 12 in
            /// a row corresponds to "12" in the request.
            /// </summary>
            public int location;
        }
    }

    /// <summary>A team's card: its captain, members, rank and boost tokens.</summary>
    public sealed class TeamDetailsResponse
    {
        public string? teamName;
        public string? teamDescription;
        public string? teamIconUrl;
        public string? captainUserId;
        public string? captainUsername;
        public string? captainProfilePicUrl;
        /// <summary>
        /// The nullable numbers can tell a missing value from a real 0; the plain ints of this
        /// class read 0 in both cases.
        /// </summary>
        public int? captainLeagueIndex;
        public int? memberCount;
        public int? teamRaidPoints;
        public int allTimeBoostTokens;
        public int currentSeasonBoostTokens;
        public int? gymRank;
        public string? gym;
        public int? createdYear;
        public int seasonNumber;
        public int monthNumber;
        public string[]? teamMembers;
        public TeamRaidMinionLevelModifiers? minionLevelModifiers;
    }

    /// <summary>The levels that a team's boosts add to each side's minions.</summary>
    public sealed class TeamRaidMinionLevelModifiers
    {
        public int userMinionLevelModifier;
        public int challengerMinionLevelModifier;
    }

    /// <summary>One member of a team.</summary>
    public sealed class TeamMemberDetails
    {
        public string? userId;
        public string? username;
        public string? profilePicUrl;
        public int? leagueIndex;
        public string? xpTitleName;
    }

    /// <summary>A running team quest.</summary>
    public sealed class TeamAchievementData
    {
        public string? shortCode { get; set; }
        public bool hasSpecificTarget { get; set; }
    }
}
