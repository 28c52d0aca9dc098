using LifeLedger.Game.Career;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiImage = Myra.Graphics2D.UI.Image;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Career;

/// <summary>
/// The skills card: the three skills with five stars each (one lit per level), the chosen skill's three ways to
/// train, and the education column with its study bar; and the drop-out confirmation over it. Labels and buttons
/// are bound through the gameplay view, so the keyboard focus finds them.
/// </summary>
internal sealed class SkillsView : IDisposable
{
    private const float Card_width = 780, Education_width = 290;

    private readonly Skills_panels p;
    private readonly GameplayView view;
    private readonly Stars stars;
    private readonly Widget scrim;

    public SkillsView(GameplayView view, UiPanel front, Skills_panels panels, GraphicsDevice device)
    {
        this.view = view;
        p = panels;
        var skin = view.Skin;
        stars = new Stars(device, skin.Px(22));

        var card = view.Card(p.Skills_table, padding: 26);
        card.Width = Math.Min(view.Px(Card_width), view.Px(view.G.Width - 2 * Geometry.Margin));
        card.HorizontalAlignment = HorizontalAlignment.Center;
        card.VerticalAlignment = VerticalAlignment.Center;
        var column = new VerticalStackPanel { Spacing = view.Px(16) };
        card.Widgets.Add(column);
        front.Widgets.Add(card);
        column.Widgets.Add(view.Card_header(Pictures.Glyph.Skills, Palette.Comm, p.skill_header, p.skills_help_btn, p.skills_close_btn));

        var body = Columns(view.Px(28), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Pixels, view.Px(Education_width)));
        column.Widgets.Add(body);
        At(body, Training(), 0);
        At(body, Education(), 1);

        // The confirmation dims the skills card beneath it (the diamonds cards dim it through the gameplay view).
        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var confirm = view.Dialog(front, p.Drop_out_table, out _);
        confirm.Widgets.Add(view.Label(p.drop_out_confirm, skin.Body, wrap: true));
        // Drop out stands at the left, far from where the drop-out button that opened the card stood.
        var row = Columns(view.Px(10), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto));
        At(row, view.Button(p.drop_out_btn, skin.Soft, skin.BodyBold), 0);
        At(row, view.Button(p.drop_out_close_btn, skin.Accent, skin.BodyBold), 2);
        confirm.Widgets.Add(row);
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: the scrim over the card; allocation-free.</summary>
    public void Refresh()
    {
        bool dim = p.Skills_table.Visible && p.Drop_out_table.Visible;
        if (scrim.Visible != dim) scrim.Visible = dim;
    }

    public void Dispose() => stars.Dispose();

    /// <summary>The three skills with their stars, the choice of skill and its three ways to train.</summary>
    private Widget Training()
    {
        var skin = view.Skin;
        var column = new VerticalStackPanel { Spacing = view.Px(8) };
        var names = new[] { p.analyt, p.time_manage, p.business_skill };
        for (int i = 0; i < names.Length; i++) column.Widgets.Add(Skill_row(names[i], p.Star_containers[i]));
        column.Widgets.Add(new UiPanel { Height = view.Px(4) });
        column.Widgets.Add(view.Label(p.select_skill, skin.Small, Palette.InkMuted));
        var choice = new Grid { ColumnSpacing = view.Px(6) };
        view.Bindings.Add(new ChoiceBinding(p.skill_select, choice, skin, skin.Small));
        column.Widgets.Add(choice);
        var clock = skin.IconSize * 3 / 4;
        column.Widgets.Add(Train_row(p.read_book, p.read_book_btn, GameplayView.Picture(skin.Clock, clock, clock)));
        column.Widgets.Add(Train_row(p.visit_courses, p.courses_btn, GameplayView.Picture(skin.Coin, clock, clock)));
        column.Widgets.Add(Train_row(p.learn_pill_cost_txt, p.learn_pill_btn, GameplayView.Picture(skin.Gem, clock, clock)));
        return column;
    }

    private Widget Skill_row(TextLabel name, GamePanel container)
    {
        var skin = view.Skin;
        var panel = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(view.Px(14), view.Px(7)),
        };
        var row = Columns(view.Px(12), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto));
        At(row, view.Label(name, skin.BodyBold), 0);
        At(row, stars.Row(view.Bindings, container, Skills_panels.Max_stars, view.Px(3)), 1);
        panel.Widgets.Add(row);
        return panel;
    }

    /// <summary>One way to train: what it costs, with its symbol, and its button.</summary>
    private Widget Train_row(TextLabel cost, GameButton button, UiImage symbol)
    {
        var skin = view.Skin;
        var row = Columns(view.Px(10), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto));
        At(row, symbol, 0);
        At(row, view.Label(cost, skin.Small, wrap: true), 1);
        var widget = view.Button(button, skin.Accent, skin.BodyBold, padY: 8);
        widget.VerticalAlignment = VerticalAlignment.Center;
        At(row, widget, 2);
        return row;
    }

    /// <summary>The degree held, the next one with its fee and length, and the start button or the study's progress.</summary>
    private Widget Education()
    {
        var skin = view.Skin;
        var panel = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(view.Px(16), view.Px(14)),
            VerticalAlignment = VerticalAlignment.Top,
        };
        var column = new VerticalStackPanel { Spacing = view.Px(8) };
        panel.Widgets.Add(column);
        column.Widgets.Add(view.Label(p.degree, skin.BodyBold, wrap: true));
        column.Widgets.Add(view.Label(p.next_degree, skin.Body, wrap: true));
        column.Widgets.Add(view.Label(p.education_cost, skin.Body, wrap: true));
        column.Widgets.Add(view.Label(p.study_time, skin.Small, Palette.InkMuted, wrap: true));
        column.Widgets.Add(new UiPanel { Height = view.Px(4) });
        var start = view.Button(p.start_ed_btn, skin.Accent, skin.BodyBold, padY: 10);
        start.HorizontalAlignment = HorizontalAlignment.Stretch;
        column.Widgets.Add(start);

        // A white inset on the column's pale ground, where the bar's track and the soft button would not show.
        var inset = new UiPanel { Background = skin.Button.With(Color.White), Padding = new Thickness(view.Px(12), view.Px(10)) };
        view.Bindings.Add(new VisibleBinding(p.ed_progress, inset));
        var progress = new VerticalStackPanel { Spacing = view.Px(8) };
        inset.Widgets.Add(progress);
        progress.Widgets.Add(view.Label(p.educat_progress_txt, skin.Small, Palette.InkMuted));
        var bar = new BarWidget(skin.Pill, Palette.Help) { Height = Math.Max(6, view.Px(14)), HorizontalAlignment = HorizontalAlignment.Stretch };
        view.Bindings.Add(new FillBinding(p.ed_bar, bar));
        progress.Widgets.Add(bar);
        var drop = view.Button(p.drop_educat_btn, skin.Soft, skin.BodyBold, padY: 8);
        drop.HorizontalAlignment = HorizontalAlignment.Stretch;
        progress.Widgets.Add(drop);
        column.Widgets.Add(inset);
        return panel;
    }

    private static Grid Columns(int spacing, params Proportion[] columns) => Widget_kit.Columns(spacing, columns);

    private static void At(Grid grid, Widget widget, int column) => Widget_kit.At(grid, widget, column);
}
