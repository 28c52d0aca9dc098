using System.Globalization;
using System.Xml;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// Which of the save file and its copies in the preference store is newer. Every save carries a number one above
/// the save before it, in the root's attribute "generation", and the preference store keeps the number of the save
/// its copies and its diamond count belong to. The preference file can fail to be written while the save succeeds
/// (a full or read-only settings folder), and a crash can fall between the two writes; the numbers then differ,
/// and the older side never wins.
/// </summary>
/// <remarks>
/// An attribute of the root rather than a 376th element: readers of the element table see exactly the children they
/// expect (attributes of the root are read by no one else), and the number is found by reading the first element
/// only, without going through the whole file.
/// </remarks>
public static class Save_generation
{
    public const string Attribute = "generation";

    /// <summary>The generation that a root's attribute text names; null when it names none.</summary>
    public static int? Of_root(string? attribute) =>
        int.TryParse(attribute, NumberStyles.None, CultureInfo.InvariantCulture, out var generation) && generation > 0 ? generation : null;

    /// <summary>
    /// The generation written in the root of a save file; null when there is none (a save from before the numbers,
    /// a file that cannot be read or is not a save).
    /// </summary>
    public static int? Of_file(IDataFolder folder, string name)
    {
        try
        {
            if (!folder.Exists(name) || folder.Size(name) > Safe_xml.Max_characters) return null;
            using var reader = Safe_xml.Create(folder.ReadAllText(name));
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.Name != Save_elements.Root) return null;
                return Of_root(reader.GetAttribute(Attribute));
            }
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            // Not a readable save: it has no generation, and the reader says what is wrong with it.
        }
        return null;
    }

    /// <summary>
    /// True when the copies in the preference store belong to this very save. A save from before the numbers has
    /// none: its copies count unless the marker of a save cut short is still there.
    /// </summary>
    public static bool Copies_describe(IPreferenceStore prefs, int? file_generation) =>
        file_generation is int generation
            ? prefs.HasKey(Pref_keys.save_generation) && prefs.GetInt(Pref_keys.save_generation) == generation
            : !prefs.HasKey(Pref_keys.save_writing);

    /// <summary>The number for the next save: one above every save these preferences have seen.</summary>
    public static int Next(IPreferenceStore prefs, int last)
    {
        var seen = Math.Max(last, prefs.GetInt(Pref_keys.save_generation));
        return seen == int.MaxValue ? seen : Math.Max(seen, 0) + 1;
    }

    /// <summary>
    /// When the save on disk is newer than the preference store (its file could not be written, or the game was cut
    /// short between the two writes), the store takes the save's diamond count, forgets its stale copies and takes the
    /// save's number; otherwise nothing changes.
    /// </summary>
    public static void Catch_up(IPreferenceStore prefs, IDataFolder folder, IDebugLog log)
    {
        if ((Of_file(folder, Saver.File_name) ?? Of_file(folder, Saver.Backup_name)) is not int saved) return;
        var known = prefs.HasKey(Pref_keys.save_generation) ? prefs.GetInt(Pref_keys.save_generation) : 0;
        if (known >= saved) return;
        using (prefs.Batch())
        {
            var found = Loader.Try_read_saved_diamonds(folder, out var diamonds);
            if (found) prefs.SetInt(Pref_keys.diamonds, diamonds);
            foreach (var key in Pref_keys.Mirrors)
                if (prefs.HasKey(key)) prefs.DeleteKey(key);
            prefs.SetInt(Pref_keys.save_generation, saved);
            log.Log($"Save: the saved game ({saved}) is newer than the preferences ({known}); " +
                    (found ? $"took its diamond count {diamonds} and dropped the older copies" : "dropped the older copies"));
        }
    }
}
