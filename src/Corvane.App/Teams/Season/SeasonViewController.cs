namespace Corvane.MobileApp;

/// <summary>A team's season page.</summary>
// TODO: the page itself.
public sealed class SeasonViewController : Singleton<SeasonViewController>
{
    public TeamSeasonQuestTimer? teamSeasonQuestTimer;
}
