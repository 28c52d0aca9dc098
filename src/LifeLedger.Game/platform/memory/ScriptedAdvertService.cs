namespace LifeLedger.Game.Platform.Memory;

/// <summary>
/// An advertising service for tests: remembers every call (metadata as it stood at the call), answers set-ups and
/// loads at once as told, and keeps each show open until the test sends its notices.
/// </summary>
public sealed class ScriptedAdvertService : IAdvert_service
{
    public bool Supported { get; set; } = true;

    /// <summary>False makes every set-up report a failure.</summary>
    public bool Setup_succeeds { get; set; } = true;

    /// <summary>False makes every load report a failure.</summary>
    public bool Load_succeeds { get; set; } = true;

    /// <summary>Each call by name: "supported", "metadata", "initialise", "load", "show".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The category and pairs of each metadata call, copied when it was made.</summary>
    public List<(string Category, Dictionary<string, string> Values)> Metadata { get; } = new();

    public List<(string Game_id, bool Test_mode)> Initialised { get; } = new();

    public List<string> Loaded_placements { get; } = new();

    /// <summary>The show the test has not finished yet, with the listener to send its notices to.</summary>
    public (string Placement, IAdvert_show_listener Listener)? Showing { get; private set; }

    public bool Is_supported
    {
        get
        {
            Calls.Add("supported");
            return Supported;
        }
    }

    public void Set_metadata(Advert_metadata metadata)
    {
        Calls.Add("metadata");
        Metadata.Add((metadata.Category, new Dictionary<string, string>(metadata.Values, StringComparer.Ordinal)));
    }

    public void Initialise(string game_id, bool test_mode, IAdvert_setup_listener listener)
    {
        Calls.Add("initialise");
        Initialised.Add((game_id, test_mode));
        if (Setup_succeeds) listener.Setup_done();
        else listener.Setup_failed("scripted failure");
    }

    public void Load(string placement, IAdvert_load_listener listener)
    {
        Calls.Add("load");
        Loaded_placements.Add(placement);
        if (Load_succeeds) listener.Loaded(placement);
        else listener.Load_failed(placement, "scripted failure");
    }

    public void Show(string placement, IAdvert_show_listener listener)
    {
        Calls.Add("show");
        Showing = (placement, listener);
        listener.Show_started(placement);
    }

    public void Click() => Open_show().Listener.Clicked(Open_show().Placement);

    public void Complete(Show_end state)
    {
        var (placement, listener) = Open_show();
        Showing = null;
        listener.Completed(placement, state);
    }

    public void Fail_show()
    {
        var (placement, listener) = Open_show();
        Showing = null;
        listener.Show_failed(placement, "scripted failure");
    }

    private (string Placement, IAdvert_show_listener Listener) Open_show() =>
        Showing ?? throw new InvalidOperationException("no show is open");
}
