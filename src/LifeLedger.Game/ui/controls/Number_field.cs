using System.Globalization;

namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// A one-line field where the player types a whole number. The field keeps the text exactly as typed or pasted
/// (so a typed or pasted "-5" or "12a" is refused by the action, not silently changed into something else).
/// Enter in the field, or with the focus on it, submits it.
/// </summary>
public sealed class Number_field : Typed_field, IKey_control
{
    public Number_field(string name) : base(name)
    {
    }

    /// <summary>What Enter in the field does.</summary>
    public Action? OnSubmit { get; set; }

    public void Submit()
    {
        if (Visible) OnSubmit?.Invoke();
    }

    public bool Key(Focus_key key)
    {
        if (key != Focus_key.Press) return false;
        Submit();
        return true;
    }

    /// <summary>
    /// A whole number of one or more plain digits that fits an int64; false for empty text, signs, spaces,
    /// separators, letters and numbers too large (a pasted 40-digit number). Zero parses: callers refuse it.
    /// </summary>
    public static bool Try_whole(string? text, out long value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var c in text)
            if (c < '0' || c > '9') return false;
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
