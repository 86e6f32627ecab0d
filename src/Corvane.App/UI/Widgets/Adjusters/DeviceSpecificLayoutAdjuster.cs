/*
 * Applies a one-time offset and scale to its object when the screen's width-to-height ratio fits
 * the chosen category. Creation triggers it through PerformAdjustment, and later calls do nothing.
 * The static shape tests depend only on the current screen size and can be used without an
 * instance.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Nudges or scales its object once, on screens of a certain shape, and tells which shape the screen has.</summary>
public sealed class DeviceSpecificLayoutAdjuster : Component
{
    private const float Tolerance = 0.01f;

    public AdjustmentDeviceCategory adjustmentCategory;
    public Vector2 anchorPositionOffset;

    /// <summary>Zero leaves the scale as it is.</summary>
    public Vector3 transformScale = Vector3.One;
    public Vector3 transformLocalPositionOffset;

    private bool havePerformedAdjustment;

    public enum AdjustmentDeviceCategory
    {
        None,
        AnyNoniPhoneX,
        All16by9orWider,
        TallWithNoNotch,
    }

    public static bool Is16by9DeviceOrWider() => IsAtLeastAsWideAs(9f / 16);

    public static bool CurrentDeviceIsTallButNoniPhoneX() => !Is16by9DeviceOrWider();

    public static bool CurrentDeviceIs3to2() => IsAtLeastAsWideAs(2f / 3);

    /// <summary>Never so on this platform.</summary>
    public static bool CurrentDeviceIsiPhoneX() => false;

    public void PerformAdjustment()
    {
        if (havePerformedAdjustment)
        {
            return;
        }

        // Set before the category is checked, so a category of None is logged once and not at each
        // call.
        havePerformedAdjustment = true;
        // The comparison below serves two categories: All16by9orWider matches when the wide test
        // is true, and TallWithNoNotch when it is false.
        if (adjustmentCategory == AdjustmentDeviceCategory.None)
        {
            Log.Error($"Adjustment category is none on: {Object.Name}");
        }
        else if (adjustmentCategory == AdjustmentDeviceCategory.AnyNoniPhoneX
            || (adjustmentCategory == AdjustmentDeviceCategory.All16by9orWider) == Is16by9DeviceOrWider())
        {
            Object.AnchoredPosition += anchorPositionOffset;
            Object.LocalScale *= transformScale == Vector3.Zero ? Vector3.One : transformScale;
            Object.LocalPosition += transformLocalPositionOffset;
        }
    }

    protected override void OnCreate() => PerformAdjustment();

    /// <summary>
    /// Width over height, so 1080 × 1920 gives 0.5625 and passes 9:16, while 1080 × 2400 gives 0.45
    /// and does not. The tolerance admits screens that fall just short through rounding.
    /// </summary>
    private static bool IsAtLeastAsWideAs(float ratio) => Screen.Size.X / Screen.Size.Y > ratio - Tolerance;
}
