using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// Every displayed text of the gameplay screen in the chosen language, one field per text. Loads one language
/// file when the screen opens and keeps the status bar fresh every frame.
/// </summary>
public sealed partial class Text_manager
{
    /// <summary>The language files, indexed by the preference "lang". The title screen keeps the same list.</summary>
    public static IReadOnlyList<string> Lang => Languages.Files;

    /// <summary>The language file loaded last.</summary>
    public static string filename = "EN";

    public Variables V;
    public readonly Gameplay_layout L;
    private readonly IPreferenceStore prefs;
    private readonly ITextResources resources;
    private readonly IDebugLog? log;

    public readonly string[] education_names = new string[4];
    public readonly string[] basic_estate_names = new string[5];
    public readonly string[] bus_inv_type_drop = new string[5];
    public readonly string[] bus_sizes_names = new string[5];
    public readonly string[] risk_levels = new string[5];
    public readonly string[] interior = new string[4];
    public readonly string[] barmen_qual_names = new string[4];
    public readonly string[] service_levels_names = new string[4];
    public readonly List<string> months_names = new();

    private readonly Status_bar_refresh status_bar;

    public Text_manager(Variables v, Gameplay_layout layout, IPreferenceStore prefs, ITextResources resources, IDebugLog? log = null)
    {
        this.log = log;
        V = v;
        L = layout;
        this.prefs = prefs;
        this.resources = resources;
        foreach (var array in new[] { education_names, basic_estate_names, bus_inv_type_drop, bus_sizes_names, risk_levels, interior, barmen_qual_names, service_levels_names })
            Array.Fill(array, "");
        status_bar = new Status_bar_refresh(this);
    }

    /// <summary>Loads the language chosen by the preference "lang" and writes the fixed labels.</summary>
    public void LoadText()
    {
        var index = prefs.GetInt(Pref_keys.lang);
        filename = index >= 0 && index < Lang.Count ? Lang[index] : Lang[0];
        months_names.Clear();
        Apply(Language_file.Load(resources, filename, log));
        Write_status_panel_values();
    }

    /// <summary>
    /// English first, then the chosen language over it. The month list is the chosen file's when that file was
    /// read whole or gave all twelve, so a file cut short in its months still shows a whole English calendar.
    /// </summary>
    private void Apply(Language_texts texts)
    {
        var english_months = Set_fields(texts.English);
        if (texts.Chosen is null)
        {
            months_names.AddRange(english_months);
            return;
        }
        var chosen_months = Set_fields(texts.Chosen);
        var whole = chosen_months.Count >= 12 || (texts.Chosen_intact && chosen_months.Count > 0);
        months_names.AddRange(whole ? chosen_months : english_months);
    }

    /// <summary>Sets the field of each known key, the last occurrence winning; returns the months in file order.</summary>
    private List<string> Set_fields(List<(string Key, string Text)> texts)
    {
        var months = new List<string>();
        foreach (var (name, text) in texts)
        {
            if (name.StartsWith("month_", StringComparison.Ordinal) && Month_number(name) >= 0) months.Add(text);
            else if (Key_setters.TryGetValue(name, out var set)) set(this, text);
        }
        return months;
    }

    /// <summary>0 to 11 for "month_0" to "month_11" exactly; -1 for any other name ("month_01" is not a month).</summary>
    private static int Month_number(string name) =>
        int.TryParse(name.AsSpan(6), System.Globalization.NumberStyles.None, Number_text.Format, out var m) && m is >= 0 and <= 11
        && name.Length == (m < 10 ? 7 : 8) ? m : -1;

    /// <summary>
    /// The five status-panel labels that carry a value, and the date. Written when the screen opens and again by
    /// the every-frame refresh whenever a turn (or a loaded game) changed the values, so none shows a stale week.
    /// </summary>
    private void Write_status_panel_values() => status_bar.Write_status_panel();

    /// <summary>The every-frame refresh of the status bar. Texts are composed only when a value changed.</summary>
    public void Update() => status_bar.Refresh();

    /// <summary>Red from 0.25 upward, black below.</summary>
    /// <summary>A catalogue name without the colon and spaces some texts carry for being joined with a number.</summary>
    public static string Name_of(string name) => name.TrimEnd().TrimEnd(':').TrimEnd();

    public static Rgba Chance_color(float chance) => chance >= 0.25f ? Rgba.Red : Rgba.Black;

    private sealed class Status_bar_refresh
    {
        private readonly Text_manager t;
        private int? time;
        private long? money;
        private float? depr;
        private float? ill;
        private int? age;
        private int? diamonds;
        private (float Mood, float Health, long Money, int Reputation, int Fame)? panel;
        private (int Week, int Month, int Year)? date;

        public Status_bar_refresh(Text_manager t) => this.t = t;

        public void Refresh()
        {
            var v = t.V;
            var l = t.L;
            if (time != v.time_) { time = v.time_; l.time_.Text = Number_text.Plain(v.time_); }
            if (money != v.money)
            {
                money = v.money;
                l.money.Text = Number_text.Grouped(v.money);
                l.money.Color = v.money < 0 ? Rgba.Red : Rgba.Black;
            }
            if (depr != v.depr_cnhs_num)
            {
                depr = v.depr_cnhs_num;
                l.depr_chns.Text = t.depr_cnhs_txt + Number_text.Percent(v.depr_cnhs_num);
                l.depr_chns.Color = Chance_color(v.depr_cnhs_num);
            }
            if (ill != v.illnes_cnhs_num)
            {
                ill = v.illnes_cnhs_num;
                l.illmess_chns.Text = t.illness_cnhs_txt + Number_text.Percent(v.illnes_cnhs_num);
                l.illmess_chns.Color = Chance_color(v.illnes_cnhs_num);
            }
            if (age != v.age) { age = v.age; l.start_age.Text = t.age_txt + ": " + Number_text.Plain(v.age); }
            if (diamonds != v.diamonds) { diamonds = v.diamonds; l.diamonds_txt.Text = Number_text.Plain(v.diamonds); }
            if (panel != (v.happines_change, v.health_change, v.money_change, v.reputation, v.fame)) Write_status_panel();
            if (date != (v.week_count, v.month, v.year))
            {
                date = (v.week_count, v.month, v.year);
                l.start_date.Text = Date.Text(t, v);
            }
        }

        public void Write_status_panel()
        {
            var v = t.V;
            var l = t.L;
            panel = (v.happines_change, v.health_change, v.money_change, v.reputation, v.fame);
            l.happiness_change.Text = t.happiness_change + ": " + Number_text.Plain(v.happines_change);
            l.health_change.Text = t.health_change + ": " + Number_text.Plain(v.health_change);
            l.money_change.Text = t.money_change + ": " + Number_text.Grouped_or_zero(v.money_change);
            l.money_change.Color = v.money_change < 0 ? Rgba.Red : Rgba.Black;
            l.start_reputation.Text = t.start_reputation + ": " + Number_text.Plain(v.reputation);
            l.start_fame.Text = t.start_fame + ": " + Number_text.Plain(v.fame);
        }
    }
}
