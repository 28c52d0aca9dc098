using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ads;

/// <summary>
/// Rewarded adverts: sets the advertising service up with the player's consent choice when the screen starts and
/// every two minutes of real time after, keeps one advert loaded, shows it on request and pays 5 diamonds.
/// </summary>
public sealed class Advert_man : IAdvert_setup_listener
{
    /// <summary>Real seconds between two set-ups; also counted while the game waits on a panel.</summary>
    public const double Setup_interval = 120;
    public const int Reward_diamonds = 5;
    public const string Privacy = "privacy";

    /// <summary>Our identifier at the advertising service.</summary>
    public readonly string gameId = "lifeledger-desktop";
    public readonly string rew_vid = "rewardedVideo";
    public readonly RewardedListener rewardedListener;
    public bool canShowBtn;
    public readonly Button ad_btn;

    /// <summary>The line that stands in for the button while no advert is ready; hidden while the button shows.</summary>
    public TextLabel? no_ad_note;

    public Variables V;
    public Messages msg;
    public Text_manager text;

    private readonly IAdvert_service service;
    private readonly IPreferenceStore prefs;
    private readonly IClock clock;
    private readonly IDebugLog log;
    private double next_setup = double.PositiveInfinity;

    public Advert_man(Variables v, Messages msg, Text_manager text, Button ad_btn, PlatformServices platform)
    {
        V = v;
        this.msg = msg;
        this.text = text;
        this.ad_btn = ad_btn;
        service = platform.Adverts;
        prefs = platform.Preferences;
        clock = platform.Clock;
        log = platform.Log;
        rewardedListener = new RewardedListener(this);
        ad_btn.OnClick = ShowRevAd;
    }

    /// <summary>When the gameplay screen starts: the first set-up at once, the next ones every two minutes.</summary>
    public void Start()
    {
        rewardedListener.video = rew_vid;
        Setup();
    }

    /// <summary>Every frame: runs the set-up once its two minutes are up.</summary>
    public void Update()
    {
        if (clock.RealTimeSeconds >= next_setup) Setup();
    }

    /// <summary>
    /// One set-up. An unsupported service gets no call beyond the question; the cycle goes on regardless, and a
    /// frame that comes late does not make up for the missed set-ups.
    /// </summary>
    private void Setup()
    {
        next_setup = clock.RealTimeSeconds + Setup_interval;
        if (!service.Is_supported) return;
        var metadata = new Advert_metadata(Privacy);
        metadata.Set("mode", "mixed");
        service.Set_metadata(metadata);
        metadata.Set("nonbehavioral", prefs.HasKey(Pref_keys.NoPersAds) ? "true" : "false");
        service.Set_metadata(metadata);
        service.Initialise(gameId, false, this);
        service.Load(rew_vid, rewardedListener);
    }

    public void Show_btn()
    {
        ad_btn.Visible = canShowBtn;
        if (no_ad_note != null) no_ad_note.Visible = !canShowBtn;
    }

    public void ShowRevAd() => service.Show(rew_vid, rewardedListener);

    /// <summary>
    /// Pays for an advert. The used advert's button goes away at once rather than at the next opening of the panel,
    /// so it is never offered again for an advert that is already spent.
    /// </summary>
    public void Reward()
    {
        V.Increase_diamonds(Reward_diamonds);
        canShowBtn = false;
        if (ad_btn.Visible) Show_btn();
    }

    public void ErrorMessage() => msg.Blank_Message(text.ad_error_txt);

    public void Setup_done() => log.Log("ads initialised");

    /// <summary>Ignored: the next set-up tries again.</summary>
    public void Setup_failed(string reason)
    {
    }
}
