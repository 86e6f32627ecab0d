namespace Corvane.Engine;

/// <summary>Parallel light along its object's z axis, on the models of the same view or space.</summary>
public sealed class Light : Component
{
    public Color Color { get; set => SetAndRedraw(ref field, value); } = Color.White;

    /// <summary>About 1.2 shows a face that is turned to the light in its own colour.</summary>
    public float Intensity { get; set => SetAndRedraw(ref field, value); } = 1;

    /// <summary>The light is the tween's target.</summary>
    public Tween TweenIntensity(float end, float duration) =>
        Tween.To(this, () => Intensity, value => Intensity = value, end, duration);
}
