/*
 * Models the body of a suit by lofting rings of material onto a skeleton's bones through a Tailor,
 * sized by a Physique and coloured by a Livery. Build lays down the parts that need no settings,
 * while Pauldrons and Tassets take a size or a length from the caller. The placement properties
 * hand out spots on the same bones, already scaled to the physique, so ornaments hung on them
 * follow the body's build. A ring's first three numbers are height, width and depth, and the front
 * of the body is negative z.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A suit's materials: the undersuit, the plates on it, their accents, and what glows.</summary>
internal sealed record Livery(Finish Under, Finish Plate, Finish Accent, Finish Glow);

/// <summary>The armoured body that every suit starts from, and the places where a suit adds what is its own.</summary>
internal sealed class Armour(Tailor tailor, Physique physique, Livery livery)
{
    public Livery Livery => livery;

    /// <summary>The middle of the breastplate, scaled for an emblem.</summary>
    public Sculpt Breast => tailor.On(Skeleton.Chest).At(0, 0.135, -0.192 * ChestDepth).Scaled(0.085 * ChestDepth);

    /// <summary>
    /// Width takes the full chest factor but depth the milder ChestDepth. Breast multiplies its z
    /// by that same ChestDepth, which keeps an emblem about 0.005 in front of the breastplate on
    /// either body.
    /// </summary>
    public Sculpt Chest => tailor.On(Skeleton.Chest).Scaled(physique.Chest, 1, ChestDepth);

    public Sculpt Hips => tailor.On(Skeleton.Hips);

    public Sculpt Cape => tailor.On(Skeleton.Cape).Scaled(physique.Chest, 1, 1);

    public Sculpt Shoulders => tailor.OnBoth(Skeleton.Shoulder).Scaled(physique.Arms);

    /// <summary>
    /// The y factor stays 1, so a physique thickens the limb without lengthening it and its ends
    /// still meet the neighbouring joints.
    /// </summary>
    public Sculpt Forearms => tailor.OnBoth(Skeleton.Forearm).Scaled(physique.Arms, 1, physique.Arms);

    public Sculpt Shins => tailor.OnBoth(Skeleton.Shin).Scaled(physique.Legs, 1, physique.Legs);

    /// <summary>
    /// Halfway between 1 and the chest factor: a factor of 0.8 gives 0.9, so depth changes half as
    /// much as width.
    /// </summary>
    private double ChestDepth => (1 + physique.Chest) / 2;

    public void Build()
    {
        Pelvis();
        Abdomen();
        Breastplate();
        Arms();
        Legs();
    }

    /// <summary>A domed shoulder plate over a second, lower one.</summary>
    public void Pauldrons(double size = 1)
    {
        // The caller's size multiplies the arm factor that Shoulders already carries.
        var plate = Shoulders.At(0.02, 0.005).Turned(z: -24).Scaled(size);
        plate.Loft(livery.Accent, 6, (-0.05, 0.125, 0.125), (-0.02, 0.15, 0.135), (0.055, 0.12, 0.11), (0.1, 0.05, 0.055));
        plate.Loft(livery.Glow, 6, (-0.064, 0.118, 0.116), (-0.045, 0.13, 0.126));
        // The lower plate hangs from the upper one's placement, so it follows the same size, and
        // its 12 degrees take back half of the 24 above.
        plate.At(0.03, -0.05).Turned(z: 12).Loft(livery.Plate, 6, (-0.075, 0.105, 0.108), (0, 0.095, 0.1));
    }

    /// <summary>Plates that hang from the belt over the hips.</summary>
    public void Tassets(Finish finish, double length) =>
        Hips.Mirrored.At(0.165, 0.03, -0.03).Turned(y: -52).Turned(x: 21).At(0, -0.08)
            .Jewel(finish, Outline.Symmetric((0.075, 0.09), (0.095, -0.02), (0, 0.08 - length)), 0.035);

    private void Pelvis()
    {
        // The hips follow half of the waist's change. Just the top ring of the undersuit uses it,
        // because the rings below must keep meeting the thighs.
        var waist = (1 + physique.Waist) / 2;
        Hips.Loft(livery.Under, 8, (-0.15, 0.05, 0.06), (-0.05, 0.175, 0.12), (0.07, 0.15 * waist, 0.105));
        Hips.Loft(livery.Accent, 8, (0.015, 0.183 * waist, 0.135, 0, 0.028), (0.075, 0.168 * waist, 0.125, 0, 0.028));
        Hips.At(0, -0.065, -0.115).Turned(x: -10).Scaled(0.085).Jewel(livery.Plate, Outline.Shield, 0.35);
        Hips.At(0, 0.02, -0.135).Scaled(0.05, 0.04, 0.05).Jewel(livery.Glow, Outline.Diamond);
    }

    private void Abdomen()
    {
        var spine = tailor.On(Skeleton.Spine).Scaled(physique.Waist, 1, ChestDepth);
        spine.Loft(livery.Under, 8, (-0.06, 0.15, 0.105), (0.05, 0.14, 0.1), (0.24, 0.2, 0.125));
        for (var row = 0; row < 3; row++)
        {
            // Bands are 0.054 tall at a pitch of 0.062, which leaves a gap of 0.008. The first
            // one's top is 0.137 wide and the second one's base 0.132, so the bands step like
            // overlapping plates.
            var (y, width, depth) = (row * 0.062, 0.115 + (row * 0.017), 0.118 + (row * 0.008));
            spine.Loft(livery.Accent, CrossSection.Front(8, 1), (y, width, depth, 0, 0.025),
                (y + 0.054, width + 0.022, depth + 0.016, 0, 0.025));
        }
    }

    private void Breastplate()
    {
        Chest.Loft(livery.Under, 8, (-0.03, 0.185, 0.12), (0.18, 0.275, 0.14), (0.27, 0.24, 0.11), (0.33, 0.09, 0.08));
        Chest.Loft(livery.Plate, 8,
            (0.01, 0.185, 0.14, 0, 0.035), (0.09, 0.235, 0.178, -0.008, 0.05),
                (0.215, 0.275, 0.182, -0.008, 0.03), (0.275, 0.21, 0.128), (0.3, 0.13, 0.1));
        Chest.Loft(livery.Accent, 8, (0.27, 0.15, 0.125, 0, 0.025), (0.345, 0.118, 0.1, 0.008, 0.04));
        Chest.Loft(livery.Glow, 8, (-0.008, 0.184, 0.134, 0, 0.035), (0.012, 0.192, 0.142, 0, 0.035));
        // Positive z is the back, so this is a pack. Its two lights sit 0.05 further back than its
        // middle to stay visible.
        Chest.At(0, 0.14, 0.17).Box(livery.Accent, 0.22, 0.22, 0.1, 0.03);
        Chest.Mirrored.At(0.05, 0.14, 0.22).Box(livery.Glow, 0.025, 0.13, 0.015);
        tailor.On(Skeleton.Neck).Scaled(ChestDepth, 1, ChestDepth)
            .Loft(livery.Under, 8, (-0.06, 0.075), (0.05, 0.06), (0.13, 0.055));
    }

    private void Arms()
    {
        var arm = tailor.OnBoth(Skeleton.Arm).Scaled(physique.Arms, 1, physique.Arms);
        arm.Loft(livery.Under, 6, (0.06, 0.04), (0, 0.085), (-0.09, 0.078),
            (-0.17, 0.088, 0.098, -0.008), (-0.27, 0.06), (-0.32, 0.052));
        // A ball at the forearm's origin looks the same at any bend, so it fills the elbow where
        // the two lofts part.
        Forearms.Ball(livery.Under, 0.062);
        Forearms.Loft(livery.Plate, 6, (-0.02, 0.07, 0.074, 0, 0.02), (-0.08, 0.09, 0.094), (-0.25, 0.06, 0.064));
        Forearms.Loft(livery.Glow, 6, (-0.165, 0.08, 0.084), (-0.19, 0.076, 0.08));
        Forearms.Loft(livery.Accent, 6, (-0.235, 0.068, 0.072), (-0.28, 0.07, 0.074));

        var hand = tailor.OnBoth(Skeleton.Hand).Scaled(physique.Arms);
        hand.At(0, -0.06).Box(livery.Under, 0.1, 0.13, 0.115, 0.026);
        hand.Tube(livery.Under, 4, (-0.02, -0.02, -0.04, 0.028), (-0.04, -0.06, -0.07, 0.028), (-0.045, -0.105, -0.045, 0.02));
        hand.At(0.046, -0.065).Box(livery.Accent, 0.03, 0.085, 0.1, 0.012);
    }

    private void Legs()
    {
        var thigh = tailor.OnBoth(Skeleton.Thigh).Scaled(physique.Legs, 1, physique.Legs);
        thigh.Loft(livery.Under, 8, (0.07, 0.06), (-0.03, 0.108, 0.115),
            (-0.18, 0.113, 0.122), (-0.4, 0.072, 0.078), (-0.46, 0.06));
        thigh.Loft(livery.Plate, CrossSection.Front(8, 2)[1..],
            (-0.11, 0.124, 0.132, 0, -0.03), (-0.19, 0.132, 0.142), (-0.33, 0.1, 0.11, 0, 0.03));

        Shins.Ball(livery.Under, 0.07);
        Shins.Loft(livery.Plate, 6, (-0.04, 0.075, 0.078),
            (-0.14, 0.103, 0.106, 0.012), (-0.33, 0.066, 0.072), (-0.37, 0.066, 0.072));
        // At 0.071 wide against the plate's 0.066, the strip stands 0.005 proud. At equal widths
        // the two surfaces would coincide.
        Shins.Loft(livery.Glow, 6, (-0.33, 0.071, 0.077, 0, 0.015), (-0.35, 0.071, 0.077, 0, 0.015));
        Shins.Loft(livery.Accent, 6, (-0.355, 0.075, 0.08, 0, 0.015), (-0.43, 0.086, 0.092));
        Shins.At(0, -0.02, -0.075).Scaled(0.1, 0.11, 0.1).Jewel(livery.Accent, Outline.Shield, 0.6);

        var foot = tailor.OnBoth(Skeleton.Foot).Scaled(physique.Legs, 1, physique.Legs);
        // Both lofts share this section so that their corners line up at -0.085, where the
        // undersuit's ring is 0.006 wider and shows as the rim of a sole.
        var sole = CrossSection.Chamfered(0.5f, 0.3f);
        foot.Loft(livery.Under, sole, (-0.11, 0.084, 0.16, -0.055), (-0.085, 0.084, 0.16, -0.055));
        foot.Loft(livery.Plate, sole, (-0.085, 0.078, 0.152, -0.055), (-0.045, 0.072, 0.135, -0.045), (0.02, 0.058, 0.07));
    }
}
