using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The gameplay screen's pop-ups. Every call adds one more pop-up under <c>message_pos</c>; each closes on its
/// own, so several refusals in a row stack up. A pop-up is modal: while one is open the screen behind it is dimmed
/// and takes no input, so an action that answers with a pop-up cannot be pressed again behind it.
/// </summary>
public sealed class Messages
{
    public Text_manager text_man;
    private readonly Gameplay_layout layout;
    private readonly ISoundPlayer button_sound;
    private int created;

    public Messages(Text_manager text_man, Gameplay_layout layout, ISoundPlayer button_sound)
    {
        this.text_man = text_man;
        this.layout = layout;
        this.button_sound = button_sound;
        layout.no_diamonds_close_btn.OnClick = layout.no_diamonds_msg.Hide;
    }

    public Panel message_pos => layout.message_pos;

    /// <summary>The pop-ups open now, oldest first.</summary>
    public IEnumerable<Popup> Open_popups => message_pos.Children.OfType<Popup>();

    public message_man Blank_Message(string mesage)
    {
        var popup = new message_man(Create_popup("msg_"), this);
        popup.Show_text(mesage);
        return popup;
    }

    public void no_money() => Blank_Message(text_man.no_money_msg);
    public void no_time() => Blank_Message(text_man.no_time_msg);

    /// <summary>Not enough money, and how much is missing: <paramref name="needed"/> less <paramref name="held"/>.</summary>
    public void no_money(long needed, long held) => Blank_Message(Money_short_text(text_man, needed, held));

    /// <summary>Not enough hours, and how many are missing: <paramref name="needed"/> less <paramref name="held"/>.</summary>
    public void no_time(long needed, long held) => Blank_Message(Time_short_text(text_man, needed, held));

    public static string Money_short_text(Text_manager t, long needed, long held) =>
        Short_text(t.no_money_msg, t.money_short_txt, needed, held);

    public static string Time_short_text(Text_manager t, long needed, long held) =>
        Short_text(t.no_time_msg, t.time_short_txt, needed, held);

    /// <summary>The refusal, then the amount missing; a refusal with nothing missing (a stale press) says only no.</summary>
    private static string Short_text(string refusal, string missing, long needed, long held)
    {
        long short_by = Saturating.Subtract(needed, held);
        // A catalogue without a word for what is missing gets no bare number.
        return short_by > 0 && missing.Length > 0 ? refusal + " " + missing + Number_text.Grouped(short_by) : refusal;
    }
    public void error_buy() => Blank_Message(text_man.no_money_to_buy);
    public void Loan_taken() => Blank_Message(text_man.loan_taken);
    public void You_have_loan() => Blank_Message(text_man.you_have_loan);
    public void Money_lended() => Blank_Message(text_man.you_lended);
    public void Loan_Repayed() => Blank_Message(text_man.loan_repayed);
    public void Min_deposit() => Blank_Message(text_man.min_deposit_msg);

    public help_man help(string mesage1)
    {
        var popup = new help_man(Create_popup("help_", is_help: true), this, button_sound);
        popup.Show_text(mesage1);
        return popup;
    }

    /// <summary>Shows the no-diamonds panel (one panel, shown and hidden, never created).</summary>
    public void No_diamonds()
    {
        layout.no_diamonds_txt.Text = text_man.no_diamonds_txt;
        layout.get_diamonds_btn.Label.Text = text_man.get_diamonds_btn_text;
        layout.no_diamonds_close_btn.Label.Text = text_man.close_;
        layout.no_diamonds_msg.Show();
    }

    /// <summary>The newest pop-up, drawn in front of the others; null when none is open.</summary>
    public Popup? Newest_popup()
    {
        var children = message_pos.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i] is Popup popup) return popup;
        return null;
    }

    /// <summary>True while a pop-up is open: the screen behind the pop-ups is dimmed and takes no input.</summary>
    public bool Modal_open => Newest_popup() != null;

    /// <summary>
    /// Whether a control takes the player's input (a press, a pick, a switch) now. With no pop-up open every
    /// control does; with one open only the pop-ups' own controls do, and the advert on show, which plays in front
    /// of them. Everything else waits until the last pop-up is closed.
    /// </summary>
    public bool Takes_input(Control control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (!Modal_open) return true;
        var children = message_pos.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Popup popup && Holds(popup, control)) return true;
        var advert = layout.Sponsor.sponsor_tbl;
        return advert.Visible && Holds(advert, control);
    }

    /// <summary>The player's press of a button: nothing happens while the button lies behind a pop-up.</summary>
    public bool Press(Button button) => Takes_input(button) && button.Click();

    private static bool Holds(Panel panel, Control control)
    {
        if (ReferenceEquals(panel, control)) return true;
        var children = panel.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (ReferenceEquals(children[i], control)) return true;
            if (children[i] is Panel inner && Holds(inner, control)) return true;
        }
        return false;
    }

    /// <summary>Closes the newest pop-up; false when none is open.</summary>
    public bool Close_topmost()
    {
        var top = Newest_popup();
        if (top == null) return false;
        top.close_btn.Click();
        return true;
    }

    private Popup Create_popup(string prefix, bool is_help = false)
    {
        var popup = new Popup(prefix + (++created), is_help);
        popup.close_btn.Label.Text = text_man.close_;
        message_pos.Add(popup);
        return popup;
    }

    internal void Destroy(Popup popup) => message_pos.Remove(popup);
}

/// <summary>A pop-up made from the message or help template: one text and a close button.</summary>
public sealed class Popup : Panel
{
    public readonly TextLabel msg_txt;
    public readonly Button close_btn;

    public Popup(string name, bool is_help) : base(name)
    {
        Is_help = is_help;
        msg_txt = Add(new TextLabel("msg_txt"));
        close_btn = Add(new Button("close_btn"));
    }

    public bool Is_help { get; }
}

/// <summary>Handles one message pop-up.</summary>
public sealed class message_man
{
    public readonly Popup msg;
    public readonly TextLabel msg_txt;
    private readonly Messages owner;

    public message_man(Popup msg, Messages owner)
    {
        this.msg = msg;
        msg_txt = msg.msg_txt;
        this.owner = owner;
        msg.close_btn.OnClick = Deactivate;
    }

    public void Show_text(string text) => msg_txt.Text = text;

    public void Deactivate() => owner.Destroy(msg);
}

/// <summary>Handles one help pop-up; closing it plays the button sound.</summary>
public sealed class help_man
{
    public readonly Popup msg;
    public readonly TextLabel msg_txt;
    private readonly Messages owner;
    private readonly ISoundPlayer button_sound;

    public help_man(Popup msg, Messages owner, ISoundPlayer button_sound)
    {
        this.msg = msg;
        msg_txt = msg.msg_txt;
        this.owner = owner;
        this.button_sound = button_sound;
        msg.close_btn.OnClick = Deactivate;
    }

    public void Show_text(string text) => msg_txt.Text = text;

    public void Deactivate()
    {
        button_sound.Play();
        owner.Destroy(msg);
    }
}
