namespace Corvane.MobileApp.UI;

/// <summary>The twelve-blade activity indicator. It turns as a whole, a blade at a time, while it is enabled.</summary>
public sealed class LoadingIndicatoriOS : Component
{
    private const int Blades = 12;
    private const float BladeAngle = 360f / Blades;
    private const float StepSeconds = 0.05f;

    /// <summary>A blade that points up from a pivot at the indicator's centre.</summary>
    public required Template<Image> templateSpinnerSingleBlade;

    private Routine? _rotation;

    protected override void OnCreate()
    {
        for (var i = 0; i < Blades; i++)
        {
            var blade = templateSpinnerSingleBlade.Instantiate(Object);
            var strength = 1 - (0.5f * i / Blades);
            blade.Color = new Color(strength, strength, strength, strength);
            blade.Object.Rotated(BladeAngle * i);
        }
    }

    protected override void OnEnable() => _rotation = StartRoutine(Rotate());

    protected override void OnDisable() => StopRoutine(_rotation);

    private IEnumerator<Wait> Rotate()
    {
        for (var step = 0; ; step = (step + 1) % Blades)
        {
            Object.Rotated(-BladeAngle * step);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
