/*
 * Tests the advert service that shows its own sponsor card in the game, counting down five seconds
 * and allowing a skip after two. Open gives the service and the screen one shared manual clock,
 * and Frame moves that clock and updates the screen, which drives the countdown. Some tests call
 * Load and Show directly and compare the notices they get; others go through the get-diamonds
 * panel and check the payment and what stays open.
 */
using LifeLedger.Game.Ads;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Ads;

public class Local_advert_service_tests
{
    private const string Placement = "rewardedVideo";

    /// <summary>Writes every notice it gets as one line.</summary>
    private sealed class Notices : IAdvert_show_listener, IAdvert_load_listener
    {
        /// <summary>
        /// Load and show notices share one list, so a test can check their order across both
        /// interfaces.
        /// </summary>
        public List<string> Lines { get; } = new();
        public void Show_started(string placement) => Lines.Add("started " + placement);
        public void Clicked(string placement) => Lines.Add("clicked " + placement);
        public void Completed(string placement, Show_end state) => Lines.Add($"completed {placement} {state}");
        public void Show_failed(string placement, string reason) => Lines.Add("failed " + placement);
        public void Loaded(string placement) => Lines.Add("loaded " + placement);
        public void Load_failed(string placement, string reason) => Lines.Add("load failed " + placement);
    }

    /// <summary>A gameplay screen with the English texts whose adverts come from the local service on the screen's own clock.</summary>
    private static (Gameplay_screen Screen, Local_advert_service Service, ManualClock Clock) Open()
    {
        var memory = PlatformServices.InMemory();
        var clock = (ManualClock)memory.Clock;
        var service = new Local_advert_service(clock);
        // Only the adverts are replaced; the clock stays the one handed to the service.
        var services = memory with { Adverts = service };
        return (Gameplay_screen.Open(services), service, clock);
    }

    private static void Frame(Gameplay_screen s, ManualClock clock, double seconds)
    {
        // Time must move before the update, which reads the clock to set the card's state.
        clock.Advance(seconds);
        s.Update();
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(0.01, 5)]
    [InlineData(1, 4)]
    [InlineData(2.5, 3)]
    [InlineData(4.99, 1)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void The_countdown_shows_whole_seconds_left_rounded_up(double elapsed, int left)
    {
        // Rounding up keeps 5 on show at 0.01 seconds and 1 at 4.99; 2.5 elapsed leaves 2.5, shown
        // as 3. Past the end the result stays at 0.
        Assert.Equal(left, Local_advert_service.Seconds_left(elapsed));
    }

    [Fact]
    public void A_show_counts_down_offers_skip_only_after_two_seconds_and_finishes_after_five()
    {
        var (s, service, clock) = Open();
        var card = s.Layout.Sponsor;
        var notices = new Notices();
        service.Load(Placement, notices);

        service.Show(Placement, notices);
        Assert.True(card.sponsor_tbl.Visible);
        Assert.Equal("Ends in 5 s", card.sponsor_count.Text);
        Assert.Equal(s.text_man.sponsor_tip_1, card.sponsor_tip.Text);
        Assert.False(card.sponsor_skip_btn.Visible);

        Frame(s, clock, 1.9);
        Assert.Equal("Ends in 4 s", card.sponsor_count.Text);
        Assert.False(card.sponsor_skip_btn.Visible);
        // Calls the handler itself, past the hidden button, to prove that the handler too refuses
        // an early skip.
        card.sponsor_skip_btn.OnClick!();
        Assert.True(card.sponsor_tbl.Visible, "a skip before two seconds ended the show");

        // Brings the total to exactly 2 seconds, the first moment at which skip is offered.
        Frame(s, clock, 0.1);
        Assert.True(card.sponsor_skip_btn.Visible);
        // The total is now 4.9 seconds, so 0.1 remains and is shown as 1.
        Frame(s, clock, 2.9);
        Assert.Equal("Ends in 1 s", card.sponsor_count.Text);
        Assert.True(card.sponsor_tbl.Visible);

        Frame(s, clock, 0.1);
        Assert.False(card.sponsor_tbl.Visible);
        Assert.Equal(new[] { "loaded rewardedVideo", "started rewardedVideo", "completed rewardedVideo Finished" }, notices.Lines);
    }

    [Fact]
    public void The_cards_button_is_one_click_and_the_skip_button_ends_the_show_as_skipped()
    {
        var (s, service, clock) = Open();
        var card = s.Layout.Sponsor;
        var notices = new Notices();
        service.Load(Placement, notices);
        service.Show(Placement, notices);

        Assert.True(card.sponsor_btn.Click());
        // The button takes one click per show; neither this press nor the direct call below may
        // add a second "clicked" line.
        Assert.False(card.sponsor_btn.Click());
        card.sponsor_btn.OnClick!();
        Frame(s, clock, 2);
        Assert.True(card.sponsor_skip_btn.Click());
        // Runs well past the five seconds to show that a skipped show does not complete a second
        // time.
        Frame(s, clock, 10);

        Assert.False(card.sponsor_tbl.Visible);
        Assert.Equal(new[] { "loaded rewardedVideo", "started rewardedVideo", "clicked rewardedVideo", "completed rewardedVideo Skipped" }, notices.Lines);
    }

    [Fact]
    public void Each_load_is_good_for_one_show_and_a_second_show_while_one_runs_fails()
    {
        // The screen's own set-up has loaded one advert already.
        var (s, service, clock) = Open();
        var notices = new Notices();

        // Uses up the advert loaded at opening. That load reported to the screen's listener, so no
        // "loaded" line comes first here.
        service.Show(Placement, notices);
        service.Load(Placement, notices);
        // Fails because a show is running, but does not use up the advert just loaded, which the
        // next show after the frame still gets.
        service.Show(Placement, notices);
        Frame(s, clock, 5);
        service.Show(Placement, notices);
        Frame(s, clock, 5);
        // Both loads are spent by now, so this show fails.
        service.Show(Placement, notices);

        Assert.Equal(new[]
        {
            "started rewardedVideo", "loaded rewardedVideo", "failed rewardedVideo", "completed rewardedVideo Finished",
            "started rewardedVideo", "completed rewardedVideo Finished", "failed rewardedVideo",
        }, notices.Lines);
    }

    [Fact]
    public void Watched_in_the_game_a_clicked_and_finished_advert_pays_ten_and_the_next_one_shows_the_next_tip()
    {
        var (s, _, clock) = Open();
        var card = s.Layout.Sponsor;

        s.Open_get_diamonds();
        Assert.True(s.Layout.Get_diamonds.ad_btn.Click());
        card.sponsor_btn.Click();
        Frame(s, clock, 5);

        // Five for the click and five for finishing.
        Assert.Equal(10, s.V.diamonds);
        Assert.False(s.Layout.Get_diamonds.ad_btn.Visible);
        Assert.Equal(new[] { "ads initialised" }, ((MemoryDebugLog)s.Platform.Log).Lines);

        // A full interval brings the next set-up and with it a new load; the panel must then be
        // reopened for its button to return.
        Frame(s, clock, Advert_man.Setup_interval);
        s.get_diamonds.Close();
        s.Open_get_diamonds();
        Assert.True(s.Layout.Get_diamonds.ad_btn.Click());
        Assert.Equal(s.text_man.sponsor_tip_2, card.sponsor_tip.Text);
        // The card's button was used up by the click in the first show and must work again in the
        // next.
        Assert.True(card.sponsor_btn.Interactable);
    }

    [Fact]
    public void Escape_skips_a_show_once_skip_is_offered_and_closes_nothing_beneath_it()
    {
        var (s, _, clock) = Open();
        var card = s.Layout.Sponsor;
        s.Open_get_diamonds();
        s.Layout.Get_diamonds.ad_btn.Click();

        // Before two seconds escape is taken but changes nothing: true keeps it from reaching the
        // panel beneath.
        Assert.True(s.Close_topmost());
        Assert.True(card.sponsor_tbl.Visible);
        Assert.True(s.Layout.Get_diamonds.get_diamonds_tbl.Visible);

        Frame(s, clock, 2);
        Assert.True(s.Close_topmost());
        Assert.False(card.sponsor_tbl.Visible);
        Assert.True(s.Layout.Get_diamonds.get_diamonds_tbl.Visible);
        // A skipped show still pays five.
        Assert.Equal(5, s.V.diamonds);
    }

    [Fact]
    public void A_new_screen_takes_over_the_service_and_the_old_screens_show_is_dropped()
    {
        var (first, service, clock) = Open();
        first.Open_get_diamonds();
        first.Layout.Get_diamonds.ad_btn.Click();
        var second_card = new Sponsor_card();

        // Attaching another card ends the running show without a completion, so the ten seconds
        // that follow pay nothing.
        service.Attach(second_card, first.text_man);
        Frame(first, clock, 10);

        Assert.False(first.Layout.Sponsor.sponsor_tbl.Visible);
        Assert.False(service.Is_showing);
        Assert.Equal(0, first.V.diamonds);
    }
}
