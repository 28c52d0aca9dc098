using System.Globalization;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// The presses of a scripted run, one per frame: first the next-turn presses of <c>--turns</c>, then the lines of
/// the <c>--script</c> file. A line names a button (or a toggle) of the screen on show, or is <c>next_turn</c>
/// (gameplay screen only), <c>play N</c> (N weeks, each message pop-up of a week closed before the next, as a
/// player reads them; gameplay screen only), <c>read</c> (closes the message pop-ups in front, one a frame, until
/// none is left), <c>pick NAME INDEX</c> (the option of a drop-down, as a player picks
/// it), <c>escape</c>, <c>enter</c> (as the keys), <c>screenshot FILE</c> (the frame drawn right after that
/// line is saved as a PNG) or <c>wait SECONDS</c> (frames go on without presses until that much of the game's
/// real-time clock has passed; <c>wait 0</c> is one idle frame). A press that switches screens takes effect
/// before the next line runs.
/// </summary>
internal sealed class Script
{
    public const string Next_turn = "next_turn";
    public const string Escape = "escape";
    public const string Enter = "enter";
    public const string Wait = "wait ";
    public const string Screenshot = "screenshot ";
    public const string Play = "play ";
    public const string Pick = "pick ";
    public const string Read = "read";

    private readonly Queue<(int Line, string Name)> steps = new();
    private double? wait_until;

    public Script(int turns, IEnumerable<string> lines)
    {
        for (int i = 0; i < turns; i++) steps.Enqueue((0, Next_turn));
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var name = raw.Trim();
            if (name.Length == 0 || name.StartsWith('#')) continue;
            if (name.StartsWith(Play, StringComparison.Ordinal)) Enqueue_play(number, name);
            else steps.Enqueue((number, name));
        }
    }

    /// <summary>A play line becomes its weeks, each a next-turn press that first closes the week's pop-ups.</summary>
    private void Enqueue_play(int line, string name)
    {
        if (!int.TryParse(name[Play.Length..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int weeks) || weeks < 1)
            throw new ScriptException($"script line {line}: '{name}' needs a number of weeks");
        for (int i = 0; i < weeks; i++) steps.Enqueue((line, Play_week));
    }

    /// <summary>One week of a play line.</summary>
    private const string Play_week = "play week";

    public static Script From_file(int turns, string? path) =>
        new(turns, path == null ? Array.Empty<string>() : File.ReadAllLines(path));

    public int Remaining => steps.Count;

    public bool Done => steps.Count == 0;

    /// <summary>
    /// Runs the next press on the gameplay screen. A name that no button of the screen carries is an error of the
    /// script. Returns the path of a screenshot the line asks for, to be taken once the frame is drawn.
    /// </summary>
    public string? Step(Gameplay_screen screen) => Step(Target.Of(screen));

    /// <summary>Runs the next press on the title screen.</summary>
    public string? Step(Start_scene_man title) => Step(Target.Of(title));

    private string? Step(Target target)
    {
        if (Waiting(target.Clock)) return null;
        var (line, name) = steps.Peek();
        var where = line == 0 ? "" : $"script line {line}: ";
        if ((name == Next_turn || name == Play_week) && target.Next_turn == null)
            throw new ScriptException($"{where}{name.Split(' ')[0]} needs the gameplay screen, but the title screen is showing");
        // A week of a play line first closes the pop-ups in front, one a frame, then runs the turn.
        if ((name == Play_week || name == Read) && target.Popup_open())
        {
            target.Escape();
            return null;
        }
        steps.Dequeue();
        if (name.StartsWith(Screenshot, StringComparison.Ordinal)) return name[Screenshot.Length..].Trim();
        if (name == Read) return null;
        if (name == Play_week) name = Next_turn;
        if (name.StartsWith(Pick, StringComparison.Ordinal))
        {
            Pick_option(target, name, where);
            return null;
        }
        if (!Press(target, name))
            throw new ScriptException(line == 0
                ? $"no button named '{name}'"
                : $"{where}no button named '{name}' on the screen at that point");
        return null;
    }

    /// <summary>True while a wait line at the head of the script has time left; the line goes once its time is up.</summary>
    private bool Waiting(IClock clock)
    {
        var (line, name) = steps.Peek();
        if (!name.StartsWith(Wait, StringComparison.Ordinal)) return false;
        double now = clock.RealTimeSeconds;
        if (wait_until == null)
        {
            if (!double.TryParse(name[Wait.Length..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                || !double.IsFinite(seconds) || seconds < 0)
                throw new ScriptException($"script line {line}: '{name}' needs a number of seconds");
            wait_until = now + seconds;
        }
        if (now < wait_until) return true;
        wait_until = null;
        steps.Dequeue();
        return true;
    }

    /// <summary>
    /// Presses the named button. Several pop-ups share their buttons' names: the topmost shown one is pressed, as
    /// a player would click the card in front. False when no button has the name.
    /// </summary>
    public static bool Press(Gameplay_screen screen, string name) => Press(Target.Of(screen), name);

    /// <summary>Presses the named button or switches the named toggle of the title screen.</summary>
    public static bool Press(Start_scene_man title, string name) => Press(Target.Of(title), name);

    private static bool Press(Target target, string name)
    {
        switch (name)
        {
            case Next_turn when target.Next_turn != null:
                target.Next_turn();
                return true;
            case Escape:
                target.Escape();
                return true;
            case Enter:
                target.Enter();
                return true;
        }
        Button? first = null, shown = null;
        Toggle? toggle = null;
        Find(target.Root, name, true, ref first, ref shown, ref toggle);
        if (toggle != null)
        {
            toggle.Switch();
            return true;
        }
        var pressed = shown ?? first;
        if (pressed == null) return false;
        pressed.Click();
        return true;
    }

    /// <summary>Picks the option of a pick line: the drop-down named, the option by its index from 0.</summary>
    private static void Pick_option(Target target, string line, string where)
    {
        var parts = line[Pick.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            throw new ScriptException($"{where}'{line}' needs a drop-down's name and an option's number");
        var drop = target.Root.Descendants().OfType<DropDown>().FirstOrDefault(d => d.Name == parts[0])
            ?? throw new ScriptException($"{where}no drop-down named '{parts[0]}'");
        if (index >= drop.Options.Count)
            throw new ScriptException($"{where}the drop-down '{parts[0]}' has {drop.Options.Count} options, none numbered {index}");
        drop.Pick(index);
    }

    /// <summary>A button counts as shown only when every panel around it is shown too, as on the screen.</summary>
    private static void Find(Panel panel, string name, bool on_screen, ref Button? first, ref Button? shown, ref Toggle? toggle)
    {
        foreach (var control in panel.Children)
        {
            bool visible = on_screen && control.Visible;
            if (control is Panel inner) Find(inner, name, visible, ref first, ref shown, ref toggle);
            if (control is Toggle t && t.Name == name) toggle ??= t;
            if (control is not Button button || button.Name != name) continue;
            first ??= button;
            if (visible) shown = button;
        }
    }

    /// <summary>What a script line can reach on one screen.</summary>
    private sealed record Target(Panel Root, IClock Clock, Action? Next_turn, Action Escape, Action Enter, Func<bool> Popup_open)
    {
        public static Target Of(Gameplay_screen s) =>
            new(s.Layout.Root, s.Platform.Clock, s.Next_turn, s.Keys.Escape_key, s.Keys.Press_key, () => s.msg.Newest_popup() != null);

        public static Target Of(Start_scene_man t) => new(t.Layout.Root, t.Platform.Clock, null, () => t.Close_topmost(), t.Enter, () => false);
    }
}

internal sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message)
    {
    }
}
