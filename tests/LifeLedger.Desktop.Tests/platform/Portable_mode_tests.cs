/*
 * Checks how the command line settles the save folder, the preference folder, the portable flag
 * and the interface scale. xUnit builds a new instance of the class for each test case, so each
 * gets an empty program folder, which Parsed hands to CommandLine.TryParse as the executable's
 * folder. The default folders are fixed strings, so a result under the program folder shows that
 * portable mode chose it.
 */
using System.Runtime.Versioning;
using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

/// <summary>Portable mode and the interface scale on the command line, with the executable's folder a temporary one.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class Portable_mode_tests : IDisposable
{
    private readonly Temp_folder program = new();

    public void Dispose() => program.Dispose();

    private DesktopOptions Parsed(params string[] args)
    {
        // A refused command line fails the test with the parser's own error text as its message.
        Assert.True(CommandLine.TryParse(args, () => 1, () => "/xdg/data", () => "/xdg/config", out var options, out var error, program.Path), error);
        return options;
    }

    /// <summary>
    /// A folder named on the command line wins for itself alone: with --data-dir the preferences
    /// still go under the program folder, and the run still counts as portable.
    /// </summary>
    public static TheoryData<bool, string[], string, string, bool> Cases => new()
    {
        // a "portable" file beside the executable, the arguments, the save folder and the preference folder
        // (under the executable's folder when they start with "@"), portable
        { false, [], "/xdg/data", "/xdg/config", false },
        { true, [], "@/lifeledger-data/save", "@/lifeledger-data/config", true },
        { false, ["--portable"], "@/lifeledger-data/save", "@/lifeledger-data/config", true },
        { true, ["--portable"], "@/lifeledger-data/save", "@/lifeledger-data/config", true },
        { true, ["--data-dir", "/elsewhere/data"], "/elsewhere/data", "@/lifeledger-data/config", true },
        { false, ["--portable", "--config-dir", "/elsewhere/config"], "@/lifeledger-data/save", "/elsewhere/config", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Portable_mode_keeps_the_save_and_the_preferences_beside_the_executable(
        bool marker, string[] args, string data, string config, bool portable)
    {
        // The file is empty, so its presence alone has to switch the mode on.
        if (marker) File.WriteAllText(program.File(CommandLine.Portable_marker), "");

        var options = Parsed(args);

        // "@/lifeledger-data/save" loses its "@" and gets the program folder in front; other paths
        // are compared as they stand.
        string Resolved(string path) => path.StartsWith('@') ? program.Path + path[1..] : path;
        Assert.Equal((Resolved(data), Resolved(config), portable), (options.DataDir, options.ConfigDir, options.Portable));
    }

    [Fact]
    public void A_folder_named_portable_is_no_marker()
    {
        Directory.CreateDirectory(program.File(CommandLine.Portable_marker));

        Assert.False(Parsed().Portable);
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--ui-scale", "75" }, 75)]
    [InlineData(new[] { "--ui-scale=200" }, 200)]
    public void The_interface_scale_is_read_as_one_of_its_steps(string[] args, int? scale)
    {
        Assert.Equal(scale, Parsed(args).UiScale);
    }

    /// <summary>
    /// 130 lies between two steps, 50 below the lowest, 1.5 is a factor and not a percentage, and
    /// "big" is no number.
    /// </summary>
    [Theory]
    [InlineData("130")]
    [InlineData("50")]
    [InlineData("1.5")]
    [InlineData("big")]
    public void An_interface_scale_that_is_no_step_is_refused(string value)
    {
        Assert.False(CommandLine.TryParse(["--ui-scale", value], () => 1, () => "/d", () => "/c", out _, out var error, program.Path));
        Assert.Contains("--ui-scale", error, StringComparison.Ordinal);
        Assert.Contains("75, 100, 125, 150, 175, 200", error, StringComparison.Ordinal);
    }
}
