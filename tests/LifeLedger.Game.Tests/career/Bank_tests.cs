/*
 * Checks the bank through a whole in-memory game: loans, deposits, repayments, the rating and the
 * sale of diamonds. A test opens a game with set money, acts through s.banking or the bank's
 * buttons, then compares the game record s.V, the pop-ups, the panel texts and sometimes the saved
 * data. Rates and limits follow from the rating, so a test that sets the rating by hand goes
 * through Rating, which runs banking.Start to refresh them. Most actions leave a pop-up, so tests
 * that check pop-ups later close the earlier ones first. The Refusals table feeds one test that
 * expects a single pop-up and an untouched record.
 */
using LifeLedger.Game.Career;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Career;

/// <summary>
/// Weekly interest is the yearly rate times the sum over 48, cut to a whole number. The loan rate
/// falls from 25% at rating 0 to 2% at rating 4, and the deposit rate rises from 1% to 2%.
/// </summary>
public class Bank_tests
{
    /// <summary>
    /// The bank's own text keys are added to those of Life_game, and Distinct drops a key that
    /// stands in both lists.
    /// </summary>
    private static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "icn_banking", "your_banking_score", "take_loan", "give_loan", "you_owe", "you_lended_txt", "lend_repayed_in",
        "weeks", "max_loan_sum", "loan_percent", "lend_percent", "repay_loan", "take", "max_lend", "lend", "max_sum",
        "repay", "money_returned", "sell_diamonds_txt", "sell", "sold_for", "deposit_to_increase_txt",
        "bank_rating_max_msg", "buy_rating_txt", "buy_rating_btn_txt", "bank_help_txt",
    }).Distinct().ToArray();

    /// <summary>A new game whose texts are their keys in brackets; unit draws answer 1, so no chance strikes in a turn.</summary>
    private static Gameplay_screen Open()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        return Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
    }

    /// <summary>
    /// The money is set before the icon is pressed, so the panel opens on the sum the test wants.
    /// The Refusals rows count on the default of 5000.
    /// </summary>
    private static Gameplay_screen Open_bank(long money = 5000)
    {
        var s = Open();
        s.V.money = money;
        s.Layout.icn_banking.Click();
        return s;
    }

    /// <summary>
    /// The cast holds only while the in-memory platform writes through an Immediate_writer; another
    /// writer makes it throw. Tests compare the count before and after an action rather than its
    /// absolute value.
    /// </summary>
    private static int Saves(Gameplay_screen s) => ((Immediate_writer)s.Platform.Writer).Saves;

    /// <summary>
    /// Start has to follow the new rating: the largest loan depends on it, and without the refresh
    /// a loan of 100,000,000 at rating 4 would still meet the 60,000 of rating 0.
    /// </summary>
    private static void Rating(Gameplay_screen s, int rating)
    {
        s.V.bank_rating = rating;
        s.banking.Start();
    }

    // ---- Interest ------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 60000, 312)]        // 0.25 / 48 × 60000 = 312.5
    [InlineData(4, 100, 1)]            // 0.04, raised to 1
    [InlineData(0, 1, 1)]
    [InlineData(2, 4000000, 8333)]     // 8333.33
    [InlineData(4, 100000000, 41666)]  // 41666.67
    public void A_loan_costs_its_yearly_rate_over_48_truncated_and_at_least_1(int rating, long sum, int weekly)
    {
        var s = Open_bank();
        Rating(s, rating);

        s.banking.Take_Loan(sum);

        // The full sum is paid out, and the first interest falls due only when a week passes.
        Assert.Equal((sum, weekly, 5000 + sum), ((long)s.V.loaned, s.V.loan_percent, s.V.money));
        Assert.Equal(new List<string> { "[loan_taken]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// The sum that raises the rating is half the largest loan of the next one: 800,000 / 2 =
    /// 400,000 at rating 0, and 100,000,000 / 2 = 50,000,000 at rating 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1, 0)]            // 0.2, raised to 1
    [InlineData(0, 399999, 83, 0)]         // just under the sum that raises the rating
    [InlineData(0, 400000, 83, 1)]         // raises the rating at once; the interest keeps rating 0's rate
    [InlineData(1, 10000, 3, 1)]           // 3.125
    [InlineData(3, 50000000, 20833, 4)]    // 0.02 / 48 × 50,000,000 = 20833.3, and the top grade
    [InlineData(4, 1000000, 416, 4)]       // no rise above the top
    public void A_deposit_pays_its_yearly_rate_over_48_truncated_at_least_1_and_a_large_one_raises_the_rating(
        int rating, long sum, long weekly, int rating_after)
    {
        var s = Open_bank(money: sum);
        Rating(s, rating);

        s.banking.Lend_money(sum);

        // The deposit takes all the money down to 0, which is allowed here, and its term starts at
        // 24 weeks.
        Assert.Equal((sum, weekly, 24, 0L, rating_after), (s.V.lended, s.V.lend_percent, s.V.lend_count, s.V.money, s.V.bank_rating));
        // The largest loan follows the new rating at once, although the interest just fixed still
        // uses the old rate.
        Assert.Equal(s.V.max_sum_levels[rating_after], s.V.maxloan);
    }

    [Fact]
    public void Repaying_a_loan_down_to_100_at_rating_0_leaves_no_weekly_interest()
    {
        var s = Open_bank(money: 0);
        s.banking.Take_Loan(60000);
        s.V.money = 70000;

        // Leaves 100 owed, and 0.25 / 48 × 100 = 0.52 is cut to 0. The minimum of 1 that applies
        // when a loan is taken is not applied after a repayment.
        s.banking.Loan_Repay(59900);

        Assert.Equal((100L, 0, 10100L), (s.V.loaned, s.V.loan_percent, s.V.money));
    }

    [Fact]
    public void A_deposit_of_1000_pays_1_a_week_for_24_weeks_then_comes_back_with_its_message_and_a_lend_line_each_week()
    {
        var s = Open_bank(money: 1000);
        s.banking.Lend_money(1000);
        // Closes the message of the deposit, so the check for no pop-ups after 23 weeks sees only
        // what those weeks showed.
        s.msg.Close_topmost();
        var log = (MemoryDebugLog)s.Platform.Log;

        for (int week = 1; week <= 23; week++) s.banking.Next_Move();
        // One week before the end, 23 has been paid in interest and the 1000 is still with the
        // bank.
        Assert.Equal((23L, 1000L, 1), (s.V.money, s.V.lended, s.V.lend_count));
        Assert.Empty(Life_game.Popups(s));

        s.banking.Next_Move();

        // The last week pays its interest as well as the deposit: 23 + 1 + 1000 = 1024.
        Assert.Equal((1024L, 0L, 0L, 0), (s.V.money, s.V.lended, s.V.lend_percent, s.V.lend_count));
        Assert.Equal(new List<string> { "[money_returned]" }, Life_game.Popups(s));
        Assert.Equal(Enumerable.Repeat("lend=1", 24), log.Lines.Where(l => l.StartsWith("lend=", StringComparison.Ordinal)));
        // A week after the term pays nothing more, which shows that the interest ended together
        // with the deposit.
        s.banking.Next_Move();
        Assert.Equal(1024L, s.V.money);
    }

    [Fact]
    public void A_topped_up_deposit_restarts_the_term_of_the_whole_sum_at_the_rate_of_the_whole()
    {
        var s = Open_bank(money: 300000);
        s.banking.Lend_money(100000);
        // Ten weeks bring the term down to 14, so a count of 24 afterwards can only come from a
        // restart.
        for (int i = 0; i < 10; i++) s.banking.Next_Move();

        s.banking.Lend_money(100000);

        // Two separate deposits would each pay 20.83 cut to 20, together 40; the 41 shows that the
        // interest is worked out on the whole sum.
        Assert.Equal((200000L, 41L, 24), (s.V.lended, s.V.lend_percent, s.V.lend_count)); // 0.01 / 48 × 200000 = 41.7
    }

    [Fact]
    public void Loan_interest_is_charged_every_week_even_when_it_makes_money_negative()
    {
        var s = Open_bank(money: 0);
        s.banking.Take_Loan(60000);
        s.V.money = 100;

        s.banking.Next_Move();

        // 100 − 312 = −212: the charge is neither skipped nor cut to the money at hand.
        Assert.Equal(-212L, s.V.money);
        // The interest paid is also added to the points that raise the rating.
        Assert.Equal(312L, s.V.rating_count);
    }

    // ---- The rating ------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 20000 - 312, 0, 20000)]   // exactly the level: no rise yet
    [InlineData(0, 20000 - 311, 1, 0)]       // first above it: the rise, and the points restart
    [InlineData(1, 240000 - 311, 2, 0)]
    [InlineData(3, 3600000 - 311, 4, 0)]
    [InlineData(4, 99999999, 4, 99999999 + 312)] // the top grade gathers points and never rises
    public void The_rating_rises_in_the_week_its_points_first_exceed_the_level(int rating, long points, int rating_after, long points_after)
    {
        // In the rows above, the week adds 312 points before the comparison, so 20000 − 312 lands
        // on the level and stays, while 20000 − 311 lands one above it and rises. The surplus
        // point is dropped, since the count restarts at 0.
        var s = Open_bank(money: 0);
        Rating(s, rating);
        // The loan is written straight into the record to keep the weekly interest at 312 for
        // every rating, where Take_Loan would work it out from the rating's own rate.
        s.V.loaned = 60000;
        s.V.loan_percent = 312;
        s.V.rating_count = points;

        s.banking.Next_Move();

        Assert.Equal((rating_after, points_after), (s.V.bank_rating, s.V.rating_count));
        // The deposit that raises the rating is half the largest loan of the next rating, for
        // example 4,000,000 / 2 at rating 1. The top has no next rating and shows 0.
        Assert.Equal(rating_after <= 3 ? s.V.max_sum_levels[rating_after + 1] / 2 : 0, s.V.bank_upgrade_limit);
        Assert.Equal(s.V.max_sum_levels[rating_after], s.V.maxloan);
    }

    [Fact]
    public void Buying_a_grade_takes_10_diamonds_and_saves_the_payment_with_the_new_rating()
    {
        var s = Open_bank();
        // Two more than the price of 10, so the rest shows that only the price is taken.
        s.V.diamonds = 12;
        int saves = Saves(s);

        s.Layout.Bank.buy_rating_btn.Click();
        Assert.True(s.Layout.Bank.Buy_rating_table.Visible);
        s.Layout.Bank.buy_rating_contin_btn.Click();

        Assert.Equal((1, 2, 2000000L, 800000L), (s.V.bank_rating, s.V.diamonds, s.V.bank_upgrade_limit, s.V.maxloan));
        Assert.Equal(2, s.Prefs().GetInt(Pref_keys.diamonds));
        // A single save covers the purchase; the diamonds are read back from the preferences and
        // the rating from Save.xml.
        Assert.Equal(saves + 1, Saves(s));
        Assert.Contains("<bank_rating value=\"1\"", s.Platform.DataFolder.ReadAllText("Save.xml"));
        // The panel shows one star more than the rating number, so rating 1 has two.
        Assert.Equal(2, s.Layout.Bank.star_container.Children.Count);
        Assert.False(s.Layout.Bank.Buy_rating_table.Visible);
    }

    // ---- Repayments ---------------------------------------------------------------------------------------

    [Theory]
    [InlineData(5000, 8000, false, 5000, 8000)]
    [InlineData(8000, 8000, false, 8000, 8000)]  // would leave money at 0
    [InlineData(8001, 8000, true, 1, 0)]
    [InlineData(9000, 8000, true, 1000, 0)]
    public void Repay_max_repays_the_whole_debt_only_when_money_exceeds_it(long money, long debt, bool repaid, long money_after, long debt_after)
    {
        // The loan is taken with no money and the money is overwritten afterwards, so the sum paid
        // out by the loan does not affect the row.
        var s = Open_bank(money: 0);
        s.banking.Take_Loan(debt);
        s.msg.Close_topmost();
        s.V.money = money;
        s.Layout.Bank.repay_loan_btn.Click();
        Assert.Equal("[max_sum] " + debt.ToString("#,#", Number_text.Format), s.Layout.Bank.Return_loan.max_txt.Text);

        s.Layout.Bank.Return_loan.max_btn.Click();

        // A repayment must leave at least 1: with 8000 against a debt of 8000 nothing is repaid,
        // and with 8001 the debt goes and 1 remains.
        Assert.Equal((money_after, debt_after), (s.V.money, s.V.loaned));
        Assert.Equal(new List<string> { repaid ? "[loan_repayed]" : "[no_money_msg]" }, Life_game.Popups(s));
        // A refusal leaves the weekly interest as it was, and a full repayment ends it.
        Assert.Equal(repaid ? 0 : 41, s.V.loan_percent); // 0.25 / 48 × 8000 = 41.7
    }

    [Fact]
    public void A_part_repaid_on_the_slider_lowers_the_debt_its_interest_and_the_slider_end()
    {
        var s = Open_bank(money: 0);
        s.banking.Take_Loan(60000);
        s.msg.Close_topmost();
        var repay = s.Layout.Bank.Return_loan;
        s.Layout.Bank.repay_loan_btn.Click();
        Assert.Equal(60000f, repay.slider.Maximum);

        // The slider gives fractions, and the sum is cut down, not rounded: 20000.7 becomes
        // 20,000.
        repay.slider.MoveTo(20000.7f);
        Assert.Equal("20,000", repay.sum_txt.Text);
        repay.main_btn.Click();

        // The interest is worked out again on what is still owed: 0.25 / 48 × 40000 = 208.3, cut
        // to 208.
        Assert.Equal((40000L, 208, 40000L), (s.V.loaned, s.V.loan_percent, s.V.money));
        // The slider's end follows the smaller debt right after the payment, without the panel
        // being opened again.
        Assert.Equal((40000f, false), (repay.slider.Maximum, repay.Visible));
        Assert.Equal("[max_sum] 40,000", repay.max_txt.Text);
    }

    // ---- The diamond sale ------------------------------------------------------------------------------------

    [Fact]
    public void Selling_3_diamonds_pays_15000_and_saves_the_sale()
    {
        var s = Open_bank();
        s.V.diamonds = 7;
        var sale = s.Layout.Bank.Sell_diamonds;
        s.Layout.Bank.sell_diamonds_btn.Click();
        Assert.Equal(("7", 7f), (sale.max_txt.Text, sale.slider.Maximum));
        // Counted just before the sale, so the difference of 1 below belongs to the sale alone.
        int saves = Saves(s);

        sale.slider.MoveTo(3f);
        Assert.Equal("[sold_for]: 15,000", sale.sum_txt.Text);
        sale.main_btn.Click();

        // Each diamond brings 5000, so three add 15,000 to the 5000 already there.
        Assert.Equal((20000L, 4), (s.V.money, s.V.diamonds));
        // The diamonds are stored in the preferences and the money in Save.xml, so both places are
        // read to prove that the sale was kept.
        Assert.Equal(4, s.Prefs().GetInt(Pref_keys.diamonds));
        Assert.Equal(saves + 1, Saves(s));
        Assert.Contains("<money value=\"20000\"", s.Platform.DataFolder.ReadAllText("Save.xml"));
        Assert.Equal(("4", 4f), (sale.max_txt.Text, sale.slider.Maximum));
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void A_typed_sale_of_every_diamond_sells_them_all()
    {
        var s = Open_bank();
        s.V.diamonds = 2;
        s.Layout.Bank.sell_diamonds_btn.Click();

        s.Layout.Bank.Sell_diamonds.input.Edit("2");
        // Submit stands for Enter in the input field and makes the sale without a press of the
        // main button. Selling down to 0 diamonds is allowed, unlike a repayment that leaves no
        // money.
        s.Layout.Bank.Sell_diamonds.input.Submit();

        Assert.Equal((15000L, 0), (s.V.money, s.V.diamonds));
    }

    // ---- Refusals ------------------------------------------------------------------------------------------

    private static Bank_panels B(Gameplay_screen g) => g.Layout.Bank;

    /// <summary>
    /// Confirms with the main button; the Refusals row for an empty text uses Submit instead to
    /// cover the Enter key.
    /// </summary>
    private static void Typed(Amount_table table, string text)
    {
        table.input.Edit(text);
        table.main_btn.Click();
    }

    /// <summary>
    /// Leaves a debt but puts the money back to what it was, so the player still has the row's sum,
    /// by default 5000 against 8000 owed. The loan's pop-up is closed because the refusal test must
    /// start with none.
    /// </summary>
    private static void With_loan(Gameplay_screen g, long sum = 8000)
    {
        long money = g.V.money;
        g.banking.Take_Loan(sum);
        g.V.money = money;
        g.msg.Close_topmost();
    }

    // what the player tries, how the game stands first, the one pop-up expected
    public static TheoryData<string, Action<Gameplay_screen>, Action<Gameplay_screen>, string> Refusals => new()
    {
        { "a second loan", g => With_loan(g), g => g.banking.Take_Loan(100), "[you_have_loan]" },
        { "the take-loan button with a loan", g => With_loan(g), g => B(g).take_loan_btn.Click(), "[you_have_loan]" },
        { "take max with a loan", g => { B(g).take_loan_btn.Click(); With_loan(g); }, g => B(g).Take_loan_tbl.max_btn.Click(), "[you_have_loan]" },
        { "a loan above the rating's largest", _ => { }, g => g.banking.Take_Loan(60001), "[max_loan_sum]: 60,000" },
        { "a typed loan above the largest", g => B(g).take_loan_btn.Click(), g => Typed(B(g).Take_loan_tbl, "60001"), "[max_loan_sum]: 60,000" },
        { "a typed loan of letters", g => B(g).take_loan_btn.Click(), g => Typed(B(g).Take_loan_tbl, "12a"), "[max_loan_sum]: 60,000" },
        { "a typed loan with a sign", g => B(g).take_loan_btn.Click(), g => Typed(B(g).Take_loan_tbl, "-5"), "[max_loan_sum]: 60,000" },
        { "a typed loan of 0", g => B(g).take_loan_btn.Click(), g => Typed(B(g).Take_loan_tbl, "0"), "[max_loan_sum]: 60,000" },
        { "a typed loan past int64", g => B(g).take_loan_btn.Click(), g => Typed(B(g).Take_loan_tbl, "99999999999999999999"), "[max_loan_sum]: 60,000" },
        { "Enter on an empty typed loan", g => B(g).take_loan_btn.Click(), g => B(g).Take_loan_tbl.input.Submit(), "[max_loan_sum]: 60,000" },
        { "a deposit with no money", g => g.V.money = 0, g => g.banking.Lend_money(100), "[no_money_msg]" },
        { "a deposit in debt", g => g.V.money = -50, g => g.banking.Lend_money(100), "[no_money_msg]" },
        { "a deposit of more than the money", _ => { }, g => g.banking.Lend_money(5001), "[no_money_msg]" },
        { "a typed deposit of more than the money", g => B(g).give_loan_btn.Click(), g => Typed(B(g).Lend_table, "5001"), "[max_lend]: 5,000" },
        { "a typed deposit of spaces", g => B(g).give_loan_btn.Click(), g => Typed(B(g).Lend_table, " 50"), "[max_lend]: 5,000" },
        { "a repayment leaving money at 0", g => With_loan(g), g => g.banking.Loan_Repay(5000), "[no_money_msg]" },
        { "a typed repayment above the debt", g => { With_loan(g); g.V.money = 90000; B(g).repay_loan_btn.Click(); },
            g => Typed(B(g).Return_loan, "8001"), "[max_sum] 8,000" },
        { "a typed repayment leaving money at 0", g => { With_loan(g); B(g).repay_loan_btn.Click(); },
            g => Typed(B(g).Return_loan, "5000"), "[no_money_msg]" },
        { "repay max without a debt", g => B(g).repay_loan_btn.Click(), g => B(g).Return_loan.max_btn.Click(), "[max_sum] 0" },
        { "a repayment without a debt", _ => { }, g => g.banking.Loan_Repay(100), "[max_sum] 0" },
        { "a typed sale of more diamonds than held", g => { g.V.diamonds = 2; B(g).sell_diamonds_btn.Click(); },
            g => Typed(B(g).Sell_diamonds, "3"), "No_diamonds" },
        { "a typed sale of letters", g => { g.V.diamonds = 2; B(g).sell_diamonds_btn.Click(); },
            g => Typed(B(g).Sell_diamonds, "two"), "[no_money_to_buy]" },
        { "a rating bought at the top", g => { g.V.bank_rating = 4; g.V.diamonds = 50; },
            g => { B(g).buy_rating_btn.Click(); B(g).buy_rating_contin_btn.Click(); }, "[bank_rating_max_msg]" },
        { "a rating bought with 9 diamonds", g => g.V.diamonds = 9,
            g => { B(g).buy_rating_btn.Click(); B(g).buy_rating_contin_btn.Click(); }, "No_diamonds" },
    };

    /// <summary>
    /// Rows at a limit lie just past it: a loan of 60,001 against 60,000, a deposit of 5001 against
    /// 5000, a repayment of 8001 against 8000, and 9 diamonds against a price of 10. Typed texts
    /// that are no positive whole number, or too large for a long, get the same pop-up as a sum
    /// above the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shows_exactly_one_pop_up_and_changes_nothing(string what, Action<Gameplay_screen> given,
        Action<Gameplay_screen> act, string popup)
    {
        var s = Open_bank();
        // Runs before the snapshot and the save count, so a loan taken or a sub-panel opened to
        // set the scene is not counted as a change made by the refused action.
        given(s);
        var before = Life_game.Snapshot(s);
        int saves = Saves(s);
        // Guards the row itself: a pop-up left over from the preparation would otherwise be mixed
        // up with the refusal's own.
        Assert.Empty(Life_game.Popups(s));

        act(s);

        // The row's name goes into the message, so a failure tells which refusal altered the
        // record.
        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.Equal(new List<string> { popup }, Life_game.Popups(s));
        Assert.Equal(saves, Saves(s));
    }

    // ---- Sums at the limits ----------------------------------------------------------------------------------

    [Fact]
    public void The_deposit_slider_at_its_end_deposits_the_money_exactly_though_the_float_rounds_above_it()
    {
        // 16,777,219 is no float: the slider's end rounds it up to 16,777,220.
        var s = Open_bank(money: 16777219);
        var lend = B(s).Lend_table;
        B(s).give_loan_btn.Click();

        // Puts the slider at its rounded end, one more than the player has.
        lend.slider.Key(Focus_key.End);
        lend.main_btn.Click();

        // The sum is brought back to the money, so the deposit goes through and leaves 0 instead
        // of being refused or ending at −1. A sum above 400,000 also raises the rating, yet only
        // the deposit's own pop-up appears.
        Assert.Equal((0L, 16777219L), (s.V.money, s.V.lended));
        Assert.Equal(new List<string> { "[you_lended]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Money_near_the_int64_limit_stops_there_instead_of_wrapping_into_a_debt()
    {
        var s = Open_bank(money: long.MaxValue - 10);
        s.banking.Take_Loan(60000);
        Assert.Equal(long.MaxValue, s.V.money);

        s.V.diamonds = 3;
        s.V.money = long.MaxValue - 1;
        B(s).sell_diamonds_btn.Click();
        B(s).Sell_diamonds.slider.MoveTo(3f);
        B(s).Sell_diamonds.main_btn.Click();
        // The three diamonds are gone in full, although only 1 of their 15,000 still fitted below
        // the limit.
        Assert.Equal((long.MaxValue, 0), (s.V.money, s.V.diamonds));

        // The money stands at the limit by now, so the 100 can be paid; the deposit, 5 below the
        // limit, is what would overflow.
        s.V.lended = long.MaxValue - 5;
        s.banking.Lend_money(100);
        Assert.Equal(long.MaxValue, s.V.lended);
        // A deposit that wrapped below zero would spoil its interest too, so a positive sign is
        // enough to check here.
        Assert.True(s.V.lend_percent > 0);
    }

    [Fact]
    public void An_open_loan_panel_follows_a_rating_rise_to_its_new_largest_loan()
    {
        var s = Open_bank();
        var loan = B(s).Take_loan_tbl;
        B(s).take_loan_btn.Click();
        // Sets the slider to the old largest loan first, so the change seen after the purchase
        // comes from the new rating.
        loan.slider.Key(Focus_key.End);
        Assert.Equal(("[max_loan_sum]: 60,000", "60,000"), (loan.max_txt.Text, loan.sum_txt.Text));

        s.V.diamonds = 10;
        // Called while the loan panel is open: its slider end and limit text must change without
        // the panel being closed and opened again.
        s.banking.Buy_rating();

        Assert.Equal((800000f, "[max_loan_sum]: 800,000"), (loan.slider.Maximum, loan.max_txt.Text));
        loan.input.Edit("800000");
        loan.main_btn.Click();
        Assert.Equal((800000L, 3333), (s.V.loaned, s.V.loan_percent)); // 0.2 / 48 × 800,000
    }

    // ---- The panel --------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, "25%", "1%", "400,000", "60,000")]
    [InlineData(1, "20%", "1.5%", "2,000,000", "800,000")]
    [InlineData(4, "2%", "2%", "0", "100,000,000")]
    public void The_bank_panel_shows_the_rating_as_stars_and_its_rates_limits_and_sums(int rating, string loan_rate, string lend_rate,
        string upgrade, string largest)
    {
        // Opens the game without the bank, because the rating and the sums must be in the record
        // before the icon is pressed and the panel fills its texts.
        var s = Open();
        Rating(s, rating);
        (s.V.loaned, s.V.lended, s.V.lend_count) = (1234567, 4000, 7);

        s.Layout.icn_banking.Click();

        var p = B(s);
        Assert.True(p.Banking_table.Visible);
        // Ratings count from 0 and stars from 1, so rating 4 shows five stars.
        Assert.Equal(rating + 1, p.star_container.Children.Count);
        Assert.All(p.star_container.Children, c => Assert.Equal(Bank_panels.star, c.Name));
        // The two arrays are compared place by place, so a new text has to go into both at the
        // same position. The sums owed and lent are shown without separators, the limits with
        // them.
        Assert.Equal(new[]
        {
            "[icn_banking]", "[your_banking_score]", "[you_owe]: 1234567", "[you_lended_txt]: 4000", "[lend_repayed_in]7[weeks]",
            "[max_loan_sum]: " + largest, "[loan_percent]: " + loan_rate, "[lend_percent]: " + lend_rate,
            "[deposit_to_increase_txt]: " + upgrade,
        }, new[] { p.banking_header, p.your_score, p.you_owe, p.you_lended, p.lend_repayed_in, p.max_loan_sum, p.loan_percent, p.lend_percent, p.deposit_to_increase_txt }.Select(l => l.Text));
        // Compares the buttons in the order in which the panel holds them, so moving one breaks
        // this check even if its text is right.
        Assert.Equal(new[] { "[take_loan]", "[repay_loan]", "[give_loan]", "[sell_diamonds_txt]", "[buy_rating_btn_txt]", "?", "[close]" },
            p.Banking_table.Children.OfType<Button>().Select(b => b.Label.Text));
    }

    [Fact]
    public void The_loan_sub_panel_names_its_buttons_and_starts_at_0_each_time_it_opens()
    {
        var s = Open_bank();
        var loan = B(s).Take_loan_tbl;
        B(s).take_loan_btn.Click();
        // Leaves a moved slider and a typed text behind, so the next opening has something to
        // reset.
        loan.slider.MoveTo(1234.9f);
        loan.input.Edit("77");
        loan.close_btn.Click();

        B(s).take_loan_btn.Click();

        Assert.Equal(("[take_loan]", "[take]", "[take]max", "[close]"), (loan.header.Text, loan.main_btn.Label.Text, loan.max_btn.Label.Text, loan.close_btn.Label.Text));
        Assert.Equal(("0", "", 0f, 60000f), (loan.sum_txt.Text, loan.input.Text, loan.slider.Value, loan.slider.Maximum));
        // With the slider at 0 and nothing typed, the button takes no loan and shows no message,
        // while a typed 0 is refused with a pop-up.
        loan.main_btn.Click();
        Assert.Equal(0L, s.V.loaned);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void Escape_closes_a_sub_panel_first_then_the_bank_panel()
    {
        var s = Open_bank();
        B(s).give_loan_btn.Click();
        Assert.Same(B(s).Lend_table, s.Front_layer());

        // Each call closes a single layer, the front one, so the bank panel must still be open
        // after the first.
        Assert.True(s.Close_topmost());
        Assert.Same(B(s).Banking_table, s.Front_layer());
        Assert.True(s.Close_topmost());
        Assert.Null(s.Front_layer());
    }

    [Fact]
    public void A_whole_turn_with_a_loan_and_a_deposit_charges_and_pays_their_interest_and_logs_the_deposit()
    {
        var s = Open_bank(money: 100000);
        s.banking.Take_Loan(60000);
        s.banking.Lend_money(50000);
        // Clears the messages of the loan and the deposit, and the panels after them, so nothing
        // lies over the game when the turn starts.
        while (s.msg.Close_topmost()) { }
        B(s).Hide_all();
        long money = s.V.money;

        s.Next_turn();

        // The interest paid on the loan and the interest earned on the deposit both count as
        // rating points: 312 + 10, where 0.01 / 48 × 50000 = 10.4 is cut to 10.
        Assert.Equal((23, 312L + 10L), (s.V.lend_count, s.V.rating_count));
        Assert.Equal("lend=10", ((MemoryDebugLog)s.Platform.Log).Lines.Last(l => l.StartsWith("lend=", StringComparison.Ordinal)));
        // The bank alone takes a net 312 − 10 = 302. Only a fall is checked, since a whole turn
        // can move the money in other ways too.
        Assert.True(s.V.money < money);
    }
}
