/*
 * Tests the rewarded adverts from set-up to payment, with a scripted service in place of a real
 * one. Open builds a gameplay screen, which runs the first set-up at once; later ones come from
 * advancing the clock by Setup_interval and calling Update. Watch starts a show through the
 * panel's button, and the test then plays the service's part by sending clicks, completions or
 * failures. Results are read from the diamonds, the preferences, the pop-ups and the service's
 * record of calls.
 */
using LifeLedger.Game.Ads;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Ads;

public class Advert_man_tests
{
    /// <summary>
    /// The calls of one complete set-up in their order; longer runs must be exact repeats of this.
    /// </summary>
    private static readonly string[] One_setup = { "supported", "metadata", "metadata", "initialise", "load" };

    /// <summary>
    /// The service and the preference are prepared before the screen opens, because opening already
    /// runs a set-up that reads both. Texts come out as their key in brackets, so a label can be
    /// checked by its key.
    /// </summary>
    private static (Gameplay_screen Screen, ScriptedAdvertService Service) Open(Action<ScriptedAdvertService>? set_up = null, bool no_pers_ads = false)
    {
        var service = new ScriptedAdvertService();
        set_up?.Invoke(service);
        var texts = Test_game.Bracket_texts(Test_game.Common_keys.Concat(new[] { "ad_error_txt", "watch_ad_btn", "get_diamonds_txt", "no_ad_ready_txt" }).ToArray());
        var services = PlatformServices.InMemory(texts: texts, adverts: service);
        if (no_pers_ads) services.Preferences.SetInt(Pref_keys.NoPersAds, 1);
        return (Gameplay_screen.Open(services), service);
    }

    private static void Watch(Gameplay_screen s)
    {
        s.Open_get_diamonds();
        // Click returns false when the button cannot be pressed, so a missing advert stops the
        // test here and not in a later check.
        Assert.True(s.Layout.Get_diamonds.ad_btn.Click(), "the watch button was not on show");
    }

    public static TheoryData<string, string[], int, int> Show_endings => new()
    {
        // case, notices after the show started, diamonds paid, advert-error pop-ups
        { "clicked, then watched to the end", new[] { "click", "finished" }, 10, 0 },
        { "watched to the end", new[] { "finished" }, 5, 0 },
        { "skipped", new[] { "skipped" }, 5, 0 },
        { "failed to show", new[] { "fail" }, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Show_endings))]
    public void A_show_pays_five_diamonds_for_each_click_and_completion_and_a_failure_shows_the_error(string what, string[] notices, int paid, int errors)
    {
        var (s, service) = Open();
        // The balance is set both in the running game and in the preferences, so that a payment
        // reaching only one of them is noticed.
        s.V.diamonds = 3;
        s.Prefs().SetInt(Pref_keys.diamonds, 3);

        Watch(s);
        foreach (var notice in notices)
        {
            if (notice == "click") service.Click();
            else if (notice == "fail") service.Fail_show();
            else service.Complete(notice == "skipped" ? Show_end.Skipped : Show_end.Finished);
        }

        Assert.True(3 + paid == s.V.diamonds, $"{what}: {s.V.diamonds} diamonds");
        Assert.Equal(3 + paid, s.Prefs().GetInt(Pref_keys.diamonds));
        // Each payment saves once: click and finish pay 10, and 10 / 5 makes two saves.
        Assert.Equal(paid / Advert_man.Reward_diamonds, s.save.Save_count);
        var popups = s.msg.Open_popups.ToList();
        Assert.Equal(errors, popups.Count);
        Assert.All(popups, p => Assert.Equal("[ad_error_txt]", p.msg_txt.Text));
    }

    [Fact]
    public void A_paid_advert_takes_the_button_away_until_a_later_load_and_a_new_opening_of_the_panel()
    {
        var (s, service) = Open();
        var panel = s.Layout.Get_diamonds;
        Watch(s);
        service.Complete(Show_end.Finished);

        Assert.False(panel.ad_btn.Visible);
        Assert.True(panel.no_ad_txt.Visible);

        // A full interval makes the next Update run a new set-up, whose load succeeds.
        s.Clock().Advance(Advert_man.Setup_interval);
        s.Update();
        Assert.True(s.ads.canShowBtn);
        // An advert is ready again, but the open panel keeps its button hidden until it is opened
        // anew.
        Assert.False(panel.ad_btn.Visible);

        s.get_diamonds.Close();
        s.Open_get_diamonds();
        Assert.True(panel.ad_btn.Visible);
        Assert.False(panel.no_ad_txt.Visible);
        Assert.Equal("[watch_ad_btn]", panel.ad_btn.Label.Text);
        Assert.Equal("[close]", panel.close_btn.Label.Text);
    }

    [Fact]
    public void A_failed_load_hides_the_watch_button()
    {
        var (s, _) = Open(service => service.Load_succeeds = false);

        s.Open_get_diamonds();

        Assert.False(s.ads.canShowBtn);
        Assert.False(s.Layout.Get_diamonds.ad_btn.Visible);
        Assert.True(s.Layout.Get_diamonds.no_ad_txt.Visible);
    }

    [Fact]
    public void A_failed_load_after_a_good_one_takes_the_advert_back()
    {
        var (s, service) = Open();
        Assert.True(s.ads.canShowBtn);

        // The first load went well during opening; only the one in the next set-up fails.
        service.Load_succeeds = false;
        s.Clock().Advance(Advert_man.Setup_interval);
        s.Update();
        s.Open_get_diamonds();

        Assert.False(s.Layout.Get_diamonds.ad_btn.Visible);
    }

    [Theory]
    [InlineData(false, "false")]
    [InlineData(true, "true")]
    public void Each_set_up_passes_privacy_mode_mixed_then_nonbehavioral_from_the_preference(bool no_pers_ads, string nonbehavioral)
    {
        var (s, service) = Open(no_pers_ads: no_pers_ads);

        Assert.Equal(One_setup, service.Calls);
        Assert.Equal(2, service.Metadata.Count);
        Assert.All(service.Metadata, m => Assert.Equal("privacy", m.Category));
        // The first metadata call carries the mode alone and the second repeats it with the
        // nonbehavioral flag added.
        Assert.Equal(new Dictionary<string, string> { ["mode"] = "mixed" }, service.Metadata[0].Values);
        Assert.Equal(new Dictionary<string, string> { ["mode"] = "mixed", ["nonbehavioral"] = nonbehavioral }, service.Metadata[1].Values);
        Assert.Equal(new[] { (s.ads.gameId, false) }, service.Initialised);
        Assert.Equal(new[] { "rewardedVideo" }, service.Loaded_placements);
    }

    [Fact]
    public void Switching_personalised_adverts_back_on_changes_the_next_set_up_to_false()
    {
        var (s, service) = Open(no_pers_ads: true);
        // A missing key counts as no objection to personalised adverts, so the next set-up must
        // send "false".
        s.Prefs().DeleteKey(Pref_keys.NoPersAds);

        s.Clock().Advance(Advert_man.Setup_interval);
        s.Update();

        // Each set-up sends two metadata entries and the flag is in the second, so indexes 1 and 3
        // belong to the first and second set-up.
        Assert.Equal(new[] { "true", "false" }, service.Metadata.Where((_, i) => i % 2 == 1).Select(m => m.Values["nonbehavioral"]));
    }

    [Fact]
    public void The_set_up_repeats_every_120_seconds_of_clock_time_and_not_before()
    {
        var (s, service) = Open();
        int Setups() => service.Calls.Count(c => c == "initialise");

        s.Clock().Advance(119.9);
        s.Update();
        Assert.Equal(1, Setups());

        s.Clock().Advance(0.1);
        s.Update();
        // The second Update comes at the same clock time and must not start another set-up.
        s.Update();
        Assert.Equal(2, Setups());

        // A long stall runs one set-up, not one for every missed interval.
        s.Clock().Advance(1000);
        // The 1000 seconds cover eight whole intervals, yet only one set-up follows.
        s.Update();
        s.Update();
        Assert.Equal(3, Setups());
        // The next interval counts from the set-up after the stall, so 119 seconds later it is not
        // yet due.
        s.Clock().Advance(119);
        s.Update();
        Assert.Equal(3, Setups());
        Assert.Equal(One_setup.Concat(One_setup).Concat(One_setup), service.Calls);
    }

    [Fact]
    public void Set_up_success_is_logged_and_a_failure_is_quiet()
    {
        var (good, _) = Open();
        var (bad, _) = Open(service => service.Setup_succeeds = false);

        // Opening is enough to write this line, since the first set-up has finished by then.
        Assert.Equal(new[] { "ads initialised" }, ((MemoryDebugLog)good.Platform.Log).Lines);
        Assert.Empty(((MemoryDebugLog)bad.Platform.Log).Lines);
        Assert.Empty(bad.msg.Open_popups);
    }

    [Fact]
    public void An_unsupported_service_gets_only_the_question_every_120_seconds_and_the_button_never_shows()
    {
        var (s, service) = Open(service => service.Supported = false);

        for (int i = 0; i < 3; i++)
        {
            s.Open_get_diamonds();
            Assert.False(s.Layout.Get_diamonds.ad_btn.Visible);
            s.get_diamonds.Close();
            s.Clock().Advance(Advert_man.Setup_interval);
            s.Update();
        }

        // One question at opening and one after each of the three intervals makes four, with no
        // metadata, initialise or load between them.
        Assert.Equal(Enumerable.Repeat("supported", 4), service.Calls);
    }

    [Fact]
    public void A_service_without_adverts_is_the_default_and_never_offers_one()
    {
        var memory = PlatformServices.InMemory();
        // Copies every service but Adverts, which leaves that property at its default.
        var services = new PlatformServices
        {
            Preferences = memory.Preferences, DataFolder = memory.DataFolder, Random = memory.Random, Clock = memory.Clock,
            Screens = memory.Screens, Music = memory.Music, ButtonClick = memory.ButtonClick, Web = memory.Web,
            Texts = memory.Texts, Log = memory.Log,
        };
        var s = Gameplay_screen.Open(services);

        s.Open_get_diamonds();

        Assert.IsType<No_advert_service>(services.Adverts);
        Assert.False(s.Layout.Get_diamonds.ad_btn.Visible);
    }

    [Fact]
    public void The_no_diamonds_panels_button_opens_the_get_diamonds_panel_and_escape_closes_it()
    {
        var (s, _) = Open();
        s.msg.No_diamonds();

        Assert.True(s.Layout.get_diamonds_btn.Click());

        Assert.False(s.Layout.no_diamonds_msg.Visible);
        Assert.True(s.Layout.Get_diamonds.get_diamonds_tbl.Visible);
        Assert.Equal("[get_diamonds_btn_text]", s.Layout.Get_diamonds.get_diamonds_header.Text);
        // Close_topmost is what escape does; it returns true when it has dealt with the key.
        Assert.True(s.Close_topmost());
        Assert.False(s.Layout.Get_diamonds.get_diamonds_tbl.Visible);
    }

    [Fact]
    public void Notices_about_another_placement_are_not_ours()
    {
        // With the load failing, canShowBtn starts false, so a wrongly accepted Loaded notice
        // would show.
        var (s, _) = Open(service => service.Load_succeeds = false);
        var listener = s.ads.rewardedListener;

        // The notices go straight to the listener, as the scripted service is not involved here.
        listener.Loaded("interstitial");
        listener.Completed("interstitial", Show_end.Finished);
        listener.Show_failed("interstitial", "no");

        Assert.False(s.ads.canShowBtn);
        Assert.Equal(0, s.V.diamonds);
        Assert.Empty(s.msg.Open_popups);
    }
}
