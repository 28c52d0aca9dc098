using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The property panel: the list of owned properties with the total of their rents, the search for offers and the
/// offer found. Its fixed texts are written when the screen opens; the list is rebuilt whenever it is shown and
/// after each purchase, sale and week.
/// </summary>
public sealed class Estate_txt
{
    public Variables V;
    public Text_manager text;
    public readonly Estate_calc estate;
    public readonly Sell_estate_conf sell_conf;
    public readonly Estate_panels p;
    private readonly ITextResources resources;

    /// <summary>One row per property, kept from one rebuild to the next: row i shows property i.</summary>
    private readonly List<Estate_show> rows = new();

    /// <summary>Every kind's name in every language the game ships, read the first time a saved name needs it.</summary>
    private Dictionary<string, int>? names_everywhere;

    public Estate_txt(Variables v, Text_manager text, Estate_calc estate, Help_manager help, Estate_panels panels, ITextResources resources)
    {
        V = v;
        this.text = text;
        this.estate = estate;
        p = panels;
        this.resources = resources;
        estate.estate_txt = this;
        sell_conf = new Sell_estate_conf(text, estate, panels);
        p.estate_help_btn.OnClick = help.Estate_help;
        p.estate_close_btn.OnClick = p.Hide_all;
    }

    /// <summary>The fixed texts, when the screen opens.</summary>
    public void Write_labels()
    {
        p.header_estate.Text = text.estate_header;
        p.asset_estate.Text = text.asset_estate;
        p.rent.Text = text.rent;
        p.estate_price.Text = text.estate_price;
        p.bought_for.Text = text.ass_tbl_bought_for;
        p.estate_close_btn.Label.Text = text.close_;
        p.search_close_btn.Label.Text = text.close_;
        p.buy_close_btn.Label.Text = text.close_;
        p.estate_help_btn.Label.Text = "?";
        p.total_rent_txt.Text = text.total_rent_txt;
        p.look_offers_btn.Label.Text = text.look_offers;
        p.search.Text = text.search;
        p.search_time.Text = text.search_time;
        p.search_btn.Label.Text = text.search;
        p.buy_btn.Label.Text = text.Buy;
        p.sell_btn.Label.Text = text.sell;
        p.sell_close_btn.Label.Text = text.close_;
        p.estate_size_drop.SetOptions(text.basic_estate_names);
    }

    /// <summary>The menu's property tile: the list rebuilt, the search set back to the cheapest kind.</summary>
    public void Show()
    {
        p.search_tbl.Hide();
        p.buy_table.Hide();
        p.sell_tbl.Hide();
        ChangeText();
        p.estate_size_drop.SelectedIndex = 0;
        estate.Set_Estate_size(0);
        p.estate_scroll.Go_start();
        p.Estate_table.Show();
    }

    /// <summary>Rebuilds the list from the record and shows the sum of the rents.</summary>
    public void ChangeText()
    {
        var names = V.estate_assets_names;
        var values = V.estate_assets_values;
        var rates = V.estate_assets_rates;
        var bought = V.estate_bought_prices;
        int n = Math.Min(Math.Min(names.Count, values.Count), Math.Min(rates.Count, bought.Count));
        Clear(from: n);
        long sum = 0;
        for (int i = 0; i < n; i++)
        {
            var row = Row(i);
            int kind = Kind_of(names[i]);
            row.row.pic.Index = Math.Max(0, kind);
            row.Set_Values(kind >= 0 ? text.basic_estate_names[kind] : names[i], i, values[i], rates[i], bought[i]);
            sum = Saturating.Add(sum, rates[i]);
        }
        p.total_rent_num.Text = Number_text.Plain(sum);
    }

    /// <summary>Removes the rows from the list.</summary>
    public void Clear() => Clear(from: 0);

    private void Clear(int from)
    {
        var list = p.estate_list;
        for (int i = list.Children.Count - 1; i >= from; i--) list.Remove(list.Children[i]);
    }

    /// <summary>Row <paramref name="i"/>, made from the template the first time and placed in the list.</summary>
    private Estate_show Row(int i)
    {
        while (rows.Count <= i) rows.Add(new Estate_show(new Estate_row(rows.Count), text, estate, sell_conf));
        var row = rows[i];
        if (p.estate_list.Children.Count == i) p.estate_list.Add(row.row);
        return row;
    }

    /// <summary>
    /// The kind a saved name stands for, so the list shows it in the language of today rather than the one it was
    /// bought in; -1 for a name no language file gives (it then shows as saved).
    /// </summary>
    private int Kind_of(string name)
    {
        if (name.Length == 0) return -1;
        int kind = Array.IndexOf(text.basic_estate_names, name);
        if (kind >= 0) return kind;
        names_everywhere ??= Names_everywhere();
        return names_everywhere.TryGetValue(name, out kind) ? kind : -1;
    }

    private Dictionary<string, int> Names_everywhere()
    {
        var found = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var language in Text_manager.Lang)
        {
            foreach (var (key, name) in Language_file.Read(resources.Load(language), out _))
            {
                if (name.Length == 0 || !key.StartsWith(Name_key, StringComparison.Ordinal) || key.Length != Name_key.Length + 1) continue;
                int kind = key[^1] - '0';
                if (kind is >= 0 and < Estate_calc.Kinds) found.TryAdd(name, kind);
            }
        }
        return found;
    }

    private const string Name_key = "basic_estate_names_";

    /// <summary>The row showing property <paramref name="i"/>, while the list shows it.</summary>
    public Estate_show? Shown_row(int i) => i >= 0 && i < p.estate_list.Children.Count ? rows[i] : null;
}
