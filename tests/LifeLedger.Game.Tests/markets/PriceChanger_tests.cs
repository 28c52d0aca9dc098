/*
 * Checks the weekly price step of crypto, goods and stock groups, the economy index, the opening
 * histories and the arithmetic at its limits. Most tests set fields of a new game, build a step
 * with Scripted and call one change method, so the order of the draws is part of what is tested. A
 * count of zero draws remaining shows that the step took all that were scripted. Longer runs use
 * Middle_random instead. Each price step works on the shared record: it sets the price, adds it to
 * the history and updates trends, chances and countdowns there.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using static LifeLedger.Game.Tests.Markets.Market_game;

namespace LifeLedger.Game.Tests.Markets;

public class PriceChanger_tests
{
    /// <summary>
    /// Replaces the contents of each history in place with 24 equal points, so a later change to
    /// any last point stands out.
    /// </summary>
    private static void Histories(Variables v, float point)
    {
        foreach (var asset in Market_fields.All)
        {
            var history = asset.History(v);
            history.Clear();
            history.AddRange(Enumerable.Repeat(point, 24));
        }
    }

    // ---- The crypto-currency ----------------------------------------------------------------------------------

    // price, chart and market direction, their two draws, bought, sold, good and bad news: the new price
    [Theory]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, false, false, false, false, 1030.25)]
    [InlineData(1000f, 1f, -1f, 0.02f, 0.01f, false, false, false, false, 1010.25)]
    [InlineData(1000f, -1f, -1f, 0.04f, 0.04f, false, false, false, false, 920.25)]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, true, false, false, false, 1060.25)]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, false, true, false, false, 1000.25)]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, false, false, true, false, 1236.3)]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, false, false, false, true, 824.2)]
    [InlineData(1000f, 1f, 1f, 0.02f, 0.01f, false, false, true, true, 989.04)]
    [InlineData(200f, -1f, 0f, 0.00025f, 0f, false, false, false, false, 200)]        // exactly the floor stays
    [InlineData(199.99f, -1f, 0f, 0.00025f, 0f, false, false, false, false, 205)]     // just below is replaced by 205
    [InlineData(240f, 1f, 1f, 0f, 0f, false, false, false, true, 205)]                // the news takes it below
    public void The_crypto_currency_moves_by_its_two_directions_trades_and_news(
        float price, float trend, float mark, float u1, float u2, bool bought, bool sold, bool pos, bool neg, double expected)
    {
        // The factor is 1 + trend × u1 + mark × u2 + 0.00025, plus 0.03 when bought out and minus
        // 0.03 when sold out. News then multiplies the result by 1.2 or 0.8, or by both. First
        // row: 1000 × (1 + 0.02 + 0.01 + 0.00025) = 1030.25; good news makes that 1236.3. The
        // floor is checked last: 240 × 1.00025 × 0.8 is about 192, under 200, so the price becomes
        // 205.
        var s = Open();
        var v = s.V;
        (v.btc_price, v.btc_trend, v.btc_mark_ins, v.btc_bought, v.btc_sold, v.btc_pos_news, v.btc_neg_news) = (price, trend, mark, bought, sold, pos, neg);
        (v.btc_trend_count, v.btc_mark_ins_chance) = (3, 0.2f);
        // The third draw decides the market direction; 0.9 is above the chance of 0.2, so nothing
        // flips.
        var (step, draws) = Scripted(s, u1, u2, 0.9f);

        step.Btc_price_change();

        Assert.Equal(expected, v.btc_price, 2);
        Assert.Equal(v.btc_price, v.btc_prices[^1]);
        // The new point pushes out the oldest one, which keeps the chart at 24 weeks.
        Assert.Equal(24, v.btc_prices.Count);
        Assert.Equal(0, draws.Remaining);
    }

    // market-change chance before, unit draw: market direction after, chance after
    [Theory]
    [InlineData(0.3f, 0.29f, -1f, 0.1f)]   // below the chance: flips, and the chance restarts at 0.1
    [InlineData(0.3f, 0.3f, 1f, 0.4f)]     // at the chance: no flip
    [InlineData(0f, 0f, 1f, 0.1f)]         // a chance of 0 never flips
    public void The_market_direction_flips_when_the_draw_is_below_its_growing_chance(float chance, float r, float mark_after, float chance_after)
    {
        // The draw is compared first and the chance grows by 0.1 afterwards. That is why a flip
        // leaves 0.1 rather than 0, and why a chance of 0 cannot flip even on a draw of 0.
        var s = Open();
        (s.V.btc_mark_ins, s.V.btc_mark_ins_chance) = (1f, chance);
        var (step, _) = Scripted(s, 0, 0, r);

        step.Btc_price_change();

        Assert.Equal(mark_after, s.V.btc_mark_ins);
        Assert.Equal(chance_after, s.V.btc_mark_ins_chance, 5);
    }

    [Fact]
    public void The_first_chart_direction_lasts_five_weeks_and_each_later_one_seven()
    {
        var s = Open();
        // A count of 0 makes Btc_Data_Check set up the starting countdown, which is shorter than
        // the one used after a flip.
        s.V.btc_trend_count = 0;
        var (step, _) = Scripted(s);
        step.Btc_Data_Check();
        var random = new Middle_random(1f);
        var weekly = new PriceChanger(s.V, s.text_man, s.msg, s.estate, random);
        var flips = new List<int>();

        for (int week = 1; week <= 20; week++)
        {
            float before = s.V.btc_trend;
            weekly.Btc_price_change();
            // Only the chart direction is watched; the market direction has its own chance and may
            // flip in other weeks.
            if (s.V.btc_trend != before) flips.Add(week);
        }

        // The first flip comes in week 5, and the later ones follow seven weeks apart: 5 + 7 = 12,
        // 12 + 7 = 19.
        Assert.Equal(new[] { 5, 12, 19 }, flips);
    }

    // ---- Goods ------------------------------------------------------------------------------------------------

    public static TheoryData<string, float, float, bool, int, bool, bool, float[], double, double> Goods_cases => new()
    {
        // good, price, objective, trend up, e_index, good news, bad news, draws (pull when not equal, trend, economy, flip): price, objective
        { "cotton", 340f, 340f, true, 0, false, false, new[] { 0.01f, 0.02f, 0.9f }, 350.2, 343.4 },          // equal: no pull drawn
        { "cotton", 340f, 400f, false, 0, false, false, new[] { 0.025f, -0.02f, 0f, 0.9f }, 341.7, 404 },     // objective above pulls up
        { "cotton", 500f, 400f, true, -1, false, false, new[] { -0.02f, 0f, -0.02f, 0.9f }, 480, 396 },        // below, bad economy
        { "cotton", 340f, 340f, true, 0, true, false, new[] { 0f, 0f, 0.9f }, 408, 343.4 },
        { "cotton", 340f, 340f, true, 0, false, true, new[] { 0f, 0f, 0.9f }, 272, 343.4 },
        { "cotton", 110f, 110f, false, 0, false, false, new[] { 0f, 0f, 0.9f }, 110, 150 },                   // at the floor stays; the objective clamps up
        { "cotton", 109.99f, 109.99f, false, 0, false, false, new[] { 0f, 0f, 0.9f }, 115, 150 },             // below the floor: 115
        { "oil", 120f, 120f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 120, 120 },                       // objective at its top stays
        { "oil", 19f, 19f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 22, 30 },
        { "barley", 29f, 29f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 32, 50 },
        { "steel", 3000.9f, 3000.9f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 3000, 3030.909 },        // made whole
        { "steel", 1199f, 1199f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 1350, 1210.99 },
        { "gold", 15001.6f, 15001.6f, true, 0, true, false, new[] { 0f, 0f, 0.9f }, 18001.2, 14851.584 },   // whole before the news
        { "gold", 15000f, 15000f, true, 0, false, false, new[] { 0.01f, -0.012f, 0.9f }, 14969, 14850 },     // against a good economy; float32 1 + 0.01 - 0.012 is a hair below 0.998
        { "gold", 15000f, 15000f, false, -2, false, false, new[] { -0.01f, 0.01f, 0.9f }, 15000, 15300 },    // and with a bad one
        { "gold", 9000.5f, 9000.5f, true, 0, false, true, new[] { 0f, 0f, 0.9f }, 9000, 9000 },              // news below: 9000
        { "sugar", 350.4f, 350.4f, true, 0, false, true, new[] { 0f, 0f, 0.9f }, 280, 353.904 },
        { "sugar", 109f, 109f, true, 0, false, false, new[] { 0f, 0f, 0.9f }, 110, 120 },
    };

    /// <summary>
    /// The draws add up to one factor: 340 × (1 + 0.025 - 0.02) = 341.7. Steel, gold and sugar are
    /// then cut to whole numbers, news multiplies by 1.2 or 0.8, and a price below the floor is
    /// replaced. The objective moves separately with the economy: for cotton an index of 0 adds 1 %
    /// and -1 takes 1 % off, while gold goes the other way, down 1 % at 0 and up 2 % at -2. It is
    /// then held between its own limits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goods_cases))]
    public void A_good_moves_towards_its_objective_with_its_trend_and_the_economy(
        string key, float price, float obj, bool up, int e_index, bool pos, bool neg, float[] script, double expected_price, double expected_obj)
    {
        var s = Open();
        var v = s.V;
        var good = Good(key);
        good.Asset.Price(v) = price;
        good.Obj_price(v) = obj;
        good.Trend(v) = up;
        // A count of 0 means no chance of a flip, so the trend given in the row cannot change
        // during the step.
        good.Trend_count(v) = 0;
        good.Asset.Pos_news(v) = pos;
        good.Asset.Neg_news(v) = neg;
        v.e_index = e_index;
        var (step, draws) = Scripted(s, script);

        Change(step, key);

        Assert.Equal(expected_price, good.Asset.Price(v), 2);
        Assert.Equal(expected_obj, good.Obj_price(v), 2);
        // The history gets the final price, after news and floor, not a value from the middle of
        // the calculation.
        Assert.Equal(good.Asset.Price(v), good.Asset.History(v)[^1]);
        // This also proves when the pull is drawn: rows whose price equals the objective script
        // three draws, the others four.
        Assert.Equal(0, draws.Remaining);
    }

    // trend count, unit draw: trend flipped, count after
    [Theory]
    [InlineData(50, 0.49f, true, 5)]
    [InlineData(50, 0.5f, false, 55)]
    [InlineData(0, 0f, false, 5)]
    [InlineData(100, 0.99f, true, 5)]
    public void A_goods_trend_flips_with_a_chance_that_grows_five_points_a_week(int count, float r, bool flipped, int count_after)
    {
        // The count is a chance in percent: 50 flips on 0.49 but not on 0.5. A flip resets it to 0
        // before the weekly 5 is added, hence 5 afterwards, while an unflipped 50 becomes 55.
        var s = Open();
        (s.V.cotton_trend, s.V.cotton_trend_count) = (true, count);
        // Three draws are enough because cotton starts at its objective. If the two differed, the
        // pull would take the first draw and r would no longer decide the flip.
        var (step, _) = Scripted(s, 0f, 0f, r);

        step.Cotton_Change();

        Assert.Equal(!flipped, s.V.cotton_trend);
        Assert.Equal(count_after, s.V.cotton_trend_count);
    }

    /// <summary>
    /// Single throws for a key that is missing or listed twice, so a mistyped row fails here before
    /// any step runs.
    /// </summary>
    private static Good_fields Good(string key) => Market_fields.Goods_in_step_order.Single(g => g.Asset.Key == key);

    /// <summary>
    /// Calls the public method of one good, so that the draws of the others do not mix into the
    /// script.
    /// </summary>
    private static void Change(PriceChanger step, string key)
    {
        switch (key)
        {
            case "cotton": step.Cotton_Change(); break;
            case "oil": step.Oil_Change(); break;
            case "barley": step.Barley_Change(); break;
            case "steel": step.Steel_Change(); break;
            case "gold": step.Gold_Change(); break;
            default: step.Sugar_Change(); break;
        }
    }

    // ---- Stock groups -----------------------------------------------------------------------------------------

    // group, price, e_index, sales good, industry, bought, sold, pos, neg, draws e, s, i: the new price
    [Theory]
    [InlineData("it", 1000f, 0, true, 1, false, false, false, false, 0.01f, 0.02f, 0.03f, 1060)]
    [InlineData("it", 1000f, -1, false, -1, false, false, false, false, -0.02f, 0.03f, 0.03f, 920)]
    [InlineData("prod", 1000f, 0, true, 0, true, false, false, false, 0f, 0f, 0.04f, 1050)]     // a phase of 0 cancels its draw
    [InlineData("log", 1000f, 0, true, 0, false, true, false, false, 0f, 0f, 0f, 950)]
    [InlineData("fin", 1000f, 0, true, 0, true, true, false, false, 0f, 0f, 0f, 1000)]          // both trades cancel
    [InlineData("fin", 1000f, 0, true, 0, false, false, true, false, 0f, 0f, 0f, 1200)]
    [InlineData("fin", 1000f, 0, true, 0, false, false, false, true, 0f, 0f, 0f, 800)]
    [InlineData("it", 150.02f, 0, false, 0, false, false, false, true, 0f, 0f, 0f, 120.016)]  // just above 120: no bankruptcy
    [InlineData("it", 150f, 0, false, 0, false, false, false, true, 0f, 0f, 0f, 350)]         // exactly 120: bankrupt, restarts at 350
    [InlineData("prod", 200f, 0, false, 0, false, true, false, true, 0f, 0.3f, 0f, 350)]
    public void A_stock_group_moves_with_the_economy_its_report_its_industry_and_trades(
        string key, float price, int e_index, bool sales, int industry, bool bought, bool sold, bool pos, bool neg,
        float e, float sd, float i, double expected)
    {
        // The factor is 1 + e, plus sd after a good report or minus sd after a bad one, plus
        // industry × i, with 0.05 added when bought out and taken off when sold out. Second row: 1
        // - 0.02 - 0.03 - 0.03 = 0.92, so 1000 becomes 920. News multiplies last. A result of 120
        // or less is a bankruptcy: 200 × (1 - 0.3 - 0.05) × 0.8 = 104, so the group restarts at
        // 350.
        var s = Open();
        var v = s.V;
        var group = Market_fields.Stocks.Single(g => g.Asset.Key == key);
        group.Asset.Price(v) = price;
        v.e_index = e_index;
        (group.Sales(v), group.Industry(v), group.Bought(v), group.Sold(v)) = (sales, industry, bought, sold);
        (group.Asset.Pos_news(v), group.Asset.Neg_news(v)) = (pos, neg);
        // With five weeks left no report is due, so the step draws no forecast and takes exactly
        // four draws.
        group.Sales_cnt(v) = 5;
        // The chance starts at 0 and the last draw is 0.9, so the industry phase stays put.
        group.Industry_chance(v) = 0f;
        var (step, draws) = Scripted(s, e, sd, i, 0.9f);

        Stock_change(step, key);

        Assert.Equal(expected, group.Asset.Price(v), 2);
        Assert.Equal(group.Asset.Price(v), group.Asset.History(v)[^1]);
        // The trade flags count for one step only; left set, they would move the price again next
        // week.
        Assert.False(group.Bought(v) || group.Sold(v));
        Assert.Equal(4, group.Sales_cnt(v));
        Assert.Equal(0, draws.Remaining);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(30L, true)]
    public void A_bankruptcy_resets_the_group_and_wipes_out_shares_with_one_message_when_some_are_held(long held, bool message)
    {
        var s = Open();
        var v = s.V;
        (v.fin_price, v.fin, v.fin_sales, v.fin_dividends, v.fin_sales_cnt) = (130f, held, true, 4f, 5);
        v.finance_av_price.Add(3900f);
        v.finance_av_count.Add(30);
        var (step, _) = Scripted(s, 0f, 0f, 0f, 0.9f);
        // Bad news takes 130 to 104, which is under the limit of 120.
        v.fin_neg_news = true;

        step.Finance_Change();

        // The good report and the announced dividend go together with the shares, so the restarted
        // group owes nothing.
        Assert.Equal((350f, 0L, false, 0f), (v.fin_price, v.fin, v.fin_sales, v.fin_dividends));
        // The message depends on shares being held; with none the group resets silently.
        Assert.Equal(message ? new[] { "[fin_bankr_msg]" } : Array.Empty<string>(), Popups(s));
        Assert.Single(v.finance_av_price);                  // nothing refunded, the lots stay
        Assert.Equal(30, v.finance_av_count[0]);
    }

    [Fact]
    public void A_report_pays_the_announced_dividend_adopts_the_forecast_and_draws_the_next_one()
    {
        var s = Open();
        var v = s.V;
        (v.aiti_price, v.aiti, v.it_dividends, v.it_sales_cnt) = (1000f, 100, 2.5f, 1);
        (v.it_sales, v.it_rep_forecast) = (false, true);
        long money = v.money;
        var (step, draws) = Scripted(s, 0f, 0f, 0f, 0.3f, 0.9f);   // e, s, i, the forecast draw, the phase draw

        step.It_Change();

        // The 100 shares are paid at the old rate of 2.5, which gives 250. The payment has to come
        // before the new dividend is set, as the new rate of 12.5 would pay 1,250.
        Assert.Equal(money + 250, v.money);
        Assert.Equal(new[] { "[it_div_paid]" }, Popups(s));
        Assert.True(v.it_sales);                             // last report's forecast
        Assert.False(v.it_rep_forecast);                     // 0.3 is not above 0.5
        Assert.Equal(13, v.it_sales_cnt);
        // A good report announces 1000 × 0.05 × 0.25 = 12.5 a share, to be paid at the next
        // report, 13 weeks on.
        Assert.Equal(1000f * 0.05f * 0.25f, v.it_dividends);
        Assert.Equal(0, draws.Remaining);
    }

    // forecast draw: next forecast
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void A_forecast_is_good_only_for_a_draw_above_one_half(float r, bool forecast)
    {
        // With one week left the report falls in this step. It adopts the bad forecast first and
        // only then draws r for the following one, so r cannot affect prod_sales here.
        var s = Open();
        (s.V.prod_sales_cnt, s.V.prod_rep_forecast) = (1, false);
        var (step, _) = Scripted(s, 0f, 0f, 0f, r, 0.9f);

        step.Prod_Change();

        Assert.False(s.V.prod_sales);
        Assert.Equal(0f, s.V.prod_dividends);                // a bad report announces nothing
        Assert.Equal(forecast, s.V.prod_rep_forecast);
    }

    [Fact]
    public void A_countdown_of_zero_at_the_start_puts_the_first_report_in_week_one()
    {
        // A countdown of 0 is treated as due, just like 1, instead of running below zero.
        var s = Open();
        (s.V.log_sales_cnt, s.V.log_rep_forecast, s.V.logist_price) = (0, true, 400f);
        var (step, _) = Scripted(s, 0f, 0f, 0f, 0.9f, 0.9f);

        step.Logist_Change();

        Assert.True(s.V.log_sales);
        Assert.Equal(13, s.V.log_sales_cnt);
        // The dividend comes from the price of the report week: 400 × 0.05 × 0.25 = 5.
        Assert.Equal(5f, s.V.log_dividends);
    }

    [Fact]
    public void Dividends_announced_at_one_report_go_to_the_shares_held_at_the_next()
    {
        var s = Open();
        var v = s.V;
        (v.aiti_price, v.aiti, v.it_sales_cnt, v.it_rep_forecast, v.it_industry) = (800f, 0, 1, true, 0);
        // A unit draw of 0.9 makes the forecasts good, as it is above one half.
        var weekly = new PriceChanger(v, s.text_man, s.msg, s.estate, new Middle_random(0.9f));
        weekly.It_Change();                                   // the report: good, a dividend announced, no shares held
        float announced = v.it_dividends;
        // The price is read after the step, so the dividend is based on the already moved price of
        // that week.
        Assert.Equal(v.aiti_price * 0.05f * 0.25f, announced);

        // These twelve steps bring the countdown from 13 to 1, and the thirteenth is the next
        // report.
        for (int week = 0; week < 12; week++) weekly.It_Change();
        Assert.Empty(Popups(s));
        v.aiti = 40;                                          // bought in the last week before the report
        long money = v.money;
        weekly.It_Change();

        // The amount is the dividend announced a quarter earlier, whatever the price has done
        // since, with fractions of the total dropped.
        Assert.Equal(money + (long)(announced * 40), v.money);
        Assert.Equal(new[] { "[it_div_paid]" }, Popups(s));
    }

    [Fact]
    public void Dividends_announced_before_a_bankruptcy_are_lost()
    {
        var s = Open();
        var v = s.V;
        (v.aiti_price, v.aiti, v.it_dividends, v.it_sales_cnt) = (150f, 0, 3f, 3);
        v.it_neg_news = true;
        var (step, _) = Scripted(s, 0f, 0f, 0f, 0.9f);
        step.It_Change();                                     // 120: bankrupt
        v.it_neg_news = false;
        // Shares bought after the bankruptcy would earn 3 × 100 = 300 if the old announcement had
        // survived.
        v.aiti = 100;
        long money = v.money;
        // The first step takes four draws; the second is the report and takes five, with the
        // forecast drawn before the phase.
        var (later, _) = Scripted(s, 0f, 0f, 0f, 0.9f, 0f, 0f, 0f, 0.9f, 0.9f);
        later.It_Change();
        later.It_Change();                                    // the report

        Assert.Equal(money, v.money);
        Assert.Empty(Popups(s));                              // no shares at the bankruptcy, nothing at the report
    }

    // phase, chance before, draw: phase after, chance after
    [Theory]
    [InlineData(0, 0.1f, 0.1f, 1, 0f)]
    [InlineData(1, 0.1f, 0.1f, -1, 0f)]
    [InlineData(-1, 0.1f, 0.1f, 0, 0f)]
    [InlineData(0, 0f, 0.05f, 0, 0.05f)]    // at the chance: stays
    public void The_industry_phase_cycles_with_a_chance_that_grows_by_five_hundredths(int phase, float chance, float r, int phase_after, float chance_after)
    {
        // The chance grows by 0.05 before the draw is compared, the reverse of the crypto market
        // direction. From 0.1 it becomes 0.15, so a draw of 0.1 moves the phase on and leaves 0;
        // from 0 it becomes 0.05, and a draw of 0.05 is not below that. The phases run 0, 1, -1
        // and back to 0.
        var s = Open();
        (s.V.fin_industry, s.V.fin_industry_chance, s.V.fin_sales_cnt) = (phase, chance, 5);
        var (step, _) = Scripted(s, 0f, 0f, 0f, r);

        step.Finance_Change();

        Assert.Equal(phase_after, s.V.fin_industry);
        Assert.Equal(chance_after, s.V.fin_industry_chance, 5);
    }

    [Fact]
    public void Weekly_chances_keep_their_hundredths_so_ten_steps_of_five_make_exactly_one_half()
    {
        var s = Open();
        (s.V.fin_industry_chance, s.V.btc_mark_ins_chance) = (0f, 0f);
        // A unit draw of 1 is not below any chance reached here, so neither chance is reset on the
        // way.
        var weekly = new PriceChanger(s.V, s.text_man, s.msg, s.estate, new Middle_random(1f));

        for (int week = 0; week < 10; week++) weekly.Finance_Change();
        for (int week = 0; week < 4; week++) weekly.Btc_price_change();

        // Compared without a tolerance on purpose: repeated float additions of 0.05 can drift, and
        // a chance slightly off would decide a draw at the limit differently.
        Assert.Equal(0.5f, s.V.fin_industry_chance);
        Assert.Equal(0.4f, s.V.btc_mark_ins_chance);
    }

    /// <summary>
    /// Keys other than the first three go to finance; the test has already looked the key up with
    /// Single, which throws for an unknown one.
    /// </summary>
    private static void Stock_change(PriceChanger step, string key)
    {
        switch (key)
        {
            case "it": step.It_Change(); break;
            case "prod": step.Prod_Change(); break;
            case "log": step.Logist_Change(); break;
            default: step.Finance_Change(); break;
        }
    }

    // ---- The economy ------------------------------------------------------------------------------------------

    // index, count, draw: index after, count after, crisis
    [Theory]
    [InlineData(0, 1, 0f, 1, 1, false)]
    [InlineData(0, 1, 0.01f, 0, 2, false)]       // the chance is 1 %: a draw of 0.01 is not below it
    [InlineData(-2, 30, 0.29f, -1, 1, false)]
    [InlineData(1, 30, 0.3f, 1, 31, false)]
    [InlineData(2, 50, 0.1f, -2, 1, true)]       // past booming: the crisis
    [InlineData(2, 50, 0.6f, 2, 51, false)]
    public void The_economy_index_climbs_with_a_growing_chance_and_falls_into_a_crisis_past_booming(
        int index, int count, float r, int index_after, int count_after, bool crisis)
    {
        // The count is the chance in percent: 30 moves the index on 0.29 but not on 0.3. A move
        // restarts the count at 1, and a week without one adds 1. A move from 2 has nowhere higher
        // to go, so it drops to -2.
        var s = Open();
        var v = s.V;
        Histories(v, 1f);
        (v.e_index, v.e_index_count) = (index, count);
        (v.btc_price, v.gold_price, v.cotton_price, v.aiti_price, v.fin_price) = (1000f, 15000f, 340f, 1000f, 500f);
        var (step, draws) = Scripted(s, r);

        step.Eindex_Check();

        Assert.Equal((index_after, count_after), (v.e_index, v.e_index_count));
        // A crisis lifts crypto and gold by 5 % and cuts the other checked prices by 10 %; an
        // ordinary move of the index leaves prices alone.
        var expected = crisis ? (1000f * 1.05f, 15000f * 1.05f, 340f * 0.9f, 1000f * 0.9f, 500f * 0.9f) : (1000f, 15000f, 340f, 1000f, 500f);
        Assert.Equal(expected, (v.btc_price, v.gold_price, v.cotton_price, v.aiti_price, v.fin_price));
        Assert.All(Market_fields.All, a => Assert.Equal(1f, a.History(v)[^1]));   // the histories keep the pre-crisis point
        Assert.Equal(0, draws.Remaining);
    }

    // ---- Opening and the whole week ---------------------------------------------------------------------------

    [Fact]
    public void The_opening_appends_24_points_per_asset_in_its_order_and_draws_the_week_offers()
    {
        var s = Open();
        var v = s.V;
        // The opening appends to the lists, so they are emptied first for the count of 24 to hold.
        foreach (var a in Market_fields.All) a.History(v).Clear();
        (v.btc_trend, v.btc_mark_ins, v.btc_trend_count, v.btc_total) = (0f, 0f, 0, 0);
        (v.cotton_obj_price, v.cotton_trend, v.it_rep_forecast, v.btc_bought, v.fin_sold) = (1f, false, false, true, true);
        var script = Enumerable.Repeat(0.15f, 24).Concat(Enumerable.Repeat(-0.15f, 240)).Concat(new[] { 50000.9f, 89999.9f })
            .Concat(Enumerable.Repeat(1234567.8f, 8)).ToArray();
        // The script holds 24 × 11 = 264 draws for the history points, then two for the crypto
        // offer and demand, then eight for those of the four stock groups.
        var (step, draws) = Scripted(s, script);
        float it_price = v.aiti_price, fin_price = v.fin_price;

        step.Set_Prices();

        // A point is the current price × (1 + draw), not a step from the point before it, so equal
        // draws give a flat history.
        Assert.All(Market_fields.All, a => Assert.Equal(24, a.History(v).Count));
        Assert.All(v.aiti_prices, p => Assert.Equal(it_price * 1.15f, p));   // IT first
        Assert.All(v.fin_prices, p => Assert.Equal(fin_price * 0.85f, p));
        // The zeros set above are replaced with starting values.
        Assert.Equal((1f, 1f, 4, 21000000L), (v.btc_trend, v.btc_mark_ins, v.btc_trend_count, v.btc_total));
        // The goods objectives are put back to their opening values, even cotton's, which had been
        // set to 1.
        Assert.Equal((340f, 120f, 150f, 3000f, 15000f, 350f), (v.cotton_obj_price, v.oil_obj_price, v.barley_obj_price, v.steel_obj_price, v.gold_obj_price, v.sugar_obj_price));
        Assert.True(v.cotton_trend && v.it_rep_forecast && v.fin_rep_forecast);
        // Offers and demands are cut to whole units, so 50000.9 becomes 50,000 and 89999.9 stays
        // below 90,000.
        Assert.Equal((50000L, 89999L, 1234567L, 1234567L), (v.btc_offer, v.btc_demand, v.it_offer, v.fin_demand));
        Assert.False(v.btc_bought || v.fin_sold);
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void A_new_game_opens_with_every_history_of_24_points_near_its_price()
    {
        var v = Open(seed: 9).V;

        foreach (var asset in Market_fields.All)
        {
            var history = asset.History(v);
            float price = asset.Price(v);
            Assert.Equal(24, history.Count);
            // The points lie within 15 % of the price; the extra 0.01 leaves room for float
            // rounding.
            Assert.All(history, p => Assert.InRange(p, price * 0.85f - 0.01f, price * 1.15f + 0.01f));
        }
    }

    [Fact]
    public void The_weekly_step_clears_the_analyses_and_refills_the_offers()
    {
        var s = Open();
        var v = s.V;
        foreach (var a in Market_fields.All) a.Analysed(v) = true;
        (v.btc_offer, v.it_offer, v.btc_bought, v.it_bought, v.fin_sold) = (0, 0, true, true, true);

        // Uses the game's own step with its seeded source, so the refilled offers are checked
        // against ranges instead of exact values.
        s.PriceChanger_.NextMove();

        Assert.All(Market_fields.All, a => Assert.False(a.Analysed(v)));
        Assert.InRange(v.btc_offer, 50000, 90000);
        Assert.InRange(v.it_offer, 1000000, 1500000);
        Assert.False(v.btc_bought || v.it_bought || v.fin_sold);
    }

    [Fact]
    public void The_week_reports_each_history_it_moved_in_the_order_of_the_step()
    {
        var s = Open();
        var seen = new List<int>();
        s.PriceChanger_.History_changed += seen.Add;

        s.PriceChanger_.NextMove();

        // Index 3 comes before 2 because goods move in the step's own order, not by index. Each
        // history is reported once, and changing the order would also hand the draws to other
        // assets.
        Assert.Equal(new[] { 0, 1, 3, 2, 4, 5, 6, 7, 8, 9, 10 }, seen);
    }

    // ---- Sound arithmetic -------------------------------------------------------------------------------------

    [Fact]
    public void A_price_that_is_no_number_comes_back_at_its_floor_or_as_a_restarted_industry()
    {
        var s = Open();
        var v = s.V;
        (v.btc_price, v.cotton_price, v.cotton_obj_price, v.aiti_price) = (float.NaN, float.NaN, float.NaN, float.NaN);
        // Crypto takes three draws and cotton four: NaN does not equal even itself, so cotton
        // counts as away from its objective and the pull is drawn.
        var (step, _) = Scripted(s, 0f, 0f, 0.9f, 0f, 0f, 0f, 0.9f, 0f, 0f, 0f, 0.9f);

        step.Btc_price_change();
        step.Cotton_Change();
        step.It_Change();

        // Comparisons with NaN are false, so a plain check for a price below the floor would let
        // it through. The step must still end on the replacement prices, or NaN would spread to
        // each later week.
        Assert.Equal((205f, 115f, 350f), (v.btc_price, v.cotton_price, v.aiti_price));
        Assert.True(float.IsFinite(v.cotton_obj_price));
    }

    [Fact]
    public void A_step_that_would_overflow_keeps_the_price_before_it()
    {
        var s = Open();
        var v = s.V;
        (v.btc_price, v.btc_pos_news, v.aiti_price, v.it_pos_news) = (float.MaxValue, true, float.MaxValue, true);
        // With these draws and good news both factors are above 1, so the product does not fit in
        // a float and becomes infinity.
        var (step, _) = Scripted(s, 0.04f, 0.04f, 0.9f, 0.02f, 0.04f, 0f, 0.9f);

        step.Btc_price_change();
        step.It_Change();

        // The step keeps the last finite price instead; an infinite one could not be brought down
        // again by multiplying.
        Assert.Equal((float.MaxValue, float.MaxValue), (v.btc_price, v.aiti_price));
    }

    [Fact]
    public void A_dividend_beyond_what_money_holds_fills_money_to_its_top_instead_of_wrapping_round()
    {
        var s = Open();
        var v = s.V;
        (v.fin, v.fin_dividends, v.fin_sales_cnt, v.money) = (long.MaxValue / 2, 1e10f, 1, 5000);
        var (step, _) = Scripted(s, 0f, 0f, 0f, 0.9f, 0.9f);

        step.Finance_Change();

        // The sum stops at the largest value. Wrapping round would turn a huge gain into a
        // negative balance.
        Assert.Equal(long.MaxValue, v.money);
        // An amount that is no number counts as 0, so it cannot change the money it is added to.
        Assert.Equal(0L, PriceChanger_Whole(float.NaN));
    }

    private static long PriceChanger_Whole(float amount) => PriceChanger.Whole_money(amount);
}
