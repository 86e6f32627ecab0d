namespace Corvane.MobileApp;

/// <summary>The selfie camera, with an overlay of the member's results.</summary>
public static class CameraARViewController
{
    // TODO: ask for the camera, show its picture with the overlay, and let the member share it.
    public static void Activate(CameraOverlays cO, string[] initData, Action? onExit, int shareReward) =>
        NotBuiltPage.Show("Workout Photo", onExit);
}
