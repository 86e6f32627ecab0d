namespace Corvane.MobileApp;

/// <summary>
/// Turns links into places. App links and in-app links only record a destination, to which the home screen then moves.
/// </summary>
public sealed partial class DeepLinkManager : PersistentSingleton<DeepLinkManager>
{
    private const string PopUpKeyword = "?interstitialPopup";

    public string deeplinkURL = "";

    /// <summary><see cref="DeepLinkManagement.HomeScreen"/> while nothing waits.</summary>
    public DeepLinkManagement whereToGo;

    public string CommentID = "";
    public string FeedID = "";

    /// <summary>False until the first app link, which is only recorded, has been processed.</summary>
    public bool enabledDL;

    /// <summary>Processed in place of a launch link.</summary>
    public string debugWhereToGo = "feeditem?CommentID?test-comment&FeedUserID?test-user";

    /// <summary>A destination has been recorded.</summary>
    public event Action? onAwakeFiredEvent;

    public static DeepLinkManager Required => Instance ?? throw new InvalidOperationException("There is no link manager.");

    /// <summary>The member is logged in and past the splash screen. Until then, links wait.</summary>
    public static bool HomeIsEntered =>
        ServerDataManager.SharedInstance?.UserIsLoggedIn() == true && Scenes.Find<TabNavigationController>() is not null;

    public void onDeepLinkActivated(string url) => onDeepLinkActivatedWithReturn(url, disableDL: false);

    /// <summary>False for a link to a pop-up, true for any other.</summary>
    public bool onDeepLinkActivatedWithReturn(string url, bool disableDL)
    {
        deeplinkURL = url;
        DebugManager.Instance?.ConsoleLog($"Clicked item with deep link: {url}");
        bool isPopUp = url.Contains(PopUpKeyword, StringComparison.Ordinal);
        if (isPopUp)
        {
            // What follows the keyword is the pop-up's identity; an address before it is not part of the JSON.
            ShowPopUp(url[(url.IndexOf(PopUpKeyword, StringComparison.Ordinal) + PopUpKeyword.Length)..]);
        }
        else if (ReadDestination(url) is { } destination)
        {
            ReturnToHomeTab();
            whereToGo = destination;
        }

        bool announce = enabledDL && !disableDL && HomeIsEntered;
        enabledDL = true;
        if (announce)
        {
            Guard.Invoke(onAwakeFiredEvent);
        }

        return !isPopUp;
    }

    public void ExecuteDeepLink(DeepLinkManagement deepLinkManagement)
    {
        whereToGo = deepLinkManagement;
        if (whereToGo is DeepLinkManagement.FeedItem or DeepLinkManagement.FriendsSection
            or DeepLinkManagement.SocialAllFeed or DeepLinkManagement.SocialFriendsFeed)
        {
            WebViewManager.Required.OpenFeedView();
        }

        Guard.Invoke(onAwakeFiredEvent);
    }

    /// <summary>The member has just come in: a destination that was recorded before that is due now.</summary>
    public void AnnounceWaitingDestination()
    {
        if (whereToGo != DeepLinkManagement.HomeScreen)
        {
            Guard.Invoke(onAwakeFiredEvent);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this)
        {
            Platform.Links.Received += onDeepLinkActivated;
            onDeepLinkActivated(Platform.Links.LaunchLink ?? debugWhereToGo);
        }
    }

    protected override void OnDestroy() => Platform.Links.Received -= onDeepLinkActivated;

    private static void ShowPopUp(string json)
    {
        if (ReplyJson.ReadOrDefault<InterstitialIdentifierModel>(ReplyJson.Parse(json)) is { } model)
        {
            InterstitialManager.Instance?.DisplayInterstitial(model);
        }
    }

    private static void ReturnToHomeTab()
    {
        if (HomeIsEntered)
        {
            // A page that fills the screen would hide the screen that the link opens beneath it: it closes first, as its
            // close button closes it.
            if (WebViewManager.Instance is { CurrentWebView: not null } pages)
            {
                pages.CloseView();
            }

            HomeScreenController.Instance?.SelectAndHide();
        }
    }

    private static string Without(string text, params string[] parts) =>
        parts.Aggregate(text, (rest, part) => rest.Replace(part, "", StringComparison.Ordinal));

    private static string? Payload(string link) => link.Split('?').ElementAtOrDefault(1);

    /// <summary>Whether a link leads anywhere: to a pop-up, or to a place that <see cref="DestinationOf"/> knows.</summary>
    public static bool CanOpen(string url) => url.Contains(PopUpKeyword, StringComparison.Ordinal) || DestinationOf(url) is not null;

    /// <summary>The first keyword that the link contains.</summary>
    private static DeepLinkManagement? DestinationOf(string url)
    {
        return Has("CommentID") ? DeepLinkManagement.CommentThread
            : Has("schedule") ? DeepLinkManagement.Scheduler
            : Has("payment") ? DeepLinkManagement.Payment
            : Has("Friends") ? DeepLinkManagement.FriendsSection
            : Has("FeedItem") ? DeepLinkManagement.FeedItem
            : null;

        bool Has(string keyword) => url.Contains(keyword, StringComparison.Ordinal);
    }

    /// <summary>The link's destination, keeping the id that comes with it.</summary>
    private DeepLinkManagement? ReadDestination(string url)
    {
        var destination = DestinationOf(url);
        if (destination is DeepLinkManagement.CommentThread)
        {
            string? id = Payload(Without(url, "feeditem?", "CommentID", "&FeedUserID"));
            (CommentID, FeedID) = (id ?? CommentID, id ?? FeedID);
        }
        else if (destination is DeepLinkManagement.FriendsSection or DeepLinkManagement.FeedItem)
        {
            FeedID = Payload(url) ?? FeedID;
        }

        return destination;
    }
}
