namespace Corvane.MobileApp;

/// <summary>The overlay that lists achievements and quests.</summary>
public sealed class AchievementsMainListViewController : Singleton<AchievementsMainListViewController>
{
    // TODO: the overlay and its two tabs.
    public void AnimateIn(bool showQuest) =>
        NotBuiltPage.Show(showQuest ? "Quests" : "Achievements", () => HomeScreenController.Instance?.SelectAndHide());

    // TODO: whether the overlay is up.
    public bool IsCurrentlyActive() => false;

    // TODO: reload the lists.
    public void CheckForUpdatedData() { }
}
