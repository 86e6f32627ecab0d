namespace Corvane.MobileApp;

// TODO: the gear screen.
public sealed class GearViewController : Component;
