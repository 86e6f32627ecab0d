/*
 * Builds one node that holds a hidden glow, a skinned figure and a hidden cage, and gives a
 * VeylaModelController the references to them, as nothing here shows the hidden ones. The figure
 * uses the shared skeleton: Body, Head and Mane fill its skin bone by bone through a Tailor, and
 * Drift supplies the poses between which the Hover clip moves those bones. The skin and the clips
 * are static, so repeated builds share them. A sculpted part follows a clip only if the clip turns
 * its bone or one above it.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The guide: a hovering spirit with crystal wings, about 1.2 units tall around her middle, and her cage.</summary>
internal static class VeylaModel
{
    /// <summary>
    /// The shared skeleton is two units tall, so the figure comes to about 1.08. Its hips, at 1.04,
    /// end up at 1.04 * 0.54 - 0.66, about -0.1, which keeps her middle near the origin.
    /// </summary>
    private const float Size = 0.54f;
    private const string Bars = "Bars";

    private static readonly Physique Slender = Physique.Female with { ShoulderSpan = 0.19f, Head = 1.06f };
    private static readonly Finish Complexion = Finish.Matte(0xC8DCFF).To(0xECF6FF) with { Glow = 0.55f };
    private static readonly Finish Locks = Finish.Crystal(0x8A4CF0).To(0x58E4FF);
    private static readonly Finish Gown = Finish.Metal(0x9CC0FF).To(0xFFFFFF);
    private static readonly Finish Bodice = Finish.Metal(0x5A38D8).To(0x9A6CFF);
    private static readonly Finish Iris = Finish.Lit(0x38C8FF).To(0x2438B0);

    private static readonly Skin Looks = Tailor.Make(tailor =>
    {
        Body(tailor);
        // The 1.75 enlarges the sculpted head and not the bone, so the Hair bone below it, and the
        // mane with it, keep their place and size.
        Head(tailor.On(Skeleton.Head).At(0, 0.045).Scaled(1.75));
        Mane(tailor.On(Skeleton.Hair));
    });

    /// <summary>
    /// The first and last keys hold the same pose, so the loop closes without a jump.
    /// </summary>
    private static readonly Clip Hover = new("Hover", new(0, Drift(0)), new(1.3f, Drift(1)), new(2.6f, Drift(0))) { Loops = true };

    /// <summary>
    /// The pose finds the cage by the name Bars, which Build must give to its node. The cage starts
    /// almost flat, at 0.02 of its height, and OutBack carries it slightly past the rest pose
    /// before it settles.
    /// </summary>
    private static readonly Clip Deploy = new("EnergyCageDeploy",
        new(0, Pose.Rest.Scale(Bars, 0.3f, 0.02f, 0.3f).Turn(Bars, y: -150)), new(1, Pose.Rest, Ease.OutBack));

    /// <summary>
    /// Glow and cage are siblings of the model, so moving or scaling the model leaves them as they
    /// are, and Size does not apply to them.
    /// </summary>
    public static SceneObject Build() =>
        Node("Veyla",
                Sculpt.Part("VeylaGlow", Glow).Hidden().As(out Solid glow),
                Node("Model", Skeleton.Build("Figure", Slender, Looks, [Hover]).Scaled(Size).Offset(0, -0.66f)).Ref(out var model),
                Node("EnergyCage", Sculpt.Part("VeylaCage", Cage).Named(Bars)).With(new Animator(Deploy), out var cage).Hidden())
            .With(new VeylaModelController { energyCageAnimator = cage, veylaMainModelTransform = model, glowQuadRenderer = glow });

    /// <summary>
    /// Takes a sway from 0 to 1. Hips, torso and neck tip against one another, so that she bends in
    /// a curve: by 3, -4 and 6 degrees at 0, and by -3, 4 and -3 at 1. Arm applies the sign of the
    /// side itself, but Turn takes angles as they are, so the wings need opposite signs to beat as
    /// mirror images.
    /// </summary>
    private static Pose Drift(float sway) => Pose.Rest
        .Turn(Skeleton.Hips, z: 3 - (6 * sway)).Torso(lean: 4, tip: (8 * sway) - 4).Look(-2, 0, 6 - (9 * sway))
        .Arm(BodySide.Left, 24 + (8 * sway), 0, 0, 14, -14).Arm(BodySide.Right, 26, 22, -42, 84 + (16 * sway))
        .Turn(BodySide.Left.Of(Skeleton.Wing), y: -8 - (26 * sway), z: -6 * sway)
        .Turn(BodySide.Right.Of(Skeleton.Wing), y: 8 + (26 * sway), z: 6 * sway)
        .Breeze(4 + (6 * sway), 5 - (10 * sway));

    /// <summary>
    /// Nothing is sculpted on the leg bones; the tapering tail on the hips takes their place, and
    /// swings with the hips in one piece.
    /// </summary>
    private static void Body(Tailor tailor)
    {
        var hips = tailor.On(Skeleton.Hips);
        hips.Tube(Finish.Crystal(0x58E4FF).To(0x6A48E0), 8,
            (0, 0.08, 0, 0.1), (0, -0.1, 0, 0.18), (0.01, -0.4, 0, 0.16),
                (0.06, -0.66, 0, 0.09), (0.02, -0.84, 0, 0.045), (-0.1, -0.98, 0, 0));
        // Around comes before At, so the offset of 0.19 turns with each copy and becomes the
        // radius of the ring of petals.
        hips.Around(7).At(0, -0.17, -0.19).Turned(x: 23)
            .Jewel(Gown, Outline.Symmetric((0.05, 0.26), (0.125, -0.06), (0, -0.36)), 0.04);
        hips.Loft(Finish.Gold, 8, (0.04, 0.135, 0.125, 0, 0.025), (0.09, 0.115, 0.105, 0, 0.025));
        tailor.On(Skeleton.Spine).Loft(Bodice, 8, (-0.04, 0.1, 0.085), (0.06, 0.092, 0.08), (0.22, 0.135, 0.1));

        var chest = tailor.On(Skeleton.Chest);
        chest.Loft(Bodice, 8, (0, 0.13, 0.1), (0.11, 0.172, 0.145, -0.015), (0.19, 0.17, 0.11, 0, 0.02));
        // The skin starts at 0.14, inside the bodice that ends at 0.19, so no gap shows at the
        // neckline.
        chest.Loft(Complexion, 8, (0.14, 0.155, 0.095), (0.24, 0.17, 0.08), (0.29, 0.055), (0.45, 0.045));
        chest.Loft(Finish.Gold, 8, (0.18, 0.176, 0.124, 0, 0.03), (0.205, 0.174, 0.112, 0, 0.03));
        chest.At(0, 0.15, -0.15).Scaled(0.07).Jewel(Finish.Lit(0xFF4FC0).To(0xFFB0F0), Outline.Diamond);
        tailor.OnBoth(Skeleton.Shoulder).Turned(z: -35).Loft(Finish.Gold, 6, (-0.02, 0.08), (0.03, 0.07), (0.07, 0));
        tailor.OnBoth(Skeleton.Arm).Loft(Complexion, 6, (0.03, 0.045), (-0.1, 0.05), (-0.33, 0.036));
        tailor.OnBoth(Skeleton.Forearm).Loft(Gown, 6, (0.02, 0.04), (-0.12, 0.048), (-0.26, 0.075));
        tailor.OnBoth(Skeleton.Hand).Loft(Complexion, 6, (0.04, 0.025), (-0.05, 0.028, 0.05), (-0.14, 0.01, 0.022));
        tailor.On(BodySide.Right.Of(Skeleton.Hand)).At(0, -0.1, -0.16).Ball(Finish.Energy, 0.075);

        var wing = tailor.OnBoth(Skeleton.Wing);
        foreach (var (angle, length) in new[] { (-42f, 0.95), (-68f, 0.85), (-96f, 0.66), (-126f, 0.52) })
        {
            // The outline reaches from -0.65 to 0.35, so the shift by 0.65 puts its lower tip on
            // the bone and its upper tip one unit away. The scale is thus the length of the
            // crystal, and negative angles turn it outwards on the left wing.
            wing.Turned(z: angle).Scaled(length).At(0, 0.65)
                .Jewel(Finish.Crystal(0xC050F0).To(0x9CFAFF), Outline.Symmetric((0, 0.35), (0.13, 0), (0, -0.65)), 0.04);
        }
    }

    private static void Head(Sculpt head)
    {
        head.Loft(Complexion, CrossSection.Faced(10),
            (-0.135, 0.02, 0.02, -0.07), (-0.095, 0.075, 0.085, -0.022), (-0.035, 0.112, 0.118), (0.05, 0.118, 0.12), (0.12, 0.08));
        var eye = head.Mirrored.At(0.049, -0.012, -0.108).Turned(y: -18);
        eye.Slab(Finish.Lit(0xFFFFFF),
            Outline.Of((-0.026, -0.014), (-0.018, 0.016), (0.016, 0.022), (0.033, 0.012), (0.02, -0.018)), 0.012);
        // Iris, lashes and glint each lie further towards -z, the way she faces, so that none
        // sinks into the layer behind it.
        eye.At(-0.001, 0, -0.004).Scaled(0.017, 0.021, 1).Slab(Iris, CrossSection.Faced(8), 0.01);
        eye.At(-0.007, 0.007, -0.009).Box(Finish.Lit(0xFFFFFF), 0.008, 0.008, 0.004);
        eye.At(0, 0, -0.006).Slab(Finish.Matte(0x281868), Outline.Of((-0.028, 0), (-0.019, 0.023),
            (0.016, 0.029), (0.046, 0.022), (0.032, 0.01), (0.015, 0.019), (-0.016, 0.014)), 0.01);
        head.At(0, -0.078, -0.106).Slab(Finish.Lit(0xE858A8), Outline.Symmetric((0, 0), (0.022, 0.005), (0.01, -0.009)), 0.012);
        head.Mirrored.At(0.105, -0.01).Turned(z: -62).Spike(Complexion, 0.11, 0.026);

        // The cap is slightly wider than the skull, 0.122 against 0.118, and its lower edge is set
        // back by 0.02 to leave the face free.
        head.Loft(Locks, 10, (0.01, 0.122, 0.125, 0.02, -0.07), (0.1, 0.128, 0.135, 0.005), (0.155, 0.085, 0.095), (0.172, 0.03));
        head.Mirrored.Tube(Locks, 4, (0, 0.135, -0.095, 0.025), (0.065, 0.09, -0.11, 0.04),
            (0.118, 0.01, -0.07, 0.027), (0.115, -0.17, -0.05, 0));
        head.At(0, 0.135, -0.105).Fanned(-38, 38).Shard(Finish.Gold, 0.085, 0.016);
        head.At(0, 0.125, -0.115).Shard(Finish.Gold, 0.125, 0.022);
        head.At(0, 0.11, -0.138).Scaled(0.028).Jewel(Finish.Lit(0xFF4FC0), Outline.Diamond);
    }

    /// <summary>
    /// This hair hangs on the Hair bone and so swings with Breeze, while the locks that frame the
    /// face belong to the head and move only with it.
    /// </summary>
    private static void Mane(Sculpt hair)
    {
        hair.Tube(Locks, 6, (0, 0.15, 0, 0.13), (0, -0.1, 0.06, 0.19), (0, -0.45, 0.1, 0.13), (0, -0.8, 0.12, 0));
        hair.Mirrored.Tube(Locks, 5, (0.1, 0.12, -0.02, 0.09),
            (0.2, -0.1, 0, 0.09), (0.25, -0.32, 0.02, 0.07), (0.38, -0.5, 0.02, 0));
    }

    /// <summary>It is turned to face the camera along +z, so it lies a little way down -z, behind her.</summary>
    private static void Glow(Sculpt glow) =>
        glow.At(0, 0, -0.25).Turned(x: 90).Halo(Color.Hex(0x58B4FF), (0, 0, 0.6), (0, 0.3, 0.36), (0, 0.55, 0.1), (0, 0.8, 0));

    private static void Cage(Sculpt cage)
    {
        var bar = Finish.Lit(0xFF2E9A).To(0xFF8AD8);
        var frame = Finish.Metal(0x2C2048).To(0x5A4488);
        cage.Loft(frame, 8, (-0.42, 0), (-0.27, 0.3), (-0.22, 0.56), (-0.16, 0.56), (-0.15, 0.48));
        cage.At(0, -0.155).Hoop(bar, 0.53, 0.018);
        // The half step of 22.5 degrees sets the eight bars midway between the eight spikes below.
        // The ends of the bars sink into the base and the roof.
        cage.Turned(y: 22.5f).Around(8)
            .Tube(bar, 4, (0, -0.16, -0.5, 0.012), (0, 0.3, -0.6, 0.012), (0, 0.8, -0.56, 0.012), (0, 1.14, -0.3, 0.012));
        cage.Loft(frame, 8, (1.1, 0.3), (1.13, 0.36), (1.18, 0.33), (1.26, 0.08));
        cage.At(0, 1.24).Shard(bar, 0.18, 0.05);
        cage.Around(8).At(0, -0.2, -0.54).Turned(x: -35).Spike(frame, 0.18, 0.045);
        // The halo follows the bars about 0.02 inside them, and is faintest at mid-height, where
        // it would veil her.
        cage.Halo(Color.Hex(0xFF2E9A), (-0.15, 0.5, 0.3), (0.3, 0.58, 0.04), (0.8, 0.54, 0.02), (1.12, 0.3, 0.2));
    }
}
