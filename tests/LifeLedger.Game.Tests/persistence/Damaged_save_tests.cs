/*
 * Tests what continuing a game does when its save file, its backup or both cannot be read in full.
 * Typically a test puts chosen texts under the two names in an in-memory folder, opens the
 * gameplay screen on it, then checks the loaded values, the open popups and the files left behind.
 * The damaged texts come from a table of small hand-written cases or from one real save, generated
 * once and then edited as plain text. The random test at the end mostly calls the loader directly,
 * with a seeded generator choosing the damage.
 */
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Persistence;

public class Damaged_save_tests
{
    /// <summary>
    /// Keys registered beside the common ones so that a notice shows as its key in brackets, such
    /// as [save_lost_msg], which is what the popup assertions compare.
    /// </summary>
    private static readonly string[] Notices = { "save_damaged_msg", "save_lost_msg", "save_failed_msg", "save_values_lost_msg" };

    /// <summary>
    /// Builds new services per call with the same seed, 7. Two games opened from separate calls
    /// therefore start alike, which the comparisons with a fresh game depend on.
    /// </summary>
    private static PlatformServices Services() =>
        PlatformServices.InMemory(7, texts: Test_game.Bracket_texts(Test_game.Common_keys.Concat(Notices).ToArray()));

    /// <summary>A save of a game some weeks in, with lists filled, as a player's file looks.</summary>
    private static readonly Lazy<string> Real_save = new(() =>
    {
        // Lazy runs this once, on first use, so the tests that read Value share one text.
        var s = Gameplay_screen.Open(Services());
        Mid_game.Fill(s.V);
        // Nothing here saves explicitly: the file read back below is the one the turns wrote.
        for (var i = 0; i < 5; i++) s.Next_turn();
        return ((MemoryDataFolder)s.Platform.DataFolder).ReadAllText(Saver.File_name);
    });

    /// <summary>
    /// Null leaves a file out altogether, while an empty string creates an empty file; the two are
    /// different cases for the loader. The save preference is set to 1, as for a game that can be
    /// continued.
    /// </summary>
    private static PlatformServices Continuing(string? file, string? backup)
    {
        var services = Services();
        if (file != null) services.DataFolder.WriteAllText(Saver.File_name, file);
        if (backup != null) services.DataFolder.WriteAllText(Saver.Backup_name, backup);
        services.Preferences.SetInt(Pref_keys.save, 1);
        return services;
    }

    /// <summary>
    /// Callers compare the whole array, so an unexpected extra popup fails a test just as a missing
    /// one does.
    /// </summary>
    private static string[] Popups(Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToArray();

    /// <summary>
    /// Works only for games opened on the in-memory folder. The cast would throw for
    /// Huge_save_folder, so that test questions its own folder object instead.
    /// </summary>
    private static MemoryDataFolder Folder(Gameplay_screen s) => (MemoryDataFolder)s.Platform.DataFolder;

    /// <summary>
    /// Pairs of a label, used in failure messages, and a file text. Some texts are well-formed XML
    /// and must be refused all the same: another root, or a DTD whose entity would turn money into
    /// 777. In the nested case a holds 10 characters, b ten times that and c ten times b, so
    /// &amp;c; would expand to 1000 characters.
    /// </summary>
    public static TheoryData<string, string> Damaged_files => new()
    {
        { "truncated", Real_save.Value[..(Real_save.Value.Length / 2)] },
        { "empty", "" },
        { "not XML", "money=5000" },
        { "two roots", "<GameSettings/><GameSettings/>" },
        { "another root", "<Settings><money value=\"1\"/></Settings>" },
        { "a DTD with an entity", "<?xml version=\"1.0\"?><!DOCTYPE GameSettings [<!ENTITY m \"777\">]><GameSettings><money value=\"&m;\"/></GameSettings>" },
        { "an external entity", "<?xml version=\"1.0\"?><!DOCTYPE GameSettings [<!ENTITY m SYSTEM \"file:///etc/hostname\">]><GameSettings><money value=\"&m;\"/></GameSettings>" },
        { "nested entities", "<!DOCTYPE GameSettings [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]><GameSettings><bus_names value=\"&c;\"/></GameSettings>" },
        { "an undeclared entity", "<GameSettings><money value=\"&m;\"/></GameSettings>" },
    };

    [Theory]
    [MemberData(nameof(Damaged_files))]
    public void A_damaged_file_is_set_aside_and_the_backup_loads_with_one_notice(string what, string damaged)
    {
        var backup = Save_bench.File("<money value=\"4321\"/><age value=\"33\"/>");

        var s = Gameplay_screen.Open(Continuing(damaged, backup));

        // Assert.True takes a message where Assert.Equal does not, so the label tells which
        // damaged text failed.
        Assert.True(4321 == s.V.money, what);
        Assert.Equal(33, s.V.age);
        Assert.Equal(new[] { "[save_damaged_msg]" }, Popups(s));
        // The damaged file must be renamed, not copied: its old name is free, its text stands
        // unchanged under the numbered name, and the backup keeps both name and text.
        Assert.False(Folder(s).Exists(Saver.File_name));
        Assert.Equal(damaged, Folder(s).ReadAllText("Save.damaged-1.xml"));
        Assert.Equal(backup, Folder(s).ReadAllText(Saver.Backup_name));
    }

    [Theory]
    [MemberData(nameof(Damaged_files))]
    public void With_nothing_loadable_the_game_starts_anew_and_says_so(string what, string damaged)
    {
        // An untouched new game from the same seed is the yardstick: a single value taken over
        // from the damaged text would change the fingerprint.
        var fresh = Gameplay_screen.Open(Services());

        var s = Gameplay_screen.Open(Continuing(damaged, damaged));

        Assert.True(Test_game.Fingerprint(fresh.V) == Test_game.Fingerprint(s.V), what);
        Assert.Equal(new[] { "[save_lost_msg]" }, Popups(s));
        Assert.Equal(damaged, Folder(s).ReadAllText("Save.damaged-1.xml"));
        Assert.Equal(damaged, Folder(s).ReadAllText("Save.bak.damaged-1.xml"));
        // Exactly these two files may exist, so starting anew has not yet written a save of its
        // own.
        Assert.Equal(new[] { "Save.bak.damaged-1.xml", "Save.damaged-1.xml" }, Folder(s).Files.Keys.Order());
    }

    /// <summary>The real save with one value's text replaced.</summary>
    private static string With(string save, string element, string value)
    {
        // Edits the text without parsing it, replacing what stands between the quotes of the first
        // match. The element must occur with value as its first attribute, and the new value must
        // hold no quote. The space after the name keeps "money" from matching a longer element
        // name.
        var marker = $"<{element} value=\"";
        var at = save.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        return save[..at] + value + save[save.IndexOf('"', at)..];
    }

    [Theory]
    [InlineData("250000O")]   // one byte changed in the money
    [InlineData("NaN")]
    public void One_damaged_value_makes_the_file_damaged_and_the_clean_backup_loads(string money)
    {
        // The XML stays well-formed and only the money is unreadable ("250000O" ends in a letter),
        // so this shows that one bad value is enough to prefer a clean backup.
        var damaged = With(Real_save.Value, "money", money);
        // The same save with another amount, so 1234 in the loaded game can only have come from
        // the backup.
        var backup = With(Real_save.Value, "money", "1234");

        var s = Gameplay_screen.Open(Continuing(damaged, backup));

        Assert.Equal(1234, s.V.money);
        Assert.Equal(new[] { "[save_damaged_msg]" }, Popups(s));
        Assert.Equal(damaged, Folder(s).ReadAllText("Save.damaged-1.xml"));
    }

    [Fact]
    public void Without_a_clean_backup_the_readable_values_load_and_one_notice_names_the_lost_ones()
    {
        // "12x" is no number at all, whereas "-5" is a number but no acceptable age: both must
        // count as lost.
        var damaged = With(With(Real_save.Value, "money", "12x"), "age", "-5");
        var fresh = Gameplay_screen.Open(Services());

        var s = Gameplay_screen.Open(Continuing(damaged, "<broken"));

        // A lost value falls back to what a new game starts with, not to zero.
        Assert.Equal(fresh.V.money, s.V.money);
        Assert.Equal(fresh.V.age, s.V.age);
        Assert.Equal((3, 8, 3), (s.V.week_count, s.V.month, s.V.btc));   // the rest as saved, weeks into the game
        Assert.Equal(new[] { "[save_values_lost_msg] money, age" }, Popups(s));
        // The file is set aside even though most of its values were used.
        Assert.Equal(damaged, Folder(s).ReadAllText("Save.damaged-1.xml"));
        Assert.Equal("<broken", Folder(s).ReadAllText("Save.bak.damaged-1.xml"));
    }

    [Fact]
    public void When_both_files_lose_values_the_newer_one_gives_what_it_can()
    {
        // Each file loses a different value: the save its money, the backup its age. If the backup
        // were chosen, the notice would name age instead of money.
        var damaged = With(Real_save.Value, "money", "12x");
        var backup = With(With(Real_save.Value, "age", "-5"), "money", "1");

        var s = Gameplay_screen.Open(Continuing(damaged, backup));

        Assert.Equal(new[] { "[save_values_lost_msg] money" }, Popups(s));
        Assert.Equal(23, s.V.age);
    }

    [Fact]
    public void A_save_of_several_gigabytes_is_never_read_whole_by_the_title_screen_or_the_game()
    {
        var folder = new Huge_save_folder();
        var services = Services() with { DataFolder = folder };
        services.Preferences.SetInt(Pref_keys.save, 1);

        // The title screen opens first because it may look into the save too; either screen
        // reading the file whole would make the folder throw.
        LifeLedger.Game.Ui.Start_scene_man.Open(services);
        var s = Gameplay_screen.Open(services);

        // No diamond count could be taken from the file, so none may have been put into the
        // preferences.
        Assert.False(services.Preferences.HasKey(Pref_keys.diamonds));
        Assert.Equal(new[] { "[save_lost_msg]" }, Popups(s));
        Assert.True(folder.Exists("Save.damaged-1.xml"));
    }

    /// <summary>A folder whose save reports 3 GB and fails the test if anything reads it whole.</summary>
    private sealed class Huge_save_folder : IDataFolder
    {
        /// <summary>
        /// The name the huge file has at the moment. Renaming changes only this field, so the file
        /// stays huge and unreadable under its new name; other names go to the in-memory folder.
        /// </summary>
        private string huge = Saver.File_name;
        private readonly MemoryDataFolder files = new();

        public bool Exists(string name) => name == huge || files.Exists(name);
        public string ReadAllText(string name) => name == huge ? throw new InvalidOperationException("a 3 GB file was read whole") : files.ReadAllText(name);
        public void WriteAllText(string name, string text) => files.WriteAllText(name, text);
        public void Delete(string name) => files.Delete(name);
        /// <summary>
        /// Above int.MaxValue (2,147,483,647), so a size squeezed into an int would not come out
        /// right.
        /// </summary>
        public long Size(string name) => name == huge ? 3_000_000_000L : files.Size(name);
        public void Rename_without_replacing(string from, string to)
        {
            if (from == huge) huge = to;
            else files.Rename_without_replacing(from, to);
        }
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_set_aside_unread()
    {
        // The padding alone is as long as the limit, so the whole text exceeds it. Spaces do not
        // spoil XML, which leaves size as the reason for refusal.
        var huge = Save_bench.File("<money value=\"1\"/>" + new string(' ', (int)Safe_xml.Max_characters));

        var s = Gameplay_screen.Open(Continuing(huge, Save_bench.File("<money value=\"2\"/>")));

        Assert.Equal(2, s.V.money);
        Assert.True(Folder(s).Exists("Save.damaged-1.xml"));
    }

    [Fact]
    public void A_set_aside_file_never_replaces_an_earlier_one()
    {
        // Numbers 1 and 2 are taken before the game opens, so the broken save must get the next
        // free one, 3, and the earlier files must keep their texts.
        var services = Continuing("<broken", Save_bench.File(""));
        services.DataFolder.WriteAllText("Save.damaged-1.xml", "first");
        services.DataFolder.WriteAllText("Save.damaged-2.xml", "second");

        Gameplay_screen.Open(services);

        Assert.Equal("first", services.DataFolder.ReadAllText("Save.damaged-1.xml"));
        Assert.Equal("second", services.DataFolder.ReadAllText("Save.damaged-2.xml"));
        Assert.Equal("<broken", services.DataFolder.ReadAllText("Save.damaged-3.xml"));
    }

    [Fact]
    public void A_missing_file_beside_its_backup_means_a_save_was_cut_short_the_backup_loads_without_its_copies()
    {
        // A backup without a main file is not damage, so no popup is expected. A preference copy
        // normally wins over the file's value, but here it belongs to the lost save: money must be
        // 10, not 20.
        var services = Continuing(null, Save_bench.File("<money value=\"10\"/>"));
        services.Preferences.SetString("n_money", "20"); // the copy of the save that never arrived

        var s = Gameplay_screen.Open(services);

        Assert.Equal(10, s.V.money);
        Assert.Empty(Popups(s));
        // The first save after this has no main file to turn into a backup, so the good backup
        // must survive it unchanged.
        s.Next_turn();
        Assert.True(Folder(s).Exists(Saver.File_name));
        Assert.Equal(Save_bench.File("<money value=\"10\"/>"), Folder(s).ReadAllText(Saver.Backup_name));
    }

    [Fact]
    public void A_good_file_loads_and_its_backup_is_not_read()
    {
        // Reading the broken backup would show as a popup or as a renamed file; the checks below
        // rule out both.
        var s = Gameplay_screen.Open(Continuing(Save_bench.File("<money value=\"1\"/>"), "<broken"));

        Assert.Equal(1, s.V.money);
        Assert.Empty(Popups(s));
        Assert.Equal("<broken", Folder(s).ReadAllText(Saver.Backup_name));
    }

    /// <summary>
    /// Thousands of damaged copies of one real save, made by a seeded generator: cut short, bytes changed, lines
    /// deleted or doubled. None may make loading throw; a copy that is still a well-formed save loads, any other is
    /// set aside (never deleted) and the backup loads.
    /// </summary>
    [Fact]
    public void No_damage_to_a_real_save_makes_loading_throw_or_loses_the_file()
    {
        // All cases draw from this one generator, so case n comes out the same on each run, but
        // only when the cases before it have drawn too.
        var random = new SeededRandomSource(20261230);
        var original = Real_save.Value;
        var backup = Save_bench.File("<money value=\"31337\"/>");
        for (var n = 0; n < 4000; n++)
        {
            var damaged = Damage(original, random, out var how);
            var folder = new MemoryDataFolder();
            folder.WriteAllText(Saver.File_name, damaged);
            folder.WriteAllText(Saver.Backup_name, backup);
            var bench = new Save_bench(folder);

            Load_outcome outcome;
            try
            {
                outcome = bench.Loader.XmlLoad();
            }
            catch (Exception e)
            {
                // Rethrown with the case number and the kind of damage, without which a failure
                // among 4000 cases could not be traced.
                throw new Xunit.Sdk.XunitException($"case {n} ({how}) threw {e}");
            }

            // Searched by content, not by name: a copy that loaded keeps its name, one set aside
            // has a new one.
            var kept = folder.Files.Where(f => f.Value == damaged).Select(f => f.Key).ToList();
            Assert.True(kept.Count > 0, $"case {n} ({how}): the damaged file is gone");
            // Only two outcomes pass. A loaded backup is recognised by its 31337; for a loaded
            // main file the values are not checked, as the damage may have changed them.
            if (outcome == Load_outcome.Loaded_backup) Assert.Equal(31337, bench.V.money);
            else Assert.True(outcome == Load_outcome.Loaded, $"case {n} ({how}): {outcome}");

            // Every 40th case, 100 in all, also goes through the whole screen: 50 with the backup
            // (n divisible by 80) and 50 without any, where nothing clean is left to load.
            if (n % 40 == 0)
            {
                var services = Continuing(damaged, n % 80 == 0 ? backup : null);
                var s = Gameplay_screen.Open(services);
                Assert.NotNull(s.V);
            }
        }
    }

    private static string Damage(string text, IRandomSource random, out string how)
    {
        // Gives an index from 0 to count - 1. The cast cuts off fractions and Min catches a draw
        // equal to the upper bound: for count 4, 3.7 gives 3 and 4.0 also gives 3.
        int Pick(int count) => Math.Min(count - 1, (int)random.Range(0, count));
        // Values 2 and 3 both fall to the default branch, so line damage is drawn about twice as
        // often as either other kind.
        switch (Pick(4))
        {
            case 0:
                // Can be 0, which gives an empty file.
                var cut = Pick(text.Length);
                how = $"cut at {cut}";
                return text[..cut];
            case 1:
                var bytes = Encoding.UTF8.GetBytes(text);
                var changes = 1 + Pick(8);
                how = $"{changes} bytes changed";
                // One to eight changes, which may hit the same byte twice or write the value
                // already there. Sequences that are no longer valid UTF-8 become replacement
                // characters when decoded below.
                for (var i = 0; i < changes; i++) bytes[Pick(bytes.Length)] = (byte)Pick(256);
                return Encoding.UTF8.GetString(bytes);
            default:
                var lines = text.Split('\n').ToList();
                // Spares the first two and last two lines: with 100 lines, Pick(96) gives 0 to 95,
                // so at runs from 2 to 97.
                var at = 2 + Pick(lines.Count - 4);
                var twice = Pick(2) == 1;
                how = (twice ? "doubled" : "deleted") + $" line {at}";
                if (twice) lines.Insert(at, lines[at]);
                else lines.RemoveAt(at);
                return string.Join('\n', lines);
        }
    }
}
