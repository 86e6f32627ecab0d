using System.Collections;

namespace Corvane.MobileApp;

/// <summary>
/// Sends an equip, unequip or swap. The catalogue and the screens change only when the server agreed; a refusal or a lost
/// reply changes nothing and says so, and the pop-ups stay open for another try.
/// </summary>
public static class GearRequests
{
    public const string FailedText = "Your gear could not be changed. It is as it was before.";

    public static void SetEquippedGear(GearRequestModel? request, Action onSuccess, Action? onFailure = null)
    {
        if (request is null)
        {
            return;
        }

        APIManager.Required.SetEquippedGear(request, response =>
        {
            if (response.hasError)
            {
                Log.Error($"The gear {request.gearID} could not be changed: {response.Error}");
                Toast.Show(MaterialIconKind.AlertCircleOutline, FailedText);
                onFailure?.Invoke();
                return;
            }

            onSuccess();
        });
    }

    /// <summary>How many locked slots leave a holder of the kind a single usable one.</summary>
    public static int LockedSlotsForSingleItem(GearInventoryViewType kind) => kind switch
    {
        GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Exercise => 2,
        GearInventoryViewType.Avatar => 5,
        GearInventoryViewType.Gate => 1,
        _ => Invalid(kind),
    };

    /// <summary>The name of the holder that wears the item, as the result modals and groups call it.</summary>
    public static string HolderName(CardDataGearItem item) => item.gearInventoryViewType switch
    {
        GearInventoryViewType.Avatar => "your Avatar",
        GearInventoryViewType.Gate => item.lane == LaneSide.Right ? CardData.GateNameRight : CardData.GateNameLeft,
        GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Exercise =>
            CardData.Required.GetCardDataChampion(item.whoHasThisEquippedShortCode, LaneSide.None)?.name ?? item.whoHasThisEquippedShortCode ?? "",
        _ => Undefined(item),
    };

    public static Hashtable EventParameters(CardDataGearItem item) => new()
    {
        ["CharacterDetails"] = item.characterDetails,
        ["GearItem"] = item.gearItem,
    };

    private static int Invalid(GearInventoryViewType kind)
    {
        Log.Error($"Invalid GearInventoryViewType = {kind}");
        return 0;
    }

    private static string Undefined(CardDataGearItem item)
    {
        Log.Error($"_cardDataGearItem.gearInventoryViewType: {item.gearInventoryViewType} not defined.");
        return "";
    }
}
