namespace Corvane.MobileApp;

/// <summary>The member's league, as the home screen's pictures follow it.</summary>
internal static class Leagues
{
    /// <summary>The league's index; -1 without a profile or its league details.</summary>
    public static int Current => (int)(ServerDataManager.Required.GetUserProfile()?.leagueDetails?.currentLeague ?? -1);

    /// <summary>Of a list with one object for each league, shows the member's and hides the others.</summary>
    public static void ShowOnlyCurrent(IReadOnlyList<SceneObject> byLeague)
    {
        var current = Current;
        foreach (var (league, item) in byLeague.Index())
        {
            item.SetActive(league == current);
        }
    }
}
