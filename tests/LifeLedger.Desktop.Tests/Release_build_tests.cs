using System.Diagnostics;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The release as a player gets it: release/publish.sh builds the archive into a scratch folder, the archive is
/// unpacked, and its executable (not the test's build) draws a first frame, keeps a portable game beside itself,
/// and its installer writes a desktop entry that starts it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class Release_build_tests : IDisposable
{
    /// <summary>A publish from nothing, restore and all; far more than it takes, far less than a hang.</summary>
    private static readonly TimeSpan Publish_limit = TimeSpan.FromMinutes(6);

    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void The_published_archive_starts_keeps_a_portable_game_beside_itself_and_installs_its_desktop_entry()
    {
        Window_tools.Require_display();
        var archive = Publish();
        var unpacked = scratch.Sub("unpacked");
        Run("tar", ["-xzf", archive, "-C", unpacked], TimeSpan.FromMinutes(1));
        var game = Path.Combine(unpacked, "lifeledger");
        var executable = Path.Combine(game, "LifeLedger.Desktop");
        Assert.True(File.Exists(executable), "the archive holds no lifeledger/LifeLedger.Desktop");
        Assert.True((File.GetUnixFileMode(executable) & UnixFileMode.UserExecute) != 0, "the executable lost its execute bit");
        // Self-contained: the runtime is in the folder. Otherwise the archive must say what it needs.
        bool selfContained = File.Exists(Path.Combine(game, "libcoreclr.so"));
        Assert.NotEqual(selfContained, File.Exists(Path.Combine(game, "NOTE.txt")));
        foreach (var shipped in new[] { "libSDL2-2.0.so.0", "libopenal.so", "assets/lang/EN.xml", "lifeledger.desktop", "lifeledger.png" })
            Assert.True(File.Exists(Path.Combine(game, shipped)), "the archive lacks lifeledger/" + shipped);
        Assert.Equal(File.ReadAllBytes(Repo.File_at("release/lifeledger.png")), File.ReadAllBytes(Path.Combine(game, "lifeledger.png")));

        // A first run from the unpacked folder: the title screen drawn, the settings in the home folder's place.
        var home = scratch.Sub("home");
        var shot = Path.Combine(scratch.Path, "first.png");
        var first = Start(executable, selfContained, "--screenshot", shot);
        Assert.True(first.Exit_code == 0, $"exit code {first.Exit_code}; stderr:\n{first.Stderr}");
        var picture = Png_file.Read(File.ReadAllBytes(shot));
        Assert.True(picture.Pixels.Distinct().Count() > 50, "the first frame of the published game is nearly one colour");
        Assert.True(File.Exists(Path.Combine(home, ".config", "lifeledger", "preferences.json")), "the settings are not in $XDG_CONFIG_HOME/lifeledger");
        Assert.False(Directory.Exists(Path.Combine(game, CommandLine.Portable_folder)), "a plain run wrote beside the executable");

        // A "portable" file beside it: the next run keeps its settings and save folder there, the home's untouched.
        Directory.Delete(Path.Combine(home, ".config", "lifeledger"), recursive: true);
        File.WriteAllText(Path.Combine(game, CommandLine.Portable_marker), "");
        var portable = Start(executable, selfContained, "--time-to-first-frame");
        Assert.True(portable.Exit_code == 0, $"exit code {portable.Exit_code}; stderr:\n{portable.Stderr}");
        Assert.Contains("time_to_first_frame_ms=", portable.Stdout, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(game, CommandLine.Portable_folder, "config", "preferences.json")), "the portable game's settings are not beside it");
        Assert.True(Directory.Exists(Path.Combine(game, CommandLine.Portable_folder, "save")), "the portable game has no save folder beside it");
        Assert.False(Directory.Exists(Path.Combine(home, ".config", "lifeledger")), "the portable game wrote into the home folder");

        // The installer's entry starts this executable with this icon.
        var data = scratch.Sub("xdg-data");
        Run(Path.Combine(game, "install-desktop-entry.sh"), [], TimeSpan.FromMinutes(1), ("XDG_DATA_HOME", data));
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "lifeledger.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains($"Exec=\"{executable}\"", entry);
        Assert.Contains("Icon=lifeledger", entry);
        Assert.Contains("Type=Application", entry);
        Assert.DoesNotContain(entry, line => line.Contains('@', StringComparison.Ordinal));
        Assert.Equal(File.ReadAllBytes(Repo.File_at("release/lifeledger.png")),
            File.ReadAllBytes(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "lifeledger.png")));
    }

    [Fact]
    public void The_desktop_entry_icon_is_the_logo()
    {
        var shipped = Png_file.Read(File.ReadAllBytes(Repo.File_at("release/lifeledger.png")));
        var made = Png_file.Read(Window_icon.Png());

        Assert.Equal((Window_icon.Entry_size, Window_icon.Entry_size), (shipped.Width, shipped.Height));
        Assert.True(made.Pixels.AsSpan().SequenceEqual(shipped.Pixels) && made.Alpha.AsSpan().SequenceEqual(shipped.Alpha),
            "release/lifeledger.png no longer matches the logo; write Window_icon.Png() to it again");
        // Clear corners, an opaque middle: a launcher shows the rounded mark, not a square.
        Assert.Equal((0, 255), (shipped.Alpha[0], shipped.Alpha[shipped.Width * (shipped.Height / 2) + shipped.Width / 2]));
    }

    /// <summary>Runs the publish script into the scratch folder and returns the archive it names on its last line.</summary>
    private string Publish()
    {
        // The script calls dotnet by name: the one running these tests comes first.
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet")
            path = Path.GetDirectoryName(host) + Path.PathSeparator + path;
        var output = Run("bash", [Repo.File_at("release/publish.sh"), scratch.Sub("release")], Publish_limit, ("PATH", path));
        var archive = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim();
        Assert.True(archive.EndsWith(".tar.gz", StringComparison.Ordinal) && File.Exists(archive), "the publish script named no archive: " + output);
        return archive;
    }

    /// <summary>The unpacked executable itself, on a display, with the scratch home folder.</summary>
    private Run_result Start(string executable, bool selfContained, params string[] args)
    {
        var start = Desktop_process.Start_info(scratch);
        start.FileName = executable;
        foreach (var a in args) start.ArgumentList.Add(a);
        // A self-contained build must not lean on an installed runtime; a framework-dependent one is shown ours.
        start.Environment.Remove("DOTNET_ROOT");
        if (!selfContained && Desktop_process.Find_on_path("dotnet") is { } dotnet)
            start.Environment["DOTNET_ROOT"] = Path.GetDirectoryName(Path.GetFullPath(dotnet));
        using var display = Desktop_process.Has_display ? null : Private_display.Start(new Deadline(Desktop_process.Timeout));
        if (display != null) start.Environment["DISPLAY"] = display.Name;
        return Wait(start, Desktop_process.Timeout);
    }

    private string Run(string program, string[] args, TimeSpan limit, params (string Name, string Value)[] environment)
    {
        var start = Desktop_process.Start_info(scratch);
        start.FileName = program;
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        var result = Wait(start, limit);
        Assert.True(result.Exit_code == 0, $"{Path.GetFileName(program)} failed with exit code {result.Exit_code}:\n{result.Stderr}\n{result.Stdout}");
        return result.Stdout;
    }

    private static Run_result Wait(ProcessStartInfo start, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException(start.FileName + " did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{Path.GetFileName(start.FileName)} did not end within {limit.TotalSeconds} s and was killed; stderr so far:\n{Desktop_process.Partial(stderr)}");
        }
        process.WaitForExit();
        return new Run_result(process.ExitCode, stdout.Result, stderr.Result, clock.Elapsed);
    }
}
