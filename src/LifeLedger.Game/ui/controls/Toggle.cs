namespace LifeLedger.Game.Ui.Controls;

public sealed class Toggle : Control
{
    private bool isOn;

    public Toggle(string name) : base(name) => Label = new TextLabel(name);

    public TextLabel Label { get; }

    /// <summary>Raised when the player switches the toggle (not when the game sets it).</summary>
    public event Action<bool>? SwitchedByUser;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Changed();
        }
    }

    public void Switch()
    {
        IsOn = !IsOn;
        SwitchedByUser?.Invoke(IsOn);
    }
}
