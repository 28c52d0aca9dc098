using FontStashSharp;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiLabel = Myra.Graphics2D.UI.Label;

namespace LifeLedger.Desktop.View;

/// <summary>The label and button widgets every view builds, each bound to its game control.</summary>
internal static class Widget_kit
{
    public static UiLabel Label(BindingList bindings, TextLabel control, SpriteFontBase font, Color? ink, bool wrap, Widget? shown = null)
    {
        var color = ink ?? Palette.Ink;
        var widget = WrapLabel.Make(font, color, wrap);
        bindings.Add(new LabelBinding(control, widget, color, shown));
        return widget;
    }

    /// <summary>A button with its caption and, when given, a picture before it, <paramref name="spacing"/> apart.</summary>
    public static UiButton Button(BindingList bindings, GameButton control, ButtonLook look, SpriteFontBase font, Widget? icon, int spacing, Thickness padding)
    {
        var caption = new Fit_label
        {
            Font = font,
            TextColor = look.Ink,
            DisabledTextColor = look.InkDisabled,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        Widget content = caption;
        if (icon != null)
        {
            var row = new HorizontalStackPanel
            {
                Spacing = spacing,
                HorizontalAlignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Center,
            };
            icon.VerticalAlignment = VerticalAlignment.Center;
            row.Widgets.Add(icon);
            row.Widgets.Add(caption);
            content = row;
        }
        var widget = Body(look, content, padding);
        bindings.Add(new ButtonBinding(control, widget, caption, icon));
        bindings.Add(new LabelBinding(control.Label, caption, look.Ink));
        return widget;
    }

    /// <summary>A button's own widget in a look, without focus or border decoration.</summary>
    public static UiButton Body(ButtonLook look, Widget content, Thickness padding) => new()
    {
        Content = content,
        Background = look.Normal,
        OverBackground = look.Over,
        PressedBackground = look.Pressed,
        DisabledBackground = look.Disabled,
        FocusedBackground = null,
        Border = null,
        BorderThickness = Thickness.Zero,
        Padding = padding,
    };

    /// <summary>A horizontal slider with an amber knob of its own look and a thin track, bound to its game control.</summary>
    public static Widget Slider(BindingList bindings, LifeLedger.Game.Ui.Controls.Slider control, Skin skin, PatchBrush knob)
    {
        int knobSide = Math.Max(12, skin.Px(28));
        var widget = new HorizontalSlider
        {
            Minimum = control.Minimum,
            Maximum = control.Maximum,
            Height = knobSide,
            MinWidth = skin.Px(220),
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Center,
        };
        widget.Background = new Track_brush(skin.Pill, widget, knobSide, Math.Max(4, skin.Px(8)));
        var handle = widget.ImageButton;
        handle.Width = knobSide;
        handle.Height = knobSide;
        handle.Background = knob.With(Palette.Accent);
        handle.OverBackground = knob.With(Palette.AccentHover);
        handle.PressedBackground = knob.With(Palette.AccentPressed);
        handle.FocusedBackground = null;
        handle.Border = null;
        if (handle.Content is Image image) image.Visible = false;
        bindings.Add(new SliderBinding(control, widget));
        return widget;
    }

    /// <summary>The round knob of the sliders, drawn at this skin's scale.</summary>
    public static PatchBrush Knob(GraphicsDevice device, Skin skin, List<Texture2D> owned)
    {
        int knobSide = Math.Max(12, skin.Px(28));
        var circle = Shapes.RoundedSquare(knobSide / 2, out var circleSide);
        var texture = Shapes.ToTexture(device, circleSide, circleSide, circle);
        owned.Add(texture);
        return new PatchBrush(texture, circleSide, knobSide / 2 + 1, Color.White);
    }

    /// <summary>
    /// A one-line text field bound to a number field of the game: what the player types or pastes goes to the game
    /// as it stands (the game decides what it accepts).
    /// </summary>
    public static TextBox Number_field(BindingList bindings, Number_field control, Skin skin, SpriteFontBase font, int width) =>
        Typed_field(bindings, control, skin, font, width);

    /// <summary>A one-line field for words, bound to its game field: every edit goes to the game at once.</summary>
    public static TextBox Text_field(BindingList bindings, Text_field control, Skin skin, SpriteFontBase font, int width) =>
        Typed_field(bindings, control, skin, font, width);

    private static TextBox Typed_field(BindingList bindings, Typed_field control, Skin skin, SpriteFontBase font, int width)
    {
        var widget = new TextBox
        {
            Font = font,
            TextColor = Palette.Ink,
            Width = width,
            Background = skin.Button.With(Palette.CardSoft),
            FocusedBackground = skin.Button.With(Palette.CardHover),
            Padding = new Thickness(skin.Px(12), skin.Px(8)),
            VerticalAlignment = VerticalAlignment.Center,
            Tag = control,
        };
        bindings.Add(new FieldBinding(control, widget));
        return widget;
    }

    /// <summary>
    /// A key while a text field has the keyboard: the field keeps the keys it types with; Enter submits it and Tab
    /// or Escape leave it to the game's keys again. True when the key was the field's.
    /// </summary>
    public static bool Text_field_takes(Myra.Graphics2D.UI.Desktop desktop, Microsoft.Xna.Framework.Input.Keys key)
    {
        if (desktop.FocusedKeyboardWidget is not TextBox { Tag: LifeLedger.Game.Ui.Controls.Number_field or LifeLedger.Game.Ui.Controls.Text_field } box) return false;
        switch (key)
        {
            case Microsoft.Xna.Framework.Input.Keys.Enter:
                if (box.Tag is LifeLedger.Game.Ui.Controls.Number_field field) field.Submit();
                return true;
            case Microsoft.Xna.Framework.Input.Keys.Escape or Microsoft.Xna.Framework.Input.Keys.Tab:
                desktop.FocusedKeyboardWidget = null;
                return false;
            // The widgets never poll the keyboard here (the game's focus answers the keys), so the field's editing
            // keys are handed to it: without this Backspace would delete nothing.
            case Microsoft.Xna.Framework.Input.Keys.Back or Microsoft.Xna.Framework.Input.Keys.Delete
                or Microsoft.Xna.Framework.Input.Keys.Left or Microsoft.Xna.Framework.Input.Keys.Right
                or Microsoft.Xna.Framework.Input.Keys.Home or Microsoft.Xna.Framework.Input.Keys.End:
                box.OnKeyDown(key);
                return true;
            default:
                return true;
        }
    }

    /// <summary>A card of the skin in the middle of the window, <paramref name="width"/> pixels wide, shown while its panel is.</summary>
    public static Myra.Graphics2D.UI.Panel Centred_card(BindingList bindings, Skin skin, GamePanel control, int width, int padding)
    {
        var card = new Myra.Graphics2D.UI.Panel
        {
            Background = skin.Card,
            Padding = new Thickness(padding),
            Width = width,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        bindings.Add(new VisibleBinding(control, card));
        return card;
    }

    /// <summary>A grid of one row with the given columns, <paramref name="spacing"/> apart.</summary>
    public static Grid Columns(int spacing, params Proportion[] columns)
    {
        var grid = new Grid { ColumnSpacing = spacing };
        foreach (var c in columns) grid.ColumnsProportions.Add(c);
        return grid;
    }

    /// <summary>Puts <paramref name="widget"/> into the grid's column <paramref name="column"/>.</summary>
    public static void At(Grid grid, Widget widget, int column)
    {
        Grid.SetColumn(widget, column);
        grid.Widgets.Add(widget);
    }
}

/// <summary>A text field and its game field: the player's edits go to the game, the game's text comes back.</summary>
internal sealed class FieldBinding : Binding
{
    private readonly Typed_field field;
    private readonly TextBox widget;

    public FieldBinding(Typed_field field, TextBox widget) : base(field)
    {
        this.field = field;
        this.widget = widget;
        widget.TextChangedByUser += (_, e) => field.Edit(e.NewValue ?? "");
    }

    protected override void Apply()
    {
        if (!string.Equals(widget.Text ?? "", field.Text, StringComparison.Ordinal)) widget.Text = field.Text;
        widget.Visible = field.Visible;
    }

    public override Widget? Focus_widget(int option) => widget;
}

/// <summary>
/// The text fields of a family of cards and the keyboard: the focus on a number field puts the typing there; a
/// field whose card closed, or the focus moving on to another control, takes it back.
/// </summary>
internal sealed class Typed_fields
{
    private readonly List<(Number_field Field, TextBox Widget, GamePanel Card)> fields = new();

    /// <summary>A field and the card it is typed on: while that card is closed the field cannot have the keyboard.</summary>
    public void Add(Number_field field, TextBox widget, GamePanel card) => fields.Add((field, widget, card));

    public void Refresh(Control? focused)
    {
        for (int i = 0; i < fields.Count; i++)
        {
            var (field, widget, card) = fields[i];
            var desktop = widget.Desktop;
            if (desktop == null) continue;
            bool shown = field.Visible && card.Visible;
            bool has = ReferenceEquals(desktop.FocusedKeyboardWidget, widget);
            if (shown && ReferenceEquals(focused, field) && !has) desktop.FocusedKeyboardWidget = widget;
            else if (has && (!shown || (focused != null && !ReferenceEquals(focused, field)))) desktop.FocusedKeyboardWidget = null;
        }
    }
}
