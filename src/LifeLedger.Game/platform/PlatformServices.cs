using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Platform;

/// <summary>
/// Everything the game needs from the outside world, handed to a screen when it is built. A record, so a test or
/// a host can take one set and swap a single service: <c>PlatformServices.InMemory() with { DataFolder = ... }</c>.
/// </summary>
public sealed record PlatformServices
{
    public required IPreferenceStore Preferences { get; init; }
    public required IDataFolder DataFolder { get; init; }
    public required IRandomSource Random { get; init; }
    public required IClock Clock { get; init; }
    public required IScreenSwitcher Screens { get; init; }
    public required ISoundPlayer Music { get; init; }
    public required ISoundPlayer ButtonClick { get; init; }
    public required IWebOpener Web { get; init; }
    public required ITextResources Texts { get; init; }
    public required IDebugLog Log { get; init; }

    /// <summary>
    /// The age a new game starts at instead of the usual one, for tests and captures of a life's end; clamped to the
    /// game's limits. A continued game keeps its own age.
    /// </summary>
    public int? Start_age { get; init; }

    /// <summary>The folder the save lives in, as the desktop's file manager can open it; null where there is none.</summary>
    public string? Data_path { get; init; }

    /// <summary>True when the stored preferences were damaged and set aside; the first screen says so once.</summary>
    public bool Preferences_were_reset { get; init; }

    private bool reset_told;

    /// <summary>True the first time it is asked after a reset, false ever after: one notice per run, not per screen.</summary>
    public bool Take_preferences_reset_notice()
    {
        if (!Preferences_were_reset || reset_told) return false;
        reset_told = true;
        return true;
    }

    /// <summary>
    /// Takes saves (and, on the desktop, the preference file) to the disk in order, off the frame. In memory it
    /// writes at once.
    /// </summary>
    public IDurable_writer Writer { get; init; } = new Immediate_writer();

    /// <summary>Rewarded adverts; a machine without them reports that they are not supported.</summary>
    public IAdvert_service Adverts { get; init; } = new No_advert_service();

    /// <summary>
    /// In-memory services for tests and headless runs: preferences and data folder in memory, a seeded random
    /// source, a clock that moves only when told, silent sounds, the language files shipped beside the library, and
    /// an advertising service whose notices the test sends.
    /// </summary>
    public static PlatformServices InMemory(int seed = 1, IRandomSource? random = null, ITextResources? texts = null, IAdvert_service? adverts = null) => new()
    {
        Preferences = new MemoryPreferenceStore(),
        DataFolder = new MemoryDataFolder(),
        Random = random ?? new SeededRandomSource(seed),
        Clock = new ManualClock(),
        Screens = new RecordingScreenSwitcher(),
        Music = new SilentSoundPlayer(),
        ButtonClick = new SilentSoundPlayer(),
        Web = new RecordingWebOpener(),
        Texts = texts ?? new FolderTextResources(),
        Log = new MemoryDebugLog(),
        Adverts = adverts ?? new ScriptedAdvertService(),
    };
}
