using LifeLedger.Desktop.View;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI;
using UiLabel = Myra.Graphics2D.UI.Label;

namespace LifeLedger.Layout_child;

/// <summary>
/// Lays out both screens with every panel open at the smallest window the game allows, at 1280x720 and in the
/// tablet layout, with the longest values a game shows, and collects every text that does not fit its box.
/// </summary>
internal sealed class Layout_game : Microsoft.Xna.Framework.Game
{
    /// <summary>Window width, height and whether the tablet layout is chosen.</summary>
    private static readonly (int W, int H, bool Tablet)[] Sizes =
    {
        (Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height, false),
        (1280, 720, false),
        (Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height, true),
        (1280, 720, true),
    };

    /// <summary>
    /// Windows where an interface scale changes the layout: at the smallest window every step comes out as the fit
    /// to it, so it is checked by <see cref="Sizes"/> alone; a large window takes each step as it is.
    /// </summary>
    private static readonly (int W, int H, bool Tablet)[] Scaled_sizes =
    {
        (1280, 720, false), (1280, 720, true), (2560, 1440, false), (2560, 1440, true),
    };

    private readonly GraphicsDeviceManager graphics;
    private readonly (int W, int H, bool Tablet)[] sizes = Sizes;
    private readonly float ui_scale = 1f;
    private readonly string scale_tag = "";
    private bool done;

    /// <summary>The language index the screens are laid out in (the preference "lang").</summary>
    private readonly int language;

    /// <param name="uiScalePercent">An interface scale to check at the windows it changes; null for the usual sizes at 100%.</param>
    public Layout_game(int language, int? uiScalePercent = null)
    {
        this.language = language;
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = false;
        if (uiScalePercent is int percent) (sizes, ui_scale, scale_tag) = (Scaled_sizes, percent / 100f, $" at {percent}%");
    }

    public List<string> Failures { get; } = new();

    protected override void Draw(GameTime gameTime)
    {
        if (done) return;
        done = true;
        MyraEnvironment.Game = this;
        var files = Fonts.Locate() ?? throw new InvalidOperationException("DejaVu Sans is not installed (" + Fonts.Package + ")");
        using var fonts = Fonts.Load(files);
        int checkedTexts = 0;
        foreach (var (w, h, tablet) in sizes)
        {
            checkedTexts += Check_gameplay(fonts, w, h, tablet);
            if (!tablet) checkedTexts += Check_title(fonts, w, h);
        }
        var tag = Text_manager.Lang[language];
        foreach (var f in Failures) Console.WriteLine("FAIL " + tag + " " + f + scale_tag);
        Console.WriteLine($"checked {checkedTexts} texts");
        Console.Out.Flush();
        Exit();
    }

    private int Check_gameplay(Fonts fonts, int w, int h, bool tablet)
    {
        var services = PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f });
        services.Preferences.SetInt(Pref_keys.lang, language);
        if (tablet) services.Preferences.SetString(Pref_keys.planshet, "ok");
        var screen = Gameplay_screen.Open(services);
        Worst_case(screen);
        using var scenes = new Scene_store(GraphicsDevice);
        using var view = new GameplayView(screen, fonts, GraphicsDevice, w, h, new ManualClock(), scenes, ui_scale);
        var l = screen.Layout;
        Check_apart(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")}",
            () => { l.Bankr_table.Show(); view.Refresh(); }, view.Bindings.Focus_widget(l.quit_btn, -1),
            () => { l.quit_btn.Click(); view.Refresh(); }, view.Bindings.Focus_widget(l.bankr_3_btn, -1));
        l.Bankr_table.Hide();
        var k = l.Skills;
        Check_apart(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")} skills",
            () => { screen.V.is_education = true; screen.skills.Start(); screen.skills_txt.Show(); view.Refresh(); }, view.Bindings.Focus_widget(k.drop_educat_btn, -1),
            () => { k.drop_educat_btn.Click(); view.Refresh(); }, view.Bindings.Focus_widget(k.drop_out_btn, -1));
        screen.skills_txt.Close();
        var r = l.Rewind;
        Worst_rewind(screen);
        for (int row = 0; row < r.rows.Length; row++)
        {
            var pick = r.rows[row].pick_btn;
            Check_apart(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")} rewind row {row}",
                () => { Show_rewind(screen); view.Refresh(); }, view.Bindings.Focus_widget(pick, -1),
                () => { pick.Click(); view.Refresh(); }, view.Bindings.Focus_widget(r.rewind_yes_btn, -1));
            r.Hide_all();
        }
        int n = 0;
        foreach (var (name, open) in Gameplay_cards(screen))
        {
            open();
            screen.Update();
            view.Refresh();
            n += Check(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")} {name}");
        }
        return n;
    }

    /// <summary>The longest values a running game shows in each place.</summary>
    private static void Worst_case(Gameplay_screen s)
    {
        var v = s.V;
        v.money = -99_999_999;
        v.diamonds = 9_999;
        v.age = 99;
        v.year = 2099;
        v.month = 8; // September, the longest month name
        v.week_count = 3;
        v.happines_change = -0.1234567f;
        v.health_change = -0.1234567f;
        v.money_change = -99_999_999;
        v.reputation = 99_999;
        v.fame = 99_999;
        v.depr_cnhs_num = 0.75f;
        v.illnes_cnhs_num = 0.75f;
        v.is_maids = v.is_healthcare = true;
        v.food_set = 3;
        v.sleep_time = 3;
        (v.is_jogging, v.is_gym, v.is_breakfast, v.is_dinner, v.is_TV, v.is_games, v.is_friends, v.is_social, v.is_party) =
            (true, true, true, true, true, true, true, true, true);
        s.activ.Free_Time_calc();
        v.time_ = -168;
        v.total_rent = 99_999_999;
        v.salary[v.job_position] = 99_999_999;
        v.loan_percent = 99_999_999;
        v.lend_percent = 99_999_999;
        // The bank: the longest sums its labels print, and the rating with the longest limits.
        (v.loaned, v.lended, v.lend_count, v.bank_rating) = (99_999_999, 9_999_999_999, 24, 3);
        s.banking.Start();
    }

    /// <summary>A bank sub-panel opened over the bank panel, its amount at the most it offers.</summary>
    private static void Bank_amount(Gameplay_screen s, LifeLedger.Game.Career.Bank_amount table)
    {
        s.bank_txt.Show();
        table.Show();
        var slider = table.panel.slider;
        slider.MoveTo(slider.Maximum);
    }

    /// <summary>
    /// The longest job texts: the longest position name and its education, a chance of promotion in the
    /// thousands, the longest experience name, a chance of finding work above 100% and the longest offer.
    /// </summary>
    private static void Worst_job(Gameplay_screen s)
    {
        var v = s.V;
        (v.job_position, v.former_job, v.work_hrs, v.promotion_chns, v.freelance_exp, v.time_) = (5, 5, 40, 10.5f, 2, 168);
        s.job.Set_Freelance_Demand(4);
        v.job_chance = 1.35f;
    }

    /// <summary>
    /// The longest bar and restaurant texts: accounts and sale prices in the billions, a full house of clients,
    /// the longest level names, 24 weekly results of both signs in the hundreds of millions.
    /// </summary>
    private static void Worst_business(Gameplay_screen s, int type)
    {
        var v = s.V;
        v.my_business_type = type;
        var results = Enumerable.Range(0, 24).Select(i => (i % 3 == 0 ? -1L : 1L) * 99_999_999).ToList();
        (v.bar_account_money, v.bar_sell_price, v.const_clients, v.bar_renown, v.nazenka_set, v.barmen_qual, v.interior_set, v.bar_waitreses) =
            (-9_999_999_999, 9_999_999_999, 840, 1f, 3, 2, 2, 4);
        (v.rest_account_money, v.rest_sell_price, v.const_clients_rest, v.rest_renown, v.nazenka_set_rest, v.sheff_qual, v.interior_set_rest, v.rest_waitreses) =
            (-9_999_999_999, 9_999_999_999, 840, 1f, 3, 2, 2, 4);
        (v.client_bar_rev, v.client_rest_rev) = (12, 47);
        v.Bar_rev_hist.Clear();
        v.Bar_rev_hist.AddRange(results);
        v.Rest_rev_hist.Clear();
        v.Rest_rev_hist.AddRange(results);
        s.business.Open_table();
    }

    /// <summary>
    /// A mining farm with the longest figures it shows: a deep debt, a room of 120 rigs of each kind, a large coin
    /// balance at a long price, and a chart of weeks with results of both signs.
    /// </summary>
    private static void Worst_mining(Gameplay_screen s)
    {
        var v = s.V;
        (v.my_business_type, v.time_, v.Business) = (1, 168, 0);
        v.Abs_counter.Clear();
        v.Abs_counter.AddRange(Enumerable.Repeat(96, 40));
        (v.work_rigs, v.broken_rigs, v.absolete_rigs, v.room_min_set, v.rigs_status) = (40, 40, 40, 3, true);
        (v.btc_price, v.mining_balance, v.min_btc_balance) = (99999.99f, 9_999_999_999_999, 123456.79f);
        s.min.Show();
        for (int week = 0; week < 24; week++)
        {
            v.mining_balance = week % 2 == 0 ? 9_999_999_999_999 : -9_999_999_999_999;
            v.btc_price = week % 2 == 0 ? 99999.99f : 0.01f;
            s.min.Calculate();
            s.min.Next_move();
        }
        (v.my_business_type, v.mining_balance, v.min_bankr_cnt, v.btc_price, v.min_btc_balance) = (1, -9_999_999_999_999, 0, 99999.99f, 123456.79f);
        (v.work_rigs, v.broken_rigs, v.absolete_rigs, v.room_min_set, v.rig_break_chns) = (40, 40, 40, 3, 0.1f);
        s.min.Calculate();
        s.min.Show();
    }

    /// <summary>
    /// The longest oil company texts: an account and stored oil in the hundreds of billions, tens of thousands of
    /// wells, a permit application under way and a chart of results swinging between big gains and losses.
    /// </summary>
    private static void Worst_oil(Gameplay_screen s)
    {
        var v = s.V;
        (v.my_business_type, v.Business, v.oil_allow_paid, v.oil_allow_progress) = (4, 5, true, 150);
        (v.oil_balance_money, v.sell_oil_bus, v.oil_balance, v.oil_wells) = (-999_999_999_999, 999_999_999_999, 999_999_999, 99_999);
        (v.allowed_wells, v.scouted_wells, v.oil_productivity, v.oil_price, v.oil_obj_price) = (99_999, 99_999, 0.75f, 9_999.99f, 120f);
        v.abs_oil_counter.Clear();
        v.abs_oil_counter.AddRange(Enumerable.Repeat(96f, 99_999));
        v.Oil_rev_record.Clear();
        for (int i = 0; i < 23; i++) v.Oil_rev_record.Add(i % 2 == 0 ? -999_999_999_999 : 999_999_999_999);
        s.oil.Show();
        s.oil.Sell_Bus_Calc();
        s.oil.Calculate();
    }

    /// <summary>
    /// The longest property texts: a dozen properties at the value ceiling with their rents, market prices near it,
    /// the hours for a search.
    /// </summary>
    private static void Worst_estate(Gameplay_screen s)
    {
        var v = s.V;
        const long top = LifeLedger.Game.Business.Estate_calc.Value_ceiling - 1;
        (v.estate_assets_names, v.estate_assets_values, v.estate_assets_rates, v.estate_bought_prices) = (new(), new(), new(), new());
        for (int i = 0; i < 12; i++)
        {
            v.estate_assets_names.Add(s.text_man.basic_estate_names[4 - i % 5]);
            v.estate_assets_values.Add(top);
            v.estate_assets_rates.Add(s.estate.Rent_of(top));
            v.estate_bought_prices.Add(top);
        }
        for (int k = 0; k < v.basic_estate_value.Count; k++) v.basic_estate_value[k] = top;
        v.time_ = 168;
    }

    /// <summary>Stakes of every type with the longest figures a stake reaches: the largest price paid, a sale price past the cap.</summary>
    private static void Worst_stakes(Gameplay_screen s)
    {
        var v = s.V;
        foreach (var list in new System.Collections.IList[] { v.bus_names, v.bus_size_names, v.bus_invested, v.bus_base_price, v.bus_sale_price, v.bus_rev_max, v.risk_bonuses, v.bus_man_lev, v.bus_n, v.bus_growth })
            list.Clear();
        for (int type = 0; type < 5; type++)
        {
            v.bus_names.Add(s.text_man.bus_inv_type_drop[type]);
            v.bus_size_names.Add(s.text_man.bus_sizes_names[4]);
            v.bus_invested.Add(LifeLedger.Game.Business.Invest_calc.bus_open_prices[4]);
            v.bus_base_price.Add(5_000_000_000);
            v.bus_sale_price.Add(5_389_999_999);
            v.bus_rev_max.Add(LifeLedger.Game.Business.Invest_calc.max_rev_percent[type]);
            v.risk_bonuses.Add(LifeLedger.Game.Business.Invest_calc.risk_bonus_to_add[type]);
            v.bus_man_lev.Add(1f);
            v.bus_n.Add(12);
            v.bus_growth.Add(type % 2 == 1);
        }
    }

    /// <summary>Each card of the gameplay screen, opened alone over the screen (one at a time, as a player sees them).</summary>
    private static IEnumerable<(string Name, Action Open)> Gameplay_cards(Gameplay_screen s)
    {
        var l = s.Layout;
        var p = l.Life;
        void Close_all()
        {
            while (s.Close_topmost()) { }
        }
        yield return ("screen", Close_all);
        yield return ("expenses", () => { Close_all(); s.spend_txt.Show(); });
        yield return ("houses", () => { Close_all(); s.spend_txt.Show(); p.House_shop.Show(); });
        yield return ("cars", () => { Close_all(); s.spend_txt.Show(); p.Car_shop.Show(); });
        yield return ("activities", () => { Close_all(); s.activ_txt.Show(); });
        yield return ("vacation", () => { Close_all(); s.activ_txt.Show(); p.vacation_btn.Click(); });
        yield return ("magic pill", () => { Close_all(); s.activ_txt.Show(); p.magic_pill_btn.Click(); });
        yield return ("menu", () => { Close_all(); l.icn_menu.Click(); });
        yield return ("summary", () => { Close_all(); s.summary.Show(); });
        yield return ("bankruptcy", () => { Close_all(); l.Bankr_table.Show(); });
        yield return ("give up", () => { Close_all(); l.Bankr_table.Show(); l.quit_btn.Click(); });
        yield return ("skip", () => { Close_all(); l.Bankr_table.Show(); l.bankr_btn.Click(); });
        yield return ("rate", () => { Close_all(); s.rate_offer.Show(); });
        yield return ("no diamonds", () => { Close_all(); s.msg.No_diamonds(); });
        yield return ("help", () => { Close_all(); s.help.Events_help(); });
        yield return ("job", () => { Close_all(); Worst_job(s); s.job_txt.Show(); });
        yield return ("job offer", () => { Close_all(); Worst_job(s); s.job_txt.Show(); s.Layout.Job.search_btn.Click(); });
        yield return ("skills", () => { Close_all(); (s.V.is_education, s.V.Education) = (false, 1); s.skills.Start(); s.skills_txt.Show(); });
        yield return ("skills studying", () =>
        {
            Close_all();
            (s.V.Analytics, s.V.Time_management, s.V.Business, s.V.Education, s.V.is_education, s.V.education_time_progress) = (5, 5, 5, 2, true, 1900);
            s.skills.Start();
            s.skills_txt.Show();
        });
        yield return ("drop out", () => { Close_all(); s.skills_txt.Show(); s.Layout.Skills.drop_educat_btn.Click(); });
        yield return ("bank", () => { Close_all(); s.bank_txt.Show(); });
        yield return ("loan", () => { Close_all(); Bank_amount(s, s.bank_txt.take_loan); });
        yield return ("deposit", () => { Close_all(); s.V.money = 999_999_999_999; Bank_amount(s, s.bank_txt.lend); s.V.money = -99_999_999; });
        yield return ("repayment", () => { Close_all(); Bank_amount(s, s.bank_txt.repay); });
        yield return ("diamond sale", () => { Close_all(); Bank_amount(s, s.bank_txt.sell_diamonds); });
        yield return ("buy rating", () => { Close_all(); s.bank_txt.Show(); l.Bank.buy_rating_btn.Click(); });
        var b = l.Business;
        yield return ("business choice", () => { Close_all(); s.V.my_business_type = 0; l.icn_business.Click(); });
        yield return ("business open", () => { Close_all(); s.V.my_business_type = 0; l.icn_business.Click(); b.bus_choose_btn.Click(); });
        yield return ("investments", () => { Close_all(); Worst_stakes(s); l.icn_business.Click(); b.investment_choose_btn.Click(); });
        yield return ("investment offer", () => { Close_all(); l.icn_business.Click(); b.investment_choose_btn.Click(); b.Invest.look_offers.Click(); b.Invest.size_drop.Pick(4); });
        yield return ("stake sale", () => { Close_all(); Worst_stakes(s); l.icn_business.Click(); b.investment_choose_btn.Click(); b.Invest.Rows.First().sell_btn.Click(); });
        foreach (var (type, kind) in new[] { (2, b.Bar), (3, b.Rest) })
        {
            string name = type == 2 ? "bar" : "restaurant";
            yield return (name, () => { Close_all(); Worst_business(s, type); });
            foreach (var (question, opener) in new (string, LifeLedger.Game.Ui.Controls.Button)[]
                     {
                         ("money in", kind.Acc.put_money_btn), ("dividends", kind.Acc.withdraw_btn), ("sale", kind.Acc.sell_bus_btn),
                         ("advertising", kind.adv_btn), ("accountant", kind.accounting_btn), ("client care", kind.clients_btn),
                         ("staff", kind.staff_btn), ("interior", kind.interior_btn),
                     })
                yield return ($"{name} {question}", () =>
                {
                    Close_all();
                    Worst_business(s, type);
                    if (question == "interior") (s.V.interior_set, s.V.interior_set_rest) = (2, 2);
                    opener.Click();
                    if (question == "money in") kind.Acc.input_field.Edit("99999999999");
                });
        }
        var m = l.Business.Mining;
        void Mining(params LifeLedger.Game.Ui.Controls.Button[] presses)
        {
            Close_all();
            Worst_mining(s);
            foreach (var b in presses) b.Click();
            while (s.msg.Close_topmost()) { }
        }
        yield return ("mining", () => Mining());
        yield return ("mining buy rigs", () => Mining(m.buy_rigs_btn));
        yield return ("mining repair", () => Mining(m.repair_open_btn));
        yield return ("mining support", () => Mining(m.tech_support));
        yield return ("mining room", () => { Mining(); s.V.room_min_set = 2; s.min.Calculate(); m.room_btn.Click(); });
        yield return ("mining sell rigs", () => Mining(m.sell_rigs));
        yield return ("mining sell coins", () => Mining(m.sell_btc));
        yield return ("mining move coins", () => Mining(m.btc_to_asset_btn));
        yield return ("mining money in", () => Mining(m.Acc.put_money_btn));
        yield return ("mining dividends", () => Mining(m.Acc.withdraw_btn));
        yield return ("mining shut down", () => Mining(m.Acc.sell_bus_btn));
        var oil = s.Layout.Business.Oil;
        yield return ("oil company", () => { Close_all(); Worst_oil(s); });
        foreach (var (button, question) in oil.Openers)
            yield return ("oil " + question.Name, () => { Close_all(); Worst_oil(s); button.Click(); });
        yield return ("oil money in", () => { Close_all(); Worst_oil(s); oil.Acc.put_money_btn.Click(); });
        yield return ("oil dividends", () => { Close_all(); Worst_oil(s); oil.Acc.withdraw_btn.Click(); });
        yield return ("oil sale", () => { Close_all(); Worst_oil(s); oil.Acc.sell_bus_btn.Click(); });
        var e = l.Estate;
        yield return ("estate", () => { Close_all(); Worst_estate(s); s.estate_txt.Show(); });
        yield return ("estate search", () => { Close_all(); Worst_estate(s); s.estate_txt.Show(); e.look_offers_btn.Click(); e.estate_size_drop.Pick(4); });
        yield return ("estate offer", () =>
        {
            Close_all();
            Worst_estate(s);
            s.estate_txt.Show();
            e.look_offers_btn.Click();
            e.estate_size_drop.Pick(4);
            e.search_btn.Click();
        });
        yield return ("estate sale", () => { Close_all(); Worst_estate(s); s.estate_txt.Show(); e.Rows.Last().sell_btn.Click(); });
        // Every need at 0: every need's row and hint shows, and the longest way to the bonus.
        yield return ("why depression", () => { Close_all(); (s.V.sleep_, s.V.food, s.V.sport, s.V.communication, s.V.leisure) = (0, 0, 0, 0, 0); l.Why.depr_why_btn.Click(); });
        yield return ("why illness", () => { Close_all(); (s.V.sleep_, s.V.food, s.V.sport, s.V.communication, s.V.leisure) = (0, 0, 0, 0, 0); l.Why.ill_why_btn.Click(); });
        yield return ("several weeks", () => { Close_all(); l.Advance.adv_floor.MoveTo(Advance_run.Floors.Length - 1); l.Advance.adv_btn.Click(); });
        yield return ("dashboard", () => { Close_all(); Worst_lifetime(s); s.lifetime_txt.Show_dashboard(); });
        yield return ("dashboard whole life", () => { Close_all(); Worst_lifetime(s); s.lifetime_txt.Show_dashboard(); l.Lifetime.period_drop.Pick(1); });
        yield return ("journal", () => { Close_all(); Worst_lifetime(s); s.lifetime_txt.Show_journal(); });
        var r = l.Rewind;
        yield return ("rewind, no week kept", () =>
        {
            Close_all();
            LifeLedger.Game.Rewinding.Snapshot_shelf.Remove_all(s.Platform.DataFolder, s.Platform.Log);
            Show_rewind(s);
        });
        yield return ("rewind", () => { Close_all(); Worst_rewind(s); Show_rewind(s); });
        yield return ("rewind question", () => { Close_all(); Worst_rewind(s); Show_rewind(s); r.rows[0].pick_btn.Click(); });
        yield return ("goals", () => { Close_all(); Worst_goals(s); s.achiv_txt.Show(); });
        // Last: nothing closes the end table.
        yield return ("end table", () => { Close_all(); Worst_goals(s); s.end.Show_table(); while (s.msg.Close_topmost()) { } });
    }

    /// <summary>
    /// A whole life of weeks at the largest sums each part and category shows (the money stops below a trillion),
    /// negative where a minus sign is wider, and a journal full of the longest pop-ups; made once.
    /// </summary>
    private static void Worst_lifetime(Gameplay_screen s)
    {
        if (s.history.Weeks.Count > 0) return;
        var found = new LifeLedger.Game.Lifetime.History_file.Contents();
        const long top = 999_999_999_999;
        for (int i = 0; i < 2_500; i++)
        {
            var w = new LifeLedger.Game.Lifetime.History_week
            {
                Ordinal = 2019 * 48 + i, Age = 99, Cash = i % 2 == 0 ? -top : top, Holdings = top, Business_account = -top,
                Business_sale = top, Properties = top, Stakes = top, Deposit = top, Debt = top,
            };
            // One category's life reaches the largest sum; all of them together twice that.
            for (int c = 0; c < w.Flows.Length; c++) w.Flows[c] = c == (int)LifeLedger.Game.Lifetime.History_category.Moves ? -top / 2_500 : -top / 12 / 2_500;
            found.Weeks.Add(w);
        }
        var longest = string.Concat(Enumerable.Repeat("Without insurance the treatment cost 99,999,999. ", 6));
        for (int i = 0; i < 40; i++)
            found.Entries.Add(new LifeLedger.Game.Lifetime.Journal_entry(2099 * 48 + 8 * 4 + 3, 99, LifeLedger.Game.Lifetime.Journal_kind.Health, longest));
        s.history.Restore(found);
    }

    /// <summary>
    /// More kept weeks than a page holds, each with the widest date, an age of 99 and money and a net worth in the
    /// tens of billions below zero.
    /// </summary>
    private static void Worst_rewind(Gameplay_screen s)
    {
        var v = s.V;
        var (money, year, month, week) = (v.money, v.year, v.month, v.week_count);
        (v.month, v.week_count) = (8, 3);
        for (int i = 0; i <= LifeLedger.Game.Rewinding.Rewind_panels.Rows_per_page; i++)
        {
            (v.year, v.money) = (2099 - i, -99_999_999_999);
            s.snapshots.Keep(v, "<save />");
        }
        (v.money, v.year, v.month, v.week_count) = (money, year, month, week);
    }

    /// <summary>The list as the menu opens it: only a game under way goes back, and the worst case's age is past the end.</summary>
    private static void Show_rewind(Gameplay_screen s)
    {
        var age = s.V.age;
        s.V.age = s.V.limit_age - 1;
        s.rewind.Show();
        s.V.age = age;
    }

    /// <summary>Every goal reached at 99 with its highest score but the project, which runs at 99%.</summary>
    private static void Worst_goals(Gameplay_screen s)
    {
        var v = s.V;
        (v.first_car_check, v.best_car_check, v.best_house_check, v.have_1_mil_check, v.have_1_bil_check) = (1, 1, 1, 1, 1);
        (v.first_car_age, v.best_car_age, v.best_house_age, v.have_1_mil_age, v.have_1_bil_age, v.global_warm_age) = (99, 99, 99, 99, 99, 99);
        (v.first_car_score, v.best_car_score, v.best_house_score, v.have_1_mil_score, v.have_1_bil_score) = (100, 200, 400, 300, 400);
        (v.global_warm_score, v.global_warm_working, v.global_warm_progress) = (1500, true, 1425);
    }

    private int Check_title(Fonts fonts, int w, int h)
    {
        var services = PlatformServices.InMemory();
        services.Preferences.SetInt(Pref_keys.lang, language);
        var title = Start_scene_man.Open(services);
        using var view = new TitleView(title, fonts, GraphicsDevice, w, h, ui_scale);
        while (title.Close_topmost()) { }
        Check_apart(view.Root, w, h, $"title {w}x{h}",
            () => view.Refresh(), view.Widget_of(title.Layout.new_game_btn),
            () => { title.Layout.start_game_tbl.Show(); view.Refresh(); }, view.Widget_of(title.Layout.start_table_cont_btn));
        int n = 0;
        var panels = title.Layout.Panels_front_first;
        n += Check_title_card(title, view, w, h, "main", null);
        foreach (var panel in panels) n += Check_title_card(title, view, w, h, panel.Name, panel);
        return n;
    }

    private int Check_title_card(Start_scene_man title, TitleView view, int w, int h, string name, LifeLedger.Game.Ui.Controls.Panel? panel)
    {
        while (title.Close_topmost()) { }
        panel?.Show();
        view.Refresh();
        return Check(view.Root, w, h, $"title {w}x{h} {name}");
    }

    /// <summary>
    /// A destructive card's confirming button must not lie where the button that opened the card was: a double
    /// click on the opener would otherwise confirm.
    /// </summary>
    private void Check_apart(Widget root, int w, int h, string where, Action show_opener, Widget? opener, Action open_card, Widget? confirm)
    {
        if (opener == null || confirm == null)
        {
            Failures.Add(where + ": the opener or the confirming button has no widget");
            return;
        }
        var desktop = new Myra.Graphics2D.UI.Desktop { Root = root };
        desktop.BoundsFetcher = () => new Rectangle(0, 0, w, h);
        show_opener();
        desktop.Render();
        var at = Box_of(opener);
        open_card();
        desktop.Render();
        desktop.Render();
        var then = Box_of(confirm);
        if (at.Width == 0 || then.Width == 0) Failures.Add($"{where}: the opener at {at} or the confirming button at {then} is not shown");
        else if (at.Intersects(then)) Failures.Add($"{where}: the confirming button at {then} lies under its opener at {at}");
        desktop.Root = null;
    }

    private static Rectangle Box_of(Widget widget)
    {
        var p = widget.ToGlobal(Point.Zero);
        return new Rectangle(p.X, p.Y, widget.Bounds.Width, widget.Bounds.Height);
    }

    /// <summary>Lays the tree out at the window's size and checks every shown text in it.</summary>
    private int Check(Widget root, int w, int h, string where)
    {
        var desktop = new Myra.Graphics2D.UI.Desktop { Root = root };
        desktop.BoundsFetcher = () => new Rectangle(0, 0, w, h);
        desktop.Render();
        desktop.Render();
        var found = Text_box_check.Check(root, new Rectangle(0, 0, w, h));
        foreach (var fault in found.Faults) Failures.Add(where + ": " + fault);
        desktop.Root = null;
        return found.Checked;
    }
}
