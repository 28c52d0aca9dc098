using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Business;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Events;

/// <summary>
/// A gameplay screen whose event texts are their keys in brackets, and a week of events run on draws the test
/// writes down one by one: the draws the week takes must be exactly those given, no more and no fewer.
/// </summary>
public sealed class Event_week
{
    /// <summary>A draw that fires no event of the weekly table while the chances stay below it.</summary>
    public const float Q = 0.5f;

    public static readonly string[] Keys = Business_game.Keys.Concat(new[]
    {
        "depr_msg", "insurance_ill", "no_insurance_ill", "tax_fine_msg", "want_house_msg", "want_car_msg",
        "job_bonus_msg", "prom_bonus_msg", "promot_neg_msg", "lot_win_msg", "car_broken_msg", "house_broken_msg",
        "rest_bonus_chck", "bar_bonus_msg", "rigs_broke", "new_drivers", "bar_waitr_fail", "bar_crisis_txt", "rival_bar",
        "critic_bar", "bar_tips", "rest_waitr_fail", "rest_crisis_txt", "rival_rest", "critic_rest", "rest_tips",
        "oil_strike", "oil_crash_txt",
    }).Distinct().ToArray();

    public readonly Gameplay_screen s;
    private readonly ScriptedRandomSource script = new() { WhenEmpty = Q };
    private readonly Counting_random counted;

    /// <summary>A new game, owning the business of <paramref name="business"/> (opened through its panels) when above 0.</summary>
    public Event_week(int business = 0)
    {
        counted = new Counting_random(script);
        s = Gameplay_screen.Open(PlatformServices.InMemory(random: counted, texts: Test_game.Bracket_texts(Keys)));
        if (business > 0)
        {
            s.V.money = s.business.Kind(business)!.Open_price;
            s.activ.Free_Time_calc();
            Business_game.Open_through_panels(s, business);
            Assert.Equal(business, s.V.my_business_type);
            Business_game.Close_popups(s);
        }
        // Low chances, so a quiet draw fires neither a depression nor an illness.
        (V.depr_cnhs_num, V.illnes_cnhs_num) = (0.1f, 0.05f);
    }

    public Variables V => s.V;

    /// <summary>Runs the week's draw on exactly these draws.</summary>
    public void Run(IEnumerable<float> draws)
    {
        var given = draws.ToArray();
        script.Add(given);
        int before = counted.Draws;
        s.rand_.Next_move();
        Assert.Equal(given.Length, counted.Draws - before);
        Assert.Equal(0, script.Remaining);
    }

    /// <summary>
    /// The draws of the steps every week takes, 1 to 11 of the weekly table (the shared draws once each), quiet
    /// unless set. The lottery's prize, drawn only after a win, and the owned business's draws come after.
    /// </summary>
    public static List<float> Steps(params (int step, float r)[] set)
    {
        var draws = Enumerable.Repeat(Q, 11).ToList();
        foreach (var (step, r) in set) draws[step - 1] = r;
        return draws;
    }

    /// <summary>The texts of the pop-ups open now, oldest first.</summary>
    public List<string> Popups() => Life_game.Popups(s);
}
