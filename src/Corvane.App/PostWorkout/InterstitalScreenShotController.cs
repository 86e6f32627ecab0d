namespace Corvane.MobileApp;

// TODO: the share card.
public sealed class InterstitalScreenShotController : Component;
