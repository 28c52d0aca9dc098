/*
 * Copies five needs from the game's variables into the fill amounts of the layout's own bar
 * controls, so a changed need shows only after the next Update.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>The five need bars; a need of 10 fills its bar.</summary>
public sealed class Fill_bar
{
    /// <summary>
    /// Update reads through this field, so a replaced Variables object must be assigned here too.
    /// </summary>
    public Variables V;
    public readonly FillImage SleepBar, SportBar, FoodBar, CommBar, LeisureBar;

    public Fill_bar(Variables v, Gameplay_layout layout)
    {
        V = v;
        SleepBar = layout.SleepBar;
        SportBar = layout.SportBar;
        FoodBar = layout.FoodBar;
        CommBar = layout.CommBar;
        LeisureBar = layout.LeisureBar;
    }

    /// <summary>Every frame.</summary>
    public void Update()
    {
        // The float divisor keeps the fraction: a need of 7 gives 0.7.
        SleepBar.FillAmount = V.sleep_ / 10f;
        SportBar.FillAmount = V.sport / 10f;
        FoodBar.FillAmount = V.food / 10f;
        CommBar.FillAmount = V.communication / 10f;
        LeisureBar.FillAmount = V.leisure / 10f;
    }
}
