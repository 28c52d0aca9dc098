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
    public static Private_display Start(Deadline deadline)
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
            foreach (var a in new[] { name, "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" })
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
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} exited with {process.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>The first visible window whose name matches, once it is mapped.</summary>
    public nuint Find_window(string name, Deadline deadline)
    {
        var found = Xdotool_run(deadline, "search", "--sync", "--onlyvisible", "--name", name);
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

    /// <summary>
    /// A key held a little over a frame, as a typist does: a text field reads its characters from the keys held
    /// in a frame, so a press and release within one frame (a busy machine's slow frame) types nothing.
    /// </summary>
    public void Type_key(nuint window, string key, Deadline deadline)
    {
        var id = window.ToString(CultureInfo.InvariantCulture);
        Xdotool_run(deadline, "keydown", "--window", id, key);
        Thread.Sleep(150);
        Xdotool_run(deadline, "keyup", "--window", id, key);
    }

    public void Key(nuint window, string key, Deadline deadline) =>
        Xdotool_run(deadline, "key", "--window", window.ToString(CultureInfo.InvariantCulture), key);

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
