using LifeLedger.Game.Rewinding;
using FontStashSharp;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Rewind;

/// <summary>
/// The rewind: one page of kept weeks (the week's date on the button that picks it, the age, the money, the net
/// worth), the page buttons and the close; over it the question before the week is restored. The rows are built
/// once, one per place on the page, and only their texts change.
/// </summary>
internal sealed class RewindView
{
    private const float Width = 900, Age_width = 70;

    /// <summary>The widest sums: money stops at the money limit, the net worth just under it.</summary>
    private const string Widest_money = "-1,000,000,000,000,000", Widest_worth = "-999,999,999,999,999";

    private readonly Rewind_panels p;
    private readonly Widget table_scrim;
    private readonly GameplayView view;
    // The tablet's narrower card writes the numbers smaller, so the widest date still fits its button.
    private readonly SpriteFontBase numbers, worths;
    private readonly int spacing;

    public RewindView(GameplayView view, UiPanel front, Rewind_panels panels)
    {
        p = panels;
        this.view = view;
        var skin = view.Skin;
        bool narrow = view.G.Tablet;
        (numbers, worths, spacing) = narrow ? (skin.Small, skin.Small, view.Px(8)) : (skin.Body, skin.BodyBold, view.Px(14));
        var column = view.Dialog(front, p.Rewind_table, out var card);
        card.Width = view.Px(MathF.Min(Width, view.G.Width - 2 * Geometry.Margin));
        column.Widgets.Add(view.Label(p.rewind_header, skin.Title));
        var heads = Row_grid();
        Widget_kit.At(heads, view.Label(p.rewind_date_col, skin.Body, Palette.InkMuted), 0);
        Widget_kit.At(heads, Right(view.Label(p.rewind_age_col, skin.Body, Palette.InkMuted)), 1);
        Widget_kit.At(heads, Right(view.Label(p.rewind_money_col, skin.Body, Palette.InkMuted)), 2);
        Widget_kit.At(heads, Right(view.Label(p.rewind_worth_col, skin.Body, Palette.InkMuted)), 3);
        column.Widgets.Add(heads);
        // The notice stands in the rows' place, so a hidden one leaves no gap under the heads.
        var rows = new VerticalStackPanel { Spacing = view.Px(6) };
        rows.Widgets.Add(view.Label(p.rewind_none_txt, skin.Body, Palette.InkMuted, wrap: true));
        foreach (var row in p.rows)
        {
            var grid = Row_grid();
            var pick = view.Button(row.pick_btn, skin.Soft, skin.Body, padX: narrow ? 8 : 16, padY: 6);
            pick.HorizontalAlignment = HorizontalAlignment.Stretch;
            Widget_kit.At(grid, pick, 0);
            Widget_kit.At(grid, Right(view.Label(row.age, numbers)), 1);
            Widget_kit.At(grid, Right(view.Label(row.money, numbers)), 2);
            Widget_kit.At(grid, Right(view.Label(row.worth, worths)), 3);
            view.Bindings.Add(new VisibleBinding(row, grid));
            rows.Widgets.Add(grid);
        }
        column.Widgets.Add(rows);
        var foot = Widget_kit.Columns(view.Px(10), Auto, Auto, Auto, Fill, Auto);
        Widget_kit.At(foot, view.Button(p.rewind_prev_btn, skin.Soft, skin.BodyBold), 0);
        var page = view.Label(p.rewind_page_txt, skin.Body, Palette.InkMuted);
        page.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(foot, page, 1);
        Widget_kit.At(foot, view.Button(p.rewind_next_btn, skin.Soft, skin.BodyBold), 2);
        Widget_kit.At(foot, view.Button(p.rewind_close_btn, skin.Accent, skin.BodyBold), 4);
        column.Widgets.Add(foot);

        // The question dims the list, which then takes no clicks.
        table_scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(table_scrim);
        var question = view.Dialog(front, p.Rewind_confirm, out _);
        question.Widgets.Add(view.Label(p.rewind_question, skin.Title, wrap: true));
        question.Widgets.Add(view.Button_row(view.Button(p.rewind_back_btn, skin.Soft, skin.BodyBold), view.Button(p.rewind_yes_btn, skin.Accent, skin.BodyBold)));
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: the dim under the question; allocation-free.</summary>
    public void Refresh()
    {
        bool over = p.Rewind_table.Visible && p.Rewind_confirm.Visible;
        if (table_scrim.Visible != over) table_scrim.Visible = over;
    }

    // Fixed widths for the numbers, as wide as the widest sums, so the heads and every row line up whatever their texts.
    private Grid Row_grid()
    {
        Proportion Fit(SpriteFontBase font, string widest) =>
            new(ProportionType.Pixels, (int)MathF.Ceiling(font.MeasureString(widest).X) + view.Px(4));
        return Widget_kit.Columns(spacing, Fill, new Proportion(ProportionType.Pixels, view.Px(Age_width)),
            Fit(numbers, Widest_money), Fit(worths, Widest_worth));
    }

    private static Widget Right(Widget widget)
    {
        widget.HorizontalAlignment = HorizontalAlignment.Right;
        widget.VerticalAlignment = VerticalAlignment.Center;
        return widget;
    }

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);
}
