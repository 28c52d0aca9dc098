/*
 * Tests the replacement of a file through a temporary that is written beside it and renamed over
 * it. The failure tests check that the old content survives and that no temporary stays behind.
 * The others cover permissions, links, the flushing of a folder, and the name pattern by which
 * leftovers of an interrupted write are found and removed.
 */
using System.Runtime.Versioning;
using System.Text;
using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class AtomicFile_tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so Names() lists only what that case created.
    /// </summary>
    private readonly Temp_folder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": 1}\n")]
    [InlineData("Ünïcödé, кириллица, ქართული, 🎲")]
    public void Replaces_the_whole_file_with_utf8_and_leaves_nothing_else(string text)
    {
        var path = folder.File("save.json");
        // Longer than each new text, so an overwrite in place without truncation would leave x's
        // at the end.
        File.WriteAllText(path, new string('x', 5000));

        AtomicFile.WriteAllText(path, text);

        // Compared as bytes because File.ReadAllText would hide a byte order mark.
        Assert.Equal(new UTF8Encoding(false).GetBytes(text), File.ReadAllBytes(path));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void Creates_a_missing_file()
    {
        var path = folder.File("new.txt");
        AtomicFile.WriteAllText(path, "first");
        Assert.Equal("first", File.ReadAllText(path));
    }

    [Fact]
    public void The_new_file_keeps_the_permissions_of_the_old_one()
    {
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "old");
        // Narrower than the permissions a new file usually gets, so a temporary renamed without
        // copying the mode would fail here.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_failed_rename_removes_the_temporary_and_throws()
    {
        // A non-empty folder where the file should be: the rename over it fails.
        var path = folder.File("save.json");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        // The failure comes at the last step, when the temporary is already written, so this
        // exercises the cleanup.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal(["save.json"], folder.Names());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
    }

    [SkippableFact]
    public void A_full_disk_keeps_the_old_content_and_no_temporary()
    {
        using var disk = Small_disk.Mount();
        var path = disk.File("save.json");
        AtomicFile.WriteAllText(path, "old content");

        // More than the disk holds, so the write breaks off; the error must reach the caller and
        // not be swallowed.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, new string('n', 200 * 1024)));

        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName));
        // The space of the failed attempt was given back.
        disk.Wait_for_free_bytes(20 * 1024);
        AtomicFile.WriteAllText(path, new string('s', 20 * 1024));
        Assert.Equal(20 * 1024, File.ReadAllText(path).Length);
    }

    [SkippableFact]
    public void A_read_only_folder_keeps_the_old_content()
    {
        Skip.If(Environment.UserName == "root", "root writes into read-only folders");
        var path = folder.File("save.json");
        File.WriteAllText(path, "old content");
        // Without write permission on the folder no temporary can be created, though save.json
        // itself is still writable. The write must fail and not fall back to overwriting in place.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // This type does not derive from IOException, so a caller that catches only IOException
        // will miss it.
        Assert.ThrowsAny<UnauthorizedAccessException>(() => AtomicFile.WriteAllText(path, "new content"));

        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void Text_that_is_not_valid_unicode_fails_before_the_disk_is_touched()
    {
        var path = folder.File("save.json");
        File.WriteAllText(path, "old content");

        // A lone high surrogate has no UTF-8 form. The default encoder would quietly write a
        // replacement character; a strict one throws an ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => AtomicFile.WriteAllText(path, "half a pair: \uD800"));

        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_symbolic_link_is_written_through_and_survives()
    {
        var real = Path.Combine(folder.Path, "real");
        Directory.CreateDirectory(real);
        File.WriteAllText(Path.Combine(real, "prefs.json"), "old");
        var link = folder.File("prefs.json");
        File.CreateSymbolicLink(link, Path.Combine(real, "prefs.json"));

        AtomicFile.WriteAllText(link, "new");

        // LinkTarget is null for a plain file, which is what a rename over the link itself would
        // have left.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Path.Combine(real, "prefs.json")));
        // The folder of the real file must be free of temporaries as well.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(real).Select(Path.GetFileName));
    }

    /// <summary>
    /// The shape is a dot, a name of at least one character, ".tmp-" and exactly 16 lowercase hex
    /// digits, with nothing after. The rejected cases each break one part: no name, no leading dot,
    /// capitals, 15 digits, 17 digits, a "g", a suffix.
    /// </summary>
    [Theory]
    [InlineData(".save.json.tmp-0123456789abcdef", true)]
    [InlineData(".preferences.json.tmp-ffffffffffffffff", true)]
    [InlineData("..tmp-0123456789abcdef", false)]
    [InlineData("save.json.tmp-0123456789abcdef", false)]
    [InlineData(".save.json.tmp-0123456789ABCDEF", false)]
    [InlineData(".save.json.tmp-0123456789abcde", false)]
    [InlineData(".save.json.tmp-0123456789abcdefa", false)]
    [InlineData(".save.json.tmp-0123456789abcdeg", false)]
    [InlineData(".save.json.tmp-0123456789abcdef.bak", false)]
    [InlineData(".save.json", false)]
    [InlineData("save.json", false)]
    public void Stale_temporaries_of_the_exact_shape_are_removed_and_nothing_else(string name, bool removed)
    {
        File.WriteAllText(folder.File(name), "x");
        // A bystander that must survive in every case, also when the other file is removed.
        File.WriteAllText(folder.File("save.json.keep"), "x");

        AtomicFile.RemoveStaleTemporaries(folder.Path);

        Assert.Equal(!removed, File.Exists(folder.File(name)));
        Assert.True(File.Exists(folder.File("save.json.keep")));
    }

    [Theory]
    [InlineData("save.json")]
    [InlineData("preferences.json")]
    [InlineData("a")]
    [InlineData(".hidden")]
    public void The_names_given_to_temporaries_are_the_ones_removed_later(string name)
    {
        // Ties the code that names temporaries to the code that recognises them: if one changed
        // alone, leftovers would stay for good.
        var temporary = AtomicFile.TemporaryNameFor(name);
        Assert.True(AtomicFile.IsTemporaryName(temporary));
        Assert.StartsWith("." + name, temporary, StringComparison.Ordinal);
        // Two calls for the same file differ, so two writes do not share a temporary.
        Assert.NotEqual(temporary, AtomicFile.TemporaryNameFor(name));
    }

    [Fact]
    public void Removing_temporaries_from_a_missing_folder_does_nothing()
    {
        // Passes by not throwing.
        AtomicFile.RemoveStaleTemporaries(folder.File("absent"));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("a-file")]
    public void Flushing_something_that_is_not_a_folder_is_an_error(string name)
    {
        File.WriteAllText(folder.File("a-file"), "x");

        // Assert.Throws wants exactly IOException, so a derived type such as FileNotFoundException
        // would fail. The plain file matters because it can be opened without error, so opening
        // alone does not prove a folder.
        Assert.Throws<IOException>(() => AtomicFile.SyncFolder(folder.File(name)));
        // A real folder goes through, which shows the error above comes from the argument.
        AtomicFile.SyncFolder(folder.Path);
    }
}
