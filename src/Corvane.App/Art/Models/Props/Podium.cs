namespace Corvane.MobileApp.UI;

/// <summary>The glowing platform on which characters stand, and the camera and framing that suit it.</summary>
internal static class Podium
{
    /// <summary>Makes a two-unit character about a third as tall as a 60° camera sees from ten units away.</summary>
    public const float CharacterScale = 2.1f;

    /// <summary>How far the camera's field reaches beyond the framed character, in the frame's own widths and heights.</summary>
    private const float Surround = 0.57f;

    private const int Sides = 40;

    /// <summary>Its top is at height 0.</summary>
    public static SceneObject Platform() => Sculpt.Part("Platform", platform =>
    {
        var steel = Finish.Metal(0x0E1330).To(0x252F66);
        platform.Loft(steel, 20, (-0.26, 1.52), (-0.2, 1.66), (-0.07, 1.66), (-0.02, 1.56));
        platform.Loft(Finish.Matte(0x1A2458), 20, (-0.05, 1.48), (0, 1.46));
        platform.At(0, -0.01).Hoop(Finish.Lit(0x5CF4FF), 1.46, 0.026, Sides);
        platform.Turned(y: 9).Around(20).At(0, -0.135, -1.635).Box(Finish.Energy, 0.16, 0.035, 0.03);
        platform.Halo(Theme.Colors.Action, (-0.24, 1.5, 0.6), (-0.24, 1.9, 0.24), (-0.24, 2.45, 0));
        platform.Halo(Theme.Colors.Action, (0.004, 0, 0.45), (0.004, 0.95, 0.1), (0.004, 1.44, 0.4));
        platform.Halo(Theme.Colors.Energy, (0.008, 0.98, 0), (0.008, 1.01, 0.45), (0.008, 1.04, 0));
        platform.Halo(Theme.Colors.Energy, (0, 1.46, 0.3), (0.12, 1.47, 0.1), (0.4, 1.5, 0));
    }).Set<Solid>(solid => solid.IsBackdrop = true);

    /// <summary>A blot that is sculpted upright and laid flat by its object.</summary>
    public static SceneObject Shadow() =>
        Sculpt.Part("Shadow", shadow =>
            shadow.Scaled(1, 0.65, 1).Turned(x: 90).Halo(Color.Hex(0x04061A), (0, 0, 0.7), (0, 0.55, 0.5), (0, 1, 0)))
            .Set<Solid>(solid => solid.IsBackdrop = true).Offset(0, 0.02f).Turned(new Vector3(90, 0, 0));

    public static SceneObject Camera(string name, out Camera camera)
    {
        var mount = Node(name).With(new Camera(), out camera);
        (mount.LocalPosition, mount.LocalEulerAngles) = (new Vector3(0, 3.02f, -10), new Vector3(6, 0, 0));
        return mount;
    }

    /// <summary>A rectangle whose height the platform and its character fill. Raised arms and flags may reach out of it.</summary>
    public static SceneObject Frame(string name, CameraView view) =>
        Node(name, Node("CameraView").With(view).Anchors(new Vector2(-Surround), new Vector2(1 + Surround)));
}
