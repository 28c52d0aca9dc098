using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>Loans, deposits and the bank rating.</summary>
public sealed class Banking_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Banking_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly interest and rating step.</summary>
    public void Next_Move()
    {
    }
}
