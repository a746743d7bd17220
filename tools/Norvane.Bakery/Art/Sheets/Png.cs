/*
 * Encodes a bitmap as a PNG held in memory. Encode compresses the rows into one zlib stream, then
 * joins the signature and three chunks; Chunk frames each with its length and a checksum from
 * CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Norvane.Bakery.Art;

/// <summary>Writes PNG files without a native library, so the bakery also runs in a build for another platform.</summary>
static class Png
{
    static readonly uint[] CrcTable =
    [
        .. Enumerable
            .Range(0, 256)
            .Select(n => Enumerable.Range(0, 8).Aggregate((uint)n, (crc, _) => (crc >> 1) ^ (crc % 2 * 0xEDB88320))),
    ];

    public static byte[] Encode(Bitmap picture)
    {
        using var packed = new MemoryStream();
        // The inner block must end before packed is read, since disposing the deflater writes out
        // the last data and the zlib trailer.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < picture.Height; y++)
            {
                const byte unfiltered = 0;
                deflater.WriteByte(unfiltered);
                // Pixels go out as they lie in memory, so Rgba must hold red, green, blue and
                // alpha bytes in that order.
                deflater.Write(MemoryMarshal.AsBytes(picture.Row(y)));
            }
        }
        byte[] eightBitRgba = [8, 6, 0, 0, 0];
        return
        [
            0x89,
            .. "PNG\r\n\x1A\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian(picture.Width), .. BigEndian(picture.Height), .. eightBitRgba]),
            .. Chunk([.. "IDAT"u8, .. packed.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    static byte[] Chunk(byte[] typeAndData)
    {
        // The checksum covers type and data, but the length leaves out the four type letters: IHDR
        // passes 17 bytes and records 13.
        var crc = typeAndData.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        return [.. BigEndian(typeAndData.Length - 4), .. typeAndData, .. BigEndian((int)~crc)];
    }

    static byte[] BigEndian(int number)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }
}
