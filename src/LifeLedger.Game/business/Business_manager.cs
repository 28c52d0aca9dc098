using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The one owned business: tells the kinds apart by <c>my_business_type</c>, opens the owned kind's panel (or the
/// open panel while none is owned), forwards the weekly turn to the owned kind and fills the labels of the panel
/// on which a business is chosen. Each kind registers itself once (<see cref="Register"/>); a kind not yet
/// registered keeps its row of the open panel hidden.
/// </summary>
public sealed class Business_manager
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly Business_panels p;

    /// <summary>The registered kinds by <c>my_business_type</c> (index 0, no business, stays empty).</summary>
    private readonly Business_account?[] kinds = new Business_account?[5];

    public Business_manager(Variables v, Text_manager text, Messages msg, Business_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        for (int kind = 1; kind < kinds.Length; kind++)
        {
            var (open, price) = p.Open_row(kind)!.Value;
            open.Visible = price.Visible = false;
        }
        p.bus_choose_btn.OnClick = () =>
        {
            p.choose_table.Hide();
            Open_table();
        };
        p.choose_tbl_close_btn.OnClick = p.choose_table.Hide;
        p.close_btn_txt.OnClick = p.open_table.Hide;
    }

    public Business_account? Kind(int type) => type >= 1 && type < kinds.Length ? kinds[type] : null;

    /// <summary>The owned kind, or null with no business.</summary>
    public Business_account? Owned => Kind(V.my_business_type);

    /// <summary>Makes a kind live: its open button opens it and its price shows on the open panel.</summary>
    public void Register(Business_account kind)
    {
        kinds[kind.Kind] = kind;
        var (open, price) = p.Open_row(kind.Kind)!.Value;
        open.OnClick = () => kind.Open();
        open.Visible = price.Visible = true;
    }

    /// <summary>The main menu's business tile: the choice between the owned business and investments.</summary>
    public void Show_choice() => p.choose_table.Show();

    /// <summary>Opens the owned-business area: the owned kind's panel, refreshed, or the open panel.</summary>
    public void Open_table()
    {
        if (Owned is { } kind) kind.Show();
        else p.open_table.Show();
    }

    /// <summary>Runs the owned kind's weekly step; nothing without a business.</summary>
    public void Next_Move() => Owned?.Next_Move();

    /// <summary>The labels of the choose and open panels, filled once when the screen opens.</summary>
    public void Write_labels()
    {
        var t = text;
        p.bus_open_header_txt.Text = t.bus_open_header_txt + "(30" + t.hrs_per_week + ")";
        p.open_mining_btn.Label.Text = t.mining_open_txt;
        p.min_cost_txt.Text = t.price + ": 10 000";
        p.open_bar_btn.Label.Text = t.open_bar_btn_txt;
        p.open_rest_btn.Label.Text = t.rest_open_btn_txt;
        p.open_oil_btn.Label.Text = t.oil_comp_open_btn_txt;
        foreach (var type in new[] { 2, 3, 4 })
            if (Kind(type) is { } kind) p.Open_row(type)!.Value.Price.Text = t.price + ": " + Number_text.Grouped(kind.Open_price);
        p.close_btn_txt.Label.Text = t.close_;
        p.choose_tbl_close_btn.Label.Text = t.close_;
        p.bus_choose_header_txt.Text = t.bus_choose_header_txt;
        p.investment_choose_btn.Label.Text = t.investment_choose_txt;
        p.bus_choose_btn.Label.Text = t.bus_choose_txt;
        // The week's figures of a loaded business are worked out again from its settings, so the first turn
        // books what the settings earn even where a save holds stale or missing figures.
        Owned?.Calculate();
    }
}
