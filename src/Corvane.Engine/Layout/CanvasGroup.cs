namespace Corvane.Engine;

/// <summary>Fades, disables or lets taps through a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => SetAndRedraw(ref field, Maths.Clamp01(value));
    } = 1;

    /// <summary>When false, the controls below still stop taps but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, taps pass through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    public Tween TweenAlpha(float end, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, end, duration);

    /// <summary>Whether every group from an object up to its root is interactable.</summary>
    public static bool AllowsInteraction(SceneObject target) =>
        target.EnabledGroup is not { Interactable: false } && (target.Parent is null || AllowsInteraction(target.Parent));
}
