namespace Corvane.Server;

/// <summary>The demo community's posts, comments, team chat and follows (<c>demo-social.json</c>).</summary>
internal static class DemoSocial
{
    public static void Seed(World world)
    {
        var plan = ContentFile.Read<SocialPlan>("demo-social");
        foreach (var post in plan.Posts)
        {
            world.Social.Save(new SocialPost
            {
                Id = DemoInbox.PostId(post.Name),
                TargetId = Addresses.CommunityId,
                PostedUserId = Enrolment.IdFor(post.By),
                Text = post.Text,
                At = world.Now.AddMinutes(-post.MinutesAgo),
                Likes = [.. post.LikedBy.Select(Enrolment.IdFor)],
                Mentions = [.. post.Mentions.Select(Enrolment.IdFor)],
                Comments = [.. plan.Comments.Where(comment => comment.Post == post.Name).Select(comment => DemoInbox.CommentId(comment.Name))],
                Impressions = post.Impressions,
            });
        }

        foreach (var comment in plan.Comments)
        {
            world.Social.Save(new SocialComment
            {
                Id = DemoInbox.CommentId(comment.Name),
                PostId = DemoInbox.PostId(comment.Post),
                UserId = Enrolment.IdFor(comment.By),
                Text = comment.Text,
                At = world.Now.AddMinutes(-comment.MinutesAgo),
            });
        }

        foreach (var (index, line) in plan.TeamChat.Index())
        {
            world.Social.Save(new ChatMessage
            {
                Id = Stable.Id($"chat {line.Team} {index}"),
                TeamId = Stable.Id($"team {line.Team}"),
                UserId = line.By is null ? "" : Enrolment.IdFor(line.By),
                Text = line.Text,
                At = world.Now.AddMinutes(-line.MinutesAgo),
                CarePointsReward = line.CarePoints,
                BaseValue = line.CarePoints,
            });
        }

        foreach (var (name, minutesAgo) in plan.ChatOpened)
        {
            var opened = world.Now.AddMinutes(-minutesAgo).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
            world.Members.Get(Enrolment.IdFor(name)).Preferences.teamChatSettings = new() { ["lastTimestampChatOpened"] = opened };
        }

        // Workouts of teammates since the member last looked, a day apart, oldest first.
        foreach (var waiting in plan.CareWaiting)
        {
            var (member, teammate) = (world.Members.Get(Enrolment.IdFor(waiting.For)), world.Members.Get(Enrolment.IdFor(waiting.From)));
            for (var session = waiting.Sessions; session > 0; session--)
            {
                member.TeamCareUnseen.Add(TeamCare.ItemFor(teammate, world.Now.AddDays(-session).AddMinutes(-waiting.Sessions)));
            }
        }

        foreach (var (name, followed) in plan.Follows)
        {
            world.Social.SaveFollows(Enrolment.IdFor(name), [.. followed.Select(Enrolment.IdFor)]);
        }

        foreach (var (name, account) in plan.Portal)
        {
            var member = world.Members.Get(Enrolment.IdFor(name));
            var offer = PortalOffer.Plans.First(offered => offered.Id == account.Plan);
            member.Portal.Memberships.Add(new PortalMembership(offer.Id, offer.Name, member.JoinedAt));
            (member.Portal.CardBrand, member.Portal.CardLastFour) = (account.CardBrand, account.CardLastFour);
            if (account.BookedClass is { } booked)
            {
                var hour = PortalOffer.Classes.First(offered => offered.Name == booked).Hour;
                var day = world.Now.UtcDateTime.Date.AddDays(account.BookingDaysAhead).AddHours(hour);
                member.Portal.Bookings.Add(new PortalBooking(Stable.Id($"booking {name}")[..12], booked, new DateTimeOffset(day, TimeSpan.Zero)));
            }
        }
    }

    private sealed record SocialPlan(
        PostPlan[] Posts, CommentPlan[] Comments, ChatPlan[] TeamChat, Dictionary<string, string[]> Follows,
        Dictionary<string, PortalPlan> Portal)
    {
        /// <summary>Minutes since the member last opened the team chat.</summary>
        public Dictionary<string, int> ChatOpened { get; init; } = [];

        public CarePlan[] CareWaiting { get; init; } = [];
    }

    private sealed record CarePlan(string For, string From, int Sessions);

    /// <summary>A member's plan, paid from the card on file, and the class they have booked.</summary>
    private sealed record PortalPlan(string Plan, string CardBrand, string CardLastFour)
    {
        public string? BookedClass { get; init; }
        public int BookingDaysAhead { get; init; }
    }

    private sealed record PostPlan(string Name, string By, int MinutesAgo, string Text)
    {
        public string[] LikedBy { get; init; } = [];
        public string[] Mentions { get; init; } = [];
        public int Impressions { get; init; }
    }

    private sealed record CommentPlan(string Name, string Post, string By, int MinutesAgo, string Text);

    private sealed record ChatPlan(string Team, int MinutesAgo, string Text)
    {
        public string? By { get; init; }
        public int CarePoints { get; init; }
    }
}
