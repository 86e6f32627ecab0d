/*
 * Turns the app's "TeamMethods" event into team reads and membership changes. Handle unpacks the
 * nested "data" and lets the number in "callType" pick one arm, whose value goes back as "result".
 * The private helpers read the fields, fill in defaults and resolve ids to teams and members;
 * changes then go to Membership, while reads are shaped by TeamViews, TeamCare or ProfileView. The
 * class holds no state, so each call looks its teams up anew through the world. Rebuild answers a
 * separate event and bypasses this dispatch.
 */
namespace Corvane.Server;

/// <summary>The team events: reading teams and memberships, and every change of membership.</summary>
internal static class TeamHandlers
{
    /// <summary>
    /// Calls 3, 4, 5, 8 and 9 name their team under this key, even when the call rescinds or
    /// refuses; calls 1 and 15 read "teamId" instead.
    /// </summary>
    private const string TeamToJoin = "teamIdToJoin";
    private const int MaxPlayersFound = 100;

    [Event("TeamMethods")]
    public static object Handle(Call call)
    {
        var (world, player, data) = (call.World, call.Player, call.Body.Nested("data"));
        // In call 13 a missing "doNotSetAsSeen" counts as true, so the unseen care items are
        // cleared only when the app sends an explicit false.
        var result = call.Body.Whole("callType") switch
        {
            0 => TeamViews.MembershipOf(data.Has("userId") ? world.Members.Get(data.Text("userId")) : player, world),
            1 => TeamViews.DetailsOf(world.Teams.Get(data.Text("teamId")), world),
            2 => new { teams = Named(world, data.TextOrEmpty("teamNameQyery"), data).Select(team => TeamViews.DetailsOf(team, world)) },
            3 => Done(() => Membership.Invite(world, player, Team(world, data), world.Members.Get(data.Text("recipientId")))),
            4 => Done(() => Membership.Rescind(world, player, Team(world, data), data.Text("recipientId"))),
            5 => Done(() => Membership.Reply(world, player, Team(world, data), data.Flag("isJoining"))),
            6 => Create(world, player, data),
            7 => Done(() => Leave(world, player, data)),
            8 => Done(() => Membership.Ask(world, player, Team(world, data))),
            9 => Done(() => AnswerRequest(world, player, data)),
            13 => TeamCare.Packet(player, !data.Has("doNotSetAsSeen") || data.Flag("doNotSetAsSeen")),
            15 => Done(() => Edit(world, player, data)),
            16 => Named(world, data.TextOrEmpty("teamNameQuery"), data).Select(team => TeamViews.PacketOf(team, world)).ToList(),
            17 => Players(world, player, data),
            var other => throw RefusalException.Unknown("team call", other.ToString(CultureInfo.InvariantCulture)),
        };
        return new { result };
    }

    /// <summary>A developer option: makes each member's team agree with the teams' own lists.</summary>
    [Event("RebuildTeamEntries")]
    public static object Rebuild(Call call)
    {
        foreach (var team in call.World.Teams.All())
        {
            // The team's own list overrides whatever TeamId the member held before.
            foreach (var id in team.Members.Keys)
            {
                call.World.Members.Get(id).TeamId = team.Id;
            }

            Track.FollowTeam(call.World, team, call.Now);
        }

        return Call.Done;
    }

    /// <summary>
    /// Lets a change that returns nothing serve as a switch arm, which must yield a value. A
    /// refusal thrown inside the change passes through, so Call.Done means that it ran to its end.
    /// </summary>
    private static object Done(Action change)
    {
        change();
        return Call.Done;
    }

    private static Team Team(World world, Fields data) => world.Teams.Get(data.Text(TeamToJoin));

    /// <summary>Teams whose names hold the text, ignoring case, oldest first; an empty text finds every team.</summary>
    private static IEnumerable<Team> Named(World world, string part, Fields data)
    {
        // Paging comes after the filter and the sort, so offset 20 with limit 10 gives the 21st to
        // 30th match. Negative values become 0, and without a limit all the remaining matches are
        // returned.
        var offset = data.Has("offset") ? Math.Max(0, data.Whole("offset")) : 0;
        var limit = data.Has("limit") ? Math.Max(0, data.Whole("limit")) : int.MaxValue;
        return world.Teams.All()
            .Where(team => team.Name.Contains(part.Trim(), StringComparison.OrdinalIgnoreCase))
            .OrderBy(team => team.Created).ThenBy(team => team.Name, StringComparer.Ordinal)
            .Skip(offset).Take(limit);
    }

    private static object Create(World world, Member founder, Fields data)
    {
        // The name lies directly in the data, but the description, icon and colours lie in the
        // nested "teamData".
        var look = data.Nested("teamData");
        var team = Membership.Found(
            world, founder, data.Text("teamName"), look.TextOrEmpty("TeamDescription"), Badge(look.Text("badgeIcon")),
            [(float)look.Number("badgeColorR"), (float)look.Number("badgeColorG"), (float)look.Number("badgeColorB")]);
        return new { Success = true, teamId = team.Id };
    }

    private static void Edit(World world, Member captain, Fields data)
    {
        // Colours that are missing, or that deserialize to null, reach Membership.Edit as an empty
        // array, never as null.
        var colors = data.Has("newColors") ? data.Json["newColors"]!.ToObject<float[]>() ?? [] : [];
        Membership.Edit(
            world, captain, world.Teams.Get(data.Text("teamId")), data.Text("newName"), data.TextOrEmpty("newDescription"),
            Badge(data.Text("newIcon")), colors);
    }

    /// <summary>The member's own leaving, or the captain's removing another member.</summary>
    private static void Leave(World world, Member actor, Fields data)
    {
        var leaving = data.Has("leavingUserId") ? data.Text("leavingUserId") : actor.Id;
        if (leaving == actor.Id)
        {
            Membership.Leave(world, actor, data.TextOrEmpty("newOwnerId"));
        }
        else
        {
            Membership.Remove(world, actor, world.Members.Get(leaving));
        }
    }

    /// <summary>The captain's answer to a request, or, with the actor's own id and false, the actor's withdrawal.</summary>
    private static void AnswerRequest(World world, Member actor, Fields data)
    {
        var (team, asker, accept) = (Team(world, data), data.Text("recipientID"), data.Flag("isJoining"));
        // Both conditions matter: the actor's own id with true still goes to Membership.Answer.
        if (asker == actor.Id && !accept)
        {
            Membership.Withdraw(world, actor, team);
        }
        else
        {
            Membership.Answer(world, actor, team, world.Members.Get(asker), accept);
        }
    }

    private static Dictionary<string, UserProfile> Players(World world, Member asker, Fields data)
    {
        // A limit of 500 becomes 100 and one of -1 becomes 0. It is applied before the profiles
        // are built, so one call loads at most 100 of them.
        var limit = data.Has("limit") ? Math.Clamp(data.Whole("limit"), 0, MaxPlayersFound) : MaxPlayersFound;
        var offset = data.Has("offset") ? Math.Max(0, data.Whole("offset")) : 0;
        return world.Members.IdsNamedLike(data.TextOrEmpty("playerNameQuery")).Where(id => id != asker.Id)
            .Skip(offset).Take(limit).ToDictionary(id => id, id => ProfileView.Of(world.Members.Get(id), world));
    }

    /// <summary>
    /// The parse accepts a leading sign, so "-1" yields Team.UploadedBadge; text that is no whole
    /// number is refused.
    /// </summary>
    private static int Badge(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var badge) ? badge : throw new RefusalException("There is no such icon.");
}
