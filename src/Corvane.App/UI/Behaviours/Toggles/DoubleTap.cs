namespace Corvane.MobileApp.UI;

/// <summary>Pairs two taps on one <see cref="DoubleTapView"/> that come within the time-out.</summary>
public sealed class DoubletapController : Singleton<DoubletapController>
{
    /// <summary>In seconds; with 0 a first tap waits for ever.</summary>
    public float timeoutTime = 0.35f;

    private DoubleTapView? lastView;
    private float timeSinceTap;

    public void Tapped(DoubleTapView tappedView)
    {
        timeSinceTap = 0;
        if (lastView == tappedView)
        {
            InvokeDoubleClick();
            lastView = null;
        }
        else
        {
            lastView = tappedView;
        }
    }

    public void InvokeDoubleClick() => lastView?.InvokeAction();

    protected override void OnUpdate()
    {
        if (lastView is not null && timeSinceTap < timeoutTime && (timeSinceTap += Time.Delta) >= timeoutTime)
        {
            lastView = null;
        }
    }
}

/// <summary>Something that answers a double tap.</summary>
public sealed class DoubleTapView : Component, IPressHandler
{
    public event Action? OurAction;

    public void OnTap(PointerEvent pointer) => Tapped();

    public void Tapped() => DoubletapController.Instance?.Tapped(this);

    public void InvokeAction() => OurAction?.Invoke();
}
