namespace Corvane.MobileApp.UI;

/// <summary>Turns its object steadily about an axis of its own.</summary>
public sealed class UIElementSpinner : Component
{
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>In degrees a second.</summary>
    public float speed = 1;

    protected override void OnUpdate() => Object.LocalRotation = Quaternion.Normalize(
        Object.LocalRotation * Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(axis), float.DegreesToRadians(speed * Time.Delta)));
}
