namespace Corvane.MobileApp;

/// <summary>An achievement's 3D icon with its goal written on it.</summary>
// TODO: the number label and hiding behind reward interstitials.
public sealed class AchievementModelIconController : Component;
