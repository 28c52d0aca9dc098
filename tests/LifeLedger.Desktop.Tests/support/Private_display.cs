using System.Diagnostics;
using System.Globalization;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// An Xvfb server of the test's own on a free display number, with xdotool and a few Xlib calls to drive the
/// windows on it as a player would. Disposing stops the server whatever happened.
/// </summary>
internal sealed class Private_display : IDisposable
{
    public const int Width = 1280, Height = 720;

    private const int First_display = 90, Displays_tried = 40;

    /// <summary>Longest wait for one xdotool command; its own waits (search --sync) are bounded by this too.</summary>
    private static readonly TimeSpan Command_limit = TimeSpan.FromSeconds(20);

    private readonly Process server;

    private Private_display(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static string? Xvfb => Desktop_process.Find_on_path("Xvfb");

    public static string? Xdotool => Desktop_process.Find_on_path("xdotool");

    /// <summary>The display name, such as <c>:90</c>, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>
    /// Starts Xvfb on the first free display from :90 up, clear of the low numbers a desktop session uses.
    /// <c>-displayfd</c> makes the server write the number once it accepts connections; a number already taken
    /// makes it exit at once, and the next one is tried.
    /// </summary>
    public static Private_display Start(Deadline deadline) => Start(deadline, Width, Height);

    /// <summary>The same with a screen of another size, for windows on small or large screens.</summary>
    public static Private_display Start(Deadline deadline, int width, int height)
    {
        var xvfb = Xvfb ?? throw new InvalidOperationException("Xvfb is not on PATH");
        string last_errors = "";
        for (int display = First_display; display < First_display + Displays_tried && !deadline.Passed; display++)
        {
            var name = ":" + display.ToString(CultureInfo.InvariantCulture);
            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { name, "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            var errors = server.StandardError.ReadToEndAsync();
            var ready = server.StandardOutput.ReadLineAsync();
            // A line means ready; the end of the stream means the server gave up on this number.
            if (ready.Wait(deadline.Remaining) && ready.Result is { } line && line.Trim() == display.ToString(CultureInfo.InvariantCulture))
            {
                _ = server.StandardOutput.ReadToEndAsync();
                return new Private_display(server, name);
            }
            Stop(server);
            last_errors = Desktop_process.Partial(errors);
            server.Dispose();
        }
        if (deadline.Passed) deadline.Fail("Xvfb to start");
        Assert.Fail($"Xvfb found no free display from :{First_display} to :{First_display + Displays_tried - 1}; its last errors:\n{last_errors}");
        return null!;
    }

    /// <summary>Runs xdotool on this display and returns what it printed; a failure or a hang fails the test.</summary>
    public string Xdotool_run(Deadline deadline, params string[] args)
    {
        var (exit, stdout, stderr) = Xdotool_try(deadline, args);
        Assert.True(exit == 0, $"xdotool {string.Join(' ', args)} exited with {exit}: {stderr}");
        return stdout;
    }

    /// <summary>Runs xdotool and returns its exit code and output; only a hang fails the test.</summary>
    private (int Exit, string Stdout, string Stderr) Xdotool_try(Deadline deadline, params string[] args)
    {
        var start = new ProcessStartInfo(Xdotool ?? throw new InvalidOperationException("xdotool is not on PATH"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var limit = deadline.Remaining < Command_limit ? deadline.Remaining : Command_limit;
        if (!process.WaitForExit(limit))
        {
            Stop(process);
            if (deadline.Passed) deadline.Fail("xdotool " + string.Join(' ', args));
            Assert.Fail($"xdotool {string.Join(' ', args)} did not end within {limit.TotalSeconds:0} s");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The first visible window whose name matches, once it is mapped.</summary>
    public nuint Find_window(string name, Deadline deadline)
    {
        string[] search = ["search", "--sync", "--onlyvisible", "--name", name];
        var (exit, found, errors) = Xdotool_try(deadline, search);
        // A window that goes while the search looks at it (the window library replaces its first window at
        // start-up) makes the search fail with BadWindow: it is simply asked again.
        while (exit != 0 && errors.Contains("BadWindow", StringComparison.Ordinal) && !deadline.Passed)
        {
            Thread.Sleep(100);
            (exit, found, errors) = Xdotool_try(deadline, search);
        }
        Assert.True(exit == 0, $"xdotool {string.Join(' ', search)} exited with {exit}: {errors}");
        var first = found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        Assert.True(nuint.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var window),
            $"xdotool found no window named {name}: '{found}'");
        return window;
    }

    /// <summary>A left click: press, hold a little over a frame so the game sees the button down, release.</summary>
    public void Click(nuint window, (int X, int Y) at, Deadline deadline)
    {
        Xdotool_run(deadline, "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture),
            at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
        Xdotool_run(deadline, "mousedown", "1");
        Thread.Sleep(150);
        Xdotool_run(deadline, "mouseup", "1");
    }

    /// <summary>A click with no hold at all: press and release in one xdotool command, so both fall between two frames.</summary>
    public void Quick_click(nuint window, (int X, int Y) at, Deadline deadline) =>
        Xdotool_run(deadline, "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture),
            at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "mouseup", "1");

    /// <summary>Where the window is and how big, as the X server has it: (x, y, width, height).</summary>
    public (int X, int Y, int Width, int Height) Geometry(nuint window, Deadline deadline)
    {
        var shell = Xdotool_run(deadline, "getwindowgeometry", "--shell", window.ToString(CultureInfo.InvariantCulture));
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Polls the window's geometry until it is the one wanted; the deadline fails the test with the last one seen.</summary>
    public void Wait_for_geometry(nuint window, (int X, int Y, int Width, int Height) wanted, string what, Deadline deadline)
    {
        while (true)
        {
            var seen = Geometry(window, deadline);
            if (seen == wanted) return;
            if (deadline.Passed) deadline.Fail($"{what} (the window is at {seen}, wanted {wanted})");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// A key stroke held a little over a frame, as a click is: a text field reads the keyboard once a frame, and on
    /// a busy machine a press and release sent together can both fall between two frames and go unseen.
    /// </summary>
    public void Key(nuint window, string key, Deadline deadline)
    {
        var id = window.ToString(CultureInfo.InvariantCulture);
        Xdotool_run(deadline, "keydown", "--window", id, key);
        Thread.Sleep(150);
        Xdotool_run(deadline, "keyup", "--window", id, key);
    }

    /// <summary>Several keys in turn, each let go and given a moment before the next.</summary>
    public void Keys(nuint window, Deadline deadline, params string[] keys)
    {
        foreach (var key in keys)
        {
            Key(window, key, deadline);
            Thread.Sleep(150);
        }
    }

    /// <summary>Closes the window the way a window manager's close button does.</summary>
    public void Close_window(nuint window) => Native.Request_close(Name, window);

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }

    /// <summary>SIGTERM first, so the server removes its lock file and socket; killed if it lingers.</summary>
    private static void Stop(Process process)
    {
        try
        {
            if (process.HasExited) return;
            Native.Signal(process.Id, Native.SIGTERM);
            if (process.WaitForExit(2000)) return;
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
