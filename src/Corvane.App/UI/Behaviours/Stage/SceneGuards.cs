namespace Corvane.MobileApp.UI;

/// <summary>Puts a model back where it began when its animation carries it off along the ground.</summary>
public sealed class MinionPresenceKeeper : Component
{
    private const float Leash = 0.75f;

    public bool updateStartingPosIfOutOfbounds = true;

    private Vector3 startingPos;

    protected override void OnStart() => startingPos = Object.LocalPosition;

    protected override void OnUpdate()
    {
        var drift = Vector3.Abs(Object.LocalPosition - startingPos);
        if (updateStartingPosIfOutOfbounds && (drift.X > Leash || drift.Z > Leash))
        {
            Object.LocalPosition = startingPos;
        }
    }
}

/// <summary>Hides the scene's object named "Attention" when it starts.</summary>
public sealed class Attention : Component
{
    protected override void OnStart() => Scenes.FindByName(nameof(Attention))?.SetActive(false);
}
