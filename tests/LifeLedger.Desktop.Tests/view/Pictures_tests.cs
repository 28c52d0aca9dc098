/*
 * Checks the pixel arrays that Pictures draws, without a graphics device. Draw turns a kind name
 * and an index into a picture, and the two theories walk through every index of a kind, comparing
 * pictures with each other through Differing or testing one picture's corners, edges and middle.
 * Further facts cover refused indexes, the check box and the cost symbols. Arrays are row by row,
 * so pixel (x, y) lies at y * width + x.
 */
using LifeLedger.Desktop.View;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Pictures_tests
{
    private const int W = 110, H = 70;

    public static TheoryData<string, int> Sets => new() { { "house", Pictures.House_count }, { "car", Pictures.Car_count }, { "estate", Pictures.Estate_count } };

    /// <summary>
    /// The beach has a single picture, so it joins only the shape test; comparing a set of one with
    /// itself would prove nothing.
    /// </summary>
    public static TheoryData<string, int> All_sets => new() { { "house", Pictures.House_count }, { "car", Pictures.Car_count }, { "estate", Pictures.Estate_count }, { "beach", 1 } };

    /// <summary>
    /// Any kind but the first three falls through to the beach, which ignores n.
    /// </summary>
    private static Color[] Draw(string kind, int n) => kind switch
    {
        "house" => Pictures.House(n, W, H),
        "car" => Pictures.Car(n, W, H),
        "estate" => Pictures.Estate(n, W, H),
        _ => Pictures.Beach_picture(W, H),
    };

    /// <summary>Share of pixels whose colour differs clearly between two pictures.</summary>
    private static double Differing(Color[] a, Color[] b)
    {
        int count = 0;
        // Sums the three channel differences, so 20 on each channel makes 60 and does not count,
        // while 21 on each makes 63 and does. Alpha is left out, and b must be at least as long as
        // a.
        for (int i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) > 60) count++;
        return count / (double)a.Length;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_of_a_set_is_clearly_its_own(string kind, int count)
    {
        var pictures = Enumerable.Range(0, count).Select(n => Draw(kind, n)).ToArray();

        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
            {
                double share = Differing(pictures[i], pictures[j]);
                // A picture has 7700 pixels, so a pair must differ in more than 616 of them.
                Assert.True(share > 0.08, $"{kind} {i} and {kind} {j} differ in only {share:P1} of their pixels");
            }
    }

    [Theory]
    [MemberData(nameof(All_sets))]
    public void Pictures_are_opaque_inside_with_rounded_clear_corners_and_soft_edges(string kind, int count)
    {
        for (int n = 0; n < count; n++)
        {
            var p = Draw(kind, n);
            Assert.Equal(W * H, p.Length);
            Assert.Equal(0, p[0].A);
            Assert.Equal(0, p[W - 1].A);
            Assert.Equal(0, p[^1].A);
            // In premultiplied colour no channel can exceed alpha, which also forces clear pixels
            // to be all zero.
            Assert.All(p, c => Assert.True(c.R <= c.A && c.G <= c.A && c.B <= c.A, $"{kind} {n} is not premultiplied"));
            Assert.Equal(255, p[H / 2 * W + W / 2].A);
            // Antialiased corners: some pixels are partly covered.
            Assert.Contains(p, c => c.A > 0 && c.A < 255);
        }
    }

    [Fact]
    public void Out_of_range_pictures_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Pictures.House(Pictures.House_count, W, H));
        Assert.Throws<ArgumentOutOfRangeException>(() => Pictures.Car(-1, W, H));
        Assert.Throws<ArgumentOutOfRangeException>(() => Pictures.Estate(Pictures.Estate_count, W, H));
    }

    [Fact]
    public void The_on_check_is_an_amber_box_with_a_white_tick_and_the_off_check_is_empty()
    {
        const int size = 32;
        var off = Pictures.Check(false, size);
        var on = Pictures.Check(true, size);

        Assert.Equal(0, off[0].A);
        Assert.Equal(0, on[0].A);
        Assert.Equal(Color.White, off[size / 2 * size + size / 2]);
        Assert.True(Differing(off, on) > 0.4, "the two checks look alike");
        int amber = on.Count(c => c == Palette.Accent), white = on.Count(c => c == Color.White);
        // Of 1024 pixels, more than 341 must be exactly the accent colour and more than 51 exactly
        // white; blended edge pixels count for neither.
        Assert.True(amber > size * size / 3, $"only {amber} amber pixels");
        Assert.True(white > size * size / 20, $"only {white} white pixels: no tick");
        Assert.DoesNotContain(off, c => c == Palette.Accent);
    }

    [Fact]
    public void The_cost_symbols_are_white_on_clear_and_each_its_own()
    {
        const int size = 32;
        var symbols = Enum.GetValues<Pictures.Glyph>().Select(g => (g, Pixels: Pictures.Symbol(g, size))).ToArray();

        foreach (var (glyph, pixels) in symbols)
        {
            Assert.Equal(0, pixels[0].A);
            Assert.All(pixels, c => Assert.True(c.R == c.A && c.G == c.A && c.B == c.A, $"{glyph} is not plain white"));
            int ink = pixels.Count(c => c.A > 128);
            Assert.InRange(ink, size * size / 16, size * size / 2);
        }
        for (int i = 0; i < symbols.Length; i++)
            for (int j = i + 1; j < symbols.Length; j++)
            {
                // Symbols are plain white, as checked above, so alpha alone tells two of them
                // apart.
                int differ = symbols[i].Pixels.Zip(symbols[j].Pixels).Count(z => Math.Abs(z.First.A - z.Second.A) > 128);
                Assert.True(differ > size * size / 20, $"{symbols[i].g} and {symbols[j].g} look alike");
            }
    }
}
