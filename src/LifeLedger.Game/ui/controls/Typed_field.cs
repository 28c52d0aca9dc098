namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// A one-line field the player types into. The text is kept as typed or pasted, cut at <see cref="Max_length"/>;
/// <see cref="EditedByUser"/> tells the game about every edit the player makes.
/// </summary>
public abstract class Typed_field : Control
{
    /// <summary>Longer texts are cut here; anything that long is no amount and no word worth searching for.</summary>
    public const int Max_length = 64;

    private string text = "";

    protected Typed_field(string name) : base(name)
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

    /// <summary>The player's edit: typing, deleting or pasting.</summary>
    public void Edit(string newText)
    {
        Text = newText;
        EditedByUser?.Invoke(Text);
    }
}
