/*
 * Draws the emitter's living particles from the list that its update ages and moves. Draw makes
 * one pass over the list for each distinct shape; DrawAll gives each particle its own matrix, and
 * Outline supplies its turn and rectangle. Particles are kept in world units with y up, so drawing
 * scales them by CanvasUnits and flips y.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

public sealed partial class ParticleEmitter
{
    private const float FadeOut = 0.45f;
    private const float StreakSeconds = 0.07f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Start offset, size and longest flight added up; the defaults give (0 + 0.2 + 1) * 70 = 84.
    /// The setters of these four properties call ForgetReach, as any further settable term would
    /// have to.
    /// </summary>
    protected internal override float Overhang =>
        (Math.Max(Area.X, Area.Y) + StartSize + (MathF.Abs(StartSpeed) * StartLifetime)) * CanvasUnits;

    protected internal override void Draw(in DrawContext context)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        // Asking here, not in the update, lets an emitter that cannot be seen leave the screen at rest.
        World.RequestRedraw();

        // Shape by shape, since each change of shape would cost a draw call.
        var toPixels = context.Canvas.TotalMatrix;
        for (var i = 0; i < Shapes.Length; i++)
        {
            // A shape may be listed twice to make it likelier; only its first place draws, or its
            // particles would be drawn twice.
            if (Array.IndexOf(Shapes, Shapes[i]) == i)
            {
                DrawAll(context, toPixels, Shapes[i]);
            }
        }
    }

    private void DrawAll(in DrawContext context, in SKMatrix toPixels, ParticleShape shape)
    {
        var canvas = context.Canvas;
        var image = Picture?.ImageFor(StartSize * CanvasUnits * Screen.Density) ?? ParticleShapes.Stencil(shape);
        var paint = context.Paint(Color.White);
        paint.IsAntialias = false;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            if (particle.Shape != shape)
            {
                continue;
            }

            // The lower of two ramps. Starting at -0.01 shows a newborn faintly and keeps a FadeIn
            // of 0 from dividing by zero. At age 0.775 the closing ramp stands at 0.5.
            var strength =
                Math.Min(Maths.InverseLerp(-0.01f, FadeIn, particle.Age), Maths.InverseLerp(1, 1 - FadeOut, particle.Age));
            paint.Color = (particle.Color * Color).Faded(strength * context.Alpha).ToSkia();
            var (angle, extent) = Outline(particle);
            var place = SKMatrix.CreateRotationDegrees(-angle);
            (place.TransX, place.TransY) = (particle.Position.X * CanvasUnits, -particle.Position.Y * CanvasUnits);
            // Set afresh from the canvas's matrix, so that no particle inherits the turn or scale
            // of the one before.
            canvas.SetMatrix(toPixels.PreConcat(place));
            if (Picture is null && shape == ParticleShape.Ray)
            {
                // A ray's extent starts at 0 and is even about its axis, so scaling alone places
                // the mesh.
                canvas.Scale(extent.Right, extent.Bottom);
                ShadeMesh.Draw(canvas, ParticleShapes.Ray, paint);
            }
            else
            {
                canvas.DrawImage(image, extent, Smooth, paint);
            }
        }
    }

    /// <summary>How a particle is turned, and the rectangle that it then spans around its position.</summary>
    private (float Angle, SKRect Extent) Outline(in Particle particle)
    {
        var half = particle.Size * float.Lerp(1, EndScale, particle.Age) * CanvasUnits / 2;
        if (particle.Shape == ParticleShape.Streak)
        {
            // The tail lies behind the heading: at speed 2 it is 2 * 0.07 * 70 = 9.8 long. A
            // streak follows its velocity and ignores its own Angle.
            var tail = particle.Velocity.Length() * StreakSeconds * CanvasUnits;
            var heading = float.RadiansToDegrees(MathF.Atan2(particle.Velocity.Y, particle.Velocity.X));
            return (heading, new SKRect(-half - tail, -half / 2, half, half / 2));
        }

        // A tumbling picture shows its edge twice a turn.
        var width = Picture is null ? half : half * Math.Max(0.15f, MathF.Abs(float.CosPi(particle.Angle / 60)));
        // A ray starts at its position and reaches outward; other shapes are centred on it.
        return (particle.Angle, particle.Shape == ParticleShape.Ray
            ? new SKRect(0, -half / 3, 2 * half, half / 3)
            : new SKRect(-width, -half, width, half));
    }
}
