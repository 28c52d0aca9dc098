/*
 * Keeps the icon embedded in the assembly equal to the one drawn by Window_icon.Bmp, and checks
 * that bitmap's header and transparency. A changed logo fails the first test until Icon.bmp is
 * written again.
 */
using LifeLedger.Desktop.View;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Window_icon_tests
{
    [Fact]
    public void The_executable_carries_the_logo_as_its_window_icon()
    {
        using var stream = typeof(Window_icon).Assembly.GetManifestResourceStream(Window_icon.Resource);
        Assert.True(stream != null, "no " + Window_icon.Resource + " resource: the window would show the library's own icon");
        using var copy = new MemoryStream();
        stream!.CopyTo(copy);

        var expected = Window_icon.Bmp();
        Assert.True(expected.AsSpan().SequenceEqual(copy.ToArray()),
            "src/LifeLedger.Desktop/Icon.bmp no longer matches the logo; write Window_icon.Bmp() to it again");
    }

    [Fact]
    public void The_icon_is_a_square_bitmap_with_clear_corners_and_an_opaque_middle()
    {
        var bmp = Window_icon.Bmp(32);
        Assert.Equal((byte)'B', bmp[0]);
        // A bitmap header stores the file size at byte 2, the pixel data's offset at 10, width at
        // 18, height at 22 and bits per pixel at 28.
        Assert.Equal(bmp.Length, BitConverter.ToInt32(bmp, 2));
        Assert.Equal((32, 32, (short)32), (BitConverter.ToInt32(bmp, 18), BitConverter.ToInt32(bmp, 22), BitConverter.ToInt16(bmp, 28)));
        int offset = BitConverter.ToInt32(bmp, 10);
        // Each pixel takes four bytes with alpha last, so rows of 32 need no padding.
        byte Alpha(int x, int y) => bmp[offset + (y * 32 + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(31, 31));
        Assert.Equal(255, Alpha(16, 16));
    }
}
