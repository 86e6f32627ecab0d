namespace Corvane.Server;

/// <summary>The veterans' VIP invites, the invitees who used them and the gems they earned.</summary>
internal static class DemoInvites
{
    public static void Seed(World world, IEnumerable<Biography> veterans)
    {
        foreach (var veteran in veterans)
        {
            var owner = world.Members.Get(Enrolment.IdFor(veteran.UserName));
            foreach (var (index, plan) in veteran.Invitees.Index())
            {
                // A code used weeks ago was one of that season's, as its season XP then had earned it.
                var redeemed = world.Now.AddDays(-40 + (10 * index));
                var invite = InviteSeasons.NewInvite(owner, redeemed);
                var invitee = world.Members.Get(Enrolment.IdFor(plan.Name));
                invite.RedeemedAt = redeemed.ToUnixTimeSeconds();
                invite.RedeemerId = invitee.Id;
                for (var milestone = 0; milestone < plan.Milestones; milestone++)
                {
                    GemAwards.EarnNext(world, owner, invite);
                    var earned = invite.Earned[^1];
                    var when = invite.RedeemedAt + ((milestone + 1) * 86400L);
                    invite.Earned[^1] = earned with { TimeAwarded = when };
                    owner.PendingRewards[^1].timeAwarded = when;
                }

                if (plan.Collected)
                {
                    // Collected before the demo begins: the gems are already in the balance of the plan.
                    owner.PendingRewards.RemoveAll(reward => reward.awardingPlayerId == invitee.Id);
                }
            }

            for (var open = 0; open < veteran.OpenInvites; open++)
            {
                InviteSeasons.NewInvite(owner, world.Now);
            }

            if (veteran.GymAward > 0)
            {
                GemAwards.AwardFromGym(world, owner, veteran.GymAward);
            }
        }
    }
}
