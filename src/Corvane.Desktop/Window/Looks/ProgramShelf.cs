using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

using Draft = Corvane.Desktop.ProgramDraft;

namespace Corvane.Desktop;

/// <summary>
/// Programs linked ahead, handed to the renderers when they link one of the same sources and names. The driver keeps the
/// machine code that it makes for a program's states with that program object, so only the very object that drew a look
/// before draws it again at no cost: a renderer's program that matches one drawn ahead takes that one's place, and every
/// call that names it reaches the one drawn ahead. Stands between the renderers and the graphics library; one context.
/// </summary>
internal static unsafe class ProgramShelf
{
    private static readonly Dictionary<string, nint> Hooks = new()
    {
        ["glCreateShader"] = (nint)(delegate* unmanaged<uint, uint>)&CreateShader,
        ["glDeleteShader"] = (nint)(delegate* unmanaged<uint, void>)&DeleteShader,
        ["glShaderSource"] = (nint)(delegate* unmanaged<uint, int, byte**, int*, void>)&ShaderSource,
        ["glCreateProgram"] = (nint)(delegate* unmanaged<uint>)&CreateProgram,
        ["glAttachShader"] = (nint)(delegate* unmanaged<uint, uint, void>)&AttachShader,
        ["glBindAttribLocation"] = (nint)(delegate* unmanaged<uint, uint, byte*, void>)&BindAttribLocation,
        ["glBindFragDataLocation"] = (nint)(delegate* unmanaged<uint, uint, byte*, void>)&BindFragDataLocation,
        ["glBindFragDataLocationIndexed"] = (nint)(delegate* unmanaged<uint, uint, uint, byte*, void>)&BindFragDataLocationIndexed,
        ["glLinkProgram"] = (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
        ["glDeleteProgram"] = (nint)(delegate* unmanaged<uint, void>)&DeleteProgram,
        ["glUseProgram"] = (nint)(delegate* unmanaged<uint, void>)&UseProgram,
        ["glValidateProgram"] = (nint)(delegate* unmanaged<uint, void>)&ValidateProgram,
        ["glGetProgramiv"] = (nint)(delegate* unmanaged<uint, uint, int*, void>)&GetProgram,
        ["glGetProgramInfoLog"] = (nint)(delegate* unmanaged<uint, int, int*, byte*, void>)&GetProgramInfoLog,
        ["glGetProgramBinary"] = (nint)(delegate* unmanaged<uint, int, int*, uint*, void*, void>)&GetProgramBinary,
        ["glGetUniformLocation"] = (nint)(delegate* unmanaged<uint, byte*, int>)&GetUniformLocation,
        ["glGetAttribLocation"] = (nint)(delegate* unmanaged<uint, byte*, int>)&GetAttribLocation,
        ["glGetFragDataLocation"] = (nint)(delegate* unmanaged<uint, byte*, int>)&GetFragDataLocation,
        ["glGetFragDataIndex"] = (nint)(delegate* unmanaged<uint, byte*, int>)&GetFragDataIndex,
        ["glGetUniformBlockIndex"] = (nint)(delegate* unmanaged<uint, byte*, uint>)&GetUniformBlockIndex,
        ["glUniformBlockBinding"] = (nint)(delegate* unmanaged<uint, uint, uint, void>)&UniformBlockBinding,
        ["glGetActiveUniform"] = (nint)(delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)&GetActiveUniform,
        ["glGetActiveAttrib"] = (nint)(delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)&GetActiveAttrib,
    };

    private static readonly Dictionary<string, nint> Real = [];
    private static readonly Dictionary<uint, ShaderText> Shaders = [];
    private static readonly Dictionary<uint, Draft> Drafts = [];

    /// <summary>A renderer's program, and the one drawn ahead that stands in for it.</summary>
    private static readonly Dictionary<uint, uint> StandIns = [];

    /// <summary>Linked programs by their key, whoever linked them; those not yet handed out are also on the shelf.</summary>
    private static readonly Dictionary<string, uint> Linked = [];
    private static readonly Dictionary<string, uint> OnShelf = [];

    /// <summary>Looks up the graphics library's functions for the renderers, through the shelf.</summary>
    public static Func<string, nint> Wrap(Func<string, nint> find)
    {
        foreach (var name in Hooks.Keys)
        {
            Real[name] = find(name);
        }

        return name => Hooks.TryGetValue(name, out var hook) ? (Real[name] == 0 ? 0 : hook) : find(name);
    }

    /// <summary>What is linked for these sources and names, by a renderer or ahead; 0 for none.</summary>
    public static uint Find(LookProgram program) => Linked.GetValueOrDefault(Key(program.Shaders, program.Attributes, program.Outputs));

    /// <summary>Puts a program linked ahead on the shelf, for the first renderer that links its like.</summary>
    public static void Put(LookProgram program, uint linked)
    {
        var key = Key(program.Shaders, program.Attributes, program.Outputs);
        if (Linked.TryAdd(key, linked))
        {
            OnShelf[key] = linked;
        }
    }

    private static string Key(IEnumerable<ShaderText> shaders, IEnumerable<BoundName> attributes, IEnumerable<BoundName> outputs) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject((shaders, attributes, outputs)))));

    private static uint Name(uint program) => StandIns.GetValueOrDefault(program, program);

    private static Draft DraftOf(uint program) => Drafts.TryGetValue(program, out var draft) ? draft : Drafts[program] = new Draft();

    [UnmanagedCallersOnly]
    private static uint CreateShader(uint type)
    {
        var shader = ((delegate* unmanaged<uint, uint>)Real["glCreateShader"])(type);
        Shaders[shader] = new ShaderText((int)type, "");
        return shader;
    }

    [UnmanagedCallersOnly]
    private static void DeleteShader(uint shader)
    {
        ((delegate* unmanaged<uint, void>)Real["glDeleteShader"])(shader);
        Shaders.Remove(shader);
    }

    [UnmanagedCallersOnly]
    private static void ShaderSource(uint shader, int count, byte** strings, int* lengths)
    {
        ((delegate* unmanaged<uint, int, byte**, int*, void>)Real["glShaderSource"])(shader, count, strings, lengths);
        var parts = Enumerable.Range(0, count).Select(i => lengths is null || lengths[i] < 0
            ? Marshal.PtrToStringUTF8((nint)strings[i])
            : Marshal.PtrToStringUTF8((nint)strings[i], lengths[i]));
        Shaders[shader] = new ShaderText(Shaders.GetValueOrDefault(shader)?.Type ?? 0, string.Concat(parts));
    }

    [UnmanagedCallersOnly]
    private static uint CreateProgram()
    {
        var program = ((delegate* unmanaged<uint>)Real["glCreateProgram"])();
        Drafts[program] = new Draft();
        return program;
    }

    [UnmanagedCallersOnly]
    private static void AttachShader(uint program, uint shader)
    {
        DraftOf(program).Shaders.Add(Shaders.GetValueOrDefault(shader) ?? new ShaderText(0, ""));
        ((delegate* unmanaged<uint, uint, void>)Real["glAttachShader"])(program, shader);
    }

    [UnmanagedCallersOnly]
    private static void BindAttribLocation(uint program, uint index, byte* name)
    {
        DraftOf(program).BindAttribute(index, name);
        ((delegate* unmanaged<uint, uint, byte*, void>)Real["glBindAttribLocation"])(program, index, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocation(uint program, uint color, byte* name)
    {
        DraftOf(program).BindOutput(color, 0, name);
        ((delegate* unmanaged<uint, uint, byte*, void>)Real["glBindFragDataLocation"])(program, color, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocationIndexed(uint program, uint color, uint index, byte* name)
    {
        DraftOf(program).BindOutput(color, index, name);
        ((delegate* unmanaged<uint, uint, uint, byte*, void>)Real["glBindFragDataLocationIndexed"])(program, color, index, name);
    }

    /// <summary>
    /// A program whose like is on the shelf is not linked: the shelf's takes its place. Its own name stays reserved, unlinked,
    /// until it is deleted, so that the library gives that name to no other program meanwhile.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        var draft = DraftOf(program);
        Drafts.Remove(program);
        var key = Key(draft.Shaders, draft.Attributes, draft.Outputs);
        if (!StandIns.ContainsKey(program) && OnShelf.Remove(key, out var ready))
        {
            StandIns[program] = ready;
            return;
        }

        ((delegate* unmanaged<uint, void>)Real["glLinkProgram"])(program);
        int linked;
        ((delegate* unmanaged<uint, uint, int*, void>)Real["glGetProgramiv"])(program, LinkStatus, &linked);
        if (linked != 0)
        {
            Linked.TryAdd(key, program);
        }
    }

    [UnmanagedCallersOnly]
    private static void DeleteProgram(uint program)
    {
        var delete = (delegate* unmanaged<uint, void>)Real["glDeleteProgram"];
        if (StandIns.Remove(program, out var standIn))
        {
            delete(standIn);
        }

        var gone = standIn == 0 ? program : standIn;
        foreach (var key in Linked.Where(pair => pair.Value == gone).Select(pair => pair.Key).ToList())
        {
            Linked.Remove(key);
        }

        Drafts.Remove(program);
        delete(program);
    }

    [UnmanagedCallersOnly]
    private static void UseProgram(uint program) => ((delegate* unmanaged<uint, void>)Real["glUseProgram"])(Name(program));

    [UnmanagedCallersOnly]
    private static void ValidateProgram(uint program) => ((delegate* unmanaged<uint, void>)Real["glValidateProgram"])(Name(program));

    [UnmanagedCallersOnly]
    private static void GetProgram(uint program, uint what, int* value) =>
        ((delegate* unmanaged<uint, uint, int*, void>)Real["glGetProgramiv"])(Name(program), what, value);

    [UnmanagedCallersOnly]
    private static void GetProgramInfoLog(uint program, int size, int* length, byte* log) =>
        ((delegate* unmanaged<uint, int, int*, byte*, void>)Real["glGetProgramInfoLog"])(Name(program), size, length, log);

    [UnmanagedCallersOnly]
    private static void GetProgramBinary(uint program, int size, int* length, uint* format, void* binary) =>
        ((delegate* unmanaged<uint, int, int*, uint*, void*, void>)Real["glGetProgramBinary"])(Name(program), size, length, format, binary);

    [UnmanagedCallersOnly]
    private static int GetUniformLocation(uint program, byte* name) =>
        ((delegate* unmanaged<uint, byte*, int>)Real["glGetUniformLocation"])(Name(program), name);

    [UnmanagedCallersOnly]
    private static int GetAttribLocation(uint program, byte* name) =>
        ((delegate* unmanaged<uint, byte*, int>)Real["glGetAttribLocation"])(Name(program), name);

    [UnmanagedCallersOnly]
    private static int GetFragDataLocation(uint program, byte* name) =>
        ((delegate* unmanaged<uint, byte*, int>)Real["glGetFragDataLocation"])(Name(program), name);

    [UnmanagedCallersOnly]
    private static int GetFragDataIndex(uint program, byte* name) =>
        ((delegate* unmanaged<uint, byte*, int>)Real["glGetFragDataIndex"])(Name(program), name);

    [UnmanagedCallersOnly]
    private static uint GetUniformBlockIndex(uint program, byte* name) =>
        ((delegate* unmanaged<uint, byte*, uint>)Real["glGetUniformBlockIndex"])(Name(program), name);

    [UnmanagedCallersOnly]
    private static void UniformBlockBinding(uint program, uint block, uint binding) =>
        ((delegate* unmanaged<uint, uint, uint, void>)Real["glUniformBlockBinding"])(Name(program), block, binding);

    [UnmanagedCallersOnly]
    private static void GetActiveUniform(uint program, uint index, int size, int* length, int* count, uint* type, byte* name) =>
        ((delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Real["glGetActiveUniform"])(
            Name(program), index, size, length, count, type, name);

    [UnmanagedCallersOnly]
    private static void GetActiveAttrib(uint program, uint index, int size, int* length, int* count, uint* type, byte* name) =>
        ((delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Real["glGetActiveAttrib"])(
            Name(program), index, size, length, count, type, name);

    private const uint LinkStatus = 0x8B82;
}
