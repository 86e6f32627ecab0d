namespace Corvane.Server;

/// <summary>A letter of the gym to one member. Its content is the app's label markup, with "img" tags for pictures.</summary>
/// <param name="Content">May name the picture door as <see cref="Inbox.PicturesToken"/>, filled in as it is read.</param>
internal sealed record InboxMessage(string Id, DateTimeOffset At, string SenderName, string Subject, string Content, bool Viewed);

/// <summary>The member inbox of the game-data endpoint. Letters older than 60 days are gone.</summary>
internal static class Inbox
{
    public const string PicturesToken = "{pictures}";
    public const string WebsiteToken = "{website}";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(60);

    public static InboxMessage Send(World world, Member member, string senderName, string subject, string content)
    {
        var message = new InboxMessage(
            Stable.Id($"message {member.Id} {member.Messages.Count} {world.Now.ToUnixTimeMilliseconds()}"), world.Now,
            senderName, subject, content, Viewed: false);
        member.Messages.Add(message);
        member.Messages.RemoveAll(letter => letter.At < world.Now - Lifetime);
        return message;
    }

    /// <summary>Newest first, in one page: the app asks for no more.</summary>
    [Action("getAllMessagesThatApplyToAUser")]
    public static object GetAll(Call call)
    {
        var letters = call.Player.Messages.Where(letter => letter.At >= call.Now - Lifetime).OrderByDescending(letter => letter.At)
            .Select(letter => new
            {
                id = call.Player.Id,
                messageId = letter.Id,
                senderId = "gym",
                senderName = letter.SenderName,
                subject = letter.Subject,
                content = letter.Content.Replace(PicturesToken, call.Addresses.Pictures, StringComparison.Ordinal)
                    .Replace(WebsiteToken, call.Addresses.Website, StringComparison.Ordinal),
                timestamp = letter.At.ToUnixTimeMilliseconds(),
                viewed = letter.Viewed,
                type = 1,
                status = "sent",
            })
            .ToList();
        return new { messages = letters, messageCount = letters.Count };
    }

    /// <summary>Names its member "id". Only that member's own letters can be marked.</summary>
    [Action("markMessageAsViewed")]
    public static object MarkViewed(Call call)
    {
        var member = call.World.Members.Get(call.Body.Text("id"));
        var index = member.Messages.FindIndex(letter => letter.Id == call.Body.Text("messageId"));
        RefusalException.Unless(index >= 0, "That message is not in this member's inbox.");
        member.Messages[index] = member.Messages[index] with { Viewed = true };
        return true;
    }
}
