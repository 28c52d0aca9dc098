using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Events;

/// <summary>Goals, score and the global-warming project.</summary>
public sealed class Achiv_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Achiv_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly step of the global-warming project.</summary>
    public void Next_Move()
    {
    }
}
