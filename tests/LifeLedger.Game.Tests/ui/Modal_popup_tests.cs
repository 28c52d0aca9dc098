/*
 * Checks that an open message pop-up blocks the controls behind it and that they work again once
 * the last pop-up closes. The tests open a game, raise pop-ups through the message object and then
 * either ask whether a control takes input or press it, where the returned bool tells if the press
 * was accepted. Game values such as hours and weeks are compared to show that a refused press has
 * no effect. The advert and keyboard focus are covered as well.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>A message pop-up holds the player's input until it is closed; the screen behind it waits.</summary>
public class Modal_popup_tests
{
    [Fact]
    public void A_day_off_pressed_again_behind_its_pop_up_is_refused_until_the_pop_up_is_closed()
    {
        var s = Life_game.Open();
        s.activ_txt.Show();
        var day_off = s.Layout.Life.day_off_btn;
        // Read before the first press, since the accepted presses are measured as a difference
        // from it.
        int hours = s.V.time_;

        Assert.True(s.msg.Press(day_off));
        // The first press opened the pop-up, so these five are refused and the hours below fall by
        // one day off, not six.
        for (int i = 0; i < 5; i++) Assert.False(s.msg.Press(day_off));

        Assert.Equal(hours - Activities_calc.Day_off_hours, s.V.time_);
        var popup = Assert.Single(s.msg.Open_popups);
        Assert.True(s.msg.Press(popup.close_btn));
        Assert.False(s.msg.Modal_open);
        Assert.True(s.msg.Press(day_off));
        Assert.Equal(hours - 2 * Activities_calc.Day_off_hours, s.V.time_);
    }

    /// <summary>
    /// Each case is a function because the control belongs to a screen that exists only once the
    /// test has opened its own game.
    /// </summary>
    public static TheoryData<string, Func<Gameplay_screen, Control>> Behind => new()
    {
        { "the next-turn button", s => s.Layout.icn_next_m },
        { "the menu button", s => s.Layout.icn_menu },
        { "the help button", s => s.Layout.help_btn },
        { "the spending panel's close button", s => s.Layout.Life.spend_close_btn },
        { "the food choice", s => s.Layout.Life.food_drop },
        { "the game menu's quit", s => s.Layout.quit_to_title_btn },
    };

    [Theory]
    [MemberData(nameof(Behind))]
    public void Every_control_behind_an_open_pop_up_takes_no_input_and_takes_it_again_once_it_closes(string what, Func<Gameplay_screen, Control> control)
    {
        var s = Life_game.Open();
        s.spend_txt.Show();
        // Proves the control is usable beforehand; otherwise the refusal below could have another
        // cause than the pop-up.
        Assert.True(s.msg.Takes_input(control(s)), what + " with no pop-up open");

        s.msg.no_money();
        Assert.True(s.msg.Modal_open);
        Assert.False(s.msg.Takes_input(control(s)), what + " behind a pop-up");

        s.msg.Close_topmost();
        Assert.True(s.msg.Takes_input(control(s)), what + " after the pop-up closed");
    }

    [Fact]
    public void Every_stacked_pop_up_keeps_its_own_close_button_and_the_screen_waits_for_the_last()
    {
        var s = Life_game.Open();
        s.msg.no_money();
        s.msg.no_time();
        // Open_popups lists the oldest first, so the last one is the newest.
        var (older, newer) = (s.msg.Open_popups.First(), s.msg.Open_popups.Last());

        // The older pop-up can be closed while the newer is open; stacking does not force an
        // order.
        Assert.True(s.msg.Takes_input(older.close_btn));
        Assert.True(s.msg.Press(older.close_btn));
        // One pop-up is still open here, which is enough to hold the menu button back.
        Assert.False(s.msg.Press(s.Layout.icn_menu));
        Assert.True(s.msg.Press(newer.close_btn));

        Assert.True(s.msg.Press(s.Layout.icn_menu));
        Assert.True(s.Layout.Game_menu.Visible);
    }

    [Fact]
    public void A_press_behind_a_pop_up_changes_nothing_at_all()
    {
        var s = Life_game.Open();
        s.msg.no_money();
        // The snapshot is taken after the pop-up opens, so the pop-up itself does not count as a
        // change.
        var before = Life_game.Snapshot(s);

        Assert.False(s.msg.Press(s.Layout.icn_next_m));

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(0, s.V.week_count);
        Assert.Single(s.msg.Open_popups);
    }

    [Fact]
    public void The_advert_plays_in_front_of_the_pop_ups_and_takes_its_presses()
    {
        var s = Life_game.Open();
        s.msg.no_money();
        s.Layout.Sponsor.sponsor_tbl.Show();

        // The advert is shown after the pop-up and its button still takes input, while the screen
        // behind both stays blocked.
        Assert.True(s.msg.Takes_input(s.Layout.Sponsor.sponsor_skip_btn));
        Assert.False(s.msg.Takes_input(s.Layout.icn_next_m));
    }

    [Fact]
    public void The_keyboard_reaches_only_the_pop_up_and_space_closes_it_before_any_turn_runs()
    {
        var s = Life_game.Open();
        s.msg.no_money();

        // One step forward must land on the pop-up's close button, not on a control of the screen
        // behind.
        s.Keys.Focus.Key(Focus_key.Next);
        Assert.Equal(s.msg.Newest_popup()!.close_btn, s.Keys.Focus.Focused?.Control);
        // This single key press is used up by the close button; the week count shows that it did
        // not also start a turn.
        s.Keys.Press_key();

        Assert.False(s.msg.Modal_open);
        Assert.Equal(0, s.V.week_count);
    }
}
