namespace Corvane.MobileApp;

/// <summary>
/// A sub-section of a member's profile: its scroll area, where the navigation bar and the black header sit, and the
/// text shown while it is blocked. On a tall screen it leaves room for the home indicator.
/// </summary>
public sealed class SocialProfileSubSectionViewController : Component
{
    private const float TallScreenLowerOffset = -70;

    public ScrollRectCustomBehaviorController? scrollController;
    public bool adjustIfIphoneX;
    public Label? blockerText;

    public SceneObject? positionReferenceForNavBar { get; set; }

    public SceneObject? positionReferenceForBlackHeader { get; set; }

    public ScrollView? scrollView => scrollController?.scrollView;

    public bool PositionReferencesAreSet => positionReferenceForNavBar is not null && positionReferenceForBlackHeader is not null;

    public void DestroyPositionReferences()
    {
        positionReferenceForNavBar?.Destroy();
        positionReferenceForBlackHeader?.Destroy();
        (positionReferenceForNavBar, positionReferenceForBlackHeader) = (null, null);
    }

    protected override void OnEnable()
    {
        if (adjustIfIphoneX
            && (DeviceSpecificLayoutAdjuster.CurrentDeviceIsiPhoneX() || DeviceSpecificLayoutAdjuster.CurrentDeviceIsTallButNoniPhoneX()))
        {
            Object.OffsetMin = Object.OffsetMin with { Y = TallScreenLowerOffset };
        }
    }
}
