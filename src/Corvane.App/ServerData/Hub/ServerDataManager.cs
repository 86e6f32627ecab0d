namespace Corvane.MobileApp.ServerData;

// TODO: the data hub; these members only hold what they are given.
public sealed partial class ServerDataManager : BaseSingleton<ServerDataManager>
{
    public UserProfile? currentUserProfile;
    public AchievementsData? achievementData;
    public MobileStartupConfigData? startupConfigData;
    public OnboardingStateInfo? onboardingStateInfo;
    public CharacterCardCountsAndLevels? characterCardCountsAndLevels;

    public string LoggedInUserId { get; set; } = "";

    public bool UserIsLoggedIn() => !string.IsNullOrEmpty(currentUserProfile?.username);

    // TODO: replay the survey from its debug file.
    public void LoadToJson_Survey() { }
}
