namespace Corvane.MobileApp;

// TODO: the arena behind the home screen.
public sealed class HomeScreenArenaBackgroundController : Component;
