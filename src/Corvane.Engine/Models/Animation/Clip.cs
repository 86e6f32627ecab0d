namespace Corvane.Engine;

/// <summary>A pose, the second at which a clip reaches it, and the curve on which it gets there.</summary>
public readonly record struct Keyframe(float Time, Pose Pose, Ease Ease = Ease.InOutSine);

/// <summary>A named moment of a clip, in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A named movement through poses, which are in the order of their times. It lasts until the last.</summary>
public sealed record Clip(string Name, params Keyframe[] Keys)
{
    public bool Loops { get; init; }

    /// <summary>The clip that takes over at its end. Without one, the last pose is held.</summary>
    public string? Next { get; init; }

    public ClipEvent[] Events { get; init; } = [];

    public float Length => Keys[^1].Time;

    public BonePose Sample(string bone, float time)
    {
        time = Loops && Length > 0 ? time % Length : time;
        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
            {
                var share = Keys[i].Ease.At(Maths.InverseLerp(Keys[i - 1].Time, Keys[i].Time, time));
                return BonePose.Mix(Keys[i - 1].Pose[bone], Keys[i].Pose[bone], share);
            }
        }

        return Keys[^1].Pose[bone];
    }
}
