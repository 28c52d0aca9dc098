using System.Text.Json;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>The guided tour and a house advert in the built window, under a private Xvfb.</summary>
public sealed class Tour_and_advert_window_tests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Tour_and_advert_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(Microsoft.Xna.Framework.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    /// <summary>A seed whose first fourteen weeks bring no random event, so each next-turn press is a week.</summary>
    private const string Seed = "82";

    /// <summary>Runs a script; its screenshots land in the scratch folder under the names given.</summary>
    private (Run_result Run, State_line State) Run_script(string start_option, params string[] lines)
    {
        var script = Path.Combine(scratch.Path, "script.txt");
        File.WriteAllLines(script, lines.Select(l => l.StartsWith("screenshot ", StringComparison.Ordinal)
            ? "screenshot " + Path.Combine(scratch.Path, l["screenshot ".Length..])
            : l));
        var run = Desktop_process.Run(scratch, needs_display: true, start_option,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", Seed,
            "--script", script, "--screenshot", Path.Combine(scratch.Path, "final.png"), "--report-state");
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Keep_shots();
        return (run, state);
    }

    /// <summary>With LIFELEDGER_KEEP_SHOTS naming a folder, the pictures are copied there to be looked at.</summary>
    private void Keep_shots()
    {
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        foreach (var png in Directory.GetFiles(scratch.Path, "*.png"))
            File.Copy(png, Path.Combine(keep, Path.GetFileName(png)), overwrite: true);
    }

    private Png_file Shot(string name)
    {
        var png = Png_file.Read(File.ReadAllBytes(Path.Combine(scratch.Path, name)));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        return png;
    }

    private static JsonElement Preference(string config, string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "preferences.json"))).RootElement.GetProperty("values").GetProperty(key);

    [SkippableFact]
    public void The_tour_opens_on_its_welcome_and_next_presses_move_the_spotlight_to_the_trade_tile()
    {
        Window_tools.Require_display();
        var (_, state) = Run_script("--tutorial",
            // The first frames go to settling the window; the clock wait keeps the first picture clear of them.
            "wait 0.5", "screenshot welcome.png", "next_btn", "next_btn", "screenshot question.png", "next_btn",
            "screenshot trade.png", "trade_btn", "trade_btn");

        Assert.Equal(["tutorial_cont"], state.Panels);
        Assert.Equal(("0", "0"), (state["week_count"], state["month"]));
        Assert.Empty(Scratch_folder.Files_in(scratch.Sub("data")));
        Assert.Equal(1, Preference(scratch.Sub("config"), "tutorial").GetProperty("int").GetInt32());

        // The outline around the trade tile, in the accent colour, only once the tour has reached it.
        var g = new Geometry(1280, 720, tablet: false);
        var tour = new Tutorial_panels();
        var tile = TourView.Target(g, tour, tour.trade_help_tbl) ?? throw new InvalidOperationException("the trade panel explains no area");
        (int X, int Y) outline = ((int)(tile.X - 8) + 1, (int)(tile.Y + tile.H / 2));
        int At(Png_file png) => outline.Y * png.Width + outline.X;
        var accent = Pack(Palette.Accent);
        var welcome = Shot("welcome.png");
        var question = Shot("question.png");
        var trade = Shot("trade.png");
        Assert.NotEqual(accent, welcome.Pixels[At(welcome)]);
        Assert.NotEqual(accent, question.Pixels[At(question)]);
        Assert.Equal(accent, trade.Pixels[At(trade)]);
        Assert.True(welcome.Pixels.Distinct().Count() >= 300, "the welcome frame looks empty");
        Assert.NotEqual(welcome.Pixels, question.Pixels);
    }

    [SkippableFact]
    public void A_house_advert_plays_on_its_card_pays_for_the_click_and_the_skip_and_leaves_the_panel_open()
    {
        Window_tools.Require_display();
        var (_, state) = Run_script("--new-game",
            "wait 0.5",
            // Continuing after a bankruptcy with no diamonds: the way to the no-diamonds panel in a fresh game.
            "bankr_2_btn", "get_diamonds_btn", "screenshot panel.png", "ad_btn", "screenshot card.png",
            "sponsor_btn", "wait 2.1", "screenshot skip.png", "sponsor_skip_btn");

        Assert.Equal("10", state["diamonds"]);
        Assert.Equal(["get_diamonds_tbl"], state.Panels);
        Assert.Equal(10, Preference(scratch.Sub("config"), "diamonds").GetProperty("int").GetInt32());

        // The card's banner is drawn in the house blue, which nothing on the dimmed screen beneath shows.
        var blue = Pack(Palette.Help);
        int Blue(string shot) => Shot(shot).Pixels.Count(p => p == blue);
        output.WriteLine($"house blue pixels: panel {Blue("panel.png")}, card {Blue("card.png")}, skip {Blue("skip.png")}, final {Blue("final.png")}");
        Assert.True(Blue("panel.png") < 2000);
        Assert.True(Blue("card.png") > 30000);
        Assert.True(Blue("skip.png") > 30000);
        Assert.True(Blue("final.png") < 2000);
    }

    [SkippableFact]
    public void A_diamonds_card_over_the_bankruptcy_card_dims_it_and_the_advert_opens_over_both()
    {
        Window_tools.Require_display();
        // Thirteen weeks of living costs spend the starting money; the fourteenth press meets the bankruptcy.
        var (_, state) = Run_script("--new-game", Enumerable.Repeat("next_turn", 14).Concat(new[]
        {
            "bankr_btn", "wait 0.1", "screenshot skip.png", "bankr_2_btn", "screenshot refused.png",
            "get_diamonds_btn", "ad_btn",
        }).ToArray());

        Assert.Equal(["Bankr_table", "get_diamonds_tbl", "sponsor_tbl"], state.Panels);
        // Down a column through the cards, clear of the floating numbers: where the card in front begins.
        const int x = 800;
        static bool Bright(uint p) => (p >> 16 & 0xFF) > 0xF0 && (p >> 8 & 0xFF) > 0xF0 && (p & 0xFF) > 0xF0;
        int Top(Png_file png) => Enumerable.Range(0, png.Height).First(y => Bright(png.Pixels[y * png.Width + x]));
        int skip = Top(Shot("skip.png")), refused = Top(Shot("refused.png"));
        output.WriteLine($"bright from row {skip} with the skip card alone, from row {refused} with the refusal over it");
        Assert.True(refused > skip + 2, $"the skip card still shows bright above the no-diamonds card (rows {skip} to {refused})");
    }

    [SkippableFact]
    public void During_the_tour_a_real_click_on_the_dimmed_screen_does_nothing_and_the_spotlit_area_still_answers()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(TimeSpan.FromSeconds(60));
        var script = Path.Combine(scratch.Path, "script.txt");
        // To the needs panel, whose spotlight takes in the whole status panel with its help button.
        File.WriteAllLines(script, ["wait 0.5", "next_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--tutorial",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var g = new Geometry(1280, 720, tablet: false);
        var outline = ((int)(g.StatusPanel.X - 8) + 1, (int)(g.StatusPanel.Y + g.StatusPanel.H / 2));
        var accent = Pack(Palette.Accent);
        game.Wait_for_pixel(display, window, outline, p => p == accent, "the needs panel's spotlight", deadline);

        var menu = g.Menu_boxes()[10];
        display.Click(window, ((int)menu.CenterX, (int)(menu.Y + menu.H / 2)), deadline);
        display.Key(window, "space", deadline);
        var help = TourView.Help_button(g);
        display.Click(window, ((int)help.CenterX, (int)(help.Y + help.H / 2)), deadline);
        var (x, y) = g.Popup_at(0);
        game.Wait_for_pixel(display, window, ((int)x + 12, (int)y + 12), p => p == Pack(Palette.Card), "the help pop-up", deadline);
        game.Terminate();
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal("1", state["popups"]);
        Assert.Equal(["tutorial_cont"], state.Panels);
        Assert.Equal(("0", "0"), (state["week_count"], state["month"]));
    }
}
