using System.Globalization;

namespace Corvane.Server;

/// <summary>
/// Who may join, leave, found, invite and answer, and what each does to the teams. The actor is always the member
/// of the session: a request never names whom it acts for.
/// </summary>
internal static class Membership
{
    public const int MaxNameLength = 24;

    public const string CaptainWithdrawsText = "Only the captain withdraws the team's invitations.";

    /// <summary>The code units one character of a name may take: enough for an emoji of joined pieces or a flag of tags.</summary>
    private const int MaxUnitsACharacter = 16;

    public static void Ask(World world, Member asker, Team team)
    {
        RefusalException.Unless(asker.TeamId is null, "You are already on a team.");
        RefusalException.Unless(team.Gym == asker.Gym, "That team trains at another gym.");
        RefusalException.Unless(!team.IsFull, "That team is full.");

        // A member asks one team at a time: a new request replaces the old one.
        foreach (var other in world.Teams.All().Where(other => other.Id != team.Id && other.Requests.Remove(asker.Id)))
        {
            world.Teams.Save(other);
        }

        team.Requests[asker.Id] = world.Now;
        world.Teams.Save(team);
    }

    public static void Withdraw(World world, Member asker, Team team)
    {
        RefusalException.Unless(team.Requests.Remove(asker.Id), "You have not asked to join that team.");
        world.Teams.Save(team);
    }

    public static void Answer(World world, Member captain, Team team, Member asker, bool accept)
    {
        RefusalException.Unless(team.CaptainId == captain.Id, "Only the captain answers join requests.");
        RefusalException.Unless(!team.Lapsed.Requests.Contains(asker.Id), $"That request is more than {Team.AnswerDays} days old: it has lapsed.");
        RefusalException.Unless(team.Requests.ContainsKey(asker.Id), "That member has not asked to join.");
        if (accept)
        {
            Enter(world, team, asker);
        }
        else
        {
            team.Requests.Remove(asker.Id);
            world.Teams.Save(team);
        }
    }

    public static void Invite(World world, Member inviter, Team team, Member invitee)
    {
        RefusalException.Unless(inviter.TeamId == team.Id, "Only a member invites to a team.");
        RefusalException.Unless(invitee.Id != inviter.Id, "You are already on the team.");
        RefusalException.Unless(invitee.TeamId is null, "That member is already on a team.");
        RefusalException.Unless(invitee.Gym == team.Gym, "That member trains at another gym.");
        RefusalException.Unless(!team.IsFull, "The team is full.");
        team.Invitations[invitee.Id] = world.Now;
        world.Teams.Save(team);
    }

    /// <summary>The captain, who handles the people around the team, withdraws its invitations; a member may only invite.</summary>
    public static void Rescind(World world, Member captain, Team team, string inviteeId)
    {
        RefusalException.Unless(team.CaptainId == captain.Id, CaptainWithdrawsText);
        RefusalException.Unless(team.Invitations.Remove(inviteeId), "That member has no invitation.");
        world.Teams.Save(team);
    }

    public static void Reply(World world, Member invitee, Team team, bool accept)
    {
        RefusalException.Unless(!team.Lapsed.Invitations.Contains(invitee.Id), $"That invitation is more than {Team.AnswerDays} days old: it has lapsed.");
        RefusalException.Unless(team.Invitations.ContainsKey(invitee.Id), "That team has not invited you.");
        if (accept)
        {
            Enter(world, team, invitee);
        }
        else
        {
            team.Invitations.Remove(invitee.Id);
            world.Teams.Save(team);
        }
    }

    public static Team Found(World world, Member founder, string name, string description, int badge, float[] color)
    {
        RefusalException.Unless(founder.TeamId is null, "Leave your team before you found another.");
        var team = new Team(
            Stable.Id($"team {founder.Id} {world.Now.ToUnixTimeMilliseconds()}"), CheckedName(world, name, ownTeam: null),
            description.Trim(), founder.Gym, founder.Id, CheckedBadge(badge), CheckedColor(color), [])
        {
            Created = world.Now,
        };
        Enter(world, team, founder);
        return team;
    }

    public static void Edit(World world, Member captain, Team team, string name, string description, int badge, float[] color)
    {
        RefusalException.Unless(team.CaptainId == captain.Id, "Only the captain edits the team.");
        var edited = team with
        {
            Name = CheckedName(world, name, team),
            Description = description.Trim(),
            Badge = CheckedBadge(badge),
            BadgeColor = CheckedColor(color),
        };
        world.Teams.Save(edited);
    }

    /// <summary>The member leaves; a leaving captain hands the team on, and the last member's leaving ends it.</summary>
    public static void Leave(World world, Member member, string? newCaptainId)
    {
        var team = world.Teams.Get(member.TeamId ?? throw new RefusalException("You are on no team."));
        RemoveMember(team, member, world.Now);
        if (team.Members.Count == 0)
        {
            world.Teams.Drop(team);
            return;
        }

        if (team.CaptainId == member.Id)
        {
            var captain = newCaptainId is { Length: > 0 } named && team.Members.ContainsKey(named)
                ? named
                : team.Members.OrderBy(pair => pair.Value).First().Key;
            team = team with { CaptainId = captain };
        }

        world.Teams.Save(team);
    }

    public static void Remove(World world, Member captain, Member removed)
    {
        var team = world.Teams.Get(captain.TeamId ?? throw new RefusalException("You are on no team."));
        RefusalException.Unless(team.CaptainId == captain.Id, "Only the captain removes members.");
        RefusalException.Unless(removed.TeamId == team.Id, "That member is not on your team.");
        RemoveMember(team, removed, world.Now);
        world.Teams.Save(team);
    }

    /// <summary>Puts the member on the team and drops the member's other requests and invitations.</summary>
    private static void Enter(World world, Team team, Member member)
    {
        RefusalException.Unless(member.TeamId is null, "That member is already on a team.");
        RefusalException.Unless(!team.IsFull, "The team is full.");
        foreach (var other in world.Teams.All().Where(other => other.Id != team.Id))
        {
            if (other.Requests.Remove(member.Id) | other.Invitations.Remove(member.Id))
            {
                world.Teams.Save(other);
            }
        }

        team.Requests.Remove(member.Id);
        team.Invitations.Remove(member.Id);
        team.FormerMembers.Remove(member.Id);
        team.Members[member.Id] = world.Now;
        member.TeamId = team.Id;
        world.Teams.Save(team);
        Track.FollowTeam(member, team, world.Now);
    }

    /// <summary>The points stay with the team; what the member's raid track reached on it stays hers.</summary>
    private static void RemoveMember(Team team, Member member, DateTimeOffset now)
    {
        team.Members.Remove(member.Id);
        if (!team.FormerMembers.Contains(member.Id))
        {
            team.FormerMembers.Add(member.Id);
        }

        member.TeamId = null;
        Track.FollowTeam(member, null, now);
    }

    private static string CheckedName(World world, string name, Team? ownTeam)
    {
        var trimmed = name.Trim();
        // Characters as the member sees them, so an emoji counts once; a bound on the code units still keeps one
        // character heaped with marks from making a name of any length.
        RefusalException.Unless(
            new StringInfo(trimmed).LengthInTextElements is > 0 and <= MaxNameLength && trimmed.Length <= MaxNameLength * MaxUnitsACharacter,
            $"A team's name has 1 to {MaxNameLength} characters.");
        RefusalException.Unless(
            !world.Teams.All().Any(other =>
                other.Id != ownTeam?.Id && string.Equals(other.Name, trimmed, StringComparison.OrdinalIgnoreCase)),
            "Another team has that name.");
        return trimmed;
    }

    private static int CheckedBadge(int badge)
    {
        RefusalException.Unless(badge is Team.UploadedBadge or (>= 0 and < TeamBadges.Presets), "There is no such icon.");
        return badge;
    }

    private static float[] CheckedColor(float[] color)
    {
        RefusalException.Unless(color.Length == 3 && color.All(part => part is >= 0 and <= 1), "A colour has three parts.");
        return color;
    }
}

/// <summary>The preset icons that the app ships.</summary>
internal static class TeamBadges
{
    public const int Presets = 12;
}
