using System.Globalization;

namespace Corvane.MobileApp;

// The windows of the team season page.
public sealed partial class ModalWindowManager
{
    public void ShowTeamSeason_SharedTeamQuest(TeamQuestDataModel quest, TeamDetails? teamDetails)
    {
        if (Show("SHARED TEAM QUEST", SeasonWindowsLayout.SharedQuest)?.Get<ModalWindowView_TeamSeason_SharedTeamQuest>() is { } view)
        {
            view.SetTeamQuest(quest);
            view.SetTeamContribution(quest, teamDetails);
            FinalizedPrefabView();
        }
    }

    public void ShowTeamSeason_TeamBoostTokens(int currentCount, int tokensToNextLevel, TeamBoostsDataModel? boosts)
    {
        if (Show("TEAM ARENA BOOST ITEMS", SeasonWindowsLayout.BoostTokens)?.Get<ModalWindowView_TeamSeason_TeamBoostToken>() is { } view)
        {
            view.SetTeamBoostToken(currentCount, tokensToNextLevel, boosts);
            FinalizedPrefabView();
        }
    }

    public void ShowTeamSeason_BoostsForArenaRaid(TeamBoostsDataModel? unlockedTeamBoostsDataModel)
    {
        if (Show("Boosts for Arena Raids", SeasonWindowsLayout.RaidBoosts)?.Get<ModalWindowView_TeamSeason_BoostsForArenaRaids>() is { } view)
        {
            view.Initalize(unlockedTeamBoostsDataModel);
            FinalizedPrefabView();
        }
    }

    public void ShowTeamArenaRaidPoints()
    {
        if (Show("Team Arena Raid Ladder", SeasonWindowsLayout.RaidLadder)?.Get<ModalWindowView_TeamSeason_TeamArenaRaidPoints>() is { } view)
        {
            var team = TeamViewController.Required.myTeam;
            view.SetText(team.GetTeamRaidPoints(), team.GetAverageTeamRaidPoint());
            FinalizedPrefabView();
        }
    }
}

/// <summary>One shared team quest: its card, limit, total, next unlock, milestones and the members' ranking.</summary>
public sealed class ModalWindowView_TeamSeason_SharedTeamQuest : Component
{
    public required TeamQuestCell quest;
    public required Label textQuestName;
    public required Label textQuestDescription;
    public required Label currentCount;
    public required Label nextUnlock;
    public required Label textLimit;
    public required SceneObject milestones;
    public required Template<MilestoneRow> milestoneTemplate;
    public required SceneObject contentView_Contribution;
    public required Template<SharedQuest_TeamContributionsToken> contributionTemplate;

    public List<SharedQuest_TeamContributionsToken> listTeamContributionsTokens = [];

    /// <summary>The ranking: the member among equals first, ties sharing a place as in a competition.</summary>
    public static List<(int Place, string PlayerId, int Points)> Ranking(
        IEnumerable<TeamQuestDataModel.UserPoint> points, IReadOnlyList<string>? members, string me)
    {
        var entries = points.Where(point => point is not null).Select(point => (point.playerID, point.point)).ToList();
        foreach (var member in members ?? [])
        {
            if (!entries.Exists(entry => entry.playerID == member))
            {
                entries.Insert(0, (member, 0));
            }
        }

        var mine = entries.FindIndex(entry => entry.playerID == me);
        (string playerID, int point)? own = mine >= 0 ? entries[mine] : null;
        if (mine >= 0)
        {
            entries.RemoveAt(mine);
        }

        entries = [.. entries.OrderByDescending(entry => entry.point)];
        if (own is { } found)
        {
            var at = entries.FindIndex(entry => entry.point <= found.point);
            entries.Insert(at < 0 ? entries.Count : at, found);
        }

        var ranked = new List<(int, string, int)>();
        foreach (var (index, entry) in entries.Index())
        {
            var place = index > 0 && entries[index - 1].point == entry.point ? ranked[^1].Item1 : index + 1;
            ranked.Add((place, entry.playerID, entry.point));
        }

        return ranked;
    }

    public static string LimitText(TeamQuestDataModel quest) => quest.isLimited
        ? "<color=red>Limit:</color> " + quest.perDayLimit.ToString(CultureInfo.InvariantCulture) + (quest.isApp ? " per day" : " per battle, 1x per day")
        : quest.isApp ? "" : "<color=red>Limit:</color> 1 battle per day";

    public void SetTeamQuest(TeamQuestDataModel teamQuest)
    {
        quest.SetTeamQuest(teamQuest);
        textQuestName.Text = teamQuest.title;
        textQuestDescription.Text = teamQuest.description;
        textLimit.Text = LimitText(teamQuest);
        textLimit.Object.SetActive(textLimit.Text.Length > 0);
        currentCount.Text = "Team Total: " + teamQuest.currentCount.ToString(CultureInfo.InvariantCulture);
        nextUnlock.Text = teamQuest.IsComplete
            ? "Completed"
            : teamQuest.NextTokenReward.ToString(CultureInfo.InvariantCulture) + " Team Boost Tokens";
        foreach (var (index, (tokens, trigger)) in teamQuest.tokenRewards.Zip(teamQuest.triggerValues).Index())
        {
            milestoneTemplate.Instantiate(milestones).Show(index + 1, trigger, tokens, teamQuest.currentCount >= trigger);
        }
    }

    public void SetTeamContribution(TeamQuestDataModel teamQuest, TeamDetails? teamDetails)
    {
        foreach (var child in contentView_Contribution.Children.ToList())
        {
            child.Destroy();
        }

        listTeamContributionsTokens.Clear();
        if (teamDetails is null)
        {
            return;
        }

        foreach (var (place, player, points) in Ranking(teamQuest.allUserPoint, teamDetails.GetMembers(), (ServerDataManager.SharedInstance?.LoggedInUserId ?? "")))
        {
            var row = contributionTemplate.Instantiate(contentView_Contribution);
            row.SetupV2(place, player, points);
            listTeamContributionsTokens.Add(row);
        }
    }
}

/// <summary>One milestone of a shared quest: the total that reaches it and the boost tokens it earns.</summary>
public sealed class MilestoneRow : Component
{
    public required Label text;
    public required Label tokens;
    public required Icon mark;

    public void Show(int number, int trigger, int reward, bool reached)
    {
        text.Text = string.Create(CultureInfo.InvariantCulture, $"Milestone {number}: {trigger:N0}");
        tokens.Text = string.Create(CultureInfo.InvariantCulture, $"+{reward} tokens");
        mark.Kind = reached ? MaterialIconKind.CheckCircle : MaterialIconKind.LockOutline;
        mark.Color = reached ? Theme.Colors.Success : Theme.Colors.Muted;
    }
}

/// <summary>The team's boost tokens, what the next unlock needs, and every boost of the month on a track.</summary>
public sealed class ModalWindowView_TeamSeason_TeamBoostToken : Component
{
    public required Label textTeamBoostTokenTotal;
    public required Label textTeamBoostTokenNextUnlock;
    public required TokenProgressBar tokenProgressBar_Rewards;
    public required Template<TeamBoostTokenTrackItem> itemTemplate;
    public required Template<RewardInfoPanel> rewardInfoPanel;

    private RewardInfoPanel? _spawnedRewardInfoPanel;

    public void SetTeamBoostToken(int teamBoostTokenCount, int teamBoostTokensToNextLevel, TeamBoostsDataModel? teamBoostsDataModel)
    {
        textTeamBoostTokenTotal.Text = "TEAM BOOST TOKENS: " + teamBoostTokenCount.ToString(CultureInfo.InvariantCulture);
        textTeamBoostTokenNextUnlock.Text = teamBoostTokensToNextLevel.ToString(CultureInfo.InvariantCulture) + " NEEDED FOR NEXT UNLOCK";
        foreach (var boost in teamBoostsDataModel?.boosts.OfType<TeamBoostDataModel>() ?? [])
        {
            if (tokenProgressBar_Rewards.SpawnToken(itemTemplate) is TeamBoostTokenTrackItem item)
            {
                TeamBoostTokenTrackItem_Data_TeamBoostToken.Fill(item, boost).OnButtonPressedEvent.AddListener(Item_OnButtonPressed);
            }
        }

        tokenProgressBar_Rewards.SetBar(teamBoostTokenCount, false, RewardTrackItem.NoFloatValue, false);
    }

    // One explanation at a time: a second tap waits for the first panel to close.
    private void Item_OnButtonPressed(TeamBoostTokenTrackItem item)
    {
        if (item.GetData() is not TeamBoostTokenTrackItem_Data_TeamBoostToken { data: { } boost } data || _spawnedRewardInfoPanel is { IsDestroyed: false })
        {
            return;
        }

        _spawnedRewardInfoPanel = rewardInfoPanel.Instantiate(GeneralAppUIController.SharedInstance?.mainCanvas.Object);
        _spawnedRewardInfoPanel.SetUp(boost.title, boost.description, data.getIcon());
        _spawnedRewardInfoPanel.Show();
    }
}

/// <summary>The unlocked boosts, for the next arena raid and for the season's final raid.</summary>
public sealed class ModalWindowView_TeamSeason_BoostsForArenaRaids : Component
{
    public required Label nextRaid;
    public required Label endOfSeason;

    public static string Message(TeamBoostDataModel boost, int max)
    {
        var level = max < 0 ? boost.level.ToString(CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{boost.level} of {max}");
        var effect = boost.GetEffectString(false);
        effect = string.IsNullOrWhiteSpace(effect) ? effect : effect + ".";
        return $"<b>Level {level}: {boost.title}</b>\n{boost.description} {effect}";
    }

    public void Initalize(TeamBoostsDataModel? unlocked)
    {
        var (next, final) = (new List<string>(), new List<string>());
        foreach (var boost in unlocked?.boosts.OfType<TeamBoostDataModel>() ?? [])
        {
            var max = boost.isFinalRaid ? 3 : SeasonViewController.Instance?.GetMaxLevelFromTeamBoostData(boost.shortCode) ?? -1;
            (boost.isFinalRaid ? final : next).Add(Message(boost, max));
        }

        nextRaid.Text = next.Count == 0 ? "No boosts earned yet" : string.Join("\n\n", next);
        endOfSeason.Text = final.Count == 0 ? "No boosts earned yet" : string.Join("\n\n", final);
    }
}

/// <summary>The team's raid points and average, against a ladder of ten steps from 100 to 1000.</summary>
public sealed class ModalWindowView_TeamSeason_TeamArenaRaidPoints : Component
{
    public required Label textTeamBoostTokenTotalNumber;
    public required Label textAverageChallengerLevelReachedNumber;
    public required Image[] steps;

    public void SetText(int teamBoostTokenTotalNumber, int averageChallengerLevelReachedNumber)
    {
        textTeamBoostTokenTotalNumber.Text = teamBoostTokenTotalNumber.ToString(CultureInfo.InvariantCulture);
        textAverageChallengerLevelReachedNumber.Text = averageChallengerLevelReachedNumber.ToString(CultureInfo.InvariantCulture);
        foreach (var (index, step) in steps.Index())
        {
            step.FillAmount = Math.Clamp((teamBoostTokenTotalNumber - index * 100) / 100f, 0, 1);
        }
    }
}
