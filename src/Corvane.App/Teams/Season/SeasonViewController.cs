namespace Corvane.MobileApp;

/// <summary>A team's season page.</summary>
// TODO: the page itself.
public sealed class SeasonViewController : Singleton<SeasonViewController>
{
    public TeamSeasonQuestTimer? teamSeasonQuestTimer;

    // TODO: the player whose team quests and boosts the page asks for; empty for the signed-in member.
    public void SetPlayerID(string playerId) { }

    // TODO: the page's raid-points figure.
    public void SetValue_RaidPoints(int raidPoints) { }

    // TODO: the season page's own record of the season it shows.
    public static int SeasonNumber => TimeManager.Instance?.GetCurrentSeasonNumber() ?? 0;

    // TODO: the season page's own record of the season's boss.
    public static string BossName => RewardTrackManagerV2.GetSeasonDetails()?.Name ?? "";
}
