/*
 * Fills a window about one shared quest in two calls: SetTeamQuest writes the texts and adds a
 * stop to the token track for each milestone, and SetTeamContribution rebuilds the members' rows
 * from Ranking. The track is only added to, so ClearItems has to run before another quest goes
 * into the same window, while the rows are cleared at the start of a fill. Subclasses reuse the
 * track, the token list and SetBar for tokens of their own.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One shared team quest: its card, limit, the team's total, the next unlock, the quest's boost-token track and every
/// member's contribution, ranked. The boost-token window and the raid ladder are built on it.
/// </summary>
public class ModalWindowView_TeamSeason_SharedTeamQuest : Component
{
    /// <summary>
    /// The nullable parts are optional: a window built on this class can leave them null, and the
    /// methods then skip the text or row meant for them.
    /// </summary>
    public TeamQuestCell? quest;
    public Label? textQuestName;
    public Label? textQuestDescription;
    public Label? currentCount;
    public Label? nextUnlock;
    public Label? textLimit;
    public required Template boostTokenTemplate;

    /// <summary>Set on the template; the track reads its own flag.</summary>
    public bool hideTickIcon;

    public required TokenProgressBar tokenProgressBar_Rewards;
    public TeamBoostTokenTrackItem_Tick? tickObject;
    public int count = 1;
    public List<TeamBoostTokenTrackItem> listTrackItem = [];
    public ScrollView? scrollRect_Contribution;
    public SceneObject? contentView_Contribution;
    public Template<SharedQuest_TeamContributionsToken>? contributionTemplate;
    public int debug_SetBarVar;
    public int debug_Spawn;
    public List<SharedQuest_TeamContributionsToken> listTeamContributionsTokens = [];
    public Dictionary<string, int> dictionaryPlayerIDToPoints = [];

    /// <summary>
    /// The ranking: members without points first, the signed-in member before the others of equal points, and ties
    /// sharing a place as in a competition (50, 30, 30, 10 are placed 1, 2, 2, 4).
    /// </summary>
    public static List<(int Place, string PlayerId, int Points)> Ranking(
        IEnumerable<TeamQuestDataModel.UserPoint> points, IReadOnlyList<string>? members, string me)
    {
        var entries = points.Where(point => point is not null).Select(point => (point.playerID, point.point)).ToList();
        var noted = entries.GroupBy(entry => entry.playerID).ToDictionary(group => group.Key, group => group.First().point);
        foreach (var member in members ?? [])
        {
            if (!noted.ContainsKey(member))
            {
                // Put at the front, so that the stable sort below keeps a member without a record
                // ahead of the others recorded with 0 points.
                entries.Insert(0, (member, 0));
            }
        }

        var mine = entries.FindIndex(entry => entry.playerID == me);
        (string playerID, int point)? own = mine >= 0 ? entries[mine] : null;
        if (mine >= 0)
        {
            entries.RemoveAt(mine);
        }

        // With A 30, B 10, me 30 and a member C without a record, me is taken out first, the rest
        // sort to A, B, C, and me goes in before A, the first with no more than 30. The places are
        // then 1, 1, 3, 4.
        entries = [.. entries.OrderByDescending(entry => entry.point)];
        if (own is { } found)
        {
            // If nobody has as few points, or the list is empty, this gives -1 and the own entry
            // goes to the end.
            var at = entries.FindIndex(entry => entry.point <= found.point);
            entries.Insert(at < 0 ? entries.Count : at, found);
        }

        var ranked = new List<(int, string, int)>();
        foreach (var (index, entry) in entries.Index())
        {
            // A tie takes over the place given to the entry before; otherwise the place is the
            // position counted from one, which leaves the gap after a tie.
            var place = index > 0 && entries[index - 1].point == entry.point ? ranked[^1].Item1 : index + 1;
            ranked.Add((place, entry.playerID, entry.point));
        }

        return ranked;
    }

    /// <summary>
    /// An app quest without a limit gives an empty text, on which SetTeamQuest hides the label. A
    /// limit of 3 reads "3 per day" for an app quest and "3 per battle, 1x per day" for another.
    /// </summary>
    public static string LimitText(TeamQuestDataModel quest) => quest.isLimited
        ? "<color=red>Limit:</color> " + quest.perDayLimit.ToString(CultureInfo.InvariantCulture) + (quest.isApp ? " per day" : " per battle, 1x per day")
        : quest.isApp ? "" : "<color=red>Limit:</color> 1 battle per day";

    /// <summary>
    /// With three triggers, an index from 0 to 2 names the reward at that position and 3 reads as
    /// completed. An index that has no reward in the list reads as 0.
    /// </summary>
    public static string NextUnlockText(TeamQuestDataModel quest) => quest.triggerIndex == quest.triggerValues.Count
        ? "Completed"
        : quest.tokenRewards.ElementAtOrDefault(quest.triggerIndex).ToString(CultureInfo.InvariantCulture) + " Team Boost Tokens";

    public void SetTeamQuest(TeamQuestDataModel teamQuest)
    {
        quest?.SetTeamQuest(teamQuest);
        textQuestName?.Text = teamQuest.title;
        textQuestDescription?.Text = teamQuest.description;
        if (textLimit is not null)
        {
            textLimit.Text = LimitText(teamQuest);
            textLimit.Object.SetActive(textLimit.Text.Length > 0);
        }

        currentCount?.Text = "Team Total: " + teamQuest.currentCount.ToString(CultureInfo.InvariantCulture);
        nextUnlock?.Text = NextUnlockText(teamQuest);
        // Zip stops at the shorter list, so a milestone lacking its reward or its trigger gets no
        // stop.
        foreach (var (tokens, trigger) in teamQuest.tokenRewards.Zip(teamQuest.triggerValues))
        {
            SpawnTeamBoostToken(tokens, trigger, false);
        }

        // Comes last, so that the bar is set on a track that already has its stops.
        SetBar(teamQuest.currentCount);
    }

    public void SetTeamContribution(TeamQuestDataModel? teamQuest, TeamDetails? teamDetails)
    {
        // Cleared before the null check, so missing data leaves an empty list and not the rows of
        // the quest before.
        Clear_TeamContributions();
        if (teamQuest is null || teamDetails is null)
        {
            return;
        }

        var me = ServerDataManager.SharedInstance?.LoggedInUserId ?? "";
        foreach (var (place, player, points) in Ranking(teamQuest.allUserPoint, teamDetails.GetMembers(), me))
        {
            SpawnNewContributionToken(place, player, points);
        }
    }

    /// <summary>The older order: the members as listed, numbered in turn, then whoever else holds points.</summary>
    public void SetTeamContribution_Legacy(TeamQuestDataModel? teamQuest, TeamDetails? teamDetails)
    {
        Clear_TeamContributions();
        if (teamQuest is null || teamDetails is null)
        {
            return;
        }

        foreach (var point in teamQuest.allUserPoint.Where(point => point is not null))
        {
            dictionaryPlayerIDToPoints.TryAdd(point.playerID, point.point);
        }

        var index = 0;
        foreach (var member in teamDetails.GetMembers())
        {
            SpawnNewContributionToken(++index, member, dictionaryPlayerIDToPoints.GetValueOrDefault(member));
            // Taken out once listed, so the loop below is left with those who hold points but are
            // not members. With members A and B and points B 20, X 5, the rows are A 0, B 20, X 5,
            // numbered 1 to 3.
            dictionaryPlayerIDToPoints.Remove(member);
        }

        foreach (var (player, points) in dictionaryPlayerIDToPoints)
        {
            SpawnNewContributionToken(++index, player, points);
        }

        dictionaryPlayerIDToPoints.Clear();
    }

    public void SpawnTeamBoostToken(int value, int targetXP, bool exclusive)
    {
        if (tokenProgressBar_Rewards.SpawnToken(boostTokenTemplate) is not TeamBoostTokenTrackItem token)
        {
            return;
        }

        token.SetRewardText(value.ToString(CultureInfo.InvariantCulture));
        token.SetTargetXp(targetXP);
        token._isExclusive = exclusive;
        listTrackItem.Add(token);
    }

    public void SetBar(int currentValue) =>
        tokenProgressBar_Rewards.SetBar(currentValue, snapToLocation: true, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);

    public void ClearItems()
    {
        // The track and the list go together, or the list would still refer to tokens the track
        // has dropped.
        tokenProgressBar_Rewards.Clear(true);
        listTrackItem.Clear();
    }

    public void SpawnNewContributionToken(int index, string playerID, int value)
    {
        if (NewContributionRow() is { } row)
        {
            row.SetupV2(index, playerID, value);
        }
    }

    public void SpawnNewContributionsToken(int index, string inURL, int trophies, int level, string name, int value)
    {
        if (NewContributionRow() is { } row)
        {
            row.Setup(index, inURL, trophies, level, name, value);
        }
    }

    public void Clear_TeamContributions()
    {
        debug_Spawn = 0;
        listTeamContributionsTokens.Clear();
        // Walks a copy, because destroying a child can change the collection being read. Whatever
        // lies under the content goes, not just the rows in the list.
        foreach (var child in contentView_Contribution?.Children.ToList() ?? [])
        {
            child.Destroy();
        }
    }

    public void SpawnNewTeamBoostToken()
    {
        // The first call gives 500 tokens at 100, the second 1000 at 200 and exclusive, as on each
        // even count.
        SpawnTeamBoostToken(count * 500, count * 100, count % 2 == 0);
        count++;
    }

    public void Test_SetBar_50() => SetBar(50);

    public void Test_SetBar_423() => SetBar(423);

    public void Test_SetBar_488() => SetBar(488);

    public void Test_SetBar_999999() => SetBar(999999);

    public void Test_SetBar_Var() => SetBar(debug_SetBarVar);

    public void Test_Contributions_SpawnToken()
    {
        var n = ++debug_Spawn;
        SpawnNewContributionsToken(n, "", n * 1000, n * 10, "debug_" + n.ToString(CultureInfo.InvariantCulture), n * 100);
    }

    public void Test_Contributions_Clear() => Clear_TeamContributions();

    private SharedQuest_TeamContributionsToken? NewContributionRow()
    {
        if (contributionTemplate is null || contentView_Contribution is null)
        {
            return null;
        }

        var row = contributionTemplate.Instantiate(contentView_Contribution);
        listTeamContributionsTokens.Add(row);
        return row;
    }
}
