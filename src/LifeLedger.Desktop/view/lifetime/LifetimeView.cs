/*
 * Builds two dialogs in the constructor, the dashboard and the journal, and fills them with
 * widgets tied to the game's panels. Texts, choices and row visibility follow the game through the
 * gameplay view's bindings, while the two charts are kept as fields because they are refreshed and
 * disposed here. Widths are worked out in unscaled units first and turned into pixels by view.Px
 * at the point of use. Header and Table are helpers of the constructor and depend on the view and
 * panel fields it sets at its start.
 */
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Lifetime;

/// <summary>
/// The lifetime dashboard and the journal, both bound through the gameplay view. The dashboard holds the net
/// worth chart, the parts of the net worth, and the categories as bars beside their table; the journal a search
/// field, the kinds and one page of entries. Both charts repaint only when their data change.
/// </summary>
internal sealed class LifetimeView : IDisposable
{
    /// <summary>
    /// Upper limits in unscaled units; on a narrower screen the cards take G.Width less a margin at
    /// each side.
    /// </summary>
    private const float Dashboard_width = 1060, Journal_width = 900;

    private readonly GameplayView view;
    private readonly Lifetime_panels p;
    private readonly ChartWidget worth;
    private readonly BarChartWidget flows;

    public LifetimeView(GameplayView view, UiPanel front, Lifetime_panels panels, GraphicsDevice device)
    {
        // Set before any widget is built, since Header and Table read these fields.
        this.view = view;
        p = panels;
        var skin = view.Skin;
        var g = view.G;
        bool tablet = g.Tablet;

        var column = view.Dialog(front, p.Dashboard_table, out var card);
        column.Spacing = view.Px(tablet ? 8 : 10);
        card.Padding = new Thickness(view.Px(tablet ? 16 : 22));
        float width = MathF.Min(Dashboard_width, g.Width - 2 * Geometry.Margin);
        card.Width = view.Px(width);
        // The card's width less its padding on both sides, so 16 and 22 must match the padding set
        // above. At full width on the wide layout this is 1060 - 44 = 1016.
        float inner = width - 2 * (tablet ? 16 : 22);
        column.Widgets.Add(Header(p.header_dashboard, p.dashboard_close_btn));
        column.Widgets.Add(view.Label(p.worth_txt, skin.Title));
        column.Widgets.Add(view.Label(p.worth_parts, skin.Small, Palette.InkMuted, wrap: true));
        worth = new ChartWidget(p.worth_chart, skin.Small, device, view.Px(inner), view.Px(tablet ? 130 : 180), skin.Scale);
        column.Widgets.Add(worth);
        // Capped at 420 units so the period buttons do not stretch across a wide card.
        var period = new Grid { ColumnSpacing = view.Px(6), Width = view.Px(MathF.Min(420, inner)) };
        view.Bindings.Add(new ChoiceBinding(p.period_drop, period, skin, skin.Small));
        column.Widgets.Add(period);
        float bars_width = tablet ? 140 : 320, gap = 16;
        // What the bars and the two gaps leave, halved. On the wide layout at full width: (1016 -
        // 320 - 32) / 2 = 332, and 320 + 16 + 332 + 16 + 332 gives 1016 again.
        float table_width = (inner - bars_width - 2 * gap) / 2;
        var below = Widget_kit.Columns(view.Px(gap), new Proportion(ProportionType.Pixels, view.Px(bars_width)),
            new Proportion(ProportionType.Pixels, view.Px(table_width)), new Proportion(ProportionType.Pixels, view.Px(table_width)));
        flows = new BarChartWidget(p.flows_chart, skin.Small, device, view.Px(bars_width), view.Px(tablet ? 130 : 168), skin.Scale);
        Widget_kit.At(below, flows, 0);
        // The incomes in the first column; the costs, the moves and the rest in the second.
        Widget_kit.At(below, Table(0, (int)History_category.Trading + 1), 1);
        // Starts at the very index where the first table stops, so no category is missed or shown
        // twice. Moving the split means changing both calls.
        Widget_kit.At(below, Table((int)History_category.Trading + 1, History_week.Categories), 2);
        column.Widgets.Add(below);
        // The total under both columns: a life's change in money can be twice the largest sum of one category.
        var total = Widget_kit.Columns(view.Px(12), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Auto));
        // Column 0 stays empty: being the fill column, it pushes the caption and the sum to the
        // right edge.
        var total_txt = view.Label(p.flows_total_txt, skin.BodyBold, Palette.InkMuted);
        Widget_kit.At(total, total_txt, 1);
        var total_num = view.Label(p.flows_total_num, skin.BodyBold);
        Widget_kit.At(total, total_num, 2);
        column.Widgets.Add(total);

        var journal = view.Dialog(front, p.Journal_table, out var journal_card);
        journal.Spacing = view.Px(tablet ? 8 : 12);
        float journal_width = MathF.Min(Journal_width, g.Width - 2 * Geometry.Margin);
        journal_card.Width = view.Px(journal_width);
        journal.Widgets.Add(Header(p.header_journal, p.journal_close_btn));
        var search = new HorizontalStackPanel { Spacing = view.Px(10) };
        var caption = view.Label(p.journal_search_txt, skin.Body, Palette.InkMuted);
        caption.VerticalAlignment = VerticalAlignment.Center;
        search.Widgets.Add(caption);
        search.Widgets.Add(Widget_kit.Text_field(view.Bindings, p.journal_search, skin, skin.Body, view.Px(tablet ? 260 : 340)));
        journal.Widgets.Add(search);
        var kinds = new Grid { ColumnSpacing = view.Px(6) };
        view.Bindings.Add(new ChoiceBinding(p.journal_kind_drop, kinds, skin, skin.Small));
        journal.Widgets.Add(kinds);
        // The minimum height keeps the page buttons from moving up when a page has few entries.
        var rows = new VerticalStackPanel { Spacing = view.Px(6), MinHeight = view.Px(tablet ? 250 : 330) };
        // What is left for the text beside the time. 2 * 10 is the line's own side padding and 14
        // its column spacing, both set in the loop below, so they must change together. At full
        // width on the wide layout: 900 - 52 - 20 - 14 - 230 = 584.
        float when_width = tablet ? 190 : 230, text_width = journal_width - 2 * 26 - 2 * 10 - 14 - when_width;
        // The row widgets are built once; turning a page changes their bound texts and visibility,
        // not the widgets.
        foreach (var row in p.journal_rows)
        {
            var line = Widget_kit.Columns(view.Px(14), new Proportion(ProportionType.Pixels, view.Px(when_width)), new Proportion(ProportionType.Pixels, view.Px(text_width)));
            line.Padding = new Thickness(view.Px(10), view.Px(6));
            var back = new UiPanel { Background = skin.Button.With(Palette.CardSoft) };
            back.Widgets.Add(line);
            // Bound to the outer panel, so an unused row disappears with its background and
            // padding.
            view.Bindings.Add(new VisibleBinding(row.Row, back));
            // Wrapped labels given their widths, so each row is as tall as its text.
            var when = view.Label(row.when, skin.Small, Palette.InkMuted, wrap: true);
            when.Width = view.Px(when_width);
            Widget_kit.At(line, when, 0);
            var text = view.Label(row.text, skin.Small, wrap: true);
            text.Width = view.Px(text_width);
            Widget_kit.At(line, text, 1);
            rows.Widgets.Add(back);
        }
        rows.Widgets.Add(view.Label(p.journal_empty, skin.Body, Palette.InkMuted, shown: null));
        journal.Widgets.Add(rows);
        var foot = Widget_kit.Columns(view.Px(10), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Auto));
        var page = view.Label(p.journal_page, skin.Body, Palette.InkMuted);
        page.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(foot, page, 0);
        Widget_kit.At(foot, view.Button(p.journal_newer_btn, skin.Soft, skin.BodyBold, padY: 8), 1);
        Widget_kit.At(foot, view.Button(p.journal_older_btn, skin.Soft, skin.BodyBold, padY: 8), 2);
        journal.Widgets.Add(foot);
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The dashboard's charts, for tests of how often they repaint.</summary>
    public ChartWidget Worth_chart => worth;

    /// <summary>
    /// Exposes the second chart in the same way, so its repaints can be counted too.
    /// </summary>
    public BarChartWidget Flows_chart => flows;

    /// <summary>The every-frame step: only the charts, which repaint when their data moved.</summary>
    public void Refresh(Control? focused)
    {
        // The net worth chart is also told whether it has the keyboard focus; the bars take no
        // such state. A null focus simply compares as false.
        worth.Refresh(ReferenceEquals(focused, p.worth_chart));
        flows.Refresh();
    }

    /// <summary>
    /// The charts were created with the graphics device and are owned here, so they are released
    /// here.
    /// </summary>
    public void Dispose()
    {
        worth.Dispose();
        flows.Dispose();
    }

    /// <summary>Category names on the left, their sums on the right, from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    private Grid Table(int from, int to)
    {
        // The upper bound is exclusive, and rows count from 0 whatever the first category is: with
        // from at 3, flows[3] lands in row 0. Equal bounds give an empty table.
        var skin = view.Skin;
        var grid = new Grid { ColumnSpacing = view.Px(10), RowSpacing = view.Px(view.G.Tablet ? 2 : 4), VerticalAlignment = VerticalAlignment.Top };
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        int row = 0;
        for (int i = from; i < to; i++, row++) Row(grid, row, p.flows[i].name, p.flows[i].amount, skin.Small);
        return grid;
    }

    /// <summary>
    /// The name gets no column because a grid places a widget in column 0 by default.
    /// </summary>
    private void Row(Grid grid, int row, TextLabel name, TextLabel amount, FontStashSharp.SpriteFontBase font)
    {
        var left = view.Label(name, font, Palette.InkMuted);
        Grid.SetRow(left, row);
        grid.Widgets.Add(left);
        var right = view.Label(amount, font);
        right.HorizontalAlignment = HorizontalAlignment.Right;
        Grid.SetRow(right, row);
        Grid.SetColumn(right, 1);
        grid.Widgets.Add(right);
    }

    /// <summary>
    /// Shared by both dialogs. The title's fill column takes the spare width and so keeps the close
    /// button at the right edge.
    /// </summary>
    private Grid Header(TextLabel title, LifeLedger.Game.Ui.Controls.Button close)
    {
        var header = Widget_kit.Columns(view.Px(12), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto));
        Widget_kit.At(header, view.Label(title, view.Skin.Title), 0);
        Widget_kit.At(header, view.Button(close, view.Skin.Soft, view.Skin.BodyBold, padY: 8), 1);
        return header;
    }
}
