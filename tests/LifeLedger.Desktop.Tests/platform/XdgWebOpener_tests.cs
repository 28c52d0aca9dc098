/*
 * Checks that web addresses and folders reach the opener program as a single argument with no
 * shell in between, and that anything else is refused with a log line. A small script stands in
 * for the opener and records its arguments in opener.out beside it, so a test waits for the
 * process to exit and then reads that file. Where no process may start, the test checks that the
 * file is absent. Successful starts go through Start_fresh_script, which copies the log of its
 * final try into the shared log that the tests inspect.
 */
using System.Diagnostics;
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
        // printf repeats its format for each argument, so the file holds the count on its first
        // line and then one argument per line. "$0.out" is the script's own path with ".out"
        // added, whatever the working directory is.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > \"$0.out\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    /// <summary>
    /// In the last row the braces, backticks and bar arrive percent-encoded, while ";", "$" and the
    /// parentheses pass unchanged. ${IFS} gives a shell a blank without a space in the address, so
    /// a shell on the way would run touch.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/", "https://example.org/")]
    [InlineData("http://example.org/page?a=1&b=2#top", "http://example.org/page?a=1&b=2#top")]
    [InlineData("https://example.org/a;touch${IFS}pwned&b=$(touch${IFS}pwned)`id`|x",
        "https://example.org/a;touch$%7BIFS%7Dpwned&b=$(touch$%7BIFS%7Dpwned)%60id%60%7Cx")]
    public void Web_addresses_reach_the_opener_as_one_argument_without_a_shell(string address, string passed)
    {
        using var process = Start_fresh_script(Recording_opener(), address);

        Assert.NotNull(process);
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(["1", passed], File.ReadAllLines(folder.File("opener.out")));
        // A touch run by a shell would write into its working directory, so both the script's
        // folder and the test's own are checked.
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.False(File.Exists("pwned"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Starts a script this test has just written. While another test forks a child at that moment, the child holds
    /// the script's write handle until it runs its own program, and starting the script fails with "Text file busy":
    /// that is a race of the test's own making, so it is tried again for a while, each try with a fresh log.
    /// </summary>
    private Process? Start_fresh_script(string script, string address) => Start_fresh_script(script, opener => opener.Start(address));

    private Process? Start_fresh_script(string script, Func<XdgWebOpener, Process?> start)
    {
        // Try 100 is the last, after 100 pauses of 20 ms, or about two seconds. Any outcome other
        // than "busy" ends the loop at once, failures included.
        for (var attempt = 0; ; attempt++)
        {
            var attempt_log = new MemoryDebugLog();
            var process = start(new XdgWebOpener(attempt_log, script));
            bool busy = process is null && attempt_log.Lines.Any(l => l.Contains("busy", StringComparison.OrdinalIgnoreCase));
            if (!busy || attempt == 100)
            {
                // Lines of earlier busy tries are dropped, so a caller can still demand an empty
                // log after a retry.
                foreach (var line in attempt_log.Lines) log.Log(line);
                return process;
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// These cover a missing or foreign scheme, an empty host, something that looks like an option,
    /// and a valid address with a blank or a line break after it.
    /// </summary>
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
        // Start and Open each refuse the address, and each adds one line.
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// The second name would run commands in a shell, and the third would read as options if it
    /// were passed without its parent path.
    /// </summary>
    [Theory]
    [InlineData("save")]
    [InlineData("my saves; touch pwned $(touch pwned) `id` | x")]
    [InlineData("-rf --help")]
    public void A_folder_reaches_the_opener_as_one_full_path_without_a_shell(string name)
    {
        var dir = Directory.CreateDirectory(folder.File(name)).FullName;

        using var process = Start_fresh_script(Recording_opener(), opener => opener.Start_folder(dir));

        Assert.NotNull(process);
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(["1", dir], File.ReadAllLines(folder.File("opener.out")));
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// "save" and "./save" are relative, "~/save" needs a shell to expand it, and /etc/passwd
    /// exists but is a file.
    /// </summary>
    public static TheoryData<string> Not_folders => new()
    {
        "", "save", "./save", "~/save", "https://example.org/", "/no/such/folder/here", "/etc/passwd", "/tmp\n/x",
    };

    [Theory]
    [MemberData(nameof(Not_folders))]
    public void Anything_but_an_existing_folder_is_refused_with_a_log_line(string path)
    {
        var opener = new XdgWebOpener(log, Recording_opener());

        Assert.Null(opener.Start_folder(path.Replace("\\n", "\n", StringComparison.Ordinal)));
        Assert.False(opener.Open_folder(path));

        Assert.False(File.Exists(folder.File("opener.out")));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        // Starting a program that does not exist throws in .NET, so Open has to turn that into a
        // log line naming the address.
        new XdgWebOpener(log, folder.File("no-such-opener")).Open("https://example.org/");

        Assert.Single(log.Lines);
        Assert.Contains("https://example.org/", log.Lines[0], StringComparison.Ordinal);
    }
}
