using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The bank in a real window, played with the real mouse and keyboard: the bank tile clicked, a loan chosen on the
/// slider with the arrow keys and taken, part of it repaid with a typed amount; the bank panel photographed on
/// the way; the state reported on the way out says what the input did.
/// </summary>
public sealed class Bank_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Bank_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void The_bank_tile_clicked_then_a_loan_taken_on_the_slider_and_partly_repaid_with_a_typed_amount()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game", "--data-dir", scratch.Sub("data"),
            "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var bank_tile = Continued_window.Tile(l => l.icn_banking);
        // The night sky above the city, until the bank card covers it.
        (int X, int Y) card_top = (700, 190);
        // Inside the left edge of the repayment's typed amount, read off the card as drawn.
        (int X, int Y) amount_field = (722, 350);
        var white = Pack(Palette.Card);
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, bank_tile, deadline);
        game.Wait_for_pixel(display, window, card_top, p => p == white, "the click on the bank tile to open the bank card", deadline);

        // The focus starts on the take-loan button; on the loan card it starts on the slider: two tenths of the
        // largest loan (60,000), then two Tabs past the typed amount to the take button.
        Keys(display, window, deadline, "Tab", "Return", "Right", "Right", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        // The loan-taken message, acknowledged; the focus comes back to the take-loan button, one Tab on is repay.
        Keys(display, window, deadline, "Escape", "Tab", "Return", "Tab");
        game.Wait_for_pixel(display, window, amount_field, p => p == Pack(Palette.CardHover), "the typed repayment to take the keyboard", deadline);
        foreach (var digit in "5000") display.Key(window, digit.ToString(), deadline);
        Keys(display, window, deadline, "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, "Escape");
        Thread.Sleep(400);
        var bank = Frame(display, window, deadline);
        Png.Save(Path.Combine(scratch.Sub("shots"), "bank.png"),
            bank.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        // The first of the five stars is lit in amber, the rating's one grade.
        Assert.Contains(bank, p => p == Pack(Palette.Accent));
        Keys(display, window, deadline, "Escape");
        game.Wait_for_pixel(display, window, card_top, p => p != white, "Escape to close the bank card", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // 5,000 of opening money, 12,000 borrowed, 5,000 repaid.
        Assert.Equal(("12000", "7000", "0"), (state["money"], state["loaned"], state["popups"]));
        Assert.Empty(state.Panels);
    }

    private static void Keys(Private_display display, nuint window, Deadline deadline, params string[] keys)
    {
        foreach (var key in keys)
        {
            display.Key(window, key, deadline);
            Thread.Sleep(150);
        }
    }

    private static uint[] Frame(Private_display display, nuint window, Deadline deadline)
    {
        while (true)
        {
            var pixels = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
            if (pixels != null) return pixels;
            if (deadline.Passed) deadline.Fail("a frame");
            Thread.Sleep(100);
        }
    }
}
