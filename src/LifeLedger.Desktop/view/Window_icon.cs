using System.Buffers.Binary;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The window's icon: the title screen's logo mark as a 32-bit BMP with alpha, the form the window library reads
/// from the executable's "Icon.bmp" resource. The file beside this class is made by <see cref="Bmp"/> and a test
/// keeps the two alike, so the icon changes with the logo.
/// </summary>
internal static class Window_icon
{
    public const int Size = 64;
    public const string Resource = "Icon.bmp";

    private const int File_header = 14, Info_header = 108;

    public static byte[] Bmp(int size = Size)
    {
        var logo = Title_art.Logo(size);
        int pixels = size * size * 4, offset = File_header + Info_header;
        var bmp = new byte[offset + pixels];
        var span = bmp.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], offset);

        var info = span[File_header..];
        BinaryPrimitives.WriteInt32LittleEndian(info, Info_header);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], size); // positive: rows run bottom to top
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3); // bit fields, so the alpha mask below counts
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], pixels);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742); // "sRGB"

        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = logo[(size - 1 - y) * size + x];
                int at = offset + (y * size + x) * 4;
                // The drawing is premultiplied; the file wants plain colour beside its alpha.
                bmp[at] = Unpremultiply(c.B, c.A);
                bmp[at + 1] = Unpremultiply(c.G, c.A);
                bmp[at + 2] = Unpremultiply(c.R, c.A);
                bmp[at + 3] = c.A;
            }
        return bmp;
    }

    /// <summary>
    /// The logo as an RGBA PNG, the icon of the release's desktop entry: the file in release/ is made by this and a
    /// test keeps the two alike.
    /// </summary>
    public static byte[] Png(int size = Entry_size)
    {
        var logo = Title_art.Logo(size);
        var straight = new Microsoft.Xna.Framework.Color[logo.Length];
        for (int i = 0; i < logo.Length; i++)
        {
            var c = logo[i];
            straight[i] = new Microsoft.Xna.Framework.Color(Unpremultiply(c.R, c.A), Unpremultiply(c.G, c.A), Unpremultiply(c.B, c.A), c.A);
        }
        return Run.Png.Encode(straight, size, size, alpha: true);
    }

    /// <summary>The side of the desktop entry's icon: large enough for any launcher's grid.</summary>
    public const int Entry_size = 256;

    private static byte Unpremultiply(byte channel, byte alpha) =>
        alpha == 0 ? (byte)0 : (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
