using System.Diagnostics;
using System.Runtime.Versioning;
using LifeLedger.Desktop.Tests.Support;

namespace LifeLedger.Desktop.Tests.Platform;

/// <summary>A fresh folder under the system temporary folder, deleted with everything in it afterwards.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class Temp_folder : IDisposable
{
    public Temp_folder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lifeledger-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() =>
        Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (!Directory.Exists(Path)) return;
        // Tests make folders read-only; give the permissions back so the folder can go.
        foreach (var dir in Directory.EnumerateDirectories(Path, "*", SearchOption.AllDirectories).Prepend(Path))
        {
            System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(Path, recursive: true);
    }
}

/// <summary>
/// A 64 KiB tmpfs, for a real "no space left on the device". Mounting needs root; without it the test is skipped.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class Small_disk : IDisposable
{
    private readonly Temp_folder mountPoint = new();

    private Small_disk()
    {
    }

    public string Path => mountPoint.Path;

    public string File(string name) => mountPoint.File(name);

    public static Small_disk Mount(int kilobytes = 64)
    {
        Skip.IfNot(Environment.UserName == "root", "mounting a tmpfs needs root");
        var disk = new Small_disk();
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", disk.Path) != 0)
        {
            disk.mountPoint.Dispose();
            Skip.If(true, "mount -t tmpfs failed here");
        }
        return disk;
    }

    /// <summary>Fills the disk with a file until no byte is left, and returns that file's path.</summary>
    public string Fill()
    {
        var filler = File("filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        return filler;
    }

    /// <summary>
    /// Deletes a file and waits until its space shows as free. A process that another test starts at the moment
    /// a file here is open keeps a copy of its descriptor until it has started its program, and the space of a
    /// deleted file comes back only when the last descriptor closes.
    /// </summary>
    public void Delete(string file)
    {
        var size = new FileInfo(file).Length;
        var free = Free_bytes();
        System.IO.File.Delete(file);
        Wait_until(() => Free_bytes() >= free + size);
    }

    /// <summary>Waits until the space of files deleted on the disk shows as free (see <see cref="Delete"/>).</summary>
    public void Wait_for_free_bytes(long bytes) => Wait_until(() => Free_bytes() >= bytes);

    public long Free_bytes() => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>
    /// Unmounts, retrying while another test's starting process still holds a descriptor of a file here (the
    /// disk is "busy" until it has started its program), and detaches it lazily if it stays busy.
    /// </summary>
    public void Dispose()
    {
        if (!Wait_until(() => Run("umount", Path) == 0)) Run("umount", "--lazy", Path);
        mountPoint.Dispose();
    }

    /// <summary>Polls until the condition holds, for at most <see cref="Settle_limit"/>; false when it never did.</summary>
    private static bool Wait_until(Func<bool> condition)
    {
        var deadline = new Deadline(Settle_limit);
        while (!condition())
        {
            if (deadline.Passed) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    private static readonly TimeSpan Settle_limit = TimeSpan.FromSeconds(30);

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
