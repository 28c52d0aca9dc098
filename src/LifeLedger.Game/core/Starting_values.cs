namespace LifeLedger.Game.Core;

/// <summary>
/// The starting values of a new game, in one place: what the record holds before the first opening step runs.
/// Every value is fixed here, with no random draw, so two new games start alike.
///
/// Lists are not touched: the record creates every saved list empty, and they must stay so, because the save
/// reader appends a continued game's entries to them. That includes the eleven price histories: the opening
/// price step (<c>PriceChanger.Set_Prices</c>) appends their first 24 weeks around the prices set here, and
/// the real-estate market prices are filled by <c>Estate_calc.Set_estate_prices</c> when the screen opens.
/// </summary>
public static class Starting_values
{
    // Design data no rule sets: the oil company's opening price and its wells' output.

    /// <summary>
    /// The oil company costs twice a new well; half comes back as its opening account, enough to drill one more
    /// well once a permit and a site are won.
    /// </summary>
    public const long open_oil_price = 5_000_000;

    /// <summary>
    /// Oil one well pumps a week at full rate. At the opening prices (120, costing 96 a unit) a well earns 48,000 a
    /// week, so one of the weekly accidents (500,000 or 750,000) costs ten to sixteen weeks of a well, and a new well
    /// (2,500,000 plus permit and scouting) pays for itself in about two thirds of its 96 weeks.
    /// </summary>
    public const long oil_1_well = 2_000;

    /// <summary>The age a new game starts at.</summary>
    public const int Start_age = 18;

    public static void Apply(Variables v)
    {
        Life(v);
        Calendar(v);
        Week_and_living(v);
        Skills(v);
        Job(v);
        Bank(v);
        Crypto(v);
        Goods(v);
        Stocks(v);
        Economy(v);
        Week_flags(v);
        Owned_business(v);
        Bar(v);
        Restaurant(v);
        Mining(v);
        Oil(v);
        Property(v);
        Goals(v);
    }

    // Character, needs and wellbeing: 18 years old, modest savings, needs comfortably above 5.
    private static void Life(Variables v)
    {
        v.money           = 5000;   // about three months of bare living costs (400 a week) before a first wage
        v.age             = Start_age;
        v.limit_age       = 65;     // 47 years of 48 weeks: a full game is 2256 turns
        v.sleep_          = 7;
        v.food            = 7;
        v.sport           = 7;
        v.communication   = 7;
        v.leisure         = 7;      // sport, communication and leisure 6 or more: the first turn lifts the mood
        v.sleep_bonus     = 0;
        v.food_bonus      = 0;
        v.sport_bonus     = 0;
        v.comm_bonus      = 0;
        v.leis_bonus      = 0;
        v.happines_change = 0f;
        v.health_change   = 0f;
        v.depr_cnhs_num   = 0.02f;
        v.illnes_cnhs_num = 0.02f;  // the lowest chance the rules allow
        v.diamonds        = 0;      // replaced from the preference store when the screen opens
        v.rate_count      = 0;
        v.pers_bankr_cnt  = 0;
        v.happines        = 0;
        v.health          = 0;
        v.money_change    = 0;
        v.reputation      = 0;      // shown on the status panel; never loaded, so a continued game shows it too
        v.fame            = 0;
    }

    /// <summary>The year every life starts in.</summary>
    public const int First_year = 2019;

    // Calendar: the first week of January 2019.
    private static void Calendar(Variables v)
    {
        v.year       = First_year;
        v.month      = 0;
        v.week_count = 0;
    }

    // Weekly hours and living costs: no job, no study, 8 hours of sleep, no maids, no car, no house, no activities.
    private static void Week_and_living(Variables v)
    {
        v.sleep_time          = 2;     // 56 hours a week
        v.activities_time     = 0;
        v.time_spent_total    = 77;    // sleep 56 + housework 7 + commuting without a car 14
        v.free_time           = 91;    // 168 - 77, what the opening free-time step computes
        v.time_               = 91;    // the first week's free hours, as a turn would leave them
        v.is_jogging          = false;
        v.is_gym              = false;
        v.is_breakfast        = false;
        v.is_dinner           = false;
        v.is_TV               = false;
        v.is_games            = false;
        v.is_friends          = false;
        v.is_social           = false;
        v.is_party            = false;
        v.is_vacation         = false;
        v.vacation_price      = 1500;  // the vacation price without a house
        v.house               = 0;
        v.car                 = 0;
        v.food_set            = 0;     // semi-finished food
        v.is_maids            = false;
        v.is_healthcare       = false;
        v.healthcare_expences = 65;    // the insurance price up to age 24
        v.activ_spend         = 0;
        v.total_spent         = 400;   // housing 215 + transport 65 + food 120
    }

    // Skills and education: school only, nothing learnt yet.
    private static void Skills(Variables v)
    {
        v.Analytics               = 0;
        v.Time_management         = 0;
        v.Business                = 0;
        v.Rhetoric                = 0;
        v.Education               = 0;
        v.analyt_progress         = 0;
        v.time_man_progress       = 0;
        v.bus_progress            = 0;
        v.is_education            = false;
        v.education_cost          = 0;
        v.education_time_progress = 0;
        v.time_spent_weekly_educ  = 20;
    }

    // Job and freelance: unemployed, asking no hourly rate, no experience.
    private static void Job(Variables v)
    {
        v.job_position        = 0;
        v.former_job          = 0;
        v.work_hrs            = 0;
        v.promotion_chns      = 0f;
        v.freelance_demand    = 0;
        v.freelance_exp       = 0;
        v.freelance_exp_count = 0;
        v.job_chance          = 0.7f;  // rate band 0 (0.5) plus experience level 0 (0.2)
    }

    // Bank: the lowest rating, no loan, no deposit.
    private static void Bank(Variables v)
    {
        v.bank_rating        = 0;
        v.rating_count       = 0;
        v.maxloan            = v.max_sum_levels[0];
        v.bank_upgrade_limit = v.max_sum_levels[1] / 2;
        v.loaned             = 0;
        v.loan_percent       = 0;
        v.lended             = 0;
        v.lend_percent       = 0;
        v.lend_count         = 0;
    }

    // Crypto-currency: a rising chart and market, the first chart flip in the fifth week.
    private static void Crypto(Variables v)
    {
        v.btc                 = 0;
        v.btc_price           = 9000f;     // well above the floor of 200; a mining rig then costs 2300
        v.btc_trend           = 1f;
        v.btc_trend_count     = 4;
        v.btc_mark_ins        = 1f;
        v.btc_mark_ins_chance = 0f;
        v.btc_total           = 21000000;
        v.btc_offer           = 70000;     // the middle of the weekly draw; the opening step draws them anew
        v.btc_demand          = 70000;
        v.btc_average         = 0f;
    }

    // Goods: prices at their objectives, every trend up, the first flip chance 5 % after one week.
    private static void Goods(Variables v)
    {
        v.cotton              = 0;
        v.barley              = 0;
        v.oil                 = 0;
        v.steel               = 0;
        v.gold                = 0;
        v.sugar               = 0;
        v.cotton_price        = 340f;
        v.barley_price        = 150f;
        v.oil_price           = 120f;
        v.steel_price         = 3000f;
        v.gold_price          = 15000f;
        v.sugar_price         = 350f;
        v.cotton_obj_price    = 340f;
        v.barley_obj_price    = 150f;
        v.oil_obj_price       = 120f;
        v.steel_obj_price     = 3000f;
        v.gold_obj_price      = 15000f;
        v.sugar_obj_price     = 350f;
        v.cotton_trend        = true;
        v.barley_trend        = true;
        v.oil_trend           = true;
        v.steel_trend         = true;
        v.gold_trend          = true;
        v.sugar_trend         = true;
        v.cotton_trend_count  = 0;
        v.barley_trend_count  = 0;
        v.oil_trend_count     = 0;
        v.steel_trend_count   = 0;
        v.gold_trend_count    = 0;
        v.sugar_trend_count   = 0;
        v.cotton_average      = 0f;
        v.barley_average      = 0f;
        v.oil_average         = 0f;
        v.steel_average       = 0f;
        v.Gold_average        = 0f;
        v.sugar_average       = 0f;
    }

    // Stock groups: well above the bankruptcy mark of 120, no report published yet (so no dividend announced),
    // a good first report forecast, and the first reports spread over the first quarter.
    private static void Stocks(Variables v)
    {
        v.aiti                 = 0;
        v.prod                 = 0;
        v.logist               = 0;
        v.fin                  = 0;
        v.aiti_price           = 650f;
        v.prod_price           = 500f;
        v.logist_price         = 450f;
        v.fin_price            = 550f;
        v.it_sales             = false;
        v.prod_sales           = false;
        v.log_sales            = false;
        v.fin_sales            = false;
        v.it_sales_cnt         = 4;
        v.prod_sales_cnt       = 7;
        v.log_sales_cnt        = 10;
        v.fin_sales_cnt        = 13;
        v.it_rep_forecast      = true;
        v.prod_rep_forecast    = true;
        v.log_rep_forecast     = true;
        v.fin_rep_forecast     = true;
        v.it_dividends         = 0f;
        v.prod_dividends       = 0f;
        v.log_dividends        = 0f;
        v.fin_dividends        = 0f;
        v.dividends_total      = 0;
        v.it_industry          = 0;    // every industry stable
        v.prod_industry        = 0;
        v.log_industry         = 0;
        v.fin_industry         = 0;
        v.it_industry_chance   = 0f;
        v.prod_industry_chance = 0f;
        v.log_industry_chance  = 0f;
        v.fin_industry_chance  = 0f;
        v.it_offer             = 1250000;   // the middle of the weekly draws; the opening step draws them anew
        v.it_demand            = 1250000;
        v.prod_offer           = 1250000;
        v.prod_demand          = 1250000;
        v.log_offer            = 1250000;
        v.log_demand           = 1250000;
        v.fin_offer            = 1250000;
        v.fin_demand           = 1250000;
        v.it_average           = 0f;
        v.production_average   = 0f;
        v.logistics_average    = 0f;
        v.finance_average      = 0f;
    }

    // Economy: stable, in the first week of its phase (1 % chance of moving on, as after any move).
    private static void Economy(Variables v)
    {
        v.e_index          = 0;
        v.e_index_count    = 1;
        v.choice           = 0;
        v.economy_analysed = false;
    }

    // Flags that live for one week: no analysis bought, no news, no offer or demand used up.
    private static void Week_flags(Variables v)
    {
        v.btc_analysed     = false;
        v.cotton_analysed  = false;
        v.barley_analysed  = false;
        v.oil_analysed     = false;
        v.steel_analysed   = false;
        v.gold_analysed    = false;
        v.sugar_analysed   = false;
        v.it_analysed      = false;
        v.prod_analysed    = false;
        v.log_analysed     = false;
        v.fin_analysed     = false;
        v.btc_bought       = false;
        v.it_bought        = false;
        v.prod_bought      = false;
        v.log_bought       = false;
        v.fin_bought       = false;
        v.btc_sold         = false;
        v.it_sold          = false;
        v.prod_sold        = false;
        v.log_sold         = false;
        v.fin_sold         = false;
        v.btc_pos_news     = false;
        v.btc_neg_news     = false;
        v.cotton_pos_news  = false;
        v.cotton_neg_news  = false;
        v.barley_pos_news  = false;
        v.barley_neg_news  = false;
        v.oil_pos_news     = false;
        v.oil_neg_news     = false;
        v.steel_pos_news   = false;
        v.steel_neg_news   = false;
        v.gold_pos_news    = false;
        v.gold_neg_news    = false;
        v.sugar_pos_news   = false;
        v.sugar_neg_news   = false;
        v.it_pos_news      = false;
        v.it_neg_news      = false;
        v.prod_pos_news    = false;
        v.prod_neg_news    = false;
        v.log_pos_news     = false;
        v.log_neg_news     = false;
        v.fin_pos_news     = false;
        v.fin_neg_news     = false;
        v.btc_bought_news  = false;
        v.btc_sold_news    = false;
        v.it_bought_news   = false;
        v.it_sold_news     = false;
        v.prod_bought_news = false;
        v.prod_sold_news   = false;
        v.log_bought_news  = false;
        v.log_sold_news    = false;
        v.fin_bought_news  = false;
        v.fin_sold_news    = false;
    }

    // Owned business: none. Stakes in other businesses (the bus_* lists) start empty.
    private static void Owned_business(Variables v)
    {
        v.my_business_type = 0;
    }

    // Bar: not owned; one waitress and the lowest levels, as an opening would set them.
    private static void Bar(Variables v)
    {
        v.bar_account_money = 0;
        v.bar_sell_price    = 0;
        v.bar_bankr_cnt     = 0;
        v.const_clients     = 0;
        v.bar_renown        = 0f;
        v.clients_happy     = 0f;
        v.nazenka_set       = 0;
        v.client_bar_rev    = 4;   // what a client pays at markup level 0
        v.barmen_qual       = 0;
        v.bar_waitreses     = 1;
        v.service_set       = 0;   // one waitress
        v.interior_set      = 0;
        v.total_income_bar  = 0;
        v.salary_total_bar  = 0;
        v.total_spent_bar   = 0;
        v.turn_balance_bar  = 0;
        v.bar_rent          = 0;
    }

    // Restaurant: not owned; the same as the bar with its own numbers.
    private static void Restaurant(Variables v)
    {
        v.rest_account_money = 0;
        v.rest_sell_price    = 0;
        v.rest_bankr_cnt     = 0;
        v.const_clients_rest = 0;
        v.rest_renown        = 0f;
        v.clients_happy_rest = 0f;
        v.nazenka_set_rest   = 0;
        v.client_rest_rev    = 10;  // what a client pays at markup level 0
        v.sheff_qual         = 0;
        v.rest_waitreses     = 1;
        v.service_set_rest   = 0;
        v.interior_set_rest  = 0;
        v.total_income_rest  = 0;
        v.salary_total_rest  = 0;
        v.total_spent_rest   = 0;
        v.turn_balance_rest  = 0;
    }

    // Crypto mining farm: not owned; no rigs, no coins, no prices until a farm recomputes them.
    private static void Mining(Variables v)
    {
        v.mining_balance     = 0;
        v.min_bankr_cnt      = 0;
        v.room_min_set       = 0;
        v.work_rigs          = 0;
        v.broken_rigs        = 0;
        v.absolete_rigs      = 0;
        v.total_rigs         = 0;
        v.rigs_status        = false;
        v.rig_break_chns     = 0.1f;  // the chance every weekly step restores; opening sets it too
        v.rig_1_rev          = 0f;
        v.total_min_week_btc = 0f;
        v.min_btc_balance    = 0f;
        v.electr_spent       = 0;
        v.total_spent_mining = 0;
        v.rig_price          = 0;
        v.work_rig_price     = 0;
        v.abs_rig_price      = 0;
    }

    // Oil company: not owned; no wells, no oil, no permit application under way.
    private static void Oil(Variables v)
    {
        v.oil_balance_money  = 0;
        v.oil_bankr_cnt      = 0;
        v.oil_wells          = 0;
        v.oil_productivity   = 1f;  // full rate, as an opening sets it
        v.oil_per_week       = 0;
        v.oil_balance        = 0;
        v.total_oil_costs    = 0;
        v.sell_oil_bus       = 0;
        v.oil_allow_paid     = false;
        v.oil_allow_progress = 0;
        v.allowed_wells      = 0;
        v.scouted_wells      = 0;
    }

    // Real estate: nothing owned; the market prices are set when the screen opens.
    private static void Property(Variables v)
    {
        v.total_rent = 0;
        v.rent_mult  = 1f;  // carried in the save file only; a neutral multiplier
    }

    // Goals and the global-warming project: nothing reached, the project not funded.
    private static void Goals(Variables v)
    {
        v.first_car_check         = 0;
        v.best_car_check          = 0;
        v.best_house_check        = 0;
        v.have_1_mil_check        = 0;
        v.have_1_bil_check        = 0;
        v.global_warm_check       = 0;
        v.first_car_age           = 0;
        v.best_car_age            = 0;
        v.best_house_age          = 0;
        v.have_1_mil_age          = 0;
        v.have_1_bil_age          = 0;
        v.global_warm_age         = 0;
        v.first_car_score         = 0;
        v.best_car_score          = 0;
        v.best_house_score        = 0;
        v.have_1_mil_score        = 0;
        v.have_1_bil_score        = 0;
        v.global_warm_score       = 0;
        v.total_score             = 0;
        v.global_warm_working     = false;
        v.global_warm_progress    = 0;
        v.global_warming_limit    = 1440;        // the goals' opening step sets the same three values
        v.global_warm_weekly_time = 15;
        v.global_warm_price       = 5000000000;
    }
}
