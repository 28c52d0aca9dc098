/*
 * Starts the game on a fresh data folder with seed 7 and a script of button names, then judges it
 * by pixels and by the state line it prints on exit. Two tests run it for a set number of frames
 * through Desktop_process and measure the screenshots its script saved. The other three open it on
 * a private display, let the script reach the starting panel, then send real input, each step
 * waiting for one pixel to change before the next. They close the window and only then read the
 * state, which exists once the process has ended.
 */
using System.Globalization;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The living-costs and activities panels in a real window: opened by a script and photographed, then played
/// with the real mouse.
/// </summary>
public sealed class Life_panels_window_tests : IDisposable
{
    /// <summary>
    /// One allowance for a whole interactive test: a single Deadline made from it is handed to
    /// every wait, so a slow start leaves less time for the later steps.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so saves, preferences, scripts and
    /// screenshots are not shared between tests.
    /// </summary>
    private readonly Scratch_folder scratch = new();

    public Life_panels_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void Each_panel_and_shop_opens_onto_its_own_drawn_frame()
    {
        Window_tools.Require_display();
        // Both the script and the later check build the path here, so a step's name is enough to
        // find its picture.
        string Shot(string name) => Path.Combine(scratch.Path, name + ".png");
        // Five starting thousands buy the first car, which opens the way to its sale pop-up.
        var steps = new (string Name, string[] Presses)[]
        {
            ("spendings", ["icn_spendings"]),
            ("house_shop", ["buy_house_btn"]),
            ("car_shop", ["house_shop_close_btn", "buy_car_btn"]),
            // The purchase's pop-up names the car; Escape closes it.
            ("car_owned", ["car_1_buy_btn", "escape"]),
            ("sell_car", ["sell_car_btn"]),
            ("activities", ["escape", "activ_time_btn", "jogging_btn", "party_btn"]),
        };
        // Each step becomes its presses followed by one screenshot: car_shop gives
        // house_shop_close_btn, buy_car_btn, then the screenshot line. The steps run in one game
        // and build on each other, so reordering them breaks the later presses.
        var script = Path.Combine(scratch.Path, "panels.txt");
        File.WriteAllLines(script, steps.SelectMany(s => s.Presses.Append("screenshot " + Shot(s.Name))));

        // The script comes to 17 lines, 11 presses and 6 screenshots; keep the frame count in mind
        // when adding steps.
        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--frames", "40", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // The 5000 at the start less 2000 for the car. It shows that the purchase went through and
        // also that opening the sale pop-up and escaping from it sold nothing.
        Assert.Equal("3000", state["money"]);
        // Escape closed the sale pop-up: the script went on to the activities over the living costs.
        Assert.Equal(["Spendings_table", "Activities_table"], state.Panels);

        var background = Pack(Palette.Background);
        var white = Pack(Palette.Card);
        // Null only for the first step, which has nothing to be compared with.
        Png_file? previous = null;
        string previous_name = "";
        foreach (var (name, _) in steps)
        {
            var png = Png_file.Read(File.ReadAllBytes(Shot(name)));
            // The fixed size also lets Changed pair the pixels of two shots by index.
            Assert.Equal((1280, 720), (png.Width, png.Height));
            int distinct = png.Pixels.Distinct().Count();
            // The cast makes this a fraction; two integers would divide to 0 for any frame not
            // wholly drawn. Of the 921,600 pixels, the limits below ask for at least 460,800 off
            // the background and 46,080 in card white.
            double drawn = png.Pixels.Count(p => p != background) / (double)png.Pixels.Length;
            double card = png.Pixels.Count(p => p == white) / (double)png.Pixels.Length;
            output.WriteLine($"{name}: {distinct} colours, {drawn:P0} drawn, {card:P0} card white");
            Assert.True(distinct >= 300, $"{name}: only {distinct} distinct colours");
            Assert.True(drawn >= 0.5, $"{name}: only {drawn:P1} of the pixels differ from the background");
            Assert.True(card >= 0.05, $"{name}: only {card:P1} of the frame is card white: no panel in front");
            if (previous != null)
            {
                // A press that did nothing would leave the previous panel up, and that panel
                // passes the three checks above. Only the comparison with the step before catches
                // it; 2% is 18,432 pixels.
                double changed = Changed(previous, png);
                output.WriteLine($"  {changed:P1} changed since {previous_name}");
                Assert.True(changed >= 0.02, $"{name} looks like {previous_name}: only {changed:P2} of the pixels changed");
            }
            previous = png;
            previous_name = name;
        }
    }

    [SkippableFact]
    public void In_the_tablet_layout_every_card_fits_inside_the_narrower_stage_with_room_to_spare()
    {
        Window_tools.Require_display();
        var config = scratch.Sub("config");
        // Written before the game starts, into the folder passed as --config-dir, so the layout is
        // already chosen when the first panel is laid out.
        File.WriteAllText(Path.Combine(config, "preferences.json"), "{ \"version\": 1, \"values\": { \"planshet\": { \"int\": 1 } } }");
        string Shot(string name) => Path.Combine(scratch.Path, name + ".png");
        var names = new[] { "spendings", "house_shop", "car_shop", "activities" };
        var script = Path.Combine(scratch.Path, "panels.txt");
        // The Escape after each shop returns to the living costs, where the next button is. The
        // indexes tie each screenshot to the name it is checked under.
        File.WriteAllLines(script, [
            "icn_spendings", "screenshot " + Shot(names[0]), "buy_house_btn", "screenshot " + Shot(names[1]),
            "escape", "buy_car_btn", "screenshot " + Shot(names[2]), "escape", "activ_time_btn", "screenshot " + Shot(names[3]),
        ]);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", config, "--seed", "7", "--script", script, "--frames", "30");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        // The 800x600 layout scaled into the 1280x720 window: a stage of 960x720 in the middle. A card laid out
        // too wide is squeezed by the library to the stage's full width, cutting its rows off; one that fits
        // leaves a margin on both sides.
        var stage = Stage.Fit(1280, 720, 800, 600).Bounds;
        // The stage spans x from 160 to 1120, so card white is accepted from 170 up to 1109.
        const int margin = 10;
        var white = Pack(Palette.Card);
        foreach (var name in names)
        {
            var png = Png_file.Read(File.ReadAllBytes(Shot(name)));
            // Only x decides the side: the test is about width, and white at any height in the
            // margins or the bars beside the stage counts as outside.
            int inside = 0, outside = 0;
            for (int y = 0; y < png.Height; y++)
                for (int x = 0; x < png.Width; x++)
                {
                    if (png.Pixels[y * png.Width + x] != white) continue;
                    if (x >= stage.Left + margin && x < stage.Right - margin) inside++;
                    else outside++;
                }
            output.WriteLine($"{name}: {inside} card pixels inside the stage's margins, {outside} outside");
            // More than 46,080 pixels must be card white; without this a blank frame would pass
            // the next check with nothing outside.
            Assert.True(inside > png.Pixels.Length / 20, $"{name}: no card drawn");
            Assert.True(outside == 0, $"{name}: {outside} card pixels reach the last {margin} pixels of the stage {stage}");
        }
    }

    [SkippableFact]
    public void The_wheel_scrolls_the_car_shop_sideways_and_the_mouse_scrolls_back_and_buys()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "open.txt");
        File.WriteAllLines(script, ["icn_spendings", "buy_car_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        // Places in the 1280x720 window, read off the car shop as drawn: the shop's card is centred, the first
        // car's picture spans 274..494 x 262..402, its buy button sits under it, the left arrow beside it.
        (int X, int Y) card_corner = (195, 186), first_picture = (384, 332), first_buy = (384, 479), left_arrow = (230, 386);
        var white = Pack(Palette.Card);
        game.Wait_for_pixel(display, window, card_corner, p => p == white, "the car shop to open", deadline);
        Thread.Sleep(300);
        // The condition accepts any colour, so this just samples the pixel. The three waits below
        // compare with this value, which is why the pause comes first: a sample of a half-drawn
        // shop would mislead them all.
        uint first = game.Wait_for_pixel(display, window, first_picture, _ => true, "the first car", deadline);

        // The wheel click below names no place and lands wherever the pointer is, so the pointer
        // has to be over the cars first.
        Move(display, window, first_picture, deadline);
        for (int i = 0; i < 2; i++)
        {
            // Button 5 is one notch of the wheel downwards under X11.
            display.Xdotool_run(deadline, "click", "5");
            Thread.Sleep(150);
        }
        game.Wait_for_pixel(display, window, first_picture, p => p != first, "the wheel to scroll the cars sideways", deadline);

        display.Click(window, left_arrow, deadline);
        // Exact equality matters: the buy button's place is only right once the first car is back
        // where it started.
        game.Wait_for_pixel(display, window, first_picture, p => p == first, "the left arrow to scroll back to the first car", deadline);
        display.Click(window, first_buy, deadline);
        // The shop closes: its first car no longer shows where it stood (the purchase's pop-up opens elsewhere).
        game.Wait_for_pixel(display, window, first_picture, p => p != first, "the bought car to close the shop", deadline);

        // The state is reported on the way out, so the window has to close before the output can
        // be read.
        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // The same 2000 spent as on car_1_buy_btn, so the click bought one car at the first car's
        // price.
        Assert.Equal("3000", state["money"]);
    }

    [SkippableFact]
    public void The_mouse_picks_a_food_level_and_switches_an_activity_on()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "open.txt");
        File.WriteAllLines(script, ["icn_spendings"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        // Places in the 1280x720 window, read off the panels as drawn: the left edge of the food row's second
        // option, the activities button under the costs, the jogging row and the inside of its check box.
        (int X, int Y) fast_food = (350, 293), activities_btn = (200, 620), jogging_row = (420, 172), jogging_check = (150, 170);
        // High red with low blue. White, 0xFFFFFF, has the red but fails on its blue of 0xFF, so
        // an unselected option or an empty check box does not match.
        static bool Amber(uint p) => p >> 16 > 0xE0 && (p & 0xFF) < 0x70;
        // Seeing white first proves the option was not chosen yet, so the amber after the click is
        // the click's doing.
        game.Wait_for_pixel(display, window, fast_food, p => p == Pack(Microsoft.Xna.Framework.Color.White), "the food options", deadline);

        display.Click(window, fast_food, deadline);
        game.Wait_for_pixel(display, window, fast_food, Amber, "the clicked food option to turn amber", deadline);

        display.Click(window, activities_btn, deadline);
        game.Wait_for_pixel(display, window, jogging_check, p => p == Pack(Microsoft.Xna.Framework.Color.White), "the activities with jogging off", deadline);
        display.Click(window, jogging_row, deadline);
        game.Wait_for_pixel(display, window, jogging_check, Amber, "a click on the jogging row to tick it", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // The activities opened over the living costs, which stay open beneath them.
        Assert.Equal(["Spendings_table", "Activities_table"], state.Panels);
    }

    [SkippableFact]
    public void The_get_diamonds_card_over_the_activities_dims_them_and_a_click_beside_it_switches_nothing()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "open.txt");
        // A new game has no diamonds: the pill is refused and the refusal offers the get-diamonds card.
        File.WriteAllLines(script, ["icn_events", "magic_pill_btn", "magic_pill_contin_btn", "get_diamonds_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        // Places in the 1280x720 window, read off the panels as drawn: the get-diamonds card's top, the activities
        // card's top left beside it, the jogging row left of the card and the inside of its check box.
        (int X, int Y) diamonds_card = (640, 280), activities_corner = (200, 110), jogging_row = (300, 172), jogging_check = (148, 166);
        var white = Pack(Palette.Card);
        static bool Amber(uint p) => p >> 16 > 0xE0 && (p & 0xFF) < 0x70;
        game.Wait_for_pixel(display, window, diamonds_card, p => p == white, "the get-diamonds card", deadline);
        // This corner is card white when nothing covers it, so any other colour means dimmed, and
        // the return of white further down means the card has closed.
        game.Wait_for_pixel(display, window, activities_corner, p => p != white, "the activities to dim behind the card", deadline);

        display.Click(window, jogging_row, deadline);
        // The click should change nothing, so there is no pixel to wait for; the pause gives a
        // wrongly accepted click time to take effect.
        Thread.Sleep(300);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, activities_corner, p => p == white, "Escape to close the card", deadline);
        Thread.Sleep(300);
        // Read only after the card has closed, because the dimming would alter the colour and
        // could hide a ticked box from Amber.
        uint check = game.Wait_for_pixel(display, window, jogging_check, _ => true, "the jogging check box", deadline);
        Assert.False(Amber(check), "the click beside the get-diamonds card switched jogging on");

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Only the card closed: neither the click beside it nor the Escape took the activities
        // away.
        Assert.Equal(["Activities_table"], state.Panels);
    }

    /// <summary>
    /// Moves the pointer without pressing, to a place counted from the window's corner. The
    /// invariant culture keeps the numbers in a form xdotool can parse whatever the machine's
    /// locale.
    /// </summary>
    private static void Move(Private_display display, nuint window, (int X, int Y) at, Deadline deadline) =>
        display.Xdotool_run(deadline, "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture),
            at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The share, from 0 to 1, of pixels that differ at all, however slightly. Both pictures must
    /// have the same size, since they are walked by one index.
    /// </summary>
    private static double Changed(Png_file a, Png_file b)
    {
        int count = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
            if (a.Pixels[i] != b.Pixels[i]) count++;
        return count / (double)a.Pixels.Length;
    }

    /// <summary>
    /// Gives 0xRRGGBB, the form of the pixels read from the window and from the screenshots, and
    /// drops alpha: red 255, green 128, blue 0 becomes 0xFF8000.
    /// </summary>
    private static uint Pack(Microsoft.Xna.Framework.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);
}
