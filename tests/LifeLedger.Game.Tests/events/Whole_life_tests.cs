using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Tests.Career;
using LifeLedger.Game.Ui;
using Xunit;

namespace LifeLedger.Game.Tests.Events;

/// <summary>
/// One whole seeded life played through the control objects only: from the title screen's new-game button at 18,
/// a job kept, every pop-up answered, the next-turn button pressed week after week, to the end table at the age
/// limit; then back to the title screen and into a second life.
/// </summary>
public class Whole_life_tests
{
    private const int Diamonds_at_start = 100;

    private static PlatformServices Services() =>
        PlatformServices.InMemory(seed: 12, texts: Support.Test_game.Bracket_texts(Goals_game.Keys.Concat(Job_game.Keys).Distinct().ToArray()));

    [Fact]
    public void A_life_from_18_reaches_the_end_table_grants_its_diamonds_once_and_leaves_no_save_and_a_second_life_starts_clean()
    {
        var services = Services();
        services.Preferences.SetInt(Pref_keys.diamonds, Diamonds_at_start);
        var screens = (Platform.Memory.RecordingScreenSwitcher)services.Screens;
        var title = Start_scene_man.Open(services);
        Assert.True(title.Layout.new_game_btn.Click());
        Assert.Equal(ScreenNames.Gameplay, screens.Switches[^1]);

        var s = Gameplay_screen.Open(services);
        var v = s.V;
        // Insured, as a player learns to be: an uninsured illness costs more than a young character earns.
        Assert.True(s.Layout.icn_spendings.Click());
        s.Layout.Life.healthcare_drop.Pick(1);
        Assert.True(s.Layout.Life.spend_close_btn.Click());
        Assert.True(v.is_healthcare);
        int turns = 0, skips = 0, bound = (v.limit_age - v.age) * 48;
        while (!s.end.Showing)
        {
            Assert.True(turns < bound, $"no end table after {turns} turns, at age {v.age}");
            Keep_a_job(s);
            if (v.money < 0)
            {
                Assert.True(s.Layout.icn_next_m.Click());
                Assert.True(s.Layout.bankr_btn.Click() && s.Layout.bankr_2_btn.Click());
                skips++;
            }
            Assert.True(s.Layout.icn_next_m.Click());
            turns++;
            s.Update();
            if (!s.end.Showing) s.Close_popups();
        }

        Assert.Equal((2256, v.limit_age, 0, 0), (turns, v.age, v.month, v.week_count));
        Assert.Equal(new[] { "[win_msg_txt]" }, s.Popups().TakeLast(1));
        var grant = LifeLedger.Game.Events.End_game.Diamonds_for(v.total_score);
        int kept = Diamonds_at_start - 2 * skips + grant;
        Assert.Equal(kept, v.diamonds);
        var p = s.Layout.Achiv;
        Assert.Equal($"[total_score]: {v.total_score}", p.total_score.Text);
        Assert.Equal(v.first_car_score + v.best_car_score + v.best_house_score + v.have_1_mil_score + v.have_1_bil_score + v.global_warm_score, v.total_score);

        // Every way of pressing on leaves the table and the grant as they are.
        s.Close_popups();
        s.Keys.Press_key();
        s.Keys.Escape_key();
        Assert.True(s.Layout.icn_next_m.Click());
        s.end.Show_table();
        Assert.Equal((kept, 2256, true), (v.diamonds, turns, s.end.Showing));

        Assert.True(p.to_menu_btn.Click());
        Assert.Equal(ScreenNames.Title, screens.Switches[^1]);
        var folder = (Platform.Memory.MemoryDataFolder)services.DataFolder;
        Assert.Empty(folder.Files);
        Assert.Equal((0, kept), (services.Preferences.GetInt(Pref_keys.save), services.Preferences.GetInt(Pref_keys.diamonds)));

        title = Start_scene_man.Open(services);
        Assert.True(title.Layout.cont_game_btn.Click());
        Assert.True(title.no_saves_msg_tbl.Visible);
        Assert.True(title.Layout.new_game_btn.Click());
        Assert.Equal(ScreenNames.Gameplay, screens.Switches[^1]);

        var second = Gameplay_screen.Open(services);
        var w = second.V;
        Assert.Equal((18, 0, 0, kept), (w.age, w.total_score, w.first_car_check + w.best_car_check + w.best_house_check + w.have_1_mil_check + w.have_1_bil_check + w.global_warm_check, w.diamonds));
        Assert.Equal((0, 0, false), (w.global_warm_progress, w.first_car_score + w.have_1_mil_score + w.global_warm_score, w.global_warm_working));
        Assert.False(second.end.Showing);
        Assert.Null(second.Front_layer());
        Assert.True(second.Layout.icn_next_m.Click());
        Assert.Equal((1, 18), (w.week_count, w.age));
        Assert.True(folder.Exists(Saver.File_name));
    }

    /// <summary>A job whenever there is none, through the job panel's own button.</summary>
    private static void Keep_a_job(Gameplay_screen s)
    {
        if (s.V.job_position != 0) return;
        s.Layout.icn_job.Click();
        s.Layout.Job.find_work_btn.Click();
        s.Close_popups();
        s.Close_topmost();
    }
}
