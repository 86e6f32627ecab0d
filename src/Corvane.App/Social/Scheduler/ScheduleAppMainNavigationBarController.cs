/*
 * Drives the count badge and the swap between two bars that share one place. OnStart calls
 * ResetForNewUser, which puts the main bar in view with its first tab selected and the count at
 * zero. ScheduleWebBasedPage then passes in a fresh count every few seconds, and a count that has
 * not changed returns early so that the badge does not pulse each time.
 */
namespace Corvane.MobileApp;

/// <summary>The scheduler's tab bar (all, upcoming and past sessions) with a count of upcoming ones, and a second bar that can slide in its place.</summary>
public sealed class ScheduleAppMainNavigationBarController : Component
{
    private const float Pulse = 0.2f;
    private const float FadeIn = 0.4f;
    /// <summary>
    /// Where a bar waits out of view; both rest at zero when shown. The offset of 80 is more than
    /// the 44 that the layout gives the bar's height, so a bar is moved by more than its own size.
    /// </summary>
    private static readonly Vector2 Below = new(0, 80);

    public required MultiSectionUpperTabNavBarController tabs;
    public required SceneObject mainNavBarTransform;
    public required SceneObject moreDetailBarTransform;
    public required SceneObject upcomingCountIcon;
    public required Label upcomingCountLabel;

    /// <summary>
    /// Starts at -1, which no real count equals, so the first update to 0 is not skipped and does
    /// write the label and hide the badge.
    /// </summary>
    public int lastUpcomingCount = -1;

    /// <summary>
    /// The tab indexes here and below follow the order in which the layout builds the tabs: all,
    /// upcoming, past.
    /// </summary>
    public Button? allSessionsButton => tabs.ButtonForIndex(0);

    public Button? upcomingSessionsButton => tabs.ButtonForIndex(1);

    public Button? pastSessionsButton => tabs.ButtonForIndex(2);

    public Label? allSessionsButtonText => tabs.navSectionButtonTextLabels.ElementAtOrDefault(0);

    public Label? upcomingSessionsButtonText => tabs.navSectionButtonTextLabels.ElementAtOrDefault(1);

    public Label? pastSessionsButtonText => tabs.navSectionButtonTextLabels.ElementAtOrDefault(2);

    public void ResetForNewUser()
    {
        UpdateUpcomingCountTo(0);
        tabs.SetButtonSelected(0, animated: false);
        mainNavBarTransform.AnchoredPosition = moreDetailBarTransform.AnchoredPosition = Vector2.Zero;
        mainNavBarTransform.SetActive(true);
        moreDetailBarTransform.SetActive(false);
    }

    public void UpdateUpcomingCountTo(int upcomingCount)
    {
        if (upcomingCount == lastUpcomingCount)
        {
            return;
        }

        lastUpcomingCount = upcomingCount;
        upcomingCountLabel.Text = upcomingCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (upcomingCount < 1)
        {
            upcomingCountIcon.SetActive(false);
            return;
        }

        var group = upcomingCountIcon.GetOrAdd<CanvasGroup>();
        // Fades in only when the badge was hidden. Going from 2 to 3 skips this and just pulses.
        if (!upcomingCountIcon.IsActive)
        {
            upcomingCountIcon.SetActive(true);
            group.Alpha = 0;
            Tween.To(group, () => group.Alpha, value => group.Alpha = value, 1, FadeIn);
        }

        // Stops a pulse still in progress, so that two scale tweens do not compete when counts
        // change quickly. The pulse grows to 1.5 and returns to 1, 0.2 seconds each way, and plays
        // for a falling count as well.
        upcomingCountIcon.KillTweens();
        upcomingCountIcon.TweenScale(1.5f, Pulse).OnComplete(() => upcomingCountIcon.TweenScale(1, Pulse));
    }

    public void AnimateToMoreDetailNavBar(float animationDuration) => Slide(moreDetailBarTransform, mainNavBarTransform, animationDuration);

    public void AnimateToMainNavBar(float animationDuration) => Slide(mainNavBarTransform, moreDetailBarTransform, animationDuration);

    public void SelectAllSessions() => tabs.SetButtonSelected(0, animated: true);

    public void SelectUpcomingSessions() => tabs.SetButtonSelected(1, animated: true);

    protected override void OnStart() => ResetForNewUser();

    private static void Slide(SceneObject coming, SceneObject going, float seconds)
    {
        coming.AnchoredPosition = Below;
        coming.SetActive(true);
        Tween.To(going, () => going.AnchoredPosition, value => going.AnchoredPosition = value, Below, seconds, Vector2.Lerp);
        // The outgoing bar is hidden only when the incoming one arrives. Both move for the same
        // time, so it stays visible for its whole way out.
        Tween.To(coming, () => coming.AnchoredPosition, value => coming.AnchoredPosition = value, Vector2.Zero, seconds, Vector2.Lerp)
            .OnComplete(() => going.SetActive(false));
    }
}
