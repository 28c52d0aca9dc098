/*
 * Drives the keyboard focus on the gameplay and title screens and checks where it stands, what its
 * keys press and which layer it walks. Key sends one key straight to the focus, while the screen's
 * Keys object adds the fallback used when no focus is shown, such as running a turn. Many tests
 * begin with one Next key or Tab_to, because the first navigation key reveals the focus without
 * moving it. Update stands for a drawn frame. Drawn_layer replaces the real screen where positions
 * or swapped cards matter.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>Keyboard navigation on both screens: which controls the focus walks, and what its keys press.</summary>
public sealed class Keyboard_focus_tests
{
    private static Gameplay_screen Open() => Test_game.Open();

    /// <summary>
    /// An option inside a control is written as control:index, so food_drop:2 is the third option;
    /// a negative Option stands for the control as a whole.
    /// </summary>
    private static string Name(Focus_stop? stop) =>
        stop is not { } s ? "none" : s.Option >= 0 ? $"{s.Control.Name}:{s.Option}" : s.Control.Name;

    private static string[] Stop_names(Keyboard_focus focus) => focus.Stops.Select(s => Name(s)).ToArray();

    /// <summary>Moves the focus with Tab until it stands on the named control; fails after a full round.</summary>
    private static void Tab_to(Keyboard_focus focus, string name)
    {
        // The first key reveals a hidden focus on the first stop, so the search starts there with
        // nothing skipped.
        if (!focus.Shown) focus.Key(Focus_key.Next);
        // One turn more than there are stops, so the starting stop is looked at again after a full
        // round before giving up.
        for (int i = 0; i <= focus.Stops.Count; i++)
        {
            if (Name(focus.Focused) == name) return;
            focus.Key(Focus_key.Next);
        }
        Assert.Fail($"no stop {name} among {string.Join(",", Stop_names(focus))}");
    }

    /// <summary>Stands for the stop two moves on from the first, whichever tile that is.</summary>
    private const string Two_on = "(two stops on)";

    [Fact]
    public void The_focus_stays_hidden_until_a_navigation_key_which_reveals_it_on_the_first_control_without_moving()
    {
        var s = Open();
        var focus = s.Keys.Focus;

        Assert.Null(focus.Focused);
        // False says that the hidden focus did not take the key, which leaves it to the screen's
        // own meaning of Enter or Space.
        Assert.False(focus.Key(Focus_key.Press));
        Assert.Null(focus.Focused);

        Assert.True(focus.Key(Focus_key.Down));
        Assert.Equal("icn_next_m", Name(focus.Focused));
        Assert.Equal(0, s.V.week_count);
    }

    [Fact]
    public void The_main_screen_walks_the_next_turn_button_then_the_menu_in_drawn_order_then_help()
    {
        var s = Open();
        s.Keys.Focus.Key(Focus_key.Next);

        // icn_next_m is left out here because the expected list puts it in front by hand; tiles
        // that cannot be pressed are not walked.
        var menu = s.Layout.Menu_buttons.Where(b => b != s.Layout.icn_next_m && b.Interactable).Select(b => b.Name);
        Assert.Equal(new[] { "icn_next_m" }.Concat(menu).Concat(new[] { "help_btn", "adv_btn", "depr_why_btn", "ill_why_btn" }), Stop_names(s.Keys.Focus));
    }

    [Fact]
    public void Every_menu_tile_has_its_panel_answers_and_is_in_the_walk()
    {
        var s = Open();
        s.Keys.Focus.Key(Focus_key.Next);
        var stops = Stop_names(s.Keys.Focus);

        foreach (var tile in s.Layout.Menu_buttons)
        {
            Assert.Equal(tile.OnClick != null, tile.Interactable);
            Assert.Equal(tile.Interactable, stops.Contains(tile.Name));
        }
        Assert.Contains("icn_spendings", stops);
        Assert.Contains("icn_events", stops);
        Assert.Contains("icn_trade", stops);
        Assert.Contains("icn_banking", stops);
        Assert.All(s.Layout.Menu_buttons, tile => Assert.True(tile.Interactable, $"{tile.Name} is dimmed"));
    }

    /// <summary>
    /// Without positions the arrows act as Tab and Shift+Tab: Right and Down go on, Left and Up go
    /// back. One step back from the first stop wraps to the last, ill_why_btn.
    /// </summary>
    [Theory]
    [InlineData(new[] { Focus_key.Previous }, "ill_why_btn")]
    [InlineData(new[] { Focus_key.Up }, "ill_why_btn")]
    [InlineData(new[] { Focus_key.Left }, "ill_why_btn")]
    [InlineData(new[] { Focus_key.Next, Focus_key.Next }, Two_on)]
    [InlineData(new[] { Focus_key.Down, Focus_key.Right }, Two_on)]
    [InlineData(new[] { Focus_key.Next, Focus_key.Previous }, "icn_next_m")]
    [InlineData(new[] { Focus_key.Previous, Focus_key.Next }, "icn_next_m")]
    public void Tab_Shift_Tab_and_the_arrows_move_one_control_and_wrap_around_at_both_ends(Focus_key[] keys, string expected)
    {
        var focus = Open().Keys.Focus;
        focus.Key(Focus_key.Next);

        foreach (var key in keys) focus.Key(key);

        // Two_on is looked up after the keys, as the stop at index 2, so the rows do not depend on
        // which tile is drawn there.
        Assert.Equal(expected == Two_on ? Stop_names(focus)[2] : expected, Name(focus.Focused));
    }

    [Fact]
    public void A_full_round_of_Tab_comes_back_to_the_first_control()
    {
        var focus = Open().Keys.Focus;
        focus.Key(Focus_key.Next);

        // Count - 1 moves reach the last stop and one more wraps to the first.
        for (int i = 0; i < focus.Stops.Count; i++) focus.Key(Focus_key.Next);

        Assert.Equal("icn_next_m", Name(focus.Focused));
    }

    [Fact]
    public void During_the_tour_the_focus_walks_only_its_card_main_action_first_and_Enter_moves_the_tour_on()
    {
        var services = Test_game.Services();
        services.Preferences.SetInt(Pref_keys.tutorial, 1);
        var s = Gameplay_screen.Open(services);
        var focus = s.Keys.Focus;
        focus.Key(Focus_key.Next);
        var first = Assert.Single(s.Layout.Tour.Tour, t => t.Visible);

        // The menu and help buttons behind the card are out of the walk while a card shows.
        Assert.Equal(new[] { "next_btn", "to_menu_btn" }, Stop_names(focus));
        s.Keys.Press_key();

        var second = Assert.Single(s.Layout.Tour.Tour, t => t.Visible);
        Assert.NotSame(first, second);
        // Both cards have a next_btn, so the control is compared by reference and not by name.
        Assert.Same(second.next_btn, focus.Focused?.Control);
    }

    [Fact]
    public void A_panel_opened_by_a_press_becomes_the_layer_and_its_hidden_controls_are_skipped_in_reading_order()
    {
        var s = Open();
        var focus = s.Keys.Focus;

        Tab_to(focus, "icn_spendings");
        s.Keys.Press_key();

        Assert.Same(s.Layout.Life.Spendings_table, focus.Layer);
        Assert.Equal("spend_close_btn", Name(focus.Focused));
        // No house or car is owned yet: the sell buttons stay hidden and out of the walk.
        Assert.Equal(new[]
        {
            "spend_close_btn", "spend_help_btn", "food_drop:0", "food_drop:1", "food_drop:2", "food_drop:3", "healthcare_drop:0",
            "healthcare_drop:1", "maids_drop:0", "maids_drop:1", "buy_house_btn", "buy_car_btn", "activ_time_btn",
            "turn_sum_btn",
        }, Stop_names(focus));
    }

    [Fact]
    public void A_part_hidden_inside_the_layer_hides_every_control_in_it()
    {
        var s = Open();
        s.Layout.Bankr_table.Show();
        var focus = s.Keys.Focus;
        focus.Key(Focus_key.Next);

        Assert.Equal(new[] { "bankr_btn", "quit_btn" }, Stop_names(focus));

        s.Layout.bankr_btn.Click();
        // The click went to the button and not through the focus, so a frame runs before the focus
        // is read again.
        focus.Update();
        Assert.Equal(new[] { "bankr_2_btn", "bankr_2_close_btn" }, Stop_names(focus));
        Assert.Equal("bankr_2_btn", Name(focus.Focused));
    }

    [Fact]
    public void The_give_up_question_starts_on_the_way_back_so_enter_pressed_twice_keeps_the_game()
    {
        var s = Open();
        s.V.money = -100;
        s.Layout.Bankr_table.Show();
        var focus = s.Keys.Focus;
        Tab_to(focus, "quit_btn");
        focus.Key(Focus_key.Press);
        focus.Update();
        // The give-up question puts the focus on its close button, so a second Enter goes back to
        // the game instead of ending it.
        Assert.Equal("bankr_3_close_btn", Name(focus.Focused));

        focus.Key(Focus_key.Press);

        Assert.False(s.Layout.Bankr_give_up.Visible);
        Assert.Empty(((RecordingScreenSwitcher)s.Platform.Screens).Switches);
    }

    [Fact]
    public void Escape_closes_the_layer_in_front_and_the_focus_comes_back_to_the_control_that_opened_it()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        // Two openers are nested here: icn_spendings opens the spendings panel and buy_car_btn
        // opens the car shop over it. The Escapes undo them in reverse, each giving the focus back
        // to the opener of the closed layer.
        Tab_to(focus, "icn_spendings");
        s.Keys.Press_key();
        Assert.Equal("spend_close_btn", Name(focus.Focused));
        Tab_to(focus, "buy_car_btn");
        s.Keys.Press_key();
        Assert.Same(s.Layout.Life.Car_shop, focus.Layer);
        Assert.Equal("car_shop_close_btn", Name(focus.Focused));

        s.Keys.Escape_key();
        Assert.Equal("buy_car_btn", Name(focus.Focused));
        s.Keys.Escape_key();
        Assert.Equal("icn_spendings", Name(focus.Focused));
    }

    [Fact]
    public void A_card_closed_by_its_own_button_gives_the_focus_back_to_its_opener_and_a_fresh_card_starts_at_its_top()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        Tab_to(focus, "icn_menu");
        s.Keys.Press_key();
        Tab_to(focus, "game_menu_close_btn");

        s.Keys.Press_key();
        Assert.Equal("icn_menu", Name(focus.Focused));
        s.Keys.Press_key();
        // The card was left on its close button but reopens at its first control: the place inside
        // a closed card is not remembered.
        Assert.Equal("summary_btn", Name(focus.Focused));
    }

    [Fact]
    public void A_card_that_came_up_without_a_key_takes_the_first_Tab_on_its_first_control()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        Tab_to(focus, "icn_spendings");

        // A pop-up the player did not open with a key (a timer, a click), and no frame drawn in between.
        s.msg.Blank_Message("hello");
        // The focus has not seen the pop-up yet. This Tab must enter it at the first control and
        // not be spent on a move past it.
        focus.Key(Focus_key.Next);

        Assert.Same(s.msg.Newest_popup(), focus.Layer);
        Assert.Equal("close_btn", Name(focus.Focused));
        Assert.Single(s.msg.Open_popups);
    }

    [Fact]
    public void Enter_on_an_option_picks_it_as_a_click_does_and_on_a_button_runs_its_click_once()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        int sounds = 0;
        s.Layout.icn_spendings.Pressed += _ => sounds++;
        Tab_to(focus, "icn_spendings");
        s.Keys.Press_key();
        Assert.Equal(1, sounds);

        Tab_to(focus, "food_drop:2");
        s.Keys.Press_key();

        Assert.Equal(2, s.V.food_set);
        Assert.Equal(2, s.Layout.Life.food_drop.SelectedIndex);
        Assert.Equal("food_drop:2", Name(focus.Focused));
    }

    [Fact]
    public void A_refused_purchase_through_the_focus_shows_exactly_one_pop_up_which_takes_the_focus()
    {
        var s = Open();
        // With no money the purchase must fail, which gives the pop-up; closing it leads back to
        // the house shop, and no house was bought.
        s.V.money = 0;
        var focus = s.Keys.Focus;
        Tab_to(focus, "icn_spendings");
        s.Keys.Press_key();
        Tab_to(focus, "buy_house_btn");
        s.Keys.Press_key();
        Tab_to(focus, "house_4_buy_btn");

        s.Keys.Press_key();

        var popup = Assert.Single(s.msg.Open_popups);
        Assert.Same(popup, focus.Layer);
        Assert.Equal("close_btn", Name(focus.Focused));
        s.Keys.Press_key();
        Assert.Empty(s.msg.Open_popups);
        Assert.Same(s.Layout.Life.House_shop, focus.Layer);
        Assert.Equal(0, s.V.house);
    }

    [Fact]
    public void Without_a_focus_Space_closes_what_is_open_in_front_then_runs_a_turn_and_Escape_only_closes()
    {
        var s = Open();
        s.msg.Blank_Message("hello");
        s.Layout.Game_menu.Show();

        // The menu was shown after the message, yet the message closes first: pop-ups lie in front
        // of panels. One press closes one thing, so the menu is left for Escape.
        s.Keys.Press_key();
        Assert.Empty(s.msg.Open_popups);
        s.Keys.Escape_key();
        Assert.False(s.Layout.Game_menu.Visible);
        // Nothing is open now, so this Escape does nothing, whereas the next press runs a turn.
        s.Keys.Escape_key();
        Assert.Equal(0, s.V.week_count);
        s.Keys.Press_key();

        Assert.Equal(1, s.V.week_count);
        Assert.Null(s.Keys.Focus.Focused);
    }

    [Fact]
    public void With_the_focus_on_the_next_turn_button_Space_runs_turns_and_acknowledges_their_messages()
    {
        var s = Open();
        s.Keys.Focus.Key(Focus_key.Next);

        // This press runs a turn. The loop after it closes messages by further presses until none
        // is left; a press that ran a turn while a message was open would push the week count past
        // 2.
        s.Keys.Press_key();
        while (s.msg.Open_popups.Any()) s.Keys.Press_key();
        s.Keys.Press_key();
        while (s.msg.Open_popups.Any()) s.Keys.Press_key();

        Assert.Equal(2, s.V.week_count);
        Assert.Equal("icn_next_m", Name(s.Keys.Focus.Focused));
    }

    [Fact]
    public void The_mouse_hides_the_focus_and_the_next_key_shows_it_again_on_the_first_control()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        Tab_to(focus, "icn_events");
        // Version changes when the focus changes and stays put otherwise, so it tells whether
        // anything moved without comparing stops.
        int version = focus.Version;

        focus.Drop();

        Assert.Null(focus.Focused);
        Assert.NotEqual(version, focus.Version);
        // With the focus dropped the press falls back to running a turn instead of opening the
        // events tile it stood on.
        s.Keys.Press_key();
        Assert.Equal(1, s.V.week_count);
        focus.Key(Focus_key.Next);
        Assert.Equal("icn_next_m", Name(focus.Focused));
    }

    [Fact]
    public void An_idle_frame_leaves_the_focus_where_it_stands()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        Tab_to(focus, "icn_spendings");
        int version = focus.Version;

        s.Update();
        s.Update();

        Assert.Equal(version, focus.Version);
        Assert.Equal("icn_spendings", Name(focus.Focused));
    }

    [Fact]
    public void The_layer_in_front_is_always_the_one_Escape_closes_next()
    {
        var s = Open();
        var l = s.Layout;
        // The panels are shown from back to front, so the expected closing order is this order
        // reversed.
        l.Life.Spendings_table.Show();
        l.Life.Activities_table.Show();
        l.Life.Vacation_part.Show();
        l.Bankr_table.Show();
        l.Game_menu.Show();
        l.Summary_table.Show();
        l.no_diamonds_msg.Show();
        s.msg.Blank_Message("one");
        s.msg.Blank_Message("two");

        var order = new List<string>();
        // Front_layer is read before each close, so the list records which layer was said to be
        // next; the loop ends when it returns null.
        while (s.Front_layer() is { } front)
        {
            order.Add(front.Name);
            Assert.True(s.Close_topmost());
            // A closed panel turns invisible, while a closed pop-up leaves message_pos; either
            // counts as closed.
            Assert.True(!front.Visible || !l.message_pos.Children.Contains(front), $"{front.Name} is still open");
        }

        Assert.Equal(new[]
        {
            "msg_2", "msg_1", "no_diamonds_msg", "Summary_table", "Game_menu", "Bankr_table", "Vacation_part",
            "Activities_table", "Spendings_table",
        }, order);
        Assert.False(s.Close_topmost());
    }

    /// <summary>One layer of buttons drawn where a test says.</summary>
    private sealed class Drawn_layer : IFocus_layers, IFocus_positions
    {
        public readonly Panel Root = new("root");
        public readonly Dictionary<Control, Focus_box> Boxes = new();

        /// <summary>
        /// The button goes into both the control tree and the box table; without a box Locate would
        /// return false for it.
        /// </summary>
        public Button Add(string name, float x, float y, float w = 100, float h = 40)
        {
            var button = Root.Add(new Button(name));
            Boxes[button] = new Focus_box(x, y, w, h);
            return button;
        }

        public Panel? Front_layer() => null;

        public IReadOnlyList<Control> Layer_roots(Panel? layer) => [Root];

        public bool Locate(Focus_stop stop, out Focus_box box) => Boxes.TryGetValue(stop.Control, out box);
    }

    /// <summary>
    /// A menu of two columns over one wide button, as the gameplay screen draws it:
    /// <c>a b / c d / wide</c>, plus <c>far</c> to the right of <c>b</c> but lower.
    /// </summary>
    private static Keyboard_focus Menu_grid()
    {
        // Boxes are 100 by 40 unless given. The columns start at x 0 and 110, the rows at y 0, 50
        // and 100, and wide spans both columns at 210.
        var layer = new Drawn_layer();
        layer.Add("a", 0, 0);
        layer.Add("b", 110, 0);
        layer.Add("c", 0, 50);
        layer.Add("d", 110, 50);
        layer.Add("wide", 0, 100, 210);
        layer.Add("far", 400, 30);
        // Straight under "far", but further down than the wide button beside it.
        layer.Add("lower", 400, 600);
        // The same object supplies the stops and the positions; with Positions set, the arrows go
        // by geometry instead of reading order.
        return new Keyboard_focus(layer) { Positions = layer };
    }

    [Theory]
    [InlineData(new[] { Focus_key.Right }, "b")]
    [InlineData(new[] { Focus_key.Down }, "c")]
    [InlineData(new[] { Focus_key.Down, Focus_key.Down }, "wide")]
    [InlineData(new[] { Focus_key.Right, Focus_key.Down, Focus_key.Down }, "wide")]
    [InlineData(new[] { Focus_key.Right, Focus_key.Right }, "far")]
    [InlineData(new[] { Focus_key.Down, Focus_key.Right, Focus_key.Up }, "b")]
    [InlineData(new[] { Focus_key.Up }, "a")]
    [InlineData(new[] { Focus_key.Left }, "a")]
    [InlineData(new[] { Focus_key.Down, Focus_key.Down, Focus_key.Down, Focus_key.Down }, "lower")]
    [InlineData(new[] { Focus_key.Right, Focus_key.Right, Focus_key.Down }, "lower")]
    public void With_positions_the_arrows_go_to_the_nearest_control_that_way_and_stop_at_the_edges(Focus_key[] keys, string expected)
    {
        var focus = Menu_grid();
        // Next reveals the focus on a. Four Downs then go to c, wide and lower and stay there, as
        // nothing lies below. From far, Down goes to lower, because wide ends at x 210 and does
        // not lie under far, which starts at 400.
        focus.Key(Focus_key.Next);

        foreach (var key in keys) focus.Key(key);

        Assert.Equal(expected == Two_on ? Stop_names(focus)[2] : expected, Name(focus.Focused));
    }

    [Fact]
    public void A_card_replaced_by_the_next_one_in_the_same_layer_moves_the_focus_to_the_new_card()
    {
        // As the guided tour does: one card hides, the next shows, both with a button in first place.
        var layer = new Drawn_layer();
        var first = layer.Root.Add(new Panel("first"));
        var second = layer.Root.Add(new Panel("second", visible: false));
        var first_next = first.Add(new Button("next_btn"));
        var second_next = second.Add(new Button("next_btn"));
        // The swap happens inside the click, so the focused button is hidden by the very press
        // that runs it.
        first_next.OnClick = () => { first.Hide(); second.Show(); };
        var focus = new Keyboard_focus(layer);
        focus.Key(Focus_key.Next);
        int version = focus.Version;

        focus.Key(Focus_key.Press);

        // Both buttons share a name and a position in the walk, so a reference comparison is what
        // tells them apart.
        Assert.Same(second_next, focus.Focused?.Control);
        Assert.NotEqual(version, focus.Version);
        version = focus.Version;
        focus.Update();
        Assert.Equal(version, focus.Version);
    }

    [Fact]
    public void With_positions_Tab_still_follows_the_reading_order_and_wraps()
    {
        var focus = Menu_grid();
        focus.Key(Focus_key.Next);

        var seen = new List<string>();
        // The name is recorded before the move, so seven turns list the seven stops in the order
        // they were added. far comes after wide although it is drawn higher.
        for (int i = 0; i < 7; i++)
        {
            seen.Add(Name(focus.Focused));
            focus.Key(Focus_key.Next);
        }

        Assert.Equal(["a", "b", "c", "d", "wide", "far", "lower"], seen);
    }

    // ---- Title screen ---------------------------------------------------------------------------------------

    private static (Start_scene_man Title, PlatformServices Services) Open_title()
    {
        var texts = new MemoryTextResources();
        texts.Resources["EN"] = "<texts>" + string.Concat(Start_scene_man.Text_keys.Select(k => $"<{k} name=\"[{k}]\"/>")) + "</texts>";
        var services = PlatformServices.InMemory(texts: texts);
        return (Start_scene_man.Open(services), services);
    }

    [Fact]
    public void On_a_first_run_the_keyboard_alone_chooses_English_closes_the_warning_and_starts_a_new_game()
    {
        // The culture is kept and restored in finally, so a failed assertion cannot leave a
        // changed one to the next test on this thread.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var (t, services) = Open_title();
            var focus = t.Keys.Focus;

            focus.Key(Focus_key.Next);
            Assert.Equal("lang_EN", Name(focus.Focused));
            t.Keys.Enter_key();
            Assert.Equal(0, services.Preferences.GetInt(Pref_keys.lang));
            // English is stored as 0, so the key's presence is checked too, to show that the
            // choice was written.
            Assert.True(services.Preferences.HasKey(Pref_keys.lang));
            Assert.Equal("warn_close_btn", Name(focus.Focused));
            t.Keys.Space_key();
            Assert.Equal("new_game_btn", Name(focus.Focused));
            t.Keys.Enter_key();

            Assert.Equal([ScreenNames.Gameplay], ((RecordingScreenSwitcher)services.Screens).Switches);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void On_the_settings_card_Left_and_Right_move_a_focused_slider_by_a_step_and_Enter_flips_a_switch()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var (t, services) = Open_title();
            // The condition does the work: it closes the first-run cards one at a time until none
            // is open.
            while (t.Close_topmost()) { }
            t.Layout.options_btn.Click();
            var focus = t.Keys.Focus;
            Tab_to(focus, "music_slider");

            focus.Key(Focus_key.Left);
            focus.Key(Focus_key.Left);
            // Two steps of 0.1 lead down to 0.8, which puts the start at 1.0. On a slider Left and
            // Right change the value, so the focus stays where it is.
            Assert.Equal(0.8f, services.Preferences.GetFloat(Pref_keys.MusicVolume), 3);
            Assert.Equal("music_slider", Name(focus.Focused));
            focus.Key(Focus_key.Right);
            Assert.Equal(0.9f, t.music_volume, 3);

            Tab_to(focus, "screen_res_switcher");
            bool before = t.Layout.screen_res_switcher.IsOn;
            t.Keys.Enter_key();
            Assert.NotEqual(before, t.Layout.screen_res_switcher.IsOn);
            // The key is present exactly when the switch is now on, that is, when it was off
            // before.
            Assert.Equal(!before, services.Preferences.HasKey(Pref_keys.planshet));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Without_a_focus_Enter_on_the_title_keeps_its_own_meaning_and_Space_does_nothing()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var (t, services) = Open_title();
            while (t.Close_topmost()) { }

            // With the cards closed and no focus, Space must leave the title alone, while Enter
            // starts the game.
            t.Keys.Space_key();
            Assert.Empty(((RecordingScreenSwitcher)services.Screens).Switches);
            t.Keys.Enter_key();

            Assert.Equal([ScreenNames.Gameplay], ((RecordingScreenSwitcher)services.Screens).Switches);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
