namespace Corvane.MobileApp.UI;

/// <summary>Draws its content <see cref="scalar"/> times larger while it covers the same part of the screen.</summary>
public sealed class RelativeSizeRectTransformScalar : Component
{
    public float scalar = 1;

    private Vector2 _startSize;

    protected override void OnStart()
    {
        _startSize = Object.Size *= Object.LocalScale.AsVector2();
        Object.Scale = 1;
    }

    protected override void OnUpdate() => (Object.Scale, Object.Size) = (scalar, _startSize / scalar);
}
