/*
 * Checks the arithmetic behind the screen layout with plain numbers, without opening a window.
 * Stage.Fit turns a window size, a reference size and an interface scale into a scale, bounds and
 * a canvas size. Geometry takes a canvas size and a tablet flag and yields the boxes of the
 * panels, menu buttons and popups. The remaining tests cover the rise and fading of floating
 * numbers and the mapping of game colours to palette colours.
 */
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Layout_rules_tests
{
    /// <summary>
    /// The scale is the smaller of the two window-to-reference ratios, and the spare space is split
    /// evenly. For 800 by 600 against 1280 by 720 the ratios are 0.625 and 0.833, so the stage is
    /// 800 by 450 with 75 pixels above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1.0, 0, 0, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720, 2.0, 0, 0, 2560, 1440)]
    [InlineData(800, 600, 1280, 720, 0.625, 0, 75, 800, 450)]
    [InlineData(1920, 720, 1280, 720, 1.0, 320, 0, 1280, 720)]
    [InlineData(800, 600, 800, 600, 1.0, 0, 0, 800, 600)]
    [InlineData(1280, 720, 800, 600, 1.2, 160, 0, 960, 720)]
    public void The_canvas_fits_the_window_keeping_its_aspect_and_centred(
        int windowW, int windowH, int refW, int refH, double scale, int x, int y, int w, int h)
    {
        var stage = Stage.Fit(windowW, windowH, refW, refH);

        Assert.Equal(scale, stage.Scale, 4);
        Assert.Equal(new Rectangle(x, y, w, h), stage.Bounds);
    }

    /// <summary>
    /// Pixels per unit come out as the interface scale, capped at the scale that fits the reference
    /// size. At 0.75 a 1280 pixel window is 1280 / 0.75 = 1706 whole units wide; at 2.0 the cap of
    /// 1.0 holds, as more would leave fewer than 1280 units.
    /// </summary>
    [Theory]
    // window, reference, interface scale: pixels per unit, and the canvas in units
    [InlineData(1280, 720, 1280, 720, 1.0, 1.0, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 0.75, 0.75, 1706, 960)]
    [InlineData(1280, 720, 1280, 720, 2.0, 1.0, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720, 1.0, 1.0, 2560, 1440)]
    [InlineData(2560, 1440, 1280, 720, 1.5, 1.5, 1706, 960)]
    [InlineData(2560, 1440, 1280, 720, 2.0, 2.0, 1280, 720)]
    [InlineData(800, 450, 1280, 720, 0.75, 0.625, 1280, 720)]
    [InlineData(1280, 720, 800, 600, 1.0, 1.0, 960, 720)]
    [InlineData(1280, 720, 800, 600, 1.75, 1.2, 800, 600)]
    public void The_interface_scale_sets_the_pixels_per_unit_and_never_shrinks_the_canvas_below_its_reference(
        int windowW, int windowH, int refW, int refH, float ui, double scale, int canvasW, int canvasH)
    {
        var stage = Stage.Fit(windowW, windowH, refW, refH, ui);

        Assert.Equal(scale, stage.Scale, 4);
        Assert.Equal((canvasW, canvasH), (stage.Canvas_width, stage.Canvas_height));
        // The canvas at that scale is the stage: the same bounds at every interface scale.
        Assert.Equal(Stage.Fit(windowW, windowH, refW, refH).Bounds, stage.Bounds);
        // Canvas sizes are whole units, so rounding down may lose up to one unit: 1706 * 0.75 =
        // 1279.5 pixels against a stage of 1280.
        Assert.InRange(stage.Canvas_width * stage.Scale, stage.Bounds.Width - stage.Scale - 0.01f, stage.Bounds.Width + 0.01f);
    }

    [Fact]
    public void A_window_of_no_size_still_gives_a_usable_stage()
    {
        var stage = Stage.Fit(0, 0, 1280, 720);

        // A scale of zero would break any division by it, so it must stay positive even when the
        // window has no area.
        Assert.True(stage.Scale > 0);
        Assert.InRange(stage.Bounds.Width, 0, 1);
    }

    public static TheoryData<int, int, bool> Layouts => new() { { 1280, 720, false }, { 800, 600, true } };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_twelve_menu_buttons_lie_in_the_menu_column_without_overlapping(int width, int height, bool tablet)
    {
        var g = new Geometry(width, height, tablet);
        var boxes = g.Menu_boxes();

        Assert.Equal(12, boxes.Length);
        foreach (var b in boxes)
        {
            Assert.True(b.W > 0 && b.H > 0);
            Assert.InRange(b.X, g.Menu.X, g.Menu.Right);
            Assert.InRange(b.Right, g.Menu.X, g.Menu.Right + 0.01f);
            Assert.InRange(b.Y, g.Menu.Y, g.Menu.Bottom);
            Assert.InRange(b.Bottom, g.Menu.Y, g.Menu.Bottom + 0.01f);
        }
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"menu buttons {i} and {j} overlap");

        // The next-turn button is last: the widest and tallest, at the foot of the column.
        var next = boxes[11];
        Assert.Equal(g.Menu.Bottom, next.Bottom, 2);
        // Heights must be strictly smaller but widths may be equal, and each of the other eleven
        // buttons must end at or above the top of the next-turn button.
        Assert.All(boxes[..11], b => Assert.True(b.H < next.H && b.W <= next.W && b.Bottom <= next.Y));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_panels_stay_on_the_canvas_and_apart(int width, int height, bool tablet)
    {
        var g = new Geometry(width, height, tablet);
        var panels = new[] { g.StatusBar, g.StatusPanel, g.Menu };

        foreach (var p in panels)
        {
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Right, 0, width);
            Assert.InRange(p.Y, 0, height);
            Assert.InRange(p.Bottom, 0, height);
        }
        Assert.False(Overlap(g.StatusBar, g.StatusPanel));
        Assert.False(Overlap(g.StatusPanel, g.Menu));
        Assert.False(Overlap(g.StatusBar, g.Menu));
        // The tablet layout has no middle area, and the other layout must have one.
        Assert.Equal(tablet, g.Middle.W == 0);
    }

    /// <summary>
    /// Positions repeat after eight popups, so index 8 lands on index 0. The loop compares
    /// neighbours 0 to 7 and checks that each popup's right edge stays on the canvas.
    /// </summary>
    [Fact]
    public void Each_new_popup_sits_down_and_right_of_the_last_and_a_long_stack_starts_over()
    {
        var g = new Geometry(1280, 720, tablet: false);

        for (int i = 1; i < 8; i++)
        {
            var (x0, y0) = g.Popup_at(i - 1);
            var (x1, y1) = g.Popup_at(i);
            Assert.True(x1 > x0 && y1 > y0);
            Assert.InRange(x1 + g.Popup_width, 0, 1280);
        }
        Assert.Equal(g.Popup_at(0), g.Popup_at(8));
    }

    /// <summary>
    /// The offset is held between 0 and 0.45 and multiplied by 432, which is 0.6 of the 720 height:
    /// 0.42 gives 181.44, while 3 is cut to 0.45 and gives 194.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.0035f, 1.512f)]
    [InlineData(0.42f, 181.44f)]
    [InlineData(0.45f, 194.4f)]
    [InlineData(3f, 194.4f)]
    [InlineData(-1f, 0f)]
    public void A_floating_number_rises_with_its_offset_up_to_a_cap(float offset, float rise)
    {
        Assert.Equal(rise, FloatHost.Rise(offset, 720), 2);
    }

    /// <summary>
    /// Opacity stays full up to age 1.4 and reaches zero at 2.0; 1.7 is halfway between, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f)]
    [InlineData(1.4, 1f)]
    [InlineData(1.7, 0.5f)]
    [InlineData(2.0, 0f)]
    [InlineData(5.0, 0f)]
    public void A_floating_number_fades_out_at_the_end_of_its_life(double age, float opacity)
    {
        Assert.Equal(opacity, FloatHost.Opacity(age), 3);
    }

    /// <summary>
    /// Black becomes the ink colour passed to Map, so an unusual (1, 2, 3) shows that the argument
    /// is used. Red and green take the palette's loss and gain colours, while a colour with no
    /// special meaning keeps its components.
    /// </summary>
    public static TheoryData<Rgba, Color> Game_colours => new()
    {
        { Rgba.Black, new Color(1, 2, 3) },
        { Rgba.Red, Palette.Loss },
        { Rgba.Green, Palette.Gain },
        { Rgba.White, Color.White },
        { new Rgba(0.5f, 0.25f, 1f), new Color(0.5f, 0.25f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Game_colours))]
    public void Game_colours_become_the_schemes_colours(Rgba game, Color drawn)
    {
        Assert.Equal(drawn, Palette.Map(game, new Color(1, 2, 3)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at
    /// 100 and the next starting at 100 are apart.
    /// </summary>
    private static bool Overlap(Box a, Box b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
