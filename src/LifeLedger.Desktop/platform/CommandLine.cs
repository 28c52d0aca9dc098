using System.Globalization;

namespace LifeLedger.Desktop.Platform;

/// <summary>What the command line asked for. Folders are full paths.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    public required string DataDir { get; init; }
    public required string ConfigDir { get; init; }

    /// <summary>The seed of the game: the one given, or one taken from the clock.</summary>
    public required int Seed { get; init; }

    /// <summary>True when <see cref="Seed"/> came from <c>--seed</c>, so the run can be replayed.</summary>
    public bool SeedGiven { get; init; }

    /// <summary>Presses of the next-turn button, one per frame after the first frame.</summary>
    public int Turns { get; init; }

    /// <summary>PNG to capture the back buffer to at the end of the scripted run, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Exit after this many drawn frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Measure this many idle frames, print the figures, then exit.</summary>
    public int? MeasureFrames { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public bool Fullscreen { get; init; }

    /// <summary>A file of button presses, one control name per line.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Print one line of the game's state to standard output on the way out, for tests driving the window.</summary>
    public bool ReportState { get; init; }

    /// <summary>The age a new game starts at (the game keeps it within its limits); null for the usual age.</summary>
    public int? StartAge { get; init; }

    /// <summary>Skip the title screen: start a new game at once, as its new-game button does.</summary>
    public bool NewGame { get; init; }

    /// <summary>Skip the title screen: start the tutorial at once, as its tutorial button does (wins over <see cref="NewGame"/>).</summary>
    public bool Tutorial { get; init; }

    /// <summary>Print the milliseconds from the start of the process to the first frame on the screen, then exit.</summary>
    public bool TimeToFirstFrame { get; init; }

    /// <summary>Open an empty window that draws every frame, for comparing the idle game's CPU use with.</summary>
    public bool BlankWindow { get; init; }

    /// <summary>True when <c>--window</c> gave the size, which then wins over the size the window had last time.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>The interface scale in percent for this run, over the stored setting; null to use the setting.</summary>
    public int? UiScale { get; init; }

    /// <summary>The save and the preferences live beside the executable (a <c>portable</c> file there, or <c>--portable</c>).</summary>
    public bool Portable { get; init; }

    public bool ShowHelp { get; init; }
}

/// <summary>Reads the desktop executable's arguments. Values follow their option, or come after <c>=</c>.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: LifeLedger.Desktop [--data-dir DIR] [--config-dir DIR] [--seed N] [--turns N] [--screenshot FILE.png] "
        + "[--frames N] [--measure-frames N] [--window WxH] [--fullscreen] [--script FILE] [--report-state] [--new-game] [--start-age N] [--tutorial] [--time-to-first-frame] [--blank-window] [--portable] [--ui-scale PERCENT] [--help]";

    /// <summary>The file beside the executable that turns portable mode on.</summary>
    public const string Portable_marker = "portable";

    /// <summary>The folder beside the executable that holds a portable game's save and preferences.</summary>
    public const string Portable_folder = "lifeledger-data";

    /// <summary>The largest window side accepted; far beyond any real screen.</summary>
    public const int MaxWindowSide = 16384;

    public static bool TryParse(string[] args, out DesktopOptions options, out string error) =>
        TryParse(args, SeedFromClock, XdgFolders.DataDir, XdgFolders.ConfigDir, out options, out error);

    /// <param name="programDir">The executable's folder, where a <c>portable</c> file turns portable mode on; null for this executable's.</param>
    internal static bool TryParse(
        string[] args, Func<int> clockSeed, Func<string> defaultDataDir, Func<string> defaultConfigDir,
        out DesktopOptions options, out string error, string? programDir = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        var given = new Dictionary<string, string?>(StringComparer.Ordinal);
        options = null!;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return Fail($"unexpected argument '{arg}'", out error);
            }
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            string? inlineValue = equals < 0 ? null : arg[(equals + 1)..];
            if (!Options.TryGetValue(name, out var takesValue)) return Fail($"unknown option '{name}'", out error);
            if (given.ContainsKey(name)) return Fail($"option {name} is given twice", out error);

            string? value = null;
            if (takesValue)
            {
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                if (string.IsNullOrEmpty(value)) return Fail($"option {name} needs a value", out error);
            }
            else if (inlineValue is not null)
            {
                return Fail($"option {name} takes no value", out error);
            }
            given[name] = value;
        }

        if (given.ContainsKey("--help"))
        {
            options = Defaults(clockSeed, defaultDataDir, defaultConfigDir) with { ShowHelp = true };
            error = "";
            return true;
        }

        int? seed = null, turns = null, frames = null, measureFrames = null, startAge = null, uiScale = null;
        (int Width, int Height)? window = null;
        if (given.TryGetValue("--seed", out var text) && !TryInt(text!, int.MinValue, out seed))
            return Fail($"--seed: '{text}' is not a whole number", out error);
        if (given.TryGetValue("--turns", out text) && !TryInt(text!, 0, out turns))
            return Fail($"--turns: '{text}' is not a whole number of 0 or more", out error);
        if (given.TryGetValue("--frames", out text) && !TryInt(text!, 1, out frames))
            return Fail($"--frames: '{text}' is not a whole number of 1 or more", out error);
        if (given.TryGetValue("--measure-frames", out text) && !TryInt(text!, 1, out measureFrames))
            return Fail($"--measure-frames: '{text}' is not a whole number of 1 or more", out error);
        if (given.TryGetValue("--start-age", out text) && !TryInt(text!, int.MinValue, out startAge))
            return Fail($"--start-age: '{text}' is not a whole number", out error);
        if (given.TryGetValue("--ui-scale", out text) && (!TryInt(text!, 0, out uiScale) || !LifeLedger.Game.Ui.Ui_scale.Steps.Contains(uiScale!.Value)))
            return Fail($"--ui-scale: '{text}' is not one of {string.Join(", ", LifeLedger.Game.Ui.Ui_scale.Steps)}", out error);
        if (given.TryGetValue("--window", out text) && (window = ParseWindow(text!)) is null)
            return Fail($"--window: '{text}' is not WIDTHxHEIGHT with sides from 1 to {MaxWindowSide}, e.g. 1280x720", out error);
        if (given.TryGetValue("--screenshot", out text) && !text!.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return Fail($"--screenshot: '{text}' does not end in .png", out error);

        programDir ??= AppContext.BaseDirectory;
        bool portable = given.ContainsKey("--portable") || File.Exists(Path.Combine(programDir, Portable_marker));
        try
        {
            // Portable folders are resolved only when asked for: an executable on a read-only medium still runs
            // with --data-dir and --config-dir.
            Func<string> data = portable ? () => Path.Combine(Path.GetFullPath(programDir), Portable_folder, "save") : defaultDataDir;
            Func<string> config = portable ? () => Path.Combine(Path.GetFullPath(programDir), Portable_folder, "config") : defaultConfigDir;
            options = new DesktopOptions
            {
                DataDir = given.TryGetValue("--data-dir", out text) ? Path.GetFullPath(text!) : data(),
                ConfigDir = given.TryGetValue("--config-dir", out text) ? Path.GetFullPath(text!) : config(),
                Portable = portable,
                UiScale = uiScale,
                WindowGiven = window is not null,
                Seed = seed ?? clockSeed(),
                SeedGiven = seed is not null,
                Turns = turns ?? 0,
                ScreenshotPath = given.TryGetValue("--screenshot", out text) ? Path.GetFullPath(text!) : null,
                Frames = frames,
                MeasureFrames = measureFrames,
                WindowWidth = window?.Width ?? DesktopOptions.DefaultWindowWidth,
                WindowHeight = window?.Height ?? DesktopOptions.DefaultWindowHeight,
                Fullscreen = given.ContainsKey("--fullscreen"),
                ScriptPath = given.TryGetValue("--script", out text) ? Path.GetFullPath(text!) : null,
                ReportState = given.ContainsKey("--report-state"),
                NewGame = given.ContainsKey("--new-game"),
                StartAge = startAge,
                Tutorial = given.ContainsKey("--tutorial"),
                TimeToFirstFrame = given.ContainsKey("--time-to-first-frame"),
                BlankWindow = given.ContainsKey("--blank-window"),
            };
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail($"a path is not usable ({e.Message})", out error);
        }
        catch (InvalidOperationException e)
        {
            return Fail(e.Message, out error);
        }
        error = "";
        return true;
    }

    /// <summary>Every option, and whether a value follows it.</summary>
    private static readonly Dictionary<string, bool> Options = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = true,
        ["--config-dir"] = true,
        ["--seed"] = true,
        ["--turns"] = true,
        ["--screenshot"] = true,
        ["--frames"] = true,
        ["--measure-frames"] = true,
        ["--window"] = true,
        ["--fullscreen"] = false,
        ["--script"] = true,
        ["--report-state"] = false,
        ["--new-game"] = false,
        ["--start-age"] = true,
        ["--tutorial"] = false,
        ["--time-to-first-frame"] = false,
        ["--blank-window"] = false,
        ["--portable"] = false,
        ["--ui-scale"] = true,
        ["--help"] = false,
    };

    private static DesktopOptions Defaults(Func<int> clockSeed, Func<string> defaultDataDir, Func<string> defaultConfigDir)
    {
        // --help must work even where no home folder can be found.
        static string OrEmpty(Func<string> folder)
        {
            try { return folder(); }
            catch (InvalidOperationException) { return ""; }
        }
        return new DesktopOptions { DataDir = OrEmpty(defaultDataDir), ConfigDir = OrEmpty(defaultConfigDir), Seed = clockSeed() };
    }

    private static bool TryInt(string text, int minimum, out int? value)
    {
        value = null;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) || parsed < minimum) return false;
        value = parsed;
        return true;
    }

    private static (int, int)? ParseWindow(string text)
    {
        var x = text.IndexOfAny(['x', 'X']);
        if (x < 0) return null;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            return null;
        }
        return width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide ? (width, height) : null;
    }

    private static int SeedFromClock()
    {
        var ticks = DateTime.UtcNow.Ticks;
        return (int)ticks ^ (int)(ticks >> 32);
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
