/*
 * Encodes a raw screen as a PNG file. Write turns each row into RGB, compresses the rows in
 * memory, and hands header, image data and end mark to Chunk, which frames each with its length
 * and the checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pimbel.Desktop.Tests;

/// <summary>The least of PNG that shows a screen: one image chunk of opaque colour, rows unfiltered.</summary>
internal static class Png
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="pixels">Rows top first, each pixel blue, green, red and a byte that is passed over, as the X server keeps them.</param>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Depth 8 and colour type 2 mean three bytes a pixel; the last three bytes stay zero:
        // standard compression and filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);

        using var image = new MemoryStream();
        // The inner block closes the compressor before the image is read, or the end of the zlib
        // data would be missing.
        using (var packed = new ZLibStream(image, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 stays zero, the mark of an unfiltered row. With a width of 2 the row has 7
            // bytes, and the second pixel fills bytes 4 to 6.
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                var source = pixels.Slice(y * width * 4, width * 4);
                for (var x = 0; x < width; x++)
                    (row[1 + x * 3], row[2 + x * 3], row[3 + x * 3]) = (source[x * 4 + 2], source[x * 4 + 1], source[x * 4]);
                packed.Write(row);
            }
        }

        using var file = File.Create(path);
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", image.ToArray());
        Chunk(file, "IEND", []);
    }

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var bit = 0; bit < 8; bit++)
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    })];

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFF;
        foreach (var b in bytes)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the kind and the data. Empty
    /// data still gives a whole chunk of twelve bytes.
    /// </summary>
    private static void Chunk(Stream file, string kind, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var named = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(kind, named);
        data.CopyTo(named.AsSpan(4));
        file.Write(named);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(named));
        file.Write(number);
    }
}
