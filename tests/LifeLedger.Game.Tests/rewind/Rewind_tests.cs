/*
 * Tests going back to an earlier week through the weekly snapshots kept in a folder inside the
 * data folder. The screen tests take turns with Play, open the rewind table, pick an entry and
 * confirm it, then look at the shelf, the pop-ups and a newly opened screen. Others check which
 * weeks are thinned out, how damaged files are met, and that the snapshots disappear with the
 * save. The last test leaves the screen out and drives Snapshot_shelf directly, with Slow_writer
 * holding back its work and Counting_folder counting its writes.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Rewinding;
using LifeLedger.Game.Tests.Support;
using Xunit;

namespace LifeLedger.Game.Tests.Rewinding_tests;

public sealed class Rewind_tests
{
    /// <summary>
    /// The rewind texts are added to the common ones so that pop-ups show bracketed keys, which the
    /// tests compare.
    /// </summary>
    private static readonly string[] Keys = Test_game.Common_keys.Concat(new[]
    {
        "rewind_btn", "rewind_header", "rewind_none_txt", "rewind_confirm_msg", "rewind_yes_btn", "rewind_damaged_msg", "rewind_over_msg",
    }).ToArray();

    private static PlatformServices Services() => PlatformServices.InMemory(7, texts: Test_game.Bracket_texts(Keys));

    private static IDataFolder Shelf_folder(PlatformServices p) => p.DataFolder.Inner_folder(Snapshot_shelf.Folder_name);

    private static int Week(Variables v) => Snapshot_shelf.Week_of(v.year, v.month, v.week_count);

    /// <summary>
    /// Takes turns through the scene and closes the pop-ups after each, so none is left over to
    /// upset a test that counts them. Each turn adds one weekly snapshot.
    /// </summary>
    private static void Play(Gameplay_screen s, int turns)
    {
        for (var i = 0; i < turns; i++)
        {
            // Rich enough never to stop at a bankruptcy.
            s.V.money = Math.Max(s.V.money, 1_000_000);
            s.Scene.NextMove();
            while (s.msg.Close_topmost()) { }
        }
    }

    /// <summary>Every element of the table, as the save writes it; the diamond count is compared apart.</summary>
    private static Dictionary<string, string> Elements(Variables v) =>
        Save_elements.All.Where(e => e.Name != "diamonds")
            .GroupBy(e => e.Element_name).Select(g => g.First())
            .ToDictionary(e => e.Element_name, e => e.Is_list ? string.Join("|", e.Item_texts(v)) : e.Text(v));

    /// <summary>
    /// Expects the rewind table open on its first page and the entry in the list. The index is
    /// split into pages to turn and a row to press: with five rows a page, index 12 would mean two
    /// presses of next and then row 2.
    /// </summary>
    private static void Pick_and_confirm(Gameplay_screen s, Snapshot_entry entry)
    {
        var p = s.Layout.Rewind;
        var at = s.rewind.Entries.ToList().IndexOf(entry);
        for (var page = at / Rewind_panels.Rows_per_page; page > 0; page--) Assert.True(p.rewind_next_btn.Click());
        Assert.True(p.rows[at % Rewind_panels.Rows_per_page].pick_btn.Click());
        Assert.True(p.Rewind_confirm.Visible);
        Assert.True(p.rewind_yes_btn.Click());
    }

    [Fact]
    public void Rewinding_restores_every_element_of_that_week_keeps_todays_diamonds_and_forgets_the_weeks_after()
    {
        var services = Services();
        var s = Test_game.Open(services);
        Play(s, 4);
        // Read back from the document last saved, not from the live Variables, so the comparison
        // is with what a load of that week really gives.
        var wanted = Elements(Rewind.Load(s.save.Last_document)!);
        var week = Week(s.V);
        Play(s, 12);
        // Diamonds change after the wanted week, so today's count differs from the one in the
        // snapshot and the test can tell which was kept.
        s.V.Increase_diamonds(9);
        var diamonds = s.V.diamonds;

        Assert.True(s.Layout.icn_menu.Click());
        Assert.True(s.Layout.rewind_btn.Click());
        Assert.True(s.Layout.Rewind.Rewind_table.Visible);
        // Four turns and then twelve give 16 entries, few enough that nothing has been thinned
        // yet.
        Assert.Equal(16, s.rewind.Entries.Count);
        Assert.Equal(s.rewind.Entries.Select(e => e.Week).OrderByDescending(w => w), s.rewind.Entries.Select(e => e.Week));
        Pick_and_confirm(s, s.rewind.Entries.Single(e => e.Week == week));

        Assert.Equal(ScreenNames.Gameplay, s.Screens().Switches.Last());
        // The rewind ends this screen's game: its saver is retired, and the restored week is seen
        // by opening another screen on the same services.
        Assert.True(s.save.Retired);
        var back = Gameplay_screen.Open(services);
        var restored = Elements(back.V);
        foreach (var (name, text) in wanted) Assert.True(restored[name] == text, $"{name}: wanted {text}, restored {restored[name]}");
        Assert.Equal(diamonds, back.V.diamonds);
        Assert.Equal(diamonds, services.Preferences.GetInt(Pref_keys.diamonds));
        // Filtering from the chosen week on must leave that week alone: its own snapshot stays,
        // the twelve later ones are gone.
        Assert.Equal(new[] { week }, Shelf_folder(services).Names().Select(Snapshot_shelf.Week_of_name).Where(w => w >= week).Cast<int>());
        // The restored week is what Continue finds, with today's count in the file itself.
        Assert.True(Loader.Try_read_saved_diamonds(services.DataFolder, out var saved));
        Assert.Equal(diamonds, saved);
    }

    /// <summary>
    /// Years are blocks of 48 week numbers. With weeks 0 to 53 the last 52 are 2 to 53, so 0 and 1
    /// are older; 0 opens its year and stays, 1 goes. In the last case 100 and 130 share year 2,
    /// 200 and 201 share year 4, and the earlier of each pair stays.
    /// </summary>
    public static TheoryData<int[], int[]> Thinning => new()
    {
        // weeks kept, weeks to drop
        { new[] { 5 }, Array.Empty<int>() },
        { Enumerable.Range(0, 52).ToArray(), Array.Empty<int>() },
        // The 53rd week pushes week 0 out of the last 52; it is the first of its year and stays.
        { Enumerable.Range(0, 53).ToArray(), Array.Empty<int>() },
        { Enumerable.Range(0, 54).ToArray(), new[] { 1 } },
        // Three years and a bit: the first week of each year before the last 52, and the last 52.
        { Enumerable.Range(96, 150).ToArray(), Enumerable.Range(96, 150).Where(w => w <= 245 - 52 && w % 48 != 0 && w != 96).ToArray() },
        // A year started after a rewind mid-year keeps its earliest week.
        { new[] { 100, 130, 200, 201 }.Concat(Enumerable.Range(300, 52)).ToArray(), new[] { 130, 201 } },
    };

    [Theory]
    [MemberData(nameof(Thinning))]
    public void Thinning_keeps_the_last_52_weeks_and_the_first_of_each_earlier_year(int[] kept, int[] dropped)
    {
        // Sequences are compared in order, so the weeks to drop must come out oldest first.
        Assert.Equal(dropped, Snapshot_shelf.To_drop(kept).ToArray());
    }

    [Fact]
    public void A_long_life_keeps_52_weekly_snapshots_and_one_for_each_year_before_them()
    {
        var services = Services();
        var s = Test_game.Open(services);
        // 154 turns leave 102 weeks older than the last 52, enough to cross year ends.
        Play(s, 48 * 3 + 10);
        var weeks = Shelf_folder(services).Names().Select(Snapshot_shelf.Week_of_name).Cast<int>().OrderBy(w => w).ToList();
        var newest = Week(s.V);
        var recent = weeks.Where(w => w > newest - 52).ToList();
        var older = weeks.Where(w => w <= newest - 52).ToList();

        Assert.Equal(Enumerable.Range(newest - 51, 52), recent);
        // The expected older weeks are worked out from the run of weeks played, not from the
        // files: the lowest of each group of 48. The first year may start part way through, and
        // its first played week then counts.
        var played = Enumerable.Range(weeks.Min(), newest - weeks.Min() + 1);
        Assert.Equal(played.Where(w => w <= newest - 52).GroupBy(w => w / 48).Select(g => g.Min()), older);
    }

    public static TheoryData<string, bool> Damage => new()
    {
        // what is wrong with the file, whether the list still shows it (its first line reads)
        { "not compressed at all", false },
        { "cut short", true },
        { "a week whose save is not a save", true },
        { "a value out of its range", true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_snapshot_is_skipped_with_one_notice_and_never_loaded(string damage, bool listed)
    {
        var services = Services();
        var s = Test_game.Open(services);
        Play(s, 3);
        var folder = Shelf_folder(services);
        // Damages the snapshot before the newest, so sound ones remain beside it. The header
        // repeats that week's own numbers, which needs a week_count of at least 1 here, as nothing
        // is borrowed from the month.
        var name = Snapshot_shelf.Name_of(Week(s.V) - 1);
        var packed = folder.Read_bytes(name);
        var header = $"lifeledger-week {Week(s.V) - 1} {s.V.year} {s.V.month} {s.V.week_count - 1} {s.V.age} 1 1";
        // The two repacked cases have a sound first line and a bad save behind it. The last puts
        // -9 before the age, so 18 reads as -918, which loading refuses.
        folder.Write_bytes(name, damage switch
        {
            "not compressed at all" => "<GameSettings/>"u8.ToArray(),
            "cut short" => packed[..(packed.Length / 2)],
            "a week whose save is not a save" => Snapshot_shelf.Pack(header, "<html/>"),
            _ => Snapshot_shelf.Pack(header, s.save.Last_document!.Replace("<age value=\"", "<age value=\"-9", StringComparison.Ordinal)),
        });
        var before = Test_game.Fingerprint(s.V);

        s.Layout.rewind_btn.Click();
        // A file whose first line reads is found out only when it is picked, so opening the table
        // raises nothing. One that cannot be listed brings the notice as soon as the table opens.
        if (listed)
        {
            Assert.Empty(s.msg.Open_popups);
            Pick_and_confirm(s, s.rewind.Entries.Single(e => e.Name == name));
        }

        Assert.Equal("[rewind_damaged_msg]", Assert.Single(s.msg.Open_popups).msg_txt.Text);
        // Once found out, the entry leaves the list, while the game on screen, its saver and its
        // values stay untouched.
        Assert.DoesNotContain(s.rewind.Entries, e => e.Name == name);
        Assert.Empty(s.Screens().Switches);
        Assert.False(s.save.Retired);
        Assert.Equal(before, Test_game.Fingerprint(s.V));
    }

    public static TheoryData<string> Endings => new() { "new game", "give up", "end of the game" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_snapshots_go_with_the_save(string ending)
    {
        var services = Services();
        var s = Test_game.Open(services);
        Play(s, 3);
        // Makes sure there is something to delete; otherwise an empty folder at the end would
        // prove nothing.
        Assert.Equal(3, Shelf_folder(services).Names().Count);

        switch (ending)
        {
            case "new game": LifeLedger.Game.Ui.Start_scene_man.Open(services).Start_game(); break;
            case "give up": s.Scene.Bankr_quit(); break;
            default: s.end.To_menu(); break;
        }

        Assert.Empty(Shelf_folder(services).Names());
    }

    [Fact]
    public void A_game_at_its_end_cannot_go_back_and_says_why_once()
    {
        var s = Test_game.Open(Services());
        Play(s, 2);
        // Reaching limit_age is what closes the way back here, although two snapshots exist.
        s.V.age = s.V.limit_age;

        s.Layout.rewind_btn.Click();

        Assert.Equal("[rewind_over_msg]", Assert.Single(s.msg.Open_popups).msg_txt.Text);
        Assert.False(s.Layout.Rewind.Rewind_table.Visible);
    }

    /// <summary>Keeps the work handed to it until it is waited for, as a writer thread behind a slow disk does.</summary>
    private sealed class Slow_writer : IDurable_writer
    {
        private readonly List<Action> work = new();

        /// <summary>
        /// Saves go through at once; only the work queued behind them is held back.
        /// </summary>
        public void Queue_save(Save_write save) => save.Try_write();

        public void Queue_after_saves(Action piece) => work.Add(piece);

        public void Wait()
        {
            // Each piece is taken off the list before it runs, and the count is read again each
            // time, so work queued by a running piece is done in the same wait.
            while (work.Count > 0)
            {
                var piece = work[0];
                work.RemoveAt(0);
                piece();
            }
        }

        public bool Try_take(out Write_result result)
        {
            // No result is ever handed over, so the outcome of a save cannot be learned from this
            // writer.
            result = default;
            return false;
        }
    }

    /// <summary>A folder in memory that counts the files written into the folder inside it.</summary>
    private sealed class Counting_folder(MemoryDataFolder inner) : IDataFolder
    {
        public int Writes;
        /// <summary>
        /// Kept so that repeated requests give the same wrapper. A new one each time would start
        /// from zero, and the test would read a counter the shelf never used.
        /// </summary>
        private Counting_folder? child;

        public bool Exists(string name) => inner.Exists(name);
        public string ReadAllText(string name) => inner.ReadAllText(name);
        public void WriteAllText(string name, string text) => inner.WriteAllText(name, text);
        public void Delete(string name) => inner.Delete(name);
        public IReadOnlyList<string> Names() => inner.Names();
        public byte[] Read_bytes(string name) => inner.Read_bytes(name);

        public void Write_bytes(string name, byte[] bytes)
        {
            // Only byte writes are counted, as snapshots are packed bytes; text passes through
            // uncounted.
            Writes++;
            inner.Write_bytes(name, bytes);
        }

        public IDataFolder Inner_folder(string name) => child ??= new Counting_folder((MemoryDataFolder)inner.Inner_folder(name));
    }

    public static TheoryData<string, int> Paces => new()
    {
        // how the disk keeps up, the turns between two moments the writer catches up (0: only at the end)
        { "the disk keeps up with every turn", 1 },
        { "ten turns at a time", 10 },
        { "the disk behind for four years", 0 },
    };

    /// <summary>
    /// However far the disk falls behind, the shelf ends as if every week had been written and thinned, each file
    /// holding its own week; behind, the weeks the thinning would remove at once are never written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paces))]
    public void Weeks_kept_faster_than_the_disk_writes_leave_the_shelf_as_writing_each_would(string pace, int catch_up_every)
    {
        var parent = new Counting_folder(new MemoryDataFolder());
        var writer = new Slow_writer();
        var shelf = new Snapshot_shelf(parent, writer, new MemoryDebugLog());
        var v = new Variables(new MemoryPreferenceStore(), new Saver());
        // Four years and ten weeks, 202 in all, so the thinning has several whole years to work
        // on.
        const int first = 2019 * Snapshot_shelf.Weeks_a_year, weeks = 4 * Snapshot_shelf.Weeks_a_year + 10;
        // Each n sets a different date and the same number as money: n = 53 gives 2020, month 1,
        // week 1, which is week number first + 53. The later checks can thus tie every file to its
        // own week.
        for (var n = 0; n < weeks; n++)
        {
            (v.year, v.month, v.week_count, v.money) = (2019 + n / 48, n / 4 % 12, n % 4, n);
            shelf.Keep(v, "<week " + n + " />");
            // Zero must be tested first, or the remainder would divide by zero.
            if (catch_up_every > 0 && (n + 1) % catch_up_every == 0) writer.Wait();
        }
        // Drains what is left: at ten turns a time, the last two weeks are still waiting; at pace
        // 0, all the work is.
        writer.Wait();

        var all = Enumerable.Range(first, weeks).ToList();
        // Thinning the full run once gives the expected shelf: the last 52 weeks and the first of
        // each of the four earlier years, 56 files.
        var expected = all.Except(Snapshot_shelf.To_drop(all)).ToList();
        var kept = shelf.List(out var damaged);
        Assert.Equal(0, damaged);
        // The list runs from newest to oldest, so it is reversed to match the rising week numbers.
        Assert.Equal(expected, kept.Select(e => e.Week).Reverse());
        Assert.All(kept, e => Assert.Equal("<week " + (e.Week - first) + " />", shelf.Read(e)));
        Assert.All(kept, e => Assert.Equal(e.Week - first, e.Money));
        // Asking the parent again returns the wrapper the shelf wrote through, so this is its own
        // count.
        var written = ((Counting_folder)parent.Inner_folder(Snapshot_shelf.Folder_name)).Writes;
        // A disk that catches up within a year of weeks writes every one; one behind for years writes what stays.
        if (catch_up_every > 0) Assert.True(written == weeks, $"{pace}: {written} files written for {weeks} weeks");
        else Assert.True(written <= expected.Count, $"{pace}: {written} files written, {expected.Count} kept");
    }
}
