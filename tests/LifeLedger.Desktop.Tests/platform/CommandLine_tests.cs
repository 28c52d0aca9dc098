/*
 * Checks how CommandLine.TryParse turns an argument array into DesktopOptions or into an error
 * text. Parse supplies a fixed seed and fixed default folders, so no result depends on the clock
 * or on the user's environment. Parsed builds on it for input that must be accepted, while the
 * tests of refused input call Parse directly and look at the error. The last test takes its
 * arguments from the usage text itself, which ties the help to the parser.
 */
using System.Text.RegularExpressions;
using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

public sealed partial class CommandLine_tests
{
    /// <summary>
    /// Differs from the seeds passed in the tests, so a default cannot be mistaken for a parsed
    /// value.
    /// </summary>
    private const int Clock_seed = 777;

    /// <summary>
    /// The callbacks stand in the order seed, data folder, config folder. The last two have the
    /// same type, so a swap would compile; the test of the defaults would catch it.
    /// </summary>
    private static bool Parse(string[] args, out DesktopOptions options, out string error) =>
        CommandLine.TryParse(args, () => Clock_seed, () => "/xdg/data", () => "/xdg/config", out options, out error);

    /// <summary>
    /// Shows the parser's own error when parsing fails unexpectedly, and requires that a success
    /// leaves the error empty.
    /// </summary>
    private static DesktopOptions Parsed(params string[] args)
    {
        Assert.True(Parse(args, out var options, out var error), error);
        Assert.Equal("", error);
        return options;
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = Parsed();

        // The whole object is compared, so a field that gets an unexpected default fails here too.
        Assert.Equal(new DesktopOptions { DataDir = "/xdg/data", ConfigDir = "/xdg/config", Seed = Clock_seed }, options);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        // A seed taken from the callback does not count as given, even though Seed holds a value.
        Assert.False(options.SeedGiven);
    }

    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // The -12 is a value although it starts with a dash, and the upper-case .PNG ending is
        // accepted.
        var options = Parsed(
            "--data-dir", "/games/data", "--config-dir", "/games/config", "--seed", "-12", "--turns", "30",
            "--screenshot", "/shots/end.PNG", "--frames", "90", "--measure-frames", "600", "--window", "800x600",
            "--fullscreen", "--script", "/scripts/smoke.txt", "--report-state", "--start-age", "64");

        // SeedGiven and WindowGiven have no switch of their own: they follow from --seed and
        // --window being present.
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/games/data",
            ConfigDir = "/games/config",
            Seed = -12,
            SeedGiven = true,
            Turns = 30,
            ScreenshotPath = "/shots/end.PNG",
            Frames = 90,
            MeasureFrames = 600,
            WindowWidth = 800,
            WindowHeight = 600,
            WindowGiven = true,
            Fullscreen = true,
            ScriptPath = "/scripts/smoke.txt",
            ReportState = true,
            StartAge = 64,
        }, options);
    }

    /// <summary>
    /// A value may follow after "=" or as the next argument. The rows also fix the edges: both ends
    /// of the int range, zero turns, a single frame, window sides of 1 and 16384, an upper-case X
    /// and a negative start age.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed=5" }, "Seed", 5)]
    [InlineData(new[] { "--seed", "+5" }, "Seed", 5)]
    [InlineData(new[] { "--seed", "2147483647" }, "Seed", int.MaxValue)]
    [InlineData(new[] { "--seed", "-2147483648" }, "Seed", int.MinValue)]
    [InlineData(new[] { "--turns", "0" }, "Turns", 0)]
    [InlineData(new[] { "--turns=3" }, "Turns", 3)]
    [InlineData(new[] { "--window", "1920X1080" }, "WindowWidth", 1920)]
    [InlineData(new[] { "--window=1x16384" }, "WindowHeight", 16384)]
    [InlineData(new[] { "--frames", "1" }, "Frames", 1)]
    [InlineData(new[] { "--start-age=64" }, "StartAge", 64)]
    [InlineData(new[] { "--start-age", "-3" }, "StartAge", -3)]
    public void Number_forms_that_are_accepted(string[] args, string field, int expected)
    {
        var options = Parsed(args);

        // The property is found by name, so a misspelt field in a row throws instead of passing
        // unnoticed.
        Assert.Equal(expected, typeof(DesktopOptions).GetProperty(field)!.GetValue(options));
    }

    [Fact]
    public void Relative_paths_become_full_paths()
    {
        var options = Parsed("--data-dir", "rel/data", "--script", "smoke.txt", "--screenshot", "shot.png");

        // Both sides resolve against the current directory of the test process, so the test holds
        // wherever it is run.
        Assert.Equal(Path.GetFullPath("rel/data"), options.DataDir);
        Assert.Equal(Path.GetFullPath("smoke.txt"), options.ScriptPath);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
    }

    [Fact]
    public void Help_wins_over_everything_else()
    {
        var options = Parsed("--seed", "1", "--help");

        Assert.True(options.ShowHelp);
    }

    /// <summary>
    /// Each row pairs the arguments with a piece of the error that must name the option or the
    /// offending text. "--data-dir --seed 1" shows that an argument starting with two dashes is not
    /// swallowed as a path. 2147483648 is one more than an int holds, and leading spaces and
    /// non-ASCII digits are refused. Turns may be 0, as accepted above, but not -1, while frames
    /// start at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sed", "1" }, "'--sed'")]
    [InlineData(new[] { "-h" }, "'-h'")]
    [InlineData(new[] { "save.json" }, "'save.json'")]
    [InlineData(new[] { "--" }, "'--'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed=" }, "--seed needs a value")]
    [InlineData(new[] { "--data-dir", "--seed", "1" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "--seed: 'abc'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed: '1.5'")]
    [InlineData(new[] { "--seed", "1e3" }, "--seed: '1e3'")]
    [InlineData(new[] { "--seed", "2147483648" }, "--seed: '2147483648'")]
    [InlineData(new[] { "--seed", " 1" }, "--seed: ' 1'")]
    [InlineData(new[] { "--seed", "١٢" }, "--seed: '١٢'")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--turns", "-1" }, "--turns: '-1'")]
    [InlineData(new[] { "--frames", "0" }, "--frames: '0'")]
    [InlineData(new[] { "--measure-frames", "-5" }, "--measure-frames: '-5'")]
    [InlineData(new[] { "--window", "1280" }, "--window: '1280'")]
    [InlineData(new[] { "--window", "1280x" }, "--window: '1280x'")]
    [InlineData(new[] { "--window", "0x720" }, "--window: '0x720'")]
    [InlineData(new[] { "--window", "-1280x720" }, "--window: '-1280x720'")]
    [InlineData(new[] { "--window", "1280x720x2" }, "--window: '1280x720x2'")]
    [InlineData(new[] { "--window", "99999x720" }, "--window: '99999x720'")]
    [InlineData(new[] { "--screenshot", "end.jpg" }, "--screenshot: 'end.jpg'")]
    [InlineData(new[] { "--start-age", "sixty" }, "--start-age: 'sixty'")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--report-state=1" }, "--report-state takes no value")]
    [InlineData(new[] { "--report-state", "--report-state" }, "--report-state is given twice")]
    public void Bad_arguments_are_refused_with_the_problem_named(string[] args, string named)
    {
        Assert.False(Parse(args, out _, out var error));
        // Only a part of the message is compared, so the wording around it can change freely.
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--new-game", true, false, false)]
    [InlineData("--tutorial", false, true, false)]
    [InlineData("--time-to-first-frame", false, false, true)]
    public void The_switches_that_skip_the_title_or_time_the_start_are_read(string flag, bool new_game, bool tutorial, bool timing)
    {
        var options = Parsed(flag);

        // Comparing all three at once also proves that a switch leaves the other two off.
        Assert.Equal((new_game, tutorial, timing), (options.NewGame, options.Tutorial, options.TimeToFirstFrame));
    }

    [Fact]
    public void The_blank_window_is_asked_for_by_its_own_switch_only()
    {
        Assert.True(Parsed("--blank-window").BlankWindow);
        Assert.False(Parsed("--new-game").BlankWindow);
        Assert.False(Parse(["--blank-window=1"], out _, out var error));
        Assert.Contains("--blank-window takes no value", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a command line out of the usage text and parses it, so an option that is advertised
    /// but unknown to the parser fails here.
    /// </summary>
    [Fact]
    public void Every_option_in_the_usage_line_is_understood()
    {
        // One valid value for each placeholder in the usage text. A new placeholder needs an
        // entry, or the lookup below throws.
        var samples = new Dictionary<string, string>
        {
            ["DIR"] = "/some/dir", ["N"] = "3", ["FILE.png"] = "/some/shot.png", ["WxH"] = "640x480", ["FILE"] = "/some/file", ["PERCENT"] = "125",
        };
        var args = new List<string>();
        foreach (Match option in Usage_option().Matches(CommandLine.Usage))
        {
            args.Add(option.Groups["name"].Value);
            // "[--turns N]" adds "--turns" and "3"; an option without a placeholder adds only its
            // name.
            if (option.Groups["value"].Success) args.Add(samples[option.Groups["value"].Value]);
        }

        // Without this check a usage text the pattern no longer matches would give an empty list,
        // and the parse below would succeed with nothing tested.
        Assert.True(args.Count > 10, CommandLine.Usage);
        // --help is parsed apart from the others, so it cannot hide an option the parser does not
        // know.
        Assert.True(Parse([.. args.Where(a => a != "--help")], out _, out var error), error);
        Assert.True(Parsed("--help").ShowHelp);
    }

    /// <summary>
    /// Captures a bracketed option: a name of lower-case letters and hyphens, then optionally a
    /// space and everything up to the closing bracket. "[--window WxH]" gives "--window" and "WxH";
    /// a name with a digit would not match.
    /// </summary>
    [GeneratedRegex(@"\[(?<name>--[a-z-]+)(?: (?<value>[^\]]+))?\]")]
    private static partial Regex Usage_option();
}
