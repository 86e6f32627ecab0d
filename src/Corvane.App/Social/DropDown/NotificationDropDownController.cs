namespace Corvane.MobileApp;

public sealed record NotificationDropDown(
    string text, Picture? sprite = null, DeepLinkManagement deepLinkManagement = DeepLinkManagement.HomeScreen);

/// <summary>Slides short notices into view, one at a time.</summary>
public sealed class NotificationDropDownController : Singleton<NotificationDropDownController>
{
    public const float HiddenY = 200;

    /// <summary>The narrowest card whose words still read: between home's arena boxes, for one.</summary>
    private const float MinWidth = 180;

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
    /// Waits for a place that covers no control, slides the notice into it, and leaves early, or moves, when the page
    /// under it changes so that it would cover one.
    /// </summary>
    private IEnumerator<Wait> ShowWhereClear()
    {
        var notice = notificationDropDownView.Object;
        var card = notice.Children[0];
        NoticePlace.Fit(card, new NoticeSpot(0, Theme.Space.Medium, NoticePlace.FullWidth));

        // The text is laid out before the card's height is known; a narrower card is taller, and is looked at again.
        yield return Wait.NextFrame;
        NoticeSpot? spot = null;
        while (spot is null)
        {
            spot = NoticePlace.Find(notice, card.Height, MinWidth);
            if (spot is { } found && found.Width != card.Width)
            {
                NoticePlace.Fit(card, found);
                yield return Wait.NextFrame;
                spot = NoticePlace.IsClear(notice, found, card.Height) ? found : null;
            }

            if (spot is null)
            {
                yield return Wait.Seconds(NoticePlace.RecheckSeconds);
            }
        }

        SlideTo(-spot.Value.Top - card.Y);
        yield return Wait.Seconds(dropDownAnimationTime + 0.01f);
        for (var shown = 0f; shown < timeToShowNotification; shown += NoticePlace.RecheckSeconds)
        {
            yield return Wait.Seconds(NoticePlace.RecheckSeconds);
            if (NoticePlace.IsClear(notice, spot.Value, card.Height))
            {
                continue;
            }

            if ((spot = NoticePlace.Find(notice, card.Height, MinWidth)) is not { } elsewhere)
            {
                break;
            }

            NoticePlace.Fit(card, elsewhere);
            SlideTo(-elsewhere.Top - card.Y);
        }

        HideAndRemoveNotificationFromQueue();
    }

    private Tween SlideTo(float y) => notificationDropDownView.Object.TweenY(y, dropDownAnimationTime);
}
