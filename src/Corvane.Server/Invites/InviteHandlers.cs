/*
 * Serves the gem page and carries an invite from issue to redemption. GetInvites first issues what
 * the member's season XP has earned, then lists open and redeemed invites, while Redeem turns
 * pending rewards into gems. A sign-up calls OpenInvite to find the code's owner and then RedeemBy
 * to close the invite, which moves it to the owner's redeemed list. The invites live on the owning
 * member, so every lookup starts from that member.
 */
namespace Corvane.Server;

/// <summary>The gem page's invites and awards.</summary>
internal static class InviteHandlers
{
    [Event("GetInvitesAndGemEvents")]
    public static object GetInvites(Call call)
    {
        var (member, data) = (call.Player, call.Body.Nested("data"));
        // A missing or negative timestamp falls back to the server's clock. A forced one only
        // picks the season shown; issuing and expiry still go by call.Now.
        var forced = data.Has("forcedTimestamp") ? (long)data.Number("forcedTimestamp") : -1;
        var now = forced >= 0 ? DateTimeOffset.FromUnixTimeSeconds(forced) : call.Now;
        var season = GymCalendar.Season(now);
        // Must run before the lists are built, so that an invite whose XP mark has just been
        // passed is in this reply.
        InviteSeasons.Issue(member, call.Now);
        return new
        {
            seasonConfig = new
            {
                Season = GymCalendar.SeasonNumber(now),
                Name = FormattableString.Invariant($"Season {GymCalendar.SeasonNumber(now)}"),
                StartTimestamp = season.Start.ToUnixTimeSeconds(),
                EndTimestamp = season.End.ToUnixTimeSeconds(),
            },
            GemAwardsConfig = GemAwards.Config.Children<JObject>().ToDictionary(award => award.Value<string>("eventKey")!, award => award),
            // The page offers the codes of the season that it names, under that season's expiry date; an expired
            // code is not offered.
            unredeemedInvites = InviteSeasons.Of(member, GymCalendar.SeasonNumber(now))
                .Where(invite => invite.IsUsableAt(call.Now)).Select(invite => View(member, invite)),
            redeemedInvites = member.Invites.Where(invite => !invite.IsOpen).Select(invite => Redeemed(call.World, member, invite)),
        };
    }

    [Event("RedeemGemAwards")]
    public static object Redeem(Call call)
    {
        var member = call.Player;
        // An entry that matches no pending reward adds nothing to the sum.
        var credited = GemAwards.Redeem(member, call.Body.Nested("data").NestedList("redeemingAwards"));
        return new { redeemed = credited, gems = member.Balances[Wallet.Gems] };
    }

    /// <summary>The owner of an open VIP code, which sign-up then redeems.</summary>
    public static (Member Owner, Invite Invite)? OpenInvite(World world, string code)
    {
        // Splits at the last dash because a user name may hold dashes itself: "ann-lee-s4v2" gives
        // "ann-lee". No dash (-1) or an empty name (0) gives null.
        var dash = code.LastIndexOf('-');
        if (dash <= 0 || world.Members.FindByName(code[..dash]) is not { } owner)
        {
            return null;
        }

        var invite = owner.Invites.Find(invite => invite.IsUsableAt(world.Now)
            && string.Equals(invite.Code, code, StringComparison.OrdinalIgnoreCase));
        return invite is null ? null : (owner, invite);
    }

    public static void RedeemBy(World world, Invite invite, Member newcomer)
    {
        // A time of zero or more is what makes IsOpen false, so the code can't be found again by
        // OpenInvite.
        invite.RedeemedAt = world.Now.ToUnixTimeSeconds();
        invite.RedeemerId = newcomer.Id;
    }

    private static object View(Member owner, Invite invite) => new
    {
        expirationDate = invite.ExpiresAt,
        timeRedeemed = invite.RedeemedAt,
        redeemerId = invite.RedeemerId ?? "",
        ownerId = owner.Id,
        id = invite.Code,
    };

    private static object Redeemed(World world, Member owner, Invite invite)
    {
        // Without a redeemer found, the profile is null but the stored id is still sent.
        var redeemer = invite.RedeemerId is { } id ? world.Members.Find(id) : null;
        return new
        {
            expirationDate = invite.ExpiresAt,
            timeRedeemed = invite.RedeemedAt,
            redeemerId = invite.RedeemerId ?? "",
            ownerId = owner.Id,
            id = invite.Code,
            redeemerUserProfile = redeemer is null ? null : ProfileView.Of(redeemer, world),
            earnedEvents = invite.Earned.Select(earned => new
            {
                id = earned.Id,
                playerId = earned.PlayerId,
                timeAwarded = earned.TimeAwarded,
                eventKey = earned.EventKey,
                username = earned.Username,
            }),
        };
    }
}
