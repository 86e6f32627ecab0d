/*
 * Queues champion events and converts their replies to typed results, keeping no state of its own.
 * Requests made through Send answer in the frame in which the queue completes them, while those
 * made through SendDelayed answer some frames later. An answer can therefore arrive after that of
 * a request completed later, so callers should not rely on the order.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for bosses, suits, power-ups, card counts and levels.</summary>
public sealed class GSChampionInfoConnector : GSConnectorBase, IChampionInfoConnector
{
    public void GetArenaBossInfo(Action<ModelDataResponse<ArenaDataGSModel>>? response) =>
        Send(Event("GetArenaBossInformation"), response);

    public void GetSuitDetails(List<string> shortCodesList, Action<ModelDataResponse<SuitsDetailSetHolder>>? response) =>
        Send(Event("GetSuitDetails", new { shortCodes = shortCodesList }), response);

    /// <summary>
    /// The request always names the single short code SA01; callers cannot choose another.
    /// </summary>
    public void GetSideKickDetails(Action<ModelDataResponse<SideKickDetailSetHolder>>? response) =>
        SendDelayed(Event("GetSideKickDetails", new { shortCodes = new[] { "SA01" } }), response);

    public void LoadAllAvailablePowerups(Action<ModelDataResponse<AvailableUnconsumedPowerups>>? response) =>
        SendDelayed(Event("GetUserPowerUps"), response);

    public void GetCombinedCharacterCardCountsAndLevels(Action<ModelDataResponse<CharacterCardCountsAndLevels>>? response) =>
        AddToQue(Event("GetAllUnitCardAndLevelProgress"), packet =>
        {
            var result = ProcessPacket<CharacterCardCountsAndLevels>(packet, "unitCardLevelProgressSet");
            // The model is built from one member of the reply, while this keeps the packet's reply
            // text beside it. It must be set before the callback runs, and is skipped when there
            // is no model.
            result.Data?.originalJSONStringFromGS = packet.ReplyText;
            response?.Invoke(result);
        });

    public void GetCombinedCharacterUnitLevelStats(
        int leagueIndex, Action<ModelDataResponse<CharacterMechanicalBasisStatsSet>>? response) =>
        SendDelayed(Event("GetAllUnitLevelStatsForLeague", new { league = leagueIndex }), response);

    public void LevelUpUnit(string unitId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("LevelUpUnit", new { unitID = unitId }), response);
}
