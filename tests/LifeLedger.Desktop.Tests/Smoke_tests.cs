/*
 * Runs the built executable as a separate process and judges it from outside: by its exit code,
 * stdout, stderr, the files it leaves and the pixels of its screenshots. Desktop_process.Run does
 * the starting, with folders taken from the scratch folder, and tests that need a window first
 * call Window_tools.Require_display. Longer journeys are written as a script file, one button name
 * or command to a line, and passed with --script. What the game ended on is read back through
 * State_line, while Frame turns a screenshot into colour counts that the title and tablet tests
 * compare with palette colours.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>The built executable run as a player's machine would run it, in a real (virtual) window.</summary>
public sealed partial class Smoke_tests : IDisposable
{
    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, theory rows included, so a
    /// case starts with its own scratch object and Dispose ends it.
    /// </summary>
    private readonly Scratch_folder scratch = new();

    public Smoke_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void Five_turns_end_in_a_drawn_screenshot_and_write_only_inside_the_given_folders()
    {
        Window_tools.Require_display();
        var data = scratch.Sub("data");
        var config = scratch.Sub("config");
        var shot = Path.Combine(scratch.Path, "shot.png");
        // This snapshot and the next must be taken before the run: they are compared with the
        // state afterwards, and taken later they would already contain whatever the run wrote.
        var real_profile = Real_profile_state();
        var beside_executable = Scratch_folder.Files_in(Path.GetDirectoryName(Desktop_process.Executable)!);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", data, "--config-dir", config, "--seed", "7", "--turns", "5", "--screenshot", shot);
        output.WriteLine($"smoke run took {run.Took.TotalSeconds:0.0} s");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var png = Png_file.Read(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var background = Pack(Palette.Background);
        int distinct = png.Pixels.Distinct().Count();
        // The cast makes this a fraction; integer division would give 0 for any frame that is not
        // drawn all over. Of 1280 x 720 = 921600 pixels, the 0.2 asked for below is 184320.
        double drawn = png.Pixels.Count(p => p != background) / (double)png.Pixels.Length;
        output.WriteLine($"screenshot: {distinct} distinct colours, {drawn:P0} of the pixels not background");
        Assert.True(distinct >= 300, $"only {distinct} distinct colours: the frame looks empty");
        Assert.True(drawn >= 0.2, $"only {drawn:P1} of the pixels differ from the background");

        var config_files = Scratch_folder.Files_in(config);
        // The preferences and their copy, and the window's place for the next run.
        Assert.True(config_files.Length == 0 || config_files.SequenceEqual(["preferences.bak.json", "preferences.json", "window.json"]),
            "the config folder holds " + string.Join(", ", config_files));
        // An empty config folder is accepted above, so the preferences are opened only when files
        // were written. Only valid JSON with a "values" entry is required, whatever it holds.
        if (config_files.Length > 0)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "preferences.json")));
            Assert.True(json.RootElement.TryGetProperty("values", out _));
        }
        // No file may land in the scratch folder's cwd, and no folder called lifeledger may turn
        // up at any depth below its home.
        Assert.Empty(Scratch_folder.Files_in(scratch.Sub("cwd")));
        Assert.DoesNotContain(Directory.GetDirectories(scratch.Sub("home"), "*", SearchOption.AllDirectories),
            d => Path.GetFileName(d) == "lifeledger");
        // GetFiles looks at the top level only, so the data and config folders do not count and
        // the screenshot must be the one file lying beside them.
        Assert.Equal(["shot.png"], Directory.GetFiles(scratch.Path).Select(Path.GetFileName));
        Assert.Equal(real_profile, Real_profile_state());
        Assert.Equal(beside_executable, Scratch_folder.Files_in(Path.GetDirectoryName(Desktop_process.Executable)!));
    }

    /// <summary>
    /// Weeks run 0, 1, 2, 3: the fourth turn brings week 0 of month 1, and the fifth brings week 1
    /// of month 1.
    /// </summary>
    [SkippableFact]
    public void Five_turns_from_a_new_game_end_in_week_1_of_month_1()
    {
        Window_tools.Require_display();
        // A seed whose first weeks bring no random event: an illness's bill would stop the fifth week at the bankruptcy.
        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "1",
            "--turns", "5", "--frames", "40", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Four weeks to a month, counted from week 0 of month 0.
        Assert.Equal(("1", "1"), (state["week_count"], state["month"]));
        Assert.Empty(state.Panels);
    }

    /// <summary>
    /// The first value of a row is the expected text of the "panels" figure; params gathers the
    /// rest as script lines. The first row thus presses icn_menu, then summary_btn, and expects
    /// Summary_table to be left open.
    /// </summary>
    [SkippableTheory]
    [InlineData("Summary_table", "icn_menu", "summary_btn")]
    [InlineData("", "icn_menu", "game_menu_close_btn")]
    public void A_scripted_run_reports_the_panels_its_presses_left_open(string panels, params string[] presses)
    {
        Window_tools.Require_display();
        var script = Path.Combine(scratch.Path, "presses.txt");
        File.WriteAllLines(script, presses);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--frames", "20", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(panels, state["panels"]);
        // The script holds no next_turn, so opening and closing panels must not have moved the
        // calendar.
        Assert.Equal(("0", "0"), (state["week_count"], state["month"]));
    }

    [SkippableFact]
    public void A_damaged_preference_file_is_set_aside_and_the_game_still_plays()
    {
        Window_tools.Require_display();
        var config = scratch.Sub("config");
        // The text breaks off with three objects still open, so it cannot be parsed as JSON, yet
        // its last characters are easy to recognise later.
        File.WriteAllText(Path.Combine(config, "preferences.json"), "{\"values\": {\"diamonds\": {\"int\": 12");

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", config, "--turns", "2", "--frames", "20");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var files = Scratch_folder.Files_in(config);
        Assert.Contains("preferences.json", files);
        // The end of the name is left open, so the file is found by its prefix; Single also fails
        // if the damaged file was set aside twice.
        var aside = Assert.Single(files, f => f.StartsWith("preferences.json.damaged-", StringComparison.Ordinal));
        // The old ending shows that the file set aside holds the damaged text itself and not a
        // freshly written set of preferences.
        Assert.EndsWith("\"int\": 12", File.ReadAllText(Path.Combine(config, aside)), StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "preferences.json")));
        // MusicVolume was not in the damaged text, so finding it proves that preferences.json was
        // written anew.
        Assert.True(json.RootElement.GetProperty("values").TryGetProperty("MusicVolume", out _));
    }

    [SkippableFact]
    public void A_script_naming_no_button_fails_loudly_with_its_line()
    {
        Window_tools.Require_display();
        var script = Path.Combine(scratch.Path, "presses.txt");
        File.WriteAllLines(script, ["# open the menu, then press something that is not there", "icn_menu", "", "no_such_button"]);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--script", script, "--frames", "100");

        // A script that fails while running gives 1, which keeps it apart from the 2 of a bad
        // command line.
        Assert.True(run.Exit_code == 1, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        Assert.Contains("script line 4: no button named 'no_such_button'", run.Stderr, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_game_opens_on_the_title_screen_and_goes_from_a_new_game_back_to_the_title_and_on_with_continue()
    {
        Window_tools.Require_display();
        var data = scratch.Sub("data");
        var shots = scratch.Sub("shots");
        string Shot(string name) => Path.Combine(shots, name + ".png");
        var script = Path.Combine(scratch.Path, "title.txt");
        // The order matters: lang_EN and warn_close_btn clear the first-run cards before the title
        // is photographed, and escape closes the options before new_game_btn is pressed. The
        // single next_turn gives the save a week that a fresh game would not have, so the final
        // state tells continuing from restarting.
        File.WriteAllLines(script,
        [
            // Two idle frames first: the window reaches its size before the first picture.
            "wait 0", "wait 0", "screenshot " + Shot("first_run"),
            "lang_EN", "warn_close_btn", "wait 0", "screenshot " + Shot("title"),
            "options_btn", "wait 0", "screenshot " + Shot("options"), "escape",
            "new_game_btn", "next_turn", "icn_menu", "quit_to_title_btn",
            "wait 0", "screenshot " + Shot("back_on_title"),
            "cont_game_btn",
        ]);

        // Without --new-game the run begins on the title screen, which the script's first presses
        // rely on.
        var run = Desktop_process.Run(scratch, needs_display: true,
            "--data-dir", data, "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--frames", "60", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Continue opened the game saved when the player quit: the same week, not a fresh start.
        Assert.Equal(("1", "0"), (state["week_count"], state["month"]));
        Assert.Empty(state.Panels);
        Assert.True(File.Exists(Path.Combine(data, "Save.xml")));

        // The plain title picture is the yardstick: the card pictures must show less amber than
        // it, and the later return to the title the same share.
        var title = Frame(Shot("title"));
        Assert.True(title.Share(Pack(Palette.Accent)) >= 0.02, $"the amber new-game button covers only {title.Share(Pack(Palette.Accent)):P1}");
        Assert.True(title.Share(Pack(Palette.Card)) >= 0.03, "the white buttons are missing");
        Assert.True(title.Distinct >= 300, $"only {title.Distinct} colours on the title screen");
        foreach (var card in new[] { "first_run", "options" })
        {
            var frame = Frame(Shot(card));
            // A card in front: a large white area, the screen behind it dimmed (no bright amber left).
            Assert.True(frame.Share(Pack(Palette.Card)) >= 0.12, $"{card}: white covers only {frame.Share(Pack(Palette.Card)):P1}");
            Assert.True(frame.Share(Pack(Palette.Accent)) < title.Share(Pack(Palette.Accent)), $"{card}: the screen behind the card is not dimmed");
        }
        var back = Frame(Shot("back_on_title"));
        // Shares are compared after rounding to three decimals, a step of about 922 pixels in
        // 921600, so the two pictures need not match pixel for pixel.
        Assert.Equal(title.Share(Pack(Palette.Accent)), back.Share(Pack(Palette.Accent)), 3);
    }

    [SkippableFact]
    public void The_tablet_layout_switched_on_the_title_screen_draws_the_compact_gameplay_screen()
    {
        Window_tools.Require_display();
        var script = Path.Combine(scratch.Path, "tablet.txt");
        var shot = Path.Combine(scratch.Path, "tablet.png");
        // The two escapes stand where the title test presses lang_EN and warn_close_btn: the
        // first-run cards must be gone before options_btn is pressed. The layout is switched
        // before the game starts, and the one next_turn accounts for week 1 below.
        File.WriteAllLines(script, ["escape", "escape", "options_btn", "screen_res_switcher", "options_close_btn", "new_game_btn", "next_turn"]);

        var run = Desktop_process.Run(scratch, needs_display: true,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--screenshot", shot, "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        Assert.Equal("1", State_line.From_output(run.Stdout)["week_count"]);
        var frame = Frame(shot);
        // The 800 by 600 layout fitted to 1280 by 720 leaves bare background bands left and right.
        var background = Pack(Palette.Background);
        // The layout is drawn 800 * 720 / 600 = 960 wide, which leaves (1280 - 960) / 2 = 160 on
        // each side; 4 less keeps clear of the edge, so band is 156. Multiplying before dividing
        // keeps the integer arithmetic exact.
        int band = (1280 - 800 * 720 / 600) / 2 - 4;
        for (int y = 0; y < 720; y += 40)
        {
            // Pixels lie row by row, so a pixel's index is y * 1280 + x. The columns tested are 78
            // and 1279 - 78 = 1201, the middle of each band.
            Assert.Equal(background, frame.Png.Pixels[y * 1280 + band / 2]);
            Assert.Equal(background, frame.Png.Pixels[y * 1280 + 1279 - band / 2]);
        }
        Assert.True(frame.Distinct >= 300, $"only {frame.Distinct} colours: the compact screen looks empty");
    }

    /// <summary>
    /// Counts is keyed by the packed colour that Pack produces, and Distinct is the number of its
    /// keys.
    /// </summary>
    private sealed record Shot_figures(Png_file Png, int Distinct, Dictionary<uint, int> Counts)
    {
        /// <summary>
        /// A colour missing from the picture counts as 0, so its share is 0 and no exception is
        /// thrown.
        /// </summary>
        public double Share(uint color) => Counts.GetValueOrDefault(color) / (double)Png.Pixels.Length;
    }

    /// <summary>
    /// Reads a screenshot once and counts its colours, so that several shares can be asked for
    /// without going over the pixels again. A missing file or a size other than 1280 x 720 fails
    /// the test here, before any share is compared.
    /// </summary>
    private Shot_figures Frame(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var png = Png_file.Read(File.ReadAllBytes(path));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var counts = png.Pixels.GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
        // Copied before the caller checks any colours, so the picture is still there to look at
        // when those checks fail.
        Keep_copy(path);
        return new Shot_figures(png, counts.Count, counts);
    }

    /// <summary>LIFELEDGER_KEEP_SHOTS=DIR keeps a copy of every title screenshot for a look by eye.</summary>
    private static void Keep_copy(string path)
    {
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        // The copy keeps its file name, so a later run replaces the earlier picture.
        File.Copy(path, Path.Combine(keep, Path.GetFileName(path)), overwrite: true);
    }

    /// <summary>
    /// The rows are an option that does not exist, a value that is not a number and an argument
    /// belonging to no option. They run without a display, so the refusal must not depend on a
    /// window.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--turns", "many")]
    [InlineData("stray")]
    public void A_bad_command_line_exits_with_2_and_the_usage(params string[] args)
    {
        var run = Desktop_process.Run(scratch, needs_display: false, args);

        Assert.Equal(2, run.Exit_code);
        Assert.Contains("usage: LifeLedger.Desktop", run.Stderr, StringComparison.Ordinal);
        // The usage counts as an error message here and must go to stderr alone; --help prints it
        // on stdout.
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var run = Desktop_process.Run(scratch, needs_display: false, "--help");

        Assert.Equal(0, run.Exit_code);
        Assert.StartsWith("usage: LifeLedger.Desktop", run.Stdout, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Measures_600_idle_frames()
    {
        Window_tools.Require_display();
        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--measure-frames", "600");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var line = run.Stdout.Trim();
        output.WriteLine(line);
        output.WriteLine($"measurement run took {run.Took.TotalSeconds:0.0} s");
        // The pattern is anchored at both ends, so the measurement must be all that the run
        // prints. Only the form is checked: the figures are logged and no speed is demanded.
        Assert.Matches(Measure_line(), line);
    }

    [SkippableFact]
    public void Time_to_the_first_frame_is_printed_as_one_figure_and_the_run_ends()
    {
        Window_tools.Require_display();
        var run = Desktop_process.Run(scratch, needs_display: true,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--time-to-first-frame");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        output.WriteLine(run.Stdout.Trim());
        Assert.Matches(First_frame_line(), run.Stdout.Trim());
    }

    [GeneratedRegex(@"^time_to_first_frame_ms=\d+$")]
    private static partial Regex First_frame_line();

    /// <summary>
    /// The CPU figures need a point and exactly two decimals, so 1.50 passes while 1.5 and 1,50 do
    /// not.
    /// </summary>
    [GeneratedRegex(@"^frames=600 median_cpu_ms=\d+\.\d\d p95_cpu_ms=\d+\.\d\d median_alloc_bytes=\d+ max_alloc_bytes=\d+$")]
    private static partial Regex Measure_line();

    /// <summary>
    /// Gives 0xRRGGBB without alpha, the form in which the screenshot pixels are compared: red 255,
    /// green 128, blue 0 becomes 0xFF8000.
    /// </summary>
    private static uint Pack(Microsoft.Xna.Framework.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    /// <summary>Whether the player's own game folders exist, and when they last changed.</summary>
    private static string Real_profile_state()
    {
        // These paths come from the test process's own environment, not from the scratch folder,
        // because the point is to notice a run that reaches the player's real files.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new[]
        {
            Path.Combine(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") ?? Path.Combine(home, ".config"), "lifeledger"),
            Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), "lifeledger"),
        };
        // A folder's time changes when entries are added or removed, and the file names are listed
        // beside it; a folder that does not exist is recorded as absent, so its creation shows up
        // too.
        return string.Join("; ", folders.Select(f => Directory.Exists(f)
            ? $"{f} {Directory.GetLastWriteTimeUtc(f):O} {string.Join(",", Scratch_folder.Files_in(f))}"
            : $"{f} absent"));
    }
}
