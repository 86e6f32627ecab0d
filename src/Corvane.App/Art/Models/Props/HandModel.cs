/*
 * Builds a glove with one jointed finger and a light of its own, and returns the animator and the
 * light so that the caller can drive them. Palm sculpts all that stays rigid, while the clips bend
 * the finger at Knuckle and Joint, whose names must match the bones in Build.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The tutorial's glove. It is sculpted pointing up, one unit from cuff to fingertip, and then turned over.</summary>
internal static class HandModel
{
    private const float Length = 90;
    private const string Knuckle = "Knuckle";
    private const string Joint = "Joint";

    private static readonly Finish Glove = Finish.Matte(0xDCE4FA).To(0xFFFFFF);
    private static readonly Pose Pointing = Pose.Rest.Turn(Knuckle).Turn(Joint);
    /// <summary>
    /// The bends add up to 175 degrees, which folds the fingertip back towards the palm.
    /// </summary>
    private static readonly Pose Closed = Pose.Rest.Turn(Knuckle, x: -80).Turn(Joint, x: -95);

    /// <summary>
    /// Each movement starts in the pose in which the other ends, and Idle holds the closed one, so
    /// they can follow one another without a jump.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new("Idle", new Keyframe(0, Closed)),
        new("Close-to-point", new(0, Closed), new(0.55f, Pointing, Ease.OutBack)),
        new("Point-to-close", new(0, Pointing), new(0.35f, Closed)),
    ];

    public static SceneObject Build(out Animator animator, out Light light)
    {
        // With the finger straight, its tip lies at -0.42 + 0.2 + 0.22 = 0, on the pivot, and the
        // half turn about z keeps it there. The two finger parts overlap around the joint, so no
        // gap opens as it bends.
        var glove = Node("Glove",
            Sculpt.Part("HandPalm", Palm),
            Skeleton.Bone(Knuckle, 0, -0.42f, 0,
                Sculpt.Part("HandFinger", finger => finger.Loft(Glove, 8, (-0.07, 0.06), (0, 0.082), (0.2, 0.074), (0.24, 0.05))),
                Skeleton.Bone(Joint, 0, 0.2f, 0,
                    Sculpt.Part("HandFingertip", tip =>
                        tip.Loft(Glove, 8, (-0.04, 0.05), (0, 0.074), (0.15, 0.068), (0.2, 0.048), (0.22, 0.015))))));
        (glove.Scale, glove.LocalEulerAngles) = (Length, new Vector3(0, 14, 180));

        // The lamp is a sibling of the glove, so the glove's turn and scale do not affect its
        // direction.
        var lamp = Node("Light").With(new Light { Intensity = 1.27f }, out light);
        lamp.LocalEulerAngles = new Vector3(30, 30, 0);
        return Node("Hand", glove, lamp).With(new Animator(Clips), out animator)
            .With(new ModelView { UsesStudioLight = false, Elevation = 0 });
    }

    private static void Palm(Sculpt hand)
    {
        // The palm is shifted aside because the jointed finger keeps x = 0, in line with the
        // pivot.
        var palm = hand.At(0.19, 0);
        palm.Loft(Glove, CrossSection.Chamfered(0.3f, 0.6f), (-0.88, 0.17, 0.09),
            (-0.76, 0.26, 0.12), (-0.5, 0.28, 0.11), (-0.42, 0.25, 0.07));
        foreach (var (x, top) in new[] { (0.145, -0.34), (0.28, -0.365), (0.405, -0.41) })
        {
            hand.Tube(Glove, 8, (x, top - 0.14, 0.02, 0.07), (x, top - 0.02, -0.03, 0.076),
                (x, top - 0.03, -0.14, 0.072), (x, top - 0.2, -0.17, 0.062), (x, top - 0.25, -0.15, 0.03));
        }

        hand.Tube(Glove, 8, (0.04, -0.78, -0.02, 0.1), (-0.11, -0.66, -0.08, 0.09),
            (-0.08, -0.55, -0.17, 0.074), (0.06, -0.55, -0.22, 0.062), (0.1, -0.55, -0.22, 0.03));
        palm.Loft(Finish.Metal(0x2462E0).To(0x4A94FF), 10, (-1.04, 0.23, 0.16),
            (-1.01, 0.255, 0.18), (-0.87, 0.225, 0.155), (-0.85, 0.19, 0.12));
        // The band stands about 0.008 proud of the cuff; flush with it, it would not show clearly.
        palm.Loft(Finish.Energy, 10, (-0.96, 0.252, 0.178), (-0.925, 0.245, 0.172));
    }
}
