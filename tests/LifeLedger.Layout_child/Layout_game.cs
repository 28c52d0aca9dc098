using LifeLedger.Desktop.View;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI;
using UiLabel = Myra.Graphics2D.UI.Label;

namespace LifeLedger.Layout_child;

/// <summary>
/// Lays out both screens with every panel open at the smallest window the game allows, at 1280x720 and in the
/// tablet layout, with the longest values a game shows, and collects every text that does not fit its box.
/// </summary>
internal sealed class Layout_game : Microsoft.Xna.Framework.Game
{
    /// <summary>Window width, height and whether the tablet layout is chosen.</summary>
    private static readonly (int W, int H, bool Tablet)[] Sizes =
    {
        (Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height, false),
        (1280, 720, false),
        (Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height, true),
        (1280, 720, true),
    };

    private readonly GraphicsDeviceManager graphics;
    private bool done;

    public Layout_game()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = false;
    }

    public List<string> Failures { get; } = new();

    protected override void Draw(GameTime gameTime)
    {
        if (done) return;
        done = true;
        MyraEnvironment.Game = this;
        var files = Fonts.Locate() ?? throw new InvalidOperationException("DejaVu Sans is not installed (" + Fonts.Package + ")");
        using var fonts = Fonts.Load(files);
        int checkedTexts = 0;
        foreach (var (w, h, tablet) in Sizes)
        {
            checkedTexts += Check_gameplay(fonts, w, h, tablet);
            if (!tablet) checkedTexts += Check_title(fonts, w, h);
        }
        foreach (var f in Failures) Console.WriteLine("FAIL " + f);
        Console.WriteLine($"checked {checkedTexts} texts");
        Console.Out.Flush();
        Exit();
    }

    private int Check_gameplay(Fonts fonts, int w, int h, bool tablet)
    {
        var services = PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f });
        if (tablet) services.Preferences.SetString(Pref_keys.planshet, "ok");
        var screen = Gameplay_screen.Open(services);
        Worst_case(screen);
        using var scenes = new Scene_store(GraphicsDevice);
        using var view = new GameplayView(screen, fonts, GraphicsDevice, w, h, new ManualClock(), scenes);
        var l = screen.Layout;
        Check_apart(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")}",
            () => { l.Bankr_table.Show(); view.Refresh(); }, view.Bindings.Focus_widget(l.quit_btn, -1),
            () => { l.quit_btn.Click(); view.Refresh(); }, view.Bindings.Focus_widget(l.bankr_3_btn, -1));
        l.Bankr_table.Hide();
        var k = l.Skills;
        Check_apart(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")} skills",
            () => { screen.V.is_education = true; screen.skills.Start(); screen.skills_txt.Show(); view.Refresh(); }, view.Bindings.Focus_widget(k.drop_educat_btn, -1),
            () => { k.drop_educat_btn.Click(); view.Refresh(); }, view.Bindings.Focus_widget(k.drop_out_btn, -1));
        screen.skills_txt.Close();
        int n = 0;
        foreach (var (name, open) in Gameplay_cards(screen))
        {
            open();
            screen.Update();
            view.Refresh();
            n += Check(view.Root, w, h, $"gameplay {w}x{h}{(tablet ? " tablet" : "")} {name}");
        }
        return n;
    }

    /// <summary>The longest values a running game shows in each place.</summary>
    private static void Worst_case(Gameplay_screen s)
    {
        var v = s.V;
        v.money = -99_999_999;
        v.diamonds = 9_999;
        v.age = 99;
        v.year = 2099;
        v.month = 8; // September, the longest month name
        v.week_count = 3;
        v.happines_change = -0.1234567f;
        v.health_change = -0.1234567f;
        v.money_change = -99_999_999;
        v.reputation = 99_999;
        v.fame = 99_999;
        v.depr_cnhs_num = 0.75f;
        v.illnes_cnhs_num = 0.75f;
        v.is_maids = v.is_healthcare = true;
        v.food_set = 3;
        v.sleep_time = 3;
        (v.is_jogging, v.is_gym, v.is_breakfast, v.is_dinner, v.is_TV, v.is_games, v.is_friends, v.is_social, v.is_party) =
            (true, true, true, true, true, true, true, true, true);
        s.activ.Free_Time_calc();
        v.time_ = -168;
        v.total_rent = 99_999_999;
        v.salary[v.job_position] = 99_999_999;
        v.loan_percent = 99_999_999;
        v.lend_percent = 99_999_999;
    }

    /// <summary>
    /// The longest job texts: the longest position name and its education, a chance of promotion in the
    /// thousands, the longest experience name, a chance of finding work above 100% and the longest offer.
    /// </summary>
    private static void Worst_job(Gameplay_screen s)
    {
        var v = s.V;
        (v.job_position, v.former_job, v.work_hrs, v.promotion_chns, v.freelance_exp, v.time_) = (5, 5, 40, 10.5f, 2, 168);
        s.job.Set_Freelance_Demand(4);
        v.job_chance = 1.35f;
    }

    /// <summary>
    /// The longest oil company texts: an account and stored oil in the hundreds of billions, tens of thousands of
    /// wells, a permit application under way and a chart of results swinging between big gains and losses.
    /// </summary>
    private static void Worst_oil(Gameplay_screen s)
    {
        var v = s.V;
        (v.my_business_type, v.Business, v.oil_allow_paid, v.oil_allow_progress) = (4, 5, true, 150);
        (v.oil_balance_money, v.sell_oil_bus, v.oil_balance, v.oil_wells) = (-999_999_999_999, 999_999_999_999, 999_999_999, 99_999);
        (v.allowed_wells, v.scouted_wells, v.oil_productivity, v.oil_price, v.oil_obj_price) = (99_999, 99_999, 0.75f, 9_999.99f, 120f);
        v.abs_oil_counter.Clear();
        v.abs_oil_counter.AddRange(Enumerable.Repeat(96f, 99_999));
        v.Oil_rev_record.Clear();
        for (int i = 0; i < 23; i++) v.Oil_rev_record.Add(i % 2 == 0 ? -999_999_999_999 : 999_999_999_999);
        s.oil.Show();
        s.oil.Sell_Bus_Calc();
        s.oil.Calculate();
    }

    /// <summary>Each card of the gameplay screen, opened alone over the screen (one at a time, as a player sees them).</summary>
    private static IEnumerable<(string Name, Action Open)> Gameplay_cards(Gameplay_screen s)
    {
        var l = s.Layout;
        var p = l.Life;
        void Close_all()
        {
            while (s.Close_topmost()) { }
        }
        yield return ("screen", Close_all);
        yield return ("expenses", () => { Close_all(); s.spend_txt.Show(); });
        yield return ("houses", () => { Close_all(); s.spend_txt.Show(); p.House_shop.Show(); });
        yield return ("cars", () => { Close_all(); s.spend_txt.Show(); p.Car_shop.Show(); });
        yield return ("activities", () => { Close_all(); s.activ_txt.Show(); });
        yield return ("vacation", () => { Close_all(); s.activ_txt.Show(); p.vacation_btn.Click(); });
        yield return ("magic pill", () => { Close_all(); s.activ_txt.Show(); p.magic_pill_btn.Click(); });
        yield return ("menu", () => { Close_all(); l.icn_menu.Click(); });
        yield return ("summary", () => { Close_all(); s.summary.Show(); });
        yield return ("bankruptcy", () => { Close_all(); l.Bankr_table.Show(); });
        yield return ("give up", () => { Close_all(); l.Bankr_table.Show(); l.quit_btn.Click(); });
        yield return ("skip", () => { Close_all(); l.Bankr_table.Show(); l.bankr_btn.Click(); });
        yield return ("rate", () => { Close_all(); s.rate_offer.Show(); });
        yield return ("no diamonds", () => { Close_all(); s.msg.No_diamonds(); });
        yield return ("help", () => { Close_all(); s.help.Events_help(); });
        yield return ("job", () => { Close_all(); Worst_job(s); s.job_txt.Show(); });
        yield return ("job offer", () => { Close_all(); Worst_job(s); s.job_txt.Show(); s.Layout.Job.search_btn.Click(); });
        yield return ("skills", () => { Close_all(); (s.V.is_education, s.V.Education) = (false, 1); s.skills.Start(); s.skills_txt.Show(); });
        yield return ("skills studying", () =>
        {
            Close_all();
            (s.V.Analytics, s.V.Time_management, s.V.Business, s.V.Education, s.V.is_education, s.V.education_time_progress) = (5, 5, 5, 2, true, 1900);
            s.skills.Start();
            s.skills_txt.Show();
        });
        yield return ("drop out", () => { Close_all(); s.skills_txt.Show(); s.Layout.Skills.drop_educat_btn.Click(); });
        var oil = s.Layout.Business.Oil;
        yield return ("oil company", () => { Close_all(); Worst_oil(s); });
        foreach (var (button, question) in oil.Openers)
            yield return ("oil " + question.Name, () => { Close_all(); Worst_oil(s); button.Click(); });
        yield return ("oil money in", () => { Close_all(); Worst_oil(s); oil.Acc.put_money_btn.Click(); });
        yield return ("oil dividends", () => { Close_all(); Worst_oil(s); oil.Acc.withdraw_btn.Click(); });
        yield return ("oil sale", () => { Close_all(); Worst_oil(s); oil.Acc.sell_bus_btn.Click(); });
    }

    private int Check_title(Fonts fonts, int w, int h)
    {
        var services = PlatformServices.InMemory();
        services.Preferences.SetInt(Pref_keys.lang, 0);
        var title = Start_scene_man.Open(services);
        using var view = new TitleView(title, fonts, GraphicsDevice, w, h);
        while (title.Close_topmost()) { }
        Check_apart(view.Root, w, h, $"title {w}x{h}",
            () => view.Refresh(), view.Widget_of(title.Layout.new_game_btn),
            () => { title.Layout.start_game_tbl.Show(); view.Refresh(); }, view.Widget_of(title.Layout.start_table_cont_btn));
        int n = 0;
        var panels = title.Layout.Panels_front_first;
        n += Check_title_card(title, view, w, h, "main", null);
        foreach (var panel in panels) n += Check_title_card(title, view, w, h, panel.Name, panel);
        return n;
    }

    private int Check_title_card(Start_scene_man title, TitleView view, int w, int h, string name, LifeLedger.Game.Ui.Controls.Panel? panel)
    {
        while (title.Close_topmost()) { }
        panel?.Show();
        view.Refresh();
        return Check(view.Root, w, h, $"title {w}x{h} {name}");
    }

    /// <summary>
    /// A destructive card's confirming button must not lie where the button that opened the card was: a double
    /// click on the opener would otherwise confirm.
    /// </summary>
    private void Check_apart(Widget root, int w, int h, string where, Action show_opener, Widget? opener, Action open_card, Widget? confirm)
    {
        if (opener == null || confirm == null)
        {
            Failures.Add(where + ": the opener or the confirming button has no widget");
            return;
        }
        var desktop = new Myra.Graphics2D.UI.Desktop { Root = root };
        desktop.BoundsFetcher = () => new Rectangle(0, 0, w, h);
        show_opener();
        desktop.Render();
        var at = Box_of(opener);
        open_card();
        desktop.Render();
        desktop.Render();
        var then = Box_of(confirm);
        if (at.Width == 0 || then.Width == 0) Failures.Add($"{where}: the opener at {at} or the confirming button at {then} is not shown");
        else if (at.Intersects(then)) Failures.Add($"{where}: the confirming button at {then} lies under its opener at {at}");
        desktop.Root = null;
    }

    private static Rectangle Box_of(Widget widget)
    {
        var p = widget.ToGlobal(Point.Zero);
        return new Rectangle(p.X, p.Y, widget.Bounds.Width, widget.Bounds.Height);
    }

    /// <summary>Lays the tree out at the window's size and checks every shown text in it.</summary>
    private int Check(Widget root, int w, int h, string where)
    {
        var desktop = new Myra.Graphics2D.UI.Desktop { Root = root };
        desktop.BoundsFetcher = () => new Rectangle(0, 0, w, h);
        desktop.Render();
        desktop.Render();
        var found = Text_box_check.Check(root, new Rectangle(0, 0, w, h));
        foreach (var fault in found.Faults) Failures.Add(where + ": " + fault);
        desktop.Root = null;
        return found.Checked;
    }
}
