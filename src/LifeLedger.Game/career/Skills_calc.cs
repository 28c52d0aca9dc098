using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>Skills and education.</summary>
public sealed class Skills_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Skills_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly education progress.</summary>
    public void Next_Move()
    {
    }
}
