namespace Corvane.MobileApp;

// TODO: the streak's 3D model.
public sealed class StreakModelController : Component;
