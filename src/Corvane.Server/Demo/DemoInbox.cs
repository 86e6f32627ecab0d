/*
 * Fills the inboxes and notice trays of members who must already be in the world with their teams
 * set, since links are built from them. For each planned member the letters come first, because a
 * notice can link to one of them. Ids are derived from names, so a link and its target agree
 * without a lookup.
 */
namespace Corvane.Server;

/// <summary>The notices and letters of the demo members (<c>demo-inbox.json</c>), dated back from the present.</summary>
internal static class DemoInbox
{
    public static void Seed(World world)
    {
        foreach (var (name, plan) in ContentFile.Read<Dictionary<string, InboxPlan>>("demo-inbox"))
        {
            var member = world.Members.Get(Enrolment.IdFor(name));
            // The id rests on member name and subject, so two letters to one member need different
            // subjects.
            var letters = plan.Messages.Select(letter => new InboxMessage(
                    Stable.Id($"message {name} {letter.Subject}"), world.Now.AddMinutes(-letter.MinutesAgo), letter.From,
                    letter.Subject, letter.Content, letter.Viewed))
                .ToList();
            member.Messages.AddRange(letters);
            foreach (var notice in plan.Notices)
            {
                // The last argument is the id of the comment if one is planned, otherwise of the
                // post, otherwise empty.
                Tray.Add(member, new Notice(
                    world.Now.AddMinutes(-notice.MinutesAgo), notice.Text, Link(notice, member, letters), notice.Viewed,
                    notice.From is null ? "" : Enrolment.IdFor(notice.From), notice.Event ?? "",
                    notice.Comment is { } comment ? CommentId(comment) : notice.Post is { } post ? PostId(post) : ""));
            }
        }
    }

    public static string PostId(string name) => Stable.Id($"post {name}");

    public static string CommentId(string name) => Stable.Id($"comment {name}");

    /// <summary>
    /// The listed prefixes get an id appended; other links pass unchanged and a missing one becomes
    /// empty. A "post=" link needs Post, and "user=" needs From.
    /// </summary>
    private static string Link(NoticePlan notice, Member member, List<InboxMessage> letters) => notice.Link switch
    {
        "post=" => notice.Link + PostId(notice.Post!),
        "user=" => notice.Link + Enrolment.IdFor(notice.From!),
        "team=" or "teamchat=" => notice.Link + member.TeamId,
        "userInbox=" => notice.Link + letters[notice.Message].Id,
        _ => notice.Link ?? "",
    };

    private sealed record InboxPlan(NoticePlan[] Notices, LetterPlan[] Messages);

    private sealed record NoticePlan(int MinutesAgo, string Text)
    {
        public string? From { get; init; }
        public string? Link { get; init; }
        public string? Event { get; init; }
        public string? Post { get; init; }
        public string? Comment { get; init; }
        /// <summary>
        /// Zero-based index into the member's letters, read only for a "userInbox=" link: 1 means
        /// the second letter.
        /// </summary>
        public int Message { get; init; }
        public bool Viewed { get; init; }
    }

    private sealed record LetterPlan(int MinutesAgo, string From, string Subject, string Content)
    {
        public bool Viewed { get; init; }
    }
}
