using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The controls of real estate. All start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_estate</c> opens <see cref="Estate_table"/>, the list of owned properties;</item>
/// <item>on it, <see cref="look_offers_btn"/> opens <see cref="search_tbl"/>, where a kind is chosen and searched
/// for; a search opens <see cref="buy_table"/> with the offer; each row's sell button opens the confirmation
/// <see cref="sell_tbl"/>;</item>
/// <item>every close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>); closing the list
/// closes whatever of it is open.</item>
/// </list>
/// </summary>
public sealed class Estate_panels : Panel_family
{
    // The list of owned properties.
    public readonly Panel Estate_table = new("Estate_table", visible: false);
    public readonly TextLabel header_estate = new("header_estate");
    public readonly Button estate_help_btn = new("estate_help_btn");
    public readonly Button estate_close_btn = new("estate_close_btn");
    // The list's column heads.
    public readonly TextLabel asset_estate = new("asset_estate");
    public readonly TextLabel bought_for = new("bought_for");
    public readonly TextLabel estate_price = new("estate_price");
    public readonly TextLabel rent = new("rent");
    /// <summary>The up-down scroll area over <see cref="estate_list"/>.</summary>
    public readonly Scroll_area estate_scroll = new("estate_scroll", horizontal: false);
    /// <summary>The scrolled content: one <see cref="Estate_row"/> per owned property, in the order of purchase.</summary>
    public readonly Panel estate_list = new("estate_list");
    public readonly TextLabel total_rent_txt = new("total_rent_txt");
    public readonly TextLabel total_rent_num = new("total_rent_num");
    public readonly Button look_offers_btn = new("look_offers_btn");

    // The search: the kind, its market price, the hours a search takes.
    public readonly Panel search_tbl = new("search_tbl", visible: false);
    public readonly TextLabel search = new("search");
    public readonly DropDown estate_size_drop = new("estate_size_drop");
    /// <summary>The kind chosen, drawn as a house of its own: picture 0 to 4.</summary>
    public readonly Picture estate_pic = new("estate_pic", Estate_calc.Kinds);
    public readonly TextLabel estate_price_txt = new("estate_price_txt");
    public readonly TextLabel search_time = new("search_time");
    public readonly Button search_btn = new("search_btn");
    public readonly Button search_close_btn = new("search_close_btn");

    // The offer found.
    public readonly Panel buy_table = new("buy_table", visible: false);
    /// <summary>The kind offered: picture 0 to 4.</summary>
    public readonly Picture offer_pic = new("offer_pic", Estate_calc.Kinds);
    public readonly TextLabel estate_offer_txt = new("estate_offer_txt");
    public readonly Button buy_btn = new("buy_btn");
    public readonly Button buy_close_btn = new("buy_close_btn");

    // The sale confirmation.
    public readonly Panel sell_tbl = new("sell_tbl", visible: false);
    public readonly TextLabel question = new("question");
    public readonly Button sell_btn = new("sell_btn");
    public readonly Button sell_close_btn = new("sell_close_btn");

    public Estate_panels()
    {
        Add(Estate_table, header_estate, estate_help_btn, estate_close_btn, asset_estate, bought_for, estate_price, rent,
            estate_scroll, estate_list, total_rent_txt, total_rent_num, look_offers_btn);
        Add(search_tbl, search, estate_size_drop, estate_pic, estate_price_txt, search_time, search_btn, search_close_btn);
        // The confirming button first: the focus starts on it, as on the other confirmations.
        Add(buy_table, offer_pic, estate_offer_txt, buy_btn, buy_close_btn);
        Add(sell_tbl, question, sell_btn, sell_close_btn);
    }

    /// <summary>The rows of the list, in the order of purchase.</summary>
    public IEnumerable<Estate_row> Rows => estate_list.Children.OfType<Estate_row>();

    public override Panel[] Root_panels => new[] { Estate_table, search_tbl, buy_table, sell_tbl };

    public override Panel[] Topmost_first => new[] { sell_tbl, buy_table, search_tbl, Estate_table };

    /// <summary>Closes the topmost open panel (Escape); false when none was open. The list takes its cards with it.</summary>
    public override bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        if (panel == Estate_table) Hide_all();
        else panel.Hide();
        return true;
    }

    /// <summary>Closes the list and whatever of it is open.</summary>
    public void Hide_all()
    {
        foreach (var panel in Root_panels) panel.Hide();
    }
}

/// <summary>
/// One owned property in the list (<see cref="Estate_show"/> fills it): its kind, the price paid, its value, its
/// weekly rent and its sell button.
/// </summary>
public sealed class Estate_row : Panel
{
    /// <summary>The property's kind, drawn as a house of its own: picture 0 to 4.</summary>
    public readonly Picture pic;
    public readonly TextLabel asset;
    public readonly TextLabel bought_for_txt;
    public readonly TextLabel price;
    public readonly TextLabel rent;
    public readonly Button sell_btn;

    public Estate_row(int number) : base("estate_row_" + number)
    {
        pic = Add(new Picture("estate_row_pic_" + number, Estate_calc.Kinds));
        asset = Add(new TextLabel("estate_row_asset_" + number));
        bought_for_txt = Add(new TextLabel("estate_row_bought_" + number));
        price = Add(new TextLabel("estate_row_price_" + number));
        rent = Add(new TextLabel("estate_row_rent_" + number));
        sell_btn = Add(new Button("estate_row_sell_" + number));
    }
}
