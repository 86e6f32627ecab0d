using Newtonsoft.Json;

namespace Corvane.Core.General;

// The team leaderboard's gym filter, kept for each member.
public sealed partial class LocalSaveManager
{
    public const string keyLeaderboardsLocationFilters = "LeaderboardsLocationFilters";

    public void SaveLeaderboardsLocationFilters() =>
        SetField(keyLeaderboardsLocationFilters, JsonConvert.SerializeObject(TeamLeaderboardsView.Instance?.LocationFilters ?? new()));

    /// <summary>The stored choice, or none when it is missing or unreadable.</summary>
    public LeaderboardsLocationFilters? LoadLeaderboardsLocationFilters()
    {
        if (!HasKey(keyLeaderboardsLocationFilters))
        {
            return null;
        }

        try
        {
            return JsonConvert.DeserializeObject<LeaderboardsLocationFilters>(GetStringField(keyLeaderboardsLocationFilters));
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
