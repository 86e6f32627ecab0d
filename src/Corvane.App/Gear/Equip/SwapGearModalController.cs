namespace Corvane.MobileApp;

/// <summary>
/// Chooses which equipped item of a full holder makes room. The request names only the incoming item; the server takes
/// the slot's previous wearer off.
/// </summary>
public sealed class SwapGearModalController : Component
{
    public required SceneObject targetContainer;
    public required CanvasGroup mainCanvasGroup;
    public required Label titleText;

    /// <summary>The button that sends the swap.</summary>
    public required SceneObject swapButton;

    /// <summary>Cancel, and the bar that holds the close mark: neither closes the sheet while the swap's answer is awaited.</summary>
    public required SceneObject cancelButton;
    public required SceneObject closeButton;

    /// <summary>The sheet's own line: the wait, a lost answer or a refusal, above the buttons.</summary>
    public required SceneObject noteDisplay;
    public required Label noteText;
    public required Template<GearIconWithTitleController> gearIconPrefab;
    public required GearPopupTemplates popups;
    public ToggleGroup toggleGroup = new();

    private readonly List<GearIconWithTitleController> _gearIconWithTitleControllers = [];
    private string? _championShortCode;
    private CardDataGearItem? _cardDataGearItem;
    private GearIconWithTitleController? _selectedGearIconWithTitleController;
    private SceneObject? _objectToDestroy;
    private bool _hideGreenCheckmark;

    /// <summary>Gives Cancel and the close mark back; set while the swap is sent and its answer not yet known to be lost.</summary>
    private Action? _closingHeld;

    public event Action? CancelButtonSelected;

    public event Action? SwapButtonSelected;

    public event Action<CardDataGearItem>? UpdateWhoIsEquippingTheGear;

    public IReadOnlyList<GearIconWithTitleController> Cards => _gearIconWithTitleControllers;

    public void Initialize(CardDataGearItem cardDataGearItem, List<CardDataGearItem> cardDataGearItems, string? shortCode,
        bool hideSelectedToggleImage, SceneObject? objectToDestroy)
    {
        mainCanvasGroup.Alpha = 0;
        _championShortCode = CardData.Required.GetCardDataChampion(shortCode, LaneSide.None)?.shortCode
            ?? (cardDataGearItem.gearInventoryViewType == GearInventoryViewType.Avatar ? null : shortCode);
        (_cardDataGearItem, _objectToDestroy, _hideGreenCheckmark) = (cardDataGearItem, objectToDestroy, hideSelectedToggleImage);
        titleText.Text = cardDataGearItems.Count == 1 ? "Swap it in for this item?" : "Which item should make room?";
        cardDataGearItems.ForEach(AddIcon);

        // With one item to replace there is nothing to choose: it starts chosen.
        if (_gearIconWithTitleControllers is [var only])
        {
            only.selectedToggle.IsOn = true;
        }

        Object.RebuildLayout();
        mainCanvasGroup.Alpha = 1;
    }

    public void AddIcon(CardDataGearItem item)
    {
        var card = gearIconPrefab.Instantiate(targetContainer);
        card.Initialize(item, GearIconButtonState.MainOffToggleOn, animateLoading: false, displayBanners: true);
        card.selectedToggle.Group = toggleGroup;
        card.GearIconToggleSelected += OnGearToggleSelected;
        if (_hideGreenCheckmark)
        {
            card.selectedToggleImage.Hidden();
        }

        _gearIconWithTitleControllers.Add(card);
    }

    public void OnGearToggleSelected(GearIconWithTitleController card) => _selectedGearIconWithTitleController = card;

    public void OnSwapSelected()
    {
        if (_selectedGearIconWithTitleController?.GetCardDataGearItem() is not { } leaving || _cardDataGearItem is not { } item)
        {
            return;
        }

        var slot = (int)leaving.gearItem.slotIndex;
        _closingHeld = HoldClosing();
        GearRequests.SetEquippedGear(item, BuildGearRequestModel(item, slot, isEquipping: true), () =>
        {
            var cards = CardData.Required;
            var modal = popups.equipSuccess.Instantiate(Object.Parent);
            cards.EquipGearByShortCode(item, _championShortCode, slot);
            modal.Initialize(item, null);
            if (!ReferenceEquals(leaving, item))
            {
                cards.UnequipGear(leaving);
            }

            if (_objectToDestroy.IsAlive())
            {
                _objectToDestroy.Destroy();
            }

            UpdateWhoIsEquippingTheGear?.Invoke(item);
            SwapButtonSelected?.Invoke();
            cards.ReloadSystem();
            Object.Destroy();
        }, this, Say, swapButton);
    }

    /// <summary>
    /// While the answer is awaited the sheet stays, so that the member sees how the swap went. Once the answer is known
    /// to be lost, or the swap refused, it may close: how a lost one went is then told in a note.
    /// </summary>
    private Action HoldClosing()
    {
        var controls = new[] { cancelButton, closeButton }.SelectMany(each => each.GetAllInChildren<Control>(includeInactive: true))
            .Where(each => each.Interactable).ToArray();
        Array.ForEach(controls, each => each.Interactable = false);
        return () => Array.ForEach(controls, each => each.Interactable = true);
    }

    private void Say(string words)
    {
        var ended = words != WriteWords.Waiting;
        GearPopupsLayout.ShowNote(noteDisplay, noteText, words,
            words == GearRequests.FailedText ? GearPopupsLayout.NoteKind.Failed : GearPopupsLayout.NoteKind.Waiting);
        if (ended && _closingHeld is { } release)
        {
            _closingHeld = null;
            release();
        }

        Object.RebuildLayout();
    }

    public void OnCancelSelected()
    {
        if (_closingHeld is not null)
        {
            return;
        }

        Object.Destroy();
        CancelButtonSelected?.Invoke();
    }

    public GearRequestModel? BuildGearRequestModel(CardDataGearItem item, float slot, bool isEquipping)
    {
        var request = new GearRequestModel { gearID = item.gearItem.gearID, slotIndex = slot, isEquipping = isEquipping };
        switch (item.gearInventoryViewType)
        {
            case GearInventoryViewType.Champion:
                (request.itemType, request.subType, request.championShortcode) = (CardData.ChampionGear, nameof(ChampionGearCategory.Standard), _championShortCode);
                break;
            case GearInventoryViewType.Tower:
                (request.itemType, request.subType, request.championShortcode) = (CardData.TowerGear, nameof(TowerGearCategory.Standard), _championShortCode);
                break;
            case GearInventoryViewType.Avatar:
                (request.itemType, request.subType) = (CardData.AvatarGear, item.gearItem.gearCategory.ToString());
                break;
            case GearInventoryViewType.Gate:
                (request.itemType, request.subType, request.championShortcode) = (CardData.GateGear, nameof(GateGearCategory.Standard), _championShortCode);
                break;
            case GearInventoryViewType.Exercise:
                (request.itemType, request.subType, request.championShortcode) = (CardData.ExerciseGear, nameof(ExerciseGearCategory.Standard), _championShortCode);
                break;
            default:
                Log.Error($"invalid gearInventoryViewType = {item.gearInventoryViewType}");
                break;
        }

        return request;
    }
}
