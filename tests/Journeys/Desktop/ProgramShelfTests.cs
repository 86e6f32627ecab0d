using Corvane.Desktop;
using SkiaSharp;
using static Corvane.Engine.Elements;

namespace Corvane.Journeys;

/// <summary>Programs let go while out of use, on the real graphics context.</summary>
public sealed class ProgramShelfTests
{
    /// <summary>
    /// Skia sets a program's uniforms only when their values change, and binds again only what it takes to be unbound:
    /// a page drawn again after its programs were let go must find each one linked again with the values it last had, and
    /// look as it did, in flat and gradient fills, rounded corners, text and a 3D model; and drawn on, nothing more is
    /// linked again.
    /// </summary>
    [Fact]
    public void APageDrawnAgainAfterItsProgramsWereLetGoLooksAsItDid() => Journey.Play(app =>
    {
        var style = new TextStyle(18, FontWeight.Bold, Color.Hex(0x1B2A4A));
        var normal = -Vector3.UnitZ;
        var gold = Color.Hex(0xFFC53D);
        Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), normal, gold, Vector2.Zero, 0, 0.5f);
        Vertex[] triangles = [Corner(0, 1.25f), Corner(1.25f, 0), Corner(0, -1.25f), Corner(0, -1.25f), Corner(-1.25f, 0), Corner(0, 1.25f)];
        var model = Node("Diamond").With(new Solid { Mesh = new Lazy<Mesh>(new Mesh(triangles, [])) }).Scaled(32);
        var page = Node(
            "Page",
            Box("Flat", Color.Hex(0x3380FF)).Size(120, 60).At(Anchor.Top, 0, -40),
            Box("Faded", Gradient.Vertical(Color.Hex(0xFF5A5A), Color.Hex(0x5AFF9C).WithAlpha(0.5f)), radius: 18).Size(200, 80).At(Anchor.Top, 0, -120),
            Label("Letting go", style).At(Anchor.Top, 0, -220),
            Node("Holder", model).Size(80).At(Anchor.Top, 0, -260).With(new ModelView { Elevation = 0 })).Stretch();
        Scenes.Active.Add(new SceneObject("Canvas").AddChildren(page).With(new Canvas { SortingOrder = 10_000 }));
        using var surface = Gpu.CreateSurface(Screen.Width, Screen.Height);

        var before = Draw(surface, frames: 2);
        var linkedAgain = GlWindow.ProgramsLetGo.LinkedAgain;
        Assert.True(app.LetGoOfPrograms() > 0, "no program was let go");
        var after = Draw(surface, frames: 1);
        var relinked = GlWindow.ProgramsLetGo.LinkedAgain - linkedAgain;
        var drawnOn = Draw(surface, frames: 2);

        Assert.Contains(before, pixel => pixel != 0);
        Assert.True(relinked > 0, "nothing was linked again");
        Assert.Equal(before, after);
        Assert.Equal(before, drawnOn);
        Assert.Equal(relinked, GlWindow.ProgramsLetGo.LinkedAgain - linkedAgain);
    });

    private static uint[] Draw(SKSurface surface, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            World.RequestRedraw();
            World.Step(() => Renderer.Draw(surface.Canvas));
        }

        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }
}
