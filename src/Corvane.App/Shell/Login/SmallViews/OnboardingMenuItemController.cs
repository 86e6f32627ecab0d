namespace Corvane.MobileApp;

/// <summary>Brings every locked entry of the more menu up to date.</summary>
public sealed class OnboardingMenuItemController : Singleton<OnboardingMenuItemController>
{
    private List<OnboardingMenuItemView> views = [];

    /// <summary>Each entry reads the current state for itself.</summary>
    public void UpdateOnboardMenu(UserOnboardingPhaseType state) => views.ForEach(view => view.UpdateState());

    protected override void OnCreate() => views = Scenes.FindAll<OnboardingMenuItemView>(includeInactive: true);
}
