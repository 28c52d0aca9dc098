using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using MyraButton = Myra.Graphics2D.UI.Button;
using MyraLabel = Myra.Graphics2D.UI.Label;

namespace LifeLedger.Desktop.View;

/// <summary>
/// One control drawn by one widget. <see cref="Refresh"/> copies the control's state into the widget only when
/// the control's version moved, so an idle frame touches no widget and allocates nothing.
/// </summary>
internal abstract class Binding
{
    private int seen = int.MinValue;

    protected Binding(Control control) => Control = control;

    public Control Control { get; }

    /// <summary>True when the widget was brought up to date this call.</summary>
    public bool Refresh()
    {
        var version = Control.Version;
        if (version == seen) return false;
        seen = version;
        Apply();
        Changes.Note();
        return true;
    }

    protected abstract void Apply();

    /// <summary>The widget the keyboard focus ring goes around for this control (one option of a choice), if any.</summary>
    public virtual Widget? Focus_widget(int option) => null;
}

internal sealed class LabelBinding : Binding
{
    private readonly TextLabel label;
    private readonly MyraLabel widget;
    private readonly Color ink;
    private readonly Widget? shown;

    /// <param name="shown">The widget that appears and disappears with the label (the label itself when null).</param>
    public LabelBinding(TextLabel label, MyraLabel widget, Color ink, Widget? shown = null) : base(label)
    {
        this.label = label;
        this.widget = widget;
        this.ink = ink;
        this.shown = shown;
    }

    protected override void Apply()
    {
        if (widget is WrapLabel wrapping) wrapping.Source = label.Text;
        else if (!string.Equals(widget.Text, label.Text, StringComparison.Ordinal)) widget.Text = label.Text;
        var color = Palette.Map(label.Color, ink);
        if (widget.TextColor != color) widget.TextColor = color;
        (shown ?? widget).Visible = label.Visible;
    }
}

/// <summary>A button: shown, enabled, pressed. Its caption is a <see cref="LabelBinding"/> of its own.</summary>
internal sealed class ButtonBinding : Binding
{
    private readonly GameButton button;
    private readonly MyraButton widget;
    private readonly MyraLabel caption;
    private readonly Widget? icon;

    /// <param name="icon">A picture beside the caption, faded with it while the button is disabled.</param>
    public ButtonBinding(GameButton button, MyraButton widget, MyraLabel caption, Widget? icon = null) : base(button)
    {
        this.button = button;
        this.widget = widget;
        this.caption = caption;
        this.icon = icon;
        widget.Click += (_, _) =>
        {
            if (Input_gate.Admits(button)) button.Click();
        };
    }

    protected override void Apply()
    {
        widget.Visible = button.Visible;
        widget.Enabled = button.Interactable;
        caption.Enabled = button.Interactable;
        if (icon != null) icon.Opacity = button.Interactable ? 1f : 0.35f;
    }

    public override Widget? Focus_widget(int option) => widget;
}

internal sealed class VisibleBinding : Binding
{
    private readonly Widget widget;

    public VisibleBinding(Control control, Widget widget) : base(control) => this.widget = widget;

    protected override void Apply() => widget.Visible = Control.Visible;
}

internal sealed class FillBinding : Binding
{
    private readonly FillImage image;
    private readonly BarWidget widget;

    public FillBinding(FillImage image, BarWidget widget) : base(image)
    {
        this.image = image;
        this.widget = widget;
    }

    protected override void Apply()
    {
        widget.Fill = float.IsNaN(image.FillAmount) ? 0f : Math.Clamp(image.FillAmount, 0f, 1f);
        widget.Visible = image.Visible;
    }
}

/// <summary>A list of bindings refreshed together, without enumerators.</summary>
internal sealed class BindingList
{
    private readonly List<Binding> items = new();

    public int Count => items.Count;

    public T Add<T>(T binding) where T : Binding
    {
        items.Add(binding);
        return binding;
    }

    /// <summary>The widget drawing a focus stop, or null when this list does not draw it. Linear: called when the focus moves.</summary>
    public Widget? Focus_widget(Control control, int option)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (!ReferenceEquals(items[i].Control, control)) continue;
            if (items[i].Focus_widget(option) is { } widget) return widget;
        }
        return null;
    }

    /// <summary>Refreshes every binding; the number that changed.</summary>
    public int Refresh()
    {
        int changed = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Refresh()) changed++;
        return changed;
    }
}
