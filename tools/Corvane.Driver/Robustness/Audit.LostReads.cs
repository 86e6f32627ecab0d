using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// A read that a fault spoilt leaves its screen without what it asked for: the screen says that it loads or that it
// could not load, and reads again. An empty list, a zero, "no team" or a blank there says, as though it had been read,
// what the server contradicts.
public static partial class Audit
{
    /// <summary>
    /// By read, as faults aim at it, what a screen in sight shows as read when it is not: each finding names the screen,
    /// what it reads, and what the server holds there instead.
    /// </summary>
    private static readonly (string Read, string Of, Func<AppDriver, JObject, IEnumerable<string>> Shown)[] EmptyWhenLost =
    [
        ("TeamMethods 0", "her team", Of(NoTeamShown)),
        ("GetTeamQuests", "the team's quests", Of(NoQuestTokensShown)),
        ("GetTeamQuests", "the team's quests", Of(NoRaidBoostsShown)),
        ("GetTeamQuests", "the team's quests", Of(BlankRaidPointsShown)),
        ("GetTeamQuests", "the team's quests", QuestsKeptUnsaid),
        ("GetArenaRaidSessionDetails", "the raid week's boss", Of(BlankSeasonHeadingShown)),
        ("GetArenaRaidSessionDetails", "the raid week's boss", RaidFooterKeptUnsaid),
        ("GetArenaRaidSessionDetails", "the raid week's boss", NoRaidStandingShown),
        ("GetAllTeamTokenBoosts", "the month's boost track", Of(NoBoostLevelsShown)),
        ("GetAllTeamTokenBoosts", "the month's boost track", Of(BlankBoostsShown)),
        ("getTeamRaidPointsLeaderboardForMobileApp", "the team board", Of(TeamWithoutPointsShown)),
        ("GetInvitesAndGemEvents", "her invites", Of(NoInvitesShown)),
        ("getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", "a member's raid figures", Of(NoRaidLineShown)),
        ("getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", "a member's raid figures", Of(RaidOrderShown)),
        ("GetUserRewardTracks", "her reward tracks", Of(NoSeasonProgressShown)),
        ("GetPlayerChests", "her chests", Of(NoWorkoutChestShown)),
    ];

    /// <summary>An entry that looks at the screen and the server only.</summary>
    private static Func<AppDriver, JObject, IEnumerable<string>> Of(Func<JObject, IEnumerable<string>> shown) => (_, stored) => shown(stored);

    /// <summary>The reads that the screens are held to when one of them is lost.</summary>
    public static IEnumerable<string> ReadsHeldWhenLost => EmptyWhenLost.Select(each => each.Read).Distinct();

    /// <summary>
    /// Each empty or zero state in sight that rests on a read whose last sending was spoilt and that no whole answer has
    /// followed, where the server holds otherwise: the screen shows as read what it never had.
    /// </summary>
    public static IEnumerable<string> LostReadsShownAsRead(AppDriver app, JObject stored) =>
        from each in EmptyWhenLost
        where app.Network.Lost.IsLost(each.Read)
        from shown in each.Shown(app, stored)
        select $"{shown}, though the read of {each.Of} ({each.Read}) was lost and not answered since: "
            + "a read that was lost shows that it loads or could not be loaded, not an empty state, and figures kept from an earlier read say so";

    /// <summary>In sight, or on a page in sight that scrolls it into sight.</summary>
    private static bool InSight(SceneObject shown) =>
        shown.IsActiveInHierarchy && DrawOrder.AlphaOf(shown) > Faint
        && (Sight.IsInSight(shown) || (ScrollAround(shown) is { } scroll && Sight.IsInSight(scroll.Object)));

    private static IEnumerable<string> NoTeamShown(JObject stored)
    {
        if ((string?)stored["team"]?["name"] is not { } team)
        {
            yield break;
        }

        var name = Plain(team);
        foreach (var block in Scenes.FindAll<HomeScreenTitle_TeamSection>())
        {
            if (block.noTeamText is { } words && InSight(words.Object) && words.PlainText.Trim() == HomeScreenTitle_TeamSection.JoinText)
            {
                yield return $"home's team block reads \"{HomeScreenTitle_TeamSection.JoinText}\", where the server holds her on {name}";
            }
        }

        if (Sight.Shows(TeamChestJoinText))
        {
            yield return $"the Team Chest tile reads \"{TeamChestJoinText}\", where the server holds her on {name}";
        }

        if (TeamLeaderboardsView.Instance is { } ranks && InSight(ranks.Object) && Sight.CanPress("Create a Team"))
        {
            yield return $"Team Ranks offers \"Create a Team\", where the server holds her on {name}";
        }
    }

    /// <summary>The Team Chest tile's words to a member on no team.</summary>
    private const string TeamChestJoinText = "Join a team to earn team rewards";

    /// <summary>The boost tokens that the server's team quests have earned this month.</summary>
    private static int QuestTokensEarned(JObject stored) => stored["team"]?["quests"]?.Children<JObject>()
        .Sum(quest => (quest["tokenRewards"]?.Values<int>() ?? []).Take((int?)quest["triggerIndex"] ?? 0).Sum()) ?? 0;

    private static IEnumerable<string> NoQuestTokensShown(JObject stored)
    {
        var earned = QuestTokensEarned(stored);
        if (earned > 0 && SeasonViewController.Instance is { } season && InSight(season.leftPanel.textTeamBoostTokens.Object)
            && season.leftPanel.GetState() == SeasonView_FooterPanelLeft.enumFooterState.TeamBoostTokens
            && season.leftPanel.textTeamBoostTokens.PlainText.Trim().EndsWith(": 0", StringComparison.Ordinal))
        {
            yield return $"the season page reads \"{season.leftPanel.textTeamBoostTokens.PlainText.Trim()}\", "
                + $"where the server's team quests have earned {earned.ToString("N0", CultureInfo.InvariantCulture)}";
        }
    }

    private static readonly Regex NoneUnlocked = new(@"\bunlocked 0 levels of \d+ this month$", RegexOptions.CultureInvariant);

    /// <summary>The raid week's boosts counted from no quests: none unlocked, or the card that says so.</summary>
    private static IEnumerable<string> NoRaidBoostsShown(JObject stored)
    {
        var earned = QuestTokensEarned(stored);
        if (earned == 0)
        {
            yield break;
        }

        foreach (var section in Scenes.FindAll<BoostItemsSection>())
        {
            var line = section.unlockedTextObject;
            if (InSight(line.Object) && NoneUnlocked.IsMatch(line.PlainText.Trim()))
            {
                yield return $"the season page's boosts read \"{line.PlainText.Trim()}\", where the server's team quests have earned {earned.ToString("N0", CultureInfo.InvariantCulture)} tokens";
            }
            else if (InSight(section.fullLockedArenaRaidCard))
            {
                yield return $"the season page says no boost was unlocked for the raid, where the server's team quests have earned {earned.ToString("N0", CultureInfo.InvariantCulture)} tokens";
            }
        }
    }

    /// <summary>The raid points panel, which takes its figures from the team's record, left with headings over no figures.</summary>
    private static IEnumerable<string> BlankRaidPointsShown(JObject stored) =>
        from section in Scenes.FindAll<SeasonViewArenaWeekRaidPointsSection>()
        where InSight(section.textSeasonRaidPointsTeam.Object) && section.textSeasonRaidPointsTeam.PlainText.Trim().Length == 0
        select "the season page's raid points show their headings over no figures, where the server holds the team's raid points";

    /// <summary>The quest weeks' boosts with neither a card, the locked card, nor a line that they load: a blank gap.</summary>
    private static IEnumerable<string> BlankBoostsShown(JObject stored) =>
        from section in Scenes.FindAll<BoostItemsSection>()
        where InSight(section.titleObject) && section.Items.Count == 0 && !section.fullLockedCard.IsActiveInHierarchy
            && !InSight(section.unlockedTextObject.Object)
        select "the season page's Team Arena Boosts show nothing under their title, where the server's month has a boost track";

    /// <summary>
    /// The season page's figures of the team board, read as a team with no points: the raid rewards mark at 0, no rank,
    /// or a gym goal or the team's raid points left behind the server without a word.
    /// </summary>
    private static IEnumerable<string> TeamWithoutPointsShown(JObject stored)
    {
        if (stored["team"] is not JObject team || (string?)team["id"] is not { Length: > 0 } teamId
            || TeamHomeView.Instance?.teamDetails?.teamId != teamId)
        {
            yield break;
        }

        var points = (int?)team["seasonRaidPoints"] ?? 0;
        foreach (var bar in Scenes.FindAll<SeasonViewRewardsBar>().Where(bar => bar.type == SeasonViewRewardsBar.Type.Normal))
        {
            if (points > 0 && bar.tokenProgressBar.GetTick()?.textValue is { } mark && InSight(mark.Object)
                && Regex.Replace(mark.PlainText, @"[^\d]", "") == "0")
            {
                yield return $"the season raid rewards' mark reads 0, where the server holds the team at {points} raid points";
            }
        }

        foreach (var standing in Scenes.FindAll<SeasonViewTeamRaidPointAndRank>())
        {
            var read = standing.textRaidPointsThisWeekTeam.PlainText.Trim();
            if (InSight(standing.textRaidPointsThisWeekTeam.Object) && !standing.loadingSpinner.IsActiveInHierarchy
                && read != points.ToString(CultureInfo.InvariantCulture) && !InSight(standing.notReadAgainText.Object))
            {
                yield return $"the season page's team raid points read {read} with no word that they may be behind, where the server holds {points}";
            }
        }

        if (((int?)team["seasonRank"] ?? 0) is var rank and > 0 && TeamHomeView.Instance.seasonRankText is var words
            && InSight(words.Object) && words.PlainText.Trim() == "Not ranked yet this season")
        {
            yield return $"the team's page reads \"Not ranked yet this season\", where the server ranks the team {rank}";
        }

        var gym = (int?)stored["gymSeasonRaidPoints"];
        foreach (var goal in Scenes.FindAll<FullGymGoalView>())
        {
            if (gym is { } total && goal.initialized && !goal.animating && goal.totalRaidPoints != total && InSight(goal.currentValueText.Object)
                && !goal.rewardText.PlainText.Contains(FullGymGoalView.UnreadText, StringComparison.Ordinal))
            {
                yield return $"the gym goal reads {goal.totalRaidPoints.ToString("N0", CultureInfo.InvariantCulture)} with no word that it may be behind, "
                    + $"where the server's gym holds {total.ToString("N0", CultureInfo.InvariantCulture)}";
            }
        }
    }

    /// <summary>The members' pill naming an order by raid figures that some card could not read.</summary>
    private static IEnumerable<string> RaidOrderShown(JObject stored)
    {
        if (TeamMembersView.Instance is not { } members || !InSight(members.sortText.Object)
            || !new[] { TeamMembersView.SortMode.seasonRaidPoints, TeamMembersView.SortMode.challengerReached }
                .Any(mode => members.sortText.PlainText.Trim() == TeamMembersView.SortLabels[(int)mode]))
        {
            yield break;
        }

        if (members.Cards.Any(card => InSight(card.Object) && card.memberRaidStatsText.PlainText.Trim() == TeamMemberCard.RaidNotLoadedText))
        {
            yield return $"the members' pill reads \"{members.sortText.PlainText.Trim()}\" over cards whose raid points could not be read, "
                + "an order the list cannot show";
        }
    }

    private static IEnumerable<string> BlankSeasonHeadingShown(JObject stored)
    {
        if (SeasonViewController.Instance is { } season && season.headerText.Object.IsActiveInHierarchy
            && (Sight.IsInSight(season.headerText.Object) || (ScrollAround(season.headerText.Object) is { } scroll && Sight.IsInSight(scroll.Object)))
            && season.headerText.PlainText.Trim().Length == 0)
        {
            yield return "the season page shows a blank heading, where the server's calendar holds a week of the season";
        }
    }

    /// <summary>
    /// Whether the app has heard how the latest sending of that read ended: while a read again is still out, as one whose
    /// answer is late, a screen shows what it last read without a word.
    /// </summary>
    private static bool Heard(AppDriver app, string read) =>
        app.Network.LastEnded.TryGetValue(read, out var ended) && ended >= app.Network.LastReadOf(read);

    /// <summary>Her own team's record on the server while her team's page shows it; none for another team's page.</summary>
    private static JObject? OwnTeamShown(JObject stored) =>
        stored["team"] is JObject team && (string?)team["id"] is { Length: > 0 } id && TeamHomeView.Instance?.teamDetails?.teamId == id ? team : null;

    /// <summary>
    /// The raid week's footer, whose team raid points and next ladder step are the team's record, drawn as the raid's read
    /// ends: kept behind the server's while that read is lost, as the record that the rest of the page shows moved on.
    /// </summary>
    private static IEnumerable<string> RaidFooterKeptUnsaid(AppDriver app, JObject stored)
    {
        if (!Heard(app, "GetArenaRaidSessionDetails") || OwnTeamShown(stored) is not { } team || SeasonViewController.Instance is not { } season)
        {
            yield break;
        }

        var footer = season.leftPanel;
        var (points, figure) = (footer.textTeamBoostTokens, footer.textTeamBoostTokensToNextLevel);
        if (footer.GetState() != SeasonView_FooterPanelLeft.enumFooterState.TeamArenaRaid || !InSight(points.Object))
        {
            yield break;
        }

        var held = (int?)team["seasonRaidPoints"] ?? 0;
        var next = SeasonView_FooterPanelLeft.NextLevelText(SeasonViewController.RaidLadder(held).Next);
        if (Digits(points.PlainText) != held || figure.PlainText.Trim() != next)
        {
            yield return $"the season page's footer reads \"{points.PlainText.Trim()}\" and {figure.PlainText.Trim()} to the next ladder step "
                + $"while the raid's read is lost, where the server holds the team at {held} raid points ({next} to the next step)";
        }
    }

    /// <summary>
    /// The quest weeks' cards of her team, whose progress the quests' answer sets: kept from an earlier one behind the
    /// server's, with no word at their heading that they show as last read. A developer date reads another day's quests.
    /// </summary>
    private static IEnumerable<string> QuestsKeptUnsaid(AppDriver app, JObject stored)
    {
        if (!Heard(app, "GetTeamQuests") || OwnTeamShown(stored)?["quests"] is not JArray quests
            || SeasonViewController.Instance is not { } season || season.ShownState != TeamSeasonQuestTimer.ArenaRaidStates.Preparation
            || season.teamSeasonQuestTimer.GetOverrideTimestamp() >= 0 || (season.questsNotReadAgain is { } word && InSight(word.Object)))
        {
            yield break;
        }

        foreach (var (code, cell) in season.Cells.Where(entry => !entry.Value.IsDestroyed && InSight(entry.Value.progressText.Object)))
        {
            var shown = cell.progressText.PlainText.Split('/');
            if (quests.OfType<JObject>().FirstOrDefault(quest => (string?)quest["shortCode"] == code) is { } quest
                && (long?)quest["currentCount"] is { } count && Digits(shown[0]) != count)
            {
                yield return $"the season tab's quest \"{cell.title.PlainText.Trim()}\" reads \"{cell.progressText.PlainText.Trim()}\" "
                    + $"with no word that the quests show as last read, where the server holds {count.ToString("N0", CultureInfo.InvariantCulture)}";
            }
        }
    }

    /// <summary>
    /// The raid week's box of the team's raid points and gym rank, which shows with the raid: missing, with nothing that
    /// says they could not be loaded.
    /// </summary>
    private static IEnumerable<string> NoRaidStandingShown(AppDriver app, JObject stored)
    {
        if (!Heard(app, "GetArenaRaidSessionDetails") || OwnTeamShown(stored) is not { } team || SeasonViewController.Instance is not { } season
            || season.ShownState != TeamSeasonQuestTimer.ArenaRaidStates.Active || !InSight(season.headerText.Object)
            || season.raidFailed.GetAllInChildren<Label>().Any(word => InSight(word.Object) && word.PlainText.Trim() == SeasonViewController.RaidNotLoadedText))
        {
            yield break;
        }

        if (season.gameObjectsRaidWeekToTurnOn.Any(box => box.Get<SeasonViewTeamRaidPointAndRank>() is not null && !box.IsActiveInHierarchy))
        {
            yield return "the season page's raid week shows no box of the team's raid points and gym rank, and nothing says they could not be loaded, "
                + $"where the server holds the team at {(int?)team["seasonRaidPoints"] ?? 0} raid points";
        }
    }

    private static readonly Regex NoLevels = new(@"\bunlocked \d+ levels of 0 this month$", RegexOptions.CultureInvariant);

    private static IEnumerable<string> NoBoostLevelsShown(JObject stored) =>
        from section in Scenes.FindAll<BoostItemsSection>()
        let line = section.unlockedTextObject
        where InSight(line.Object) && NoLevels.IsMatch(line.PlainText.Trim())
        select $"the season page's boosts read \"{line.PlainText.Trim()}\", where the server's month has a boost track";

    private static IEnumerable<string> NoInvitesShown(JObject stored)
    {
        if (GemPageControllerV2.Instance is not { } page || !InSight(page.mainPage.Object))
        {
            yield break;
        }

        var invites = stored["invites"]?.Children<JObject>().ToList() ?? [];
        var now = new DateTimeOffset(Time.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();
        var unused = invites.Where(invite => (string?)invite["redeemerId"] is null && ((long?)invite["expiresAt"] ?? 0) > now)
            .Select(invite => (string?)invite["code"]).ToList();
        var boxes = page.allRedeemBoxes.Where(box => InSight(box.Object)).ToList();
        if (unused.Count > 0 && boxes.Count > 0 && boxes.TrueForAll(box => box.CurrentState == GemCellA_RedeemBox.State.Redeemed))
        {
            yield return $"the gem page shows every code as used, where the server holds {string.Join(", ", unused)} unused";
        }

        var joined = invites.Count(invite => (string?)invite["redeemerId"] is not null);
        if (joined > 0 && InSight(page.containerNoInvitedFriends))
        {
            yield return $"the gem page's inner circle reads that nobody has joined, where the server holds {joined} who joined with her codes";
        }
    }

    private static IEnumerable<string> NoRaidLineShown(JObject stored) =>
        from card in Scenes.FindAll<TeamMemberCard>()
        where InSight(card.Object) && !card.IsEmptySpot && card.IsNamed && !card.memberRaidStatsObject.IsActiveInHierarchy
        select $"the member card of {card.memberNameText.PlainText.Trim()} shows no line of its season raid points, "
            + "where the server holds them for every member";

    private static IEnumerable<string> NoSeasonProgressShown(JObject stored)
    {
        var xp = (double?)stored["seasonXp"] ?? 0;
        return from box in Scenes.FindAll<HomeScreenInfoBox>()
               where box.homeScreenInfoBoxType == HomeScreenInfoBoxType.SeasonXp && xp > 0 && InSight(box.valueText.Label.Object)
                   && box.valueText.Label.PlainText.Trim() == "0%"
               select $"home's {HomeScreenInfoBox.SeasonXpTitle} box reads \"0%\", where the server holds {xp.ToString("N0", CultureInfo.InvariantCulture)} season XP";
    }

    /// <summary>The workout chest's slot to a member with no chest waiting.</summary>
    private const string NoWorkoutChestText = "Work out to earn a new chest.";

    private static IEnumerable<string> NoWorkoutChestShown(JObject stored)
    {
        if ((string?)stored["workoutChest"] is { Length: > 0 } rarity && Sight.Shows(NoWorkoutChestText))
        {
            yield return $"home's Workout Chest tile reads \"{NoWorkoutChestText}\", where the server holds her {rarity} workout chest";
        }
    }
}
