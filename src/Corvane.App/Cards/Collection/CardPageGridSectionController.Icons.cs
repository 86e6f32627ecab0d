/*
 * Makes the icons of one block and lets other code find or replace them. AppendIcon and Replace
 * both go through the Create methods, which instantiate an icon, fill it and attach the handlers
 * for the block's kind. Champions, direct attacks and towers share one icon type and list,
 * power-ups use hexagons and sidekicks use rectangles. An icon's index in its list is meant to
 * equal its gridSlotIndex, and Replace depends on that. AddEmptyPlaces fills the rest of the block
 * with free places, which Replace later exchanges for icons.
 */
namespace Corvane.MobileApp;

// Making, wiring, replacing and finding the block's icons and free places.
public sealed partial class CardPageGridSectionController
{
    /// <summary>
    /// Searches only the list that belongs to the block's kind. The short code matters only for
    /// ShortCode and the index only for SlotIndex; callers pass null and -1 otherwise. Null comes
    /// back when nothing matches.
    /// </summary>
    public SceneObject? GetRectTransform(
        CardPageGridRectTransformReturnType cardPageGridRectTransformReturnType, string? shortCodeToFind, int slotIndex)
    {
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions or CardPageGridSectionType.DirectAttacks or CardPageGridSectionType.Towers:
                var champions = _championIconControllers;
                switch (cardPageGridRectTransformReturnType)
                {
                    case CardPageGridRectTransformReturnType.LastUpgradableIcon:
                        // With icons A, B and C of which A and B can be upgraded, this gives B.
                        // When none can, it falls back to the first icon, A, so a filled block
                        // always has an answer.
                        return champions.Count == 0
                            ? null
                            : (champions.LastOrDefault(icon => icon.GetIsUpgradable()) ?? champions[0]).Object;
                    default:
                        return Find(champions, icon => icon.Object, icon => icon.shortCode, icon => icon.gridSlotIndex);
                }

            case CardPageGridSectionType.PowerUps:
                // LastUpgradableIcon is handled only for the champion-like kinds; here and for
                // sidekicks it ends in Find's default case, which logs an error and gives null.
                return Find(_equipmentHexagonIconControllers, icon => icon.Object, icon => icon.shortCode, icon => icon.gridSlotIndex);
            case CardPageGridSectionType.Sidekicks:
                return Find(
                    _equipmentRectangleIconControllers, icon => icon.Object, icon => icon.shortCode, icon => icon.gridSlotIndex);
            default:
                Log.Error("CardPageGridSectionType not found");
                return null;
        }

        // One search for the three icon types, which have no common accessor for code and slot
        // here, so each caller supplies its own. The return type and the search values are taken
        // from the enclosing method.
        SceneObject? Find<T>(List<T> icons, Func<T, SceneObject> element, Func<T, string> code, Func<T, int> slot)
        {
            switch (cardPageGridRectTransformReturnType)
            {
                case CardPageGridRectTransformReturnType.LastIcon: return icons.Count == 0 ? null : element(icons[^1]);
                case CardPageGridRectTransformReturnType.ShortCode:
                    return icons.Find(icon => code(icon) == shortCodeToFind) is { } found ? element(found) : null;
                // Does not look at the icons at all: it returns whatever was last stored as
                // selected, possibly null.
                case CardPageGridRectTransformReturnType.LastSelectedObject: return _lastSelectedObjectRectTransform;
                case CardPageGridRectTransformReturnType.SlotIndex:
                    return icons.Find(icon => slot(icon) == slotIndex) is { } inSlot ? element(inSlot) : null;
                default:
                    Log.Error($"{cardPageGridRectTransformReturnType} not found");
                    return null;
            }
        }
    }

    /// <summary>
    /// The replacement icon only lends its short code. A new icon is created inside this block with
    /// this block's button state and handlers, and the one passed in is left untouched.
    /// </summary>
    public void ReplaceIcon(int slotIndex, ChampionIconController replacementIcon)
    {
        var isChampionLike = _cardPageGridSectionType
            is CardPageGridSectionType.Champions or CardPageGridSectionType.DirectAttacks or CardPageGridSectionType.Towers;
        Replace(_championIconControllers, slotIndex, replacementIcon.shortCode, old =>
        {
            if (isChampionLike)
            {
                Unsubscribe(old);
            }
        }, code => CreateChampionIcon(code), icon => icon.gridSlotIndex = slotIndex);
    }

    public void ReplaceIcon(int slotIndex, EquipmentRectangleIconController replacementIcon) =>
        Replace(_equipmentRectangleIconControllers, slotIndex, replacementIcon.shortCode, old =>
        {
            if (_cardPageGridSectionType == CardPageGridSectionType.Sidekicks)
            {
                Unsubscribe(old);
            }
        }, CreateRectangleIcon, icon => icon.gridSlotIndex = slotIndex);

    /// <summary>
    /// Hexagons carry only power-up handlers, so the old icon is unsubscribed without asking for
    /// the block's kind.
    /// </summary>
    public void ReplaceIcon(int slotIndex, EquipmentHexagonIconController replacementIcon) =>
        Replace(_equipmentHexagonIconControllers, slotIndex, replacementIcon.shortCode, Unsubscribe, CreateHexagonIcon,
            icon => icon.gridSlotIndex = slotIndex);

    /// <summary>
    /// Two cases: a slot below the list's length swaps an existing icon, and a higher one turns a
    /// free place into a new icon at the end of the list. The slot must not be negative, since -1
    /// would pass the first test and fail on the list access.
    /// </summary>
    private void Replace<T>(List<T> icons, int slotIndex, string code, Action<T> unsubscribe, Func<string, T> create, Action<T> placeInSlot)
        where T : Component
    {
        int sibling;
        T icon;
        if (slotIndex < icons.Count)
        {
            var old = icons[slotIndex];
            // Read before the old icon is destroyed; it is the only record of where the new one
            // belongs in the layout.
            sibling = old.Object.SiblingIndex;
            unsubscribe(old);
            // The group must let go of the old icon before it is destroyed, or it would keep a
            // reference to a dead one.
            _singularItemActiveGroup?.Remove(old);
            old.Object.Destroy();
            icon = create(code);
            // Assigned at the same index, so the slots of the other icons stay valid.
            icons[slotIndex] = icon;
            placeInSlot(icon);
        }
        else
        {
            // No free place has this number: nothing has been changed yet, and the block stays as
            // it was.
            if (_emptyIcons.Find(empty => empty.GetSlotIndex() == slotIndex) is not { } empty)
            {
                return;
            }

            sibling = empty.Object.SiblingIndex;
            empty.MainButtonSelected -= OnEmptyIconMainButtonPressed;
            _emptyIcons.Remove(empty);
            empty.Object.Destroy();
            icon = create(code);
            icons.Add(icon);
            placeInSlot(icon);
            // Overrides the requested slot with the list index. With three icons and free place 4
            // chosen, the new icon gets index 3 and slot 3, so the next Replace finds it by its
            // slot.
            SetSlot(icon, icons.Count - 1);
        }

        // The new icon was instantiated under the content without a chosen place, so it is moved
        // to where the old icon or free place stood.
        icon.Object.SiblingIndex = sibling;
        _singularItemActiveGroup?.Add(icon);
    }

    /// <summary>
    /// The icon types are told apart at run time because the generic T offers no slot member; a
    /// type not listed is left unchanged.
    /// </summary>
    private static void SetSlot<T>(T icon, int slot)
    {
        switch (icon)
        {
            case ChampionIconController champion: champion.gridSlotIndex = slot; break;
            case EquipmentHexagonIconController hexagon: hexagon.gridSlotIndex = slot; break;
            case EquipmentRectangleIconController rectangle: rectangle.gridSlotIndex = slot; break;
        }
    }

    /// <summary>
    /// The slot is the list's count before the icon is added, so the first icon gets 0 and slot and
    /// index agree from the start. Champions, direct attacks and towers all take the default case.
    /// </summary>
    private void AppendIcon(string code)
    {
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.PowerUps:
                var hexagon = CreateHexagonIcon(code);
                hexagon.gridSlotIndex = _equipmentHexagonIconControllers.Count;
                _equipmentHexagonIconControllers.Add(hexagon);
                break;
            case CardPageGridSectionType.Sidekicks:
                var rectangle = CreateRectangleIcon(code);
                rectangle.gridSlotIndex = _equipmentRectangleIconControllers.Count;
                _equipmentRectangleIconControllers.Add(rectangle);
                break;
            default:
                var champion = CreateChampionIcon(code);
                champion.gridSlotIndex = _championIconControllers.Count;
                _championIconControllers.Add(champion);
                break;
        }
    }

    private ChampionIconController CreateChampionIcon(string code)
    {
        var icon = championIconPrefab.Instantiate(championContent);
        // Attached before Initialize, so that errors the icon reports while filling itself reach
        // the block.
        icon.ErrorOccurred += OnErrorOccurred;
        try
        {
            icon.Initialize(code, _cardPageGridButtonState, LaneSide.None);
        }
        catch (Exception failure)
        {
            // An icon that cannot fill itself stays as far as it got.
            Log.Warning($"The icon of {code} could not fill itself: {failure.Message}");
        }

        // Wired even when the filling failed above, so such an icon still takes its place in the
        // list and answers its buttons. The three kinds share the icon type, so only this choice
        // decides which handlers it gets.
        switch (_cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions:
                icon.MainButtonSelected += OnChampionMainButtonPressed;
                icon.InfoButtonSelected += OnChampionInfoButtonPressed;
                icon.UseButtonSelected += OnChampionUseButtonPressed;
                break;
            case CardPageGridSectionType.DirectAttacks:
                icon.MainButtonSelected += OnDirectAttackMainButtonPressed;
                icon.InfoButtonSelected += OnDirectAttackInfoButtonPressed;
                icon.UseButtonSelected += OnDirectAttackUseButtonPressed;
                break;
            case CardPageGridSectionType.Towers:
                icon.MainButtonSelected += OnTowerMainButtonPressed;
                icon.InfoButtonSelected += OnTowerInfoButtonPressed;
                icon.UseButtonSelected += OnTowerUseButtonPressed;
                break;
        }

        return icon;
    }

    /// <summary>
    /// Unlike the champion icon, an exception from Initialize is not caught here and goes on to the
    /// caller; the same holds for rectangles.
    /// </summary>
    private EquipmentHexagonIconController CreateHexagonIcon(string code)
    {
        var icon = equipmentHexagonIconPrefab.Instantiate(hexagonContent);
        icon.ErrorOccurred += OnErrorOccurred;
        icon.Initialize(code, _cardPageGridButtonState, 1);
        icon.MainButtonSelected += OnPowerUpMainButtonPressed;
        icon.InfoButtonSelected += OnPowerUpInfoButtonPressed;
        icon.UseButtonSelected += OnPowerUpUseButtonPressed;
        return icon;
    }

    private EquipmentRectangleIconController CreateRectangleIcon(string code)
    {
        var icon = equipmentRectangleIconPrefab.Instantiate(rectangleContent);
        icon.ErrorOccurred += OnErrorOccurred;
        icon.Initialize(code, _cardPageGridButtonState);
        // Only in a sidekick block does a rectangle get button handlers and lose its level
        // display.
        if (_cardPageGridSectionType == CardPageGridSectionType.Sidekicks)
        {
            icon.MainButtonSelected += OnSidekickMainButtonPressed;
            icon.InfoButtonSelected += OnSidekickInfoButtonPressed;
            icon.UseButtonSelected += OnSidekickUseButtonPressed;
            icon.levelText.Object.SetActive(false);
            icon.levelBackground.SetActive(false);
        }

        return icon;
    }

    private void AddEmptyPlaces()
    {
        // Blank codes do not count as filled, so each of them leaves room for a free place.
        var filled = _shortCodes.Count(code => !string.IsNullOrEmpty(code));
        // Only empties the list; it does not destroy the free places that were in it.
        _emptyIcons.Clear();
        var (template, parent) = _cardPageGridSectionType switch
        {
            CardPageGridSectionType.PowerUps => (equipmentHexagonEmptyIconPrefab, hexagonContent),
            CardPageGridSectionType.Sidekicks => (equipmentRectangleEmptyIconPrefab, rectangleContent),
            _ => (equipmentRectangleEmptyForChampionsIconPrefab, championContent),
        };
        // With four filled codes and six places, i runs over 4 and 5 and two free places are made.
        // If the block is full or overfull, the loop does not run.
        for (var i = filled; i < PlacesOf(_cardPageGridSectionType); i++)
        {
            var empty = template.Instantiate(parent);
            // The number handed over is the place's position among the parent's children, not i,
            // so it depends on what the parent already holds.
            empty.Initialize(_cardPageGridSectionType, empty.Object.SiblingIndex);
            empty.MainButtonSelected += OnEmptyIconMainButtonPressed;
            _emptyIcons.Add(empty);
        }
    }

    /// <summary>
    /// Takes off the handlers of all three champion-like kinds without checking which was attached,
    /// because removing one that was never added does nothing. A handler added in
    /// CreateChampionIcon for a new kind needs its counterpart here.
    /// </summary>
    private void Unsubscribe(ChampionIconController icon)
    {
        icon.MainButtonSelected -= OnChampionMainButtonPressed;
        icon.InfoButtonSelected -= OnChampionInfoButtonPressed;
        icon.UseButtonSelected -= OnChampionUseButtonPressed;
        icon.MainButtonSelected -= OnDirectAttackMainButtonPressed;
        icon.InfoButtonSelected -= OnDirectAttackInfoButtonPressed;
        icon.UseButtonSelected -= OnDirectAttackUseButtonPressed;
        icon.MainButtonSelected -= OnTowerMainButtonPressed;
        icon.InfoButtonSelected -= OnTowerInfoButtonPressed;
        icon.UseButtonSelected -= OnTowerUseButtonPressed;
    }

    private void Unsubscribe(EquipmentHexagonIconController icon)
    {
        icon.MainButtonSelected -= OnPowerUpMainButtonPressed;
        icon.InfoButtonSelected -= OnPowerUpInfoButtonPressed;
        icon.UseButtonSelected -= OnPowerUpUseButtonPressed;
    }

    private void Unsubscribe(EquipmentRectangleIconController icon)
    {
        icon.MainButtonSelected -= OnSidekickMainButtonPressed;
        icon.InfoButtonSelected -= OnSidekickInfoButtonPressed;
        icon.UseButtonSelected -= OnSidekickUseButtonPressed;
    }
}
