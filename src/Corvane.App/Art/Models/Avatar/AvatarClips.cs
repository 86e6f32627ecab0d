/*
 * Builds the keyframed clips for the two avatars from poses that are derived from one another by
 * chained calls. For assembles the same five moves for each avatar under that avatar's clip names,
 * and each move is a method that returns its keyframes in order of time. Every move starts and
 * ends on Stand, which is what lets one clip follow another without a jump.
 */
using static Corvane.MobileApp.UI.BodySide;

namespace Corvane.MobileApp.UI;

/// <summary>What the avatars do: breathe, flex, box, cheer and dab.</summary>
internal static class AvatarClips
{
    private const float Stance = 9.5f;

    /// <summary>
    /// Static fields are initialised from top to bottom, and Male and Female read Stand while they
    /// are built, so it has to stay above them.
    /// </summary>
    private static readonly Pose Stand = Pose.Rest.Legs(spread: Stance, bend: 4).Torso(lean: 3).Look(up: -2)
        .Arms(lift: 14, swing: -9, sweep: 12, elbow: 26, elbowIn: 5).Breeze(5, -6);

    public static Clip[] Male { get; } = For("AV01", idle: "Take 001");

    public static Clip[] Female { get; } = For("AV02", idle: "Take 001 0");

    /// <summary>
    /// The idle name serves both as the first clip's name and as the emotes' Next, so the link
    /// between them can't drift apart.
    /// </summary>
    private static Clip[] For(string avatar, string idle) =>
    [
        new(idle, Breathe()) { Loops = true },
        new($"{avatar}_Emote7", Flex()) { Next = idle },
        new($"{avatar}_Emote8", Box()) { Next = idle },
        new($"{avatar}_Emote12", Cheer()) { Next = idle },
        new("Dab", Dab()),
    ];

    private static Keyframe[] Breathe()
    {
        // One cycle holds two breaths of 3.4 seconds, the first twisted to one side and the second
        // to the other. Stand at 0 and at 6.8 closes the loop.
        var inhale = Stand.Legs(Stance, 0).Torso(lean: 7, twist: 5).Arms(17, -12, 12, 22, 5).Look(0, -9).Breeze(11, 8);
        return [new(0, Stand), new(1.7f, inhale), new(3.4f, Stand.Legs(Stance, 8)),
            new(5.1f, inhale.Torso(7, -5).Look(0, 10)), new(6.8f, Stand)];
    }

    private static Keyframe[] Flex()
    {
        var gather = Stand.Legs(Stance, 20).Torso(lean: -16).Arms(28, 25, 55, 70).Look(up: 8);
        var open = Stand.Legs(Stance, 8).Torso(lean: 8).Arms(84, 88, 0, 70).Look(up: 4).Breeze(14);
        // The squeeze is struck to one side, then the other, passing through open in between. Each
        // is held for 0.55 seconds while the twist creeps on, from 14 to 16 degrees, so that the
        // figure doesn't freeze.
        var squeeze = open.Legs(Stance, 14).Arms(92, 88, 0, 112);
        return
        [
            new(0, Stand), new(0.45f, gather), new(0.85f, open), new(1.15f, squeeze.Torso(8, -14, -4).Look(0, -38), Ease.OutBack),
            new(1.7f, squeeze.Torso(8, -16, -5).Look(0, -42)), new(2, open),
            new(2.3f, squeeze.Torso(8, 14, 4).Look(0, 38), Ease.OutBack),
            new(2.85f, squeeze.Torso(8, 16, 5).Look(0, 42)), new(3.5f, Stand),
        ];
    }

    private static Keyframe[] Box()
    {
        var guard = Stand.Legs(Stance, 18).Torso(lean: -10, twist: 14).Arms(14, 38, 16, 118).Look(4, 10).Breeze(12);
        var jab = guard.Torso(-12, 52).Arm(Left, 6, 96, 4, 4).Look(6, -16).Breeze(18, 20);
        var cross = guard.Legs(Stance, 22).Torso(-14, -52).Arm(Right, 6, 98, 4, 4).Look(6, 16).Breeze(18, -20);
        // The deep bend of 32 and the arm drawn back load the uppercut, which straightens the legs
        // to 2 and hops within 0.25 seconds.
        var wind = guard.Legs(Stance, 32).Torso(-24, 34).Arm(Right, 20, -20, 0, 100);
        var uppercut = guard.Legs(Stance, 2, hop: 0.04f).Torso(10, -34, -6).Arm(Right, 14, 135, 0, 48).Look(14, 14).Breeze(22, -14);
        return
        [
            new(0, Stand), new(0.45f, guard), new(0.6f, jab, Ease.OutCubic),
            new(0.85f, guard), new(1, jab, Ease.OutCubic), new(1.25f, guard),
            new(1.42f, cross, Ease.OutCubic), new(1.6f, cross), new(2.05f, wind),
            new(2.3f, uppercut, Ease.OutBack), new(2.8f, uppercut), new(3.5f, Stand),
        ];
    }

    private static Keyframe[] Cheer()
    {
        var crouch = Stand.Legs(Stance, 34).Torso(lean: -24).Arms(14, -40, 0, 50).Look(up: 12);
        // The feet draw in from Stance to 5 in the air and spread again on landing. OutQuad slows
        // the rise and InQuad speeds up the fall, as gravity would.
        var leap = Stand.Legs(5, 12, hop: 0.16f).Torso(lean: 12).Arms(140, 0, 0, 0, -10).Look(up: 16).Breeze(28);
        var pump = Stand.Torso(4, 0, -3).Arm(Left, 42, -12, 0, 14, 84).Arm(Right, 80, 88, 0, 105).Look(6, 16).Breeze(10, 10);
        var raised = pump.Legs(Stance, 0).Torso(8, 0, -8).Arm(Right, 152, 0, 0, 0, -14).Look(14, 20);
        return
        [
            new(0, Stand), new(0.45f, crouch), new(0.8f, leap, Ease.OutQuad),
            new(1.1f, leap.Legs(Stance, 26).Torso(-6), Ease.InQuad),
            new(1.5f, pump), new(1.75f, raised, Ease.OutBack), new(2.05f, pump),
            new(2.3f, raised, Ease.OutBack), new(2.9f, raised), new(3.5f, Stand),
        ];
    }

    private static Keyframe[] Dab()
    {
        // Reached at 0.6 seconds and held until 1.1. The crouched key at 0.25 brings both arms up
        // first, so they don't cut straight across the body.
        var dab = Stand.Legs(Stance, 16).Torso(-10, 0, 10).Arm(Left, 122)
            .Arm(Right, 0, 112, -12, 0, 104).Look(-30, 34, 10).Breeze(16, 16);
        return [new(0, Stand), new(0.25f, Stand.Legs(Stance, 20).Arms(10, 30, 20, 90)),
            new(0.6f, dab, Ease.OutBack), new(1.1f, dab), new(1.6f, Stand)];
    }
}
