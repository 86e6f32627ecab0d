namespace Corvane.MobileApp;

/// <summary>
/// Marks a notice that shows over a page for a while by itself (a quest card, a drop-down, a toast): it is to cover no
/// control that the member can press on the page beneath.
/// </summary>
public sealed class Notice : Component;

/// <summary>Marks the title of a page's top bar, which a notice leaves in sight, as it leaves the bar's back button.</summary>
public sealed class BarTitle : Component;
