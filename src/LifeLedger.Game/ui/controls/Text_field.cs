namespace LifeLedger.Game.Ui.Controls;

/// <summary>A one-line field where the player types words (the journal's search).</summary>
public sealed class Text_field : Typed_field
{
    public Text_field(string name) : base(name)
    {
    }
}
