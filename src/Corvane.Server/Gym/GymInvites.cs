namespace Corvane.Server;

/// <summary>What happens to a member's VIP invites outside the app: a friend signs up, earns a milestone, or the gym gives gems.</summary>
internal static class GymInvites
{
    public static string SignUpInvitee(World world, Member owner)
    {
        InviteSeasons.Issue(owner, world.Now);
        var invite = owner.Invites.Find(invite => invite.IsUsableAt(world.Now))
            ?? throw new RefusalException($"{owner.UserName} has no open invite that has not expired.");
        var number = 1;
        while (world.Members.FindByName(FormattableString.Invariant($"{owner.UserName}_pal{number}")) is not null)
        {
            number++;
        }

        var name = FormattableString.Invariant($"{owner.UserName}_pal{number}");
        var friend = new Member
        {
            Id = Enrolment.IdFor(name),
            UserName = name,
            Email = $"{name}@example.com",
            JoinedAt = world.Now,
            Gym = owner.Gym,
            InvitedBy = owner.Id,
        };
        Enrolment.Admit(world, friend, "");
        InviteHandlers.RedeemBy(world, invite, friend);
        return $"{name} joined with {owner.UserName}'s invite {invite.Code.ToUpperInvariant()}.";
    }

    public static string ReachMilestone(World world, Member owner)
    {
        var invite = owner.Invites.Where(invite => !invite.IsOpen && invite.RedeemerId is not null)
            .MaxBy(invite => invite.RedeemedAt) ?? throw new RefusalException($"Nobody has used {owner.UserName}'s invites.");
        var key = GemAwards.EarnNext(world, owner, invite)
            ?? throw new RefusalException("That invitee has reached every milestone.");
        var invitee = world.Members.Get(invite.RedeemerId!);
        return FormattableString.Invariant($"{invitee.UserName} reached {key}: {owner.UserName} has {GemAwards.ValueOf(key)} gems to collect.");
    }

    public static string Award(World world, Member member, int gems)
    {
        GemAwards.AwardFromGym(world, member, gems);
        return FormattableString.Invariant($"{member.UserName} has {gems} gems from the gym to collect.");
    }
}
