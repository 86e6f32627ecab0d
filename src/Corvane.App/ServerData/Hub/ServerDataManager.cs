namespace Corvane.MobileApp.ServerData;

/// <summary>
/// The hub through which every screen reads the logged-in member's server data. Each concern has a file of its own;
/// this one holds the life cycle.
/// </summary>
public sealed partial class ServerDataManager : BaseMonoBehavior
{
    private const int MainSceneBuildIndex = 2;

    /// <summary>The version of the app's protocol, as the back end and the error log know it.</summary>
    private const string MobileAppVersion = "2";

    private static ServerDataManager? _sharedInstance;

    public required OstrelServerDataManager ostrelServerManager;

    /// <summary>The scene's hub; null outside the main scene.</summary>
    public static ServerDataManager? SharedInstance =>
        _sharedInstance = _sharedInstance.OrNull() ?? Scenes.Find<ServerDataManager>();

    /// <summary>The scene's hub, for code that only runs in the main scene.</summary>
    public static ServerDataManager Required =>
        SharedInstance ?? throw new InvalidOperationException($"The scene has no {nameof(ServerDataManager)}.");

    private static APIManager Api => APIManager.Required;

    private static LoginStateManager LoginState => LoginStateManager.Required;

    private static bool MainSceneLoaded => Switchboard.Instance is { MainSceneLoaded: true };

    protected override void OnCreate()
    {
        if (_sharedInstance.IsAlive() && _sharedInstance != this)
        {
            Log.Error($"Duplicated shared instance of {GetType().Name} detected");
        }

        _sharedInstance = this;
        LocalSaveManager.Instance?.LoadLocalData();
        StartNonUserProfileDataRetrieval();
        LoadGameSettingsEarly();
        Scenes.SceneLoaded += SceneLoaded;
        Verrick.WriteFailed = action => ReadBack(WriteEffects.OfAction(action));
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            // The results' screens, which a survey opens, are built when it asks for them.
            WaitOnBoolMethodToPerformAction(() => tutorialOnboardingActive == TutorialOnboardingState.NotActive, RefreshChestAndSurveyData);
        }
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= SceneLoaded;
        Verrick.WriteFailed = null;
        StopWaitingForLogIn();
    }

    private void SceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Index == MainSceneBuildIndex)
        {
            Scenes.SceneLoaded -= SceneLoaded;
            LoginState.AttemptLoginPreLoading();
        }
    }

    /// <summary>Hands a reply to a pair of callbacks: its JSON text on success, its error's message otherwise.</summary>
    private static void Report<T>(ModelDataResponse<T> response, Action<string>? success, Action<string>? failed)
    {
        if (response.hasError)
        {
            failed?.Invoke(response.Error.Message ?? "");
        }
        else
        {
            success?.Invoke(response.Data?.ToString() ?? "");
        }
    }
}
