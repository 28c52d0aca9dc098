using FontStashSharp;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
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
        var caption = new UiLabel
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
}
