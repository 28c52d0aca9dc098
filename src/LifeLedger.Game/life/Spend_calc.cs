using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Life;

/// <summary>
/// The week's living costs (housing, transport, food, maids, insurance, the paid activities and a booked
/// vacation), charged at each turn; and the one house and one car the character may own, bought outright and
/// sold back at their full price.
/// </summary>
public sealed class Spend_calc
{
    public const int Food_levels = 4;
    public const int Houses = 4;
    public const int Cars = 5;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    /// <summary>Set once the activities are built: buying a car or paying maids changes the week's hours.</summary>
    public Activities_calc? act_calc;
    /// <summary>The spending panel; refreshed after every change while it is open.</summary>
    public Spendings_txt? show;
    public readonly Button buy_house_btn, sell_house_btn, buy_car_btn, sell_car_btn;

    public readonly long gym_price = 100;
    public readonly long friends_price = 100;
    public readonly long breakfast_price = 100;
    public readonly long dinner_price = 250;
    public readonly long party_price = 500;

    /// <summary>Weekly housing by <c>house</c>; index 0: no house owned.</summary>
    public readonly long[] housing_spendings = { 215, 315, 460, 1000, 2000 };
    /// <summary>Weekly transport by <c>car</c>; index 0: no car owned.</summary>
    public readonly long[] transp_spendings = { 65, 150, 250, 500, 700, 1400 };
    public readonly long[] maids_expences = { 250, 350, 450, 650, 2000 };
    public readonly long[] food_expences = { 120, 450, 1250, 2500 };
    /// <summary>Price of house n at index n − 1.</summary>
    public readonly long[] house_prices = { 245000, 1200000, 15000000, 45000000 };
    /// <summary>Price of car n at index n − 1.</summary>
    public readonly long[] car_prices = { 2000, 14000, 45000, 93000, 450000 };
    public readonly long[] vac_prices = { 1500, 2500, 5000, 10000, 15000 };
    /// <summary>Weekly insurance by age band: up to 24, 25-29, 30-44, 45-54, 55 and over.</summary>
    public readonly long[] health_prices = { 65, 100, 200, 300, 400 };

    public Spend_calc(Variables v, Text_manager text, Messages msg, Life_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        (buy_house_btn, sell_house_btn) = (panels.buy_house_btn, panels.sell_house_btn);
        (buy_car_btn, sell_car_btn) = (panels.buy_car_btn, panels.sell_car_btn);
    }

    /// <summary>The week's step: insurance by age, the week's costs, then the costs are paid.</summary>
    public void Next_Move()
    {
        Set_healthcare();
        Set_Spent();
        V.money = Saturating.Subtract(V.money, V.total_spent);
    }

    /// <summary>Recomputes the money of the activities and the whole weekly cost.</summary>
    public void Set_Spent()
    {
        long activities = 0;
        if (V.is_gym) activities += gym_price;
        if (V.is_friends) activities += friends_price;
        if (V.is_breakfast) activities += breakfast_price;
        if (V.is_dinner) activities += dinner_price;
        if (V.is_party) activities += party_price;
        if (V.is_vacation) activities += Vacation_price_now();
        V.activ_spend = activities;

        long total = At(housing_spendings, V.house) + At(transp_spendings, V.car) + At(food_expences, V.food_set);
        if (V.is_maids) total += At(maids_expences, V.house);
        if (V.is_healthcare) total += V.healthcare_expences;
        V.total_spent = total + activities;
        Refresh();
    }

    public void Set_healthcare() => V.healthcare_expences = health_prices[Needs.Set_Age_ind(V.age)];

    /// <summary>What a vacation booked now costs: the price for the house owned.</summary>
    public long Vacation_price_now() => At(vac_prices, V.house);

    /// <summary>The food drop-down: 0 ready meals to 3 restaurants. Another level is ignored.</summary>
    public void Food_set(int temp)
    {
        if (temp < 0 || temp >= Food_levels) return;
        V.food_set = temp;
        Set_Spent();
    }

    /// <summary>The maids drop-down: 1 pays, 0 does not. Maids take the housework hours away.</summary>
    public void Set_Maids(int temp)
    {
        if (temp is not (0 or 1)) return;
        V.is_maids = temp == 1;
        Set_Spent();
        act_calc?.Free_Time_calc();
    }

    /// <summary>The insurance drop-down: 1 pays, 0 does not.</summary>
    public void Set_Health(int temp)
    {
        if (temp is not (0 or 1)) return;
        V.is_healthcare = temp == 1;
        Set_Spent();
    }

    /// <summary>Buys house 1 to 4 outright. With a house already owned, or another number, nothing happens.</summary>
    public void Buy_house(int home)
    {
        if (home < 1 || home > Houses || V.house != 0) return;
        long price = house_prices[home - 1];
        if (V.money < price)
        {
            msg.no_money(price, V.money);
            return;
        }
        V.money -= price;
        V.house = home;
        Set_buttons();
        Set_Spent();
    }

    /// <summary>Sells the house back at its full price; nothing happens without one.</summary>
    public void Sell_House()
    {
        if (V.house < 1 || V.house > Houses) return;
        V.money = Saturating.Add(V.money, house_prices[V.house - 1]);
        V.house = 0;
        Set_buttons();
        Set_Spent();
    }

    /// <summary>Buys car 1 to 5 outright; a car halves the commuting hours. With a car owned nothing happens.</summary>
    public void Buy_Car(int car_set)
    {
        if (car_set < 1 || car_set > Cars || V.car != 0) return;
        long price = car_prices[car_set - 1];
        if (V.money < price)
        {
            msg.no_money(price, V.money);
            return;
        }
        V.money -= price;
        V.car = car_set;
        Set_buttons();
        Set_Spent();
        act_calc?.Free_Time_calc();
    }

    /// <summary>Sells the car back at its full price; nothing happens without one.</summary>
    public void Sell_car()
    {
        if (V.car < 1 || V.car > Cars) return;
        V.money = Saturating.Add(V.money, car_prices[V.car - 1]);
        V.car = 0;
        Set_buttons();
        Set_Spent();
        act_calc?.Free_Time_calc();
    }

    /// <summary>While a house or car is owned its sell button replaces its buy button.</summary>
    public void Set_buttons()
    {
        buy_house_btn.Visible = V.house == 0;
        sell_house_btn.Visible = V.house != 0;
        buy_car_btn.Visible = V.car == 0;
        sell_car_btn.Visible = V.car != 0;
    }

    private void Refresh() => show?.Refresh_if_open();

    /// <summary>A table entry by a record field; a damaged record's index reads the nearest end.</summary>
    internal static long At(long[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
