/*
 * Opens the season views in the shared modal window, and the raid teams panel outside it. The
 * modal methods follow one path: Show stacks the view already open and instantiates the new one,
 * the view's component is filled, and FinalizedPrefabView runs again because Show sized the window
 * before the data was in. If the component is not found, filling and the second sizing are
 * skipped.
 */
namespace Corvane.MobileApp;

// The windows of the team season page.
public sealed partial class ModalWindowManager
{
    private const int RaidLadderSteps = 10;
    private const int RaidLadderStep = 100;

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
            view.SetTeamBoostToken(currentCount, tokensToNextLevel, boosts, mainCanvas);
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
        var (total, average) = (0, 0);
        // Without a controller or a team both figures stay zero, and the ladder still opens after
        // the error is logged.
        if (TeamViewController.Instance?.myTeam is { } team)
        {
            (total, average) = (team.GetTeamRaidPoints(), team.GetAverageTeamRaidPoint());
        }
        else
        {
            Log.Error("Missing uerTeamDetails, default to zeros");
        }

        if (Show("Team Arena Raid Ladder", SeasonWindowsLayout.RaidLadder)?.Get<ModalWindowView_TeamSeason_TeamArenaRaidPoints>() is { } view)
        {
            view.SetCanvas(mainCanvas);
            view.SetText(total, average);
            // Ten rungs, from 100 to 1000; step 3, for example, passes 300 as both numbers.
            for (var step = 1; step <= RaidLadderSteps; step++)
            {
                view.SpawnTeamBoostToken(step * RaidLadderStep, step * RaidLadderStep, false);
            }

            // Runs after the loop so that the resize takes in the new rungs; the window is sized
            // last, once the content is complete.
            view.TabGroup_ForceResize();
            view.SetBar(total);
            FinalizedPrefabView();
        }
    }

    /// <summary>The raid's panel of a team's season, over the screen it is opened from.</summary>
    public static ArenaRaidTeamsView? ShowArenaRaidTeams(UserTeamDetails team, int? carePoints, SceneObject? parent)
    {
        if (parent is null)
        {
            Log.Error("Missing parent for the arena raid teams panel");
            return null;
        }

        // This panel belongs to the given parent and never enters the window's view stack, so
        // Close does not remove it; the caller gets it back to manage.
        var panel = SeasonWindowsLayout.RaidTeams.Instantiate(parent);
        panel.SetTeam(team, carePoints);
        return panel;
    }

    public static void Test_ShowTeamArenaRaidPoints() => Instance?.ShowTeamArenaRaidPoints();
}
