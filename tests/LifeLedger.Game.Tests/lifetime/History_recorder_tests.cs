using LifeLedger.Game.Core;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Lifetime;

public class History_recorder_tests
{
    private static PlatformServices Services(int seed = 3) => Test_game.Services(seed);

    /// <summary>A new game started from the title screen, as a player starts one.</summary>
    private static Gameplay_screen New_game(PlatformServices services)
    {
        Start_scene_man.Open(services).Start_game();
        return Gameplay_screen.Open(services);
    }

    private static Gameplay_screen Continue(PlatformServices services)
    {
        Start_scene_man.Open(services);
        return Gameplay_screen.Open(services);
    }

    private static void Close_popups(Gameplay_screen s)
    {
        while (s.msg.Newest_popup() is { } popup) popup.close_btn.Click();
    }

    [Theory]
    // business kind, account, sale price: the mine and the oil company have no sale price of their own
    [InlineData(0, 0L, 0L)]
    [InlineData(1, 40_000L, 0L)]
    [InlineData(2, 12_500L, 300_000L)]
    [InlineData(3, -2_000L, 450_000L)]
    [InlineData(4, 7_000_000L, 0L)]
    public void The_net_worth_of_a_scripted_week_is_the_sum_of_its_parts(int business, long account, long sale)
    {
        var s = Test_game.Open();
        var v = s.V;
        v.money = 10_000;
        Asset_book.Holding(v, Asset_book.Btc) = 3;
        v.btc_price = 2_000f;
        Asset_book.Holding(v, Asset_book.Gold) = 10;
        v.gold_price = 150f;
        v.my_business_type = business;
        (v.mining_balance, v.bar_account_money, v.bar_sell_price, v.rest_account_money, v.rest_sell_price, v.oil_balance_money) = (0, 0, 0, 0, 0, 0);
        switch (business)
        {
            case 1: v.mining_balance = account; break;
            case 2: (v.bar_account_money, v.bar_sell_price) = (account, sale); break;
            case 3: (v.rest_account_money, v.rest_sell_price) = (account, sale); break;
            case 4: v.oil_balance_money = account; break;
        }
        v.estate_assets_values.Clear();
        v.estate_assets_values.AddRange(new long[] { 80_000, 120_000 });
        v.bus_invested.Clear();
        v.bus_invested.AddRange(new long[] { 5_000, 0, 2_500 });
        (v.lended, v.loaned) = (30_000, 45_000);

        var w = new History_week();
        w.Take_worth(v);

        long holdings = 3 * 2_000 + 10 * 150;
        Assert.Equal((10_000L, holdings, account, sale, 200_000L, 7_500L, 30_000L, 45_000L),
            (w.Cash, w.Holdings, w.Business_account, w.Business_sale, w.Properties, w.Stakes, w.Deposit, w.Debt));
        Assert.Equal(10_000 + holdings + account + sale + 200_000 + 7_500 + 30_000 - 45_000, w.Net_worth);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_week_s_categories_add_up_to_its_change_in_money_through_random_play(int seed)
    {
        var services = Services(seed);
        var s = New_game(services);
        var pick = new SeededRandomSource(seed * 31);
        long before = s.V.money;
        s.V.money = 200_000;
        var cash = new List<long>();
        for (int week = 0; week < 150; week++)
        {
            // A few presses of whatever is in front between turns, as a restless player makes them.
            for (int i = 0; i < 6; i++)
            {
                var layer = (Control?)s.Front_layer() ?? s.Layout.Main_menu;
                var buttons = ((Panel)layer).Descendants().OfType<Button>().Where(b => b.Visible && b.Interactable && b != s.Layout.icn_next_m && b != s.Layout.quit_to_title_btn && b != s.Layout.icn_menu).ToList();
                if (buttons.Count == 0) break;
                buttons[(int)pick.Range(0, buttons.Count - 0.01f)].Click();
                s.Update();
            }
            Close_popups(s);
            while (s.Close_topmost()) { }
            if (s.V.money < 0) s.V.money = 1_000;
            s.Next_turn();
            s.Update();
            Close_popups(s);
            cash.Add(s.V.money);
        }

        var weeks = s.history.Weeks;
        // The several-weeks button among the presses may run more weeks than the turns pressed.
        Assert.True(weeks.Count >= 150, $"{weeks.Count} weeks recorded");
        for (int i = 0; i < weeks.Count; i++)
        {
            long previous = i == 0 ? before : weeks[i - 1].Cash;
            Assert.True(weeks[i].Money_change() == weeks[i].Cash - previous, $"week {i}: categories {weeks[i].Money_change()}, money {weeks[i].Cash - previous}");
        }
        Assert.Equal(cash[^1], weeks[^1].Cash);
        // The turn's own steps are booked to their categories, not lumped into the rest.
        Assert.True(weeks.Count(w => w.Flow(History_category.Living_costs) < 0) > weeks.Count / 2, "few weeks with living costs");
    }

    [Fact]
    public void A_quiet_week_books_the_turn_s_steps_to_their_own_categories_and_nothing_to_other()
    {
        var s = New_game(Services());
        s.Next_turn();
        Close_popups(s);
        var w = s.history.Weeks.Single();
        Assert.True(w.Flow(History_category.Living_costs) < 0);
        Assert.Equal(0, w.Flow(History_category.Other));
        Assert.Equal(0, w.Flow(History_category.Trading));
    }

    [Fact]
    public void On_the_trade_desk_only_a_sale_above_the_price_paid_counts_as_a_trading_gain()
    {
        var s = New_game(Services());
        var v = s.V;
        s.Layout.Markets.Btc_table.Show();
        // Bought 10 at 100: the cash went into holdings.
        v.money -= 1_000;
        Asset_book.Holding(v, Asset_book.Btc) = 10;
        Asset_book.Average(v, Asset_book.Btc) = 100f;
        s.Update();
        Assert.Equal((-1_000L, 0L), (s.history.Current.Flow(History_category.Moves), s.history.Current.Flow(History_category.Trading)));
        // Sold all 10 at 120: 1,000 comes back out of holdings, 200 is the gain.
        v.money += 1_200;
        Asset_book.Holding(v, Asset_book.Btc) = 0;
        s.Update();
        Assert.Equal((0L, 200L), (s.history.Current.Flow(History_category.Moves), s.history.Current.Flow(History_category.Trading)));
        Assert.Equal(200, s.history.Current.Money_change());
    }

    [Fact]
    public void The_journal_records_every_pop_up_once_with_its_week_and_survives_a_restart()
    {
        var services = Services(5);
        var s = New_game(services);
        // Rich enough never to go bankrupt, which would stop the turns.
        s.V.money = 5_000_000;
        var shown = new List<string>();
        s.msg.Shown += shown.Add;
        for (int week = 0; week < 60; week++)
        {
            s.Next_turn();
            if (week % 7 == 0) s.msg.no_money();
            s.Update();
            Close_popups(s);
        }
        s.msg.Loan_taken();
        s.Scene.Quit_to_title();

        Assert.True(shown.Count >= 10, $"only {shown.Count} pop-ups in 60 weeks");
        Assert.Equal(shown, s.history.Entries.Select(e => e.Text));
        var again = Continue(services);
        Assert.Equal(s.history.Entries, again.history.Entries);
        Assert.Equal(s.history.Weeks.Select(w => (w.Ordinal, w.Net_worth, w.Money_change())), again.history.Weeks.Select(w => (w.Ordinal, w.Net_worth, w.Money_change())));
        Assert.Equal(History_week.Ordinal_of(again.V), again.history.Entries[^1].Ordinal);

        // Played on, the file keeps growing from where it stood.
        again.Next_turn();
        Close_popups(again);
        again.Scene.Quit_to_title();
        Assert.Equal(61, Continue(services).history.Weeks.Count);
    }

    [Fact]
    public void Weeks_played_after_the_last_save_that_reached_the_disk_are_left_out_on_loading()
    {
        var services = Services();
        var s = New_game(services);
        for (int i = 0; i < 5; i++) s.Next_turn();
        Close_popups(s);
        s.Scene.Quit_to_title();
        var folder = services.DataFolder;
        var save = folder.ReadAllText(LifeLedger.Game.Persistence.Saver.File_name);
        var again = Continue(services);
        for (int i = 0; i < 3; i++) again.Next_turn();
        // The game is killed and the older save is what the disk holds.
        folder.WriteAllText(LifeLedger.Game.Persistence.Saver.File_name, save);
        Assert.Equal(5, Continue(services).history.Weeks.Count);
    }

    [Fact]
    public void A_new_game_starts_a_new_history_and_the_tutorial_writes_none()
    {
        var services = Services();
        var s = New_game(services);
        s.Next_turn();
        s.Scene.Quit_to_title();
        Assert.True(services.DataFolder.Exists(History_file.File_name));

        var fresh = New_game(services);
        Assert.Empty(fresh.history.Weeks);
        Assert.False(services.DataFolder.Exists(History_file.File_name));

        var tutorial = Test_game.Services();
        tutorial.Preferences.SetInt(LifeLedger.Game.Persistence.Pref_keys.tutorial, 1);
        var t = Gameplay_screen.Open(tutorial);
        t.Next_turn();
        t.msg.no_money();
        t.Update();
        Assert.False(tutorial.DataFolder.Exists(History_file.File_name));
    }

    [Fact]
    public void A_history_file_that_cannot_be_written_never_stops_the_game_and_is_rewritten_whole_once_it_can()
    {
        var folder = new LifeLedger.Game.Tests.Persistence.Filling_folder();
        var services = Services() with { DataFolder = folder };
        var s = New_game(services);
        s.Next_turn();
        folder.Full = true;
        s.Next_turn();
        s.Next_turn();
        s.Update();
        Close_popups(s);
        folder.Full = false;
        s.Next_turn();
        s.Update();
        Close_popups(s);
        s.Scene.Quit_to_title();
        Assert.Equal(4, Continue(services).history.Weeks.Count);
    }
}
