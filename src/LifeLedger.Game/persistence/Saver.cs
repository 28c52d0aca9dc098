using System.Text;
using System.Xml;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// Writes the whole record to the save file after every turn and every diamond change, and copies 28 key values
/// into the preference store. The file is replaced crash-safely and the save before it is kept as a backup.
/// A save that cannot be written (disk full, no permission) leaves both files as they were, throws nothing and
/// tells the player once, until a save succeeds again.
/// </summary>
public class Saver
{
    /// <summary>The save file's name without extension, shared by every screen that builds its path.</summary>
    public static string filename = "Save";

    public static string File_name => filename + ".xml";

    /// <summary>The save before the last one, kept so that a damaged or half-written file never loses the game.</summary>
    public static string Backup_name => filename + ".bak.xml";

    /// <summary>The record written; set right after the record is made, since the record links back to this writer.</summary>
    public Variables? V;

    /// <summary>Where the one failure notice goes; set once the screen's message service exists.</summary>
    public Messages? msg;
    public Text_manager? text;

    private readonly IPreferenceStore? prefs;
    private readonly IDataFolder? folder;
    private readonly IDebugLog? log;

    /// <summary>A writer linked to nothing: it only counts the calls (for tests of the callers).</summary>
    public Saver()
    {
    }

    public Saver(IPreferenceStore prefs, IDataFolder folder, IDebugLog log)
    {
        this.prefs = prefs;
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Every call, written or not.</summary>
    public int Save_count { get; private set; }

    /// <summary>True from a failed save until the next one that succeeds.</summary>
    public bool Failing { get; private set; }

    /// <summary>
    /// True once this game has been loaded or saved: the backup beside the file is then one of this game's own
    /// saves. Before that a backup can only be left over from an earlier game and goes at the first save.
    /// </summary>
    public bool Backup_is_this_games { get; internal set; }

    public virtual void Save()
    {
        Save_count++;
        if (V is null || prefs is null || folder is null) return;
        // The tutorial plays on a made-up game; writing it would replace the player's real save.
        if (prefs.HasKey(Pref_keys.tutorial) && prefs.GetInt(Pref_keys.tutorial) == 1) return;
        try
        {
            Write(V, prefs, folder);
            if (Failing) log?.Log("Save: written again after the earlier failure");
            Failing = false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log?.Log($"Save: cannot write {File_name} ({e.GetType().Name}: {e.Message}); the previous save is kept");
            if (Failing) return;
            Failing = true;
            if (msg is not null && text is not null) msg.Blank_Message(text.save_failed_msg);
        }
    }

    private void Write(Variables v, IPreferenceStore prefs, IDataFolder folder)
    {
        // A copy in the preference store is preferred to the file on loading. While copies and file may disagree
        // (a save under way, or one that failed), the marker tells the reader to trust the file alone.
        // The marker and the changed copies reach the preference file in one write, before the save file moves.
        var mirrors_change = Save_elements.All.Any(e => e.Mirror_key is { } key && !Holds(prefs, key, e.Text(v)));
        string xml;
        using (prefs.Batch())
        {
            if (mirrors_change) prefs.SetInt(Pref_keys.save_writing, 1);
            xml = Document(v, prefs);
        }
        folder.Replace_keeping_backup(File_name, xml, Backup_name);
        // A new game's first save: whatever is now the backup belongs to an earlier game and must never be loaded
        // in place of this one. Cut short before the deletion, the new file is there and is what loads.
        if (!Backup_is_this_games) Drop_earlier_backup(folder);
        Backup_is_this_games = true;

        using (prefs.Batch())
        {
            if (prefs.HasKey(Pref_keys.save_writing)) prefs.DeleteKey(Pref_keys.save_writing);
            if (prefs.GetInt(Pref_keys.save) != 1) prefs.SetInt(Pref_keys.save, 1);
        }
    }

    /// <summary>The new save is written whatever happens here, so a failure is only logged.</summary>
    private void Drop_earlier_backup(IDataFolder folder)
    {
        try
        {
            if (folder.Exists(Backup_name)) folder.Delete(Backup_name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Log($"Save: cannot delete {Backup_name} of an earlier game ({e.Message})");
        }
    }

    /// <summary>The file's text; each changed copy goes to the preference store right after its element.</summary>
    internal static string Document(Variables v, IPreferenceStore? prefs)
    {
        var builder = new StringBuilder(32 * 1024);
        builder.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        var settings = new XmlWriterSettings { OmitXmlDeclaration = true, Indent = true, IndentChars = "  ", NewLineChars = "\n" };
        using (var w = XmlWriter.Create(builder, settings))
        {
            w.WriteStartElement(Save_elements.Root);
            foreach (var e in Save_elements.All)
            {
                if (e.Is_list)
                {
                    w.WriteStartElement(e.Element_name);
                    foreach (var item in e.Item_texts(v)) Value_element(w, e.Name, item);
                    w.WriteFullEndElement();
                    continue;
                }
                var value = e.Text(v);
                Value_element(w, e.Name, value);
                if (prefs is not null && e.Mirror_key is { } key && !Holds(prefs, key, value)) prefs.SetString(key, value);
            }
            w.WriteEndElement();
        }
        return builder.Append('\n').ToString();
    }

    private static void Value_element(XmlWriter w, string name, string value)
    {
        w.WriteStartElement(name);
        w.WriteAttributeString(Save_elements.Value_attribute, value);
        w.WriteEndElement();
    }

    private static bool Holds(IPreferenceStore prefs, string key, string value) =>
        prefs.HasKey(key) && prefs.GetString(key) == value;

    /// <summary>True when a saved game is on disk: the file, or the backup left by a save that was cut short.</summary>
    public static bool Save_exists(IDataFolder folder) => folder.Exists(File_name) || folder.Exists(Backup_name);

    /// <summary>Deletes the save file and its backup (a new game, giving up, the end of a game).</summary>
    public static void Delete_save(IDataFolder folder)
    {
        // The backup first: cut short in between, what is left is the plain file, as before backups existed.
        if (folder.Exists(Backup_name)) folder.Delete(Backup_name);
        if (folder.Exists(File_name)) folder.Delete(File_name);
    }
}
