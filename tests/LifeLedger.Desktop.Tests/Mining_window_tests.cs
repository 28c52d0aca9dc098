using System.Text.RegularExpressions;
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The mining farm in a real window, played with the real mouse and keyboard: the Business tile clicked, a farm
/// opened, the bigger room chosen, two weeks run, the whole account taken as a dividend and a third week run; the
/// card photographed with its chart, and the save written by the last week says what the input did.
/// </summary>
public sealed class Mining_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Mining_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void A_farm_opened_with_the_mouse_moves_room_runs_weeks_and_pays_its_account_out()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var data = scratch.Sub("data");
        using var continued = new Continued_window(scratch, deadline, Mining_save.Write);
        var (display, game, window) = (continued.Display, continued.Game, continued.Window);

        var business_tile = Continued_window.Tile(l => l.icn_business);
        // Places as drawn at 1280x720: the choice's first button and a spot of its card, the open card's foot and its
        // mining row, the farm card's foot, its Bigger room and Take dividends buttons, and the cards over it.
        (int X, int Y) choice_card = (500, 460), my_business = (640, 320), open_foot = (640, 500), open_mining = (582, 430);
        (int X, int Y) farm_foot = (640, 575), room = (1087, 389), room_card = (640, 415), confirm = (803, 384);
        (int X, int Y) dividends = (352, 258), div_card = (640, 440), all = (817, 358);
        uint white = Pack(Palette.Card);
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, choice_card, p => p == white, "the click on the business tile to open the choice", deadline);
        Thread.Sleep(200);
        display.Click(window, my_business, deadline);
        game.Wait_for_pixel(display, window, open_foot, p => p == white, "the owned-business choice to show the open card", deadline);
        Thread.Sleep(200);
        display.Click(window, open_mining, deadline);
        game.Wait_for_pixel(display, window, farm_foot, p => p == white, "the open button to open the farm", deadline);
        Thread.Sleep(200);
        display.Click(window, room, deadline);
        game.Wait_for_pixel(display, window, room_card, p => p == white, "the room question", deadline);
        Thread.Sleep(200);
        display.Click(window, confirm, deadline);
        game.Wait_for_pixel(display, window, room_card, p => p != white, "the confirmation to close the room question", deadline);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, farm_foot, p => p != white, "Escape to close the farm", deadline);
        for (int week = 0; week < 2; week++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(500);
        }

        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, choice_card, p => p == white, "the business tile again", deadline);
        Thread.Sleep(200);
        display.Click(window, my_business, deadline);
        game.Wait_for_pixel(display, window, farm_foot, p => p == white, "the owned-business choice to show the farm", deadline);
        Thread.Sleep(200);
        display.Click(window, dividends, deadline);
        game.Wait_for_pixel(display, window, div_card, p => p == white, "the dividend card", deadline);
        Thread.Sleep(200);
        display.Click(window, all, deadline);
        game.Wait_for_pixel(display, window, div_card, p => p != white, "the whole dividend to close its card", deadline);
        Thread.Sleep(300);
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, "mining.png"),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        Assert.True(shot!.Distinct().Count() >= 200, "the farm card is drawn with too few colours");

        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, farm_foot, p => p != white, "Escape to close the farm again", deadline);
        display.Key(window, "space", deadline);
        Thread.Sleep(800);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        output.WriteLine(State_line.From_output(run.Stdout).Text);
        // Two weeks at the bigger room's rent of 350 left 9,300, all taken out; the third week's rent put the
        // account at -350, its first negative week.
        var save = File.ReadAllText(Path.Combine(data, "Save.xml"));
        Assert.Equal(("1", "1", "-350", "1"), (Saved(save, "my_business_type"), Saved(save, "room_min_set"), Saved(save, "mining_balance"), Saved(save, "min_bankr_cnt")));
    }

    private static string Saved(string save, string name) =>
        Regex.Match(save, "<" + name + " value=\"([^\"]*)\"") is { Success: true } m ? m.Groups[1].Value : "(missing)";
}
