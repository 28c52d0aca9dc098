using System.Globalization;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// The presses of a scripted run, one per frame: first the next-turn presses of <c>--turns</c>, then the lines of
/// the <c>--script</c> file. A line names a button (or a toggle) of the screen on show, or is <c>next_turn</c>
/// (gameplay screen only), <c>escape</c>, <c>enter</c> (as the keys), <c>screenshot FILE</c> (the frame drawn right after that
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
            steps.Enqueue((number, name));
        }
    }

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
        var (line, name) = steps.Dequeue();
        if (name.StartsWith(Screenshot, StringComparison.Ordinal)) return name[Screenshot.Length..].Trim();
        var where = line == 0 ? "" : $"script line {line}: ";
        if (name == Next_turn && target.Next_turn == null)
            throw new ScriptException($"{where}{Next_turn} needs the gameplay screen, but the title screen is showing");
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
    private sealed record Target(Panel Root, IClock Clock, Action? Next_turn, Action Escape, Action Enter)
    {
        public static Target Of(Gameplay_screen s) =>
            new(s.Layout.Root, s.Platform.Clock, s.Next_turn, s.Keys.Escape_key, s.Keys.Press_key);

        public static Target Of(Start_scene_man t) => new(t.Layout.Root, t.Platform.Clock, null, () => t.Close_topmost(), t.Enter);
    }
}

internal sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message)
    {
    }
}
