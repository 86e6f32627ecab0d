namespace Corvane.Engine;

/// <summary>Turns its object about z for as long as it is enabled, each frame on from where it stands.</summary>
public sealed class Spin : Component
{
    /// <summary>Counter-clockwise; negative turns the other way.</summary>
    public float degreesPerSecond = 90;

    protected override void OnUpdate()
    {
        var angles = Object.LocalEulerAngles;
        Object.LocalEulerAngles = angles with { Z = (angles.Z + (degreesPerSecond * Time.Delta)) % 360 };
    }
}
