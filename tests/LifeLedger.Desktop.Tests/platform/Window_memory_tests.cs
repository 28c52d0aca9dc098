/*
 * Checks that a window's place survives a save and a load, and that bad input or a failed write
 * never throws. Save writes one file into the folder it is given and reports failure through the
 * log, while Load answers null for whatever it cannot use. The tests share no state, as each has
 * its own folder and log.
 */
using System.Runtime.Versioning;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class Window_memory_tests : IDisposable
{
    private readonly Temp_folder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(40, 30, 1000, 600, false)]
    [InlineData(-1920, 0, 1600, 900, true)]
    public void A_place_written_is_the_place_read(int x, int y, int width, int height, bool fullscreen)
    {
        var place = new Window_place(x, y, width, height, fullscreen);

        Window_memory.Save(folder.Path, place, log);

        Assert.Equal(place, Window_memory.Load(folder.Path));
        Assert.Empty(log.Lines);
        // Nothing else may be left in the folder, such as a half-written temporary file.
        Assert.Equal([Window_memory.FileName], folder.Names());
    }

    /// <summary>
    /// The large X would overflow an int once the width is added. The last row is a valid place
    /// followed by 5000 blanks, so its length is what rules it out.
    /// </summary>
    public static TheoryData<string> Unusable_files => new()
    {
        "",
        "{",
        "null",
        "[1, 2, 3]",
        "{ \"X\": 0, \"Y\": 0, \"Width\": 0, \"Height\": 600, \"Fullscreen\": false }",
        "{ \"X\": 0, \"Y\": 0, \"Width\": 1280, \"Height\": 99999, \"Fullscreen\": false }",
        "{ \"X\": 0, \"Y\": 0, \"Width\": \"wide\", \"Height\": 720, \"Fullscreen\": false }",
        "{ \"X\": 2147483647, \"Y\": 0, \"Width\": 1280, \"Height\": 720, \"Fullscreen\": false }",
        "{ \"X\": 0, \"Y\": 0, \"Width\": 1280, \"Height\": 720, \"Fullscreen\": false }" + new string(' ', 5000),
    };

    [Theory]
    [MemberData(nameof(Unusable_files))]
    public void A_damaged_or_strange_file_gives_no_place(string text)
    {
        File.WriteAllText(folder.File(Window_memory.FileName), text);

        Assert.Null(Window_memory.Load(folder.Path));
    }

    [Fact]
    public void No_file_gives_no_place_and_an_unwritable_folder_is_logged()
    {
        Assert.Null(Window_memory.Load(folder.File("missing")));

        // A file at the folder's path makes the write fail even for root, whom read-only
        // permissions would not stop.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file where the folder would be");
        Window_memory.Save(blocked, new Window_place(0, 0, 800, 450, false), log);

        Assert.Single(log.Lines);
        Assert.Contains(blocked, log.Lines[0], StringComparison.Ordinal);
    }
}
