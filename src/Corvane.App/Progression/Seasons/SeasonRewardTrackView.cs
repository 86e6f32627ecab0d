/*
 * Copies the season's trophy and XP totals and tier progress from RewardTrackDataManager into the
 * labels and fill bars when OnEnable runs. Both tab handlers go through ShowTab, which only
 * switches views and buttons and reads no figures.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The season's trophies and XP with the progress inside each tier, on two tabs.</summary>
public sealed class SeasonRewardTrackView : Component
{
    public required View mainView;
    public required SceneObject trophyView;
    public required SceneObject xpView;
    public required Label trophyCount;
    public required Label xpCount;
    public required Image trophyFillBar;
    public required Image xpFillBar;
    public required Button seasonXPButton;
    public required Button seasonTrophyButton;

    public void NewClickSeasonXPTab() => ShowTab(xp: true);

    public void NewClickSeasonTrophyTab() => ShowTab(xp: false);

    public void OnClickExit() => mainView.Hide();

    public void OnClickSeasonInfo() => Platform.Links.Open(WebsitePages.SeasonsURL);

    public IEnumerator<Wait> AnimateScroll(SceneObject target, ScrollView currentScroll)
    {
        yield return Wait.NextFrame;
        currentScroll.Reveal(target);
    }

    protected override void OnEnable()
    {
        // Without a profile or the reward data, the labels and bars keep what they last held.
        if (ServerDataManager.SharedInstance?.currentUserProfile is null || RewardTrackDataManager.Instance is not { } tracks)
        {
            return;
        }

        trophyCount.Text = tracks.GetCurrentSeasonTrophyCount().ToString("N0", CultureInfo.CurrentCulture);
        xpCount.Text = tracks.GetTotalSeasonXP().ToString("N0", CultureInfo.CurrentCulture);
        // NaN or infinity becomes 1, a full bar; a finite share passes unchanged, with no clamp to
        // 0..1.
        trophyFillBar.FillAmount = Finite(tracks.GetCurrentTrophyTierProgress());
        xpFillBar.FillAmount = Finite(tracks.GetCurrentSeasonXPTierProgress());
    }

    // A tier whose two ends are equal divides by zero.
    private static float Finite(float share) => float.IsFinite(share) ? share : 1;

    private void ShowTab(bool xp)
    {
        // The open tab's button is the disabled one: xp true disables the XP button, enables the
        // trophy button and leaves just the XP view active.
        seasonXPButton.Interactable = !xp;
        seasonTrophyButton.Interactable = xp;
        trophyView.SetActive(!xp);
        xpView.SetActive(xp);
        if (!mainView.IsShown)
        {
            mainView.Show();
        }
    }
}
