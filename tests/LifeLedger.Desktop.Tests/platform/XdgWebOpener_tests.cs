using System.Runtime.Versioning;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class XdgWebOpener_tests : IDisposable
{
    private readonly Temp_folder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A stand-in for xdg-open that writes the number of its arguments and each argument to a file.</summary>
    private string Recording_opener()
    {
        var script = folder.File("opener");
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > \"$0.out\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    [Theory]
    [InlineData("https://example.org/", "https://example.org/")]
    [InlineData("http://example.org/page?a=1&b=2#top", "http://example.org/page?a=1&b=2#top")]
    [InlineData("https://example.org/a;touch${IFS}pwned&b=$(touch${IFS}pwned)`id`|x",
        "https://example.org/a;touch$%7BIFS%7Dpwned&b=$(touch$%7BIFS%7Dpwned)%60id%60%7Cx")]
    public void Web_addresses_reach_the_opener_as_one_argument_without_a_shell(string address, string passed)
    {
        using var process = new XdgWebOpener(log, Recording_opener()).Start(address);

        Assert.NotNull(process);
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(["1", passed], File.ReadAllLines(folder.File("opener.out")));
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.False(File.Exists("pwned"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("https://")]
    [InlineData("--help")]
    [InlineData("https://example.org/ --new-window")]
    [InlineData("https://example.org/\n")]
    public void Anything_but_a_web_address_is_refused_with_a_log_line(string address)
    {
        var opener = new XdgWebOpener(log, Recording_opener());

        Assert.Null(opener.Start(address));
        opener.Open(address);

        Assert.False(File.Exists(folder.File("opener.out")));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        new XdgWebOpener(log, folder.File("no-such-opener")).Open("https://example.org/");

        Assert.Single(log.Lines);
        Assert.Contains("https://example.org/", log.Lines[0], StringComparison.Ordinal);
    }
}
