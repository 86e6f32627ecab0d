namespace Corvane.MobileApp.UI;

/// <summary>
/// Sweeps a streak of light across its object again and again, from a width to the left to a width to the right.
/// </summary>
public sealed class ShineEffect : Component
{
    public required Image shineImage;

    /// <summary>A speed, in units a second.</summary>
    public float tweenTime = 120;

    private float _restX;
    private Color origin;

    protected override void OnCreate() => (_restX, origin) = (shineImage.Object.X, shineImage.Color);

    protected override void OnEnable()
    {
        Object.RebuildLayout();
        shineImage.Object.X = _restX - Object.Width;
    }

    protected override void OnUpdate()
    {
        var shine = shineImage.Object;
        shine.X = (shine.X >= _restX + Object.Width ? _restX - Object.Width : shine.X) + (tweenTime * Time.Delta);
        shineImage.Color = shine.X is > 50 and < 60 ? origin.WithAlpha(0) : origin;
    }
}
