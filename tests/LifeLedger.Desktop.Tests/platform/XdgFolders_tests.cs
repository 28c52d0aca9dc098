/*
 * Checks where the configuration and data folders land for given XDG_CONFIG_HOME, XDG_DATA_HOME
 * and HOME values. Most cases pass a lookup function in place of the real environment, so they run
 * in-process and change nothing global. The last test starts the built program, because there the
 * real HOME has to be wrong.
 */
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;

namespace LifeLedger.Desktop.Tests.Platform;

public sealed class XdgFolders_tests
{
    private static Func<string, string?> Environment_of(string? xdgConfig, string? xdgData, string home = "/home/player") =>
        name => name switch
        {
            "XDG_CONFIG_HOME" => xdgConfig,
            "XDG_DATA_HOME" => xdgData,
            "HOME" => home,
            _ => null,
        };

    /// <summary>
    /// Unset, empty and relative values all fall back to the folder under HOME. "~/config" counts
    /// as relative, since it is a shell that expands "~", and a trailing slash must not give a
    /// double one.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/player/.config/lifeledger")]
    [InlineData("", "/home/player/.config/lifeledger")]
    [InlineData("relative/config", "/home/player/.config/lifeledger")]
    [InlineData("~/config", "/home/player/.config/lifeledger")]
    [InlineData("/srv/config", "/srv/config/lifeledger")]
    [InlineData("/srv/config/", "/srv/config/lifeledger")]
    public void Config_folder_follows_the_xdg_rules(string? xdgConfig, string expected)
    {
        // The other variable holds "/elsewhere", so reading the wrong one would show in the
        // result.
        Assert.Equal(expected, XdgFolders.ConfigDir(Environment_of(xdgConfig, "/elsewhere")));
    }

    [Theory]
    [InlineData(null, "/home/player/.local/share/lifeledger")]
    [InlineData("", "/home/player/.local/share/lifeledger")]
    [InlineData("data", "/home/player/.local/share/lifeledger")]
    [InlineData("/srv/data", "/srv/data/lifeledger")]
    public void Data_folder_follows_the_xdg_rules(string? xdgData, string expected)
    {
        Assert.Equal(expected, XdgFolders.DataDir(Environment_of("/elsewhere", xdgData)));
    }

    /// <summary>
    /// The home now comes from the account running the tests, so the full path can't be written
    /// down here; being absolute and ending rightly is what can be checked.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("relative-home")]
    public void Without_a_usable_home_variable_the_user_database_gives_the_home(string home)
    {
        var config = XdgFolders.ConfigDir(Environment_of(null, null, home));

        Assert.True(Path.IsPathFullyQualified(config), config);
        Assert.EndsWith("/.config/lifeledger", config, StringComparison.Ordinal);
    }
    [Fact]
    public async Task A_relative_home_variable_in_the_real_environment_still_finds_the_home_in_the_user_database()
    {
        // The runtime's own home lookup returns HOME as it stands, so this needs a process of its own.
        using var scratch = new Scratch_folder();
        var start = Desktop_process.Start_info(scratch);
        start.Environment["HOME"] = "relative-home";
        // Without these two variables gone, a value set on the machine would be used and HOME
        // would not be consulted.
        start.Environment.Remove("XDG_CONFIG_HOME");
        start.Environment.Remove("XDG_DATA_HOME");
        start.ArgumentList.Add(Desktop_process.Executable);
        // A script that cannot be read stops the run just after the command line was accepted, before any window.
        start.ArgumentList.Add("--script");
        start.ArgumentList.Add(Path.Combine(scratch.Path, "no-such-script"));

        using var process = System.Diagnostics.Process.Start(start)!;
        // Both pipes are drained at once: a child that fills one while the test waits on the other
        // would block for good.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = await process.StandardError.ReadToEndAsync();
        await stdout;
        using var timeout = new CancellationTokenSource(Desktop_process.Timeout);
        await process.WaitForExitAsync(timeout.Token);

        Assert.DoesNotContain("Neither HOME", stderr, StringComparison.Ordinal);
        // This message proves that the run got past choosing its folders and stopped at the
        // script.
        Assert.Contains("--script: cannot read", stderr, StringComparison.Ordinal);
    }
}
