using SkiaSharp;
using static Corvane.Engine.Elements;

namespace Corvane.Journeys;

/// <summary>3D views on the real graphics context, as a page moves them across the screen under a clip.</summary>
public sealed class ModelViewTests
{
    private const float ClipWidth = 200;
    private const float ClipHeight = 100;
    private const float Side = 80;

    /// <summary>
    /// A view that a clip cuts is rendered whole, so that a move by 30.4 pixels draws its last rendering 30 pixels on,
    /// which shows what the clip hid, as a view rendered there would; once it holds still it is rendered exactly where it
    /// stands, a part of a pixel further.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AViewThatAClipCutsMovesAsItsRenderingAndIsRenderedAgainWhereItRests(bool throughCamera) => Journey.Play(_ =>
    {
        var holder = Node("Holder").Size(Side).At(Anchor.Bottom, 0, 0);
        if (throughCamera)
        {
            var set = Node("Set", Diamond(), Node("Eye").With(new Camera { FieldOfView = 40 }, out var camera)).With(new ModelSpace());
            camera.Object.LocalPosition = new Vector3(0, 0, -4);
            Scenes.Active.Add(set);
            holder.Containing(Node("View").With(new CameraView { Camera = camera }).Stretch());
        }
        else
        {
            holder.Containing(Diamond().Scaled(Side / 2.5f)).With(new ModelView { Elevation = 0 });
        }

        var clip = Box("Clip", Color.Black).Size(ClipWidth, ClipHeight).Masked().Containing(holder);
        var canvas = new SceneObject("Canvas").AddChildren(Node("Ground", clip).Stretch()).With(new Canvas { SortingOrder = 10_000 });
        Scenes.Active.Add(canvas);
        using var surface = Gpu.CreateSurface(Screen.Width, Screen.Height);

        // Whole, with its lower edge 10 pixels above the clip's; then shown afresh 30 pixels lower, cut by the clip.
        Place(holder, 10);
        using var whole = DrawClip(surface, clip, frames: 2);
        holder.SetActive(false);
        DrawClip(surface, clip, frames: 1).Dispose();
        holder.SetActive(true);
        Place(holder, -20);
        DrawClip(surface, clip, frames: 2).Dispose();

        Place(holder, 10.4f);
        using var moved = DrawClip(surface, clip, frames: 1);
        using var rested = DrawClip(surface, clip, frames: 1);

        Assert.Contains(Pixels(whole), pixel => pixel != (uint)SKColors.Black);
        Assert.Equal(Pixels(whole), Pixels(moved));
        Assert.NotEqual(Pixels(whole), Pixels(rested));
    });

    /// <summary>
    /// Views rendered in one frame share the multisampled buffer, and each is copied into its own texture only later:
    /// each must still show its own models, and a capture taken meanwhile must hold them.
    /// </summary>
    [Fact]
    public void ViewsRenderedInOneFrameEachShowTheirOwnModels() => Journey.Play(_ =>
    {
        var (gold, blue) = (Color.Hex(0xFFC53D), Color.Hex(0x3380FF));
        SceneObject View(Color color, float x) =>
            Node("Holder", Diamond(color).Scaled(Side / 2.5f)).Size(Side).At(Anchor.Bottom, x, 100).With(new ModelView { Elevation = 0 });
        var (left, right) = (View(gold, -60), View(blue, 60));
        var ground = Node("Ground", left, right).Stretch();
        Scenes.Active.Add(new SceneObject("Canvas").AddChildren(ground).With(new Canvas { SortingOrder = 10_000 }));
        using var surface = Gpu.CreateSurface(Screen.Width, Screen.Height);
        World.RequestRedraw();
        World.Step(() => Renderer.Draw(surface.Canvas));
        using var image = surface.Snapshot();
        using var frame = SKBitmap.FromImage(image);
        using var capture = SKBitmap.FromImage(((RasterPicture)Renderer.Capture(ground)).ImageFor(0));

        foreach (var bitmap in new[] { frame, capture })
        {
            var (warm, cool) = (PixelAtMiddle(bitmap, left), PixelAtMiddle(bitmap, right));
            Assert.True(warm.Red > warm.Blue + 64, $"the gold view shows {warm}");
            Assert.True(cool.Blue > cool.Red + 64, $"the blue view shows {cool}");
        }
    });

    /// <summary>A flat diamond 2.5 units across, facing the eye, with its four corners on the axes.</summary>
    private static SceneObject Diamond() => Diamond(Color.Hex(0xFFC53D));

    private static SceneObject Diamond(Color color)
    {
        var normal = -Vector3.UnitZ;
        Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), normal, color, Vector2.Zero, 0, 0.5f);
        Vertex[] triangles = [Corner(0, 1.25f), Corner(1.25f, 0), Corner(0, -1.25f), Corner(0, -1.25f), Corner(-1.25f, 0), Corner(0, 1.25f)];
        return Node("Diamond").With(new Solid { Mesh = new Lazy<Mesh>(new Mesh(triangles, [])) });
    }

    /// <summary>Puts the holder's lower edge so many pixels above the clip's.</summary>
    private static void Place(SceneObject holder, float pixels) => holder.AnchoredPosition = new Vector2(0, pixels / Screen.Density);

    private static SKBitmap DrawClip(SKSurface surface, SceneObject clip, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            World.RequestRedraw();
            World.Step(() => Renderer.Draw(surface.Canvas));
        }

        var area = UICamera.ScreenRect(clip);
        var pixels = SKRectI.Round(new SKRect(area.Left, Screen.Height - area.Top, area.Right, Screen.Height - area.Bottom));
        using var image = surface.Snapshot(pixels);
        return SKBitmap.FromImage(image);
    }

    private static SKColor PixelAtMiddle(SKBitmap bitmap, SceneObject holder)
    {
        var middle = UICamera.ScreenRect(holder).Center;
        return bitmap.GetPixel((int)middle.X, (int)(Screen.Height - middle.Y));
    }

    private static uint[] Pixels(SKBitmap bitmap) => [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
}
