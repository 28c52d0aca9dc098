using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>
/// A label that breaks its text into lines itself, at the width it is given. The library's own wrapping carries
/// the space at a break over to the start of the next line whenever the word before it only just fits, which
/// shows as a ragged left edge; here the space at a break is dropped. A word too wide for the box shrinks the
/// text as any <see cref="Fit_label"/> does.
/// </summary>
internal sealed class WrapLabel : Fit_label
{
    private string source = "";
    private int brokenAt = -1;
    private int widest = -1;
    private int narrowest = -1;

    /// <summary>The text before it is broken into lines; bindings set this instead of <see cref="Label.Text"/>.</summary>
    public string Source
    {
        get => source;
        set
        {
            if (string.Equals(source, value, StringComparison.Ordinal)) return;
            source = value;
            (brokenAt, widest, narrowest) = (-1, -1, -1);
            InvalidateMeasure();
        }
    }

    /// <summary>A one-line label, or a wrapping one when <paramref name="wrap"/> is set; both keep their text in their box.</summary>
    public static Label Make(SpriteFontBase font, Color color, bool wrap) =>
        wrap
            ? new WrapLabel { Font = font, TextColor = color, VerticalAlignment = VerticalAlignment.Center }
            : new Fit_label { Font = font, TextColor = color, VerticalAlignment = VerticalAlignment.Center };

    protected override Point InternalMeasure(Point availableSize)
    {
        int width = Width_to_break_at(availableSize.X);
        if (brokenAt != width && Full_font is { } font)
        {
            brokenAt = width;
            var lines = Break(source, font, width);
            if (!string.Equals(Text, lines, StringComparison.Ordinal)) Text = lines;
        }
        return base.InternalMeasure(new Point(width, availableSize.Y));
    }

    /// <summary>
    /// A grid measures a cell first at the whole grid's width, sets the row's height from that, and only then at the
    /// column's: the lines are broken at the narrowest width offered since the widest, so the row gets their height
    /// on the next layout. A wider offer (the window grew) starts afresh.
    /// </summary>
    private int Width_to_break_at(int offered)
    {
        if (offered <= 0) return offered;
        if (offered > widest) (widest, narrowest) = (offered, offered);
        else if (offered < narrowest) narrowest = offered;
        return Math.Min(offered, narrowest);
    }

    /// <summary>A container may give the label another width than it was measured at: the lines follow the box.</summary>
    protected override string Laid_out(SpriteFontBase font, int width) => Break(source, font, width);

    /// <summary>
    /// Greedy breaking at spaces: each line takes as many words as fit in <paramref name="width"/> pixels; a word
    /// wider than that stands on a line of its own. Line breaks already in the text are kept.
    /// </summary>
    public static string Break(string text, SpriteFontBase font, int width)
    {
        if (string.IsNullOrEmpty(text) || width <= 0 || font.MeasureString(text).X <= width) return text;
        var result = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            Break_paragraph(paragraphs[p], font, width, result);
        }
        return result.ToString();
    }

    private static void Break_paragraph(string paragraph, SpriteFontBase font, int width, StringBuilder result)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            if (line.Length > 0 && font.MeasureString(line + " " + word).X > width)
            {
                result.Append(line).Append('\n');
                line.Clear();
            }
            else if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        result.Append(line);
    }
}
