using LifeLedger.Game.Core;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// The presses of a scripted run, one per frame: first the next-turn presses of <c>--turns</c>, then the lines of
/// the <c>--script</c> file. A line names a button of the layout, or is <c>next_turn</c>, <c>escape</c>,
/// <c>screenshot FILE</c> (the frame drawn right after that line is saved as a PNG) or <c>wait SECONDS</c> (frames
/// go on without presses until that much of the game's real-time clock has passed).
/// </summary>
internal sealed class Script
{
    public const string Next_turn = "next_turn";
    public const string Escape = "escape";
    public const string Screenshot = "screenshot ";
    public const string Wait = "wait ";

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
    /// Runs the next press. A name that no button of the screen carries is an error of the script. Returns the
    /// path of a screenshot the line asks for, to be taken once the frame is drawn.
    /// </summary>
    public string? Step(Gameplay_screen screen)
    {
        if (Waiting(screen)) return null;
        var (line, name) = steps.Dequeue();
        if (name.StartsWith(Screenshot, StringComparison.Ordinal)) return name[Screenshot.Length..].Trim();
        if (!Press(screen, name))
            throw new ScriptException(line == 0
                ? $"no button named '{name}'"
                : $"script line {line}: no button named '{name}' on the screen at that point");
        return null;
    }

    /// <summary>True while a wait line at the head of the script has time left; the line goes once its time is up.</summary>
    private bool Waiting(Gameplay_screen screen)
    {
        var (line, name) = steps.Peek();
        if (!name.StartsWith(Wait, StringComparison.Ordinal)) return false;
        double now = screen.Platform.Clock.RealTimeSeconds;
        if (wait_until == null)
        {
            if (!double.TryParse(name[Wait.Length..].Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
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
    public static bool Press(Gameplay_screen screen, string name)
    {
        if (name == Next_turn)
        {
            screen.Next_turn();
            return true;
        }
        if (name == Escape)
        {
            screen.Close_topmost();
            return true;
        }
        Button? first = null, shown = null;
        Find(screen.Layout.Root, name, true, ref first, ref shown);
        var target = shown ?? first;
        if (target == null) return false;
        target.Click();
        return true;
    }

    /// <summary>A button counts as shown only when every panel around it is shown too, as on the screen.</summary>
    private static void Find(Panel panel, string name, bool on_screen, ref Button? first, ref Button? shown)
    {
        foreach (var control in panel.Children)
        {
            bool visible = on_screen && control.Visible;
            if (control is Panel inner) Find(inner, name, visible, ref first, ref shown);
            if (control is not Button button || button.Name != name) continue;
            first ??= button;
            if (visible) shown = button;
        }
    }
}

internal sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message)
    {
    }
}
