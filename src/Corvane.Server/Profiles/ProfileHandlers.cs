namespace Corvane.Server;

/// <summary>Reading the profile, and writing the members of it that the app may write.</summary>
internal static class ProfileHandlers
{
    private const string NewValue = "newValue";
    private const int MaxStreakPasses = 3;
    private const string StreakPassCode = "SP001";
    private const float MaxHeightInches = 120;
    private const float MaxWeightPounds = 1500;

    // The goal is a title of the questionnaire's wheel, and a preference a short word or version.
    private const int MaxGoalLength = 32;
    private const int MaxPreferenceLength = 64;
    private const string LastChatOpening = "lastTimestampChatOpened";

    // The preferences are stored whole: the switches and chat settings are one entry a kind of notice or a channel.
    private const int MaxPreferenceMembers = 64;

    /// <summary>The names that a wanted field may match in the team's part of the profile.</summary>
    private static readonly string[] TeamNames =
        [nameof(UserProfile.userTeamDetails), .. JObject.FromObject(new UserTeamDetails()).Properties().Select(member => member.Name)];

    [Action("getStartingUserData")]
    public static object GetProfile(Call call) => new { userProfile = ProfileView.Of(call.Player, call.World) };

    [Action("getUserProfile")]
    public static object GetProfileFields(Call call)
    {
        var wanted = call.Body.Has("fields") ? call.Body.Texts("fields").ToHashSet(StringComparer.OrdinalIgnoreCase) : null;
        var profile = JObject.FromObject(ProfileView.Of(call.Player, call.World, withTeam: wanted?.Overlaps(TeamNames) != false));
        if (wanted is not null)
        {
            profile = new JObject(profile.Properties().Where(member => Holds(member, wanted)));
        }

        return new { playerName = call.Player.UserName, userProfile = profile };
    }

    [Action("updateUserProfileFieldByPartialPath")]
    public static object UpdateField(Call call)
    {
        var (member, body) = (call.Player, call.Body);
        switch (body.Text("partialPath"))
        {
            case "playerPrefs":
                var held = member.Preferences.teamChatSettings;
                member.Preferences = body.Record<PlayerPreferences>(NewValue, MaxPreferenceLength, MaxPreferenceMembers);
                member.Preferences.teamChatSettings = LaterOpening(held, member.Preferences.teamChatSettings);
                break;
            case "publicProfile":
                member.Preferences.publicProfile = body.Record<PublicProfile>(NewValue, MaxPreferenceLength, MaxPreferenceMembers);
                break;
            case "notifications":
                var switches = body.Bounded(NewValue, MaxPreferenceLength, MaxPreferenceMembers);
                member.Preferences.notifications = switches.Names.ToDictionary(name => name, switches.Flag);
                break;
            case "streakDetails":
                member.Streak.TakePassRecord(body.Record<StreakDetails>(NewValue), call.Now);
                break;
            case "teamChatSettings":
                member.Preferences.teamChatSettings = LaterOpening(member.Preferences.teamChatSettings, ChatSettings(body.Nested(NewValue)));
                break;
            case "timeStampTeamRewardFragments":
                member.TeamFragmentsSeen = SeenTime(body, call.World, member);
                break;
            case "powerUpInventory":
                PowerUps.Replace(member, body.NestedList(NewValue));
                break;
            case "streakPasses":
                StreakPasses(call.World, member, body.Whole(NewValue));
                break;
            case "teamBoxNotifications":
                KeepTeamBoxNotifications(member, body.NestedList(NewValue));
                break;
            case var path:
                throw RefusalException.Unknown("profile field", path);
        }

        return true;
    }

    /// <summary>
    /// The time of the newest teammate raid shown: decimal Unix seconds, not in the future. The time is a raid's own,
    /// as it was stamped when it was fought, so a raid the team holds bounds it as well as the clock does: a world whose
    /// clock was set back past a raid still takes that raid as seen.
    /// </summary>
    private static long SeenTime(Fields body, World world, Member member)
    {
        var text = body.Text(NewValue, MaxPreferenceLength);
        var newest = member.TeamId is { } team ? world.Workouts.NewestRaidEnd(team) : null;
        var latest = Math.Max(world.Now.ToUnixTimeSeconds(), newest?.ToUnixTimeSeconds() ?? 0);
        RefusalException.Unless(
            long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && seconds <= latest,
            "The time seen is a number of seconds, not in the future.");
        return seconds;
    }

    /// <summary>
    /// The store sells one pass at a time, up to the most a member may hold, taking its price with it; a count already
    /// held is answered as done, so that a request sent again does not sell a second pass; a lower count gives passes back.
    /// </summary>
    private static void StreakPasses(World world, Member member, int count)
    {
        var streak = member.Streak;
        if (count <= streak.Passes)
        {
            RefusalException.Unless(count >= 0, "A count of passes is not negative.");
            streak.Passes = count;
            return;
        }

        RefusalException.Unless(count == streak.Passes + 1 && count <= MaxStreakPasses, "One pass at a time, up to three.");
        StoreLists.Sell(world, member, StreakPassCode, StoreLists.StreakPasses, owned: streak.Passes);
        streak.Passes = count;
    }

    /// <summary>The app writes back the notices it has not shown yet: it may only drop some, never add one.</summary>
    private static void KeepTeamBoxNotifications(Member member, List<Fields> kept)
    {
        var remaining = kept.Select(entry => (entry.TextOrEmpty("awardingplayerID"), entry.Has("cost") ? entry.Whole("cost") : 0)).ToList();
        member.TeamBoxNotifications = [.. member.TeamBoxNotifications.Where(notice =>
            remaining.Remove((notice.awardingplayerID ?? "", notice.cost)))];
    }

    /// <summary>The team chat's settings: the time of last opening, as decimal Unix milliseconds or empty.</summary>
    private static Dictionary<string, string> ChatSettings(Fields settings)
    {
        var kept = new Dictionary<string, string>();
        foreach (var name in settings.Names)
        {
            RefusalException.Unless(name == LastChatOpening, $"There is no team chat setting {Fields.Quote(name)}.");
            var value = settings.TextOrEmpty(name, MaxPreferenceLength);
            RefusalException.Unless(value.Length == 0 || long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _),
                "The time of last opening is a number of milliseconds.");
            kept[name] = value;
        }

        return kept;
    }

    /// <summary>
    /// The settings sent, with the later of the two openings of the chat: the settings go up whole, and a copy read
    /// before the latest opening landed, or a page that marks an older message as seen, would otherwise take the opening
    /// back, and what she has read would count as unread again.
    /// </summary>
    private static Dictionary<string, string>? LaterOpening(Dictionary<string, string>? held, Dictionary<string, string>? sent)
    {
        if (!long.TryParse(held?.GetValueOrDefault(LastChatOpening), NumberStyles.None, CultureInfo.InvariantCulture, out var kept))
        {
            return sent;
        }

        if (!long.TryParse(sent?.GetValueOrDefault(LastChatOpening), NumberStyles.None, CultureInfo.InvariantCulture, out var opened)
            || opened < kept)
        {
            sent = new Dictionary<string, string>(sent ?? []) { [LastChatOpening] = held![LastChatOpening] };
        }

        return sent;
    }

    [Event("UpdatePlayerPrefs")]
    public static object UpdatePreferences(Call call)
    {
        var (preferences, changes) = (call.Player.Preferences, call.Body.NestedInText("newPrefs"));
        foreach (var name in changes.Names)
        {
            var value = changes.TextOrEmpty(name, MaxPreferenceLength);
            _ = name switch
            {
                "avatarType" => preferences.avatarType = value,
                "Gender" => preferences.Gender = value,
                "areVideosPublic" => preferences.areVideosPublic = value,
                PlayerPreferences.kMobileAppVersionKey => preferences.mobileAppVersion = value,
                PlayerPreferences.kMobileAppOSKey => preferences.mobileAppOS = value,
                _ => throw RefusalException.Unknown("preference", name),
            };
        }

        return Call.Done;
    }

    [Event("UpdatePlayerDetails")]
    public static object UpdateDetails(Call call)
    {
        var (member, details) = (call.Player, call.Body.Nested("playerDetails"));
        foreach (var name in details.Names)
        {
            switch (name)
            {
                case "MainGoal":
                    member.MainGoal = details.Text(name, MaxGoalLength);
                    break;
                case "Height":
                    member.HeightInches = Measure(details, name, MaxHeightInches);
                    break;
                case "Weight":
                    member.WeightPounds = Measure(details, name, MaxWeightPounds);
                    break;
                default:
                    throw RefusalException.Unknown("player detail", name);
            }
        }

        return Call.Done;
    }

    /// <summary>The developer options send the whole profile to move a member's league; nothing else is taken from it.</summary>
    [Event("UpdateUserProfile")]
    public static object MoveLeague(Call call)
    {
        var league = call.Body.NestedInText("profile").Nested("leagueDetails");
        call.Player.Trophies = Standing.TotalTrophies(league.Whole("currentLeague"), league.Whole("trophiesInLeague"));
        return ProfileView.Of(call.Player, call.World);
    }

    /// <summary>A member who has not used the app yet has no "Success" member.</summary>
    [Event("GetAppProfile")]
    public static object GetAppProfile(Call call) =>
        call.Player.AppProfile is { } profile ? new { Success = profile } : new JObject();

    [Event("UpdateAppProfile")]
    public static object UpdateAppProfile(Call call) => call.Player.AppProfile = call.Body.NestedInText("newAppProfile").Json;

    /// <summary>A field is also found by the name of one of its own members, such as "currentLeague".</summary>
    private static bool Holds(JProperty member, HashSet<string> names) =>
        names.Contains(member.Name) || member.Value.Children<JProperty>().Any(inner => names.Contains(inner.Name));

    private static float Measure(Fields details, string name, float limit)
    {
        var value = details.NumberInText(name);
        RefusalException.Unless(value > 0 && value <= limit, $"{name} is out of range.");
        return (float)value;
    }
}
