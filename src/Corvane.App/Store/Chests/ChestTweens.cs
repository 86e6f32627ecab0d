namespace Corvane.MobileApp;

/// <summary>The entrances that the labels of a chest's opening share.</summary>
internal static class ChestTweens
{
    /// <summary>Shows an object and fades it in. It starts at a scale, which the caller tweens.</summary>
    public static SceneObject FadeIn(this SceneObject target, float fromScale, float seconds)
    {
        var group = target.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        target.KillTweens();
        (group.Alpha, target.Scale) = (0, fromScale);
        target.SetActive(true);
        group.TweenAlpha(1, seconds);
        return target;
    }

    public static Tween FadeOut(this SceneObject target, float seconds)
    {
        var group = target.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        return group.TweenAlpha(0, seconds).OnComplete(() => target.SetActive(false));
    }

    /// <summary>Scales to <paramref name="peak"/> and then settles at full size.</summary>
    public static Tween ScaleThrough(this SceneObject target, float peak, float seconds, float settleSeconds) =>
        target.TweenScale(peak, seconds).OnComplete(() => target.TweenScale(1, settleSeconds));

    /// <summary>Like <c>TweenLocalPosition</c>, but x and y count from the object's anchor.</summary>
    public static void GlideTo(this SceneObject target, Vector3 place, float seconds)
    {
        target.TweenAnchoredPosition(new Vector2(place.X, place.Y), seconds);
        Tween.To(target, () => target.Depth, depth => target.Depth = depth, place.Z, seconds);
    }

    /// <summary>Counts a label through whole numbers at an even pace.</summary>
    public static Tween Count(this Label label, int from, int to, float seconds, Func<int, string> text) =>
        Tween.Value(0, 1, seconds, share => label.Text = text(from + (int)Math.Round((double)(to - from) * share)))
            .WithEase(Ease.Linear).WithTarget(label);
}
