using System.Runtime.InteropServices;

namespace LifeLedger.Desktop.Platform;

/// <summary>Where the game keeps its files, following the XDG base-directory rules.</summary>
public static partial class XdgFolders
{
    public const string ApplicationFolder = "lifeledger";

    /// <summary><c>$XDG_CONFIG_HOME/lifeledger</c>, else <c>~/.config/lifeledger</c>.</summary>
    public static string ConfigDir() => ConfigDir(Environment.GetEnvironmentVariable);

    /// <summary><c>$XDG_DATA_HOME/lifeledger</c>, else <c>~/.local/share/lifeledger</c>.</summary>
    public static string DataDir() => DataDir(Environment.GetEnvironmentVariable);

    /// <param name="environment">Looks up an environment variable; null when it is not set.</param>
    public static string ConfigDir(Func<string, string?> environment) =>
        Resolve(environment, "XDG_CONFIG_HOME", ".config");

    /// <param name="environment">Looks up an environment variable; null when it is not set.</param>
    public static string DataDir(Func<string, string?> environment) =>
        Resolve(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    private static string Resolve(Func<string, string?> environment, string variable, string underHome)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // The rules say an empty or relative value is to be ignored, as if it were not set.
        var configured = environment(variable);
        var baseDir = IsAbsolute(configured) ? configured! : Path.Combine(Home(environment), underHome);
        return Path.Combine(baseDir, ApplicationFolder);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (IsAbsolute(home)) return home!;
        // Without a usable HOME, the user database. The runtime's own lookup cannot stand in: it hands back any
        // HOME that is set, relative or not.
        var database = UserDatabaseHome();
        if (IsAbsolute(database)) return database!;
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (IsAbsolute(profile)) return profile;
        throw new InvalidOperationException("Neither HOME nor the user database gives a home folder; pass --config-dir and --data-dir");
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    /// <summary>The home folder of the user running the game, from the user database; null when it gives none.</summary>
    internal static string? UserDatabaseHome()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var entry = Native.getpwuid(Native.getuid());
            if (entry == IntPtr.Zero) return null;
            return Marshal.PtrToStringUTF8(Marshal.PtrToStructure<Native.Passwd>(entry).pw_dir);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static partial class Native
    {
        [StructLayout(LayoutKind.Sequential)]
        public struct Passwd
        {
            public IntPtr pw_name;
            public IntPtr pw_passwd;
            public uint pw_uid;
            public uint pw_gid;
            public IntPtr pw_gecos;
            public IntPtr pw_dir;
            public IntPtr pw_shell;
        }

        [LibraryImport("libc", EntryPoint = "getuid")]
        public static partial uint getuid();

        [LibraryImport("libc", EntryPoint = "getpwuid")]
        public static partial IntPtr getpwuid(uint uid);
    }
}
