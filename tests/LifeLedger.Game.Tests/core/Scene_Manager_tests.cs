/*
 * Checks the turn and the screen around it from outside: a test sets values on s.V, calls
 * Next_turn or clicks a button, then reads the variables, panels, save file or preferences.
 * Next_turn refuses to run while money is below zero and shows the bankruptcy panel instead, which
 * the player leaves for good by a skip paid in diamonds or by giving up the save. Further tests
 * cover the keys, the tour, the rate prompt and the settings read at opening. Those settings must
 * be in the services before Test_game.Open is called.
 */
using System.Globalization;
using System.Xml.Linq;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Scene_Manager_tests
{
    /// <summary>
    /// Reads one value back from the save file itself, not from memory, which shows what had
    /// already happened when the save was written. It throws if no save exists or the element is
    /// missing.
    /// </summary>
    private static string Saved(Gameplay_screen s, string element) =>
        XDocument.Parse(s.Platform.DataFolder.ReadAllText(Saver.File_name)).Root!.Element(element)!.Attribute("value")!.Value;

    [Fact]
    public void A_turns_steps_act_in_their_fixed_order()
    {
        var s = Test_game.Open();
        var v = s.V;
        (v.age, v.month, v.week_count) = (24, 11, 3); // this turn's calendar makes the character 25
        (v.is_healthcare, v.is_gym, v.sleep_time) = (true, true, 2);
        (v.sleep_, v.sport, v.sleep_bonus, v.sport_bonus) = (5, 5, 0, 0); // last week's bonuses
        // A value no fresh week would hold, so a turn that did not reset the hours would show it
        // in the final time_.
        v.time_ = -40; // last week's hours
        (v.rate_count, v.money) = (1, 10_000);
        // Works out the hours committed to the activities set above. The total is copied before
        // the turn so that the expected free hours, 168 less that total, do not depend on what the
        // turn does to it.
        s.activ.Free_Time_calc();
        var committed = v.time_spent_total;

        s.Next_turn();

        // The calendar before the living costs: the insurance is charged at the new age's price.
        Assert.Equal(s.spend.health_prices[1], v.healthcare_expences);
        // total_spent is read after the turn, so this holds only if the costs charged are the ones
        // worked out for the new age.
        Assert.Equal(10_000 - v.total_spent, v.money);
        // The week's hours reset before the activities take the committed ones.
        Assert.Equal(168 - committed, v.time_);
        // The activities, then the needs: this week's bonuses, with the decline of the age the calendar just reached.
        Assert.Equal(Math.Clamp(5 + s.activ.sleep_add[2] - s.needs.sleep_decl[1], 0, 10), v.sleep_);
        Assert.Equal(Math.Clamp(5 + s.activ.gym_sport_bonus - s.needs.sport_decl[1], 0, 10), v.sport);
        // The save after all of them and before the rate check, which lowers its count only afterwards.
        Assert.Equal(("25", "0", "0"), (Saved(s, "age"), Saved(s, "month"), Saved(s, "week_count")));
        Assert.Equal((v.sleep_.ToString(CultureInfo.InvariantCulture), v.money.ToString(CultureInfo.InvariantCulture)), (Saved(s, "sleep"), Saved(s, "money")));
        // The file still holds 1 while the variable is already 0, which proves that the count went
        // down after the save.
        Assert.Equal(("1", 0), (Saved(s, "rate_count"), v.rate_count));
    }

    [Fact]
    public void A_booked_vacation_is_paid_with_the_weeks_costs_and_then_starts()
    {
        var s = Test_game.Open();
        var v = s.V;
        v.money = 20_000;
        s.activ.Free_Time_calc();
        // Taken before the booking is made, so it holds the ordinary weekly costs without the
        // vacation price.
        var without = v.total_spent;
        v.is_vacation = true;
        (v.sleep_, v.food) = (2, 3);

        s.Next_turn();

        // Both amounts leave in the same turn: the ordinary costs and the vacation price on top of
        // them.
        Assert.Equal(20_000 - without - s.spend.Vacation_price_now(), v.money);
        Assert.False(v.is_vacation);
        // Sleep and food rise from 2 and 3 to 10, and the vacation week leaves no free hours.
        Assert.Equal((10, 10, 0), (v.sleep_, v.food, v.time_));
        // The free hours and costs are recomputed after the vacation ends its booking.
        Assert.Equal(without, v.total_spent);
    }

    [Fact]
    public void Money_of_zero_allows_the_turn()
    {
        var s = Test_game.Open();
        // Zero is the edge of the block: a turn is refused at -1, as the next test shows, but not
        // at 0.
        s.V.money = 0;
        var week = s.V.week_count;

        s.Next_turn();

        Assert.Equal(week + 1, s.V.week_count);
        Assert.False(s.Layout.Bankr_table.Visible);
    }

    [Fact]
    public void Negative_money_shows_the_bankruptcy_panel_and_changes_nothing()
    {
        var s = Test_game.Open();
        s.V.money = -1;
        // A turn that got as far as resetting the hours would overwrite this 12 and so change the
        // fingerprint.
        s.V.time_ = 12;
        var before = Test_game.Fingerprint(s.V);

        // The second call meets a panel that is already open and must leave everything unchanged
        // as well.
        s.Next_turn();
        s.Next_turn();

        Assert.True(s.Layout.Bankr_table.Visible);
        Assert.Equal(before, Test_game.Fingerprint(s.V));
        Assert.Equal(0, s.save.Save_count);
        Assert.Empty(s.msg.Open_popups);
    }

    // diamonds before -> diamonds after, money after, panel still open
    [Theory]
    [InlineData(3, 1, 5000L, false)]
    [InlineData(10, 8, 5000L, false)]
    [InlineData(2, 2, -700L, true)]
    [InlineData(0, 0, -700L, true)]
    public void Skipping_a_bankruptcy_needs_three_diamonds_and_costs_two(int diamonds, int left, long money, bool still_open)
    {
        var s = Test_game.Open();
        s.V.money = -700;
        s.V.diamonds = diamonds;
        // A count other than 0, so the test can tell a skip, which clears it, from a refusal,
        // which leaves it at 4.
        s.V.pers_bankr_cnt = 4;
        s.Next_turn();

        // With 3 diamonds the skip takes 2, leaves 1 and sets money to 5,000. With 2 it is
        // refused, although 2 would cover the price, and both money and panel stay as they were.
        s.Scene.Skip_Bankr();

        Assert.Equal(left, s.V.diamonds);
        Assert.Equal(money, s.V.money);
        Assert.Equal(still_open, s.Layout.Bankr_table.Visible);
        Assert.Equal(still_open ? 4 : 0, s.V.pers_bankr_cnt);
        // The diamonds are also kept in the preferences, where the next screen to open reads them,
        // so a skip must write the new count there too.
        if (!still_open) Assert.Equal(left, s.Prefs().GetInt(Pref_keys.diamonds));
        Assert.Equal(still_open ? 0 : 1, s.save.Save_count);
    }

    [Fact]
    public void The_skip_button_with_too_few_diamonds_opens_the_no_diamonds_panel_and_changes_nothing()
    {
        var s = Test_game.Open();
        s.V.money = -700;
        s.V.diamonds = 2;
        s.Next_turn();
        s.Layout.bankr_btn.Click();
        // Taken after the first click, so the comparison covers just the second one, which asks
        // for the skip.
        var before = Test_game.Fingerprint(s.V);

        s.Layout.bankr_2_btn.Click();

        Assert.True(s.Layout.no_diamonds_msg.Visible);
        Assert.Equal("[no_diamonds_txt]", s.Layout.no_diamonds_txt.Text);
        Assert.Equal(before, Test_game.Fingerprint(s.V));
    }

    [Fact]
    public void The_skip_button_with_enough_diamonds_closes_the_panel_and_the_next_turn_runs()
    {
        var s = Test_game.Open();
        s.V.money = -700;
        s.V.diamonds = 5;
        s.Next_turn();
        s.Layout.bankr_btn.Click();

        s.Layout.bankr_2_btn.Click();
        // The skip has raised money from -700 to 5,000, so this turn passes the check that stopped
        // the one before.
        s.Next_turn();

        Assert.False(s.Layout.Bankr_table.Visible);
        Assert.Equal(3, s.V.diamonds);
        Assert.Equal(2, s.save.Save_count); // the skip, then the turn
    }

    [Fact]
    public void Closing_the_bankruptcy_panel_leaves_the_block_in_place()
    {
        var s = Test_game.Open();
        s.V.money = -5;
        s.Next_turn();

        // Closing only hides the panel. Money is still -5, so the next turn is refused again and
        // brings the panel back.
        Assert.True(s.Close_topmost());
        Assert.False(s.Layout.Bankr_table.Visible);
        s.Next_turn();

        Assert.True(s.Layout.Bankr_table.Visible);
        Assert.True(s.Layout.Bankr_main.Visible);
    }

    [Fact]
    public void Giving_up_deletes_the_save_and_returns_to_the_title_screen()
    {
        var services = Test_game.Services();
        // The save and its flag are planted by hand because the refused turn writes none, and
        // without them the deletion would have nothing to show.
        services.DataFolder.WriteAllText(Saver.File_name, "<GameSettings/>");
        services.Preferences.SetInt(Pref_keys.save, 1);
        var s = Test_game.Open(services);
        s.V.money = -5;
        s.Next_turn();
        s.Layout.quit_btn.Click();

        s.Layout.bankr_3_btn.Click();

        Assert.False(services.DataFolder.Exists(Saver.File_name));
        Assert.Equal(0, services.Preferences.GetInt(Pref_keys.save));
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
    }

    [Fact]
    public void Giving_up_still_returns_to_the_title_when_the_save_cannot_be_deleted()
    {
        // The copy made by "with" shares its preferences with the game opened on it, so the flag
        // can be read from it below.
        var services = Test_game.Services() with { DataFolder = new Undeletable_folder() };
        var s = Test_game.Open(services);
        // This turn runs while money allows it and writes a save, so giving up has a real file
        // that it fails to delete.
        s.Next_turn();
        s.V.money = -5;
        s.Next_turn();
        s.Layout.quit_btn.Click();

        s.Layout.bankr_3_btn.Click();

        // The flag is cleared even though the file is still there, and the exception from the
        // folder does not reach the click.
        Assert.Equal(0, services.Preferences.GetInt(Pref_keys.save));
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_closes_what_is_open_in_front_before_it_runs_a_turn(bool popup)
    {
        var s = Test_game.Open();
        if (popup) s.msg.Blank_Message("hello");
        else s.Layout.icn_menu.Click();

        // The first press is used up by closing the pop-up or the menu, so the week stays at 0;
        // the second finds nothing in front and runs the turn.
        s.Next_turn_key();

        Assert.Equal(0, s.V.week_count);
        Assert.Empty(s.msg.Open_popups);
        Assert.False(s.Layout.Game_menu.Visible);
        s.Next_turn_key();
        Assert.Equal(1, s.V.week_count);
    }

    /// <summary>
    /// A working folder in memory, except that Delete throws as a file system does when permission
    /// is refused. The other calls pass straight through, so saving still succeeds.
    /// </summary>
    private sealed class Undeletable_folder : IDataFolder
    {
        private readonly MemoryDataFolder files = new();

        public bool Exists(string name) => files.Exists(name);
        public string ReadAllText(string name) => files.ReadAllText(name);
        public void WriteAllText(string name, string text) => files.WriteAllText(name, text);
        public void Delete(string name) => throw new UnauthorizedAccessException("permission denied");
        public long Size(string name) => files.Size(name);
        public void Replace_keeping_backup(string name, string text, string backup_name) => files.Replace_keeping_backup(name, text, backup_name);
        public void Rename_without_replacing(string from, string to) => files.Rename_without_replacing(from, to);
    }

    [Fact]
    public void Quitting_saves_and_returns_to_the_title_screen()
    {
        var s = Test_game.Open();
        s.Layout.icn_menu.Click();

        s.Layout.quit_to_title_btn.Click();

        // No turn has run, so this one save comes from quitting itself.
        Assert.Equal(1, s.save.Save_count);
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
    }

    [Fact]
    public void In_the_tutorial_the_next_turn_and_quit_buttons_do_nothing()
    {
        var services = Test_game.Services();
        // Must be stored before the screen opens, since opening it is what puts the scene into the
        // tutorial.
        services.Preferences.SetInt(Pref_keys.tutorial, 1);
        var s = Test_game.Open(services);
        var before = Test_game.Fingerprint(s.V);

        s.Next_turn();
        s.Scene.Quit_to_title();

        Assert.True(s.Scene.tutorial);
        Assert.Equal(before, Test_game.Fingerprint(s.V));
        Assert.Empty(s.Screens().Switches);
        Assert.Equal(0, s.save.Save_count);
    }

    [Theory]
    [InlineData(49999999L, false)]
    [InlineData(50000000L, true)]
    public void Money_above_the_mark_in_a_frame_allows_the_rate_prompt(long money, bool allowed)
    {
        var s = Test_game.Open();
        s.V.money = money;

        // One frame is enough to set the permission; no turn is needed. The mark itself counts:
        // 50,000,000 allows the prompt and 49,999,999 does not.
        s.Update();

        Assert.Equal(allowed, s.Scene.can_ask_rate);
    }

    // rate_count before, can ask, "rate" stored -> shown, rate_count after
    [Theory]
    [InlineData(1, true, false, true, 75)]
    [InlineData(0, true, false, true, 75)]
    [InlineData(2, true, false, false, 1)]
    [InlineData(0, false, false, false, 0)]
    [InlineData(0, true, true, false, 0)]
    public void The_rate_check_counts_down_and_shows_the_prompt_when_allowed(int count, bool can_ask, bool answered, bool shown, int count_after)
    {
        var s = Test_game.Open();
        s.V.rate_count = count;
        s.Scene.can_ask_rate = can_ask;
        if (answered) s.Prefs().SetInt(Pref_keys.rate, 1);

        // The count goes down by one but not below 0, and the prompt needs a count of 0, the
        // permission and no stored answer. So 1 becomes 0, shows the prompt and restarts at 75,
        // while 2 becomes 1 and shows nothing.
        s.Scene.Rate_check();

        Assert.Equal(shown, s.Layout.rate_tbl.Visible);
        Assert.Equal(count_after, s.V.rate_count);
        // Showing the prompt uses up the permission; a check that shows nothing leaves it as it
        // was.
        Assert.Equal(can_ask && !shown, s.Scene.can_ask_rate);
    }

    [Fact]
    public void The_rate_prompt_comes_at_the_end_of_the_first_rich_turn_and_then_every_75_turns()
    {
        var s = Test_game.Open();
        var shown_at = new List<int>();
        for (int turn = 1; turn <= 160; turn++)
        {
            // Money is set again each turn so that the living costs cannot take it under the mark,
            // and the frame that follows renews the permission the last prompt used up.
            s.V.money = 60_000_000;
            s.Update();
            s.Next_turn();
            if (s.Layout.rate_tbl.Visible) shown_at.Add(turn);
            // Hides the prompt, so that Visible on the next turn can only mean a new one.
            s.Layout.later_btn.Click();
        }

        // The prompt on turn 1 sets the count to 75, and turns 2 to 76 bring it down to 0; the
        // same again gives 151.
        Assert.Equal(new[] { 1, 76, 151 }, shown_at);
    }

    [Fact]
    public void Opening_reads_volumes_and_diamonds_from_the_preferences()
    {
        var services = Test_game.Services();
        services.Preferences.SetFloat(Pref_keys.MusicVolume, 0.25f);
        services.Preferences.SetFloat(Pref_keys.SoundVolume, 0.5f);
        services.Preferences.SetInt(Pref_keys.diamonds, 17);

        var s = Test_game.Open(services);

        Assert.Equal(0.25f, services.Music.Volume);
        Assert.Equal(0.5f, services.ButtonClick.Volume);
        Assert.Equal(17, s.V.diamonds);
        Assert.Equal("17", s.Layout.diamonds_txt.Text);
    }

    [Fact]
    public void Missing_volume_preferences_read_as_silence()
    {
        var services = Test_game.Services();
        // Opening the screen sets no defaults of its own, so a missing volume reads as 0.
        Test_game.Open(services);
        Assert.Equal((0f, 0f), (services.Music.Volume, services.ButtonClick.Volume));
    }

    [Fact]
    public void Start_up_stores_full_volumes_only_where_none_are_stored()
    {
        var services = Test_game.Services();
        services.Preferences.SetFloat(Pref_keys.SoundVolume, 0.3f);

        // Has to run before the screen opens, which copies the stored volumes to the players.
        // Music has none stored and gets 1; the stored 0.3 for sound is kept.
        LifeLedger.Game.Ui.Start_scene_man.Default_volumes(services.Preferences);
        Test_game.Open(services);

        Assert.Equal((1f, 0.3f), (services.Music.Volume, services.ButtonClick.Volume));
    }

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 800, 600)]
    public void The_tablet_layout_preference_sets_the_reference_resolution(bool tablet, int width, int height)
    {
        var services = Test_game.Services();
        // Without a stored value the screen takes the wide 1280 by 720 layout.
        if (tablet) services.Preferences.SetString(Pref_keys.planshet, "ok");

        var s = Test_game.Open(services);

        Assert.Equal((width, height), (s.Canvas.Reference_width, s.Canvas.Reference_height));
    }

    [Fact]
    public void The_bankruptcy_panel_gets_its_texts_when_the_screen_opens()
    {
        var s = Test_game.Open();
        var l = s.Layout;
        // The test texts show each key in brackets, so these checks tell which key a label uses,
        // not its wording.
        Assert.Equal("[bankr_msg_final]", l.bankr_msg_final.Text);
        Assert.Equal("[bankr_2_msg]", l.bankr_2_msg.Text);
        Assert.Equal("[bankr_3_msg]", l.bankr_3_msg.Text);
        Assert.All(new[] { l.bankr_btn, l.bankr_2_btn }, b => Assert.Equal("[bankr_btn]", b.Label.Text));
        // The button that deletes the saved game says what it does.
        Assert.Equal("[give_up_btn]", l.bankr_3_btn.Label.Text);
        Assert.All(new[] { l.bankr_2_close_btn, l.bankr_3_close_btn }, b => Assert.Equal("[close]", b.Label.Text));
        Assert.Equal("[quit_btn]", l.quit_btn.Label.Text);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Damaged_preferences_are_reported_once_when_the_screen_opens(bool reset, int popups)
    {
        // Real texts replace the bracketed ones here, and the expected message is read from the
        // game's own text manager.
        var services = Test_game.Services() with { Texts = new FolderTextResources(), Preferences_were_reset = reset };

        var s = Test_game.Open(services);
        // A turn runs before the count, so a report repeated by the turn would show up as a second
        // pop-up.
        s.Next_turn();

        Assert.Equal(popups, s.msg.Open_popups.Count());
        if (reset) Assert.Equal(s.text_man.prefs_reset_msg, s.msg.Open_popups.Single().msg_txt.Text);
        // The next screen of the same run (back from the title, say) does not repeat it.
        Assert.Empty(Test_game.Open(services).msg.Open_popups);
    }
}
