namespace Corvane.MobileApp.UI;

/// <summary>Holds an overlay a share of the way to the UI camera, shrunk so that it looks the same.</summary>
public sealed class OverlayUICameraScalarController : Component
{
    public float percentageTowardsCamera = 0.5f;

    private Vector3? basePositionValue;
    private bool useWorldPosition;

    public void SetReferenceLocalPosition(Vector3 newPos) => (basePositionValue, useWorldPosition) = (newPos, false);

    public void SetReferenceWorldPosition(Vector3 newWorldPos) => (basePositionValue, useWorldPosition) = (newWorldPos, true);

    /// <summary>Not at creation: until the first layout, an anchored object has no place yet.</summary>
    protected override void OnStart()
    {
        Object.RebuildLayout();
        basePositionValue ??= Object.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (basePositionValue is { } rest)
        {
            var world = useWorldPosition ? rest : Object.Parent?.ToWorld(rest) ?? rest;
            Object.Position = Vector3.Lerp(world, UICamera.Position, Maths.Clamp01(percentageTowardsCamera));
            Object.Scale = 1 - percentageTowardsCamera;
        }
    }
}
