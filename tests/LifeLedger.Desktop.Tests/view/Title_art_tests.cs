/*
 * Checks the title screen's artwork in plain colour arrays: the logo tile, the shade over the left
 * side and the rising line. Logo returns a new array, while Shade_left and Rising_line paint into
 * the one they are given, so those tests prepare the array first and read it afterwards.
 */
using LifeLedger.Desktop.View;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Title_art_tests
{
    [Fact]
    public void The_logo_is_an_opaque_rounded_tile_with_clear_corners()
    {
        const int size = 64;
        var logo = Title_art.Logo(size);

        Assert.Equal(0, logo[0].A);
        Assert.Equal(0, logo[size * size - 1].A);
        Assert.Equal(255, logo[size / 2 * size + 4].A);
        // The line and the coin are drawn in the dark ink on the amber tile.
        Assert.Contains(logo, c => c == Palette.OnAccent);
        Assert.Contains(logo, c => c.A == 255 && c.R > 0xE0 && c.B < 0x80);
    }

    [Fact]
    public void The_shade_darkens_the_left_and_leaves_the_right_as_it_was()
    {
        const int width = 200, height = 10;
        // Starting from pure white means that any pixel still white on the right was left
        // unshaded.
        var data = Enumerable.Repeat(Color.White, width * height).ToArray();

        Title_art.Shade_left(data, width, height);

        Assert.True(data[0].R < 80, $"the left edge is {data[0]}");
        Assert.True(data[60].R < data[100].R, "the shade does not fade to the right");
        Assert.All(Enumerable.Range(130, 70), x => Assert.Equal(Color.White, data[5 * width + x]));
    }

    [Fact]
    public void The_rising_line_climbs_over_the_right_half_only()
    {
        const int width = 320, height = 180;
        var data = new Color[width * height];

        Title_art.Rising_line(data, width, height, 0.5f);

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width * 0.45f; x++)
                Assert.Equal(0, data[y * width + x].A);
        // Its right end stands higher than its left end.
        int Highest(int x0, int x1) => Enumerable.Range(0, height).First(y => Enumerable.Range(x0, x1 - x0).Any(x => data[y * width + x].A > 200));
        // Highest gives the first row from the top with a strongly painted pixel in the column
        // range, so the smaller number is the higher point. It throws if the range holds no such
        // pixel.
        Assert.True(Highest(300, 316) < Highest(160, 176));
    }
}
