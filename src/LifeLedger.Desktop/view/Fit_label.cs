using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>
/// A label that keeps its text inside the box its container gives it: when the text is wider or taller than the
/// box in the size the view asked for, it is drawn in the largest smaller size of the same font that fits, one
/// pixel at a time down to <see cref="Smallest_share"/> of that size. The rule is the same for every screen and
/// every language, so no text needs a size of its own. The label still asks its container for the room the text
/// needs at the full size, so it gets its full size back as soon as there is room again.
/// </summary>
internal class Fit_label : Label
{
    /// <summary>Below this share of the asked size a text stops being easy to read; a text that needs more is too long.</summary>
    public const float Smallest_share = 0.7f;

    /// <summary>No text is drawn smaller than this many pixels, whatever its share.</summary>
    public const int Smallest_pixels = 8;

    private SpriteFontBase? full;
    private SpriteFontBase? drawn;
    private Label? ruler;
    private bool relayout;

    /// <summary>The font the view asked for; <see cref="Label.Font"/> is the one drawn, perhaps smaller.</summary>
    public SpriteFontBase? Full_font
    {
        get
        {
            // A font set from outside replaces the one asked for.
            if (!ReferenceEquals(Font, drawn)) (full, drawn) = (Font, Font);
            return full;
        }
    }

    /// <summary>True while the text is drawn smaller than asked.</summary>
    public bool Shrunk => !ReferenceEquals(Font, Full_font);

    protected override Point InternalMeasure(Point availableSize)
    {
        var asked = Full_font;
        if (asked == null || ReferenceEquals(Font, asked)) return base.InternalMeasure(availableSize);
        // Measured in the full size, so the box does not follow the shrunk text down and stays as large as it can be.
        ruler ??= new Label { Padding = Thickness.Zero, Margin = Thickness.Zero, Border = null, BorderThickness = Thickness.Zero };
        ruler.Font = asked;
        ruler.VerticalSpacing = VerticalSpacing;
        ruler.Text = Text;
        return ruler.Measure(availableSize);
    }

    protected override void InternalArrange()
    {
        Fit(ActualBounds.Width, ActualBounds.Height);
        base.InternalArrange();
    }

    public override void InternalRender(RenderContext context)
    {
        if (relayout)
        {
            relayout = false;
            InvalidateMeasure();
        }
        base.InternalRender(context);
    }

    private (string Text, int Width, int Height) relaid;

    private bool Asked_before(string text, int width, int height)
    {
        if (relaid.Width == width && relaid.Height == height && string.Equals(relaid.Text, text, StringComparison.Ordinal)) return true;
        relaid = (text, width, height);
        return false;
    }

    private static int Lines(string? text) => text == null ? 0 : text.AsSpan().Count('\n') + 1;

    /// <summary>The text as it is shown in <paramref name="font"/> in a box <paramref name="width"/> wide: as it stands here.</summary>
    protected virtual string Laid_out(SpriteFontBase font, int width) => Text;

    private void Fit(int width, int height)
    {
        var asked = Full_font;
        if (asked == null || string.IsNullOrEmpty(Text) || width <= 0 || height <= 0) return;
        var (chosen, text) = Largest_fitting(asked, width, height);
        // Other lines need another height, and a container may have sized its row from a wider first measure: a
        // text that had to shrink or break anew is laid out once more on the next frame, since a change made while
        // the tree is arranged is not laid out by itself. Once per text and box, so a text that truly lacks the
        // room does not lay the window out every frame.
        if ((Lines(text) != Lines(Text) || !ReferenceEquals(chosen, asked)) && !Asked_before(text, width, height)) relayout = true;
        if (!string.Equals(text, Text, StringComparison.Ordinal)) Text = text;
        if (ReferenceEquals(chosen, Font)) return;
        drawn = chosen;
        Font = chosen;
    }

    /// <summary>The asked font when the text fits the box in it, else the largest smaller size that fits, else the smallest allowed.</summary>
    private (SpriteFontBase Font, string Text) Largest_fitting(SpriteFontBase asked, int width, int height)
    {
        var text = Laid_out(asked, width);
        if (Fits(asked, text, width, height) || asked is not DynamicSpriteFont dynamic) return (asked, text);
        int size = (int)MathF.Floor(dynamic.FontSize);
        int smallest = Math.Max(Smallest_pixels, (int)MathF.Ceiling(size * Smallest_share));
        SpriteFontBase chosen = asked;
        for (int px = size - 1; px >= smallest; px--)
        {
            chosen = dynamic.FontSystem.GetFont(px);
            text = Laid_out(chosen, width);
            if (Fits(chosen, text, width, height)) break;
        }
        return (chosen, text);
    }

    private static bool Fits(SpriteFontBase font, string text, int width, int height)
    {
        var size = font.MeasureString(text);
        // The line's height is rounded by the label a pixel either way; its width is not.
        return MathF.Ceiling(size.X) <= width && MathF.Ceiling(size.Y) <= height + 1;
    }
}
