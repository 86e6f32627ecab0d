/*
 * Lists the gyms as rows of which one can be on, and hands the chosen row to whoever listens to
 * DoneSelected. OnCreate fills the list, ToggleLocation then marks the earlier choice, and Done or
 * Close destroys the chooser. Close raises no event, so the earlier choice stands.
 */
namespace Corvane.MobileApp;

/// <summary>The chooser of one gym, or of all of them.</summary>
public sealed class FindTeamLocationsController : Component
{
    private const int PartnerFranchise = 2;

    public required SceneObject scrollViewContent;
    public required FindTeamLocationController locationAll;
    public required ToggleGroup toggleGroup;
    public required Template<FindTeamLocationController> locationPrefab;

    private readonly List<FindTeamLocationController> _locations = [];

    public event Action<FindTeamLocationController?>? DoneSelected;

    protected override void OnCreate()
    {
        _locations.Add(locationAll);
        locationAll.locationToggle.Group = toggleGroup;
        foreach (var gym in OstrelServerDataManager.instance?.locationInfos ?? [])
        {
            AddLocation(gym);
        }
    }

    public void AddLocation(GymLocationInfo gymLocationInfo)
    {
        if (gymLocationInfo.franchise_id == PartnerFranchise)
        {
            return;
        }

        var row = locationPrefab.Instantiate(scrollViewContent);
        row.locationName = gymLocationInfo.name ?? "";
        row.locationText.Text = row.locationName;
        row.gymLocationInfo = gymLocationInfo;
        row.locationToggle.Group = toggleGroup;
        _locations.Add(row);
    }

    /// <summary>
    /// Rows are new in each chooser, so the earlier choice is found by name and not by reference.
    /// With null or a name no longer listed, the row for all gyms stays on.
    /// </summary>
    public void ToggleLocation(FindTeamLocationController? findTeamLocationController)
    {
        locationAll.locationToggle.IsOn = true;
        _locations.FirstOrDefault(row => row.locationName == findTeamLocationController?.locationName)?.locationToggle.IsOn = true;
    }

    public void OnDoneButtonPressed()
    {
        // That row is first in the list, so this relies on the group leaving just the chosen one
        // on.
        DoneSelected?.Invoke(_locations.FirstOrDefault(row => row.locationToggle.IsOn));
        Object.Destroy();
    }

    public void OnCloseButtonPressed() => Object.Destroy();
}
