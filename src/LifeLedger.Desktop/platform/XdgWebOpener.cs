using System.ComponentModel;
using System.Diagnostics;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// Opens web addresses in the user's browser through <c>xdg-open</c>. Only http and https addresses are
/// passed on, as a single argument and without a shell, so an address can never run a command or open a file.
/// The game's folders go the same way to the desktop's file manager: only a full path of an existing folder.
/// </summary>
public sealed class XdgWebOpener : IWebOpener
{
    private readonly IDebugLog log;
    private readonly string program;

    public XdgWebOpener(IDebugLog log) : this(log, "xdg-open")
    {
    }

    /// <param name="program">The opener to start; tests put a stand-in here.</param>
    internal XdgWebOpener(IDebugLog log, string program)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrEmpty(program);
        this.log = log;
        this.program = program;
    }

    public bool Open(string address)
    {
        using var process = Start(address);
        return process != null;
    }

    public bool Open_folder(string path)
    {
        using var process = Start_folder(path);
        return process != null;
    }

    /// <summary>The folder as handed to the opener, or null when it is not the full path of an existing folder.</summary>
    public static string? Accept_folder(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Any(char.IsControl) || !Path.IsPathFullyQualified(path)) return null;
        var full = Path.GetFullPath(path);
        return Directory.Exists(full) ? full : null;
    }

    /// <summary>Starts the opener on a folder and returns its process (the caller disposes it), or null when nothing was started.</summary>
    internal Process? Start_folder(string? path)
    {
        var accepted = Accept_folder(path);
        if (accepted is null)
        {
            log.Log($"Web: refused to open the folder '{path}': it is not the full path of an existing folder");
            return null;
        }
        return Run(accepted);
    }

    /// <summary>The address as handed to the opener, or null when it is not an http or https web address.</summary>
    public static string? Accept(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>Starts the opener and returns its process (the caller disposes it), or null when nothing was started.</summary>
    internal Process? Start(string? address)
    {
        var accepted = Accept(address);
        if (accepted is null)
        {
            log.Log($"Web: refused to open '{address}': only http and https addresses are opened");
            return null;
        }
        return Run(accepted);
    }

    private Process? Run(string accepted)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(accepted);
        try
        {
            var process = Process.Start(start);
            if (process is null) log.Log($"Web: {program} did not start for {accepted}");
            return process;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Log($"Web: cannot start {program} to open {accepted} ({e.Message}); open it in a browser by hand");
            return null;
        }
    }
}
