/*
 * Checks the one-line state reports that describe a running game or the title screen to a reader
 * outside it. A report is a first word followed by key=value fields parted by blanks, and
 * State_line.Parse takes it apart again. The tests bring a screen into a known state, often
 * through Script.Press, and compare the fields with the screen's own values. Order, panel names
 * and number format are all fixed, so a change to any of them breaks a reader and shows here.
 */
using System.Globalization;
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Run;

public sealed class State_report_tests
{
    private static Gameplay_screen New_screen() => Gameplay_screen.Open(PlatformServices.InMemory(seed: 7));

    [Fact]
    public void The_line_holds_the_calendar_and_purse_of_the_game_in_a_fixed_order()
    {
        var screen = New_screen();
        screen.Next_turn();
        var v = screen.V;

        var line = State_line.Parse(State_report.Line(screen));

        Assert.Equal(
            ["week_count", "month", "year", "age", "money", "time_", "diamonds", "popups", "panels", "food_set", "choice", "btc", "job_position", "loaned", "Education", "is_education", "education_time_progress", "Time_management", "time_man_progress", "my_business_type", "bar_account_money", "nazenka_set", "client_bar_rev", "bar_bankr_cnt", "rest_account_money", "nazenka_set_rest", "client_rest_rev", "rest_bankr_cnt", "oil_balance_money", "oil_productivity", "oil_balance", "oil", "estates", "total_rent", "stakes", "bus_sale_price", "bus_n", "run_weeks", "run_stop", "focus"],
            line.Text.Split(' ').Skip(1).Select(f => f[..f.IndexOf('=')]));
        Assert.Equal(
            [v.week_count, v.month, v.year, v.age, v.money, v.time_, v.diamonds],
            new[] { "week_count", "month", "year", "age", "money", "time_", "diamonds" }.Select(k => long.Parse(line[k], CultureInfo.InvariantCulture)));
        Assert.Equal(1, v.week_count);
        Assert.Equal("0", line["popups"]);
        Assert.Empty(line.Panels);
        Assert.Equal((v.food_set.ToString(CultureInfo.InvariantCulture), "none"), (line["food_set"], line["focus"]));
    }

    /// <summary>
    /// The panels field lists what is open now, not what was pressed: summary_btn leaves
    /// Summary_table alone in it, without the menu. Pop-ups are counted in their own field and not
    /// named.
    /// </summary>
    public static TheoryData<bool, string[], string, int> Presses => new()
    {
        { false, [], "", 0 },
        { false, ["icn_menu"], "Game_menu", 0 },
        { false, ["icn_menu", "summary_btn"], "Summary_table", 0 },
        { false, ["icn_menu", "game_menu_close_btn"], "", 0 },
        { false, ["help_btn", "help_btn"], "", 2 },
        { false, ["help_btn", "icn_menu"], "Game_menu", 1 },
        // Next week with debts opens the bankruptcy notice; the menu still opens above it.
        { true, ["next_turn"], "Bankr_table", 0 },
        { true, ["next_turn", "icn_menu"], "Game_menu,Bankr_table", 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Open_panels_are_named_in_layout_order_and_pop_ups_counted(bool in_debt, string[] presses, string panels, int popups)
    {
        var screen = New_screen();
        // One below zero is enough debt for the next week to open the bankruptcy notice.
        if (in_debt) screen.V.money = -1;
        foreach (var name in presses) Assert.True(Script.Press(screen, name), name);

        var line = State_line.Parse(State_report.Line(screen));

        // With both open, Game_menu comes before Bankr_table although it was opened later, as the
        // order is that of the layout.
        Assert.Equal(panels, line["panels"]);
        Assert.Equal(popups.ToString(CultureInfo.InvariantCulture), line["popups"]);
    }

    /// <summary>
    /// Swedish and Persian culture data can write the minus as a character outside ASCII, and
    /// German groups digits with dots; any of these would break a reader of the line.
    /// </summary>
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void Numbers_are_plain_whatever_the_culture_of_the_machine(string culture)
    {
        var screen = New_screen();
        screen.V.money = -1_234_567_890_123;
        screen.V.diamonds = 12_345;
        var before = CultureInfo.CurrentCulture;
        string text;
        try
        {
            // The switch covers the report alone, and the finally block undoes it even if the
            // report throws, before anything is asserted.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            text = State_report.Line(screen);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        var line = State_line.Parse(text);
        Assert.Equal("-1234567890123", line["money"]);
        Assert.Equal("12345", line["diamonds"]);
        // Blank to tilde is the printable ASCII range, so a foreign minus, an invisible direction
        // mark or a line break anywhere in the line fails.
        Assert.All(text, c => Assert.InRange(c, ' ', '~'));
    }
}

public sealed class Title_state_report_tests : IDisposable
{
    /// <summary>
    /// Some cases press a language button, so the culture is noted before the test and put back
    /// after it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// Cards are listed in layout order, as the third case shows too: the language choice stays
    /// open together with the options it was opened from. Two escapes clear both first-run cards,
    /// and the last case ends with an empty list.
    /// </summary>
    public static TheoryData<string[], string> Presses => new()
    {
        // A first run opens the language choice over the warning.
        { [], "warning_tbl,select_lang_tbl" },
        { ["lang_EN"], "warning_tbl" },
        { ["lang_EN", "warn_close_btn", "options_btn", "select_lang_btn"], "options_tbl,select_lang_tbl" },
        { ["escape", "escape", "cont_game_btn"], "no_saves_msg_tbl" },
        { ["escape", "escape", "credits_btn", "close_auth_btn"], "" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_title_line_names_the_screen_and_its_open_cards_in_layout_order(string[] presses, string panels)
    {
        var title = LifeLedger.Game.Ui.Start_scene_man.Open(PlatformServices.InMemory(seed: 7));
        // A press that finds no button fails here under its own name, not later as a puzzling
        // difference in the panels.
        foreach (var name in presses) Assert.True(Script.Press(title, name), name);

        var line = State_line.Parse(State_report.Title_line(title));

        Assert.Equal("title", line["screen"]);
        Assert.Equal(panels, line["panels"]);
    }
}
