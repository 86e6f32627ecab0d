namespace Corvane.MobileApp;

/// <summary>One page of the splash screen's tour. It fits its art to the screen's height.</summary>
public sealed class SplashScreenValuePropPageController : Component
{
    private const float TallScreenLift = 33;
    private const float ShortScreenY = -169;
    private const float ShortScreenScale = 0.36f;

    /// <summary>The screen's background while this page shows.</summary>
    public required Color gradientTopColor;

    public required Color gradientBottomColor;
    public required Label titleLabel;
    public required Label descriptionLabel;
    public SceneObject? imageClusterTransform;

    protected override void OnCreate()
    {
        if (DeviceSpecificLayoutAdjuster.CurrentDeviceIsTallButNoniPhoneX())
        {
            imageClusterTransform?.Y += TallScreenLift;
        }

        if (DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider() && imageClusterTransform is { } art)
        {
            (art.Y, art.Scale) = (ShortScreenY, ShortScreenScale);
        }
    }
}
