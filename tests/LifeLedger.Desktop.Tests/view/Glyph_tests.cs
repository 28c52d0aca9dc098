using System.Globalization;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace LifeLedger.Desktop.Tests.View;

/// <summary>
/// Every character of every shipped language file, and every language's own name on the title screen, has a
/// glyph in the regular and the bold font the screen draws with, read by the same font loader that draws them:
/// no text anywhere shows a replacement box.
/// </summary>
public sealed class Glyph_tests
{
    public static TheoryData<string> Languages => new(Text_manager.Lang);

    private static readonly Lazy<(string Regular, string? Bold)?> files = new(Fonts.Locate);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_language_file_has_a_glyph_in_both_fonts(string language)
    {
        Skip.If(files.Value == null, "DejaVu Sans is not installed (" + Fonts.Package + ")");
        var (regular, bold) = files.Value!.Value;
        Assert.True(bold != null, "DejaVu Sans Bold is not installed (" + Fonts.Package + ")");
        var document = new FolderTextResources().Load(language);
        Assert.NotNull(document);
        var texts = Language_file.Read(document, out _).Select(t => t.Text)
            .Append(Title_layout.Language_names[Text_manager.Lang.ToList().IndexOf(language)]);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in new[] { regular, bold! })
        {
            var font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
            // The probe itself tells a missing glyph: DejaVu Sans draws no CJK ideographs.
            Assert.True(font.GetGlyphId(0x4E00) is null or 0, "the glyph probe finds every character");
            foreach (var text in texts)
                foreach (var rune in text.EnumerateRunes())
                {
                    // Line breaks are laid out, never drawn.
                    if (rune.Value == '\n') continue;
                    if (font.GetGlyphId(rune.Value) is null or 0)
                        missing.Add($"U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} '{rune}' in {Path.GetFileName(path)}");
                }
        }

        Assert.Equal([], missing);
    }
}
