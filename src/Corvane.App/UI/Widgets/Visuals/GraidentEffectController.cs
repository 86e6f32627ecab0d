namespace Corvane.MobileApp.UI;

/// <summary>Paints an image with a two-colour gradient whose colours, angle and shift can change from frame to frame.</summary>
public sealed class GraidentEffectController : Component
{
    public required Image imageReference;
    public Color topColor = Color.Red;
    public Color bottomColor = Color.Blue;

    /// <summary>The direction from the top colour to the bottom one, in degrees; 270 runs downwards.</summary>
    public float rotationAngle = 270;

    /// <summary>Slides the blend: above 0 the top colour gains ground, below 0 the bottom one.</summary>
    public float shift;

    private (Color Top, Color Bottom, float Angle, float Shift)? _painted;

    public SceneObject rectTansform => Object;

    /// <summary>Repaints the image when a value has changed.</summary>
    public void UpdateMaterialCopyProperties()
    {
        if (_painted != (topColor, bottomColor, rotationAngle, shift))
        {
            _painted = (topColor, bottomColor, rotationAngle, shift);
            imageReference.Gradient = Gradient.Angled(
                rotationAngle, Color.Lerp(topColor, bottomColor, -shift), Color.Lerp(topColor, bottomColor, 1 - shift));
        }
    }

    public void SetGradientAlphas(float alphaIn) =>
        (topColor, bottomColor) = (topColor.WithAlpha(alphaIn), bottomColor.WithAlpha(alphaIn));

    /// <summary>Takes the image back after something else has painted it.</summary>
    public void ResetGradientMatRef()
    {
        _painted = null;
        UpdateMaterialCopyProperties();
    }

    protected override void OnEnable() => UpdateMaterialCopyProperties();

    protected override void OnLateUpdate() => UpdateMaterialCopyProperties();
}
