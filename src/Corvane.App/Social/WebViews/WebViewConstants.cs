/*
 * Turns a WebLinkType into an address, a title and a request body, and turns the keys of page
 * messages into message types, quest types and counters. GetUrl and GetJSONBody can return
 * templates, whose placeholders the caller has to replace before use. Addresses are put together
 * from AppSettings at each call, so a changed setting shows in the next one. Types and keys
 * without an entry give null, except in GetJSONBody, which always returns a string.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>The addresses and titles of the web pages, the portal's requests, and the keys of page messages.</summary>
public static class WebViewConstants
{
    /// <summary>
    /// The API paths have no leading slash because GYMMASTER_API_BASE_URL ends in one.
    /// </summary>
    public const string GYMMASTER_API_LOGIN_STAGE1 = "v1/login";
    /// <summary>
    /// The closing "?" leaves the address ready for a query to be appended.
    /// </summary>
    public const string GYMMASTER_API_LOGIN_STAGE2 = "v2/member/login?";
    public const string GYMMASTER_API_MEMBERSHIPS = "v1/member/memberships?";
    public const string GYMMASTER_API_SCHEDULED_WORKOUTS = "v2/member/bookings?";
    /// <summary>
    /// The portal paths bring their own leading slash, as they are joined straight to GymMasterUrl;
    /// a setting that ended in a slash would give two.
    /// </summary>
    public const string GYMMASTER_PORTAL_SCHEDULING = "/portal/account/book/service?";
    public const string GYMMASTER_PORTAL_MAIN = "/portal/account?";
    public const string GYMMASTER_PORTAL_MEMBERSHIP = "/portal/account/addmembership?";
    public const string GYMMASTER_PORTAL_PAYMENT = "/portal/account/addpaymentinfo?";
    public const string AMITY_MEMBER_URL = "/member/";
    /// <summary>
    /// Follows the user name in the address and ends in "userId=", so the user's ID has to come
    /// directly after it.
    /// </summary>
    public const string AMITY_MEMBER_WEBVIEW_EXTENSION = "?version=webview&userId=";
    public const string FEED_PARAM = "?type=feed";
    public const string POST_PARAM = "?type=post";
    public const string TEAM_CHAT_PARAM = "?type=teamChat";
    public const string SEARCH_PARAM = "?type=search";
    /// <summary>
    /// Begins with "&amp;" because it follows POST_PARAM, which has already opened the query with
    /// "?".
    /// </summary>
    public const string POST_ID_PARAM = "&postid=";
    /// <summary>
    /// The placeholders are plain text inside the templates. Whoever replaces them should use these
    /// constants, since a different spelling would leave the marker in the address or body.
    /// </summary>
    public const string POST_ID_PLACEHOLDER = "<POST_ID>";
    public const string USER_ID_PLACEHOLDER = "<USER_ID>";
    public const string USERNAME_PLACEHOLDER = "<USERNAME>";
    public const string MEMBER_ID_PLACEHOLDER = "<MEMBER_ID>";
    public const string STAGE_1_TOKEN_PLACEHOLDER = "<STAGE_1_TOKEN>";

    public const string FEED_TITLE = "Feed";
    public const string TEAM_CHAT_TITLE = "Team Chat";
    public const string SEARCH_TITLE = "Community";
    public const string POST_TITLE = "Post";
    public const string USER_TITLE = "Member Profile";
    public const string SCHEDULING_TITLE = "Schedule";
    public const string MEMBERSHIP_TITLE = "Membership";
    public const string PAYMENT_TITLE = "Payment";
    public const string VEYLA_CHAT_TITLE = "VEYLA Chat";

    public const string QUEST_KEY = "quest";
    public const string CLAIM_KEY = "claim";
    public const string LIKE_QUEST_KEY = "like";
    public const string COMMENT_QUEST_KEY = "comment";
    public const string FOLLOW_QUEST_KEY = "follow";
    public const string TEAM_POST_QUEST_KEY = "team-post";
    public const string CLAIM_CAREPOINTS_KEY = "claim-carepoints";

    public static string GYMMASTER_API_BASE_URL => AppSettings.GymMasterUrl + "/portal/api/";

    public static string VEYLA_CHAT_URL => AppSettings.ChatAssistantUrl;

    /// <summary>The social web app's root, ending in "/".</summary>
    public static string AMITY_URL => AppSettings.SocialAppUrl.TrimEnd('/') + "/";

    /// <summary>
    /// Json.NET leaves the angle brackets as they are, so the placeholder can still be found in the
    /// text. It stands inside JSON quotes and is replaced after serializing, so the member ID goes
    /// out as a string and gets no escaping from here.
    /// </summary>
    public static string GYMMASTER_LOGIN_BODY_STAGE1 =>
        new JObject { ["api_key"] = AppSettings.GymMasterApiKey, ["memberid"] = MEMBER_ID_PLACEHOLDER }.ToString(Formatting.None);

    /// <summary>
    /// Form style rather than JSON. Only the API key is escaped here; the token takes the
    /// placeholder's place later, outside that escaping.
    /// </summary>
    public static string GYMMASTER_LOGIN_BODY_STAGE2 => $"api_key={Uri.EscapeDataString(AppSettings.GymMasterApiKey)}&token={STAGE_1_TOKEN_PLACEHOLDER}";

    public static string GYMMASTER_MEMBERSHIPS_BODY => GYMMASTER_LOGIN_BODY_STAGE2;

    /// <summary>
    /// POST, for example, joins the root's closing slash, "?type=post", "&amp;postid=" and the post
    /// placeholder. USER needs two replacements, the user name in the path and the user ID at the
    /// end.
    /// </summary>
    public static string? GetUrl(WebLinkType type) => type switch
    {
        WebLinkType.FEED => AMITY_URL + FEED_PARAM,
        WebLinkType.TEAM_CHAT => AMITY_URL + TEAM_CHAT_PARAM,
        WebLinkType.SEARCH => AMITY_URL + SEARCH_PARAM,
        WebLinkType.POST => AMITY_URL + POST_PARAM + POST_ID_PARAM + POST_ID_PLACEHOLDER,
        WebLinkType.USER => AppSettings.CommunityUrl + AMITY_MEMBER_URL + USERNAME_PLACEHOLDER + AMITY_MEMBER_WEBVIEW_EXTENSION + USER_ID_PLACEHOLDER,
        WebLinkType.SCHEDULING => AppSettings.GymMasterUrl + GYMMASTER_PORTAL_SCHEDULING,
        WebLinkType.GYMMASTER_LOGIN_STAGE_1 => GYMMASTER_API_BASE_URL + GYMMASTER_API_LOGIN_STAGE1,
        WebLinkType.GYMMASTER_LOGIN_STAGE_2 => GYMMASTER_API_BASE_URL + GYMMASTER_API_LOGIN_STAGE2,
        WebLinkType.MEMBERSHIP => AppSettings.GymMasterUrl + GYMMASTER_PORTAL_MEMBERSHIP,
        WebLinkType.MEMBERSHIP_CHECK => GYMMASTER_API_BASE_URL + GYMMASTER_API_MEMBERSHIPS,
        WebLinkType.SCHEDULED_WORKOUTS => GYMMASTER_API_BASE_URL + GYMMASTER_API_SCHEDULED_WORKOUTS,
        WebLinkType.PAYMENT => AppSettings.GymMasterUrl + GYMMASTER_PORTAL_PAYMENT,
        WebLinkType.GYMMASTER_MAIN => AppSettings.GymMasterUrl + GYMMASTER_PORTAL_MAIN,
        WebLinkType.VEYLA_CHAT => VEYLA_CHAT_URL,
        _ => null,
    };

    /// <summary>
    /// The two login stages, MEMBERSHIP_CHECK and SCHEDULED_WORKOUTS are API requests with no page
    /// to head, so they give null. GYMMASTER_MAIN shares the title of SCHEDULING.
    /// </summary>
    public static string? GetTitle(WebLinkType type) => type switch
    {
        WebLinkType.FEED => FEED_TITLE,
        WebLinkType.TEAM_CHAT => TEAM_CHAT_TITLE,
        WebLinkType.SEARCH => SEARCH_TITLE,
        WebLinkType.POST => POST_TITLE,
        WebLinkType.USER => USER_TITLE,
        WebLinkType.SCHEDULING or WebLinkType.GYMMASTER_MAIN => SCHEDULING_TITLE,
        WebLinkType.MEMBERSHIP => MEMBERSHIP_TITLE,
        WebLinkType.PAYMENT => PAYMENT_TITLE,
        WebLinkType.VEYLA_CHAT => VEYLA_CHAT_TITLE,
        _ => null,
    };

    /// <summary>
    /// The membership check and the bookings request carry the same key and token pair as the
    /// second login stage, so a change to that body reaches all three.
    /// </summary>
    public static string GetJSONBody(WebLinkType type) => type switch
    {
        WebLinkType.GYMMASTER_LOGIN_STAGE_1 => GYMMASTER_LOGIN_BODY_STAGE1,
        WebLinkType.GYMMASTER_LOGIN_STAGE_2 or WebLinkType.MEMBERSHIP_CHECK or WebLinkType.SCHEDULED_WORKOUTS => GYMMASTER_LOGIN_BODY_STAGE2,
        _ => "",
    };

    /// <summary>
    /// Matches the whole path with its case: "quest" is known, while "Quest" or "quest/like" gives
    /// null.
    /// </summary>
    public static AmityMessageType? GetMessageType(string path) => path switch
    {
        QUEST_KEY => AmityMessageType.QUEST,
        CLAIM_KEY => AmityMessageType.CLAIM_REWARDS,
        _ => null,
    };

    /// <summary>
    /// The result can go on to Counters, but TEAM_POST and CLAIM_CAREPOINTS have no counters there
    /// and give null. A null from Counters therefore does not mean that the key was unknown.
    /// </summary>
    public static AmityQuestType? GetQuestType(string key) => key switch
    {
        LIKE_QUEST_KEY => AmityQuestType.LIKE,
        COMMENT_QUEST_KEY => AmityQuestType.COMMENT,
        FOLLOW_QUEST_KEY => AmityQuestType.FOLLOW,
        TEAM_POST_QUEST_KEY => AmityQuestType.TEAM_POST,
        CLAIM_CAREPOINTS_KEY => AmityQuestType.CLAIM_CAREPOINTS,
        _ => null,
    };

    /// <summary>The counters that a quest of the social app raises, and the team's one.</summary>
    public static (string[] Metrics, string Team)? Counters(AmityQuestType type) => type switch
    {
        AmityQuestType.LIKE => (["Like3FriendFeedPostsDaily", "Like30FriendFeedPosts", "Like100FriendFeedPosts"], "LikePosts"),
        AmityQuestType.COMMENT =>
            (["CommentFriendFeedPost", "CommentOn1FriendPostDaily", "Comment10FriendFeedPosts", "Comment30FriendFeedPosts"], "CommentPosts"),
        AmityQuestType.FOLLOW => (["Add10Friends", "Add3FriendsWeekly", "Add3FriendsOnboarding", "Add3MoreFriendsPostOnbo"], "FollowMembers"),
        _ => null,
    };
}
