namespace LifeLedger.Game.Ui.Controls;

public sealed class Slider : Control
{
    private float value;

    public Slider(string name, float minimum = 0f, float maximum = 1f) : base(name)
    {
        Minimum = minimum;
        Maximum = maximum;
        value = minimum;
    }

    public float Minimum { get; }
    public float Maximum { get; }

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

    public void MoveTo(float newValue)
    {
        Value = newValue;
        ValueChangedByUser?.Invoke(Value);
    }
}
