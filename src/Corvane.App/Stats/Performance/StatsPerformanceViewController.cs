namespace Corvane.MobileApp;

// TODO: the performance page.
public sealed class StatsPerformanceViewController : Component;
