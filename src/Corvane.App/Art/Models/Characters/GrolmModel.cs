/*
 * Builds a horned brute from the avatars' skeleton, with its own proportions, skin and two clips.
 * The static fields prepare the parts once: Looks sews trunk, arms, legs and head into one skin,
 * and Loom and Point are the poses that the clips move between. Build puts them on a new skeleton
 * and passes its animator to the GrolmModelController. Colours, poses and clips refer to fields
 * above them, so the order of the fields matters.
 */
using static Corvane.MobileApp.UI.BodySide;

namespace Corvane.MobileApp.UI;

/// <summary>The villain: a hunched, horned brute in spiked iron.</summary>
internal static class GrolmModel
{
    private const string Idle = "AB01_Idle";

    /// <summary>
    /// Starts from the male physique and replaces the shoulder span, hip span and head, which
    /// leaves its other proportions as they are.
    /// </summary>
    private static readonly Physique Brute = Physique.Male with { ShoulderSpan = 0.5f, HipSpan = 0.17f, Head = 1 };
    private static readonly Finish Hide = Finish.Matte(0x54348C).To(0x8C5CC8);
    private static readonly Finish Plate = Finish.Metal(0x302E48).To(0x625E84);
    private static readonly Finish Horn = Finish.Matte(0xB09878).To(0xFFF4D8);
    private static readonly Finish Rags = Finish.Matte(0x701028).To(0xB82440);
    private static readonly Finish Venom = Finish.Lit(0x58F028).To(0xD8FF60);

    private static readonly Skin Looks = Tailor.Make(tailor =>
    {
        Trunk(tailor);
        Arms(tailor);
        Legs(tailor);
        // The head is moved down and forward of its bone, which makes the hunch. The factor of 1.3
        // applies to everything in Head, so a horn tip at 0.36 ends up at 0.468.
        Head(tailor.On(Skeleton.Head).At(0, -0.07, -0.17).Scaled(1.3));
    });

    private static readonly Pose Loom = Pose.Rest.Legs(10, 22).Torso(lean: -16).Look(up: 12).Arms(20, 8, 14, 34, 10);

    /// <summary>
    /// The nearly straight right arm, with an elbow of 6, aims the long finger that Arms gives to
    /// the right hand alone.
    /// </summary>
    private static readonly Pose Point = Loom.Torso(-8, 10).Look(6, 4, -6).Arm(Right, 8, 92, -20, 6).Arm(Left, 30, -10, 10, 60, 20);

    /// <summary>
    /// Both clips begin and end on Loom, so the idle loops cleanly and pointing passes back into
    /// it. Before the point, the arm bends to 110 at 0.45 seconds as a wind-up, then shoots out in
    /// 0.3.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new(Idle, new(0, Loom), new(1.5f, Loom.Legs(10, 17).Torso(-8).Look(6).Arms(25, 4, 14, 42, 10)),
            new(3, Loom)) { Loops = true },
        new("AB01_Point",
            new(0, Loom), new(0.45f, Loom.Torso(4, 20).Arm(Right, 40, 70, 0, 110)), new(0.75f, Point, Ease.OutBack),
            new(1.3f, Point.Look(10, 4, 6)), new(2, Point), new(2.7f, Loom)) { Next = Idle },
    ];

    public static SceneObject Build() =>
        Node("Grolm", Skeleton.Build("Figure", Brute, Looks, Clips).As(out Animator animator))
            .With(new GrolmModelController { animator = animator });

    private static void Trunk(Tailor tailor)
    {
        var hips = tailor.On(Skeleton.Hips);
        // The upper rings, from 0.02 to 0.12, are wider than the body around them and stand out as
        // a belt.
        hips.Loft(Plate, 8, (-0.18, 0.12), (-0.04, 0.28, 0.2), (0.02, 0.3, 0.23, 0, 0.03), (0.12, 0.29, 0.225, 0, 0.03));
        hips.At(0, -0.2, -0.23).Turned(x: 14)
            .Slab(Rags, Outline.Symmetric((0.15, 0.22), (0.14, -0.2), (0.07, -0.12), (0, -0.3)), 0.03);
        hips.At(0, 0.03, -0.24).Scaled(0.12).Jewel(Horn, Outline.Shield);
        hips.Mirrored.At(0.04, 0.05, -0.275).Turned(z: 25).Box(Finish.Ink, 0.045, 0.03, 0.02);
        tailor.On(Skeleton.Spine).Loft(Hide, 8, (-0.02, 0.25, 0.19), (0.1, 0.29, 0.23, -0.01), (0.26, 0.34, 0.22));

        var chest = tailor.On(Skeleton.Chest);
        chest.Loft(Hide, 8, (-0.03, 0.31, 0.21), (0.14, 0.46, 0.28), (0.3, 0.46, 0.26, 0.02), (0.46, 0.22, 0.17, 0.06));
        chest.Mirrored.At(0.19, 0.13, -0.225).Turned(y: -20, z: 10).Scaled(0.25, 0.17, 0.2).Jewel(Plate, Outline.Shield, 0.45);
        chest.At(0, 0.06, -0.29).Scaled(0.1).Jewel(Venom, Outline.Diamond, 0.6);
        // The fan spreads four shards across the back, and the turn about x after it tips each one
        // backwards, away from the head.
        chest.At(0, 0.25, 0.2).Fanned(-42, -16, 16, 42).Turned(x: 18).Shard(Plate, 0.58, 0.06);
        // Only one half of the cloak is listed. The lower points jump between -0.42 and -0.72 to
        // give it a ragged edge.
        tailor.On(Skeleton.Cape).At(0, -0.5, 0.2)
            .Slab(Rags, Outline.Symmetric((0.36, 0.5), (0.52, -0.6), (0.36, -0.42), (0.24, -0.7), (0.1, -0.5), (0, -0.72)), 0.03);
    }

    private static void Arms(Tailor tailor)
    {
        var pauldron = tailor.OnBoth(Skeleton.Shoulder).At(0.03, 0.05).Turned(z: -26);
        pauldron.Loft(Plate, 6, (-0.08, 0.22), (-0.03, 0.26, 0.24), (0.1, 0.2), (0.17, 0.08));
        pauldron.Loft(Venom, 6, (-0.1, 0.21), (-0.075, 0.226));
        // The second move runs along each fanned direction, so the spikes start 0.13 out from the
        // middle of the pauldron. With its own 26 degrees they point 8, 44 and 80 degrees
        // outwards.
        pauldron.At(0, 0, -0.04).Fanned(18, -18, -54).At(0, 0.13).Spike(Horn, 0.24, 0.06);
        tailor.OnBoth(Skeleton.Arm).Loft(Hide, 6, (0.08, 0.08), (0, 0.16), (-0.17, 0.17, 0.18), (-0.34, 0.11));

        var forearm = tailor.OnBoth(Skeleton.Forearm);
        forearm.Ball(Hide, 0.125);
        forearm.Loft(Plate, 6, (-0.04, 0.14), (-0.11, 0.185), (-0.32, 0.135));
        forearm.Loft(Venom, 6, (-0.22, 0.163), (-0.245, 0.158));
        forearm.At(0.14, -0.13).Turned(z: -68).Spike(Horn, 0.19, 0.055);

        var hand = tailor.OnBoth(Skeleton.Hand);
        hand.At(0, -0.13).Box(Hide, 0.2, 0.22, 0.23, 0.05);
        // Three claws across the depth of each hand, at z -0.07, 0 and 0.07, all turned alike.
        hand.Each([-0.07, 0, 0.07], (place, z) => place.At(0.08, -0.19, z)).Turned(z: -125).Spike(Horn, 0.09, 0.03);
        // Right alone, for the finger that the pointing pose shows. It starts inside the palm, so
        // no gap opens at its root, and reaches far below it.
        tailor.On(Right.Of(Skeleton.Hand))
            .Tube(Hide, 5, (0, -0.18, -0.08, 0.045), (0, -0.33, -0.09, 0.042), (0, -0.48, -0.08, 0.012));
    }

    private static void Legs(Tailor tailor)
    {
        tailor.OnBoth(Skeleton.Thigh).Loft(Hide, 6, (0.06, 0.1), (-0.08, 0.18), (-0.24, 0.18), (-0.46, 0.115));
        var shin = tailor.OnBoth(Skeleton.Shin);
        shin.Loft(Plate, 6, (0.06, 0.11), (-0.1, 0.165), (-0.33, 0.125), (-0.43, 0.155));
        shin.At(0, 0, -0.1).Turned(x: -55).Spike(Horn, 0.2, 0.065);
        var foot = tailor.OnBoth(Skeleton.Foot);
        foot.Loft(Hide, CrossSection.Chamfered(0.4f, 0.3f), (-0.11, 0.15, 0.2, -0.06), (-0.04, 0.14, 0.19, -0.06), (0.04, 0.1));
        // At -90 degrees about x a spike points straight ahead, so -100 tips the claws slightly to
        // the ground. They start at z -0.23, just inside the front of the foot, which hides their
        // bases.
        foot.Each([-0.085, 0, 0.085], (place, x) => place.At(x, -0.07, -0.23)).Turned(x: -100).Spike(Horn, 0.11, 0.04);
    }

    private static void Head(Sculpt head)
    {
        head.Loft(Hide, 8, (-0.1, 0.115, 0.12), (0.02, 0.13, 0.135), (0.1, 0.105, 0.11), (0.14, 0.04));
        head.At(0, -0.115, -0.04).Box(Hide, 0.25, 0.1, 0.23, 0.035);
        // A dark block behind the front of the jaw, rising slightly above it, so that a strip of
        // it shows as the open mouth.
        head.At(0, -0.062, -0.1).Box(Finish.Ink, 0.17, 0.035, 0.08);
        head.At(0, -0.015, -0.13).Scaled(0.05, 0.035, 0.06).Jewel(Hide, Outline.Shield);
        head.Loft(Plate, 8, (0.075, 0.142, 0.155, 0, 0.045), (0.125, 0.125, 0.13, 0, 0.02), (0.175, 0.04));

        var side = head.Mirrored;
        // The eye is tilted by 20 degrees, and mirroring reverses the tilt on the other side,
        // which gives the scowl.
        side.At(0.058, 0.02, -0.116).Turned(y: -24, z: 20).Scaled(0.046, 0.02, 0.03).Jewel(Venom, CrossSection.Keeled(4));
        side.Tube(Horn, 4, (0.08, -0.09, -0.135, 0.024), (0.105, -0.03, -0.165, 0.018), (0.1, 0.03, -0.165, 0));
        side.At(0.028, -0.07, -0.145).Spike(Horn, 0.035, 0.016);
        // The horn sweeps out to x 0.27, then curls back to 0.2 as it rises, and thins to a radius
        // of 0 at the tip.
        side.Tube(Horn, 5, (0.09, 0.1, 0, 0.055), (0.2, 0.13, -0.01, 0.052),
            (0.27, 0.22, -0.04, 0.04), (0.27, 0.3, -0.07, 0.024), (0.2, 0.36, -0.09, 0));
    }
}
