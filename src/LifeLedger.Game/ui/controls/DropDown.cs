namespace LifeLedger.Game.Ui.Controls;

public sealed class DropDown : Control
{
    private readonly List<string> options = new();
    private int selected;

    public DropDown(string name) : base(name)
    {
    }

    public IReadOnlyList<string> Options => options;

    /// <summary>Raised when the player picks an option (not when the game sets it).</summary>
    public event Action<int>? SelectedByUser;

    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        selected = Math.Clamp(selected, 0, Math.Max(0, options.Count - 1));
        Changed();
    }

    public int SelectedIndex
    {
        get => selected;
        set
        {
            if (value < 0 || value >= options.Count || value == selected) return;
            selected = value;
            Changed();
        }
    }

    /// <summary>The player's pick; an index outside the list is ignored.</summary>
    public void Pick(int index)
    {
        if (index < 0 || index >= options.Count) return;
        SelectedIndex = index;
        SelectedByUser?.Invoke(index);
    }
}
