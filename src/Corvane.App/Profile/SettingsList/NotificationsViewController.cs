namespace Corvane.MobileApp;

/// <summary>An empty stacked page.</summary>
public sealed class NotificationsViewController : NavigationStackableViewController;
