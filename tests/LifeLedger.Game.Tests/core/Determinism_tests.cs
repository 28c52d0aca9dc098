/*
 * Checks that a game depends on nothing but its seed and the buttons pressed. Play opens a game on
 * a seeded source wrapped in a draw counter, presses buttons on a fixed schedule and returns a
 * fingerprint of the variables with the number of draws, which the first two tests compare between
 * runs. The last two tests call the random sources directly, without a game.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Determinism_tests
{
    /// <summary>500 turns with the same button presses every game: the menus, the summary, the news, a help pop-up.</summary>
    private static (string state, int draws) Play(int seed)
    {
        var random = new Counting_random(new SeededRandomSource(seed));
        var s = Gameplay_screen.Open(PlatformServices.InMemory(seed, random, Test_game.Bracket_texts(Test_game.Common_keys)));
        for (int turn = 0; turn < 500; turn++)
        {
            if (turn % 10 == 0) s.Layout.help_btn.Click();
            if (turn % 5 == 0) { s.Layout.icn_news.Click(); s.Layout.News.analyse_ec_btn.Click(); }
            if (s.V.money < 0) s.V.money = 100000;   // keep the weeks coming when living costs outrun the savings
            if (turn % 7 == 0) { s.Layout.icn_menu.Click(); s.Layout.summary_btn.Click(); }
            s.Next_turn();
            s.Update();
            // Close_topmost returns false once nothing is open, which ends the loop, so no panel
            // or pop-up is left over for the next turn.
            while (s.Close_topmost()) { }
        }
        return (Test_game.Fingerprint(s.V), random.Draws);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_game()
    {
        Assert.Equal(Play(11).state, Play(11).state);
    }

    [Fact]
    public void A_different_seed_gives_a_different_game()
    {
        var (a, draws) = Play(11);
        var (b, _) = Play(12);
        // If nothing were drawn, the seed could have no effect on the game.
        Assert.True(draws > 0);
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void The_seeded_source_stays_within_its_bounds_and_repeats()
    {
        var a = new SeededRandomSource(5);
        var b = new SeededRandomSource(5);
        for (int i = 0; i < 10_000; i++)
        {
            var x = a.Value();
            Assert.InRange(x, 0f, 1f);
            Assert.Equal(x, b.Value());
            Assert.InRange(a.Range(-3f, 4f), -3f, 4f);
            // The result is dropped, but the draw keeps b level with a for the next comparison.
            b.Range(-3f, 4f);
        }
    }

    [Fact]
    public void The_scripted_source_replays_its_draws_in_order()
    {
        var r = new ScriptedRandomSource(0.5f, 7f, 1f);
        Assert.Equal(new[] { 0.5f, 7f, 1f }, new[] { r.Value(), r.Range(0, 10), r.Value() });
        // The three scripted values are used up and WhenEmpty is not set, so a fourth draw throws.
        Assert.Throws<InvalidOperationException>(() => r.Value());
    }
}
