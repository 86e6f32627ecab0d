namespace Corvane.MobileApp;

/// <summary>
/// A boss as the table of figures (assets/data/bosses.json) gives it: colours, build, pose, face and the pieces it
/// wears. Lengths are in the 200 by 240 box of its picture, y down; angles are in degrees.
/// </summary>
public sealed record BossFigure
{
    public string Key { get; init; } = "";

    /// <summary>By role (skin, metal, cloth, dark, light, hair, glow), as six hex digits.</summary>
    public Dictionary<string, string> Colours { get; init; } = [];

    public BossBuild Build { get; init; } = new();

    public BossPose Pose { get; init; } = new();

    public BossFace Face { get; init; } = new();

    public BossPiece[] Pieces { get; init; } = [];
}

/// <summary>
/// The measures of a body. <see cref="Arm"/> and <see cref="Leg"/> are the two lengths and the three radii, from the
/// body out, so that a limb tapers; <see cref="Wear"/> names the role that each part of the body is drawn in.
/// </summary>
public sealed record BossBuild
{
    public float Hips { get; init; } = 150;
    public float Torso { get; init; } = 60;
    public float Shoulders { get; init; } = 32;
    public float Waist { get; init; } = 22;
    public float HipWidth { get; init; } = 22;
    public float Neck { get; init; } = 8;
    public float Head { get; init; } = 18;
    public float Jaw { get; init; } = 0.8f;
    public float Hand { get; init; } = 7;
    public float[] Arm { get; init; } = [38, 34, 10, 8, 6];
    public float[] Leg { get; init; } = [46, 46, 13, 9, 7];
    public Dictionary<string, string> Wear { get; init; } = [];
}

/// <summary>
/// A pose. <see cref="Turn"/> turns the head and <see cref="Body"/> the chest towards the picture's right (negative:
/// its left); the side it turns from is nearer, and drawn in front. A limb is its angle from hanging straight down,
/// outwards from the body, and the bend of its joint, the same way.
/// </summary>
public sealed record BossPose
{
    public float Lean { get; init; }
    public float Turn { get; init; } = 20;
    public float Body { get; init; } = 12;
    public float Tilt { get; init; }
    public float[] NearArm { get; init; } = [12, 0];
    public float[] FarArm { get; init; } = [12, 0];
    public float[] NearLeg { get; init; } = [6, 0];
    public float[] FarLeg { get; init; } = [6, 0];
}

/// <summary>
/// A face: eyes drawn white or as glowing slits, at a distance either side of the middle and a height from the head's
/// centre, as shares of the head's radius; brows that slope down to the middle by <see cref="Brow"/> degrees; a mouth
/// at a height, of a half width, bent up for a smile or down for a scowl; a nose of a length. No skull: a helm covers it.
/// </summary>
public sealed record BossFace
{
    public string Eyes { get; init; } = "white";
    public float[] Eye { get; init; } = [0.38f, 0.05f, 0.22f, 0.12f];
    public float Brow { get; init; } = 12;
    public float[] Mouth { get; init; } = [0.55f, 0.25f, -0.05f];
    public float Nose { get; init; } = 0.3f;
    public float Look { get; init; } = 1;
    public bool Skull { get; init; } = true;
}

/// <summary>
/// One piece a boss wears or holds, on a bone: head, torso, hips, or upper, fore, hand, thigh, shin, each with N or F
/// for the near or the far side, or neither for both. On a limb, x points outwards and y along it, from its joint.
/// A piece is a polygon, a rod ("x,y x,y radius [radius]") or a row of spikes ("x,y x,y count length angle", the angle
/// from straight up, with the clock). <see cref="Z"/>, when given, is the layer it is drawn in: below nought behind
/// the body; the far arm is 10, the legs 20 and 25, the chest 30, the head 40, the near arm 50.
/// </summary>
public sealed record BossPiece
{
    public string On { get; init; } = "torso";
    public string As { get; init; } = "metal";
    public string? Poly { get; init; }
    public string? Rod { get; init; }
    public string? Spikes { get; init; }
    public int Z { get; init; }
    public bool Mirror { get; init; }
}
