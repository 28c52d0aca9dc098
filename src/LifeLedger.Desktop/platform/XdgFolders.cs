namespace LifeLedger.Desktop.Platform;

/// <summary>Where the game keeps its files, following the XDG base-directory rules.</summary>
public static class XdgFolders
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
        // Without a usable HOME the runtime asks the user database.
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (IsAbsolute(profile)) return profile;
        throw new InvalidOperationException("Neither HOME nor the user database gives a home folder; pass --config-dir and --data-dir");
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
