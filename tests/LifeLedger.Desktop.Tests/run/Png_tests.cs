/*
 * Checks the PNG writer by reading its output back with the test reader Png_file. Encode turns
 * pixels into bytes and Save puts them on disk; both take the pixels row after row with the width
 * and height.
 */
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.Run;

public sealed class Png_tests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 40)]
    public void A_frame_round_trips_through_the_png_writer(int width, int height)
    {
        var pixels = new Color[width * height];
        // Different multipliers make the channels differ, so swapped channels or shifted rows
        // would show. Alpha varies too, which lets the two encodings below be told apart.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(i * 7 % 256, i * 13 % 256, i * 29 % 256, i % 256);

        var png = Png_file.Read(Png.Encode(pixels, width, height));
        var icon = Png_file.Read(Png.Encode(pixels, width, height, alpha: true));

        Assert.Equal((width, height), (png.Width, png.Height));
        // Alpha is dropped: a screenshot is opaque. An icon keeps it, the colours untouched beside it.
        Assert.Equal(pixels.Select(c => (uint)(c.R << 16 | c.G << 8 | c.B)), png.Pixels);
        Assert.All(png.Alpha, a => Assert.Equal(255, a));
        Assert.Equal(png.Pixels, icon.Pixels);
        Assert.Equal(pixels.Select(c => c.A), icon.Alpha);
    }

    [Fact]
    public void A_size_that_does_not_match_the_pixels_is_refused()
    {
        // Ten pixels are one too many for 3 by 3.
        Assert.Throws<ArgumentException>(() => Png.Encode(new Color[10], 3, 3));
    }

    [Fact]
    public void Saving_leaves_only_the_picture()
    {
        using var scratch = new Scratch_folder();
        // The test does not create "sub"; Save has to.
        var path = Path.Combine(scratch.Path, "sub", "shot.png");

        Png.Save(path, [Color.Red, Color.Blue], 2, 1);

        // A leftover working file beside the picture would show up in this list.
        Assert.Equal(["shot.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Equal([0xFF0000u, 0x0000FFu], Png_file.Read(File.ReadAllBytes(path)).Pixels);
    }
}
