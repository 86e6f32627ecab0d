/*
 * Defines four helmets and puts them on an avatar's head. Each helmet is a shape method wrapped in
 * a Template by Helmet, and the shapes share Shell for the body and Visor for the eye band before
 * they add their own ornaments. PutOn shrinks the head and instantiates the template at the
 * socket.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The avatars' helmets, around the middle of the head. Each fits both avatars.</summary>
public static class Helmets
{
    /// <summary>
    /// These two belong together: 0.6 times 1.66 is 0.996, so a helmet under the shrunken head
    /// comes out at nearly its modelled size. Change one and the other has to follow.
    /// </summary>
    private const float HeadScaleInHelmet = 0.6f;
    private const float HelmetScale = 1.66f;

    private static readonly Finish White = Finish.Metal(0xC4D0F0).To(0xFFFFFF);
    private static readonly Finish Blue = Finish.Metal(0x2462E0).To(0x4A94FF);
    private static readonly Finish Red = Finish.Metal(0xD03414).To(0xFF7243);

    public static AvatarHelmetDataRepository All { get; } =
        new([Helmet("AH002", Scout), Helmet("AH003", Inferno), Helmet("AH004", Glacier), Helmet("AH005", Sovereign)]);

    /// <summary>The head shrinks so that no hair pokes through, and the new helmet on it grows back to its own size.</summary>
    public static SceneObject PutOn(Template helmet, SceneObject head, SceneObject socket)
    {
        // The scale is set, not multiplied, so changing helmets doesn't shrink the head further.
        // It stays on the head until something sets it again.
        head.Scale = HeadScaleInHelmet;
        return helmet.InstantiateObject(socket).Scaled(HelmetScale);
    }

    private static AvatarHelmetData Helmet(string code, Action<Sculpt> shape)
    {
        // One template fills both slots, as the same helmet is worn by either avatar.
        var template = new Template(() => Sculpt.Part(code, shape));
        return new AvatarHelmetData(code, template, template);
    }

    private static void Shell(Sculpt helmet, Finish finish) => helmet.Loft(finish, 10,
        (-0.175, 0.04, 0.04, -0.085), (-0.13, 0.1, 0.112, -0.02),
            (-0.03, 0.132, 0.148), (0.07, 0.135, 0.15), (0.145, 0.1, 0.118), (0.18, 0.03));

    /// <summary>A band across the eyes that dips towards the nose, in a dark frame.</summary>
    private static void Visor(Sculpt helmet, Finish glow, double height, double dip)
    {
        // The upper edge is fixed and height moves the lower one. With 0.056 the glow runs from
        // 0.003 to 0.066, and the frame shows 0.014 beyond it at either edge. The glow is also the
        // wider and deeper of the two, or the frame would hide it.
        var front = CrossSection.Front(10, 2);
        helmet.Loft(Finish.Ink, front, (0.045 - height, 0.134, 0.155, 0, dip), (0.08, 0.139, 0.158, 0, dip));
        helmet.Loft(glow, front, (0.059 - height, 0.137, 0.161, 0, dip), (0.066, 0.141, 0.164, 0, dip));
    }

    private static void Scout(Sculpt helmet)
    {
        Shell(helmet, White);
        Visor(helmet, Finish.Energy, 0.056, 0.04);
        helmet.Tube(Blue, 4, (0, 0.07, -0.15, 0.012), (0, 0.15, -0.115, 0.036), (0, 0.205, -0.02, 0.042), (0, 0.17, 0.13, 0.01));
        helmet.Mirrored.At(0.135, 0).Turned(z: 90).Disc(Blue, 0.062, 0.055, 6);
        helmet.Mirrored.At(0.02, -0.115, -0.131).Box(Finish.Iron, 0.009, 0.04, 0.012);
        // The aerial is on one side alone, so it is placed on helmet and not on Mirrored. The
        // ball's position repeats the tube's end, 0.01 higher, and must move with it.
        helmet.Tube(White, 4, (0.15, 0.02, 0, 0.011), (0.18, 0.24, 0.02, 0.006));
        helmet.At(0.18, 0.25, 0.02).Ball(Finish.Energy, 0.02);
    }

    private static void Inferno(Sculpt helmet)
    {
        Shell(helmet, Finish.Metal(0x383244).To(0x605468));
        Visor(helmet, Finish.Ember, 0.036, 0.065);
        // What is added through side appears on both halves, so the horns and vents are written
        // once, with positive x.
        var side = helmet.Mirrored;
        side.Tube(Red, 4, (0, 0, -0.165, 0.016), (0.08, 0.05, -0.135, 0.028), (0.14, 0.085, -0.05, 0.026));
        side.Tube(Red, 5, (0.1, 0.08, -0.02, 0.055), (0.2, 0.11, -0.02, 0.05),
            (0.255, 0.19, -0.03, 0.036), (0.215, 0.33, -0.05, 0));
        side.At(0.018, -0.1, -0.135).Turned(x: -9).Box(Finish.Fire, 0.012, 0.07, 0.016);
        side.At(0.052, -0.09, -0.125).Turned(x: -9).Box(Finish.Fire, 0.012, 0.06, 0.016);
        helmet.At(0, 0.16, -0.125).Turned(x: 14).Scaled(0.08).Flame();
    }

    private static void Glacier(Sculpt helmet)
    {
        Shell(helmet, White);
        Visor(helmet, Finish.Energy, 0.034, 0.024);
        helmet.At(0, -0.07, -0.14).Turned(x: -9).Box(Finish.Ink, 0.04, 0.15, 0.025);
        // Fanning comes before the move, so each shard is pushed 0.12 out along its own direction
        // and they radiate like a crest. The other way round they would share one root.
        helmet.Fanned(-58, -29, 0, 29, 58).At(0, 0.12, -0.02).Shard(Finish.Ice, 0.19, 0.036);
        helmet.Mirrored.At(0.1, -0.085, -0.09).Turned(y: -42, z: -24).Scaled(0.075, 0.115, 0.07).Jewel(Finish.Ice, Outline.Diamond);
        helmet.At(0, 0.105, -0.14).Turned(x: 20).Scaled(0.036).Jewel(Finish.Lit(0x1C90F0), Outline.Diamond);
    }

    private static void Sovereign(Sculpt helmet)
    {
        Shell(helmet, Finish.Metal(0x2C2C44).To(0x4C4C70));
        Visor(helmet, Finish.Ember, 0.028, 0.036);
        // The scale nearly matches the shell's ring at this height, 0.135 by 0.15, so the crown
        // closes around the helmet.
        helmet.At(0, 0.075, -0.004).Scaled(0.135, 0.135, 0.148).Crown();
        helmet.Tube(Finish.Gold, 4, (0, 0.07, -0.16, 0.012), (0, 0, -0.165, 0.02), (0, -0.2, -0.125, 0.008));
        helmet.Mirrored.At(0.1, -0.08, -0.09).Turned(y: -42, z: -22).Scaled(0.06, 0.115, 0.07).Jewel(Finish.Gold, Outline.Diamond);
    }
}
