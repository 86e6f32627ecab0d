/*
 * Reads and changes gear through a single back-end event, GearCalls, in which a selector tells the
 * operations apart. Reads of lists convert the reply's "Result" on their own, while writes pass
 * through SendGearWrite, which turns a refusal into an error before the caller sees the result.
 * The property read goes its own way, because the member it needs depends on the item type asked
 * for.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class GSStoreConnector
{
    // The back end reads these selectors as text.
    private const string ListCall = "0";
    private const string UpgradeCall = "1";
    private const string EquipCall = "2";
    private const string AddCall = "3";
    /// <summary>
    /// Also used by OnCreate for the document that it builds in advance and never sends.
    /// </summary>
    private const string PropertyCall = "4";

    /// <summary>
    /// The log-in asks for gear at once, and the first gear event's document is slow to build (4 to 17 ms, its types'
    /// first serialisation): it is built once on the pool beforehand.
    /// </summary>
    protected override void OnCreate() => Task.Run(() => GearEvent(new GearRequestModel(), PropertyCall)).Forget();

    /// <summary>
    /// This and the four list reads below send the same request for the same parameters and differ
    /// in the item type they convert to, so param must ask for gear that fits the method.
    /// </summary>
    public void GetGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem>>>? response) =>
        SendReadOnPool(GearEvent(param, ListCall), response, "Result");

    public void GetChampionGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ChampionGearItem>>>? response) =>
        SendReadOnPool(GearEvent(param, ListCall), response, "Result");

    public void GetTowerGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.TowerGearItem>>>? response) =>
        SendReadOnPool(GearEvent(param, ListCall), response, "Result");

    public void GetGateGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.GateGearItem>>>? response) =>
        SendReadOnPool(GearEvent(param, ListCall), response, "Result");

    public void GetExerciseGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ExerciseGearItem>>>? response) =>
        SendReadOnPool(GearEvent(param, ListCall), response, "Result");

    public void UpgradeGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response) =>
        SendGearWrite(GearEvent(param, UpgradeCall), response);

    public void SetEquippedGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response) =>
        SendGearWrite(GearEvent(param, EquipCall), response);

    /// <summary>
    /// SendGearWrite has already marked a refusal as an error, so the gear is looked for just in an
    /// accepted reply. If "gear" is missing there, Read answers with an unreadable-reply error.
    /// </summary>
    public void AddGear(GearRequestModel param, Action<ModelDataResponse<GearItem>>? response) =>
        SendGearWrite(GearEvent(param, AddCall), reply => response?.Invoke(
            reply.hasError
                ? reply.AsFailureOf<GearItem>()
                : GameSparksReply.Read<GearItem>(reply.Data["Result"].Member("gear"))));

    public void GetGearProperty(GearRequestModel param, Action<ModelDataResponse<Dictionary<string, GearItem>>>? response) =>
        AddToQue(GearEvent(param, PropertyCall), packet =>
        {
            // An item type without a group is reported to the callback and the reply is left
            // unread.
            if (PropertyGroup(param.itemType) is not { } group)
            {
                Refusal.Report($"Invalid case = {param.itemType}", response);
                return;
            }

            // The group is a member of "Result", so the packet is narrowed to that before reading.
            // For "AvatarGear" the dictionary comes from "Head" in {"Result":{"Head":{}}}.
            packet.callBackData = packet.callBackData.Member("Result");
            ReadOnPool(packet, response, group);
        });

    private static JObject GearEvent(GearRequestModel param, string callType) =>
        Event("GearCalls", new { @params = param, callType });

    /// <summary>
    /// Matching is exact and case-sensitive, and null falls to the last arm. A new kind of gear
    /// must be added here before GetGearProperty can read it.
    /// </summary>
    private static string? PropertyGroup(string? itemType) => itemType switch
    {
        "AvatarGear" => "Head",
        "ChampionGear" or "TowerGear" or "GateGear" or "ExerciseGear" => "Standard",
        _ => null,
    };

    /// <summary>A refused write answers false, as a flag or as text. The error is blank: screens word their own.</summary>
    private void SendGearWrite(JObject doc, Action<ModelDataResponse<JObject>>? response) =>
        Send<JObject>(doc, result =>
        {
            // Both spellings are needed, since a JSON flag turns into "False" as .NET text while a
            // textual answer may say "false". A reply without the member is not treated as
            // refused.
            if (result.Data.Member("Result").Text("successful") is "false" or "False")
            {
                // Setting even a blank error is what makes hasError true, which AddGear and the
                // screens go by.
                result.SetError("", "", "");
            }

            response?.Invoke(result);
        });
}
