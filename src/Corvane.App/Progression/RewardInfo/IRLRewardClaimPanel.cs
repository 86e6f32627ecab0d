namespace Corvane.MobileApp;

/// <summary>Announces a real-life reward that the member can now collect at the front desk.</summary>
public sealed class IRLRewardClaimPanel : Component
{
    public required Label HeaderTitleText;
    public required Image RewardImage;
    public required CanvasGroup CanvasGroup;
    public required Label DescriptionText;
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

    protected override void OnStart()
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
