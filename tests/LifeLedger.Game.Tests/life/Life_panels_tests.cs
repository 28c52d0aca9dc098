/*
 * Checks how the weekly-life panels open, stack and close, how the house sale asks before it acts,
 * and that buttons have captions. Each test opens a fresh screen, works it through clicks, and
 * uses Close_topmost to take away one layer at a time; that call returns false once nothing is
 * left to close.
 */
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Life;

public class Life_panels_tests
{
    [Fact]
    public void Escape_closes_the_topmost_panel_first_and_the_activities_parts_with_their_panel()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        s.Layout.icn_spendings.Click();
        l.activ_time_btn.Click();
        l.vacation_btn.Click();
        // Four layers are now open: spendings, activities, the vacation part and a pop-up. Each
        // call below must remove just one, newest first, and the fifth finds none.
        s.msg.no_time();

        Assert.True(s.Close_topmost()); // the pop-up
        Assert.True(s.Close_topmost());
        Assert.Equal((false, true, true), (l.Vacation_part.Visible, l.Activities_table.Visible, l.Spendings_table.Visible));
        Assert.True(s.Close_topmost());
        Assert.True(s.Close_topmost());
        Assert.False(l.Spendings_table.Visible);
        Assert.False(s.Close_topmost());
    }

    [Fact]
    public void The_menus_activities_button_opens_the_activities_panel_on_its_own()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;

        s.Layout.icn_events.Click();

        Assert.Equal((true, false), (l.Activities_table.Visible, l.Spendings_table.Visible));
        // The free time must be filled in on this way in as well: 168 less the 77 committed hours
        // of a new game.
        Assert.Equal("[free_time]: 91 [hrs_per_week]", l.free_time.Text);
        Assert.True(s.Close_topmost());
        Assert.False(l.Activities_table.Visible);
        Assert.False(s.Close_topmost());
    }

    [Fact]
    public void A_part_left_open_under_a_closed_panel_does_not_take_the_escape()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        // The activities panel is not open here, so the part is marked visible under a closed
        // parent. The single close that follows must reach the spendings panel, or the player
        // would press once with no visible effect.
        l.magic_pill_btn.Click();
        s.Layout.icn_spendings.Click();

        Assert.True(s.Close_topmost());

        Assert.False(l.Spendings_table.Visible);
    }

    [Fact]
    public void The_house_sale_asks_with_the_price_and_sells_on_confirm()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        (s.V.house, s.V.money) = (2, 0);
        s.Layout.icn_spendings.Click();
        // Owning a house swaps the buy button for the sell button.
        Assert.Equal((false, true), (l.buy_house_btn.Visible, l.sell_house_btn.Visible));

        l.sell_house_btn.Click();
        Assert.Equal("[sell_house_msg]1,200,000?", l.sell_house_msg.Text);
        Assert.Equal("[close]", l.sell_house_close_btn.Label.Text);
        // Closing the question must leave the house owned; only the confirm button sells.
        l.sell_house_close_btn.Click();
        Assert.Equal(2, s.V.house);

        l.sell_house_btn.Click();
        l.sell_house_confirm_btn.Click();

        // Money started at 0, so the balance is the sale price alone. The open spendings panel
        // must follow at once: picture 0 and the 215 housing cost of owning no house.
        Assert.Equal((0, 1200000L), (s.V.house, s.V.money));
        Assert.Equal(0, l.house.Index);
        Assert.Equal("215", l.housing_num.Text);
        Assert.False(l.Sell_house_table.Visible);
    }

    [Fact]
    public void Every_button_of_the_new_panels_has_its_caption_once_the_screen_is_open()
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;

        // The activity switches carry no caption: each is its row's check box. The sale pop-ups write theirs when shown.
        var switches = l.Activity_rows.Select(r => r.switch_btn).ToHashSet();
        // Names are collected rather than a count, so a failing check says which buttons are
        // blank.
        var blank = l.Root_panels.Where(p => p != l.Sell_car_table && p != l.Sell_house_table)
            .SelectMany(p => p.Descendants()).OfType<Button>()
            .Where(b => b.Label.Text.Length == 0 && !switches.Contains(b))
            .Select(b => b.Name);

        Assert.Empty(blank);
    }
}
