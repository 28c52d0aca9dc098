using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The crypto mining farm, the owned business of kind 1: a rented room of rigs that mine coins by the crypto
/// price, pay rent and electricity from the farm's account, break at random, age and become obsolete. The mined
/// coins are sold into the account or moved to the player's own holding. It has no sale price: it ends by
/// bankruptcy or by shut-down.
/// </summary>
public sealed class Mining : Business_account
{
    public const long open_price = 10000;
    public const int buy_time = 10, repair_time = 10, support_time = 10;
    public const int rig_life_weeks = 96;
    public const float rig_1_el = 14f, week_break_chns = 0.1f;

    /// <summary>What one rig mines a week, in currency at the week's price, and the limits of its coins.</summary>
    public const float rig_week_value = 126f, min_rig_rev = 0.0001f, max_rig_rev = 0.2f;
    public const long min_rig_price = 1400, max_rig_price = 3200, fallback_rig_price = 1300;

    public static readonly long[] room_rent_prices = { 250, 350, 550, 750 };
    public static readonly long[] max_rigs_nums = { 20, 40, 80, 120 };
    public static readonly long[] repair_costs = { 230, 215, 185, 175, 150, 130 };
    public static readonly float[] support_bonus = { 0.01f, 0.02f, 0.04f, 0.06f, 0.08f, 0.1f };

    private readonly IRandomSource random;
    private readonly Mining_panels m;

    // The purchase and the repair being prepared on their panels.
    public long rigs_bought, buy_sum, max_buy, rigs_repaired, repair_sum;

    /// <summary>What the held coins fetch at this week's price.</summary>
    public long btc_can_be_sold;

    /// <summary>
    /// The weeks booked in this session: coins mined at the week's price less rent and electricity, for the results
    /// chart. The farm has no sale price, so nothing of this is saved.
    /// </summary>
    private readonly List<long> results = new();
    private long last_mined, last_electr, last_rent;

    public Mining(Variables v, Text_manager text, Messages msg, Business_panels bus, IRandomSource random) : base(v, text, msg, bus, bus.Mining)
    {
        this.random = random;
        m = bus.Mining;
        m.buy_rigs_btn.OnClick = Open_buy_rigs_tbl;
        m.set_buy.ValueChangedByUser += Set_buy;
        m.buy_confirm_btn.OnClick = Buy_rigs;
        m.buy_close_btn.OnClick = m.buy_rigs_table.Hide;
        m.repair_open_btn.OnClick = Open_repair_tbl;
        m.set_rep.ValueChangedByUser += Set_repair;
        m.repair_btn.OnClick = Repair_rigs;
        m.mining_rep_close_btn.OnClick = m.repair_tbl.Hide;
        m.tech_support.OnClick = m.support_tbl.Show;
        m.support_btn.OnClick = Tech_Support;
        m.support_close_btn.OnClick = m.support_tbl.Hide;
        m.room_btn.OnClick = Open_room_tbl;
        m.room_tbl_accept.OnClick = Upgrade_room;
        m.room_close_btn.OnClick = m.room_rent_tbl.Hide;
        m.stop_work.OnClick = Turn_Rigs;
        m.sell_rigs.OnClick = m.sell_rigs_tbl.Show;
        foreach (var (button, working, rigs) in m.Rig_sale_buttons)
            button.OnClick = working ? () => Sell_rigs_work(rigs) : () => Sell_rigs_abs(rigs);
        m.sell_rigs_close_btn.OnClick = m.sell_rigs_tbl.Hide;
        m.sell_btc.OnClick = () =>
        {
            Calculate();
            m.btc_sell_tbl.Show();
        };
        m.btc_sell_tbl_btn.OnClick = Btc_sell;
        m.btc_sell_close_btn.OnClick = m.btc_sell_tbl.Hide;
        m.btc_to_asset_btn.OnClick = m.btc_to_ass_tbl.Show;
        m.btc_to_ass_btn.OnClick = Btc_to_asset;
        m.btc_to_ass_close_btn.OnClick = m.btc_to_ass_tbl.Hide;
    }

    public override int Kind => 1;
    public override long Open_price => open_price;
    protected override ref long Account => ref V.mining_balance;
    protected override ref int Bankr_count => ref V.min_bankr_cnt;

    public bool Open_mining() => Open();

    /// <summary>
    /// A new farm: the account set to the opening sum, an empty level-0 room, rigs on. The negative-week count is
    /// kept, so a farm opened after a bankruptcy closes at its first negative week.
    /// </summary>
    protected override void Open_own()
    {
        V.mining_balance = open_price;
        (V.work_rigs, V.broken_rigs, V.absolete_rigs, V.total_rigs) = (0, 0, 0, 0);
        V.min_btc_balance = 0;
        V.room_min_set = 0;
        V.rigs_status = true;
        V.rig_break_chns = week_break_chns;
        V.Abs_counter.Clear();
        results.Clear();
    }

    protected override void After_put()
    {
        if (V.mining_balance >= 0) V.min_bankr_cnt = 0;
    }

    /// <summary>Recomputes the week's costs, the coins' worth, the rig counts and prices, then the panel.</summary>
    public override void Calculate()
    {
        var v = V;
        int room = Room();
        v.electr_spent = v.rigs_status ? Trunc(rig_1_el * v.work_rigs) : 0;
        v.total_spent_mining = Saturating.Add(room_rent_prices[room], v.electr_spent);
        btc_can_be_sold = Trunc(v.min_btc_balance * v.btc_price);
        v.total_rigs = Saturating.Add(Saturating.Add(v.broken_rigs, v.work_rigs), v.absolete_rigs);
        // This week's coins use the rate as it stood before the price is read again below.
        v.total_min_week_btc = v.rigs_status ? v.rig_1_rev * v.work_rigs : 0f;
        float rev = rig_week_value / v.btc_price;
        v.rig_1_rev = float.IsNaN(rev) ? max_rig_rev : Math.Clamp(rev, min_rig_rev, max_rig_rev);
        Int128 price = (Int128)Trunc(v.btc_price) * 2300 / 9000;
        v.rig_price = (long)Int128.Clamp(price, min_rig_price, max_rig_price);
        // The buy-back prices follow the rig price just worked out, so they never lag a recompute behind it.
        v.work_rig_price = Trunc((float)v.rig_price * 0.75f);
        v.abs_rig_price = Trunc((float)v.rig_price * 0.25f);
        Change_Text();
    }

    /// <summary>The week: costs paid and coins mined, breakdowns, ageing, the negative-week rule.</summary>
    public void Next_move()
    {
        var v = V;
        (last_mined, last_electr, last_rent) = (Trunc(v.total_min_week_btc * v.btc_price), v.electr_spent, v.total_spent_mining - v.electr_spent);
        v.mining_balance = Saturating.Subtract(v.mining_balance, v.total_spent_mining);
        v.min_btc_balance += v.total_min_week_btc;
        Break_Rigs();
        Check_Absolete();
        v.rig_break_chns = week_break_chns;
        results.Add(Saturating.Subtract(last_mined, v.total_spent_mining));
        if (results.Count > Account_panels.Chart_weeks) results.RemoveAt(0);
        if (Negative_week()) Bankruptcy();
        else Calculate();
    }

    public override void Next_Move() => Next_move();

    /// <summary>Each rig working at the start of the step breaks when its draw falls below the week's chance.</summary>
    public void Break_Rigs()
    {
        // No room holds more rigs than the biggest; a count beyond it (a damaged save) draws no more than that.
        long draws = Math.Min(V.work_rigs, max_rigs_nums[^1]);
        for (long i = 0; i < draws; i++)
        {
            if (random.Value() < V.rig_break_chns)
            {
                V.work_rigs--;
                V.broken_rigs++;
            }
        }
    }

    /// <summary>The working rigs' entries age a week; every rig out of weeks becomes obsolete.</summary>
    public void Check_Absolete()
    {
        var ages = V.Abs_counter;
        int working = (int)Math.Min(V.work_rigs, ages.Count);
        int kept = 0;
        for (int i = 0; i < working; i++)
        {
            int left = ages[i] - 1;
            if (left > 0) ages[kept++] = left;
        }
        int worn = working - kept;
        if (worn == 0) return;
        ages.RemoveRange(kept, worn);
        V.work_rigs -= worn;
        V.absolete_rigs += worn;
    }

    public void Open_buy_rigs_tbl()
    {
        var v = V;
        if (v.time_ < buy_time) msg.no_time(buy_time, v.time_);
        else if (v.mining_balance < v.rig_price) msg.no_money(v.rig_price, v.mining_balance);
        else if (v.total_rigs >= max_rigs_nums[Room()]) msg.Blank_Message(text.rigs_maxed);
        else
        {
            // The hours go when the panel opens, as a visit to the supplier would.
            v.time_ -= buy_time;
            Calculate();
            long price = v.rig_price <= 0 ? fallback_rig_price : v.rig_price;
            max_buy = Math.Max(0, Math.Min(v.mining_balance / price, max_rigs_nums[Room()] - v.total_rigs));
            m.set_buy.Set_range(0, max_buy);
            m.set_buy.Value = 0;
            m.max_buy_rigs.Text = "max: " + Number_text.Plain(max_buy);
            Set_buy(0);
            m.buy_rigs_table.Show();
        }
    }

    public void Set_buy(float rigs)
    {
        rigs_bought = Math.Clamp(Trunc(rigs), 0, max_buy);
        buy_sum = Times(rigs_bought, V.rig_price);
        m.buy_rigs_txt.Text = text.buy + " " + Number_text.Plain(rigs_bought) + " " + text.rigs + " " + text.buy_for + " " + Number_text.Plain(buy_sum);
    }

    /// <summary>Buys the prepared rigs, each with its 96 weeks of work ahead.</summary>
    public void Buy_rigs()
    {
        var v = V;
        if (rigs_bought > 0)
        {
            // Checked again at the confirmation: the slider is the limit only while nothing else moved.
            if (buy_sum > v.mining_balance)
            {
                msg.no_money(buy_sum, v.mining_balance);
                return;
            }
            if (Saturating.Add(v.total_rigs, rigs_bought) > max_rigs_nums[Room()])
            {
                msg.Blank_Message(text.rigs_maxed);
                return;
            }
            v.mining_balance -= buy_sum;
            v.work_rigs += rigs_bought;
            for (long i = 0; i < rigs_bought; i++) v.Abs_counter.Add(rig_life_weeks);
        }
        (rigs_bought, buy_sum) = (0, 0);
        m.buy_rigs_table.Hide();
        Calculate();
    }

    public void Open_repair_tbl()
    {
        var v = V;
        long cost = Repair_cost();
        if (v.time_ < repair_time) msg.no_time(repair_time, v.time_);
        else if (v.mining_balance < cost) msg.no_money(cost, v.mining_balance);
        else
        {
            long max = Math.Max(0, Math.Min(v.broken_rigs, v.mining_balance / cost));
            m.set_rep.Set_range(0, max);
            m.set_rep.Value = 0;
            m.max_rigs_rep.Text = "max: " + Number_text.Plain(max);
            Set_repair(0);
            m.repair_tbl.Show();
        }
    }

    public void Set_repair(float rigs)
    {
        rigs_repaired = Math.Clamp(Trunc(rigs), 0, Math.Max(0, V.broken_rigs));
        repair_sum = Times(rigs_repaired, Repair_cost());
        m.repair_rigs_txt.Text = text.repair + Number_text.Plain(rigs_repaired) + " " + text.rigs + " " + text.buy_for + " " + Number_text.Plain(repair_sum);
    }

    /// <summary>Repairs the prepared rigs; they go back to work with the weeks they had left.</summary>
    public void Repair_rigs()
    {
        var v = V;
        if (rigs_repaired > 0)
        {
            if (v.time_ < repair_time)
            {
                msg.no_time(repair_time, v.time_);
                return;
            }
            if (repair_sum > v.mining_balance)
            {
                msg.no_money(repair_sum, v.mining_balance);
                return;
            }
            v.mining_balance -= repair_sum;
            v.broken_rigs -= rigs_repaired;
            v.work_rigs += rigs_repaired;
            v.time_ -= repair_time;
        }
        (rigs_repaired, repair_sum) = (0, 0);
        m.repair_tbl.Hide();
        Calculate();
    }

    /// <summary>Lowers this week's breakage chance by the Business skill's bonus; may be bought again.</summary>
    public void Tech_Support()
    {
        var v = V;
        if (v.time_ < support_time)
        {
            msg.no_time(support_time, v.time_);
            return;
        }
        v.time_ -= support_time;
        v.rig_break_chns = Math.Clamp(v.rig_break_chns - support_bonus[Skill()], 0f, 1f);
        m.support_tbl.Hide();
        Calculate();
    }

    public void Open_room_tbl()
    {
        if (V.room_min_set > 2)
        {
            msg.Blank_Message(text.mining_room_max);
            return;
        }
        Change_Text();
        m.room_rent_tbl.Show();
    }

    /// <summary>Moves to the next room: no cost now, a higher rent and more places from this week on.</summary>
    public void Upgrade_room()
    {
        m.room_rent_tbl.Hide();
        if (V.room_min_set > 2)
        {
            msg.Blank_Message(text.mining_room_max);
            return;
        }
        V.room_min_set = Room() + 1;
        Calculate();
    }

    public void Turn_Rigs()
    {
        V.rigs_status = !V.rigs_status;
        Calculate();
    }

    public void Sell_rigs_work(int n)
    {
        if (n <= 0) return;
        if (V.work_rigs < n)
        {
            msg.Blank_Message(text.not_enough_rigs);
            return;
        }
        V.work_rigs -= n;
        V.mining_balance = Saturating.Add(V.mining_balance, Times(n, V.work_rig_price));
        // The sold rigs take their weeks with them, so the rigs left keep their own ages.
        V.Abs_counter.RemoveRange(0, Math.Min(n, V.Abs_counter.Count));
        Calculate();
    }

    public void Sell_rigs_abs(int n)
    {
        if (n <= 0) return;
        if (V.absolete_rigs < n)
        {
            msg.Blank_Message(text.not_enough_rigs);
            return;
        }
        V.absolete_rigs -= n;
        V.mining_balance = Saturating.Add(V.mining_balance, Times(n, V.abs_rig_price));
        Calculate();
    }

    /// <summary>Sells every held coin into the account at this week's price.</summary>
    public void Btc_sell()
    {
        Calculate();
        m.btc_sell_tbl.Hide();
        if (V.min_btc_balance <= 0) return;
        V.mining_balance = Saturating.Add(V.mining_balance, btc_can_be_sold);
        V.min_btc_balance = 0;
        if (V.mining_balance >= 0) V.min_bankr_cnt = 0;
        Calculate();
    }

    /// <summary>Moves the whole coins to the player's holding; they carry no buying price.</summary>
    public void Btc_to_asset()
    {
        m.btc_to_ass_tbl.Hide();
        if (V.min_btc_balance > 1)
        {
            long n = Trunc(V.min_btc_balance);
            V.btc = Saturating.Add(V.btc, n);
            V.min_btc_balance -= n;
            Calculate();
            msg.Blank_Message(text.btc_transfered);
        }
        else msg.Blank_Message(text.btc_not_transfered);
    }

    /// <summary>The third negative week: the farm closes, its debt dropped; the player pays and receives nothing.</summary>
    public void Bankruptcy()
    {
        Reset();
        Closed(text.min_bankr);
    }

    /// <summary>The shut-down, after its question: the account is paid out (a debt is paid from the cash); rigs and coins are lost.</summary>
    public void Shut_Down()
    {
        Pay_out();
        Reset();
        Closed(text.bus_closed);
    }

    public override void Sell() => Shut_Down();

    protected override string Sell_question() => text.shut_down_mining_msg;

    private void Reset()
    {
        var v = V;
        v.total_spent_mining = 0;
        v.rigs_status = false;
        v.min_btc_balance = 0;
        (v.work_rigs, v.broken_rigs, v.absolete_rigs, v.electr_spent, v.mining_balance) = (0, 0, 0, 0, 0);
        (v.rig_1_rev, v.total_min_week_btc) = (0, 0);
        v.room_min_set = 0;
        (v.rig_price, v.total_rigs, v.work_rig_price, v.abs_rig_price) = (0, 0, 0, 0);
        v.Abs_counter.Clear();
        results.Clear();
        (rigs_bought, buy_sum, rigs_repaired, repair_sum, btc_can_be_sold) = (0, 0, 0, 0, 0);
    }

    /// <summary>Refreshes the changing labels; a hidden panel waits for its next showing.</summary>
    public override void Change_Text()
    {
        if (!P.Table.Visible) return;
        var v = V;
        var t = text;
        int room = Room();
        P.Acc.acc_balance.Text = t.acc_balance.TrimEnd() + ": " + Number_text.Plain(v.mining_balance);
        m.rig_1_rev.Text = t.rig_1_rev + Coins(v.rig_1_rev);
        m.total_min_week_btc.Text = t.total_min_week_btc + Coins(v.total_min_week_btc);
        m.have_btc.Text = t.have_btc_txt + ": " + Coins(v.min_btc_balance);
        m.btc_price.Text = t.btc_curr_price_txt + ": " + Number_text.Plain(v.btc_price);
        m.work_rigs.Text = m.work_rigs_sell_tbl.Text = t.work_rigs + Number_text.Plain(v.work_rigs);
        m.broken_rigs.Text = t.broken_rigs + Number_text.Plain(v.broken_rigs);
        m.absolete_rigs.Text = m.broken_rigs_sell_tbl.Text = t.absolete_rigs + Number_text.Plain(v.absolete_rigs);
        m.electr_spent.Text = t.electr_spent + Number_text.Plain(v.electr_spent);
        m.room_rent.Text = t.room_rent + Number_text.Plain(room_rent_prices[room]);
        m.max_rigs_txt.Text = t.max_rigs_txt + Number_text.Plain(max_rigs_nums[room]);
        m.total_spent.Text = t.total_spent + Number_text.Plain(v.total_spent_mining);
        m.rigs_status.Text = t.rigs_status + (v.rigs_status ? t.rigs_working : t.rigs_not_working);
        m.rig_break_chns.Text = t.rig_break_chns + Number_text.Percent(v.rig_break_chns);
        m.btc_sell_msg.Text = t.btc_sell_msg + Number_text.Plain(btc_can_be_sold) + "?";
        m.repair_txt.Text = t.repair_txt + Number_text.Plain(Repair_cost());
        m.buy_rigs_tbl2_txt.Text = t.buy_rigs_tbl2_txt + Number_text.Plain(v.rig_price);
        if (room < room_rent_prices.Length - 1)
            m.new_room_msg.Text = t.new_mining_room_msg + Number_text.Plain(room_rent_prices[room + 1]) + " " + t.new_mining_room_msg2 + Number_text.Plain(max_rigs_nums[room + 1]);
        m.work_rig_price_txt.Text = t.price + " " + t.rigs + ": " + Number_text.Plain(v.work_rig_price);
        m.abs_rig_price_txt.Text = t.price + " " + t.rigs + ": " + Number_text.Plain(v.abs_rig_price);
        Show_results(results, results.Count == 0 ? "" :
            t.total_income + Number_text.Grouped_or_zero(last_mined) + "   " + t.electr_spent + Number_text.Grouped_or_zero(last_electr)
            + "   " + t.room_rent + Number_text.Grouped_or_zero(last_rent));
    }

    protected override void Write_own_fixed()
    {
        var t = text;
        m.header.Text = t.mining_header;
        m.management_txt.Text = t.manage_bar_head_txt;
        m.btc_to_asset_btn.Label.Text = t.btc_to_asset_btn;
        m.sell_btc.Label.Text = m.btc_sell_tbl_btn.Label.Text = t.sell_btc;
        m.tech_support.Label.Text = t.tech_support;
        m.room_btn.Label.Text = t.room_btn;
        m.stop_work.Label.Text = t.stop_work;
        m.sell_rigs.Label.Text = t.sell_rigs;
        P.Acc.sell_bus_btn.Label.Text = t.close_bus_btn;
        P.Acc.sell_accept_btn.Label.Text = t.contin;
        m.btc_to_ass_btn.Label.Text = t.btc_to_ass_btn;
        m.btc_to_ass_msg.Text = t.btc_to_ass_msg;
        m.support_header.Text = t.support_header;
        m.support_btn.Label.Text = t.support_btn;
        m.support_txt.Text = t.support_txt;
        m.repair_open_btn.Label.Text = m.repair_btn.Label.Text = t.repair_btn;
        m.repair_header.Text = t.repair_header;
        m.buy_rigs_tbl_txt.Text = t.buy_rigs_tbl_txt;
        m.buy_rigs_btn.Label.Text = t.buy_rigs_btn;
        m.buy_confirm_btn.Label.Text = t.buy;
        m.room_tbl_accept.Label.Text = t.confirm_txt;
        m.sell_tbl_header_min.Text = t.sell_tbl_header_min;
        m.sell_tbl_header_min2.Text = t.sell;
        foreach (var (button, _, rigs) in m.Rig_sale_buttons) button.Label.Text = t.sell + " " + Number_text.Plain(rigs);
        foreach (var button in new[] { m.buy_close_btn, m.mining_rep_close_btn, m.support_close_btn, m.room_close_btn, m.sell_rigs_close_btn, m.btc_sell_close_btn, m.btc_to_ass_close_btn })
            button.Label.Text = t.close_;
    }

    protected override void Help() => msg.help(text.mining_help_txt);

    /// <summary>Coins to seven significant digits: a float's last digits are noise the player need not read.</summary>
    private static string Coins(float coins) => coins.ToString("G7", Number_text.Format);

    private int Room() => Math.Clamp(V.room_min_set, 0, room_rent_prices.Length - 1);

    private int Skill() => Math.Clamp(V.Business, 0, repair_costs.Length - 1);

    private long Repair_cost() => repair_costs[Skill()];

    /// <summary>A float truncated toward zero, held within the range of money (and 0 for a value that is no number).</summary>
    private static long Trunc(float f) => float.IsNaN(f) ? 0 : f >= 9.2233715E18f ? long.MaxValue : f <= -9.2233715E18f ? long.MinValue : (long)f;

    private static long Times(long a, long b)
    {
        Int128 product = (Int128)a * b;
        return (long)Int128.Clamp(product, long.MinValue, long.MaxValue);
    }
}
