using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The business tile's panels. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_business</c> opens <see cref="choose_table"/>, the choice between the owned
/// business and stakes in other businesses;</item>
/// <item>the owned-business choice opens the owned kind's management panel, or <see cref="open_table"/> while
/// none is owned; the investments choice opens the list of stakes, <see cref="Invest"/>;</item>
/// <item>each kind's panels are a <see cref="Kind_panels"/> family of <see cref="Kinds"/>; Escape closes the
/// topmost open panel through its own close button.</item>
/// </list>
/// </summary>
public sealed class Business_panels
{
    public readonly Panel choose_table = new("choose_table", visible: false);
    public readonly TextLabel bus_choose_header_txt = new("bus_choose_header_txt");
    public readonly Button bus_choose_btn = new("bus_choose_btn");
    public readonly Button investment_choose_btn = new("investment_choose_btn");
    public readonly Button choose_tbl_close_btn = new("choose_tbl_close_btn");

    /// <summary>The stakes held, the offer of a new one and the sale question.</summary>
    public readonly Invest_panels Invest = new();

    public readonly Panel open_table = new("open_table", visible: false);
    public readonly TextLabel bus_open_header_txt = new("bus_open_header_txt");
    public readonly Button open_mining_btn = new("open_mining_btn");
    public readonly TextLabel min_cost_txt = new("min_cost_txt");
    public readonly Button open_bar_btn = new("open_bar_btn");
    public readonly TextLabel bar_costs_txt = new("bar_costs_txt");
    public readonly Button open_rest_btn = new("open_rest_btn");
    public readonly TextLabel rest_open_cost_txt = new("rest_open_cost_txt");
    public readonly Button open_oil_btn = new("open_oil_btn");
    public readonly TextLabel oil_comp_open_cost_txt = new("oil_comp_open_cost_txt");
    public readonly Button close_btn_txt = new("open_close_btn");

    /// <summary>The bar's and the restaurant's panels.</summary>
    public readonly Bar_panels Bar = new("bar_", "bar_table");
    public readonly Bar_panels Rest = new("rest_", "rest_table");
    public readonly Mining_panels Mining = new("min_", "mining_table");
    public readonly Oil_panels Oil = new("oil_", "oil_table");

    public Business_panels()
    {
        foreach (var c in new Control[] { bus_choose_header_txt, bus_choose_btn, investment_choose_btn, choose_tbl_close_btn }) choose_table.Add(c);
        foreach (var c in new Control[]
                 {
                     bus_open_header_txt, open_bar_btn, bar_costs_txt, open_rest_btn, rest_open_cost_txt, open_mining_btn, min_cost_txt,
                     open_oil_btn, oil_comp_open_cost_txt, close_btn_txt,
                 })
            open_table.Add(c);
    }

    /// <summary>Each kind's panel family, by its <c>my_business_type</c> (1 to 4); null where a kind has none yet.</summary>
    public Kind_panels?[] By_kind => by_kind ??= new Kind_panels?[] { null, Mining, Bar, Rest, Oil };

    private Kind_panels?[]? by_kind;

    /// <summary>The kinds that have panels, in kind order (kept, so a per-frame walk allocates nothing).</summary>
    public Kind_panels[] Kinds => kinds ??= By_kind.OfType<Kind_panels>().ToArray();

    private Kind_panels[]? kinds;

    /// <summary>The open panel's button and price label of each kind, by <c>my_business_type</c>.</summary>
    public (Button Open, TextLabel Price)? Open_row(int kind) => kind switch
    {
        1 => (open_mining_btn, min_cost_txt),
        2 => (open_bar_btn, bar_costs_txt),
        3 => (open_rest_btn, rest_open_cost_txt),
        4 => (open_oil_btn, oil_comp_open_cost_txt),
        _ => null,
    };

    private (Panel Panel, Button Close)[] Own_closers => own_closers ??= Invest.Closers.Concat(new[]
    {
        (open_table, close_btn_txt), (choose_table, choose_tbl_close_btn),
    }).ToArray();

    private (Panel Panel, Button Close)[]? own_closers;

    /// <summary>The panels placed under the screen's root, bottom first.</summary>
    public IEnumerable<Panel> Root_panels => new[] { choose_table, open_table }.Concat(Invest.Root_panels).Concat(Kinds.SelectMany(k => k.Root_panels));

    /// <summary>The topmost open panel of this family, the one Escape closes; null when none is open.</summary>
    public Panel? Topmost()
    {
        foreach (var kind in Kinds)
            if (kind.Topmost() is { } panel) return panel;
        foreach (var (panel, _) in Own_closers)
            if (panel.Visible) return panel;
        return null;
    }

    public bool Close_topmost()
    {
        foreach (var kind in Kinds)
            if (kind.Close_topmost()) return true;
        foreach (var (panel, close) in Own_closers)
            if (panel.Visible) return close.Click();
        return false;
    }

    public void Add_to(Panel root)
    {
        foreach (var panel in Root_panels) root.Add(panel);
    }
}
