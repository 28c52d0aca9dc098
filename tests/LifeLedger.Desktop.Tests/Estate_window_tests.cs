using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The property panel in a real window, played with the real mouse and keyboard from a saved game that owns two
/// properties: the tile clicked, a studio flat searched for and bought with the keys, a week run for its rent,
/// the turn summary opened with the keys, then the first property sold; the list photographed on the way, and the state
/// reported on the way out says what the input did.
/// </summary>
public sealed class Estate_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Estate_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

        [SkippableFact]
    public void A_property_searched_and_bought_with_the_keys_pays_its_rent_in_a_week_and_another_is_sold()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Estate_save.Write(data, config);
        var script = Path.Combine(scratch.Path, "continue.txt");
        File.WriteAllLines(script, ["cont_game_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var estate_tile = Real_input_tests.Menu_tile("icn_estate");
        var (sky, _) = Real_input_tests.Places();
        var white = Real_input_tests.Pack(Palette.Card);
        var background = Real_input_tests.Pack(Palette.Background);
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, estate_tile, deadline);
        game.Wait_for_pixel(display, window, sky, p => p != background, "the click on the property tile to open the list", deadline);
        Thread.Sleep(300);
        // The first Tab shows the focus on the help button; past the close button and the two rows' sell buttons
        // the fifth reaches the look-for-offers button.
        display.Keys(window, deadline, "Tab", "Tab", "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        // The focus follows the press onto the search, on the cheapest kind; five Tabs pass the other kinds and
        // reach the search button. On the offer it stands on the buy button.
        display.Keys(window, deadline, "Tab", "Tab", "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        display.Keys(window, deadline, "Return");
        Thread.Sleep(300);
        // The bought note, then the search; the list stays, with three rows now.
        display.Keys(window, deadline, "Escape", "Escape");
        Thread.Sleep(400);
        var list = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(list);
        Keep(list!, "estate_list.png");
        Assert.True(list!.Distinct().Count() >= 300, "the list is drawn with too few colours: no houses in its rows");
        display.Keys(window, deadline, "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the list", deadline);

        display.Keys(window, deadline, "space");
        Thread.Sleep(600);
        // The week's rent in the turn summary: the focus the keys showed on the list stands on the next-turn
        // button now; Shift+Tabs go back past the two chances, the several-weeks button and the help button to the
        // menu, where it stands on the summary button.
        display.Keys(window, deadline, "shift+Tab", "shift+Tab", "shift+Tab", "shift+Tab", "shift+Tab", "Return");
        Thread.Sleep(300);
        display.Keys(window, deadline, "Return");
        game.Wait_for_pixel(display, window, sky, p => p != background, "the turn summary", deadline);
        Thread.Sleep(300);
        Keep(Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height)!, "estate_summary.png");
        display.Keys(window, deadline, "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the summary", deadline);

        display.Click(window, estate_tile, deadline);
        game.Wait_for_pixel(display, window, sky, p => p != background, "the click on the property tile to open the list again", deadline);
        Thread.Sleep(300);
        // Help, close, then the first row's sell button; on the question the focus stands on its sell button.
        display.Keys(window, deadline, "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        display.Keys(window, deadline, "Return");
        Thread.Sleep(300);
        display.Keys(window, deadline, "Escape", "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the note and the list", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Three properties let for a week (an office block, an apartment and the studio flat: 34,750 + 2,085 + 375
        // at least), then the office block sold.
        Assert.Equal(("1", "2"), (state["week_count"], state["estates"]));
        long rent = long.Parse(state["total_rent"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(rent, 34750 + 2085 + 375, (34750 + 2085 + 375) * 101 / 100);
        long money = long.Parse(state["money"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(money > Estate_save.Money - 270_000 + 25_000_000, $"the office block's value did not come in: money {money}");
        Assert.Empty(state.Panels);
    }

    private void Keep(uint[] shot, string name)
    {
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, name),
            shot.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
    }

}
