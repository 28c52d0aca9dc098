using System.Xml;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Ui;

/// <summary>
/// Reads one language file for both screens: every element of the document with its attribute "name", in
/// document order. A file beyond the size limit, with a DTD, or damaged, stops at the first fault; the caller
/// reads the English file beneath it, so every text the chosen file could not give shows in English.
/// </summary>
public static class Language_file
{
    /// <summary>The English file is about 44 KB; a file fifty times larger is not one of ours.</summary>
    public const int Max_characters = 2_000_000;

    public const string English = "EN";

    /// <summary>The texts read, in document order; <paramref name="intact"/> is false when the file was cut short by a fault.</summary>
    public static List<(string Key, string Text)> Read(string? document, out bool intact)
    {
        var texts = new List<(string, string)>();
        intact = false;
        if (string.IsNullOrEmpty(document) || document.Length > Max_characters) return texts;
        try
        {
            using var reader = Safe_xml.Create(document);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element) texts.Add((reader.LocalName, reader.GetAttribute("name") ?? ""));
            }
            intact = true;
        }
        catch (XmlException)
        {
            // What was read before the fault stands; the rest comes from the English file.
        }
        return texts;
    }

    /// <summary>
    /// The English texts, and the chosen language's to lay over them (null for English itself or a language the
    /// game ships no file for). Every text the chosen file does not give, or could not give, then shows in English,
    /// and <paramref name="log"/> gets one line saying so.
    /// </summary>
    public static Language_texts Load(ITextResources resources, string language, IDebugLog? log = null)
    {
        var english = Read(resources.Load(English), out _);
        if (language == English) return new Language_texts(english, null, false);
        if (resources.Load(language) is not { } document)
        {
            log?.Log($"Language file {language} is missing: its texts show in English");
            return new Language_texts(english, null, false);
        }
        var chosen = Read(document, out var intact);
        if (!intact) log?.Log($"Language file {language} is damaged: the texts it could not give show in English");
        else if (Lacking(english, chosen) is { Count: > 0 } lacking)
            log?.Log($"Language file {language} lacks {lacking.Count} text(s), shown in English: {string.Join(", ", lacking.Take(5))}{(lacking.Count > 5 ? ", ..." : "")}");
        return new Language_texts(english, chosen, intact);
    }

    /// <summary>The keys of the English file that the chosen file does not hold, in English file order.</summary>
    private static List<string> Lacking(List<(string Key, string Text)> english, List<(string Key, string Text)> chosen)
    {
        var held = new HashSet<string>(chosen.Select(t => t.Key), StringComparer.Ordinal);
        // The root element holds no text: it is never a key.
        return english.Skip(1).Select(t => t.Key).Where(k => !held.Contains(k)).Distinct(StringComparer.Ordinal).ToList();
    }
}

/// <summary>The texts of one load: English beneath, the chosen language on top.</summary>
public sealed record Language_texts(List<(string Key, string Text)> English, List<(string Key, string Text)>? Chosen, bool Chosen_intact)
{
    /// <summary>Every text in the order to apply it: English first, so the chosen language's texts win.</summary>
    public IEnumerable<(string Key, string Text)> In_order => Chosen is null ? English : English.Concat(Chosen);
}
