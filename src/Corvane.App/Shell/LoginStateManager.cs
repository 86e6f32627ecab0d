namespace Corvane.MobileApp;

/// <summary>The log-in flags that the splash screen, the log-in form and the data hub share.</summary>
public sealed class LoginStateManager : Singleton<LoginStateManager>
{
    public bool IsGameSettingsRetrieved { get; set; }

    public bool IsLoadingGameSettings { get; set; }

    public bool IsLoadingNonUserProfileData { get; set; }

    public bool IsNonUserProfileDataRetrieved { get; set; }

    public int NonUserProfileDataCalls { get; set; }

    // TODO: log in early from the stored log-in.
    public void AttemptLoginPreLoading() { }
}
