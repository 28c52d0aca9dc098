using LifeLedger.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>The weekly-life panels driven through the built executable's scripted presses.</summary>
public sealed class Life_window_tests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Life_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void A_car_and_the_gym_bought_through_the_panels_show_in_the_first_weeks_money_and_hours()
    {
        Window_tools.Require_display();
        var script = Path.Combine(scratch.Path, "presses.txt");
        File.WriteAllLines(script, ["icn_spendings", "buy_car_btn", "car_1_buy_btn", "activ_time_btn", "gym_btn", "next_turn"]);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--frames", "20", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // 5,000 less car 1 (2,000) less a week of housing 215, transport 150, food 120 and the gym 100.
        Assert.Equal("2415", state["money"]);
        // 168 less sleep 56, housework 7, commuting by car 7 and the gym 6.
        Assert.Equal("92", state["time_"]);
        Assert.Equal(["Spendings_table", "Activities_table"], state.Panels);
    }
}
