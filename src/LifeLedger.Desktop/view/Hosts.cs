/*
 * Keeps Myra widgets in step with two kinds of game control: pop-ups, shown as cards, and floating
 * numbers, shown as rising chips. Both hosts work alike: Refresh compares the game panel's Version
 * with the last one seen, and only when it differs does Sync remove widgets whose control has gone
 * and build widgets for new ones. Bindings are then refreshed on each call, whether or not the
 * list changed. Controls are matched to widgets by reference, and a host removes from the front
 * panel only what it added there itself. Positions are worked out in layout units and turned into
 * screen units by the skin's Px.
 */
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiImage = Myra.Graphics2D.UI.Image;
using UiLabel = Myra.Graphics2D.UI.Label;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View;

/// <summary>
/// Mirrors the pop-ups the game keeps under <c>message_pos</c>: one card per pop-up, newest on top, each a little
/// down and right of the one before, each with its own close button.
/// </summary>
internal sealed class PopupHost
{
    private readonly GamePanel host;
    private readonly UiPanel front;
    private readonly Skin skin;
    private readonly Geometry g;
    /// <summary>
    /// One entry per card in the front panel, in order of creation. Create adds to both and Sync
    /// removes from both, so the two must change together.
    /// </summary>
    private readonly List<View> views = new();
    /// <summary>
    /// Starts at int.MinValue so that the first Refresh runs Sync even when the panel's Version is
    /// still 0.
    /// </summary>
    private int seen = int.MinValue;

    public PopupHost(GamePanel host, UiPanel front, Skin skin, Geometry g)
    {
        this.host = host;
        this.front = front;
        this.skin = skin;
        this.g = g;
    }

    /// <summary>
    /// Reflects the last Refresh, so a pop-up opened or closed since then is not yet counted.
    /// </summary>
    public int Count => views.Count;

    public void Refresh()
    {
        if (host.Version != seen)
        {
            seen = host.Version;
            Sync();
            Changes.Note();
        }
        // Runs even when the version is unchanged, so that changes inside a pop-up reach its card
        // without a Sync.
        for (int i = 0; i < views.Count; i++) views[i].Bindings.Refresh();
    }

    /// <summary>The widget of a focus stop on one of the pop-ups, or null.</summary>
    public Widget? Focus_widget(Control control, int option)
    {
        for (int i = 0; i < views.Count; i++)
            if (views[i].Bindings.Focus_widget(control, option) is { } widget) return widget;
        return null;
    }

    /// <summary>
    /// Removes stale cards first, then walks the children in order, reusing or creating a card for
    /// each pop-up and placing it again.
    /// </summary>
    private void Sync()
    {
        var children = host.Children;
        // Goes backwards because RemoveAt shifts later entries down: removing entry 1 of 3 moves
        // entry 2 into a slot that a forward loop would step past.
        for (int i = views.Count - 1; i >= 0; i--)
        {
            if (Holds(children, views[i].Popup)) continue;
            front.Widgets.Remove(views[i].Card);
            views.RemoveAt(i);
        }
        // Counts pop-ups only, so other children of the panel leave no gap in the cascade. When
        // the second of three pop-ups closes, the third goes from index 1 + 1 to 1 and its card
        // moves 28 units up and left.
        int index = 0;
        for (int c = 0; c < children.Count; c++)
        {
            if (children[c] is not Popup popup) continue;
            var view = Find(popup) ?? Create(popup);
            var (x, y) = g.Popup_at(index++);
            view.Card.Left = skin.Px(x);
            view.Card.Top = skin.Px(y);
        }
    }

    private static bool Holds(IReadOnlyList<Control> children, Control control)
    {
        for (int i = 0; i < children.Count; i++)
            if (ReferenceEquals(children[i], control)) return true;
        return false;
    }

    private View? Find(Popup popup)
    {
        for (int i = 0; i < views.Count; i++)
            if (ReferenceEquals(views[i].Popup, popup)) return views[i];
        return null;
    }

    /// <summary>
    /// Builds the card, adds it on top of the front panel and records it in views. It sets no
    /// position; Sync does that straight after, for new and old cards alike.
    /// </summary>
    private View Create(Popup popup)
    {
        var bindings = new BindingList();
        var card = new UiPanel
        {
            Background = skin.Card,
            Padding = new Thickness(skin.Px(22)),
            Width = skin.Px(g.Popup_width),
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
        };
        bindings.Add(new VisibleBinding(popup, card));
        var column = new VerticalStackPanel { Spacing = skin.Px(14) };
        card.Widgets.Add(column);

        // A short coloured stripe tells a help page from a message at a glance.
        column.Widgets.Add(new UiPanel
        {
            Background = skin.Pill.With(popup.Is_help ? Palette.Help : Palette.Accent),
            Width = skin.Px(44),
            Height = Math.Max(3, skin.Px(6)),
            HorizontalAlignment = HorizontalAlignment.Left,
        });
        var text = WrapLabel.Make(skin.Body, Palette.Ink, wrap: true);
        bindings.Add(new LabelBinding(popup.msg_txt, text, Palette.Ink));
        column.Widgets.Add(text);

        var caption = new Fit_label
        {
            Font = skin.BodyBold,
            TextColor = skin.Soft.Ink,
            DisabledTextColor = skin.Soft.InkDisabled,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        var close = new UiButton
        {
            Content = caption,
            Background = skin.Soft.Normal,
            OverBackground = skin.Soft.Over,
            PressedBackground = skin.Soft.Pressed,
            DisabledBackground = skin.Soft.Disabled,
            FocusedBackground = null,
            Border = null,
            BorderThickness = Thickness.Zero,
            Padding = new Thickness(skin.Px(18), skin.Px(9)),
            MinWidth = skin.Px(96),
            HorizontalAlignment = HorizontalAlignment.Right,
        };
        // The caption is bound twice: with the button here, and to the close button's own label on
        // the next line.
        bindings.Add(new ButtonBinding(popup.close_btn, close, caption));
        bindings.Add(new LabelBinding(popup.close_btn.Label, caption, skin.Soft.Ink));
        column.Widgets.Add(close);

        front.Widgets.Add(card);
        var view = new View(popup, card, bindings);
        views.Add(view);
        bindings.Refresh();
        return view;
    }

    private sealed record View(Popup Popup, UiPanel Card, BindingList Bindings);
}

/// <summary>
/// Mirrors the floating numbers of one spawn area. Each rises by its offset (one unit is a share of the layout
/// height, capped so a fast frame rate cannot fling it off the screen) and fades out over its last moments.
/// </summary>
internal sealed class FloatHost
{
    /// <summary>Pixels of the reference height per offset unit: a 2 s rise at 60 frames a second is about 180 px.</summary>
    public const float Rise_per_unit = 0.6f;

    /// <summary>Offsets beyond this are drawn at this height.</summary>
    public const float Max_offset = 0.45f;

    /// <summary>
    /// Age in seconds up to which a number stays fully opaque; Opacity then falls in a straight
    /// line to 0 at Life_seconds, passing 0.5 halfway between.
    /// </summary>
    private const double Fade_from = 1.4;

    private readonly GamePanel host;
    private readonly UiPanel front;
    private readonly Skin skin;
    private readonly (float X, float Y) spawn;
    private readonly IClock clock;
    private readonly TextureRegion icon;
    /// <summary>
    /// In layout units, like spawn, because Rise's result is subtracted from spawn.Y before Px
    /// converts it.
    /// </summary>
    private readonly float referenceHeight;
    private readonly List<View> views = new();
    private int seen = int.MinValue;

    public FloatHost(GamePanel host, UiPanel front, Skin skin, (float X, float Y) spawn, IClock clock, TextureRegion icon, float referenceHeight)
    {
        this.host = host;
        this.front = front;
        this.skin = skin;
        this.spawn = spawn;
        this.clock = clock;
        this.icon = icon;
        this.referenceHeight = referenceHeight;
    }

    public int Count => views.Count;

    /// <summary>How far above its spawn place a label with this offset is drawn, in layout units.</summary>
    public static float Rise(float offset, float referenceHeight) =>
        Math.Clamp(offset, 0f, Max_offset) * Rise_per_unit * referenceHeight;

    /// <summary>1 while young, then down to 0 at the end of its life.</summary>
    public static float Opacity(double age) =>
        age <= Fade_from ? 1f : (float)Math.Clamp(1 - (age - Fade_from) / (Float_num_show.Life_seconds - Fade_from), 0, 1);

    public void Refresh()
    {
        if (host.Version != seen)
        {
            seen = host.Version;
            Sync();
            Changes.Note();
        }
        // With no numbers showing, the clock is not read and no further change is noted.
        if (views.Count == 0) return;
        // Read once so that all numbers in this pass are aged against the same moment.
        double now = clock.RealTimeSeconds;
        for (int i = 0; i < views.Count; i++)
        {
            var v = views[i];
            v.Bindings.Refresh();
            // Half the box height is taken off after scaling, so the box's centre follows the
            // rise. With spawn.Y 500, a reference height of 1000 and offset 0.2, the centre is at
            // 500 - 0.2 * 0.6 * 1000 = 380; from offset 0.45 on it stays at 230.
            int top = skin.Px(spawn.Y - Rise(v.Label.Offset, referenceHeight)) - v.Box.Height.GetValueOrDefault() / 2;
            if (v.Box.Top != top) v.Box.Top = top;
            // Fading only hides the number; its box is removed by Sync once the label has left the
            // panel's children.
            float opacity = Opacity(now - v.Label.Born);
            if (v.Box.Opacity != opacity) v.Box.Opacity = opacity;
            // Noted for each number on each pass, even if neither its place nor its opacity
            // changed.
            Changes.Note();
        }
    }

    /// <summary>
    /// Drops boxes whose label is gone, then creates the missing ones. Unlike pop-ups, existing
    /// boxes are not placed here, since Refresh sets their height on each pass.
    /// </summary>
    private void Sync()
    {
        var children = host.Children;
        for (int i = views.Count - 1; i >= 0; i--)
        {
            bool kept = false;
            for (int c = 0; c < children.Count && !kept; c++) kept = ReferenceEquals(children[c], views[i].Label);
            if (kept) continue;
            front.Widgets.Remove(views[i].Box);
            views.RemoveAt(i);
        }
        for (int c = 0; c < children.Count; c++)
        {
            if (children[c] is not Floating_label label) continue;
            bool known = false;
            for (int i = 0; i < views.Count && !known; i++) known = ReferenceEquals(views[i].Label, label);
            if (!known) Create(label);
        }
    }

    private void Create(Floating_label label)
    {
        var bindings = new BindingList();
        int width = skin.Px(260), height = skin.Px(48);
        // A fixed-size frame without a background, centred on the spawn place. The chip inside is
        // centred in it, so it stays over spawn.X whatever the length of its text. Left is set
        // only here; Top is later overwritten by Refresh.
        var box = new UiPanel
        {
            Width = width,
            Height = height,
            Left = skin.Px(spawn.X) - width / 2,
            Top = skin.Px(spawn.Y) - height / 2,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
        };
        var chip = new UiPanel
        {
            Background = skin.Card,
            Padding = new Thickness(skin.Px(14), skin.Px(6), skin.Px(18), skin.Px(6)),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        var row = new HorizontalStackPanel { Spacing = skin.Px(8) };
        row.Widgets.Add(new UiImage
        {
            Renderable = icon,
            Width = skin.IconSize,
            Height = skin.IconSize,
            VerticalAlignment = VerticalAlignment.Center,
        });
        var text = new UiLabel { Font = skin.Title, TextColor = Palette.Ink, VerticalAlignment = VerticalAlignment.Center };
        bindings.Add(new LabelBinding(label.show_text, text, Palette.Ink));
        // Bound to the outer box, so hiding the label hides chip, icon and text together.
        bindings.Add(new VisibleBinding(label, box));
        row.Widgets.Add(text);
        chip.Widgets.Add(row);
        box.Widgets.Add(chip);
        front.Widgets.Add(box);
        bindings.Refresh();
        views.Add(new View(label, box, bindings));
    }

    private sealed record View(Floating_label Label, UiPanel Box, BindingList Bindings);
}
