/*
 * Builds the bank's widgets once, in the constructor, from the controls held in Bank_panels, and
 * afterwards only adjusts them frame by frame. Build_bank lays out the main card, Build_amount
 * runs once per panel that takes a sum, and Build_buy_rating makes the confirmation. They share
 * the skin, the knob brush and the list of typed fields. Refresh sets the scrim and tells the
 * typed fields which control has the focus. Dispose releases the stars and the knob textures, so
 * it belongs after the last draw.
 */
using LifeLedger.Game.Career;
using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Career;

/// <summary>
/// The bank panel drawn with Myra: the rating as five stars (the grades held in amber), the sums and rates, and
/// the buttons; the four sub-panels and the buy-rating confirmation open over it behind a scrim of their own.
/// Labels, buttons, sliders, fields and the stars are bound through the gameplay view.
/// </summary>
internal sealed class BankView : IDisposable
{
    /// <summary>
    /// Layout units, not pixels: they pass through skin.Px before reaching a widget.
    /// </summary>
    private const float Bank_width = 620, Amount_width = 540, Field_width = 170, Star_size = 30;

    /// <summary>The five grades of the rating, one star each.</summary>
    private const int Rating_grades = 5;

    private readonly Bank_panels p;
    private readonly Keyboard_focus focus;
    /// <summary>
    /// Filled by Build_amount, one entry per sub-panel with a typed sum, and served by Refresh.
    /// </summary>
    private readonly Typed_fields fields = new();
    private readonly Stars stars;
    private readonly Widget scrim;
    /// <summary>
    /// The panels whose visibility raises the scrim; Refresh walks this fixed array every frame, so
    /// nothing is allocated.
    /// </summary>
    private readonly GamePanel[] over_bank;

    public BankView(GameplayView view, UiPanel front, Bank_panels panels, GraphicsDevice device, Keyboard_focus focus)
    {
        p = panels;
        this.focus = focus;
        var skin = view.Skin;
        stars = new Stars(device, skin.Px(Star_size));
        var textures = new List<Texture2D>();
        // Must come before the Build_amount calls, whose sliders take this brush. The list passed
        // in is kept so that Dispose can free the textures put there.
        Knob = Widget_kit.Knob(device, skin, textures);
        knob_textures = textures;

        Build_bank(view, front);
        // Later children of the front panel are drawn over earlier ones, so the scrim goes in
        // after the bank card and before the sub-panels. Added sooner it would lie under the bank;
        // added later it would cover the panel in use.
        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        Build_amount(view, front, p.Take_loan_tbl);
        Build_amount(view, front, p.Lend_table);
        Build_amount(view, front, p.Return_loan);
        Build_amount(view, front, p.Sell_diamonds, skin.Gem);
        Build_buy_rating(view, front);
        over_bank = new GamePanel[] { p.Take_loan_tbl, p.Lend_table, p.Return_loan, p.Sell_diamonds, p.Buy_rating_table };
    }

    private PatchBrush Knob { get; }

    private readonly List<Texture2D> knob_textures;

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        bool dim = false;
        for (int i = 0; i < over_bank.Length; i++) dim |= over_bank[i].Visible;
        // A sub-panel shown without the bank beneath it does not raise this scrim, as there is no
        // bank card to dim.
        dim &= p.Banking_table.Visible;
        // Assigned only on a change, so an unchanged frame leaves the widget untouched.
        if (scrim.Visible != dim) scrim.Visible = dim;
        // With nothing focused this passes null.
        fields.Refresh(focus.Focused?.Control);
    }

    public void Dispose()
    {
        stars.Dispose();
        foreach (var t in knob_textures) t.Dispose();
    }

    private void Build_bank(GameplayView view, UiPanel front)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, p.Banking_table, out var card);
        card.Width = skin.Px(Bank_width);

        var header = new Grid { ColumnSpacing = skin.Px(12) };
        // The filling first column takes the spare width and so pushes the help button to the
        // right edge.
        header.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        header.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        header.Widgets.Add(view.Label(p.banking_header, skin.Title));
        // Padding is zero because the width and height set below fix the button as a square,
        // leaving the caption all of it.
        var help = view.Button(p.bank_help_btn, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        help.Width = skin.Px(34);
        help.Height = skin.Px(34);
        Grid.SetColumn(help, 1);
        header.Widgets.Add(help);
        column.Widgets.Add(header);

        var rating = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(skin.Px(14), skin.Px(10)) };
        var rating_row = new HorizontalStackPanel { Spacing = skin.Px(14), VerticalAlignment = VerticalAlignment.Center };
        var score = view.Label(p.your_score, skin.BodyBold);
        score.VerticalAlignment = VerticalAlignment.Center;
        rating_row.Widgets.Add(score);
        rating_row.Widgets.Add(stars.Row(view.Bindings, p.star_container, Rating_grades, skin.Px(4)));
        rating.Widgets.Add(rating_row);
        column.Widgets.Add(rating);

        var facts = new Grid { ColumnSpacing = skin.Px(20), RowSpacing = skin.Px(10) };
        // Fixed halves of the card: wrapping labels in fill columns would measure themselves unbounded.
        int half = (skin.Px(Bank_width - 2 * 26) - skin.Px(20)) / 2;
        // At one pixel per unit, 620 - 52 leaves 568, less the gap of 20 is 548, so a column gets
        // 274. The 20 must match ColumnSpacing above, or the two halves no longer fill the card.
        facts.ColumnsProportions.Add(new Proportion(ProportionType.Pixels, half));
        facts.ColumnsProportions.Add(new Proportion(ProportionType.Pixels, half));
        var cells = new[]
        {
            (p.you_owe, 0, 0), (p.loan_percent, 1, 0), (p.you_lended, 0, 1), (p.lend_percent, 1, 1),
            (p.lend_repayed_in, 0, 2), (p.max_loan_sum, 1, 2),
        };
        // The numbers are column, then row: max_loan_sum at 1, 2 stands on the right of the third
        // row.
        foreach (var (label, x, y) in cells)
        {
            var widget = view.Label(label, skin.Body, wrap: true);
            Grid.SetColumn(widget, x);
            Grid.SetRow(widget, y);
            facts.Widgets.Add(widget);
        }
        var upgrade = view.Label(p.deposit_to_increase_txt, skin.Body, Palette.InkMuted, wrap: true);
        // Rows 0 to 2 hold the cells above, so this label takes the next one across both columns;
        // another row of cells would have to move it down.
        Grid.SetRow(upgrade, 3);
        Grid.SetColumnSpan(upgrade, 2);
        facts.Widgets.Add(upgrade);
        column.Widgets.Add(facts);

        column.Widgets.Add(Row(view,
            view.Button(p.take_loan_btn, skin.Accent, skin.BodyBold),
            view.Button(p.repay_loan_btn, skin.Soft, skin.BodyBold),
            view.Button(p.give_loan_btn, skin.Soft, skin.BodyBold)));
        // Multiplied before dividing, since 3 / 4 alone is zero in integers; an icon of 32 gives
        // 24.
        int gem = skin.IconSize * 3 / 4;
        column.Widgets.Add(view.Button_row(
            view.Button(p.sell_diamonds_btn, skin.Soft, skin.BodyBold, GameplayView.Picture(skin.Gem, gem, gem)),
            view.Button(p.buy_rating_btn, skin.Soft, skin.BodyBold, GameplayView.Picture(skin.Gem, gem, gem)),
            view.Button(p.bank_close_btn, skin.Accent, skin.BodyBold)));
    }

    private static HorizontalStackPanel Row(GameplayView view, params Myra.Graphics2D.UI.Button[] buttons)
    {
        // A Shrink_row shrinks the captions alike when they are too long for the width, rather
        // than squeezing the last button.
        var row = new Shrink_row { Spacing = view.Px(10) };
        foreach (var b in buttons) row.Widgets.Add(b);
        return row;
    }

    /// <summary>A sub-panel: its header, the largest amount, the slider beside the typed amount, the amount, the buttons.</summary>
    private void Build_amount(GameplayView view, UiPanel front, Amount_table table, TextureRegion? icon = null)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, table, out var card);
        card.Width = skin.Px(Amount_width);
        column.Widgets.Add(view.Label(table.header, skin.Title));
        // Wraps only when it stands alone in the column; beside an icon it sits in a horizontal
        // stack, which gives it no width to wrap at.
        var max = view.Label(table.max_txt, skin.Body, Palette.InkMuted, wrap: icon == null);
        if (icon != null)
        {
            var row = new HorizontalStackPanel { Spacing = skin.Px(8) };
            row.Widgets.Add(GameplayView.Picture(icon, skin.IconSize, skin.IconSize));
            max.VerticalAlignment = VerticalAlignment.Center;
            row.Widgets.Add(max);
            column.Widgets.Add(row);
        }
        else column.Widgets.Add(max);

        var amount = new Grid { ColumnSpacing = skin.Px(14) };
        amount.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        amount.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        amount.Widgets.Add(Widget_kit.Slider(view.Bindings, table.slider, skin, Knob));
        var field = Widget_kit.Number_field(view.Bindings, table.input, skin, skin.Body, skin.Px(Field_width));
        Grid.SetColumn(field, 1);
        amount.Widgets.Add(field);
        // Ties the game's input to its widget and its table; without this entry Refresh would not
        // reach the field.
        fields.Add(table.input, field, table);
        column.Widgets.Add(amount);
        column.Widgets.Add(view.Label(table.sum_txt, skin.Title));
        column.Widgets.Add(view.Button_row(
            view.Button(table.close_btn, skin.Soft, skin.BodyBold),
            view.Button(table.max_btn, skin.Soft, skin.BodyBold),
            view.Button(table.main_btn, skin.Accent, skin.BodyBold, padX: 26)));
    }

    private void Build_buy_rating(GameplayView view, UiPanel front)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, p.Buy_rating_table, out _);
        var row = new HorizontalStackPanel { Spacing = skin.Px(14) };
        row.Widgets.Add(GameplayView.Picture(skin.Gem, skin.IconSize * 3 / 2, skin.IconSize * 3 / 2));
        var text = view.Label(p.buy_rating_txt, skin.Body, wrap: true);
        // A wrapping label in a horizontal stack needs a set width. The 14 is the row's spacing,
        // and the picture's width is subtracted outside Px because IconSize is already in pixels.
        // With a Dialog_width of 500, an icon of 32 and one pixel per unit: 500 - 66 = 434, less
        // 48, gives 386.
        text.Width = skin.Px(view.G.Dialog_width - 52 - 14) - skin.IconSize * 3 / 2;
        row.Widgets.Add(text);
        column.Widgets.Add(row);
        column.Widgets.Add(view.Button_row(view.Button(p.buy_rating_close_btn, skin.Soft, skin.BodyBold), view.Button(p.buy_rating_contin_btn, skin.Accent, skin.BodyBold)));
    }
}
