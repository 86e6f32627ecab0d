namespace Corvane.MobileApp;

/// <summary>The buttons of the tab bar, and the main screens behind them.</summary>
public enum HomeScreenMenuButtons
{
    store,
    card,
    home,
    schedule,
    stats,

    /// <summary>Opens the more menu; it is never the current screen.</summary>
    more,

    /// <summary>A secondary screen is open.</summary>
    none,
}
