/*
 * Tests the mining farm week by week and action by action, through its panels and through direct
 * calls on s.min. Farm opens a game, buys the farm with exactly its price and returns the screen;
 * Rigs then adds working rigs without a purchase. Calculate derives costs, prices and totals from
 * the values in Variables, so tests that write those values call it before relying on the derived
 * ones. Next_move plays one week: it mines, charges costs, ages and breaks rigs, and counts weeks
 * with a negative account. Refusals are checked by comparing snapshots and reading the popups.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>The mining farm: its week with scripted breakdown draws, its actions and every refusal.</summary>
public class Mining_tests
{
    /// <summary>
    /// A new game owning a farm; draws added to <paramref name="random"/> afterwards are the breakdown draws of the
    /// next week (1, no breakdown, when it runs dry).
    /// </summary>
    private static Gameplay_screen Farm(ScriptedRandomSource? random = null, float btc_price = 10000f)
    {
        random ??= new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
        // Exactly the opening price, so a new farm leaves the player with 0 money, which later
        // sums rely on.
        s.V.money = Mining.open_price;
        s.V.btc_price = btc_price;
        s.activ.Free_Time_calc();
        Open_through_panels(s, 1);
        Assert.Equal(1, s.V.my_business_type);
        // Derives the farm's figures from the coin price set above.
        s.min.Calculate();
        return s;
    }

    private static Mining_panels P(Gameplay_screen s) => s.Layout.Business.Mining;

    /// <summary>Puts <paramref name="n"/> new working rigs on the farm, as a purchase does.</summary>
    private static void Rigs(Gameplay_screen s, int n)
    {
        // Each new rig needs its own entry of weeks left, since ageing and obsolescence are read
        // from Abs_counter. The total is left to Calculate.
        s.V.work_rigs += n;
        s.V.Abs_counter.AddRange(Enumerable.Repeat(Mining.rig_life_weeks, n));
        s.min.Calculate();
    }

    /// <summary>
    /// A rig earns 126 divided by the coin price, held between 0.0001 and 0.2 coins: 10,000 gives
    /// 0.0126, while 500 would give 0.252 and stops at 0.2. The rig price stays within 1,400 and
    /// 3,200. Working rigs sell for 75% of it and obsolete ones for 25%, fractions cut off: 2,555
    /// gives 1,916 and 638.
    /// </summary>
    [Theory]
    [InlineData(10000f, 0.0126f, 2555L, 1916L, 638L)]
    [InlineData(500f, 0.2f, 1400L, 1050L, 350L)]
    [InlineData(20000f, 0.0063f, 3200L, 2400L, 800L)]
    [InlineData(0f, 0.2f, 1400L, 1050L, 350L)]
    [InlineData(1e30f, 0.0001f, 3200L, 2400L, 800L)]
    public void Rig_income_and_prices_follow_the_crypto_price_within_their_limits(float price, float rev, long rig, long work, long abs)
    {
        var s = Farm(btc_price: price);
        // The sale prices follow the rig price as it stood before this recompute: a second one settles them.
        s.min.Calculate();

        Assert.Equal(rev, s.V.rig_1_rev, 6);
        Assert.Equal((rig, work, abs), (s.V.rig_price, s.V.work_rig_price, s.V.abs_rig_price));
    }

    [Fact]
    public void A_new_farm_has_its_opening_account_a_level_0_room_and_no_rigs()
    {
        var s = Farm();
        var v = s.V;
        // The weekly cost of 250 is rent alone, since there are no rigs to use electricity.
        Assert.Equal((0L, 10000L, 250L, 0L, 0), (v.money, v.mining_balance, v.total_spent_mining, v.total_rigs, v.room_min_set));
        Assert.True(v.rigs_status);
        Assert.Equal(0.1f, v.rig_break_chns);
        Assert.Empty(v.Abs_counter);
        Assert.True(P(s).Table.Visible);
        Assert.Equal("[acc_balance]: 10000", P(s).Acc.acc_balance.Text);
    }

    [Fact]
    public void Rigs_on_use_electricity_and_mine_and_rigs_off_neither_but_still_age()
    {
        var s = Farm();
        Rigs(s, 10);
        // Ten rigs use 14 each, 140 in all, and the rent of 250 brings the week to 390.
        Assert.Equal((140L, 390L), (s.V.electr_spent, s.V.total_spent_mining));
        Assert.Equal(0.126f, s.V.total_min_week_btc, 5);

        s.min.Next_move();
        Assert.Equal(0.126f, s.V.min_btc_balance, 5);
        // Only the costs touch the account; mined coins wait in min_btc_balance until they are
        // sold or moved.
        Assert.Equal(10000 - 390, s.V.mining_balance);
        Assert.Equal(Enumerable.Repeat(95, 10), s.V.Abs_counter);

        P(s).stop_work.Click();
        // Switching off removes the electricity and the mining, but the rent stays due.
        Assert.Equal((0L, 250L, 0f), (s.V.electr_spent, s.V.total_spent_mining, s.V.total_min_week_btc));
        s.min.Next_move();
        Assert.Equal(0.126f, s.V.min_btc_balance, 5);
        Assert.Equal(Enumerable.Repeat(94, 10), s.V.Abs_counter);
        Assert.Equal("[rigs_status][rigs_not_working]", P(s).rigs_status.Text);
    }

    [Fact]
    public void Rigs_bought_together_become_obsolete_together_in_their_96th_week()
    {
        var s = Farm();
        // The rent and three rigs cost 292 a week, about 28,000 over 96 weeks. The opening 10,000
        // would run out and the farm would close before the rigs grew old.
        s.V.mining_balance = 1_000_000;
        Rigs(s, 3);
        // 95 moves leave each rig its last week, so the change must come with the next one.
        for (int week = 1; week < 96; week++) s.min.Next_move();
        Assert.Equal((3L, 0L), (s.V.work_rigs, s.V.absolete_rigs));

        s.min.Next_move();

        Assert.Equal((0L, 3L, 3L), (s.V.work_rigs, s.V.absolete_rigs, s.V.total_rigs));
        Assert.Empty(s.V.Abs_counter);
    }

    [Fact]
    public void Each_working_rig_breaks_when_its_draw_falls_below_the_chance()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Farm(random);
        Rigs(s, 4);
        // One draw per rig against a chance of 0.1. The comparison is strict: 0.0999 breaks a rig
        // and a draw equal to the chance does not.
        random.Add(0.05f, 0.1f, 0.0999f, 0.5f);

        s.min.Next_move();

        Assert.Equal((2L, 2L, 4L), (s.V.work_rigs, s.V.broken_rigs, s.V.total_rigs));
        // The broken rigs' weeks stop: only the first two entries, the working rigs', aged.
        Assert.Equal(new[] { 95, 95, 96, 96 }, s.V.Abs_counter);
    }

    [Fact]
    public void Tech_support_at_the_best_skill_stops_every_breakdown_for_one_week()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Farm(random);
        // The two zeros are used in the protected week, where even 0 is not below a chance of 0.
        // The 0.05 is left for the week after and breaks one rig.
        random.Add(0f, 0f, 0.05f);
        s.V.Business = 5;
        s.V.time_ = 20;
        Rigs(s, 2);
        P(s).tech_support.Click();
        P(s).support_btn.Click();
        Assert.Equal((0f, 10), (s.V.rig_break_chns, s.V.time_));
        Assert.False(P(s).support_tbl.Visible);

        s.min.Next_move();
        // The chance is back at 0.1 once the week is over, so the support covers a single move.
        Assert.Equal((2L, 0L, 0.1f), (s.V.work_rigs, s.V.broken_rigs, s.V.rig_break_chns));
        s.min.Next_move();
        Assert.Equal(1L, s.V.broken_rigs);
    }

    [Fact]
    public void Buying_offers_what_the_account_and_the_room_allow_and_spends_the_hours_on_opening()
    {
        var s = Farm(btc_price: 500f);
        s.V.mining_balance = 5000;
        s.V.time_ = 50;
        var p = P(s);

        p.buy_rigs_btn.Click();
        // At this coin price a rig costs 1,400, and 5,000 pays for 3 of them. The 10 hours are
        // gone as soon as the table opens, before anything is bought.
        Assert.Equal((0f, 3f, 40), (p.set_buy.Minimum, p.set_buy.Maximum, s.V.time_));
        Assert.Equal("max: 3", p.max_buy_rigs.Text);
        // A slider position between whole numbers counts down: 2.9 buys 2 rigs for 2,800.
        p.set_buy.MoveTo(2.9f);
        Assert.Equal("[buy] 2 [rigs] [buy_for] 2800", p.buy_rigs_txt.Text);
        p.buy_confirm_btn.Click();

        Assert.Equal((2L, 2200L, 2L), (s.V.work_rigs, s.V.mining_balance, s.V.total_rigs));
        Assert.Equal(new[] { 96, 96 }, s.V.Abs_counter);
        Assert.False(p.buy_rigs_table.Visible);

        s.V.mining_balance = 1_000_000;
        // Obsolete rigs still take up places, so they limit a purchase even when the account could
        // pay for more.
        s.V.absolete_rigs = 15;
        s.min.Calculate();
        p.buy_rigs_btn.Click();
        Assert.Equal(3f, p.set_buy.Maximum); // 20 places, 17 taken
    }

    [Fact]
    public void Repairs_bring_broken_rigs_back_without_new_weeks()
    {
        var s = Farm();
        s.V.Business = 0;
        s.V.time_ = 30;
        Rigs(s, 3);
        (s.V.work_rigs, s.V.broken_rigs) = (1, 2);
        s.V.mining_balance = 300; // one repair of 230 only
        s.min.Calculate();
        var p = P(s);

        p.repair_open_btn.Click();
        // Two rigs are broken, but the account pays for one repair, and the smaller number sets
        // the slider's end.
        Assert.Equal(1f, p.set_rep.Maximum);
        p.set_rep.MoveTo(1);
        Assert.Equal("[repair]1 [rigs] [buy_for] 230", p.repair_rigs_txt.Text);
        p.repair_btn.Click();

        Assert.Equal((2L, 1L, 70L, 20), (s.V.work_rigs, s.V.broken_rigs, s.V.mining_balance, s.V.time_));
        // A broken rig keeps its entry in Abs_counter, so a repair must not add a fourth.
        Assert.Equal(3, s.V.Abs_counter.Count);
    }

    [Fact]
    public void The_room_grows_a_level_at_a_time_up_to_the_fourth()
    {
        var s = Farm();
        var p = P(s);
        p.room_btn.Click();
        // The question names the rent and the places of the next level, 350 and 40, before
        // anything changes.
        Assert.Equal("[new_mining_room_msg]350 [new_mining_room_msg2]40", p.new_room_msg.Text);
        p.room_tbl_accept.Click();
        Assert.Equal((1, 350L), (s.V.room_min_set, s.V.total_spent_mining));
        for (int i = 0; i < 2; i++)
        {
            p.room_btn.Click();
            p.room_tbl_accept.Click();
        }
        // Level 3 is the last of four, counted from 0, and none of the three upgrades may have
        // been refused.
        Assert.Equal((3, 750L, "[max_rigs_txt]120"), (s.V.room_min_set, s.V.total_spent_mining, p.max_rigs_txt.Text));
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void Sold_rigs_pay_their_price_and_take_their_weeks_with_them()
    {
        var s = Farm();
        // Sale prices lag one recompute behind the rig price, so this extra call settles them
        // before the sums below.
        s.min.Calculate();
        Rigs(s, 12);
        // A short life in the first entry shows which weeks a sale removes: the ten sold rigs take
        // the front of the list, and this 5 with them.
        s.V.Abs_counter[0] = 5;
        s.V.absolete_rigs = 3;
        s.min.Calculate();
        var p = P(s);
        p.sell_rigs.Click();

        p.sell_work_many_btn.Click();
        Assert.Equal((2L, 10000 + 10 * 1916L), (s.V.work_rigs, s.V.mining_balance));
        Assert.Equal(new[] { 96, 96 }, s.V.Abs_counter);
        p.sell_abs_few_btn.Click();
        // The small button sells a single rig, here for the obsolete price of 638.
        Assert.Equal((2L, 10000 + 10 * 1916L + 638), (s.V.absolete_rigs, s.V.mining_balance));
        Assert.Equal(4L, s.V.total_rigs);
    }

    [Fact]
    public void Coins_sell_into_the_account_at_this_weeks_price_and_clear_the_count()
    {
        var s = Farm();
        s.V.min_btc_balance = 0.5f;
        // Half a coin at 10,000 brings 5,000, which lifts the account from -1,000 to 4,000. It is
        // no longer negative, so the count of bad weeks goes back to 0.
        s.V.mining_balance = -1000;
        s.V.min_bankr_cnt = 2;
        var p = P(s);
        p.sell_btc.Click();
        Assert.Equal("[btc_sell_msg]5000?", p.btc_sell_msg.Text);

        p.btc_sell_tbl_btn.Click();

        Assert.Equal((4000L, 0f, 0), (s.V.mining_balance, s.V.min_btc_balance, s.V.min_bankr_cnt));
        // No coins: nothing happens and nothing is shown.
        var before = Life_game.Snapshot(s);
        s.min.Btc_sell();
        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void The_whole_coins_move_to_the_holding_without_a_purchase_lot()
    {
        var s = Farm();
        s.V.min_btc_balance = 2.7f;
        s.V.btc = 5;
        int lots = s.V.btc_av_count.Count;
        var p = P(s);

        p.btc_to_asset_btn.Click();
        p.btc_to_ass_btn.Click();

        Assert.Equal(7L, s.V.btc);
        // Only whole coins move: 2 of the 2.7 join the 5 held, and the fraction stays with the
        // farm.
        Assert.Equal(0.7f, s.V.min_btc_balance, 5);
        // The coins were mined and not bought, so the list of purchase lots must not grow.
        Assert.Equal(lots, s.V.btc_av_count.Count);
        Assert.Equal(new[] { "[btc_transfered]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// Each row gives the popup, what to arrange and what to press. The values sit just short of
    /// what is needed: 9 hours of 10, 2,554 for a rig of 2,555, 229 for a repair of 230, 9 rigs for
    /// a sale of 10. Broken rigs do not count as working ones for a sale, and a balance of exactly
    /// one coin is still refused a transfer.
    /// </summary>
    public static TheoryData<string, Action<Gameplay_screen>, Action<Gameplay_screen>> Refusals => new()
    {
        { "[no_time_msg]", s => s.V.time_ = 9, s => P(s).buy_rigs_btn.Click() },
        { "[no_money_msg]", s => s.V.mining_balance = 2554, s => P(s).buy_rigs_btn.Click() },
        { "[rigs_maxed]", s => Rigs(s, 20), s => P(s).buy_rigs_btn.Click() },
        { "[no_time_msg]", s => s.V.time_ = 9, s => P(s).repair_open_btn.Click() },
        { "[no_money_msg]", s => s.V.mining_balance = 229, s => P(s).repair_open_btn.Click() },
        { "[no_time_msg]", s => s.V.time_ = 9, s => P(s).support_btn.Click() },
        { "[mining_room_max]", s => s.V.room_min_set = 3, s => P(s).room_btn.Click() },
        { "[mining_room_max]", s => s.V.room_min_set = 3, s => s.min.Upgrade_room() },
        { "[not_enough_rigs]", s => Rigs(s, 9), s => P(s).sell_work_many_btn.Click() },
        { "[not_enough_rigs]", s => s.V.broken_rigs = 5, s => P(s).sell_work_few_btn.Click() },
        { "[not_enough_rigs]", s => s.V.absolete_rigs = 0, s => P(s).sell_abs_few_btn.Click() },
        { "[btc_not_transfered]", s => s.V.min_btc_balance = 1f, s => P(s).btc_to_ass_btn.Click() },
        { "[no_money_msg]", s => s.V.mining_balance = 0, s => P(s).Acc.div_50_btn.Click() },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_action_shows_one_popup_and_changes_nothing(string popup, Action<Gameplay_screen> arrange, Action<Gameplay_screen> act)
    {
        var s = Farm();
        s.V.Business = 0;
        arrange(s);
        // Settles the derived figures before the snapshot, so that a recompute during the refused
        // action would not look like a change.
        s.min.Calculate();
        var before = Life_game.Snapshot(s);

        act(s);

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(new[] { popup }, Life_game.Popups(s));
    }

    [Fact]
    public void A_confirmed_purchase_that_no_longer_fits_the_account_is_refused()
    {
        var s = Farm();
        s.V.time_ = 20;
        P(s).buy_rigs_btn.Click();
        P(s).set_buy.MoveTo(3);
        // The slider was sized while the account was full, so the confirmation has to check the
        // money again by itself.
        s.V.mining_balance = 100;
        // The hours for opening the table are already spent at this point and are not part of the
        // comparison.
        var before = Life_game.Snapshot(s);

        P(s).buy_confirm_btn.Click();

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(new[] { "[no_money_msg]" }, Life_game.Popups(s));
    }

    [Fact]
    public void The_third_negative_week_closes_the_farm_and_drops_its_debt_and_the_count_carries_to_the_next_farm()
    {
        var s = Farm();
        Rigs(s, 2);
        s.V.mining_balance = -100;
        // Unsold coins do not save the farm: they are worth far more than the debt, yet they are
        // lost when it closes.
        s.V.min_btc_balance = 3;
        s.V.money = 50_000;
        s.min.Next_move();
        s.min.Next_move();
        Assert.Equal(new[] { "[bar_can_be_bankr]", "[bar_can_be_bankr]" }, Life_game.Popups(s));
        Close_popups(s);

        s.min.Next_move();

        var v = s.V;
        Assert.Equal(new[] { "[min_bankr]" }, Life_game.Popups(s));
        // The player's money is untouched, so the farm's debt is not charged to it.
        Assert.Equal((0, 50_000L, 0L, 0L, 0f), (v.my_business_type, v.money, v.mining_balance, v.total_rigs, v.min_btc_balance));
        Assert.Equal((0L, 0L, 0L, false), (v.work_rigs, v.rig_price, v.total_spent_mining, v.rigs_status));
        Assert.Empty(v.Abs_counter);
        Assert.Equal(3, v.min_bankr_cnt);
        Close_popups(s);

        // A new farm starts with the old count: its first negative week closes it at once.
        v.money = Mining.open_price;
        Open_through_panels(s, 1);
        // The rent of 250 takes this 100 below zero in the first week, and the count, already at
        // 3, leaves no room for warnings.
        v.mining_balance = 100;
        s.min.Next_move();
        Assert.Equal(0, v.my_business_type);
        Assert.Equal(new[] { "[min_bankr]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Money_put_in_that_leaves_the_account_at_zero_or_more_clears_the_count()
    {
        var s = Farm();
        s.V.mining_balance = -500;
        s.V.min_bankr_cnt = 2;
        s.V.money = 500;
        var a = P(s).Acc;
        a.put_money_btn.Click();
        // Putting in 500 brings -500 to exactly 0, the lowest balance that clears the count.
        a.money_slider.MoveTo(500);
        a.input_btn.Click();
        Assert.Equal((0L, 0), (s.V.mining_balance, s.V.min_bankr_cnt));
    }

    [Fact]
    public void A_shut_down_pays_out_the_account_even_a_debt_and_loses_rigs_and_coins()
    {
        var s = Farm();
        Rigs(s, 4);
        s.V.mining_balance = -800;
        s.V.min_btc_balance = 2;
        s.V.money = 1000;
        // Free hours are refreshed first, so the 30 gained below come from the shutdown alone.
        s.activ.Free_Time_calc();
        int free = s.V.free_time;
        var a = P(s).Acc;

        a.sell_bus_btn.Click();
        Assert.Equal("[shut_down_mining_msg]", a.sell_bus_msg.Text);
        a.sell_accept_btn.Click();

        // Unlike a bankruptcy, a shutdown passes the debt on: 1,000 less 800 leaves 200. Coins
        // still on the farm are not paid out.
        Assert.Equal((200L, 0, 0L, 0f, 0L), (s.V.money, s.V.my_business_type, s.V.work_rigs, s.V.min_btc_balance, s.V.mining_balance));
        Assert.Equal(free + 30, s.V.free_time);
        Assert.False(P(s).Table.Visible);
        Assert.Equal(new[] { "[bus_closed]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Coins_worth_more_than_money_can_hold_sell_for_the_money_limit()
    {
        var s = Farm(btc_price: 1e30f);
        // The product, 1e40, is beyond both float and long, and the 10,000 already in the account
        // comes on top. Neither the conversion nor the sum may wrap.
        s.V.min_btc_balance = 1e10f;
        s.min.Btc_sell();
        Assert.Equal(long.MaxValue, s.V.mining_balance);
    }

    [Fact]
    public void The_results_chart_shows_each_week_mined_value_less_costs()
    {
        var s = Farm();
        Rigs(s, 10);
        s.min.Next_move();
        var a = P(s).Acc;
        // 0.126 coins at 10000 = 1260, less 250 rent and 140 electricity.
        Assert.Equal((1, 870L), (a.results_chart.Count, a.results_chart[0]));
        Assert.Equal("[bus_last_week]+870", a.last_result.Text);
        // The parts under the result explain it: 1,260 less 140 less 250 is the 870 shown above
        // them.
        Assert.Equal("[total_income]1,260   [electr_spent]140   [room_rent]250", a.last_parts.Text);
    }
}
