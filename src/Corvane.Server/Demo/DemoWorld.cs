using Microsoft.Data.Sqlite;

namespace Corvane.Server;

/// <summary>Seeds the gym that a new installation finds, dated back from the present.</summary>
internal static class DemoWorld
{
    private const int RaidSeasons = 3;
    private const int RecentRaidDays = 31;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static IReadOnlyList<string> PlayableMembers => [.. Playable(ReadPlan()).Select(member => member.UserName)];

    /// <summary>
    /// Opens the database, and seeds it the first time or on request. A damaged file is set aside and kept, and the
    /// new world seeded in its place takes back every row that can still be read of it.
    /// </summary>
    public static Database Open(ServerFolder folder, TimeProvider clock, Action<string> log, bool reseed = false)
    {
        try
        {
            // SQLite cannot open a folder, and tells only that it cannot open the file.
            return Directory.Exists(folder.Database)
                ? throw new DamagedWorldException()
                : OpenSeeded(folder, clock, reseed, log, found: File.Exists(folder.Database));
        }
        catch (Exception failure) when (failure is DamagedWorldException
            or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
        {
            var keptAs = ServerFolder.SetAside(folder.Database);

            // Its journal goes with it, so that it is read with the damaged file and not played into the new one.
            foreach (var suffix in new[] { "-wal", "-shm" }.Where(suffix => File.Exists(folder.Database + suffix)))
            {
                File.Move(folder.Database + suffix, keptAs + suffix, overwrite: true);
            }

            log($"error: The gym's database is damaged. It is kept as {keptAs}, and a new world takes back what can be read of it.");
            var database = OpenSeeded(folder, clock, reseed: true, log, found: false);
            if (WorldMending.Salvage(keptAs, database, log) is { Count: > 0 } lost)
            {
                log($"error: The records of {string.Join(", ", lost)} could not be read: they start again.");
            }

            return database;
        }
    }

    /// <summary>
    /// No request leaves a balance below zero, so one that is stands for damage: it is said, set to zero, and the
    /// ledger takes the difference.
    /// </summary>
    private static void MendNegativeBalances(World world, Action<string> log)
    {
        foreach (var (id, state) in world.Sql.Rows($"SELECT id, state FROM members", row => (row.GetString(0), row.GetString(1))))
        {
            var member = Json.Restore<JObject>(state);
            if (member["balances"] is not JObject balances
                || balances.Properties().Where(balance => balance.Value is JValue { Value: long and < 0 }).ToList() is not { Count: > 0 } negative)
            {
                continue;
            }

            foreach (var balance in negative)
            {
                log(FormattableString.Invariant(
                    $"error: {member["userName"]}'s {balance.Name} stood at {balance.Value} in the database, which no request can make: it is set to 0."));
                balance.Value = 0;
            }

            world.Sql.Execute($"UPDATE members SET state = {Json.Store(member)} WHERE id = {id}");
            Ledger.Reconcile(world, "mended at the start: a balance below zero", id);
        }
    }

    /// <summary>Damage past the file's header, and member rows that no longer read as members, show only here.</summary>
    private static void CheckIsSound(World world)
    {
        if (world.Sql.Value<string>($"PRAGMA quick_check") != "ok")
        {
            throw new DamagedWorldException();
        }

        foreach (var (id, state) in world.Sql.Rows($"SELECT id, state FROM members", row => (row.GetString(0), row.GetString(1))))
        {
            Member? member;
            try
            {
                member = Json.Restore<Member>(state);
            }
            catch (Exception unreadable) when (unreadable is Newtonsoft.Json.JsonException or InvalidOperationException)
            {
                throw new DamagedWorldException();
            }

            if (member?.Id != id || string.IsNullOrEmpty(member.UserName))
            {
                throw new DamagedWorldException();
            }
        }
    }

    /// <summary>Replaces whatever the database holds.</summary>
    public static void Seed(World world)
    {
        // The demo password is public, so its members can share one slow hash, worked out while the rest is seeded.
        var passwordHash = Task.Run(() => Passwords.Hash(LocalServer.DemoPassword));
        var plan = ReadPlan();
        Schema.Recreate(world.Sql);

        var biographies = Playable(plan).Concat(plan.Regulars.Select(regular => Invent(regular, plan)));
        foreach (var (index, biography) in biographies.Index())
        {
            var team = TeamOf(biography, plan);
            new DemoLife(world, biography).Live(portrait: index, team is null ? null : IdOf(team));
        }

        // The members who play the demo have fought no raid lately: this month's are all theirs to try, and their
        // teammates have seen none of their fragments.
        foreach (var biography in Playable(plan))
        {
            ForgetRecentRaids(world, MemberNamed(world, biography.UserName));
        }

        foreach (var (index, team) in plan.Teams.Index())
        {
            var founded = Found(world, team, index);
            world.Teams.Save(founded);
            ClaimRaidRewards(world, founded);
            if (team.Picture)
            {
                Paint(world, IdOf(team), index);
            }
        }

        foreach (var veteran in plan.Veterans)
        {
            DemoMeasurements.Seed(world, veteran);
        }

        DemoInbox.Seed(world);
        DemoSocial.Seed(world);
        DemoInvites.Seed(world, plan.Veterans);
        foreach (var biography in Playable(plan))
        {
            Passwords.SetHash(world, MemberNamed(world, biography.UserName), passwordHash.Result);
        }
    }

    /// <param name="found">Whether the file was there before it was opened: one without a world in it is said.</param>
    private static Database OpenSeeded(ServerFolder folder, TimeProvider clock, bool reseed, Action<string> log, bool found)
    {
        var database = new Database(folder.Database, clock);
        try
        {
            database.Transact(world =>
            {
                if (reseed || !Schema.Exists(world.Sql))
                {
                    if (!reseed && found)
                    {
                        log($"error: The gym's database {folder.Database} held no world (it was empty or cut short), so a new one is seeded in it.");
                    }

                    world.Ledger.Cause = "the gym is seeded";
                    Seed(world);
                }
                else
                {
                    CheckIsSound(world);
                    Schema.Upgrade(world.Sql);
                    Ledger.Open(world.Sql, world.Now);
                    MendNegativeBalances(world, log);
                }
            });
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>What the team's points had reached before today was claimed then: the balances of the plan hold it.</summary>
    private static void ClaimRaidRewards(World world, Team team)
    {
        foreach (var id in team.Members.Keys)
        {
            foreach (var milestone in Track.FollowTeam(world.Members.Get(id), team, world.Now).Reached.Values)
            {
                milestone.Redeemed = true;
            }
        }
    }

    private static void ForgetRecentRaids(World world, Member member)
    {
        var since = world.Now.AddDays(-RecentRaidDays);
        foreach (var workout in world.Workouts.Latest(member).TakeWhile(workout => workout.StartedAt >= since))
        {
            if (workout.Raid is not null)
            {
                world.Workouts.Save(workout with { Raid = null });
            }
        }
    }

    private static DemoPlan ReadPlan() => ContentFile.Read<DemoPlan>("demo-world");

    private static IEnumerable<Biography> Playable(DemoPlan plan) => plan.Veterans.Append(plan.Newcomer);

    private static TeamPlan? TeamOf(Biography member, DemoPlan plan) =>
        plan.Teams.FirstOrDefault(team => team.Members.Contains(member.UserName));

    private static string IdOf(TeamPlan team) => Stable.Id($"team {team.Name}");

    private static Member MemberNamed(World world, string name) => world.Members.Get(Enrolment.IdFor(name));

    private static Biography Invent(Biography regular, DemoPlan plan)
    {
        var dice = Stable.Dice($"regular {regular.UserName}");
        var workouts = dice.Next(8, 28);
        return regular with
        {
            Gym = TeamOf(regular, plan)?.Gym ?? regular.Gym,
            HeightInches = dice.Next(62, 76),
            WeightPounds = dice.Next(120, 220),
            StartingLevel = dice.Next(5, 35),
            Workouts = workouts,
            HoursSinceWorkout = dice.Next(3, 110),
            Streak = dice.Next(1, workouts),
            Trophies = (workouts - DemoLife.OnboardingWorkouts) * dice.Next(12, 28),
        };
    }

    private static Team Found(World world, TeamPlan plan, int index)
    {
        var members = plan.Members.Select(name => MemberNamed(world, name)).ToList();
        var (captain, color) = (members[0], Palette.Of(index).Glow);
        DateTimeOffset DaysAgo(int days) => world.Now.AddDays(-days);
        var team = new Team(
            IdOf(plan), plan.Name, plan.Description, plan.Gym, captain.Id,
            plan.Picture ? Team.UploadedBadge : index % TeamBadges.Presets, [color.X, color.Y, color.Z],
            members.ToDictionary(
                member => member.Id, member => member.JoinedAt > captain.JoinedAt ? member.JoinedAt : captain.JoinedAt))
        {
            Created = captain.JoinedAt,
            Requests = plan.Requests.ToDictionary(pair => MemberNamed(world, pair.Key).Id, pair => DaysAgo(pair.Value)),
            Invitations = plan.Invitations.ToDictionary(pair => MemberNamed(world, pair.Key).Id, pair => DaysAgo(pair.Value)),
        };

        // Each member's raids of the two seasons before this one, so that season and all-time ranks differ. The
        // running season holds only the battles fought in it: a member's points of the season are the sum of the
        // raid sessions that the team's record lists, as the app adds them up.
        var season = GymCalendar.SeasonNumber(world.Now);
        foreach (var member in members)
        {
            var dice = Stable.Dice($"raids {member.UserName}");
            for (var earlier = 1; earlier < RaidSeasons; earlier++)
            {
                team.AddRaidPoints(member.Id, season - earlier, dice.Next(2, 40) * 10);
            }

            // The raid battles that the member's demo workouts fought count for the team as a live one would.
            foreach (var raid in world.Workouts.Raids(member.Id, team.Id).Select(workout => workout.Raid!))
            {
                team.AddRaidPoints(member.Id, raid.Season, raid.PointsDelta);
            }
        }

        return team;
    }

    /// <summary>An uploaded icon, in the four sizes that the app uploads.</summary>
    private static void Paint(World world, string teamId, int seed)
    {
        var png = Portrait.Draw(seed + 100);
        foreach (var size in (string[])["2048", "512", "128", "64"])
        {
            world.Sql.Execute(
                $"REPLACE INTO pictures (bucket, owner_id, name, png) VALUES ({PictureStore.Teams}, {teamId}, {size}, {png})");
        }
    }
}
