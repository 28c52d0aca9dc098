/*
 * Plays short scenes with the shipped English texts and compares the exact wording, numbers and
 * colours a player sees. Open starts a game on in-memory services with fixed random draws; the
 * tests then set values or click controls and read the labels. Labels of the status panel are read
 * after Update, which brings them in line with the game values. Popup_texts and Close_popups read
 * and clear messages between steps, so that one step's pop-ups are not counted in the next. Two
 * tests use the title screen and put the thread's culture back afterwards.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>What the player reads with the shipped English texts: the status panel, the panels, pop-ups and links.</summary>
public sealed class Shown_texts_tests
{
    /// <summary>A new game with the English file; unit draws answer 1, so no chance-based event strikes in a turn.</summary>
    private static Gameplay_screen Open(Action<PlatformServices>? set_up = null)
    {
        // The value is returned whenever no scripted draw is queued, and none is queued here.
        var services = PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f });
        // Runs before the screen opens, so a test can change the services first.
        set_up?.Invoke(services);
        return Gameplay_screen.Open(services);
    }

    private static List<string> Popup_texts(Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToList();

    /// <summary>
    /// Closes from the newest down until none is left. The loop ends only because each click
    /// removes its pop-up; a close button that did nothing would make it run forever.
    /// </summary>
    private static void Close_popups(Gameplay_screen s)
    {
        while (s.msg.Newest_popup() is { } popup) popup.close_btn.Click();
    }

    [Fact]
    public void The_status_panel_shows_the_week_month_and_year_and_follows_the_calendar()
    {
        var s = Open();
        Assert.Equal("Week 1, January 2019", s.Layout.start_date.Text);

        for (int i = 0; i < 5; i++)
        {
            s.Next_turn();
            // A turn may leave messages open, so they are cleared before the next one.
            Close_popups(s);
        }
        s.Update();

        // Five turns from week 1 of January reach week 2 of February, so January has four weeks
        // here: four turns lead to week 1 of February and the fifth to week 2.
        Assert.Equal("Week 2, February 2019", s.Layout.start_date.Text);
    }

    [Fact]
    public void The_status_panels_values_follow_each_turn_and_a_loss_shows_in_red()
    {
        var s = Open();
        s.V.money = 10_000;
        // Setting the money directly is not a change made by a turn, so the label still reads 0.
        Assert.Equal("Money change: 0", s.Layout.money_change.Text);

        s.Next_turn();
        s.Update();

        // This game has no income, so money must fall by exactly the amount spent, and the label
        // must show the same figure.
        long spent = s.V.total_spent;
        Assert.Equal(10_000 - spent, s.V.money);
        Assert.Equal("Money change: -" + Number_text.Grouped(spent), s.Layout.money_change.Text);
        Assert.Equal(Rgba.Red, s.Layout.money_change.Color);
        s.V.reputation = 3;
        s.V.fame = 12;
        s.Update();
        Assert.Equal(("Reputation: 3", "Fame: 12"), (s.Layout.start_reputation.Text, s.Layout.start_fame.Text));
    }

    [Fact]
    public void After_a_vacation_week_the_floating_money_number_shows_everything_the_week_charged()
    {
        var s = Open();
        var l = s.Layout.Life;
        s.V.money = 20_000;
        s.Layout.icn_spendings.Click();
        l.activ_time_btn.Click();
        l.vacation_btn.Click();
        l.vacation_confirm_btn.Click();
        Close_popups(s);
        long charged = s.V.total_spent;
        // The week's living costs of 400 and the vacation's price of 1,500 make 1,900, counted
        // before the turn runs.
        Assert.Equal(400 + 1500, charged);

        s.Next_turn();

        // Single also requires that the turn leaves one floating number per place, not one for
        // each charge.
        var money = s.Layout.money_spawn.Children.OfType<Floating_label>().Single().show_text;
        var hours = s.Layout.time_spawn.Children.OfType<Floating_label>().Single().show_text;
        Assert.Equal(20_000 - charged, s.V.money);
        Assert.Equal("-" + Number_text.Grouped(charged), money.Text);
        Assert.Equal(Rgba.Red, money.Color);
        // The vacation takes the whole week.
        Assert.Equal("-168", hours.Text);
    }

    [Theory]
    [InlineData(-1L, true)]
    [InlineData(-2_500L, true)]
    [InlineData(0L, false)]
    [InlineData(7L, false)]
    public void Money_below_zero_is_shown_in_red_in_the_status_bar(long money, bool red)
    {
        // The boundary is zero itself: 0 is black and -1 is already red.
        var s = Open();
        s.V.money = money;

        s.Update();

        Assert.Equal(red ? Rgba.Red : Rgba.Black, s.Layout.money.Color);
    }

    [Fact]
    public void Buying_a_house_or_a_car_names_the_purchase_in_one_pop_up()
    {
        var s = Open();
        var l = s.Layout.Life;
        // Enough for both purchases: 245,000 for the house leaves 55,000, well above the car's
        // 2,000.
        s.V.money = 300_000;
        s.Layout.icn_spendings.Click();

        l.buy_house_btn.Click();
        l.house_rows[0].buy_btn.Click();
        Assert.Equal(["You bought a new home: Cottage for 245,000."], Popup_texts(s));
        // Without this the house message would still be in the list compared after the car is
        // bought.
        Close_popups(s);

        l.buy_car_btn.Click();
        l.car_rows[0].buy_btn.Click();
        // The car cuts commuting to 7 hours from the 14 a new game starts with.
        Assert.Equal(["You bought a car for 2,000. Commuting: 7 h/week"], Popup_texts(s));
    }

    [Fact]
    public void A_booked_vacation_says_so_on_its_button_and_card_instead_of_offering_it_again()
    {
        var s = Open();
        var l = s.Layout.Life;
        s.V.money = 20_000;
        s.Layout.icn_events.Click();
        Assert.Equal("Vacation", l.vacation_btn.Label.Text);

        l.vacation_btn.Click();
        l.vacation_confirm_btn.Click();
        Close_popups(s);

        Assert.True(s.V.is_vacation);
        Assert.Equal("Vacation booked", l.vacation_btn.Label.Text);
        // The button still opens the vacation card, which now gives the message and hides its
        // confirm button.
        l.vacation_btn.Click();
        Assert.Equal("You have already booked a vacation.", l.vacation_price_txt.Text);
        Assert.False(l.vacation_confirm_btn.Visible);
    }

    [Fact]
    public void Booking_a_vacation_the_weeks_costs_would_not_leave_money_for_asks_first_and_books_on_the_second_press()
    {
        var s = Open();
        var l = s.Layout.Life;
        // Enough for the vacation's price, not for the price and the week's living costs of 400.
        s.V.money = 1_700;
        s.Layout.icn_events.Click();
        l.vacation_btn.Click();

        // The first press books nothing and opens no pop-up; it only turns the button into a
        // question.
        l.vacation_confirm_btn.Click();
        Assert.False(s.V.is_vacation);
        Assert.Empty(s.msg.Open_popups);
        Assert.Equal("Book anyway", l.vacation_confirm_btn.Label.Text);
        // The needed sum stands before the money held: 1,500 and 400 make 1,900 against 1,700.
        Assert.Contains("1,900 / 1,700", l.vacation_price_txt.Text);

        l.vacation_confirm_btn.Click();
        Assert.True(s.V.is_vacation);
        // The card closes only once the vacation is really booked.
        Assert.False(l.Vacation_part.Visible);
    }

    [Fact]
    public void The_expenses_and_activities_panels_open_their_own_help()
    {
        var s = Open();
        var l = s.Layout.Life;
        var t = s.text_man;

        s.Layout.icn_spendings.Click();
        l.spend_help_btn.Click();
        l.activ_time_btn.Click();
        l.activ_help_btn.Click();

        // The pop-ups are listed in the order they were opened, so the spending help comes first.
        Assert.Equal([t.spend_help_txt, t.events_help_txt], Popup_texts(s));
        Assert.All(s.msg.Open_popups, p => Assert.True(p.Is_help));
        // The length check catches an empty or label-sized text, which the comparison above would
        // accept because both sides come from the same source.
        Assert.All(Popup_texts(s), text => Assert.True(text.Length > 40));
    }

    [Fact]
    public void The_gameplay_help_does_not_promise_a_tour_it_never_gives()
    {
        var s = Open();

        s.Layout.help_btn.Click();

        var text = Assert.Single(Popup_texts(s));
        Assert.DoesNotContain("tour", text, StringComparison.OrdinalIgnoreCase);
        // A closing full stop shows that the text ends as a whole sentence.
        Assert.EndsWith(".", text);
    }

    [Fact]
    public void Every_weekly_hours_line_follows_one_spacing_rule()
    {
        var s = Open();
        var l = s.Layout.Life;
        s.Layout.icn_spendings.Click();
        l.activ_time_btn.Click();

        Assert.Equal("Work: 0 h/week", l.work_time_txt.Text);
        Assert.Equal("Study: 0 h/week", l.study_time.Text);
        Assert.Equal("Business: 0 h/week", l.business_time_txt.Text);
        Assert.Equal("Housework: 7 h/week", l.housing_time_txt.Text);
        Assert.Equal("Commuting: 14 h/week", l.time_trans.Text);
        Assert.Equal("Time management: +0 h/week", l.time_manage_bonus.Text);
        // The figures add up to a week of 168 hours: 7 for housework, 14 for commuting and 91 free
        // leave 56, which is the third sleep choice below.
        Assert.Equal("Free hours: 91 h/week", l.free_time.Text);
        Assert.Equal(["28 h/week", "42 h/week", "56 h/week", "70 h/week"], l.sleep_sel.Options);
        Assert.Equal("Time: 6 h/week, Sport ++, Price: 100", l.gym.desc_txt.Text);
        // The rule is checked on the activity rows together with several single lines, so a row
        // added to Activity_rows is covered without a change here.
        var every = l.Activity_rows.Select(r => r.desc_txt.Text)
            .Concat([l.work_time_txt.Text, l.free_time.Text, l.time_clean.Text, l.activ_time_txt.Text]);
        Assert.All(every, text =>
        {
            Assert.DoesNotContain("  ", text);
            Assert.Matches(@"\d h/week", text);
            // Refuses a digit that touches the unit, as in "7h/week", and a comma without a space
            // after it. A grouped number such as 1,000 would fail too, so these lines cannot hold
            // one.
            Assert.DoesNotMatch(@"\dh/week|,\S", text);
        });
    }

    [Fact]
    public void The_two_hour_figures_have_names_a_player_tells_apart()
    {
        var s = Open();
        s.Layout.icn_events.Click();

        var left = s.Layout.time_name.Text;
        var free = s.Layout.Life.free_time.Text;

        Assert.Equal("Hours left", left);
        Assert.StartsWith("Free hours:", free);
        // Neither name may contain the other's wording, so the name is taken from the label and
        // looked for in the free hours line.
        Assert.DoesNotContain(Text_manager.Name_of(left), free);
    }

    [Fact]
    public void The_car_shop_reads_for_and_its_price_with_one_space_between()
    {
        var s = Open();

        // The first and last of these prices differ in length, and the single space has to hold
        // for both.
        Assert.Equal("for 2,000", s.Layout.Life.car_rows[0].price_txt.Text);
        Assert.Equal("for 450,000", s.Layout.Life.car_rows[4].price_txt.Text);
    }

    [Fact]
    public void The_weekly_summary_names_its_rows_alike_and_groups_its_numbers()
    {
        var s = Open();
        // The week's figures are set by hand, so the summary can be checked without playing a
        // turn.
        var l = s.Layout;
        (s.V.total_rent, s.V.lend_percent, s.V.job_position, s.V.loan_percent, s.V.total_spent) = (12_000, 0, 6, 1_500, 24_350);

        l.icn_menu.Click();
        l.summary_btn.Click();

        var names = new[] { l.real_estate_txt, l.salary_txt, l.loan_perc_txt, l.lend_percent_txt, l.leisure_sum_txt, l.turn_balance_txt };
        // Names and numbers are separate labels, so a name must not end in a colon or a space.
        Assert.All(names, n => Assert.DoesNotMatch(@"[:\s]$", n.Text));
        Assert.Equal(("12,000", "0", "1,500", "24,350"), (l.real_estate_num.Text, l.lend_percent_num.Text, l.loan_perc_num.Text, l.leisure_num.Text));
        // Income less costs: 12,000 rent plus the salary of position 6, less 1,500 loan interest
        // and 24,350 spent. Lending is 0 and adds nothing.
        Assert.Equal(Number_text.Grouped(12_000 + s.V.salary[6] - 1_500 - 24_350), l.turn_balance_num.Text);
    }

    /// <summary>
    /// The grow-up message shows at each of these birthdays; what it says must hold at every one of them. Checked
    /// against the weekly declines and insurance prices of the age bands either side of the birthday.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(55)]
    public void The_grow_up_message_is_true_at_each_age_it_shows(int age)
    {
        var s = Open();
        var needs = new Needs(s.V);
        // The bands of the year before and of the birthday itself. The strict comparison of
        // declines below fails if both ages fall into the same band.
        int before = Needs.Set_Age_ind(age - 1), after = Needs.Set_Age_ind(age);
        s.V.age = age - 1;
        s.spend.Set_healthcare();
        // Set_healthcare works out the price from the current age and stores it in one field, so
        // the first price must be copied before the second call replaces it.
        long price_before = s.V.healthcare_expences;
        s.V.age = age;
        s.spend.Set_healthcare();

        Assert.Contains("sleep", s.text_man.grow_up_msg);
        Assert.Contains("insurance costs more", s.text_man.grow_up_msg);
        Assert.True(needs.sleep_decl[after] > needs.sleep_decl[before], $"sleep does not run down faster at {age}");
        Assert.True(s.V.healthcare_expences > price_before, $"insurance does not cost more at {age}");
        // Not every need runs down faster at every birthday (company and leisure slow down at 45), so the
        // message must not claim it.
        Assert.DoesNotContain("needs drop faster", s.text_man.grow_up_msg);
    }

    [Fact]
    public void A_store_page_that_no_browser_opens_shows_one_pop_up_on_the_rate_prompt()
    {
        // The opener is told to fail before the game starts, so the click below meets a page that
        // does not open.
        var s = Open(services => ((RecordingWebOpener)services.Web).Fails = true);
        s.rate_offer.Show();

        s.Layout.rate_btn.Click();

        Assert.Equal([s.text_man.link_failed_msg], Popup_texts(s));
        // The comparison above would also pass with two empty texts, so the message is checked on
        // its own.
        Assert.NotEmpty(s.text_man.link_failed_msg);
    }

    [Theory]
    [InlineData("rate_us_btn")]
    [InlineData("more_games")]
    [InlineData("my_new_game")]
    public void A_store_page_that_no_browser_opens_shows_one_notice_on_the_title_screen(string button)
    {
        // The culture belongs to the thread and outlives the test, so it is saved here and put
        // back in the finally block, even when an assertion fails.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var services = PlatformServices.InMemory();
            ((RecordingWebOpener)services.Web).Fails = true;
            services.Preferences.SetInt(Pref_keys.lang, 0);
            services.Preferences.SetInt(Pref_keys.warn, 1);
            var t = Start_scene_man.Open(services);

            // The button is found by its name; Single fails if the name is missing or used twice.
            t.Layout.All_buttons().Single(b => b.Name == button).Click();

            Assert.Same(t.Layout.link_failed_tbl, t.Layout.Topmost_panel());
            Assert.StartsWith("The page could not be opened", t.Layout.link_failed_txt.Text);
            // The opener records an attempt even when it fails, so one entry means the click tried
            // the page once without repeating it.
            Assert.Single(((RecordingWebOpener)services.Web).Opened);
            t.Layout.close_link_tbl_btn.Click();
            // Nothing may stay open beneath the notice once it is closed.
            Assert.Null(t.Layout.Topmost_panel());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Destructive_confirmations_say_what_they_do_in_english_and_a_language_without_the_key_falls_back()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var s = Open();
            Assert.Equal("Give up", s.Layout.bankr_3_btn.Label.Text);

            var texts = new MemoryTextResources();
            // The real English file is copied into memory, so the German one can be replaced while
            // English keeps its shipped wording.
            texts.Resources["EN"] = new FolderTextResources().Load("EN")!;
            // A translation written before the key existed.
            texts.Resources["DE"] = "<texts><cont_game_btn name=\"Weiter\"/></texts>";
            var services = PlatformServices.InMemory(texts: texts);
            services.Preferences.SetInt(Pref_keys.lang, 3);
            var t = Start_scene_man.Open(services);

            Assert.Equal("Weiter", t.Layout.cont_game_btn.Label.Text);
            // The German file has just one key, so this label comes from English while the one
            // above stays German.
            Assert.Equal("Start over", t.Layout.start_table_cont_btn.Label.Text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
