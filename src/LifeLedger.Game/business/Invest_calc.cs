using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>Stakes in other businesses.</summary>
public sealed class Invest_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Invest_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly growth of the stakes.</summary>
    public void Next_Move()
    {
    }
}
