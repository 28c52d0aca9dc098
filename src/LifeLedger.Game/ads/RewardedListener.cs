using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Ads;

/// <summary>The service's notices about the rewarded placement; notices about any other placement are not ours.</summary>
public sealed class RewardedListener : IAdvert_load_listener, IAdvert_show_listener
{
    public readonly Advert_man manager;
    public string video = "";

    public RewardedListener(Advert_man manager) => this.manager = manager;

    private bool Ours(string placement) => string.Equals(placement, video, StringComparison.Ordinal);

    public void Loaded(string placement)
    {
        if (Ours(placement)) manager.canShowBtn = true;
    }

    public void Load_failed(string placement, string reason)
    {
        if (Ours(placement)) manager.canShowBtn = false;
    }

    public void Show_started(string placement)
    {
    }

    public void Clicked(string placement)
    {
        if (Ours(placement)) manager.Reward();
    }

    /// <summary>Pays whatever the completion state: a skipped show pays too.</summary>
    public void Completed(string placement, Show_end state)
    {
        if (Ours(placement)) manager.Reward();
    }

    public void Show_failed(string placement, string reason)
    {
        if (Ours(placement)) manager.ErrorMessage();
    }
}
