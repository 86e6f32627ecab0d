/*
 * Places a boss's eyes, brows, nose and mouth on its head and hands them to the painter. The
 * measures come as shares of the head's radius, are laid out around the head's centre with y down,
 * and pass through the head bone's Map, so that they follow the turned head. The SVG fragments go
 * in at the head's layer plus 3. Glowing eyes are filled from the halo gradient, which BossArt.Svg
 * defines.
 */
using static Corvane.MobileApp.BossPainter;

namespace Corvane.MobileApp;

/// <summary>
/// A boss's face on its turned head: two eyes, the far one narrowed by the turn, brows set to the boss's mood, a nose
/// that stands out towards the way the head turns, and a mouth.
/// </summary>
internal static class BossFeatures
{
    public static void Draw(BossPainter painter)
    {
        var (face, radius) = (painter.Figure.Face, painter.Figure.Build.Head);
        var head = painter.Bone("head");
        var z = head.Z + 3;
        var (across, height, width, tall) = (face.Eye[0] * radius, face.Eye[1] * radius, face.Eye[2] * radius, face.Eye[3] * radius);
        var iris = painter.Colour("glow");
        foreach (var side in new[] { -1, 1 })
        {
            var centre = new Vector2(side * across, height);
            // How much the turn narrows the head here: the far eye is the smaller.
            var narrowed = Math.Clamp(Vector2.Distance(head.Map(centre + new Vector2(1, 0)), head.Map(centre)), 0.35f, 1.3f);
            // Measured by mapping two points one unit apart at the eye and taking their distance
            // in the picture. The limits keep a far eye at no less than 0.35 of its width and a
            // near one at no more than 1.3.
            var w = width * narrowed;
            // The narrowing cancels out here, so x counts in full eye widths and Map alone narrows
            // the point. Only circles, which Map does not touch, use w: a width of 4 narrowed by
            // 0.5 gives them 2.
            Vector2 At(float x, float y) => head.Map(centre + new Vector2(x * w / narrowed, y));
            // An angry brow, and a glowing eye's slit, slope down towards the middle of the face.
            var (inner, outer) = (-side, side);
            // Added at the inner end and taken off at the outer, which with y down lowers the
            // inner end. A brow of 12 degrees on an eye 3.96 wide gives about 0.41 each way; a
            // negative angle slopes it the other way.
            var rise = MathF.Sin(face.Brow * MathF.PI / 180) * width * 0.5f;
            if (face.Eyes == "glow")
            {
                var slit = new[] { At(inner, (-0.6f * tall) + rise), At(outer, (-0.9f * tall) - rise), At(outer * 0.9f, (0.5f * tall) - rise), At(inner * 0.9f, (0.8f * tall) + rise) };
                var middle = Centre(slit);
                painter.Add(z, Invariant($"<circle cx=\"{middle.X:0.#}\" cy=\"{middle.Y:0.#}\" r=\"{Math.Max(w, 3) * 2.2f:0.#}\" fill=\"url(#halo)\" opacity=\".7\"/>"));
                painter.Add(z, Invariant($"<polygon points=\"{Join(slit)}\" fill=\"{Hex(iris)}\"/>"));
                painter.Add(z, Invariant($"<polygon points=\"{Join(slit.Select(point => middle + ((point - middle) * 0.45f)))}\" fill=\"#ffffff\" opacity=\".85\"/>"));
                continue;
            }

            var lid = new[] { At(-1, 0.1f * tall), At(-0.55f, -0.8f * tall), At(0.35f, -1 * tall), At(1, -0.2f * tall), At(0.6f, 0.75f * tall), At(-0.4f, 0.8f * tall) };
            painter.Add(z, Invariant($"<polygon points=\"{Join(lid)}\" fill=\"{BossArt.EyeWhite}\" stroke=\"#2a1420\" stroke-opacity=\".7\" stroke-width=\".5\" stroke-linejoin=\"round\"/>"));
            var look = At(face.Look * 0.28f, 0.05f * tall);
            // The smaller share wins, so that the iris fits a narrowed eye: with tall 2.16, a w of
            // 3.96 gives 1.84 from the height, but a w of 1.98 gives 1.23 from the width.
            var r = Math.Min(tall * 0.85f, w * 0.62f);
            painter.Add(z, Invariant($"<circle cx=\"{look.X:0.##}\" cy=\"{look.Y:0.##}\" r=\"{r:0.##}\" fill=\"{Hex(iris)}\"/>")
                + Invariant($"<circle cx=\"{look.X:0.##}\" cy=\"{look.Y:0.##}\" r=\"{r * 0.48f:0.##}\" fill=\"#0a0620\"/>")
                + Invariant($"<circle cx=\"{look.X - (r * 0.35f):0.##}\" cy=\"{look.Y - (r * 0.4f):0.##}\" r=\"{Math.Max(0.35f, r * 0.3f):0.##}\" fill=\"#ffffff\"/>"));
            // The upper lid: a dark line thickest over the iris.
            painter.Add(z, Invariant($"<polygon points=\"{Join([At(-1.1f, 0.1f * tall), At(-0.55f, -0.95f * tall), At(0.35f, -1.2f * tall), At(1.1f, -0.3f * tall), At(0.35f, -0.85f * tall), At(-0.55f, -0.65f * tall)])}\" fill=\"#1a0c14\"/>"));
            var brow = new[]
            {
                At(inner * 1.1f, (-1.5f * tall) + rise), At(outer * 1.25f, (-2 * tall) - rise),
                At(outer * 1.2f, (-2.7f * tall) - rise), At(inner * 1.1f, (-2.3f * tall) + rise),
            };
            // The brow's points are already mapped, so the frame is a plain one at the origin; the
            // head's own frame would map them twice.
            painter.Shape(new BossPainter.Frame(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, z, 1), brow, "hair");
        }

        if (face.Nose > 0)
        {
            var length = face.Nose * radius;
            var turn = MathF.Sign(painter.Figure.Pose.Turn);
            var (bridge, tip, wing) = (head.Map(new Vector2(0, height)), head.Map(new Vector2(turn * length * 0.3f, height + length)),
                head.Map(new Vector2(-turn * length * 0.35f, height + (length * 0.95f))));
            var skin = painter.Colour("skin");
            painter.Add(z, Invariant($"<polygon points=\"{Join([bridge, tip, wing])}\" fill=\"{Hex(Shade(skin, 0.72f))}\"/>"));
            painter.Add(z, Invariant($"<polygon points=\"{Join([bridge, Vector2.Lerp(tip, wing, 0.5f), wing])}\" fill=\"{Hex(Shade(skin, 1.14f))}\"/>"));
        }

        if (face.Mouth[1] > 0)
        {
            var (at, half, bend) = (face.Mouth[0] * radius, face.Mouth[1] * radius, face.Mouth[2] * radius);
            // Half the bend lifts the corners and half lowers the middle, so a positive bend
            // smiles. A bend of -0.9 sets the corners 0.45 lower and the middle 0.45 higher, a
            // scowl.
            var (left, right, middle) = (head.Map(new Vector2(-half, at - (bend / 2))), head.Map(new Vector2(half, at - (bend / 2))), head.Map(new Vector2(0, at + (bend / 2))));
            var lip = Blend(painter.Colour("skin"), 0xB0404A, 0.45f);
            var lower = head.Map(new Vector2(0, at + (bend / 2) + (radius * 0.12f)));
            painter.Add(z, Invariant($"<path d=\"M{left.X:0.#},{left.Y:0.#} Q{lower.X:0.#},{lower.Y + 2:0.#} {right.X:0.#},{right.Y:0.#} Z\" fill=\"{Hex(lip)}\" opacity=\".9\"/>")
                + Invariant($"<path d=\"M{left.X:0.#},{left.Y:0.#} Q{middle.X:0.#},{middle.Y + (bend / 2):0.#} {right.X:0.#},{right.Y:0.#}\" fill=\"none\" stroke=\"#2a0c14\" stroke-width=\"1.4\" stroke-linecap=\"round\"/>"));
        }
    }
}
