/*
 * Checks how the text catalogue turns a language file into fields, array elements and screen
 * captions, and how its Update keeps the status bar in step with the game record. Many tests go
 * through Loaded, which serves inline XML as the English file from memory and calls LoadText;
 * others read the shipped English file from disk. Results are then read from the catalogue and its
 * layout L, partly by reflection, so the member names written as strings in the test data must
 * match Text_manager and Gameplay_layout. Values of the record are set either before loading,
 * through set_up, or between two Update calls, depending on which of the two steps writes the
 * label under test.
 */
using System.Reflection;
using System.Xml;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>The catalogue remembers the last file name in a shared field, so these tests do not run beside others that load texts.</summary>
[CollectionDefinition(nameof(Text_manager_tests), DisableParallelization = true)]
public sealed class Text_manager_collection
{
}

/// <summary>
/// Joins the collection defined above by its name. Without the attribute xUnit would put the class
/// in a collection of its own, and the ban on parallel runs would not reach it.
/// </summary>
[Collection(nameof(Text_manager_tests))]
public class Text_manager_tests
{
    /// <summary>The labels the title screen fills from the same language files.</summary>
    private static readonly string[] Title_keys =
    {
        "new_game_btn", "cont_game_btn", "options_btn", "rate_us_btn", "credits_btn", "quit_btn", "start_game_tbl_txt",
        "close", "no_saves_msg_txt", "sound_txt", "music_txt", "language_txt", "prod_des_txt", "button_sounds_txt",
        "slider_handles_txt", "icons_txt", "graphs_txt", "houses_cars_txt", "start_warn_header", "start_warn_txt",
        "special_thks", "tutorial_btn", "more_games", "my_new_game", "planshet_res_txt", "pers_ads_txt",
    };

    /// <summary>
    /// Twelve keys counted from zero and without padding, so January is "month_0" and December is
    /// "month_11".
    /// </summary>
    private static readonly string[] Month_keys = Enumerable.Range(0, 12).Select(m => "month_" + m).ToArray();

    /// <summary>
    /// Builds a catalogue that is not loaded yet, so the caller decides when LoadText runs. The
    /// preferences and the record are filled before the constructor sees them. A null lang leaves
    /// the preference unset, which is a different case from storing 0.
    /// </summary>
    private static Text_manager Catalogue(ITextResources texts, int? lang = null, Action<Variables>? set_up = null)
    {
        var prefs = new MemoryPreferenceStore();
        // The pattern matches any number that is not null, so a lang of 0 is stored as well.
        if (lang is { } index) prefs.SetInt(Pref_keys.lang, index);
        var v = new Variables(prefs, new Saver());
        set_up?.Invoke(v);
        return new Text_manager(v, new Gameplay_layout(), prefs, texts);
    }

    /// <summary>A catalogue loaded from one English file given inline.</summary>
    private static Text_manager Loaded(string english_xml, Action<Variables>? set_up = null)
    {
        var texts = new MemoryTextResources();
        // The one resource is "EN" and no language is chosen, which makes the catalogue pick this
        // very text.
        texts.Resources["EN"] = english_xml;
        var t = Catalogue(texts, set_up: set_up);
        t.LoadText();
        return t;
    }

    /// <summary>
    /// Takes public instance fields alone, so the static filename never counts as a text of the
    /// catalogue. A private string field is not seen here either, though Place can read one by
    /// name.
    /// </summary>
    private static IEnumerable<FieldInfo> Text_fields() =>
        typeof(Text_manager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string));

    private static IEnumerable<FieldInfo> Text_arrays() =>
        typeof(Text_manager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string[]));

    /// <summary>The text at a place: "L.name" is a label or button caption of the screen, "name[i]" an array element, else a field.</summary>
    private static string Place(Text_manager t, string place)
    {
        // Cuts the two characters of the prefix and looks the rest up on the layout: "L.icn_menu"
        // reads the field icn_menu, a button, and gives its label's text. A control of any other
        // type throws, so a wrong row in the test data can't pass unnoticed.
        if (place.StartsWith("L.", StringComparison.Ordinal))
        {
            var control = typeof(Gameplay_layout).GetField(place[2..])!.GetValue(t.L);
            return control switch
            {
                TextLabel label => label.Text,
                Button button => button.Label.Text,
                _ => throw new ArgumentException("not a text control: " + place),
            };
        }
        // Splits "risk_levels[3]" into the name before the bracket and the number between the
        // bracket and the last character, here 3.
        var bracket = place.IndexOf('[');
        if (bracket > 0)
        {
            var array = (string[])typeof(Text_manager).GetField(place[..bracket])!.GetValue(t)!;
            return array[int.Parse(place[(bracket + 1)..^1], Number_text.Format)];
        }
        // Non-public fields are included, and an unknown name throws with the place in its message
        // instead of failing later on a null.
        var field = typeof(Text_manager).GetField(place, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                    ?? throw new ArgumentException("no such field: " + place);
        return (string)field.GetValue(t)!;
    }

    /// <summary>Every field, array element and screen label that holds exactly this text.</summary>
    private static SortedSet<string> Places_holding(Text_manager t, string text)
    {
        // Ordinal order matches the set the caller builds from its expected places, so the two can
        // be compared whatever the order of the fields.
        var places = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var f in Text_fields())
            if ((string?)f.GetValue(t) == text) places.Add(f.Name);
        foreach (var f in Text_arrays())
        {
            var array = (string[])f.GetValue(t)!;
            for (var i = 0; i < array.Length; i++)
                if (array[i] == text) places.Add($"{f.Name}[{i}]");
        }
        foreach (var f in typeof(Gameplay_layout).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Controls other than labels and buttons give null, which can't equal the text
            // searched for, so they drop out without a case of their own.
            var shown = f.GetValue(t.L) switch { TextLabel l => l.Text, Button b => b.Label.Text, _ => null };
            if (shown == text) places.Add("L." + f.Name);
        }
        return places;
    }

    /// <summary>
    /// Maps each element's name to its name attribute, with "" where the attribute is missing. A
    /// repeated element overwrites the earlier one, the same last-one-wins rule the catalogue
    /// follows for its fields. This reads the file without the catalogue, so keys that Text_manager
    /// does not know are found too.
    /// </summary>
    private static Dictionary<string, string> Elements_with_text(string xml)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = Safe_xml.Create(xml);
        while (reader.Read())
            if (reader.NodeType == XmlNodeType.Element)
                found[reader.LocalName] = reader.GetAttribute("name") ?? "";
        return found;
    }

    [Fact]
    public void English_file_holds_every_key_of_the_game_and_of_the_title_screen_with_a_text()
    {
        var english = new FolderTextResources().Load("EN");
        Assert.NotNull(english);
        var found = Elements_with_text(english!);

        // The three lists may overlap, and Distinct keeps a key from being reported twice. A text
        // of blanks counts as missing, like an absent key.
        var wanted = Text_manager.Keys.Concat(Month_keys).Concat(Title_keys).Distinct();
        var missing = wanted.Where(k => !found.TryGetValue(k, out var text) || text.Trim().Length == 0).ToList();

        Assert.Empty(missing);
    }

    /// <summary>
    /// Months are appended in the order of the file and their key numbers are not used as
    /// positions, so two swapped lines in the shipped file would misname the months in the game.
    /// The comparison also fails on a missing or an extra month.
    /// </summary>
    [Fact]
    public void English_file_lists_the_months_in_calendar_order()
    {
        var t = Catalogue(new FolderTextResources());
        t.LoadText();

        Assert.Equal(new[]
        {
            "January", "February", "March", "April", "May", "June", "July", "August", "September", "October",
            "November", "December",
        }, t.months_names);
    }

    [Fact]
    public void Loading_english_leaves_no_text_field_array_element_or_fixed_label_empty()
    {
        var t = Catalogue(new FolderTextResources());
        t.LoadText();

        // Names are collected rather than asserted one at a time, so a single failure lists every
        // empty place. A field that is null counts as empty.
        var empty = Text_fields().Where(f => ((string?)f.GetValue(t) ?? "").Length == 0).Select(f => f.Name).ToList();
        foreach (var f in Text_arrays())
        {
            var array = (string[])f.GetValue(t)!;
            for (var i = 0; i < array.Length; i++)
                if (array[i].Length == 0) empty.Add($"{f.Name}[{i}]");
        }
        foreach (var button in t.L.Menu_buttons)
            if (button.Label.Text.Length == 0) empty.Add("L." + button.Name);
        // These labels are listed by hand: a new fixed label is not checked until it is added
        // here, while new string fields, arrays and entries of Menu_buttons are picked up by the
        // loops above.
        foreach (var label in new[]
                 {
                     t.L.start_sleep, t.L.start_food, t.L.start_sport, t.L.start_comm, t.L.start_leisure,
                     t.L.happiness_change, t.L.health_change, t.L.money_change, t.L.start_reputation, t.L.start_fame,
                 })
            if (label.Text.Length == 0) empty.Add("L." + label.Name);

        Assert.Empty(empty);
    }

    /// <summary>
    /// Loads the same folder twice, once as English and once with language 3, whose file is not
    /// there, and expects equal texts. German must be loaded last, because filename is shared and
    /// holds the name of the latest load; it stays "DE" even though the texts came from the English
    /// file.
    /// </summary>
    [Fact]
    public void A_language_without_a_shipped_file_shows_the_english_texts()
    {
        // A folder that ships the English file only, as a game would before a language's file is written.
        var folder = Directory.CreateTempSubdirectory("lang-").FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "lang", "EN.xml"), Path.Combine(folder, "EN.xml"));
        var english = Catalogue(new FolderTextResources(folder), lang: 0);
        english.LoadText();
        var german = Catalogue(new FolderTextResources(folder), lang: 3);
        german.LoadText();
        // Both catalogues already hold their texts, so the folder can go before the assertions,
        // and a failing one leaves nothing on the disk.
        Directory.Delete(folder, recursive: true);

        Assert.Equal("DE", Text_manager.filename);
        foreach (var f in Text_fields())
            Assert.Equal(f.GetValue(english), f.GetValue(german));
        Assert.Equal(english.months_names, german.months_names);
    }

    /// <summary>
    /// Each row gives the stored index, the file name picked and the text that ends up in btc. No
    /// preference and index 0 both lead to English. Index 5 shows that the name and the text can
    /// differ: "GE" is picked, but the store below holds no such file, so btc reads "english".
    /// </summary>
    public static TheoryData<int?, string, string> Language_choices => new()
    {
        { null, "EN", "english" },
        { 0, "EN", "english" },
        { 1, "rus", "russian" },
        { 12, "IT", "italian" },
        { 5, "GE", "english" }, // no Georgian file: English shows
    };

    [Theory]
    [MemberData(nameof(Language_choices))]
    public void The_lang_preference_picks_the_file(int? lang, string file, string btc_text)
    {
        var texts = new MemoryTextResources();
        texts.Resources["EN"] = "<t><btc name=\"english\"/></t>";
        texts.Resources["rus"] = "<t><btc name=\"russian\"/></t>";
        texts.Resources["IT"] = "<t><btc name=\"italian\"/></t>";
        var t = Catalogue(texts, lang);

        t.LoadText();

        Assert.Equal(file, Text_manager.filename);
        Assert.Equal(btc_text, t.btc);
    }

    /// <summary>
    /// Rules for one element: the last of two equal keys wins, even when it has no name attribute
    /// and so empties the field; other attributes and inner text are ignored; depth does not matter
    /// but letter case does; entities such as &amp;amp; are decoded. In the last row the file
    /// breaks off inside the gold tag, and what was read before the break, "kept", stays without an
    /// exception leaving LoadText.
    /// </summary>
    public static TheoryData<string, string, string> Element_cases => new()
    {
        // xml, field, text it ends with
        { "<t><btc name=\"first\"/><btc name=\"second\"/></t>", "btc", "second" },
        { "<t><btc name=\"first\"/><btc/></t>", "btc", "" },
        { "<t><btc value=\"v\">inner text</btc></t>", "btc", "" },
        { "<t><gold name=\"G\"/></t>", "btc", "" },
        { "<t><unknown name=\"u\"/><gold name=\"G\"/><zzz name=\"z\"/></t>", "gold", "G" },
        { "<t><a><b><c><btc name=\"deep\"/></c></b></a></t>", "btc", "deep" },
        { "<t><BTC name=\"upper\"/></t>", "btc", "" },
        { "<t><btc name=\"a &amp; b &lt;c&gt;\"/></t>", "btc", "a & b <c>" },
        { "<t><btc name=\"kept\"/><gold name=\"G\"", "btc", "kept" }, // damaged from here on
    };

    [Theory]
    [MemberData(nameof(Element_cases))]
    public void Every_element_is_looked_at_and_only_its_name_attribute_counts(string xml, string field, string text)
    {
        var t = Loaded(xml);

        Assert.Equal(text, Place(t, field));
    }

    /// <summary>
    /// Keys on both sides of the gap are present, so the test shows that a missing one neither
    /// stops the reading nor shifts a text to a neighbour. Absent texts are "" and not null.
    /// </summary>
    [Fact]
    public void A_missing_key_leaves_only_its_own_field_empty()
    {
        var t = Loaded("<t><btc name=\"B\"/><icn_trade name=\"T\"/><sugar name=\"S\"/></t>");

        Assert.Equal("", t.cotton);
        Assert.Equal("", t.L.icn_news.Label.Text);
        Assert.Equal(("B", "T", "S"), (t.btc, t.L.icn_trade.Label.Text, t.sugar));
    }

    /// <summary>
    /// The number in a key decides only whether the element is a month, not where it goes: month_1
    /// before month_0 gives "Feb", "Jan". Repeats are appended again, and a month without a name
    /// adds "". Keys outside month_0 to month_11, or written differently, such as month_12,
    /// month_01 and month_-1, add nothing, so the last row leaves "Jun" alone.
    /// </summary>
    public static TheoryData<string, string[]> Month_cases => new()
    {
        { "<t><month_1 name=\"Feb\"/><month_0 name=\"Jan\"/><month_2 name=\"Mar\"/></t>", new[] { "Feb", "Jan", "Mar" } },
        { "<t><month_0 name=\"Jan\"/><month_0 name=\"Jan again\"/></t>", new[] { "Jan", "Jan again" } },
        { "<t><x><month_11 name=\"Dec\"/></x><month_3/></t>", new[] { "Dec", "" } },
        {
            "<t><month_12 name=\"a\"/><month_01 name=\"b\"/><month_ name=\"c\"/><month_x name=\"d\"/><month_-1 name=\"e\"/><month_5 name=\"Jun\"/></t>",
            new[] { "Jun" }
        },
    };

    [Theory]
    [MemberData(nameof(Month_cases))]
    public void Months_are_appended_in_file_order(string xml, string[] months)
    {
        var t = Loaded(xml);

        Assert.Equal(months, t.months_names);
    }

    /// <summary>
    /// Since months are appended, a second load that did not clear the list first would end with
    /// "Jan", "Feb", "Jan", "Feb".
    /// </summary>
    [Fact]
    public void Loading_again_starts_the_months_afresh()
    {
        var t = Loaded("<t><month_0 name=\"Jan\"/><month_1 name=\"Feb\"/></t>");

        t.LoadText();

        Assert.Equal(new[] { "Jan", "Feb" }, t.months_names);
    }

    /// <summary>
    /// One key may fill several places, as "school" fills both a field and education_names[0], and
    /// a field may be named differently from its key, as "time_left_txt" goes to time_name. A
    /// numbered key fills the element of that index: "bus_size_2" goes to bus_sizes_names[2]. When
    /// a key gets a new target, its row must name it, or the test fails.
    /// </summary>
    public static TheoryData<string, string[]> Key_places => new()
    {
        // key, every place it fills (no other field, array element or label may hold its text)
        { "icn_menu", new[] { "L.icn_menu", "to_menu", "to_menu_btn_txt" } },
        { "icn_banking", new[] { "L.icn_banking", "banking_header" } },
        { "icn_business", new[] { "L.icn_business", "bus_choose_header_txt" } },
        { "start_food", new[] { "L.start_food", "food_txt" } },
        { "start_sport", new[] { "L.start_sport", "sport_txt" } },
        { "start_comm", new[] { "L.start_comm", "comm_txt" } },
        { "start_leisure", new[] { "L.start_leisure", "leisure_txt" } },
        { "time_txt", new[] { "time_txt" } },
        { "time_left_txt", new[] { "time_name" } },
        { "school", new[] { "education_names[0]", "school" } },
        { "college", new[] { "college", "education_names[1]" } },
        { "university", new[] { "education_names[2]", "university" } },
        { "MBA", new[] { "MBA", "education_names[3]" } },
        { "start_sleep", new[] { "L.start_sleep", "sleep_txt" } },
        { "icn_next_m", new[] { "L.icn_next_m" } },
        { "start_age", new[] { "age_txt" } },
        { "close", new[] { "close_" } },
        { "log", new[] { "log_" } },
        { "accept", new[] { "accept_" } },
        { "illmess_chns", new[] { "illness_cnhs_txt" } },
        { "rest_bonus_chck", new[] { "rest_bonus_msg" } },
        { "status", new[] { "status" } },
        { "basic_estate_names_4", new[] { "basic_estate_names[4]" } },
        { "bus_inv_type_drop_0", new[] { "bus_inv_type_drop[0]" } },
        { "bus_size_2", new[] { "bus_sizes_names[2]" } },
        { "risk_levels_3", new[] { "risk_levels[3]" } },
        { "interior_1", new[] { "interior[1]" } },
        { "barmen_qual_3", new[] { "barmen_qual_names[3]" } },
        { "service_lev_0", new[] { "service_levels_names[0]" } },
    };

    /// <summary>
    /// The file holds a single key, so wherever its text turns up, that key put it there. The
    /// comparison fails on a missing place and on an extra one. A label that joins the text with a
    /// value does not count as holding it, because the match is exact.
    /// </summary>
    [Theory]
    [MemberData(nameof(Key_places))]
    public void A_key_fills_exactly_its_places(string key, string[] places)
    {
        const string text = "the one text";
        var t = Loaded($"<t><{key} name=\"{text}\"/></t>");

        Assert.Equal(new SortedSet<string>(places, StringComparer.Ordinal), Places_holding(t, text));
    }

    /// <summary>
    /// No Update runs here, so the labels are written by LoadText and the record must be filled
    /// before it, through set_up. The happiness value carries a float rounding error that must not
    /// show: -0.049999997 reads "-0.05". Money is grouped by thousands, and a fame of 0 is still
    /// printed.
    /// </summary>
    [Fact]
    public void The_five_value_labels_show_the_text_and_the_value_of_the_record()
    {
        var t = Loaded(
            "<t><happiness_change name=\"Mood\"/><health_change name=\"Health\"/><money_change name=\"Money\"/>" +
            "<start_reputation name=\"Reputation\"/><start_fame name=\"Fame\"/></t>",
            v =>
            {
                v.happines_change = 0.1f - 0.15f;   // -0.049999997 in float32
                v.health_change = 0.05f;
                v.money_change = -1500;
                v.reputation = 7;
                v.fame = 0;
            });

        Assert.Equal("Mood: -0.05", t.L.happiness_change.Text);
        Assert.Equal("Health: 0.05", t.L.health_change.Text);
        Assert.Equal("Money: -1,500", t.L.money_change.Text);
        Assert.Equal("Reputation: 7", t.L.start_reputation.Text);
        Assert.Equal("Fame: 0", t.L.start_fame.Text);
    }

    /// <summary>
    /// The first Update shows 42, so each row tests a change of a label that already has text. For
    /// 0 the old "42" must be cleared to an empty label, not turned into "0".
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(-1500L, "-1,500")]
    [InlineData(-1L, "-1")]
    [InlineData(1234567L, "1,234,567")]
    public void The_status_bar_shows_money_grouped(long money, string shown)
    {
        var t = Loaded("<t/>", v => v.money = 42);
        t.Update();

        t.V.money = money;
        t.Update();

        Assert.Equal(shown, t.L.money.Text);
    }

    /// <summary>
    /// The limit itself is red: 0.25 gives red, while 0.2499, shown as 24.99%, stays black. The
    /// start values lie on opposite sides of it, 0.5 for depression and 0.1 for illness, so the
    /// rows make one label or the other change colour in each direction. The two texts bring their
    /// own colon and space, and the percentage is simply added.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25.00%", true)]
    [InlineData(0.2499f, "24.99%", false)]
    [InlineData(0.75f, "75.00%", true)]
    [InlineData(0f, "0.00%", false)]
    public void A_chance_from_a_quarter_up_is_red(float chance, string percent, bool red)
    {
        var t = Loaded("<t><depr_cnhs_txt name=\"Depression: \"/><illmess_chns name=\"Illness: \"/></t>",
            v => (v.depr_cnhs_num, v.illnes_cnhs_num) = (0.5f, 0.1f));
        t.Update();

        t.V.depr_cnhs_num = chance;
        t.V.illnes_cnhs_num = chance;
        t.Update();

        var colour = red ? Rgba.Red : Rgba.Black;
        Assert.Equal(("Depression: " + percent, colour), (t.L.depr_chns.Text, t.L.depr_chns.Color));
        Assert.Equal(("Illness: " + percent, colour), (t.L.illmess_chns.Text, t.L.illmess_chns.Color));
    }

    /// <summary>
    /// All three values change between the two updates, so a label written only once would keep its
    /// old number. Hours below zero keep their sign, and zero diamonds read "0", unlike money,
    /// which goes blank. The age label adds ": " to its text itself.
    /// </summary>
    [Fact]
    public void The_status_bar_follows_hours_age_and_diamonds()
    {
        var t = Loaded("<t><start_age name=\"Age\"/></t>", v => (v.time_, v.age, v.diamonds) = (91, 18, 3));
        t.Update();

        (t.V.time_, t.V.age, t.V.diamonds) = (-12, 19, 0);
        t.Update();

        Assert.Equal(("-12", "Age: 19", "0"), (t.L.time_.Text, t.L.start_age.Text, t.L.diamonds_txt.Text));
    }

    /// <summary>
    /// The rows declare an entity with plain text, entities nested in one another, and one that
    /// points to a file on the disk. In the second, a is 10 letters, b is ten times a and c ten
    /// times b, so an expanded c would put 1,000 letters into btc.
    /// </summary>
    public static TheoryData<string> Documents_with_a_dtd => new()
    {
        "<!DOCTYPE t [<!ENTITY boom \"BOOM\">]><t><btc name=\"&boom;\"/></t>",
        "<!DOCTYPE t [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]><t><btc name=\"&c;\"/></t>",
        "<!DOCTYPE t [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]><t><btc name=\"&secret;\"/></t>",
    };

    /// <summary>
    /// Loading must end without an exception and leave the texts at their empty start values. An
    /// expanded entity would show up in btc, for example as "BOOM" in the first row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents_with_a_dtd))]
    public void A_file_with_a_dtd_loads_without_expanding_anything(string xml)
    {
        var t = Loaded(xml);

        Assert.Equal("", t.btc);
        Assert.Empty(t.months_names);
    }
}
