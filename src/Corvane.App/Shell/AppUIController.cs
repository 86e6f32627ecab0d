namespace Corvane.MobileApp;

// TODO: the main tab UI.
public sealed class AppUIController : Component;
