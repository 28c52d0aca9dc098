using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Events;

/// <summary>Weekly random life and business events.</summary>
public sealed class Random_Events
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Random_Events(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Draws the week's events.</summary>
    public void Next_move()
    {
    }
}
