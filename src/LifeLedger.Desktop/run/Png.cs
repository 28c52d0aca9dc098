/*
 * Builds a PNG in memory: Encode lays the pixels out as rows, compresses them with zlib and wraps
 * the result in IHDR, IDAT and IEND chunks, in that order. Chunk frames each one with its length
 * and a CRC computed from a table built once. Save encodes as opaque RGB and puts the bytes on
 * disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Run;

/// <summary>Writes an RGB PNG from a frame's pixels, or an RGBA one; no graphics device needed.</summary>
internal static class Png
{
    private static readonly uint[] Crc_table = Make_crc_table();

    /// <param name="alpha">Keep each pixel's alpha (the colours then are straight, not premultiplied); else opaque RGB.</param>
    public static byte[] Encode(Color[] pixels, int width, int height, bool alpha = false)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(pixels));
        int channels = alpha ? 4 : 3;
        // Each row has one leading filter byte: a 2 by 2 RGB picture takes 2 * (1 + 6) = 14 bytes.
        var raw = new byte[height * (1 + width * channels)];
        int o = 0;
        for (int y = 0; y < height; y++)
        {
            raw[o++] = 0; // no filter
            for (int x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                raw[o++] = c.R;
                raw[o++] = c.G;
                raw[o++] = c.B;
                if (alpha) raw[o++] = c.A;
            }
        }
        using var compressed = new MemoryStream();
        // The compressor must be disposed before the buffer is read, because closing it writes the
        // last block and checksum; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = (byte)(alpha ? 6 : 2);  // truecolour, with alpha or without
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Writes beside the target and renames, so a half-written picture is never left under the name.</summary>
    public static void Save(string path, Color[] pixels, int width, int height)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Staying in the target's folder lets the move be a plain rename; a leftover .part file is
        // overwritten by the next save.
        var temporary = full + ".part";
        File.WriteAllBytes(temporary, Encode(pixels, width, height));
        File.Move(temporary, full, overwrite: true);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        // Type and data are joined because the CRC covers both, but not the length.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        s.Write(four);
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        // The low byte of the running value, mixed with the input byte, picks the table entry.
        foreach (var b in data) c = Crc_table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] Make_crc_table()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Bits are handled lowest first, so the polynomial constant is in its bit-reversed
            // form.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
