using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// Replaces whole files so that a crash or power cut at any moment leaves either the old or the new content,
/// never a mix or an empty file.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Temporary files are named <c>.NAME.tmp-XXXXXXXXXXXXXXXX</c> (16 lower-case hex digits).</summary>
    public const string TemporaryInfix = ".tmp-";

    private const int RandomHexDigits = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes <paramref name="text"/> (UTF-8, no byte-order mark) to <paramref name="path"/> through a temporary
    /// file in the same folder, flushed to the disk, renamed over the target, and the folder entry flushed too.
    /// When this throws before the rename, the temporary file is gone and the old file is untouched. When only the
    /// final flush of the folder fails, the new content is already in place but may not survive a crash; that
    /// is reported by an <see cref="IOException"/> as well.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Encode first: text that cannot be encoded fails before anything touches the disk.
        WriteAllBytes(path, StrictUtf8.GetBytes(text));
    }

    /// <summary>As <see cref="WriteAllText"/>, for bytes.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        var target = ResolveTarget(path);
        var folder = Path.GetDirectoryName(target) ?? throw new ArgumentException($"'{path}' has no folder", nameof(path));
        var name = Path.GetFileName(target);
        if (name.Length == 0) throw new ArgumentException($"'{path}' names a folder, not a file", nameof(path));

        var temporary = WriteTemporary(folder, name, target, bytes);
        try
        {
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SyncFolder(folder);
    }

    /// <summary>
    /// Like <see cref="WriteAllText"/>, and the file it replaces is kept: it is renamed to
    /// <paramref name="backupPath"/> (replacing the backup before it) just before the new file is renamed into
    /// place. Every instant leaves a complete file under one of the two names: the old file and old backup until
    /// the first rename, the old file as the backup (and no file) between the renames, the new file and the old
    /// file as the backup after. Both paths must be in the same folder.
    /// </summary>
    public static void ReplaceKeepingBackup(string path, string text, string backupPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentException.ThrowIfNullOrEmpty(backupPath);
        ArgumentNullException.ThrowIfNull(text);
        var target = Path.GetFullPath(path);
        var backup = Path.GetFullPath(backupPath);
        var folder = Path.GetDirectoryName(target) ?? throw new ArgumentException($"'{path}' has no folder", nameof(path));
        if (Path.GetDirectoryName(backup) != folder) throw new ArgumentException("the backup must sit beside the file", nameof(backupPath));
        var name = Path.GetFileName(target);
        if (name.Length == 0) throw new ArgumentException($"'{path}' names a folder, not a file", nameof(path));

        var temporary = WriteTemporary(folder, name, target, StrictUtf8.GetBytes(text));
        try
        {
            if (File.Exists(target)) File.Move(target, backup, overwrite: true);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SyncFolder(folder);
    }

    /// <summary>The text in a new temporary file beside the target, flushed to the disk; nothing left on failure.</summary>
    private static string WriteTemporary(string folder, string name, string target, byte[] bytes)
    {
        var temporary = Path.Combine(folder, TemporaryNameFor(name));
        try
        {
            using var stream = new FileStream(temporary, CreateOptions(target));
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>
    /// Deletes the temporaries that earlier writes left behind in <paramref name="folder"/> when the game was
    /// killed between creating and renaming them. Only names of the exact shape <see cref="WriteAllText"/> makes
    /// are touched. A missing folder, or a temporary that cannot be deleted, is left alone.
    /// </summary>
    public static void RemoveStaleTemporaries(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, ".*" + TemporaryInfix + "*").ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in files)
        {
            if (IsTemporaryName(Path.GetFileName(file))) TryDelete(file);
        }
    }

    /// <summary>True for a file name of the shape this class gives its temporaries.</summary>
    public static bool IsTemporaryName(string fileName)
    {
        if (fileName.Length < 1 + 1 + TemporaryInfix.Length + RandomHexDigits || fileName[0] != '.') return false;
        var infixAt = fileName.Length - RandomHexDigits - TemporaryInfix.Length;
        if (!fileName.AsSpan(infixAt, TemporaryInfix.Length).SequenceEqual(TemporaryInfix)) return false;
        foreach (var c in fileName.AsSpan(fileName.Length - RandomHexDigits))
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f'))) return false;
        }
        return true;
    }

    /// <summary>
    /// Flushes the folder's own entries (renames, new and deleted names) to the disk. File systems that cannot
    /// flush a folder are accepted silently; a real input/output failure throws <see cref="IOException"/>.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        // The calls and error numbers below are Linux's; elsewhere the rename alone has to do.
        if (!OperatingSystem.IsLinux()) return;

        int descriptor;
        do descriptor = Native.open(folder, Native.O_RDONLY | Native.O_DIRECTORY | Native.O_CLOEXEC);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == Native.EINTR);
        if (descriptor < 0)
        {
            var openError = Marshal.GetLastPInvokeError();
            // A folder we may write into but not list cannot be opened for reading; nothing more can be done.
            if (openError is Native.EACCES or Native.EPERM) return;
            throw new IOException($"Cannot open folder '{folder}' to flush it: {Marshal.GetPInvokeErrorMessage(openError)}");
        }
        try
        {
            int result;
            do result = Native.fsync(descriptor);
            while (result < 0 && Marshal.GetLastPInvokeError() == Native.EINTR);
            if (result < 0)
            {
                var syncError = Marshal.GetLastPInvokeError();
                if (syncError is Native.EINVAL or Native.ENOTSUP or Native.EROFS) return;
                throw new IOException($"Cannot flush folder '{folder}' to the disk: {Marshal.GetPInvokeErrorMessage(syncError)}");
            }
        }
        finally
        {
            _ = Native.close(descriptor);
        }
    }

    /// <summary>The replacement keeps the permissions of the file it replaces (say, one the player made private).</summary>
    private static FileStreamOptions CreateOptions(string target)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (!OperatingSystem.IsWindows() && File.Exists(target))
        {
            options.UnixCreateMode = File.GetUnixFileMode(target);
        }
        return options;
    }

    internal static string TemporaryNameFor(string name) =>
        "." + name + TemporaryInfix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RandomHexDigits / 2));

    /// <summary>
    /// A symbolic link (say, a preferences file kept in a dotfiles repository) is written through, so the link
    /// survives and the temporary sits beside the real file.
    /// </summary>
    private static string ResolveTarget(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var info = new FileInfo(full);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } final)
            {
                return Path.GetFullPath(final.FullName);
            }
        }
        catch (IOException)
        {
            // A link loop or an unreadable link: replace the link itself.
        }
        return full;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for RemoveStaleTemporaries at the next start.
        }
    }

    private static partial class Native
    {
        public const int O_RDONLY = 0;
        public const int O_CLOEXEC = 0x80000;
        public const int EPERM = 1;
        public const int EINTR = 4;
        public const int EACCES = 13;
        public const int EINVAL = 22;
        public const int EROFS = 30;
        public const int ENOTSUP = 95;

        // The one open flag whose value differs between Linux's x86 and ARM ABIs.
        public static readonly int O_DIRECTORY =
            RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int fsync(int descriptor);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        public static partial int close(int descriptor);
    }
}
