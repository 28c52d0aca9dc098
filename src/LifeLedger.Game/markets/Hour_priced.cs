using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>What the three market analyses share: paid in hours once a week, then free until the next turn.</summary>
internal static class Hour_priced
{
    /// <summary>The literal shown for a line the analytics skill does not reveal yet.</summary>
    public const string Hidden = "???";

    /// <summary>
    /// Opens <paramref name="panel"/> free when already paid this week, else for <paramref name="time_price"/>
    /// hours when they suffice (more than the price when <paramref name="needs_more"/>, at least the price
    /// otherwise); else shows the no-time message and leaves the hours and the panel as they were.
    /// </summary>
    public static void Open(Variables v, Messages msg, ref bool analysed, int time_price, bool needs_more, Panel panel)
    {
        if (analysed)
        {
            panel.Show();
            return;
        }
        bool enough = needs_more ? v.time_ > time_price : v.time_ >= time_price;
        if (!enough)
        {
            // Some analyses need an hour more than their price: one left over after it.
            msg.no_time(needs_more ? (long)time_price + 1 : time_price, v.time_);
            return;
        }
        v.time_ -= time_price;
        panel.Show();
        analysed = true;
    }

    /// <summary>
    /// A chance in percent as a plain number. Float32 chances built up in steps of 0.1 or 0.05 land a hair off
    /// their value (0.3 × 100 prints 30.000002), so the percent is rounded to two decimals first.
    /// </summary>
    public static string Percent_plain(float chance) => Number_text.Plain(MathF.Round(chance * 100, 2)) + "%";
}
