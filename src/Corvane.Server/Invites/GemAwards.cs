namespace Corvane.Server;

/// <summary>The gems that a member earns when their invitees reach milestones, or that the gym awards.</summary>
internal static class GemAwards
{
    public const string GymAwardKey = "GymAward";
    public const string GymId = "corvane-gym";
    public const string GymName = "Corvane";

    /// <summary>The award table: its kind (0 lifetime XP, 1 onboarding, 2 recurring), key, name, text and gems.</summary>
    public static JArray Config { get; } = Json.Restore<JArray>(ContentFile.Text("gem-awards.json"));

    /// <summary>The milestones an invitee reaches one after another.</summary>
    public static IReadOnlyList<string> Milestones { get; } =
    [
        .. Config.Children<JObject>().Select(award => award.Value<string>("eventKey")!)
            .Where(key => key is not GymAwardKey and not "CompleteAllOnboQuests"),
    ];

    public static int ValueOf(string eventKey) =>
        Config.Children<JObject>().FirstOrDefault(award => award.Value<string>("eventKey") == eventKey)?.Value<int>("value") ?? 0;

    /// <summary>The invitee reaches the milestone after their last one; the inviter gets its gems to collect.</summary>
    public static string? EarnNext(World world, Member owner, Invite invite)
    {
        var invitee = world.Members.Get(invite.RedeemerId!);
        var last = invite.Earned.Count == 0 ? -1 : Milestones.ToList().IndexOf(invite.Earned[^1].EventKey);
        if (last + 1 >= Milestones.Count)
        {
            return null;
        }

        var key = Milestones[last + 1];
        var now = world.Now.ToUnixTimeSeconds();
        invite.Earned.Add(new EarnedGem(
            FormattableString.Invariant($"{invite.Code}-{key}"), invitee.Id, now, key, invitee.UserName));
        owner.PendingRewards.Add(new UserProfile.PendingRewards
        {
            awardAmount = ValueOf(key),
            awardingPlayerId = invitee.Id,
            awardingUsername = invitee.UserName,
            eventKey = key,
            inviterId = owner.Id,
            inviterUsername = owner.UserName,
            timeAwarded = now,
        });
        return key;
    }

    /// <summary>The gym's own gift, which shows in the gem page's gym box.</summary>
    public static void AwardFromGym(World world, Member member, int gems)
    {
        RefusalException.Unless(gems > 0, "An award is a positive number of gems.");
        member.PendingRewards.Add(new UserProfile.PendingRewards
        {
            awardAmount = gems,
            awardingPlayerId = GymId,
            awardingUsername = GymName,
            eventKey = GymAwardKey,
            inviterId = member.Id,
            inviterUsername = member.UserName,
            timeAwarded = world.Now.ToUnixTimeSeconds() + member.PendingRewards.Count,
        });
    }

    /// <summary>Credits each listed reward that is still pending, once, and removes it.</summary>
    public static int Redeem(Member member, IEnumerable<Fields> rewards)
    {
        var credited = 0;
        foreach (var asked in rewards)
        {
            var pending = member.PendingRewards.Find(reward =>
                reward.awardingPlayerId == asked.TextOrEmpty("awardingPlayerId")
                && reward.eventKey == asked.TextOrEmpty("eventKey")
                && reward.inviterId == asked.TextOrEmpty("inviterId")
                && reward.timeAwarded == (long)asked.Number("timeAwarded"));
            if (pending is null)
            {
                continue;
            }

            member.PendingRewards.Remove(pending);
            member.Balances.Change(Wallet.Gems, pending.awardAmount);
            credited += pending.awardAmount;
        }

        return credited;
    }
}
