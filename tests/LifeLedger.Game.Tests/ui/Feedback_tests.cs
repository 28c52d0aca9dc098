/*
 * Checks what the gameplay screen tells the player: pop-up messages, help texts, floating numbers,
 * need bars, the rate prompt and the weekly summary. A typical test opens a screen through
 * Test_game, sets fields of the game record or calls a message method, and then reads the layout's
 * controls. Where texts are bracketed keys, an assertion names the text that was chosen and not
 * its wording. Floating numbers have two separate drivers: Update moves them, and the manual clock
 * decides when they go.
 */
using LifeLedger.Game.Platform;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

public class Feedback_tests
{
    /// <summary>
    /// A bracketed row works because its key is in Common_keys; the last row hands over its own
    /// text, which must come through unchanged.
    /// </summary>
    public static TheoryData<string, Action<Messages>> Fixed_messages => new()
    {
        { "[no_money_msg]", m => m.no_money() },
        { "[no_time_msg]", m => m.no_time() },
        { "[no_money_to_buy]", m => m.error_buy() },
        { "[loan_taken]", m => m.Loan_taken() },
        { "[you_have_loan]", m => m.You_have_loan() },
        { "[you_lended]", m => m.Money_lended() },
        { "[loan_repayed]", m => m.Loan_Repayed() },
        { "[min_deposit_msg]", m => m.Min_deposit() },
        { "any text 42", m => m.Blank_Message("any text 42") },
    };

    [Theory]
    [MemberData(nameof(Fixed_messages))]
    public void Each_message_opens_one_pop_up_with_its_text(string text, Action<Messages> show)
    {
        var s = Test_game.Open();

        show(s.msg);

        var popup = Assert.Single(s.msg.Open_popups);
        Assert.Equal(text, popup.msg_txt.Text);
        Assert.Equal("[close]", popup.close_btn.Label.Text);
    }

    [Fact]
    public void Pop_ups_stack_and_close_one_by_one()
    {
        var s = Test_game.Open();
        s.msg.no_money();
        s.msg.no_time();

        // Open_popups lists the older pop-up first, so this click closes the no_money one although
        // the no_time one came later.
        s.msg.Open_popups.First().close_btn.Click();

        var left = Assert.Single(s.msg.Open_popups);
        Assert.Equal("[no_time_msg]", left.msg_txt.Text);
        Assert.True(s.Close_topmost());
        Assert.Empty(s.msg.Open_popups);
        Assert.False(s.Close_topmost());
    }

    [Fact]
    public void Closing_a_help_pop_up_plays_the_button_sound()
    {
        var s = Test_game.Open();
        var sound = (LifeLedger.Game.Platform.Memory.SilentSoundPlayer)s.Platform.ButtonClick;
        var popup = s.msg.help("how it works");
        var before = sound.PlayCount;

        // Deactivate is called directly and no button is clicked, so the one extra sound comes
        // from the closing itself.
        popup.Deactivate();

        Assert.Equal(before + 1, sound.PlayCount);
        Assert.Empty(s.msg.Open_popups);
    }

    /// <summary>Each help operation and the text it must show, written out as the game's help table lists them.</summary>
    public static TheoryData<string, string> Help_topics => new()
    {
        { "BTC_help", "btc_help_txt" }, { "Goods_help", "goods_help_txt" }, { "Stocks_help", "stocks_help_txt" },
        { "Skills_help", "skills_help_txt" }, { "Bank_help", "bank_help_txt" }, { "Events_help", "events_help_txt" },
        { "Assets_help", "assets_help_txt" }, { "Estate_help", "estate_help_txt" },
        { "Investment_help", "investment_help_txt" }, { "News_help", "news_help_txt" }, { "Work_help", "work_help_txt" },
        { "Spend_help", "spend_help_txt" }, { "Achiv_help", "achiv_help_txt" }, { "Start_help", "start_help_txt" },
        { "Mining_help", "mining_help_txt" }, { "Bar_help", "bar_help_txt" }, { "Rest_help", "rest_help_txt" },
        { "Oil_help", "oil_help_txt" },
    };

    /// <summary>
    /// Help_topics builds its table anew on each read, so this initializer does not depend on the
    /// order of static fields.
    /// </summary>
    private static readonly string[] Help_keys = Help_topics.Select(row => (string)row[1]).ToArray();

    [Theory]
    [MemberData(nameof(Help_topics))]
    public void Each_help_topic_shows_its_own_text_in_one_help_pop_up(string topic, string key)
    {
        // Three help keys are in Common_keys as well; Distinct keeps each key to one element in
        // the text file.
        var s = Test_game.Open(PlatformServices.InMemory(texts: Test_game.Bracket_texts(Test_game.Common_keys.Concat(Help_keys).Distinct().ToArray())));

        // The topic is a method name found by reflection, so a renamed operation makes GetMethod
        // return null and the row fails.
        typeof(Help_manager).GetMethod(topic)!.Invoke(s.help, null);

        var popup = Assert.Single(s.msg.Open_popups);
        Assert.Equal($"[{key}]", popup.msg_txt.Text);
        Assert.True(popup.Is_help);
    }

    [Fact]
    public void The_table_lists_every_help_operation_once_and_each_english_help_text_is_its_own()
    {
        // Both lists are sorted before comparing because reflection promises no method order;
        // duplicates stay in, so a topic listed twice fails.
        var operations = typeof(Help_manager).GetMethods().Where(m => m.Name.EndsWith("_help", StringComparison.Ordinal)).Select(m => m.Name);
        var listed = Help_topics.Select(row => (string)row[0]).ToList();
        Assert.Equal(listed.Order(), operations.Order());

        // No texts are passed here, so the pop-ups show the in-memory services' own texts, whose
        // length and difference can be checked.
        var s = Test_game.Open(PlatformServices.InMemory());
        foreach (var topic in listed) typeof(Help_manager).GetMethod(topic)!.Invoke(s.help, null);
        var texts = s.msg.Open_popups.Select(p => p.msg_txt.Text).ToList();
        Assert.Equal(listed.Count, texts.Count);
        Assert.All(texts, t => Assert.True(t.Length > 40, "a help text is missing or too short: " + t));
        Assert.Equal(texts.Count, texts.Distinct().Count());
    }

    [Fact]
    public void The_no_diamonds_panel_shows_its_texts_and_closes()
    {
        var s = Test_game.Open();

        s.msg.No_diamonds();

        Assert.True(s.Layout.no_diamonds_msg.Visible);
        Assert.Equal("[get_diamonds_btn_text]", s.Layout.get_diamonds_btn.Label.Text);
        Assert.Equal("[close]", s.Layout.no_diamonds_close_btn.Label.Text);
        s.Layout.no_diamonds_close_btn.Click();
        Assert.False(s.Layout.no_diamonds_msg.Visible);
    }

    // rent, deposit interest, job position, loan interest, living costs -> text, colour
    [Theory]
    [InlineData(0L, 0L, 0, 0, 0L, "", 0f)]
    [InlineData(0L, 0L, 1, 0, 0L, "625", 1f)]
    [InlineData(1000L, 250L, 6, 300, 2000L, "12,700", 1f)]
    [InlineData(0L, 0L, 0, 100, 2500L, "-2,600", -1f)]
    public void The_money_floating_number_shows_the_weeks_regular_balance(long rent, long lend, int job, int loan, long spent, string text, float sign)
    {
        var s = Test_game.Open();
        (s.V.total_rent, s.V.lend_percent, s.V.job_position, s.V.loan_percent, s.V.total_spent) = (rent, lend, job, loan, spent);

        s.num_show.Next_move();

        var money = s.Layout.money_spawn.Children.OfType<Floating_label>().Single().show_text;
        // For the third row 1,000 + 250 - 300 - 2,000 is -1,050, so 12,700 means that job position
        // 6 pays 13,750 a week. A balance of zero shows an empty text.
        Assert.Equal(text, money.Text);
        // Zero counts as not negative, so the empty label is green.
        Assert.Equal(sign < 0 ? Rgba.Red : Rgba.Green, money.Color);
    }

    [Theory]
    [InlineData(0, "-")]
    [InlineData(56, "-56")]
    [InlineData(1234, "-1,234")]
    public void The_hours_floating_number_always_starts_with_a_minus(int hours, string text)
    {
        var s = Test_game.Open();
        // time_ holds the hours left, so taking hours from the full week makes that many count as
        // spent: 56 shows as -56, and 0 as a bare minus.
        s.V.time_ = Float_num_show.Week_hours - hours;

        s.num_show.Next_move();

        Assert.Equal(text, s.Layout.time_spawn.Children.OfType<Floating_label>().Single().show_text.Text);
    }

    [Fact]
    public void Floating_numbers_rise_every_frame_and_vanish_after_two_seconds_of_real_time()
    {
        var s = Test_game.Open();
        s.num_show.Next_move();
        s.Clock().Advance(1.0);
        s.num_show.Next_move();
        var first_money = s.Layout.money_spawn.Children.OfType<Floating_label>().First();

        // Ten updates without moving the clock: the labels rise by frame count, not by elapsed
        // time.
        for (int frame = 0; frame < 10; frame++) s.Update();
        Assert.Equal(10 * Float_num_show.Money_step, first_money.Offset, 5);
        // Two turns with a money and an hours label each.
        Assert.Equal(4, s.num_show.Rising.Count);

        s.Clock().Advance(1.0); // the first turn's labels are now 2 s old
        s.Update();
        Assert.Single(s.Layout.money_spawn.Children);
        Assert.Single(s.Layout.time_spawn.Children);

        // Three seconds in, the second turn's labels, made at one second, reach the two-second
        // limit too.
        s.Clock().Advance(1.0);
        s.Update();
        Assert.Empty(s.num_show.Rising);
        Assert.Empty(s.Layout.money_spawn.Children);
    }

    [Fact]
    public void Need_bars_show_each_need_over_ten()
    {
        var s = Test_game.Open();
        (s.V.sleep_, s.V.food, s.V.sport, s.V.communication, s.V.leisure) = (10, 0, 5, 3, 7);

        s.Update();

        var l = s.Layout;
        // Both arrays follow the order sleep, food, sport, communication, leisure; the values are
        // compared without tolerance.
        Assert.Equal(new[] { 1f, 0f, 0.5f, 0.3f, 0.7f }, new[] { l.SleepBar, l.FoodBar, l.SportBar, l.CommBar, l.LeisureBar }.Select(b => b.FillAmount));
    }

    [Fact]
    public void Later_hides_the_rate_prompt_and_stores_nothing()
    {
        var s = Test_game.Open();
        s.rate_offer.Show();

        s.Layout.later_btn.Click();

        Assert.False(s.Layout.rate_tbl.Visible);
        // Later leaves the key absent, unlike the other two buttons, which store 1.
        Assert.False(s.Prefs().HasKey(Pref_keys.rate));
    }

    [Theory]
    [InlineData("never_btn", false)]
    [InlineData("rate_btn", true)]
    public void Never_and_rate_stop_the_prompt_for_good(string button, bool opens_store)
    {
        var s = Test_game.Open();
        s.rate_offer.Show();
        Assert.Equal("[rate_txt]", s.Layout.rate_txt.Text);

        // The button is found by name because attribute arguments must be constants and cannot
        // hold a control.
        s.Layout.rate_tbl.Find<Button>(button).Click();

        Assert.False(s.Layout.rate_tbl.Visible);
        Assert.Equal(1, s.Prefs().GetInt(Pref_keys.rate));
        var web = (LifeLedger.Game.Platform.Memory.RecordingWebOpener)s.Platform.Web;
        Assert.Equal(opens_store ? new[] { Rate_game_offer.Store_page } : Array.Empty<string>(), web.Opened);
        Assert.EndsWith(Rate_game_offer.Application_id, Rate_game_offer.Store_page);
    }

    [Fact]
    public void The_summary_shows_the_weeks_regular_income_and_costs()
    {
        var s = Test_game.Open();
        (s.V.total_rent, s.V.lend_percent, s.V.job_position, s.V.loan_percent, s.V.total_spent) = (1000, 250, 2, 300, 2000);

        s.Layout.icn_menu.Click();
        s.Layout.summary_btn.Click();

        var l = s.Layout;
        Assert.True(l.Summary_table.Visible);
        // The balance adds up as 1,000 + 1,375 + 250 - 300 - 2,000 = 325, with 1,375 as the pay of
        // job position 2.
        Assert.Equal(new[] { "1,000", "1,375", "300", "250", "2,000", "325" },
            new[] { l.real_estate_num, l.salary_num, l.loan_perc_num, l.lend_percent_num, l.leisure_num, l.turn_balance_num }.Select(x => x.Text));
    }
}
