namespace Corvane.MobileApp;

// TODO: the splash screen.
public sealed class SplashScreenViewController : Component;
