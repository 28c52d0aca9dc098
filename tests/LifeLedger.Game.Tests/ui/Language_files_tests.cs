/*
 * Checks the shipped language files against the keys the game reads and against the English texts,
 * then opens both screens with them. Shipped loads a file from the default folder through the
 * game's own reader, and the tests turn its pairs into key lists or dictionaries to compare. The
 * screen tests choose a language through the stored preference or a click and compare labels with
 * the file's texts. The fallback theory uses small in-memory documents instead and also counts the
 * lines written to the debug log.
 */
using System.Text.RegularExpressions;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>
/// The thirteen shipped language files: each holds exactly the texts the game reads, none empty, and reads whole
/// through the game's own reader; a file that cannot give a text says so once in the debug log.
/// </summary>
[Collection(nameof(Text_manager_tests))]
public sealed partial class Language_files_tests
{
    /// <summary>
    /// One case per entry of the game's own language list, so a language added there is tested here
    /// and fails until its file is shipped.
    /// </summary>
    public static TheoryData<string> Languages => new(Text_manager.Lang);

    /// <summary>Every key either screen reads: the catalogue's, the twelve months and the title screen's.</summary>
    private static SortedSet<string> Keys_the_game_reads() =>
        new(Text_manager.Keys.Concat(Enumerable.Range(0, 12).Select(m => "month_" + m)).Concat(Start_scene_man.Text_keys), StringComparer.Ordinal);

    /// <summary>The texts of a shipped file, read by the game's reader; the root element is the file's frame, not a text.</summary>
    private static List<(string Key, string Text)> Shipped(string language, out bool intact)
    {
        // Without a folder argument the reader uses its default location, where the shipped files
        // are expected; null means that no file was given for this language.
        var document = new FolderTextResources().Load(language);
        Assert.True(document != null, language + ".xml is not shipped");
        return Language_file.Read(document, out intact).Skip(1).ToList();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_shipped_file_reads_whole_and_holds_every_key_the_game_reads_once_with_a_text_and_no_other(string language)
    {
        var texts = Shipped(language, out var intact);
        var keys = texts.Select(t => t.Key).ToList();
        var wanted = Keys_the_game_reads();

        Assert.True(intact, language + ".xml does not read whole");
        // The difference is taken both ways: first the keys the file lacks, then the keys the game
        // does not read. Comparing with an empty list makes a failure name the keys.
        Assert.Equal([], wanted.Except(keys, StringComparer.Ordinal));
        Assert.Equal([], keys.Except(wanted, StringComparer.Ordinal));
        // Except works on distinct values, so a key written twice passes both checks above and
        // only the grouping finds it.
        Assert.Equal([], keys.GroupBy(k => k, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Equal([], texts.Where(t => t.Text.Trim().Length == 0).Select(t => t.Key));
    }

    /// <summary>The code joins numbers and words to these texts: the spaces, colons and placeholders at the joins stay as in English.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_translation_keeps_the_spaces_at_its_ends_and_the_placeholders_of_the_english_text(string language)
    {
        // ToDictionary throws on a repeated key, so these comparisons rely on the English file
        // holding each key once.
        var english = Shipped(Language_file.English, out _).ToDictionary(t => t.Key, t => t.Text, StringComparer.Ordinal);
        // Faults are collected rather than asserted one at a time, so one run reports every bad
        // text of the language.
        var faults = new List<string>();
        foreach (var (key, text) in Shipped(language, out _))
        {
            // A key that English does not have throws here instead of being listed as a fault.
            var en = english[key];
            if (Leading(text) != Leading(en) || Trailing(text) != Trailing(en)) faults.Add($"{key}: '{text}' against '{en}' at its ends");
            if (!Placeholders(text).SetEquals(Placeholders(en))) faults.Add($"{key}: '{text}' lacks or adds a placeholder of '{en}'");
        }

        Assert.Equal([], faults);
    }

    /// <summary>
    /// The whitespace cut off by trimming, kept as text: " ab" has three characters, two after
    /// TrimStart, so the first one is returned. Comparing the strings and not their lengths tells a
    /// space from a tab or line break.
    /// </summary>
    private static string Leading(string s) => s[..(s.Length - s.TrimStart().Length)];
    private static string Trailing(string s) => s[s.TrimEnd().Length..];
    /// <summary>
    /// A set ignores order and repetition, so a translation may turn "{0} of {1}" into "{1}: {0}"
    /// but may not drop either number.
    /// </summary>
    private static HashSet<string> Placeholders(string s) => Placeholder().Matches(s).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Matches only digits between braces; a placeholder with a format part, such as {0:N0}, would
    /// not be seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_shipped_language_opens_both_screens_in_its_own_texts_and_logs_nothing(string language)
    {
        var services = PlatformServices.InMemory();
        // The preference stores the position in the language list, not the name. IndexOf is called
        // on the same list that supplies the cases, so it finds each one.
        services.Preferences.SetInt(Pref_keys.lang, Text_manager.Lang.ToList().IndexOf(language));
        var own = Shipped(language, out _).ToDictionary(t => t.Key, t => t.Text, StringComparer.Ordinal);

        var title = Start_scene_man.Open(services);
        var s = Gameplay_screen.Open(services);

        Assert.Equal(own["new_game_btn"], title.Layout.new_game_btn.Label.Text);
        Assert.Equal((own["icn_next_m"], own["btc"]), (s.Layout.icn_next_m.Label.Text, s.text_man.btc));
        Assert.Equal(Enumerable.Range(0, 12).Select(m => own["month_" + m]), s.text_man.months_names);
        // A line here would mean that a screen had to fall back to English for a shipped file.
        Assert.Empty(Language_lines(services));
    }

    [Fact]
    public void A_language_chosen_on_the_title_screen_labels_the_next_gameplay_screen_and_the_title_after_a_restart()
    {
        var services = PlatformServices.InMemory();
        services.Preferences.SetInt(Pref_keys.lang, 0);
        var title = Start_scene_man.Open(services);
        var german = Shipped("DE", out _).ToDictionary(t => t.Key, t => t.Text, StringComparer.Ordinal);

        // Position 3 is DE, as the file name checked below confirms. The click has to come before
        // the gameplay screen opens, because that screen takes its language from the stored
        // preference.
        title.Layout.lang_btns[3].Click();
        title.Layout.new_game_btn.Click();
        var s = Gameplay_screen.Open(services);
        // A restart: the same stored preferences, a new title screen.
        var again = Start_scene_man.Open(services with { });

        // The title screen that was already open changes its labels too, without being opened
        // again.
        Assert.Equal(german["new_game_btn"], title.Layout.new_game_btn.Label.Text);
        Assert.Equal((german["icn_trade"], german["icn_menu"]), (s.Layout.icn_trade.Label.Text, s.text_man.to_menu));
        Assert.Equal(("DE", german["quit_btn"]), (again.filename, again.Layout.quit_btn.Label.Text));
        // With a language already stored, the new title screen does not show the language table.
        Assert.False(again.Layout.select_lang_tbl.Visible);
    }

    /// <summary>
    /// Filters by the start of the line, so other log output does not disturb the counts. The
    /// result is a new list, which later log lines do not change.
    /// </summary>
    private static List<string> Language_lines(PlatformServices services) =>
        ((MemoryDebugLog)services.Log).Lines.Where(l => l.StartsWith("Language file", StringComparison.Ordinal)).ToList();

    private const string English = "<t><btc name=\"Bitcoin\"/><gold name=\"Gold\"/><new_game_btn name=\"New game\"/><quit_btn name=\"Quit\"/></t>";

    /// <summary>
    /// The lacking texts are counted against the English document, not against all keys the game
    /// reads: of its four keys the German file has btc and new_game_btn, so the line reports 2 and
    /// names gold and quit_btn. A file cut short is reported as damaged, though the btc read before
    /// the cut is still shown.
    /// </summary>
    public static TheoryData<string, string?, string, string, string?> Fallbacks => new()
    {
        // case, German file (null: not shipped), shown btc, shown quit, the one log line's start (null: none)
        { "whole", "<t><btc name=\"B\"/><gold name=\"G\"/><new_game_btn name=\"N\"/><quit_btn name=\"Q\"/></t>", "B", "Q", null },
        { "lacks two keys", "<t><btc name=\"B\"/><new_game_btn name=\"N\"/></t>", "B", "Quit", "Language file DE lacks 2 text(s), shown in English: gold, quit_btn" },
        { "cut short", "<t><btc name=\"B\"/><quit_btn name=\"Q", "B", "Quit", "Language file DE is damaged" },
        { "not XML", "\u0001 garbage", "Bitcoin", "Quit", "Language file DE is damaged" },
        { "not shipped", null, "Bitcoin", "Quit", "Language file DE is missing" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_file_that_cannot_give_a_text_shows_english_for_it_with_one_log_line_per_screen(string what, string? german, string btc, string quit, string? line)
    {
        var texts = new MemoryTextResources();
        texts.Resources["EN"] = English;
        if (german != null) texts.Resources["DE"] = german;
        var services = PlatformServices.InMemory(texts: texts);
        // Position 3 selects DE, the file each case varies.
        services.Preferences.SetInt(Pref_keys.lang, 3);

        var title = Start_scene_man.Open(services);
        var title_lines = Language_lines(services);
        var s = Gameplay_screen.Open(services);
        // Both screens write to the same log, so the title screen's lines are skipped to leave
        // those of the gameplay screen.
        var gameplay_lines = Language_lines(services).Skip(title_lines.Count).ToList();

        Assert.True((btc, quit) == (s.text_man.btc, title.Layout.quit_btn.Label.Text), what);
        // Each screen must report the problem once for itself, whichever of its texts are
        // affected.
        foreach (var lines in new[] { title_lines, gameplay_lines })
        {
            if (line == null) Assert.Empty(lines);
            else Assert.StartsWith(line, Assert.Single(lines), StringComparison.Ordinal);
        }
    }
}
