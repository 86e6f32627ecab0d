namespace Corvane.MobileApp;

/// <summary>
/// The log-in flags that the splash screen, the log-in form and the data hub share. With a stored log-in it starts
/// the work as soon as the main scene has loaded, so that the splash screen finds most of it under way.
/// </summary>
public sealed class LoginStateManager : Singleton<LoginStateManager>
{
    /// <summary>The early log-in's request is on its way.</summary>
    public bool IsLoggingIn { get; private set; }

    /// <summary>The early log-in has succeeded.</summary>
    public bool IsLoggedIn { get; private set; }

    public string? userNameLoggingIn { get; private set; }

    public Verrick.LoginResponse? AuthResponse { get; set; }

    public bool IsGameSettingsRetrieved { get; set; }

    public bool IsLoadingGameSettings { get; set; }

    public bool IsStartingUserDataRetrieved { get; private set; }

    public bool IsLoadingNonUserProfileData { get; set; }

    public bool IsNonUserProfileDataRetrieved { get; set; }

    /// <summary>How many of the hub's loads after log-in are still out.</summary>
    public int NonUserProfileDataCalls { get; set; }

    private static ServerDataManager Hub => ServerDataManager.Required;

    public void AttemptLoginPreLoading()
    {
        if (StoredLogIn.ReadResponse() is { } response)
        {
            AuthResponse = response;
            Hub.LoggedInUserId = response.userId;
            RetrieveStartingUserData();
        }
        else if (StoredLogIn.HasUserName)
        {
            StoredLogIn.ReadCredentials((userName, password) =>
            {
                Hub.ClearLoginVariablesAndAttempts(includingScheduler: true);
                Login(userName, password);
            });
        }
        else
        {
            Log.Info("No saved user data found, skipping login attempt.");
        }
    }

    public void RetrieveStartingUserData() => WhenGameSettingsAreUnderWay(() =>
    {
        if (!IsNonUserProfileDataRetrieved)
        {
            Hub.StartNonUserProfileDataRetrieval();
        }

        Hub.GetStartingUserInformation((succeeded, _) => IsStartingUserDataRetrieved |= succeeded);
    });

    /// <summary>
    /// Loads the member's local data and goes on: at once when the game settings are in or on their way,
    /// otherwise after asking for them, whatever the answer.
    /// </summary>
    public void WhenGameSettingsAreUnderWay(Action proceed)
    {
        if (IsGameSettingsRetrieved || IsLoadingGameSettings)
        {
            Proceed();
            return;
        }

        IsLoadingGameSettings = true;
        Hub.GetGameSettings(succeeded =>
        {
            IsLoadingGameSettings = false;
            if (succeeded)
            {
                Log.Info("Game settings retrieved");
                IsGameSettingsRetrieved = true;
            }

            Proceed();
        });

        void Proceed()
        {
            LocalSaveManager.Instance?.LoadLocalData();
            proceed();
        }
    }

    public void Login(string userName, string password)
    {
        IsLoggingIn = true;
        Verrick.LoginUser(
            userName,
            password,
            onSuccess: response =>
            {
                (IsLoggingIn, AuthResponse) = (false, response);
                if (response is { success: true })
                {
                    (IsLoggedIn, userNameLoggingIn) = (true, userName);
                    Hub.LoggedInUserId = response.userId;
                    RetrieveStartingUserData();
                }
            },
            onFail: message =>
            {
                (IsLoggingIn, userNameLoggingIn) = (false, null);
                Log.Error($"Login failed: {message}");
            });
    }
}
