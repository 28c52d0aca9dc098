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

    public static int Run(DesktopOptions options)
    {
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
            using var game = new DesktopGame(options, font.Value, script);
            game.Run();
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
