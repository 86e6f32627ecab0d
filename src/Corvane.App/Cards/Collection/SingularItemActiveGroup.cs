/*
 * Listens to the main buttons of four kinds of icon, with one list and one handler for each kind.
 * Initialize replaces the list of one kind, while Add puts more icons on the lists. A tap runs the
 * handler of its kind, which goes through HideAll to close the button containers of the other
 * icons on that list. This class only closes containers and opens none. When it is destroyed, it
 * unsubscribes from the icons still on its lists.
 */
namespace Corvane.MobileApp;

/// <summary>
/// Keeps one icon of a kind with its buttons out: a tap on one closes the button containers of the others of its kind.
/// </summary>
public sealed class SingularItemActiveGroup : Component
{
    /// <summary>
    /// The four lists are not readonly because Replace swaps in a new list by reference. They are
    /// the group's own copies, not the callers' lists.
    /// </summary>
    private List<ChampionIconController> _championIconControllers = [];
    private List<GearIconWithTitleController> _gearIconWithTitleControllers = [];
    private List<EquipmentRectangleIconController> _equipmentRectangleIconControllers = [];
    private List<EquipmentHexagonIconController> _equipmentHexagonIconControllers = [];

    /// <summary>
    /// Each Initialize overload replaces the list of its own kind and leaves the other three as
    /// they are, so a screen with several kinds calls one overload for each.
    /// </summary>
    public void Initialize(List<ChampionIconController> championIconControllers) =>
        Replace(ref _championIconControllers, championIconControllers, icon => icon.MainButtonSelected += ChampionMainButtonSelected);

    public void Initialize(List<EquipmentHexagonIconController> equipmentHexagonIconControllers) =>
        Replace(ref _equipmentHexagonIconControllers, equipmentHexagonIconControllers,
            icon => icon.MainButtonSelected += EquipmentHexagonMainButtonSelected);

    public void Initialize(List<EquipmentRectangleIconController> equipmentRectangleIconControllers) =>
        Replace(ref _equipmentRectangleIconControllers, equipmentRectangleIconControllers,
            icon => icon.MainButtonSelected += EquipmentRectangleMainButtonSelected);

    public void Initialize(List<GearIconWithTitleController> gearIconWithTitleControllers) =>
        Replace(ref _gearIconWithTitleControllers, gearIconWithTitleControllers, icon => icon.MainButtonSelected += GearMainButtonSelected);

    /// <summary>
    /// The brackets make a list of one, which fits only the List overload, so this does not call
    /// itself. A caller's List argument also goes to that overload, as the more specific one.
    /// </summary>
    public void Add<T>(T iconController) => Add<T>([iconController]);

    /// <summary>Icons of other types are passed over.</summary>
    public void Add<T>(List<T> iconControllers)
    {
        foreach (var icon in iconControllers)
        {
            // The choice goes by each icon's runtime type, so one list of a shared base type may
            // mix kinds. A GateIconController is a ChampionIconController and joins the champions.
            // Nothing checks for duplicates: an icon added twice is listed and subscribed twice.
            switch (icon)
            {
                case ChampionIconController champion:
                    champion.MainButtonSelected += ChampionMainButtonSelected;
                    _championIconControllers.Add(champion);
                    break;
                case GearIconWithTitleController gear:
                    gear.MainButtonSelected += GearMainButtonSelected;
                    _gearIconWithTitleControllers.Add(gear);
                    break;
                case EquipmentRectangleIconController rectangle:
                    rectangle.MainButtonSelected += EquipmentRectangleMainButtonSelected;
                    _equipmentRectangleIconControllers.Add(rectangle);
                    break;
                case EquipmentHexagonIconController hexagon:
                    hexagon.MainButtonSelected += EquipmentHexagonMainButtonSelected;
                    _equipmentHexagonIconControllers.Add(hexagon);
                    break;
            }
        }
    }

    /// <summary>Takes the icon off its list; it stays subscribed.</summary>
    public void Remove<T>(T iconController)
    {
        // After this, taps on the others no longer close the removed icon, but a tap on it still
        // closes those left on the list.
        switch (iconController)
        {
            case ChampionIconController champion: _championIconControllers.Remove(champion); break;
            case GearIconWithTitleController gear: _gearIconWithTitleControllers.Remove(gear); break;
            case EquipmentRectangleIconController rectangle: _equipmentRectangleIconControllers.Remove(rectangle); break;
            case EquipmentHexagonIconController hexagon: _equipmentHexagonIconControllers.Remove(hexagon); break;
        }
    }

    /// <summary>
    /// Unsubscribes the icons and empties the very list it is given, so a caller that passes its
    /// own list finds it empty afterwards. Null entries match no case and are skipped.
    /// </summary>
    public void ClearIconControllers<T>(List<T> iconControllers)
    {
        foreach (var icon in iconControllers)
        {
            switch (icon)
            {
                case ChampionIconController champion: champion.MainButtonSelected -= ChampionMainButtonSelected; break;
                case GearIconWithTitleController gear: gear.MainButtonSelected -= GearMainButtonSelected; break;
                case EquipmentRectangleIconController rectangle:
                    rectangle.MainButtonSelected -= EquipmentRectangleMainButtonSelected;
                    break;
                case EquipmentHexagonIconController hexagon:
                    hexagon.MainButtonSelected -= EquipmentHexagonMainButtonSelected;
                    break;
            }
        }

        // Done after the loop, since changing a list while foreach walks it throws.
        iconControllers.Clear();
    }

    /// <summary>
    /// No icon is excepted here, so the containers of all four kinds close.
    /// </summary>
    public void UnselectAll()
    {
        HideAll(_championIconControllers, icon => icon.buttonContainer);
        HideAll(_gearIconWithTitleControllers, icon => icon.buttonContainer);
        HideAll(_equipmentRectangleIconControllers, icon => icon.buttonContainer);
        HideAll(_equipmentHexagonIconControllers, icon => icon.buttonContainer);
    }

    /// <summary>
    /// Icons may outlive the group, and their events would keep it referenced and go on calling its
    /// handlers.
    /// </summary>
    protected override void OnDestroy()
    {
        ClearIconControllers(_championIconControllers);
        ClearIconControllers(_gearIconWithTitleControllers);
        ClearIconControllers(_equipmentRectangleIconControllers);
        ClearIconControllers(_equipmentHexagonIconControllers);
    }

    /// <summary>
    /// The container is passed as a function because T is only known to be a class. With A, B and C
    /// listed and B tapped, A and C are closed and B is left as it is. Without an exception, except
    /// is null and each icon is closed.
    /// </summary>
    private static void HideAll<T>(List<T> icons, Func<T, SceneObject> container, T? except = null) where T : class
    {
        // Replace copies null entries along with the rest, so they have to be filtered out here as
        // well.
        foreach (var icon in icons.Where(icon => icon is not null && !ReferenceEquals(icon, except)))
        {
            container(icon).SetActive(false);
        }
    }

    private void Replace<T>(ref List<T> kept, List<T> icons, Action<T> subscribe)
    {
        // The old icons are unsubscribed before the new list takes over. An icon that is in both
        // would otherwise be subscribed twice.
        ClearIconControllers(kept);
        // A copy, so that later changes to the caller's list do not reach the group, and clearing
        // the group's list does not empty the caller's.
        kept = [.. icons];
        foreach (var icon in kept.Where(icon => icon is not null))
        {
            subscribe(icon);
        }
    }

    private void ChampionMainButtonSelected(ChampionIconController tapped) =>
        HideAll(_championIconControllers, icon => icon.buttonContainer, tapped);

    private void GearMainButtonSelected(GearIconWithTitleController tapped) =>
        HideAll(_gearIconWithTitleControllers, icon => icon.buttonContainer, tapped);

    private void EquipmentRectangleMainButtonSelected(EquipmentRectangleIconController tapped) =>
        HideAll(_equipmentRectangleIconControllers, icon => icon.buttonContainer, tapped);

    private void EquipmentHexagonMainButtonSelected(EquipmentHexagonIconController tapped) =>
        HideAll(_equipmentHexagonIconControllers, icon => icon.buttonContainer, tapped);
}
