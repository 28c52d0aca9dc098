/*
 * Runs missing, damaged and oversized German language files through the game's screens and checks
 * that a text the file could not give appears in English. Services builds in-memory platform
 * services from one English and one German document and stores the language choice; a test then
 * opens a screen on them and compares its texts. Both theories share the same cases, and the title
 * screen test renames the keys to ones that screen shows. The last test writes real files to a
 * temporary folder and calls the folder reader directly.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>A language file that cannot be read whole shows English for every text it could not give.</summary>
public class Language_fallback_tests
{
    private const string English = "<t><btc name=\"Bitcoin\"/><gold name=\"Gold\"/><new_game_btn name=\"New game\"/><quit_btn name=\"Quit\"/>"
        + "<month_0 name=\"January\"/><month_1 name=\"February\"/></t>";

    /// <summary>
    /// What was read before the damage counts: in the cut file btc is complete and stays German,
    /// while the unfinished gold falls back. A DOCTYPE or an oversized document loses everything,
    /// even its well-formed btc.
    /// </summary>
    public static TheoryData<string, string, string, string> Damaged_german => new()
    {
        // case, German file, expected btc, expected gold
        { "whole", "<t><btc name=\"Bitcoin DE\"/><gold name=\"Gold DE\"/></t>", "Bitcoin DE", "Gold DE" },
        { "a key missing", "<t><btc name=\"Bitcoin DE\"/></t>", "Bitcoin DE", "Gold" },
        { "cut short", "<t><btc name=\"Bitcoin DE\"/><gold name=\"Go", "Bitcoin DE", "Gold" },
        { "a DOCTYPE", "<!DOCTYPE t [<!ENTITY g \"Gold DE\">]><t><btc name=\"Bitcoin DE\"/><gold name=\"&g;\"/></t>", "Bitcoin", "Gold" },
        { "not XML", "\u0000\u0001 garbage", "Bitcoin", "Gold" },
        { "too large", "<t><btc name=\"Bitcoin DE\"/>" + new string(' ', Language_file.Max_characters) + "</t>", "Bitcoin", "Gold" },
    };

    private static PlatformServices Services(string german)
    {
        var texts = new MemoryTextResources();
        texts.Resources["EN"] = English;
        texts.Resources["DE"] = german;
        var services = PlatformServices.InMemory(1, texts: texts);
        // The preference holds a position in the language list, and 3 selects DE.
        services.Preferences.SetInt(Pref_keys.lang, 3);
        return services;
    }

    [Theory]
    [MemberData(nameof(Damaged_german))]
    public void The_catalogue_shows_english_for_what_the_chosen_file_could_not_give(string what, string german, string btc, string gold)
    {
        var s = Gameplay_screen.Open(Services(german));

        Assert.True((btc, gold) == (s.text_man.btc, s.text_man.gold), what);
        // No case gives a German month, so the calendar comes from the English document, which
        // here has only two.
        Assert.Equal(new[] { "January", "February" }, s.text_man.months_names);
    }

    [Theory]
    [MemberData(nameof(Damaged_german))]
    public void The_title_screen_shows_english_for_what_the_chosen_file_could_not_give(string what, string german, string btc, string gold)
    {
        // Replace is case-sensitive, so the keys change but a value such as "Gold DE" stays.
        var title = Start_scene_man.Open(Services(german.Replace("btc", "new_game_btn").Replace("gold", "quit_btn")));

        // An expected English word is swapped for the button's English text, Bitcoin for New game;
        // a German one is not in the map and passes unchanged.
        var english = new Dictionary<string, string> { ["Bitcoin"] = "New game", ["Gold"] = "Quit" };
        Assert.True((english.GetValueOrDefault(btc, btc), english.GetValueOrDefault(gold, gold))
            == (title.Layout.new_game_btn.Label.Text, title.Layout.quit_btn.Label.Text), what);
    }

    [Fact]
    public void A_chosen_file_with_all_twelve_months_gives_its_own_calendar_even_when_damaged_later()
    {
        var months = string.Concat(Enumerable.Range(0, 12).Select(m => $"<month_{m} name=\"M{m}\"/>"));

        // The cut falls inside btc, after the twelfth month has been read.
        var s = Gameplay_screen.Open(Services("<t>" + months + "<btc name=\"x"));

        Assert.Equal(Enumerable.Range(0, 12).Select(m => $"M{m}"), s.text_man.months_names);
    }

    [Fact]
    public void A_shipped_file_beyond_the_size_limit_is_not_read()
    {
        var folder = Directory.CreateTempSubdirectory("lang");
        try
        {
            // The spaces alone fill the limit, and the two tags add seven bytes, so the file is
            // just over it.
            File.WriteAllText(Path.Combine(folder.FullName, "DE.xml"), "<t>" + new string(' ', (int)FolderTextResources.Max_bytes) + "</t>");
            File.WriteAllText(Path.Combine(folder.FullName, "EN.xml"), English);
            var resources = new FolderTextResources(folder.FullName);

            Assert.Null(resources.Load("DE"));
            Assert.Equal(English, resources.Load("EN"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
