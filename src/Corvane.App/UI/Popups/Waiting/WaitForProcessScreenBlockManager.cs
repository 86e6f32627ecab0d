namespace Corvane.MobileApp.UI;

/// <summary>Marks the full-screen blocker that the app root shows while the member's onboarding state changes.</summary>
public sealed class WaitForProcessScreenBlockManager : Component;
