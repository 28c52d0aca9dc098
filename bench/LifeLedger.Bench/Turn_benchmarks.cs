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
        var v = screen.V;
        v.education_time_progress = 0;
        v.lend_count = LifeLedger.Game.Career.Banking_calc.Deposit_weeks;
        v.lended = 50000;
        ((MemoryDebugLog)screen.Platform.Log).Lines.Clear();
        Week();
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
