namespace LifeLedger.Game.Platform;

/// <summary>How a rewarded show ended.</summary>
public enum Show_end
{
    Finished,
    Skipped,
}

/// <summary>
/// Consent and other settings handed to the advertising service: one category ("privacy") holding text pairs.
/// Setting a key again replaces its value.
/// </summary>
public sealed class Advert_metadata
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public Advert_metadata(string category) => Category = category;

    public string Category { get; }

    public IReadOnlyDictionary<string, string> Values => values;

    public void Set(string key, string value) => values[key] = value;
}

/// <summary>Notices of the service's start-up.</summary>
public interface IAdvert_setup_listener
{
    void Setup_done();
    void Setup_failed(string reason);
}

/// <summary>Notices of a placement's load.</summary>
public interface IAdvert_load_listener
{
    void Loaded(string placement);
    void Load_failed(string placement, string reason);
}

/// <summary>Notices of one show of a placement.</summary>
public interface IAdvert_show_listener
{
    void Show_started(string placement);
    void Clicked(string placement);
    void Completed(string placement, Show_end state);
    void Show_failed(string placement, string reason);
}

/// <summary>
/// The service that shows rewarded adverts. Every answer comes back as a notice to the listener passed in, possibly
/// at once, possibly frames later.
/// </summary>
public interface IAdvert_service
{
    /// <summary>Whether adverts work on this machine at all.</summary>
    bool Is_supported { get; }

    /// <summary>Applies the pairs, as they are at the moment of the call, to later adverts.</summary>
    void Set_metadata(Advert_metadata metadata);

    void Initialise(string game_id, bool test_mode, IAdvert_setup_listener listener);

    void Load(string placement, IAdvert_load_listener listener);

    void Show(string placement, IAdvert_show_listener listener);
}

/// <summary>A machine without adverts: nothing is supported, every call is refused.</summary>
public sealed class No_advert_service : IAdvert_service
{
    public bool Is_supported => false;

    public void Set_metadata(Advert_metadata metadata)
    {
    }

    public void Initialise(string game_id, bool test_mode, IAdvert_setup_listener listener) => listener.Setup_failed("adverts are not supported here");

    public void Load(string placement, IAdvert_load_listener listener) => listener.Load_failed(placement, "adverts are not supported here");

    public void Show(string placement, IAdvert_show_listener listener) => listener.Show_failed(placement, "adverts are not supported here");
}
