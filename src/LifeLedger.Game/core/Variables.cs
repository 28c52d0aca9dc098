/*
 * Holds one game's state as plain public fields plus a few fixed tables, with almost no logic of
 * its own. Field initialisers build the tables and empty lists, then the constructor hands the
 * object to Starting_values, which overwrites the scalar fields with opening values. Other classes
 * then work on the fields directly; Summary_show, for instance, indexes the salary table by
 * job_position and adds up the weekly balance. Only diamonds have methods here, because their
 * count lives both in the game state and in the preference store and the two must change together.
 */
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Core;

/// <summary>
/// The whole state of one game in progress. Every class of the gameplay screen reads and writes these fields
/// directly; the save file carries all of them except the built-in tables and the link to the writer.
/// The starting values of a new game live in <see cref="Starting_values"/>.
/// </summary>
public sealed class Variables
{
    /// <summary>The save writer, called by the diamond operations.</summary>
    public Saver save;

    /// <summary>
    /// Only written to in this class, by the diamond methods; the constructor reads nothing from
    /// it, so diamonds stays 0 until the stored count is put in from elsewhere.
    /// </summary>
    private readonly IPreferenceStore prefs;

    // Built-in tables: built here, never saved, loaded or changed.
    public readonly int[] education_cost_mas = { 15000, 50000, 75000, 0 };
    /// <summary>
    /// Four entries like education_cost_mas, with the same closing 0. Measured against the opening
    /// time_spent_weekly_educ of 20, 1920 is 96 weeks' worth, or two years of 48 weeks.
    /// </summary>
    public readonly int[] education_time_costs = { 1920, 3840, 1920, 0 };
    /// <summary>
    /// Each step is 1.2 times the one before, rounded: 600, 720, 864, then 1036.8 as 1037 and
    /// 1244.4 as 1244. The last 0 ends the table and is not part of the progression.
    /// </summary>
    public readonly int[] skills_time_limits = { 600, 720, 864, 1037, 1244, 0 };
    public readonly List<long> rating_up_levels = new() { 20000, 240000, 1200000, 3600000, 0 };
    /// <summary>
    /// Starting_values reads this while the constructor runs: entry 0 gives the opening maxloan of
    /// 60,000 and half of entry 1 gives the opening bank_upgrade_limit of 400,000. The readonly
    /// keyword fixes the list reference only, so code must not add to or alter the entries.
    /// </summary>
    public readonly List<long> max_sum_levels = new() { 60000, 800000, 4000000, 20000000, 100000000 };
    /// <summary>
    /// Fractions, not whole percentages: 0.25 is 25 %. There are five entries, as many as in
    /// max_sum_levels and lend_percents, so a change in length has to be made in all three.
    /// </summary>
    public readonly float[] loan_percents = { 0.25f, 0.2f, 0.1f, 0.05f, 0.02f };
    public readonly float[] lend_percents = { 0.01f, 0.015f, 0.015f, 0.02f, 0.02f };
    /// <summary>
    /// Weekly pay indexed by job_position, where 0 is unemployed and pays 0. Summary_show indexes
    /// it without a check, so job_position must stay within 0 to 6 or the lookup throws.
    /// </summary>
    public readonly int[] salary = { 0, 625, 1375, 3000, 5000, 8750, 13750 };
    public readonly int[] freelance_prom_levels = { 4, 28, 64, 156 };
    public readonly float[] estate_growth_rate = { 0.000315f, 0.00025f, 0.0005f, 0.001f, 0.005f };

    // Life, needs, money and skills
    public int happines;
    public int health;
    /// <summary>
    /// The free hours as a turn leaves them, kept apart from free_time; both open at 91.
    /// </summary>
    public int time_;
    public long money;
    public int age;
    public int limit_age;
    public int sleep_;
    public int food;
    public int sport;
    public int communication;
    public int leisure;
    public float happines_change;
    public float health_change;
    public long money_change;
    public int reputation;
    public int fame;
    public int pers_bankr_cnt;
    /// <summary>
    /// Change it through Increase_diamonds or Spend_diamonds; a direct write leaves the preference
    /// store with the old count until one of them next runs.
    /// </summary>
    public int diamonds;
    /// <summary>
    /// A chance as a fraction, as is illnes_cnhs_num: the opening 0.02 is 2 %.
    /// </summary>
    public float depr_cnhs_num;
    public float illnes_cnhs_num;
    public int food_bonus;
    public int sport_bonus;
    public int comm_bonus;
    public int sleep_bonus;
    public int leis_bonus;
    public int Analytics;
    public int Business;
    public int Time_management;
    public int Rhetoric;
    public int Education;

    // Education in progress
    public bool is_education;
    public long education_cost;
    public int education_time_progress;
    public int time_spent_weekly_educ;
    public int analyt_progress;
    public int time_man_progress;
    public int bus_progress;

    // Calendar
    public int year;
    /// <summary>
    /// Counted from 0, so 0 is January.
    /// </summary>
    public int month;
    public int week_count;

    // Goals and the global-warming project
    public int first_car_check;
    /// <summary>
    /// The goal fields come in threes, a check, an age and a score for each goal, and 0 in them
    /// means not reached yet.
    /// </summary>
    public int best_car_check;
    public int have_1_mil_check;
    public int best_house_check;
    public int have_1_bil_check;
    public int global_warm_check;
    public int first_car_age;
    public int best_car_age;
    public int have_1_mil_age;
    public int have_1_bil_age;
    public int best_house_age;
    public int global_warm_age;
    public bool global_warm_working;
    public int global_warm_progress;
    /// <summary>
    /// The opening 1440 is 96 times the opening weekly time of 15, which is two years of 48 weeks.
    /// </summary>
    public int global_warming_limit;
    public int global_warm_weekly_time;
    /// <summary>
    /// Must be long: the opening price of 5,000,000,000 is beyond the int limit of 2,147,483,647.
    /// </summary>
    public long global_warm_price;
    public int first_car_score;
    public int best_car_score;
    public int have_1_mil_score;
    public int have_1_bil_score;
    public int best_house_score;
    public int global_warm_score;
    public int total_score;

    // Market screen choice and economy index
    public int choice;
    public int e_index;
    /// <summary>
    /// Opens at 1, not 0, because the first week already counts as part of the phase.
    /// </summary>
    public int e_index_count;

    // Holdings, prices, price histories and average-price books
    public long btc;
    public long cotton;
    public long barley;
    public long oil;
    public long steel;
    public long gold;
    public long sugar;
    /// <summary>
    /// One stock group goes by several prefixes: aiti for holding, price and history, it_ for
    /// reports, offers, flags and average, it1_ for the average-price book. The other groups vary
    /// too, as in logist, log_ and logistics_.
    /// </summary>
    public long aiti;
    public long logist;
    public long prod;
    public long fin;
    public float btc_price;
    public float cotton_price;
    public float barley_price;
    public float oil_price;
    public float steel_price;
    public float gold_price;
    public float sugar_price;
    public float aiti_price;
    public float logist_price;
    public float prod_price;
    public float fin_price;
    /// <summary>
    /// A float where 1 means rising, unlike the goods trends further down, which are bools with
    /// true for up.
    /// </summary>
    public float btc_trend;
    public long btc_total;
    public int btc_trend_count;
    public long btc_offer;
    public long btc_demand;
    public float btc_mark_ins;
    public float btc_mark_ins_chance;
    public List<float> btc_prices = new();
    public List<float> cotton_prices = new();
    public List<float> barley_prices = new();
    public List<float> oil_prices = new();
    public List<float> steel_prices = new();
    public List<float> gold_prices = new();
    public List<float> sugar_prices = new();
    public List<float> aiti_prices = new();
    public List<float> logist_prices = new();
    public List<float> prod_prices = new();
    public List<float> fin_prices = new();
    /// <summary>
    /// Each asset's average-price book is a pair of lists, float prices and long counts, so the two
    /// have to be changed together.
    /// </summary>
    public List<float> btc_av_price = new();
    public List<long> btc_av_count = new();
    public List<float> cotton_av_price = new();
    public List<long> cotton_av_count = new();
    /// <summary>
    /// The capital G here and in Gold_average is part of the name; gold, gold_price and gold_prices
    /// are written in lower case, and C# tells them apart.
    /// </summary>
    public List<float> Gold_av_price = new();
    public List<long> Gold_av_count = new();
    public List<float> sugar_av_price = new();
    public List<long> sugar_av_count = new();
    public List<float> barley_av_price = new();
    public List<long> barley_av_count = new();
    public List<float> oil_av_price = new();
    public List<long> oil_av_count = new();
    public List<float> steel_av_price = new();
    public List<long> steel_av_count = new();
    public List<float> it1_av_price = new();
    public List<long> it1_av_count = new();
    public List<float> logistics_av_price = new();
    public List<long> logistics_av_count = new();
    public List<float> production_av_price = new();
    public List<long> production_av_count = new();
    public List<float> finance_av_price = new();
    public List<long> finance_av_count = new();

    // Averages, analyses, industries and news flags
    public float btc_average;
    public float cotton_average;
    public float Gold_average;
    public float sugar_average;
    public float barley_average;
    public float oil_average;
    public float steel_average;
    public float it_average;
    public float logistics_average;
    public float production_average;
    public float finance_average;
    public bool btc_analysed;
    public bool cotton_analysed;
    public bool barley_analysed;
    public bool oil_analysed;
    public bool steel_analysed;
    public bool gold_analysed;
    public bool sugar_analysed;
    public bool it_analysed;
    public bool prod_analysed;
    public bool fin_analysed;
    public bool log_analysed;
    /// <summary>
    /// The price a good is measured against. Only the six goods have one, and each opens equal to
    /// the current price.
    /// </summary>
    public float cotton_obj_price;
    public float oil_obj_price;
    public float barley_obj_price;
    public float steel_obj_price;
    public float gold_obj_price;
    public float sugar_obj_price;
    public bool cotton_trend;
    public bool oil_trend;
    public bool barley_trend;
    public bool steel_trend;
    public bool gold_trend;
    public bool sugar_trend;
    public int cotton_trend_count;
    public int barley_trend_count;
    public int oil_trend_count;
    public int steel_trend_count;
    public int gold_trend_count;
    public int sugar_trend_count;
    public bool it_sales;
    public bool prod_sales;
    public bool log_sales;
    public bool fin_sales;
    /// <summary>
    /// The four report counters open at 4, 7, 10 and 13, three weeks apart, so the groups do not
    /// report in the same week.
    /// </summary>
    public int it_sales_cnt;
    public int prod_sales_cnt;
    public int log_sales_cnt;
    public int fin_sales_cnt;
    /// <summary>
    /// 0 stands for a stable industry, as 0 in e_index does for the economy.
    /// </summary>
    public int it_industry;
    public int prod_industry;
    public int log_industry;
    public int fin_industry;
    public float it_industry_chance;
    public float prod_industry_chance;
    public float log_industry_chance;
    public float fin_industry_chance;
    public bool it_rep_forecast;
    public bool prod_rep_forecast;
    public bool log_rep_forecast;
    public bool fin_rep_forecast;
    public long it_offer;
    public long it_demand;
    public long prod_offer;
    public long prod_demand;
    public long log_offer;
    public long log_demand;
    public long fin_offer;
    public long fin_demand;
    public float it_dividends;
    public float prod_dividends;
    public float log_dividends;
    public float fin_dividends;
    public long dividends_total;
    /// <summary>
    /// From here to fin_bought_news the flags describe a single week and open false.
    /// </summary>
    public bool btc_bought;
    public bool it_bought;
    public bool prod_bought;
    public bool log_bought;
    public bool fin_bought;
    public bool btc_sold;
    public bool it_sold;
    public bool prod_sold;
    public bool log_sold;
    public bool fin_sold;
    public bool btc_neg_news;
    public bool btc_pos_news;
    public bool cotton_pos_news;
    public bool cotton_neg_news;
    public bool barley_pos_news;
    public bool barley_neg_news;
    public bool oil_pos_news;
    public bool oil_neg_news;
    public bool steel_pos_news;
    public bool steel_neg_news;
    public bool gold_pos_news;
    public bool gold_neg_news;
    public bool sugar_pos_news;
    public bool sugar_neg_news;
    public bool it_pos_news;
    public bool it_neg_news;
    public bool prod_pos_news;
    public bool prod_neg_news;
    public bool log_pos_news;
    public bool log_neg_news;
    public bool fin_pos_news;
    public bool fin_neg_news;
    public bool btc_sold_news;
    public bool btc_bought_news;
    public bool it_sold_news;
    public bool it_bought_news;
    public bool prod_sold_news;
    public bool prod_bought_news;
    public bool log_sold_news;
    public bool log_bought_news;
    public bool fin_sold_news;
    public bool fin_bought_news;

    // Bank
    public long rating_count;
    public long maxloan;
    public long loaned;
    public long lended;
    public int lend_count;
    public int bank_rating;
    /// <summary>
    /// An amount of money, not a rate: Summary_show subtracts it from the weekly balance. The rates
    /// are in loan_percents.
    /// </summary>
    public int loan_percent;
    /// <summary>
    /// Also an amount of money, the deposit interest that Summary_show adds to the weekly balance.
    /// </summary>
    public long lend_percent;
    public long bank_upgrade_limit;

    // Job and freelance
    public int job_position;
    public int former_job;
    public int freelance_exp_count;
    public int work_hrs;
    public float promotion_chns;
    public int freelance_demand;
    public int freelance_exp;
    public float job_chance;

    // Real estate
    public float rent_mult;
    public long total_rent;
    public List<string> estate_assets_names = new();
    public List<long> estate_assets_rates = new();
    public List<long> estate_assets_values = new();
    public List<long> estate_bought_prices = new();
    public List<long> basic_estate_value = new();

    // Weekly time, activities and living costs
    public int sleep_time;
    public int activities_time;
    /// <summary>
    /// Together with time_spent_total it makes up the 168 hours of a week, so a change to one must
    /// be matched in the other.
    /// </summary>
    public int free_time;
    public int time_spent_total;
    public int vacation_price;
    public bool is_jogging;
    public bool is_gym;
    public bool is_breakfast;
    public bool is_dinner;
    public bool is_TV;
    public bool is_games;
    public bool is_friends;
    public bool is_social;
    public bool is_party;
    public bool is_vacation;
    public int car;
    public int house;
    public bool is_maids;
    public bool is_healthcare;
    public long activ_spend;
    /// <summary>
    /// The weekly living costs that Summary_show subtracts from income.
    /// </summary>
    public long total_spent;
    public int food_set;
    /// <summary>
    /// A price that is held whether or not the insurance is taken: it opens at 65 while
    /// is_healthcare is false, and the opening total_spent of 400 does not contain it.
    /// </summary>
    public long healthcare_expences;

    // Business investments
    public List<int> bus_types = new();
    /// <summary>
    /// The details of the stakes are spread over these separate lists rather than held in one
    /// object per stake, so adding or removing a stake means touching several of them.
    /// </summary>
    public List<int> bus_sizes = new();
    public List<long> bus_sale_price = new();
    public List<long> bus_base_price = new();
    public List<string> bus_names = new();
    public List<string> bus_size_names = new();
    public List<float> bus_rev_max = new();
    public List<float> bus_man_lev = new();
    public List<float> risk_bonuses = new();
    public List<long> bus_invested = new();
    public List<int> bus_n = new();
    public List<bool> bus_growth = new();

    // Owned business: bar and restaurant
    public int my_business_type;
    /// <summary>
    /// The bar's own account, separate from the player's money; the restaurant, mining farm and oil
    /// company each have one as well.
    /// </summary>
    public long bar_account_money;
    public long bar_sell_price;
    public long client_bar_rev;
    public long const_clients;
    public int interior_set;
    public int barmen_qual;
    public int service_set;
    public float clients_happy;
    public long salary_total_bar;
    public long bar_rent;
    public long total_spent_bar;
    public long total_income_bar;
    public long turn_balance_bar;
    /// <summary>
    /// Opens at 1 even though no bar is owned, so a count above 0 does not show ownership;
    /// my_business_type does, with 0 for none.
    /// </summary>
    public long bar_waitreses;
    public int nazenka_set;
    public List<long> Bar_rev_hist = new();
    public int bar_bankr_cnt;
    public long rest_account_money;
    public long rest_sell_price;
    public long rest_waitreses;
    public long const_clients_rest;
    public float clients_happy_rest;
    public long turn_balance_rest;
    public List<long> Rest_rev_hist = new();
    public int rest_bankr_cnt;
    public int nazenka_set_rest;
    public long client_rest_rev;
    public int sheff_qual;
    public int interior_set_rest;
    public long total_income_rest;
    public long salary_total_rest;
    public long total_spent_rest;
    public int service_set_rest;

    // Crypto mining farm
    public long mining_balance;
    public float rig_1_rev;
    public float total_min_week_btc;
    /// <summary>
    /// Coins mined are kept as fractions here, whereas btc counts whole coins.
    /// </summary>
    public float min_btc_balance;
    public long work_rigs;
    public long broken_rigs;
    public long absolete_rigs;
    public long electr_spent;
    public int room_min_set;
    public long total_spent_mining;
    public bool rigs_status;
    /// <summary>
    /// A fraction: 0.1 is a 10 % chance.
    /// </summary>
    public float rig_break_chns;
    public long rig_price;
    public long total_rigs;
    public long work_rig_price;
    public long abs_rig_price;
    public List<int> Abs_counter = new();
    public int min_bankr_cnt;

    // Oil company
    public long oil_balance_money;
    public long oil_wells;
    public long oil_per_week;
    /// <summary>
    /// Oil in units; the company's cash is oil_balance_money.
    /// </summary>
    public long oil_balance;
    public long scouted_wells;
    public long allowed_wells;
    public long total_oil_costs;
    public long sell_oil_bus;
    public List<float> abs_oil_counter = new();
    /// <summary>
    /// A multiplier where 1 is full rate, at which one well gives the 2,000 units of
    /// Starting_values.oil_1_well.
    /// </summary>
    public float oil_productivity;
    public int oil_bankr_cnt;
    public int oil_allow_progress;
    public bool oil_allow_paid;
    public List<long> Oil_rev_record = new();

    // Further state
    public bool economy_analysed;
    public float bar_renown;
    public float rest_renown;
    public int rate_count;

    /// <summary>
    /// Apply must come last and relies on the field initialisers having run, since it reads
    /// max_sum_levels. A continued game also starts from these values before its saved ones are
    /// loaded over them.
    /// </summary>
    public Variables(IPreferenceStore prefs, Saver save)
    {
        this.prefs = prefs;
        this.save = save;
        Starting_values.Apply(this);
    }

    /// <summary>
    /// Adds diamonds, mirrors the count to the preference store and saves. No check on the amount, but the count
    /// stops at the ends of its range instead of wrapping round.
    /// </summary>
    public void Increase_diamonds(int temp)
    {
        // Groups the preference write with the save; the batch ends when the block is left.
        using (prefs.Batch())
        {
            // The sum is made in long so it cannot wrap before the clamp: 2,147,483,600 plus 100
            // gives 2,147,483,647 instead of a negative count.
            diamonds = (int)Math.Clamp((long)diamonds + temp, int.MinValue, int.MaxValue);
            prefs.SetInt(Pref_keys.diamonds, diamonds);
            save.Save();
        }
    }

    /// <summary>Spends diamonds when there are enough; otherwise does nothing at all. Callers check first.</summary>
    public void Decrease_diamonds(int temp) => Spend_diamonds(temp, null);

    /// <summary>
    /// Spends diamonds on a shortcut: the count, the shortcut's effect and the save that holds both change in one
    /// step. The preference file carrying the new count is handed to the writer in the same batch as the save, so
    /// it reaches the disk after the save: a crash leaves both the payment and the effect, or neither. False, and
    /// nothing changed, when there are fewer than <paramref name="cost"/>.
    /// </summary>
    public bool Spend_diamonds(int cost, Action? effect)
    {
        // Tested before the batch opens, so a refusal writes nothing. Having exactly the cost is
        // enough, and a cost of 0 passes even with no diamonds.
        if (diamonds < cost) return false;
        using (prefs.Batch())
        {
            // With 5 diamonds and a cost of 3 this leaves 2. After the test above the result
            // cannot fall below 0.
            diamonds = (int)Math.Clamp((long)diamonds - cost, int.MinValue, int.MaxValue);
            // Runs after the count is lowered and before the save, so the effect sees the reduced
            // count and the save holds both. Decrease_diamonds passes null, which skips it.
            effect?.Invoke();
            // Reads the count after the effect, so a change the effect makes to diamonds reaches
            // the store too.
            prefs.SetInt(Pref_keys.diamonds, diamonds);
            save.Save();
        }
        // Reached only once the batch has closed, so true means the count, the effect and the save
        // call are all done.
        return true;
    }
}
