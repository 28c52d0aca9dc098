using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Events;

/// <summary>The end-of-game table.</summary>
public sealed class End_game
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public End_game(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Opens the end-of-game table.</summary>
    public void Show_table()
    {
    }
}
