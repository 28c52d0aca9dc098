using System.Globalization;
using System.Text;
using System.Xml;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// Writes the whole record to the save file after every turn and every diamond change, and copies 28 key values
/// into the preference store. The turn builds the file's text on the main thread and hands it to the platform's
/// writer, which replaces the file crash-safely (the save before it kept as a backup) and then writes the
/// preferences, off the frame. A save that cannot be written (disk full, no permission) leaves both files as they
/// were, throws nothing and tells the player once, until a save succeeds again; so does a preference file that
/// cannot be written.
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

    /// <summary>Where the failure notices go; set once the screen's message service exists.</summary>
    public Messages? msg;
    public Text_manager? text;

    private readonly IPreferenceStore? prefs;
    private readonly IDataFolder? folder;
    private readonly IDebugLog? log;
    private readonly IDurable_writer writer;
    private readonly Backup_claim claim = new();
    private int generation;

    /// <summary>A writer linked to nothing: it only counts the calls (for tests of the callers).</summary>
    public Saver()
    {
        writer = new Immediate_writer();
    }

    public Saver(IPreferenceStore prefs, IDataFolder folder, IDebugLog log, IDurable_writer? writer = null)
    {
        this.prefs = prefs;
        this.folder = folder;
        this.log = log;
        this.writer = writer ?? new Immediate_writer();
    }

    /// <summary>Every call, written or not.</summary>
    public int Save_count { get; private set; }

    /// <summary>True from a failed save until the next one that succeeds (as far as the results taken so far tell).</summary>
    public bool Failing { get; private set; }

    /// <summary>How many times saving has started to fail: each streak of failures is told once.</summary>
    public int Failure_streaks { get; private set; }

    /// <summary>True from a failed write of the preference file until the next one that succeeds.</summary>
    public bool Preferences_failing { get; private set; }

    /// <summary>
    /// True once this game has been loaded or saved: the backup beside the file is then one of this game's own
    /// saves, and a failed save leaves a saved week of this game in place. Before that a backup can only be left
    /// over from an earlier game and goes at the first save.
    /// </summary>
    public bool Backup_is_this_games
    {
        get => claim.Is_this_games;
        internal set => claim.Is_this_games = value;
    }

    /// <summary>
    /// True once the game has been left for good (given up, or finished and left for the menu) and its save forgotten:
    /// nothing of it is written again, so a window closed before the title screen opens cannot bring it back.
    /// </summary>
    public bool Retired { get; private set; }

    public void Retire() => Retired = true;

    /// <summary>The text of the last save handed to the writer; null when the last call wrote nothing.</summary>
    public string? Last_document { get; private set; }

    public virtual void Save()
    {
        Save_count++;
        Last_document = null;
        if (Retired || V is null || prefs is null || folder is null) return;
        // The tutorial plays on a made-up game; writing it would replace the player's real save.
        if (prefs.HasKey(Pref_keys.tutorial) && prefs.GetInt(Pref_keys.tutorial) == 1) return;
        // The copies and the save's number change in one batch, so the preference file that carries them is handed
        // to the writer after this save and never reaches the disk before it.
        using (prefs.Batch())
        {
            generation = Save_generation.Next(prefs, generation);
            var xml = Document(V, prefs, generation);
            prefs.SetInt(Pref_keys.save_generation, generation);
            if (prefs.HasKey(Pref_keys.save_writing)) prefs.DeleteKey(Pref_keys.save_writing);
            writer.Queue_save(new Save_write(folder, File_name, xml, Backup_name, generation, claim));
            Last_document = xml;
        }
        Take_results();
    }

    /// <summary>Returns once every save handed over is on the disk or has failed, its outcome taken.</summary>
    public void Wait()
    {
        writer.Wait();
        Take_results();
    }

    /// <summary>The outcome of a write of a file beside the save, taken with the save's own outcomes.</summary>
    public event Action<Write_result>? Extra_written;

    /// <summary>What the writer reported since the last call; every frame, on the main thread.</summary>
    public void Take_results()
    {
        while (writer.Try_take(out var result))
        {
            if (result.Note is { } note) log?.Log(note);
            if (result.Target == Write_target.Extra) Extra_written?.Invoke(result);
            else if (result.Target == Write_target.Preferences) Preferences_result(result);
            else Save_result(result);
        }
    }

    private void Save_result(Write_result result)
    {
        if (result.Written)
        {
            if (Failing) log?.Log("Save: written again after the earlier failure");
            Failing = false;
            if (prefs is not null && prefs.GetInt(Pref_keys.save) != 1) prefs.SetInt(Pref_keys.save, 1);
            return;
        }
        log?.Log($"Save: cannot write {File_name} ({result.Problem}); the previous save is kept");
        if (Failing) return;
        Failing = true;
        Failure_streaks++;
        Tell(Backup_is_this_games ? text?.save_failed_msg : text?.save_failed_none_msg);
    }

    private void Preferences_result(Write_result result)
    {
        if (result.Written)
        {
            Preferences_failing = false;
            return;
        }
        if (Preferences_failing) return;
        Preferences_failing = true;
        Tell(text?.prefs_failed_msg);
    }

    /// <summary>What quitting now would lose, said while saving fails.</summary>
    public string? Unsaved_quit_notice() => Backup_is_this_games ? text?.quit_unsaved_msg : text?.quit_nothing_saved_msg;

    private void Tell(string? notice)
    {
        if (msg is not null && !string.IsNullOrEmpty(notice)) msg.Blank_Message(notice);
    }

    /// <summary>The file's text; each changed copy goes to the preference store right after its element.</summary>
    internal static string Document(Variables v, IPreferenceStore? prefs, int generation = 0)
    {
        var builder = new StringBuilder(32 * 1024);
        builder.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        var settings = new XmlWriterSettings { OmitXmlDeclaration = true, Indent = true, IndentChars = "  ", NewLineChars = "\n" };
        using (var w = XmlWriter.Create(builder, settings))
        {
            w.WriteStartElement(Save_elements.Root);
            if (generation > 0) w.WriteAttributeString(Save_generation.Attribute, generation.ToString(CultureInfo.InvariantCulture));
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
