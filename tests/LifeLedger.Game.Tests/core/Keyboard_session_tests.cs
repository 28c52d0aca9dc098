/*
 * Drives the title and gameplay screens through their key handlers, 4000 random steps for each
 * seed. Session keeps one screen open at a time, Title or Game, over services that outlive it. A
 * key that leaves a screen only records the wish in the screen switcher, so each step sends a key,
 * advances the clock, updates the screen, checks the variables and only then calls Follow_switches
 * to replace the screen.
 */
using LifeLedger.Game.Ads;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Core;

/// <summary>
/// Whole sessions played with random keys, as a player who cannot see the screen would: the title screen, games,
/// the tour, adverts, quitting and coming back, with real time passing between the keys.
/// </summary>
public class Keyboard_session_tests
{
    private sealed class Session
    {
        public PlatformServices Services;
        public readonly ManualClock Clock;
        private RecordingScreenSwitcher switcher;
        /// <summary>
        /// The number of recorded switches already carried out. Counting them, rather than
        /// comparing names, also catches a second switch to the same screen.
        /// </summary>
        private int switches_seen;
        public Start_scene_man? Title;
        public Gameplay_screen? Game;
        public readonly HashSet<string> Seen = new();

        public Session()
        {
            var memory = PlatformServices.InMemory(seed: 5);
            Clock = (ManualClock)memory.Clock;
            // The adverts run on the same clock that the test advances between keys, so their time
            // passes with the steps.
            Services = memory with { Adverts = new Local_advert_service(Clock) };
            switcher = (RecordingScreenSwitcher)Services.Screens;
            Title = Start_scene_man.Open(Services);
        }

        /// <summary>
        /// Relies on Title being set whenever Game is null, which the constructor and
        /// Follow_switches keep true.
        /// </summary>
        public Keyboard_focus Focus => Game?.Keys.Focus ?? Title!.Keys.Focus;

        /// <summary>Carries out the screen switch a key asked for, as the desktop does at the next frame.</summary>
        public void Follow_switches()
        {
            if (switcher.QuitRequested)
            {
                // The player starts the application again: same folder and preferences, a new run.
                Seen.Add("quit");
                // The old switcher would go on reporting the quit and reopen the title at every
                // step. The new one has an empty list, so the count restarts at 0 with it.
                switcher = new RecordingScreenSwitcher();
                switches_seen = 0;
                Services = Services with { Screens = switcher };
                Open_title();
                return;
            }
            if (switcher.Switches.Count == switches_seen) return;
            var to = switcher.Switches[^1];
            switches_seen = switcher.Switches.Count;
            if (to == ScreenNames.Title) Open_title();
            else
            {
                Title = null;
                Game = Gameplay_screen.Open(Services);
                Seen.Add(Game.Scene.tutorial ? "tutorial" : "game");
            }
        }

        private void Open_title()
        {
            Game = null;
            Title = Start_scene_man.Open(Services);
            Seen.Add("title");
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_keys_never_break_the_game_or_its_save(int seed)
    {
        var session = new Session();
        var keys = new SeededRandomSource(seed);
        var moves = new[] { Focus_key.Next, Focus_key.Previous, Focus_key.Up, Focus_key.Down, Focus_key.Left, Focus_key.Right };

        for (var step = 0; step < 4000; step++)
        {
            var roll = keys.Value();
            // The upper bound 5.99 keeps the index in range even if the source returns its
            // maximum, because the cast cuts it down to 5, the last move. The thresholds give 55%
            // moves, 30% presses and 15% escapes.
            if (roll < 0.55f) session.Focus.Key(moves[(int)keys.Range(0, moves.Length - 0.01f)]);
            else if (roll < 0.85f)
            {
                if (session.Game != null) session.Game.Keys.Press_key();
                else session.Title!.Keys.Enter_key();
            }
            else if (session.Game != null) session.Game.Keys.Escape_key();
            else session.Title!.Keys.Escape_key();

            session.Clock.Advance(keys.Range(0, 3));
            session.Game?.Update();
            session.Focus.Update();
            // Checked before the switch is followed, so a key that leaves the game still has its
            // effect on the variables tested.
            if (session.Game is { } game)
            {
                var v = game.V;
                Assert.InRange(v.sleep_time, 0, 3);
                Assert.InRange(v.food_set, 0, 3);
                Assert.InRange(v.house, 0, 4);
                Assert.InRange(v.car, 0, 5);
                Assert.True(v.diamonds >= 0, $"step {step}: diamonds {v.diamonds}");
                if (v.week_count > 0) session.Seen.Add("a turn");
            }
            session.Follow_switches();
        }

        // Without these two checks a session that never got past the title would pass, having
        // tested no game at all.
        Assert.True(session.Seen.Contains("game"), string.Join(", ", session.Seen));
        Assert.True(session.Seen.Contains("a turn"), string.Join(", ", session.Seen));
        // Whatever the session left on disk is a save the game opens.
        if (Saver.Save_exists(session.Services.DataFolder))
        {
            // The session may have ended with the tour preference set; clearing it makes the
            // screen open as an ordinary game.
            session.Services.Preferences.SetInt(Pref_keys.tutorial, 0);
            Assert.NotNull(Gameplay_screen.Open(session.Services).V);
        }
    }
}
