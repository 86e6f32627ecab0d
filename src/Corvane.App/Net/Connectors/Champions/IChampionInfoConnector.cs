/*
 * Declares champion requests that return nothing and hand their outcome, failures included, to an
 * optional callback, so callers check hasError before they use the data.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Game data around champions: bosses, suits, power-ups, card counts and levels.</summary>
public interface IChampionInfoConnector
{
    void GetArenaBossInfo(Action<ModelDataResponse<ArenaDataGSModel>>? response);

    void GetSuitDetails(List<string> shortCodesList, Action<ModelDataResponse<SuitsDetailSetHolder>>? response);

    void GetSideKickDetails(Action<ModelDataResponse<SideKickDetailSetHolder>>? response);

    void LoadAllAvailablePowerups(Action<ModelDataResponse<AvailableUnconsumedPowerups>>? response);

    void GetCombinedCharacterCardCountsAndLevels(Action<ModelDataResponse<CharacterCardCountsAndLevels>>? response);

    void GetCombinedCharacterUnitLevelStats(
        int leagueIndex, Action<ModelDataResponse<CharacterMechanicalBasisStatsSet>>? response);

    /// <summary>
    /// The implementation passes the reply on as JSON and updates no card count or level fetched
    /// earlier.
    /// </summary>
    void LevelUpUnit(string unitId, Action<ModelDataResponse<JObject>>? response);
}
