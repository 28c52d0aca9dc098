using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Markets;

/// <summary>Draws the week's news, which moves that week's prices.</summary>
public sealed class News
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public News(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Clears last week's news flags.</summary>
    public void Set_False()
    {
    }

    /// <summary>Draws this week's news.</summary>
    public void Set_News()
    {
    }
}
