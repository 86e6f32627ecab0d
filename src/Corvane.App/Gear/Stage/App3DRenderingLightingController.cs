namespace Corvane.MobileApp;

// TODO: the lighting set-ups of the 3D stage.
public sealed class App3DRenderingLightingController : Component;
