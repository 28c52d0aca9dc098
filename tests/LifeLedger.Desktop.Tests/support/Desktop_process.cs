using System.Diagnostics;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>What a run of the desktop executable left behind.</summary>
internal sealed record Run_result(int Exit_code, string Stdout, string Stderr, TimeSpan Took);

/// <summary>
/// Starts the built desktop executable as a child process, with a display (the one set, or a private Xvfb of its
/// own), silent OpenAL, software OpenGL, and HOME and the XDG folders inside a scratch folder so a real
/// profile is never touched. A run that outlives its timeout is killed with its children and fails the test.
/// </summary>
internal static class Desktop_process
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>The executable next to this test assembly (the project reference copies it with its runtime files).</summary>
    public static string Executable
    {
        get
        {
            var beside = Path.Combine(AppContext.BaseDirectory, "LifeLedger.Desktop.dll");
            if (File.Exists(beside) && File.Exists(Path.Combine(AppContext.BaseDirectory, "LifeLedger.Desktop.runtimeconfig.json")))
                return beside;
            throw new FileNotFoundException("LifeLedger.Desktop.dll is not beside the test assembly; build the test project", beside);
        }
    }

    public static bool Has_display => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Whether a window can be opened here: a display, or Xvfb to make a private one.</summary>
    public static bool Can_draw => Has_display || Private_display.Xvfb != null;

    public static Run_result Run(Scratch_folder scratch, bool needs_display, params string[] args)
    {
        var start = Start_info(scratch);
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);

        // A private Xvfb found with -displayfd: parallel runs never race for one display number, as xvfb-run -a can.
        using var display = needs_display && !Has_display ? Private_display.Start(new Deadline(Timeout)) : null;
        if (display != null) start.Environment["DISPLAY"] = display.Name;

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop executable did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the desktop run did not end within {Timeout.TotalSeconds} s and was killed; stderr so far:\n{Partial(stderr)}");
        }
        process.WaitForExit();
        return new Run_result(process.ExitCode, stdout.Result, stderr.Result, clock.Elapsed);
    }

    /// <summary>
    /// Runs <c>dotnet</c> (arguments still to add) with both output streams redirected, in the scratch folder's
    /// working folder, with HOME and the XDG folders inside the scratch folder, silent OpenAL and software OpenGL.
    /// </summary>
    public static ProcessStartInfo Start_info(Scratch_folder scratch)
    {
        var home = scratch.Sub("home");
        var start = new ProcessStartInfo
        {
            FileName = Dotnet,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = scratch.Sub("cwd"),
        };
        start.Environment["HOME"] = home;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, ".cache");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "true";
        start.Environment["SDL_VIDEODRIVER"] = "x11";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return start;
    }

    private static string Dotnet =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    public static string Partial(Task<string> reading) => reading.IsCompletedSuccessfully ? reading.Result : "(still open)";

    public static string? Find_on_path(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
