namespace Corvane.MobileApp.UI;

/// <summary>Swings something along a sine wave, from half-way, for as long as it is enabled.</summary>
public abstract class PulseAnimation : Component
{
    /// <summary>In radians a second.</summary>
    public float speed = 1;

    /// <summary>Whether this is an ambient loop, which comes to rest at its middle once the member leaves the app alone.</summary>
    public bool restsWhenIdle;

    private float _currentTime;

    /// <summary>Shows a point of the swing, from 0 to 1.</summary>
    protected abstract void Show(float share);

    protected override void OnEnable()
    {
        _currentTime = 0;
        Show(0.5f);
    }

    protected override void OnUpdate()
    {
        // Under a pop-up's shade an ambient loop holds where it is; once the member is away it comes to rest.
        if (restsWhenIdle && Ambient.HoldsStill(Object))
        {
            return;
        }

        var swung = _currentTime + (Time.Delta * speed);
        if (restsWhenIdle && Ambient.IsResting)
        {
            // The swing runs on to the next time that it passes its middle, and holds there.
            var middle = MathF.Ceiling(_currentTime / MathF.PI) * MathF.PI;
            if (_currentTime >= middle)
            {
                return;
            }

            swung = Math.Min(swung, middle);
        }

        _currentTime = swung;
        Show(0.5f + (0.5f * MathF.Sin(_currentTime)));
    }
}

public sealed class ImageGrowPulseAnimation : PulseAnimation
{
    public SceneObject? transformToPulse;
    public Vector2 minMaxSize = Vector2.UnitY;
    public float startingDelay;

    private Vector3 _defaultScale;
    private float _waited;

    private SceneObject Target => transformToPulse ?? Object;

    protected override void Show(float share) =>
        Target.LocalScale = new Vector3(new Vector2(Maths.Lerp(minMaxSize.X, minMaxSize.Y, share)), 1);

    protected override void OnCreate() => _defaultScale = Target.LocalScale;

    protected override void OnDisable() => (_waited, Target.LocalScale) = (0, _defaultScale);

    protected override void OnUpdate()
    {
        if (_waited < startingDelay)
        {
            _waited += Time.Delta;
        }
        else
        {
            base.OnUpdate();
        }
    }
}

public sealed class ImageRotationAnimation : PulseAnimation
{
    public SceneObject? transformToRotate;

    /// <summary>The far end of the swing, in degrees in the world.</summary>
    public Vector3 rotationAngles;

    private Quaternion _defaultRotation;

    private SceneObject Target => transformToRotate ?? Object;

    protected override void Show(float share) => Target.Rotation = Maths.Euler(rotationAngles * share);

    protected override void OnCreate() => _defaultRotation = Target.Rotation;

    protected override void OnDisable() => Target.Rotation = _defaultRotation;
}

public sealed class CanvasGroupFadePulseAnimation : PulseAnimation
{
    public CanvasGroup? _myCanvasGroup;
    public Vector2 minMaxAlpha = Vector2.UnitY;

    protected override void Show(float share) =>
        (_myCanvasGroup ??= Object.GetOrAdd<CanvasGroup>()).Alpha = Maths.Lerp(minMaxAlpha.X, minMaxAlpha.Y, share);
}

public sealed class ImageFadePulseAnimation : PulseAnimation
{
    public Graphic? imageToPulse;
    public Vector2 minMaxAlpha = Vector2.UnitY;

    protected override void Show(float share) =>
        (imageToPulse ??= Object.Require<Graphic>()).Alpha = Maths.Lerp(minMaxAlpha.X, minMaxAlpha.Y, share);
}
