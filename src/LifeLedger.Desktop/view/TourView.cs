using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The guided tour over the gameplay screen: for each tour panel the screen is dimmed around the area it explains,
/// that area gets an outline, and a card with the text and the buttons sits beside it.
/// </summary>
internal static class TourView
{
    /// <summary>Lighter than the dialogs' scrim: the player should still read the area around the spotlight.</summary>
    private static readonly Color Dim = new Color(0x08, 0x0E, 0x1C) * 0.6f;

    private const float Spot_pad = 8, Card_gap = 28, Card_width = 440, Centre_width = 560;

    public static void Build(GameplayView view, UiPanel root, Tutorial_panels tour)
    {
        var layer = view.Stage_panel();
        root.Widgets.Add(layer);
        view.Bindings.Add(new VisibleBinding(tour.tutorial_cont, layer));
        var panels = tour.Tour;
        for (int i = 0; i < panels.Count; i++)
        {
            var step = new UiPanel();
            view.Bindings.Add(new VisibleBinding(panels[i], step));
            var target = Target(view.G, tour, panels[i]);
            Spotlight(view, step, target);
            step.Widgets.Add(Card(view, panels[i], target, i, panels.Count));
            layer.Widgets.Add(step);
        }
    }

    /// <summary>The area a panel explains, in layout units; null for the welcome and the farewell, which explain the whole screen.</summary>
    public static Box? Target(Geometry g, Tutorial_panels tour, Tour_panel panel)
    {
        var menu = g.Menu_boxes();
        if (panel == tour.needs_tbl) return g.StatusPanel;
        if (panel == tour.question_help_tbl) return Help_button(g);
        var tiles = new[]
        {
            tour.trade_help_tbl, tour.news_tbl, tour.bank_help_tbl, tour.bus_help_tbl, tour.job_help_tbl,
            tour.goals_help_tbl, tour.skills_help_tbl, tour.events_help_tbl, tour.spendings_help_tbl, tour.estate_help_tbl,
        };
        int tile = Array.IndexOf(tiles, panel);
        return tile >= 0 ? menu[tile] : null;
    }

    /// <summary>The help button at the right end of the status panel's first row.</summary>
    public static Box Help_button(Geometry g)
    {
        float pad = g.Tablet ? 16 : 22, side = 34;
        var p = g.StatusPanel;
        return new Box(p.Right - pad - side, p.Y + pad, side, side);
    }

    /// <summary>Where the card goes: beside its area, on the side with room, or in the middle of the screen.</summary>
    public static (Box Box, bool From_bottom) Card_place(Geometry g, Box? target)
    {
        if (target is not Box t)
        {
            float w = Math.Min(Centre_width, g.Width - 2 * Geometry.Margin);
            return (new Box((g.Width - w) / 2, 0, w, 0), false);
        }
        // Areas of the status column get their card to the right; menu tiles get it to the left of the menu, even
        // in the tablet layout where the menu's left column starts before the middle of the screen.
        if (t.X < g.Menu.X)
        {
            float x = t.Right + Card_gap, w = Math.Min(Card_width, g.Width - Geometry.Margin - x);
            return (new Box(x, t.Y, w, 0), false);
        }
        float left = g.Tablet ? Geometry.Margin : Math.Max(Geometry.Margin, g.Menu.X - Card_gap - Card_width);
        float width = Math.Min(Card_width, g.Menu.X - Card_gap - left);
        // Areas low on the screen get a card that ends level with them, so a long text never runs off the bottom.
        bool low = t.Y + t.H / 2 > g.Height / 2f;
        return (new Box(left, low ? t.Bottom : t.Y, width, 0), low);
    }

    private static void Spotlight(GameplayView view, UiPanel step, Box? target)
    {
        var g = view.G;
        if (target is not Box area)
        {
            Dim_rect(view, step, new Box(0, 0, g.Width, g.Height));
            return;
        }
        var t = new Box(area.X - Spot_pad, area.Y - Spot_pad, area.W + 2 * Spot_pad, area.H + 2 * Spot_pad);
        Dim_rect(view, step, new Box(0, 0, g.Width, t.Y));
        Dim_rect(view, step, new Box(0, t.Bottom, g.Width, g.Height - t.Bottom));
        Dim_rect(view, step, new Box(0, t.Y, t.X, t.H));
        Dim_rect(view, step, new Box(t.Right, t.Y, g.Width - t.Right, t.H));
        var outline = new UiPanel
        {
            Border = new SolidBrush(Palette.Accent),
            BorderThickness = new Thickness(Math.Max(2, view.Skin.Px(3))),
        };
        view.Place(step, outline, t);
    }

    private static void Dim_rect(GameplayView view, UiPanel step, Box box)
    {
        if (box.W <= 0 || box.H <= 0) return;
        view.Place(step, new UiPanel { Background = new SolidBrush(Dim) }, box);
    }

    private static Widget Card(GameplayView view, Tour_panel panel, Box? target, int index, int count)
    {
        var skin = view.Skin;
        var (place, from_bottom) = Card_place(view.G, target);
        var card = view.Card(null, padding: 24);
        card.Width = skin.Px(place.W);
        card.HorizontalAlignment = HorizontalAlignment.Left;
        card.Left = skin.Px(place.X);
        if (target == null)
        {
            card.VerticalAlignment = VerticalAlignment.Center;
        }
        else if (from_bottom)
        {
            card.VerticalAlignment = VerticalAlignment.Bottom;
            card.Top = skin.Px(place.Y) - skin.Px(view.G.Height);
        }
        else
        {
            card.VerticalAlignment = VerticalAlignment.Top;
            card.Top = skin.Px(place.Y);
        }

        var column = new VerticalStackPanel { Spacing = skin.Px(16) };
        card.Widgets.Add(column);
        column.Widgets.Add(Progress(view, index, count));
        column.Widgets.Add(view.Label(panel.txt, skin.Body, wrap: true));
        var buttons = new List<Myra.Graphics2D.UI.Button> { view.Button(panel.to_menu_btn, skin.Soft, skin.BodyBold) };
        if (panel.next_btn != null) buttons.Add(view.Button(panel.next_btn, skin.Accent, skin.BodyBold));
        column.Widgets.Add(view.Button_row(buttons.ToArray()));
        return card;
    }

    /// <summary>A row of dots, the current step's in the accent colour: how far the tour has come, without words.</summary>
    private static Widget Progress(GameplayView view, int index, int count)
    {
        var skin = view.Skin;
        var row = new HorizontalStackPanel { Spacing = skin.Px(4), HorizontalAlignment = HorizontalAlignment.Left };
        for (int i = 0; i < count; i++)
        {
            var color = i == index ? Palette.Accent : i < index ? Palette.InkMuted : Palette.Divider;
            row.Widgets.Add(GameplayView.Picture(skin.Dot, skin.DotSize, skin.DotSize, color));
        }
        return row;
    }
}
