namespace Corvane.MobileApp;

/// <summary>The overlays that the selfie camera can lay over its picture, by their place in its list.</summary>
public enum CameraOverlays
{
    BattleLog1 = 0,
    BattleLog2 = 1,
}
