/*
 * Holds a text and its colour; setting either moves Version only when the new value differs from
 * the stored one.
 */
namespace LifeLedger.Game.Ui.Controls;

public sealed class TextLabel : Control
{
    private string text = "";
    private Rgba color = Rgba.Black;

    /// <summary>
    /// Sets the field, not the property, so a new label starts at Version 0.
    /// </summary>
    public TextLabel(string name, string text = "") : base(name) => this.text = text;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            Changed();
        }
    }

    public Rgba Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            Changed();
        }
    }
}
