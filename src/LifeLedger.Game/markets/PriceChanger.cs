using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Markets;

/// <summary>Moves the eleven asset prices and the economy index every week.</summary>
public sealed class PriceChanger
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public PriceChanger(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly price step; the price models come with the markets.</summary>
    public void NextMove()
    {
    }

    /// <summary>Sets the opening prices of a new game.</summary>
    public void Set_Prices()
    {
    }
}
