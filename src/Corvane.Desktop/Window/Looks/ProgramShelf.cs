/*
 * Intercepts the graphics calls that create, link, query, bind and delete programs. Wrap must come
 * first: it fills the function pointers and hands the renderers a lookup that returns the hooks.
 * From then on the hooks gather each program's sources and bound names in a draft, and LinkProgram
 * hashes the draft into a key that either takes a matching program off the shelf or links for
 * real. Later calls turn the renderer's name into the object behind it through Live or Used, which
 * also link again a program that was let go. The dictionaries are static and have no locks, so the
 * calls must not overlap.
 */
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
internal static unsafe partial class ProgramShelf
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

    // The graphics library's own functions, looked up once: the renderers call some of them many times a frame.
    private static delegate* unmanaged<uint, uint> _createShader;
    private static delegate* unmanaged<uint, void> _deleteShader;
    private static delegate* unmanaged<uint, int, byte**, int*, void> _shaderSource;
    private static delegate* unmanaged<uint> _createProgram;
    private static delegate* unmanaged<uint, uint, void> _attachShader;
    private static delegate* unmanaged<uint, uint, byte*, void> _bindAttribLocation;
    private static delegate* unmanaged<uint, uint, byte*, void> _bindFragDataLocation;
    private static delegate* unmanaged<uint, uint, uint, byte*, void> _bindFragDataLocationIndexed;
    private static delegate* unmanaged<uint, void> _linkProgram;
    private static delegate* unmanaged<uint, void> _deleteProgram;
    private static delegate* unmanaged<uint, void> _useProgram;
    private static delegate* unmanaged<uint, void> _validateProgram;
    private static delegate* unmanaged<uint, uint, int*, void> _getProgramiv;
    private static delegate* unmanaged<uint, int, int*, byte*, void> _getProgramInfoLog;
    private static delegate* unmanaged<uint, int, int*, uint*, void*, void> _getProgramBinary;
    private static delegate* unmanaged<uint, byte*, int> _getUniformLocation;
    private static delegate* unmanaged<uint, byte*, int> _getAttribLocation;
    private static delegate* unmanaged<uint, byte*, int> _getFragDataLocation;
    private static delegate* unmanaged<uint, byte*, int> _getFragDataIndex;
    private static delegate* unmanaged<uint, byte*, uint> _getUniformBlockIndex;
    private static delegate* unmanaged<uint, uint, uint, void> _uniformBlockBinding;
    private static delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> _getActiveUniform;
    private static delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> _getActiveAttrib;

    /// <summary>
    /// The latest source of each live shader object, from which AttachShader copies into the draft.
    /// </summary>
    private static readonly Dictionary<uint, ShaderText> Shaders = [];
    /// <summary>
    /// What has been gathered for programs not yet linked; linking or deleting a program drops its
    /// entry.
    /// </summary>
    private static readonly Dictionary<uint, Draft> Drafts = [];

    /// <summary>A renderer's program, and the one drawn ahead that stands in for it.</summary>
    private static readonly Dictionary<uint, uint> StandIns = [];

    /// <summary>Linked programs by their key, whoever linked them; those not yet handed out are also on the shelf.</summary>
    private static readonly Dictionary<string, uint> Linked = [];
    /// <summary>
    /// An entry leaves when it is handed out, so one object stands in for one renderer's program at
    /// most: two sharing it would overwrite each other's uniforms, and deleting one would take the
    /// other's away.
    /// </summary>
    private static readonly Dictionary<string, uint> OnShelf = [];

    /// <summary>Looks up the graphics library's functions for the renderers, through the shelf.</summary>
    public static Func<string, nint> Wrap(Func<string, nint> find)
    {
        // Looks up every hooked name at once; the lookup returned below keeps this dictionary to
        // tell which of them the library has.
        var real = Hooks.Keys.ToDictionary(name => name, find);
        _createShader = (delegate* unmanaged<uint, uint>)real["glCreateShader"];
        _deleteShader = (delegate* unmanaged<uint, void>)real["glDeleteShader"];
        _shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)real["glShaderSource"];
        _createProgram = (delegate* unmanaged<uint>)real["glCreateProgram"];
        _attachShader = (delegate* unmanaged<uint, uint, void>)real["glAttachShader"];
        _bindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)real["glBindAttribLocation"];
        _bindFragDataLocation = (delegate* unmanaged<uint, uint, byte*, void>)real["glBindFragDataLocation"];
        _bindFragDataLocationIndexed = (delegate* unmanaged<uint, uint, uint, byte*, void>)real["glBindFragDataLocationIndexed"];
        _linkProgram = (delegate* unmanaged<uint, void>)real["glLinkProgram"];
        _deleteProgram = (delegate* unmanaged<uint, void>)real["glDeleteProgram"];
        _useProgram = (delegate* unmanaged<uint, void>)real["glUseProgram"];
        _validateProgram = (delegate* unmanaged<uint, void>)real["glValidateProgram"];
        _getProgramiv = (delegate* unmanaged<uint, uint, int*, void>)real["glGetProgramiv"];
        _getProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)real["glGetProgramInfoLog"];
        _getProgramBinary = (delegate* unmanaged<uint, int, int*, uint*, void*, void>)real["glGetProgramBinary"];
        _getUniformLocation = (delegate* unmanaged<uint, byte*, int>)real["glGetUniformLocation"];
        _getAttribLocation = (delegate* unmanaged<uint, byte*, int>)real["glGetAttribLocation"];
        _getFragDataLocation = (delegate* unmanaged<uint, byte*, int>)real["glGetFragDataLocation"];
        _getFragDataIndex = (delegate* unmanaged<uint, byte*, int>)real["glGetFragDataIndex"];
        _getUniformBlockIndex = (delegate* unmanaged<uint, byte*, uint>)real["glGetUniformBlockIndex"];
        _uniformBlockBinding = (delegate* unmanaged<uint, uint, uint, void>)real["glUniformBlockBinding"];
        _getActiveUniform = (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)real["glGetActiveUniform"];
        _getActiveAttrib = (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)real["glGetActiveAttrib"];
        // Given the unwrapped lookup, so that letting go calls the library itself with real object
        // names and never comes back through the hooks.
        FindForLettingGo(find);
        // A hooked function that the library lacks is reported as 0, so the renderer sees it as
        // missing; handing out the hook would lead to a call through a null pointer. Names without
        // a hook pass straight through.
        return name => Hooks.TryGetValue(name, out var hook) ? (real[name] == 0 ? 0 : hook) : find(name);
    }

    /// <summary>What the shelf knows a recorded program by: its sources and names.</summary>
    public static string KeyOf(LookProgram program) => Key(program.Shaders, program.Attributes, program.Outputs);

    /// <summary>What is linked for a program of this key, by a renderer or ahead; 0 for none.</summary>
    public static uint Find(string key) => Linked.TryGetValue(key, out var linked) ? Live(linked) : 0;

    /// <summary>Puts a program linked ahead on the shelf, for the first renderer that links its like.</summary>
    public static void Put(string key, LookProgram recorded, uint linked)
    {
        // If a program of this key is already known, nothing is stored and the one passed in stays
        // the caller's to deal with.
        if (Linked.TryAdd(key, linked))
        {
            // Only a program that entered Linked reaches the shelf, and Hold keeps its sources,
            // without which it could not be let go and linked again.
            OnShelf[key] = linked;
            Hold(linked, key, recorded.Shaders);
        }
    }

    /// <summary>
    /// The lists are hashed in the order they were filled, so the same names bound in another order
    /// give another key. Recorded programs and drafts both come through here, which is what lets
    /// them match.
    /// </summary>
    private static string Key(IEnumerable<ShaderText> shaders, IEnumerable<BoundName> attributes, IEnumerable<BoundName> outputs) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject((shaders, attributes, outputs)))));

    private static uint Name(uint program) => StandIns.GetValueOrDefault(program, program);

    /// <summary>
    /// Starts an empty draft where none is kept, as after a link has dropped it.
    /// </summary>
    private static Draft DraftOf(uint program) => Drafts.TryGetValue(program, out var draft) ? draft : Drafts[program] = new Draft();

    /// <summary>
    /// Like the other hooks, this is entered from native code through its pointer in Hooks: managed
    /// code cannot call it directly, and an exception must not escape it, since it would end the
    /// process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static uint CreateShader(uint type)
    {
        var shader = _createShader(type);
        // Noted before any source arrives, because ShaderSource is not told the type and reads it
        // back from here.
        Shaders[shader] = new ShaderText((int)type, "");
        return shader;
    }

    [UnmanagedCallersOnly]
    private static void DeleteShader(uint shader)
    {
        _deleteShader(shader);
        // Drafts hold the text itself, so a shader deleted after it was attached still counts in
        // the key, while a reused name does not inherit the old source.
        Shaders.Remove(shader);
    }

    [UnmanagedCallersOnly]
    private static void ShaderSource(uint shader, int count, byte** strings, int* lengths)
    {
        _shaderSource(shader, count, strings, lengths);
        // A missing or negative length means that the part ends at its zero byte, otherwise
        // exactly that many bytes are read: with lengths 5 and -1, five bytes of the first and the
        // whole of the second. The parts are read when they are joined below, while the caller's
        // pointers still hold.
        var parts = Enumerable.Range(0, count).Select(i => lengths is null || lengths[i] < 0
            ? Marshal.PtrToStringUTF8((nint)strings[i])
            : Marshal.PtrToStringUTF8((nint)strings[i], lengths[i]));
        // Replaces the earlier text whole, as the library does, and keeps the type; a shader not
        // seen before gets type 0.
        Shaders[shader] = new ShaderText(Shaders.GetValueOrDefault(shader)?.Type ?? 0, string.Concat(parts));
    }

    [UnmanagedCallersOnly]
    private static uint CreateProgram()
    {
        var program = _createProgram();
        // Set outright rather than through DraftOf, so that a name the library hands out again
        // starts clean.
        Drafts[program] = new Draft();
        return program;
    }

    [UnmanagedCallersOnly]
    private static void AttachShader(uint program, uint shader)
    {
        // Takes the text as it stands now, so the key reflects the source given before attaching.
        DraftOf(program).Shaders.Add(Shaders.GetValueOrDefault(shader) ?? new ShaderText(0, ""));
        // The library is told as well as the draft, here and in the binding hooks, because only
        // LinkProgram finds out whether this program must really be linked.
        _attachShader(program, shader);
    }

    [UnmanagedCallersOnly]
    private static void BindAttribLocation(uint program, uint index, byte* name)
    {
        DraftOf(program).BindAttribute(index, name);
        _bindAttribLocation(program, index, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocation(uint program, uint color, byte* name)
    {
        // Index 0 is what the call without an index means, so both ways of binding an output
        // record the same and lead to the same key.
        DraftOf(program).BindOutput(color, 0, name);
        _bindFragDataLocation(program, color, name);
    }

    [UnmanagedCallersOnly]
    private static void BindFragDataLocationIndexed(uint program, uint color, uint index, byte* name)
    {
        DraftOf(program).BindOutput(color, index, name);
        _bindFragDataLocationIndexed(program, color, index, name);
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
            // If the renderer's program is 12 and the shelf's is 7, UseProgram(12) now binds 7,
            // and asking for 12's link status reads that of 7, so the renderer sees a successful
            // link.
            StandIns[program] = ready;
            return;
        }

        _linkProgram(program);
        int linked;
        _getProgramiv(program, LinkStatus, &linked);
        // A failed link is not remembered, and the renderer can still read its status and log
        // under the program's own name.
        if (linked != 0)
        {
            // The first program of a key stays the one that Find returns; a later one is still
            // held under its own object, so it too can be let go.
            Linked.TryAdd(key, program);
            Hold(program, key, [.. draft.Shaders]);
        }
    }

    [UnmanagedCallersOnly]
    private static void DeleteProgram(uint program)
    {
        if (StandIns.Remove(program, out var standIn))
        {
            _deleteProgram(standIn);
        }

        var gone = standIn == 0 ? program : standIn;
        // Searched by object, so another program of the same key keeps its entry; the list is made
        // first because entries are removed while walking it.
        foreach (var key in Linked.Where(pair => pair.Value == gone).Select(pair => pair.Key).ToList())
        {
            Linked.Remove(key);
        }

        Drafts.Remove(program);
        // Otherwise a later sweep could let go of a deleted program, or of a new one given the
        // same name.
        Held.Remove(gone);
        _deleteProgram(program);
    }

    /// <summary>
    /// Used, not Live: binding is what counts as drawing, and its time and frame decide when the
    /// program may be let go. Zero, which unbinds, passes through unchanged.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void UseProgram(uint program) => _useProgram(Used(program));

    /// <summary>
    /// This and the hooks below go through Live, so they link a program again if need be but do not
    /// count as drawing with it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ValidateProgram(uint program) => _validateProgram(Live(program));

    [UnmanagedCallersOnly]
    private static void GetProgram(uint program, uint what, int* value) =>
        _getProgramiv(Live(program), what, value);

    [UnmanagedCallersOnly]
    private static void GetProgramInfoLog(uint program, int size, int* length, byte* log) =>
        _getProgramInfoLog(Live(program), size, length, log);

    /// <summary>
    /// A program let go has no binary to give until Live has linked it again.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void GetProgramBinary(uint program, int size, int* length, uint* format, void* binary) =>
        _getProgramBinary(Live(program), size, length, format, binary);

    /// <summary>
    /// The calls that set uniforms name no program and act on the bound one, so the location must
    /// come from the same object that UseProgram binds.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int GetUniformLocation(uint program, byte* name) =>
        _getUniformLocation(Live(program), name);

    /// <summary>
    /// Attributes that were not bound by name are placed by the linker, so the answer has to come
    /// from the program that draws.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int GetAttribLocation(uint program, byte* name) =>
        _getAttribLocation(Live(program), name);

    [UnmanagedCallersOnly]
    private static int GetFragDataLocation(uint program, byte* name) =>
        _getFragDataLocation(Live(program), name);

    [UnmanagedCallersOnly]
    private static int GetFragDataIndex(uint program, byte* name) =>
        _getFragDataIndex(Live(program), name);

    [UnmanagedCallersOnly]
    private static uint GetUniformBlockIndex(uint program, byte* name) =>
        _getUniformBlockIndex(Live(program), name);

    /// <summary>
    /// The binding is kept in the program object: LetGo reads it before the link is dropped, and
    /// LinkAgain sets it back.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void UniformBlockBinding(uint program, uint block, uint binding) =>
        _uniformBlockBinding(Live(program), block, binding);

    /// <summary>
    /// Indexes run up to the count that GetProgram reports, and both ask the same object, so they
    /// agree.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void GetActiveUniform(uint program, uint index, int size, int* length, int* count, uint* type, byte* name) =>
        _getActiveUniform(
            Live(program), index, size, length, count, type, name);

    [UnmanagedCallersOnly]
    private static void GetActiveAttrib(uint program, uint index, int size, int* length, int* count, uint* type, byte* name) =>
        _getActiveAttrib(
            Live(program), index, size, length, count, type, name);

    /// <summary>
    /// Reads 0 after a failed link; LinkAgain checks it too.
    /// </summary>
    private const uint LinkStatus = 0x8B82;
}
