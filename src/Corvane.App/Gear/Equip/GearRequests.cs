using System.Collections;
using Corvane.MobileApp.ServerData;

namespace Corvane.MobileApp;

/// <summary>
/// Sends an equip, unequip or swap. The catalogue and the screens change only when the server did it. A refusal or a lost
/// reply is judged by the gear read back after it: what the server did shows as done, also when the read lands only on a
/// later try, what it did not is said so, and the pop-ups stay open for another try.
/// </summary>
public static class GearRequests
{
    public const string FailedText = "Your gear could not be changed. It is as it was before.";
    public const string WentThroughText = "The gear change went through: your gear shows as the server holds it.";
    public static readonly string AnswerLostText = WriteWords.AnswerLost("gear change");

    /// <param name="item">The item that the request moves, as the screen holds it.</param>
    /// <param name="onSuccess">Applies the change to the catalogue and the screens; also when the gear read back shows it made.</param>
    /// <param name="owner">The pop-up that asked: while it is open, a change that the gear read on a later try shows made
    /// is shown there as a success is; once it is gone, a note says so.</param>
    /// <param name="say">Where the pop-up keeps the words of a lost answer or a refusal in sight; a note when there is none.</param>
    /// <param name="sentBy">The control pressed: it waits, turned off and reading "Waiting...", until the outcome is known,
    /// as every gear change's does, so that a slow answer is no silence and a second press sends nothing.</param>
    public static void SetEquippedGear(CardDataGearItem item, GearRequestModel? request, Action onSuccess, Component? owner = null,
        Action<string>? say = null, SceneObject? sentBy = null, params SceneObject?[] alsoHeld)
    {
        if (request is null)
        {
            return;
        }

        var release = WriteWords.WaitOn(sentBy, WriteWords.WaitingFor($"{(request.isEquipping ? "Equipping" : "Unequipping")} {item.gearItem.title}"), alsoHeld);
        var ended = CardData.Instance?.GearChangeSent(item.gearItem.gearID);
        void free()
        {
            release();
            ended?.Invoke();
        }

        var answered = false;
        if (owner is not null && say is not null)
        {
            WriteWords.SayWhileWaiting(owner, () => answered, say);
        }

        APIManager.Required.SetEquippedGear(request, response =>
        {
            answered = true;
            if (response.hasError)
            {
                Log.Error($"The gear {request.gearID} could not be changed: {response.Error}");
                Judge(item, request, () =>
                {
                    onSuccess();
                    free();
                }, owner, say, free);
                return;
            }

            // Freed after the change is applied, so that every pop-up of the item shows it where it now is.
            onSuccess();
            free();
        });
    }

    /// <summary>Whether the item, as the server holds it, sits where the request asked.</summary>
    public static bool IsWhereAsked(CardDataGearItem item, GearRequestModel request)
    {
        if (!request.isEquipping)
        {
            return !item.gearItem.isEquipped;
        }

        var holder = item.gearInventoryViewType switch
        {
            GearInventoryViewType.Avatar or GearInventoryViewType.Gate => true,
            _ => item.whoHasThisEquippedShortCode == ShortCodes.Normalize(request.championShortcode),
        };
        return item.gearItem.isEquipped && holder && (int)item.gearItem.slotIndex == (int)request.slotIndex;
    }

    /// <summary>
    /// Decides from the gear read back. A change the server made is applied as a success is, and the pop-ups follow,
    /// whether the gear landed at once or on a later try after the answer was lost (the gear read itself can be lost);
    /// once the pop-up that asked is gone, the screens take the gear as read and a note says how it went.
    /// </summary>
    private static void Judge(CardDataGearItem item, GearRequestModel request, Action onSuccess, Component? owner, Action<string>? say,
        Action free)
    {
        var waited = false;
        var known = false;
        bool Made() => CardData.Instance is { } cards && cards.TakeReadState(item) && IsWhereAsked(item, request);
        bool Open() => owner is { IsDestroyed: false } && owner.Object.IsAlive();
        void Say(string text)
        {
            if (say is not null && Open())
            {
                say(text);
            }
            else
            {
                // The lost answer's note goes once the outcome is known, whatever then says it.
                Toast.Keep(text == AnswerLostText ? MaterialIconKind.ProgressClock : MaterialIconKind.AlertCircleOutline, text,
                    text == AnswerLostText ? () => known : null);
            }
        }

        ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Gear, Made, outcome =>
        {
            known = outcome != WriteOutcome.NotKnownYet;
            if (known)
            {
                free();
            }

            switch (outcome)
            {
                case WriteOutcome.NotKnownYet:
                    waited = true;
                    Say(AnswerLostText);
                    break;
                case WriteOutcome.Done when !waited || Open():
                    onSuccess();
                    break;
                case WriteOutcome.Done:
                    CardData.Instance?.ReloadSystem();
                    Toast.Show(MaterialIconKind.CheckCircleOutline, WentThroughText);
                    break;
                default:
                    CardData.Instance?.ReloadSystem();
                    Say(FailedText);
                    break;
            }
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
