/*
 * Keeps posts, comments, chat messages, follows and tokens in one table, told apart by their kind.
 * The public methods choose the kind, id, time and owner of a row, and the private Find and Save
 * turn its state to and from JSON. The owner column is what lists are read by: a post's target, a
 * comment's post or a message's team. Changes to a loaded object last only once it is passed to
 * Save again.
 */
namespace Corvane.Server;

/// <summary>What the social service keeps, one kind of document to a row. Tokens are kept as fingerprints.</summary>
internal sealed class SocialStore(Sql sql)
{
    /// <summary>
    /// These names are stored in the rows, so changing one would hide the documents already written
    /// under it.
    /// </summary>
    private const string Posts = "post";
    private const string Comments = "comment";
    private const string Messages = "message";
    private const string Follows = "follows";

    public SocialPost? FindPost(string id) => Find<SocialPost>(Posts, id);

    public void Save(SocialPost post) => Save(Posts, post.Id, post.At, post.TargetId, post);

    public List<SocialPost> PostsOf(string targetId, int limit) =>
        sql.Documents<SocialPost>($"SELECT state FROM social WHERE kind = {Posts} AND owner = {targetId} ORDER BY at DESC LIMIT {limit}");

    public SocialComment? FindComment(string id) => Find<SocialComment>(Comments, id);

    public void Save(SocialComment comment) => Save(Comments, comment.Id, comment.At, comment.PostId, comment);

    public List<SocialComment> CommentsOf(SocialPost post) =>
        sql.Documents<SocialComment>($"SELECT state FROM social WHERE kind = {Comments} AND owner = {post.Id} ORDER BY at");

    public ChatMessage? FindMessage(string id) => Find<ChatMessage>(Messages, id);

    public void Save(ChatMessage message) => Save(Messages, message.Id, message.At, message.TeamId, message);

    /// <summary>
    /// Two messages may share a millisecond; rowid then keeps them in the order they were first
    /// stored, and updating one does not move it.
    /// </summary>
    public List<ChatMessage> MessagesOf(string teamId) =>
        sql.Documents<ChatMessage>($"SELECT state FROM social WHERE kind = {Messages} AND owner = {teamId} ORDER BY at, rowid");

    /// <summary>The ids of the members whom this one follows.</summary>
    public HashSet<string> FollowedBy(string memberId) => Find<HashSet<string>>(Follows, memberId) ?? [];

    /// <summary>
    /// A member's follows are one row that holds the whole set, so callers must pass the full set
    /// and not just the addition. Nothing sorts these rows, hence the fixed time.
    /// </summary>
    public void SaveFollows(string memberId, HashSet<string> followed) => Save(Follows, memberId, DateTimeOffset.UnixEpoch, memberId, followed);

    /// <param name="expires">When it stops being valid; never without it.</param>
    public string Issue(string kind, string memberId, DateTimeOffset? expires = null)
    {
        // The token itself is returned only here; the row is found again by its fingerprint.
        var token = Secrets.New(48);
        // For a token the time column holds the expiry. MemberOf compares it with the now it is
        // given, so whoever issues a token with expires must pass now there for it to count.
        Save(kind, Secrets.Fingerprint(token), expires ?? DateTimeOffset.MaxValue, memberId, memberId);
        return token;
    }

    /// <summary>Whose token of that kind it is, or null; also null once it has expired.</summary>
    public string? MemberOf(string kind, string token, DateTimeOffset? now = null) => token.Length == 0 ? null : sql.Value<string>(
        $"SELECT owner FROM social WHERE kind = {kind} AND id = {Secrets.Fingerprint(token)} AND at > {(now ?? DateTimeOffset.UnixEpoch).ToUnixTimeMilliseconds()}");

    private T? Find<T>(string kind, string id) where T : class =>
        sql.Documents<T>($"SELECT state FROM social WHERE kind = {kind} AND id = {id}").FirstOrDefault();

    /// <summary>
    /// Inserts the row or replaces it whole. The key is kind and id together, so the same id may
    /// exist under two kinds.
    /// </summary>
    private void Save(string kind, string id, DateTimeOffset at, string owner, object state) => sql.Execute($"""
        INSERT INTO social (kind, id, at, owner, state) VALUES ({kind}, {id}, {at.ToUnixTimeMilliseconds()}, {owner}, {Json.Store(state)})
        ON CONFLICT (kind, id) DO UPDATE SET at = excluded.at, owner = excluded.owner, state = excluded.state
        """);
}
