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
/// Fills the record from the save file when a game is continued. Every value is checked before anything is
/// applied: a value that cannot be converted, lies outside the range the rules allow, or overfills its list makes
/// the file damaged. A damaged file is never deleted: it is renamed aside and the backup is loaded instead when the
/// backup reads cleanly; otherwise whatever can be read is loaded and the player is told which values were lost.
/// </summary>
public class Loader
{
    public const string Load_error = "Load Error";

    /// <summary>The most lost values the notice names one by one; the rest are counted.</summary>
    public const int Named_losses = 8;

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

    /// <summary>The values of the last load that could not be read and kept the record's own values.</summary>
    public IReadOnlyList<string> Lost_values { get; private set; } = Array.Empty<string>();

    /// <summary>The file, else the backup; damaged files are set aside. Safe to call when nothing is saved.</summary>
    public virtual Load_outcome XmlLoad()
    {
        Lost_values = Array.Empty<string>();
        var file = folder.Exists(Saver.File_name) ? Inspect(Saver.File_name, mirrored: true) : null;
        if (file is { Clean: true }) return Loaded(file, Load_outcome.Loaded);

        // The copies belong to a later save than the backup, so the backup is read alone.
        var backup = folder.Exists(Saver.Backup_name) ? Inspect(Saver.Backup_name, mirrored: false) : null;
        if (backup is { Clean: true })
        {
            if (file is not null) Set_aside(Saver.File_name);
            log.Log(file is not null ? "Save: loaded the backup instead of the damaged save file" : "Save: the save file is missing (a save was cut short); loaded the backup");
            if (file is not null) Tell(text?.save_damaged_msg);
            return Loaded(backup, Load_outcome.Loaded_backup);
        }

        if (file is null && backup is null) return Load_outcome.Nothing_saved;
        if (file is not null) Set_aside(Saver.File_name);
        if (backup is not null) Set_aside(Saver.Backup_name);

        // Neither reads cleanly: the newer of the two that parse gives what it can.
        var partial = file is { Plan: not null } ? file : backup is { Plan: not null } ? backup : null;
        if (partial is null)
        {
            Tell(text?.save_lost_msg);
            return Load_outcome.Nothing_loadable;
        }
        Lost_values = partial.Lost;
        Tell(Lost_notice(partial.Lost));
        return Loaded(partial, partial == file ? Load_outcome.Loaded : Load_outcome.Loaded_backup);
    }

    private Load_outcome Loaded(Inspection found, Load_outcome outcome)
    {
        foreach (var (element, value) in found.Plan!) element.Try_read(V, value);
        save.Backup_is_this_games = true;
        return outcome;
    }

    /// <summary>
    /// The diamond count kept in the save file (element "diamonds"), from the file or else its backup, for
    /// restoring a lost preference; false when no readable save holds a count in its range. Reads through the same
    /// guard as the game's own load, so no file, however large or damaged, is read whole unchecked.
    /// </summary>
    public static bool Try_read_saved_diamonds(IDataFolder folder, out int diamonds, IDebugLog? log = null)
    {
        var element = By_name["diamonds"];
        foreach (var name in new[] { Saver.File_name, Saver.Backup_name })
        {
            if (!folder.Exists(name)) continue;
            var nodes = Parse(folder, name, out var problem);
            if (nodes is null)
            {
                log?.Log($"diamonds not restored from {name}: {problem}");
                continue;
            }
            foreach (var (node, value) in nodes)
            {
                if (node != "diamonds") continue;
                if (element.Is_readable(value) && value is not null)
                {
                    diamonds = int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
                    return true;
                }
                log?.Log($"diamonds not restored from {name}: \"{value}\" is not a diamond count");
                break;
            }
        }
        diamonds = 0;
        return false;
    }

    /// <summary>What a file would load: the values to set in file order, and the values it lost.</summary>
    private sealed record Inspection(List<(Save_element Element, string? Value)>? Plan, List<string> Lost)
    {
        public bool Clean => Plan is not null && Lost.Count == 0;
    }

    /// <summary>
    /// Checks every element of a file without touching the record. A value that is not readable counts as lost
    /// unless its copy in the preference store stands in for it; list items beyond the list's longest length are
    /// dropped and count as lost. One log line sums up the losses, however many there are.
    /// </summary>
    private Inspection Inspect(string name, bool mirrored)
    {
        var nodes = Parse(folder, name, out var problem, out var generation);
        if (nodes is null)
        {
            log.Log($"Save: {name} is not a usable save ({problem})");
            return new Inspection(null, new List<string>());
        }
        // The copies in the preference store count only when they belong to this very save.
        var use_mirrors = mirrored && Save_generation.Copies_describe(prefs, generation);

        var plan = new List<(Save_element, string?)>(nodes.Count);
        var lost = new List<string>();
        var items = new Dictionary<Save_element, int>();
        var first_unread = new Dictionary<Save_element, int>();
        var read_scalars = new HashSet<string>(StringComparer.Ordinal);
        var unreadable = 0;
        foreach (var (node, value) in nodes)
        {
            // Containers ("..._node") and unknown names match nothing; list items count wherever they stand.
            if (!By_name.TryGetValue(node, out var element) || !element.Read_back) continue;
            var text = value;
            if (use_mirrors && element.Mirror_key is { } key && prefs.HasKey(key))
            {
                var copy = prefs.GetString(key);
                if (element.Is_readable(copy)) text = copy;
                else unreadable++;
            }
            if (element.Is_list)
            {
                var count = items.GetValueOrDefault(element) + 1;
                items[element] = count;
                if (count > element.Max_items || !element.Is_readable(text))
                {
                    if (!first_unread.ContainsKey(element)) first_unread[element] = count - 1;
                    unreadable++;
                    if (!lost.Contains(element.Name)) lost.Add(element.Name);
                    continue;
                }
            }
            else if (!element.Is_readable(text))
            {
                unreadable++;
                if (!lost.Contains(element.Name)) lost.Add(element.Name);
                continue;
            }
            plan.Add((element, text));
            if (!element.Is_list) read_scalars.Add(element.Name);
        }

        unreadable += Even_out(plan, lost, items, first_unread);

        // A scalar read well by a later copy (the duplicated elements) is not lost.
        lost.RemoveAll(read_scalars.Contains);
        if (unreadable > 0)
        {
            log.Log(Load_error);
            log.Log($"Save: {unreadable} unreadable values in {name}" + (lost.Count > 0 ? ": " + Names(lost, Named_losses) : ""));
        }
        return new Inspection(plan, lost);
    }

    /// <summary>
    /// Cuts each group of parallel lists to the entries every list of the group holds readably, counted from the
    /// start; the entries cut count as lost. Returns how many were cut.
    /// </summary>
    private static int Even_out(List<(Save_element Element, string? Value)> plan, List<string> lost,
        Dictionary<Save_element, int> items, Dictionary<Save_element, int> first_unread)
    {
        var cut = 0;
        foreach (var group in Save_elements.Parallel_lists)
        {
            var members = group.Select(name => By_name[name]).ToArray();
            var keep = members.Min(m => first_unread.TryGetValue(m, out var bad) ? bad : items.GetValueOrDefault(m));
            if (members.All(m => items.GetValueOrDefault(m) == keep && !first_unread.ContainsKey(m))) continue;
            var kept = new Dictionary<Save_element, int>();
            var before = plan.Count;
            plan.RemoveAll(step =>
            {
                if (Array.IndexOf(members, step.Element) < 0) return false;
                var n = kept.GetValueOrDefault(step.Element) + 1;
                kept[step.Element] = n;
                return n > keep;
            });
            cut += before - plan.Count;
            foreach (var m in members)
                if (items.GetValueOrDefault(m) > keep && !lost.Contains(m.Name)) lost.Add(m.Name);
        }
        return cut;
    }

    private string? Lost_notice(List<string> lost) =>
        text is null || string.IsNullOrEmpty(text.save_values_lost_msg) ? null : text.save_values_lost_msg + " " + Names(lost, Named_losses);

    /// <summary>The first names, then how many more there are.</summary>
    private static string Names(List<string> names, int shown) =>
        string.Join(", ", names.Take(shown)) + (names.Count > shown ? $" (+{names.Count - shown})" : "");

    /// <summary>
    /// Every element of the file with its "value" attribute, in document order; null when the file cannot be read,
    /// is too large, is not well-formed XML (a truncated file, say), has a DTD, or its root is not "GameSettings".
    /// The whole file is checked before anything is applied, so a damaged file changes nothing.
    /// </summary>
    internal static List<(string Name, string? Value)>? Parse(IDataFolder folder, string name, out string problem) =>
        Parse(folder, name, out problem, out _);

    /// <summary>As <see cref="Parse(IDataFolder, string, out string)"/>, with the save's generation read off its root.</summary>
    internal static List<(string Name, string? Value)>? Parse(IDataFolder folder, string name, out string problem, out int? generation)
    {
        generation = null;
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
                    if (nodes.Count == 0) generation = Save_generation.Of_root(reader.GetAttribute(Save_generation.Attribute));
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
