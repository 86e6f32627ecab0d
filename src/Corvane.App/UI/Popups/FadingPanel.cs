namespace Corvane.MobileApp;

/// <summary>
/// A panel that fades in, fades out and destroys itself on close. It either closes on a tap, running the close action
/// once it is gone, or hands the tap to the close action alone.
/// </summary>
public abstract class FadingPanel : Component
{
    public required CanvasGroup CanvasGroup;
    public float tweenDuration = 0.3f;

    private bool _closeOnClick = true;
    private Action? _actionOnClose;

    public void SetActionOnClose(Action? actionOnWindowClose, bool closeOnClick) =>
        (_actionOnClose, _closeOnClick) = (actionOnWindowClose, closeOnClick);

    public void Close()
    {
        if (_closeOnClick)
        {
            DoingClose();
        }
        else
        {
            _actionOnClose?.Invoke();
        }
    }

    public void DoingClose()
    {
        CanvasGroup.Interactable = false;
        CanvasGroup.TweenAlpha(0, tweenDuration).OnComplete(() => Object.Destroy());
    }

    protected void FadeIn()
    {
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, tweenDuration);
    }

    protected override void OnDestroy()
    {
        if (_closeOnClick)
        {
            _actionOnClose?.Invoke();
        }
    }
}
