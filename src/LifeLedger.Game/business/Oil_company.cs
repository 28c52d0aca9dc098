using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The oil company, the owned business of kind 4: wells pump oil into the company's store each week at a cost that
/// follows the fair value of oil, the stored oil sells at the market price (or moves to the player's holding), and
/// the company grows through a permit, a scouting attempt and a drilled well. Its account is tested before the
/// week's costs, its bankruptcy is silent and pays out, and its sale pays as its bankruptcy does.
/// </summary>
public sealed class Oil_company : Business_account
{
    public const long open_oil_price = Starting_values.open_oil_price;
    public const long oil_1_well = Starting_values.oil_1_well;

    /// <summary>Cost share one accountant stint removes, by Business skill.</summary>
    public static readonly float[] buh_mult = { 0.01f, 0.03f, 0.05f, 0.07f, 0.09f, 0.1f };
    public const int buh_time_price = 20;

    public const long allow_price = 75000;
    public const int allow_time_cost = 20;
    /// <summary>Permit progress one work stint makes, by Business skill.</summary>
    public static readonly int[] allow_step = { 20, 25, 30, 35, 40, 50 };
    public const int allow_limit = 200;

    public const long oil_try_price = 250000;
    /// <summary>Chance a scouting attempt finds a site, by Business skill.</summary>
    public static readonly float[] oil_find_chns = { 0.55f, 0.6f, 0.65f, 0.7f, 0.75f, 0.85f };
    public const long new_well_price = 2500000;

    /// <summary>Weeks a new well pumps at full rate.</summary>
    public const float well_life = 96f;

    /// <summary>The pumping rates of the rate drop-down.</summary>
    public static readonly float[] rates = { 0.25f, 0.5f, 0.75f, 1f };

    private readonly IRandomSource random;
    private readonly Oil_panels o;

    // The week's working figures (not saved).
    public long well_costs, oil_sell_for, temp_sell_sum;
    public float allow_prod_show;

    /// <summary>Cost share removed by this week's accountant stints; 0 again after every weekly step.</summary>
    public float buh_bonus;

    /// <summary>The output value and costs of the result last booked, known once a week has run in this session.</summary>
    private long last_revenue, last_costs;
    private bool last_known;

    public Oil_company(Variables v, Text_manager text, Messages msg, Business_panels bus, IRandomSource random) : base(v, text, msg, bus, bus.Oil)
    {
        this.random = random;
        o = bus.Oil;
        o.prod_oil_btn.OnClick = () => Show_question(o.prod_table);
        o.prod_drop.SelectedByUser += Set_productivity;
        o.prod_close_btn.OnClick = o.prod_table.Hide;
        o.sell_oil_btn.OnClick = () => Show_question(o.sell_oil_table);
        o.sell_btn_sell_tbl.OnClick = () =>
        {
            o.sell_oil_table.Hide();
            Sell_oil();
        };
        o.sell_oil_close_btn.OnClick = o.sell_oil_table.Hide;
        o.oil_to_ass_btn.OnClick = () => Show_question(o.to_ass_table);
        o.to_ass_accept_btn.OnClick = () =>
        {
            o.to_ass_table.Hide();
            Oil_to_ass();
        };
        o.to_ass_close_btn.OnClick = o.to_ass_table.Hide;
        o.buhg_btn.OnClick = () => Show_question(o.buh_table);
        o.buh_accept_btn.OnClick = Set_buh_bonus;
        o.buh_close_btn.OnClick = o.buh_table.Hide;
        o.allow_oil_btn.OnClick = Open_Allow_tbl;
        o.allow_work_btn.OnClick = Allow_work;
        o.allow_close_btn.OnClick = o.allow_table.Hide;
        o.search_oil_btn.OnClick = () => Show_question(o.search_table);
        o.search_accept_btn.OnClick = New_well_try;
        o.search_close_btn.OnClick = o.search_table.Hide;
        o.new_well_oil_btn.OnClick = () => Show_question(o.new_well_table);
        o.new_well_accept_btn.OnClick = New_well_open;
        o.new_well_close_btn.OnClick = o.new_well_table.Hide;
    }

    public override int Kind => 4;
    public override long Open_price => open_oil_price;
    protected override ref long Account => ref V.oil_balance_money;
    protected override ref int Bankr_count => ref V.oil_bankr_cnt;
    protected override List<long> History => V.Oil_rev_record;
    protected override ref long Sell_price => ref V.sell_oil_bus;

    public bool Open_Oil() => Open();

    /// <summary>Opening: one fresh well at full rate; a permit application under way carries over.</summary>
    protected override void Open_own()
    {
        V.oil_wells = 1;
        Account = Saturating.Add(Account, open_oil_price / 2);
        V.scouted_wells = 0;
        V.allowed_wells = 0;
        V.abs_oil_counter.Clear();
        V.abs_oil_counter.Add(well_life);
        V.oil_productivity = 1f;
        Bankr_count = 0;
        Sell_price = 0;
        V.Oil_rev_record.Clear();
        buh_bonus = 0;
        last_known = false;
    }

    /// <summary>
    /// Recomputes the week's costs, output and the stored oil's worth. The products are float32 as they always were;
    /// each is truncated to whole money and stops at the limit of a long instead of wrapping.
    /// </summary>
    public override void Calculate()
    {
        well_costs = Saturating.Truncate(V.oil_obj_price * 0.8f * oil_1_well);
        long costs = Saturating.Truncate((1f - buh_bonus) * (V.oil_productivity * ((float)V.oil_wells * well_costs)));
        V.total_oil_costs = Math.Max(0, costs);
        V.oil_per_week = Saturating.Truncate(V.oil_productivity * ((float)V.oil_wells * oil_1_well));
        oil_sell_for = Saturating.Truncate(V.oil_price * V.oil_balance);
        temp_sell_sum = Math.Max(0, Saturating.Add(Sell_price, Account));
        allow_prod_show = (float)V.oil_allow_progress / allow_limit;
        Change_Text();
    }

    /// <summary>The week: the account is tested first, then the costs are paid, the oil stored and the wells age.</summary>
    public override void Next_Move()
    {
        if (Negative_week())
        {
            Bankruptcy();
            return;
        }
        Calculate();
        Account = Saturating.Subtract(Account, V.total_oil_costs);
        V.oil_balance = Saturating.Add(V.oil_balance, V.oil_per_week);
        Check_Depleted();
        buh_bonus = 0;
        Calculate();
        Sell_Bus_Calc();
        Calculate();
    }

    /// <summary>Every well ages by the pumping rate; each one that runs dry goes, with a pop-up of its own.</summary>
    public void Check_Depleted()
    {
        var wells = V.abs_oil_counter;
        for (int i = 0; i < wells.Count; i++) wells[i] -= V.oil_productivity;
        for (int i = wells.Count - 1; i >= 0; i--)
        {
            if (wells[i] > 0) continue;
            wells.RemoveAt(i);
            V.oil_wells = Math.Max(0, V.oil_wells - 1);
            msg.Blank_Message(text.oil_well_depl_txt);
        }
    }

    /// <summary>Books the coming week's result (its output at the market price less its full costs) for the sale price.</summary>
    public void Sell_Bus_Calc()
    {
        long r = Saturating.Truncate(V.oil_price * V.oil_per_week - V.total_oil_costs);
        (last_revenue, last_costs, last_known) = (Saturating.Truncate(V.oil_price * V.oil_per_week), V.total_oil_costs, true);
        Book_result(r);
        if (Sell_price < 0) Sell_price = 0;
    }

    /// <summary>The rate drop-down: 0 a quarter, 1 half, 2 three quarters, anything else full.</summary>
    public void Set_productivity(int temp)
    {
        V.oil_productivity = temp switch { 0 => 0.25f, 1 => 0.5f, 2 => 0.75f, _ => 1f };
        Calculate();
    }

    /// <summary>Sells all the stored oil into the account at the market price.</summary>
    public void Sell_oil()
    {
        Calculate();
        if (V.oil_balance > 0)
        {
            Account = Saturating.Add(Account, oil_sell_for);
            V.oil_balance = 0;
        }
        Calculate();
    }

    /// <summary>Moves all the stored oil to the player's holding, with no purchase price recorded.</summary>
    public void Oil_to_ass()
    {
        if (V.oil_balance <= 0) return;
        V.oil = Saturating.Add(V.oil, V.oil_balance);
        V.oil_balance = 0;
        Calculate();
    }

    /// <summary>One accountant stint: 20 hours for a share of this week's costs; stints add up.</summary>
    public void Set_buh_bonus()
    {
        if (V.time_ < buh_time_price)
        {
            msg.no_time(buh_time_price, V.time_);
            return;
        }
        V.time_ -= buh_time_price;
        buh_bonus += buh_mult[Skill()];
        Calculate();
    }

    /// <summary>The permit panel, with the application's state.</summary>
    public void Open_Allow_tbl()
    {
        o.allow_table.Show();
        Calculate();
    }

    /// <summary>Pays for a permit application, or works one stint on the application under way.</summary>
    public void Allow_work()
    {
        if (!V.oil_allow_paid)
        {
            if (Account < allow_price) msg.no_money(allow_price, Account);
            else if (V.time_ < allow_time_cost) msg.no_time(allow_time_cost, V.time_);
            else
            {
                V.time_ -= allow_time_cost;
                Account -= allow_price;
                V.oil_allow_paid = true;
                V.oil_allow_progress = Saturating.Add(V.oil_allow_progress, allow_step[Skill()]);
            }
        }
        else if (V.time_ < allow_time_cost) msg.no_time(allow_time_cost, V.time_);
        else
        {
            V.time_ -= allow_time_cost;
            V.oil_allow_progress = Saturating.Add(V.oil_allow_progress, allow_step[Skill()]);
            if (V.oil_allow_progress >= allow_limit)
            {
                V.oil_allow_progress = 0;
                V.oil_allow_paid = false;
                V.allowed_wells = Saturating.Add(V.allowed_wells, 1);
                msg.Blank_Message(text.oil_well_allowed);
            }
        }
        Calculate();
    }

    /// <summary>One scouting attempt: uses a permit and finds a site when the draw is at most the skill's chance.</summary>
    public void New_well_try()
    {
        if (V.allowed_wells <= 0)
        {
            msg.Blank_Message(text.oil_allow_needed);
            return;
        }
        if (Account < oil_try_price)
        {
            msg.no_money(oil_try_price, Account);
            return;
        }
        Account -= oil_try_price;
        V.allowed_wells -= 1;
        if (random.Value() <= oil_find_chns[Skill()])
        {
            V.scouted_wells = Saturating.Add(V.scouted_wells, 1);
            msg.Blank_Message(text.oil_found);
        }
        else msg.Blank_Message(text.oil_not_found);
        o.search_table.Hide();
        Calculate();
    }

    /// <summary>Drills a found site: a new well of 96 weeks.</summary>
    public void New_well_open()
    {
        if (Account < new_well_price)
        {
            msg.no_money(new_well_price, Account);
            return;
        }
        if (V.scouted_wells <= 0)
        {
            msg.Blank_Message(text.scouted_well_needed);
            return;
        }
        V.scouted_wells -= 1;
        Account -= new_well_price;
        V.oil_wells = Saturating.Add(V.oil_wells, 1);
        V.abs_oil_counter.Add(well_life);
        o.new_well_table.Hide();
        Calculate();
    }

    /// <summary>The silent bankruptcy: the stored oil is sold, a debt is dropped, and the rest is paid out.</summary>
    public void Bankruptcy() => Close(null);

    /// <summary>The sale, after its question: paid as the bankruptcy is.</summary>
    public void Sell_business() => Close(text.bus_inv_sold);

    public override void Sell() => Sell_business();

    private void Close(string? message)
    {
        V.my_business_type = 0;
        Sell_oil();
        if (Account < 0) Account = 0;
        long p = Saturating.Add(Account, Sell_price);
        if (p > 0) V.money = Saturating.Add(V.money, p);
        (Account, V.oil_wells, V.oil_balance, V.allowed_wells, V.scouted_wells, Sell_price) = (0, 0, 0, 0, 0, 0);
        Bankr_count = 0;
        V.abs_oil_counter.Clear();
        buh_bonus = 0;
        last_known = false;
        Closed(message);
    }

    /// <summary>The sale question shows the account and the sale price, without the stored oil.</summary>
    protected override string Sell_question()
    {
        Calculate();
        return text.sell_bus_for + " " + Number_text.Plain(temp_sell_sum) + "?";
    }

    private void Show_question(Ui.Controls.Panel question)
    {
        Calculate();
        question.Show();
    }

    /// <summary>Refreshes the changing labels; a hidden panel waits for its next showing.</summary>
    public override void Change_Text()
    {
        if (!P.Table.Visible) return;
        var t = text;
        float rate = V.oil_productivity;
        P.Acc.acc_balance.Text = t.acc_balance.TrimEnd() + ": " + Number_text.Plain(Account);
        o.oil_1_well_txt.Text = t.oil_1_well + Number_text.Grouped_or_zero(Saturating.Truncate(rate * oil_1_well));
        o.oil_wells.Text = t.oil_wells + Number_text.Plain(V.oil_wells);
        o.oil_per_week.Text = t.oil_per_week + Number_text.Plain(V.oil_per_week);
        o.oil_price_txt.Text = t.oil_price + Number_text.N2(V.oil_price);
        o.oil_balance.Text = t.Oil_balance + Number_text.Plain(V.oil_balance);
        o.scouted_wells.Text = t.scouted_wells + Number_text.Plain(V.scouted_wells);
        o.allowed_wells.Text = t.allowed_wells + Number_text.Plain(V.allowed_wells);
        o.allow_prog_txt.Text = t.allow_prog_txt + Number_text.Percent(allow_prod_show);
        o.total_earned_per_turn.Text = t.total_earned_per_turn + Number_text.Plain(Saturating.Truncate(V.oil_price * V.oil_per_week));
        o.well_costs_txt.Text = t.well_costs + Number_text.Plain(Math.Max(0, Saturating.Truncate(rate * well_costs * (1f - buh_bonus))));
        o.total_oil_costs.Text = t.total_oil_costs + Number_text.Plain(V.total_oil_costs);
        o.sell_bus_price.Text = t.sell_bus_for + Number_text.Plain(temp_sell_sum);
        o.oil_prod_txt.Text = t.oil_prod_txt + Number_text.Percent(rate);
        o.oil_sell_tbl_txt.Text = t.oil_sell_tbl_txt + " " + Number_text.Plain(oil_sell_for) + "?";
        o.new_well_s_tbl_txt.Text = t.new_well_s_tbl_txt + Number_text.Plain(oil_find_chns[Skill()]);
        o.allow_oil_tbl_txt.Text = V.oil_allow_paid ? t.allow_oil_tbl_paid_txt + Number_text.Percent(allow_prod_show) : t.allow_oil_tbl_not_paid_txt;
        o.prod_drop.SelectedIndex = Rate_index(rate);
        Show_results(History, last_known
            ? t.total_earned_per_turn + Number_text.Grouped_or_zero(last_revenue) + "\n" + t.total_oil_costs + Number_text.Grouped_or_zero(last_costs)
            : "");
    }

    protected override void Write_own_fixed()
    {
        var t = text;
        o.header.Text = t.oil_header;
        o.manage_header.Text = t.manage_bar_head_txt;
        o.oil_to_ass_btn.Label.Text = t.oil_to_ass_btn;
        o.sell_oil_btn.Label.Text = t.sell_oil_btn;
        o.allow_oil_btn.Label.Text = t.allow_oil_btn;
        o.search_oil_btn.Label.Text = t.search_oil_btn;
        o.buhg_btn.Label.Text = t.accounting;
        o.prod_oil_btn.Label.Text = t.prod_oil_btn;
        o.new_well_oil_btn.Label.Text = t.new_well_oil_btn;
        o.oil_prod_tbl_txt.Text = t.oil_prod_tbl_txt;
        o.oil_to_assets_tbl_txt.Text = t.oil_to_assets_tbl_txt;
        o.new_well_oil_msg.Text = t.new_well_oil_msg;
        o.oil_buh_tbl_txt.Text = t.oil_buh_tbl_txt + " " + Number_text.Plain(buh_time_price) + t.hrs;
        o.sell_btn_sell_tbl.Label.Text = t.sell;
        foreach (var b in new[] { o.to_ass_accept_btn, o.buh_accept_btn, o.allow_work_btn, o.search_accept_btn, o.new_well_accept_btn })
            b.Label.Text = t.contin;
        foreach (var b in new[] { o.prod_close_btn, o.sell_oil_close_btn, o.to_ass_close_btn, o.buh_close_btn, o.allow_close_btn, o.search_close_btn, o.new_well_close_btn })
            b.Label.Text = t.close_;
        o.prod_drop.SetOptions(rates.Select(Number_text.Percent));
    }

    protected override void Help() => msg.help(text.oil_help_txt);

    private static int Rate_index(float rate) => rate <= 0.25f ? 0 : rate <= 0.5f ? 1 : rate <= 0.75f ? 2 : 3;

    private int Skill() => Math.Clamp(V.Business, 0, 5);
}
