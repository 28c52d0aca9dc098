namespace LifeLedger.Game.Ui.Controls;

public sealed class Slider : Control, IKey_control
{
    private float value;

    public Slider(string name, float minimum = 0f, float maximum = 1f) : base(name)
    {
        Minimum = minimum;
        Maximum = maximum;
        value = minimum;
    }

    public float Minimum { get; private set; }
    public float Maximum { get; private set; }

    /// <summary>
    /// What one Left or Right moves the slider by; 0 (the default) means a tenth of the range, for sliders
    /// without natural units such as the volumes.
    /// </summary>
    public float Unit { get; set; }

    /// <summary>Raised when the player moves the slider (not when the game sets it).</summary>
    public event Action<float>? ValueChangedByUser;

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, Minimum, Maximum);
            if (this.value == clamped) return;
            this.value = clamped;
            Changed();
        }
    }

    /// <summary>A new range (a trade's maximum, say); the value is kept within it. A maximum below the minimum is raised to it.</summary>
    public void Set_range(float minimum, float maximum)
    {
        if (float.IsNaN(minimum)) minimum = 0f;
        if (float.IsNaN(maximum) || maximum < minimum) maximum = minimum;
        if (Minimum == minimum && Maximum == maximum) return;
        Minimum = minimum;
        Maximum = maximum;
        value = Math.Clamp(value, minimum, maximum);
        Changed();
    }

    public void MoveTo(float newValue)
    {
        Value = newValue;
        ValueChangedByUser?.Invoke(Value);
    }

    /// <summary>Left / Right one unit, Page Up / Page Down a tenth of the range, Home / End the ends.</summary>
    public bool Key(Focus_key key)
    {
        float range = Maximum - Minimum;
        float unit = Unit > 0 ? Unit : range / 10f;
        switch (key)
        {
            case Focus_key.Left: MoveTo(Value - unit); return true;
            case Focus_key.Right: MoveTo(Value + unit); return true;
            case Focus_key.Page_down: MoveTo(Value - Page(range, unit)); return true;
            case Focus_key.Page_up: MoveTo(Value + Page(range, unit)); return true;
            case Focus_key.Home: MoveTo(Minimum); return true;
            case Focus_key.End: MoveTo(Maximum); return true;
            default: return false;
        }
    }

    /// <summary>A tenth of the range, in whole units when the slider has them, and never less than one unit.</summary>
    private static float Page(float range, float unit)
    {
        float tenth = range / 10f;
        if (unit > 0) tenth = MathF.Max(unit, MathF.Round(tenth / unit) * unit);
        return tenth;
    }
}

/// <summary>A control that answers some keys itself while the keyboard focus stands on it.</summary>
public interface IKey_control
{
    /// <summary>True when the control used the key; false leaves it to the focus's own navigation.</summary>
    bool Key(Focus_key key);
}
