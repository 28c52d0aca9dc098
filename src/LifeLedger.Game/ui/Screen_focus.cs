using LifeLedger.Game.Core;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The gameplay screen's keyboard focus. The layer in front is the one Escape closes
/// (<see cref="Gameplay_screen.Front_layer"/>); with nothing open the focus walks the guided tour's panel when it
/// shows, then the next-turn button, the other menu buttons and the help button. The next-turn button comes first
/// because it is the screen's default action: with the focus shown, Space still runs turns and acknowledges the
/// messages a turn brings, as it does without it.
/// </summary>
public sealed class Gameplay_focus : IFocus_layers
{
    private readonly Gameplay_screen screen;
    private readonly List<Control> main = new();
    private readonly Control[] single = new Control[1];
    // Kept: the layout builds this list afresh on every call, and the walk runs every frame while the focus shows.
    private IReadOnlyList<Button>? menu;

    public Gameplay_focus(Gameplay_screen screen)
    {
        this.screen = screen;
        Focus = new Keyboard_focus(this);
    }

    public Keyboard_focus Focus { get; }

    public Panel? Front_layer() => screen.Front_layer();

    public IReadOnlyList<Control> Layer_roots(Panel? layer)
    {
        if (layer != null)
        {
            single[0] = layer;
            return single;
        }
        var l = screen.Layout;
        main.Clear();
        main.Add(l.Tour.tutorial_cont);
        // The tour's card dims the screen behind it, where the mouse cannot press either.
        if (l.Tour.tutorial_cont.Visible) return main;
        if (l.Main_menu.Visible)
        {
            main.Add(l.icn_next_m);
            var buttons = menu ??= l.Menu_buttons;
            for (int i = 0; i < buttons.Count; i++)
                if (buttons[i] != l.icn_next_m) main.Add(buttons[i]);
        }
        if (l.Status_panel.Visible) main.Add(l.help_btn);
        // After the controls that were there first, so every count of Tabs to them still holds.
        if (l.Main_menu.Visible) main.Add(l.Advance.adv_btn);
        if (l.Status_bar.Visible)
        {
            main.Add(l.Why.depr_why_btn);
            main.Add(l.Why.ill_why_btn);
        }
        return main;
    }

    /// <summary>
    /// Space or Enter: presses the focused control; without a focus, closes what is in front or runs the turn. In
    /// the guided tour, where there is no turn to run, it presses the card's main button, as its focus would.
    /// </summary>
    public void Press_key()
    {
        if (Focus.Key(Focus_key.Press)) return;
        if (screen.Layout.Tour.tutorial_cont.Visible && screen.Front_layer() == null && Focus.Key(Focus_key.Next))
            Focus.Key(Focus_key.Press);
        else screen.Next_turn_key();
    }

    /// <summary>
    /// Shift+Space: a run of several weeks, of the length chosen last. With something in front it does what Space
    /// does there, since the run would stop at once.
    /// </summary>
    public void Advance_key()
    {
        if (screen.Front_layer() != null) Press_key();
        else screen.advance.Start_last();
    }

    /// <summary>Escape: closes what is in front, with or without a focus; the focus follows to the layer beneath.</summary>
    public void Escape_key()
    {
        screen.Close_topmost();
        Focus.Update();
    }
}

/// <summary>
/// The title screen's keyboard focus: the card in front (<see cref="Title_layout.Topmost_panel"/>, the one Escape
/// closes), or the main column and the link row.
/// </summary>
public sealed class Title_focus : IFocus_layers
{
    private readonly Start_scene_man title;
    private readonly Control[] main;
    private readonly Control[] single = new Control[1];

    public Title_focus(Start_scene_man title)
    {
        this.title = title;
        main = new Control[] { title.Layout.Main_menu, title.Layout.Link_row };
        Focus = new Keyboard_focus(this);
    }

    public Keyboard_focus Focus { get; }

    public Panel? Front_layer() => title.Layout.Topmost_panel();

    public IReadOnlyList<Control> Layer_roots(Panel? layer)
    {
        if (layer == null) return main;
        single[0] = layer;
        return single;
    }

    /// <summary>Enter: presses the focused control; without a focus, continues or starts a game, or answers the card in front.</summary>
    public void Enter_key()
    {
        if (!Focus.Key(Focus_key.Press)) title.Enter();
    }

    /// <summary>Space: presses the focused control; it has no meaning of its own on this screen.</summary>
    public void Space_key() => Focus.Key(Focus_key.Press);

    /// <summary>Escape: closes the card in front, with or without a focus.</summary>
    public void Escape_key()
    {
        title.Close_topmost();
        Focus.Update();
    }
}
