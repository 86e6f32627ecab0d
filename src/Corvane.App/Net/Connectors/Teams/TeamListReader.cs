/*
 * Turns the server's team list into typed packets keyed by team id. Read walks the team records,
 * and nested creators build each packet's members, raids and quests from the small readers at the
 * end. Those readers answer a missing, mistyped or overflowing value with an empty collection, 0
 * or false, so the creators need no checks of their own. Text members are null when absent.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Reads the all-teams list member by member, so that one odd value never costs the whole list.</summary>
internal static class TeamListReader
{
    /// <summary>A team without an id is left out; of two with the same id, the first is kept.</summary>
    public static TeamPackets Read(JToken? teams)
    {
        var packets = new TeamPackets();
        foreach (var team in Records(teams))
        {
            // Text gives a numeric id as its digits, so 7 and "7" count as the same team.
            if (team.Text("_id") is { Length: > 0 } id)
            {
                packets.teamsById.TryAdd(id, CreateTeamPacket(team));
            }
        }

        return packets;
    }

    /// <summary>
    /// The serialiser reads teamDetails whole, so one value there that cannot be converted makes
    /// all of teamDetails null, while the rest of the team is kept.
    /// </summary>
    private static TeamPacket CreateTeamPacket(JObject team) => new()
    {
        created = Long(team, "created"),
        owner = team.Text("owner"),
        members = CreateMembersList(team, "members"),
        teamType = team.Text("teamType"),
        teamName = team.Text("teamName"),
        updatedAt = team.Text("_updatedAt"),
        seasonRaidPoints = Int(team, "seasonRaidPoints"),
        totalRaidPoints = Int(team, "totalRaidPoints"),
        locationId = team.Text("locationId"),
        raidData = Map(team["raidData"], CreateRaidData),
        formerMembers = CreateMembersList(team, "formerMembers"),
        teamDisbandedDate = Int(team, "teamDisbandedDate"),
        teamDetails = ReplyJson.ReadOrDefault<TeamDetails>(team["teamDetails"]),
        questData = Map(team["questData"], CreateQuestData),
    };

    /// <summary>
    /// Anything but an array gives no members. A JSON null becomes empty text and is dropped with
    /// the empty ids: ["a", null, ""] gives ["a"].
    /// </summary>
    private static string[] CreateMembersList(JObject team, string key) =>
        [.. (team[key] as JArray ?? []).Select(member => member.ToString()).Where(id => id.Length > 0)];

    private static SpecificRaidsForPlayer CreateRaidData(JToken raids) =>
        new() { specificRaids = [.. Records(raids).Select(CreateRaid)] };

    private static SpecificRaid CreateRaid(JObject raid)
    {
        // This may be null or no object; Int and Long then give 0, so raidData is still created,
        // filled with zeros.
        var totals = raid["raidData"];
        return new SpecificRaid
        {
            keyId = raid.Text("keyId"),
            playerId = raid.Text("playerId"),
            id = raid.Text("id"),
            seasonNumber = Int(raid, "seasonNumber"),
            monthNumber = Int(raid, "monthNumber"),
            raidData = new RaidData
            {
                raidTokens = Int(totals, "raidTokens"),
                fragmentsContributed = Int(totals, "fragmentsContributed"),
                raidPointsContributed = Int(totals, "raidPointsContributed"),
                challengerReached = Int(totals, "challengerReached"),
                lastRaidDate = Long(totals, "lastRaidDate"),
            },
        };
    }

    private static AllQuestDataForPlayer CreateQuestData(JToken months) =>
        new() { questDataForPlayer = [.. Records(months).Select(CreateQuestMonth)] };

    private static QuestDataForPlayer CreateQuestMonth(JObject month) => new()
    {
        keyId = month.Text("keyId"),
        playerId = month.Text("playerId"),
        id = month.Text("id"),
        seasonNumber = Int(month, "seasonNumber"),
        monthNumber = Int(month, "monthNumber"),
        questCounts = Map(month["questCounts"], CreateQuest),
    };

    /// <summary>
    /// A quest that is no object still gets its entry, with zeros, false and null text.
    /// </summary>
    private static SpecificQuest CreateQuest(JToken quest) => new()
    {
        isLimited = Flag(quest, "isLimited"),
        perDayLimit = Int(quest, "perDayLimit"),
        count = Int(quest, "count"),
        isApp = Flag(quest, "isApp"),
        timesUpdatedThisWeek = Int(quest, "timesUpdatedThisWeek"),
        countToday = Int(quest, "countToday"),
        lastSessionId = quest.Text("lastSessionId"),
        lastUpdatedDay = Long(quest, "lastUpdatedDay"),
        lastUpdatedDayOfWeek = Long(quest, "lastUpdatedDayOfWeek"),
    };

    /// <summary>
    /// Skips items that are not objects, and empty objects: [{}, 5, {"id":"a"}] yields one record.
    /// </summary>
    private static IEnumerable<JObject> Records(JToken? list) =>
        (list as JArray ?? []).OfType<JObject>().Where(record => record.HasValues);

    /// <summary>
    /// A JObject holds no two members of the same name, so ToDictionary cannot fail on a repeated
    /// key.
    /// </summary>
    private static Dictionary<string, T> Map<T>(JToken? members, Func<JToken, T> read) =>
        (members as JObject ?? []).Properties().ToDictionary(member => member.Name, member => read(member.Value));

    /// <summary>
    /// Reads by way of text, so 12 and "12" both give 12, while "12.5" or a number beyond the int
    /// range gives 0.
    /// </summary>
    private static int Int(JToken? record, string name) =>
        int.TryParse(record.Text(name), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Follows the same rule in the 64-bit range: 3000000000 is kept here, where Int would give 0.
    /// </summary>
    private static long Long(JToken? record, string name) =>
        long.TryParse(record.Text(name), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Takes true as a boolean or as text in any letter case; the number 1 gives false.
    /// </summary>
    private static bool Flag(JToken record, string name) => bool.TryParse(record.Text(name), out var value) && value;
}
