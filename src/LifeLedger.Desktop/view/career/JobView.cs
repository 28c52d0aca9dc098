using LifeLedger.Game.Career;
using LifeLedger.Game.Ui.Controls;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Career;

/// <summary>
/// The job panel: the position with its pay, hours and the education the next step needs beside the job's three
/// buttons, then freelance work with its rate choice and search; and the freelance offer over it. The labels and
/// buttons are bound through the gameplay view.
/// </summary>
internal sealed class JobView
{
    private const float Card_width = 740, Button_width = 372;

    private readonly Job_panels p;
    private readonly Widget scrim;

    public JobView(GameplayView view, UiPanel front, Job_panels panels)
    {
        p = panels;
        var skin = view.Skin;
        float width = MathF.Min(Card_width, view.G.Width - 2 * Geometry.Margin);

        var column = view.Dialog(front, p.Job_table, out var card);
        card.Width = view.Px(width);
        column.Widgets.Add(Header(view, p.header, p.help_btn, p.close_btn));

        var job_block = Section(view, out var job);
        var job_row = Columns(view.Px(16), Fill, Auto);
        var facts = new VerticalStackPanel { Spacing = view.Px(6) };
        facts.Widgets.Add(view.Label(p.job_position, skin.BodyBold, wrap: true));
        facts.Widgets.Add(view.Label(p.salary, skin.Body));
        facts.Widgets.Add(view.Label(p.work_hrs, skin.Body));
        facts.Widgets.Add(view.Label(p.education_req, skin.Small, Palette.InkMuted, wrap: true));
        facts.Widgets.Add(view.Label(p.ed_name, skin.BodyBold));
        At(job_row, facts, 0);
        var actions = new VerticalStackPanel { Spacing = view.Px(8), Width = view.Px(Button_width) };
        actions.Widgets.Add(Wide(view.Button(p.find_work_btn, skin.Accent, skin.BodyBold)));
        actions.Widgets.Add(Wide(view.Button(p.quit_btn, skin.Tile, skin.BodyBold)));
        actions.Widgets.Add(Wide(view.Button(p.work_over_btn, skin.Tile, skin.Body)));
        actions.Widgets.Add(Wide(view.Button(p.ask_prom_btn, skin.Tile, skin.Body)));
        At(job_row, actions, 1);
        job.Widgets.Add(job_row);
        column.Widgets.Add(job_block);

        var free_block = Section(view, out var free);
        free.Widgets.Add(view.Label(p.freelance, skin.Title));
        free.Widgets.Add(view.Label(p.payment_demands, skin.Small, Palette.InkMuted));
        var choice = new Grid { ColumnSpacing = view.Px(6) };
        view.Bindings.Add(new ChoiceBinding(p.freelance_req, choice, skin, skin.Small));
        free.Widgets.Add(choice);
        var free_row = Columns(view.Px(16), Fill, Auto);
        var free_facts = new VerticalStackPanel { Spacing = view.Px(6) };
        free_facts.Widgets.Add(view.Label(p.hourly_rates, skin.Body));
        free_facts.Widgets.Add(view.Label(p.freelance_exp_txt, skin.Body));
        free_facts.Widgets.Add(view.Label(p.job_chance_txt, skin.BodyBold));
        At(free_row, free_facts, 0);
        var search = view.Button(p.search_btn, skin.Accent, skin.BodyBold,
            GameplayView.Picture(skin.Clock, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4));
        search.VerticalAlignment = VerticalAlignment.Bottom;
        At(free_row, search, 1);
        free.Widgets.Add(free_row);
        column.Widgets.Add(free_block);

        // The offer opens over the job panel, which then dims and takes no clicks.
        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var offer = view.Dialog(front, p.job_table, out _);
        offer.Widgets.Add(view.Label(p.freelance_offer, skin.Title, wrap: true));
        offer.Widgets.Add(view.Button_row(view.Button(p.close_free_tbl_btn, skin.Soft, skin.BodyBold), view.Button(p.accept_btn, skin.Accent, skin.BodyBold)));
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: dims the job panel while its offer is in front.</summary>
    public void Refresh()
    {
        bool dim = p.Job_table.Visible && p.job_table.Visible;
        if (scrim.Visible != dim) scrim.Visible = dim;
    }

    /// <summary>The title on the left, the help and close buttons on the right.</summary>
    private static Grid Header(GameplayView view, TextLabel title, GameButton help, GameButton close)
    {
        var skin = view.Skin;
        var header = Columns(view.Px(12), Fill, Auto, Auto);
        At(header, view.Label(title, skin.Title), 0);
        var question = view.Button(help, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        question.Width = question.Height = view.Px(38);
        question.VerticalAlignment = VerticalAlignment.Center;
        At(header, question, 1);
        At(header, view.Button(close, skin.Soft, skin.BodyBold, padY: 8), 2);
        return header;
    }

    /// <summary>A tinted block of the card; its rows go into <paramref name="rows"/>.</summary>
    private static UiPanel Section(GameplayView view, out VerticalStackPanel rows)
    {
        var block = new UiPanel
        {
            Background = view.Skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(view.Px(14), view.Px(12)),
        };
        rows = new VerticalStackPanel { Spacing = view.Px(8) };
        block.Widgets.Add(rows);
        return block;
    }

    private static Widget Wide(Widget button)
    {
        button.HorizontalAlignment = HorizontalAlignment.Stretch;
        return button;
    }

    private static Grid Columns(int spacing, params Proportion[] columns) => Widget_kit.Columns(spacing, columns);

    private static void At(Grid grid, Widget widget, int column) => Widget_kit.At(grid, widget, column);

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);
}
