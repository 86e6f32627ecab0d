using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The host's OpenGL context, shared by Skia and the 3D renderer.</summary>
public sealed class Gpu : IDisposable
{
    private Gpu(GL gl, GRContext skia) => (Gl, Skia) = (gl, skia);

    /// <summary>Null where there is no OpenGL, as in unit tests: 2D then draws in memory and 3D not at all.</summary>
    public static Gpu? Current { get; private set; }

    public GL Gl { get; }

    public GRContext Skia { get; }

    /// <summary>Takes over the context that is current on this thread; null when Skia cannot use it.</summary>
    public static Gpu? Attach(Func<string, nint> findFunction)
    {
        // Some loaders answer every name, which makes Skia call EGL functions that are not there.
        var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is null || GRContext.CreateGl(functions, Options) is not { } skia)
        {
            return Current = null;
        }

        skia.SetResourceCacheLimit(CacheBudget);
        return Current = new Gpu(GL.GetApi(findFunction), skia);
    }

    /// <summary>
    /// What Skia keeps at most of textures, buffers and paths' masks for reuse, in bytes, where its own default is 256 MB:
    /// more than the screens' surfaces and pictures come to, so that, unbounded, a busy screen's leavings stay until they
    /// are 5 s unused (<see cref="Memory.KeptUnused"/>), on top of the next screen's.
    /// </summary>
    public const long CacheBudget = 32L << 20;

    /// <summary>
    /// Mipmaps are drawn by Skia with programs of its own rather than by the driver, whose first one in a process
    /// costs a frame well over 100 ms that no warm-up can spare; the looks drawn ahead then carry those programs.
    /// </summary>
    private static GRContextOptions Options => new() { DoManualMipmapping = true };

    /// <summary>A transparent surface to draw on: a texture where there is a context, else memory.</summary>
    public static SKSurface CreateSurface(int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = Current is null ? SKSurface.Create(info) : SKSurface.Create(Current.Skia, budgeted: true, info);
        surface.Canvas.Clear();
        return surface;
    }

    public void Dispose()
    {
        Skia.AbandonContext(releaseResources: true);
        Skia.Dispose();
        Current = null;
    }
}
