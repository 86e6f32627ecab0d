namespace Corvane.MobileApp;

// TODO: the lights of the 3D scenes.
public sealed class LightManagement : Component;
