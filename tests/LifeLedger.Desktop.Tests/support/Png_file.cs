/*
 * Turns the bytes of a PNG into rows of colours and alphas that a test can compare. Read walks the
 * chunks, taking size and channel count from IHDR and gathering the compressed IDAT data, then
 * inflates it and undoes each row's filter, with Paeth as the predictor for filter 4. Rows must be
 * decoded top to bottom, because a filter may refer to the row above. Input it does not support
 * ends in an exception, not a partial picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, read here independently of the game's own writer.</summary>
internal sealed class Png_file
{
    private Png_file(int width, int height, uint[] pixels, byte[] alpha)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Alpha = alpha;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>0xRRGGBB per pixel, row by row.</summary>
    public uint[] Pixels { get; }

    /// <summary>Each pixel's alpha, row by row; 255 throughout for an RGB picture.</summary>
    public byte[] Alpha { get; }

    public static Png_file Read(byte[] file)
    {
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        // One zlib stream may be split over several IDAT chunks, so they are joined before
        // inflating.
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 is the chunk's length, type and CRC fields, 4 bytes each; the CRC is stepped
            // over without being checked.
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("no IHDR");

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row has one filter byte before its samples: an RGB picture 2 wide has a stride of 6
        // and takes 7 bytes a row.
        var raw = new byte[height * (stride + 1)];
        z.ReadExactly(raw);

        var pixels = new uint[width * height];
        var alpha = new byte[width * height];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= channels ? row[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as PNG filtering requires: 200 + 100 gives
                // 44.
                row[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = (uint)(row[x * channels] << 16 | row[x * channels + 1] << 8 | row[x * channels + 2]);
                alpha[y * width + x] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return new Png_file(width, height, pixels, alpha);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances 8, 2, 6, so b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
