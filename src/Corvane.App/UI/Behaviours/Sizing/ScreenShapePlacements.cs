namespace Corvane.MobileApp.UI;

/// <summary>Moves the feed's overlay on a screen that is not tall.</summary>
public sealed class iPhoneEightOverlayManagerFeed : Component
{
    protected override void OnStart()
    {
        if (DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider())
        {
            Object.SetOffsets(new Vector2(-155, 230.5401f), new Vector2(155, 105));
        }
    }
}

/// <summary>Moves the 3D overlay on a screen without a notch.</summary>
public sealed class ThreeDOverlayIphoneEightSolver : Component
{
    protected override void OnStart()
    {
        if (!DeviceSpecificLayoutAdjuster.CurrentDeviceIsiPhoneX())
        {
            Object.SetOffsets(new Vector2(-26.8f, 396.4901f), new Vector2(7.739911f, 47.70001f));
        }
    }
}

/// <summary>Moves the home screen's indicator on a screen that is not tall, once the member has finished onboarding.</summary>
public sealed class HomescreenLayoutPositionDetector : Component
{
    private const int AllModulesCompleted = -1;

    public required SceneObject mainHomescreenIndicator;
    public Vector2 adjustedlPosition = new(6, -119.73f);

    protected override void OnEnable()
    {
        if (DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider()
            && (int?)ServerDataManager.SharedInstance?.GetVRAppOnboardingState() == AllModulesCompleted)
        {
            mainHomescreenIndicator.AnchoredPosition = adjustedlPosition;
        }
    }
}

/// <summary>Parks its object off the screen, where it stays active.</summary>
public sealed class SetAside : Component
{
    public void MoveOut(bool move) => Object.AnchoredPosition = new Vector2(move ? 1000 : 0, 0);
}

/// <summary>Locks and frees a scroll view.</summary>
public sealed class StayHere : Component
{
    public required ScrollView scrollRect;

    public void ActivateScroll(bool activation) => scrollRect.Enabled = activation;
}
