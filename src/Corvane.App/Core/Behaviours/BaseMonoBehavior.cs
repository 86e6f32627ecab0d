namespace Corvane.Core.General;

/// <summary>A component that can put off an action. The action is dropped when its host is deactivated or destroyed.</summary>
public abstract class BaseMonoBehavior : Component
{
    /// <summary>
    /// Always runs in a later frame. An inactive host cannot wait, so the <see cref="Switchboard"/> does it instead.
    /// </summary>
    protected Routine PerformActionAfterDelay(Action? actionToPerform, float delay, Component? objectToCallOn = null)
    {
        Component host = objectToCallOn ?? this;
        if (!host.Object.IsActiveInHierarchy && Switchboard.Instance is { } switchboard)
        {
            host = switchboard;
        }

        return host.StartRoutine(co_PerformActionAfterDelay(actionToPerform, delay));
    }

    protected void PerformActionWithParameterAfterDelay<T>(Action<T>? actionToPerform, T param, float delay) =>
        StartRoutine(co_PerformActionAfterDelay(() => actionToPerform?.Invoke(param), delay));

    /// <summary>With no frames to wait, the action runs inside the call.</summary>
    protected Routine PerformActionAfterFrameCountDelay(
        Action? actionToPerform, int frameCount, Component? objectToCallOn = null) =>
        (objectToCallOn ?? this).StartRoutine(co_PerformActionAfterFrameCountDelay(actionToPerform, frameCount));

    /// <summary>When the condition holds already, the action runs inside the call and there is no routine.</summary>
    protected Routine? WaitOnBoolMethodToPerformAction(
        Func<bool> methodToWaitOnWhileReturnsFalse, Action? actionToPerform, Component? objectToCallOn = null)
    {
        if (methodToWaitOnWhileReturnsFalse())
        {
            actionToPerform?.Invoke();
            return null;
        }

        Component host = objectToCallOn ?? this;
        return host.StartRoutine(co_WaitOnBoolMethodToPerformAction(methodToWaitOnWhileReturnsFalse, actionToPerform));
    }

    protected IEnumerator<Wait> co_PerformActionAfterDelay(Action? action, float delay) =>
        Steps.After(Wait.Seconds(delay), action);

    protected IEnumerator<Wait> co_PerformActionAfterFrameCountDelay(Action? action, int frameCount) =>
        Steps.After(Steps.Frames(frameCount), action);

    protected IEnumerator<Wait> co_WaitOnBoolMethodToPerformAction(Func<bool> predicate, Action? action) =>
        Steps.After(Wait.Until(predicate), action);
}
