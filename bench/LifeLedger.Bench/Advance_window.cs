using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Bench;

/// <summary>
/// A run of 48 weeks in the real window, paced at 60 frames a second as a player sees it, timed from the outside: a
/// saved game of a comfortable life (a villa, every activity, the needs full, money to spare) is continued on a
/// private Xvfb screen, the 48-week button pressed, and the save file's write times on the disk are read as the run
/// goes. The figure is the time from the first week's save on the disk to the last one's, plus the first frame.
/// <para>
/// <c>dotnet run -c Release --project bench/LifeLedger.Bench -- --advance-window [--runs N] [--seed N]</c>. Needs Xvfb.
/// With seed 7 no chance event stops the run; another seed may stop it early, and the line says so.
/// </para>
/// </summary>
public static partial class Advance_window
{
    private const double Frame_ms = 1000.0 / 60;

    public static int Run(string[] args)
    {
        int runs = 3, seed = 7;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
            else if (args[i] == "--seed" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var s)) seed = s;
            else
            {
                Console.Error.WriteLine("usage: --advance-window [--runs N] [--seed N]");
                return 2;
            }
        }
        var game = Path.Combine(AppContext.BaseDirectory, "LifeLedger.Desktop.dll");
        Console.WriteLine("A run of 48 weeks in the window at 60 frames a second, each week saved to a temporary folder on disk:");
        for (int run = 1; run <= runs; run++) Console.WriteLine($"  run {run}: " + Once(game, seed));
        return 0;
    }

    private static string Once(string game, int seed)
    {
        var folder = Disk_platform.New_folder();
        var (data, config) = (Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        Process? xvfb = null, window = null;
        try
        {
            Write_comfortable_life(data, config);
            var save = Path.Combine(data, Game.Persistence.Saver.File_name);
            int start = Weeks(save);
            var script = Path.Combine(folder, "advance.txt");
            File.WriteAllLines(script, ["cont_game_btn", "wait 1", "adv_48_btn"]);
            var display = Free_display();
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true, RedirectStandardOutput = true,
            })!;
            Thread.Sleep(1000);
            var start_info = new ProcessStartInfo("dotnet",
                [game, "--data-dir", data, "--config-dir", config, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--script", script])
            {
                RedirectStandardError = true, RedirectStandardOutput = true,
            };
            foreach (var (key, value) in new[] { ("DISPLAY", display), ("LIBGL_ALWAYS_SOFTWARE", "true"), ("SDL_VIDEODRIVER", "x11"), ("ALSOFT_DRIVERS", "null") })
                start_info.Environment[key] = value;
            var opened = File.GetLastWriteTimeUtc(save);
            window = Process.Start(start_info)!;

            // Every write of the save as it lands; the run is over once none has come for a second and a half.
            var writes = new List<DateTime>();
            var until = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < until && (writes.Count == 0 || DateTime.UtcNow - writes[^1] < TimeSpan.FromSeconds(1.5)))
            {
                var written = Last_write(save);
                if (written is { } w && w != opened && (writes.Count == 0 || writes[^1] != w)) writes.Add(w);
                Thread.Sleep(1);
            }
            Stop(window);
            int weeks = Weeks(save) - start;
            if (writes.Count < 2) return $"{weeks} weeks, too few saves seen to time";
            double ms = (writes[^1] - writes[0]).TotalMilliseconds + Frame_ms;
            var outcome = weeks == 48 ? "48 weeks" : $"stopped after {weeks} weeks (a chance event's message)";
            return $"{outcome} in {ms.ToString("N0", CultureInfo.InvariantCulture)} ms ({writes.Count} saves seen on the disk)";
        }
        finally
        {
            if (window != null) Stop(window);
            if (xvfb != null) Stop(xvfb);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A life no chance event troubles often: the needs full and kept up, a villa and the best car, money to spare.</summary>
    private static void Write_comfortable_life(string data, string config)
    {
        var log = new Game.Platform.Memory.MemoryDebugLog();
        var prefs = new JsonPreferenceStore(config, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data), Log = log };
        var screen = Gameplay_screen.Open(services);
        var v = screen.V;
        v.money = 50_000_000;
        screen.spend.Buy_house(4);
        screen.spend.Buy_Car(5);
        (v.sleep_, v.food, v.sport, v.communication, v.leisure) = (10, 10, 10, 10, 10);
        (v.is_jogging, v.is_gym, v.is_breakfast, v.is_dinner, v.is_TV, v.is_games, v.is_friends, v.is_social, v.is_party) =
            (true, true, true, true, true, true, true, true, true);
        screen.spend.Food_set(3);
        screen.activ.Free_Time_calc();
        // Under the mark past which the game asks for a rating, which would stop the run.
        v.money = 5_000_000;
        screen.save.Save();
        prefs.Flush();
    }

    private static DateTime? Last_write(string path)
    {
        try
        {
            return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [GeneratedRegex("<(year|month|week_count) value=\"(-?\\d+)\"")]
    private static partial Regex Date_field();

    private static int Weeks(string save)
    {
        var fields = Date_field().Matches(File.ReadAllText(save)).ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        return (fields["year"] * 12 + fields["month"]) * 4 + fields["week_count"];
    }

    private static string Free_display()
    {
        for (int n = 70; n < 90; n++)
            if (!File.Exists($"/tmp/.X{n}-lock")) return ":" + n.ToString(CultureInfo.InvariantCulture);
        throw new InvalidOperationException("no free display number");
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
    }
}
