/*
 * Routes the social REST calls and turns stored posts, comments and messages into the JSON shapes
 * that its callers read. A client first posts to the sessions route, where OpenSession trades the
 * API key for a member's token; later calls carry that token, or the app-wide one, as a bearer
 * header. Caller and AppWide check the token, run the route's handler within a database
 * transaction and wrap its result as JSON. The handlers therefore return plain objects and leave
 * authorization to these two. AddLike is shared with SocialAppDoor, so a like follows the same
 * rules from either side.
 */
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The social service's REST interface, in its own format: sessions, likes, posts and team-chat messages. A session
/// is opened with this installation's API key; everything else needs its app-wide token or a session's.
/// </summary>
internal sealed class SocialDoor(Installation installation, Database database) : IDoor
{
    /// <summary>
    /// The kind under which session tokens are stored and looked up. It must differ from the other
    /// kinds in the store, or tokens of one use would pass for the other.
    /// </summary>
    public const string SessionKind = "session";

    private const string Scheme = "Bearer ";
    private const string Like = "like";

    /// <summary>
    /// The PUT arm for a message has to stand before the unguarded arm with the same path, which
    /// would otherwise take the claim as a read. Routes with needsMember false also serve the
    /// app-wide token.
    /// </summary>
    public Reply Answer(Request request) => request.Path switch
    {
        ["api", "v4", "sessions"] => OpenSession(request),
        ["api", "v2", "reactions"] => Caller(request, needsMember: true, (world, member) => React(world, request, member!)),
        ["api", "v3", "reactions"] => Caller(request, needsMember: false, (world, _) => Reactions(world, request)),
        ["api", "v3", "posts", var id] => Caller(request, needsMember: false, (world, _) => Post(world, id)),
        ["api", "v3", "posts"] => Caller(request, needsMember: false, (world, _) => Posts(world, request)),
        ["api", "v3", "messages"] => AppWide(request, world => ChannelMessages(world, request)),
        ["api", "v3", "messages", var id] when request.Method == HttpMethods.Put =>
            Caller(request, needsMember: false, (world, _) => Claim(world, id, request)),
        ["api", "v3", "messages", var id] => Caller(request, needsMember: false, (world, _) => Message(world, id)),
        _ => throw RefusalException.NotFound("No such route of the social service."),
    };

    /// <summary>
    /// Shapes a post for JSON. The names here are the wire format, so renaming one changes what
    /// clients receive. A post without mentions gives an empty mentionees list, not an entry with
    /// no users.
    /// </summary>
    public static object PostView(World world, SocialPost post) => new
    {
        _id = post.Id,
        path = $"{post.TargetId}/post/{post.Id}",
        postedUserId = post.PostedUserId,
        targetId = post.TargetId,
        data = new { text = post.Text },
        createdAt = post.At,
        reactions = new Dictionary<string, int> { [Like] = post.Likes.Count },
        reactionsCount = post.Likes.Count,
        commentsCount = post.Comments.Count,
        comments = post.Comments,
        mentionees = post.Mentions.Count > 0 ? [new { type = "user", userIds = post.Mentions }] : Array.Empty<object>(),
        impression = post.Impressions,
    };

    /// <summary>Stores a like once, and tells the author of it.</summary>
    public static void AddLike(World world, Member member, string documentId, string documentType)
    {
        // At most one of the two lookups can find something, since the type selects it. An unknown
        // type leaves both null and ends as not found, just as an unknown id does.
        var post = documentType == "post" ? world.Social.FindPost(documentId) : null;
        var comment = documentType == "comment" ? world.Social.FindComment(documentId) : null;
        // Takes the set itself and not a copy, so the Add below changes the loaded post or
        // comment, which is then saved.
        var (likes, authorId, postId) = post is not null ? (post.Likes, post.PostedUserId, post.Id)
            : comment is not null ? (comment.Likes, comment.UserId, comment.PostId)
            : throw RefusalException.NotFound($"No {documentType} {Fields.Quote(documentId)}.");
        // Add returns false when the member's id is already in the set, so a second like gives 409
        // and neither a save nor a notice.
        if (!likes.Add(member.Id))
        {
            throw new RefusalException("Already liked.", StatusCodes.Status409Conflict);
        }

        if (post is not null)
        {
            world.Social.Save(post);
        }
        else
        {
            world.Social.Save(comment!);
        }

        // Liking one's own post or comment sends no notice, and neither does one whose author is
        // no longer found.
        if (authorId != member.Id && world.Members.Find(authorId) is { } author)
        {
            // The link leads to the post even when a comment was liked, because postId is then the
            // comment's PostId; documentId still names the comment itself.
            Tray.Add(author, new Notice(
                world.Now, $"{member.UserName} liked your {documentType}.", "post=" + postId, Viewed: false, member.Id,
                documentType == "post" ? "v3.post.didAddReaction" : "v3.comment.didAddReaction", documentId), "SocialLikes");
        }
    }

    /// <summary>
    /// Issues a session token for the member named in the body.
    /// </summary>
    private Reply OpenSession(Request request)
    {
        request.Expect(HttpMethods.Post);
        // The key is checked before the body is parsed and before a transaction starts, so a wrong
        // key costs no database turn.
        if (!Secrets.Match(request.Headers["x-api-key"].ToString(), installation.SocialKey))
        {
            throw new RefusalException("Wrong API key.", StatusCodes.Status401Unauthorized);
        }

        var userId = Fields.Parse(request.Text).Text("userId");
        return database.Transact(world =>
        {
            // The member is looked up before the token is issued, and the token is stored under
            // the id of the member found.
            var member = world.Members.Get(userId);
            return Reply.Json(new { accessToken = world.Social.Issue(SessionKind, member.Id), userId = member.Id });
        });
    }

    /// <summary>The app-wide token names nobody; a session's names its member.</summary>
    private Reply Caller(Request request, bool needsMember, Func<World, Member?, object> answer)
    {
        // A header without the exact scheme prefix gives an empty token, for which MemberOf
        // returns null.
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..] : "";
        return database.Transact(world =>
        {
            var member = world.Members.Find(world.Social.MemberOf(SessionKind, token));
            bool appWide = Secrets.Match(token, installation.SocialToken);
            // A session's token always passes. The app-wide token passes with a null member, and
            // only where needsMember is false; anything else gives 401. So a handler behind
            // needsMember true can rely on a member, as React does.
            if (member is null && (needsMember || !appWide))
            {
                throw new RefusalException("Unknown bearer token.", StatusCodes.Status401Unauthorized);
            }

            return Reply.Json(answer(world, member));
        });
    }

    /// <summary>Only the app-wide token reads a whole channel: a member's session does not.</summary>
    private Reply AppWide(Request request, Func<World, object> answer)
    {
        // The method and the token are checked before the transaction, which is possible because
        // the app-wide token is compared with the installation's and not looked up in the
        // database.
        request.Expect(HttpMethods.Get);
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..] : "";
        if (!Secrets.Match(token, installation.SocialToken))
        {
            throw new RefusalException("Unknown bearer token.", StatusCodes.Status401Unauthorized);
        }

        return database.Transact(world => Reply.Json(answer(world)));
    }

    /// <summary>A team chat's messages, oldest first. The channel of a team is the team's id.</summary>
    private static object ChannelMessages(World world, Request request)
    {
        // The channel id is used directly as the team's id. Messages with an empty UserId are
        // tagged "gym" and left out of the users, who are listed once each however often they
        // wrote. A writer who is no longer a member keeps an entry with an empty name.
        var channel = request.QueryText("channelId");
        var messages = world.Social.MessagesOf(channel);
        return new
        {
            messages = messages.Select(message => new
            {
                _id = message.Id,
                messageId = message.Id,
                type = "text",
                channelId = channel,
                userId = message.UserId,
                tags = message.UserId.Length == 0 ? ["gym"] : Array.Empty<string>(),
                data = new { text = message.Text },
                createdAt = message.At,
                updatedAt = message.At,
                isDeleted = false,
                metadata = message.Metadata,
            }),
            users = messages.Select(message => message.UserId).Where(id => id.Length > 0).Distinct()
                .Select(id => new { userId = id, displayName = world.Members.Find(id)?.UserName ?? "" }),
            files = Array.Empty<object>(),
            paging = new { next = (string?)null, previous = (string?)null },
        };
    }

    private static object React(World world, Request request, Member member)
    {
        request.Expect(HttpMethods.Post);
        var body = Fields.Parse(request.Text);
        // Checked before AddLike, which takes no reaction name and would store any other reaction
        // as a like.
        RefusalException.Unless(body.Text("reactionName") == Like, "Only likes are kept.");
        AddLike(world, member, body.Text("referenceId"), body.Text("referenceType"));
        return new { success = true };
    }

    private static object Reactions(World world, Request request)
    {
        var (id, type) = (request.QueryText("referenceId"), request.QueryText("referenceType"));
        // An unknown id or type gives an empty list of reactors and not a 404, unlike the routes
        // for a single post or message.
        var likes = type switch
        {
            "post" => world.Social.FindPost(id)?.Likes,
            "comment" => world.Social.FindComment(id)?.Likes,
            _ => null,
        } ?? [];
        return new
        {
            reactions = new[]
            {
                new
                {
                    referenceId = id,
                    referenceType = type,
                    reactors = likes.Select(userId => new { reactionName = Like, userId }),
                },
            },
        };
    }

    private static object Post(World world, string id) =>
        world.Social.FindPost(id) is { } post
            ? new { posts = new[] { PostView(world, post) } }
            : throw RefusalException.NotFound($"No post {Fields.Quote(id)}.");

    private static object Posts(World world, Request request)
    {
        // Text that is not a whole number gives 20. A number is held between 1 and 100, so 0
        // becomes 1 and 500 becomes 100.
        int limit = int.TryParse(request.QueryText("limit"), CultureInfo.InvariantCulture, out var asked) ? Math.Clamp(asked, 1, 100) : 20;
        return new { posts = world.Social.PostsOf(request.QueryText("targetId"), limit).Select(post => PostView(world, post)) };
    }

    /// <summary>
    /// A single message is still wrapped in a list, and both reading and claiming answer with this
    /// shape.
    /// </summary>
    private static object MessageView(ChatMessage message) =>
        new { messages = new[] { new { messageId = message.Id, data = new { text = message.Text }, metadata = message.Metadata, createdAt = message.At } } };

    private static object Message(World world, string id) =>
        world.Social.FindMessage(id) is { } message ? MessageView(message) : throw RefusalException.NotFound($"No message {Fields.Quote(id)}.");

    /// <summary>
    /// A member records a claim: the new list of claimants may add one member of the message's team, and nothing else
    /// of the message changes.
    /// </summary>
    private static object Claim(World world, string id, Request request)
    {
        var message = world.Social.FindMessage(id) ?? throw RefusalException.NotFound($"No message {Fields.Quote(id)}.");
        // The body carries the full list of claimants, not just the new one.
        var claimed = Fields.Parse(request.Text).Nested("metadata").Texts("claimedUserIds");
        // With a stored list of A, sending A and B adds B. Sending only B is refused because A is
        // missing, and sending A, B and C because two are new.
        var added = claimed.Except(message.ClaimedUserIds).Distinct().ToList();
        RefusalException.Unless(message.ClaimedUserIds.All(claimed.Contains), "Claims cannot be taken back.");
        RefusalException.Unless(added.Count <= 1, "A member records only their own claim.");
        // Sending the stored list unchanged adds nobody, so nothing is saved and the message is
        // returned as it is.
        if (added is [var claimant])
        {
            // An id without a member gives a null team, which does not equal the message's, so it
            // is refused as well.
            RefusalException.Unless(world.Members.Find(claimant)?.TeamId == message.TeamId, "Only the team's members can claim.");
            message.ClaimedUserIds.Add(claimant);
            world.Social.Save(message);
        }

        return MessageView(message);
    }
}
