using System.Runtime.InteropServices;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.View;

namespace LifeLedger.Desktop;

/// <summary>From parsed options to a running window, and the exit codes of every way out.</summary>
internal static class Launcher
{
    public const int Exit_ok = 0, Exit_failure = 1, Exit_usage = 2, Exit_no_font = 3;

    public static int Fail_usage(string error)
    {
        Console.Error.WriteLine("lifeledger: " + error);
        Console.Error.WriteLine(CommandLine.Usage);
        return Exit_usage;
    }

    public static int Help()
    {
        Console.Out.WriteLine(CommandLine.Usage);
        return Exit_ok;
    }

    /// <summary>
    /// A termination signal closes the window as its close button would, so the way out is the normal one. The
    /// first signal is taken over; a second one is left to end the process at once, in case the game is stuck.
    /// </summary>
    private static PosixSignalRegistration Close_on(PosixSignal signal, DesktopGame game)
    {
        int received = 0;
        return PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref received) > 1) return;
            context.Cancel = true;
            game.Request_close();
        });
    }

    private static int Run_blank_window(DesktopOptions options)
    {
        using var blank = new Blank_window(options.WindowWidth, options.WindowHeight);
        blank.Run();
        return Exit_ok;
    }

    /// <summary>How long the teardown after the game loop may take before the process is ended.</summary>
    private static readonly TimeSpan Exit_bound = TimeSpan.FromSeconds(30);

    private static void On_exit_overrun()
    {
        Console.Error.WriteLine($"lifeledger: fatal: the game did not finish closing within {Exit_bound.TotalSeconds:0} s; ending it");
        Exit_guard.End_process(Exit_failure);
    }

    /// <summary>Runs the game; however the loop ends, from then on the way out is bounded.</summary>
    private static void Run_loop(DesktopGame game, Exit_guard guard)
    {
        try
        {
            game.Run();
        }
        finally
        {
            guard.Arm();
        }
    }

    private static void Report_state(DesktopGame game)
    {
        Console.Out.WriteLine(game.State_line());
        Console.Out.Flush();
    }

    public static int Run(DesktopOptions options)
    {
        if (options.BlankWindow) return Run_blank_window(options);
        var font = Fonts.Locate();
        if (font == null)
        {
            Console.Error.WriteLine($"lifeledger: the font DejaVu Sans was not found; install the package {Fonts.Package}");
            return Exit_no_font;
        }

        Script script;
        try
        {
            script = Script.From_file(options.Turns, options.ScriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail_usage($"--script: cannot read {options.ScriptPath} ({e.Message})");
        }

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // A failure on another thread must end the process loudly, never leave a window hanging.
            Console.Error.WriteLine("lifeledger: fatal: " + e.ExceptionObject);
            Environment.Exit(Exit_failure);
        };
        try
        {
            // Disposed after everything else, once the way out is over.
            using var guard = new Exit_guard(Exit_bound, On_exit_overrun);
            // Disposed after the game: whatever is still on its way to the disk is written before the process ends.
            using var writer = new Background_writer();
            using var game = new DesktopGame(options, font.Value, script, writer);
            using var terminate = Close_on(PosixSignal.SIGTERM, game);
            using var interrupt = Close_on(PosixSignal.SIGINT, game);
            Run_loop(game, guard);
            // Every normal way out (frame limit, screenshot, window closed, Quit, a signal) ends here, once.
            if (options.ReportState) Report_state(game);
            if (game.Screenshot_missing)
            {
                Console.Error.WriteLine("lifeledger: the window closed before the screenshot was taken");
                return Exit_failure;
            }
            return Exit_ok;
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("lifeledger: " + e.Message);
            return Exit_failure;
        }
#pragma warning disable CA1031 // the last line of defence: report anything, and exit non-zero
        catch (Exception e)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine("lifeledger: fatal: " + e);
            return Exit_failure;
        }
    }
}
