using System.Buffers.Binary;

namespace Corvane.Engine;

/// <summary>
/// The video track of an MP4 file whose frames are each a whole picture (JPEG or PNG), as the clips that the app plays
/// are. It reads the sample tables only; the frames stay in the file's bytes until they are asked for.
/// </summary>
public sealed class VideoClip
{
    private static readonly string[] PictureCodecs = ["jpeg", "mjpa", "png "];

    private readonly byte[] _file;
    private readonly (int Offset, int Length)[] _frames;
    private readonly double[] _starts;

    private VideoClip(byte[] file, int width, int height, (int, int)[] frames, double[] starts, double duration) =>
        (_file, Width, Height, _frames, _starts, Duration) = (file, width, height, frames, starts, duration);

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _frames.Length;

    /// <summary>In seconds.</summary>
    public double Duration { get; }

    public double FrameRate => FrameCount / Math.Max(Duration, 1e-3);

    /// <summary>Null for a file that is no MP4, holds no video track, or codes its frames in a way that is not read here.</summary>
    public static VideoClip? Read(byte[] file)
    {
        try
        {
            return ReadTrack(file);
        }
        catch (Exception failure) when (failure is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The frame that shows at a time, in seconds from the start.</summary>
    public int FrameAt(double seconds)
    {
        var index = Array.BinarySearch(_starts, seconds);
        return Math.Clamp(index >= 0 ? index : ~index - 1, 0, FrameCount - 1);
    }

    public double StartOf(int frame) => _starts[Math.Clamp(frame, 0, FrameCount - 1)];

    /// <summary>Null when the frame's bytes are no whole picture.</summary>
    public Picture? Decode(int frame)
    {
        var (offset, length) = _frames[Math.Clamp(frame, 0, FrameCount - 1)];
        return Picture.Decode(_file.AsSpan(offset, length).ToArray());
    }

    private static VideoClip? ReadTrack(byte[] file)
    {
        var moov = Find(file, Whole(file), "moov");
        if (moov is not { } movie)
        {
            return null;
        }

        foreach (var trak in Children(file, movie, "trak"))
        {
            if (Find(file, trak, "mdia") is not { } mdia || Find(file, mdia, "hdlr") is not { } hdlr
                || FourCc(file, hdlr.Start + 8) != "vide")
            {
                continue;
            }

            var mdhd = Find(file, mdia, "mdhd") ?? throw new InvalidDataException("The track has no media header.");
            var timescale = file[mdhd.Start] == 1 ? U32(file, mdhd.Start + 20) : U32(file, mdhd.Start + 12);
            var stbl = Find(file, mdia, "minf") is { } minf ? Find(file, minf, "stbl") : null;
            if (stbl is not { } table || timescale == 0)
            {
                return null;
            }

            return ReadTable(file, table, timescale);
        }

        return null;
    }

    private static VideoClip? ReadTable(byte[] file, Span table, uint timescale)
    {
        var stsd = Find(file, table, "stsd") ?? throw new InvalidDataException("No sample description.");
        var entry = stsd.Start + 8;
        if (!PictureCodecs.Contains(FourCc(file, entry + 4)))
        {
            return null;
        }

        var (width, height) = (U16(file, entry + 8 + 24), U16(file, entry + 8 + 26));

        var stsz = Find(file, table, "stsz") ?? throw new InvalidDataException("No sample sizes.");
        var (fixedSize, count) = (U32(file, stsz.Start + 4), checked((int)U32(file, stsz.Start + 8)));
        if (count == 0)
        {
            return null;
        }

        var sizes = new int[count];
        for (var i = 0; i < count; i++)
        {
            sizes[i] = checked((int)(fixedSize != 0 ? fixedSize : U32(file, stsz.Start + 12 + (4 * i))));
        }

        var frames = Place(file, table, sizes);
        var (starts, ticks) = (new double[count], 0UL);
        var stts = Find(file, table, "stts") ?? throw new InvalidDataException("No sample times.");
        var sample = 0;
        for (var run = 0; run < U32(file, stts.Start + 4) && sample < count; run++)
        {
            var (runLength, delta) = (U32(file, stts.Start + 8 + (8 * run)), U32(file, stts.Start + 12 + (8 * run)));
            for (var i = 0; i < runLength && sample < count; i++, sample++)
            {
                starts[sample] = (double)ticks / timescale;
                ticks += delta;
            }
        }

        if (sample < count)
        {
            throw new InvalidDataException("Some frames have no time.");
        }

        return new VideoClip(file, width, height, frames, starts, (double)ticks / timescale);
    }

    /// <summary>Where each sample lies, from the chunk offsets and the run of samples in each chunk.</summary>
    private static (int, int)[] Place(byte[] file, Span table, int[] sizes)
    {
        var chunks = new List<long>();
        if (Find(file, table, "stco") is { } stco)
        {
            for (var i = 0; i < U32(file, stco.Start + 4); i++)
            {
                chunks.Add(U32(file, stco.Start + 8 + (4 * i)));
            }
        }
        else if (Find(file, table, "co64") is { } co64)
        {
            for (var i = 0; i < U32(file, co64.Start + 4); i++)
            {
                chunks.Add((long)BinaryPrimitives.ReadUInt64BigEndian(file.AsSpan(co64.Start + 8 + (8 * i))));
            }
        }

        var stsc = Find(file, table, "stsc") ?? throw new InvalidDataException("No chunk table.");
        var runs = (int)U32(file, stsc.Start + 4);
        var frames = new (int, int)[sizes.Length];
        var sample = 0;
        for (var chunk = 0; chunk < chunks.Count && sample < sizes.Length; chunk++)
        {
            // The last run whose first chunk is at or before this one says how many samples it holds.
            var perChunk = 0U;
            for (var run = 0; run < runs && U32(file, stsc.Start + 8 + (12 * run)) <= chunk + 1; run++)
            {
                perChunk = U32(file, stsc.Start + 12 + (12 * run));
            }

            var offset = chunks[chunk];
            for (var i = 0; i < perChunk && sample < sizes.Length; i++, sample++)
            {
                if (offset < 0 || offset + sizes[sample] > file.Length)
                {
                    throw new InvalidDataException("A frame lies outside the file.");
                }

                frames[sample] = ((int)offset, sizes[sample]);
                offset += sizes[sample];
            }
        }

        return sample == sizes.Length ? frames : throw new InvalidDataException("Some frames lie in no chunk.");
    }

    /// <summary>A box's content: from after its header to its end. Full boxes keep their version and flags.</summary>
    private readonly record struct Span(int Start, int End);

    private static Span Whole(byte[] file) => new(0, file.Length);

    private static Span? Find(byte[] file, Span within, string type) => Children(file, within, type).Cast<Span?>().FirstOrDefault();

    private static IEnumerable<Span> Children(byte[] file, Span within, string type)
    {
        var at = within.Start;
        while (at + 8 <= within.End)
        {
            var (size, header) = ((long)U32(file, at), 8);
            if (size == 1)
            {
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(file.AsSpan(at + 8));
                header = 16;
            }
            else if (size == 0)
            {
                size = within.End - at;
            }

            if (size < header || at + size > within.End)
            {
                throw new InvalidDataException("A box runs past its container.");
            }

            if (FourCc(file, at + 4) == type)
            {
                yield return new Span(at + header, (int)(at + size));
            }

            at += (int)size;
        }
    }

    private static string FourCc(byte[] file, int at) => System.Text.Encoding.Latin1.GetString(file, at, 4);

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at, 4));

    private static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at, 2));
}
