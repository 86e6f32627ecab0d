using System.Globalization;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json;
using Corvane.MobileApp.ServerData;

namespace Corvane.MobileApp;

/// <summary>
/// The few direct calls to the social service's REST interface: a member's session, likes, and the community's
/// latest posts. Failures are logged and answered with null or false; they never throw.
/// </summary>
public sealed class NotificationsAmityConnector : Singleton<NotificationsAmityConnector>
{
    public static string CRVNCommunityId => AppSettings.AmityCommunityId;

    private static string UserId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    /// <summary>A fresh session token for the logged-in member, or null. Sessions are not kept.</summary>
    public async Task<string?> RegisterAmitySessionAsync()
    {
        var body = new JObject { ["userId"] = UserId, ["deviceId"] = "string" };
        var request = Json(HttpRequest.Post(Address("/api/v4/sessions"), body.ToString(Formatting.None)));
        request.Headers["x-api-key"] = TeamChatManager.Key;
        var reply = await Platform.Http.SendAsync(request);
        if (!reply.IsSuccess)
        {
            Log.Error($"Error registering session: {reply.Error}");
            return null;
        }

        return Read<AmitySessionAccessTokenResponse>(reply.Text)?.accessToken;
    }

    /// <summary>Tells whether the reaction was stored.</summary>
    public async Task<bool> AddReactionToDocumentAsync(
        string documentId, string documentType, string? accessToken, string reactionName, Action? onSuccess)
    {
        var body = new JObject
        {
            ["referenceId"] = documentId,
            ["referenceType"] = documentType,
            ["reactionName"] = reactionName,
            ["referenceVersion"] = 0,
        };
        var reply = await Platform.Http.SendAsync(Bearer(
            HttpRequest.Post(Address("/api/v2/reactions"), body.ToString(Formatting.None)), accessToken ?? ""));
        if (!reply.IsSuccess)
        {
            Log.Error($"Reactions: Error adding reaction: {reply.Error}!");
            return false;
        }

        Log.Info($"Reaction added successfully: {reply.Text}");
        onSuccess?.Invoke();
        return true;
    }

    /// <summary>False once the member has liked it, and when the answer cannot be had.</summary>
    public async Task<bool> CanLikeDocumentAsync(string documentId, string documentType) =>
        await LikedByMemberAsync(documentId, documentType) is false;

    /// <summary>Whether the social service holds the member's like of it; null when its answer cannot be had.</summary>
    public async Task<bool?> LikedByMemberAsync(string documentId, string documentType)
    {
        var query = $"?referenceId={Uri.EscapeDataString(documentId)}&referenceType={Uri.EscapeDataString(documentType)}";
        var reply = await Platform.Http.SendAsync(Bearer(HttpRequest.Get(Address("/api/v3/reactions" + query)), TeamChatManager.Token));
        if (!reply.IsSuccess)
        {
            Log.Error($"Reactions: Error checking reactions: {reply.Error} for {documentId}");
            return null;
        }

        if (Read<AmityReactionResponse>(reply.Text) is not { } read)
        {
            return null;
        }

        return (read.reactions ?? []).Any(group => group.reactors?.Any(reactor => reactor.userId == UserId && reactor.reactionName == "like") ?? false);
    }

    /// <summary>One post by its id, or null.</summary>
    public async Task<AmityPostObject?> GetPostAsync(string postId)
    {
        var reply = await Platform.Http.SendAsync(
            Bearer(HttpRequest.Get(Address("/api/v3/posts/" + Uri.EscapeDataString(postId))), TeamChatManager.Token));
        return reply.IsSuccess ? Read<AmityPostObjects>(reply.Text)?.posts?.FirstOrDefault() : null;
    }

    public async Task<AmityPostObjects?> GetRecentGlobalFeedPostsAsync(int limit)
    {
        var token = await RegisterAmitySessionAsync();
        var query = string.Format(
            CultureInfo.InvariantCulture, "?targetId={0}&targetType=community&sortBy=lastCreated&limit={1}",
            Uri.EscapeDataString(CRVNCommunityId), limit);
        var reply = await Platform.Http.SendAsync(Bearer(HttpRequest.Get(Address("/api/v3/posts" + query)), token ?? ""));
        if (!reply.IsSuccess)
        {
            Log.Error($"Error retrieving posts: {reply.Error}.");
            return null;
        }

        Log.Info($"Posts retrieved successfully: {reply.Text}");
        return Read<AmityPostObjects>(reply.Text);
    }

    /// <summary>The reply as a record; null, and logged, when it is damaged or not of that shape.</summary>
    private static T? Read<T>(string text)
        where T : class
    {
        var record = ReplyJson.ReadOrDefault<T>(ReplyJson.Parse(text));
        if (record is null)
        {
            Log.Error($"The social service's reply could not be read as {typeof(T).Name}.");
        }

        return record;
    }

    internal static string Address(string path) => AppSettings.AmityUrl + path;

    internal static HttpRequest Bearer(HttpRequest request, string token) =>
        Json(request with { Headers = new(request.Headers) { ["Authorization"] = "Bearer " + token } });

    private static HttpRequest Json(HttpRequest request)
    {
        request.Headers["Accept"] = "application/json";
        return request;
    }
}
