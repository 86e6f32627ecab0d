/*
 * Builds the whole file in memory as three top-level boxes: the file type, the index and the frame
 * data. Write works out the timing and the offset of the first frame, and Movie describes the
 * track from these and the frames' lengths. Boxes are assembled from the inside out, because each
 * starts with its own total size. Numbers are big-endian, as the format demands.
 */
using System.Buffers.Binary;
using System.Text;

namespace Corvane.Server;

/// <summary>
/// Writes frames that are each a whole JPEG picture as an MP4 file with one video track, its index before its frames so
/// that a player can start before the last byte has come.
/// </summary>
internal static class Mp4Writer
{
    /// <summary>
    /// Ticks per second. Frame rates that divide it come out exact: 24 frames per second give 25
    /// ticks a frame, while other rates are rounded down to whole ticks.
    /// </summary>
    private const uint Timescale = 600;
    /// <summary>
    /// A transformation that changes nothing. The first entries are 16.16 fixed-point, where
    /// 0x10000 is 1; the last is 2.30, where 0x40000000 is 1.
    /// </summary>
    private static readonly int[] Identity = [0x10000, 0, 0, 0, 0x10000, 0, 0, 0, 0x40000000];

    public static byte[] Write(int width, int height, int framesPerSecond, IReadOnlyList<byte[]> frames)
    {
        var ticksPerFrame = Timescale / (uint)framesPerSecond;
        var duration = ticksPerFrame * (uint)frames.Count;
        byte[] fileType = Box("ftyp", [.. "isom"u8, .. U32(0x200), .. "isom"u8, .. "iso2"u8, .. "mp41"u8]);

        // The index's size does not depend on where the frames begin, so it is written twice: to measure, then for real.
        var movie = Movie(width, height, frames, ticksPerFrame, duration, firstFrame: 0);
        // Offsets count from the start of the file, so the first frame lies past both boxes and
        // the 8 bytes of size and type that open the frame data.
        var firstFrame = (uint)(fileType.Length + movie.Length + 8);
        movie = Movie(width, height, frames, ticksPerFrame, duration, firstFrame);

        using var file = new MemoryStream();
        file.Write(fileType);
        file.Write(movie);
        file.Write(U32((uint)(8 + frames.Sum(frame => frame.Length))));
        file.Write("mdat"u8);
        foreach (var frame in frames)
        {
            file.Write(frame);
        }

        return file.ToArray();
    }

    /// <summary>
    /// All frames form a single chunk, stored back to back: one offset and the table of lengths are
    /// enough for a player to find each of them.
    /// </summary>
    private static byte[] Movie(int width, int height, IReadOnlyList<byte[]> frames, uint ticksPerFrame, uint duration, uint firstFrame)
    {
        var count = (uint)frames.Count;
        byte[] header = FullBox("mvhd",
        [
            .. U32(0), .. U32(0), .. U32(Timescale), .. U32(duration), .. U32(0x10000), .. U16(0x100), .. new byte[10],
            .. Matrix(), .. new byte[24], .. U32(2),
        ]);
        // Flags 3 mark the track as enabled and used in the movie. Width and height are 16.16
        // fixed-point, hence the shift.
        byte[] track = FullBox("tkhd",
        [
            .. U32(0), .. U32(0), .. U32(1), .. U32(0), .. U32(duration), .. new byte[8], .. U16(0), .. U16(0), .. U16(0),
            .. U16(0), .. Matrix(), .. U32((uint)width << 16), .. U32((uint)height << 16),
        ], flags: 3);
        byte[] mediaHeader = FullBox("mdhd", [.. U32(0), .. U32(0), .. U32(Timescale), .. U32(duration), .. U16(0x55C4), .. U16(0)]);
        byte[] handler = FullBox("hdlr", [.. U32(0), .. "vide"u8, .. new byte[12], .. "Video\0"u8]);
        byte[] sampleEntry = Box("jpeg",
        [
            .. new byte[6], .. U16(1), .. U16(0), .. U16(0), .. new byte[12], .. U16((ushort)width), .. U16((ushort)height),
            .. U32(0x480000), .. U32(0x480000), .. U32(0), .. U16(1), .. CompressorName("Photo - JPEG"), .. U16(0x18), .. U16(0xFFFF),
        ]);
        byte[] table = Box("stbl",
        [
            .. FullBox("stsd", [.. U32(1), .. sampleEntry]),
            .. FullBox("stts", [.. U32(1), .. U32(count), .. U32(ticksPerFrame)]),
            .. FullBox("stsc", [.. U32(1), .. U32(1), .. U32(count), .. U32(1)]),
            .. FullBox("stsz", [.. U32(0), .. U32(count), .. frames.SelectMany(frame => U32((uint)frame.Length))]),
            .. FullBox("stco", [.. U32(1), .. U32(firstFrame)]),
        ]);
        // The data reference's flag 1 says that the frames are in this same file, so its address
        // stays empty.
        byte[] media = Box("minf",
        [
            .. FullBox("vmhd", new byte[8], flags: 1),
            .. Box("dinf", FullBox("dref", [.. U32(1), .. FullBox("url ", [], flags: 1)])),
            .. table,
        ]);
        return Box("moov", [.. header, .. Box("trak", [.. track, .. Box("mdia", [.. mediaHeader, .. handler, .. media])])]);
    }

    private static byte[] CompressorName(string name)
    {
        // A fixed field of 32 bytes: the length, then the name, then zeros. A name over 31 bytes
        // makes GetBytes throw.
        var bytes = new byte[32];
        bytes[0] = (byte)Encoding.ASCII.GetBytes(name, bytes.AsSpan(1));
        return bytes;
    }

    private static byte[] Matrix() => [.. Identity.SelectMany(value => U32((uint)value))];

    private static byte[] Box(string type, byte[] content) => [.. U32((uint)(8 + content.Length)), .. Encoding.ASCII.GetBytes(type), .. content];

    /// <summary>
    /// A box whose content opens with a version byte and 24 bits of flags; flags below 0x1000000
    /// leave the version at 0.
    /// </summary>
    private static byte[] FullBox(string type, byte[] content, uint flags = 0) => Box(type, [.. U32(flags), .. content]);

    private static byte[] U32(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static byte[] U16(ushort value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        return bytes;
    }
}
