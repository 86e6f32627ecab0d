namespace Corvane.MobileApp;

/// <summary>
/// The bottom tab bar: it changes screens through the hub, opens the more menu and locks tabs during onboarding.
/// </summary>
public sealed class HomeScreenMenuViewController : Singleton<HomeScreenMenuViewController>
{
    public List<HomeScreenMenuToggle> menuButtons = [];

    /// <summary>The last main tab; the more menu returns to it.</summary>
    public HomeScreenMenuButtons lastButton = HomeScreenMenuButtons.home;

    /// <summary>Makes the first change of the more toggle open and close nothing.</summary>
    public bool firstLaunch;

    private static HomeScreenController homeScreenController => HomeScreenController.Required;

    public void OnToogleSelected(HomeScreenMenuButtons button, bool value)
    {
        if (button == HomeScreenMenuButtons.more)
        {
            ToggleMoreMenu(value);
        }
        else if (value)
        {
            homeScreenController.ActivateScreen(button);
            GameEvents.Send(ScreenEvents.ExitStatsPages);
            lastButton = button;
        }
        else
        {
            return;
        }

        homeScreenController.BPMTab = BPMTab.BattleLogs;
    }

    public void Select(HomeScreenMenuButtons button) => TogglesOf(button).ForEach(tab => tab.toggle.IsOn = true);

    /// <summary>A locked tab opens from no other screen either: asking for it says what opens it.</summary>
    public void SelectAndHide(HomeScreenMenuButtons button)
    {
        if (IsLocked(button))
        {
            ExplainLocked(button);
            return;
        }

        Select(button);
        menuButtons.FindAll(tab => tab.button != button).ForEach(tab => tab.toggle.IsOn = false);
    }

    /// <summary>Opens a tab from another screen, even when its toggle is on already.</summary>
    public void PressButton(HomeScreenMenuButtons button)
    {
        if (IsLocked(button))
        {
            ExplainLocked(button);
            return;
        }

        TogglesOf(button).FirstOrDefault()?.OnValueChange(true);
        Select(lastButton);
    }

    public bool IsLocked(HomeScreenMenuButtons button) => TogglesOf(button).Exists(tab => tab.IsLocked);

    public void NoMoreSelected() => Select(lastButton);

    /// <summary>
    /// Follows a change of screen that did not come from the bar. An open more menu keeps the light until it closes.
    /// </summary>
    public void Follow(HomeScreenMenuButtons shown)
    {
        lastButton = shown;
        if (!TogglesOf(HomeScreenMenuButtons.more).Exists(tab => tab.toggle.IsOn))
        {
            LightLastButton();
        }
    }

    /// <summary>Moves the light to the last main tab without changing the screen.</summary>
    public void LightLastButton() => TogglesOf(lastButton).ForEach(tab => tab.toggle.SetWithoutNotify(true));

    public void LockAll(bool includeStats)
    {
        LockButton(HomeScreenMenuButtons.card, true);
        LockButton(HomeScreenMenuButtons.store, true);
        LockButton(HomeScreenMenuButtons.stats, includeStats);
    }

    public void UnLockAll()
    {
        LockButton(HomeScreenMenuButtons.card, false);
        LockButton(HomeScreenMenuButtons.store, false);
        LockButton(HomeScreenMenuButtons.stats, false);
    }

    /// <summary>Home and the scheduler are always usable.</summary>
    public void LockButton(HomeScreenMenuButtons btn, bool lockIt)
    {
        if (btn is not (HomeScreenMenuButtons.home or HomeScreenMenuButtons.schedule))
        {
            TogglesOf(btn).ForEach(tab => tab.LockButton(lockIt));
        }
    }

    /// <summary>Says, in the more menu's tooltip, how many more workouts open a locked tab.</summary>
    public void ExplainLocked(HomeScreenMenuButtons btn)
    {
        if (TogglesOf(btn).FirstOrDefault() is not { } tab)
        {
            return;
        }

        // The stats open after the first workout, the rest with the last of the training.
        var needed = (btn == HomeScreenMenuButtons.stats ? 1 : TrainingCard.Workouts) - TrainingCard.WorkoutsDone();
        var reason = needed > 0
            ? $"Complete {needed} more workout{(needed == 1 ? "" : "s")} to unlock the {tab.title}."
            : "Complete more onboarding steps to unlock.";
        PopupMenuViewController.Required.DisplayLockedTooltipAbove(tab.Object, $"Locked!\n{reason}");
    }

    protected override void OnCreate() => Instance ??= this;

    private List<HomeScreenMenuToggle> TogglesOf(HomeScreenMenuButtons button) =>
        menuButtons.FindAll(tab => tab.button == button);

    private void ToggleMoreMenu(bool open)
    {
        if (firstLaunch)
        {
            firstLaunch = false;
        }
        else if (open)
        {
            MainViews.MoreMenu.Show();
        }
        else
        {
            MainViews.MoreMenu.Hide();
        }
    }
}
