using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The interface scale the player chose, in percent: how many pixels a unit of the layout takes. The drawer never
/// makes the layout larger than the window holds, so on a small window the larger steps look alike.
/// </summary>
public static class Ui_scale
{
    public const int Default = 100;

    public static readonly IReadOnlyList<int> Steps = new[] { 75, 100, 125, 150, 175, 200 };

    /// <summary>The stored step; a missing, damaged or unknown value is the default.</summary>
    public static int Read(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(Pref_keys.ui_scale)) return Default;
        int stored = prefs.GetInt(Pref_keys.ui_scale);
        return Steps.Contains(stored) ? stored : Default;
    }

    public static int Nearest(int percent)
    {
        int best = Steps[0];
        foreach (var step in Steps)
            if (Math.Abs(step - percent) < Math.Abs(best - percent)) best = step;
        return best;
    }

    /// <summary>The step <paramref name="by"/> places up (or down, when negative) from <paramref name="percent"/>, kept within the steps.</summary>
    public static int Move(int percent, int by)
    {
        int index = 0;
        for (int i = 0; i < Steps.Count; i++)
            if (Steps[i] == Nearest(percent)) index = i;
        return Steps[Math.Clamp(index + by, 0, Steps.Count - 1)];
    }

    /// <summary>The percent as the setting shows it.</summary>
    public static string Text(int percent) => percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
