namespace Corvane.MobileApp;

// TODO: the avatar's 3D models.
public sealed class Avatar3DModelsController : Component;
