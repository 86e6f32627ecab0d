/*
 * Builds a pole with a cloth of six strips, each skinned to its own bone, and a looping clip that
 * waves those bones. The names from Strip tie skin, bones and poses together, so all three must
 * use it. The skin and the clip are shared by all flags, while Build makes a new SkinnedSolid and
 * hands it out.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The banner on a pole that an avatar carries on its back. Its cloth is a chain of strips that ripples.</summary>
internal static class AvatarFlag
{
    private const int Strips = 6;
    private const int Phases = 12;
    private const float Width = 0.44f;
    private const float Height = 0.38f;
    private const float PoleHeight = 0.86f;
    private const float RippleSeconds = 1.8f;

    private static readonly Skin Cloth = Tailor.Make(tailor =>
    {
        // Strip 2 takes the picture from 0.333 to 0.5. The float operands matter, since integer
        // division would give 0.
        for (var i = 0; i < Strips; i++)
        {
            tailor.On(Strip(i)).Cloth(Width / Strips, Height, (float)i / Strips, (i + 1f) / Strips);
        }
    });

    /// <summary>
    /// Thirteen keys, 0.15 seconds apart: the last repeats the first, a full turn later, which
    /// closes the loop. Linear easing keeps the cloth from pausing at every key.
    /// </summary>
    private static readonly Clip Ripple =
        new("Ripple", [.. Enumerable.Range(0, Phases + 1).Select(phase =>
            new Keyframe(RippleSeconds * phase / Phases, Wave(phase), Ease.Linear))])
        {
            Loops = true,
        };

    /// <summary>The cloth's texture is the flag's picture.</summary>
    public static SceneObject Build(out SkinnedSolid cloth) =>
        Node("Flag", Sculpt.Part("FlagPole", Pole), Skeleton.Bone("Hoist", 0, PoleHeight - 0.03f, 0, Chain(0)))
            .With(new SkinnedSolid { Skin = Cloth }, out cloth)
            .With(new Animator(Ripple))
            .Offset(0.14f, 0).Rotated(-9);

    private static string Strip(int index) => $"Strip{index}";

    /// <summary>
    /// Each strip is a child of the one before, so turns add up towards the free edge. The
    /// recursion ends at index 5.
    /// </summary>
    private static SceneObject Chain(int index) =>
        Skeleton.Bone(Strip(index), index == 0 ? 0 : Width / Strips, 0, 0, index + 1 < Strips ? [Chain(index + 1)] : []);

    /// <summary>
    /// The swing grows from 10 degrees at the pole to 30 at the edge, and each strip lags the last
    /// by 1.2 radians, so the wave travels outwards.
    /// </summary>
    private static Pose Wave(int phase) => Enumerable.Range(0, Strips)
        .Aggregate(Pose.Rest, (pose, i) =>
            pose.Turn(Strip(i), y: (10 + (4 * i)) * MathF.Sin((MathF.Tau * phase / Phases) - (1.2f * i))));

    private static void Pole(Sculpt pole)
    {
        pole.Loft(Finish.Silver, 6, (-0.1, 0.013), (PoleHeight, 0.013));
        pole.At(0, PoleHeight - 0.02).Shard(Finish.Gold, 0.1, 0.028);
    }
}
