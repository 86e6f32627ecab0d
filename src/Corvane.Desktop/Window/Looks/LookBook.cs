using System.IO.Compression;
using Newtonsoft.Json;

namespace Corvane.Desktop;

/// <summary>
/// The programs that the screens draw with, and the exact states that each was drawn in: the graphics driver compiles
/// machine code for each pair, and keys what it keeps on disk by the pair, so drawing a look anywhere readies it for all.
/// </summary>
public sealed class LookBook
{
    /// <summary>Shipped with the app, made by a tour of the screens.</summary>
    public static string Shipped => Path.Combine(Platform.AssetsFolder, "shaders", "looks.json.gz");

    public List<LookProgram> Programs { get; init; } = [];

    /// <summary>In the order in which they were first drawn.</summary>
    public List<Look> Looks { get; init; } = [];

    /// <summary>
    /// How many of the first looks the start drew in a window, up to a usable home: the earliest needed, and drawn onto a
    /// window's own buffers, which the driver compiles for apart from any texture.
    /// </summary>
    public int StartLooks { get; set; }

    /// <summary>
    /// The looks, after the start's, that home and the chest draw first: a member meets them a tap from a usable home, and
    /// the chest plays from that tap on, with no still frame before it to draw them in. They are drawn first, and, until
    /// the first touch, even where they run past a frame's spare time.
    /// </summary>
    public List<int> Near { get; set; } = [];

    public static LookBook Read(string path)
    {
        using var file = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var reader = new JsonTextReader(new StreamReader(file));
        return JsonSerializer.CreateDefault().Deserialize<LookBook>(reader) ?? new LookBook();
    }

    public void Write(string path)
    {
        var temporary = path + ".new";
        using (var file = new GZipStream(File.Create(temporary), CompressionLevel.SmallestSize))
        using (var writer = new StreamWriter(file))
        {
            JsonSerializer.CreateDefault().Serialize(writer, this);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Adds the looks of another book that this one lacks, after its own; a look near in either is near.</summary>
    public void Add(LookBook other)
    {
        var programs = Programs.Select(Key).ToList();
        var looks = new Dictionary<string, int>();
        foreach (var (look, at) in Looks.Select((look, at) => (look, at)))
        {
            looks.TryAdd(Key(look), at);
        }

        var near = Near.ToHashSet();
        var nearThere = other.Near.ToHashSet();
        foreach (var (look, there) in other.Looks.Select((look, at) => (look, at)))
        {
            var program = look.Program < 0 ? -1 : programs.IndexOf(Key(other.Programs[look.Program]));
            if (program < 0 && look.Program >= 0)
            {
                program = Programs.Count;
                Programs.Add(other.Programs[look.Program]);
                programs.Add(Key(other.Programs[look.Program]));
            }

            var mine = look with { Program = program };
            var key = Key(mine);
            if (!looks.TryGetValue(key, out var at))
            {
                looks[key] = at = Looks.Count;
                Looks.Add(mine);
            }

            if (nearThere.Contains(there) && near.Add(at))
            {
                Near.Add(at);
            }
        }
    }

    private static string Key(object value) => JsonConvert.SerializeObject(value);
}

/// <summary>A linked program: its sources, and the names bound to places before it was linked.</summary>
/// <param name="Samplers">Each sampler's name, and the type of its uniform.</param>
public sealed record LookProgram(ShaderText[] Shaders, BoundName[] Attributes, BoundName[] Outputs, BoundName[] Samplers);

public sealed record ShaderText(int Type, string Source);

/// <param name="At">The attribute's location, the output's colour number, or the sampler's uniform type.</param>
/// <param name="Index">The output's blend index.</param>
public sealed record BoundName(string Name, int At, int Index = 0);

public enum LookKind
{
    Draw,
    Blit,
    Mipmap,
    Copy,
    Clear,
    Upload,
}

/// <summary>One pair of program and state, as the driver compiles it. Numbers are the graphics library's own.</summary>
/// <param name="Program">Into the book's programs; -1 where nothing draws with one.</param>
/// <param name="Source">What a blit or a copy reads.</param>
/// <param name="Mode">The primitive drawn.</param>
/// <param name="IndexType">0 where the vertices are not indexed.</param>
/// <param name="Enabled">The capabilities turned on, of <see cref="LookState.Capabilities"/>.</param>
/// <param name="Blend">Functions for colour and alpha, then equations for both.</param>
/// <param name="ColorMask">Red, green, blue and alpha, one bit each.</param>
/// <param name="Stencil">Front then back: function, value mask, write mask, fail, depth fail and pass operations.</param>
/// <param name="Depth">Function, and whether it writes.</param>
/// <param name="Faces">The face culled, and the one taken as front.</param>
/// <param name="Filter">
/// A blit's buffers and filter; a copy's texture target; a clear's buffers, and 1 where a scissor left part out; an
/// upload's texture target, and its pixels' format and type.
/// </param>
public sealed record Look(
    LookKind Kind, int Program, LookTarget Target, LookTarget? Source, int Mode, int IndexType, int[] Enabled, int[] Blend,
    int ColorMask, int[] Stencil, int[] Depth, int[] Faces, LookTexture[] Textures, LookAttribute[] Attributes, int[] Filter);

/// <summary>What is drawn onto.</summary>
/// <param name="Color">The colour buffer's internal format; 0 for the window's own.</param>
/// <param name="Depth">The depth buffer's internal format, or 0.</param>
/// <param name="Stencil">The stencil buffer's internal format (the depth's, where one buffer holds both), or 0.</param>
/// <param name="Screen">Of the screen's size, so likely the screen itself, which a window draws onto its own buffer.</param>
public sealed record LookTarget(int Color, int Samples, int Depth, int Stencil, bool Screen);

/// <summary>A texture that the program samples, as the driver sees it: its format, shape and sampling.</summary>
/// <param name="Sampler">Which of the program's samplers reads it; -1 for a mipmap's or a copy's.</param>
/// <param name="PowerOfTwo">Width, then height.</param>
/// <param name="Levels">The levels that it has, its base level and its highest.</param>
/// <param name="Sampling">Minifying and magnifying filters, wrap across and down, and compare mode.</param>
/// <param name="Lod">Its least and greatest level of detail, and its bias.</param>
public sealed record LookTexture(
    int Sampler, int Unit, int Target, int Format, bool[] PowerOfTwo, int[] Levels, int[] Swizzle, int[] Sampling, float[] Lod);

/// <param name="Buffer">Attributes read from the same buffer have the same number.</param>
/// <param name="Offset">From the first of that buffer's attributes.</param>
public sealed record LookAttribute(
    int Index, int Size, int Type, bool Normalized, bool Integer, int Stride, int Offset, int Divisor, int Buffer);
