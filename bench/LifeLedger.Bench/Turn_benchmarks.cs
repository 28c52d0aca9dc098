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
    /// The same week without the writer, late in a life: a job, a bar owned, ten stakes, ten properties, a loan of
    /// 60,000 and a deposit of 50,000. The stakes, the properties, the bar's account and the deposit are put back
    /// before each week, so none is sold, lost to a bankruptcy or run out over the run.
    /// </summary>
    [GlobalSetup(Target = nameof(NextMove_without_save_late_game))]
    public void Setup_late_game()
    {
        Setup_bar_owned();
        screen.job.Get_Job();
        screen.V.money = 200_000;
        screen.banking.Take_Loan(60000);
        screen.banking.Lend_money(50000);
        while (screen.msg.Close_topmost()) { }
        var v = screen.V;
        if (v.my_business_type != 2 || v.job_position == 0 || v.loaned == 0 || v.lended == 0)
            throw new InvalidOperationException("the bar, the job, the loan and the deposit should all be running");
        Keep_late_game();
    }

    private const int Late_holdings = 10;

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
        if (v.bus_names.Count != Late_holdings || v.estate_assets_names.Count != Late_holdings) Hold_stakes_and_properties(v);
        for (int i = 0; i < Late_holdings; i++)
        {
            (v.bus_base_price[i], v.bus_sale_price[i], v.bus_n[i], v.bus_growth[i]) = (150_000, 75_000, 0, true);
            (v.estate_assets_values[i], v.estate_assets_rates[i]) = (1_000_000, 1390);
        }
    }

    /// <summary>Ten stakes of the second type and size and ten properties of the middle kind, as bought.</summary>
    private static void Hold_stakes_and_properties(Variables v)
    {
        foreach (var list in new System.Collections.IList[]
                 {
                     v.bus_names, v.bus_size_names, v.bus_invested, v.bus_base_price, v.bus_sale_price, v.bus_rev_max,
                     v.risk_bonuses, v.bus_man_lev, v.bus_n, v.bus_growth, v.estate_assets_names, v.estate_assets_values,
                     v.estate_assets_rates, v.estate_bought_prices, v.basic_estate_value,
                 })
            list.Clear();
        for (int i = 0; i < Late_holdings; i++)
        {
            v.bus_names.Add("Medium risk");
            v.bus_size_names.Add("Small");
            v.bus_invested.Add(150_000);
            v.bus_base_price.Add(150_000);
            v.bus_sale_price.Add(75_000);
            v.bus_rev_max.Add(0.0125f);
            v.risk_bonuses.Add(0.48f);
            v.bus_man_lev.Add(0.45f);
            v.bus_n.Add(0);
            v.bus_growth.Add(true);
            v.estate_assets_names.Add("House");
            v.estate_assets_values.Add(1_000_000);
            v.estate_assets_rates.Add(1390);
            v.estate_bought_prices.Add(1_000_000);
        }
        v.basic_estate_value.AddRange(new long[] { 100_000, 400_000, 1_000_000, 5_000_000, 20_000_000 });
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
        screen.V.money = 5000;
        screen.Scene.NextMove();
        clock.Advance(2.5);
        screen.Update();
        while (screen.msg.Close_topmost()) { }
    }

    /// <summary>One idle frame of the gameplay screen's every-frame steps.</summary>
    [Benchmark]
    public void Idle_frame() => screen.Update();
}
