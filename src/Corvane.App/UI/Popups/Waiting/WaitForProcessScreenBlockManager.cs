namespace Corvane.MobileApp.UI;

// TODO: the blocker.
public sealed class WaitForProcessScreenBlockManager : Component;
