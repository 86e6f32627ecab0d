/*
 * Passes requests about arena bosses, suits, sidekicks, powerups and character cards to
 * connectorChampionInfo, which LoadAPIProfile sets. Each method hands over its arguments and
 * callback unchanged, so replies and errors reach the caller just as the connector gives them.
 * While that field is null, a call does nothing and the callback is not invoked.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    public void GetArenaBossInfo(Action<ModelDataResponse<ArenaDataGSModel>>? response) =>
        connectorChampionInfo?.GetArenaBossInfo(response);

    public void GetSuitDetails(List<string> shortCodesList, Action<ModelDataResponse<SuitsDetailSetHolder>>? response) =>
        connectorChampionInfo?.GetSuitDetails(shortCodesList, response);

    public void GetSideKickDetails(Action<ModelDataResponse<SideKickDetailSetHolder>>? response) =>
        connectorChampionInfo?.GetSideKickDetails(response);

    public void LoadAllAvailablePowerups(Action<ModelDataResponse<AvailableUnconsumedPowerups>>? response) =>
        connectorChampionInfo?.LoadAllAvailablePowerups(response);

    public void GetCombinedCharacterCardCountsAndLevels(Action<ModelDataResponse<CharacterCardCountsAndLevels>>? response) =>
        connectorChampionInfo?.GetCombinedCharacterCardCountsAndLevels(response);

    public void GetCombinedCharacterUnitLevelStats(
        int leagueIndex, Action<ModelDataResponse<CharacterMechanicalBasisStatsSet>>? response) =>
        connectorChampionInfo?.GetCombinedCharacterUnitLevelStats(leagueIndex, response);

    /// <summary>
    /// The reply is a raw JObject rather than a typed model, so the caller has to read its fields
    /// by name.
    /// </summary>
    public void LevelUpUnit(string unitId, Action<ModelDataResponse<JObject>>? response) =>
        connectorChampionInfo?.LevelUpUnit(unitId, response);
}
