/*
 * Ties the main scene's life to the switchboard's events. OnCreate subscribes, and the event for
 * loaded objects then runs Init, which sets up the UI, launches the data hub and acts on
 * startupMode. A shutdown can start from the switchboard, from quitting or from the destruction of
 * this component; CleanShutDown does the work for all three.
 */
namespace Corvane.MobileApp;

public enum AppStartupMode
{
    /// <summary>
    /// Init has no case for this value: the UI and the hub are set up, but no view is opened and no
    /// log-in is tried.
    /// </summary>
    None,
    NoneButWithAutoLogin,
    SplashScreen,
    HomeScreen,
    Onboarding,
}

/// <summary>The root of the main scene: it launches the app once the scene is complete, and shuts it down cleanly.</summary>
public sealed class MainAppController : Component
{
    public required AppUIController mainUIController;
    public AppStartupMode startupMode;

    /// <summary>
    /// Set first thing in CleanShutDown. OnQuit and OnDestroy can both come, and ShutDownOnce reads
    /// this so that the second does nothing; the switchboard's event calls CleanShutDown directly
    /// and does not check it.
    /// </summary>
    private bool isQuitting;

    public static bool IsAppStoreOrGeneralReleasePublicBuild() => true;

    /// <summary>Stops every animation, and drops every request so that none calls back into a scene that is going.</summary>
    public void CleanShutDown()
    {
        isQuitting = true;
        Switchboard.Instance?.IsShuttingDown = true;
        Tween.KillAll();
        NetworkQue.Instance?.DiscardQueAndProcessingPackets();
        Verrick.AbandonRequests();
    }

    protected override void OnCreate()
    {
        Switchboard.Required.CleanShutDown += CleanShutDown;
        Switchboard.Required.AllObjectLoadedForMainScene += Init;
        Platform.Analytics.Send("phone-model", new Dictionary<string, object?> { ["device"] = Platform.Device.Model });
    }

    protected override void OnFocusChanged(bool focused)
    {
        // Losing focus is ignored, and so is regaining it before the hub exists or while nobody is
        // logged in.
        if (focused && ServerDataManager.SharedInstance is { } hub && hub.UserIsLoggedIn())
        {
            hub.AppReGainedFocus();
            mainUIController.ApplicationFocusChanged(true);
        }
    }

    protected override void OnQuit() => ShutDownOnce();

    protected override void OnDestroy()
    {
        ShutDownOnce();
        Switchboard.Instance?.CleanShutDown -= CleanShutDown;
    }

    private void ShutDownOnce()
    {
        if (!isQuitting)
        {
            CleanShutDown();
        }
    }

    private void Init()
    {
        mainUIController.InitializeMainUI();
        ServerDataManager.Required.ApplicationWillLaunch();
        switch (startupMode)
        {
            case AppStartupMode.NoneButWithAutoLogin:
                ServerDataManager.Required.RetreiveUserInformation(
                    () => Log.Info("Start up mode auto login successful"),
                    message => Log.Info($"Start up mode auto login failed: {message}"));
                break;
            case AppStartupMode.SplashScreen:
                mainUIController.SetupForSplashScreenLaunch();
                break;
            case AppStartupMode.HomeScreen:
                mainUIController.SetupForHomeScreenLaunch();
                break;
            case AppStartupMode.Onboarding:
                mainUIController.SetupForOnboardingView();
                break;
        }
    }
}
