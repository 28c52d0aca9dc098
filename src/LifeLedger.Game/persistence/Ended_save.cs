using System.Security.Cryptography;
using System.Text;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// Forgets a game that is over (given up, finished, or replaced by a new one). The save and its backup are
/// deleted; a file that cannot be deleted (a read-only folder, say) is remembered in the preference store by a
/// fingerprint of its contents, so the title screen never offers it as Continue. The mark holds only while the
/// preference "save" is 0: the first save that succeeds afterwards sets it to 1, and from then on the files on
/// disk are that new game's, even one whose first week happens to match the old game byte for byte.
/// </summary>
public static class Ended_save
{
    public static void Forget(IDataFolder folder, IPreferenceStore prefs, IDebugLog log)
    {
        prefs.SetInt(Pref_keys.save, 0);
        var left = new List<string>();
        foreach (var name in new[] { Saver.Backup_name, Saver.File_name })
        {
            if (!folder.Exists(name)) continue;
            try
            {
                folder.Delete(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Log($"cannot delete {name} of the game that ended ({e.Message}); it is marked as ended");
                if (Fingerprint(folder, name) is { } print) left.Add(print);
            }
        }
        Lifetime.History_file.Delete(folder, log);
        if (left.Count > 0) prefs.SetString(Pref_keys.ended_save, string.Join(";", left));
        else if (prefs.HasKey(Pref_keys.ended_save)) prefs.DeleteKey(Pref_keys.ended_save);
        Rewinding.Snapshot_shelf.Remove_all(folder, log);
    }

    /// <summary>True when the file is there and holds a game that has ended.</summary>
    public static bool Is_ended(IDataFolder folder, IPreferenceStore prefs, string name)
    {
        if (!prefs.HasKey(Pref_keys.ended_save) || prefs.GetInt(Pref_keys.save) == 1 || !folder.Exists(name)) return false;
        var print = Fingerprint(folder, name);
        return print is not null && prefs.GetString(Pref_keys.ended_save).Split(';').Contains(print);
    }

    /// <summary>The save file, or the backup a save cut short leaves in its place, of a game still under way.</summary>
    public static bool Playable_save_exists(IDataFolder folder, IPreferenceStore prefs) =>
        Playable(folder, prefs, Saver.File_name) || Playable(folder, prefs, Saver.Backup_name);

    /// <summary>Drops the mark once no ended file is left (or a later save has replaced them), so it never outlives the files it names.</summary>
    public static void Tidy(IDataFolder folder, IPreferenceStore prefs)
    {
        if (!prefs.HasKey(Pref_keys.ended_save)) return;
        if (!Is_ended(folder, prefs, Saver.File_name) && !Is_ended(folder, prefs, Saver.Backup_name)) prefs.DeleteKey(Pref_keys.ended_save);
    }

    private static bool Playable(IDataFolder folder, IPreferenceStore prefs, string name) =>
        folder.Exists(name) && !Is_ended(folder, prefs, name);

    /// <summary>The size and a hash of the contents; a file too large to be a save is known by its size alone.</summary>
    private static string? Fingerprint(IDataFolder folder, string name)
    {
        try
        {
            var size = folder.Size(name);
            if (size < 0) return null;
            if (size > Safe_xml.Max_characters) return "size-" + size;
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(folder.ReadAllText(name)));
            return size + "-" + Convert.ToHexString(hash, 0, 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
