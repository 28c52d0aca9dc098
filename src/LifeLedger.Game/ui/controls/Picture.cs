namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// An image that shows one of <see cref="Count"/> pictures drawn by the desktop (a check mark off or on, a house,
/// a car). <see cref="Index"/> stays within the set: values outside are clamped.
/// </summary>
public sealed class Picture : Control
{
    private int index;

    public Picture(string name, int count) : base(name) => Count = Math.Max(1, count);

    public int Count { get; }

    public int Index
    {
        get => index;
        set
        {
            var clamped = Math.Clamp(value, 0, Count - 1);
            if (index == clamped) return;
            index = clamped;
            Changed();
        }
    }
}
