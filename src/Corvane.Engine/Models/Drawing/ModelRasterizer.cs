using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Draws lists of meshes into textures, through one multisampled buffer. What it uploads lives as long as the context.
/// </summary>
internal sealed unsafe class ModelRasterizer
{
    private const uint Samples = 4;
    private const int PictureSide = 192;
    private const int BufferStep = 64;

    private static readonly int[] AttributeLengths = [3, 3, 4, 4];
    private static ModelRasterizer? _current;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly ModelShader _plain;
    private readonly ModelShader _textured;
    private readonly Dictionary<Mesh, uint> _meshes = [];
    private readonly Dictionary<Picture, uint> _pictures = [];
    private readonly uint _scratch;
    private readonly uint _scratchColor;
    private readonly uint _scratchDepth;
    private readonly uint _output;
    private SKSizeI _scratchSize;

    /// <summary>The drawing in the multisampled buffer that is still to be copied into its texture.</summary>
    private (SKSizeI Size, uint Texture)? _unresolved;

    private ModelRasterizer(Gpu gpu)
    {
        (_gpu, _gl) = (gpu, gpu.Gl);
        (_plain, _textured) = (new ModelShader(_gl, textured: false), new ModelShader(_gl, textured: true));
        (_scratch, _output) = (_gl.GenFramebuffer(), _gl.GenFramebuffer());
        (_scratchColor, _scratchDepth) = (_gl.GenRenderbuffer(), _gl.GenRenderbuffer());
    }

    public static ModelRasterizer For(Gpu gpu) => _current?._gpu == gpu ? _current : _current = new ModelRasterizer(gpu);

    /// <summary>
    /// Fills the first rows and columns of a texture. Skia's idea of the context's state is wrong afterwards.
    /// </summary>
    /// <param name="resolveLater">Leaves the copy into the texture to <see cref="ResolvePending"/>, which the frame
    /// calls before Skia reads anything: copying the multisampled buffer waits for the rasteriser's threads, which
    /// meanwhile render the models while the frame's 2D drawing goes on.</param>
    public void Draw(DrawList list, in Matrix4x4 projection, SKSizeI size, Color background, uint texture, bool resolveLater = false)
    {
        Resolve();
        BindScratch(size);
        ResetState(size);
        _gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        DrawPass(list, projection, translucent: false);

        _gl.Enable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        DrawPass(list, projection, translucent: true);

        _gl.BindVertexArray(0);
        _unresolved = (size, texture);
        if (resolveLater)
        {
            // Sets the rasteriser's threads to work now, rather than when the copy asks for their result.
            _gl.Flush();
        }
        else
        {
            Resolve();
        }
    }

    /// <summary>
    /// Copies the last drawing left unresolved into its texture, on the context of <paramref name="gpu"/>. Skia's idea of
    /// the context's state is wrong afterwards; true when there was one.
    /// </summary>
    public static bool ResolvePending(Gpu gpu) => _current is { _unresolved: not null } current && current._gpu == gpu && current.Resolve();

    private bool Resolve()
    {
        if (_unresolved is not var (size, texture))
        {
            return false;
        }

        _unresolved = null;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _scratch);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _output);
        _gl.FramebufferTexture2D(FramebufferTarget.DrawFramebuffer,
            FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width,
            size.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        return true;
    }

    /// <summary>A bound texture of premultiplied pixels, whose content is undefined when <paramref name="pixels"/> is 0.</summary>
    public uint CreateTexture(int width, int height, nint pixels)
    {
        var texture = _gl.GenTexture();
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width,
            (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    private void BindScratch(SKSizeI size)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _scratch);
        if (size.Width > _scratchSize.Width || size.Height > _scratchSize.Height)
        {
            _scratchSize = new SKSizeI(Grown(_scratchSize.Width, size.Width), Grown(_scratchSize.Height, size.Height));
            AttachBuffer(_scratchColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            AttachBuffer(_scratchDepth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
    }

    /// <summary>
    /// A side long enough for <paramref name="needed"/>, and half as long again as before when it must grow: a model that
    /// zooms in then takes a new buffer once rather than every few frames, and each new buffer costs its frame several ms.
    /// </summary>
    private static int Grown(int had, int needed) => needed <= had ? had : Math.Max(needed + BufferStep, had * 3 / 2);

    private void AttachBuffer(uint buffer, InternalFormat format, FramebufferAttachment role)
    {
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer,
            Samples, format, (uint)_scratchSize.Width, (uint)_scratchSize.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, buffer);
    }

    /// <summary>Sets everything that Skia may have left otherwise.</summary>
    private void ResetState(SKSizeI size)
    {
        _gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        _gl.Scissor(0, 0, (uint)size.Width, (uint)size.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Enable(EnableCap.Multisample);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.Dither);
        _gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindSampler(0, 0);
    }

    private void DrawPass(DrawList list, in Matrix4x4 projection, bool translucent)
    {
        ModelShader? inUse = null;
        foreach (var (mesh, toEye, tint, picture) in list.Items)
        {
            var (first, end) = translucent ? (mesh.OpaqueCount, mesh.Vertices.Length) : (0, mesh.OpaqueCount);
            if (first == end || (translucent && tint.A <= 0))
            {
                continue;
            }

            var shader = picture is null ? _plain : _textured;
            if (shader != inUse)
            {
                (inUse = shader).Use(list, projection);
            }

            if (picture is not null)
            {
                _gl.BindTexture(TextureTarget.Texture2D,
                    _pictures.TryGetValue(picture, out var texture) ? texture : Upload(picture));
            }

            shader.Place(toEye, translucent ? tint : tint.WithAlpha(1));
            _gl.FrontFace(toEye.GetDeterminant() < 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
            _gl.BindVertexArray(_meshes.TryGetValue(mesh, out var vertices) ? vertices : Upload(mesh));
            _gl.DrawArrays(PrimitiveType.Triangles, first, (uint)(end - first));
        }
    }

    private uint Upload(Mesh mesh)
    {
        var vertices = _gl.GenVertexArray();
        _gl.BindVertexArray(vertices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        for (int attribute = 0,
            offset = 0; attribute < AttributeLengths.Length; offset += AttributeLengths[attribute++] * sizeof(float))
        {
            _gl.EnableVertexAttribArray((uint)attribute);
            _gl.VertexAttribPointer((uint)attribute, AttributeLengths[attribute],
                VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
        }

        return _meshes[mesh] = vertices;
    }

    private uint Upload(Picture picture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(PictureSide, PictureSide, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.Resize(PictureSide, PictureSide).ImageFor(PictureSide)?.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return _pictures[picture] = CreateTexture(PictureSide, PictureSide, bitmap.GetPixels());
    }
}
