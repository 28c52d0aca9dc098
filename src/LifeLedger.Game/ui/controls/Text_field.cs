namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// A one-line field where the player types words (the journal's search). The text is kept as typed, cut at
/// <see cref="Max_length"/>; <see cref="EditedByUser"/> tells the game about every edit.
/// </summary>
public sealed class Text_field : Control
{
    public const int Max_length = 64;

    private string text = "";

    public Text_field(string name) : base(name)
    {
    }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value.Length > Max_length) value = value[..Max_length];
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            Changed();
        }
    }

    /// <summary>Raised when the player edits the text (not when the game sets it).</summary>
    public event Action<string>? EditedByUser;

    public void Edit(string newText)
    {
        Text = newText;
        EditedByUser?.Invoke(Text);
    }
}
