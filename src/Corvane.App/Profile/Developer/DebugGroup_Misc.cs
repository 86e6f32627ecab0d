/*
 * Runs the debug panel's test actions, one method to a button. The date buttons shift the override
 * of the scene's quest timer, the metric buttons send a fixed amount through Track, and the league
 * buttons edit the member's profile in memory and then upload it. Track adds the current sessionId
 * to what it sends, so the two session buttons decide under which session later metrics are
 * counted.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>The debug panel's tests of team metrics, dates, leagues, the survey and the currency.</summary>
public sealed class DebugGroup_Misc : DebugGroup
{
    public string newSessionId = "456";
    public string originalSessionId = "123";
    /// <summary>
    /// Starts equal to originalSessionId, so metrics go out under "123" until SetNewSessionId
    /// switches to "456".
    /// </summary>
    public string sessionId = "123";

    private static APIManager Api => APIManager.Required;

    /// <summary>
    /// Looked up at each use; when the scene has no timer this is null and the date buttons do
    /// nothing.
    /// </summary>
    private static TeamSeasonQuestTimer? teamSeasonQuestTimer => Scenes.Find<TeamSeasonQuestTimer>();

    public void ForceSurvey() => ServerDataManager.Required.ForceSurvey();

    public void SetTimeForward1Day() => teamSeasonQuestTimer?.AddDaysToOverride(1);

    public void SetTimeForward1Week() => teamSeasonQuestTimer?.AddDaysToOverride(7);

    public void SetTimeForward1Month() => teamSeasonQuestTimer?.AddDaysToOverride(30);

    public void SetTimeBack1Day() => teamSeasonQuestTimer?.AddDaysToOverride(-1);

    public void SetTimeBack1Week() => teamSeasonQuestTimer?.AddDaysToOverride(-7);

    public void SetTimeBack1Month() => teamSeasonQuestTimer?.AddDaysToOverride(-30);

    public void Deploy100RockDudes() => Track("DeployChampionCheap", new JObject { ["AA17"] = 100 });

    public void Complete10Battles() => Track("CompleteBattle", 10);

    public void Use10Berserk() => Track("UsePowerupSpecific", new JObject { ["PA13"] = 10 });

    public void Destroy25Gates() => Track("DestroyGates", 25);

    public void Use5LightningTigers() => Track("UseChampionSpecific", new JObject { ["AA10"] = 5 });

    public void Complete50SquatSets() => Track("CompleteSetSpecific", new JObject { ["DA05"] = 50 });

    public void Build5TeslaTowers() => Track("BuildTowersSpecific", new JObject { ["BE02"] = 5 });

    public void SetNewSessionId() => sessionId = newSessionId;

    public void SetOriginalSessionId() => sessionId = originalSessionId;

    public void TestGetTeamQuests() => Api.GetTeamQuests(null, forcedTimestamp: -1, playerID: "");

    /// <summary>
    /// The credit is added inside the answer to the first read, so the logged "before" value cannot
    /// already include it.
    /// </summary>
    public void TestGearCredits() => Api.GetUserCurrency(before =>
    {
        Log.Info($"Currency Before: {before.Data}");
        Api.AddCurrency("GearCredits", 1, "Share Reward", after => Log.Info($"After claiming: {after.Data}"));
    });

    public void RebuildTeamEntries() => Api.RebuildTeamEntries();

    public void AdvanceLeague() => ChangeLeague(+1);

    public void DecreaseLeague() => ChangeLeague(-1);

    /// <summary>
    /// The new league starts with the roster of the one below it. A league that has none below it is not entered.
    /// </summary>
    private static void ChangeLeague(int step)
    {
        // The profile, its league details and its rosters must all be present; otherwise nothing
        // is changed or sent.
        if (ServerDataManager.Required.currentUserProfile is not
            { leagueDetails: { } league, characterRoster: { rosterByLeague: { } rosters } roster } profile)
        {
            return;
        }

        // An index equal to the length is allowed, as the array can grow by one. With 3 rosters,
        // going up from league 2 gives 3, which passes, and the array becomes 4 long. Going down
        // from league 1 gives 0, which is refused because the copy below reads index - 1.
        var index = (int)league.currentLeague + step;
        if (index < 1 || index > rosters.Length)
        {
            Log.Warning($"There is no roster to start league {index} with.");
            return;
        }

        Array.Resize(ref rosters, Math.Max(rosters.Length, index + 1));
        // Writing to JSON and reading back gives the new league its own records, so a change to
        // one roster does not alter the other. A roster already at this index is replaced, also on
        // the way down.
        rosters[index] = VerrickJson.Read<List<CharacterRosterRecord>>(VerrickJson.Write(rosters[index - 1])) ?? [];
        // Resize makes a new array when it grows, so the profile must be given the local one
        // before it is uploaded.
        roster.rosterByLeague = rosters;
        league.currentLeague += step;
        (league.trophiesInLeague, league.lastArenaBossWon, league.arenaInLeague) = (0, 0, 1);
        Api.UpdateUserProfileJSON(VerrickJson.Write(profile), null);
    }

    private void Track(string metric, JToken value) =>
        Api.TeamMetricTracking(new JObject { [metric] = value, ["SessionId"] = sessionId });
}
