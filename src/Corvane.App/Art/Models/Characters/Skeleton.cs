namespace Corvane.MobileApp.UI;

/// <summary>The measures in which characters differ. Widths and girths are shares of the male avatar's.</summary>
internal sealed record Physique(float ShoulderSpan, float HipSpan, float Chest, float Waist, float Arms, float Legs, float Head)
{
    public static readonly Physique Male =
        new(ShoulderSpan: 0.295f, HipSpan: 0.105f, Chest: 1, Waist: 1, Arms: 1, Legs: 1, Head: 1.16f);
    public static readonly Physique Female =
        new(ShoulderSpan: 0.225f, HipSpan: 0.105f, Chest: 0.77f, Waist: 0.76f, Arms: 0.76f, Legs: 0.9f, Head: 1.1f);
}

internal enum BodySide
{
    /// <summary>The character's own left, at positive x.</summary>
    Left = 1,
    Right = -1,
}

/// <summary>The bones that all characters share. The figure is two units tall, stands on the origin and faces -z.</summary>
internal static class Skeleton
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Cape = "Cape";
    public const string Hair = "Hair";

    /// <summary>No clip moves it, so that it can be scaled to fit under a helmet.</summary>
    public const string Head = "Head";

    public const string HelmetSocket = "HelmetSocket";
    public const string FlagSocket = "FlagSocket";

    // These exist once on each side.
    public const string Shoulder = "Shoulder";
    public const string Arm = "Arm";
    public const string Forearm = "Forearm";
    public const string Hand = "Hand";
    public const string Thigh = "Thigh";
    public const string Shin = "Shin";
    public const string Foot = "Foot";
    public const string Wing = "Wing";

    /// <summary>The length of the thigh, and of the shin.</summary>
    public const float LegBone = 0.44f;

    public static string Of(this BodySide side, string bone) => side + bone;

    public static SceneObject Build(string name, Physique physique, Skin skin, Clip[] clips) =>
        Node(name,
                Bone(Hips, 0, 1.04f, 0,
                    Leg(BodySide.Left, physique),
                    Leg(BodySide.Right, physique),
                    Bone(Spine, 0, 0.1f, 0,
                        Bone(Chest, 0, 0.2f, 0,
                        [
                            Bone(Neck, 0, 0.35f, 0, Bone("Skull", 0, 0.16f, -0.01f, HeadBones()).Scaled(physique.Head)),
                            Bone(Cape, 0, 0.27f, 0.13f),
                            Bone(FlagSocket, 0, 0.05f, 0.22f),
                            .. UpperLimbs(BodySide.Left, physique),
                            .. UpperLimbs(BodySide.Right, physique),
                        ]))))
            .With(new SkinnedSolid { Skin = skin })
            .With(new Animator(clips));

    public static SceneObject Bone(string name, float x, float y, float z, params ReadOnlySpan<SceneObject> children)
    {
        var bone = Node(name, children);
        bone.LocalPosition = new Vector3(x, y, z);
        return bone;
    }

    /// <summary>A bone that a skeleton is known to have.</summary>
    public static SceneObject BoneNamed(this SceneObject figure, string name) =>
        figure.Find(name) ?? throw new InvalidOperationException($"'{figure}' has no bone '{name}'.");

    private static SceneObject HeadBones() => Node(Head, Node(HelmetSocket), Bone(Hair, 0, 0.1f, 0.11f));

    private static SceneObject Leg(BodySide side, Physique physique) =>
        Bone(side.Of(Thigh), (int)side * physique.HipSpan, -0.05f, 0,
            Bone(side.Of(Shin), 0, -LegBone, 0, Bone(side.Of(Foot), 0, -LegBone, 0)));

    private static SceneObject[] UpperLimbs(BodySide side, Physique physique) =>
    [
        Bone(side.Of(Shoulder), (int)side * physique.ShoulderSpan, 0.22f, 0),
        Bone(side.Of(Arm), (int)side * physique.ShoulderSpan, 0.2f, 0,
            Bone(side.Of(Forearm), 0, -0.31f, 0, Bone(side.Of(Hand), 0, -0.28f, 0))),
        Bone(side.Of(Wing), (int)side * 0.05f, 0.12f, 0.14f),
    ];
}

/// <summary>The meshes of a skin while they are being sculpted, bone by bone.</summary>
internal sealed class Tailor
{
    private readonly Dictionary<string, Clay> _bones = [];

    public static Skin Make(Action<Tailor> shape) => new(() =>
    {
        var tailor = new Tailor();
        shape(tailor);
        return tailor._bones.ToDictionary(bone => bone.Key, bone => bone.Value.ToMesh());
    });

    public Sculpt On(string bone)
    {
        _bones.TryAdd(bone, new Clay());
        return new Sculpt(_bones[bone]);
    }

    /// <summary>The left bone of a pair, where +x points outwards; the right one gets the mirror image.</summary>
    public Sculpt OnBoth(string bone) => On(BodySide.Left.Of(bone)).And(On(BodySide.Right.Of(bone)).Scaled(-1, 1, 1));
}
