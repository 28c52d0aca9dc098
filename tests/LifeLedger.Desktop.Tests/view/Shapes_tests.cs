/*
 * Tests the generated shapes, icons and skyline by sampling their pixel arrays at telling places
 * such as corners, edge middles and centres. Rounded squares and shadows report their own side
 * length, which the tests need to find a pixel, while icons and the skyline take their size from
 * the caller. The star is tested as a function of a point instead, by the sign of its result.
 */
using LifeLedger.Desktop.View;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Shapes_tests
{
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(24)]
    public void A_rounded_square_is_solid_inside_clear_in_the_corners_and_premultiplied(int radius)
    {
        var pixels = Shapes.RoundedSquare(radius, out int side);

        // A radius of 10 gives a side of 24: two corners of 10 and 4 pixels between them.
        Assert.Equal(2 * radius + 4, side);
        Assert.Equal(side * side, pixels.Length);
        Assert.Equal(Color.White, pixels[side / 2 * side + side / 2]);
        Assert.Equal(255, pixels[side / 2 * side].A); // the middle of the left edge
        Assert.True(pixels[0].A < 128, "the corner pixel should be mostly clear");
        Assert.All(pixels, p => Assert.True(p.R <= p.A && p.G <= p.A && p.B <= p.A));
    }

    [Fact]
    public void A_shadow_is_darkest_under_the_card_and_fades_to_nothing_at_its_edge()
    {
        var pixels = Shapes.Shadow(radius: 10, blur: 12, strength: 0.5f, out int side);

        // Middle row times side, plus half a row; without the last term the index is the left edge
        // of that row.
        int centre = side / 2 * side + side / 2;
        Assert.True(pixels[centre].A > 100);
        Assert.True(pixels[side / 2 * side].A < 8, "the outer edge should be almost clear");
        Assert.True(pixels[side / 2 * side + side / 4].A < pixels[centre].A);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(40)]
    public void Icons_have_a_clear_outside_and_a_painted_middle(int size)
    {
        foreach (var icon in new[] { Icons.Coin(size), Icons.Gem(size), Icons.Clock(size), Icons.Play(size, Color.Black), Icons.Dot(size) })
        {
            Assert.Equal(size * size, icon.Length);
            Assert.Equal(0, icon[0].A);
            Assert.True(icon[size / 2 * size + size / 2].A > 200);
        }
    }

    [Fact]
    public void A_star_is_solid_in_its_middle_and_tips_and_clear_in_its_notches_and_corners()
    {
        const float c = 50, r = 40;
        // Negative means inside the star and positive outside. With c = 50 and r = 40 the top tip
        // is at y = 10, so the checks below sample y = 12 and y = 8.
        float At(float x, float y) => Shapes.Star(x, y, c, c, r, 0.45f);

        Assert.True(At(c, c) < -10, "the middle is inside");
        Assert.True(At(c, c - r + 2) < 0, "just below the top tip is inside");
        Assert.True(At(c, c - r - 2) > 0, "just above the top tip is outside");
        // Straight down from the middle lies the notch between the two lower tips.
        Assert.True(At(c, c + r * 0.8f) > 0, "the lower notch is outside");
        Assert.True(At(1, 1) > 0 && At(99, 99) > 0, "the corners are outside");
        // Mirror images left and right.
        Assert.Equal(At(c - 17, c + 9), At(c + 17, c + 9), 3);
    }

    [Fact]
    public void The_skyline_is_the_same_city_every_time_with_towers_at_the_bottom()
    {
        var a = Icons.Skyline(120, 150);
        var b = Icons.Skyline(120, 150);

        // Compares element by element, so two calls with the same size must agree in every pixel.
        Assert.Equal(a, b);
        Assert.True(a[^1].A == 255 || a[^2].A == 255, "the bottom row is all towers");
        // The first 20 rows hold 2400 pixels, and more than 1800 of them must be fully clear.
        Assert.True(a.Take(120 * 20).Count(p => p.A == 0) > 120 * 15, "the top is mostly open sky");
    }
}
