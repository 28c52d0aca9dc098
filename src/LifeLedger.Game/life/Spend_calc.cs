using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Life;

/// <summary>Living costs, the house and the car.</summary>
public sealed class Spend_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Spend_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Charges the week's living costs.</summary>
    public void Next_Move()
    {
    }
}
