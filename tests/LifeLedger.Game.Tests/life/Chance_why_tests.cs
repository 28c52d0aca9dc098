/*
 * Checks the card that explains why the depression or illness chance will move next week. Open
 * starts a game with neutral draws, Set_needs writes the five needs, a click on one of the two why
 * buttons opens the card, and Shown gathers its lines for comparison. The week is then played and
 * the real change is set against the card's forecast. In the cases here a need of 3 or 4 raises
 * the chance, 5 costs nothing, and a chance falls by 5% only when its three needs are all at 6 or
 * more.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Life;

public class Chance_why_tests
{
    /// <summary>
    /// The card's own keys join the weekly-life ones; Distinct keeps a key found in both lists from
    /// being passed twice.
    /// </summary>
    private static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "start_sleep", "depr_cnhs_txt", "illmess_chns", "why_next_txt", "why_by_need_txt", "why_good_life_txt",
        "why_lower_txt", "why_best_txt", "close",
    }).Distinct().ToArray();

    /// <summary>A new game whose draws all answer one half: no chance event moves a chance during the week.</summary>
    private static Gameplay_screen Open()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 0.5f };
        return Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
    }

    /// <summary>
    /// The order is sleep, food, sport, communication, leisure, the same as in the arrays of the
    /// cases; the card lists its needs in a different order.
    /// </summary>
    private static void Set_needs(Gameplay_screen s, int sleep, int food, int sport, int comm, int leisure) =>
        (s.V.sleep_, s.V.food, s.V.sport, s.V.communication, s.V.leisure) = (sleep, food, sport, comm, leisure);

    /// <summary>
    /// Lines come in the card's order: title, forecast, one line for each need, bonus, then hints.
    /// Hidden hints are left out, so the length of the expected list also checks how many hints are
    /// showing.
    /// </summary>
    private static string[] Shown(Why_card c) => new[] { c.why_title.Text, c.why_next.Text }
        .Concat(c.why_need.Select(l => l.Text)).Append(c.why_bonus.Text)
        .Concat(c.why_hint.Where(l => l.Visible).Select(l => l.Text)).ToArray();

    // needs (sleep, food, sport, comm, leisure), the chance before, which card, every line it shows
    public static TheoryData<string, int[], Chance_kind, string[]> Cards => new()
    {
        {
            "depression: sport 3 costs 1%, communication 4 costs 2%", new[] { 3, 4, 3, 4, 7 }, Chance_kind.Depression, new[]
            {
                "[depr_cnhs_txt]10.00%", "[why_next_txt]13.00% (+3.00%)",
                "[start_sport] 3: +1.00%", "[start_comm] 4: +2.00%", "[start_leisure] 7: 0.00%", "[why_good_life_txt]0.00%",
                "[start_sport] 3 → 5: -1.00%", "[start_comm] 4 → 5: -2.00%",
                // At 6 the three earn the bonus: the 3% cost turns into a 5% fall.
                "[start_sport] 3 → 6, [start_comm] 4 → 6: -8.00%",
            }
        },
        {
            "illness: sport, food and sleep all low", new[] { 3, 4, 3, 4, 7 }, Chance_kind.Illness, new[]
            {
                "[illmess_chns]10.00%", "[why_next_txt]15.00% (+5.00%)",
                "[start_sport] 3: +1.00%", "[start_food] 4: +2.00%", "[start_sleep] 3: +2.00%", "[why_good_life_txt]0.00%",
                "[start_sport] 3 → 5: -1.00%", "[start_food] 4 → 5: -2.00%", "[start_sleep] 3 → 5: -2.00%",
                "[start_sport] 3 → 6, [start_food] 4 → 6, [start_sleep] 3 → 6: -10.00%",
            }
        },
        {
            "depression with the good-life bonus: the fall stops at 0%", new[] { 3, 3, 7, 6, 6 }, Chance_kind.Depression, new[]
            {
                "[depr_cnhs_txt]10.00%", "[why_next_txt]5.00% (-5.00%)",
                "[start_sport] 7: 0.00%", "[start_comm] 6: 0.00%", "[start_leisure] 6: 0.00%", "[why_good_life_txt]-5.00%",
                "[why_best_txt]",
            }
        },
        {
            "illness at 5: no cost, yet no bonus", new[] { 5, 6, 6, 0, 0 }, Chance_kind.Illness, new[]
            {
                "[illmess_chns]10.00%", "[why_next_txt]10.00% (0.00%)",
                "[start_sport] 6: 0.00%", "[start_food] 6: 0.00%", "[start_sleep] 5: 0.00%", "[why_good_life_txt]0.00%",
                "[start_sleep] 5 → 6: -5.00%",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_shows_each_needs_term_and_the_week_then_moves_the_chance_as_it_said(string what, int[] needs,
        Chance_kind kind, string[] lines)
    {
        var s = Open();
        Set_needs(s, needs[0], needs[1], needs[2], needs[3], needs[4]);
        (s.V.depr_cnhs_num, s.V.illnes_cnhs_num) = (0.1f, 0.1f);
        // Both chances start at 10%. Depression depends on sport, communication and leisure,
        // illness on sport, food and sleep, so the other needs in a case may be low without
        // effect: food 3 and sleep 3 do not spoil the good-life bonus for depression.
        var card = s.Layout.Why;

        (kind == Chance_kind.Depression ? card.depr_why_btn : card.ill_why_btn).Click();

        Assert.Same(card.why_card, s.Front_layer());
        Assert.Equal(lines, Shown(card));

        // The week itself: the rule's change and chance are the ones the card gave beforehand.
        string next = card.why_next.Text;
        // The forecast was copied beforehand because playing the week changes the needs and the
        // chance it was built from.
        card.why_close_btn.Click();
        s.Scene.NextMove();
        float chance = kind == Chance_kind.Depression ? s.V.depr_cnhs_num : s.V.illnes_cnhs_num;
        // The record keeps these changes as gains in happiness and health, so a rise in the chance
        // is a negative number there; the minus sign turns it into the card's direction.
        float moved = kind == Chance_kind.Depression ? -s.V.happines_change : -s.V.health_change;
        Assert.True(next == "[why_next_txt]" + Number_text.Percent(chance) + " (" + Chance_why.Signed(moved) + ")", what);
    }

    [Fact]
    public void An_open_card_follows_a_need_changed_beneath_it_and_after_a_week_the_new_levels()
    {
        var s = Open();
        Set_needs(s, 7, 7, 3, 7, 7);
        s.V.depr_cnhs_num = 0.1f;
        var card = s.Layout.Why;
        card.depr_why_btn.Click();
        // Sport 3 costs 1%, and that one low need also withholds the bonus, so 10% becomes 11%.
        Assert.Equal("[why_next_txt]11.00% (+1.00%)", card.why_next.Text);

        s.V.sport = 6;
        // The open card is refreshed by the screen's update. With sport at 6 all three needs earn
        // the bonus, and the forecast falls to 5%.
        s.Update();
        Assert.Equal("[why_next_txt]5.00% (-5.00%)", card.why_next.Text);

        card.why_close_btn.Click();
        s.Scene.NextMove();
        card.depr_why_btn.Click();
        Assert.StartsWith("[depr_cnhs_txt]" + Number_text.Percent(s.V.depr_cnhs_num), card.why_title.Text);
        // The week has moved the needs, so the expected line is worked out from the new levels. A
        // pull is negative when it raises the chance, hence the changed sign; sport is the first
        // need on the depression card.
        Assert.Equal("[start_sport] " + s.V.sport + ": " + Chance_why.Signed(-Needs_pull(s).sport), card.why_need[0].Text);
    }

    private static Need_pull Needs_pull(Gameplay_screen s) => Needs.Pull(s.V.sleep_, s.V.food, s.V.sport, s.V.communication, s.V.leisure);
}
