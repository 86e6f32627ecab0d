namespace Corvane.MobileApp;

/// <summary>The member's name and picture on the onboarding home screen. It leaves when that screen does.</summary>
public sealed class OnboardingUserViewController : HomeViewController
{
    public required Label userName;
    public required ProfileImage profilePicController;

    public override void UpdateViewController()
    {
        var hub = ServerDataManager.Required;
        userName.Text = Markup.Escape(hub.UserName());
        profilePicController.Initialize(hub.LoggedInUserId, hub.currentUserProfile, showLevel: false, showTrophy: false);
    }

    protected override void OnUpdate()
    {
        if (TutorialOnboardingManager.SharedInstance?.ShouldDisplayRev2OnboardingHomeScreen() == false)
        {
            Object.SetActive(false);
        }
    }
}
