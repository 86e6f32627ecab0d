/*
 * Turns the words of a command line into a function over the world, runs it and prints the text
 * that it returns. Run matches the words first, so a command that is not understood is explained
 * by Mistake without opening the database. An accepted command runs inside one transaction, looks
 * up its members and teams by name, and returns its report. A RefusalException from any step
 * becomes a printed message and the failure code. Reset stands apart: it asks for confirmation,
 * seeds the world again and deletes the app's folder.
 */
using System.Text;

namespace Corvane.Server;

/// <summary>
/// The <c>gym</c> commands, which do what only the VR game or an operator could. They work with the app running
/// or not.
/// </summary>
public static class Gym
{
    /// <summary>
    /// Failure covers a refused command and a reset that was not confirmed. Misuse means that the
    /// words were not understood, in which case no command has run.
    /// </summary>
    private const int Success = 0;
    private const int Failure = 1;
    private const int Misuse = 2;

    /// <summary>
    /// Mistake reads this text as data as well. It finds a command by a line that starts with "gym"
    /// and the verb, and takes the syntax to end at the first double space. A new command therefore
    /// needs its own such line, with two or more spaces before its description, and no description
    /// line may start with "gym ".
    /// </summary>
    private const string Usage = """
        usage: gym workout NAME [--result win|loss|tie] [--boss] [--raid] [--level-up DA0n,...]
                                                          finish a VR workout (a win unless told otherwise):
                                                          --boss fights the league's next boss not yet beaten,
                                                          --raid insists on a battle of the team's arena raid,
                                                          --level-up takes those exercise cards past a level
               gym show NAME                              print the member's stored state as JSON
               gym ledger NAME [--audit]                  print every change of the member's balances and holdings,
                                                          with the request that made it; --audit prints only what
                                                          is wrong (a reward paid twice, a sale not whole) and fails
               gym request NAME TEAM                      the member asks to join the team
               gym invite TEAM NAME                       the team's captain invites the member
               gym accept TEAM NAME                       the team's captain accepts the member's join request
               gym chat NAME TEXT                         the member writes in their team's chat
               gym leave NAME                             the member leaves their team
               gym push NAME TEXT [LINK]                  send a notification, which the member taps; LINK is one of
                                                          post=ID, teamchat=ID, team=ID, user=ID, gemPage,
                                                          quests[=weekly|monthly], userInbox
               gym notice NAME TEXT [LINK]                another member's notice in the tray, without a push
               gym message NAME SUBJECT [BODY]            a letter of the gym in the member's inbox
               gym staff NAME                             make the member staff, who see the developer tools
               gym mail                                   print the outbox
               gym recap NAME                             make the member's last season recap due again
               gym streak NAME HOURS                      move the member's last workout to HOURS ago
               gym passes NAME N                          set the streak passes that the member holds
               gym invitee NAME                           someone signs up with the member's next open VIP invite
               gym milestone NAME                         the member's newest invitee reaches a gem milestone
               gym award NAME GEMS                        the gym awards the member gems to collect
               gym onboarding NAME STATE                  play the VR game's training up to that state, a workout a
                                                          state: 20-25 today's, 0-5 and 10-18 the earlier two
               gym reset [--yes]                          start the world again and clear the app's own files
        """;

    /// <param name="args">The words after "gym".</param>
    /// <returns>The exit code.</returns>
    public static int Run(string dataFolder, TimeProvider clock, string[] args, TextReader input, TextWriter output)
    {
        // Building the function does not touch the world yet. When a guard fails, as for "streak
        // NAME -3", where Count gives null, the arm is passed over and the command stays null, so
        // that Mistake can say what was wrong. A new command needs an arm here and a line in
        // Usage.
        Func<World, string>? command = args switch
        {
            ["workout", var name, .. var options] when WorkoutAsked(options) is { Mistake: null } asked =>
                world => WorkOut(world, name, asked.Result, asked.Options),
            ["show", var name] => world => Show(world, name),
            ["ledger", var name] => world => LedgerOf(world, name),
            ["ledger", var name, "--audit"] => world => AuditOf(world, name),
            ["request", var name, var team] => world => AskToJoin(world, name, team),
            ["invite", var team, var name] => world => Invite(world, team, name),
            ["accept", var team, var name] => world => Accept(world, team, name),
            ["chat", var name, var text] => world => Chat(world, name, text),
            ["leave", var name] => world => Leave(world, name),
            ["push", var name, var text] => world => Push(world, name, text, link: null),
            ["push", var name, var text, var link] => world => Push(world, name, text, link),
            ["notice", var name, var text] => world => Notify(world, name, text, link: ""),
            ["notice", var name, var text, var link] => world => Notify(world, name, text, link),
            ["message", var name, var subject] => world => Mail(world, name, subject, body: ""),
            ["message", var name, var subject, var body] => world => Mail(world, name, subject, body),
            ["staff", var name] => world => Hire(MemberNamed(world, name)),
            ["mail"] => ReadMail,
            ["recap", var name] => world => Recap(MemberNamed(world, name)),
            ["streak", var name, var hours] when Count(hours) is { } ago => world => MoveLastWorkout(world, name, ago),
            ["passes", var name, var count] when Count(count) is { } passes => world => SetPasses(world, name, passes),
            ["invitee", var name] => world => GymInvites.SignUpInvitee(world, MemberNamed(world, name)),
            ["milestone", var name] => world => GymInvites.ReachMilestone(world, MemberNamed(world, name)),
            ["award", var name, var gems] when Count(gems) is { } count => world => GymInvites.Award(world, MemberNamed(world, name), count),
            ["onboarding", var name, var state] when Count(state) is { } at => world => Train(world, name, at),
            _ => null,
        };

        // Help and reset have no arm above, so both must be handled before the test for null,
        // which would report them as misuse.
        if (args is ["--help"] or ["-h"] or ["help"])
        {
            return Report(output, Usage, Success);
        }

        if (args is ["reset"] or ["reset", "--yes"])
        {
            // A second word can only be "--yes" here, and it skips the question.
            return args.Length > 1 || Confirm(input, output)
                ? Reset(dataFolder, clock, output)
                : Report(output, "Nothing was changed.", Failure);
        }

        if (command is null)
        {
            return Report(output, args.Length == 0 ? Usage : Mistake(args), Misuse);
        }

        try
        {
            var folder = new ServerFolder(dataFolder, output.WriteLine);
            using var database = DemoWorld.Open(folder, clock, output.WriteLine);
            // The lead is stored with the database, so it can be set only once that is open, and
            // it must be set before the command reads the time.
            if (clock is WorldClock beside)
            {
                beside.Lead = database.ClockLead();
            }

            var done = database.Transact(world =>
            {
                // Set before the command runs, so that the changes it makes carry the whole
                // command line as their cause, which "gym ledger" prints at the end of each line.
                world.Ledger.Cause = string.Join(' ', ["gym", .. args]);
                return command(world);
            });
            // The signal waits until the transaction has ended, so that whoever reacts to it can
            // find the new notification. A refused push throws before this point and signals
            // nothing.
            if (args is ["push", ..])
            {
                folder.SignalPush();
            }

            return Report(output, done, Success);
        }
        catch (RefusalException refusal)
        {
            return Report(output, refusal.Message, Failure);
        }
    }

    private static string LedgerOf(World world, string name)
    {
        var member = MemberNamed(world, name);
        var lines = Ledger.Of(world.Sql, member.Id);
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            // A line that records no balance leaves this column blank. With one, a gain of 50 that
            // brings the balance to 120 prints as "+50 = 120".
            var after = line.After is { } held ? FormattableString.Invariant($" = {held}") : "";
            text.AppendLine(FormattableString.Invariant(
                $"{line.Request,7} {line.At:yyyy-MM-dd HH:mm:ss} {line.What,-22} {line.Change,+8:+#;-#;0}{after,-10}  {line.Cause}{(line.Payment is { } paid ? $" [{paid}]" : "")}"));
        }

        // Findings are only printed here, and the command still succeeds. The two checks of team
        // posts against payments are made by AuditOf alone.
        var findings = Ledger.Audit(world.Sql, lines, member);
        text.Append(findings.Count == 0 ? "audit: clean" : string.Join(Environment.NewLine, findings.Select(finding => "audit: " + finding)));
        return text.ToString();
    }

    /// <summary>Refuses, so that the command fails, when the member's ledger shows a fault.</summary>
    private static string AuditOf(World world, string name)
    {
        var member = MemberNamed(world, name);
        // Three sources are joined: the ledger's own audit, posts that list a claim without a
        // payment, and payments without a listed claim. The last two look at the same pair of
        // records from opposite sides, since either can exist without the other.
        List<string> findings =
        [
            .. Ledger.Audit(world.Sql, Ledger.Of(world.Sql, member.Id), member), .. ClaimsWithoutTheirGrant(world, member),
            .. GrantsWithoutTheirClaim(world, member),
        ];
        return findings.Count == 0 ? "clean" : throw new RefusalException(string.Join(Environment.NewLine, findings));
    }

    /// <summary>The team's posts that list the member as having claimed their care points, which never paid her.</summary>
    private static IEnumerable<string> ClaimsWithoutTheirGrant(World world, Member member) =>
        from message in member.TeamId is { Length: > 0 } team ? world.Social.MessagesOf(team) : []
        where message.CarePointsReward > 0 && message.ClaimedUserIds.Contains(member.Id)
            && !member.PaymentsTaken.Contains(CurrencyHandlers.PostPayment(message.Id))
        select $"the team post {message.Id} records her claim of {message.CarePointsReward} care points, which were never paid to her";

    /// <summary>
    /// The team posts that paid the member their care points without listing her among their claimants: a post pays only
    /// a member of its team, and lists her in the same step, so such a payment went to someone the post was not for.
    /// </summary>
    private static IEnumerable<string> GrantsWithoutTheirClaim(World world, Member member) =>
        from payment in member.PaymentsTaken
        let post = payment.StartsWith(CurrencyHandlers.PostPayment(""), StringComparison.Ordinal) ? payment[CurrencyHandlers.PostPayment("").Length..] : null
        where post is not null && world.Social.FindMessage(post)?.ClaimedUserIds.Contains(member.Id) != true
        select $"the team post {post} paid her its care points without listing her claim: she was not on its team";

    private static int Report(TextWriter output, string text, int exitCode)
    {
        output.WriteLine(text);
        return exitCode;
    }

    /// <summary>
    /// What is wrong with a command that is not understood, named first, and then how that command is used; for a
    /// command that is not one, every command's use.
    /// </summary>
    private static string Mistake(string[] args)
    {
        // There must be at least one word; Run prints the whole usage itself when there is none.
        var (verb, given) = (args[0], args[1..]);
        // "usage: " is replaced by as many spaces, seven, so that the first command's line has the
        // same form and indent as the others and can be found in the same way.
        List<string> lines = [.. Usage.Split('\n').Select(line => line.TrimEnd().Replace("usage: ", "       ", StringComparison.Ordinal))];
        // The space after the verb makes it match as a whole word: "pass" does not find the line
        // of "gym passes".
        var first = lines.FindIndex(line => line.TrimStart().StartsWith($"gym {verb} ", StringComparison.Ordinal) || line.Trim() == $"gym {verb}");
        if (verb.StartsWith('-') || first < 0)
        {
            return $"gym: there is no command '{verb}'.\n{Usage}";
        }

        // A command's help is its own line and those below it, up to the next line that starts
        // with "gym ".
        var use = lines.Skip(first + 1).TakeWhile(line => !line.TrimStart().StartsWith("gym ", StringComparison.Ordinal)).Prepend(lines[first]);
        // These arms name the exact word that was rejected, by running the same parsers as Run.
        // Null leaves the general message about the command's form to be used below.
        var what = verb switch
        {
            "workout" when given.Length > 1 => WorkoutAsked(given[1..]).Mistake,
            "streak" or "passes" or "award" or "onboarding" when given.Length == 2 && Count(given[1]) is null =>
                $"'{given[1]}' is not a whole number of 0 or more",
            _ => null,
        };
        // Cuts the line at the first double space and drops the command's name: the line for
        // streak leaves "NAME HOURS". So "gym streak X" is told that it takes NAME HOURS, not 'X'.
        var takes = lines[first].Trim().Split("  ")[0][$"gym {verb}".Length..].Trim();
        what ??= given.Length == 0 ? $"it needs {takes}" : $"it takes {takes}, not '{string.Join(' ', given)}'";
        return $"gym {verb}: {what}.\nusage: {string.Join('\n', use).TrimStart()}";
    }

    /// <summary>A workout's options, or what is wrong with them.</summary>
    private sealed record WorkoutRequest(BattleResult Result, WorkoutOptions Options, string? Mistake = null);

    /// <summary>
    /// Reads the options from left to right and stops at the first mistake. Their order is free,
    /// and when an option that takes a value is repeated, the last one counts. No options at all
    /// give a plain win. Run accepts the result only if Mistake is null.
    /// </summary>
    private static WorkoutRequest WorkoutAsked(string[] options)
    {
        var (result, boss, raid, levelUps) = (BattleResult.Win, false, false, Array.Empty<string>());
        for (var index = 0; index < options.Length; index++)
        {
            var next = options.ElementAtOrDefault(index + 1);
            switch (options[index])
            {
                // Moving the index here, on top of the loop's own step, passes over the value: for
                // "--result loss --boss" the next word looked at is "--boss". The case without a
                // guard must come after this one, as it catches a missing or unknown value.
                case "--result" when next is not null && ResultNamed(next) is { } named:
                    (result, index) = (named, index + 1);
                    break;
                case "--result":
                    return Wrong(next is null ? "--result needs win, loss or tie" : $"--result is win, loss or tie, not '{next}'");
                case "--boss":
                    boss = true;
                    break;
                case "--raid":
                    raid = true;
                    break;
                // Takes its value as "--result" does, and also needs an unguarded case after it
                // for a list that is missing or not accepted.
                case "--level-up" when next is not null && AttacksNamed(next) is { } attacks:
                    (levelUps, index) = (attacks, index + 1);
                    break;
                case "--level-up":
                    return Wrong(next is null
                        ? "--level-up needs exercise cards, as DA01,DA02"
                        : $"--level-up takes exercise cards, as DA01,DA02, and '{next}' names one that is not");
                case var unknown:
                    return Wrong($"'{unknown}' is not one of its options");
            }
        }

        return new(result, new WorkoutOptions(boss, raid, levelUps));

        // The result and options read so far are filled in only because the record needs them; the
        // mistake keeps them from being used.
        WorkoutRequest Wrong(string mistake) => new(result, new WorkoutOptions(boss, raid, levelUps), mistake);
    }

    private static string[]? AttacksNamed(string list)
    {
        var codes = list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // One unknown code rejects the whole list, and so does a list with no codes in it, such as
        // ",". Spaces around a code are dropped, but its letters must match in case.
        return codes.Length > 0 && codes.All(code => Exercise.Attacks.Any(attack => attack.ShortCode == code)) ? codes : null;
    }

    private static BattleResult? ResultNamed(string word) => word switch
    {
        "win" => BattleResult.Win,
        "loss" => BattleResult.Loss,
        "tie" => BattleResult.Tie,
        _ => null,
    };

    /// <summary>
    /// NumberStyles.None allows digits alone, so "-3", "+3", " 3" and "1,000" all give null, as
    /// does a number too large for an int. Callers can therefore rely on a value of zero or more.
    /// </summary>
    private static int? Count(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : null;

    private static string MoveLastWorkout(World world, string name, int hoursAgo)
    {
        var member = MemberNamed(world, name);
        // Only an existing workout can be moved. Without this test the command would invent a last
        // workout for a member who never had one.
        RefusalException.Unless(member.Streak.LastWorkout is not null, $"{member.UserName} has not worked out yet.");
        member.Streak.LastWorkout = world.Now.AddHours(-hoursAgo);
        // Prints the streak's length as it counts at this moment beside the stored length, so that
        // the effect of the move shows at once.
        return FormattableString.Invariant(
            $"{member.UserName} last worked out {hoursAgo} hours ago: streak {member.Streak.LengthAt(world.Now)} of {member.Streak.Length}.");
    }

    private static string SetPasses(World world, string name, int passes)
    {
        var member = MemberNamed(world, name);
        // Replaces the number of passes and does not add to it, so zero takes them all away.
        member.Streak.Passes = passes;
        return FormattableString.Invariant($"{member.UserName} holds {passes} streak passes.");
    }

    /// <summary>
    /// Commands look members up through here, so that an unknown name becomes a refusal and a
    /// failure code instead of a null further on.
    /// </summary>
    private static Member MemberNamed(World world, string name) =>
        world.Members.FindByName(name) ?? throw RefusalException.Unknown("member", name);

    private static string Recap(Member member)
    {
        SeasonRecap.MakeDue(member);
        return $"{member.UserName} gets the last season's recap at the next log-in.";
    }

    private static string Hire(Member member)
    {
        member.IsStaff = true;
        return $"{member.UserName} is staff now.";
    }

    /// <summary>
    /// The VR game's training played up to a state: each state is one training workout further, and each counts as a
    /// workout does (the sessions, the quests that count battles, the streak, the chest), as the game's own training
    /// leaves the member.
    /// </summary>
    private static string Train(World world, string name, int state)
    {
        var member = MemberNamed(world, name);
        // The number is worked out once, before the loop, because the workouts themselves move the
        // member's state on. Zero is possible, and then nothing is played.
        var workouts = Onboarding.WorkoutsTo(member, state);
        for (var i = 0; i < workouts; i++)
        {
            // Runs the full workout command for its effects on the member and the team; its text
            // is dropped in favour of the one summary below.
            WorkOut(world, name, BattleResult.Win, new WorkoutOptions());
        }

        return FormattableString.Invariant(
            $"{member.UserName} played {workouts} training workout{(workouts == 1 ? "" : "s")} and is at onboarding state {state}.");
    }

    private static string WorkOut(World world, string name, BattleResult result, WorkoutOptions options)
    {
        var member = MemberNamed(world, name);
        // The play must come first: it returns the workout that the raid step shares, and the
        // standing below is read after it, so that the printed trophies, league and arena include
        // this workout.
        var workout = Arena.Play(world, member, result, world.Now, options);
        TeamCare.Share(world, member, world.Now);
        RaidBattles.Share(world, workout);
        var (own, challenger, standing) = (workout.Member, workout.Challenger, Standing.Of(member));
        // During the onboarding the report gives the training state in place of trophies, league
        // and arena.
        var place = Onboarding.IsRunning(member)
            ? FormattableString.Invariant($"Onboarding state {member.OnboardingState}")
            : FormattableString.Invariant($"{member.Trophies:N0} trophies (league {standing.League}, arena {standing.Arena})");

        return FormattableString.Invariant($"""
            {result} for {member.UserName}: {own.Score:N0} to {challenger.Score:N0} against {challenger.Name}.
            {place}, streak {member.Streak.Length}. Chest waiting: {member.WorkoutChest}.{Extras(workout)}
            """);
    }

    private static string Extras(Workout workout)
    {
        // Each part starts with a space, as it is set straight after the sentence about the chest,
        // and a part with nothing to tell is empty. A full result reads " Levelled up: DA01 to
        // level 4. Raid battle 2: +30 points."
        var levels = workout.NewLevels.Select(level => FormattableString.Invariant($"{level.Key} to level {level.Value}"));
        var raid = workout.Raid is { } battle
            ? FormattableString.Invariant($" Raid battle {battle.Battle}: {battle.PointsDelta:+0;-0;0} points.")
            : "";
        return (workout.NewLevels.Count > 0 ? $" Levelled up: {string.Join(", ", levels)}." : "") + raid;
    }

    /// <summary>The stored state, and after it the figures that follow from that state.</summary>
    private static string Show(World world, string name)
    {
        var member = MemberNamed(world, name);
        var standing = Standing.Of(member);
        // The member is written out and read back with the store's own format, which gives a
        // separate object. The figures added below go into that copy and leave the member as it
        // was.
        var state = Json.Restore<JObject>(Json.Store(member));
        state["league"] = standing.League;
        state["arena"] = standing.Arena;
        state["heroLevel"] = member.HeroLevel();
        state["currentStreak"] = member.Streak.LengthAt(world.Now);
        state["lifetimeXp"] = Track.LifetimeXp.ProgressOf(member, world.Now).Value;
        state["seasonXp"] = Track.SeasonXp.ProgressOf(member, world.Now).Value;
        state["team"] = TeamShown(world, member);
        state["gymSeasonRaidPoints"] = GymSeasonRaidPoints(world, member);
        state["measurements"] = new JArray(world.Measurements.Of(member.Id).Select(record => JObject.FromObject(record.Listed())));
        state["lastTimestampChatOpened"] = member.Preferences.teamChatSettings?.GetValueOrDefault("lastTimestampChatOpened") ?? "";
        var unread = ChatUnread(world, member);
        state["chatUnread"] = unread.Count;
        // The times are given in Unix milliseconds, the unit in which the time of the last opening
        // is stored, so the two can be compared directly.
        state["chatUnreadAt"] = new JArray(unread.Select(at => at.ToUnixTimeMilliseconds()));
        // For a member without any workout the list is empty, the pattern fails, and the output
        // has no "lastWorkout" member at all. When there is one, a missing raid or survey is
        // written as null.
        if (world.Workouts.Latest(member, 1) is [var last])
        {
            state["lastWorkout"] = new JObject
            {
                ["id"] = last.Id,
                ["challenger"] = last.Challenger.Name,
                ["trophies"] = new JObject
                {
                    ["member"] = new JObject { ["before"] = last.Member.TrophiesBefore, ["after"] = last.Member.TrophiesAfter },
                    ["challenger"] = new JObject { ["before"] = last.Challenger.TrophiesBefore, ["after"] = last.Challenger.TrophiesAfter },
                },
                ["deployed"] = new JObject { ["member"] = last.Member.Deployed, ["challenger"] = last.Challenger.Deployed },
                ["punchesAndSlices"] = WorkoutViews.Slices(last),
                ["raid"] = last.Raid is { } raid
                    ? new JObject
                    {
                        ["season"] = raid.Season,
                        ["month"] = raid.Month,
                        ["battle"] = raid.Battle,
                        ["points"] = raid.Points,
                        ["pointsDelta"] = raid.PointsDelta,
                    }
                    : null,
                ["survey"] = last.Survey is { } survey
                    ? new JObject { ["overallRating"] = survey.OverallRating, ["responses"] = new JArray(survey.Responses) }
                    : null,
            };
        }
        return state.ToString(Formatting.Indented);
    }

    /// <summary>
    /// When each team chat message that the member has not seen was written, oldest first: those of others since she
    /// last opened it, or all of theirs when she never did (or the time stored is no time).
    /// </summary>
    private static List<DateTimeOffset> ChatUnread(World world, Member member)
    {
        if (world.Teams.Find(member.TeamId) is not { } team)
        {
            return [];
        }

        // A member's own message is never news to him, whether or not he has opened the chat.
        var messages = world.Social.MessagesOf(team.Id).Where(message => message.UserId != member.Id);
        // The stamp is text that holds Unix milliseconds. Missing settings, a missing key and text
        // that is no number all fail to parse, which leaves all the messages of others as unread.
        // A message written exactly at the stamp counts as read, since the comparison is strict.
        var stamp = member.Preferences.teamChatSettings?.GetValueOrDefault("lastTimestampChatOpened");
        return [.. (long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var milliseconds)
                ? messages.Where(message => message.At > DateTimeOffset.FromUnixTimeMilliseconds(milliseconds))
                : messages)
            .Select(message => message.At).Order()];
    }

    /// <summary>
    /// The season's raid points of all the teams of the member's gym, as her season page's gym goal adds them up from
    /// that gym's board; none when the board lists no location for her gym.
    /// </summary>
    private static int? GymSeasonRaidPoints(World world, Member member)
    {
        var season = GymCalendar.SeasonNumber(world.Now);
        // Null and zero differ here: zero means a listed gym whose teams have no raid points this
        // season, null a gym that the board does not list.
        return TeamRankings.ListsGym(member.Gym)
            ? world.Teams.All().Where(team => team.Gym == member.Gym).Sum(team => team.SeasonRaidPoints(season))
            : null;
    }

    /// <summary>The member's team as its captain sees it, and the member's own request and invitations.</summary>
    private static JObject TeamShown(World world, Member member)
    {
        string NameOf(string id) => world.Members.Get(id).UserName;
        // Requests and invitations are stored with the teams and not with the member, so all teams
        // have to be searched. This part is filled in even for a member who is on no team.
        var teams = world.Teams.All();
        var shown = new JObject
        {
            ["request"] = teams.Find(team => team.Requests.ContainsKey(member.Id))?.Name,
            ["invitations"] = new JArray(teams.Where(team => team.Invitations.ContainsKey(member.Id)).Select(team => team.Name)),
        };
        if (teams.Find(team => team.Id == member.TeamId) is { } own)
        {
            // One season number serves all the figures below, so that they speak of the same
            // season.
            var season = GymCalendar.SeasonNumber(world.Now);
            shown["id"] = own.Id;
            shown["name"] = own.Name;
            shown["description"] = own.Description;
            shown["gym"] = own.Gym;
            shown["badge"] = own.Badge.ToString(CultureInfo.InvariantCulture);
            shown["captain"] = NameOf(own.CaptainId);
            shown["members"] = new JArray(own.Members.Keys.Select(NameOf));
            shown["requests"] = new JArray(own.Requests.Keys.Select(NameOf));
            shown["requested at"] = new JObject(own.Requests.Select(request =>
                new JProperty(NameOf(request.Key), request.Value.ToString("O", CultureInfo.InvariantCulture))));
            shown["invitations sent"] = new JArray(own.Invitations.Keys.Select(NameOf));
            shown["seasonRaidPoints"] = own.SeasonRaidPoints(season);
            // The place on the season's board of all gyms, as the app's team screens and home count it; none without points.
            var ranked = TeamRankings.InOrder(teams.Where(team => team.SeasonRaidPoints(season) > 0), team => team.SeasonRaidPoints(season));
            // The index counts from zero, so the third row is place 3 by adding one. A team
            // without points was left out of the ranking, gives -1, and gets null.
            shown["seasonRank"] = ranked.FindIndex(row => row.Team.Id == own.Id) is >= 0 and var place ? place + 1 : null;
            // A member with no entry at all and a member with none for this season both give 0.
            shown["memberSeasonRaidPoints"] = own.RaidPoints.GetValueOrDefault(member.Id)?.GetValueOrDefault(season) ?? 0;
            // The highest points among the member's raid workouts for this team in this season.
            // Max throws on an empty sequence of numbers, so DefaultIfEmpty supplies a 0 for a
            // member who has fought no raid.
            shown["memberSeasonChallengerReached"] = world.Workouts.Raids(member.Id, own.Id)
                .Where(workout => workout.Raid!.Season == season).Select(workout => workout.Raid!.Points).DefaultIfEmpty(0).Max();
            shown["quests"] = JArray.FromObject(TeamQuests.ViewsOf([.. own.Members.Keys.Select(world.Members.Get)], world.Now));
            // Adds the points that each battle of the current month changed, where the figure for
            // the season above takes the highest total reached. A sum over nothing is 0, so it
            // needs no default.
            shown["memberMonthRaidPoints"] = world.Workouts.Raids(member.Id, own.Id)
                .Where(workout => workout.Raid!.Season == season && workout.Raid.Month == RaidBattles.MonthOfSeason(world.Now))
                .Sum(workout => workout.Raid!.PointsDelta);
            shown["totalRaidPoints"] = own.TotalRaidPoints();
            shown["boostTokens"] = own.BoostTokens.GetValueOrDefault(season);
            shown["boostTokensBoughtNotAdded"] = own.BoostTokensBought;
        }

        return shown;
    }

    private static string Chat(World world, string name, string text)
    {
        var member = MemberNamed(world, name);
        // Posts through the social app's own method, with the text passed through Bounded first.
        SocialAppDoor.PostToTeam(world, member, SocialAppDoor.Bounded(text));
        return $"{member.UserName} wrote in the team chat.";
    }

    private static string Leave(World world, string name)
    {
        var member = MemberNamed(world, name);
        // The team is fetched before the member leaves, since its name is needed for the report
        // afterwards. A member without a team is refused here, before anything is changed.
        var team = world.Teams.Find(member.TeamId) ?? throw new RefusalException($"{member.UserName} is on no team.");
        Membership.Leave(world, member, newCaptainId: null);
        return $"{member.UserName} left {team.Name}.";
    }

    /// <summary>
    /// The name is compared without regard to case or to spaces around it, so " red team" finds
    /// "Red Team". No match is a refusal.
    /// </summary>
    private static Team TeamNamed(World world, string name) =>
        world.Teams.All().Find(team => string.Equals(team.Name, name.Trim(), StringComparison.OrdinalIgnoreCase))
        ?? throw RefusalException.Unknown("team", name);

    private static string AskToJoin(World world, string name, string teamName)
    {
        var (member, team) = (MemberNamed(world, name), TeamNamed(world, teamName));
        Membership.Ask(world, member, team);
        return $"{member.UserName} asked to join {team.Name}.";
    }

    private static string Invite(World world, string teamName, string name)
    {
        var (team, member) = (TeamNamed(world, teamName), MemberNamed(world, name));
        // The command line has no user of its own, so the team's captain is passed as the one who
        // invites.
        Membership.Invite(world, world.Members.Get(team.CaptainId), team, member);
        return $"{team.Name} invited {member.UserName}.";
    }

    /// <summary>As the captain does from another phone: the app that shows the request hears it only by reading again.</summary>
    private static string Accept(World world, string teamName, string name)
    {
        var (team, member) = (TeamNamed(world, teamName), MemberNamed(world, name));
        Membership.Answer(world, world.Members.Get(team.CaptainId), team, member, accept: true);
        return $"{team.Name} took in {member.UserName}.";
    }

    private static string Push(World world, string name, string text, string? link)
    {
        // As the app reads a push link: by the keyword at its start.
        string[] keywords = ["post", "teamchat", "team", "user=", "gemPage", "quests", "userInbox"];
        // Only the start of the link is tested, and case counts: "post=12" passes through "post"
        // and "quests=weekly" through "quests", while "Team=3" is refused. Whether the post or
        // team exists is not looked at here. The test comes before the member is looked up, so a
        // bad link is reported first.
        if (link is not null && !keywords.Any(keyword => link.StartsWith(keyword, StringComparison.Ordinal)))
        {
            throw new RefusalException(
                $"\"{link}\" names no screen. A push link is one of: post=ID, teamchat=ID, team=ID, user=ID, gemPage, "
                + "quests, quests=weekly, quests=monthly, userInbox.");
        }

        var member = MemberNamed(world, name);
        Pushes.Send(world, member, text, link);
        return $"Sent to {member.UserName}.";
    }

    /// <summary>From a teammate, with that member's picture; from the gym for a member without a team.</summary>
    private static string Notify(World world, string name, string text, string link)
    {
        var member = MemberNamed(world, name);
        // Takes the first other member in the team's list. Someone alone in a team has no teammate
        // either, and then the source is empty, as it is for a member without a team.
        var teammate = world.Teams.Find(member.TeamId)?.Members.Keys.FirstOrDefault(id => id != member.Id);
        Tray.Add(member, new Notice(world.Now, text, link, Viewed: false, SourceUserId: teammate ?? ""));
        return $"Noticed to {member.UserName}.";
    }

    private static string Mail(World world, string name, string subject, string body)
    {
        var member = MemberNamed(world, name);
        // Markup replaces each opening bracket, which is enough to break up a tag: "<b>" is sent
        // as "<lt>b>".
        Inbox.Send(world, member, "Corvane", subject, Markup(body));
        return $"In {member.UserName}'s inbox.";
    }

    /// <summary>The app reads label markup, so a letter typed at the command line shows its angle brackets as typed.</summary>
    private static string Markup(string text) => text.Replace("<", "<lt>", StringComparison.Ordinal);

    private static string ReadMail(World world)
    {
        // Each letter ends with a line break and the join adds another, so a blank line parts one
        // letter from the next.
        var letters = Outbox.Read(world).ConvertAll(mail =>
            FormattableString.Invariant($"To: {mail.To}\nDate: {mail.SentAt:u}\nSubject: {mail.Subject}\n\n{mail.Text}\n"));
        return letters.Count > 0 ? string.Join("\n", letters) : "The outbox is empty.";
    }

    private static bool Confirm(TextReader input, TextWriter output)
    {
        output.Write("Erase every member's progress and the app's stored log-in? [y/N] ");
        // The question does not end in a line break, so a buffered writer could hold it back while
        // ReadLine already waits.
        output.Flush();
        // Anything but "y" or "yes", in either case, means no. So do an empty line and the end of
        // the input, which makes a script without an answer change nothing.
        return input.ReadLine()?.Trim().ToLowerInvariant() is "y" or "yes";
    }

    /// <summary>The app's files go too, or it would upload the old world's cards into the new one.</summary>
    private static int Reset(string dataFolder, TimeProvider clock, TextWriter output)
    {
        // The database is opened only to be seeded again and is disposed of at once, so it is
        // closed before the app's files are deleted.
        DemoWorld.Open(new ServerFolder(dataFolder, output.WriteLine), clock, output.WriteLine, reseed: true).Dispose();

        var appFolder = Path.Combine(dataFolder, "app");
        // The folder may not exist, and deleting a missing one would throw after the world has
        // already been seeded again.
        if (Directory.Exists(appFolder))
        {
            Directory.Delete(appFolder, recursive: true);
        }

        return Report(
            output, "The gym is as new. If the app is open, start it again: until then it shows the old one.", Success);
    }
}
