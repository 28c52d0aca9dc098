using System.Diagnostics;
using FontStashSharp;

namespace LifeLedger.Desktop.View;

/// <summary>The one font family of the screen, DejaVu Sans, loaded once; sizes are asked from its font systems.</summary>
internal sealed class Fonts : IDisposable
{
    public const string Package = "fonts-dejavu-core";
    private const string Usual_regular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Usual_bold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    private Fonts(FontSystem regular, FontSystem bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>Finds DejaVu Sans, or null when the machine has none.</summary>
    public static (string Regular, string? Bold)? Locate()
    {
        var regular = Ask_fontconfig("DejaVu Sans", "DejaVuSans.ttf") ?? (File.Exists(Usual_regular) ? Usual_regular : null);
        if (regular == null) return null;
        var bold = Ask_fontconfig("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? (File.Exists(Usual_bold) ? Usual_bold : null);
        return (regular, bold);
    }

    public static Fonts Load((string Regular, string? Bold) files)
    {
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 };
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(files.Regular));
        var bold = regular;
        if (files.Bold != null)
        {
            bold = new FontSystem(settings);
            bold.AddFont(File.ReadAllBytes(files.Bold));
        }
        return new Fonts(regular, bold);
    }

    /// <summary>
    /// Sizes asked for since the glyph caches were last emptied. Every interface scale and window size asks for
    /// sizes of its own; each keeps its glyphs, so they are dropped once this many have gathered.
    /// </summary>
    public const int Most_sizes = 48;

    private readonly HashSet<float> sizes = new();

    public SpriteFontBase Regular(float pixels) => Sized(regular, pixels);

    public SpriteFontBase Bold(float pixels) => Sized(bold, pixels);

    /// <summary>The sizes asked for since the caches were last emptied.</summary>
    public int Sizes_held => sizes.Count;

    private SpriteFontBase Sized(FontSystem system, float pixels)
    {
        sizes.Add(ReferenceEquals(system, bold) && !ReferenceEquals(bold, regular) ? -pixels : pixels);
        return system.GetFont(pixels);
    }

    /// <summary>
    /// Empties the glyph caches when too many sizes have gathered. Only between views: a font handed out before
    /// must not be drawn after it.
    /// </summary>
    public void Trim()
    {
        if (sizes.Count <= Most_sizes) return;
        regular.Reset();
        if (!ReferenceEquals(bold, regular)) bold.Reset();
        sizes.Clear();
    }

    public void Dispose()
    {
        regular.Dispose();
        if (!ReferenceEquals(bold, regular)) bold.Dispose();
    }

    /// <summary>fontconfig's answer, kept only when it really is the DejaVu file (fc-match falls back to anything).</summary>
    private static string? Ask_fontconfig(string pattern, string expectedFile)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return path.EndsWith(expectedFile, StringComparison.Ordinal) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
