/*
 * Checks DiskDataFolder against a real directory: reading and writing by plain name, the refusal
 * of other names, the clean-up on opening and a path that is already taken by a file. Data is only
 * a path below the temporary root, so a test that needs something there beforehand creates it
 * before it constructs the folder.
 */
using System.Runtime.Versioning;
using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class DiskDataFolder_tests : IDisposable
{
    private readonly Temp_folder root = new();

    public void Dispose() => root.Dispose();

    private string Data => root.File("data");

    [Fact]
    public void Files_are_written_read_and_deleted_by_plain_name()
    {
        var folder = new DiskDataFolder(Data);

        Assert.False(folder.Exists("save.json"));
        folder.WriteAllText("save.json", "one");
        folder.WriteAllText("save.json", "two ☺");

        Assert.True(folder.Exists("save.json"));
        // Read through a second instance, so the text must come from the disk; the symbol shows
        // that non-ASCII text survives.
        Assert.Equal("two ☺", new DiskDataFolder(Data).ReadAllText("save.json"));
        folder.Delete("save.json");
        // Deleting a file that is already gone must not throw.
        folder.Delete("save.json");
        Assert.False(folder.Exists("save.json"));
        // Nothing else may remain either, such as a temporary from the two writes.
        Assert.Empty(Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void Reading_a_missing_file_throws_file_not_found()
    {
        Assert.Throws<FileNotFoundException>(() => new DiskDataFolder(Data).ReadAllText("absent.json"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escaped.json")]
    [InlineData("sub/save.json")]
    [InlineData("/tmp/escaped.json")]
    [InlineData("sub\\save.json")]
    [InlineData("..hidden")]
    [InlineData("nul\0byte")]
    [InlineData(".save.json.tmp-0123456789abcdef")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var folder = new DiskDataFolder(Data);

        Assert.Throws<ArgumentException>(() => folder.WriteAllText(name, "x"));
        Assert.Throws<ArgumentException>(() => folder.ReadAllText(name));
        Assert.Throws<ArgumentException>(() => folder.Exists(name));
        Assert.Throws<ArgumentException>(() => folder.Delete(name));
        // A name like "../escaped.json" that got through would show up here, beside the data
        // folder.
        Assert.Equal(["data"], root.Names());
        Assert.Empty(Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void Opening_the_folder_removes_stale_temporaries_and_keeps_the_saves()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "save.json"), "good");
        // The name comes from AtomicFile, so the test follows the naming that real writes use.
        File.WriteAllText(Path.Combine(Data, AtomicFile.TemporaryNameFor("save.json")), "half");

        var folder = new DiskDataFolder(Data);

        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
        Assert.Equal("good", folder.ReadAllText("save.json"));
    }
    [Fact]
    public void A_file_where_the_folder_should_be_is_no_saved_game_and_saving_fails_as_an_io_error_instead_of_ending_the_game()
    {
        File.WriteAllText(Data, "not a folder");
        var log = new LifeLedger.Game.Platform.Memory.MemoryDebugLog();

        // Opening must not throw although no directory can be made here; the problem goes to the
        // log with the path.
        var folder = new DiskDataFolder(Data, log);

        Assert.False(folder.Exists("Save.xml"));
        // ThrowsAny also accepts types derived from IOException, which Throws would not.
        Assert.ThrowsAny<IOException>(() => folder.Replace_keeping_backup("Save.xml", "<GameSettings/>", "Save.bak.xml"));
        Assert.Equal("not a folder", File.ReadAllText(Data));
        Assert.Contains(log.Lines, l => l.Contains(Data, StringComparison.Ordinal));
    }
}
