using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Corvane.Core.General;

namespace Corvane.Desktop;

/// <summary>
/// Letting go of programs that no frame has drawn with for a while, and linking them again unseen when one is named: the
/// driver holds about a megabyte for each linked program, and a tour of the screens leaves a hundred that home never
/// draws with. A program let go keeps its name, which the renderers hold, and is linked with no shaders, which drops
/// what the driver made of it; its uniforms' values are read first, since Skia sets a value only when it changes, and
/// set back once it is linked again from the sources kept here. The bound program is never let go, so whoever draws
/// next names the program it draws with, and that call links it.
/// </summary>
internal static unsafe partial class ProgramShelf
{
    /// <summary>How many frames drawn since a program was last drawn with keep it: a still screen lets go of nothing of its own.</summary>
    private const int FramesKept = 30;

    /// <summary>What one step of the loop spends at most on letting go: the rest is left to the steps after.</summary>
    private static readonly TimeSpan LettingGoBudget = TimeSpan.FromMilliseconds(1);

    /// <summary>Linked programs by their object, with their sources: those let go also hold their uniforms' values.</summary>
    private static readonly Dictionary<uint, HeldProgram> Held = [];

    /// <summary>The keys of programs kept however long they are unused: home's, and those a tap from it.</summary>
    private static readonly HashSet<string> KeptKeys = [];

    private static delegate* unmanaged<uint, int*, void> _getIntegerv;
    private static delegate* unmanaged<uint, int, int*, uint*, void> _getAttachedShaders;
    private static delegate* unmanaged<uint, uint, void> _detachShader;
    private static delegate* unmanaged<uint, void> _compileShader;
    private static delegate* unmanaged<uint, int, float*, void> _getUniformfv;
    private static delegate* unmanaged<uint, int, int*, void> _getUniformiv;
    private static delegate* unmanaged<uint, int, uint*, void> _getUniformuiv;
    private static delegate* unmanaged<uint, uint, uint, int*, void> _getActiveUniformBlockiv;
    private static readonly nint[] FloatSetters = new nint[4];
    private static readonly nint[] IntSetters = new nint[4];
    private static readonly nint[] UintSetters = new nint[4];
    private static readonly Dictionary<uint, nint> MatrixSetters = [];

    private static long _framesDrawn;
    private static long _now;
    private static long _sweptAt;

    /// <summary>Programs let go so far, and linked again; for the bench.</summary>
    public static (int LetGo, int LinkedAgain) Counts { get; private set; }

    /// <summary>Programs that a renderer has drawn with for the first time, when the driver makes their code; for the bench.</summary>
    public static int FirstDrawn { get; private set; }

    /// <summary>Keeps the programs of these keys linked, whenever they were last drawn with.</summary>
    public static void Keep(IEnumerable<string> keys) => KeptKeys.UnionWith(keys);

    /// <summary>
    /// Called once a step of the loop, with the context current: lets go of programs unused for <paramref name="unused"/>
    /// and for <see cref="FramesKept"/> frames drawn, within a budget: how many it let go, and whether more wait.
    /// </summary>
    /// <param name="drew">Whether this step drew a frame.</param>
    /// <param name="unused">How long a program must have been unused; zero lets go of all but the kept and the bound.</param>
    public static (int LetGo, bool More) LetGoUnused(bool drew, TimeSpan unused)
    {
        if (_linkProgram is null || _getIntegerv is null)
        {
            return (0, false);
        }

        _framesDrawn += drew ? 1 : 0;
        _now = Stopwatch.GetTimestamp();
        var all = unused == TimeSpan.Zero;
        if (!all && Stopwatch.GetElapsedTime(_sweptAt, _now) < TimeSpan.FromSeconds(1))
        {
            return (0, false);
        }

        var bound = Bound();
        var due = _now - (long)(unused.TotalSeconds * Stopwatch.Frequency);
        var candidates = Held.Where(pair => pair.Value.Values is null && pair.Key != bound && !KeptKeys.Contains(pair.Value.Key)
            && (all || (pair.Value.UsedAt < due && pair.Value.UsedFrame + FramesKept < _framesDrawn))).Select(pair => pair.Key).ToList();
        var began = Stopwatch.GetTimestamp();
        var letGo = 0;
        foreach (var program in candidates)
        {
            if (!all && Stopwatch.GetElapsedTime(began) > LettingGoBudget)
            {
                // Swept again at the next step, rather than a second on.
                return (letGo, true);
            }

            LetGo(program, Held[program]);
            letGo++;
        }

        _sweptAt = _now;
        return (letGo, false);
    }

    private static void FindForLettingGo(Func<string, nint> find)
    {
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)find("glGetIntegerv");
        _getAttachedShaders = (delegate* unmanaged<uint, int, int*, uint*, void>)find("glGetAttachedShaders");
        _detachShader = (delegate* unmanaged<uint, uint, void>)find("glDetachShader");
        _compileShader = (delegate* unmanaged<uint, void>)find("glCompileShader");
        _getUniformfv = (delegate* unmanaged<uint, int, float*, void>)find("glGetUniformfv");
        _getUniformiv = (delegate* unmanaged<uint, int, int*, void>)find("glGetUniformiv");
        _getUniformuiv = (delegate* unmanaged<uint, int, uint*, void>)find("glGetUniformuiv");
        _getActiveUniformBlockiv = (delegate* unmanaged<uint, uint, uint, int*, void>)find("glGetActiveUniformBlockiv");
        for (var size = 1; size <= 4; size++)
        {
            FloatSetters[size - 1] = find($"glUniform{size}fv");
            IntSetters[size - 1] = find($"glUniform{size}iv");
            UintSetters[size - 1] = find($"glUniform{size}uiv");
        }

        foreach (var (type, shape, _) in Matrices)
        {
            MatrixSetters[type] = find($"glUniformMatrix{shape}fv");
        }

        if (new[] { (nint)_getIntegerv, (nint)_getAttachedShaders, (nint)_detachShader, (nint)_compileShader, (nint)_getUniformfv,
            (nint)_getUniformiv, (nint)_getUniformuiv, (nint)_getActiveUniformBlockiv }.Concat(FloatSetters).Concat(IntSetters)
            .Concat(UintSetters).Concat(MatrixSetters.Values).Contains(0))
        {
            // Without all of them nothing is let go.
            _getIntegerv = null;
        }
    }

    private static void Hold(uint program, string key, ShaderText[] shaders) =>
        Held[program] = new HeldProgram(key, shaders) { UsedAt = _now, UsedFrame = _framesDrawn };

    /// <summary>The program that a renderer's name stands for, linked again if it was let go, noted as drawn with now.</summary>
    private static uint Used(uint program)
    {
        var real = Live(program);
        if (Held.TryGetValue(real, out var held))
        {
            FirstDrawn += held.Drawn ? 0 : 1;
            held.Drawn = true;
            (held.UsedAt, held.UsedFrame) = (_now, _framesDrawn);
        }

        return real;
    }

    /// <summary>The program that a renderer's name stands for, linked again if it was let go.</summary>
    private static uint Live(uint program)
    {
        var real = Name(program);
        if (Held.TryGetValue(real, out var held) && held.Values is not null)
        {
            LinkAgain(real, held);
        }

        return real;
    }

    private static void LetGo(uint program, HeldProgram held)
    {
        var values = new List<UniformValue>();
        int count, blocks;
        _getProgramiv(program, ActiveUniforms, &count);
        var name = stackalloc byte[256];
        for (var index = 0u; index < count; index++)
        {
            int length, size;
            uint type;
            _getActiveUniform(program, index, 256, &length, &size, &type, name);
            if (length >= 255)
            {
                // A name cut short could not be found again to set its value back.
                KeptKeys.Add(held.Key);
                return;
            }

            var text = Encoding.UTF8.GetString(name, length);
            var stem = text.EndsWith("[0]", StringComparison.Ordinal) ? text[..^3] : text;
            for (var element = 0; element < size; element++)
            {
                var place = size > 1 || stem != text ? $"{stem}[{element}]" : stem;
                if (ReadValue(program, place, type) is { } value)
                {
                    values.Add(value);
                }
                else if (Location(program, place) >= 0)
                {
                    // A uniform of a kind that cannot be read back and set again keeps its program linked.
                    KeptKeys.Add(held.Key);
                    return;
                }
            }
        }

        _getProgramiv(program, ActiveUniformBlocks, &blocks);
        var bindings = new int[blocks];
        for (var block = 0u; block < blocks; block++)
        {
            int binding;
            _getActiveUniformBlockiv(program, block, UniformBlockBindingOf, &binding);
            bindings[block] = binding;
        }

        var shaders = stackalloc uint[8];
        int attached;
        _getAttachedShaders(program, 8, &attached, shaders);
        for (var at = 0; at < attached; at++)
        {
            _detachShader(program, shaders[at]);
        }

        // With no shaders the link fails, and the driver drops what it made of the program's last link.
        _linkProgram(program);
        held.Values = values;
        held.Blocks = bindings;
        Counts = (Counts.LetGo + 1, Counts.LinkedAgain);
    }

    private static void LinkAgain(uint program, HeldProgram held)
    {
        var shaders = new List<uint>();
        foreach (var text in held.Shaders)
        {
            var shader = _createShader((uint)text.Type);
            var source = Marshal.StringToCoTaskMemUTF8(text.Source);
            var pointer = (byte*)source;
            _shaderSource(shader, 1, &pointer, null);
            Marshal.FreeCoTaskMem(source);
            _compileShader(shader);
            _attachShader(program, shader);
            shaders.Add(shader);
        }

        _linkProgram(program);
        foreach (var shader in shaders)
        {
            // Flagged, and gone once the program lets go of it.
            _deleteShader(shader);
        }

        int linked;
        _getProgramiv(program, LinkStatus, &linked);
        var values = held.Values!;
        held.Values = null;
        Counts = (Counts.LetGo, Counts.LinkedAgain + 1);
        if (linked == 0)
        {
            Log.Error($"A program let go could not be linked again; screens that draw with it will miss it");
            return;
        }

        for (var block = 0u; block < held.Blocks.Length; block++)
        {
            _uniformBlockBinding(program, block, (uint)held.Blocks[block]);
        }

        var bound = Bound();
        _useProgram(program);
        foreach (var value in values)
        {
            var location = Location(program, value.Name);
            if (location != value.Location)
            {
                // The same sources link to the same places with the driver that linked them first.
                Log.Error($"A program linked again put {value.Name} elsewhere; it is kept linked from now on");
                KeptKeys.Add(held.Key);
            }

            SetValue(location, value);
        }

        _useProgram(bound);
    }

    private static uint Bound()
    {
        int bound;
        _getIntegerv(CurrentProgram, &bound);
        return (uint)bound;
    }

    private static int Location(uint program, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            return _getUniformLocation(program, text);
        }
    }

    private static UniformValue? ReadValue(uint program, string name, uint type)
    {
        var location = Location(program, name);
        if (location < 0 || Shape(type) is not var (kind, components))
        {
            return null;
        }

        var value = new UniformValue(name, location, type, kind, new int[components]);
        fixed (int* bits = value.Bits)
        {
            switch (kind)
            {
                case ValueKind.Float or ValueKind.Matrix:
                    _getUniformfv(program, location, (float*)bits);
                    break;
                case ValueKind.Uint:
                    _getUniformuiv(program, location, (uint*)bits);
                    break;
                default:
                    _getUniformiv(program, location, bits);
                    break;
            }
        }

        return value;
    }

    private static void SetValue(int location, UniformValue value)
    {
        fixed (int* bits = value.Bits)
        {
            var count = value.Bits.Length;
            switch (value.Kind)
            {
                case ValueKind.Float:
                    ((delegate* unmanaged<int, int, float*, void>)FloatSetters[count - 1])(location, 1, (float*)bits);
                    break;
                case ValueKind.Int:
                    ((delegate* unmanaged<int, int, int*, void>)IntSetters[count - 1])(location, 1, bits);
                    break;
                case ValueKind.Uint:
                    ((delegate* unmanaged<int, int, uint*, void>)UintSetters[count - 1])(location, 1, (uint*)bits);
                    break;
                default:
                    ((delegate* unmanaged<int, int, byte, float*, void>)MatrixSetters[value.Type])(location, 1, 0, (float*)bits);
                    break;
            }
        }
    }

    /// <summary>How a uniform's type is read and set, and its components; null for a kind not known here.</summary>
    private static (ValueKind Kind, int Components)? Shape(uint type) => type switch
    {
        0x1406 => (ValueKind.Float, 1),
        >= 0x8B50 and <= 0x8B52 => (ValueKind.Float, (int)(type - 0x8B50) + 2),
        0x1404 or 0x8B56 => (ValueKind.Int, 1),
        >= 0x8B53 and <= 0x8B55 => (ValueKind.Int, (int)(type - 0x8B53) + 2),
        >= 0x8B57 and <= 0x8B59 => (ValueKind.Int, (int)(type - 0x8B57) + 2),
        0x1405 => (ValueKind.Uint, 1),
        >= 0x8DC6 and <= 0x8DC8 => (ValueKind.Uint, (int)(type - 0x8DC6) + 2),
        _ when Matrices.Any(matrix => matrix.Type == type) => (ValueKind.Matrix, Matrices.First(matrix => matrix.Type == type).Components),

        // Samplers, whose value is a texture unit.
        (>= 0x8B5D and <= 0x8B64) or (>= 0x8DC1 and <= 0x8DC5) or (>= 0x8DC9 and <= 0x8DD8) or (>= 0x9108 and <= 0x910D) => (ValueKind.Int, 1),
        _ => null,
    };

    private static readonly (uint Type, string Shape, int Components)[] Matrices =
    [
        (0x8B5A, "2", 4), (0x8B5B, "3", 9), (0x8B5C, "4", 16), (0x8B65, "2x3", 6), (0x8B66, "2x4", 8),
        (0x8B67, "3x2", 6), (0x8B68, "3x4", 12), (0x8B69, "4x2", 8), (0x8B6A, "4x3", 12),
    ];

    private const uint CurrentProgram = 0x8B8D;
    private const uint ActiveUniforms = 0x8B86;
    private const uint ActiveUniformBlocks = 0x8A36;
    private const uint UniformBlockBindingOf = 0x8A3F;

    private enum ValueKind
    {
        Float,
        Int,
        Uint,
        Matrix,
    }

    /// <summary>A uniform's value, as the bits that the library handed back.</summary>
    private sealed record UniformValue(string Name, int Location, uint Type, ValueKind Kind, int[] Bits);

    private sealed class HeldProgram(string key, ShaderText[] shaders)
    {
        public string Key { get; } = key;

        public ShaderText[] Shaders { get; } = shaders;

        public long UsedAt { get; set; }

        public long UsedFrame { get; set; }

        /// <summary>Whether a renderer has drawn with it since it was first linked.</summary>
        public bool Drawn { get; set; }

        /// <summary>Null while linked; once let go, what its uniforms held.</summary>
        public List<UniformValue>? Values { get; set; }

        public int[] Blocks { get; set; } = [];
    }
}
