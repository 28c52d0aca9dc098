using LifeLedger.Game.Core;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Life;

public class Spend_tests
{
    [Fact]
    public void Bare_living_costs_400_a_week()
    {
        var s = Life_game.Open();

        s.spend.Set_Spent();

        Assert.Equal((0L, 400L), (s.V.activ_spend, s.V.total_spent));
    }

    [Fact]
    public void The_dearest_week_adds_every_cost()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.house, v.car, v.food_set, v.is_maids, v.is_healthcare, v.age) = (4, 5, 3, true, true, 60);
        v.is_gym = v.is_friends = v.is_breakfast = v.is_dinner = v.is_party = true;
        (v.is_vacation, v.vacation_price) = (true, 15000);
        s.spend.Set_healthcare();

        s.spend.Set_Spent();

        Assert.Equal(100 + 100 + 100 + 250 + 500 + 15000, v.activ_spend);
        Assert.Equal(24350, v.total_spent);
    }

    // age before the turn -> insurance price of the turn
    [Theory]
    [InlineData(24, 100)]
    [InlineData(29, 200)]
    [InlineData(44, 300)]
    [InlineData(54, 400)]
    public void Insurance_steps_up_in_the_turn_the_character_reaches_the_next_age_band(int age, long price)
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.age, v.month, v.week_count, v.is_healthcare, v.money) = (age, 11, 3, true, 10000);
        s.spend.Set_healthcare();

        s.Next_turn();

        Assert.Equal(age + 1, v.age);
        Assert.Equal(price, v.healthcare_expences);
        Assert.Equal(10000 - 400 - price, v.money);
    }

    [Fact]
    public void Buying_house_1_with_exactly_its_price_leaves_no_money_and_the_housing_the_shop_showed()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        s.V.money = 245000;
        s.Layout.icn_spendings.Click();
        l.buy_house_btn.Click();
        Assert.Equal("315[per_week]", l.house_rows[0].week_txt.Text);
        Assert.Equal("245,000", l.house_rows[0].price_txt.Text);

        l.house_rows[0].buy_btn.Click();

        Assert.Equal((0L, 1), (s.V.money, s.V.house));
        Assert.Equal("315", l.housing_num.Text);
        Assert.Equal(315 + 65 + 120, s.V.total_spent);
        Assert.Equal(1, l.house.Index);
        Assert.False(l.House_shop.Visible);
        Assert.Equal((false, true), (l.buy_house_btn.Visible, l.sell_house_btn.Visible));
    }

    [Fact]
    public void A_car_halves_the_commuting_hours_at_once_and_selling_it_brings_them_back()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        s.V.money = 2000;
        s.Layout.icn_spendings.Click();
        l.buy_car_btn.Click();

        l.car_rows[0].buy_btn.Click();

        Assert.Equal((0L, 1, 98), (s.V.money, s.V.car, s.V.free_time));
        Assert.Equal("[transport_time_txt]: 7 [hrs_per_week]", l.time_trans.Text);
        Assert.Equal("150", l.transport_num.Text);

        l.sell_car_btn.Click();
        Assert.Equal("[sell_car_msg]2,000?", l.sell_car_txt.Text);
        l.sell_car_confirm_btn.Click();

        Assert.Equal((2000L, 0, 91), (s.V.money, s.V.car, s.V.free_time));
        Assert.Equal("[transport_time_txt]: 14 [hrs_per_week]", l.time_trans.Text);
        Assert.Equal((true, false, false), (l.buy_car_btn.Visible, l.sell_car_btn.Visible, l.Sell_car_table.Visible));
    }

    // car or house owned -> money returned by the sale
    [Theory]
    [InlineData("car", 3, 45000L)]
    [InlineData("car", 5, 450000L)]
    [InlineData("house", 1, 245000L)]
    [InlineData("house", 4, 45000000L)]
    public void A_sale_returns_the_full_purchase_price(string kind, int owned, long price)
    {
        var s = Life_game.Open();
        s.V.money = 10;
        if (kind == "car") { s.V.car = owned; s.spend.Sell_car(); }
        else { s.V.house = owned; s.spend.Sell_House(); }

        Assert.Equal(10 + price, s.V.money);
        Assert.Equal((0, 0), (s.V.car, s.V.house));
    }

    [Fact]
    public void The_spending_panel_and_shops_compose_their_texts()
    {
        var s = Life_game.Open();
        var v = s.V;
        var l = s.Layout.Life;
        (v.house, v.is_maids, v.is_healthcare, v.food_set, v.is_party) = (2, true, true, 1, true);
        s.activ.Free_Time_calc();

        s.Layout.icn_spendings.Click();

        Assert.Equal(("460", "65", "450", "450", "65", "500"), (l.housing_num.Text, l.transport_num.Text, l.maids_num.Text,
            l.food_num.Text, l.health_num.Text, l.activ_num.Text));
        Assert.Equal("1,990", l.total_num.Text);
        Assert.Equal("[housing_time_txt]: 0 [hrs_per_week]", l.time_clean.Text);
        Assert.Equal((1, 1, 1), (l.food_drop.SelectedIndex, l.maids_drop.SelectedIndex, l.healthcare_drop.SelectedIndex));
        Assert.Equal(new[] { "[semifabr]", "[fast_food]", "[cheap_rest]", "[restraunt]" }, l.food_drop.Options);
        Assert.Equal(new[] { "[not_pay]", "[pay]" }, l.maids_drop.Options);
        Assert.Equal("[buy_for] 450,000", l.car_rows[4].price_txt.Text);
        Assert.Equal("1,400[per_week]", l.car_rows[4].week_txt.Text);
        Assert.Equal("[house_4_name]", l.house_rows[3].name_txt!.Text);
        Assert.Equal(Scroll_request.Start, l.cars_buy.Request);
    }

    // shop row -> its weekly cost: the house shop prints plain digits, the car shop groups them
    [Theory]
    [InlineData("house", 1, "315[per_week]")]
    [InlineData("house", 3, "1,000[per_week]")]
    [InlineData("house", 4, "2,000[per_week]")]
    [InlineData("car", 4, "700[per_week]")]
    [InlineData("car", 5, "1,400[per_week]")]
    public void The_shops_show_each_offers_weekly_cost(string kind, int n, string expected)
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;

        var rows = kind == "house" ? l.house_rows : l.car_rows;

        Assert.Equal(expected, rows[n - 1].week_txt.Text);
    }

    [Fact]
    public void Without_maids_or_insurance_their_costs_show_0()
    {
        var s = Life_game.Open();
        s.Layout.icn_spendings.Click();

        Assert.Equal(("0", "0"), (s.Layout.Life.maids_num.Text, s.Layout.Life.health_num.Text));
    }

    [Fact]
    public void The_drop_downs_set_food_maids_and_insurance_and_maids_free_the_housework_hours()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        s.Layout.icn_spendings.Click();

        l.food_drop.Pick(3);
        l.maids_drop.Pick(1);
        l.healthcare_drop.Pick(1);

        Assert.Equal((3, true, true), (s.V.food_set, s.V.is_maids, s.V.is_healthcare));
        Assert.Equal(215 + 65 + 2500 + 250 + 65, s.V.total_spent);
        Assert.Equal(98, s.V.free_time);
        Assert.Equal("2,500", l.food_num.Text);
    }

    [Fact]
    public void The_turn_summary_opened_from_the_panel_shows_the_weeks_costs()
    {
        var s = Life_game.Open();
        s.V.food_set = 2;
        s.activ.Free_Time_calc();
        s.Layout.icn_spendings.Click();

        s.Layout.Life.turn_sum_btn.Click();

        Assert.True(s.Layout.Summary_table.Visible);
        Assert.Equal("1,530", s.Layout.leisure_num.Text);
        Assert.Equal("-1,530", s.Layout.turn_balance_num.Text);
    }

    [Fact]
    public void The_car_shop_scroll_buttons_ask_for_either_end()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        s.Layout.icn_spendings.Click();
        l.buy_car_btn.Click();

        l.right_scroll_btn.Click();
        Assert.Equal(Scroll_request.End, l.cars_buy.Take_request());
        Assert.Equal(Scroll_request.None, l.cars_buy.Request);

        l.left_scroll_btn.Click();
        Assert.Equal(Scroll_request.Start, l.cars_buy.Request);
    }

    [Fact]
    public void The_weekly_step_charges_the_costs_even_into_debt()
    {
        var s = Life_game.Open();
        s.V.money = 100;

        s.Next_turn();

        Assert.Equal(-300, s.V.money);
        s.Next_turn();
        Assert.True(s.Layout.Bankr_table.Visible);
        Assert.Equal(-300, s.V.money);
    }

    [Fact]
    public void Opening_the_screen_prices_the_insurance_by_age_and_recomputes_the_week()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.age, v.car, v.is_healthcare, v.time_spent_total, v.total_spent) = (47, 4, true, 0, 0);

        s.Scene.Start(); // the opening step, as after a saved game was loaded into the record

        Assert.Equal(300, v.healthcare_expences);
        Assert.Equal((56 + 7 + 7, 98), (v.time_spent_total, v.free_time));
        Assert.Equal(215 + 700 + 120 + 300, v.total_spent);
    }
}
