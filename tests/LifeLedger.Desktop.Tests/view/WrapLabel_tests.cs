/*
 * Tests how WrapLabel.Break splits text into lines for a pixel width, measured with the real font.
 * The fonts are loaded once for the class, and tests are skipped on a machine where they cannot be
 * located.
 */
using LifeLedger.Desktop.View;

namespace LifeLedger.Desktop.Tests.View;

public sealed class WrapLabel_tests
{
    /// <summary>
    /// Holds null when no font files are found, which Font turns into a skip.
    /// </summary>
    private static readonly Lazy<Fonts?> fonts = new(() => Fonts.Locate() is { } files ? Fonts.Load(files) : null);

    private static FontStashSharp.SpriteFontBase Font()
    {
        // Skip.If throws, so the value below is not null; callers must be skippable theories for
        // this to count as a skip.
        Skip.If(fonts.Value == null, "DejaVu Sans is not installed (" + Fonts.Package + ")");
        return fonts.Value!.Regular(18);
    }

    [SkippableTheory]
    [InlineData(120)]
    [InlineData(200)]
    [InlineData(333)]
    public void Every_line_fits_and_none_starts_or_ends_with_the_space_of_its_break(int width)
    {
        var font = Font();
        const string text = "LifeLedger is a game. Its markets, banks and businesses follow simplified rules made for fun, so nothing here is financial advice.";

        var lines = WrapLabel.Break(text, font, width).Split('\n');

        Assert.True(lines.Length > 1, "the text should need more than one line at " + width + " px");
        foreach (var line in lines)
        {
            Assert.False(line.StartsWith(' ') || line.EndsWith(' '), $"'{line}' keeps the space of its break");
            // A line without a space may be too wide, since a single long word has no place to
            // break.
            Assert.True(font.MeasureString(line).X <= width || !line.Contains(' '), $"'{line}' is wider than {width} px");
        }
        // Nothing is lost or added but the breaks themselves.
        Assert.Equal(text, string.Join(" ", lines));
    }

    [SkippableTheory]
    [InlineData("Short", 400, "Short")]
    [InlineData("", 50, "")]
    [InlineData("First line\nsecond line", 400, "First line\nsecond line")]
    [InlineData("Supercalifragilistic word", 30, "Supercalifragilistic\nword")]
    public void Text_that_fits_kept_breaks_and_long_words_stay_as_they_are(string text, int width, string expected)
    {
        Assert.Equal(expected, WrapLabel.Break(text, Font(), width));
    }
}
