/*
 * Hands out the leading holders of a fixed list, in list order, to whoever places achievement
 * icons in them, and switches the rest off. Each request sets every holder's active state from the
 * count asked for. From start to destruction it also follows the switchboard's reward interstitial
 * event, which switches all holders off together and later on again.
 */
namespace Corvane.MobileApp;

/// <summary>The places of the recent-achievements section's icons, hidden while a reward interstitial covers them.</summary>
public sealed class RecentAchievementsHoldersManager : Component
{
    public List<SceneObject>? targetTransforms;

    public List<SceneObject> GetTransformsForRecentAchievements(int count)
    {
        var holders = targetTransforms ?? [];
        // A count outside 0 to the list's size gets an empty list and leaves the holders as they
        // were, so callers must compare sizes before indexing.
        if (count < 0 || count > holders.Count)
        {
            Log.Error("Unsupported count of achievements is requested to be shown in recent achievements section, \nrequested: " + count
                + "\nhave: " + holders.Count + "\nPlease, check script on: " + Object.Name);
            return [];
        }

        // With three holders and a count of 2, indexes 0 and 1 become active and 2 inactive.
        foreach (var (index, holder) in holders.Index())
        {
            holder.SetActive(index < count);
        }

        return [.. holders.Take(count)];
    }

    protected override void OnCreate()
    {
        if (targetTransforms is null)
        {
            Log.Error("TargetTransforms list for achievements is null. Please, check script on : " + Object.Name);
            return;
        }

        if (targetTransforms.Count == 0)
        {
            Log.Error("TargetTransforms list for achievements is empty. Please, check script on : " + Object.Name
                + " and assign a number of achivements you would like to support");
        }
    }

    protected override void OnStart() => Switchboard.Required.OnRewardInterstitialToggled += Toggled;

    protected override void OnDestroy() => Switchboard.Instance?.OnRewardInterstitialToggled -= Toggled;

    private void Toggled(bool interstitialShows)
    {
        foreach (var holder in targetTransforms ?? [])
        {
            holder.SetActive(!interstitialShows);
        }
    }
}
