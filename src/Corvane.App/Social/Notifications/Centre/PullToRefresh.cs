namespace Corvane.MobileApp;

/// <summary>
/// Pull-to-refresh of the tray and the inbox: a pull of 125 units past the top refreshes, at most once a second, and
/// the indicator fills from 30 units on.
/// </summary>
public sealed class PullToRefresh : Component
{
    public const float StretchDownNeededForRefresh = -125;
    public const float IndicatorStart = 30;
    public const float RefreshDelay = 1;
    public const float HoldSeconds = 0.2f;
    public const float NoteSeconds = 0.8f;

    public required ScrollView scrollRect;
    public required SceneObject indicator;
    public required Image refreshLoadingIcon;
    public required SceneObject refreshedMessage;

    public float stretchDownNeededForRefresh = StretchDownNeededForRefresh;
    public float refreshDelay = RefreshDelay;
    public float refreshTimer;

    /// <summary>Raised once for each pull that reaches the mark.</summary>
    public event Action? Refreshed;

    public void HideNote() => refreshedMessage.SetActive(false);

    protected override void OnUpdate()
    {
        refreshTimer -= Time.Delta;
        float y = scrollRect.OverPull.Y;
        indicator.SetActive(y < 0);
        if (y >= 0)
        {
            return;
        }

        if (refreshTimer <= 0)
        {
            refreshLoadingIcon.FillAmount = Math.Clamp(
                (MathF.Abs(y) - IndicatorStart) / (MathF.Abs(stretchDownNeededForRefresh) - IndicatorStart), 0, 1);
        }

        if (y > stretchDownNeededForRefresh || refreshTimer > 0 || !scrollRect.IsDragging)
        {
            return;
        }

        refreshTimer = refreshDelay;
        Guard.Invoke(Refreshed);
        StartRoutine(Settle());
    }

    /// <summary>Lets go of the drag, springs the list back and says that it was refreshed.</summary>
    private IEnumerator<Wait> Settle()
    {
        scrollRect.Vertical = false;
        scrollRect.OnDragEnd(default);
        yield return Wait.Seconds(HoldSeconds);
        scrollRect.Vertical = true;
        refreshedMessage.SetActive(true);
        yield return Wait.Seconds(NoteSeconds);
        refreshedMessage.SetActive(false);
    }
}
