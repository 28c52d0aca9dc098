using System.Text.RegularExpressions;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The end of a life in a real window: a game started at 64 (as <c>--start-age 64</c> starts one) with the money to
/// last its year, continued from the title screen, its last 48 weeks run to the end table, the table photographed,
/// the menu button pressed; the run ends on the title screen with no save left and the diamonds kept.
/// </summary>
public sealed partial class End_window_tests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public End_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [GeneratedRegex("\"diamonds\":\\s*\\{\\s*\"int\":\\s*(\\d+)")]
    private static partial Regex Diamonds();

    [SkippableFact]
    public void A_life_started_at_64_runs_to_the_end_table_and_its_menu_button_leaves_for_the_title_with_no_save()
    {
        Window_tools.Require_display();
        var shot = Path.Combine(scratch.Path, "end.png");
        var script = Path.Combine(scratch.Path, "end.txt");
        // A life started at 64 with the money to last its year (a new game's 5,000 does not, once it is insured);
        // the weeks' pop-ups are read.
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Business_save.Write(data, config, start_age: 64);
        File.WriteAllLines(script, new[] { "cont_game_btn", "play 48", "read", "screenshot " + shot, "to_menu_btn" });

        var run = Desktop_process.Run(scratch, needs_display: true, "--data-dir", data,
            "--config-dir", config, "--seed", "7", "--script", script, "--frames", "400", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal("title", state["screen"]);
        Assert.Empty(Directory.GetFiles(data, "Save*"));
        var diamonds = Diamonds().Match(File.ReadAllText(Path.Combine(config, "preferences.json")));
        Assert.True(diamonds.Success, "no diamond count in the preferences");
        Assert.Equal("10", diamonds.Groups[1].Value);

        var png = Png_file.Read(File.ReadAllBytes(shot));
        int distinct = png.Pixels.Distinct().Count();
        output.WriteLine($"{distinct} colours");
        Assert.True(distinct >= 300, $"only {distinct} distinct colours");
        // The table covers the middle of the window in its own white, with the total and the menu button in amber.
        Assert.True(png.Pixels.Count(p => p == Pack(Palette.Card)) > png.Pixels.Length / 6, "the end table is not drawn");
        Assert.True(png.Pixels.Count(p => p == Pack(Palette.Accent)) > 5000, "the end table's total and menu button are not drawn");
    }
}
