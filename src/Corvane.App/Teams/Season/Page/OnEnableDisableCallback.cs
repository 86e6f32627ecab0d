namespace Corvane.MobileApp;

/// <summary>Tells others when its object shows and hides.</summary>
public sealed class OnEnableDisableCallback : Component
{
    public Action? EventToCall_OnEnable;
    public Action? EventToCall_OnDisable;

    protected override void OnEnable() => EventToCall_OnEnable?.Invoke();

    protected override void OnDisable() => EventToCall_OnDisable?.Invoke();
}
