/*
 * Keeps the interface's wording as named string fields on one object, from status labels through
 * trading, banking and business screens to save and rewind notices. It is state only: every field
 * starts from a non-null literal, and nothing declared here computes, checks or formats a text.
 * The fields belong to the instance, so readers need the same object that was filled. Assigning a
 * field notifies nobody, and code that has already copied a string keeps the old one until it
 * reads the field again. Texts therefore have to be in place before a screen reads them.
 */
namespace LifeLedger.Game.Ui;

public sealed partial class Text_manager
{
    // Texts of the five status-panel labels that carry a value; composed with their values when the screen opens.
    internal string happiness_change = "";
    /// <summary>
    /// The five texts in this group are internal while the other fields are public, so code in
    /// another assembly cannot reach them without special access. Because each holds a value inside
    /// its wording, it goes stale when that value changes and must be composed again, not merely
    /// read again.
    /// </summary>
    internal string health_change = "";
    internal string money_change = "";
    /// <summary>
    /// This is finished display text, not a number. A calculation has to take the figure from where
    /// the game keeps it, since parsing it back out of the wording would break as soon as the
    /// wording changes.
    /// </summary>
    internal string start_reputation = "";
    internal string start_fame = "";

    // Status panel and main menu.
    public string age_txt = "";
    public string sleep_txt = "";
    public string food_txt = "";
    public string sport_txt = "";
    public string comm_txt = "";
    public string leisure_txt = "";
    public string banking_header = "";
    public string bus_choose_header_txt = "";
    /// <summary>
    /// Independent of to_menu_btn_txt; assigning one leaves the other as it was.
    /// </summary>
    public string to_menu = "";
    public string to_menu_btn_txt = "";

    // Crypto-currency screen and price chart.
    public string btc_curr_price_txt = "";
    public string have_btc_txt = "";
    public string btc_market_txt = "";
    public string chart_week = "";
    public string graph_trend_txt = "";
    /// <summary>
    /// The positive and negative wordings are two plain fields with no selector between them. The
    /// reading code chooses by the sign of the trend and needs its own rule for zero, which has no
    /// field of its own here.
    /// </summary>
    public string graph_trend_pos = "";
    public string graph_trend_neg = "";
    public string graph_trend_change_txt = "";
    public string graph_trend_change_txt_mon = "";
    /// <summary>
    /// Fall is declared before growth, whereas graph_trend_pos comes before graph_trend_neg. Access
    /// is by name, so the order has no effect in use, but assignments copied by position from one
    /// pair to the other would swap the meanings.
    /// </summary>
    public string btc_market_ins_fall = "";
    public string btc_market_ins_growth = "";
    public string btc_market_ins_txt = "";
    public string btc_market_ins_ch_txt = "";
    public string btc_market_ins_ch_txt_pos = "";
    public string btc_market_ins_ch_txt_neg = "";

    // Buying tables.
    public string btc_buy_table_txt = "";
    /// <summary>
    /// The same eleven assets run through three groups: a buying-table text here, a name in the
    /// next group and a positive and negative pair under news. An asset added in the same pattern
    /// needs four fields: one table text, one name and two news texts.
    /// </summary>
    public string cotton_buy_table_txt = "";
    public string barley_buy_table_txt = "";
    public string oil_buy_table_txt = "";
    public string steel_buy_table_txt = "";
    public string gold_buy_table_txt = "";
    public string sugar_buy_table_txt = "";
    public string it_buy_table_txt = "";
    public string prod_buy_table_txt = "";
    public string log_buy_table_txt = "";
    public string fin_buy_table_txt = "";
    public string buy_for = "";
    public string no_money_to_buy = "";

    // Asset names.
    public string btc = "";
    /// <summary>
    /// The order differs from the buying tables, so a position in one group does not fit the other:
    /// the second entry is cotton there and it here. Match the groups by name, not by counting.
    /// </summary>
    public string it = "";
    public string prod = "";
    /// <summary>
    /// The trailing underscore belongs to the name, although the related fields are
    /// log_buy_table_txt, log_pos_news and log_neg_news. A field name built from the bare prefix
    /// would miss this one.
    /// </summary>
    public string log_ = "";
    public string fin = "";
    public string cotton = "";
    public string barley = "";
    public string steel = "";
    public string oil = "";
    public string gold = "";
    public string sugar = "";

    // Trading words and holdings table.
    public string buy = "";
    /// <summary>
    /// C# tells names apart by case, so this is not the Buy of the real-estate group. Both are
    /// strings, so mixing them up still compiles and only shows in the wording.
    /// </summary>
    public string sell = "";
    public string close_ = "";
    public string commodities = "";
    /// <summary>
    /// A second field beside btc, different only in case. A lookup by name that ignores case could
    /// not tell the two apart.
    /// </summary>
    public string BTC = "";
    public string news = "";
    public string assets = "";
    public string analyse = "";
    public string stocks = "";
    public string commod_asset = "";
    public string price = "";
    public string you_have = "";
    public string trade = "";
    /// <summary>
    /// The ass_tbl_ texts say nothing about column positions. The code that lays out the table has
    /// to tie each heading to its column, and must keep the two in step when columns move.
    /// </summary>
    public string ass_tbl_asset = "";
    public string ass_tbl_quantity = "";
    public string ass_tbl_bought_for = "";
    public string ass_tbl_earned = "";
    public string ass_tbl_total_earned = "";

    // Market analysis and stock reports.
    public string btc_offer = "";
    public string btc_demand = "";
    public string soon = "";
    public string not_soon = "";
    /// <summary>
    /// The five e_ wordings are for display and are not a state value. Branching should rest on the
    /// state itself: comparing against these strings would fail if two held the same wording or one
    /// was reassigned after being copied.
    /// </summary>
    public string e_stable = "";
    public string e_growing = "";
    public string e_booming = "";
    public string e_stagnating = "";
    public string e_crysis = "";
    public string above_obj = "";
    public string below_obj = "";
    public string prom_growing = "";
    public string prom_falling = "";
    public string obj_price = "";
    public string goods_trend_veroyatn = "";
    public string analysing_goods = "";
    public string trend_change_goods_chance = "";
    public string currstock = "";
    public string stock_price = "";
    public string dividends = "";
    public string you_have_stocks = "";
    public string stocks_offer = "";
    public string stocks_demand = "";
    public string comp_rep_pos = "";
    public string comp_rep_neg = "";
    /// <summary>
    /// An industry has three wordings where the e_ series has five. There is no booming or crysis
    /// counterpart, so a five-state value cannot be mapped onto these one to one.
    /// </summary>
    public string industry_stagnating = "";
    public string industry_stable = "";
    public string industry_growing = "";
    public string next_report = "";
    public string turns = "";
    public string stocks_ind_trend_chng = "";
    public string rep_forecast = "";
    /// <summary>
    /// Negative is declared before positive here, the reverse of comp_rep_pos and comp_rep_neg,
    /// which matters when assignments are copied from one pair to the other.
    /// </summary>
    public string forecast_neg = "";
    public string forecast_pos = "";

    // News.
    public string btc_bought_news = "";
    public string btc_sold_news = "";
    /// <summary>
    /// Stocks share one bought text and one sold text, unlike the news pairs that exist for it,
    /// prod, log and fin separately. If a message is to name the stock, that name has to be
    /// supplied from elsewhere.
    /// </summary>
    public string stocks_bought_news = "";
    public string stocks_sold_news = "";
    /// <summary>
    /// The btc pair is declared negative first; the other ten pairs in this group are positive
    /// first. Filling them by position instead of by name would exchange good and bad news for btc.
    /// </summary>
    public string btc_neg_news = "";
    public string btc_pos_news = "";
    public string cotton_pos_news = "";
    public string cotton_neg_news = "";
    public string barley_pos_news = "";
    public string barley_neg_news = "";
    public string oil_pos_news = "";
    public string oil_neg_news = "";
    public string steel_pos_news = "";
    public string steel_neg_news = "";
    public string gold_pos_news = "";
    public string gold_neg_news = "";
    public string sugar_pos_news = "";
    public string sugar_neg_news = "";
    public string it_pos_news = "";
    public string it_neg_news = "";
    public string prod_pos_news = "";
    public string prod_neg_news = "";
    public string log_pos_news = "";
    public string log_neg_news = "";
    public string fin_pos_news = "";
    public string fin_neg_news = "";

    // Bank.
    public string loan_taken = "";
    public string you_have_loan = "";
    /// <summary>
    /// Separate from you_lended_txt, despite the near-identical name; each needs its own
    /// assignment.
    /// </summary>
    public string you_lended = "";
    public string loan_repayed = "";
    public string your_banking_score = "";
    public string take_loan = "";
    public string give_loan = "";
    public string you_owe = "";
    public string you_lended_txt = "";
    public string lend_repayed_in = "";
    public string weeks = "";
    public string max_loan_sum = "";
    /// <summary>
    /// A string, so the rate used for interest is not kept here. Changing the wording changes no
    /// calculation, and changing the rate does not update any figure written into this text.
    /// </summary>
    public string loan_percent = "";
    public string lend_percent = "";
    public string repay_loan = "";
    public string take = "";
    public string max_lend = "";
    public string lend = "";
    public string min_deposit_txt = "";
    public string min_deposit_msg = "";
    public string max_sum = "";
    public string repay = "";
    public string money_returned = "";

    // Work and freelance.
    public string work_header = "";
    public string freelance = "";
    public string get_job = "";
    public string part_time = "";
    public string job_position = "";
    /// <summary>
    /// Seven separate fields, numbered from 0 to 6, stand where an array might be expected, so code
    /// holding a level number must map it to a field. Level 0 takes position_0, level 6 takes
    /// position_6, and 7 has no text. Adding a level means a new field and a new case in that
    /// mapping.
    /// </summary>
    public string position_0 = "";
    public string position_1 = "";
    public string position_2 = "";
    public string position_3 = "";
    public string position_4 = "";
    public string position_5 = "";
    public string position_6 = "";
    public string payment_demands = "";
    /// <summary>
    /// The numbers run from 0 to 4, as they do for free_exp_0 to free_exp_4. A job-position number
    /// does not fit this range: 5 is valid for position_5 but has no requirement text here.
    /// </summary>
    public string freelance_req_0 = "";
    public string freelance_req_1 = "";
    public string freelance_req_2 = "";
    public string freelance_req_3 = "";
    public string freelance_req_4 = "";
    public string salary = "";
    public string education_req = "";
    /// <summary>
    /// School, university, college and MBA are independent texts, not a ranked list. Nothing here
    /// says which level follows which, so declaration order must not be used to compare education.
    /// </summary>
    public string school = "";
    public string university = "";
    public string college = "";
    public string MBA = "";
    public string work_hrs = "";
    public string work_over = "";
    public string hrs = "";
    public string ask_prom = "";
    public string chance = "";
    public string hourly_rates = "";
    public string freelance_exp_txt = "";
    public string free_exp_0 = "";
    public string free_exp_1 = "";
    public string free_exp_2 = "";
    public string free_exp_3 = "";
    public string free_exp_4 = "";
    public string job_chance = "";
    public string find_freelance = "";
    public string job_table_line1 = "";
    public string get_job_first = "";
    public string job_not_found = "";
    public string accept_ = "";
    /// <summary>
    /// Not the same field as quit_btn in the bankruptcy group; the names differ only by the _txt
    /// ending.
    /// </summary>
    public string quit_btn_txt = "";
    public string education_needed = "";
    public string bonus_msg = "";
    public string not_promoted = "";

    // Skills and education.
    public string skill_header = "";
    public string analyt = "";
    public string time_manage = "";
    public string business_skill = "";
    public string select_skill = "";
    public string read_book = "";
    public string visit_courses = "";
    public string read_book_btn = "";
    /// <summary>
    /// The button counterpart of visit_courses drops the first word, while read_book_btn keeps the
    /// full name. Button names therefore cannot be derived by adding _btn to the action.
    /// </summary>
    public string courses_btn = "";
    public string degree = "";
    public string next_degree = "";
    public string education_cost = "";
    public string study_time = "";
    public string start_education_btn = "";
    public string drop_educat_btn = "";
    public string none = "";
    public string educat_progress_txt = "";
    public string max_skill_level_msg = "";
    public string skill_progress_msg = "";
    public string max_ed_level_msg = "";
    public string graduated_msg = "";
    public string dropped_out_msg = "";
    public string skill_upgraded = "";
    public string hrs_per_week = "";
    public string during = "";
    /// <summary>
    /// Wording for one fixed length of time. If a study period changes in the game's rules, this
    /// text does not follow, and lengths other than two and four years have no field in this group.
    /// </summary>
    public string two_years = "";
    public string four_years = "";

    // Goals and the global-warming project.
    public string header_achiv = "";
    public string goal_header = "";
    public string achieved = "";
    public string age_achieved = "";
    public string score_header = "";
    public string global_warming = "";
    public string global_warming_proj_btn = "";
    public string global_warming_price = "";
    public string buy_car_goal = "";
    public string have_mil = "";
    /// <summary>
    /// The bare name belongs to the goals here, with buy_house_btn and buy_house_header under
    /// living costs. For the car it is the other way round: buy_car_goal is here and the bare
    /// buy_car is there, so check the group before using either.
    /// </summary>
    public string buy_house = "";
    public string have_bil = "";
    public string buy_1_car = "";
    public string stop_warm = "";
    public string total_score = "";
    public string global_warm_stop_msg = "";
    public string global_warm_fund_msg = "";
    public string pause_proj_btn = "";
    public string cont_btn = "";
    public string warming_prog_txt = "";
    public string proj_progress_status = "";
    public string working_txt = "";
    public string stopped_txt = "";

    // Real estate.
    public string estate_header = "";
    public string asset_estate = "";
    public string rent = "";
    public string estate_price = "";
    public string total_rent_txt = "";
    public string look_offers = "";
    public string estate_sold = "";
    /// <summary>
    /// The capital letter is all that separates this from buy in the trading group. Changing one
    /// does not change the other.
    /// </summary>
    public string Buy = "";
    public string estate_bought = "";
    public string search = "";
    public string search_time = "";

    // Calendar.
    public string date = "";

    // What the player is told after a choice, and the two kinds of weekly hours told apart.
    public string week_txt = "";
    public string give_up_btn = "";
    public string house_bought_msg = "";
    public string car_bought_msg = "";
    public string vac_booked_btn = "";
    public string vac_anyway_btn = "";
    public string vac_over_cash_txt = "";
    /// <summary>
    /// Dev_page and Game_page hold no failure wording: when web.Open returns false they just call
    /// their failed callback. Whoever supplies that callback has to choose and show the text.
    /// </summary>
    public string link_failed_msg = "";

    // Illness and depression chances.
    public string depr_cnhs_txt = "";
    public string illness_cnhs_txt = "";

    // Activities and weekly time.
    public string activ_header = "";
    public string jogging = "";
    public string gym = "";
    public string cook_break = "";
    public string cook_dinner = "";
    public string watch_TV = "";
    public string play_games = "";
    public string meet_friends = "";
    public string social_media = "";
    public string party = "";
    public string time_header = "";
    public string sleep_time_txt = "";
    public string housing_time_txt = "";
    public string transport_time_txt = "";
    public string education = "";
    public string vacation = "";
    public string magic_pill = "";
    public string activ_time_txt = "";
    public string total_time_spent = "";
    public string free_time = "";
    public string sleep_bonus = "";
    public string time_txt = "";
    public string time_name = "";
    public string vacation_price_txt = "";
    public string confirm_txt = "";
    public string vac_confirmed = "";
    public string vac_all_conf = "";

    // Living costs, house and car.
    public string spend_header = "";
    public string housing_spend_txt = "";
    public string transport = "";
    public string food = "";
    public string healthcare = "";
    public string maids = "";
    public string total = "";
    public string buy_car = "";
    public string buy_house_btn = "";
    public string pay = "";
    public string not_pay = "";
    public string semifabr = "";
    public string fast_food = "";
    public string cheap_rest = "";
    public string restraunt = "";
    public string buy_house_header = "";
    public string sell_house_btn = "";
    /// <summary>
    /// House numbers start at 1, unlike the job positions. A zero-based index needs one added:
    /// index 0 takes house_1_name, index 3 takes house_4_name, and index 4 is out of range.
    /// </summary>
    public string house_1_name = "";
    public string house_2_name = "";
    public string house_3_name = "";
    public string house_4_name = "";
    public string per_week = "";
    public string sell_house_msg = "";
    public string sell_car_msg = "";
    public string sell_car_btn = "";

    // Business investments.
    public string invest_header = "";
    public string business_name = "";
    /// <summary>
    /// One of several near-identical totals: total_earned_mon is in this group,
    /// total_earned_per_turn is in the turn summary and ass_tbl_total_earned is in the holdings
    /// table. Each is set separately.
    /// </summary>
    public string total_earned = "";
    public string earned_last_mon = "";
    public string sold_for = "";
    public string total_earned_mon = "";
    public string bus_size = "";
    public string bus_invest_header = "";
    public string select_bus_type = "";
    public string how_much_inv = "";
    public string bus_inv_bus_rev = "";
    public string bus_inv_bus_risk = "";
    public string invest_btn = "";
    public string investing_time_txt = "";
    /// <summary>
    /// This series is numbered at the end of the name. The bankruptcy choices put the number in the
    /// middle, so bankr_msg_2 and bankr_2_msg are different fields, and using the wrong one still
    /// compiles.
    /// </summary>
    public string bankr_msg_1 = "";
    public string bankr_msg_2 = "";
    public string bankr_msg_3 = "";
    public string bus_inv_sold = "";
    public string man_header = "";
    public string bus_inv_growing = "";
    public string bus_inv_falling = "";
    public string status = "";

    // Owned business: management and the bar.
    public string business_skill_limit = "";
    public string bar_name = "";
    public string acc_balance = "";
    public string put_money_bus = "";
    public string withdraw_money = "";
    public string nazenka = "";
    /// <summary>
    /// Numbered from 1 to 4 with no zero entry. The conditions for choosing among the four are not
    /// part of these fields, so a changed condition in the game's rules needs its wording checked
    /// here.
    /// </summary>
    public string nazenka_drop_1 = "";
    public string nazenka_drop_2 = "";
    public string nazenka_drop_3 = "";
    public string nazenka_drop_4 = "";
    public string manage_bar_head_txt = "";
    public string adv_btn_bar = "";
    public string accounting = "";
    public string clients_btn = "";
    public string staff_btn = "";
    public string interior_btn = "";
    public string sell_bus_btn = "";
    public string can_be_sold_txt = "";
    public string bar_drink_price = "";
    public string const_clients = "";
    public string barmen_qual = "";
    public string service = "";
    public string clients_happy = "";
    public string salary_total = "";
    public string bar_rent = "";
    public string total_spent = "";
    public string total_income = "";
    public string turn_balance = "";
    public string input_money_tbl_txt = "";
    public string div_tbl_txt = "";
    public string adv_tbl_header = "";
    public string listovki = "";
    public string inet = "";
    public string TV_adv = "";
    public string new_cust = "";
    public string adv_txt = "";
    public string buhg_message_txt = "";
    public string already_buhg = "";
    public string already_clients = "";
    public string clients_msg_txt = "";
    public string interior_msg_txt = "";
    public string int_maxed = "";
    public string sell_bus_for = "";
    public string barmen_sal = "";
    public string employee_header = "";
    public string waitress_num_txt = "";
    public string waitr_sal = "";
    public string waitr_maxed = "";
    public string waitr_not_fired = "";
    public string bar_can_be_bankr = "";
    public string bar_bankrupt = "";

    // Restaurant.
    public string rest_name = "";
    public string sheff_qual = "";
    public string sheff_sal = "";
    /// <summary>
    /// The bar has both bar_can_be_bankr and bar_bankrupt, while this is the restaurant's sole
    /// bankruptcy text in its group. Code written for the bar cannot be carried over by changing
    /// the prefix alone.
    /// </summary>
    public string rest_bankrupt = "";

    // Crypto mining farm.
    public string mining_header = "";
    /// <summary>
    /// Easily confused with btc_to_ass_btn further down the same group. They are two fields, so
    /// rewording one leaves the other unchanged.
    /// </summary>
    public string btc_to_asset_btn = "";
    public string sell_btc = "";
    public string tech_support = "";
    public string room_btn = "";
    public string stop_work = "";
    public string sell_rigs = "";
    public string close_bus_btn = "";
    /// <summary>
    /// The 1 is part of a single name and not an index: there is no rig_2_rev, hence no series to
    /// count through. The same holds for oil_1_well.
    /// </summary>
    public string rig_1_rev = "";
    public string total_min_week_btc = "";
    public string work_rigs = "";
    public string broken_rigs = "";
    public string absolete_rigs = "";
    public string electr_spent = "";
    public string room_rent = "";
    public string max_rigs_txt = "";
    public string rigs_status = "";
    public string rigs_working = "";
    public string rigs_not_working = "";
    public string rig_break_chns = "";
    public string btc_to_ass_btn = "";
    public string btc_to_ass_msg = "";
    public string btc_transfered = "";
    public string btc_not_transfered = "";
    public string btc_sell_msg = "";
    public string support_header = "";
    public string support_btn = "";
    public string repair_txt = "";
    public string repair = "";
    public string rigs = "";
    public string repair_header = "";
    public string repair_btn = "";
    public string support_txt = "";
    public string buy_rigs_tbl_txt = "";
    public string buy_rigs_tbl2_txt = "";
    public string new_mining_room_msg = "";
    /// <summary>
    /// The 2 marks the second of a pair whose first member has no number. A name built with 1 would
    /// find nothing; buy_rigs_tbl_txt and buy_rigs_tbl2_txt follow the same pattern.
    /// </summary>
    public string new_mining_room_msg2 = "";
    public string mining_room_max = "";
    public string rigs_maxed = "";
    public string sell_tbl_header_min = "";
    public string not_enough_rigs = "";
    public string shut_down_mining_msg = "";
    public string contin = "";
    public string bus_closed = "";
    public string min_bankr = "";

    // Oil company.
    public string oil_header = "";
    public string oil_to_ass_btn = "";
    public string sell_oil_btn = "";
    public string allow_oil_btn = "";
    public string search_oil_btn = "";
    public string prod_oil_btn = "";
    public string ecology_btn = "";
    public string oil_1_well = "";
    public string oil_wells = "";
    public string oil_per_week = "";
    public string oil_price = "";
    /// <summary>
    /// Begins with a capital letter, unlike the other names in this group that start with oil.
    /// Names are case-sensitive, so the lower-case spelling does not refer to this field.
    /// </summary>
    public string Oil_balance = "";
    public string scouted_wells = "";
    public string allowed_wells = "";
    public string ecology_cost = "";
    public string pollution_chns = "";
    public string well_costs = "";
    public string total_oil_costs = "";
    public string sell_bus_oil_price = "";
    public string oil_prod_txt = "";
    public string oil_prod_tbl_txt = "";
    public string oil_well_depl_txt = "";
    public string oil_to_assets_tbl_txt = "";
    public string oil_sell_tbl_txt = "";
    public string oil_buh_tbl_txt = "";
    /// <summary>
    /// This and allow_oil_tbl_paid_txt are alternatives for one table. The text holds no payment
    /// state, so the reading code must check that state and read the matching field again once it
    /// changes.
    /// </summary>
    public string allow_oil_tbl_not_paid_txt = "";
    public string allow_oil_tbl_paid_txt = "";
    public string allow_prog_txt = "";
    public string oil_well_allowed = "";
    public string new_well_s_tbl_txt = "";
    public string oil_allow_needed = "";
    public string oil_found = "";
    public string oil_not_found = "";
    public string new_well_oil_btn = "";
    public string new_well_oil_msg = "";
    public string scouted_well_needed = "";

    // Turn summary.
    public string total_earned_per_turn = "";
    public string it_div_paid = "";
    public string prod_div_paid = "";
    public string log_div_paid = "";
    public string fin_div_paid = "";
    public string divid_pay = "";
    public string turn_sum_btn = "";
    public string real_estate_txt = "";
    public string leisure_sum_txt = "";

    // Bankruptcy and random events.
    public string pers_bankr_warning = "";
    public string bankr_msg_final = "";
    public string quit_btn = "";
    public string it_bankr_msg = "";
    public string prod_bankr_msg = "";
    /// <summary>
    /// The order here is it, prod, fin, log, while the dividend texts run it, prod, log, fin.
    /// Pairing the two groups by position would exchange the last two.
    /// </summary>
    public string fin_bankr_msg = "";
    public string log_bankr_msg = "";
    public string depr_msg = "";
    public string insurance_ill = "";
    public string no_insurance_ill = "";
    public string tax_fine_msg = "";
    public string want_house_msg = "";
    public string want_car_msg = "";
    /// <summary>
    /// Four areas have a positive and a negative message: sleep, food, comm and leis. The last is
    /// shortened here, though the status panel has leisure_txt, so the prefix cannot be carried
    /// over unchanged.
    /// </summary>
    public string sleep_pos_msg = "";
    public string sleep_neg_msg = "";
    public string food_pos_msg = "";
    public string food_neg_msg = "";
    public string comm_pos_msg = "";
    public string comm_neg_msg = "";
    public string leis_pos_msg = "";
    public string leis_neg_msg = "";
    public string job_bonus_msg = "";
    public string prom_bonus_msg = "";
    public string lot_win_msg = "";
    public string car_broken_msg = "";
    public string house_broken_msg = "";
    public string promot_neg_msg = "";
    public string rest_bonus_msg = "";
    public string bar_bonus_msg = "";

    // Choosing a business.
    public string bus_open_header_txt = "";
    public string mining_open_txt = "";
    public string open_bar_btn_txt = "";
    public string rest_open_btn_txt = "";
    public string oil_comp_open_btn_txt = "";
    public string no_money_msg = "";
    public string no_time_msg = "";
    /// <summary>
    /// Separate from no_money_msg, just as time_short_txt is separate from no_time_msg. A change to
    /// how a shortage is worded may need both fields of the pair.
    /// </summary>
    public string money_short_txt = "";
    public string time_short_txt = "";
    public string why_next_txt = "";
    public string why_by_need_txt = "";
    public string why_good_life_txt = "";
    public string why_lower_txt = "";
    public string why_best_txt = "";
    public string run_header_txt = "";
    public string run_txt = "";
    public string run_weeks_txt = "";
    public string run_floor_txt = "";
    /// <summary>
    /// Differs from run_floor_txt by its ending alone; both are strings, so the compiler will not
    /// catch one used for the other.
    /// </summary>
    public string run_floor_msg = "";
    public string bus_choose_txt = "";
    public string investment_choose_txt = "";

    // The results chart of an owned business.
    public string bus_results_chart = "";
    public string bus_last_week = "";

    // Diamonds and shortcuts.
    public string watch_ad_btn = "";
    /// <summary>
    /// A skipped ad, an ad error and no ad being ready have separate texts, the last being
    /// no_ad_ready_txt in the get-diamonds group. A single success flag is not enough to choose
    /// among them.
    /// </summary>
    public string ad_skipped_txt = "";
    public string ad_error_txt = "";
    public string no_diamonds_txt = "";
    public string magic_pill_txt = "";
    public string sell_diamonds_txt = "";
    public string learn_pill_cost_txt = "";
    public string learn_pill_btn_txt = "";
    public string analyse_ec_btn = "";
    public string analyse_ec_txt = "";
    public string analyse_ec_res_txt = "";
    public string deposit_to_increase_txt = "";
    public string bank_rating_max_msg = "";
    public string buy_rating_txt = "";
    public string buy_rating_btn_txt = "";

    // Help topics.
    public string btc_help_txt = "";
    /// <summary>
    /// The _help_txt ending does not mark this group alone: the tutorial uses it too, for example
    /// in trade_help_txt. A search by ending would therefore mix both sets.
    /// </summary>
    public string goods_help_txt = "";
    public string stocks_help_txt = "";
    public string skills_help_txt = "";
    public string bank_help_txt = "";
    public string events_help_txt = "";
    public string assets_help_txt = "";
    public string estate_help_txt = "";
    public string investment_help_txt = "";
    public string news_help_txt = "";
    public string work_help_txt = "";
    public string spend_help_txt = "";
    public string achiv_help_txt = "";
    public string start_help_txt = "";
    public string mining_help_txt = "";
    public string bar_help_txt = "";
    public string rest_help_txt = "";
    public string oil_help_txt = "";

    // End of game.
    public string game_final_header = "";
    public string win_msg_txt = "";
    public string rate_us_btn = "";
    /// <summary>
    /// Ends in _text where neighbouring names use _txt, and is a different field from
    /// get_diamonds_txt.
    /// </summary>
    public string get_diamonds_btn_text = "";
    public string grow_up_msg = "";

    // Day off and further events.
    public string day_off_txt = "";
    public string day_off_btn_txt = "";
    public string day_off_taken = "";
    public string rigs_broke = "";
    public string new_drivers = "";
    public string oil_strike = "";
    public string oil_crash_txt = "";
    public string renown = "";
    /// <summary>
    /// The bar and the restaurant have matching event texts, but the business comes first in some
    /// names and last in others: bar_tips and rest_tips, yet rival_bar and rival_rest. No single
    /// naming rule yields all the pairs, so choose each one explicitly.
    /// </summary>
    public string bar_waitr_fail = "";
    public string rest_waitr_fail = "";
    public string bar_crisis_txt = "";
    public string rest_crisis_txt = "";
    public string rival_bar = "";
    public string rival_rest = "";
    public string critic_bar = "";
    public string critic_rest = "";
    public string bar_tips = "";
    public string rest_tips = "";

    // Further buttons.
    public string buy_rigs_btn = "";
    public string next_btn = "";

    // Tutorial.
    public string needs_bars_help_txt = "";
    public string question_help_txt = "";
    public string trade_help_txt = "";
    public string bus_help_txt = "";
    /// <summary>
    /// Lacks the _txt ending that the other tutorial texts have, so selecting this group by that
    /// ending would leave it out.
    /// </summary>
    public string own_bus_help = "";
    public string finish_help_txt = "";

    // Rate prompt, bankruptcy choices, dropping out.
    public string never = "";
    public string rate_txt = "";
    public string later = "";
    public string do_you_want = "";
    public string bankr_2_msg = "";
    public string bankr_3_msg = "";
    public string bankr_btn = "";
    public string drop_out_confirm = "";

    // Desktop notices
    public string prefs_reset_msg = "";
    public string save_failed_msg = "";
    /// <summary>
    /// Failed, damaged and lost saves each have their own wording, and lost values have another.
    /// The strings carry no error code, so the code reporting a problem must tell the cases apart
    /// before it picks a field.
    /// </summary>
    public string save_damaged_msg = "";
    public string save_lost_msg = "";
    public string save_values_lost_msg = "";
    public string save_failed_none_msg = "";
    public string prefs_failed_msg = "";
    public string quit_unsaved_msg = "";
    public string quit_nothing_saved_msg = "";

    // Get-diamonds panel and the house sponsor card.
    public string get_diamonds_txt = "";
    public string no_ad_ready_txt = "";
    public string sponsor_tag_txt = "";
    public string sponsor_header_txt = "";
    /// <summary>
    /// Tips are numbered from 1 to 5, so a rotating zero-based counter n maps to n % 5 + 1: 4 gives
    /// tip 5 and 5 gives tip 1 again. Wrapping to 0 would find no field, and adding a tip changes
    /// the divisor.
    /// </summary>
    public string sponsor_tip_1 = "";
    public string sponsor_tip_2 = "";
    public string sponsor_tip_3 = "";
    public string sponsor_tip_4 = "";
    public string sponsor_tip_5 = "";
    public string sponsor_btn_txt = "";
    public string sponsor_skip_btn = "";
    /// <summary>
    /// Text for a count, not the counter itself; the running number has to be kept elsewhere and
    /// the displayed string renewed whenever it changes.
    /// </summary>
    public string sponsor_count_txt = "";

    // Rewind to a kept week.
    public string rewind_btn = "";
    public string rewind_header = "";
    public string rewind_date_col = "";
    public string rewind_money_col = "";
    public string rewind_worth_col = "";
    public string rewind_none_txt = "";
    public string rewind_confirm_msg = "";
    /// <summary>
    /// The rewind texts include no matching label for refusing, so a dialog with two answers has to
    /// take the other label from a different field.
    /// </summary>
    public string rewind_yes_btn = "";
    /// <summary>
    /// Separate from save_damaged_msg, so damage to a kept week can be worded differently from
    /// damage to the save. A rewording meant for both has to be made twice.
    /// </summary>
    public string rewind_damaged_msg = "";
    public string rewind_over_msg = "";
}
