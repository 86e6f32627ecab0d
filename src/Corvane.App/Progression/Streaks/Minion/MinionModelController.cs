namespace Corvane.MobileApp;

/// <summary>Where other code finds the camera of the stage's minion space.</summary>
public sealed class MinionModelController : Singleton<MinionModelController>
{
    public required Camera minionModelCamera;
}
