/*
 * Sculpts a male and a female head onto a suit's skeleton. Both methods place the head, then call
 * Face for skin, lips and visor and Scalp for the cap of hair, and finally add their own locks.
 * The visor and ear discs take their materials from the suit's livery, so the head matches the
 * suit below it.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The avatars' bare heads, which wear the gym's visor.</summary>
internal static class AvatarHeads
{
    private static readonly Finish Lips = Finish.Matte(0x9A4A48);

    public static void Male(Tailor tailor, Livery livery)
    {
        var head = tailor.On(Skeleton.Head);
        var hair = Finish.Matte(0x2A1E34).To(0x6B4A5A);
        Face(head, Finish.Matte(0xD8905E).To(0xF2B482), jaw: 0.09, livery);
        Scalp(head, hair);
        foreach (var (x, height) in new[] { (-0.065, 0.19), (-0.02, 0.235), (0.03, 0.225), (0.07, 0.185) })
        {
            // A lock's points are x, y, z and radius, and a radius of 0 ends it in a tip. The
            // factors 1.1 and 1.3 spread the locks outwards, and the extra 0.025 sweeps the front
            // ones to one side: from x 0.07 the tip lands at 0.116.
            head.Tube(hair, 4, (x, 0.085, -0.075, 0.04), (x * 1.1, 0.15, -0.1, 0.048), ((x * 1.3) + 0.025, height, -0.05, 0));
            head.Tube(hair, 4, (x, 0.12, -0.02, 0.05), (x * 1.1, 0.165, 0.03, 0.045), (x * 1.3, height - 0.02, 0.13, 0));
        }
    }

    public static void Female(Tailor tailor, Livery livery)
    {
        var head = tailor.On(Skeleton.Head).At(0, -0.01).Scaled(0.94);
        var hair = Finish.Matte(0xA02A48).To(0xF0684C);
        Face(head, Finish.Matte(0xE8A478).To(0xFFC8A0), jaw: 0.072, livery);
        Scalp(head, hair);
        head.Tube(hair, 4, (0.04, 0.15, -0.06, 0.035), (-0.04, 0.12, -0.11, 0.048),
            (-0.11, 0.05, -0.09, 0.03), (-0.125, -0.02, -0.07, 0));
        head.Tube(hair, 4, (0.03, 0.15, -0.06, 0.03), (0.09, 0.1, -0.085, 0.036), (0.125, 0.02, -0.06, 0));
        head.Mirrored.Tube(hair, 4, (0.1, 0.06, 0.02, 0.035), (0.115, -0.06, 0.02, 0.034), (0.09, -0.17, -0.02, 0));

        // The ponytail hangs on a bone of its own so that it can swing apart from the head. Its
        // points are in that bone's frame, without the 0.94 scale above.
        var tail = tailor.On(Skeleton.Hair);
        tail.At(0, 0.035, -0.01).Ball(livery.Accent, 0.04);
        tail.Tube(hair, 5,
            (0, 0.03, -0.01, 0.025), (0.03, 0.075, 0.04, 0.05), (0.1, 0.02, 0.09, 0.068),
                (0.135, -0.12, 0.09, 0.058), (0.12, -0.32, 0.09, 0));
    }

    private static void Face(Sculpt head, Finish skin, double jaw, Livery livery)
    {
        // The chin is 0.45 of the jaw's width, so one number shapes both: 0.09 gives a chin of
        // about 0.04.
        head.Loft(skin, 10,
            (-0.152, jaw * 0.45, 0.035, -0.07), (-0.11, jaw, 0.092, -0.022), (-0.04, 0.106, 0.118, -0.003),
            (0.05, 0.112, 0.124), (0.115, 0.09, 0.104), (0.145, 0.04));
        head.Loft(skin, 4, (-0.062, 0.014, 0.012, -0.118), (-0.052, 0.022, 0.024, -0.118), (0, 0.008, 0.01, -0.12));
        head.Loft(Lips, CrossSection.Front(10, 1), (-0.09, 0.03, 0.05, -0.07, 0.004), (-0.08, 0.055, 0.07, -0.052, 0.006));
        // The dark band reaches 0.016 below and 0.014 above the glowing one, which is slightly
        // wider and deeper and so lies on top with a frame around it.
        head.Loft(Finish.Ink, CrossSection.Front(10, 3), (-0.016, 0.116, 0.134, 0, 0.012), (0.064, 0.122, 0.142, 0, 0.026));
        head.Loft(livery.Glow, CrossSection.Front(10, 2), (0, 0.119, 0.14, 0, 0.016), (0.05, 0.124, 0.146, 0, 0.026));
        head.Mirrored.At(0.113, 0.01, 0.01).Turned(z: 90).Disc(livery.Accent, 0.042, 0.036, 6);
    }

    /// <summary>
    /// The cap is a little larger than the skull. The negative last number lifts its edge at the
    /// front, where a positive one dips, and so keeps the forehead clear.
    /// </summary>
    private static void Scalp(Sculpt head, Finish hair) =>
        head.Loft(hair, 10,
            (-0.07, 0.085, 0.09, 0.035), (0.045, 0.118, 0.128, 0.008, -0.045),
                (0.11, 0.116, 0.13, 0.004), (0.155, 0.08, 0.095), (0.172, 0.03));
}
