using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>The job ladder and freelance work.</summary>
public sealed class Job_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Job_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Pays the week's salary.</summary>
    public void Next_Move()
    {
    }
}
