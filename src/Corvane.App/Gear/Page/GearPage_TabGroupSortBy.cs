/*
 * Builds four views of one gear kind from a single list of owned items and shows one view at a
 * time. BuildUI picks the list by key and PostBuild fills the views; the first three keep their
 * cards, while the by-holder view is torn down and built again on every Refresh. Refresh runs
 * after an unequip in a holder group, or when an equip or unequip event names an item that one of
 * the cards shows. Cards are tracked in one joint list and two partial ones, and the partial lists
 * also feed the group that handles the active card. Tabs and views are paired by index.
 */
using System.Collections;
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>
/// One kind of gear four ways: all items, by rarity, by level (highest first) and by the holder that wears them, with
/// the unworn items last. Equip changes made anywhere regroup the last view at once.
/// </summary>
public sealed class GearPage_TabGroupSortBy : GearPage_BottomItem_Base
{
    public const string szNotEquip = "Not Equipped";

    private static readonly string[] EquipEvents = [GearEquipSuccessfulModalController.szEventKey_OnSuccess, GearItemUpgradePopup.szEventKey_Equip];
    private static readonly string[] UnequipEvents = [GearUnequipSuccessfulModalController.szEventKey_OnSuccess, GearItemUpgradePopup.szEventKey_UnEquip];

    public required SingularItemActiveGroup singularItemActiveGroup;
    public required Toggle[] tabs;
    public required SceneObject[] views;
    public required GearPage_TitleOwnedItem all_TitleOwnedItem;
    public required GearPage_EquippedGearCardItem all_EquippedGearCardItem;
    public required GearPage_TitleOwnedItem level_TitleOwnedItem;
    public required GearPage_EquippedGearCardItem level_EquippedGearCardItem;
    public required Template<GearPage_TitleOwnedItem> rarityTitleTemplate;
    public required Template<GearPage_TitleOwnedItem_Champion_EquippedTo> holderTitleTemplate;
    public required Template<GearPage_TitleOwnedItem> holderlessTitleTemplate;
    public required Template<GearPage_EquippedGearCardItem> cardGridTemplate;

    /// <summary>
    /// Joint list of the cards in all four views; Refresh and OnChange walk it. Each card in it is
    /// also in one of the two lists below.
    /// </summary>
    private readonly List<GearIconWithTitleController> _allGearIconWithTitleController = [];
    /// <summary>
    /// Cards of the first three views, worn items included; they stay in place when the by-holder
    /// view is rebuilt.
    /// </summary>
    private readonly List<GearIconWithTitleController> _allGearIconWithTitleController_NonEquppedTo = [];
    /// <summary>
    /// Cards of the by-holder view only, kept apart so that a rebuild can take exactly these out of
    /// the joint list.
    /// </summary>
    private readonly List<GearIconWithTitleController> _allGearIconWithTitleController_EquppedTo = [];
    /// <summary>
    /// Taken from CardData in BuildUI and only read here; regrouping works from this same reference
    /// until the next BuildUI.
    /// </summary>
    private List<CardDataGearItem> _allCardDataGearItem = [];
    private int _selected;

    public GearPageMainBottomData_TabGroup_SortBy? customData => _data as GearPageMainBottomData_TabGroup_SortBy;

    public int SelectedTab => _selected;

    /// <summary>
    /// Index 1 holds the rarity groups and index 3 the holder groups, as built below.
    /// </summary>
    public IEnumerable<GearPage_TitleOwnedItem> GroupTitles(int view) => views[view].GetAllInChildren<GearPage_TitleOwnedItem>();

    public override void BuildUI(GearPageMainBottomData data)
    {
        var max = GearPage_TitleOwnedItem_All.GetMaxCount(data.szKey);
        all_TitleOwnedItem.SetText_Title(customData?.titleOfAllGearItems ?? "");
        all_TitleOwnedItem.SetText_Owned(0, max);
        var cards = CardData.Required;
        List<CardDataGearItem>? owned = data.szKey switch
        {
            "Champion" => cards.championUnlockedGearItems,
            "Tower" => cards.towerUnlockedGearItems,
            "Gate" => cards.gateUnlockedGearItems,
            "Exercise" => cards.exerciseUnlockedGearItems,
            _ => null,
        };
        // Any other key, "Avatar" included, stops here: the title and its zero count are already
        // written, but the item list and the cards stay as they were.
        if (owned is null)
        {
            Log.Error($"Invalid key = {data.szKey}");
            return;
        }

        _allCardDataGearItem = owned;
        _allGearIconWithTitleController.Clear();
        PostBuild();
        // Gate gear opens on the by-holder view. This has to follow PostBuild, which ends by
        // selecting view 0; the tab's Changed handler then makes the switch.
        if (data.szKey == "Gate")
        {
            tabs[3].IsOn = true;
        }
    }

    /// <summary>Shows one view; the item is as tall as the tab row and that view.</summary>
    public void SetMyRectTransformBaseOnSelection(int index, bool refreshMainPage)
    {
        _selected = index;
        for (var i = 0; i < views.Length; i++)
        {
            views[i].SetActive(i == index);
        }

        // The active card may sit in the view that was just hidden, so the selection is dropped on
        // each switch.
        singularItemActiveGroup.UnselectAll();
        if (refreshMainPage)
        {
            RaiseSizeChanged();
        }
    }

    public void Refresh()
    {
        // Surviving cards reload and get their buttons from the new worn state. The by-holder
        // cards are replaced afterwards, since an item may have changed group.
        foreach (var card in _allGearIconWithTitleController.Where(card => card.IsAlive()))
        {
            card.Reload();
            ApplyButtonState(card);
        }

        BuildUI_FragmentEquippedTo();
        singularItemActiveGroup.UnselectAll();
    }

    public void EventManagerCallback_EquipmentChanged(Hashtable? parameters) => OnChange(parameters);

    public void EventManagerCallback_UnEquipmentChanged(Hashtable? parameters) => OnChange(parameters);

    protected override void OnStart()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, which would equal
            // tabs.Length by the time a tab changes.
            var index = i;
            tabs[i].Changed += on =>
            {
                if (on)
                {
                    SetMyRectTransformBaseOnSelection(index, refreshMainPage: true);
                }
            };
        }

        Array.ForEach(EquipEvents, key => EventManager.StartListening(key, EventManagerCallback_EquipmentChanged));
        Array.ForEach(UnequipEvents, key => EventManager.StartListening(key, EventManagerCallback_UnEquipmentChanged));
    }

    protected override void OnDestroy()
    {
        Array.ForEach(EquipEvents, key => EventManager.StopListening(key, EventManagerCallback_EquipmentChanged));
        Array.ForEach(UnequipEvents, key => EventManager.StopListening(key, EventManagerCallback_UnEquipmentChanged));
    }

    private static void ApplyButtonState(GearIconWithTitleController card) => card.SetButtonState(
        card.GetCardDataGearItem()?.gearItem.isEquipped == true
            ? GearIconButtonState.MainOnInfoOnEquipOffUnequipOn : GearIconButtonState.MainOnInfoOnEquipOffUnequipOff);

    private void OnChange(Hashtable? parameters)
    {
        // The event must carry the changed item under "GearItem"; without it nothing is refreshed.
        if (parameters?["GearItem"] is not GearItem item)
        {
            Log.Error("Missing gear Item will not continue");
            return;
        }

        foreach (var card in _allGearIconWithTitleController.Where(card => card.IsAlive()))
        {
            if (card.GetCardDataGearItem() is not { } shown)
            {
                Log.Warning("Current Gear Item not found here");
            }
            else if (shown.gearItem.gearID == item.gearID)
            {
                // Refresh removes and adds entries in the list being enumerated, so the loop must
                // end here; going on would throw. One match is enough, as Refresh covers every
                // view.
                Refresh();
                return;
            }
        }
    }

    private void PostBuild()
    {
        _allGearIconWithTitleController_NonEquppedTo.Clear();
        _allGearIconWithTitleController_EquppedTo.Clear();
        var max = GearPage_TitleOwnedItem_All.GetMaxCount(_data?.szKey ?? "");
        // Counts short codes, not items: codes A, A and B give 2, although the grid shows three
        // cards.
        var distinct = GearPage_TitleOwnedItem_All.GetUniqueCount(_allCardDataGearItem);
        var empty = customData?.message_NoGearItems ?? "";

        all_TitleOwnedItem.SetText_Owned(distinct, max);
        Fill(all_EquippedGearCardItem, _allCardDataGearItem, empty);

        // An item of any other rarity gets no card in this view.
        foreach (var rarity in new[] { Rarity.Common, Rarity.Uncommon, Rarity.Rare, Rarity.Heroic })
        {
            var items = _allCardDataGearItem.FindAll(item => item.gearItem.rarity == rarity);
            var title = rarityTitleTemplate.Instantiate(views[1]);
            title.SetText_Title(rarity.ToString());
            // A maximum of 0 makes the title leave it out, so two distinct items read "Owned: 2".
            title.SetText_Owned(GearPage_TitleOwnedItem_All.GetUniqueCount(items), 0);
            Fill(cardGridTemplate.Instantiate(views[1]), items, message: null);
        }

        level_TitleOwnedItem.SetText_Owned(distinct, max);
        // Sorts into a new list, so the shared one keeps its order. The sort is stable: levels 3,
        // 5, 3 become 5, 3, 3 with the two 3s in their former order.
        Fill(level_EquippedGearCardItem, [.. _allCardDataGearItem.OrderByDescending(item => item.gearItem.level)], empty);

        // Fill spawns each card with unequip off; this turns it on for worn items.
        _allGearIconWithTitleController_NonEquppedTo.ForEach(ApplyButtonState);
        singularItemActiveGroup.Add(_allGearIconWithTitleController_NonEquppedTo);
        BuildUI_FragmentEquippedTo();
        SetMyRectTransformBaseOnSelection(0, refreshMainPage: true);
    }

    /// <summary>
    /// Adds one card per item, in the order given, and records it as belonging to the first three
    /// views. A null message leaves the grid's empty-state objects untouched, as the rarity groups
    /// need.
    /// </summary>
    private void Fill(GearPage_EquippedGearCardItem grid, List<CardDataGearItem> items, string? message)
    {
        grid.Init_SpawnCell();
        foreach (var item in items)
        {
            var card = grid.SpawnCell(item, GearIconButtonState.MainOnInfoOnEquipOffUnequipOff);
            _allGearIconWithTitleController.Add(card);
            _allGearIconWithTitleController_NonEquppedTo.Add(card);
        }

        if (message is not null)
        {
            grid.ShowNoItemMessageIfNone(message);
        }
    }

    private void BuildUI_FragmentEquippedTo()
    {
        // The old cards leave the joint list and the active group before their objects are
        // destroyed, so neither keeps a dead card.
        foreach (var card in _allGearIconWithTitleController_EquppedTo)
        {
            _allGearIconWithTitleController.Remove(card);
            singularItemActiveGroup.Remove(card);
        }

        _allGearIconWithTitleController_EquppedTo.Clear();
        // Iterates over a copy, because destroying a child can change the Children collection
        // during the loop.
        foreach (var child in views[3].Children.ToList())
        {
            child.Destroy();
        }

        var cards = CardData.Required;
        var unworn = _allCardDataGearItem.FindAll(item => !item.gearItem.isEquipped);
        // Groups form by displayed name, not by holder code, and are sorted by the rules of the
        // current culture. Unworn items are left out and appended last.
        var groups = _allCardDataGearItem.Where(item => item.gearItem.isEquipped).GroupBy(item => GroupName(cards, item))
            .OrderBy(group => group.Key, StringComparer.CurrentCulture);
        foreach (var group in groups)
        {
            // The first item supplies the holder code and lane for the whole group's title.
            var first = group.First();
            var code = first.whoHasThisEquippedShortCode ?? "";
            // A gate code may carry more after its prefix, so the definition is looked up by the
            // bare prefix while the title keeps the full code. Only gate groups pass on a lane.
            var isGate = code.HasPrefix(CardData.GateGearShortCode);
            var details = UnitDefinitions.Character(isGate ? CardData.GateGearShortCode : code);
            BuildGroup(group.Key, [.. group], details, code, isGate ? first.lane : LaneSide.None);
        }

        if (unworn.Count > 0)
        {
            BuildGroup(szNotEquip, unworn, null, "", LaneSide.None);
        }

        _allGearIconWithTitleController_EquppedTo.ForEach(ApplyButtonState);
        singularItemActiveGroup.Add(_allGearIconWithTitleController_EquppedTo);

        // The list keeps the tab that shows, and its height follows that tab.
        SetMyRectTransformBaseOnSelection(_selected, refreshMainPage: true);
    }

    /// <summary>A worn item whose holder the catalogue lacks is grouped under its holder's code.</summary>
    private static string GroupName(CardData cards, CardDataGearItem item) => item.gearInventoryViewType switch
    {
        GearInventoryViewType.Gate => item.lane == LaneSide.Right ? CardData.GateNameRight : CardData.GateNameLeft,
        GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Exercise =>
            cards.GetCardDataChampion(item.whoHasThisEquippedShortCode, LaneSide.None)?.name is { Length: > 0 } name
                ? name : item.whoHasThisEquippedShortCode ?? "",
        _ => UndefinedGroup(item),
    };

    /// <summary>
    /// Items of an unexpected kind are logged and share one group with an empty name, so they still
    /// appear in the view.
    /// </summary>
    private static string UndefinedGroup(CardDataGearItem item)
    {
        Log.Error($"_cardDataGearItem.gearInventoryViewType: {item.gearInventoryViewType} not defined.");
        return "";
    }

    private void BuildGroup(string name, List<CardDataGearItem> items, CharacterDetails? details, string code, LaneSide lane)
    {
        GearPage_TitleOwnedItem title;
        // Without details and code there is no holder page to open, as for the "Not Equipped"
        // group, so the plain title is used. Either one alone is enough for the holder title.
        if (details is null && code.Length == 0)
        {
            title = holderlessTitleTemplate.Instantiate(views[3]);
        }
        else
        {
            var holder = holderTitleTemplate.Instantiate(views[3]);
            (holder.characterDetails, holder.laneSide, holder.championShortCode) = (details, lane, code);
            title = holder;
        }

        title.SetText_Title(name);
        // Here copies count one by one, and the count is its own maximum: three items read "Owned:
        // 3/3".
        title.SetText_Owned(items.Count, items.Count);
        var grid = cardGridTemplate.Instantiate(views[3]);
        grid.Init_SpawnCell();
        foreach (var item in items)
        {
            var card = grid.SpawnCell(item, GearIconButtonState.MainOnInfoOnEquipOffUnequipOff);
            _allGearIconWithTitleController.Add(card);
            _allGearIconWithTitleController_EquppedTo.Add(card);
        }

        // Only the by-holder grids subscribe, because unequipping moves the item to another group.
        // Refresh destroys this grid and builds new ones.
        grid.Unequipped += _ => Refresh();
    }
}
