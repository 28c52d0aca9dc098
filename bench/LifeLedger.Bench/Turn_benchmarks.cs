using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Bench;

/// <summary>One week of play on in-memory services, as a headless host runs it.</summary>
[MemoryDiagnoser]
public class Turn_benchmarks
{
    private Gameplay_screen screen = null!;
    private ManualClock clock = null!;

    [GlobalSetup(Targets = new[] { nameof(NextMove), nameof(Idle_frame) })]
    public void Setup()
    {
        var services = PlatformServices.InMemory(seed: 3);
        clock = (ManualClock)services.Clock;
        screen = Gameplay_screen.Open(services);
    }

    /// <summary>The same week with the writer unlinked, so only the rules are measured; a job pays its salary.</summary>
    [GlobalSetup(Target = nameof(NextMove_without_save))]
    public void Setup_without_save()
    {
        Setup();
        screen.save.V = null;
        screen.job.Get_Job();
    }

    /// <summary>
    /// The same week without the writer, with the job, a study of college, a loan of 60,000 and a deposit of 50,000
    /// all running: the study and the deposit are put back to where they started before each week, so every week
    /// counts study hours, pays the deposit's interest and writes its "lend=" line, and none ends them.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_with_study_loan_and_deposit_without_save))]
    public void Setup_with_career()
    {
        Setup_without_save();
        screen.V.money = 200000;
        screen.skills.Education_start();
        screen.banking.Take_Loan(60000);
        screen.banking.Lend_money(50000);
        while (screen.msg.Close_topmost()) { }
        if (!screen.V.is_education || screen.V.loaned == 0 || screen.V.lended == 0)
            throw new InvalidOperationException("the study, the loan and the deposit should all be running");
    }

    [Benchmark]
    public void NextMove_with_study_loan_and_deposit_without_save()
    {
        screen.V.education_time_progress = 0;
        Keep_deposit();
        Week();
    }

    /// <summary>The deposit of 50,000 back to its first week, and last week's "lend=" line gone.</summary>
    private void Keep_deposit()
    {
        screen.V.lend_count = LifeLedger.Game.Career.Banking_calc.Deposit_weeks;
        screen.V.lended = 50000;
        ((MemoryDebugLog)screen.Platform.Log).Lines.Clear();
    }

    /// <summary>The same week without the writer, with a bar owned: its clients, result, history and sale price move every week.</summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_bar_owned))]
    public void Setup_bar_owned()
    {
        Setup();
        screen.save.V = null;
        var v = screen.V;
        v.money = 200_000;
        screen.activ.Free_Time_calc();
        screen.bar.Open();
        (v.const_clients, v.bar_renown) = (400, 0.5f);
        screen.bar.Set_nazenka(1);
        screen.Layout.Business.Bar.Table.Hide();
    }

    [Benchmark]
    public void NextMove_without_save_bar_owned()
    {
        screen.V.bar_account_money = 1_000_000;
        Week();
    }

    /// <summary>The same week without the writer, with a restaurant owned: the bar's week at the restaurant's prices, wages and rent.</summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_restaurant_owned))]
    public void Setup_restaurant_owned()
    {
        Setup_owning(LifeLedger.Game.Business.Restraunt.rest_open_price);
        var v = screen.V;
        screen.rest.Open();
        (v.const_clients_rest, v.rest_renown) = (400, 0.5f);
        screen.rest.Set_nazenka(1);
        screen.Layout.Business.Rest.Table.Hide();
        Expect_owned(3);
    }

    [Benchmark]
    public void NextMove_without_save_restaurant_owned()
    {
        screen.V.rest_account_money = 1_000_000;
        Week();
    }

    /// <summary>
    /// The same week without the writer, with a mining farm of 20 rigs bought through its panel: rent and power paid,
    /// coins mined, a breakdown draw per rig and every rig aged. The rigs are put back to working and new before each
    /// week, so none is lost to a breakdown or to age over the run.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_mining_owned))]
    public void Setup_mining_owned()
    {
        Setup_owning(LifeLedger.Game.Business.Mining.open_price);
        var v = screen.V;
        screen.min.Open();
        v.mining_balance = 1_000_000;
        screen.min.Open_buy_rigs_tbl();
        screen.min.Set_buy(Farm_rigs);
        screen.min.Buy_rigs();
        screen.Layout.Business.Mining.Table.Hide();
        Expect_owned(1);
        if (v.work_rigs != Farm_rigs) throw new InvalidOperationException("the farm should have its rigs working");
    }

    private const int Farm_rigs = 20;

    [Benchmark]
    public void NextMove_without_save_mining_owned()
    {
        var v = screen.V;
        v.mining_balance = 1_000_000;
        (v.work_rigs, v.broken_rigs, v.absolete_rigs) = (Farm_rigs, 0, 0);
        var ages = v.Abs_counter;
        for (int i = 0; i < ages.Count; i++) ages[i] = LifeLedger.Game.Business.Mining.rig_life_weeks;
        Week();
    }

    /// <summary>
    /// The same week without the writer, with an oil company owned: its well pumped at full rate and aged, the oil
    /// stored, the week's result booked for the sale price. The well is put back to new before each week so it
    /// never runs dry over the run.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_oil_owned))]
    public void Setup_oil_owned()
    {
        Setup_owning(LifeLedger.Game.Business.Oil_company.open_oil_price);
        screen.oil.Open();
        screen.Layout.Business.Oil.Table.Hide();
        Expect_owned(4);
    }

    [Benchmark]
    public void NextMove_without_save_oil_owned()
    {
        var v = screen.V;
        v.oil_balance_money = 100_000_000;
        v.abs_oil_counter[0] = LifeLedger.Game.Business.Oil_company.well_life;
        v.oil_balance = 0;
        Week();
    }

    /// <summary>
    /// The same week without the writer, with ten properties bought through the property panel (two of each kind):
    /// each grows, pays its rent and has its row rebuilt, and the five market prices grow.
    /// </summary>
    [GlobalSetup(Targets = new[] { nameof(NextMove_without_save_ten_properties_owned), nameof(Property_panel_opened_with_ten_rows) })]
    public void Setup_properties_owned()
    {
        Setup();
        screen.save.V = null;
        Buy_properties();
    }

    private void Buy_properties()
    {
        var money = screen.V.money;
        var p = screen.Layout.Estate;
        screen.Layout.icn_estate.Click();
        for (int i = 0; i < Holdings; i++)
        {
            screen.V.money = long.MaxValue / 4;
            screen.V.time_ = 168;
            p.look_offers_btn.Click();
            p.estate_size_drop.Pick(i % 5);
            p.search_btn.Click();
            p.buy_btn.Click();
        }
        p.Hide_all();
        while (screen.msg.Close_topmost()) { }
        screen.V.money = money;
        screen.activ.Free_Time_calc();
        if (screen.V.estate_assets_values.Count != Holdings) throw new InvalidOperationException("ten properties should be owned");
    }

    [Benchmark]
    public void NextMove_without_save_ten_properties_owned() => Week();

    /// <summary>The property tile pressed with ten properties owned (the list rebuilt), and the panel closed again.</summary>
    [Benchmark]
    public void Property_panel_opened_with_ten_rows()
    {
        screen.Layout.icn_estate.Click();
        screen.Layout.Estate.estate_close_btn.Click();
    }

    /// <summary>
    /// The same week without the writer, with ten stakes of every type bought through the offer: each moves its
    /// sale price and draws its phase when one ends. The prices are put back before each week, so none grows past
    /// the cap or goes bankrupt over the run.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_ten_stakes))]
    public void Setup_ten_stakes()
    {
        Setup();
        screen.save.V = null;
        Buy_stakes();
    }

    private void Buy_stakes()
    {
        var v = screen.V;
        var money = v.money;
        (v.money, v.Business, v.time_) = (100_000_000, 3, 168);
        var p = screen.Layout.Business.Invest;
        screen.Layout.icn_business.Click();
        screen.Layout.Business.investment_choose_btn.Click();
        p.look_offers.Click();
        for (int i = 0; i < Holdings; i++)
        {
            p.type_drop.Pick(i % 5);
            p.size_drop.Pick(2);
            v.time_ = 168;
            p.invest_btn.Click();
        }
        p.close_btn.Click();
        while (screen.msg.Close_topmost()) { }
        v.money = money;
        screen.activ.Free_Time_calc();
        if (v.bus_names.Count != Holdings) throw new InvalidOperationException("the stakes should all be bought");
    }

    private const int Holdings = 10;

    [Benchmark]
    public void NextMove_without_save_ten_stakes()
    {
        var v = screen.V;
        for (int i = 0; i < Holdings; i++) (v.bus_sale_price[i], v.bus_base_price[i]) = (500_000, 1_000_000);
        Week();
    }

    /// <summary>
    /// The same week without the writer, late in a life: a job, a bar owned, ten stakes of every type and ten
    /// properties bought through their panels, a loan of 60,000 and a deposit of 50,000. The stakes' prices, the
    /// properties' values, the bar's account and the deposit are put back before each week, so none is lost to a
    /// bankruptcy, grows past its cap or runs out over the run.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_late_game))]
    public void Setup_late_game()
    {
        Setup_bar_owned();
        screen.job.Get_Job();
        Buy_stakes();
        Buy_properties();
        screen.V.money = 200_000;
        screen.banking.Take_Loan(60000);
        screen.banking.Lend_money(50000);
        while (screen.msg.Close_topmost()) { }
        var v = screen.V;
        if (v.my_business_type != 2 || v.job_position == 0 || v.loaned == 0 || v.lended == 0)
            throw new InvalidOperationException("the bar, the job, the loan and the deposit should all be running");
        late_values = v.estate_assets_values.ToArray();
        late_rents = v.estate_assets_rates.ToArray();
        Keep_late_game();
    }

    private long[] late_values = Array.Empty<long>();
    private long[] late_rents = Array.Empty<long>();

    [Benchmark]
    public void NextMove_without_save_late_game()
    {
        Keep_late_game();
        Week();
    }

    private void Keep_late_game()
    {
        var v = screen.V;
        v.bar_account_money = 1_000_000;
        Keep_deposit();
        for (int i = 0; i < Holdings; i++)
        {
            (v.bus_sale_price[i], v.bus_base_price[i]) = (500_000, 1_000_000);
            (v.estate_assets_values[i], v.estate_assets_rates[i]) = (late_values[i], late_rents[i]);
        }
    }

    private void Setup_owning(long price)
    {
        Setup();
        screen.save.V = null;
        screen.V.money = price + 200_000;
        screen.activ.Free_Time_calc();
    }

    private void Expect_owned(int type)
    {
        while (screen.msg.Close_topmost()) { }
        if (screen.V.my_business_type != type) throw new InvalidOperationException("the business should be open");
    }

    /// <summary>The next-turn press, then one frame 2.5 s later so the turn's floating numbers are gone again.</summary>
    [Benchmark]
    public void NextMove() => Week();

    [Benchmark]
    public void NextMove_without_save() => Week();

    private void Week()
    {
        // Millions of weeks are run: the life is kept young, or it would end on the end table and run none.
        screen.V.age = Mid_life;
        screen.V.money = 5000;
        screen.Scene.NextMove();
        clock.Advance(2.5);
        screen.Update();
        while (screen.msg.Close_topmost()) { }
    }

    private const int Mid_life = 30;

    /// <summary>One idle frame of the gameplay screen's every-frame steps.</summary>
    [Benchmark]
    public void Idle_frame() => screen.Update();
}
