using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Ads;

/// <summary>A service that also needs the screen: the card it draws on, the texts, and a call every frame.</summary>
public interface IAdvert_card_host
{
    /// <summary>Hands the service the card of a gameplay screen that has just opened; a show still running elsewhere is dropped.</summary>
    void Attach(Sponsor_card card, Text_manager text);

    /// <summary>Every frame of that screen.</summary>
    void Update();
}

/// <summary>
/// The desktop's advertising service. There is no advertising network behind it and it never goes online: its
/// adverts are our own tip cards about the game, shown inside the game for a few seconds with a countdown, with a
/// skip button after a moment and a button on the card that counts as a click.
/// </summary>
public sealed class Local_advert_service : IAdvert_service, IAdvert_card_host
{
    public const double Show_seconds = 5;
    public const double Skip_after = 2;

    private readonly IClock clock;
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private Sponsor_card? card;
    private Text_manager? text;
    private Running_show? show;
    private int next_tip;
    private int seconds_shown = -1;

    public Local_advert_service(IClock clock) => this.clock = clock;

    /// <summary>The pairs of the last metadata call. House adverts are the same for everyone, so nothing reads them.</summary>
    public IReadOnlyDictionary<string, string> Metadata { get; private set; } = new Dictionary<string, string>();

    public bool Is_showing => show != null;

    public bool Is_supported => true;

    public void Set_metadata(Advert_metadata metadata) =>
        Metadata = new Dictionary<string, string>(metadata.Values, StringComparer.Ordinal);

    public void Initialise(string game_id, bool test_mode, IAdvert_setup_listener listener) => listener.Setup_done();

    public void Load(string placement, IAdvert_load_listener listener)
    {
        loaded.Add(placement);
        listener.Loaded(placement);
    }

    /// <summary>Shows the loaded advert of the placement; each load is good for one show.</summary>
    public void Show(string placement, IAdvert_show_listener listener)
    {
        if (card == null || text == null)
        {
            listener.Show_failed(placement, "no screen to show the advert on");
            return;
        }
        if (show != null)
        {
            listener.Show_failed(placement, "another advert is on show");
            return;
        }
        if (!loaded.Remove(placement))
        {
            listener.Show_failed(placement, "no advert loaded for this placement");
            return;
        }
        show = new Running_show(placement, listener, clock.RealTimeSeconds);
        Fill_card(card, text);
        card.sponsor_tbl.Show();
        listener.Show_started(placement);
    }

    public void Attach(Sponsor_card card, Text_manager text)
    {
        show = null;
        this.card?.sponsor_tbl.Hide();
        this.card = card;
        this.text = text;
        card.sponsor_btn.OnClick = Card_clicked;
        card.sponsor_skip_btn.OnClick = Skip;
    }

    public void Update()
    {
        if (show == null || card == null || text == null) return;
        double elapsed = clock.RealTimeSeconds - show.Started;
        if (elapsed >= Show_seconds)
        {
            End(Show_end.Finished);
            return;
        }
        Write_countdown(card, text, elapsed);
        if (elapsed >= Skip_after) card.sponsor_skip_btn.Show();
    }

    /// <summary>Whole seconds left, rounded up: 5 at the start, 1 in the last second.</summary>
    public static int Seconds_left(double elapsed) => (int)Math.Ceiling(Math.Max(0, Show_seconds - elapsed));

    private void Fill_card(Sponsor_card c, Text_manager t)
    {
        var tips = new[] { t.sponsor_tip_1, t.sponsor_tip_2, t.sponsor_tip_3, t.sponsor_tip_4, t.sponsor_tip_5 };
        c.sponsor_tag.Text = t.sponsor_tag_txt;
        c.sponsor_header.Text = t.sponsor_header_txt;
        c.sponsor_tip.Text = tips[next_tip];
        next_tip = (next_tip + 1) % tips.Length;
        c.sponsor_btn.Label.Text = t.sponsor_btn_txt;
        c.sponsor_btn.Interactable = true;
        c.sponsor_skip_btn.Label.Text = t.sponsor_skip_btn;
        c.sponsor_skip_btn.Hide();
        seconds_shown = -1;
        Write_countdown(c, t, 0);
    }

    /// <summary>The text changes once a second; frames in between build no new string.</summary>
    private void Write_countdown(Sponsor_card c, Text_manager t, double elapsed)
    {
        int left = Seconds_left(elapsed);
        if (left == seconds_shown) return;
        seconds_shown = left;
        c.sponsor_count.Text = t.sponsor_count_txt.Replace("{0}", Core.Number_text.Plain(left), StringComparison.Ordinal);
    }

    /// <summary>The card's button: one click notice per show, however often it is pressed.</summary>
    private void Card_clicked()
    {
        if (show == null || show.Clicked) return;
        show.Clicked = true;
        card!.sponsor_btn.Interactable = false;
        show.Listener.Clicked(show.Placement);
    }

    /// <summary>The skip button, pressable only once it has appeared.</summary>
    private void Skip()
    {
        if (show == null || clock.RealTimeSeconds - show.Started < Skip_after) return;
        End(Show_end.Skipped);
    }

    private void End(Show_end state)
    {
        var ended = show!;
        show = null;
        card!.sponsor_tbl.Hide();
        ended.Listener.Completed(ended.Placement, state);
    }

    private sealed class Running_show(string placement, IAdvert_show_listener listener, double started)
    {
        public string Placement { get; } = placement;
        public IAdvert_show_listener Listener { get; } = listener;
        public double Started { get; } = started;
        public bool Clicked { get; set; }
    }
}
