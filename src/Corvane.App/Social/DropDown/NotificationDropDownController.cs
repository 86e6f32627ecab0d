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
            _showing = StartRoutine(ShowWhereClear());
        }
    }

    /// <summary>
    /// Waits for a band that covers no control, slides the notice into it, and leaves early, or moves, when the page
    /// under it changes so that it would cover one.
    /// </summary>
    private IEnumerator<Wait> ShowWhereClear()
    {
        // The text is laid out before the card's height is known.
        yield return Wait.NextFrame;
        var notice = notificationDropDownView.Object;
        var card = notice.Children[0];
        float? found;
        while ((found = NoticePlace.Find(notice, card.Height)) is null)
        {
            yield return Wait.Seconds(NoticePlace.RecheckSeconds);
        }

        var top = found.Value;
        SlideTo(-top - card.Y);
        yield return Wait.Seconds(dropDownAnimationTime + 0.01f);
        for (var shown = 0f; shown < timeToShowNotification; shown += NoticePlace.RecheckSeconds)
        {
            yield return Wait.Seconds(NoticePlace.RecheckSeconds);
            if (NoticePlace.IsClear(notice, top, card.Height))
            {
                continue;
            }

            if (NoticePlace.Find(notice, card.Height) is not { } elsewhere)
            {
                break;
            }

            top = elsewhere;
            SlideTo(-top - card.Y);
        }

        HideAndRemoveNotificationFromQueue();
    }

    private Tween SlideTo(float y) => notificationDropDownView.Object.TweenY(y, dropDownAnimationTime);
}
