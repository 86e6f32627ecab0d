namespace Corvane.Core.General;

/// <summary>
/// Where managers and screens meet without holding references to each other. Anyone may raise an event.
/// A locator's provider adds itself at creation and removes itself at destruction; the last one added answers.
/// </summary>
public sealed class Switchboard : Singleton<Switchboard>
{
    /// <summary>Every object of the main scene exists. Set just before <see cref="AllObjectLoadedForMainScene"/>.</summary>
    public bool MainSceneLoaded;

    public bool IsShuttingDown;

    /// <summary>How many requests came back without a usable reply.</summary>
    public int NetworkErrorCount;

    // The life of the app
    public Action? AllObjectLoadedForMainScene;
    public Action? OnShowLoadingScreen;
    public Action? CleanShutDown;

    /// <summary>The app came back to the foreground with a user logged in.</summary>
    public Action? AppGainedFcous;

    /// <summary>
    /// The clock alone has moved the server's records on (<see cref="Corvane.MobileApp.CalendarTurns"/>): what shows them
    /// reads them again.
    /// </summary>
    public Action? CalendarTurned;

    /// <summary>A log-in has ended; the argument says whether it succeeded.</summary>
    public Action<bool>? UserLoggedIn;

    // The member's data
    public Action? CurrencyUpdated;
    public Action? LoadAvatarCustomizationData;
    public Action? RefreshQuests;
    public Action? OnQuestsRefreshed;

    /// <summary>The user with this id has uploaded a new picture.</summary>
    public Action<string>? OnProfilePicUpdated;

    // Rewards and the screens after a workout
    public Action<bool>? OnRewardInterstitialToggled;
    public Action? ChestAnimationSequenceComplete;
    public Action? OnCloseOutPostBattleAchievement;
    public Action? TogglePostBattleView;

    // Locators
    public Func<GearViewController>? GetGearViewController;
    public Func<SplashScreenViewController>? GetSplashScreenViewController;
    public Func<AppUIController>? GetAppUIController;
    public Func<StreakModelController>? GetStreakModelController;
    public Func<InterstitalScreenShotController>? GetScreenShotController;
    public Func<HomeScreenArenaBackgroundController>? GetHomeScreenArenaBackgroundController;
    public Func<Avatar3DModelsController>? GetAvatar3DModelsController;
    public Func<LightManagement>? Get3DLightManager;
    public Func<App3DRenderingLightingController>? GetApp3DRenderingLightingController;

    private Action? OnShowPostBattleAchievements;

    /// <summary>Marks the main scene as complete and tells everyone who waits for it.</summary>
    public void AnnounceMainScene()
    {
        MainSceneLoaded = true;
        Guard.Invoke(AllObjectLoadedForMainScene);
    }

    /// <summary>There is one listener at most: the latest replaces any earlier one.</summary>
    public void RegisterAction_OnShowPostBattleAchievements(Action? toRegister) => OnShowPostBattleAchievements = toRegister;

    public void FireAction_OnShowPostBattleAchievements() => OnShowPostBattleAchievements?.Invoke();

    protected override void OnDestroy() => OnShowPostBattleAchievements = null;
}
