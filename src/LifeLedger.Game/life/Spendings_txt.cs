using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Life;

/// <summary>The spending panel with its house and car shops.</summary>
public sealed class Spendings_txt
{
    public Text_manager text;
    public Variables V;
    public Spend_calc calc;
    public readonly Life_panels l;
    public readonly DropDown maids_drop, healthcare_drop, food_drop;
    public readonly Scroll_area cars_buy;
    /// <summary>The pictures of the house and car images, by <c>house</c> and <c>car</c>; picture 0: none owned.</summary>
    public readonly Picture house, car;

    public Spendings_txt(Text_manager text, Variables v, Spend_calc calc, Life_panels panels)
    {
        this.text = text;
        V = v;
        this.calc = calc;
        l = panels;
        (maids_drop, healthcare_drop, food_drop) = (l.maids_drop, l.healthcare_drop, l.food_drop);
        (cars_buy, house, car) = (l.cars_buy, l.house, l.car);
        Bind();
    }

    private void Bind()
    {
        food_drop.SelectedByUser += calc.Food_set;
        maids_drop.SelectedByUser += calc.Set_Maids;
        healthcare_drop.SelectedByUser += calc.Set_Health;
        l.spend_close_btn.OnClick = l.Spendings_table.Hide;
        l.buy_house_btn.OnClick = l.House_shop.Show;
        l.buy_car_btn.OnClick = Show_car_shop;
        l.house_shop_close_btn.OnClick = l.House_shop.Hide;
        l.car_shop_close_btn.OnClick = l.Car_shop.Hide;
        l.left_scroll_btn.OnClick = Left_Scroll;
        l.right_scroll_btn.OnClick = Right_Scroll;
        foreach (var row in l.house_rows)
        {
            int n = row.number;
            row.buy_btn.OnClick = () =>
            {
                calc.Buy_house(n);
                if (V.house != n) return;
                l.House_shop.Hide();
                calc.msg.Blank_Message(Bought_house_text(n));
            };
        }
        foreach (var row in l.car_rows)
        {
            int n = row.number;
            row.buy_btn.OnClick = () =>
            {
                calc.Buy_Car(n);
                if (V.car != n) return;
                l.Car_shop.Hide();
                calc.msg.Blank_Message(Bought_car_text(n));
            };
        }
    }

    /// <summary>The one pop-up after a house is bought: which house, for how much.</summary>
    public string Bought_house_text(int n) =>
        text.house_bought_msg + House_names()[n - 1] + " " + Text_manager.Name_of(text.buy_for) + " " + Number_text.Grouped(calc.house_prices[n - 1]) + ".";

    /// <summary>The one pop-up after a car is bought: what it cost and the commute it saves.</summary>
    public string Bought_car_text(int n) =>
        text.car_bought_msg + Number_text.Grouped(calc.car_prices[n - 1]) + ". "
        + Activities_txt.Hours_line(text, text.transport_time_txt, "7");

    private string[] House_names() => new[] { text.house_1_name, text.house_2_name, text.house_3_name, text.house_4_name };

    /// <summary>The fixed texts of the panel and the two shops, written once when the screen opens.</summary>
    public void Write_fixed()
    {
        var t = text;
        l.spend_header.Text = t.spend_header;
        l.housing_spend_txt.Text = t.housing_spend_txt;
        l.transport_txt.Text = t.transport;
        l.food_txt.Text = t.food;
        l.healthcare_txt.Text = t.healthcare;
        l.maids_txt.Text = t.maids;
        l.activ_spend_txt.Text = t.activ_time_txt;
        l.total_txt.Text = t.total;
        l.buy_car_btn.Label.Text = t.buy_car;
        l.buy_house_btn.Label.Text = t.buy_house_btn;
        l.spend_close_btn.Label.Text = t.close_;
        l.sell_car_btn.Label.Text = t.sell_car_btn;
        l.sell_house_btn.Label.Text = t.sell_house_btn;
        l.activ_time_btn.Label.Text = t.activ_time_txt;
        l.turn_sum_btn.Label.Text = t.turn_sum_btn;
        maids_drop.SetOptions(new[] { t.not_pay, t.pay });
        healthcare_drop.SetOptions(new[] { t.not_pay, t.pay });
        food_drop.SetOptions(new[] { t.semifabr, t.fast_food, t.cheap_rest, t.restraunt });
        Set_choices();

        l.buy_house_header.Text = t.buy_house_header;
        l.house_shop_close_btn.Label.Text = t.close_;
        var house_names = House_names();
        foreach (var row in l.house_rows)
        {
            int n = row.number;
            row.name_txt!.Text = house_names[n - 1];
            row.buy_btn.Label.Text = t.buy;
            row.price_txt.Text = Number_text.Grouped(calc.house_prices[n - 1]);
            row.week_txt.Text = Number_text.Grouped(calc.housing_spendings[n]) + t.per_week;
        }

        l.car_shop_header.Text = t.buy_car;
        l.car_shop_close_btn.Label.Text = t.close_;
        l.left_scroll_btn.Label.Text = "<";
        l.right_scroll_btn.Label.Text = ">";
        foreach (var row in l.car_rows)
        {
            int n = row.number;
            row.buy_btn.Label.Text = t.buy;
            row.price_txt.Text = Text_manager.Name_of(t.buy_for) + " " + Number_text.Grouped(calc.car_prices[n - 1]);
            row.week_txt.Text = Number_text.Grouped(calc.transp_spendings[n]) + t.per_week;
        }
    }

    /// <summary>Opens the panel: the drop-downs show the record's choices, the car shop starts at its left end.</summary>
    public void Show()
    {
        Set_choices();
        Left_Scroll();
        l.Spendings_table.Show();
        Change_Text();
    }

    public void Refresh_if_open()
    {
        if (l.Spendings_table.Visible) Change_Text();
    }

    /// <summary>Refreshes every changing label and the house and car pictures from the record.</summary>
    public void Change_Text()
    {
        var t = text;
        l.time_clean.Text = Activities_txt.Hours_line(t, t.housing_time_txt, V.is_maids ? "0" : "7");
        l.time_trans.Text = Activities_txt.Hours_line(t, t.transport_time_txt, V.car != 0 ? "7" : "14");
        l.housing_num.Text = Number_text.Grouped(Spend_calc.At(calc.housing_spendings, V.house));
        l.transport_num.Text = Number_text.Grouped(Spend_calc.At(calc.transp_spendings, V.car));
        l.maids_num.Text = V.is_maids ? Number_text.Grouped(Spend_calc.At(calc.maids_expences, V.house)) : "0";
        l.food_num.Text = Number_text.Grouped(Spend_calc.At(calc.food_expences, V.food_set));
        l.health_num.Text = V.is_healthcare ? Number_text.Plain(V.healthcare_expences) : "0";
        l.activ_num.Text = Number_text.Plain(V.activ_spend);
        l.total_num.Text = Number_text.Grouped(V.total_spent);
        house.Index = V.house;
        car.Index = V.car;
        calc.Set_buttons();
    }

    private void Set_choices()
    {
        food_drop.SelectedIndex = V.food_set;
        maids_drop.SelectedIndex = V.is_maids ? 1 : 0;
        healthcare_drop.SelectedIndex = V.is_healthcare ? 1 : 0;
    }

    private void Show_car_shop()
    {
        Left_Scroll();
        l.Car_shop.Show();
    }

    /// <summary>Asks the desktop to scroll the car shop to its left end.</summary>
    public void Left_Scroll() => cars_buy.Go_start();

    /// <summary>Asks the desktop to scroll the car shop to its right end.</summary>
    public void Right_Scroll() => cars_buy.Go_end();
}

/// <summary>
/// The question before something owned is sold back for its full price: the car or the house. The sell button
/// opens it; confirming hides it and sells.
/// </summary>
public abstract class Sale_msg
{
    public Variables V;
    public Text_manager text;
    public Spend_calc calc;
    public readonly Panel table;
    public readonly TextLabel question;
    public readonly Button close_btn, confirm_btn;

    protected Sale_msg(Variables v, Text_manager text, Spend_calc calc, Panel table, TextLabel question, Button sell_btn, Button close_btn, Button confirm_btn)
    {
        V = v;
        this.text = text;
        this.calc = calc;
        (this.table, this.question, this.close_btn, this.confirm_btn) = (table, question, close_btn, confirm_btn);
        sell_btn.OnClick = Show;
        close_btn.OnClick = table.Hide;
        confirm_btn.OnClick = () =>
        {
            table.Hide();
            Sell();
        };
    }

    /// <summary>Asks with the price; with nothing owned there is nothing to ask.</summary>
    public void Show()
    {
        if (Price() is not long price) return;
        question.Text = Question_text() + Number_text.Grouped(price) + "?";
        close_btn.Label.Text = text.close_;
        confirm_btn.Label.Text = Confirm_text();
        table.Show();
    }

    /// <summary>The price of what is owned, or null when nothing is.</summary>
    protected abstract long? Price();

    protected abstract string Question_text();

    protected abstract string Confirm_text();

    protected abstract void Sell();
}

/// <summary>The confirmation before the car is sold back.</summary>
public sealed class Sell_car_msg(Variables v, Text_manager text, Spend_calc calc, Life_panels l)
    : Sale_msg(v, text, calc, l.Sell_car_table, l.sell_car_txt, l.sell_car_btn, l.sell_car_close_btn, l.sell_car_confirm_btn)
{
    protected override long? Price() => V.car >= 1 && V.car <= Spend_calc.Cars ? calc.car_prices[V.car - 1] : null;

    protected override string Question_text() => text.sell_car_msg;

    protected override string Confirm_text() => text.sell_car_btn;

    protected override void Sell() => calc.Sell_car();
}

/// <summary>The confirmation before the house is sold back.</summary>
public sealed class Sell_house_msg(Variables v, Text_manager text, Spend_calc calc, Life_panels l)
    : Sale_msg(v, text, calc, l.Sell_house_table, l.sell_house_msg, l.sell_house_btn, l.sell_house_close_btn, l.sell_house_confirm_btn)
{
    protected override long? Price() => V.house >= 1 && V.house <= Spend_calc.Houses ? calc.house_prices[V.house - 1] : null;

    protected override string Question_text() => text.sell_house_msg;

    protected override string Confirm_text() => text.sell_house_btn;

    protected override void Sell() => calc.Sell_House();
}
