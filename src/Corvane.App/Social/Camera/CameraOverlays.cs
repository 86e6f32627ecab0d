namespace Corvane.MobileApp;

/// <summary>The overlays that the selfie camera can lay over its picture.</summary>
public enum CameraOverlays
{
    None = 0,
    BattleLog2 = 1,
}
