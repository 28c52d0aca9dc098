using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Life;

/// <summary>The week's hours and the recurring free-time activities.</summary>
public sealed class Activities_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Activities_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Turns the week's way of life into need bonuses.</summary>
    public void Next_Move()
    {
    }

    /// <summary>Recomputes the committed hours and the free time of the week.</summary>
    public void Free_Time_calc()
    {
    }
}
