using System.Globalization;
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// The line <c>--report-state</c> prints on the way out, so a test that drove the window from outside can read
/// where the game ended: <c>state week_count=1 month=1 ... popups=0 panels=Game_menu,Summary_table</c>. Numbers
/// are invariant, names are control names, never game text; <c>panels=</c> stays empty when none is open.
/// </summary>
internal static class State_report
{
    /// <summary>
    /// The top-level panels a fresh layout keeps hidden: the ones that open and close during play. Panels shown
    /// from the start (status bar, main menu) would only add noise.
    /// </summary>
    private static readonly string[] Opening_panels = new Gameplay_layout().Root.Children
        .OfType<Panel>()
        .Where(p => !p.Visible)
        .Select(p => p.Name)
        .ToArray();

    private static readonly string[] Title_panels = new Title_layout().Root.Children
        .OfType<Panel>()
        .Where(p => !p.Visible)
        .Select(p => p.Name)
        .ToArray();

    /// <summary>The title screen's line: <c>state screen=title panels=select_lang_tbl,warning_tbl</c>.</summary>
    public static string Title_line(Start_scene_man title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var line = new StringBuilder("state screen=title panels=", 96);
        Append_panels(line, title.Layout.Root, Title_panels);
        line.Append(" focus=");
        Append_focus(line, title.Keys.Focus);
        return line.ToString();
    }

    public static string Line(Gameplay_screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var v = screen.V;
        var line = new StringBuilder(160);
        line.Append(CultureInfo.InvariantCulture,
            $"state week_count={v.week_count} month={v.month} year={v.year} age={v.age} money={v.money} time_={v.time_} diamonds={v.diamonds}");
        line.Append(CultureInfo.InvariantCulture, $" popups={screen.msg.Open_popups.Count()} panels=");
        Append_panels(line, screen.Layout.Root, Opening_panels);
        line.Append(CultureInfo.InvariantCulture, $" food_set={v.food_set} choice={v.choice} btc={v.btc} job_position={v.job_position} loaned={v.loaned}");
        line.Append(CultureInfo.InvariantCulture,
            $" Education={v.Education} is_education={(v.is_education ? 1 : 0)} education_time_progress={v.education_time_progress} Time_management={v.Time_management} time_man_progress={v.time_man_progress}");
        line.Append(CultureInfo.InvariantCulture,
            $" my_business_type={v.my_business_type} bar_account_money={v.bar_account_money} nazenka_set={v.nazenka_set} client_bar_rev={v.client_bar_rev} bar_bankr_cnt={v.bar_bankr_cnt}" +
            $" rest_account_money={v.rest_account_money} nazenka_set_rest={v.nazenka_set_rest} client_rest_rev={v.client_rest_rev} rest_bankr_cnt={v.rest_bankr_cnt}" +
            $" oil_balance_money={v.oil_balance_money} oil_productivity={v.oil_productivity} oil_balance={v.oil_balance} oil={v.oil}");
        line.Append(CultureInfo.InvariantCulture, $" estates={v.estate_assets_values.Count} total_rent={v.total_rent}");
        line.Append(CultureInfo.InvariantCulture, $" stakes={v.bus_names.Count} bus_sale_price={string.Join('|', v.bus_sale_price)} bus_n={string.Join('|', v.bus_n)}");
        line.Append(CultureInfo.InvariantCulture, $" run_weeks={screen.advance.Weeks_done} run_stop={screen.advance.Last_stop}");
        line.Append(" focus=");
        Append_focus(line, screen.Keys.Focus);
        return line.ToString();
    }

    /// <summary>The focused control's name (with <c>:option</c> for a choice), or <c>none</c> while no focus shows.</summary>
    private static void Append_focus(StringBuilder line, Keyboard_focus focus)
    {
        if (focus.Focused is not { } stop)
        {
            line.Append("none");
            return;
        }
        line.Append(stop.Control.Name);
        if (stop.Option >= 0) line.Append(CultureInfo.InvariantCulture, $":{stop.Option}");
    }

    private static void Append_panels(StringBuilder line, Panel root, string[] opening)
    {
        bool first = true;
        foreach (var control in root.Children)
        {
            if (control is not Panel { Visible: true } panel || Array.IndexOf(opening, panel.Name) < 0) continue;
            if (!first) line.Append(',');
            line.Append(panel.Name);
            first = false;
        }
    }
}
