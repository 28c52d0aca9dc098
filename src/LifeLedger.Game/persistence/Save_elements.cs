using System.Globalization;
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// One child of "GameSettings": a scalar with its value in the attribute "value", or a list written as a
/// container "NAME_node" holding one "NAME" item per entry. The writer and the reader both work from
/// <see cref="Save_elements.All"/>, so a field cannot be written and forgotten on reading, or the other way round.
/// </summary>
public sealed class Save_element
{
    private Save_element(string name, bool is_list, bool mirrored, bool read_back, Type value_type, Save_range range,
        Func<Variables, string>? text, Func<Variables, IEnumerable<string>>? items, Func<string?, bool> readable,
        Func<Variables, string?, bool> read)
    {
        Name = name;
        Is_list = is_list;
        Mirror_key = mirrored ? "n_" + name : null;
        Read_back = read_back;
        Value_type = value_type;
        Range = range.Values;
        Max_items = range.Max_items;
        this.text = text;
        this.items = items;
        this.readable = readable;
        this.read = read;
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

    /// <summary>The numbers the rules can produce for this value (or each list entry); null for bools and texts.</summary>
    public Value_range? Range { get; }

    /// <summary>For a list, the most entries the rules ever keep in it; 0 for a scalar.</summary>
    public int Max_items { get; }

    private readonly Func<Variables, string>? text;
    private readonly Func<Variables, IEnumerable<string>>? items;
    private readonly Func<string?, bool> readable;
    private readonly Func<Variables, string?, bool> read;

    /// <summary>A scalar's value text.</summary>
    public string Text(Variables v) => text!(v);

    /// <summary>A list's entries as value texts, in list order.</summary>
    public IEnumerable<string> Item_texts(Variables v) => items!(v);

    /// <summary>
    /// True when the text is a value of the field's type inside its range; null (no attribute) reads as 0, False
    /// or no text.
    /// </summary>
    public bool Is_readable(string? value) => readable(value);

    /// <summary>
    /// Sets the scalar, or appends one entry to the list, from a value text; false, leaving the field as it was,
    /// when the text is not readable (<see cref="Is_readable"/>).
    /// </summary>
    public bool Try_read(Variables v, string? value) => read(v, value);

    /// <summary>As <see cref="Try_read"/>, but throws <see cref="FormatException"/> for a text that is not readable.</summary>
    public void Read(Variables v, string? value)
    {
        if (!read(v, value)) throw new FormatException($"\"{value}\" is not a value of {Name}");
    }

    /// <summary>True when the record holds a value of this element inside its range and, for a list, its length.</summary>
    public bool Holds_sane_value(Variables v)
    {
        if (!Is_list) return readable(text!(v));
        var count = 0;
        foreach (var item in items!(v))
        {
            if (++count > Max_items || !readable(item)) return false;
        }
        return true;
    }

    internal static Save_element Scalar<T>(string name, Value_codec<T> codec, Func<Variables, T> get, Action<Variables, T> set,
        bool mirrored, bool read_back, Save_range range)
    {
        bool Parse(string? s, out T value) => codec.Parse(s, out value) && (codec.Number is null || range.Values!.Value.Holds(codec.Number(value)));
        return new(name, false, mirrored, read_back, typeof(T), range, v => codec.Write(get(v)), null,
            s => Parse(s, out _),
            (v, s) =>
            {
                if (!Parse(s, out var x)) return false;
                set(v, x);
                return true;
            });
    }

    internal static Save_element List<T>(string name, Value_codec<T> codec, Func<Variables, List<T>> list, Save_range range)
    {
        bool Parse(string? s, out T value) => codec.Parse(s, out value) && (codec.Number is null || range.Values!.Value.Holds(codec.Number(value)));
        return new(name, true, false, true, typeof(T), range, null, v => list(v).Select(codec.Write),
            s => Parse(s, out _),
            (v, s) =>
            {
                if (!Parse(s, out var x)) return false;
                list(v).Add(x);
                return true;
            });
    }
}

/// <summary>The numbers a loaded value may hold: finite, from <see cref="Min"/> (or just above it) to <see cref="Max"/>.</summary>
public readonly record struct Value_range(double Min, double Max, bool Above_min = false)
{
    public bool Holds(double x) => double.IsFinite(x) && (Above_min ? x > Min : x >= Min) && x <= Max;

    public override string ToString() => (Above_min ? "above " : "") + Min.ToString(CultureInfo.InvariantCulture) + " to " + Max.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One entry of the range table: the values' range (none for bools and texts) and a list's longest length.</summary>
internal readonly record struct Save_range(Value_range? Values, int Max_items = 0);

internal delegate bool Try_parse<T>(string? text, out T value);

/// <summary>How one type of value is written and read: always with invariant number formats, whatever the culture.</summary>
internal sealed record Value_codec<T>(Func<T, string> Write, Try_parse<T> Parse, Func<T, double>? Number);

internal static class Value_codecs
{
    private static readonly CultureInfo En = CultureInfo.InvariantCulture;

    public static readonly Value_codec<int> Int = new(
        x => x.ToString(En),
        (string? s, out int x) => { x = 0; return s is null || int.TryParse(s, NumberStyles.Integer, En, out x); },
        x => x);

    public static readonly Value_codec<long> Long = new(
        x => x.ToString(En),
        (string? s, out long x) => { x = 0; return s is null || long.TryParse(s, NumberStyles.Integer, En, out x); },
        x => x);

    /// <summary>The shortest text that reads back as the very same float (exponent form for extreme magnitudes).</summary>
    public static readonly Value_codec<float> Float = new(
        x => x.ToString("R", En),
        (string? s, out float x) => { x = 0f; return s is null || float.TryParse(s, NumberStyles.Float, En, out x); },
        x => x);

    /// <summary>"True"/"False" out; any letter case in.</summary>
    public static readonly Value_codec<bool> Bool = new(
        x => x ? "True" : "False",
        (string? s, out bool x) => { x = false; return s is null || bool.TryParse(s, out x); },
        null);

    public static readonly Value_codec<string> Text = new(
        x => x ?? "",
        (string? s, out string x) => { x = s ?? ""; return x.Length <= Save_ranges.Max_text_length; },
        null);
}

/// <summary>The save file's 375 children of "GameSettings", in file order.</summary>
public static class Save_elements
{
    public const string Root = "GameSettings";
    public const string Value_attribute = "value";

    public static readonly IReadOnlyList<Save_element> All = Build();

    /// <summary>
    /// Lists that hold one entry per item, entry i of each describing the same item: a file whose lists of a group
    /// differ in length, or hold an unreadable entry, loads each list of the group only up to the first entry that
    /// is missing or unreadable in any of them, so no item takes another's figures.
    /// </summary>
    public static readonly IReadOnlyList<string[]> Parallel_lists = new[]
    {
        new[] { "bus_sale_price", "bus_base_price", "bus_names", "bus_size_names", "bus_rev_max", "bus_man_lev", "risk_bonuses", "bus_invested", "bus_n", "bus_growth" },
    };

    /// <summary>The elements whose value in the record lies outside its range or list length (none after any load).</summary>
    public static IEnumerable<string> Insane_values(Variables v) =>
        All.Where(e => e.Read_back && !e.Holds_sane_value(v)).Select(e => e.Name).Distinct();

    private static Save_element Int(string n, Func<Variables, int> g, Action<Variables, int> s, bool mirrored = false, bool read_back = true) =>
        Save_element.Scalar(n, Value_codecs.Int, g, s, mirrored, read_back, Save_ranges.Of(n));
    private static Save_element Long(string n, Func<Variables, long> g, Action<Variables, long> s, bool mirrored = false) =>
        Save_element.Scalar(n, Value_codecs.Long, g, s, mirrored, read_back: true, Save_ranges.Of(n));
    private static Save_element Float(string n, Func<Variables, float> g, Action<Variables, float> s, bool mirrored = false) =>
        Save_element.Scalar(n, Value_codecs.Float, g, s, mirrored, read_back: true, Save_ranges.Of(n));
    private static Save_element Bool(string n, Func<Variables, bool> g, Action<Variables, bool> s) =>
        Save_element.Scalar(n, Value_codecs.Bool, g, s, mirrored: false, read_back: true, new Save_range(null));

    private static Save_element List_of_Int(string n, Func<Variables, List<int>> l) => Save_element.List(n, Value_codecs.Int, l, Save_ranges.Of(n));
    private static Save_element List_of_Long(string n, Func<Variables, List<long>> l) => Save_element.List(n, Value_codecs.Long, l, Save_ranges.Of(n));
    private static Save_element List_of_Float(string n, Func<Variables, List<float>> l) => Save_element.List(n, Value_codecs.Float, l, Save_ranges.Of(n));
    private static Save_element List_of_Bool(string n, Func<Variables, List<bool>> l) => Save_element.List(n, Value_codecs.Bool, l, Save_ranges.Of(n));
    private static Save_element List_of_Text(string n, Func<Variables, List<string>> l) => Save_element.List(n, Value_codecs.Text, l, Save_ranges.Of(n));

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
        Int("Analytics", v => v.Analytics, (v, x) => v.Analytics = x, mirrored: true),
        Int("Business", v => v.Business, (v, x) => v.Business = x, mirrored: true),
        Int("Time_management", v => v.Time_management, (v, x) => v.Time_management = x, mirrored: true),
        Int("Rhetoric", v => v.Rhetoric, (v, x) => v.Rhetoric = x),
        Int("Education", v => v.Education, (v, x) => v.Education = x, mirrored: true),
        Bool("is_education", v => v.is_education, (v, x) => v.is_education = x),
        Long("education_cost", v => v.education_cost, (v, x) => v.education_cost = x),
        Int("education_time_progress", v => v.education_time_progress, (v, x) => v.education_time_progress = x),
        Int("time_spent_weekly_educ", v => v.time_spent_weekly_educ, (v, x) => v.time_spent_weekly_educ = x),
        Int("analyt_progress", v => v.analyt_progress, (v, x) => v.analyt_progress = x),
        Int("time_man_progress", v => v.time_man_progress, (v, x) => v.time_man_progress = x),
        Int("bus_progress", v => v.bus_progress, (v, x) => v.bus_progress = x),
        Int("year", v => v.year, (v, x) => v.year = x),
        Int("month", v => v.month, (v, x) => v.month = x),
        Int("week_count", v => v.week_count, (v, x) => v.week_count = x),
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
        Int("e_index", v => v.e_index, (v, x) => v.e_index = x),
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
        Int("job_position", v => v.job_position, (v, x) => v.job_position = x),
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
        Int("sleep_time", v => v.sleep_time, (v, x) => v.sleep_time = x),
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
        Int("car", v => v.car, (v, x) => v.car = x),
        Int("house", v => v.house, (v, x) => v.house = x),
        Bool("is_maids", v => v.is_maids, (v, x) => v.is_maids = x),
        Bool("is_healthcare", v => v.is_healthcare, (v, x) => v.is_healthcare = x),
        Long("activ_spend", v => v.activ_spend, (v, x) => v.activ_spend = x),
        Long("total_spent", v => v.total_spent, (v, x) => v.total_spent = x),
        Int("food_set", v => v.food_set, (v, x) => v.food_set = x),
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
        Int("my_business_type", v => v.my_business_type, (v, x) => v.my_business_type = x),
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

/// <summary>
/// What each saved number may hold: the values the game's rules can produce, with room to spare where a rule sets
/// no bound of its own. A value outside its range, or a list longer than the rules ever keep, is unreadable like
/// a word where a number should be, so a damaged or edited file can never hand the game a NaN price, needs of
/// 65535 or money at the edge of wrapping round.
/// </summary>
internal static class Save_ranges
{
    /// <summary>
    /// Cash, accounts, prices of businesses and every other sum of money: a million times the billion goal, so
    /// even thousands of such sums added together stay far from the int64 limit.
    /// </summary>
    public const double Money_limit = 1e15;

    /// <summary>Assets, clients, rigs and wells are counted in whole units: as many as the largest cash buys at a price of 1.</summary>
    public const double Units_limit = Money_limit;

    /// <summary>
    /// A price per unit (float32): any finite one. The price models have no ceiling, and a long lucky run
    /// compounds a price past any round figure, so only what float32 cannot hold is refused.
    /// </summary>
    public const double Price_limit = float.MaxValue;

    /// <summary>Counters of weeks and events: a whole game is 2256 turns.</summary>
    public const double Counter_limit = 100_000;

    /// <summary>Diamonds are earned ten an advert and a few at the end of a game; a million is a lifetime of adverts.</summary>
    public const double Diamond_limit = 1_000_000;

    /// <summary>The asset lots, properties, stakes, rigs and wells a player can hold at once.</summary>
    public const int Holdings_limit = 10_000;

    /// <summary>Weekly price histories keep 24 closing prices; the sale-price histories keep the last 24 results.</summary>
    public const int History_length = 24;

    /// <summary>The longest name a saved list holds (a property's or a business's name in any language).</summary>
    public const int Max_text_length = 1_000;

    /// <summary>A week's price or interest kept as int32: the interest of the largest loan is about half a million.</summary>
    public const double Weekly_sum_limit = 100_000_000;

    private const double Week = Activities_calc.Week_hours;

    /// <summary>A day off lifts each need by 1 above the weekly 0 to 10 until the next turn; at most one per 15 hours.</summary>
    private const double Need_max = 10 + Week / Activities_calc.Day_off_hours;

    private static Save_range Between(double min, double max) => new(new Value_range(min, max));
    private static Save_range Count(double max) => Between(0, max);
    private static readonly Save_range Money = Between(-Money_limit, Money_limit);
    private static readonly Save_range Cost = Count(Money_limit);
    private static readonly Save_range Units = Count(Units_limit);
    private static readonly Save_range Price = new(new Value_range(0, Price_limit, Above_min: true));
    private static readonly Save_range Average_price = Count(Price_limit);
    private static readonly Save_range Chance = Between(0, 1);

    /// <summary>A chance that grows every week until its event strikes, so it may pass 1 by one week's step.</summary>
    private static readonly Save_range Rising_chance = Between(0, 2);

    private static readonly Save_range Hours = Count(Week);
    private static readonly Save_range Counter = Count(Counter_limit);
    private static readonly Save_range Age = Count(150);
    private static readonly Save_range Score = Count(1_000_000);
    private static readonly Save_range Flag = Count(1);

    /// <summary>A level or setting that picks an entry of a table of the given length.</summary>
    private static Save_range Level(int entries) => Count(entries - 1);

    private static Save_range List(Save_range item, int max_items) => item with { Max_items = max_items };
    private static readonly Save_range Texts = new(null, Holdings_limit);
    private static readonly Save_range Bools = new(null, Holdings_limit);

    public static Save_range Of(string name) =>
        Table.TryGetValue(name, out var range) ? range : throw new InvalidOperationException($"no range for the saved value {name}");

    /// <summary>Every saved number and list by element name, in the order of the element table.</summary>
    private static readonly Dictionary<string, Save_range> Table = new(StringComparer.Ordinal)
    {
        // Life, needs, money and skills. Carried values no rule changes get wide but finite bounds.
        ["happines"] = Between(-1e9, 1e9), ["health"] = Between(-1e9, 1e9),
        // A week's hours: 168 at the turn, less every committed hour; committed hours can exceed the week.
        ["time"] = Between(-2 * Week, Week),
        ["money"] = Money,
        ["age"] = Age, ["limit_age"] = Between(1, 150),
        ["sleep"] = Count(Need_max), ["food"] = Count(Need_max), ["sport"] = Count(Need_max),
        ["communication"] = Count(Need_max), ["leisure"] = Count(Need_max),
        ["happines_change"] = Between(-1, 1), ["health_change"] = Between(-1, 1),
        ["money_change"] = Money,
        ["reputation"] = Between(-1e9, 1e9), ["fame"] = Between(-1e9, 1e9),
        ["pers_bankr_cnt"] = Counter,
        ["diamonds"] = Count(Diamond_limit),
        ["depr_cnhs_num"] = Chance, ["illnes_cnhs_num"] = Chance,
        ["food_bonus"] = Between(-100, 100), ["sport_bonus"] = Between(-100, 100), ["comm_bonus"] = Between(-100, 100),
        ["sleep_bonus"] = Between(-100, 100), ["leis_bonus"] = Between(-100, 100),
        ["Analytics"] = Level(6), ["Business"] = Level(6), ["Time_management"] = Level(6), ["Rhetoric"] = Level(6),
        ["Education"] = Level(4),

        // Education in progress: a degree takes at most 3840 hours, a skill level 1244 points.
        ["education_cost"] = Cost, ["education_time_progress"] = Counter, ["time_spent_weekly_educ"] = Hours,
        ["analyt_progress"] = Counter, ["time_man_progress"] = Counter, ["bus_progress"] = Counter,

        // Calendar: year 0 means the starting year.
        ["year"] = Count(10_000), ["month"] = Level(12), ["week_count"] = Level(4),

        // Goals: a check is 1 once reached; ages are ages; the project counts its hours.
        ["first_car_check"] = Flag, ["best_car_check"] = Flag, ["have_1_mil_check"] = Flag,
        ["best_house_check"] = Flag, ["have_1_bil_check"] = Flag, ["global_warm_check"] = Flag,
        ["first_car_age"] = Age, ["best_car_age"] = Age, ["have_1_mil_age"] = Age, ["have_1_bil_age"] = Age,
        ["best_house_age"] = Age, ["global_warm_age"] = Age,
        ["global_warm_progress"] = Counter, ["global_warming_limit"] = Counter, ["global_warm_weekly_time"] = Hours,
        ["global_warm_price"] = Cost,
        ["first_car_score"] = Score, ["best_car_score"] = Score, ["have_1_mil_score"] = Score,
        ["have_1_bil_score"] = Score, ["best_house_score"] = Score, ["global_warm_score"] = Score, ["total_score"] = Score,

        // Market screen and economy: eleven assets, the index from crisis (-2) to boom (2).
        ["choice"] = Level(11), ["e_index"] = Between(-2, 2), ["e_index_count"] = Counter,

        // Holdings are whole units, never negative; prices are positive.
        ["btc"] = Units, ["cotton"] = Units, ["barley"] = Units, ["oil"] = Units, ["steel"] = Units, ["gold"] = Units,
        ["sugar"] = Units, ["aiti"] = Units, ["logist"] = Units, ["prod"] = Units, ["fin"] = Units,
        ["btc_price"] = Price, ["cotton_price"] = Price, ["barley_price"] = Price, ["oil_price"] = Price,
        ["steel_price"] = Price, ["gold_price"] = Price, ["sugar_price"] = Price, ["aiti_price"] = Price,
        ["logist_price"] = Price, ["prod_price"] = Price, ["fin_price"] = Price,
        // The two crypto directions are +1 or -1.
        ["btc_trend"] = Between(-1, 1), ["btc_total"] = Units, ["btc_trend_count"] = Counter,
        ["btc_offer"] = Units, ["btc_demand"] = Units,
        ["btc_mark_ins"] = Between(-1, 1), ["btc_mark_ins_chance"] = Rising_chance,
        ["btc_prices"] = List(Price, History_length), ["cotton_prices"] = List(Price, History_length),
        ["barley_prices"] = List(Price, History_length), ["oil_prices"] = List(Price, History_length),
        ["steel_prices"] = List(Price, History_length), ["gold_prices"] = List(Price, History_length),
        ["sugar_prices"] = List(Price, History_length), ["aiti_prices"] = List(Price, History_length),
        ["logist_prices"] = List(Price, History_length), ["prod_prices"] = List(Price, History_length),
        ["fin_prices"] = List(Price, History_length),
        // Purchase lots: the price paid and the units bought, one entry per purchase still held.
        ["btc_av_price"] = List(Price, Holdings_limit), ["btc_av_count"] = List(Units, Holdings_limit),
        ["cotton_av_price"] = List(Price, Holdings_limit), ["cotton_av_count"] = List(Units, Holdings_limit),
        ["Gold_av_price"] = List(Price, Holdings_limit), ["Gold_av_count"] = List(Units, Holdings_limit),
        ["sugar_av_price"] = List(Price, Holdings_limit), ["sugar_av_count"] = List(Units, Holdings_limit),
        ["barley_av_price"] = List(Price, Holdings_limit), ["barley_av_count"] = List(Units, Holdings_limit),
        ["oil_av_price"] = List(Price, Holdings_limit), ["oil_av_count"] = List(Units, Holdings_limit),
        ["steel_av_price"] = List(Price, Holdings_limit), ["steel_av_count"] = List(Units, Holdings_limit),
        ["it1_av_price"] = List(Price, Holdings_limit), ["it1_av_count"] = List(Units, Holdings_limit),
        ["logistics_av_price"] = List(Price, Holdings_limit), ["logistics_av_count"] = List(Units, Holdings_limit),
        ["production_av_price"] = List(Price, Holdings_limit), ["production_av_count"] = List(Units, Holdings_limit),
        ["finance_av_price"] = List(Price, Holdings_limit), ["finance_av_count"] = List(Units, Holdings_limit),

        // Averages are 0 while nothing is held.
        ["btc_average"] = Average_price, ["cotton_average"] = Average_price, ["Gold_average"] = Average_price,
        ["sugar_average"] = Average_price, ["barley_average"] = Average_price, ["oil_average"] = Average_price,
        ["steel_average"] = Average_price, ["it_average"] = Average_price, ["logistics_average"] = Average_price,
        ["production_average"] = Average_price, ["finance_average"] = Average_price,
        ["cotton_obj_price"] = Price, ["oil_obj_price"] = Price, ["barley_obj_price"] = Price,
        ["steel_obj_price"] = Price, ["gold_obj_price"] = Price, ["sugar_obj_price"] = Price,
        // A goods trend count is a chance in percent that grows by 5 a week until the trend flips.
        ["cotton_trend_count"] = Count(200), ["barley_trend_count"] = Count(200), ["oil_trend_count"] = Count(200),
        ["steel_trend_count"] = Count(200), ["gold_trend_count"] = Count(200), ["sugar_trend_count"] = Count(200),
        ["it_sales_cnt"] = Counter, ["prod_sales_cnt"] = Counter, ["log_sales_cnt"] = Counter, ["fin_sales_cnt"] = Counter,
        // An industry stagnates (-1), is stable (0) or grows (1).
        ["it_industry"] = Between(-1, 1), ["prod_industry"] = Between(-1, 1),
        ["log_industry"] = Between(-1, 1), ["fin_industry"] = Between(-1, 1),
        ["it_industry_chance"] = Rising_chance, ["prod_industry_chance"] = Rising_chance,
        ["log_industry_chance"] = Rising_chance, ["fin_industry_chance"] = Rising_chance,
        ["it_offer"] = Units, ["it_demand"] = Units, ["prod_offer"] = Units, ["prod_demand"] = Units,
        ["log_offer"] = Units, ["log_demand"] = Units, ["fin_offer"] = Units, ["fin_demand"] = Units,
        ["it_dividends"] = Between(-Price_limit, Price_limit), ["prod_dividends"] = Between(-Price_limit, Price_limit),
        ["log_dividends"] = Between(-Price_limit, Price_limit), ["fin_dividends"] = Between(-Price_limit, Price_limit),
        ["dividends_total"] = Money,

        // Bank: five ratings; sums and points are never negative.
        ["rating_count"] = Cost, ["maxloan"] = Cost, ["loaned"] = Cost, ["lended"] = Cost,
        ["lend_count"] = Counter, ["bank_rating"] = Level(5), ["loan_percent"] = Count(Weekly_sum_limit),
        ["lend_percent"] = Cost, ["bank_upgrade_limit"] = Cost,

        // Job: no job and six positions; five rate bands and experience levels. The chance of promotion grows by
        // 0.01 every paid week and every overtime until it is asked for, with no cap: a whole game of weeks full
        // of overtime stays far below 1,000. A setback at work takes 0.15 with no floor, so a long unlucky career
        // goes below 0, by less than 0.15 a week. A search at the lowest band with the top experience finds a job
        // at a chance of 1.35.
        ["job_position"] = Level(7), ["former_job"] = Level(7), ["freelance_exp_count"] = Counter,
        ["work_hrs"] = Hours, ["promotion_chns"] = Between(-1_000, 1_000), ["freelance_demand"] = Level(5),
        ["freelance_exp"] = Level(5), ["job_chance"] = Between(0, 2),

        // Real estate: five kinds on the market, as many properties as a player can buy.
        ["rent_mult"] = Count(1_000), ["total_rent"] = Cost,
        ["estate_assets_names"] = Texts, ["estate_assets_rates"] = List(Cost, Holdings_limit),
        ["estate_assets_values"] = List(Cost, Holdings_limit), ["estate_bought_prices"] = List(Cost, Holdings_limit),
        ["basic_estate_value"] = List(Cost, 5),

        // Weekly time and living costs: four sleep lengths, four houses, five cars, four kinds of food.
        ["sleep_time"] = Level(4), ["activities_time"] = Hours, ["free_time"] = Between(-2 * Week, Week),
        ["time_spent_total"] = Count(3 * Week), ["vacation_price"] = Count(Weekly_sum_limit),
        ["car"] = Level(6), ["house"] = Level(5), ["activ_spend"] = Cost, ["total_spent"] = Cost,
        ["food_set"] = Level(4), ["healthcare_expences"] = Cost,

        // Business investments: the ten lists of the stakes held, all of one length.
        ["bus_types"] = List(Count(1_000), Holdings_limit), ["bus_sizes"] = List(Count(1_000), Holdings_limit),
        ["bus_sale_price"] = List(Money, Holdings_limit), ["bus_base_price"] = List(Cost, Holdings_limit),
        ["bus_names"] = Texts, ["bus_size_names"] = Texts,
        ["bus_rev_max"] = List(Between(-1e6, 1e6), Holdings_limit), ["bus_man_lev"] = List(Between(-1e6, 1e6), Holdings_limit),
        ["risk_bonuses"] = List(Between(-1e6, 1e6), Holdings_limit), ["bus_invested"] = List(Cost, Holdings_limit),
        ["bus_n"] = List(Counter, Holdings_limit), ["bus_growth"] = Bools,

        // The owned business: none and four kinds; accounts and results may be negative, counts may not.
        ["my_business_type"] = Level(5),
        ["bar_account_money"] = Money, ["bar_sell_price"] = Money, ["client_bar_rev"] = Cost, ["const_clients"] = Units,
        ["interior_set"] = Level(4), ["barmen_qual"] = Level(4), ["service_set"] = Level(4), ["clients_happy"] = Chance,
        ["salary_total_bar"] = Cost, ["bar_rent"] = Cost, ["total_spent_bar"] = Money, ["total_income_bar"] = Money,
        ["turn_balance_bar"] = Money, ["bar_waitreses"] = Units, ["nazenka_set"] = Level(4),
        ["Bar_rev_hist"] = List(Money, History_length), ["bar_bankr_cnt"] = Counter,
        ["rest_account_money"] = Money, ["rest_sell_price"] = Money, ["rest_waitreses"] = Units,
        ["const_clients_rest"] = Units, ["clients_happy_rest"] = Chance, ["turn_balance_rest"] = Money,
        ["Rest_rev_hist"] = List(Money, History_length), ["rest_bankr_cnt"] = Counter, ["nazenka_set_rest"] = Level(4),
        ["client_rest_rev"] = Cost, ["sheff_qual"] = Level(4), ["interior_set_rest"] = Level(4),
        ["total_income_rest"] = Money, ["salary_total_rest"] = Cost, ["total_spent_rest"] = Money,
        ["service_set_rest"] = Level(4),

        // Mining farm: four room levels; a rig works 96 weeks and is dropped from the list when they are used up.
        // Faulty drivers take half a week's coins from those held, which may leave fewer than none.
        ["mining_balance"] = Money, ["rig_1_rev"] = Count(Units_limit), ["total_min_week_btc"] = Count(Units_limit),
        ["min_btc_balance"] = Between(-Units_limit, Units_limit), ["work_rigs"] = Units, ["broken_rigs"] = Units, ["absolete_rigs"] = Units,
        ["electr_spent"] = Cost, ["room_min_set"] = Level(4), ["total_spent_mining"] = Money, ["rig_break_chns"] = Chance,
        ["rig_price"] = Cost, ["total_rigs"] = Units, ["work_rig_price"] = Cost, ["abs_rig_price"] = Cost,
        ["Abs_counter"] = List(Between(1, 96), Holdings_limit), ["min_bankr_cnt"] = Counter,

        // Oil company: a well pumps 96 weeks at full rate; the rate is a quarter to one.
        ["oil_balance_money"] = Money, ["oil_wells"] = Units, ["oil_per_week"] = Units, ["oil_balance"] = Units,
        ["scouted_wells"] = Units, ["allowed_wells"] = Units, ["total_oil_costs"] = Cost, ["sell_oil_bus"] = Money,
        ["abs_oil_counter"] = List(new Save_range(new Value_range(0, 96, Above_min: true)), Holdings_limit), ["oil_productivity"] = Count(1),
        ["oil_bankr_cnt"] = Counter, ["oil_allow_progress"] = Counter, ["Oil_rev_record"] = List(Money, History_length),

        // Further state: renown is 0 to 1.
        ["bar_renown"] = Chance, ["rest_renown"] = Chance, ["rate_count"] = Counter,
    };
}
