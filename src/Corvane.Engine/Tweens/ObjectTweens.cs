/*
 * Wraps properties of a scene object in getter and setter pairs and hands them to Tween.To, with
 * the object as the tween's target, so that KillTweens can find them and they die with the object.
 * The getter runs once, when the tween first shows a value after its delay, so a tween starts from
 * wherever the object stands by then. Each later step only writes, so of two tweens on the same
 * property the one made last wins the frame. The punches go through the same path, but their mix
 * function returns to the start value instead of reaching an end.
 */
namespace Corvane.Engine;

/// <summary>Tweens of an object's placement. The object is their target.</summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration, Vector2.Lerp);

        public Tween TweenX(float end, float duration) => Tween.To(target, () => target.X, value => target.X = value, end, duration);

        public Tween TweenY(float end, float duration) => Tween.To(target, () => target.Y, value => target.Y = value, end, duration);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, duration, Vector3.Lerp);

        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(target, () => target.Position, value => target.Position = value, end, duration, Vector3.Lerp);

        public Tween TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(target, () => target.SizeDelta, value => target.SizeDelta = value, end, duration, Vector2.Lerp);

        public Tween TweenWidth(float end, float duration) =>
            Tween.To(target, () => target.Width, value => target.Width = value, end, duration);

        public Tween TweenHeight(float end, float duration) =>
            Tween.To(target, () => target.Height, value => target.Height = value, end, duration);

        // Sets all three axes to the same end, z included.
        public Tween TweenScale(float end, float duration) => target.TweenScale(new Vector3(end), duration);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, duration, Vector3.Lerp);

        /// <summary>Turns by the shortest way.</summary>
        public Tween TweenRotation(Vector3 eulerAngles, float duration) => Tween.To(
            target, () => target.LocalRotation, value => target.LocalRotation = value, Maths.Euler(eulerAngles), duration, Quaternion.Slerp);

        /// <summary>Runs through every angle on the way, so it can spin past a full turn.</summary>
        public Tween TweenEulerAngles(Vector3 end, float duration) =>
            Tween.To(target, () => target.LocalEulerAngles, value => target.LocalEulerAngles = value, end, duration, Vector3.Lerp);

        /// <summary>Springs out by <paramref name="amount"/> and settles back where it began.</summary>
        public Tween PunchScale(Vector3 amount, float duration, int swings = 3) =>
            Punch(target, () => target.LocalScale, value => target.LocalScale = value, amount, duration, swings);

        /// <summary>
        /// Springs out and back <paramref name="vibrato"/> times; an <paramref name="elasticity"/> of 1 swings as far
        /// behind the start as beyond it, 0 never behind it.
        /// </summary>
        public Tween PunchScale(Vector3 amount, float duration, int vibrato, float elasticity) => Tween.To(
                target, () => target.LocalScale, value => target.LocalScale = value, amount, duration,
                (rest, reach, t) => rest + (reach * Swing(t, vibrato, elasticity)))
            .WithEase(Ease.Linear);

        // A punch started while another still displaces the object takes the displaced position as
        // its rest, and settles there.
        public Tween PunchPosition(Vector3 amount, float duration, int swings = 3) =>
            Punch(target, () => target.LocalPosition, value => target.LocalPosition = value, amount, duration, swings);

        public Tween PunchRotation(Vector3 amount, float duration, int swings = 3) =>
            Punch(target, () => target.LocalEulerAngles, value => target.LocalEulerAngles = value, amount, duration, swings);

        // With complete, tweens jump to their end values and run their completion callbacks, which
        // puts a punch back at its rest; without it, a punch stays displaced where it was stopped.
        public void KillTweens(bool complete = false) => Tween.Kill(target, complete);
    }

    /// <summary>
    /// Matches tweens whose target is the component itself. Those made by the methods above have
    /// the scene object as target, so this call leaves them running.
    /// </summary>
    public static void KillTweens(this Component target, bool complete = false) => Tween.Kill(target, complete);

    private static float Swing(float t, int vibrato, float elasticity)
    {
        // Each unit of vibrato is half a sine wave, and the factor 1 - t fades the swings to
        // nothing at the end. With vibrato 2 and elasticity 0.5, t = 0.25 gives 0.75 and t = 0.75
        // gives -0.25, halved to -0.125. At least one half wave is played, even for a vibrato of
        // 0.
        var wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI) * (1 - t);
        return wave < 0 ? wave * Math.Clamp(elasticity, 0, 1) : wave;
    }

    /// <summary>
    /// The amount travels in the place of the end value and reaches the mix as reach, a distance to
    /// add to the rest. With 3 swings, t = 1/6 gives 5/6 of it, t = 1/2 half of it on the other
    /// side. The ease must be Linear, since the mix already shapes the motion and the default
    /// OutQuad would crowd the swings into the beginning.
    /// </summary>
    private static Tween Punch(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 amount, float duration, int swings) =>
        Tween.To(target, get, set, amount, duration, (rest, reach, t) => rest + (reach * MathF.Sin(t * swings * MathF.PI) * (1 - t)))
            .WithEase(Ease.Linear);
}
