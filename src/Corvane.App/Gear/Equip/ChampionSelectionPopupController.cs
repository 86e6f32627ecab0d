/*
 * Lists the possible receivers of one gear item as icons and sends the equip for the one chosen.
 * Initialize must run first: it stores the item and builds the icons, whose toggles then set the
 * selected target. Pressing equip reads both and does nothing while either is missing. A free slot
 * on the target leads to a server request and, on success, to the success popup; without one, a
 * swap popup opens over the target's worn items. Both popups report through the same relay event,
 * so a listener here hears of either.
 */
namespace Corvane.MobileApp;

/// <summary>Chooses the champion, tower, gate lane or exercise that receives an item; a full holder leads to the swap.</summary>
public sealed class ChampionSelectionPopupController : Component
{
    public required GearIconWithTitleController gearIconWithTitleController;
    public const string HintText = "Choose who wears it. A full holder lets you pick the item that makes room.";

    public required SceneObject targetContainer;

    /// <summary>The line beside the item: what to do, or how the last equip went when its answer was lost or refused.</summary>
    public required Label hintText;

    /// <summary>The button that sends the equip.</summary>
    public required SceneObject equipButton;
    public required Template<ChampionIconController> championIconPrefab;
    public required GearPopupTemplates popups;
    public ToggleGroup toggleGroup = new();

    private readonly List<ChampionIconController> _championIconControllers = [];
    private CardDataGearItem? _cardDataGearItem;
    private ChampionIconController? _selectedChampionIconController;

    public event Action? CancelButtonSelected;

    public event Action? EquipButtonSelected;

    public event Action<CardDataGearItem>? UpdateWhoIsEquippingTheGear;

    public IReadOnlyList<ChampionIconController> Targets => _championIconControllers;

    private static CardData Cards => CardData.Required;

    /// <summary>
    /// Icons are appended and none are cleared, so this is meant to run once per popup.
    /// </summary>
    public void Initialize(CardDataGearItem item)
    {
        _cardDataGearItem = item;
        Object.SetActive(true);
        gearIconWithTitleController.Initialize(item, GearIconButtonState.MainOffInfoOffEquipOffUnequipOff, animateLoading: false, displayBanners: true);
        var xp = Cards.GetLifeTimeXp();
        var holder = item.whoHasThisEquippedShortCode;
        switch (item.gearInventoryViewType)
        {
            case GearInventoryViewType.Champion:
                // A missing roster gives an empty list. Records without a code are dropped,
                // repeated codes give one icon, and the present holder is left out.
                var roster = ServerDataManager.Required.currentUserProfile.FindCurrentRoster() ?? [];
                var champions = roster.OrderBy(record => record.unitName ?? "", StringComparer.OrdinalIgnoreCase)
                    .Select(record => record.unitShortCode).OfType<string>().Distinct().Where(code => code != holder);
                foreach (var code in champions)
                {
                    AddIcon(code, LaneSide.None);
                }

                break;
            case GearInventoryViewType.Tower:
                foreach (var code in new[] { CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode }.Where(code => code != holder))
                {
                    AddIcon(code, LaneSide.None);
                }

                break;
            case GearInventoryViewType.Gate:
                // Unlike the other kinds, gates are not filtered by holder, so a gate that already
                // wears the item is still offered. The right gate joins once lifetime XP reaches
                // the first right-slot threshold, equality included.
                AddIcon(CardData.LeftGateShortCode, LaneSide.Left);
                if (xp >= Cards.unlockGateSlotsRight[0])
                {
                    AddIcon(CardData.RightGateShortCode, LaneSide.Right);
                }

                break;
            case GearInventoryViewType.Exercise:
                // An exercise without an entry in the unlock table falls back to a threshold of 0,
                // so zero XP is enough for it.
                foreach (var code in item.equippableExercises.Where(code => code != holder
                    && xp >= Cards.unlockExerciseSlots.GetValueOrDefault(code, [0])[0]))
                {
                    AddIcon(code, LaneSide.None);
                }

                break;
            default:
                Log.Error($"Invalid _cardDataGearItem.gearInventoryViewType = {item.gearInventoryViewType}");
                Object.RebuildLayout();
                return;
        }

        // A sole candidate is chosen at once, so equip works without a tap. With two or more,
        // nothing is selected until the member picks one.
        if (_championIconControllers is [var only])
        {
            only.selectionToggle.IsOn = true;
            _selectedChampionIconController = only;
        }

        Object.RebuildLayout();
    }

    public void AddIcon(string shortCode, LaneSide laneSide)
    {
        var icon = championIconPrefab.Instantiate(targetContainer);
        icon.Initialize(shortCode, CardPageGridButtonState.MainOffToggleOn, laneSide);
        var toggle = icon.selectionToggle;
        toggle.Group = toggleGroup;
        var (check, card) = (toggle.Object.Require<Image>(), icon.mainCanvasGroup);
        toggle.Appearance = on => (check.Alpha, card.Alpha) = on ? (1, 1) : (0.25f, 0.7f);
        // Applied once by hand, so that a new icon starts in the look of its state: check at 0.25
        // and card at 0.7 while off.
        toggle.Appearance(toggle.IsOn);
        icon.mainButton.Interactable = true;
        icon.mainButton.Clicked += () => toggle.IsOn = true;
        icon.ChampionIconToggleSelected += OnChampionToggleSelected;
        _championIconControllers.Add(icon);
    }

    public void OnChampionToggleSelected(ChampionIconController icon) => _selectedChampionIconController = icon;

    public void OnEquipButtonSelected() => OnEquipButtonSelectedForChampionsAndGatesAndTowers();

    public void OnEquipButtonSelectedForChampionsAndGatesAndTowers()
    {
        if (_selectedChampionIconController is not { } target || _cardDataGearItem is not { } item)
        {
            return;
        }

        var isGate = item.gearInventoryViewType == GearInventoryViewType.Gate;
        var slots = target.gearSlots.Where(slot => slot.Object.IsActive).ToList();
        // The index counts active slots only, and is -1 when none of them holds the plus
        // placeholder, which sends the code on to the swap.
        var free = slots.FindIndex(slot => slot.GetCardDataGearItem()?.gearItem.shortCode == CardData.Plus);
        var code = target.GetCardDataChampion()?.shortCode ?? target.shortCode;
        if (free >= 0)
        {
            // A gate's free index counts within its own lane, so it is converted with the lane
            // side before it is sent and stored.
            var slot = isGate ? GearItem.GateGearItem.ConvertLaneSlotToNormalSlot(free, target.GetLaneSide()) : free;
            GearRequests.SetEquippedGear(item, Cards.BuildGearRequestModel(item, slot, isEquipping: true, code), () =>
            {
                // Runs on success only. The modal hangs from the parent, not from this popup, so
                // it outlives the Destroy below; the local card data is changed and reloaded
                // before the modal reads the item.
                var modal = popups.equipSuccess.Instantiate(Object.Parent);
                modal.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
                Cards.EquipGearByShortCode(item, code, slot);
                Cards.ReloadSystem();
                modal.Initialize(item, null);
                Object.Destroy();
            }, this, Say, equipButton);
            // Raised once the request is handed over, outside the success callback, so it does not
            // tell that the equip succeeded.
            EquipButtonSelected?.Invoke();
            return;
        }

        // Two locked slots choose the single-item popup, and a gate starts with one counted. A
        // gate with one lock gives 1 + 1 = 2, as does a champion with two; a gate without locks
        // gives 1 and gets the wider swap.
        var locked = slots.Count(slot => slot.GetCardDataGearItem()?.gearItem.shortCode == CardData.Lock) + (isGate ? 1 : 0);
        var single = locked == 2;
        var swap = (single ? popups.swapSingle : popups.swap).Instantiate(Object.Parent);
        swap.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
        var equipped = target.GetEquippedGearItems() ?? [];
        if (isGate)
        {
            // Keeps the items of the chosen lane, so that the swap cannot offer one worn on the
            // other gate.
            equipped = equipped.FindAll(worn => worn.lane == target.GetLaneSide());
        }

        // This popup stays alive here and is handed to the swap, unlike the free-slot path, which
        // destroys it.
        swap.Initialize(item, equipped, code, single, Object);
        EquipButtonSelected?.Invoke();
    }

    /// <summary>
    /// Passed to the equip request as its way to report; the layout is rebuilt because the new text
    /// may take a different height.
    /// </summary>
    private void Say(string text)
    {
        hintText.Text = text;
        Object.RebuildLayout();
    }

    public void OnCancelButtonSelected()
    {
        Object.Destroy();
        CancelButtonSelected?.Invoke();
    }

    public void OnUpdateWhoIsEquippingTheGear(CardDataGearItem item) => UpdateWhoIsEquippingTheGear?.Invoke(item);
}
