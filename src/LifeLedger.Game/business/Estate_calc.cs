using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>Real estate: searching, buying, renting out and selling.</summary>
public sealed class Estate_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    public Estate_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>The weekly rent and value step.</summary>
    public void Next_Move()
    {
    }

    /// <summary>The economic crisis as it hits property; the real-estate market comes later.</summary>
    public void Crisis()
    {
    }

    /// <summary>Sets the property prices when the screen opens.</summary>
    public void Set_estate_prices()
    {
    }
}
