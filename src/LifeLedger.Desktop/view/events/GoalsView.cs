/*
 * Builds the goals card once, in the constructor, and from then on leaves the texts, marks and
 * progress to bindings registered in the gameplay view's list. Goals and Side each return one half
 * of the card's body; both read the view and panel fields, so those are set first. Goals also
 * fills the array of picture widgets, still empty of images. Refresh, meant to be called every
 * frame, hands over to Draw_pictures on the first frame that finds the card visible. The textures
 * made there belong to this object, and Dispose releases them.
 */
using FontStashSharp;
using LifeLedger.Game.Events;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiImage = Myra.Graphics2D.UI.Image;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Events;

/// <summary>
/// The goals card, which is also the end table: a row per goal (its picture, its name, the reached mark, the age
/// and the score) and, beside them, the total, the global-warming project with its progress bar, and the end
/// table's rate and menu buttons. The goals' pictures are drawn the first time the card shows.
/// </summary>
internal sealed class GoalsView : IDisposable
{
    /// <summary>
    /// Unscaled layout units; each goes through view.Px before it becomes a widget size in pixels.
    /// </summary>
    private const float Card_width = 800, Side_width = 270, Picture_side = 40;

    private readonly Achiv_panels p;
    private readonly GameplayView view;
    private readonly GraphicsDevice device;
    /// <summary>
    /// Indexed by goal: Goals creates the widgets, and Draw_pictures later gives each its image.
    /// </summary>
    private readonly UiImage[] pictures = new UiImage[Achiv_panels.Goal_count];
    /// <summary>
    /// Owned here and released in Dispose. An empty list also means that the pictures have not been
    /// drawn yet.
    /// </summary>
    private readonly List<Texture2D> textures = new();

    public GoalsView(GameplayView view, UiPanel front, Achiv_panels panels, GraphicsDevice device)
    {
        this.view = view;
        this.device = device;
        p = panels;
        var card = view.Card(p.Achiv_table, padding: 24);
        // The card takes its full width only where the screen has room. With a G.Width of 700 and
        // a margin of 20, the limit would be 660 units instead of 800.
        card.Width = Math.Min(view.Px(Card_width), view.Px(view.G.Width - 2 * Geometry.Margin));
        card.HorizontalAlignment = HorizontalAlignment.Center;
        card.VerticalAlignment = VerticalAlignment.Center;
        var column = new VerticalStackPanel { Spacing = view.Px(14) };
        card.Widgets.Add(column);
        front.Widgets.Add(card);
        column.Widgets.Add(view.Card_header(Pictures.Glyph.Goals, Palette.Leisure, p.table_header, p.help_btn, p.close_btn));
        var body = Widget_kit.Columns(view.Px(24), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Pixels, view.Px(Side_width)));
        column.Widgets.Add(body);
        Widget_kit.At(body, Goals(), 0);
        Widget_kit.At(body, Side(), 1);
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: allocation-free once the pictures are drawn.</summary>
    public void Refresh()
    {
        // The count is tested first, so once the list is filled a frame costs a single comparison.
        if (textures.Count == 0 && p.Achiv_table.Visible) Draw_pictures();
    }

    public void Dispose()
    {
        foreach (var t in textures) t.Dispose();
        textures.Clear();
    }

    /// <summary>
    /// Relies on Goals having filled the pictures array, which the constructor sees to.
    /// </summary>
    private void Draw_pictures()
    {
        // Drawn at the size the widget shows, so the image normally needs no scaling. The floor of
        // 16 matters at small scales: if Px gave 12, the picture would be drawn at 16 and shrunk
        // by its widget.
        int side = Math.Max(16, view.Px(Picture_side));
        for (int i = 0; i < pictures.Length; i++)
        {
            // The index is cast straight to the goal, so the enum's values must run from 0 in the
            // same order as Names, Marks, Ages and Scores, or a row would show another goal's
            // picture.
            var texture = Shapes.ToTexture(device, side, side, Goal_pictures.Of((Achiv_panels.Goal)i, side));
            textures.Add(texture);
            pictures[i].Renderable = new TextureRegion(texture);
        }
        // The images were set directly on the widgets and not through a binding, so the change is
        // reported here, once for the whole set.
        Changes.Note();
    }

    /// <summary>The table of goals: a header row, then one row per goal on a pale band.</summary>
    private Grid Goals()
    {
        var skin = view.Skin;
        // Narrow empty columns at both ends keep the picture and the score inside each row's band.
        var edge = new Proportion(ProportionType.Pixels, 0);
        // Seven columns: edge, picture, name, mark, age, score, edge. The edges are 0 wide, so the
        // inset at each end comes from the column spacing alone.
        var grid = Widget_kit.Columns(view.Px(12), edge, new Proportion(ProportionType.Pixels, view.Px(Picture_side)), new Proportion(ProportionType.Fill),
            new Proportion(ProportionType.Auto), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Auto), edge);
        grid.RowSpacing = view.Px(6);
        Cell(grid, view.Label(p.goal_header, skin.Small, Palette.InkMuted), 2, 0);
        Cell(grid, view.Label(p.achieved, skin.Small, Palette.InkMuted), 3, 0);
        Cell(grid, view.Label(p.age_achieved, skin.Small, Palette.InkMuted), 4, 0);
        Cell(grid, view.Label(p.score_header, skin.Small, Palette.InkMuted), 5, 0);
        // The rows share this one array; a mark shows entry 0 until its binding chooses between
        // the two.
        var marks = new IImage[] { skin.Checks[0], skin.Checks[1] };
        for (int i = 0; i < Achiv_panels.Goal_count; i++)
        {
            // Row 0 holds the headings, so goal 0 sits in row 1.
            int row = i + 1;
            // Added before the row's other cells so that it is painted beneath them. Its span must
            // equal the number of columns, or the band would stop short of the score.
            var band = new UiPanel { Background = skin.Button.With(Palette.CardSoft) };
            Grid.SetColumnSpan(band, 7);
            Cell(grid, band, 0, row);
            int side = view.Px(Picture_side);
            // The fixed size reserves the space while there is no image yet, so the rows do not
            // shift when the pictures arrive.
            pictures[i] = new UiImage { Width = side, Height = side, VerticalAlignment = VerticalAlignment.Center };
            Cell(grid, pictures[i], 1, row);
            // A long goal name wraps rather than pushing the numbers out of the narrower tablet card.
            var name = view.Label(p.Names[i], skin.BodyBold, wrap: true);
            name.VerticalAlignment = VerticalAlignment.Center;
            Cell(grid, name, 2, row);
            var mark = new UiImage { Renderable = marks[0], Width = skin.Check_size, Height = skin.Check_size, VerticalAlignment = VerticalAlignment.Center, HorizontalAlignment = HorizontalAlignment.Center };
            view.Bindings.Add(new PictureBinding(p.Marks[i], mark, marks));
            Cell(grid, mark, 3, row);
            Cell(grid, Number(p.Ages[i], skin.Body), 4, row);
            Cell(grid, Number(p.Scores[i], skin.BodyBold), 5, row);
        }
        return grid;
    }

    /// <summary>
    /// Right-aligned, so that numbers of different lengths line up at their last digit.
    /// </summary>
    private Widget Number(Game.Ui.Controls.TextLabel label, SpriteFontBase font)
    {
        var widget = view.Label(label, font);
        widget.HorizontalAlignment = HorizontalAlignment.Right;
        widget.VerticalAlignment = VerticalAlignment.Center;
        return widget;
    }

    /// <summary>The total, the project (its price and start button, or its progress), and the end table's buttons.</summary>
    private Widget Side()
    {
        var skin = view.Skin;
        var column = new VerticalStackPanel { Spacing = view.Px(12) };
        var total = new UiPanel { Background = skin.Button.With(Palette.Accent), Padding = new Thickness(view.Px(14), view.Px(10)) };
        total.Widgets.Add(view.Label(p.total_score, skin.Title, Palette.OnAccent));
        column.Widgets.Add(total);

        var project = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(view.Px(14), view.Px(12)) };
        // Hides the whole project block with its container. The progress part below has a binding
        // of its own inside this block, so it shows only when both containers do.
        view.Bindings.Add(new VisibleBinding(p.warming_cont, project));
        var inside = new VerticalStackPanel { Spacing = view.Px(8) };
        project.Widgets.Add(inside);
        inside.Widgets.Add(view.Label(p.global_warming, skin.BodyBold, wrap: true));
        inside.Widgets.Add(view.Label(p.global_warming_price, skin.Small, Palette.InkMuted, wrap: true));
        var start = view.Button(p.start_proj_btn, skin.Accent, skin.BodyBold, padY: 8);
        start.HorizontalAlignment = HorizontalAlignment.Stretch;
        inside.Widgets.Add(start);
        var progress = new VerticalStackPanel { Spacing = view.Px(6) };
        view.Bindings.Add(new VisibleBinding(p.proj_cont, progress));
        progress.Widgets.Add(view.Label(p.prog_txt, skin.Small));
        // At least 6 pixels high, so the bar stays readable at small scales.
        var bar = new BarWidget(skin.Pill, Palette.Sport) { Height = Math.Max(6, view.Px(14)), HorizontalAlignment = HorizontalAlignment.Stretch };
        view.Bindings.Add(new FillBinding(p.prog_bar, bar));
        progress.Widgets.Add(bar);
        progress.Widgets.Add(view.Label(p.proj_progress_status, skin.Small, Palette.InkMuted, wrap: true));
        inside.Widgets.Add(progress);
        column.Widgets.Add(project);

        // Each button is paired with its look; the array's order is the order down the column.
        foreach (var (button, look) in new[] { (p.rate_game_btn, skin.Soft), (p.to_menu_btn, skin.Accent) })
        {
            var widget = view.Button(button, look, skin.BodyBold, padY: 12);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            column.Widgets.Add(widget);
        }
        return column;
    }

    /// <summary>
    /// Grid position is an attached property of the widget, so it is set on the widget itself and
    /// not passed to the grid.
    /// </summary>
    private static void Cell(Grid grid, Widget widget, int column, int row)
    {
        Grid.SetColumn(widget, column);
        Grid.SetRow(widget, row);
        grid.Widgets.Add(widget);
    }
}
