namespace Corvane.MobileApp;

/// <summary>The stats tab.</summary>
public sealed class StatsViewController : AppMainSectionController
{
    // TODO: set up the performance, battle log and measurements pages.
    public void SetupWithStatsDataManager(StatsViewDataManager statsViewDataManagerIn, TabNavigationController mainSection) { }
}
