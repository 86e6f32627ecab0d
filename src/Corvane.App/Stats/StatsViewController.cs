namespace Corvane.MobileApp;

/// <summary>The stats tab.</summary>
public sealed class StatsViewController : AppMainSectionController
{
    // TODO: the sub-tab that opens first.
    public int StartButtonIndex;

    // TODO: open the performance page.
    public void ShowPerformanceTab() => GameEvents.Send(ScreenEvents.ShowStats);

    // TODO: set up the performance, battle log and measurements pages.
    public void SetupWithStatsDataManager(StatsViewDataManager statsViewDataManagerIn, TabNavigationController mainSection) { }
}
