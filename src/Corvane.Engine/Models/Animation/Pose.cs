namespace Corvane.Engine;

/// <summary>How a bone differs from its place in the skeleton.</summary>
public readonly record struct BonePose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static readonly BonePose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Mix(in BonePose from, in BonePose to, float share) => new(
        Vector3.Lerp(from.Offset, to.Offset, share),
            Quaternion.Slerp(from.Rotation, to.Rotation, share), Vector3.Lerp(from.Scale, to.Scale, share));
}

/// <summary>The poses of named bones; all others rest. Each change gives a new pose.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, BonePose> _bones;

    private Pose(Dictionary<string, BonePose> bones) => _bones = bones;

    public static Pose Rest { get; } = new([]);

    public IEnumerable<string> Bones => _bones.Keys;

    public BonePose this[string bone] => _bones.TryGetValue(bone, out var pose) ? pose : BonePose.Rest;

    /// <summary>Sets a bone's rotation, in degrees about z, then x, then y.</summary>
    public Pose Turn(string bone, float x = 0, float y = 0, float z = 0) =>
        With(bone, this[bone] with { Rotation = Maths.Euler(new Vector3(x, y, z)) });

    public Pose Move(string bone, float x = 0, float y = 0, float z = 0) =>
        With(bone, this[bone] with { Offset = new Vector3(x, y, z) });

    public Pose Scale(string bone, float x, float y, float z) => With(bone, this[bone] with { Scale = new Vector3(x, y, z) });

    private Pose With(string bone, BonePose pose) => new(new Dictionary<string, BonePose>(_bones) { [bone] = pose });
}
