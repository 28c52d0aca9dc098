/*
 * Checks that JsonPreferenceStore keeps typed values across restarts and survives damaged files,
 * full disks and read-only folders without throwing. A restart is played by calling Open again:
 * the new store knows only what the earlier one left in the config folder. Most checks therefore
 * change one store and read through another. Stores made by Open share one log, so a test that
 * counts log lines must count before it opens a store that may add to them.
 */
using System.Runtime.Versioning;
using System.Text;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Desktop.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class JsonPreferenceStore_tests : IDisposable
{
    /// <summary>
    /// The clock stands still, so whatever a store derives from the time is the same at each
    /// opening.
    /// </summary>
    private static readonly DateTime Fixed_time = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private readonly Temp_folder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    private string Config => folder.File("config");
    private string Prefs_file => Path.Combine(Config, JsonPreferenceStore.FileName);

    /// <summary>
    /// Each call reads the folder anew. The folder need not exist yet; tests that plant a file
    /// first have to create it themselves.
    /// </summary>
    private JsonPreferenceStore Open() => new(Config, log, () => Fixed_time);

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var first = Open();
        first.SetInt("lang", 3);
        first.SetFloat("MusicVolume", 0.5f);
        first.SetString("planshet", "ok");
        first.SetString("digits", "42");
        // Key and value hold characters that JSON must escape or encode: a quote, Cyrillic
        // letters, a line break and a surrogate pair.
        first.SetString("quote \" and ключ", "line\nbreak and \u00e9\ud83c\udfb2");
        // The empty string is a valid key.
        first.SetInt("", int.MinValue);

        var second = Open();

        Assert.Equal(3, second.GetInt("lang"));
        Assert.Equal(0.5f, second.GetFloat("MusicVolume"));
        Assert.Equal("ok", second.GetString("planshet"));
        Assert.Equal("line\nbreak and \u00e9\ud83c\udfb2", second.GetString("quote \" and ключ"));
        Assert.Equal(int.MinValue, second.GetInt(""));
        // A number kept as text stays text, and a number never turns into text.
        Assert.Equal("42", second.GetString("digits"));
        // Asking for the wrong type gives the caller's fallback, not a conversion and not an
        // exception.
        Assert.Equal("fallback", second.GetString("lang", "fallback"));
        Assert.Equal("fallback", second.GetString("MusicVolume", "fallback"));
        Assert.False(second.WasReset);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_batch_reaches_the_file_in_one_write_when_the_outermost_batch_ends()
    {
        var store = Open();
        store.SetInt("save", 0);
        using (store.Batch())
        {
            store.SetInt("save_writing", 1);
            // The inner batch ends on this line while the outer one is still open, so its end must
            // not write yet.
            using (store.Batch()) store.SetString("n_money", "123");
            // Reads see the changes at once; the file still holds the state before the batch.
            Assert.Equal("123", store.GetString("n_money"));
            // A second store sees only the file, which still lacks both changes made since the
            // outer batch began.
            Assert.False(Open().HasKey("n_money"));
            Assert.False(Open().HasKey("save_writing"));
        }

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("save_writing"));
        Assert.Equal("123", reopened.GetString("n_money"));
    }

    [Fact]
    public void A_batch_without_changes_writes_nothing()
    {
        var store = Open();
        store.SetInt("lang", 2);
        var written = File.GetLastWriteTimeUtc(Prefs_file);
        // Moved an hour into the past, so that even a rewrite within the same clock tick would
        // show as a changed time.
        File.SetLastWriteTimeUtc(Prefs_file, written.AddHours(-1));

        using (store.Batch()) Assert.Equal(2, store.GetInt("lang"));

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(Prefs_file));
    }

    /// <summary>
    /// Given as bit patterns because the cases differ in ways a decimal literal hides. They cover
    /// rounding, both ends of the subnormal and finite ranges, the sign of zero, and the infinities
    /// and NaN, for which JSON has no number form.
    /// </summary>
    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x007FFFFF)] // largest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(unchecked((int)0xFF7FFFFF))] // most negative finite
    [InlineData(unchecked((int)0x80000000))] // negative zero
    [InlineData(0x4B800001)] // 16777218, beyond the integers a float holds exactly
    [InlineData(0x3F7FFFFF)] // just below 1
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(unchecked((int)0xFFC00000))] // NaN
    public void Floats_read_back_bit_identical(int bits)
    {
        var value = BitConverter.Int32BitsToSingle(bits);
        Open().SetFloat("f", value);

        // The bits are compared because -0f equals 0f as a float, so a lost sign would pass
        // unseen.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void Deletions_and_overwrites_persist()
    {
        var first = Open();
        first.SetInt("gone", 1);
        first.SetInt("kept", 2);
        first.SetInt("retyped", 3);
        first.DeleteKey("gone");
        // The text must replace the number and not join it: an entry with two types counts as
        // damage, as the damaged files below show.
        first.SetString("retyped", "three");

        var second = Open();

        Assert.False(second.HasKey("gone"));
        Assert.Equal(2, second.GetInt("kept"));
        Assert.Equal("three", second.GetString("retyped"));
    }

    [Fact]
    public void A_hand_edited_file_with_comments_and_a_byte_order_mark_is_read()
    {
        Directory.CreateDirectory(Config);
        // The comment, the trailing commas and the byte order mark are outside strict JSON, so the
        // reader has to allow for them. 2.5E-1 is 0.25, which a float holds exactly, so the
        // comparison needs no tolerance.
        File.WriteAllText(Prefs_file, """
            // edited by hand
            {
              "version": 1,
              "values": {
                "lang": { "int": -7 },
                "volume": { "float": 2.5E-1 },
                "name": { "string": "\u00e9" },
              },
            }
            """, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = Open();

        Assert.False(store.WasReset);
        Assert.Equal(-7, store.GetInt("lang"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal("é", store.GetString("name"));
    }

    /// <summary>
    /// Each entry breaks one rule of the format, from no content at all to a key given twice. The
    /// limits are tight where they can be: 2147483648 is int.MaxValue + 1, and 1e39 lies beyond the
    /// largest float, about 3.4e38. The contents are bytes because text that is not valid UTF-8
    /// would not pass through a string unchanged.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged_files => new()
    {
        { "empty", [] },
        { "not JSON", "volume=0.5"u8.ToArray() },
        { "cut short", "{\"version\": 1, \"values\": {\"a\": {\"int\": 1"u8.ToArray() },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x00, 0x1B, 0xC3] },
        { "not UTF-8", [.. "{\"version\": 1, \"values\": {\"a\": {\"string\": \""u8, 0xC3, 0x28, .. "\"}}}"u8] },
        { "an array", "[1, 2]"u8.ToArray() },
        { "no version", "{\"values\": {}}"u8.ToArray() },
        { "a later version", "{\"version\": 2, \"values\": {}}"u8.ToArray() },
        { "values not an object", "{\"version\": 1, \"values\": 3}"u8.ToArray() },
        { "untyped value", "{\"version\": 1, \"values\": {\"a\": 3}}"u8.ToArray() },
        { "two types", "{\"version\": 1, \"values\": {\"a\": {\"int\": 1, \"float\": 1}}}"u8.ToArray() },
        { "unknown type", "{\"version\": 1, \"values\": {\"a\": {\"bool\": true}}}"u8.ToArray() },
        { "fractional int", "{\"version\": 1, \"values\": {\"a\": {\"int\": 1.5}}}"u8.ToArray() },
        { "int too large", "{\"version\": 1, \"values\": {\"a\": {\"int\": 2147483648}}}"u8.ToArray() },
        { "float too large", "{\"version\": 1, \"values\": {\"a\": {\"float\": 1e39}}}"u8.ToArray() },
        { "string holding a number", "{\"version\": 1, \"values\": {\"a\": {\"string\": 3}}}"u8.ToArray() },
        { "key twice", "{\"version\": 1, \"values\": {\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damaged_files))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string what, byte[] content)
    {
        Directory.CreateDirectory(Config);
        File.WriteAllBytes(Prefs_file, content);

        var store = Open();

        Assert.True(store.WasReset, what);
        // Some of the files hold a readable "a", as in "key twice"; a file with any damage is
        // refused whole, not loaded in part.
        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllBytes(store.SetAsidePath));
        // The file is moved, not copied, so its old place stays empty until the next write.
        Assert.False(File.Exists(Prefs_file));
        // One line for each reset, and it must name the new path so the user can find the old
        // file.
        Assert.Single(log.Lines);
        Assert.Contains(store.SetAsidePath, log.Lines[0], StringComparison.Ordinal);

        // The store works normally afterwards and leaves the set-aside file alone.
        store.SetInt("a", 5);
        Assert.Equal(5, Open().GetInt("a"));
        Assert.Equal(content, File.ReadAllBytes(store.SetAsidePath));
    }

    [Fact]
    public void A_damaged_file_is_recovered_from_its_copy_diamond_count_included_with_no_save_to_restore_it_from()
    {
        var first = Open();
        first.SetInt("lang", 2);
        // The last write before the damage. The 7 expected below means that the copy must hold
        // this write too, not only the one before it.
        first.SetInt(Pref_keys.diamonds, 7);
        // Written past the store, so only the main file is damaged and the copy stays whole.
        File.WriteAllBytes(Prefs_file, Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {\"diamo"));

        var store = Open();
        var services = PlatformServices.InMemory() with { Preferences = store };
        Start_scene_man.Open(services);
        var game = Gameplay_screen.Open(services);

        Assert.True(store.RestoredFromBackup);
        // Recovery from the copy is not a reset, yet the damaged file is still set aside.
        Assert.False(store.WasReset);
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal((2, 7), (store.GetInt("lang"), game.V.diamonds));
    }

    [Fact]
    public void A_file_too_large_to_be_preferences_is_set_aside()
    {
        Directory.CreateDirectory(Config);
        // Well-formed JSON, so only its size can get it refused: the text alone fills MaxFileBytes
        // and the braces and keys around it go over.
        var huge = "{\"version\": 1, \"values\": {\"a\": {\"string\": \"" + new string('x', JsonPreferenceStore.MaxFileBytes) + "\"}}}";
        File.WriteAllText(Prefs_file, huge);

        var store = Open();

        Assert.True(store.WasReset);
        Assert.False(store.HasKey("a"));
        Assert.Equal(huge, File.ReadAllText(store.SetAsidePath!));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_set_aside_one()
    {
        Directory.CreateDirectory(Config);
        File.WriteAllText(Prefs_file, "first damage");
        // Opening moves the damaged file away, so the next line creates a new one in the same
        // place. The clock does not move between the three openings, so the store needs more than
        // the time to keep the names apart.
        var first = Open().SetAsidePath;
        File.WriteAllText(Prefs_file, "second damage");
        var second = Open().SetAsidePath;
        File.WriteAllText(Prefs_file, "third damage");
        var third = Open().SetAsidePath;

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal("first damage", File.ReadAllText(first!));
        Assert.Equal("second damage", File.ReadAllText(second!));
        Assert.Equal("third damage", File.ReadAllText(third!));
        Assert.All([first, second, third], p => Assert.StartsWith(Prefs_file + ".damaged-", p, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside()
    {
        // A folder in place of the file cannot be read, not even by root.
        Directory.CreateDirectory(Prefs_file);
        // Found again below, this shows that the folder was moved with its contents and not
        // deleted.
        File.WriteAllText(Path.Combine(Prefs_file, "inside"), "kept");

        var store = Open();

        Assert.True(store.WasReset);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(store.SetAsidePath!, "inside")));
        // The path is free again once the folder has been moved, so an ordinary write succeeds.
        store.SetInt("a", 1);
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void A_missing_file_and_folder_are_a_fresh_start_not_a_reset()
    {
        var store = Open();

        Assert.False(store.WasReset);
        // With no file there is nothing to set aside and nothing to report, so the log stays empty
        // as well.
        Assert.Null(store.SetAsidePath);
        Assert.True(Directory.Exists(Config));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Start_up_removes_temporaries_of_an_interrupted_write()
    {
        Directory.CreateDirectory(Config);
        var stale = Path.Combine(Config, AtomicFile.TemporaryNameFor(JsonPreferenceStore.FileName));
        File.WriteAllText(stale, "{\"version\": 1, \"val");

        // Constructing the store is enough to clean up; no value has to be written.
        Open();

        Assert.False(File.Exists(stale));
    }

    [SkippableFact]
    public void A_full_disk_does_not_throw_keeps_the_values_and_the_last_good_file()
    {
        using var disk = Small_disk.Mount();
        var store = new JsonPreferenceStore(disk.Path, log);
        // Written while there is room, so this is the last good file that must outlive the
        // failures below.
        store.SetInt("lang", 2);
        var filler = disk.Fill();
        var big = new string('b', 8 * 1024);

        store.SetString("name", big);
        store.SetInt("lang", 4);

        Assert.Equal(big, store.GetString("name"));
        Assert.Equal(4, store.GetInt("lang"));
        Assert.True(store.HasUnsavedChanges);
        // Two writes have failed by now, but the log holds one line: a repeated failure is not
        // reported again.
        Assert.Single(log.Lines);
        // Has a log of its own and reads only the file, which still holds the state from before
        // the disk was full.
        var onDisk = new JsonPreferenceStore(disk.Path, new MemoryDebugLog());
        Assert.False(onDisk.WasReset);
        Assert.Equal(2, onDisk.GetInt("lang"));
        Assert.False(onDisk.HasKey("name"));

        // Once there is room again, the next change writes everything held in memory.
        disk.Delete(filler);
        // Only "music" changes here, but the write also carries the "name" and "lang" that failed
        // earlier.
        store.SetInt("music", 1);
        Assert.False(store.HasUnsavedChanges);
        var after = new JsonPreferenceStore(disk.Path, new MemoryDebugLog());
        Assert.Equal(big, after.GetString("name"));
        Assert.Equal(4, after.GetInt("lang"));
        Assert.Equal(1, after.GetInt("music"));
    }

    [SkippableFact]
    public void Flush_retries_a_failed_write()
    {
        using var disk = Small_disk.Mount();
        var store = new JsonPreferenceStore(disk.Path, log);
        var filler = disk.Fill();
        // This write fails silently; the caller learns of it through Flush, which returns false
        // while the disk is full and true once the retry succeeds.
        store.SetString("name", new string('n', 8 * 1024));

        Assert.False(store.Flush());
        disk.Delete(filler);
        Assert.True(store.Flush());

        Assert.Equal(8 * 1024, new JsonPreferenceStore(disk.Path, new MemoryDebugLog()).GetString("name").Length);
    }

    [SkippableFact]
    public void A_read_only_folder_does_not_throw_and_keeps_the_values()
    {
        // Root ignores the permission bits, so the writes would succeed and the expectations below
        // would fail.
        Skip.If(Environment.UserName == "root", "root writes into read-only folders");
        var store = Open();
        store.SetInt("lang", 2);
        // Read and execute still let the file be opened and read, but no file can be created or
        // replaced in the folder.
        File.SetUnixFileMode(Config, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        store.SetInt("lang", 5);
        store.SetInt("other", 1);

        Assert.Equal(5, store.GetInt("lang"));
        // Counted before the next Open, which shares this log. Two failed writes again give one
        // line.
        Assert.Single(log.Lines);
        // The file keeps the 2 from before the folder was locked, while the running store answers
        // 5.
        Assert.Equal(2, Open().GetInt("lang"));
    }
}
