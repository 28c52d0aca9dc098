using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Events;

/// <summary>
/// The week's chance events, drawn once per turn after the needs step: depression and illness, a tax fine, the wish
/// for a better house or car, job bonuses and setbacks, a lottery win, car and home repairs, and the events of the
/// owned business. Each event changes the record at once and shows one pop-up; several in one week show in the
/// order they are drawn.
/// </summary>
public sealed class Random_Events
{
    public const int Illness_hours = 45;
    public const float Wish_depression = 0.15f, Promotion_step = 0.15f;
    public const long Lottery_min = 1000, Lottery_top = 100000;

    /// <summary>A chance the wishes raise stays a chance; the needs step brings it back under its own ceiling.</summary>
    public const float Depression_ceiling = 1f;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    /// <summary>The living costs, for the price of the owned car.</summary>
    public Spend_calc spend;
    /// <summary>The owned business, worked out again after an event changed it; none in a bare test.</summary>
    public Business_manager? business;

    /// <summary>A home accident's cost by house level 0..4.</summary>
    public readonly long[] repair_home = { 250, 1500, 5500, 7500, 15000 };
    /// <summary>An uninsured illness's cost by age band.</summary>
    public readonly long[] illness_costs = { 20000, 45000, 60000, 75000, 90000 };
    /// <summary>The tax fine by <c>my_business_type</c>; index 0, no business, is never fined.</summary>
    public readonly long[] tax_fines = { 0, 2500, 15000, 55000, 500000 };

    /// <summary>The weekly chance of the house wish by age band and house level 0..4.</summary>
    public static readonly float[][] house_wish =
    {
        new[] { 0.02f, 0f, 0f, 0f, 0f },
        new[] { 0.1f, 0.05f, 0f, 0f, 0f },
        new[] { 0.2f, 0.1f, 0.05f, 0f, 0f },
        new[] { 0.3f, 0.15f, 0.1f, 0.05f, 0f },
        new[] { 0.4f, 0.2f, 0.15f, 0.1f, 0f },
    };

    /// <summary>The weekly chance of the car wish by age band and car level 0..5.</summary>
    public static readonly float[][] car_wish =
    {
        new[] { 0.02f, 0f, 0f, 0f, 0f, 0f },
        new[] { 0.1f, 0.05f, 0f, 0f, 0f, 0f },
        new[] { 0.2f, 0.1f, 0.05f, 0f, 0f, 0f },
        new[] { 0.3f, 0.15f, 0.1f, 0.05f, 0f, 0f },
        new[] { 0.4f, 0.2f, 0.15f, 0.1f, 0.05f, 0f },
    };

    /// <summary>The cost of the last uninsured illness and the last tax fine, for their messages.</summary>
    public long illness_cost, tax_fine;
    public float house_unh_chns, car_unh_chns;

    private readonly IRandomSource random;
    private bool business_changed;

    public Random_Events(Variables v, Text_manager text, Messages msg, Spend_calc spend, IRandomSource random)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.spend = spend;
        this.random = random;
    }

    /// <summary>The weekly draw: every check in its fixed order, each with its own draw unless it shares one.</summary>
    public void Next_move()
    {
        var v = V;
        business_changed = false;
        if (At_most(Draw(), v.depr_cnhs_num)) Depression();
        if (At_most(Draw(), v.illnes_cnhs_num)) Illness();
        if (At_most(Draw(), 0.05f) && v.my_business_type > 0) Tax_fine();
        Set_house_unhappy_chns(v.age, v.house);
        if (At_most(Draw(), house_unh_chns)) Want_house();
        Set_Car_unh_cnhs(v.age, v.car);
        if (At_most(Draw(), car_unh_chns)) Want_car();
        if (At_most(Draw(), 0.02f) && v.job_position > 0) Job_bonus();

        // One draw decides both: a week never brings the promotion bonus and the setback together.
        float promotion = Draw();
        if (v.job_position > 0)
        {
            if (promotion >= 0.98f) Promot_bonus();
            else if (promotion <= 0.02f) Promot_neg();
        }

        if (At_most(Draw(), 0.01f)) Lottery_win();
        if (At_most(Draw(), 0.02f) && v.car > 0) Car_break();
        if (At_most(Draw(), 0.02f)) Home_accident();

        float guest = Draw();
        if (guest >= 0.98f)
        {
            if (v.my_business_type == 3) Rest_bonus();
            else if (v.my_business_type == 2) Bar_bonus();
        }

        // The owned business's own checks draw only while that kind is owned, and a guarded check only when its
        // guard holds.
        switch (v.my_business_type)
        {
            case 1:
                if (At_most(Draw(), 0.1f)) Rigs_broke();
                if (At_most(Draw(), 0.1f)) New_drivers();
                break;
            case 2:
                if (At_most(Draw(), 0.04f)) Bar_waitr_fail();
                if (v.e_index < 0 && At_most(Draw(), 0.04f)) Bar_crisis();
                if (At_most(Draw(), 0.04f)) Rival_bar();
                if (v.clients_happy < 1f && At_most(Draw(), 0.04f)) Critic_bar();
                if (v.clients_happy == 1f && At_most(Draw(), 0.07f)) Tips_bar();
                break;
            case 3:
                if (At_most(Draw(), 0.04f)) Rest_waitr_fail();
                if (v.e_index < 0 && At_most(Draw(), 0.04f)) Rest_crisis();
                if (At_most(Draw(), 0.04f)) Rival_rest();
                if (v.clients_happy_rest < 1f && At_most(Draw(), 0.04f)) Critic_rest();
                if (v.clients_happy_rest == 1f && At_most(Draw(), 0.07f)) Tips_rest();
                break;
            case 4:
                if (At_most(Draw(), 0.07f)) Oil_strike();
                if (At_most(Draw(), 0.06f)) Oil_crash();
                break;
        }

        // The business's week figures follow from its clients and rigs; left stale they would book last week's
        // figures next week, and differently after a save and load, which works them out again.
        if (business_changed) business?.Owned?.Calculate();
    }

    /// <summary>No hours are left for the week; a week already short of hours stays as short.</summary>
    public void Depression()
    {
        V.time_ = Math.Min(V.time_, 0);
        Show(Event_group.Health, text.depr_msg);
    }

    /// <summary>Takes 45 hours (never giving any back); without insurance the treatment costs by age band.</summary>
    public void Illness()
    {
        if (V.time_ > 0) V.time_ = Math.Max(0, V.time_ - Illness_hours);
        if (V.is_healthcare)
        {
            Show(Event_group.Health, text.insurance_ill);
            return;
        }
        illness_cost = illness_costs[Needs.Set_Age_ind(V.age)];
        V.money = Saturating.Subtract(V.money, illness_cost);
        Show(Event_group.Health, text.no_insurance_ill + Number_text.Plain(illness_cost));
    }

    /// <summary>The owned business's account pays the fine of its kind.</summary>
    public void Tax_fine()
    {
        var v = V;
        if (v.my_business_type < 1 || v.my_business_type >= tax_fines.Length) return;
        tax_fine = tax_fines[v.my_business_type];
        Business_money(ref Account_of(v.my_business_type), -tax_fine, text.tax_fine_msg + Number_text.Grouped(tax_fine));
    }

    /// <summary>This week's house wish chance; a level outside the table keeps last week's.</summary>
    public void Set_house_unhappy_chns(int age, int house)
    {
        var row = house_wish[Needs.Set_Age_ind(age)];
        if (house >= 0 && house < row.Length) house_unh_chns = row[house];
    }

    public void Want_house()
    {
        Wish();
        Show(Event_group.Health, text.want_house_msg);
    }

    /// <summary>This week's car wish chance; a level outside the table keeps last week's.</summary>
    public void Set_Car_unh_cnhs(int age, int car)
    {
        var row = car_wish[Needs.Set_Age_ind(age)];
        if (car >= 0 && car < row.Length) car_unh_chns = row[car];
    }

    public void Want_car()
    {
        Wish();
        Show(Event_group.Health, text.want_car_msg);
    }

    private void Wish() => V.depr_cnhs_num = MathF.Min(Depression_ceiling, V.depr_cnhs_num + Wish_depression);

    /// <summary>A week's salary of the current position on top.</summary>
    public void Job_bonus()
    {
        long bonus = V.salary[Math.Clamp(V.job_position, 0, V.salary.Length - 1)];
        V.money = Saturating.Add(V.money, bonus);
        Show(Event_group.Work, text.job_bonus_msg + Number_text.Grouped(bonus));
    }

    /// <summary>The promotion chance rises, to at most 1; a chance the weeks of work already carried past 1 is kept.</summary>
    public void Promot_bonus()
    {
        V.promotion_chns = MathF.Max(V.promotion_chns, MathF.Min(1f, V.promotion_chns + Promotion_step));
        Show(Event_group.Work, text.prom_bonus_msg);
    }

    /// <summary>The promotion chance falls, below 0 if it must: the weeks of work have to win it back.</summary>
    public void Promot_neg()
    {
        V.promotion_chns -= Promotion_step;
        Show(Event_group.Work, text.promot_neg_msg);
    }

    /// <summary>The prize is a fresh draw of up to 100,000, at least 1,000.</summary>
    public void Lottery_win()
    {
        long prize = Math.Max(Lottery_min, Saturating.Truncate(Draw() * Lottery_top));
        V.money = Saturating.Add(V.money, prize);
        Show(Event_group.Money, text.lot_win_msg + Number_text.Grouped(prize));
    }

    /// <summary>The repair costs a twentieth of the owned car's price.</summary>
    public void Car_break()
    {
        long price = Spend_calc.At(spend.car_prices, V.car - 1);
        long repair = Saturating.Truncate(0.05f * price);
        V.money = Saturating.Subtract(V.money, repair);
        Show(Event_group.Money, text.car_broken_msg + Number_text.Plain(repair));
    }

    /// <summary>The repair costs by house level; level 0, no house owned, still has its 250.</summary>
    public void Home_accident()
    {
        long repair = Spend_calc.At(repair_home, V.house);
        V.money = Saturating.Subtract(V.money, repair);
        Show(Event_group.Money, text.house_broken_msg + Number_text.Plain(repair));
    }

    public void Rest_bonus() => Business_money(ref V.rest_account_money, 10000, text.rest_bonus_msg);

    public void Bar_bonus() => Business_money(ref V.bar_account_money, 5000, text.bar_bonus_msg);

    /// <summary>Half the working rigs break; they keep their weeks of work for after the repair.</summary>
    public void Rigs_broke()
    {
        long n = V.work_rigs / 2;
        V.work_rigs -= n;
        V.broken_rigs = Saturating.Add(V.broken_rigs, n);
        Business_event(text.rigs_broke);
    }

    /// <summary>Half a week's coins are lost; the coins held may go below 0.</summary>
    public void New_drivers()
    {
        V.min_btc_balance -= V.total_min_week_btc * 0.5f;
        Business_event(text.new_drivers);
    }

    public void Bar_waitr_fail() => Lose_clients(ref V.const_clients, 0.7f, text.bar_waitr_fail);

    public void Bar_crisis() => Lose_clients(ref V.const_clients, 0.6f, text.bar_crisis_txt);

    public void Rival_bar() => Lose_clients(ref V.const_clients, 0.6f, text.rival_bar);

    public void Critic_bar() => Lose_renown(ref V.bar_renown, text.critic_bar);

    public void Tips_bar() => Business_money(ref V.bar_account_money, 5000, text.bar_tips);

    public void Rest_waitr_fail() => Lose_clients(ref V.const_clients_rest, 0.7f, text.rest_waitr_fail);

    public void Rest_crisis() => Lose_clients(ref V.const_clients_rest, 0.6f, text.rest_crisis_txt);

    public void Rival_rest() => Lose_clients(ref V.const_clients_rest, 0.6f, text.rival_rest);

    public void Critic_rest() => Lose_renown(ref V.rest_renown, text.critic_rest);

    public void Tips_rest() => Business_money(ref V.rest_account_money, 12000, text.rest_tips);

    public void Oil_strike() => Business_money(ref V.oil_balance_money, -500000, text.oil_strike);

    public void Oil_crash() => Business_money(ref V.oil_balance_money, -750000, text.oil_crash_txt);

    private ref long Account_of(int type)
    {
        if (type == 1) return ref V.mining_balance;
        if (type == 2) return ref V.bar_account_money;
        if (type == 3) return ref V.rest_account_money;
        return ref V.oil_balance_money;
    }

    private void Lose_clients(ref long clients, float kept, string message)
    {
        clients = Saturating.Truncate(clients * kept);
        Business_event(message);
    }

    private void Lose_renown(ref float renown, string message)
    {
        renown *= 0.7f;
        Business_event(message);
    }

    private void Business_money(ref long account, long change, string message)
    {
        account = Saturating.Add(account, change);
        Business_event(message);
    }

    private void Business_event(string message)
    {
        business_changed = true;
        Show(Event_group.Business, message);
    }

    /// <summary>What the pop-up on show is about, for whoever files the week's messages.</summary>
    public Event_group Showing_group { get; private set; }

    private void Show(Event_group group, string message)
    {
        Showing_group = group;
        msg.Blank_Message(message);
    }

    private float Draw() => random.Value();

    /// <summary>A check R ≤ p. A chance of 0 never fires, though the draw may itself be 0.</summary>
    private static bool At_most(float r, float chance) => chance > 0f && r <= chance;
}

/// <summary>The life area an event's pop-up belongs to.</summary>
public enum Event_group
{
    Health,
    Money,
    Work,
    Business,
}
