/*
 * Draws red fills under masks over a blue backdrop and reads single pixels to find where the mask
 * cuts. Both tests take the mask's place from UICamera.ScreenRect, whose y runs upward, and flip
 * it for the pixel rows, which run downward. The probes keep a little away from the edges, where
 * antialiasing blends the two colours.
 */
using System.Numerics;
using SkiaSharp;
using static Corvane.Engine.Elements;
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

public sealed class MaskClipTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Masks off whole pixels and under scales, as a scrolled or shrunk card has them; a radius of 0 cuts square.</summary>
    [Theory]
    [InlineData(108, 138, 13, 0.652f, 0.37f, 0.21f)]
    [InlineData(311, 186, 14, 1, 0.3f, 0.45f)]
    [InlineData(42, 42, Mask.Round, 1, 0.5f, 0.25f)]
    [InlineData(120, 15, Mask.Round, 0.825f, 0.1f, 0.6f)]
    [InlineData(80, 60, 0, 1, 0.5f, 0.5f)]
    public void A_mask_cuts_its_children_to_its_rounded_rectangle(float width, float height, float radius, float scale, float x, float y)
    {
        // The fill is larger than the mask in each row, so the edge of the red is the mask's
        // doing.
        var card = Node("Card", Box("Fill", Color.Red).Size(1000)).Size(width, height).Masked(radius).Scaled(scale).Offset(x, y);
        _world.Show(Box("Backdrop", Color.Blue).Stretch(), card);
        using var pixels = StepAndDraw();

        var shown = UICamera.ScreenRect(card);
        var (left, top) = (shown.X, Screen.Height - shown.Y - shown.Height);
        var (right, bottom) = (left + shown.Width, top + shown.Height);
        // A radius cannot exceed half the shorter side. For the 108 by 138 card 13 stays 13, and
        // the scale makes it about 8.48 before density.
        var corner = Math.Min(radius, Math.Min(width, height) / 2) * scale * Screen.Density;
        bool Red(float px, float py) => pixels.GetPixel((int)MathF.Floor(px), (int)MathF.Floor(py)).Red > 200;

        var (midX, midY) = ((left + right) / 2, (top + bottom) / 2);
        Assert.True(Red(midX, midY));
        Assert.True(Red(left + 1.5f, midY) && Red(right - 1.5f, midY) && Red(midX, top + 1.5f) && Red(midX, bottom - 1.5f));
        Assert.False(Red(left - 1.5f, midY) || Red(right + 1.5f, midY) || Red(midX, top - 1.5f) || Red(midX, bottom + 1.5f));
        Assert.Equal(corner == 0, Red(left + 1, top + 1));
        Assert.Equal(corner == 0, Red(right - 1, bottom - 1));
        // An arc of radius r crosses the diagonal about 0.29 r in from both sides, 6.15 pixels for
        // a radius of 21. The square row has no arc to probe.
        if (corner >= 4)
        {
            // Along the diagonal from the top left corner, either side of the arc.
            var arc = corner * (1 - (1 / MathF.Sqrt(2)));
            // This moves 1.5 pixels along the diagonal, about 1.06 on each axis.
            var step = 1.5f / MathF.Sqrt(2);
            Assert.True(Red(left + arc + step, top + arc + step));
            Assert.False(Red(left + arc - step, top + arc - step));
        }
    }

    [Fact]
    public void A_mask_inside_another_is_cut_by_both()
    {
        var inner = Node("Inner", Box("Fill", Color.Red).Size(1000)).Size(100, 40).Masked(6);
        var outer = Node("Outer", inner).Size(60).Masked(Mask.Round).Offset(0.4f, 0.3f);
        _world.Show(Box("Backdrop", Color.Blue).Stretch(), outer);
        using var pixels = StepAndDraw();

        var centre = UICamera.ScreenRect(outer).Center;
        centre.Y = Screen.Height - centre.Y;
        bool Red(Vector2 off) => pixels.GetPixel((int)MathF.Floor(centre.X + off.X), (int)MathF.Floor(centre.Y + off.Y)).Red > 200;

        // The circle's radius is 30 and the inner card's half sides are 50 and 20: 25 across lies
        // in both, 35 across is outside the circle, and 25 up or down is outside the card.
        Assert.True(Red(Vector2.Zero) && Red(new(25, 0)) && Red(new(-25, 0)));
        Assert.False(Red(new(35, 0)) || Red(new(-35, 0)), "the outer circle cuts the inner card's ends");
        Assert.False(Red(new(0, 25)) || Red(new(0, -25)), "the inner card cuts the circle's top and bottom");
    }
}
