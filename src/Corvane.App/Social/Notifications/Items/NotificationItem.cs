/*
 * Shows one notification in a row that can be filled again with another entry. Initialize writes
 * what the entry itself holds at once, then, when the loading screen has gone, starts two
 * independent requests through amityConnector: one for the post's popularity, one for whether the
 * member may like it. Both carry the number of the filling that started them and compare it with
 * _filling before they show an answer. Taps act on the link that Initialize classified, and a like
 * runs as its own task under _liking. ResetInitialization empties the row before it serves another
 * entry.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// One row of the tray: who, what, when, how popular the post is, a like button for new posts and comments, and
/// where a tap leads.
/// </summary>
public partial class NotificationItem : Component
{
    /// <summary>
    /// This is markup and goes to the label as it stands, while the server's wording is escaped.
    /// </summary>
    public const string OutdatedText = "<i>(Outdated notification)</i>";
    public const string NoLinkText = "No deep linking information found. This may be due to being an incompatible notification.";

    /// <summary>
    /// Both marks are inclusive: 12 reactions or 5 comments are enough for a line.
    /// </summary>
    private const int PopularLikes = 12;
    private const int PopularComments = 5;
    private const float AlertSeconds = 5;

    public required ProfileImage profileImage;
    public required Label bodyText;
    public required Label timeText;
    public required SceneObject unreadTint;
    public required SceneObject userIconObject;
    public required SceneObject crvnLogoObject;
    public required SceneObject appealMessageObject;
    public required Label appealMessageText;
    public required SceneObject socialShortcutsContainer;
    public required SceneObject socialLike;
    public required SceneObject socialAlreadyLiked;
    public required SceneObject loadingIndicator;
    public required Dictionary<AppealType, SceneObject> appealIconDictionary;
    public bool ApplyAppealText = true;

    public NotificationsView? notificationsView;
    public NotificationsAmityConnector? amityConnector;
    public TrayNotification? notification;
    public NotificationDeepLinkType deeplinkType;
    public string deeplinkInformation = "";

    /// <summary>
    /// Guards only the choice between picture and logo in Initialize; texts, link and requests are
    /// renewed at each filling. A row that passes to another sender therefore needs
    /// ResetInitialization first.
    /// </summary>
    private bool initialized;

    // Each filling counts, so that what an earlier filling asked for is dropped when it answers late.
    private int _filling;
    /// <summary>
    /// True while a like is under way: a second tap does nothing, and a late answer in
    /// SetupSocialShortcuts leaves the buttons alone.
    /// </summary>
    private bool _liking;

    public enum AppealType { likes = 1, comments = 2, mentions = 3 }

    private static string UserId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public void Initialize(TrayNotification entry, NotificationsView? view)
    {
        (notification, notificationsView) = (entry, view);
        // Null while there is no controller; the row then still shows its text and opens its link,
        // but offers no like and no popularity line.
        amityConnector = NotificationsController.Instance?.amityConnector;
        if (!initialized)
        {
            bool fromMember = !string.IsNullOrWhiteSpace(entry.sourceUserId);
            if (fromMember)
            {
                LoadingScreenController.WhenGone(() =>
                {
                    // The row may have been destroyed while the loading screen was up.
                    if (profileImage.IsAlive())
                    {
                        profileImage.Initialize(entry.sourceUserId);
                    }
                });
            }

            userIconObject.SetActive(fromMember);
            crvnLogoObject.SetActive(!fromMember);
        }

        UpdateMessageText();
        // The link has to be classified before the requests start, as AddCosmeticAppealAsync takes
        // the post's id from it.
        var link = NotificationDeepLink.Classify(entry.notificationDeepLink);
        (deeplinkType, deeplinkInformation) = (link.Type, link.Information);
        int filling = ++_filling;

        // The tray is filled at log-in, under the start overlay; what its rows ask of the feed can wait for home.
        LoadingScreenController.WhenGone(() =>
        {
            // A row refilled or reset in the meantime has a higher _filling, so this older
            // callback asks for nothing.
            if (filling == _filling && Object.IsAlive())
            {
                AddCosmeticAppealAsync(filling).Forget();
                SetupSocialShortcuts(filling).Forget();
            }
        });
        timeText.Text = GetRelativeDateTime();
        unreadTint.SetActive(!entry.viewed);
        initialized = true;
    }

    public virtual void UpdateMessageText() => bodyText.Text = MessageText(notification?.message);

    /// <summary>
    /// The server's wording without its pictographs, shown as written; the space that stood beside one goes with it,
    /// so that "done! 🔥" reads "done!" and not "done! ".
    /// </summary>
    public static string MessageText(string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return OutdatedText;
        }

        // Each pass takes one space along with the pictographs: "wow 🔥 great" becomes "wow great"
        // here, "nice 🔥!" becomes "nice!" in the second pass and "🔥 Hi" becomes "Hi" in the third.
        // What is left, as in "top🔥", has no space to take and goes in the last replacement.
        var text = PictographBetweenSpaces().Replace(message, "");
        text = PictographAfterASpace().Replace(text, "");
        text = PictographFirst().Replace(text, "");
        // Escaping keeps characters in the message that look like markup from being read as such
        // by the label.
        return Markup.Escape(Pictographs().Replace(text, ""));
    }

    public string GetRelativeDateTime() => RelativeTime.Of(notification?.date ?? 0);

    public void ShowUnloadedIndicator(bool show) => loadingIndicator.SetActive(show);

    /// <summary>
    /// Raising _filling makes answers still on their way count as late, and clearing initialized
    /// lets the next Initialize choose the picture or logo anew.
    /// </summary>
    public void ResetInitialization()
    {
        (notification, deeplinkType, deeplinkInformation, initialized) = (null, NotificationDeepLinkType.none, "", false);
        _filling++;
    }

    public void OnClickMenu()
    {
        if (notificationsView is not null && notification is not null)
        {
            // The entry is handed over before the menu opens, so that the menu has it from the
            // start.
            notificationsView.pullupMenuNotification = notification;
            notificationsView.OpenPullupMenu();
        }
    }

    /// <summary>
    /// Follows the link found at filling time; a row that was reset has the type none and ends at
    /// the alert.
    /// </summary>
    public void OnClickNotificationItem()
    {
        switch (deeplinkType)
        {
            case NotificationDeepLinkType.post:
                WebViewManager.Required.OpenPostView(deeplinkInformation);
                break;
            case NotificationDeepLinkType.teamchat:
                APIManager.Required.GetTeamDetails(deeplinkInformation, reply =>
                {
                    // The chat opens only once the team's details are there; after a failed reply
                    // the tap leads nowhere and no alert shows.
                    if (!reply.hasError && reply.Data is { } team)
                    {
                        WebViewManager.Required.OpenTeamChatView();
                        TeamHomeView.Required.Init(team);
                    }
                });
                break;
            case NotificationDeepLinkType.team:
                DeepLinkManager.OpenTeam(deeplinkInformation);
                break;
            case NotificationDeepLinkType.user:
                DeepLinkManager.OpenMember(deeplinkInformation);
                break;
            case NotificationDeepLinkType.gemPage:
                GemPageControllerV2.Required.ShowSubpageMain();
                break;
            case NotificationDeepLinkType.quests:
                DeepLinkManager.OpenQuests(deeplinkInformation);
                break;
            case NotificationDeepLinkType.userInbox:
                NotificationsController.Required.OpenInMessageView(deeplinkInformation);
                break;
            default:
                notificationsView?.ShowAlertMessage(NoLinkText, AlertSeconds);
                break;
        }
    }

    public const string LikeNotSavedText = "Your like was not saved. Please try again.";
    public const string LikeUnknownText = "We could not tell whether your like was saved. Please try again.";

    /// <summary>
    /// The like shows at once. A like whose answer failed, was lost or came too late is read back: the row shows what the
    /// social service holds and, when that is no like, says it was not saved. The counters go up only for a like that the
    /// social service stored.
    /// </summary>
    public void OnClickLike() => LikeAsync().Forget();

    /// <summary>
    /// The entry is held in a local from the start, so the request and the read-back concern the
    /// same document even if the row's notification changes during a wait.
    /// </summary>
    private async Task LikeAsync()
    {
        if (notification is not { } entry || _liking || amityConnector is null)
        {
            return;
        }

        _liking = true;
        ShowLiked(true);
        entry.GetSocialEvent(out var documentType);
        var documentId = entry.directEventId ?? "";
        var token = await amityConnector.RegisterAmitySessionAsync();
        // Without a session token nothing is sent, and the like goes straight to the read-back.
        bool stored = token is not null && await amityConnector.AddReactionToDocumentAsync(
            documentId, documentType, token, "like", () => ShowLiked(true));
        // Three outcomes: true when the like is held, false when the service answered that it is
        // not, null when it could not be asked. If the like was saved but its reply was lost,
        // stored is false, yet the read-back gives true and the like counts.
        bool? held = stored ? true : await amityConnector.LikedByMemberAsync(documentId, documentType);
        _liking = false;
        // Only the buttons depend on the row being alive; the alert and the counters below follow
        // even when it was destroyed during the wait.
        if (Object.IsAlive())
        {
            // An unknown outcome shows the like button again, so that the member can retry.
            ShowLiked(held is true);
        }

        if (held is not true)
        {
            notificationsView?.ShowAlertMessage(held is false ? LikeNotSavedText : LikeUnknownText, AlertSeconds);
            return;
        }

        // The button is offered only for what the member has not liked, so a like that the service holds now is this one.
        APIManager.Required.MetricTracking(new JObject
        {
            ["Like3FriendFeedPostsDaily"] = 1,
            ["Like30FriendFeedPosts"] = 1,
            ["Like100FriendFeedPosts"] = 1,
        });
        APIManager.Required.TeamMetricTracking(new JObject { ["LikePosts"] = 1, ["DateInSec"] = -1 });
    }

    /// <summary>
    /// Shows exactly one of the two buttons, and the liked one is what keeps a second like from
    /// being offered.
    /// </summary>
    private void ShowLiked(bool liked)
    {
        socialLike.SetActive(!liked);
        socialAlreadyLiked.SetActive(liked);
    }

    private async Task SetupSocialShortcuts(int filling)
    {
        // Hidden first, so that a refilled row does not keep the buttons of its former entry when
        // one of the checks below ends the method.
        socialShortcutsContainer.SetActive(false);
        if (notification is not { } entry || string.IsNullOrWhiteSpace(entry.directEventId) || amityConnector is null)
        {
            return;
        }

        var socialEvent = entry.GetSocialEvent(out var documentType);
        if (socialEvent is not (SocialNotificationEvent.PostCreated or SocialNotificationEvent.CommentCreated
            or SocialNotificationEvent.CommentReplyCreated))
        {
            return;
        }

        socialShortcutsContainer.SetActive(true);
        // Shown as liked until the answer is in. CanLikeDocumentAsync also gives false when the
        // service cannot be asked, so the like button appears only after a definite no.
        ShowLiked(true);
        bool canLike = await amityConnector.CanLikeDocumentAsync(entry.directEventId, documentType);
        if (filling == _filling && Object.IsAlive() && !_liking)
        {
            ShowLiked(!canLike);
        }
    }

    /// <summary>
    /// Each line that applies replaces the text of the one before, so the order of the checks is
    /// their rank, with impressions strongest. A post with 15 reactions, 6 comments and 40
    /// impressions ends with "This post reached 40+ impressions!".
    /// </summary>
    private async Task AddCosmeticAppealAsync(int filling)
    {
        SetCosmeticAppealText(AppealType.likes, "");
        if (!ApplyAppealText || deeplinkType != NotificationDeepLinkType.post || amityConnector is null)
        {
            return;
        }

        var post = await amityConnector.GetPostAsync(deeplinkInformation);
        // The member's own posts get no such line, nor does a row that has been refilled since the
        // request.
        if (filling != _filling || post is null || post.postedUserId == UserId)
        {
            return;
        }

        if (post.reactionsCount >= PopularLikes)
        {
            // One less than the count keeps the plus sign true: 12 reactions read "11+ Likes!".
            SetCosmeticAppealText(AppealType.likes, $"This post received {post.reactionsCount - 1}+ Likes!");
        }

        if (post.mentionees?.FirstOrDefault()?.userIds is { Count: > 0 } mentioned)
        {
            SetCosmeticAppealText(AppealType.mentions, $"{mentioned.Count} member(s) mentioned on this post!");
        }

        if (post.commentsCount >= PopularComments)
        {
            SetCosmeticAppealText(AppealType.comments, $"Members commented {post.commentsCount} times on this post!");
        }

        if (post.impression >= 1)
        {
            SetCosmeticAppealText(AppealType.mentions, $"This post reached {post.impression}+ impressions!");
        }
    }

    private void SetCosmeticAppealText(AppealType type, string text)
    {
        // Checked here because the callers arrive after a wait, during which the row may have been
        // destroyed.
        if (!Object.IsAlive())
        {
            return;
        }

        // A blank text clears the line whatever the type: every icon goes off, not just the one
        // named.
        if (string.IsNullOrWhiteSpace(text))
        {
            foreach (var icon in appealIconDictionary.Values)
            {
                icon.SetActive(false);
            }

            appealMessageObject.SetActive(false);
            return;
        }

        appealMessageObject.SetActive(true);
        appealMessageText.Text = text;
        // A type without an icon in the dictionary shows its text alone.
        appealIconDictionary.GetValueOrDefault(type)?.SetActive(true);
    }

    /// <summary>
    /// .NET matches UTF-16 units, so an emoji such as 🔥 is a pair of surrogates, caught by Cs,
    /// while So takes symbols of a single unit. FE0F and 200D are the invisible characters that
    /// style and join emoji and would otherwise be left behind.
    /// </summary>
    [GeneratedRegex(@"[\p{So}\p{Cs}\uFE0F\u200D]")]
    private static partial Regex Pictographs();

    /// <summary>
    /// The space before is only looked at and stays, so one space remains between the words; a run
    /// of several pictographs goes as one.
    /// </summary>
    [GeneratedRegex(@"(?<= )[\p{So}\p{Cs}\uFE0F\u200D]+ ")]
    private static partial Regex PictographBetweenSpaces();

    /// <summary>
    /// The lookahead leaves the punctuation after the pictographs in place.
    /// </summary>
    [GeneratedRegex(@" [\p{So}\p{Cs}\uFE0F\u200D]+(?=$|[^\w\s])")]
    private static partial Regex PictographAfterASpace();

    [GeneratedRegex(@"^[\p{So}\p{Cs}\uFE0F\u200D]+ ")]
    private static partial Regex PictographFirst();
}
