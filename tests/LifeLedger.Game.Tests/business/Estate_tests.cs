/*
 * Checks the property market end to end: searching, buying, weekly growth and rent, crises,
 * selling, saved games, translated names and the panel's cards. Most tests open a fresh in-memory
 * game through Open, act through the panel's buttons or call s.estate directly, then compare
 * money, hours, the owned lists and the row texts. Texts are stubbed so that a key shows as itself
 * in brackets, which lets expectations name keys instead of translations. A search must come
 * before a purchase, because the buy button acts on the offer that the search made. The tests on
 * continued games pass one services object to both screens, since its data folder holds the save.
 */
using System.Xml.Linq;
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Business;

public class Estate_tests
{
    /// <summary>
    /// The shared game keys plus those of the property panel; Distinct drops any key that stands in
    /// both lists.
    /// </summary>
    private static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "basic_estate_names_0", "basic_estate_names_1", "basic_estate_names_2", "basic_estate_names_3",
        "basic_estate_names_4", "estate_header", "asset_estate", "rent", "estate_price", "total_rent_txt",
        "look_offers", "estate_sold", "Buy", "estate_bought", "search", "search_time", "sell", "do_you_want",
        "buy_for", "ass_tbl_bought_for", "estate_help_txt", "real_estate_txt", "icn_estate",
    }).Distinct().ToArray();

    private static PlatformServices Services(MemoryTextResources? texts = null) =>
        PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f }, texts: texts ?? Test_game.Bracket_texts(Keys));

    /// <summary>A new game with the property panel open; unit draws answer 1, so no chance strikes in a turn.</summary>
    private static Gameplay_screen Open(long money = 1_000_000_000, PlatformServices? services = null)
    {
        var s = Gameplay_screen.Open(services ?? Services());
        s.V.money = money;
        // With 100 free hours, one search leaves 90 and two leave 80, the figures that later tests
        // expect.
        s.V.time_ = 100;
        Assert.True(s.Layout.icn_estate.Click());
        return s;
    }

    private static Estate_panels P(Gameplay_screen s) => s.Layout.Estate;

    /// <summary>Searches for a kind through the panel's controls, as a player does.</summary>
    private static void Search(Gameplay_screen s, int kind)
    {
        var p = P(s);
        // The search card has to be opened before a kind is picked, because opening the panel anew
        // sets the choice back to kind 0.
        Assert.True(p.look_offers_btn.Click());
        p.estate_size_drop.Pick(kind);
        Assert.True(p.search_btn.Click());
    }

    private static void Buy(Gameplay_screen s, int kind)
    {
        Search(s, kind);
        Assert.True(P(s).buy_btn.Click());
        // The purchase message is closed here, so a test that later lists the pop-ups sees only
        // what its own action raised.
        Close_popups(s);
    }

    private static void Close_popups(Gameplay_screen s)
    {
        while (s.msg.Newest_popup() is { } popup) popup.close_btn.Click();
    }

    /// <summary>
    /// Joins the four parallel lists by index into one tuple per property. The value list sets the
    /// count, so a shorter list among the others throws instead of passing unnoticed.
    /// </summary>
    private static (string Name, long Value, long Rent, long Paid)[] Owned(Variables v) =>
        Enumerable.Range(0, v.estate_assets_values.Count)
            .Select(i => (v.estate_assets_names[i], v.estate_assets_values[i], v.estate_assets_rates[i], v.estate_bought_prices[i]))
            .ToArray();

    /// <summary>
    /// One line per row in the order name, price paid, present value, rent.
    /// </summary>
    private static string[] Row_texts(Gameplay_screen s) =>
        P(s).Rows.Select(r => $"{r.asset.Text} | {r.bought_for_txt.Text} | {r.price.Text} | {r.rent.Text}").ToArray();

    // ---- Searching and buying ------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 270000, 375)]
    [InlineData(1, 1500000, 2085)]
    [InlineData(2, 7500000, 10425)]
    [InlineData(3, 25000000, 34750)]
    [InlineData(4, 125000000, 173750)]
    public void A_new_game_sells_each_kind_at_its_opening_price_for_ten_hours_and_lets_it_at_once(int kind, long price, long rent)
    {
        // The spare 7 shows that exactly the price is taken: 270,007 less 270,000 leaves 7.
        var s = Open(money: price + 7);

        Search(s, kind);
        var p = P(s);
        Assert.Equal($"[buy_for] {price:#,#}", p.estate_price_txt.Text);
        Assert.Equal($"[Buy] [basic_estate_names_{kind}] [buy_for] {price:#,#}?", p.estate_offer_txt.Text);
        Assert.Equal(90, s.V.time_);
        p.buy_btn.Click();

        // The opening value equals the price paid, and the expected rents are 0.139 % of it with
        // the fraction dropped: 270,000 × 0.00139 = 375.3, so 375.
        Assert.Equal(new[] { ($"[basic_estate_names_{kind}]", price, rent, price) }, Owned(s.V));
        Assert.Equal(7, s.V.money);
        Assert.Equal(new[] { "[estate_bought]" }, Life_game.Popups(s));
        Assert.Equal(new[] { $"[basic_estate_names_{kind}] | {price:#,#} | {price:#,#} | {rent:#,#}" }, Row_texts(s));
        // The total is written without thousands separators, unlike the rents in the rows.
        Assert.Equal(rent.ToString(), p.total_rent_num.Text);
        Assert.False(p.buy_table.Visible);
        Assert.Equal(kind, p.Rows.Single().pic.Index);
    }

    /// <summary>
    /// Each case lies just or well outside a limit: 9 hours is one short of a search, and 269,999
    /// is one short of the cheapest price. The action runs after the test has opened the search
    /// card.
    /// </summary>
    public static TheoryData<string, long, int, Action<Gameplay_screen>, string> Refusals => new()
    {
        { "a search with 9 free hours", 1_000_000_000, 9, s => P(s).search_btn.Click(), "[no_time_msg]" },
        { "a search with no free hours", 1_000_000_000, 0, s => P(s).search_btn.Click(), "[no_time_msg]" },
        { "buying with a unit less than the price", 269_999, 100, s => P(s).buy_btn.Click(), "[no_money_msg]" },
        { "buying in debt", -5, 100, s => P(s).buy_btn.Click(), "[no_money_msg]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_search_or_purchase_shows_one_popup_and_changes_nothing(string why, long money, int hours, Action<Gameplay_screen> act, string popup)
    {
        var s = Open(money);
        var p = P(s);
        p.look_offers_btn.Click();
        // The buying cases have 100 hours and need an offer on the table first. The search cases
        // have too few hours and skip this, as the search is their refused action.
        if (hours >= Estate_calc.Search_hours) p.search_btn.Click();
        // Set after the preparing search, which has itself used up hours.
        s.V.time_ = hours;
        // The snapshot is taken after the preparation, so only the refused action can make it
        // differ.
        var before = Life_game.Snapshot(s);

        act(s);

        Assert.True(new[] { popup }.SequenceEqual(Life_game.Popups(s)), why);
        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Empty(p.Rows);
    }

    [Fact]
    public void Hours_spent_on_a_search_stay_spent_when_the_offer_is_closed_unbought()
    {
        var s = Open();
        Search(s, 3);
        P(s).buy_close_btn.Click();

        Assert.Equal((90, 1_000_000_000L, 0), (s.V.time_, s.V.money, s.V.estate_assets_values.Count));
    }

    [Fact]
    public void Switching_the_kind_while_an_offer_is_open_buys_the_kind_found_at_its_own_price()
    {
        var s = Open();
        Search(s, 0);
        // The offer on the table must keep kind 0 and its price of 270,000 although the drop-down
        // now says kind 4.
        P(s).estate_size_drop.Pick(4);

        P(s).buy_btn.Click();

        Assert.Equal(new[] { ("[basic_estate_names_0]", 270000L, 375L, 270000L) }, Owned(s.V));
        Assert.Equal(1_000_000_000 - 270000, s.V.money);
        // The search itself follows the drop-down: the next offer is of the kind now chosen.
        P(s).search_btn.Click();
        Assert.Equal("[Buy] [basic_estate_names_4] [buy_for] 125,000,000?", P(s).estate_offer_txt.Text);
    }

    [Fact]
    public void One_offer_buys_one_property_and_each_search_makes_a_new_one()
    {
        var s = Open();
        Search(s, 1);
        P(s).buy_btn.Click();
        Close_popups(s);
        // Calls the purchase directly, past the button, to show that the offer was used up by the
        // first one and cannot buy twice.
        s.estate.Buy();
        Assert.Single(s.V.estate_assets_values);

        Search(s, 1);
        P(s).buy_btn.Click();

        Assert.Equal(2, s.V.estate_assets_values.Count);
        // Two searches take 100 hours down to 80, and two purchases cost 3,000,000.
        Assert.Equal((80, 1_000_000_000 - 2 * 1_500_000L), (s.V.time_, s.V.money));
    }

    [Fact]
    public void The_panel_opens_on_the_cheapest_kind_whatever_was_chosen_before()
    {
        var s = Open();
        Search(s, 3);
        P(s).estate_close_btn.Click();
        // Closing the list must take the search and offer cards with it, or an old offer could
        // still be bought later.
        Assert.False(P(s).search_tbl.Visible || P(s).buy_table.Visible);

        s.Layout.icn_estate.Click();
        P(s).look_offers_btn.Click();

        // The drop-down and the game's own estate_size must be reset together, or the panel would
        // show one kind and search for another.
        Assert.Equal((0, 0), (P(s).estate_size_drop.SelectedIndex, s.estate.estate_size));
        Assert.Equal("[buy_for] 270,000", P(s).estate_price_txt.Text);
    }

    // ---- The week ----------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(270000, 0, 270135, 375)]
    [InlineData(125000000, 0, 125062504, 173836)]   // float32: the value rounds to a multiple of 8
    [InlineData(270000, -2, 270085, 375)]
    [InlineData(270000, 2, 271350, 377)]
    [InlineData(1500000, 1, 1501500, 2087)]
    public void A_week_grows_each_property_by_the_economy_and_pays_the_rent_of_its_new_value(long value, int e_index, long grown, long rent)
    {
        // The property is put straight into the lists with a rent of 1, so the expected rent can
        // only come from a fresh calculation. The weekly rates behind the cases are 0.05 % at
        // index 0, 0.1 % at 1, 0.5 % at 2 and 0.0315 % at -2. At index 2, 270,000 grows to
        // 271,350, and 0.139 % of that is 377.18, paid as 377.
        var s = Open(money: 1000);
        var v = s.V;
        v.estate_assets_names.Add("x");
        v.estate_assets_values.Add(value);
        v.estate_assets_rates.Add(1);
        v.estate_bought_prices.Add(value);
        v.e_index = e_index;

        s.estate.Next_Move();

        Assert.Equal((grown, rent, rent, 1000 + rent), (v.estate_assets_values[0], v.estate_assets_rates[0], v.total_rent, v.money));
        // The list open over the week shows the week's value and rent.
        Assert.Equal(new[] { $"x | {value:#,#} | {grown:#,#} | {rent:#,#}" }, Row_texts(s));
    }

    [Theory]
    [InlineData(0, new long[] { 270135, 1500750, 7503750, 25012500, 125062500 })]
    [InlineData(2, new long[] { 271350, 1507500, 7537500, 25125000, 125625000 })]
    [InlineData(-2, new long[] { 270085, 1500472, 7502362, 25007875, 125039375 })]
    public void A_week_grows_the_market_prices_by_the_same_rate_truncated_to_whole_money(int e_index, long[] prices)
    {
        // At index -2 the first price gains 270,000 × 0.000315 = 85.05, which is cut to 85. The
        // dearest kind grows to exactly 125,062,500 at index 0, whereas an owned property of the
        // same value becomes 125,062,504 through float32 rounding.
        var s = Open();
        s.V.e_index = e_index;

        s.estate.Next_Move();

        Assert.Equal(prices, s.V.basic_estate_value);
    }

    [Fact]
    public void A_turn_pays_the_rent_into_money_and_the_turn_summary_from_the_next_week_on()
    {
        var s = Open();
        Buy(s, 0);
        Buy(s, 1);
        P(s).estate_close_btn.Click();
        // Fixes the week's growth at 0.05 %, on which the rents below depend.
        s.V.e_index = 0;

        s.Next_turn();

        // Rent comes from the grown values: 270,135 gives 375 and 1,500,750 gives 2,086, together
        // 2,461.
        Assert.Equal(375 + 2086, s.V.total_rent);
        // The week's floating money figure is the rent less the living costs.
        Assert.Equal(s.V.total_rent - s.V.total_spent, s.V.money_change);
        // The label is searched for the net sum with separators, so the text around the number
        // does not matter.
        Assert.Contains(s.Layout.money_spawn.Descendants().OfType<LifeLedger.Game.Ui.Controls.TextLabel>(), l => l.Text.Contains((2461 - s.V.total_spent).ToString("#,#")));
        s.summary.Show();
        // The summary shows the total with separators, while the property panel shows the same
        // total without them.
        Assert.Equal("2,461", s.Layout.real_estate_num.Text);
        s.Layout.icn_estate.Click();
        Assert.Equal("2461", P(s).total_rent_num.Text);
        Assert.Equal(new[] { "[basic_estate_names_0] | 270,000 | 270,135 | 375", "[basic_estate_names_1] | 1,500,000 | 1,500,750 | 2,086" }, Row_texts(s));
    }

    [Fact]
    public void Crises_in_a_row_drop_the_market_prices_by_15_percent_down_to_each_floor_and_leave_owned_properties_be()
    {
        var s = Open();
        Buy(s, 0);
        var owned = Owned(s.V);
        var kind_0 = new List<long>();

        for (int i = 0; i < 4; i++)
        {
            s.estate.Crisis();
            kind_0.Add(s.V.basic_estate_value[0]);
        }

        // Each crisis multiplies by 0.85 and drops the fraction: 195,075 becomes 165,813. The
        // fourth would give 140,941, below the floor, so 150,000 stands.
        Assert.Equal(new long[] { 229500, 195075, 165813, 150000 }, kind_0);
        // The fold runs twelve more crises on the same game, sixteen in all, by which time each
        // kind rests on its floor.
        Assert.Equal(new long[] { 150000, 850000, 2000000, 7010000, 10000000 }, Enumerable.Range(0, 12).Aggregate(s, (g, _) => { g.estate.Crisis(); return g; }).V.basic_estate_value);
        // Crises touch only market prices; values, rents and prices paid of owned properties stay
        // as they were.
        Assert.Equal(owned, Owned(s.V));
    }

    [Fact]
    public void The_economy_passing_booming_brings_the_crisis_to_the_property_market()
    {
        var s = Open();
        s.V.e_index = 2;
        s.V.e_index_count = 101;   // the unit draw of 1 is below 101 × 1 %: the index climbs past booming

        s.PriceChanger_.Eindex_Check();

        // The index falls from 2 straight to -2, and the single 15 % drop of 270,000 to 229,500
        // shows that the crisis ran once.
        Assert.Equal(-2, s.V.e_index);
        Assert.Equal(229500, s.V.basic_estate_value[0]);
    }

    [Theory]
    [InlineData(3_000_000_000L, 2, 3_015_000_000L, 2_550_000_128L)]        // beyond int32: float32 figures, no wrap-round
    [InlineData(20_000_000_000L, 1, 20_020_000_000L, 17_000_000_512L)]
    [InlineData(Estate_calc.Value_ceiling, 2, Estate_calc.Value_ceiling, 849_999_999_008_768L)]
    public void Market_prices_beyond_the_int32_range_grow_and_fall_in_int64_and_stop_at_the_ceiling(long price, int e_index, long grown, long fallen)
    {
        // Growth is expected exact, but a fall carries float32 rounding: 3,000,000,000 × 0.85 is
        // 2,550,000,000, and the nearest float32 result is 2,550,000,128, a multiple of 256.
        var s = Open();
        s.V.e_index = e_index;
        s.V.basic_estate_value[4] = price;
        s.V.estate_assets_names.Add("x");
        s.V.estate_assets_values.Add(price);
        s.V.estate_assets_rates.Add(0);
        s.V.estate_bought_prices.Add(price);

        s.estate.Next_Move();
        Assert.Equal(grown, s.V.basic_estate_value[4]);
        // An owned value may be rounded, so only its range is checked. In the ceiling case both
        // bounds are equal, so the value must not move at all.
        Assert.InRange(s.V.estate_assets_values[0], price, Estate_calc.Value_ceiling);
        // The price is put back so that the crisis starts from the given price and not from the
        // grown one.
        s.V.basic_estate_value[4] = price;
        s.estate.Crisis();

        Assert.Equal(fallen, s.V.basic_estate_value[4]);
    }

    // ---- Selling ------------------------------------------------------------------------------------------------

    [Fact]
    public void A_property_sold_in_the_week_it_was_bought_returns_the_price_paid_after_the_question()
    {
        var s = Open(money: 300000);
        Buy(s, 0);
        var row = P(s).Rows.Single();

        row.sell_btn.Click();
        Assert.Equal("[do_you_want] [basic_estate_names_0] [buy_for] 270,000 ?", P(s).question.Text);
        Assert.True(P(s).sell_tbl.Visible);
        // Money is still 300,000 less 270,000 here: the row's button only asks, and the sale waits
        // for sell_btn.
        Assert.Equal(30000, s.V.money);
        P(s).sell_btn.Click();

        Assert.Equal(300000, s.V.money);
        Assert.Empty(Owned(s.V));
        Assert.Empty(P(s).Rows);
        Assert.False(P(s).sell_tbl.Visible);
        Assert.Equal(new[] { "[estate_sold]" }, Life_game.Popups(s));
        // The panel's total drops at once, although the stored total_rent keeps the week's figure
        // until the next week.
        Assert.Equal("0", P(s).total_rent_num.Text);
    }

    [Fact]
    public void Selling_one_of_three_keeps_the_others_in_order_and_their_rows_sell_their_own_property()
    {
        var s = Open();
        Buy(s, 0);
        Buy(s, 2);
        Buy(s, 1);
        // The sale must pay this present value and not the 7,500,000 that was paid.
        s.V.estate_assets_values[1] = 8_000_000;   // grown since
        long money = s.V.money;

        P(s).Rows.ElementAt(1).sell_btn.Click();
        P(s).sell_btn.Click();

        Assert.Equal(money + 8_000_000, s.V.money);
        Assert.Equal(new[] { ("[basic_estate_names_0]", 270000L, 375L, 270000L), ("[basic_estate_names_1]", 1500000L, 2085L, 1500000L) }, Owned(s.V));
        Close_popups(s);
        // After the middle sale, row 1 must stand for the property that was third. A row that kept
        // its old index would point past the end of the list.
        P(s).Rows.ElementAt(1).sell_btn.Click();
        P(s).sell_btn.Click();
        Assert.Equal(money + 8_000_000 + 1_500_000, s.V.money);
        Assert.Equal(new[] { "[basic_estate_names_0]" }, s.V.estate_assets_names);
    }

    [Fact]
    public void Closing_the_question_sells_nothing_and_a_sale_leaves_the_week_rent_until_the_next_week()
    {
        var s = Open();
        Buy(s, 0);
        // A week has to pass first, so that total_rent holds 375 and the sale has a figure to
        // leave alone.
        s.estate.Next_Move();
        var before = Life_game.Snapshot(s);

        P(s).Rows.Single().sell_btn.Click();
        P(s).sell_close_btn.Click();
        Assert.Equal(before, Life_game.Snapshot(s));

        // Sells directly by index, without the question; the rent already counted for this week
        // stays at 375.
        s.estate.Sell(0);
        Assert.Equal(375, s.V.total_rent);
        Assert.Empty(s.V.estate_assets_values);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void Selling_an_index_that_is_no_property_changes_nothing(int index)
    {
        // With one property only index 0 is valid, so the cases cover below the list, just past
        // its end and far beyond.
        var s = Open();
        Buy(s, 0);
        var before = Life_game.Snapshot(s);

        s.estate.Sell(index);

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Empty(Life_game.Popups(s));
    }

    // ---- Continued games and saved lists ------------------------------------------------------------------------

    private static Gameplay_screen Continue(PlatformServices services)
    {
        // Passes through the start scene first, as a returning player does, and then opens a
        // second screen on the same services.
        Start_scene_man.Open(services);
        return Gameplay_screen.Open(services);
    }

    [Fact]
    public void A_continued_game_keeps_its_market_prices_and_properties()
    {
        var services = Services();
        var s = Open(services: services);
        Buy(s, 2);
        // At index 2 the prices grow clearly during the turn, so the saved ones differ from the
        // opening prices.
        s.V.e_index = 2;
        P(s).estate_close_btn.Click();
        s.Next_turn();
        var prices = s.V.basic_estate_value.ToArray();
        var owned = Owned(s.V);

        var next = Continue(services);

        Assert.Equal(prices, next.V.basic_estate_value);
        // Without this, a load that ignored the save and started from the opening prices would
        // pass as well.
        Assert.NotEqual(Estate_calc.Opening_prices, prices);
        Assert.Equal(owned, Owned(next.V));
    }

    private static string Edit_save(PlatformServices services, Action<XElement> edit)
    {
        // A turn must have been played before, because the save file is read here and has to
        // exist.
        var xml = XDocument.Parse(services.DataFolder.ReadAllText(Saver.File_name));
        edit(xml.Root!);
        var text = xml.ToString();
        services.DataFolder.WriteAllText(Saver.File_name, text);
        return text;
    }

    /// <summary>
    /// A list is stored as repeated elements inside a parent whose name ends in "_node". The first
    /// keep entries stay, so keep 0 empties the list.
    /// </summary>
    private static void Drop_items(XElement root, string list, int keep) =>
        root.Element(list + "_node")!.Elements(list).Skip(keep).Remove();

    [Fact]
    public void A_save_with_four_or_fewer_market_prices_gets_the_opening_prices()
    {
        var services = Services();
        var s = Open(services: services);
        s.Next_turn();
        // Leaves four of the five prices. The whole list is then replaced, including the four that
        // were still readable, so grown and opening prices never mix.
        Edit_save(services, root => Drop_items(root, "basic_estate_value", keep: 4));

        var next = Continue(services);

        Assert.Equal(Estate_calc.Opening_prices, next.V.basic_estate_value);
    }

    /// <summary>
    /// Kinds 0 and 2 after one week at index 0, with one list cut short. A missing name becomes the
    /// general [asset_estate], a missing rent is worked out from the value (0.139 % of 7,503,750 is
    /// 10,430), and a missing price paid takes the present value. Without its value a property is
    /// dropped, since the value list decides how many there are.
    /// </summary>
    public static TheoryData<string, string, int, (string, long, long, long)[]> Short_lists => new()
    {
        { "a name missing", "estate_assets_names", 1, new[] { ("[basic_estate_names_0]", 270135L, 375L, 270000L), ("[asset_estate]", 7503750L, 10430L, 7500000L) } },
        { "a rent missing", "estate_assets_rates", 1, new[] { ("[basic_estate_names_0]", 270135L, 375L, 270000L), ("[basic_estate_names_2]", 7503750L, 10430L, 7500000L) } },
        { "a price paid missing", "estate_bought_prices", 0, new[] { ("[basic_estate_names_0]", 270135L, 375L, 270135L), ("[basic_estate_names_2]", 7503750L, 10430L, 7503750L) } },
        { "a value missing", "estate_assets_values", 1, new[] { ("[basic_estate_names_0]", 270135L, 375L, 270000L) } },
        { "every value missing", "estate_assets_values", 0, Array.Empty<(string, long, long, long)>() },
    };

    [Theory]
    [MemberData(nameof(Short_lists))]
    public void A_save_whose_property_lists_differ_in_length_loads_one_entry_per_property_and_plays_on(string why, string list, int keep, (string, long, long, long)[] expected)
    {
        var services = Services();
        var s = Open(services: services);
        Buy(s, 0);
        Buy(s, 2);
        P(s).estate_close_btn.Click();
        s.V.e_index = 0;
        s.Next_turn();
        Edit_save(services, root => Drop_items(root, list, keep));

        var next = Continue(services);
        var v = next.V;

        Assert.True(expected.SequenceEqual(Owned(v)), why);
        next.Layout.icn_estate.Click();
        Assert.Equal(expected.Length, P(next).Rows.Count());
        next.Layout.Estate.Estate_table.Hide();
        Close_popups(next);
        next.Next_turn();
        // Single throws unless the three other lists share one length, and that length must match
        // the values after a further turn.
        Assert.Equal(v.estate_assets_values.Count, new[] { v.estate_assets_names.Count, v.estate_assets_rates.Count, v.estate_bought_prices.Count }.Distinct().Single());
        // Selling from a repaired list must at least open its question without failing.
        if (expected.Length > 0) P(next).Rows.First().sell_btn.Click();
    }

    // ---- Names in the language of the day ----------------------------------------------------------------------

    [Fact]
    public void A_property_bought_in_another_language_shows_its_kind_in_the_language_of_today()
    {
        var texts = Test_game.Bracket_texts(Keys);
        // Gives one kind a second name in another language, so a stored name can be matched to
        // kind 3 although today's text differs.
        texts.Resources["DE"] = "<texts><basic_estate_names_3 name=\"Bürohaus\"/></texts>";
        var s = Open(services: Services(texts));
        // The second name belongs to no kind in either language, so it must be shown as stored,
        // with picture 0.
        s.V.estate_assets_names.AddRange(new[] { "Bürohaus", "Villa from an old version" });
        s.V.estate_assets_values.AddRange(new long[] { 25_000_000, 300_000 });
        s.V.estate_assets_rates.AddRange(new long[] { 34750, 417 });
        s.V.estate_bought_prices.AddRange(new long[] { 25_000_000, 300_000 });

        s.Layout.icn_estate.Click();

        Assert.Equal(new[] { "[basic_estate_names_3] | 25,000,000 | 25,000,000 | 34,750", "Villa from an old version | 300,000 | 300,000 | 417" }, Row_texts(s));
        Assert.Equal(new[] { 3, 0 }, P(s).Rows.Select(r => r.pic.Index));
        P(s).Rows.First().sell_btn.Click();
        Assert.Equal("[do_you_want] [basic_estate_names_3] [buy_for] 25,000,000 ?", P(s).question.Text);
        // Only the display is translated; the stored name stays in the language of the purchase.
        Assert.Equal("Bürohaus", s.V.estate_assets_names[0]);
    }

    // ---- The panel and Escape -----------------------------------------------------------------------------------

    [Fact]
    public void Escape_closes_the_cards_from_the_top_and_the_list_last()
    {
        var s = Open();
        Buy(s, 0);
        Search(s, 1);
        // The question is opened last, over the search and offer cards that Search leaves open, so
        // four layers are stacked.
        P(s).Rows.Single().sell_btn.Click();
        var closed = new List<string>();

        while (s.Front_layer() is { } layer)
        {
            // The name is noted before closing, because afterwards the front layer is already the
            // next one.
            closed.Add(layer.Name);
            s.Close_topmost();
        }

        Assert.Equal(new[] { "sell_tbl", "buy_table", "search_tbl", "Estate_table" }, closed);
        Assert.True(s.Layout.icn_estate.Interactable);
    }

    [Fact]
    public void The_fixed_texts_are_written_when_the_screen_opens()
    {
        // Opened without clicking the property icon, so the texts must be in place before the
        // panel is first shown.
        var s = Gameplay_screen.Open(Services());
        var p = P(s);

        Assert.Equal(
            new[] { "[estate_header]", "[asset_estate]", "[rent]", "[estate_price]", "[ass_tbl_bought_for]", "[total_rent_txt]", "[search]", "[search_time]" },
            new[] { p.header_estate, p.asset_estate, p.rent, p.estate_price, p.bought_for, p.total_rent_txt, p.search, p.search_time }.Select(l => l.Text));
        Assert.Equal(
            new[] { "[look_offers]", "[search]", "[Buy]", "[sell]", "[close]", "[close]", "[close]", "[close]", "?" },
            new[] { p.look_offers_btn, p.search_btn, p.buy_btn, p.sell_btn, p.estate_close_btn, p.search_close_btn, p.buy_close_btn, p.sell_close_btn, p.estate_help_btn }.Select(b => b.Label.Text));
        // The order matters as well as the words, because the position in the drop-down is the
        // kind that gets searched for.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => $"[basic_estate_names_{k}]"), p.estate_size_drop.Options);
    }
}
