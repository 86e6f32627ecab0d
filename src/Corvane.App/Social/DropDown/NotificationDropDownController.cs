namespace Corvane.MobileApp;

public sealed record NotificationDropDown(
    string text, Picture? sprite = null, DeepLinkManagement deepLinkManagement = DeepLinkManagement.HomeScreen);

/// <summary>Slides short notices into view, one at a time.</summary>
public sealed class NotificationDropDownController : Singleton<NotificationDropDownController>
{
    public const float HiddenY = 200;

    public required NotificationDropDownView notificationDropDownView;
    public float timeToShowNotification = 3;
    public float dropDownAnimationTime = 0.3f;

    /// <summary>Where the notice waits out of sight; its layout says from which edge it comes.</summary>
    public float hiddenY = HiddenY;

    /// <summary>The first one is on show.</summary>
    private readonly List<NotificationDropDown> notificationDropDowns = [];

    private Routine? _showing;
    private bool _removing;

    public void AddNotificationToDropDownQueue(string text, DeepLinkManagement deepLinkManagement) =>
        AddNotificationToDropDownQueue(text, null, deepLinkManagement);

    public void AddNotificationToDropDownQueue(
        string text, Picture? sprite = null, DeepLinkManagement deepLinkManagement = DeepLinkManagement.HomeScreen) =>
        AddNotificationToDropDownQueue(new NotificationDropDown(text, sprite, deepLinkManagement));

    public void AddNotificationToDropDownQueue(NotificationDropDown notificationDropDown)
    {
        notificationDropDowns.Add(notificationDropDown);
        ShowNextWhenIdle();
    }

    public void HideAndRemoveNotificationFromQueue()
    {
        if (_removing || notificationDropDowns.Count == 0)
        {
            return;
        }

        StopShowing();
        _removing = true;
        Hide(() =>
        {
            _removing = false;
            notificationDropDowns.RemoveAt(0);
            StopAndRestartNotificationLoop();
        });
    }

    public void Hide(Action? callback) => SlideTo(hiddenY).OnComplete(callback);

    public void StopAndRestartNotificationLoop()
    {
        StopShowing();
        ShowNextWhenIdle();
    }

    private void StopShowing()
    {
        StopRoutine(_showing);
        _showing = null;
    }

    private void ShowNextWhenIdle()
    {
        if (notificationDropDowns.Count > 0 && _showing is null && !_removing)
        {
            notificationDropDownView.Setup(notificationDropDowns[0]);
            SlideTo(0);
            var shown = Wait.Seconds(dropDownAnimationTime + 0.01f + timeToShowNotification);
            _showing = StartRoutine(Steps.After(shown, HideAndRemoveNotificationFromQueue));
        }
    }

    private Tween SlideTo(float y) => notificationDropDownView.Object.TweenY(y, dropDownAnimationTime);
}
