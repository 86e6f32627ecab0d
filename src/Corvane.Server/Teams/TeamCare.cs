namespace Corvane.Server;

/// <summary>The care points that one teammate's workout earned for a member. Dates are Unix milliseconds.</summary>
internal sealed record TeamCareItem(long date, float sessionCarePoints, float carePointsEarned, float streak, string userID);

/// <summary>
/// Team care: every workout of a member earns each teammate care points. They are credited at once; the member is
/// shown them later, once, as the team chest.
/// </summary>
internal static class TeamCare
{
    /// <summary>Credits each teammate of <paramref name="member"/> and keeps the item for them to see.</summary>
    public static void Share(World world, Member member, DateTimeOffset at)
    {
        if (world.Teams.Find(member.TeamId) is not { } team)
        {
            return;
        }

        var item = ItemFor(member, at);
        foreach (var teammate in team.Members.Keys.Where(id => id != member.Id).Select(world.Members.Get))
        {
            teammate.TeamCareUnseen.Add(item);
            teammate.Balances.Change(Wallet.CarePoints, (int)item.carePointsEarned);
        }
    }

    /// <summary>The base is the workout's own care points; the streak's bonus raises what it earns.</summary>
    public static TeamCareItem ItemFor(Member member, DateTimeOffset at)
    {
        var basePoints = Rules.Current.Payouts[BattleResult.Win].CarePoints;
        var earned = MathF.Floor(basePoints * (1 + member.Streak.BonusAt(at)));
        return new TeamCareItem(at.ToUnixTimeMilliseconds(), basePoints, earned, member.Streak.LengthAt(at), member.Id);
    }

    /// <summary>"TeamMethods" 13: the unseen items, which are marked seen unless the app only looks.</summary>
    public static object Packet(Member member, bool doNotSetAsSeen)
    {
        TeamCareItem[] items = [.. member.TeamCareUnseen];
        if (!doNotSetAsSeen)
        {
            member.TeamCareUnseen.Clear();
        }

        return new { carePointItems = items, totalCarePoints = items.Sum(item => item.carePointsEarned) };
    }
}
