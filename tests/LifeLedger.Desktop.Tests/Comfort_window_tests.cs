using System.Text.Json;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>The interface scale applied while the settings are open, and the window's place kept across runs.</summary>
public sealed class Comfort_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly Scratch_folder scratch = new();
    private readonly ITestOutputHelper output;

    public Comfort_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private string Shot(string name) => Path.Combine(scratch.Path, name + ".png");

    private string Config => scratch.Sub("config");

    /// <summary>A title-screen run that ends with a screenshot, English chosen and the welcome note seen.</summary>
    private Png_file Title_run(string shot, string[] lines, params string[] extra)
    {
        var prefs = Path.Combine(Config, JsonPreferenceStore.FileName);
        if (!File.Exists(prefs)) File.WriteAllText(prefs, "{ \"version\": 1, \"values\": { \"lang\": { \"int\": 0 }, \"warn\": { \"int\": 1 } } }");
        var script = Path.Combine(scratch.Path, shot + ".txt");
        File.WriteAllLines(script, lines);
        var run = Desktop_process.Run(scratch, needs_display: true,
            ["--data-dir", scratch.Sub("data"), "--config-dir", Config, "--script", script, "--screenshot", Shot(shot), .. extra]);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        return Png_file.Read(File.ReadAllBytes(Shot(shot)));
    }

    /// <summary>Whether the new-game button covers the pixel: it is the one amber button of the screen.</summary>
    private static bool Amber(Png_file png, int x, int y) => png.Pixels[y * png.Width + x] == Real_input_tests.Pack(Palette.Accent);

    [SkippableFact]
    public void A_smaller_scale_redraws_the_title_at_once_and_the_next_run_opens_at_it()
    {
        Window_tools.Require_display();
        // At 100% the new-game button spans x 96-516, y 236-306; at 75% x 72-387, y 177-229.
        var before = Title_run("before", []);
        Assert.True(!Amber(before, 80, 200) && Amber(before, 450, 290), "the new-game button is not where 100% puts it");

        var after = Title_run("after", ["options_btn", "ui_scale_down_btn", "options_close_btn"]);
        Assert.True(Amber(after, 80, 200) && !Amber(after, 450, 290), "the new-game button did not move to where 75% puts it");

        var next = Title_run("next", []);
        Assert.True(Amber(next, 80, 200), "the next run did not open at 75%");
        // The command line's scale is for one run and changes no setting.
        var given = Title_run("given", [], "--ui-scale", "100");
        Assert.True(Amber(given, 450, 290), "--ui-scale 100 was not applied");
        Assert.True(Amber(Title_run("after_given", []), 80, 200), "--ui-scale changed the stored setting");
    }

    public static TheoryData<bool, int, int> Remembered => new()
    {
        // the remembered place fills the screen, and the size the next run opens at on a 1280x720 screen
        { false, 1000, 600 },
        { true, 1280, 720 },
    };

    [SkippableTheory]
    [MemberData(nameof(Remembered))]
    public void The_window_opens_as_it_was_left_unless_the_command_line_gives_a_size(bool fullscreen, int width, int height)
    {
        Window_tools.Require_display();
        Title_run("first", [], "--window", "1000x600");
        var stored = Window_memory.Load(Config);
        Assert.NotNull(stored);
        Assert.Equal((1000, 600, false), (stored.Width, stored.Height, stored.Fullscreen));
        if (fullscreen) Window_memory.Save(Config, stored with { Fullscreen = true }, new LifeLedger.Game.Platform.Memory.MemoryDebugLog());

        var again = Title_run("again", []);
        output.WriteLine($"reopened at {again.Width}x{again.Height}");
        Assert.Equal((width, height), (again.Width, again.Height));
        // Leaving fullscreen at the end of the run still remembers the windowed place.
        Assert.Equal((1000, 600, fullscreen), (Window_memory.Load(Config)!.Width, Window_memory.Load(Config)!.Height, Window_memory.Load(Config)!.Fullscreen));

        var given = Title_run("given", [], "--window", "900x500");
        Assert.Equal((900, 500), (given.Width, given.Height));
    }
}
