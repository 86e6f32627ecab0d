/*
 * Lays one rectangle over another at once, at the end of the frame, at a share between two models,
 * or eased over time. Pose.Covering expresses a model's place and size in the space of the mover's
 * parent, and ApplyTo writes the result to the mover. A pose is a snapshot, so a model that moves
 * later is not followed until it is measured again.
 */
namespace Corvane.MobileApp.UI;

public sealed partial class UIHelperManager
{
    /// <summary>Moves and sizes <paramref name="source"/> onto <paramref name="target"/>.</summary>
    public static void SetSamePositionAs(SceneObject? source, SceneObject? target)
    {
        if (source.IsAlive() && target.IsAlive())
        {
            Pose.Covering(target, target.Size, source).ApplyTo(source);
        }
    }

    /// <summary>
    /// The liveness check runs after the wait, so an object that dies in the meantime is skipped.
    /// </summary>
    public static IEnumerator<Wait> enumeratorWaitTilEndOfFrame_SetSamePositionAs(SceneObject? source, SceneObject? target) =>
        Steps.After(Wait.EndOfFrame, () => SetSamePositionAs(source, target));

    public static void LerpBetweenRects(SceneObject rectTransformToChange, SceneObject source, SceneObject target, float t) =>
        Pose.Covering(source, source.SizeDelta, rectTransformToChange)
            .Towards(Pose.Covering(target, target.SizeDelta, rectTransformToChange), Maths.Clamp01(t))
            .ApplyTo(rectTransformToChange);

    /// <summary>Eases a rectangle from covering one to covering another. Without a duration nothing happens at all.</summary>
    public static IEnumerator<Wait> enumeratorAnimateToPosition(
        SceneObject rectTransformToChange, SceneObject source, SceneObject target, float duration, float delay,
        Action? onFinishAction, bool forceEnableAtStart, bool forceDisableAtEnd)
    {
        // This exit also skips the active flags and onFinishAction, so no caller may count on the
        // callback for a zero or negative duration.
        if (duration <= 0)
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        // Both poses are taken before the delay, so the path stays fixed even if source or target
        // moves while it runs.
        var start = Pose.Covering(source, source.Size, rectTransformToChange);
        var end = Pose.Covering(target, target.Size, rectTransformToChange);
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        rectTransformToChange.SetActive(rectTransformToChange.IsActive || forceEnableAtStart);
        start.ApplyTo(rectTransformToChange);
        yield return Wait.NextFrame;

        for (var u = 0f; u < 1;)
        {
            // The cap makes the last pass land exactly on the end pose, since u = 1 gives a share
            // of 1; u = 0.25 gives about 0.16, a soft start.
            u = Math.Min(1, u + (Time.Delta / duration));
            start.Towards(end, u * u * (3 - (2 * u))).ApplyTo(rectTransformToChange);
            yield return Wait.NextFrame;
        }

        rectTransformToChange.SetActive(rectTransformToChange.IsActive && !forceDisableAtEnd);
        onFinishAction?.Invoke();
    }

    /// <summary>A local position and a size.</summary>
    private readonly record struct Pose(Vector3 Position, Vector2 Size)
    {
        /// <summary>Where <paramref name="mover"/> lies when it covers <paramref name="model"/>.</summary>
        public static Pose Covering(SceneObject model, Vector2 modelSize, SceneObject mover)
        {
            // A root canvas's scale only turns canvas units into the world's.
            var size = modelSize / (mover.Parent is { Parent: not null } parent ? parent.Scale : 1);
            var position = mover.Parent?.ToLocal(model.Position) ?? model.Position;
            // Positions refer to pivots, so differing pivots need a shift: for a model 100 wide
            // with pivot 0.5 and a mover with pivot 0, x drops by 50, to the model's left edge.
            return new Pose(position - new Vector3(size * (model.Pivot - mover.Pivot), 0), size);
        }

        public Pose Towards(Pose other, float share) =>
            new(Vector3.Lerp(Position, other.Position, share), Vector2.Lerp(Size, other.Size, share));

        public void ApplyTo(SceneObject target) => (target.Size, target.LocalPosition) = (Size, Position);
    }
}
