using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Ui;

/// <summary>The guided first game.</summary>
public sealed class Tutorial
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Tutorial(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Starts the first tutorial step.</summary>
    public void Start_help_show()
    {
    }
}
