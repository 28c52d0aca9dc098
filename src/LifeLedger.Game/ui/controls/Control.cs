namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// A control of a screen: plain state that the desktop draws and a test reads. <see cref="Version"/> moves on
/// every visible change, so a drawer refreshes only what changed.
/// </summary>
public abstract class Control
{
    protected Control(string name) => Name = name;

    public string Name { get; }

    public int Version { get; private set; }

    private bool visible = true;

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            Changed();
        }
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    protected void Changed() => Version++;

    public override string ToString() => $"{GetType().Name} {Name}";
}
