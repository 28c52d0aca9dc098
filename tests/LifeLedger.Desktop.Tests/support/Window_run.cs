using System.Diagnostics;
using System.Globalization;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// The desktop executable in its normal interactive mode on a <see cref="Private_display"/>, left running while the
/// test sends it input. Disposing kills it if it is still there.
/// </summary>
internal sealed class Window_run : IDisposable
{
    private readonly Process process;
    private readonly Stopwatch clock;
    private readonly Task<string> stdout, stderr;

    private Window_run(Process process, Stopwatch clock)
    {
        this.process = process;
        this.clock = clock;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static Window_run Start(Scratch_folder scratch, Private_display display, params string[] args)
    {
        var start = Desktop_process.Start_info(scratch);
        start.ArgumentList.Add(Desktop_process.Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        var clock = Stopwatch.StartNew();
        return new Window_run(Process.Start(start) ?? throw new InvalidOperationException("the desktop executable did not start"), clock);
    }

    public bool Exited => process.HasExited;

    public string Stderr_so_far => Desktop_process.Partial(stderr);

    /// <summary>Sends SIGTERM, as a session ending or <c>kill</c> would.</summary>
    public void Terminate() => Native.Signal(process.Id, Native.SIGTERM);

    /// <summary>
    /// Polls one pixel of the game's window until it satisfies <paramref name="wanted"/>: how the test knows that
    /// a frame showing the effect of its input has been drawn. Fails at once if the game has gone.
    /// </summary>
    public uint Wait_for_pixel(Private_display display, nuint window, (int X, int Y) at, Func<uint, bool> wanted, string what, Deadline deadline)
    {
        uint? last = null;
        while (true)
        {
            last = Native.Pixel(display.Name, window, at.X, at.Y) ?? last;
            if (last is uint pixel && wanted(pixel)) return pixel;
            var seen = last is uint p ? p.ToString("X6", CultureInfo.InvariantCulture) : "unreadable";
            if (process.HasExited)
            {
                process.WaitForExit();
                Assert.Fail($"the game exited with {process.ExitCode} while the test waited for {what}; stderr:\n{stderr.Result}");
            }
            if (deadline.Passed) deadline.Fail($"{what} (the pixel at {at} is {seen})");
            Thread.Sleep(50);
        }
    }

    public Run_result Wait_for_exit(Deadline deadline)
    {
        if (!process.WaitForExit(deadline.Remaining)) deadline.Fail("the game to exit; stderr so far:\n" + Stderr_so_far);
        process.WaitForExit();
        return new Run_result(process.ExitCode, stdout.Result, stderr.Result, clock.Elapsed);
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }
}
