/*
 * Links one toggle to the tab's two looks and to the shared controller, which changes the screen
 * or opens the more menu. OnCreate connects the handlers, and OnStart then runs OnValueChange once
 * for the starting state. LockButton is a separate path, called by the controller.
 */
namespace Corvane.MobileApp;

/// <summary>One button of the bottom tab bar.</summary>
public sealed class HomeScreenMenuToggle : Component
{
    public required HomeScreenMenuButtons button;
    public required HomeScreenMenuViewController controller;
    public required Toggle toggle;
    public required SceneObject on;
    public required SceneObject off;
    public required Image locker;

    /// <summary>Over the tab while it is locked: a tap there says what opens it.</summary>
    public required SceneObject lockedCover;

    public required string title;

    /// <summary>Hidden while the tab is locked.</summary>
    public required List<SceneObject> mainIcons;

    public NotificationAmountController? ourNotificationController;

    private static TutorialOnboardingManager? Tutorial => TutorialOnboardingManager.SharedInstance;

    public void OnValueChange(bool value)
    {
        ShowSelected(value);
        // The controller hears of both on and off, but off matters to it for the more tab alone,
        // whose menu it then hides.
        controller.OnToogleSelected(button, value);
        switch (button)
        {
            // Hide stands outside the test of value, so the badge also goes when the store tab
            // turns off.
            case HomeScreenMenuButtons.store:
                ReportIfOpened(OnboardingResponseEventType.UserOpenedStoreSection);
                ourNotificationController?.Hide();
                break;
            case HomeScreenMenuButtons.home:
                ReportIfOpened(OnboardingResponseEventType.UserOpenedHomeScreenSection);
                break;
            case HomeScreenMenuButtons.more:
                NotificationAmountRegister.Instance?.UpdateAggregateNotificationAreas();
                break;
        }

        void ReportIfOpened(OnboardingResponseEventType opening)
        {
            if (value)
            {
                Tutorial?.ResponseEventDidOccur(opening);
            }
        }
    }

    public bool IsLocked { get; private set; }

    /// <summary>
    /// Sets IsLocked, which the controller checks before it opens a tab from elsewhere, and leaves
    /// IsOn as it was.
    /// </summary>
    public void LockButton(bool lockIt)
    {
        IsLocked = lockIt;
        ourNotificationController?.Object.SetActive(!lockIt);
        toggle.Interactable = !lockIt;
        lockedCover.SetActive(lockIt);
        mainIcons.ForEach(icon => icon.SetActive(!lockIt));
    }

    protected override void OnCreate()
    {
        toggle.Appearance = ShowSelected;
        toggle.Changed += OnValueChange;
    }

    protected override void OnStart()
    {
        // TabBarLayout starts the home toggle on, so home's call here activates the home screen; a
        // main tab that is off only shows its unlit look.
        OnValueChange(toggle.IsOn);
        if (OnboardingManager.GetHomeMenuOldType(button) is { } target)
        {
            Tutorial?.RegisterOnboardingAssociatedUIItem(Object, target);
        }
    }

    private void ShowSelected(bool selected)
    {
        on.SetActive(selected);
        off.SetActive(!selected);
    }
}
