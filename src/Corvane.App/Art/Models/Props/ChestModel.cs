/*
 * Builds a chest from a box, a lid and a light, all in the same shapes for each kind but for the
 * lock and the lid's ornament; StyleOf supplies the finishes. The lid hangs on a hinge under a
 * node of its own, and whoever moves that node upwards opens the chest. ChestLid turns the height
 * into an angle and a brightness each frame, and holds the lid in place meanwhile. Measures are in
 * sculpting units until Posed scales them by Size.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The looks of a chest, in the order of the rarities.</summary>
public enum ChestKind
{
    Common,
    Uncommon,
    Rare,
    Heroic,
    Crystal,
}

/// <summary>The reward chests. They are sculpted around the middle of the seam between box and lid.</summary>
internal static class ChestModel
{
    private const float Size = 100;
    private const float Yaw = 22;
    private const float HalfWidth = 0.68f;
    private const float HalfDepth = 0.46f;
    private const float Height = 0.6f;

    /// <summary>
    /// One half of the lid's profile, with X as depth and Y as height above the seam; Symmetric
    /// adds the other half. A quarter turn about y lays it across the chest.
    /// </summary>
    private static readonly Vector2[] Arch = Outline.Symmetric((0.16, 0.45), (0.36, 0.34), (HalfDepth, 0.14), (HalfDepth, 0));

    public static SceneObject Build(ChestKind kind)
    {
        var style = StyleOf(kind);
        // The hinge stands at +HalfDepth, so the lid is sculpted from -HalfDepth to cancel that
        // when closed. It then turns about its back edge and not its middle.
        var lid = Sculpt.Part($"{kind}ChestLid", place => Lid(place.At(0, 0, -HalfDepth), kind, style));
        var light = Sculpt.Part($"{kind}ChestLight", place => Radiance(place, style)).As(out Solid radiance);
        // The Lid node must stay the first child, and stays unscaled: Posed applies to what is
        // inside it, so its height is in the layout's units, as FullLift expects.
        return Node($"{kind}Chest",
                Node("Lid", Posed(Skeleton.Bone("Hinge", 0, 0, HalfDepth, lid).Ref(out var hinge)).Ref(out var mount))
                    .With(new ChestLid { Mount = mount, Hinge = hinge, Radiance = radiance }),
                Posed(Sculpt.Part($"{kind}ChestBox", place => Box(place, kind, style)), light))
            .With(new ModelView { Elevation = 17 });
    }

    /// <summary>
    /// Box and lid go through this separately and must get the same scale and yaw, or the seam
    /// would not meet.
    /// </summary>
    private static SceneObject Posed(params ReadOnlySpan<SceneObject> parts)
    {
        var posed = Node("Posed", parts).Scaled(Size);
        posed.LocalEulerAngles = new Vector3(0, Yaw, 0);
        return posed;
    }

    /// <summary>
    /// Crystal is the default case, so a kind without a case of its own takes the finishes of
    /// Crystal.
    /// </summary>
    private static Style StyleOf(ChestKind kind) => kind switch
    {
        ChestKind.Common => new(Finish.Matte(0x9A5630).To(0xD08C58), Finish.Metal(0x7C88B4).To(0xC4CEE8), Finish.Lit(0xFFE0A0)),
        ChestKind.Uncommon => new(Finish.Matte(0x1E9450).To(0x50D47C), Finish.Silver, Finish.Lit(0x8CF040).To(0xDCFFA0)),
        ChestKind.Rare => new(Finish.Matte(0x1C4CD8).To(0x4890FF), Finish.Gold, Finish.Energy),
        ChestKind.Heroic => new(Finish.Matte(0xB01838).To(0xF04460), Finish.Gold, Finish.Ember),
        _ => new(Finish.Matte(0x6030D0).To(0xA068FF), Finish.Metal(0x98C0F0).To(0xE4F6FF), Finish.Lit(0xF050D8).To(0xFFB8F8)),
    };

    private static void Box(Sculpt box, ChestKind kind, Style style)
    {
        // The boards are 0.165 high but only 0.16 apart, so they overlap by 0.005 and leave no
        // gaps.
        box.Each([0.14, 0.3, 0.46], (place, drop) => place.At(0, -drop))
            .Box(style.Planks, 2 * HalfWidth, 0.165, 2 * HalfDepth, 0.018);
        box.At(0, 0.05 - Height).Box(style.Trim, (2 * HalfWidth) + 0.08, 0.12, (2 * HalfDepth) + 0.08, 0.025);
        box.Mirrored.At(HalfWidth - 0.02, -0.05).Box(style.Trim, 0.12, 0.1, 2 * HalfDepth, 0.02);

        // Front and back are the same wall turned by 180 degrees. With Mirrored this makes four
        // posts from one, each with its studs facing outwards.
        var walls = box.And(box.Turned(y: 180));
        walls.At(0, -0.05, 0.02 - HalfDepth).Box(style.Trim, 2 * HalfWidth, 0.1, 0.12, 0.02);
        var post = walls.Mirrored.At(HalfWidth - 0.045, -Height / 2, 0.045 - HalfDepth);
        post.Box(style.Trim, 0.19, Height + 0.02, 0.19, 0.03);
        post.Each([-0.17, 0.13], (place, y) => place.At(0, y, -0.095)).Ball(Finish.Silver, 0.032, 5);
        box.Mirrored.At(HalfWidth + 0.035, -0.3).Turned(z: 98).Hoop(style.Trim, 0.11, 0.028, 6);
        Treasure(box.At(0, -0.04), style);
        Lock(box.At(0, -0.17, -HalfDepth - 0.06), kind, style);
    }

    /// <summary>
    /// The heap peaks 0.12 above the seam, where the arch of the closed lid covers it.
    /// </summary>
    private static void Treasure(Sculpt heap, Style style)
    {
        heap.Loft(Finish.Gold, 10, (-0.02, HalfWidth - 0.04, HalfDepth - 0.04), (0.1, 0.4, 0.24), (0.16, 0.1));
        // Scaled comes before Around, so it squeezes the whole ring of coins to an oval that fits
        // the shallower depth.
        heap.Scaled(1, 1, 0.8).Around(9).At(0, 0.11, -0.36).Turned(x: -32, z: 14)
            .Disc(Finish.Gold with { Glow = 0.3f }, 0.11, 0.035, 8);
        // The fan turns about a point below the heap, so the gems spread apart as they lean.
        heap.At(0, -0.3).Fanned(-32, 0, 30).At(0, 0.36).Shard(style.Gleam with { Glow = 0.5f }, 0.28, 0.1, 5);
    }

    private static void Lock(Sculpt clasp, ChestKind kind, Style style)
    {
        clasp.Scaled(0.23).Slab(style.Trim, Outline.Shield, 0.45, 0.14);
        // This is the front of the shield: its thickness of 0.45 shrinks with the scale to about
        // 0.104, and half of that is 0.052.
        var face = clasp.At(0, 0.01, -0.052);
        if (kind == ChestKind.Common)
        {
            face.Scaled(0.1).Slab(Finish.Ink, Outline.Symmetric((0.25, 1), (0.5, 0.6), (0.22, 0.1), (0.4, -1)), 0.1);
            return;
        }

        face.Scaled(0.16, 0.14, 0.16).Jewel(style.Gleam, Outline.Diamond, 0.5);
        if (kind == ChestKind.Heroic)
        {
            clasp.Mirrored.At(0.1, -0.04).Fanned(-62, -84, -106).Shard(Finish.Gold, 0.38, 0.05);
        }
    }

    private static void Lid(Sculpt lid, ChestKind kind, Style style)
    {
        lid.Turned(y: 90).Slab(style.Planks, Arch, 2 * HalfWidth, 0.02);
        // Marks the folds of the arch. The corners at height 0 are left out, as the trim runs
        // there.
        lid.Each(Arch.Where(corner => corner.Y > 0), (place, seam) => place.At(0, seam.Y, seam.X))
            .Box(style.Planks with { Top = style.Planks.Bottom }, 2 * HalfWidth, 0.014, 0.014);
        // These bands have the same place and thickness as the posts of the box, so that the two
        // line up when the lid is shut.
        lid.Mirrored.At(HalfWidth - 0.045, 0.005).Turned(y: 90).Scaled(1.1, 1.1, 1).Slab(style.Trim, Arch, 0.19, 0.03);
        lid.Mirrored.At(HalfWidth + 0.035, 0.1).Turned(y: 90).Scaled(0.8, 0.68, 1).Slab(style.Planks, Arch, 0.04);
        lid.At(0, 0.055).Box(style.Trim, (2 * HalfWidth) + 0.04, 0.09, (2 * HalfDepth) + 0.07, 0.02);
        lid.At(0, 0.005)
            .Box(kind == ChestKind.Common ? Finish.Ink : style.Gleam, (2 * HalfWidth) + 0.02, 0.025, (2 * HalfDepth) + 0.04);
        // It reaches 0.01 lower than the strip above and is narrower, so from below the strip
        // shows only as a border.
        lid.At(0, -0.005).Box(style.Planks, (2 * HalfWidth) - 0.14, 0.025, (2 * HalfDepth) - 0.12);
        switch (kind)
        {
            case ChestKind.Uncommon:
                lid.At(0, 0.005).Turned(y: 90).Scaled(1.06, 1.06, 1).Slab(style.Trim, Arch, 0.14, 0.02);
                break;
            case ChestKind.Rare:
                lid.Each([-1, 0, 1], (place, i) => place.At(i * (HalfWidth - 0.045), 0.44).Turned(z: -10 * i))
                    .Spike(Finish.Gold, 0.3, 0.1);
                break;
            case ChestKind.Heroic:
                lid.At(0, 0.42).Scaled(0.26).Crown();
                break;
            case ChestKind.Crystal:
                lid.At(0, 0.36).Shard(Finish.Crystal(0xB070FF).To(0xF8E4FF), 0.58, 0.13, 6);
                lid.At(-0.22, 0.34, -0.08).Turned(z: 26).Shard(Finish.Crystal(0xF050B8).To(0xFFC0E8), 0.42, 0.1, 5);
                lid.At(0.22, 0.34, -0.08).Turned(z: -28).Shard(Finish.Ice, 0.4, 0.1, 5);
                break;
        }
    }

    /// <summary>
    /// Fades from 0.95 in the middle to nothing at a radius of 1.15. ChestLid tints it on top of
    /// that.
    /// </summary>
    private static void Radiance(Sculpt light, Style style) =>
        light.At(0, 0.12, 0.25).Turned(x: 90).Halo(style.Gleam.Top, (0, 0, 0.95), (0, 0.35, 0.6), (0, 0.7, 0.2), (0, 1.15, 0));

    private sealed record Style(Finish Planks, Finish Trim, Finish Gleam);
}

/// <summary>Shows a lid that is raised as swinging open on its hinge, and lets the light out.</summary>
internal sealed class ChestLid : Component
{
    /// <summary>
    /// The height at which the lid is fully open; raising it further changes nothing.
    /// </summary>
    private const float FullLift = 28;
    private const float OpenAngle = 104;

    public required SceneObject Mount { get; init; }

    public required SceneObject Hinge { get; init; }

    public required Solid Radiance { get; init; }

    /// <summary>
    /// Sets the lid at once, so that it does not wait for the first late update.
    /// </summary>
    protected override void OnEnable() => Swing();

    protected override void OnLateUpdate() => Swing();

    private void Swing()
    {
        // At a height of 14 this is 0.5, which gives 52 degrees and half the light. Below 0 the
        // lid stays shut.
        var open = Maths.Clamp01(Object.Y / FullLift);
        // Undoes the movement of the lid's own node, so that the hinge stays at the box. This
        // holds only while that node is neither turned nor scaled.
        Mount.LocalPosition = -Object.LocalPosition;
        Hinge.LocalEulerAngles = new Vector3(open * OpenAngle, 0, 0);
        Radiance.Tint = Color.White.WithAlpha(open);
    }
}
