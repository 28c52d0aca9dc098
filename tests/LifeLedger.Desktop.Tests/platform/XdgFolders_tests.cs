using LifeLedger.Desktop.Platform;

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

    [Theory]
    [InlineData(null, "/home/player/.config/lifeledger")]
    [InlineData("", "/home/player/.config/lifeledger")]
    [InlineData("relative/config", "/home/player/.config/lifeledger")]
    [InlineData("~/config", "/home/player/.config/lifeledger")]
    [InlineData("/srv/config", "/srv/config/lifeledger")]
    [InlineData("/srv/config/", "/srv/config/lifeledger")]
    public void Config_folder_follows_the_xdg_rules(string? xdgConfig, string expected)
    {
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

    [Theory]
    [InlineData("")]
    [InlineData("relative-home")]
    public void Without_a_usable_home_variable_the_user_database_gives_the_home(string home)
    {
        var config = XdgFolders.ConfigDir(Environment_of(null, null, home));

        Assert.True(Path.IsPathFullyQualified(config), config);
        Assert.EndsWith("/.config/lifeledger", config, StringComparison.Ordinal);
    }
}
