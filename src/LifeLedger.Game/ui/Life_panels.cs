using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The controls of the weekly-life panels: living costs with the house and car shops, and the week's hours with
/// the recurring activities. All start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_spendings</c> opens <see cref="Spendings_table"/>;</item>
/// <item>on it, <see cref="activ_time_btn"/> opens <see cref="Activities_table"/>, <see cref="turn_sum_btn"/>
/// opens the turn summary, <see cref="buy_house_btn"/> opens <see cref="House_shop"/>, <see cref="buy_car_btn"/>
/// opens <see cref="Car_shop"/>, <see cref="sell_house_btn"/> opens <see cref="Sell_house_table"/> and
/// <see cref="sell_car_btn"/> opens <see cref="Sell_car_table"/> (each sell button replaces its buy button while a
/// house or car is owned);</item>
/// <item>on the activities panel, <see cref="vacation_btn"/> opens <see cref="Vacation_part"/> and
/// <see cref="magic_pill_btn"/> opens <see cref="Magic_pill_part"/>; <see cref="Day_off_part"/> is always shown
/// inside the panel;</item>
/// <item>every panel's close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>).</item>
/// </list>
/// The status bar's free-hours label stays a plain display: the activities panel opens from the spending panel.
/// </summary>
public sealed class Life_panels
{
    // The spending panel.
    public readonly Panel Spendings_table = new("Spendings_table", visible: false);
    public readonly TextLabel spend_header = new("spend_header");
    public readonly Button spend_close_btn = new("spend_close_btn");
    /// <summary>The living costs' help, beside the close button.</summary>
    public readonly Button spend_help_btn = new("spend_help_btn");
    public readonly TextLabel housing_spend_txt = new("housing_spend_txt");
    public readonly TextLabel housing_num = new("housing_num");
    public readonly TextLabel transport_txt = new("transport_txt");
    public readonly TextLabel transport_num = new("transport_num");
    public readonly TextLabel food_txt = new("food_txt");
    public readonly DropDown food_drop = new("food_drop");
    public readonly TextLabel food_num = new("food_num");
    public readonly TextLabel healthcare_txt = new("healthcare_txt");
    public readonly DropDown healthcare_drop = new("healthcare_drop");
    public readonly TextLabel health_num = new("health_num");
    public readonly TextLabel maids_txt = new("maids_txt");
    public readonly DropDown maids_drop = new("maids_drop");
    public readonly TextLabel maids_num = new("maids_num");
    public readonly TextLabel activ_spend_txt = new("activ_spend_txt");
    public readonly TextLabel activ_num = new("activ_num");
    public readonly TextLabel total_txt = new("total_txt");
    public readonly TextLabel total_num = new("total_num");
    public readonly TextLabel time_clean = new("time_clean");
    public readonly TextLabel time_trans = new("time_trans");
    /// <summary>The house owned: picture 0 (none) to 4.</summary>
    public readonly Picture house = new("house", 5);
    /// <summary>The car owned: picture 0 (none) to 5.</summary>
    public readonly Picture car = new("car", 6);
    public readonly Button buy_house_btn = new("buy_house_btn");
    public readonly Button sell_house_btn = new("sell_house_btn") { Visible = false };
    public readonly Button buy_car_btn = new("buy_car_btn");
    public readonly Button sell_car_btn = new("sell_car_btn") { Visible = false };
    public readonly Button activ_time_btn = new("activ_time_btn");
    public readonly Button turn_sum_btn = new("turn_sum_btn");

    // The house shop: houses 1 to 4.
    public readonly Panel House_shop = new("House_shop", visible: false);
    public readonly TextLabel buy_house_header = new("buy_house_header");
    public readonly Button house_shop_close_btn = new("house_shop_close_btn");
    /// <summary>Row n − 1 sells house n.</summary>
    public readonly Shop_row[] house_rows;

    // The car shop: cars 1 to 5 in a left-right scroll area.
    public readonly Panel Car_shop = new("Car_shop", visible: false);
    public readonly TextLabel car_shop_header = new("car_shop_header");
    public readonly Button car_shop_close_btn = new("car_shop_close_btn");
    public readonly Scroll_area cars_buy = new("cars_buy", horizontal: true);
    public readonly Button left_scroll_btn = new("left_scroll_btn");
    public readonly Button right_scroll_btn = new("right_scroll_btn");
    /// <summary>The scrolled content of <see cref="cars_buy"/>; row n − 1 sells car n.</summary>
    public readonly Panel Car_list = new("Car_list");
    public readonly Shop_row[] car_rows;

    // The sale confirmations.
    public readonly Panel Sell_house_table = new("Sell_house_table", visible: false);
    public readonly TextLabel sell_house_msg = new("sell_house_msg");
    public readonly Button sell_house_confirm_btn = new("sell_house_confirm_btn");
    public readonly Button sell_house_close_btn = new("sell_house_close_btn");
    public readonly Panel Sell_car_table = new("Sell_car_table", visible: false);
    public readonly TextLabel sell_car_txt = new("sell_car_txt");
    public readonly Button sell_car_confirm_btn = new("sell_car_confirm_btn");
    public readonly Button sell_car_close_btn = new("sell_car_close_btn");

    // The activities panel.
    public readonly Panel Activities_table = new("Activities_table", visible: false);
    public readonly TextLabel activ_header = new("activ_header");
    public readonly Button activ_close_btn = new("activ_close_btn");
    /// <summary>The week's hours' help, beside the close button.</summary>
    public readonly Button activ_help_btn = new("activ_help_btn");
    /// <summary>The panel's up-down scroll area over <see cref="Activity_list"/>.</summary>
    public readonly Scroll_area events = new("events", horizontal: false);
    /// <summary>The scrolled content: the nine activities, then the week's hours.</summary>
    public readonly Panel Activity_list = new("Activity_list");
    public readonly Activity_row jogging = new("jogging");
    public readonly Activity_row gym = new("gym");
    public readonly Activity_row breakfast = new("breakfast");
    public readonly Activity_row dinner = new("dinner");
    public readonly Activity_row TV = new("TV");
    public readonly Activity_row games = new("games");
    public readonly Activity_row friends = new("friends");
    public readonly Activity_row social = new("social");
    public readonly Activity_row party = new("party");
    public readonly TextLabel time_header = new("time_header");
    public readonly TextLabel sleep_time_txt = new("sleep_time_txt");
    public readonly DropDown sleep_sel = new("sleep_sel");
    public readonly TextLabel sleep_bonus = new("sleep_bonus");
    public readonly TextLabel housing_time_txt = new("housing_time_txt");
    public readonly TextLabel transport_time_txt = new("transport_time_txt");
    public readonly TextLabel work_time_txt = new("work_time_txt");
    public readonly TextLabel study_time = new("study_time");
    public readonly TextLabel activ_time_txt = new("activ_time_txt");
    public readonly TextLabel time_manage_bonus = new("time_manage_bonus");
    public readonly TextLabel business_time_txt = new("business_time_txt");
    public readonly TextLabel free_time = new("free_time");
    public readonly Button vacation_btn = new("vacation_btn");
    public readonly Button magic_pill_btn = new("magic_pill_btn");

    /// <summary>Always shown inside the activities panel.</summary>
    public readonly Panel Day_off_part = new("Day_off_part");
    public readonly TextLabel day_off_txt = new("day_off_txt");
    public readonly Button day_off_btn = new("day_off_btn");

    /// <summary>Shown over the activities panel by <see cref="vacation_btn"/>.</summary>
    public readonly Panel Vacation_part = new("Vacation_part", visible: false);
    public readonly TextLabel vacation_header = new("vacation_header");
    public readonly TextLabel vacation_price_txt = new("vacation_price_txt");
    public readonly Button vacation_confirm_btn = new("vacation_confirm_btn");
    public readonly Button vacation_close_btn = new("vacation_close_btn");

    /// <summary>Shown over the activities panel by <see cref="magic_pill_btn"/>.</summary>
    public readonly Panel Magic_pill_part = new("Magic_pill_part", visible: false);
    public readonly TextLabel magic_pill_header = new("magic_pill_header");
    public readonly TextLabel magic_pill_txt = new("magic_pill_txt");
    public readonly Button magic_pill_contin_btn = new("magic_pill_contin_btn");
    public readonly Button magic_pill_close_btn = new("magic_pill_close_btn");

    public Life_panels()
    {
        Add(Spendings_table, spend_header, spend_close_btn, spend_help_btn, housing_spend_txt, housing_num, transport_txt, transport_num,
            food_txt, food_drop, food_num, healthcare_txt, healthcare_drop, health_num, maids_txt, maids_drop, maids_num,
            activ_spend_txt, activ_num, total_txt, total_num, time_clean, time_trans, house, car, buy_house_btn,
            sell_house_btn, buy_car_btn, sell_car_btn, activ_time_btn, turn_sum_btn);

        house_rows = Enumerable.Range(1, 4).Select(n => new Shop_row("house", n, named: true)).ToArray();
        Add(House_shop, buy_house_header, house_shop_close_btn);
        foreach (var row in house_rows) House_shop.Add(row);

        car_rows = Enumerable.Range(1, 5).Select(n => new Shop_row("car", n, named: false)).ToArray();
        foreach (var row in car_rows) Car_list.Add(row);
        Add(Car_shop, car_shop_header, car_shop_close_btn, left_scroll_btn, cars_buy, Car_list, right_scroll_btn);

        Add(Sell_house_table, sell_house_msg, sell_house_confirm_btn, sell_house_close_btn);
        Add(Sell_car_table, sell_car_txt, sell_car_confirm_btn, sell_car_close_btn);

        foreach (var row in Activity_rows) Activity_list.Add(row);
        Add(Activity_list, time_header, sleep_time_txt, sleep_sel, sleep_bonus, housing_time_txt, transport_time_txt,
            work_time_txt, study_time, business_time_txt, activ_time_txt, time_manage_bonus, free_time);
        Add(Day_off_part, day_off_txt, day_off_btn);
        Add(Vacation_part, vacation_header, vacation_price_txt, vacation_confirm_btn, vacation_close_btn);
        Add(Magic_pill_part, magic_pill_header, magic_pill_txt, magic_pill_contin_btn, magic_pill_close_btn);
        Add(Activities_table, activ_header, activ_close_btn, activ_help_btn, events, Activity_list, vacation_btn, magic_pill_btn,
            Day_off_part, Vacation_part, Magic_pill_part);
    }

    /// <summary>The nine activities in the order the panel lists them.</summary>
    public Activity_row[] Activity_rows => new[] { jogging, gym, breakfast, dinner, TV, games, friends, social, party };

    /// <summary>The panels placed under the screen's root, bottom first (later ones draw over earlier ones).</summary>
    public Panel[] Root_panels => new[]
    {
        Spendings_table, House_shop, Car_shop, Activities_table, Sell_house_table, Sell_car_table,
    };

    /// <summary>Every panel of this family, topmost first: Escape closes the first visible one.</summary>
    public Panel[] Topmost_first => new[]
    {
        Sell_car_table, Sell_house_table, Magic_pill_part, Vacation_part, Activities_table, Car_shop, House_shop,
        Spendings_table,
    };

    /// <summary>
    /// Closes the topmost open panel of this family (Escape). A part of the activities panel counts only while
    /// the panel itself is open; closing the panel closes its parts too. False when none was open.
    /// </summary>
    public bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        if (panel == Activities_table)
        {
            Vacation_part.Hide();
            Magic_pill_part.Hide();
        }
        panel.Hide();
        return true;
    }

    /// <summary>The topmost open panel of this family, the one Escape closes; null when none is open.</summary>
    public Panel? Topmost()
    {
        topmost_first ??= Topmost_first;
        foreach (var panel in topmost_first)
        {
            bool is_part = panel == Vacation_part || panel == Magic_pill_part;
            if (panel.Visible && (!is_part || Activities_table.Visible)) return panel;
        }
        return null;
    }

    private Panel[]? topmost_first;

    /// <summary>Adds this family's panels under the screen's root.</summary>
    public void Add_to(Panel root)
    {
        foreach (var panel in Root_panels) root.Add(panel);
    }

    private static void Add(Panel panel, params Control[] controls)
    {
        foreach (var c in controls) panel.Add(c);
    }
}

/// <summary>One recurring activity: its name, its description, its check picture (0 off, 1 on) and its switch.</summary>
public sealed class Activity_row : Panel
{
    public readonly TextLabel name_txt;
    public readonly TextLabel desc_txt;
    /// <summary>Picture 0: off; picture 1: on.</summary>
    public readonly Picture check;
    /// <summary>Switches the activity on or off. It has no caption: it is the row's check box, drawn with <see cref="check"/>.</summary>
    public readonly Button switch_btn;

    public Activity_row(string key) : base(key + "_row")
    {
        name_txt = Add(new TextLabel(key + "_txt"));
        desc_txt = Add(new TextLabel(key + "_desc"));
        check = Add(new Picture(key + "_check", 2));
        switch_btn = Add(new Button(key + "_btn"));
    }
}

/// <summary>One offer of the house or car shop: its picture, its name (houses only), price, weekly cost and buy button.</summary>
public sealed class Shop_row : Panel
{
    /// <summary>The house or car number this row sells, 1 and up.</summary>
    public readonly int number;
    /// <summary>Picture <see cref="number"/> of the houses or cars.</summary>
    public readonly Picture pic;
    /// <summary>Houses have names; the car rows leave this null.</summary>
    public readonly TextLabel? name_txt;
    public readonly TextLabel price_txt;
    public readonly TextLabel week_txt;
    public readonly Button buy_btn;

    public Shop_row(string kind, int number, bool named) : base($"{kind}_{number}_row")
    {
        this.number = number;
        pic = Add(new Picture($"{kind}_{number}_pic", kind == "house" ? 5 : 6) { Index = number });
        if (named) name_txt = Add(new TextLabel($"{kind}_{number}_name"));
        price_txt = Add(new TextLabel($"{kind}_{number}_price"));
        week_txt = Add(new TextLabel($"{kind}_{number}_week"));
        buy_btn = Add(new Button($"{kind}_{number}_buy_btn"));
    }
}
