namespace LifeLedger.Game.Ui.Controls;

/// <summary>An image that shows a fill amount (a bar) or one chosen picture.</summary>
public sealed class FillImage : Control
{
    private float fill;
    private string picture = "";

    public FillImage(string name) : base(name)
    {
    }

    /// <summary>0 to 1; values outside are kept as given and drawn clamped.</summary>
    public float FillAmount
    {
        get => fill;
        set
        {
            if (fill == value) return;
            fill = value;
            Changed();
        }
    }

    public string Picture
    {
        get => picture;
        set
        {
            value ??= "";
            if (picture == value) return;
            picture = value;
            Changed();
        }
    }
}
