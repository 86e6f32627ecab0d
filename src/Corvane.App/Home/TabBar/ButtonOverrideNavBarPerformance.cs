/*
 * Replaces what a tap on the performance button does: the bar takes the press and the selection,
 * then the stats screen's start index goes to 0 and home's top buttons turn transparent. Without a
 * bar it logs an error and changes nothing.
 */
namespace Corvane.MobileApp;

/// <summary>Opens the stats screen on its performance page without the segmented bar's animation.</summary>
public sealed class ButtonOverrideNavBarPerformance : MultiSectionUpperTabNavBarButtonInvokeOverride
{
    public MultiSectionUpperTabNavBarController? multiSectionUpperTabNavBarController;

    public override void OverrideInvoke(Button button)
    {
        if (multiSectionUpperTabNavBarController is not { } bar)
        {
            Log.Error("Missing multiSectionUpperTabNavBarController");
            return;
        }

        bar.InvokeUserPressedNavicationBarButton(button, false);
        bar.SetButtonSelected(button, false);
        InitStartOfStatsViewController();
        TopUserViewControllerHidden();
    }

    /// <summary>
    /// A missing navigation controller, or a "stats" view of another type, skips the assignment
    /// without a log.
    /// </summary>
    private static void InitStartOfStatsViewController() =>
        (TabNavigationController.Instance?.GetNavigationViewController("stats") as StatsViewController)?.StartButtonIndex = 0;

    private static void TopUserViewControllerHidden() =>
        HomeScreenController.Instance?.userInformationViewController.canvasGroupTopButtons.Alpha = 0;
}
