namespace Corvane.MobileApp;

/// <summary>Makes flat league icons that can stand wherever an achievement's icon does.</summary>
public sealed class LeaguesDataManager : BaseSingleton<LeaguesDataManager>
{
    public List<SceneObject> leagueIcons = [];
    public List<AchievementModelIconController> leagueIconControllers = [];

    /// <summary>A new icon, which the caller parents and places.</summary>
    public AchievementModelIconController ModelIconControllerForLeague(int leagueIndex) =>
        NewIcon(CardViewDataManager.Required.LeagueIconForLeagueIndex(leagueIndex)).Require<AchievementModelIconController>();

    /// <summary>Appends a blank icon, then lists a new controller on icon <paramref name="i"/>.</summary>
    public void GenerateIcon(int i)
    {
        leagueIcons.Add(NewIcon(null));
        leagueIconControllers.Add(leagueIcons[i].Add(new AchievementModelIconController()));
    }

    protected override void OnStart() => (leagueIcons, leagueIconControllers) = ([], []);

    private static SceneObject NewIcon(Picture? picture) =>
        Image(picture).Named("LeagueIcon").With(new AchievementModelIconController());
}
