/*
 * Tests the soak tools themselves, by giving them states whose verdict is known. One theory plays
 * a short run, plants a fault and reads the failure message; another wraps single presses in a
 * Refusal_watch. The remaining tests replay one seed twice and compare the games, and check which
 * controls Reachable_controls offers. The theory rows carry delegates that act on the screen
 * opened by the test.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>The soak run catches what it is there to catch, says where, and replays to the same place.</summary>
public class Soak_checks_tests
{
    private const int Seed = 4;
    /// <summary>
    /// The log assertions need more actions than the twenty the failure message keeps.
    /// </summary>
    private const int Actions = 40;

    /// <summary>
    /// Each row holds a name, the damage and a fragment the message must contain. Fragments use the
    /// save's names, so the field sleep_ appears as sleep. The property row leaves out
    /// estate_assets_rates, which makes the lengths 1, 1, 0 and 1.
    /// </summary>
    public static TheoryData<string, Action<Gameplay_screen>, string> Planted_faults => new()
    {
        { "a need far past its range", s => s.V.sleep_ = 40, "sleep outside its range" },
        { "money wrapped to the int64 limit", s => s.V.money = long.MaxValue, "money outside its range" },
        { "a job position past the salary table", s => s.V.job_position = 7, "job_position = 7 is outside salary" },
        { "a property without its rent", s => { s.V.estate_assets_names.Add("flat"); s.V.estate_assets_values.Add(1); s.V.estate_bought_prices.Add(1); }, "lists of unequal length: estate_assets_names 1" },
        { "a purchase lot without its count", s => s.V.btc_av_price.Add(10f), "btc_av_price 1, btc_av_count 0" },
        { "a price history longer than kept", s => s.V.gold_prices.AddRange(Enumerable.Repeat(5f, 30)), "gold_prices outside its range" },
        { "the status bar behind the money", s => s.Layout.money.Text = "5,00O", "the status bar shows money" },
        { "a label showing a float gone wrong", s => s.Layout.start_age.Text = "Age: NaN", "label start_age shows NaN" },
        { "a name the save cannot write", s => s.V.bus_names.Add("\u0001"), "checking after" },
    };

    [Theory]
    [MemberData(nameof(Planted_faults))]
    public void A_planted_fault_fails_the_run_naming_seed_action_and_the_way_back(string fault, Action<Gameplay_screen> plant, string expected)
    {
        var run = new Soak_run(Seed);
        run.Play(Actions);
        var screen = Assert.IsType<Gameplay_screen>(run.Player.Screen);
        // Must pass before the fault is planted, so that the failure below can only come from the
        // plant.
        run.Check();

        plant(screen);

        // Assert.Throws accepts only the exact type, so a name the save cannot write must also
        // surface as a Soak_failure.
        var failure = Assert.Throws<Soak_failure>(() => run.Check());
        Assert.True(failure.Message.Contains(expected, StringComparison.Ordinal), $"{fault}: {failure.Message}");
        // Forty actions at about one turn in ten make some four weeks of a 48-week year, so the
        // age is still 18.
        Assert.StartsWith($"soak seed {Seed}, action {Actions} (age 18", failure.Message);
        // The message must reach back to #21 and end at #40, without #20. The space after the
        // number keeps a longer one from matching.
        Assert.Contains($"#{Actions - 19} ", failure.Message);
        Assert.Contains($"#{Actions} ", failure.Message);
        Assert.DoesNotContain($"#{Actions - 20} ", failure.Message);
        Assert.Contains($"{Soak_run.Replay_variable}={Seed}:{Actions}", failure.Message);
    }

    /// <summary>
    /// A null expectation means the press must raise no problem. The last row changes money and
    /// passes because its message is not among the refusals.
    /// </summary>
    public static TheoryData<string, Action<Gameplay_screen>, string?> Presses => new()
    {
        { "a plain refusal", s => s.msg.no_money(), null },
        { "a refusal that took the money anyway", s => { s.V.money -= 1; s.msg.no_money(); }, "was refused (\"[no_money_msg]\") yet changed money" },
        { "a refusal that queued a lot", s => { s.V.Gold_av_count.Add(1); s.msg.no_time(); }, "yet changed Gold_av_count" },
        { "two pop-ups for one press", s => { s.msg.no_money(); s.msg.no_time(); }, "opened 2 pop-ups" },
        { "a success with its message", s => { s.V.money += 1; s.msg.Loan_taken(); }, null },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_keeps_the_one_pop_up_and_nothing_changed_rule(string press, Action<Gameplay_screen> action, string? expected)
    {
        var s = Test_game.Open(Test_game.Services());
        // The watch takes its snapshot when constructed, so it has to exist before the action
        // runs.
        var watch = new Refusal_watch(s);

        action(s);

        var problems = watch.Problems(press);
        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_seed_replays_the_same_actions_and_the_same_game()
    {
        var first = Soak_run.Replay(Seed + 1, 3000);
        var again = Soak_run.Replay(Seed + 1, 3000);

        // Compares the numbers and wording of the last logged actions; the fingerprint below
        // compares the resulting records.
        Assert.Equal(first.Log.Last(), again.Log.Last());
        // Guards against two runs that agree only because hardly anything happened in them.
        Assert.True(first.Player.Turns > 50, $"only {first.Player.Turns} weeks in 3000 actions");
        Assert.Equal(Test_game.Fingerprint(first.Player.Screen!.V), Test_game.Fingerprint(again.Player.Screen!.V));
    }

    [Fact]
    public void Only_what_a_player_can_reach_is_offered()
    {
        var root = new Panel("root");
        var shown = root.Add(new Button("shown"));
        root.Add(new Button("disabled") { Interactable = false });
        root.Add(new Button("hidden")).Hide();
        // The button is visible itself but sits in a hidden panel, so it must not be offered.
        root.Add(new Panel("closed", visible: false)).Add(new Button("in_closed"));
        var open = root.Add(new Panel("open"));
        var inner = open.Add(new Panel("inner")).Add(new Slider("inner_slider", 0, 5));
        open.Add(new Slider("no_range", 3, 3));
        open.Add(new DropDown("no_options"));
        var field = open.Add(new Number_field("field"));
        var gated = open.Add(new Toggle("gated"));

        // The toggle is operable and shown; only this input rule keeps it out.
        var offered = Reachable_controls.Under(root, c => c != gated);

        // The order matters too: the walk goes depth first in the order of adding, and panels
        // themselves are never offered.
        Assert.Equal(new Control[] { shown, inner, field }, offered);
    }

    [Fact]
    public void Behind_a_message_only_the_message_is_offered()
    {
        var s = Test_game.Open();
        s.msg.Blank_Message("note");

        var offered = Reachable_controls.Under(s.Layout.Root, s.msg.Takes_input);

        Assert.Equal(new[] { "close_btn" }, offered.Select(c => c.Name));
    }
}
