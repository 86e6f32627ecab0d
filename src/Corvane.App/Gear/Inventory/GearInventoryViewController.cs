/*
 * Rebuilds a holder's gear screen from the catalogue whenever Initialize runs. It clears the old
 * slots and cards, stores the holder, looks up its level and unit, sets up the slots, and then
 * fills the grid with owned gear that this holder is not wearing. Reload repeats this with the
 * stored values, after an equip or when the catalogue reports new data. The screen is transparent
 * from creation or Reload until RefreshLayout has settled the layout. Both lists belong to this
 * class, and Clear must undo the event and group links that were made for them.
 */
namespace Corvane.MobileApp;

/// <summary>
/// One holder's gear: its slots, and below them the member's owned gear of its kind. The gear page hosts one for the
/// avatar and lends it its own grid; the card views open one for a champion, tower, gate lane or exercise.
/// </summary>
public sealed partial class GearInventoryViewController : Component
{
    public required Label gearForChampionText;
    public required SceneObject equippedGridContainer;
    public required Label ownedText;
    public required SceneObject inventoryGridContainer;
    public required SceneObject noItemContainer;
    public required Label noItemText;
    public required CanvasGroup mainCanvasGroup;
    public required SingularItemActiveGroup singularItemActiveGroup;
    public required Template<GearEquippedSlotController> gearEquippedSlotPrefab;
    public required Template<GearIconWithTitleController> gearIconWithTitlePrefab;
    public required GearPopupTemplates popups;

    /// <summary>The close button; the gear page's avatar section has none.</summary>
    public SceneObject? closeButton;

    /// <summary>The bubble of the avatar's free slots.</summary>
    public HelpDialogueView? tooltip;

    private readonly List<GearEquippedSlotController> _gearEquippedSlotControllers = [];
    /// <summary>
    /// The cards in the grid. Gear worn by this holder is in the slots and has no card here.
    /// </summary>
    private readonly List<GearIconWithTitleController> _gearIconWithTitleControllers = [];
    /// <summary>
    /// Empty for the avatar, and it may carry a lane postfix for a gate, so it is normalised before
    /// being compared with a unit's code.
    /// </summary>
    private string _championShortCode = "";
    private CardDataChampion? _cardDataChampion;
    private int _currentLevel;
    private GearInventoryViewType _gearInventoryViewType;
    private TowerType _towerType;
    private LaneSide _laneSide = LaneSide.None;
    private int _gearUnlockedCount;
    /// <summary>
    /// The running RefreshLayout, or null once that has finished.
    /// </summary>
    private Routine? _refresh;
    private SceneObject? _modalSpawnTransform;
    private bool _animateLoading;

    public enum TowerType { None, FlameTower, TeslaCoil }

    public event Action<CardDataGearItem>? UpdateWhoIsEquippingTheGear;

    public event Action<CardDataGearItem>? UpdateWhoIsUnequippingTheGear;

    public IReadOnlyList<GearEquippedSlotController> Slots => _gearEquippedSlotControllers;

    public IReadOnlyList<GearIconWithTitleController> Cards => _gearIconWithTitleControllers;

    public GearInventoryViewType Kind => _gearInventoryViewType;

    private static CardData Catalogue => CardData.Required;

    /// <summary>The number of items of each kind that the game has.</summary>
    public static int GetAllCounts(GearInventoryViewType kind) => kind switch
    {
        GearInventoryViewType.Champion => CardData.ChampionGearAllCount,
        GearInventoryViewType.Tower => CardData.TowerGearAllCount,
        GearInventoryViewType.Avatar => CardData.AvatarGearAllCount,
        GearInventoryViewType.Gate => CardData.GateGearAllCount,
        GearInventoryViewType.Exercise => CardData.ExerciseGearAllCount,
        _ => Missing(kind),
    };

    /// <summary>
    /// Counts different gear codes, so duplicates count once: items with codes A, A and B give 2.
    /// </summary>
    public static int FindNumberOfUniqueItems(List<CardDataGearItem> items) =>
        items.Select(item => item.gearItem.shortCode).Distinct().Count();

    public void Initialize(
        GearInventoryViewType gearInventoryViewType, string shortCode, SceneObject? modalSpawnTransform, bool animateLoading, LaneSide laneSide)
    {
        // Comes first because SetUpSlots appends to the lists; with old slots still in them, an
        // index would no longer be the slot number.
        Clear();
        (_championShortCode, _gearInventoryViewType, _laneSide, _animateLoading) = (shortCode, gearInventoryViewType, laneSide, animateLoading);
        // Without a given parent, pop-ups open beside this screen and not inside it, so the
        // screen's own canvas group does not fade them during a reload.
        _modalSpawnTransform = modalSpawnTransform ?? Object.Parent;
        // An empty code means the avatar, which has no unit level or card to look up.
        if (shortCode.Length > 0)
        {
            _currentLevel = ServerDataManager.Required.GetCharacterCardCountsAndLevels()?.CardLevelForUnitId(ShortCodes.Normalize(shortCode)) ?? 0;
            _cardDataChampion = Catalogue.GetCardDataChampion(shortCode, laneSide);
            _towerType = shortCode switch
            {
                CardData.FlameTowerShortCode => TowerType.FlameTower,
                CardData.TeslaCoilShortCode => TowerType.TeslaCoil,
                _ => _towerType,
            };
        }

        // Needs the level and tower type set above, because the lock rules read them.
        SetUpSlots();
        var (header, owned, allCount) = HeaderAndOwned();
        gearForChampionText.Text = header;
        noItemContainer.SetActive(owned.Count == 0);
        inventoryGridContainer.SetActive(owned.Count > 0);
        if (owned.Count == 0)
        {
            noItemText.Text = gearInventoryViewType == GearInventoryViewType.Exercise
                ? $"You do not have any unlocked gear that can be equipped to {header}."
                : "You do not own any gear of this kind yet. Gear comes from chests, rewards and the store.";
            ownedText.Text = gearInventoryViewType == GearInventoryViewType.Exercise ? "" : $"Owned: 0/{allCount}";
        }
        else
        {
            // Counted before the worn items are filtered out, so gear in the slots is included.
            // Four owned items with three different codes count as 3.
            _gearUnlockedCount = FindNumberOfUniqueItems(owned);
            ownedText.Text = $"Owned: {_gearUnlockedCount}/{allCount}";
            // Sorts the list in place. Except for exercise gear, which is filtered into a new
            // list, this is the list that the catalogue handed out.
            owned.Sort((a, b) => string.Compare(a.gearItem.title, b.gearItem.title, StringComparison.OrdinalIgnoreCase));
            foreach (var item in owned.Where(item => !IsOnThisHolder(item)))
            {
                var card = gearIconWithTitlePrefab.Instantiate(inventoryGridContainer);
                card.OnInfoButtonSelected += OnInfoButtonSelected;
                card.OnEquipButtonSelected += OnEquipButtonSelected;
                card.itemTitleText.Color = Color.Black;
                // The unequip button is off here and its event is not hooked; taking gear off is
                // done from the slots.
                card.Initialize(item, GearIconButtonState.MainOnInfoOnEquipOnUnequipOff, animateLoading, displayBanners: true);
                _gearIconWithTitleControllers.Add(card);
            }

            singularItemActiveGroup.Add(_gearIconWithTitleControllers);
        }

        // Slot cards join the same group as the grid's cards, and they do so even when no gear is
        // owned.
        singularItemActiveGroup.Add(_gearEquippedSlotControllers.ConvertAll(slot => slot.gearIconWithTitleController));
        CallRefresh();
    }

    public void Reload() => Reload(false);

    public void Reload(bool animateLoading)
    {
        // The catalogue event can arrive while the screen is hidden or gone. Nothing is rebuilt
        // then.
        if (IsDestroyed || !Object.IsActiveInHierarchy)
        {
            return;
        }

        // Hides the rebuild; RefreshLayout, started at the end of Initialize, brings the screen
        // back.
        mainCanvasGroup.Alpha = 0;
        Initialize(_gearInventoryViewType, _championShortCode, _modalSpawnTransform, animateLoading, _laneSide);
    }

    public void OnCloseButtonSelected() => Object.Destroy();

    protected override void OnCreate()
    {
        // Stays invisible until the first Initialize has been laid out.
        mainCanvasGroup.Alpha = 0;
        Catalogue.OnCardDataReloaded += Reload;
    }

    protected override void OnDestroy()
    {
        // Tests Instance instead of using Catalogue, since the card data may be gone before this
        // screen is.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
        }

        Clear();
    }

    private static int Missing(GearInventoryViewType kind)
    {
        Log.Error($"default to zero due to missing number for {kind}");
        return 0;
    }

    /// <summary>
    /// Picks the title, the owned gear and the total for the current kind. Exercise gear is
    /// narrowed to items that list this exercise's normalised code.
    /// </summary>
    private (string Header, List<CardDataGearItem> Owned, int AllCount) HeaderAndOwned()
    {
        var name = _cardDataChampion?.name ?? "";
        var all = GetAllCounts(_gearInventoryViewType);
        switch (_gearInventoryViewType)
        {
            case GearInventoryViewType.Champion:
            case GearInventoryViewType.Tower:
                return ($"Gear for {name}", _gearInventoryViewType == GearInventoryViewType.Champion
                    ? Catalogue.championUnlockedGearItems : Catalogue.towerUnlockedGearItems, all);
            case GearInventoryViewType.Avatar:
                return ("Gear for Avatar", Catalogue.avatarUnlockedGearItems, all);
            case GearInventoryViewType.Gate:
                // A missing side is logged but does not stop the screen; it is then titled as the
                // left gate.
                if (_laneSide is not (LaneSide.Left or LaneSide.Right))
                {
                    Log.Error($"We need Left or right but got {_laneSide}");
                }

                return (_laneSide == LaneSide.Right ? "Gear for Right Gate" : "Gear for Left Gate", Catalogue.gateUnlockedGearItems, all);
            case GearInventoryViewType.Exercise:
                var code = ShortCodes.Normalize(_championShortCode);
                // Trim removes the stray space when the name or the details are missing.
                return ($"{name} {_cardDataChampion?.subDetails}".Trim(),
                    Catalogue.exerciseUnlockedGearItems.FindAll(item => item.equippableExercises.Contains(code)), all);
            default:
                Log.Error($"Invalid _gearInventoryViewType for {_gearInventoryViewType}");
                return ("", [], 0);
        }
    }

    /// <summary>
    /// Decides which owned items stay out of the grid. The avatar is the sole holder of its kind,
    /// so being equipped is enough. Gate gear must also be in the lane shown, so an item worn on
    /// the other lane keeps its card.
    /// </summary>
    private bool IsOnThisHolder(CardDataGearItem item) => _gearInventoryViewType switch
    {
        GearInventoryViewType.Avatar => item.gearItem.isEquipped,
        GearInventoryViewType.Gate => item.lane == _laneSide && item.whoHasThisEquippedShortCode is not null && item.gearItem.isEquipped,
        _ => item.whoHasThisEquippedShortCode == ShortCodes.Normalize(_championShortCode),
    };

    private void CallRefresh()
    {
        // Stops a refresh still running, so that two do not overlap.
        StopRoutine(_refresh);
        _refresh = StartRoutine(RefreshLayout());
    }

    private IEnumerator<Wait> RefreshLayout()
    {
        // Lays the screen out three times, one frame apart, and shows it in the frame after the
        // last pass, so the intermediate steps are not seen.
        for (var pass = 0; pass < 3; pass++)
        {
            Object.RebuildLayout();
            yield return Wait.NextFrame;
        }

        mainCanvasGroup.Alpha = 1;
        _refresh = null;
    }

    /// <summary>
    /// Undoes what Initialize and SetUpSlots built. Slots that never had handlers attached are
    /// unaffected by the removal. The lists are emptied last because the loops still need them.
    /// </summary>
    private void Clear()
    {
        foreach (var slot in _gearEquippedSlotControllers)
        {
            slot.OnUnequipButtonSelected -= OnUnequipButtonSelected;
            slot.OnInfoButtonSelected -= OnInfoButtonSelected;
            singularItemActiveGroup.Remove(slot.gearIconWithTitleController);
            slot.Object.Destroy();
        }

        foreach (var card in _gearIconWithTitleControllers)
        {
            card.OnInfoButtonSelected -= OnInfoButtonSelected;
            card.OnEquipButtonSelected -= OnEquipButtonSelected;
            singularItemActiveGroup.Remove(card);
            card.Object.Destroy();
        }

        _gearEquippedSlotControllers.Clear();
        _gearIconWithTitleControllers.Clear();
        // A refresh left running would set the alpha back to 1 in the middle of a rebuild. On the
        // first call there is none, and null is passed.
        StopRoutine(_refresh);
    }
}
