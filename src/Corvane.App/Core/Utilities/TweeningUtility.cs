namespace Corvane.Core.General;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The app's recurring animations. Of one with several legs, the first leg is returned.</summary>
public static class TweeningUtility
{
    public static Tween SimpleInterpolation(
        Action<float> animationValueSetter, float duration, float startVal, float endVal, Ease easeType) =>
        Tween.Value(startVal, endVal, duration, animationValueSetter).WithEase(easeType);

    /// <summary>There and back, each in half the duration.</summary>
    public static Tween SimpleAutoReverseInterpolation(
        Action<float> setter, float duration, float startVal, float endVal, Ease easeType) =>
        BackAndForth(setter, duration / 2, startVal, endVal, easeType, legs: 2, done: null);

    /// <summary>From 0 to 1 and back, twice; each of the four legs takes the whole duration.</summary>
    public static Tween DoublePulseAnimation(
        Action<float> setter, float duration, Ease easeType, Action? onCompleteCallback = null) =>
        BackAndForth(setter, duration, 0, 1, easeType, legs: 4, onCompleteCallback);

    public static void AnimateSizeOfRectTransform(
        SceneObject target, float startSize, float endSize, float duration, Axis axis, Ease ease)
    {
        Action<float> resize = axis == Axis.Horizontal ? size => target.Width = size : size => target.Height = size;
        SimpleInterpolation(resize, duration, startSize, endSize, ease).WithTarget(target);
    }

    /// <summary>Gives the target the source's size, with the ease, and its position, without.</summary>
    public static void AnimateSizeAndPositionOfRectTransform(
        SceneObject targetRectTransform, SceneObject sourceRectTransform, float duration, Ease ease)
    {
        targetRectTransform.TweenWidth(sourceRectTransform.Width, duration).WithEase(ease);
        targetRectTransform.TweenHeight(sourceRectTransform.Height, duration).WithEase(ease);
        targetRectTransform.TweenAnchoredPosition(sourceRectTransform.AnchoredPosition, duration);
    }

    /// <summary>Fades a label while it slides from an offset to where it is now.</summary>
    public static void TweenAnchorPositionAndAlpha(
        Label label, Vector2 startOffsetAnchorPos, float startAlpha, float endAlpha, float duration, Ease easeType) =>
        TweenAnchorPositionAndAlpha(
            label, label.Object.AnchoredPosition, startOffsetAnchorPos, startAlpha, endAlpha, duration, easeType);

    public static void TweenAnchorPositionAndAlpha(
        Label label, Vector2 endingAnchorPos, Vector2 startOffsetAnchorPos, float startAlpha, float endAlpha, float duration, Ease easeType)
    {
        label.Alpha = startAlpha;
        label.TweenAlpha(endAlpha, duration).WithEase(easeType);
        SlideIn(label.Object, endingAnchorPos, startOffsetAnchorPos, duration, easeType);
    }

    /// <summary>Fades a group while it slides from an offset to where it is now.</summary>
    public static void TweenAnchorPositionAndAlpha(
        CanvasGroup group, Vector2 startOffsetAnchorPos, float startAlpha, float endAlpha, float duration, Ease easeType) =>
        TweenAnchorPositionAndAlpha(
            group, group.Object.AnchoredPosition, startOffsetAnchorPos, startAlpha, endAlpha, duration, easeType);

    public static void TweenAnchorPositionAndAlpha(
        CanvasGroup group, Vector2 endingAnchorPos, Vector2 startOffsetAnchorPos,
        float startAlpha, float endAlpha, float duration, Ease easeType)
    {
        group.Alpha = startAlpha;
        group.TweenAlpha(endAlpha, duration).WithEase(easeType);
        SlideIn(group.Object, endingAnchorPos, startOffsetAnchorPos, duration, easeType);
    }

    /// <summary>Both animations run with the default ease, whatever <paramref name="easeType"/> is.</summary>
    public static void TweenScaleAndAlpha(
        CanvasGroup group, float startScale, float endScale, float startAlpha, float endAlpha,
        float duration, float delay, Ease easeType, Action<CanvasGroup>? onCompleteCallback = null)
    {
        group.Object.Scale = startScale;
        group.Alpha = startAlpha;
        group.TweenAlpha(endAlpha, duration).WithDelay(delay);
        group.Object.TweenScale(endScale, duration).WithDelay(delay).OnComplete(() => onCompleteCallback?.Invoke(group));
    }

    /// <summary>A tent: 0 at both ends and 1 in the middle.</summary>
    public static float From0to1Backto0ForPercentage(float percentageIn) => 2 * Math.Min(percentageIn, 1 - percentageIn);

    public static float EaseInOutSine(float value) => -0.5f * (MathF.Cos(MathF.PI * value) - 1);

    public static float EaseInOutSine(float start, float end, float value) => start + ((end - start) * EaseInOutSine(value));

    private static Tween BackAndForth(
        Action<float> setter, float legDuration, float from, float to, Ease ease, int legs, Action? done) =>
        SimpleInterpolation(setter, legDuration, from, to, ease)
            .OnComplete(legs == 1 ? done : () => BackAndForth(setter, legDuration, to, from, ease, legs - 1, done));

    private static void SlideIn(SceneObject target, Vector2 end, Vector2 offset, float duration, Ease ease)
    {
        target.AnchoredPosition = end + offset;
        target.TweenAnchoredPosition(end, duration).WithEase(ease);
    }
}
