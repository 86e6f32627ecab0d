/*
 * Gives renderers substitute OpenGL functions that call the real ones and, on the way, build up a
 * book of distinct programs and drawing states. Wrap comes first: it makes the GL object that the
 * queries use, and the lookup it returns fills Real, through which the hooks reach the library.
 * The shader and program hooks gather sources and bindings under their GL ids, and a successful
 * link turns them into a numbered program in the book. The hooks that draw, clear, copy, upload or
 * blit call Snap, which reads the current state back and keeps it if it is new. Everything stays
 * in static fields until AddTo merges it into a file.
 */
using System.Runtime.InteropServices;
using Newtonsoft.Json;
using Silk.NET.OpenGL;
using static Corvane.Desktop.LookState;

using Draft = Corvane.Desktop.ProgramDraft;

namespace Corvane.Desktop;

/// <summary>
/// Notes each look that the app draws with, by standing between the renderers and the graphics library: the programs as
/// they are linked, and the state of each draw, blit and mipmap. For making the shipped book; it costs every draw a
/// round of queries.
/// </summary>
public static unsafe class LookRecorder
{
    /// <summary>
    /// Attribute indexes 0 to 15 are asked about; 16 is the number that desktop OpenGL guarantees
    /// at least.
    /// </summary>
    private const int MaxAttributes = 16;
    private const int None = 0;
    private const int TextureObject = 0x1702;
    private const int RenderbufferObject = 0x8D41;

    /// <summary>
    /// The hooks can be reached only through these addresses, since managed code may not call an
    /// UnmanagedCallersOnly method. Each pointer type must match both its method and the GL
    /// function's own signature, and each key must be the same name under which the hook looks up
    /// Real.
    /// </summary>
    private static readonly Dictionary<string, nint> Hooks = new()
    {
        ["glCreateShader"] = (nint)(delegate* unmanaged<uint, uint>)&CreateShader,
        ["glShaderSource"] = (nint)(delegate* unmanaged<uint, int, byte**, int*, void>)&ShaderSource,
        ["glCreateProgram"] = (nint)(delegate* unmanaged<uint>)&CreateProgram,
        ["glAttachShader"] = (nint)(delegate* unmanaged<uint, uint, void>)&AttachShader,
        ["glBindAttribLocation"] = (nint)(delegate* unmanaged<uint, uint, byte*, void>)&BindAttribLocation,
        ["glBindFragDataLocation"] = (nint)(delegate* unmanaged<uint, uint, byte*, void>)&BindFragDataLocation,
        ["glBindFragDataLocationIndexed"] = (nint)(delegate* unmanaged<uint, uint, uint, byte*, void>)&BindFragDataLocationIndexed,
        ["glLinkProgram"] = (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
        ["glDrawArrays"] = (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
        ["glDrawArraysInstanced"] = (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced,
        ["glDrawArraysInstancedBaseInstance"] = (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance,
        ["glDrawArraysIndirect"] = (nint)(delegate* unmanaged<uint, void*, void>)&DrawArraysIndirect,
        ["glMultiDrawArraysIndirect"] = (nint)(delegate* unmanaged<uint, void*, int, int, void>)&MultiDrawArraysIndirect,
        ["glDrawElements"] = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements,
        ["glDrawRangeElements"] = (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements,
        ["glDrawElementsBaseVertex"] = (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsBaseVertex,
        ["glDrawElementsInstanced"] = (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced,
        ["glDrawElementsInstancedBaseVertexBaseInstance"] =
            (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance,
        ["glDrawElementsIndirect"] = (nint)(delegate* unmanaged<uint, uint, void*, void>)&DrawElementsIndirect,
        ["glMultiDrawElementsIndirect"] = (nint)(delegate* unmanaged<uint, uint, void*, int, int, void>)&MultiDrawElementsIndirect,
        ["glBlitFramebuffer"] = (nint)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer,
        ["glGenerateMipmap"] = (nint)(delegate* unmanaged<uint, void>)&GenerateMipmap,
        ["glClear"] = (nint)(delegate* unmanaged<uint, void>)&Clear,
        ["glTexSubImage2D"] = (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D,
        ["glCopyTexSubImage2D"] = (nint)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&CopyTexSubImage2D,
    };

    /// <summary>
    /// Filled when a renderer asks for a function by name. A hook can only run after its address
    /// was handed out, so its entry is there by then.
    /// </summary>
    private static readonly Dictionary<string, nint> Real = [];
    /// <summary>
    /// Kept by shader id because attaching passes only ids, while a draft needs the type and the
    /// text.
    /// </summary>
    private static readonly Dictionary<uint, int> ShaderTypes = [];
    private static readonly Dictionary<uint, string> Sources = [];
    /// <summary>
    /// What has been attached and bound to each program so far; Link reads it, and a relink finds
    /// it still there.
    /// </summary>
    private static readonly Dictionary<uint, Draft> Drafts = [];
    /// <summary>
    /// Holds only programs whose link succeeded. Snap records no draw with a program that is absent
    /// here.
    /// </summary>
    private static readonly Dictionary<uint, Linked> Programs = [];
    /// <summary>
    /// The JSON of each program in Book.Programs, at the same index. Both lists must grow together,
    /// because an index found here is used there.
    /// </summary>
    private static readonly List<string> ProgramKeys = [];
    /// <summary>
    /// The JSON of each look already in the book, so that a state drawn with thousands of times is
    /// stored once.
    /// </summary>
    private static readonly HashSet<string> LookKeys = [];
    private static readonly LookBook Book = new();
    private static GL? _gl;

    /// <summary>Looks up the graphics library's functions for the renderers, and records what they do with them.</summary>
    public static Func<string, nint> Wrap(Func<string, nint> find)
    {
        // Built on the unwrapped lookup, so the recorder's own queries go straight to the library
        // and never through the hooks.
        _gl = GL.GetApi(find);
        return name =>
        {
            if (!Hooks.TryGetValue(name, out var hook))
            {
                return find(name);
            }

            // The real address is stored before the hook is given out. Where the library lacks the
            // function, the caller gets 0 as it would without the recorder, and can tell that it
            // is missing.
            Real[name] = find(name);
            return Real[name] == 0 ? 0 : hook;
        };
    }

    /// <summary>Adds what was recorded to the book at this path, which it makes where there is none.</summary>
    public static void AddTo(string path)
    {
        // An existing book is read first and added to, so the looks of several runs can gather in
        // one file.
        var book = File.Exists(path) ? LookBook.Read(path) : new LookBook();
        book.Add(Book);
        book.Write(path);
    }

    [UnmanagedCallersOnly]
    private static uint CreateShader(uint type)
    {
        // The library picks the id, so the real call has to come before anything can be stored
        // under it.
        var shader = ((delegate* unmanaged<uint, uint>)Real["glCreateShader"])(type);
        ShaderTypes[shader] = (int)type;
        return shader;
    }

    [UnmanagedCallersOnly]
    private static void ShaderSource(uint shader, int count, byte** strings, int* lengths)
    {
        ((delegate* unmanaged<uint, int, byte**, int*, void>)Real["glShaderSource"])(shader, count, strings, lengths);
        // GL takes a source in pieces, which are joined here into one text. The caller's memory
        // need only last for the call, so the text is copied now.
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // Lengths count bytes. A null array, or a negative length, means that the piece runs
            // to its terminating zero: with lengths 5 and -1, the first piece gives 5 bytes and
            // the second gives all up to its zero.
            text.Append(lengths is null || lengths[i] < 0
                ? Marshal.PtrToStringUTF8((nint)strings[i])
                : Marshal.PtrToStringUTF8((nint)strings[i], lengths[i]));
        }

        // Replaces an earlier text, as glShaderSource itself does.
        Sources[shader] = text.ToString();
    }

    [UnmanagedCallersOnly]
    private static uint CreateProgram()
    {
        var program = ((delegate* unmanaged<uint>)Real["glCreateProgram"])();
        // GL may give out the id of a deleted program again, so both the draft and the linked
        // entry of an earlier holder must go; otherwise its shaders would be counted with the new
        // ones.
        Drafts[program] = new Draft();
        Programs.Remove(program);
        return program;
    }

    [UnmanagedCallersOnly]
    private static void AttachShader(uint program, uint shader)
    {
        ((delegate* unmanaged<uint, uint, void>)Real["glAttachShader"])(program, shader);
        // Takes the type and the text as they stand now, so a shader's source has to be set before
        // it is attached. An unknown shader gives type 0 and an empty text.
        DraftOf(program).Shaders.Add(new ShaderText(ShaderTypes.GetValueOrDefault(shader), Sources.GetValueOrDefault(shader, "")));
    }

    [UnmanagedCallersOnly]
    private static void BindAttribLocation(uint program, uint index, byte* name)
    {
        ((delegate* unmanaged<uint, uint, byte*, void>)Real["glBindAttribLocation"])(program, index, name);
        DraftOf(program).BindAttribute(index, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocation(uint program, uint color, byte* name)
    {
        ((delegate* unmanaged<uint, uint, byte*, void>)Real["glBindFragDataLocation"])(program, color, name);
        // The plain form has no index argument and is noted with index 0, which is what it means
        // in GL.
        DraftOf(program).BindOutput(color, 0, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocationIndexed(uint program, uint color, uint index, byte* name)
    {
        ((delegate* unmanaged<uint, uint, uint, byte*, void>)Real["glBindFragDataLocationIndexed"])(program, color, index, name);
        DraftOf(program).BindOutput(color, index, name);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        ((delegate* unmanaged<uint, void>)Real["glLinkProgram"])(program);
        // Runs after the real link, because Link asks for its result and for the uniforms that are
        // active only once it has succeeded.
        Guarded(() => Link(program));
    }

    /// <summary>
    /// Makes and stores an empty draft for a program whose creation was not seen, so the hooks need
    /// not check for one.
    /// </summary>
    private static Draft DraftOf(uint program) => Drafts.TryGetValue(program, out var draft) ? draft : Drafts[program] = new Draft();

    private static void Link(uint program)
    {
        var gl = _gl!;
        gl.GetProgram(program, GLEnum.LinkStatus, out var linked);
        // Without a successful link there is nothing to describe, and no index is given out.
        if (linked == 0)
        {
            return;
        }

        // Names and locations are gathered in pairs. The names go into the book, while the
        // locations serve only this run's queries; Snap matches the two again by position, so
        // their order must stay the same.
        var samplers = new List<(BoundName Name, int Location)>();
        gl.GetProgram(program, GLEnum.ActiveUniforms, out var uniforms);
        for (var i = 0u; i < uniforms; i++)
        {
            var name = gl.GetActiveUniform(program, i, out _, out UniformType type);
            if (IsSampler((int)type))
            {
                samplers.Add((new BoundName(name, (int)type), gl.GetUniformLocation(program, name)));
            }
        }

        var draft = DraftOf(program);
        var description = new LookProgram([.. draft.Shaders], [.. draft.Attributes], [.. draft.Outputs], [.. samplers.Select(s => s.Name)]);
        // Programs are compared by their JSON, so that the contents of the lists count. The
        // sampler names are part of it, so programs that share an index also share the order of
        // their samplers.
        var key = JsonConvert.SerializeObject(description);
        var index = ProgramKeys.IndexOf(key);
        // Only an unseen description gets a new number. If the first two programs differ and the
        // third equals the first, they get 0, 1 and 0.
        if (index < 0)
        {
            index = ProgramKeys.Count;
            ProgramKeys.Add(key);
            Book.Programs.Add(description);
        }

        // Kept per GL id even when the index is shared, since each program has sampler locations
        // of its own.
        Programs[program] = new Linked(index, [.. samplers.Select(s => s.Location)]);
    }

    /// <summary>
    /// Like the other draw hooks, snaps the state before passing the call on, and leaves out vertex
    /// ranges and counts, so draws that differ only in those make one look. An index type of 0
    /// marks a draw without indices.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        Snap(LookKind.Draw, mode, 0);
        ((delegate* unmanaged<uint, int, int, void>)Real["glDrawArrays"])(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        Snap(LookKind.Draw, mode, 0);
        ((delegate* unmanaged<uint, int, int, int, void>)Real["glDrawArraysInstanced"])(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        Snap(LookKind.Draw, mode, 0);
        ((delegate* unmanaged<uint, int, int, int, uint, void>)Real["glDrawArraysInstancedBaseInstance"])(mode, first, count, instances, baseInstance);
    }

    /// <summary>
    /// The draw's numbers lie in the indirect buffer and are not read; the look is the same as that
    /// of a direct draw in this state.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArraysIndirect(uint mode, void* indirect)
    {
        Snap(LookKind.Draw, mode, 0);
        ((delegate* unmanaged<uint, void*, void>)Real["glDrawArraysIndirect"])(mode, indirect);
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawArraysIndirect(uint mode, void* indirect, int draws, int stride)
    {
        Snap(LookKind.Draw, mode, 0);
        ((delegate* unmanaged<uint, void*, int, int, void>)Real["glMultiDrawArraysIndirect"])(mode, indirect, draws, stride);
    }

    /// <summary>
    /// The index type becomes part of the look, so the same state drawn with 16-bit and with 32-bit
    /// indices gives two looks.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, int, uint, void*, void>)Real["glDrawElements"])(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)Real["glDrawRangeElements"])(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsBaseVertex(uint mode, int count, uint type, void* indices, int baseVertex)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, int, uint, void*, int, void>)Real["glDrawElementsBaseVertex"])(mode, count, type, indices, baseVertex);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, int, uint, void*, int, void>)Real["glDrawElementsInstanced"])(mode, count, type, indices, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)Real["glDrawElementsInstancedBaseVertexBaseInstance"])(
            mode, count, type, indices, instances, baseVertex, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsIndirect(uint mode, uint type, void* indirect)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, uint, void*, void>)Real["glDrawElementsIndirect"])(mode, type, indirect);
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawElementsIndirect(uint mode, uint type, void* indirect, int draws, int stride)
    {
        Snap(LookKind.Draw, mode, type);
        ((delegate* unmanaged<uint, uint, void*, int, int, void>)Real["glMultiDrawElementsIndirect"])(mode, type, indirect, draws, stride);
    }

    /// <summary>
    /// Only the mask and the filter are noted from the arguments; the rectangles are left out,
    /// while both framebuffers are read in Snap.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, uint mask, uint filter)
    {
        Snap(LookKind.Blit, 0, 0, [(int)mask, (int)filter]);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Real["glBlitFramebuffer"])(
            x0, y0, x1, y1, toX0, toY0, toX1, toY1, mask, filter);
    }

    [UnmanagedCallersOnly]
    private static void GenerateMipmap(uint target)
    {
        // The target must come first in the list, because Snap finds the bound texture by it.
        // Snapping before the call means that a texture without immutable storage is noted with
        // the levels it had before the new ones were made.
        Snap(LookKind.Mipmap, 0, 0, [(int)target]);
        ((delegate* unmanaged<uint, void>)Real["glGenerateMipmap"])(target);
    }

    [UnmanagedCallersOnly]
    private static void CopyTexSubImage2D(uint target, int level, int toX, int toY, int x, int y, int width, int height)
    {
        // Snap uses the target to describe the texture written to, and notes the read framebuffer
        // as the source.
        Snap(LookKind.Copy, 0, 0, [(int)target]);
        ((delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)Real["glCopyTexSubImage2D"])(
            target, level, toX, toY, x, y, width, height);
    }

    /// <summary>A clear that a scissor or a mask limits may be drawn, with programs of the library's own.</summary>
    [UnmanagedCallersOnly]
    private static void Clear(uint mask)
    {
        // Snap adds a second number to this list, which says whether a scissor limits the clear.
        Snap(LookKind.Clear, 0, 0, [(int)mask]);
        ((delegate* unmanaged<uint, void>)Real["glClear"])(mask);
    }

    /// <summary>Pixels of another layout than the texture's are converted by drawing, with programs of the library's own.</summary>
    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        // The target leads, as Snap needs it to find the texture; the format and type of the
        // incoming pixels follow, to be set against the texture's own format.
        Snap(LookKind.Upload, 0, 0, [(int)target, (int)format, (int)type]);
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Real["glTexSubImage2D"])(
            target, level, x, y, width, height, format, type, pixels);
    }

    /// <summary>An exception must not cross back into native code, which would end the process.</summary>
    private static void Guarded(Action record)
    {
        // A failure costs one record and a line in the log. The hook goes on, so the real call is
        // made whatever happens here.
        try
        {
            record();
        }
        catch (Exception problem)
        {
            Log.Info($"A look could not be recorded: {problem}");
        }
    }

    /// <summary>
    /// Reads the state of the moment and adds it to the book unless an equal look is there. The
    /// filter holds the numbers particular to the kind: it must be given for all kinds but Draw,
    /// and begin with the target for Mipmap, Copy and Upload.
    /// </summary>
    private static void Snap(LookKind kind, uint mode, uint indexType, int[]? filter = null) => Guarded(() =>
    {
        var gl = _gl!;
        var current = (uint)gl.GetInteger(GLEnum.CurrentProgram);
        var linked = default(Linked);
        // A draw is described by its program's index, so it is skipped without one. Other kinds
        // use no program of the app's and go on with linked left null.
        if (kind == LookKind.Draw && !Programs.TryGetValue(current, out linked))
        {
            return;
        }

        // Follows the order of Capabilities, so equal states give equal JSON.
        var enabled = Capabilities.Where(capability => gl.IsEnabled((GLEnum)capability)).ToArray();
        if (kind == LookKind.Clear)
        {
            // A clear with mask 0x4000 becomes [16384, 1] under a limiting scissor and [16384, 0]
            // otherwise.
            filter = [filter![0], Scissored(gl) ? 1 : 0];
        }

        var on = enabled.ToHashSet();
        // Settings of a feature that is switched off give an empty list; leftover values without
        // effect would otherwise split one look into many.
        int[] Read(bool wanted, params int[] names) => wanted ? [.. names.Select(name => gl.GetInteger((GLEnum)name))] : [];
        var program = kind == LookKind.Draw ? Book.Programs[linked!.Index] : null;
        // A draw gets one entry for each sampler that has a texture, and the nulls of the others
        // are dropped by OfType. Mipmap, Copy and Upload get at most the one texture bound to the
        // active unit.
        var textures = kind switch
        {
            LookKind.Draw => [.. program!.Samplers.Select((sampler, i) => SampledTexture(gl, current, linked!.Samplers[i], i, sampler)).OfType<LookTexture>()],
            LookKind.Mipmap or LookKind.Copy or LookKind.Upload => BoundTexture(gl, filter![0]) is { } bound ? [bound] : [],
            _ => Array.Empty<LookTexture>(),
        };
        // The query writes four values, for red, green, blue and alpha, so it needs room for four.
        // They are packed into bits below: all on gives 15, and all but alpha gives 7.
        Span<int> mask = stackalloc int[4];
        gl.GetInteger(GLEnum.ColorWritemask, mask);
        // Parts that do not matter to the kind get fixed values, such as program -1, an empty
        // target or an empty list, so they cannot make two looks differ. Uploads and mipmaps write
        // to a texture, hence their empty target.
        var look = new Look(
            kind,
            kind == LookKind.Draw ? linked!.Index : -1,
            kind is LookKind.Upload or LookKind.Mipmap ? new LookTarget(0, 0, 0, 0, false) : TargetOf(gl, (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding)),
            kind is LookKind.Blit or LookKind.Copy ? TargetOf(gl, (uint)gl.GetInteger(GLEnum.ReadFramebufferBinding)) : null,
            (int)mode,
            (int)indexType,
            enabled,
            Read(on.Contains(LookState.Blend), 0x80C9, 0x80C8, 0x80CB, 0x80CA, 0x8009, 0x883D),
            (mask[0] != 0 ? 1 : 0) | (mask[1] != 0 ? 2 : 0) | (mask[2] != 0 ? 4 : 0) | (mask[3] != 0 ? 8 : 0),
            Read(on.Contains(StencilTest), 0x0B92, 0x0B93, 0x0B98, 0x0B94, 0x0B95, 0x0B96, 0x8800, 0x8CA4, 0x8CA5, 0x8801, 0x8802, 0x8803),
            Read(on.Contains(DepthTest), 0x0B74, 0x0B72),
            Read(on.Contains(LookState.CullFace), 0x0B45, 0x0B46),
            textures,
            kind == LookKind.Draw ? Attributes(gl) : [],
            filter ?? []);
        // Add returns false for a key already in the set, so the book gets each look once.
        if (LookKeys.Add(JsonConvert.SerializeObject(look)))
        {
            Book.Looks.Add(look);
        }
    });

    /// <summary>Whether a scissor leaves out part of the target.</summary>
    private static bool Scissored(GL gl)
    {
        // With the test off the box has no effect, whatever it holds.
        if (!gl.IsEnabled(EnableCap.ScissorTest))
        {
            return false;
        }

        Span<int> box = stackalloc int[4];
        Span<int> view = stackalloc int[4];
        gl.GetInteger(GLEnum.ScissorBox, box);
        gl.GetInteger(GLEnum.Viewport, view);
        // The viewport is taken as the extent of the target. For a viewport of 0, 0, 800, 600, a
        // box of 0, 0, 800, 300 ends at 300 instead of 600 and counts as scissored; a box that
        // covers the viewport does not.
        return box[0] > view[0] || box[1] > view[1] || box[0] + box[2] < view[0] + view[2] || box[1] + box[3] < view[1] + view[3];
    }

    private static LookTarget TargetOf(GL gl, uint framebuffer)
    {
        // Framebuffer 0 is the window's own and has no attached objects to ask about, so its
        // formats are noted as 0.
        if (framebuffer == 0)
        {
            return new LookTarget(0, gl.GetInteger(GLEnum.Samples), 0, 0, Screen: true);
        }

        // The sample count and the size come from the first colour attachment alone; with none
        // there, both are noted as 0. The size itself is not kept, only whether it equals the
        // screen's.
        var (color, samples, width, height) = Attachment(gl, framebuffer, GLEnum.ColorAttachment0);
        var depth = Attachment(gl, framebuffer, GLEnum.DepthAttachment).Format;
        var stencil = Attachment(gl, framebuffer, GLEnum.StencilAttachment).Format;
        return new LookTarget(color, samples, depth, stencil, width == Screen.Width && height == Screen.Height);
    }

    /// <summary>
    /// Asks by object name, which leaves the renderer's bindings as they are. An attachment is
    /// either a texture or a renderbuffer, each with queries of its own; anything else gives zeros.
    /// </summary>
    private static (int Format, int Samples, int Width, int Height) Attachment(GL gl, uint framebuffer, GLEnum attachment)
    {
        gl.GetNamedFramebufferAttachmentParameter(framebuffer, attachment, GLEnum.FramebufferAttachmentObjectType, out int type);
        gl.GetNamedFramebufferAttachmentParameter(framebuffer, attachment, GLEnum.FramebufferAttachmentObjectName, out int name);
        if (type == TextureObject)
        {
            // The size depends on the attached level: level 2 of a texture 1024 wide is 256 wide.
            gl.GetNamedFramebufferAttachmentParameter(framebuffer, attachment, GLEnum.FramebufferAttachmentTextureLevel, out int level);
            int Level(GLEnum what)
            {
                gl.GetTextureLevelParameter((uint)name, level, what, out int value);
                return value;
            }

            return (Level(GLEnum.TextureInternalFormat), Level(GLEnum.TextureSamples), Level(GLEnum.TextureWidth), Level(GLEnum.TextureHeight));
        }

        if (type == RenderbufferObject)
        {
            int Parameter(GLEnum what)
            {
                gl.GetNamedRenderbufferParameter((uint)name, what, out int value);
                return value;
            }

            return (Parameter(GLEnum.RenderbufferInternalFormat), Parameter(GLEnum.RenderbufferSamples),
                Parameter(GLEnum.RenderbufferWidth), Parameter(GLEnum.RenderbufferHeight));
        }

        return (None, 0, 0, 0);
    }

    private static LookTexture? SampledTexture(GL gl, uint program, int location, int sampler, BoundName name)
    {
        // The value of a sampler uniform is the number of the texture unit that it reads from,
        // while its type tells which target on that unit.
        gl.GetUniform(program, location, out int unit);
        return TextureOn(gl, unit, TextureTargetOf(name.At), sampler);
    }

    private static LookTexture? BoundTexture(GL gl, int target)
    {
        // GL reports the active unit as an enum value counted from Texture0, so Texture0 + 3
        // becomes 3. The sampler -1 below says that no program's sampler is involved.
        var active = gl.GetInteger(GLEnum.ActiveTexture) - (int)GLEnum.Texture0;
        return TextureOn(gl, active, target, -1);
    }

    /// <summary>
    /// Describes the texture bound to a unit, or gives null where there is none. A target other
    /// than the rectangle one is read from the 2D binding.
    /// </summary>
    private static LookTexture? TextureOn(GL gl, int unit, int target, int sampler)
    {
        var active = gl.GetInteger(GLEnum.ActiveTexture);
        // Bindings can only be asked of the active unit, so it is switched for the two queries and
        // put back before any return. Left switched, the renderer's next bind or upload would go
        // to the wrong unit.
        gl.ActiveTexture((GLEnum)((int)GLEnum.Texture0 + unit));
        var texture = (uint)gl.GetInteger(target == TextureRectangle ? GLEnum.TextureBindingRectangle : GLEnum.TextureBinding2D);
        var samplerObject = (uint)gl.GetInteger(GLEnum.SamplerBinding);
        gl.ActiveTexture((GLEnum)active);
        if (texture == 0)
        {
            return null;
        }

        int Level(int level, GLEnum what)
        {
            gl.GetTextureLevelParameter(texture, level, what, out int value);
            return value;
        }

        int Parameter(GLEnum what)
        {
            gl.GetTextureParameter(texture, what, out int value);
            return value;
        }

        // A sampler object bound to the unit overrides the texture's own sampling settings in GL,
        // so the values are taken from wherever they have effect.
        int Sampling(GLEnum what)
        {
            int value;
            if (samplerObject != 0)
            {
                gl.GetSamplerParameter(samplerObject, what, out value);
            }
            else
            {
                gl.GetTextureParameter(texture, what, out value);
            }

            return value;
        }

        // As Sampling, but in floats, since level limits and bias can be fractions.
        float Lod(GLEnum what)
        {
            float value;
            if (samplerObject != 0)
            {
                gl.GetSamplerParameter(samplerObject, what, out value);
            }
            else
            {
                gl.GetTextureParameter(texture, what, out value);
            }

            return value;
        }

        // Immutable storage knows its level count. Otherwise levels are counted until one has no
        // width, up to 16: a 256 by 256 texture with a full chain has widths 256 down to 1 and
        // gives 9.
        var levels = Parameter(GLEnum.TextureImmutableFormat) != 0
            ? Parameter(GLEnum.TextureImmutableLevels)
            : Enumerable.Range(0, 16).TakeWhile(level => Level(level, GLEnum.TextureWidth) > 0).Count();
        var (width, height) = (Level(0, GLEnum.TextureWidth), Level(0, GLEnum.TextureHeight));
        // Only whether each side is a power of two is kept, so textures of different sizes can
        // share a look: 256 by 300 gives true and false.
        return new LookTexture(
            sampler, unit, target, Level(0, GLEnum.TextureInternalFormat),
            [int.IsPow2(width), int.IsPow2(height)],
            [levels, Parameter(GLEnum.TextureBaseLevel), Parameter(GLEnum.TextureMaxLevel)],
            [Parameter(GLEnum.TextureSwizzleR), Parameter(GLEnum.TextureSwizzleG), Parameter(GLEnum.TextureSwizzleB), Parameter(GLEnum.TextureSwizzleA)],
            [Sampling(GLEnum.TextureMinFilter), Sampling(GLEnum.TextureMagFilter), Sampling(GLEnum.TextureWrapS), Sampling(GLEnum.TextureWrapT),
                Sampling(GLEnum.TextureCompareMode)],
            [Lod(GLEnum.TextureMinLod), Lod(GLEnum.TextureMaxLod), Lod(GLEnum.TextureLodBias)]);
    }

    private static LookAttribute[] Attributes(GL gl)
    {
        var found = new List<(LookAttribute Attribute, int Buffer, long Pointer)>();
        for (var index = 0u; index < MaxAttributes; index++)
        {
            int Get(GLEnum what)
            {
                gl.GetVertexAttrib(index, what, out int value);
                return value;
            }

            if (Get(GLEnum.VertexAttribArrayEnabled) == 0)
            {
                continue;
            }

            void* pointer;
            gl.GetVertexAttribPointer(index, GLEnum.VertexAttribArrayPointer, &pointer);
            // Buffer and offset are left at 0 here, because they can only be worked out once all
            // enabled attributes are known.
            var attribute = new LookAttribute(
                (int)index, Get(GLEnum.VertexAttribArraySize), Get(GLEnum.VertexAttribArrayType), Get(GLEnum.VertexAttribArrayNormalized) != 0,
                Get(GLEnum.VertexAttribArrayInteger) != 0, Get(GLEnum.VertexAttribArrayStride), 0, Get(GLEnum.VertexAttribArrayDivisor), 0);
            found.Add((attribute, Get(GLEnum.VertexAttribArrayBufferBinding), (long)pointer));
        }

        // Buffer ids and absolute offsets change from run to run or draw to draw, so they are made
        // relative. Attributes in buffer 7 at 100 and 112 and in buffer 9 at 64 become buffers 0,
        // 0 and 1 with offsets 0, 12 and 0.
        var buffers = found.Select(each => each.Buffer).Distinct().ToList();
        return
        [
            .. found.Select(each => each.Attribute with
            {
                Buffer = buffers.IndexOf(each.Buffer),
                Offset = (int)(each.Pointer - found.Where(other => other.Buffer == each.Buffer).Min(other => other.Pointer)),
            }),
        ];
    }


    /// <param name="Index">Into the book's programs.</param>
    /// <param name="Samplers">The locations of the program's samplers.</param>
    private sealed record Linked(int Index, int[] Samplers);
}
