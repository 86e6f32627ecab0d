/*
 * Renders the social pages as HTML on the server and carries out what their buttons post. Answer
 * opens one database transaction for a page or an action; Page finds the member by the token in
 * the query, picks a builder such as Feed or TeamChat, and Html sets the result into the template.
 * Act finds the member by the token in the posted body instead, then changes likes, comments,
 * follows or the team chat. Showing a post also writes, because Card counts the impression. A
 * refusal thrown anywhere in a transaction undoes the whole request.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The social web app that the app shows in its web view: the feed, the team chat, the member search and one post.
/// Each page and each of its buttons needs the member's social token, which a log-in hands out.
/// </summary>
internal sealed class SocialAppDoor(Addresses addresses, Database database) : IDoor
{
    /// <summary>
    /// The kind under which the page tokens are stored. The lookup filters on the kind, so a token
    /// of SocialDoor.SessionKind does not open these pages.
    /// </summary>
    public const string AuthKind = "auth";

    private const int FeedLength = 30;
    private const int SearchLength = 25;
    private const int CommentsShown = 3;

    /// <summary>The most characters that a message or a comment holds, as its field counts them.</summary>
    public const int TextLimit = 280;

    /// <summary>
    /// The paths must match in full. The "veyla" page reads no member and opens no transaction, so
    /// its script gets the literal null in place of a token.
    /// </summary>
    public Reply Answer(Request request) => request.Path switch
    {
        [] => database.Transact(world => Page(world, request)),
        ["veyla"] => Html("Ask Veyla", ContentFile.Text("veyla.html"), "null"),
        ["api", var action] => database.Transact(world => Act(world, action, request)),
        _ => throw RefusalException.NotFound("No such page of the social app."),
    };

    /// <summary>
    /// Builds the page that the query's type names, or a log-in notice with status 401.
    /// </summary>
    private Reply Page(World world, Request request)
    {
        var auth = request.QueryText("auth");
        // An unknown token gives a null id and so no member. The userId of the query must also be
        // that of the token's owner, so a valid token with another member's id is turned away.
        var member = world.Members.Find(world.Social.MemberOf(AuthKind, auth));
        if (member is null || member.Id != request.QueryText("userId"))
        {
            return Html("Please log in again", "<p class=\"empty\">This page needs you to be logged in to Corvane.</p>", "null")
                with
            { Status = StatusCodes.Status401Unauthorized };
        }

        // Read once here and handed down, so that Who need not query the follows again for each
        // card.
        var followed = world.Social.FollowedBy(member.Id);
        // The guarded "post" arm has to stand before the plain one, which catches an id that finds
        // nothing. A missing or unknown type falls through to the feed.
        var (title, body) = request.QueryText("type") switch
        {
            "teamChat" => ("Team Chat", TeamChat(world, member)),
            "search" => ("Community", Search(world, member, followed, request.QueryText("q"))),
            "post" when world.Social.FindPost(request.QueryText("postid")) is { } post => ("Post", Card(world, member, followed, post, allComments: true)),
            "post" => ("Post", "<p class=\"empty\">This post has been removed.</p>"),
            _ => ("Feed", Feed(world, member, followed)),
        };
        // The token goes to the script as a quoted literal, since Html inserts its auth argument
        // as it stands.
        return Html(title, body, ScriptString(auth));
    }

    private string Feed(World world, Member member, HashSet<string> followed)
    {
        // The store returns the newest posts first, so the limit drops the oldest.
        var posts = world.Social.PostsOf(Addresses.CommunityId, FeedLength);
        return posts.Count == 0
            ? "<p class=\"empty\">Nothing has been posted yet.</p>"
            : string.Concat(posts.Select(post => Card(world, member, followed, post, allComments: false)));
    }

    /// <summary>
    /// Builds one post's card. It must run inside a transaction that commits, because it changes
    /// the post as well as reading it.
    /// </summary>
    private string Card(World world, Member member, HashSet<string> followed, SocialPost post, bool allComments)
    {
        // Each rendering counts, so a feed of 30 posts saves 30 rows, and reloading it counts them
        // again.
        post.Impressions++;
        world.Social.Save(post);
        var comments = world.Social.CommentsOf(post);
        bool liked = post.Likes.Contains(member.Id);
        // Comments come oldest first, so TakeLast keeps the newest in reading order: of five, the
        // third to the fifth are shown, while the button still says 5.
        var shown = allComments ? comments : comments.TakeLast(CommentsShown);
        // Stored text passes through Text, and ids meant for the script through Quote. Who, Field
        // and Limit return finished markup, so encoding their results again would show the tags as
        // text.
        return FormattableString.Invariant($"""
            <div class="card" id="post-{Text(post.Id)}">
              {Who(world, post.PostedUserId, post.At, member, followed)}
              <p class="text">{Text(post.Text)}</p>
              <div class="actions">
                <button class="{(liked ? "done" : "")}" data-count="{post.Likes.Count}" {(liked ? "disabled" : "")}
                  onclick="like(this, {Quote(post.Id)})">{(liked ? "Liked" : "Like")} · {post.Likes.Count}</button>
                <button disabled>Comments · {comments.Count}</button>
              </div>
              {string.Concat(shown.Select(comment => $"<div class=\"comment\"><b>{Text(NameOf(world, comment.UserId))}</b> {Text(comment.Text)}</div>"))}
              <form onsubmit="comment(this, {Quote(post.Id)}); return false">{Field("Write a comment", "A comment")}<button>Send</button>{Limit()}</form>
            </div>
            """);
    }

    private string TeamChat(World world, Member member)
    {
        // No team under the member's TeamId means no chat, and no form to write in either.
        if (world.Teams.Find(member.TeamId) is not { } team)
        {
            return "<p class=\"empty\">Join a team to chat with its members.</p>";
        }

        var lines = world.Social.MessagesOf(team.Id).Select(message =>
        {
            // An empty UserId marks the gym's own message, which has no sender to show and is
            // built below. For a member's message, the null passed to Who leaves out the follow
            // button.
            if (message.UserId.Length > 0)
            {
                return $"<div class=\"card\">{Who(world, message.UserId, message.At, member, null)}<p class=\"text\">{Text(message.Text)}</p></div>";
            }

            bool claimed = message.ClaimedUserIds.Contains(member.Id);
            // Three cases: no reward gives no button, a reward already claimed gives a disabled
            // one, and otherwise the button names the points on offer.
            string claim = message.CarePointsReward <= 0 ? ""
                : claimed ? $"<div class=\"actions\"><button class=\"done\" data-message=\"{Text(message.Id)}\" disabled>Claimed</button></div>"
                : FormattableString.Invariant(
                    $"<div class=\"actions\"><button class=\"claim\" data-message=\"{Text(message.Id)}\" onclick=\"claim(this, {Quote(message.Id)})\">Claim {message.CarePointsReward} care points</button></div>");
            return $"<div class=\"card gym\"><b>{Text(team.Name)}</b><p class=\"text\">{Text(message.Text)}</p>{claim}</div>";
        });
        return string.Concat(lines)
            + $"<form class=\"compose\" onsubmit=\"return post(this)\">{Field("Message your team", "A message")}<button>Send</button>{Limit()}</form>";
    }

    /// <summary>
    /// A text field of <see cref="TextLimit"/> characters, which its page's script holds to it: what does not fit of a
    /// text typed or pasted is left out, and the line under the field says how much, where a field's own limit cut it
    /// with no word.
    /// </summary>
    private static string Field(string placeholder, string kind) =>
        $"<input name=\"text\" placeholder=\"{Text(placeholder)}\" data-limit=\"{TextLimit.ToString(CultureInfo.InvariantCulture)}\" data-kind=\"{Text(kind)}\">";

    /// <summary>The line under a field: how much of its limit it holds, in sight before anything is sent, and what was left out.</summary>
    private static string Limit() =>
        FormattableString.Invariant($"<p class=\"limit\"><span class=\"cut\" role=\"status\" hidden></span><span class=\"count\">0 / {TextLimit}</span></p>");

    /// <summary>
    /// Shows the search form and, under it, the members found, without the viewer.
    /// </summary>
    private string Search(World world, Member member, HashSet<string> followed, string text)
    {
        // The limit applies before the viewer is taken out, so 25 hits that include the viewer
        // give 24 cards.
        var found = world.Members.Search(text, SearchLength).Where(entry => entry.Id != member.Id).ToList();
        // Submitting a GET form replaces the whole query string, so type, userId and auth must be
        // sent again as hidden fields or Page would refuse the next request. The script copies the
        // token from the current address.
        var form = $"<form action=\"\" method=\"get\"><input type=\"hidden\" name=\"type\" value=\"search\"><input type=\"hidden\" name=\"userId\" value=\"{Text(member.Id)}\"><input type=\"hidden\" name=\"auth\" id=\"auth\"><input name=\"q\" value=\"{Text(text)}\" placeholder=\"Find a member\"><button>Search</button></form>"
            + "<script>document.getElementById('auth').value = new URLSearchParams(location.search).get('auth');</script>";
        return form + (found.Count == 0
            ? "<p class=\"empty\">No member has that name.</p>"
            : string.Concat(found.Select(entry => $"<div class=\"card\">{Who(world, entry.Id, null, member, followed)}</div>")));
    }

    /// <summary>
    /// Builds the head of a card: picture, name, optional time and optional follow button. Search
    /// passes no time, as it lists members and not posts.
    /// </summary>
    private string Who(World world, string userId, DateTimeOffset? at, Member viewer, HashSet<string>? followed)
    {
        // A null set means that the page offers no following; the viewer's own entry has no button
        // either.
        string follow = followed is null || userId == viewer.Id ? ""
            : followed.Contains(userId) ? "<button class=\"done\" disabled>Following</button>"
            : $"<button onclick=\"follow(this, {Quote(userId)})\">Follow</button>";
        // The invariant culture keeps the format the same on any server: five past three in the
        // afternoon on 7 January reads "Jan 7, 3:05 PM".
        string when = at is { } time ? $"<span>{Text(time.ToString("MMM d, h:mm tt", CultureInfo.InvariantCulture))}</span>" : "";
        return $"<div class=\"who\"><img alt=\"\" src=\"{Text(addresses.ProfilePicture(userId))}\"><div style=\"flex:1\"><b>{Text(NameOf(world, userId))}</b><br>{when}</div>{follow}</div>";
    }

    /// <summary>The buttons' requests. Each names the member by the token; notices go to whom it concerns.</summary>
    private static Reply Act(World world, string action, Request request)
    {
        request.Expect(HttpMethods.Post);
        var body = Fields.Parse(request.Text);
        // Checked before the action is looked at, so an unknown action without a valid token gives
        // 401 and not 404.
        var member = world.Members.Find(world.Social.MemberOf(AuthKind, body.TextOrEmpty("auth")))
            ?? throw new RefusalException("Log in again.", StatusCodes.Status401Unauthorized);
        switch (action)
        {
            case "like":
                SocialDoor.AddLike(world, member, body.Text("postId"), "post");
                break;
            case "comment":
                // Bounded runs before AddComment, so a text that is empty or too long is refused
                // before anything is read or stored.
                AddComment(world, member, body.Text("postId"), Bounded(body.Text("text")));
                break;
            case "follow":
                Follow(world, member, body.Text("userId"));
                break;
            case "post":
                PostToTeam(world, member, Bounded(body.Text("text")));
                break;
            default:
                throw RefusalException.NotFound($"No action {Fields.Quote(action)}.");
        }

        return Reply.Json(new { success = true });
    }

    /// <summary>
    /// Stores the comment and links it to its post, then tells the post's author.
    /// </summary>
    private static void AddComment(World world, Member member, string postId, string text)
    {
        var post = world.Social.FindPost(postId) ?? throw RefusalException.NotFound("No such post.");
        // The comment is a row of its own, and its id is also added to the post's list. Both saves
        // are needed: CommentsOf finds the row by its PostId, while PostView counts and lists the
        // ids kept in the post.
        var comment = new SocialComment { Id = Secrets.New(24, "0123456789abcdef"), PostId = post.Id, UserId = member.Id, Text = text, At = world.Now };
        world.Social.Save(comment);
        post.Comments.Add(comment.Id);
        world.Social.Save(post);
        // Nobody is told of their own comment, and an author who is no longer a member is passed
        // over.
        if (post.PostedUserId != member.Id && world.Members.Find(post.PostedUserId) is { } author)
        {
            Tray.Add(author, new Notice(world.Now, $"{member.UserName} commented on your post: \"{text}\"", "post=" + post.Id, false,
                member.Id, "v3.comment.didCreate", comment.Id), "SocialComments");
        }
    }

    /// <summary>
    /// Adds one member to the follower's set and notifies the one followed.
    /// </summary>
    private static void Follow(World world, Member member, string userId)
    {
        var followed = world.Members.Get(userId);
        RefusalException.Unless(followed.Id != member.Id, "Members cannot follow themselves.");
        var following = world.Social.FollowedBy(member.Id);
        // Add returns false for an id already in the set, so a repeated request is refused before
        // a second notice goes out.
        RefusalException.Unless(following.Add(followed.Id), "Already followed.");
        world.Social.SaveFollows(member.Id, following);
        Tray.Add(followed, new Notice(world.Now, $"{member.UserName} started following you.", "user=" + member.Id, false, member.Id,
            "follow.didCreate", member.Id), "FriendUpdates");
    }

    /// <summary>Writes in the member's team chat and tells the teammates.</summary>
    internal static void PostToTeam(World world, Member member, string text)
    {
        var team = world.Teams.Find(member.TeamId) ?? throw new RefusalException("Join a team first.");
        world.Social.Save(new ChatMessage { Id = Secrets.New(24, "0123456789abcdef"), TeamId = team.Id, UserId = member.Id, Text = text, At = world.Now });
        // Find gives null for an id without a member, and OfType drops those, so one stale entry
        // in the team does not stop the other notices.
        foreach (var teammate in team.Members.Keys.Where(id => id != member.Id).Select(world.Members.Find).OfType<Member>())
        {
            Tray.Add(teammate, new Notice(world.Now, $"{member.UserName} wrote in your team chat: \"{text}\"", "teamchat=" + team.Id,
                false, member.Id, "message.didCreate", ""), "TeamChatPosts");
        }
    }

    /// <summary>
    /// Returns the text without outer white space, or refuses it. The length is measured after
    /// trimming, so three spaces count as 0 and are refused; 280 characters pass and 281 do not.
    /// Length counts UTF-16 units, so many emoji count as two.
    /// </summary>
    internal static string Bounded(string text)
    {
        var trimmed = text.Trim();
        RefusalException.Unless(trimmed.Length is > 0 and <= TextLimit, FormattableString.Invariant($"Write between 1 and {TextLimit} characters."));
        return trimmed;
    }

    /// <summary>
    /// Posts and messages outlive their writers here, so a missing member gets a fixed name instead
    /// of an error.
    /// </summary>
    private static string NameOf(World world, string userId) => world.Members.Find(userId)?.UserName ?? "A former member";

    private static string Text(string text) => WebUtility.HtmlEncode(text);

    /// <summary>A string for the page's script, safe inside an attribute too.</summary>
    private static string Quote(string text) => WebUtility.HtmlEncode(JsonConvert.ToString(text));

    /// <summary>
    /// Makes a quoted literal for use inside a script element. The browser ends such an element at
    /// a closing tag even within a string, so "&lt;" becomes an escape that the script reads back
    /// as the same character.
    /// </summary>
    private static string ScriptString(string text) => JsonConvert.ToString(text).Replace("<", "\\u003c", StringComparison.Ordinal);

    /// <summary>
    /// Fills the page template. The body must be finished markup and auth a finished script
    /// literal, either null or the result of ScriptString; only the title is encoded here.
    /// </summary>
    private Reply Html(string title, string body, string auth)
    {
        var html = ContentFile.Text("social-app.html")
            .Replace("{body}", body, StringComparison.Ordinal)
            .Replace("{root}", addresses.SocialApp, StringComparison.Ordinal)
            .Replace("{auth}", auth, StringComparison.Ordinal)
            .Replace("{title}", WebUtility.HtmlEncode(title), StringComparison.Ordinal);
        return Reply.File("text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));
    }
}
