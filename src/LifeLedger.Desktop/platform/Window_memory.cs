using System.Text.Json;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>Where the window was and how large, and whether it filled the screen.</summary>
/// <param name="X">The windowed place, also while fullscreen: F11 goes back to it.</param>
public sealed record Window_place(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>
/// The window's place across runs, in a small file of its own beside the preferences: it is the desktop's, not
/// the game's, and a damaged or missing file only means the usual opening size.
/// </summary>
public static class Window_memory
{
    public const string FileName = "window.json";

    /// <summary>Larger than any file this writes; a larger one is not read.</summary>
    private const long Largest_file = 4096;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The place stored in <paramref name="configDir"/>, or null when there is none or it is unusable.</summary>
    public static Window_place? Load(string configDir)
    {
        var path = Path.Combine(configDir, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length > Largest_file) return null;
            var place = JsonSerializer.Deserialize<Window_place>(File.ReadAllText(path), Json);
            if (place == null || !Side_ok(place.Width) || !Side_ok(place.Height)) return null;
            // A place far off every screen is not kept: the window would open out of sight.
            if (Math.Abs((long)place.X) > CommandLine.MaxWindowSide * 4L || Math.Abs((long)place.Y) > CommandLine.MaxWindowSide * 4L) return null;
            return place;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the place; a failure is logged and changes nothing else.</summary>
    public static void Save(string configDir, Window_place place, IDebugLog log)
    {
        try
        {
            Directory.CreateDirectory(configDir);
            AtomicFile.WriteAllText(Path.Combine(configDir, FileName), JsonSerializer.Serialize(place, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Window: cannot remember the window's place in {configDir} ({e.Message})");
        }
    }

    private static bool Side_ok(int side) => side is >= 1 and <= CommandLine.MaxWindowSide;
}
