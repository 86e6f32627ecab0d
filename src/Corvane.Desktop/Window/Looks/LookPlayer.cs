using System.Globalization;
using Newtonsoft.Json;
using Silk.NET.OpenGL;
using static Corvane.Desktop.LookState;

namespace Corvane.Desktop;

/// <summary>The window's own buffers, as the graphics library reports them.</summary>
public sealed record WindowFormat(bool Alpha, int Samples, int DepthBits, int StencilBits)
{
    /// <summary>As a command line carries it: four numbers.</summary>
    public string Text => string.Create(CultureInfo.InvariantCulture, $"{(Alpha ? 1 : 0)},{Samples},{DepthBits},{StencilBits}");

    /// <summary>Null for text that is not four numbers.</summary>
    public static WindowFormat? Parse(string text) =>
        text.Split(',') is [var alpha, var samples, var depth, var stencil]
        && int.TryParse(samples, CultureInfo.InvariantCulture, out var sampleCount)
        && int.TryParse(depth, CultureInfo.InvariantCulture, out var depthBits)
        && int.TryParse(stencil, CultureInfo.InvariantCulture, out var stencilBits)
            ? new WindowFormat(alpha == "1", sampleCount, depthBits, stencilBits)
            : null;
}

/// <summary>
/// Draws looks of a book, each once and tiny, onto targets of the formats they were drawn onto, so that the graphics driver
/// compiles them and keeps them in its cache on disk. Its context must be current on the calling thread.
/// </summary>
/// <param name="window">The format of the window whose screen's looks are drawn, or null for drawing off screen.</param>
/// <param name="onOwnBuffer">
/// Whether the context's own buffers are a window's of that format, made as the app's is: the looks of the screen are then
/// drawn onto them, since the driver compiles for the window's own buffers apart from any texture of a like format.
/// </param>
/// <param name="shelf">
/// Whether the programs come from <see cref="ProgramShelf"/>, and go onto it: those the renderers linked are drawn with,
/// and those linked here are left there for them.
/// </param>
internal sealed unsafe class LookPlayer(GL gl, LookBook book, WindowFormat? window, bool onOwnBuffer = false, bool shelf = false)
    : IDisposable
{
    private const int Side = 16;
    private const int BufferBytes = 1 << 16;
    private const int Rgba8 = 0x8058;
    private const int Rgb8 = 0x8051;
    private const int Depth24Stencil8 = 0x88F0;
    private const int Depth24 = 0x81A6;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    private readonly Dictionary<int, uint?> _programs = [];
    private readonly Dictionary<int, string> _keys = [];
    private readonly HashSet<LookKind> _kindsPlayed = [];
    private readonly Dictionary<string, uint?> _targets = [];
    private readonly Dictionary<string, uint> _textures = [];
    private readonly Dictionary<int, uint> _samplers = [];
    private readonly List<uint> _buffers = [];
    private readonly List<uint> _renderbuffers = [];
    private uint _vertexArray;
    private uint _indices;

    /// <summary>Looks that the graphics library refused, or whose target it could not make.</summary>
    public int Refused { get; private set; }

    /// <summary>Draws one look, and onto the window's format too where it was drawn onto the screen.</summary>
    public void Play(Look look)
    {
        _kindsPlayed.Add(look.Kind);
        if (look.Kind is LookKind.Upload or LookKind.Mipmap)
        {
            Play(look, null);
        }
        else if (look.Target.Color != 0 || !look.Target.Screen || window is null)
        {
            Play(look, look.Target);
        }

        if (look.Target.Screen && window is not null)
        {
            Play(look, OwnBuffer);
        }

        gl.Flush();
    }

    /// <summary>
    /// Puts back the library's initial state of what the looks set, and binds nothing of the player's, for renderers that
    /// share the context: Skia is then told to forget what it knew of the state.
    /// </summary>
    public void Leave()
    {
        foreach (var capability in Capabilities)
        {
            if (capability is Dither or Multisample)
            {
                gl.Enable((EnableCap)capability);
            }
            else
            {
                gl.Disable((EnableCap)capability);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.Zero);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.ColorMask(true, true, true, true);
        gl.StencilFunc(StencilFunction.Always, 0, uint.MaxValue);
        gl.StencilMask(uint.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.Ccw);
        foreach (var unit in _samplers.Keys)
        {
            gl.BindSampler((uint)unit, 0);
        }

        gl.ActiveTexture(TextureUnit.Texture0);
        gl.UseProgram(0);
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        foreach (var program in shelf ? [] : _programs.Values.OfType<uint>())
        {
            gl.DeleteProgram(program);
        }

        foreach (var framebuffer in _targets.Values.OfType<uint>())
        {
            gl.DeleteFramebuffer(framebuffer);
        }

        foreach (var texture in _textures.Values)
        {
            gl.DeleteTexture(texture);
        }

        foreach (var sampler in _samplers.Values)
        {
            gl.DeleteSampler(sampler);
        }

        foreach (var buffer in _buffers.Append(_indices))
        {
            gl.DeleteBuffer(buffer);
        }

        foreach (var renderbuffer in _renderbuffers)
        {
            gl.DeleteRenderbuffer(renderbuffer);
        }

        gl.DeleteVertexArray(_vertexArray);
        gl.Finish();
    }

    /// <summary>A window's own buffers, as the looks drawn onto them note them.</summary>
    private static readonly LookTarget OwnBuffer = new(0, 0, 0, 0, Screen: true);

    /// <summary>The recorded target, with the window's colour format and its own depth and stencil.</summary>
    private static LookTarget WindowTarget(WindowFormat window) => new(
        -(window.Alpha ? Rgba8 : Rgb8), window.Samples,
        window.DepthBits > 0 ? (window.StencilBits > 0 ? Depth24Stencil8 : Depth24) : 0,
        window.StencilBits > 0 ? Depth24Stencil8 : 0, Screen: true);

    /// <param name="target">Null for what draws onto none.</param>
    private void Play(Look look, LookTarget? target)
    {
        if ((target is null ? 0 : Target(target)) is not { } framebuffer)
        {
            Refused++;
            return;
        }

        switch (look.Kind)
        {
            case LookKind.Draw when Program(look.Program) is { } program:
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
                gl.Viewport(0, 0, Side, Side);
                SetState(look);
                gl.UseProgram(program);
                BindTextures(look, program);
                BindAttributes(look);
                if (look.IndexType != 0)
                {
                    gl.DrawElementsInstanced((GLEnum)look.Mode, 3, (GLEnum)look.IndexType, null, 1);
                }
                else
                {
                    gl.DrawArraysInstanced((GLEnum)look.Mode, 0, 3, 1);
                }

                break;
            case LookKind.Blit when look is { Source: { } source, Filter: [var mask, var filter] } && Target(source) is { } from:
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
                gl.Disable(EnableCap.ScissorTest);
                gl.BlitFramebuffer(0, 0, Side, Side, 0, 0, Side, Side, (uint)mask, (GLEnum)filter);
                break;
            case LookKind.Mipmap when look.Textures is [var texture]:
                gl.ActiveTexture(TextureUnit.Texture0);
                gl.BindTexture((GLEnum)texture.Target, Texture(texture));
                gl.GenerateMipmap((GLEnum)texture.Target);
                break;
            case LookKind.Copy when look is { Source: { } source, Textures: [var texture] } && Target(source) is { } from:
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
                gl.ActiveTexture(TextureUnit.Texture0);
                gl.BindTexture((GLEnum)texture.Target, Texture(texture));
                gl.CopyTexSubImage2D((GLEnum)texture.Target, 0, 0, 0, 0, 0, 4, 4);
                break;

            case LookKind.Clear when look.Filter is [var mask, var scissored]:
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
                gl.Viewport(0, 0, Side, Side);
                SetState(look);
                if (scissored != 0)
                {
                    gl.Enable(EnableCap.ScissorTest);
                    gl.Scissor(1, 1, 4, 4);
                }

                gl.Clear((uint)mask);
                break;
            case LookKind.Upload when look is { Textures: [var texture], Filter: [_, var format, var type] }:
                gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
                gl.ActiveTexture(TextureUnit.Texture0);
                gl.BindTexture((GLEnum)texture.Target, Texture(texture));
                fixed (byte* pixels = new byte[64])
                {
                    gl.TexSubImage2D((GLEnum)texture.Target, 0, 0, 0, 1, 1, (GLEnum)format, (GLEnum)type, pixels);
                }

                break;
        }

        // A look that the library refuses here is one that the driver would not compile the same either.
        if (gl.GetError() != GLEnum.NoError)
        {
            Refused++;
            while (gl.GetError() != GLEnum.NoError)
            {
            }
        }
    }

    private void SetState(Look look)
    {
        var on = look.Enabled.ToHashSet();
        foreach (var capability in Capabilities)
        {
            if (on.Contains(capability))
            {
                gl.Enable((EnableCap)capability);
            }
            else
            {
                gl.Disable((EnableCap)capability);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
        if (look.Blend is [var sourceColor, var targetColor, var sourceAlpha, var targetAlpha, var colorEquation, var alphaEquation])
        {
            gl.BlendFuncSeparate((GLEnum)sourceColor, (GLEnum)targetColor, (GLEnum)sourceAlpha, (GLEnum)targetAlpha);
            gl.BlendEquationSeparate((GLEnum)colorEquation, (GLEnum)alphaEquation);
        }

        gl.ColorMask((look.ColorMask & 1) != 0, (look.ColorMask & 2) != 0, (look.ColorMask & 4) != 0, (look.ColorMask & 8) != 0);
        if (look.Stencil is { Length: 12 } stencil)
        {
            foreach (var (face, at) in new[] { (GLEnum.Front, 0), (GLEnum.Back, 6) })
            {
                gl.StencilFuncSeparate(face, (GLEnum)stencil[at], 0, (uint)stencil[at + 1]);
                gl.StencilMaskSeparate(face, (uint)stencil[at + 2]);
                gl.StencilOpSeparate(face, (GLEnum)stencil[at + 3], (GLEnum)stencil[at + 4], (GLEnum)stencil[at + 5]);
            }
        }

        if (look.Depth is [var function, var writes])
        {
            gl.DepthFunc((GLEnum)function);
            gl.DepthMask(writes != 0);
        }

        if (look.Faces is [var culled, var front])
        {
            gl.CullFace((GLEnum)culled);
            gl.FrontFace((GLEnum)front);
        }
    }

    private void BindTextures(Look look, uint program)
    {
        var samplers = book.Programs[look.Program].Samplers;
        foreach (var texture in look.Textures)
        {
            gl.ActiveTexture((GLEnum)((int)GLEnum.Texture0 + texture.Unit));
            gl.BindTexture((GLEnum)texture.Target, Texture(texture));
            var sampler = Sampler(texture.Unit);
            gl.BindSampler((uint)texture.Unit, sampler);
            var (filters, lod) = (texture.Sampling, texture.Lod);
            foreach (var (name, value) in new[]
                     {
                         (GLEnum.TextureMinFilter, filters[0]), (GLEnum.TextureMagFilter, filters[1]), (GLEnum.TextureWrapS, filters[2]),
                         (GLEnum.TextureWrapT, filters[3]), (GLEnum.TextureCompareMode, filters[4]),
                     })
            {
                gl.SamplerParameter(sampler, name, value);
            }

            gl.SamplerParameter(sampler, GLEnum.TextureMinLod, lod[0]);
            gl.SamplerParameter(sampler, GLEnum.TextureMaxLod, lod[1]);
            gl.SamplerParameter(sampler, GLEnum.TextureLodBias, lod[2]);
            // A renderer's program keeps the units that it gave its samplers, which the look recorded.
            if (texture.Sampler >= 0 && texture.Sampler < samplers.Length && _programs.ContainsValue(program))
            {
                gl.Uniform1(gl.GetUniformLocation(program, samplers[texture.Sampler].Name), texture.Unit);
            }
        }
    }

    private void BindAttributes(Look look)
    {
        if (_vertexArray == 0)
        {
            _vertexArray = gl.GenVertexArray();
            gl.BindVertexArray(_vertexArray);
            _indices = Buffer(BufferTargetARB.ElementArrayBuffer);
        }

        gl.BindVertexArray(_vertexArray);
        for (var index = 0u; index < 16; index++)
        {
            gl.DisableVertexAttribArray(index);
        }

        foreach (var attribute in look.Attributes)
        {
            while (_buffers.Count <= attribute.Buffer)
            {
                _buffers.Add(Buffer(BufferTargetARB.ArrayBuffer));
            }

            var index = (uint)attribute.Index;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[attribute.Buffer]);
            gl.EnableVertexAttribArray(index);
            if (attribute.Integer)
            {
                gl.VertexAttribIPointer(index, attribute.Size, (GLEnum)attribute.Type, (uint)attribute.Stride, (void*)attribute.Offset);
            }
            else
            {
                gl.VertexAttribPointer(
                    index, attribute.Size, (GLEnum)attribute.Type, attribute.Normalized, (uint)attribute.Stride, (void*)attribute.Offset);
            }

            gl.VertexAttribDivisor(index, (uint)attribute.Divisor);
        }
    }

    private uint Buffer(BufferTargetARB target)
    {
        var buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, BufferBytes, null, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private string ShelfKey(int index) => _keys.TryGetValue(index, out var key) ? key : _keys[index] = ProgramShelf.KeyOf(book.Programs[index]);

    private uint Sampler(int unit) => _samplers.TryGetValue(unit, out var sampler) ? sampler : _samplers[unit] = gl.GenSampler();

    /// <summary>
    /// What drawing a look makes besides: its program's code, at the first look of it; the driver's own programs, at the
    /// first look of a kind drawn without one of the book's.
    /// </summary>
    public LookNovelty NoveltyOf(Look look) => look.Kind switch
    {
        LookKind.Draw => look.Program >= 0 && !Linked(look.Program, out _) ? LookNovelty.Program : LookNovelty.None,
        _ => _kindsPlayed.Contains(look.Kind) ? LookNovelty.None : LookNovelty.Kind,
    };

    /// <summary>Whether a program has been linked before, by the player or on the shelf; null for one that failed.</summary>
    private bool Linked(int index, out uint? made)
    {
        if (shelf && ProgramShelf.Find(ShelfKey(index)) is not 0 and var onShelf)
        {
            made = onShelf;
            return true;
        }

        // On the shelf, a program of the player's own that a renderer has since deleted is linked again.
        return _programs.TryGetValue(index, out made) && (made is null || !shelf);
    }

    private uint? Program(int index)
    {
        if (Linked(index, out var made))
        {
            return made;
        }

        var recorded = book.Programs[index];
        var program = gl.CreateProgram();
        foreach (var text in recorded.Shaders)
        {
            var shader = gl.CreateShader((ShaderType)text.Type);
            gl.ShaderSource(shader, text.Source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }

        foreach (var attribute in recorded.Attributes)
        {
            gl.BindAttribLocation(program, (uint)attribute.At, attribute.Name);
        }

        foreach (var output in recorded.Outputs)
        {
            gl.BindFragDataLocationIndexed(program, (uint)output.At, (uint)output.Index, output.Name);
        }

        gl.LinkProgram(program);
        gl.GetProgram(program, GLEnum.LinkStatus, out var linked);
        if (linked == 0)
        {
            gl.DeleteProgram(program);
        }

        if (shelf && linked != 0)
        {
            ProgramShelf.Put(ShelfKey(index), recorded, program);
        }

        return _programs[index] = linked == 0 ? null : program;
    }

    /// <summary>
    /// A colour format below 0 is the window's, whose channels lie in the order blue, green, red; a colour format of 0 is a
    /// window's own buffers, which stand for the screen where the context has none of that kind.
    /// </summary>
    private uint? Target(LookTarget target)
    {
        if (target.Color == 0)
        {
            if (onOwnBuffer && window is not null)
            {
                return 0;
            }

            target = window is null ? target with { Color = Rgba8 } : WindowTarget(window);
        }

        var key = JsonConvert.SerializeObject(target with { Screen = false });
        if (_targets.TryGetValue(key, out var made))
        {
            return made;
        }

        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (target.Samples > 0)
        {
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer,
                Renderbuffer(Math.Abs(target.Color), target.Samples));
        }
        else
        {
            var texture = gl.GenTexture();
            _textures[key] = texture;
            gl.BindTexture(TextureTarget.Texture2D, texture);
            if (target.Color < 0)
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, -target.Color, Side, Side, 0, (GLEnum)Bgra, (GLEnum)UnsignedByte, null);
            }
            else
            {
                gl.TexStorage2D(TextureTarget.Texture2D, 1, (SizedInternalFormat)target.Color, Side, Side);
            }

            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        }

        if (target.Depth != 0 && target.Depth == target.Stencil)
        {
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer,
                Renderbuffer(target.Depth, target.Samples));
        }
        else
        {
            foreach (var (format, role) in new[] { (target.Depth, FramebufferAttachment.DepthAttachment), (target.Stencil, FramebufferAttachment.StencilAttachment) })
            {
                if (format != 0)
                {
                    gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, Renderbuffer(format, target.Samples));
                }
            }
        }

        var complete = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
        return _targets[key] = complete ? framebuffer : null;
    }

    private uint Renderbuffer(int format, int samples)
    {
        var renderbuffer = gl.GenRenderbuffer();
        _renderbuffers.Add(renderbuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, (InternalFormat)format, Side, Side);
        return renderbuffer;
    }

    /// <summary>
    /// A texture of the recorded format, levels and channel order, whose sides are powers of two where those were: what the
    /// driver compiles for depends on those, not on the size.
    /// </summary>
    private uint Texture(LookTexture recorded)
    {
        var (levels, baseLevel, maxLevel) = (Math.Max(1, recorded.Levels[0]), recorded.Levels[1], recorded.Levels[2]);
        var pot = 1 << (levels - 1);
        uint Side(bool powerOfTwo) => (uint)(powerOfTwo ? pot : levels == 1 ? 3 : pot + 1);
        var key = JsonConvert.SerializeObject((recorded.Target, recorded.Format, recorded.PowerOfTwo, recorded.Levels, recorded.Swizzle));
        if (_textures.TryGetValue(key, out var made))
        {
            return made;
        }

        var texture = gl.GenTexture();
        var target = (GLEnum)recorded.Target;
        gl.BindTexture(target, texture);
        gl.TexStorage2D(target, (uint)levels, (SizedInternalFormat)recorded.Format, Side(recorded.PowerOfTwo[0]), Side(recorded.PowerOfTwo[1]));
        if (gl.GetError() != GLEnum.NoError)
        {
            for (var level = 0; level < levels; level++)
            {
                gl.TexImage2D(target, level, recorded.Format, Math.Max(1, Side(recorded.PowerOfTwo[0]) >> level),
                    Math.Max(1, Side(recorded.PowerOfTwo[1]) >> level), 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
            }
        }

        gl.TexParameter(target, GLEnum.TextureBaseLevel, baseLevel);
        gl.TexParameter(target, GLEnum.TextureMaxLevel, maxLevel);
        gl.TexParameter(target, GLEnum.TextureSwizzleR, recorded.Swizzle[0]);
        gl.TexParameter(target, GLEnum.TextureSwizzleG, recorded.Swizzle[1]);
        gl.TexParameter(target, GLEnum.TextureSwizzleB, recorded.Swizzle[2]);
        gl.TexParameter(target, GLEnum.TextureSwizzleA, recorded.Swizzle[3]);
        return _textures[key] = texture;
    }
}
