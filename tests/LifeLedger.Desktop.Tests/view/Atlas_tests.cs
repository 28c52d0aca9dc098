/*
 * Packs seven plain-coloured pieces into one atlas and checks their sizes, their spacing and every
 * pixel of the composed image, then that a pixel array of the wrong length is refused.
 */
using LifeLedger.Desktop.View;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Atlas_tests
{
    private static Color[] Filled(int w, int h, Color c) => Enumerable.Repeat(c, w * h).ToArray();

    [Fact]
    public void Every_piece_lands_whole_in_its_own_place_with_clear_pixels_around_it()
    {
        var atlas = new Atlas();
        // Enough wide pieces to need a second row, mixed heights, and a one-pixel piece.
        var sizes = new List<(int W, int H)> { (26, 26), (700, 10), (1, 1), (900, 40), (600, 26), (13, 13), (30, 60) };
        // The colours are opaque and all different, from (10, 200, 50) to (190, 80, 200), so a
        // pixel copied to the wrong place cannot pass for its neighbour or for the clear gap.
        var colours = sizes.Select((_, i) => new Color(10 + i * 30, 200 - i * 20, 50 + i * 25, 255)).ToArray();
        var ids = sizes.Select((s, i) => atlas.Add(Filled(s.W, s.H, colours[i]), s.W, s.H)).ToArray();

        var (pixels, width, height) = atlas.Compose();

        var places = ids.Select(atlas.Place).ToArray();
        Assert.True(width <= 2048, $"{width} px wide");
        // The widths add up to 2270, over the 2048 limit, so some piece has to start lower than
        // the topmost one.
        Assert.Contains(places, p => p.Y > places.Min(q => q.Y));
        for (int i = 0; i < places.Length; i++)
        {
            Assert.Equal((sizes[i].W, sizes[i].H), (places[i].Width, places[i].Height));
            Assert.True(places[i].Left >= 1 && places[i].Top >= 1 && places[i].Right < width && places[i].Bottom < height, $"piece {i} at {places[i]} touches the edge");
            for (int j = i + 1; j < places.Length; j++)
            {
                // Rectangle is a struct, so inflating this copy leaves places[i] as it was. One
                // clear pixel between two pieces is enough to pass.
                var grown = places[i];
                grown.Inflate(1, 1);
                Assert.False(grown.Intersects(places[j]), $"pieces {i} and {j} touch: {places[i]} {places[j]}");
            }
        }
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int owner = Array.FindIndex(places, p => p.Contains(x, y));
                var expected = owner < 0 ? Color.Transparent : colours[owner];
                if (pixels[y * width + x] != expected) Assert.Fail($"pixel ({x}, {y}) is {pixels[y * width + x]}, expected {expected}");
            }
    }

    [Fact]
    public void A_piece_whose_pixels_do_not_match_its_size_is_refused()
    {
        // A 4 by 4 piece needs 16 pixels, not 10.
        Assert.Throws<ArgumentException>(() => new Atlas().Add(new Color[10], 4, 4));
    }
}
