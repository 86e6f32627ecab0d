/*
 * Builds a whole PNG in memory: the signature, then a header, one data chunk and an end chunk.
 * Encode compresses the rows, and Chunk frames each part with its length and checksum. The input
 * must hold width times height times 3 bytes, top row first.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Corvane.Server;

/// <summary>Writes 8-bit RGB pictures as PNG.</summary>
internal static class Png
{
    public const int BytesPerPixel = 3;

    private const byte BitDepth = 8;
    private const byte TrueColor = 2;
    private const byte NoFilter = 0;

    /// <summary>
    /// Worked out once for each byte value, so that Chunk needs one look-up a byte instead of eight
    /// shifts.
    /// </summary>
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(int width, int height, byte[] rgb)
    {
        using var rows = new MemoryStream();
        // The compressor must be closed before the rows are read, since it writes its last bytes
        // only then. That closes the memory stream too, but ToArray still works.
        using (var deflater = new ZLibStream(rows, CompressionLevel.Fastest))
        {
            foreach (var row in rgb.Chunk(width * BytesPerPixel))
            {
                // PNG puts a filter byte before each row.
                deflater.Write([NoFilter, .. row]);
            }
        }

        return
        [
            .. Signature,
            .. Chunk([.. "IHDR"u8, .. BigEndian((uint)width), .. BigEndian((uint)height), BitDepth, TrueColor, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    private static byte[] Chunk(byte[] typeAndData)
    {
        var crc = typeAndData.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        // The length leaves out the four letters of the type, though the checksum covers them: the
        // header's 17 bytes count as 13.
        return [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(~crc)];
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
        {
            crc = (crc & 1) == 1 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }

        return crc;
    }
}
