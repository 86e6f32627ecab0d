/*
 * Rebuilds a small row of achievement icons after creation, and again on enabling if the newest
 * completion date has changed. Both routes wait briefly through HelpWait, then UpdateIcons
 * destroys the old icons, fetches the latest completions and parents one icon to each holder that
 * the holders manager returns. The stored date links the two: a rebuild records it, and the next
 * enabling compares against it.
 */
namespace Corvane.MobileApp;

/// <summary>The member's three most recently completed achievements, as 3D icons in fixed places.</summary>
public sealed class StatsAchievementsRecentController : Component
{
    public const int ACHIEVEMENTS_TO_SHOW = 3;
    public const float ICON_SCALE = 35;

    private const string NoneYet = "No achievements have been recorded yet.\n\nGo get some and we will show them here.";
    private const string Locked = "Achievements are Locked.\n\nProgress Further to Earn Them!";

    public Vector3 _achievementSpawnPosition = new(0, 0, -12);
    public RecentAchievementsHoldersManager? holdersManager;
    public SceneObject? noAchievementsNote;

    private readonly List<SceneObject> spawnedObject = [];
    private DateTime mostRecentAchievementDate;

    public IReadOnlyList<SceneObject> SpawnedIcons => spawnedObject;

    protected override void OnCreate() => RequestUpdate();

    protected override void OnEnable()
    {
        if (IsUpdateRequired())
        {
            RequestUpdate();
        }
    }

    /// <summary>Whether a completion came since the last update; the newest date is kept either way.</summary>
    private bool IsUpdateRequired()
    {
        // Without a data manager the stored date stands in for the newest one, so the comparison
        // finds no change and no update is requested.
        var newest = AchievementsDataManager.SharedInstance?.DateOfMostRecentAchievementCompletion() ?? mostRecentAchievementDate;
        var changed = newest != mostRecentAchievementDate;
        mostRecentAchievementDate = newest;
        return changed;
    }

    private void RequestUpdate() => HelpWait.Instance?.WaitForTime(0.1f, _ => UpdateIcons());

    private void UpdateIcons()
    {
        if (holdersManager is null)
        {
            Log.Error("Holders manager not assigned for recent achievements section");
            return;
        }

        if (noAchievementsNote is null)
        {
            Log.Error("Note for empty achievements not set. User will see empty section in case of no achievements");
            return;
        }

        // The list holds just the icons this component placed, so they must be destroyed before it
        // is cleared, or the references to them are lost.
        foreach (var icon in spawnedObject)
        {
            icon.Destroy();
        }

        spawnedObject.Clear();
        var achievements = AchievementsDataManager.SharedInstance;
        mostRecentAchievementDate = achievements?.DateOfMostRecentAchievementCompletion() ?? mostRecentAchievementDate;
        var completed = achievements?.GetMostRecentAchievementCompleted(ACHIEVEMENTS_TO_SHOW) ?? [];
        noAchievementsNote.SetActive(false);
        if (completed.Count == 0)
        {
            noAchievementsNote.SetActive(true);
            noAchievementsNote.GetInChildren<Label>()?.Text =
                (int)ServerDataManager.Required.GetVRAppOnboardingState() == -1 ? NoneYet : Locked;
        }

        // This runs for zero completions too, which switches every holder off while the note
        // shows.
        var holders = holdersManager.GetTransformsForRecentAchievements(completed.Count);
        // A refused count comes back as an empty list; stopping here keeps holders[index] below
        // within range.
        if (holders.Count != completed.Count || achievements is null)
        {
            return;
        }

        foreach (var (index, info) in completed.Index())
        {
            // A completion without an icon is skipped but keeps its index: if the second of three
            // has none, the third still goes to holders[2].
            if (!achievements.ModelIconExistsForShortCode(info.shortCode ?? "")
                || achievements.ModelIconControllerForShortCode(info.shortCode ?? "") is not { } icon)
            {
                continue;
            }

            spawnedObject.Add(icon.Object);
            icon.SetMainLabelTriggerValue(info.triggerValue);
            // The parent is set first because the position that follows is relative to the holder.
            icon.Object.SetParent(holders[index]);
            icon.Object.LocalPosition = _achievementSpawnPosition;
            icon.Object.Scale = ICON_SCALE;
        }
    }
}
