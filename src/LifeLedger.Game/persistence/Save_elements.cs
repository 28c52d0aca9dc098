using System.Globalization;
using LifeLedger.Game.Core;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// One child of "GameSettings": a scalar with its value in the attribute "value", or a list written as a
/// container "NAME_node" holding one "NAME" item per entry. The writer and the reader both work from
/// <see cref="Save_elements.All"/>, so a field cannot be written and forgotten on reading, or the other way round.
/// </summary>
public sealed class Save_element
{
    private Save_element(string name, bool is_list, bool mirrored, bool read_back,
        Func<Variables, string>? text, Func<Variables, IEnumerable<string>>? items, Action<Variables, string?> read, Type value_type)
    {
        Name = name;
        Is_list = is_list;
        Mirror_key = mirrored ? "n_" + name : null;
        Read_back = read_back;
        this.text = text;
        this.items = items;
        this.read = read;
        Value_type = value_type;
    }

    /// <summary>The scalar's element name, or the name of a list's items.</summary>
    public string Name { get; }

    /// <summary>The container's element name for a list, the scalar's own name otherwise.</summary>
    public string Element_name => Is_list ? Name + "_node" : Name;

    public bool Is_list { get; }

    /// <summary>The preference key that carries a copy of the value, or null.</summary>
    public string? Mirror_key { get; }

    /// <summary>False for the values the game writes but never takes back from the file.</summary>
    public bool Read_back { get; }

    /// <summary>The type of the value, or of one list entry.</summary>
    public Type Value_type { get; }

    /// <summary>For a number that picks a table entry, the values the file may hold; null for any value.</summary>
    public (int Min, int Max)? Range { get; internal init; }

    private readonly Func<Variables, string>? text;
    private readonly Func<Variables, IEnumerable<string>>? items;
    private readonly Action<Variables, string?> read;

    /// <summary>A scalar's value text.</summary>
    public string Text(Variables v) => text!(v);

    /// <summary>A list's entries as value texts, in list order.</summary>
    public IEnumerable<string> Item_texts(Variables v) => items!(v);

    /// <summary>
    /// Sets the scalar, or appends one entry to the list, from a value text; null (no attribute) reads as 0, False
    /// or no text. Throws <see cref="FormatException"/> or <see cref="OverflowException"/> when the text is not a
    /// value of the field's type, leaving the field as it was.
    /// </summary>
    public void Read(Variables v, string? value) => read(v, value);

    internal static Save_element Scalar<T>(string name, Value_codec<T> codec, Func<Variables, T> get, Action<Variables, T> set,
        bool mirrored, bool read_back, (int Min, int Max)? range = null) =>
        new(name, false, mirrored, read_back, v => codec.Write(get(v)), null, (v, s) => set(v, codec.Parse(s)), typeof(T)) { Range = range };

    internal static Save_element List<T>(string name, Value_codec<T> codec, Func<Variables, List<T>> list) =>
        new(name, true, false, true, null, v => list(v).Select(codec.Write), (v, s) => list(v).Add(codec.Parse(s)), typeof(T));
}

/// <summary>How one type of value is written and read: always with invariant number formats, whatever the culture.</summary>
internal sealed record Value_codec<T>(Func<T, string> Write, Func<string?, T> Parse);

internal static class Value_codecs
{
    private static readonly CultureInfo En = CultureInfo.InvariantCulture;

    public static readonly Value_codec<int> Int = new(
        x => x.ToString(En),
        s => s is null ? 0 : int.Parse(s, NumberStyles.Integer, En));

    public static readonly Value_codec<long> Long = new(
        x => x.ToString(En),
        s => s is null ? 0L : long.Parse(s, NumberStyles.Integer, En));

    /// <summary>The shortest text that reads back as the very same float (exponent form for extreme magnitudes).</summary>
    public static readonly Value_codec<float> Float = new(
        x => x.ToString("R", En),
        s => s is null ? 0f : float.Parse(s, NumberStyles.Float, En));

    /// <summary>"True"/"False" out; any letter case in.</summary>
    public static readonly Value_codec<bool> Bool = new(
        x => x ? "True" : "False",
        s => s is not null && bool.Parse(s));

    public static readonly Value_codec<string> Text = new(x => x ?? "", s => s ?? "");
}

/// <summary>The save file's 375 children of "GameSettings", in file order.</summary>
public static class Save_elements
{
    public const string Root = "GameSettings";
    public const string Value_attribute = "value";

    public static readonly IReadOnlyList<Save_element> All = Build();

    private static Save_element Int(string n, Func<Variables, int> g, Action<Variables, int> s, bool mirrored = false, bool read_back = true) =>
        Save_element.Scalar(n, Value_codecs.Int, g, s, mirrored, read_back);

    /// <summary>
    /// A number that picks an entry of a table (a house, a month, a job position): a tampered file's value outside
    /// the table is refused like an unreadable one, so the field keeps its value instead of breaking the game later.
    /// </summary>
    private static Save_element Index(string n, int min, int max, Func<Variables, int> g, Action<Variables, int> s, bool mirrored = false) =>
        Save_element.Scalar(n, Value_codecs.Int, g, (v, x) =>
        {
            if (x < min || x > max) throw new FormatException($"{n} = {x} is outside {min} to {max}");
            s(v, x);
        }, mirrored, read_back: true, range: (min, max));
    private static Save_element Long(string n, Func<Variables, long> g, Action<Variables, long> s, bool mirrored = false) =>
        Save_element.Scalar(n, Value_codecs.Long, g, s, mirrored, read_back: true);
    private static Save_element Float(string n, Func<Variables, float> g, Action<Variables, float> s, bool mirrored = false) =>
        Save_element.Scalar(n, Value_codecs.Float, g, s, mirrored, read_back: true);
    private static Save_element Bool(string n, Func<Variables, bool> g, Action<Variables, bool> s) =>
        Save_element.Scalar(n, Value_codecs.Bool, g, s, mirrored: false, read_back: true);

    private static Save_element List_of_Int(string n, Func<Variables, List<int>> l) => Save_element.List(n, Value_codecs.Int, l);
    private static Save_element List_of_Long(string n, Func<Variables, List<long>> l) => Save_element.List(n, Value_codecs.Long, l);
    private static Save_element List_of_Float(string n, Func<Variables, List<float>> l) => Save_element.List(n, Value_codecs.Float, l);
    private static Save_element List_of_Bool(string n, Func<Variables, List<bool>> l) => Save_element.List(n, Value_codecs.Bool, l);
    private static Save_element List_of_Text(string n, Func<Variables, List<string>> l) => Save_element.List(n, Value_codecs.Text, l);

    private static Save_element[] Build() => new[]
    {
        Int("happines", v => v.happines, (v, x) => v.happines = x),
        Int("health", v => v.health, (v, x) => v.health = x),
        Int("time", v => v.time_, (v, x) => v.time_ = x),
        Long("money", v => v.money, (v, x) => v.money = x, mirrored: true),
        Int("age", v => v.age, (v, x) => v.age = x, mirrored: true),
        Int("limit_age", v => v.limit_age, (v, x) => v.limit_age = x),
        Int("sleep", v => v.sleep_, (v, x) => v.sleep_ = x),
        Int("food", v => v.food, (v, x) => v.food = x),
        Int("sport", v => v.sport, (v, x) => v.sport = x),
        Int("communication", v => v.communication, (v, x) => v.communication = x),
        Int("leisure", v => v.leisure, (v, x) => v.leisure = x),
        Float("happines_change", v => v.happines_change, (v, x) => v.happines_change = x),
        Float("health_change", v => v.health_change, (v, x) => v.health_change = x),
        Long("money_change", v => v.money_change, (v, x) => v.money_change = x),
        Int("reputation", v => v.reputation, (v, x) => v.reputation = x, read_back: false),
        Int("fame", v => v.fame, (v, x) => v.fame = x, read_back: false),
        Float("happines_change", v => v.happines_change, (v, x) => v.happines_change = x),
        Float("health_change", v => v.health_change, (v, x) => v.health_change = x),
        Int("pers_bankr_cnt", v => v.pers_bankr_cnt, (v, x) => v.pers_bankr_cnt = x),
        Int("diamonds", v => v.diamonds, (v, x) => v.diamonds = x, read_back: false),
        Float("depr_cnhs_num", v => v.depr_cnhs_num, (v, x) => v.depr_cnhs_num = x),
        Float("illnes_cnhs_num", v => v.illnes_cnhs_num, (v, x) => v.illnes_cnhs_num = x),
        Int("food_bonus", v => v.food_bonus, (v, x) => v.food_bonus = x),
        Int("sport_bonus", v => v.sport_bonus, (v, x) => v.sport_bonus = x),
        Int("comm_bonus", v => v.comm_bonus, (v, x) => v.comm_bonus = x),
        Int("sleep_bonus", v => v.sleep_bonus, (v, x) => v.sleep_bonus = x),
        Int("leis_bonus", v => v.leis_bonus, (v, x) => v.leis_bonus = x),
        Index("Analytics", 0, 5, v => v.Analytics, (v, x) => v.Analytics = x, mirrored: true),
        Index("Business", 0, 5, v => v.Business, (v, x) => v.Business = x, mirrored: true),
        Index("Time_management", 0, 5, v => v.Time_management, (v, x) => v.Time_management = x, mirrored: true),
        Int("Rhetoric", v => v.Rhetoric, (v, x) => v.Rhetoric = x),
        Index("Education", 0, 3, v => v.Education, (v, x) => v.Education = x, mirrored: true),
        Bool("is_education", v => v.is_education, (v, x) => v.is_education = x),
        Long("education_cost", v => v.education_cost, (v, x) => v.education_cost = x),
        Int("education_time_progress", v => v.education_time_progress, (v, x) => v.education_time_progress = x),
        Int("time_spent_weekly_educ", v => v.time_spent_weekly_educ, (v, x) => v.time_spent_weekly_educ = x),
        Int("analyt_progress", v => v.analyt_progress, (v, x) => v.analyt_progress = x),
        Int("time_man_progress", v => v.time_man_progress, (v, x) => v.time_man_progress = x),
        Int("bus_progress", v => v.bus_progress, (v, x) => v.bus_progress = x),
        Int("year", v => v.year, (v, x) => v.year = x),
        Index("month", 0, 11, v => v.month, (v, x) => v.month = x),
        Index("week_count", 0, 3, v => v.week_count, (v, x) => v.week_count = x),
        Int("first_car_check", v => v.first_car_check, (v, x) => v.first_car_check = x),
        Int("best_car_check", v => v.best_car_check, (v, x) => v.best_car_check = x),
        Int("have_1_mil_check", v => v.have_1_mil_check, (v, x) => v.have_1_mil_check = x),
        Int("best_house_check", v => v.best_house_check, (v, x) => v.best_house_check = x),
        Int("have_1_bil_check", v => v.have_1_bil_check, (v, x) => v.have_1_bil_check = x),
        Int("global_warm_check", v => v.global_warm_check, (v, x) => v.global_warm_check = x),
        Int("first_car_age", v => v.first_car_age, (v, x) => v.first_car_age = x),
        Int("best_car_age", v => v.best_car_age, (v, x) => v.best_car_age = x),
        Int("have_1_mil_age", v => v.have_1_mil_age, (v, x) => v.have_1_mil_age = x),
        Int("have_1_bil_age", v => v.have_1_bil_age, (v, x) => v.have_1_bil_age = x),
        Int("best_house_age", v => v.best_house_age, (v, x) => v.best_house_age = x),
        Int("global_warm_age", v => v.global_warm_age, (v, x) => v.global_warm_age = x),
        Bool("global_warm_working", v => v.global_warm_working, (v, x) => v.global_warm_working = x),
        Int("global_warm_progress", v => v.global_warm_progress, (v, x) => v.global_warm_progress = x),
        Int("global_warming_limit", v => v.global_warming_limit, (v, x) => v.global_warming_limit = x),
        Int("global_warm_weekly_time", v => v.global_warm_weekly_time, (v, x) => v.global_warm_weekly_time = x),
        Long("global_warm_price", v => v.global_warm_price, (v, x) => v.global_warm_price = x),
        Int("first_car_score", v => v.first_car_score, (v, x) => v.first_car_score = x),
        Int("best_car_score", v => v.best_car_score, (v, x) => v.best_car_score = x),
        Int("have_1_mil_score", v => v.have_1_mil_score, (v, x) => v.have_1_mil_score = x),
        Int("have_1_bil_score", v => v.have_1_bil_score, (v, x) => v.have_1_bil_score = x),
        Int("best_house_score", v => v.best_house_score, (v, x) => v.best_house_score = x),
        Int("global_warm_score", v => v.global_warm_score, (v, x) => v.global_warm_score = x),
        Int("total_score", v => v.total_score, (v, x) => v.total_score = x),
        Int("choice", v => v.choice, (v, x) => v.choice = x),
        Index("e_index", -2, 2, v => v.e_index, (v, x) => v.e_index = x),
        Int("e_index_count", v => v.e_index_count, (v, x) => v.e_index_count = x),
        Long("btc", v => v.btc, (v, x) => v.btc = x, mirrored: true),
        Long("cotton", v => v.cotton, (v, x) => v.cotton = x, mirrored: true),
        Long("barley", v => v.barley, (v, x) => v.barley = x, mirrored: true),
        Long("oil", v => v.oil, (v, x) => v.oil = x, mirrored: true),
        Long("steel", v => v.steel, (v, x) => v.steel = x, mirrored: true),
        Long("gold", v => v.gold, (v, x) => v.gold = x, mirrored: true),
        Long("sugar", v => v.sugar, (v, x) => v.sugar = x, mirrored: true),
        Long("aiti", v => v.aiti, (v, x) => v.aiti = x, mirrored: true),
        Long("logist", v => v.logist, (v, x) => v.logist = x, mirrored: true),
        Long("prod", v => v.prod, (v, x) => v.prod = x, mirrored: true),
        Long("fin", v => v.fin, (v, x) => v.fin = x, mirrored: true),
        Float("btc_price", v => v.btc_price, (v, x) => v.btc_price = x, mirrored: true),
        Float("cotton_price", v => v.cotton_price, (v, x) => v.cotton_price = x, mirrored: true),
        Float("barley_price", v => v.barley_price, (v, x) => v.barley_price = x, mirrored: true),
        Float("oil_price", v => v.oil_price, (v, x) => v.oil_price = x, mirrored: true),
        Float("steel_price", v => v.steel_price, (v, x) => v.steel_price = x, mirrored: true),
        Float("gold_price", v => v.gold_price, (v, x) => v.gold_price = x, mirrored: true),
        Float("sugar_price", v => v.sugar_price, (v, x) => v.sugar_price = x, mirrored: true),
        Float("aiti_price", v => v.aiti_price, (v, x) => v.aiti_price = x, mirrored: true),
        Float("logist_price", v => v.logist_price, (v, x) => v.logist_price = x, mirrored: true),
        Float("prod_price", v => v.prod_price, (v, x) => v.prod_price = x, mirrored: true),
        Float("fin_price", v => v.fin_price, (v, x) => v.fin_price = x, mirrored: true),
        Float("btc_trend", v => v.btc_trend, (v, x) => v.btc_trend = x),
        Long("btc_total", v => v.btc_total, (v, x) => v.btc_total = x),
        Int("btc_trend_count", v => v.btc_trend_count, (v, x) => v.btc_trend_count = x),
        Long("btc_offer", v => v.btc_offer, (v, x) => v.btc_offer = x),
        Long("btc_demand", v => v.btc_demand, (v, x) => v.btc_demand = x),
        Float("btc_mark_ins", v => v.btc_mark_ins, (v, x) => v.btc_mark_ins = x),
        Float("btc_mark_ins_chance", v => v.btc_mark_ins_chance, (v, x) => v.btc_mark_ins_chance = x),
        List_of_Float("btc_prices", v => v.btc_prices),
        List_of_Float("cotton_prices", v => v.cotton_prices),
        List_of_Float("barley_prices", v => v.barley_prices),
        List_of_Float("oil_prices", v => v.oil_prices),
        List_of_Float("steel_prices", v => v.steel_prices),
        List_of_Float("gold_prices", v => v.gold_prices),
        List_of_Float("sugar_prices", v => v.sugar_prices),
        List_of_Float("aiti_prices", v => v.aiti_prices),
        List_of_Float("logist_prices", v => v.logist_prices),
        List_of_Float("prod_prices", v => v.prod_prices),
        List_of_Float("fin_prices", v => v.fin_prices),
        List_of_Float("btc_av_price", v => v.btc_av_price),
        List_of_Long("btc_av_count", v => v.btc_av_count),
        List_of_Float("cotton_av_price", v => v.cotton_av_price),
        List_of_Long("cotton_av_count", v => v.cotton_av_count),
        List_of_Float("Gold_av_price", v => v.Gold_av_price),
        List_of_Long("Gold_av_count", v => v.Gold_av_count),
        List_of_Float("sugar_av_price", v => v.sugar_av_price),
        List_of_Long("sugar_av_count", v => v.sugar_av_count),
        List_of_Float("barley_av_price", v => v.barley_av_price),
        List_of_Long("barley_av_count", v => v.barley_av_count),
        List_of_Float("oil_av_price", v => v.oil_av_price),
        List_of_Long("oil_av_count", v => v.oil_av_count),
        List_of_Float("steel_av_price", v => v.steel_av_price),
        List_of_Long("steel_av_count", v => v.steel_av_count),
        List_of_Float("it1_av_price", v => v.it1_av_price),
        List_of_Long("it1_av_count", v => v.it1_av_count),
        List_of_Float("logistics_av_price", v => v.logistics_av_price),
        List_of_Long("logistics_av_count", v => v.logistics_av_count),
        List_of_Float("production_av_price", v => v.production_av_price),
        List_of_Long("production_av_count", v => v.production_av_count),
        List_of_Float("finance_av_price", v => v.finance_av_price),
        List_of_Long("finance_av_count", v => v.finance_av_count),
        Float("btc_average", v => v.btc_average, (v, x) => v.btc_average = x),
        Float("cotton_average", v => v.cotton_average, (v, x) => v.cotton_average = x),
        Float("Gold_average", v => v.Gold_average, (v, x) => v.Gold_average = x),
        Float("sugar_average", v => v.sugar_average, (v, x) => v.sugar_average = x),
        Float("barley_average", v => v.barley_average, (v, x) => v.barley_average = x),
        Float("oil_average", v => v.oil_average, (v, x) => v.oil_average = x),
        Float("steel_average", v => v.steel_average, (v, x) => v.steel_average = x),
        Float("it_average", v => v.it_average, (v, x) => v.it_average = x),
        Float("logistics_average", v => v.logistics_average, (v, x) => v.logistics_average = x),
        Float("production_average", v => v.production_average, (v, x) => v.production_average = x),
        Float("finance_average", v => v.finance_average, (v, x) => v.finance_average = x),
        Bool("btc_analysed", v => v.btc_analysed, (v, x) => v.btc_analysed = x),
        Bool("cotton_analysed", v => v.cotton_analysed, (v, x) => v.cotton_analysed = x),
        Bool("barley_analysed", v => v.barley_analysed, (v, x) => v.barley_analysed = x),
        Bool("oil_analysed", v => v.oil_analysed, (v, x) => v.oil_analysed = x),
        Bool("steel_analysed", v => v.steel_analysed, (v, x) => v.steel_analysed = x),
        Bool("gold_analysed", v => v.gold_analysed, (v, x) => v.gold_analysed = x),
        Bool("sugar_analysed", v => v.sugar_analysed, (v, x) => v.sugar_analysed = x),
        Bool("it_analysed", v => v.it_analysed, (v, x) => v.it_analysed = x),
        Bool("prod_analysed", v => v.prod_analysed, (v, x) => v.prod_analysed = x),
        Bool("fin_analysed", v => v.fin_analysed, (v, x) => v.fin_analysed = x),
        Bool("log_analysed", v => v.log_analysed, (v, x) => v.log_analysed = x),
        Float("cotton_obj_price", v => v.cotton_obj_price, (v, x) => v.cotton_obj_price = x),
        Float("oil_obj_price", v => v.oil_obj_price, (v, x) => v.oil_obj_price = x),
        Float("barley_obj_price", v => v.barley_obj_price, (v, x) => v.barley_obj_price = x),
        Float("steel_obj_price", v => v.steel_obj_price, (v, x) => v.steel_obj_price = x),
        Float("gold_obj_price", v => v.gold_obj_price, (v, x) => v.gold_obj_price = x),
        Float("sugar_obj_price", v => v.sugar_obj_price, (v, x) => v.sugar_obj_price = x),
        Bool("cotton_trend", v => v.cotton_trend, (v, x) => v.cotton_trend = x),
        Bool("oil_trend", v => v.oil_trend, (v, x) => v.oil_trend = x),
        Bool("barley_trend", v => v.barley_trend, (v, x) => v.barley_trend = x),
        Bool("steel_trend", v => v.steel_trend, (v, x) => v.steel_trend = x),
        Bool("gold_trend", v => v.gold_trend, (v, x) => v.gold_trend = x),
        Bool("sugar_trend", v => v.sugar_trend, (v, x) => v.sugar_trend = x),
        Int("cotton_trend_count", v => v.cotton_trend_count, (v, x) => v.cotton_trend_count = x),
        Int("barley_trend_count", v => v.barley_trend_count, (v, x) => v.barley_trend_count = x),
        Int("oil_trend_count", v => v.oil_trend_count, (v, x) => v.oil_trend_count = x),
        Int("steel_trend_count", v => v.steel_trend_count, (v, x) => v.steel_trend_count = x),
        Int("gold_trend_count", v => v.gold_trend_count, (v, x) => v.gold_trend_count = x),
        Int("sugar_trend_count", v => v.sugar_trend_count, (v, x) => v.sugar_trend_count = x),
        Bool("it_sales", v => v.it_sales, (v, x) => v.it_sales = x),
        Bool("prod_sales", v => v.prod_sales, (v, x) => v.prod_sales = x),
        Bool("log_sales", v => v.log_sales, (v, x) => v.log_sales = x),
        Bool("fin_sales", v => v.fin_sales, (v, x) => v.fin_sales = x),
        Int("it_sales_cnt", v => v.it_sales_cnt, (v, x) => v.it_sales_cnt = x),
        Int("prod_sales_cnt", v => v.prod_sales_cnt, (v, x) => v.prod_sales_cnt = x),
        Int("log_sales_cnt", v => v.log_sales_cnt, (v, x) => v.log_sales_cnt = x),
        Int("fin_sales_cnt", v => v.fin_sales_cnt, (v, x) => v.fin_sales_cnt = x),
        Int("it_industry", v => v.it_industry, (v, x) => v.it_industry = x),
        Int("prod_industry", v => v.prod_industry, (v, x) => v.prod_industry = x),
        Int("log_industry", v => v.log_industry, (v, x) => v.log_industry = x),
        Int("fin_industry", v => v.fin_industry, (v, x) => v.fin_industry = x),
        Float("it_industry_chance", v => v.it_industry_chance, (v, x) => v.it_industry_chance = x),
        Float("prod_industry_chance", v => v.prod_industry_chance, (v, x) => v.prod_industry_chance = x),
        Float("log_industry_chance", v => v.log_industry_chance, (v, x) => v.log_industry_chance = x),
        Float("fin_industry_chance", v => v.fin_industry_chance, (v, x) => v.fin_industry_chance = x),
        Bool("it_rep_forecast", v => v.it_rep_forecast, (v, x) => v.it_rep_forecast = x),
        Bool("prod_rep_forecast", v => v.prod_rep_forecast, (v, x) => v.prod_rep_forecast = x),
        Bool("log_rep_forecast", v => v.log_rep_forecast, (v, x) => v.log_rep_forecast = x),
        Bool("fin_rep_forecast", v => v.fin_rep_forecast, (v, x) => v.fin_rep_forecast = x),
        Long("it_offer", v => v.it_offer, (v, x) => v.it_offer = x),
        Long("it_demand", v => v.it_demand, (v, x) => v.it_demand = x),
        Long("prod_offer", v => v.prod_offer, (v, x) => v.prod_offer = x),
        Long("prod_demand", v => v.prod_demand, (v, x) => v.prod_demand = x),
        Long("log_offer", v => v.log_offer, (v, x) => v.log_offer = x),
        Long("log_demand", v => v.log_demand, (v, x) => v.log_demand = x),
        Long("fin_offer", v => v.fin_offer, (v, x) => v.fin_offer = x),
        Long("fin_demand", v => v.fin_demand, (v, x) => v.fin_demand = x),
        Float("it_dividends", v => v.it_dividends, (v, x) => v.it_dividends = x),
        Float("prod_dividends", v => v.prod_dividends, (v, x) => v.prod_dividends = x),
        Float("log_dividends", v => v.log_dividends, (v, x) => v.log_dividends = x),
        Float("fin_dividends", v => v.fin_dividends, (v, x) => v.fin_dividends = x),
        Long("dividends_total", v => v.dividends_total, (v, x) => v.dividends_total = x),
        Bool("btc_bought", v => v.btc_bought, (v, x) => v.btc_bought = x),
        Bool("it_bought", v => v.it_bought, (v, x) => v.it_bought = x),
        Bool("prod_bought", v => v.prod_bought, (v, x) => v.prod_bought = x),
        Bool("log_bought", v => v.log_bought, (v, x) => v.log_bought = x),
        Bool("fin_bought", v => v.fin_bought, (v, x) => v.fin_bought = x),
        Bool("btc_sold", v => v.btc_sold, (v, x) => v.btc_sold = x),
        Bool("it_sold", v => v.it_sold, (v, x) => v.it_sold = x),
        Bool("prod_sold", v => v.prod_sold, (v, x) => v.prod_sold = x),
        Bool("log_sold", v => v.log_sold, (v, x) => v.log_sold = x),
        Bool("fin_sold", v => v.fin_sold, (v, x) => v.fin_sold = x),
        Bool("btc_neg_news", v => v.btc_neg_news, (v, x) => v.btc_neg_news = x),
        Bool("btc_pos_news", v => v.btc_pos_news, (v, x) => v.btc_pos_news = x),
        Bool("cotton_pos_news", v => v.cotton_pos_news, (v, x) => v.cotton_pos_news = x),
        Bool("cotton_neg_news", v => v.cotton_neg_news, (v, x) => v.cotton_neg_news = x),
        Bool("barley_pos_news", v => v.barley_pos_news, (v, x) => v.barley_pos_news = x),
        Bool("barley_neg_news", v => v.barley_neg_news, (v, x) => v.barley_neg_news = x),
        Bool("oil_pos_news", v => v.oil_pos_news, (v, x) => v.oil_pos_news = x),
        Bool("oil_neg_news", v => v.oil_neg_news, (v, x) => v.oil_neg_news = x),
        Bool("steel_pos_news", v => v.steel_pos_news, (v, x) => v.steel_pos_news = x),
        Bool("steel_neg_news", v => v.steel_neg_news, (v, x) => v.steel_neg_news = x),
        Bool("gold_pos_news", v => v.gold_pos_news, (v, x) => v.gold_pos_news = x),
        Bool("gold_neg_news", v => v.gold_neg_news, (v, x) => v.gold_neg_news = x),
        Bool("sugar_pos_news", v => v.sugar_pos_news, (v, x) => v.sugar_pos_news = x),
        Bool("sugar_neg_news", v => v.sugar_neg_news, (v, x) => v.sugar_neg_news = x),
        Bool("it_pos_news", v => v.it_pos_news, (v, x) => v.it_pos_news = x),
        Bool("it_neg_news", v => v.it_neg_news, (v, x) => v.it_neg_news = x),
        Bool("prod_pos_news", v => v.prod_pos_news, (v, x) => v.prod_pos_news = x),
        Bool("prod_neg_news", v => v.prod_neg_news, (v, x) => v.prod_neg_news = x),
        Bool("log_pos_news", v => v.log_pos_news, (v, x) => v.log_pos_news = x),
        Bool("log_neg_news", v => v.log_neg_news, (v, x) => v.log_neg_news = x),
        Bool("fin_pos_news", v => v.fin_pos_news, (v, x) => v.fin_pos_news = x),
        Bool("fin_neg_news", v => v.fin_neg_news, (v, x) => v.fin_neg_news = x),
        Bool("btc_sold_news", v => v.btc_sold_news, (v, x) => v.btc_sold_news = x),
        Bool("btc_bought_news", v => v.btc_bought_news, (v, x) => v.btc_bought_news = x),
        Bool("it_sold_news", v => v.it_sold_news, (v, x) => v.it_sold_news = x),
        Bool("it_bought_news", v => v.it_bought_news, (v, x) => v.it_bought_news = x),
        Bool("prod_sold_news", v => v.prod_sold_news, (v, x) => v.prod_sold_news = x),
        Bool("prod_bought_news", v => v.prod_bought_news, (v, x) => v.prod_bought_news = x),
        Bool("log_sold_news", v => v.log_sold_news, (v, x) => v.log_sold_news = x),
        Bool("log_bought_news", v => v.log_bought_news, (v, x) => v.log_bought_news = x),
        Bool("fin_sold_news", v => v.fin_sold_news, (v, x) => v.fin_sold_news = x),
        Bool("fin_bought_news", v => v.fin_bought_news, (v, x) => v.fin_bought_news = x),
        Long("rating_count", v => v.rating_count, (v, x) => v.rating_count = x),
        Long("maxloan", v => v.maxloan, (v, x) => v.maxloan = x),
        Long("loaned", v => v.loaned, (v, x) => v.loaned = x),
        Long("lended", v => v.lended, (v, x) => v.lended = x),
        Int("lend_count", v => v.lend_count, (v, x) => v.lend_count = x),
        Int("bank_rating", v => v.bank_rating, (v, x) => v.bank_rating = x),
        Int("loan_percent", v => v.loan_percent, (v, x) => v.loan_percent = x),
        Long("lend_percent", v => v.lend_percent, (v, x) => v.lend_percent = x),
        Long("bank_upgrade_limit", v => v.bank_upgrade_limit, (v, x) => v.bank_upgrade_limit = x),
        Index("job_position", 0, 6, v => v.job_position, (v, x) => v.job_position = x),
        Int("former_job", v => v.former_job, (v, x) => v.former_job = x),
        Int("freelance_exp_count", v => v.freelance_exp_count, (v, x) => v.freelance_exp_count = x),
        Int("work_hrs", v => v.work_hrs, (v, x) => v.work_hrs = x),
        Float("promotion_chns", v => v.promotion_chns, (v, x) => v.promotion_chns = x),
        Int("freelance_demand", v => v.freelance_demand, (v, x) => v.freelance_demand = x),
        Int("freelance_exp", v => v.freelance_exp, (v, x) => v.freelance_exp = x),
        Float("job_chance", v => v.job_chance, (v, x) => v.job_chance = x),
        Float("rent_mult", v => v.rent_mult, (v, x) => v.rent_mult = x),
        Long("total_rent", v => v.total_rent, (v, x) => v.total_rent = x),
        List_of_Text("estate_assets_names", v => v.estate_assets_names),
        List_of_Long("estate_assets_rates", v => v.estate_assets_rates),
        List_of_Long("estate_assets_values", v => v.estate_assets_values),
        List_of_Long("estate_bought_prices", v => v.estate_bought_prices),
        List_of_Long("basic_estate_value", v => v.basic_estate_value),
        Index("sleep_time", 0, 3, v => v.sleep_time, (v, x) => v.sleep_time = x),
        Int("activities_time", v => v.activities_time, (v, x) => v.activities_time = x),
        Int("free_time", v => v.free_time, (v, x) => v.free_time = x),
        Int("time_spent_total", v => v.time_spent_total, (v, x) => v.time_spent_total = x),
        Int("vacation_price", v => v.vacation_price, (v, x) => v.vacation_price = x),
        Bool("is_jogging", v => v.is_jogging, (v, x) => v.is_jogging = x),
        Bool("is_gym", v => v.is_gym, (v, x) => v.is_gym = x),
        Bool("is_breakfast", v => v.is_breakfast, (v, x) => v.is_breakfast = x),
        Bool("is_dinner", v => v.is_dinner, (v, x) => v.is_dinner = x),
        Bool("is_TV", v => v.is_TV, (v, x) => v.is_TV = x),
        Bool("is_games", v => v.is_games, (v, x) => v.is_games = x),
        Bool("is_friends", v => v.is_friends, (v, x) => v.is_friends = x),
        Bool("is_social", v => v.is_social, (v, x) => v.is_social = x),
        Bool("is_party", v => v.is_party, (v, x) => v.is_party = x),
        Bool("is_vacation", v => v.is_vacation, (v, x) => v.is_vacation = x),
        Index("car", 0, 5, v => v.car, (v, x) => v.car = x),
        Index("house", 0, 4, v => v.house, (v, x) => v.house = x),
        Bool("is_maids", v => v.is_maids, (v, x) => v.is_maids = x),
        Bool("is_healthcare", v => v.is_healthcare, (v, x) => v.is_healthcare = x),
        Long("activ_spend", v => v.activ_spend, (v, x) => v.activ_spend = x),
        Long("total_spent", v => v.total_spent, (v, x) => v.total_spent = x),
        Index("food_set", 0, 3, v => v.food_set, (v, x) => v.food_set = x),
        Long("healthcare_expences", v => v.healthcare_expences, (v, x) => v.healthcare_expences = x),
        List_of_Int("bus_types", v => v.bus_types),
        List_of_Int("bus_sizes", v => v.bus_sizes),
        List_of_Long("bus_sale_price", v => v.bus_sale_price),
        List_of_Long("bus_base_price", v => v.bus_base_price),
        List_of_Text("bus_names", v => v.bus_names),
        List_of_Text("bus_size_names", v => v.bus_size_names),
        List_of_Float("bus_rev_max", v => v.bus_rev_max),
        List_of_Float("bus_man_lev", v => v.bus_man_lev),
        List_of_Float("risk_bonuses", v => v.risk_bonuses),
        List_of_Long("bus_invested", v => v.bus_invested),
        List_of_Int("bus_n", v => v.bus_n),
        List_of_Bool("bus_growth", v => v.bus_growth),
        Index("my_business_type", 0, 4, v => v.my_business_type, (v, x) => v.my_business_type = x),
        Long("bar_account_money", v => v.bar_account_money, (v, x) => v.bar_account_money = x),
        Long("bar_sell_price", v => v.bar_sell_price, (v, x) => v.bar_sell_price = x),
        Long("client_bar_rev", v => v.client_bar_rev, (v, x) => v.client_bar_rev = x),
        Long("const_clients", v => v.const_clients, (v, x) => v.const_clients = x),
        Int("interior_set", v => v.interior_set, (v, x) => v.interior_set = x),
        Int("barmen_qual", v => v.barmen_qual, (v, x) => v.barmen_qual = x),
        Int("service_set", v => v.service_set, (v, x) => v.service_set = x),
        Float("clients_happy", v => v.clients_happy, (v, x) => v.clients_happy = x),
        Long("salary_total_bar", v => v.salary_total_bar, (v, x) => v.salary_total_bar = x),
        Long("bar_rent", v => v.bar_rent, (v, x) => v.bar_rent = x),
        Long("total_spent_bar", v => v.total_spent_bar, (v, x) => v.total_spent_bar = x),
        Long("total_income_bar", v => v.total_income_bar, (v, x) => v.total_income_bar = x),
        Long("turn_balance_bar", v => v.turn_balance_bar, (v, x) => v.turn_balance_bar = x),
        Long("bar_waitreses", v => v.bar_waitreses, (v, x) => v.bar_waitreses = x),
        Int("nazenka_set", v => v.nazenka_set, (v, x) => v.nazenka_set = x),
        List_of_Long("Bar_rev_hist", v => v.Bar_rev_hist),
        Int("bar_bankr_cnt", v => v.bar_bankr_cnt, (v, x) => v.bar_bankr_cnt = x),
        Long("rest_account_money", v => v.rest_account_money, (v, x) => v.rest_account_money = x),
        Long("rest_sell_price", v => v.rest_sell_price, (v, x) => v.rest_sell_price = x),
        Long("rest_waitreses", v => v.rest_waitreses, (v, x) => v.rest_waitreses = x),
        Long("const_clients_rest", v => v.const_clients_rest, (v, x) => v.const_clients_rest = x),
        Float("clients_happy_rest", v => v.clients_happy_rest, (v, x) => v.clients_happy_rest = x),
        Long("turn_balance_rest", v => v.turn_balance_rest, (v, x) => v.turn_balance_rest = x),
        List_of_Long("Rest_rev_hist", v => v.Rest_rev_hist),
        Int("rest_bankr_cnt", v => v.rest_bankr_cnt, (v, x) => v.rest_bankr_cnt = x),
        Int("nazenka_set_rest", v => v.nazenka_set_rest, (v, x) => v.nazenka_set_rest = x),
        Long("client_rest_rev", v => v.client_rest_rev, (v, x) => v.client_rest_rev = x),
        Int("sheff_qual", v => v.sheff_qual, (v, x) => v.sheff_qual = x),
        Int("interior_set_rest", v => v.interior_set_rest, (v, x) => v.interior_set_rest = x),
        Long("total_income_rest", v => v.total_income_rest, (v, x) => v.total_income_rest = x),
        Long("salary_total_rest", v => v.salary_total_rest, (v, x) => v.salary_total_rest = x),
        Long("total_spent_rest", v => v.total_spent_rest, (v, x) => v.total_spent_rest = x),
        Int("service_set_rest", v => v.service_set_rest, (v, x) => v.service_set_rest = x),
        Long("mining_balance", v => v.mining_balance, (v, x) => v.mining_balance = x),
        Float("rig_1_rev", v => v.rig_1_rev, (v, x) => v.rig_1_rev = x),
        Float("total_min_week_btc", v => v.total_min_week_btc, (v, x) => v.total_min_week_btc = x),
        Float("min_btc_balance", v => v.min_btc_balance, (v, x) => v.min_btc_balance = x),
        Long("work_rigs", v => v.work_rigs, (v, x) => v.work_rigs = x),
        Long("broken_rigs", v => v.broken_rigs, (v, x) => v.broken_rigs = x),
        Long("absolete_rigs", v => v.absolete_rigs, (v, x) => v.absolete_rigs = x),
        Long("electr_spent", v => v.electr_spent, (v, x) => v.electr_spent = x),
        Int("room_min_set", v => v.room_min_set, (v, x) => v.room_min_set = x),
        Long("total_spent_mining", v => v.total_spent_mining, (v, x) => v.total_spent_mining = x),
        Bool("rigs_status", v => v.rigs_status, (v, x) => v.rigs_status = x),
        Float("rig_break_chns", v => v.rig_break_chns, (v, x) => v.rig_break_chns = x),
        Long("rig_price", v => v.rig_price, (v, x) => v.rig_price = x),
        Long("total_rigs", v => v.total_rigs, (v, x) => v.total_rigs = x),
        Long("work_rig_price", v => v.work_rig_price, (v, x) => v.work_rig_price = x),
        Long("abs_rig_price", v => v.abs_rig_price, (v, x) => v.abs_rig_price = x),
        List_of_Int("Abs_counter", v => v.Abs_counter),
        Int("min_bankr_cnt", v => v.min_bankr_cnt, (v, x) => v.min_bankr_cnt = x),
        Long("oil_balance_money", v => v.oil_balance_money, (v, x) => v.oil_balance_money = x),
        Long("oil_wells", v => v.oil_wells, (v, x) => v.oil_wells = x),
        Long("oil_per_week", v => v.oil_per_week, (v, x) => v.oil_per_week = x),
        Long("oil_balance", v => v.oil_balance, (v, x) => v.oil_balance = x),
        Long("scouted_wells", v => v.scouted_wells, (v, x) => v.scouted_wells = x),
        Long("allowed_wells", v => v.allowed_wells, (v, x) => v.allowed_wells = x),
        Long("total_oil_costs", v => v.total_oil_costs, (v, x) => v.total_oil_costs = x),
        Long("sell_oil_bus", v => v.sell_oil_bus, (v, x) => v.sell_oil_bus = x),
        List_of_Float("abs_oil_counter", v => v.abs_oil_counter),
        Float("oil_productivity", v => v.oil_productivity, (v, x) => v.oil_productivity = x),
        Int("oil_bankr_cnt", v => v.oil_bankr_cnt, (v, x) => v.oil_bankr_cnt = x),
        Int("oil_allow_progress", v => v.oil_allow_progress, (v, x) => v.oil_allow_progress = x),
        Bool("oil_allow_paid", v => v.oil_allow_paid, (v, x) => v.oil_allow_paid = x),
        List_of_Long("Oil_rev_record", v => v.Oil_rev_record),
        Bool("economy_analysed", v => v.economy_analysed, (v, x) => v.economy_analysed = x),
        Float("bar_renown", v => v.bar_renown, (v, x) => v.bar_renown = x),
        Float("rest_renown", v => v.rest_renown, (v, x) => v.rest_renown = x),
        Int("rate_count", v => v.rate_count, (v, x) => v.rate_count = x),
    };
}
