/*
 * Builds one toggle per gym behind an "All" toggle and turns each press into a valid choice, a
 * label, a stored setting and a fresh load. PopulateGymLocationFilters must run first, since the
 * other methods rely on "All" being at position 0 of the toggle list and the gyms following from
 * 1. The listing asks Selected which gyms' ranks to show.
 */
namespace Corvane.MobileApp;

// The gym filter: all gyms, or any of them; never none. The choice is kept for the member.
public sealed partial class TeamLeaderboardsView
{
    private const int FranchiseOfTheGyms = 1;

    public void SetLocationFilters(LeaderboardsLocationFilters locationFiltersLoaded)
    {
        // Values pair with toggles by position, and Zip stops at the shorter list: with three
        // stored values and four toggles, the fourth keeps its state.
        foreach (var (toggle, on) in _gymLocationToggles.Zip(locationFiltersLoaded.toggleSettingsStored))
        {
            toggle.SetWithoutNotify(on);
        }
    }

    public void UpdateLocationFilterText(int locationIndex)
    {
        if (!_initialized)
        {
            return;
        }

        locationFilterErrorMessage.Scale = 0;
        locationFilterErrorMessage.SetActive(false);
        var gyms = _gymLocationToggles.Skip(1).ToList();
        if (locationIndex == 0 && _gymLocationToggles[0].IsOn)
        {
            gyms.ForEach(toggle => toggle.SetWithoutNotify(true));
        }
        else if (!_gymLocationToggles[locationIndex].IsOn)
        {
            // One gym off means "All" is off too. Pressing "All" off while every gym is on does
            // not last: WriteFilterText ticks it again.
            _gymLocationToggles[0].SetWithoutNotify(false);
            if (gyms.All(toggle => !toggle.IsOn))
            {
                locationFilterErrorMessage.SetActive(true);
                locationFilterErrorMessage.TweenScale(1, 0.5f).WithEase(Ease.OutBack);
                // The last gym switched off goes back on, so the choice is never empty; index 0 is
                // "All", hence the floor of 1.
                _gymLocationToggles[Math.Max(locationIndex, 1)].SetWithoutNotify(true);
            }
        }

        WriteFilterText();
        LocationFilters.toggleSettingsStored = [.. _gymLocationToggles.Select(toggle => toggle.IsOn)];
        LocalSaveManager.Instance?.SaveLeaderboardsLocationFilters();
        LoadData(afresh: true);
    }

    private void WriteFilterText()
    {
        var gyms = _gymLocationToggles.Skip(1).ToList();
        if (gyms.All(toggle => toggle.IsOn))
        {
            _gymLocationToggles[0].SetWithoutNotify(true);
            locationFilterText.Text = "All Gyms";
            return;
        }

        var on = _gymLocationItems.Values.Where(item => item.gymIndex > 0 && item.gymToggle.IsOn).ToList();
        locationFilterText.Text = on.Count == 1 ? on[0].gymName : $"Mixed ({on.Count} locations)";
    }

    private void PopulateGymLocationFilters()
    {
        locationsContainer.DestroyChildren();
        _gymLocationItems.Clear();
        _gymLocationToggles.Clear();
        AddFilter("All", 0, 0);
        var index = 1;
        foreach (var gym in ConfigManager.Instance?.configData?.GymLocationInfo.Where(gym => gym.franchise_id == FranchiseOfTheGyms) ?? [])
        {
            AddFilter(gym.name ?? "", index++, gym.id);
        }

        // Set without notifying, as each Changed event would otherwise run
        // UpdateLocationFilterText.
        _gymLocationToggles.ForEach(toggle => toggle.SetWithoutNotify(true));
        // A stored choice counts only if some gym past "All" is on; otherwise all stay on.
        if (LocalSaveManager.Instance?.LoadLeaderboardsLocationFilters() is { } stored && stored.toggleSettingsStored.Skip(1).Any(on => on))
        {
            LocationFilters = stored;
            SetLocationFilters(stored);
        }

        WriteFilterText();
    }

    private void AddFilter(string name, int gymIndex, int key)
    {
        var item = locationTogglePrefab.Instantiate(locationsContainer);
        (item.gymName, item.gymText.Text) = (name, name.Replace("Corvane ", "", StringComparison.Ordinal));
        item.gymIndex = gymIndex;
        // The captured index must equal the toggle's place in the list, whereas Selected looks up
        // by gym id.
        item.gymToggle.Changed += _ => UpdateLocationFilterText(gymIndex);
        _gymLocationItems[key] = item;
        _gymLocationToggles.Add(item.gymToggle);
    }

    private bool Selected(int gymId) => _gymLocationItems.TryGetValue(gymId, out var item) && item.gymToggle.IsOn;
}
