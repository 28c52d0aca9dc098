using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Rewinding;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The rewind in a real window, with the real mouse and keyboard: four weeks run with Space, the menu tile
/// clicked, the list reached and a week picked and restored with the keys; the list opened again on the reopened
/// game is shorter by the weeks after the restored one. Both lists are photographed; the state reported on the way
/// out and the weeks kept on the disk say what the input did.
/// </summary>
public sealed class Rewind_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Rewind_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void A_week_picked_with_the_keys_becomes_the_game_and_the_weeks_after_it_are_gone()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var data = scratch.Sub("data");
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", data, "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var (sky, menu_tile) = Real_input_tests.Places();
        var (white, background) = (Continued_window.Pack(Palette.Card), Continued_window.Pack(Palette.Background));
        // Inside the list's card, left of the narrower menu and question cards, which only dim it.
        (int X, int Y) list_edge = (Private_display.Width / 2 - 430, Private_display.Height / 2);
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);

        // Escape after each week closes what pop-ups it brought, so the next Space runs the next week.
        for (int week = 0; week < 4; week++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(400);
            display.Keys(window, deadline, "Escape", "Escape", "Escape");
        }
        // The menu's first Tab shows the focus on the summary, the second moves it to the rewind.
        Open_the_list(display, game, window, menu_tile, list_edge, deadline);
        var before = Shot(display, window, "rewind_list.png");

        // Opened with Enter, the list's focus starts on its first row, the newest week; two Tabs on is the week
        // three turns back. Its question's focus starts on the way back, one Tab more on going back.
        display.Keys(window, deadline, "Tab", "Tab", "Return");
        game.Wait_for_pixel(display, window, list_edge, p => p != white, "Enter on a week to ask the question", deadline);
        Thread.Sleep(300);
        display.Keys(window, deadline, "Tab", "Return");
        game.Wait_for_pixel(display, window, sky, p => p == background, "the restored week's screen", deadline);
        Thread.Sleep(300);

        Open_the_list(display, game, window, menu_tile, list_edge, deadline);
        var after = Shot(display, window, "rewind_after.png");
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the list", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Four weeks on is week 1 of February; the third newest kept week is week 3 of January.
        Assert.Equal(("2", "0"), (state["week_count"], state["month"]));
        Assert.Empty(state.Panels);
        var kept = new Snapshot_shelf(new DiskDataFolder(data), new Immediate_writer(), new MemoryDebugLog()).List(out var damaged);
        Assert.Equal(0, damaged);
        Assert.Equal(new[] { (2, 0), (1, 0) }, kept.Select(e => (e.Week_count, e.Month)));
        Assert.Equal(state["money"], kept[0].Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Two rows fewer: the list's card is shorter.
        var (cards_before, cards_after) = (before.Count(p => p == white), after.Count(p => p == white));
        output.WriteLine($"card pixels: {cards_before} before, {cards_after} after");
        Assert.True(cards_after < cards_before, "the list after the rewind is as long as before");
    }

    private static void Open_the_list(Private_display display, Window_run game, nuint window, (int X, int Y) menu_tile,
        (int X, int Y) list_edge, Deadline deadline)
    {
        display.Click(window, menu_tile, deadline);
        Thread.Sleep(300);
        display.Keys(window, deadline, "Tab", "Tab", "Return");
        game.Wait_for_pixel(display, window, list_edge, p => p == Continued_window.Pack(Palette.Card), "Enter on the menu's rewind to open the list", deadline);
        Thread.Sleep(300);
    }

    private uint[] Shot(Private_display display, nuint window, string name) => Continued_window.Shot(display, window, scratch, name);
}
