using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>The one owned business and its shared frame.</summary>
public sealed class Business_manager
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Business_manager(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Runs the owned business for a week.</summary>
    public void Next_Move()
    {
    }
}
