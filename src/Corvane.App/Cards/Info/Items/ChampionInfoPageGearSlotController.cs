/*
 * Shows one gear slot of a card and opens the gear screen that suits the card. Initialize resets
 * the slot, stores the card and its kind, then switches on the item's short code to show an empty,
 * locked or filled slot. The stored kind steers two later choices: which unlock thresholds
 * LockedText reads and which screen OnSelected opens. ClearData returns the slot to a blank,
 * unclickable state.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One gear slot of an info page: empty, locked with its threshold, or the gear in it. It opens the gear screen.</summary>
public sealed class ChampionInfoPageGearSlotController : Component
{
    public const string Empty = "Empty";
    public const string Locked = "Locked";

    public required SceneObject lockedInfoBackground;
    public required Label lockedInfoText;
    public required Button mainButton;
    public required SceneObject plusIcon;
    public required SceneObject lockIcon;
    public required Image gearIcon;
    public required SceneObject towerIconMask;
    public required Image towerIcon;
    public required Label gearItemNameText;
    public required SceneObject progressBarHolder;
    public required Label levelNumberText;

    private CardDataChampion? _cardDataChampion;
    /// <summary>
    /// Derived from the card's short code, not from the item in the slot; None while the slot is
    /// cleared.
    /// </summary>
    private ChampionIconType _championIconType;
    private CardDataGearItem? _cardDataGearItem;
    private int _slotIndex = -1;

    /// <summary>
    /// The two towers match by their whole code, gates and exercises by an ordinal, case-sensitive
    /// prefix. A code that fits none of these counts as a champion, so a new kind of card needs its
    /// own arm here.
    /// </summary>
    public static ChampionIconType GetChampionIconType(string shortCode) => shortCode switch
    {
        CardData.FlameTowerShortCode => ChampionIconType.FlameTower,
        CardData.TeslaCoilShortCode => ChampionIconType.TeslaCoil,
        _ when shortCode.StartsWith(CardData.GateGearShortCode, StringComparison.Ordinal) => ChampionIconType.Gate,
        _ when shortCode.StartsWith(CardData.DirectAttackShortCodePrefix, StringComparison.Ordinal) => ChampionIconType.Exercise,
        _ => ChampionIconType.Champion,
    };

    public void Initialize(int slotIndex, CardDataChampion card, CardDataGearItem? item)
    {
        // Must come before the fields are set, because it resets them too. The cases below only
        // switch things on and rely on everything being off.
        ClearData();
        (_slotIndex, _cardDataChampion, _cardDataGearItem) = (slotIndex, card, item);
        // Set before the switch, since LockedText reads this field for a locked slot.
        _championIconType = GetChampionIconType(card.shortCode);
        switch (item?.gearItem.shortCode)
        {
            // Reached when there is no item or its short code is null: the slot stays blank and
            // its button off.
            case null:
                return;
            case CardData.Plus:
                plusIcon.SetActive(true);
                gearItemNameText.Text = Empty;
                mainButton.Interactable = true;
                break;
            // The button is left off as ClearData set it, so a locked slot cannot be pressed.
            case CardData.Lock:
                lockIcon.SetActive(true);
                gearItemNameText.Text = Locked;
                lockedInfoBackground.SetActive(true);
                lockedInfoText.Text = LockedText(card, slotIndex);
                break;
            default:
                mainButton.Interactable = true;
                gearItemNameText.Text = item.gearItem.title;
                progressBarHolder.SetActive(true);
                levelNumberText.Text = item.gearItem.level.ToString(CultureInfo.InvariantCulture);
                // Tower, gate and exercise gear is drawn inside the mask, other gear in the plain
                // icon; only one of the two is switched on.
                if (item.gearInventoryViewType is GearInventoryViewType.Tower or GearInventoryViewType.Gate or GearInventoryViewType.Exercise)
                {
                    towerIconMask.SetActive(true);
                    towerIcon.Picture = item.mainSprite;
                }
                else
                {
                    gearIcon.Object.SetActive(true);
                    gearIcon.Picture = item.mainSprite;
                }

                break;
        }
    }

    public void ClearData()
    {
        (_cardDataChampion, _cardDataGearItem, _championIconType, _slotIndex) = (null, null, ChampionIconType.None, -1);
        (gearIcon.Picture, towerIcon.Picture) = (null, null);
        foreach (var shown in new[] { plusIcon, lockIcon, gearIcon.Object, towerIconMask, lockedInfoBackground, progressBarHolder })
        {
            shown.SetActive(false);
        }

        (lockedInfoText.Text, gearItemNameText.Text, levelNumberText.Text) = ("", "", "");
        mainButton.Interactable = false;
    }

    public void OnSelected()
    {
        // A cleared slot has no card, so a press on it does nothing.
        if (_cardDataChampion is not { } card)
        {
            return;
        }

        // Stored before the gear screen is opened below, so the code is already in place when one
        // of the Show methods runs.
        GearViewController.currentChampionShortCode = card.shortCode;
        if (Switchboard.Instance?.GetGearViewController?.Invoke() is not { } gear)
        {
            return;
        }

        switch (_championIconType)
        {
            case ChampionIconType.Champion: gear.ShowChampionGearView(GearCategory.Head); break;
            case ChampionIconType.Gate: gear.ShowGateGearView(GearCategory.Head, card.lane); break;
            case ChampionIconType.Exercise: gear.ShowExerciseGearView(GearCategory.Head); break;
            case ChampionIconType.FlameTower or ChampionIconType.TeslaCoil: gear.ShowTowerGearView(GearCategory.Head); break;
            // GetChampionIconType returns only the five kinds handled above, so this logs a kind
            // that was added there without a screen here.
            default: Log.Error($"ChampionIconType {_championIconType} is not defined."); break;
        }
    }

    private string LockedText(CardDataChampion card, int slot)
    {
        // Champions unlock slots by level, the other kinds by lifetime XP. The slot index picks
        // the threshold, and an index beyond the list yields the default value instead of
        // throwing.
        var cards = CardData.Required;
        if (_championIconType == ChampionIconType.Champion)
        {
            return $"Unlocks at level {cards.unlockChampionSlots.ElementAtOrDefault(slot)}";
        }

        // Gates have separate thresholds for the left lane and for any other. Exercises look
        // theirs up by the card's full short code, and an unlisted code gets an empty list.
        var thresholds = _championIconType switch
        {
            ChampionIconType.FlameTower => cards.unlockFlameTowerSlots,
            ChampionIconType.TeslaCoil => cards.unlockTeslaCoilSlots,
            ChampionIconType.Gate => card.lane == LaneSide.Left ? cards.unlockGateSlotsLeft : cards.unlockGateSlotsRight,
            _ => cards.unlockExerciseSlots.GetValueOrDefault(card.shortCode) ?? [],
        };
        return "Unlocks at " + CardData.FormatNumber(thresholds.ElementAtOrDefault(slot)) + " Lifetime XP";
    }
}
