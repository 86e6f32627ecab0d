/*
 * Builds the "Teams" object, whose children host the team managers; values they need are set in
 * their initialisers, before Service.Host receives them.
 */
namespace Corvane.MobileApp;

/// <summary>The managers of the member's team, its season clock and its raids.</summary>
public static class TeamServices
{
    public static SceneObject Build()
    {
        // Made once and used twice below: the view controller must hold the same clock that is
        // hosted, as a second instance would be a separate object.
        var seasonClock = new TeamSeasonQuestTimer();
        return new SceneObject("Teams").AddChildren(
            Service.Host(new TeamViewController { teamSeasonQuestTimer = seasonClock }),
            Service.Host(seasonClock),
            Service.Host(new RaidHistoryManager()),
            Service.Host(new FindTeamData()),
            Service.Host(new ImageResizerV2()),
            Service.Host(new TeamChatSettingsController()),
            Service.Host(new TeamChatManager { _enableLogging = true }),
            Service.Host(new TeamCarePointsData()),
            Service.Host(new FragmentsBoxController()),
            Service.Host(new TeamBoostDataManager { teamBoostDataItems = TeamBoostDataManager.Shipped() }));
    }
}
