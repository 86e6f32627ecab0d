namespace Corvane.MobileApp;

/// <summary>
/// Starts the app again from its first scene, with nothing left of this run, not even what survives scene loads.
/// </summary>
public sealed class ReloadCompletelySceneController : Component
{
    protected override void OnStart() => StartRoutine(Steps.After(Wait.NextFrame, Scenes.Restart));
}

/// <summary>Lets its object survive scene loads.</summary>
public sealed class DoNotdestroyOnLoad : Component
{
    protected override void OnCreate() => Scenes.KeepAcrossLoads(Object);
}

/// <summary>Shows the streak view that fits the device; there is one for all of them.</summary>
public sealed class DeviceChecker : Component
{
    protected override void OnStart() => View.Show("Home", "StreakNormal");
}
