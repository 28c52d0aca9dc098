using System.Globalization;
using System.Xml;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Persistence;

/// <summary>What the opening load found.</summary>
public enum Load_outcome
{
    /// <summary>The save file was read.</summary>
    Loaded,

    /// <summary>The save file was missing or damaged and the backup beside it was read.</summary>
    Loaded_backup,

    /// <summary>Neither file exists.</summary>
    Nothing_saved,

    /// <summary>Every file there was damaged and was set aside; the game starts anew.</summary>
    Nothing_loadable,
}

/// <summary>
/// Fills the record from the save file when a game is continued. Each element is read on its own: a value that
/// cannot be converted is logged and skipped and the rest still loads. A file that is not a well-formed save is
/// neither loaded nor deleted: it is renamed aside, the backup is loaded instead when it can be, and the player is
/// told what happened.
/// </summary>
public class Loader
{
    public const string Load_error = "Load Error";

    public Variables V;
    public Saver save;

    /// <summary>Where the damaged-save notice goes; set once the screen's message service exists.</summary>
    public Messages? msg;
    public Text_manager? text;

    private readonly IPreferenceStore prefs;
    private readonly IDataFolder folder;
    private readonly IDebugLog log;

    private static readonly Dictionary<string, Save_element> By_name = Index();

    public Loader(Variables v, Saver save, IPreferenceStore prefs, IDataFolder folder, IDebugLog log)
    {
        V = v;
        this.save = save;
        this.prefs = prefs;
        this.folder = folder;
        this.log = log;
    }

    /// <summary>The file, else the backup; damaged files are set aside. Safe to call when nothing is saved.</summary>
    public virtual Load_outcome XmlLoad()
    {
        var damaged = false;
        if (folder.Exists(Saver.File_name))
        {
            var nodes = Read(Saver.File_name);
            if (nodes is not null)
            {
                // The copies in the preference store count only when they belong to this very save.
                Apply(nodes, use_mirrors: Save_generation.Copies_describe(prefs, Save_generation.Of_file(folder, Saver.File_name)));
                save.Backup_is_this_games = true;
                return Load_outcome.Loaded;
            }
            damaged = true;
            Set_aside(Saver.File_name);
        }

        if (folder.Exists(Saver.Backup_name))
        {
            var nodes = Read(Saver.Backup_name);
            if (nodes is not null)
            {
                // The copies belong to a later save than the backup, so the backup is read alone.
                Apply(nodes, use_mirrors: false);
                save.Backup_is_this_games = true;
                log.Log(damaged ? "Save: loaded the backup instead of the damaged save file" : "Save: the save file is missing (a save was cut short); loaded the backup");
                if (damaged) Tell(text?.save_damaged_msg);
                return Load_outcome.Loaded_backup;
            }
            damaged = true;
            Set_aside(Saver.Backup_name);
        }

        if (!damaged) return Load_outcome.Nothing_saved;
        Tell(text?.save_lost_msg);
        return Load_outcome.Nothing_loadable;
    }

    /// <summary>
    /// The diamond count kept in the save file (element "diamonds"), from the file or else its backup, for
    /// restoring a lost preference; false when no readable save holds one.
    /// </summary>
    public static bool Try_read_saved_diamonds(IDataFolder folder, out int diamonds)
    {
        foreach (var name in new[] { Saver.File_name, Saver.Backup_name })
        {
            if (!folder.Exists(name)) continue;
            var nodes = Parse(folder, name, out _);
            var found = nodes?.FirstOrDefault(n => n.Name == "diamonds");
            if (found is { Value: { } value } && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out diamonds)) return true;
        }
        diamonds = 0;
        return false;
    }

    private List<(string Name, string? Value)>? Read(string name)
    {
        var nodes = Parse(folder, name, out var problem);
        if (nodes is null) log.Log($"Save: {name} is not a usable save ({problem})");
        return nodes;
    }

    /// <summary>
    /// Every element of the file with its "value" attribute, in document order; null when the file cannot be read,
    /// is too large, is not well-formed XML (a truncated file, say), has a DTD, or its root is not "GameSettings".
    /// The whole file is checked before anything is applied, so a damaged file changes nothing.
    /// </summary>
    internal static List<(string Name, string? Value)>? Parse(IDataFolder folder, string name, out string problem)
    {
        try
        {
            if (folder.Size(name) > Safe_xml.Max_characters)
            {
                problem = "larger than " + Safe_xml.Max_characters + " bytes";
                return null;
            }
            var nodes = new List<(string, string?)>(1024);
            using (var reader = Safe_xml.Create(folder.ReadAllText(name)))
            {
                while (reader.Read())
                {
                    if (reader.NodeType != XmlNodeType.Element) continue;
                    if (nodes.Count == 0 && reader.Name != Save_elements.Root)
                    {
                        problem = $"the root element is \"{reader.Name}\"";
                        return null;
                    }
                    nodes.Add((reader.Name, reader.GetAttribute(Save_elements.Value_attribute)));
                }
            }
            if (nodes.Count == 0)
            {
                problem = "no root element";
                return null;
            }
            problem = "";
            return nodes;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private void Apply(List<(string Name, string? Value)> nodes, bool use_mirrors)
    {
        foreach (var (name, value) in nodes)
        {
            // Containers ("..._node") and unknown names match nothing; list items count wherever they stand.
            if (!By_name.TryGetValue(name, out var element) || !element.Read_back) continue;
            try
            {
                var text = value;
                if (use_mirrors && element.Mirror_key is { } key && prefs.HasKey(key)) text = prefs.GetString(key);
                element.Read(V, text);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                log.Log(Load_error);
            }
        }
    }

    /// <summary>Moves a damaged file to a name no earlier set-aside file has, so nothing is ever overwritten.</summary>
    private void Set_aside(string name)
    {
        var stem = name.EndsWith(".xml", StringComparison.Ordinal) ? name[..^4] : name;
        for (var n = 1; n <= 10000; n++)
        {
            var candidate = stem + ".damaged-" + n.ToString(CultureInfo.InvariantCulture) + ".xml";
            if (folder.Exists(candidate)) continue;
            try
            {
                folder.Rename_without_replacing(name, candidate);
                log.Log($"Save: set the damaged {name} aside as {candidate}");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Taken between the test and the rename: try the next name; anything else: leave the file be.
                if (folder.Exists(candidate)) continue;
                log.Log($"Save: cannot set the damaged {name} aside ({e.Message})");
                return;
            }
        }
        log.Log($"Save: cannot set the damaged {name} aside (every name is taken)");
    }

    private void Tell(string? notice)
    {
        if (msg is not null && !string.IsNullOrEmpty(notice)) msg.Blank_Message(notice);
    }

    private static Dictionary<string, Save_element> Index()
    {
        var index = new Dictionary<string, Save_element>(StringComparer.Ordinal);
        // The two duplicated elements map to the same field, so either copy may win.
        foreach (var e in Save_elements.All) index.TryAdd(e.Name, e);
        return index;
    }
}
