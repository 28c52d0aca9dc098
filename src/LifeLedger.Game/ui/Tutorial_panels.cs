using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>One panel of the guided tour: a text, a button that moves on (none on the last panel) and a to-menu button.</summary>
public sealed class Tour_panel : Panel
{
    public readonly TextLabel txt;
    public readonly Button? next_btn;
    public readonly Button to_menu_btn;

    public Tour_panel(string name, string label, string? next_name = "next_btn") : base(name, visible: false)
    {
        txt = Add(new TextLabel(label));
        if (next_name != null) next_btn = Add(new Button(next_name));
        to_menu_btn = Add(new Button("to_menu_btn"));
    }
}

/// <summary>
/// The panels of the guided tour, all inside <see cref="tutorial_cont"/>, which stays hidden outside the tutorial.
/// The trade and business panels move on with <see cref="trade_btn"/> and <see cref="bus_btn"/>, whose actions the
/// tour changes as it walks through their texts.
/// </summary>
public sealed class Tutorial_panels
{
    public readonly Panel tutorial_cont = new("tutorial_cont", visible: false);

    public readonly Tour_panel start_help = new("start_help", "start_help_txt");
    public readonly Tour_panel needs_tbl = new("needs_tbl", "needs_bars_help_txt");
    public readonly Tour_panel question_help_tbl = new("question_help_tbl", "question_help_txt");
    public readonly Tour_panel trade_help_tbl = new("trade_help_tbl", "trade_help_txt", "trade_btn");
    public readonly Tour_panel news_tbl = new("news_tbl", "news_help_txt");
    public readonly Tour_panel bank_help_tbl = new("bank_help_tbl", "bank_help_txt");
    public readonly Tour_panel bus_help_tbl = new("bus_help_tbl", "bus_help_txt", "bus_btn");
    public readonly Tour_panel job_help_tbl = new("job_help_tbl", "job_help_txt");
    public readonly Tour_panel goals_help_tbl = new("goals_help_tbl", "goals_txt");
    public readonly Tour_panel skills_help_tbl = new("skills_help_tbl", "skills_txt");
    public readonly Tour_panel events_help_tbl = new("events_help_tbl", "events_txt");
    public readonly Tour_panel spendings_help_tbl = new("spendings_help_tbl", "spendings_txt");
    public readonly Tour_panel estate_help_tbl = new("estate_help_tbl", "estate_txt");
    public readonly Tour_panel finish_tbl = new("finish_tbl", "finish_txt", next_name: null);

    public readonly TextLabel start_help_txt, needs_bars_help_txt, question_help_txt, trade_help_txt, news_help_txt,
        bank_help_txt, bus_help_txt, job_help_txt, goals_txt, skills_txt, events_txt, spendings_txt, estate_txt, finish_txt;

    public readonly Button trade_btn, bus_btn;

    public Tutorial_panels()
    {
        foreach (var panel in Tour) tutorial_cont.Add(panel);
        (start_help_txt, needs_bars_help_txt, question_help_txt, trade_help_txt) = (start_help.txt, needs_tbl.txt, question_help_tbl.txt, trade_help_tbl.txt);
        (news_help_txt, bank_help_txt, bus_help_txt, job_help_txt) = (news_tbl.txt, bank_help_tbl.txt, bus_help_tbl.txt, job_help_tbl.txt);
        (goals_txt, skills_txt, events_txt, spendings_txt) = (goals_help_tbl.txt, skills_help_tbl.txt, events_help_tbl.txt, spendings_help_tbl.txt);
        (estate_txt, finish_txt) = (estate_help_tbl.txt, finish_tbl.txt);
        trade_btn = trade_help_tbl.next_btn!;
        bus_btn = bus_help_tbl.next_btn!;
    }

    /// <summary>The fourteen panels in tour order.</summary>
    public IReadOnlyList<Tour_panel> Tour => new[]
    {
        start_help, needs_tbl, question_help_tbl, trade_help_tbl, news_tbl, bank_help_tbl, bus_help_tbl, job_help_tbl,
        goals_help_tbl, skills_help_tbl, events_help_tbl, spendings_help_tbl, estate_help_tbl, finish_tbl,
    };
}
