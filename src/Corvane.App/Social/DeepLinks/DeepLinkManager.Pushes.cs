namespace Corvane.MobileApp;

// The links of push notifications act on the screens at once.
public sealed partial class DeepLinkManager
{
    private const int ShortestTeamId = 5;

    public static bool TryGetDeepLinkData(object? deepLinkObj, out DeepLinkData deepLinkData)
    {
        var link = NotificationDeepLink.Classify(deepLinkObj?.ToString());
        deepLinkData = new DeepLinkData(link.Type, link.Information);
        return link.Type != NotificationDeepLinkType.none;
    }

    public static void GetDeepLinkDataAndExecute(object? deepLinkObj)
    {
        if (TryGetDeepLinkData(deepLinkObj, out var deepLinkData))
        {
            ExecuteDeepLink(deepLinkData);
        }
    }

    public static void ExecuteDeepLink(DeepLinkData deepLinkData)
    {
        string id = deepLinkData.id;

        // A screen of the app that the push opens would lie beneath a page that fills the screen: the page closes first,
        // as its close button closes it. A page that the push opens takes the place of the one shown.
        if (deepLinkData.type is NotificationDeepLinkType.team or NotificationDeepLinkType.quests or NotificationDeepLinkType.userInbox
                or NotificationDeepLinkType.gemPage
            && WebViewManager.Instance is { CurrentWebView: not null } pages)
        {
            pages.CloseView();
        }

        // The season's info pop-up only explains the track: what a push opens, a page or a screen, would lie beneath it.
        RewardTrackDataManager.Instance?.seasonInfoPopupView?.CloseView();

        switch (deepLinkData.type)
        {
            case NotificationDeepLinkType.post:
                WebViewManager.Required.OpenPostView(id);
                break;
            case NotificationDeepLinkType.teamchat:
                WebViewManager.Required.OpenTeamChatView();
                PushDiagnostics.Report($"4) Executing TEAM CHAT deep link... {id}");
                break;
            case NotificationDeepLinkType.team:
                OpenTeam(id);
                break;
            case NotificationDeepLinkType.user:
                OpenMember(id);
                break;
            case NotificationDeepLinkType.gemPage:
                // As the same link opens it from the inbox: a tapped push that did nothing read as broken.
                GemPageControllerV2.Instance?.ShowSubpageMain();
                break;
            case NotificationDeepLinkType.quests:
                OpenQuests(id);
                break;
            case NotificationDeepLinkType.userInbox:
                PushDiagnostics.Report($"4) Executing user inbox deep link... {id}");
                NotificationsController.Required.OpenInMessageView(id);
                break;
        }
    }

    internal static void OpenTeam(string teamId) => APIManager.Required.GetTeamDetails(teamId, reply =>
    {
        if (reply.hasError)
        {
            return;
        }

        bool isOwn = teamId.Trim().Length >= ShortestTeamId && teamId == TeamViewController.Required.myTeam.teamDetails?.teamId;
        if (!isOwn)
        {
            TeamHomeView.Required.StartOnFirstTab();
        }

        TeamHomeView.Required.Init(reply.Data);
    });

    internal static void OpenMember(string userId) => Verrick.GetUserProfile(
        userId,
        reply => WebViewManager.Instance?.OpenUserView(userId, reply?.userProfile?.username),
        error => Log.Info($"Getting a user's display name from Id failed: {error}"),
        useCache: true);

    internal static void OpenQuests(string filter)
    {
        PopupMenuViewController.Required.OnClickDailyQuests();
        if (filter is "weekly" or "monthly")
        {
            QuestsListController.Instance?.questFilterButtons?.ShowFilteredQuestsByButtonType(
                filter == "weekly" ? QuestButtonDurationType.Weekly : QuestButtonDurationType.Monthly);
        }
    }

    public sealed record DeepLinkData(NotificationDeepLinkType type, string id);
}
