namespace Corvane.MobileApp.UI;

/// <summary>Plays the object's particle effect each time it is shown.</summary>
public sealed class PlaysWhenShown : Component
{
    protected override void OnEnable() => Object.Require<ParticleEmitter>().Play();
}
