using static Corvane.MobileApp.PushDiagnostics;

namespace Corvane.MobileApp;

/// <summary>
/// Ties the member to the push service, and follows the links of tapped notifications once the member is logged in.
/// </summary>
public sealed class PushNotificationsManager : Singleton<PushNotificationsManager>
{
    private const float AppProfilePatience = 10;

    public required Template<PushNotificationPopup> popupTemplate;

    private readonly Queue<string> _waitingLinks = [];
    private bool _loggedIn;

    private static string APP_ID => AppSettings.PushAppId;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public void PromptPushNotificationWithMessage(string text, string caption, Picture? sprite, Action? action) =>
        popupTemplate.Instantiate(active: false).Initialize(text, caption, sprite, action);

    protected override void OnCreate()
    {
        Platform.Pushes.Initialize(APP_ID);
        Platform.Pushes.Clicked += NotificationClicked;
        Switchboard.Required.UserLoggedIn += UserLoggedIn;
    }

    protected override void OnStart() => Hub.UserProfileLoaded += LogInToPushService;

    // A log-in is announced before the profile and the screens are there, so that alone is too early.
    protected override void OnUpdate()
    {
        while (_waitingLinks.Count > 0 && _loggedIn && DeepLinkManager.HomeIsEntered)
        {
            Follow(_waitingLinks.Dequeue());
        }
    }

    protected override void OnDestroy()
    {
        Platform.Pushes.Clicked -= NotificationClicked;
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
    }

    private void LogInToPushService()
    {
        string userName = Hub.UserName();
        PushSubscription subscription = Platform.Pushes.LogIn(userName);
        Report($"*{userName}* launched app. Subscription: {subscription.Id}, OneSignal ID: {subscription.ServiceUserId}.\n"
            + $"Opted in? {(subscription.OptedIn ? "*TRUE*" : "False")}");
        if (string.IsNullOrWhiteSpace(subscription.Id))
        {
            Report("\nError: Attempted to store Subscription when it wasn't set...");
        }
        else
        {
            StartRoutine(StoreSubscription(subscription.Id));
        }
    }

    private static IEnumerator<Wait> StoreSubscription(string id)
    {
        // The app's record is asked for together with the profile, and usually arrives just after it.
        float deadline = Time.RealNow + AppProfilePatience;
        yield return Wait.Until(() => Hub.mobileAppProfile is not null || Time.RealNow > deadline);
        if (Hub.mobileAppProfile is not { } profile)
        {
            Report("\nError: Attempt to access mobileAppProfile failed...");
        }
        else if (profile.oneSignalPlayerId != id)
        {
            profile.oneSignalPlayerId = id;
            Hub.UpdateMobileAppProfile(saved => Report(saved
                ? "\nSuccessfully saved Subscription to appProfile!"
                : "\nError: Failed to save Subscription to appProfile..."));
        }
    }

    private static void Follow(string link)
    {
        Report($"2) Clicked a push notification with deepLink info: '{link}'!");
        if (DeepLinkManager.TryGetDeepLinkData(link, out var data))
        {
            Report($"3) Extracted deepLinkData: <{data.type}, {data.id}>.");
            DeepLinkManager.ExecuteDeepLink(data);
        }

        // The push came with a notice of its own in her tray: the counts and the centre show it now, not at the next poll.
        NotificationsController.Instance?.RefreshLoadNotifications();
    }

    private void NotificationClicked(PushNotification notification)
    {
        Report("1) On push notification clicked event invoked.");
        if (notification.AdditionalData.TryGetValue("deepLink", out string? link))
        {
            Report("1.5) Waiting for user profile fully loaded...");
            _waitingLinks.Enqueue(link);
        }
    }

    private void UserLoggedIn(bool succeeded) => _loggedIn = succeeded;
}
