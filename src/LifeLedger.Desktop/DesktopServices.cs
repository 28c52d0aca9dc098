/*
 * Gathers already opened players, preferences, writer and clock with a few adapters made here into
 * the one object through which the game reaches the desktop.
 */
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Ads;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop;

/// <summary>The game's view of the desktop: folders, preferences, seed, clock, browser, log, texts and sounds.</summary>
internal static class DesktopServices
{
    /// <summary>
    /// The same clock goes to the game and the adverts, so both read one time source. WasReset is
    /// read once, here, so a later change to it does not show. Nothing is disposed here.
    /// </summary>
    public static PlatformServices Build(
        DesktopOptions options, JsonPreferenceStore preferences, Background_writer writer, IClock clock, IScreenSwitcher screens,
        ISoundPlayer music, ISoundPlayer click, IDebugLog log) => new()
    {
        Preferences = preferences,
        DataFolder = new DiskDataFolder(options.DataDir, log),
        Random = new SeededRandomSource(options.Seed),
        Clock = clock,
        Screens = screens,
        Music = music,
        ButtonClick = click,
        Web = new XdgWebOpener(log),
        Texts = new FolderTextResources(),
        Log = log,
        Preferences_were_reset = preferences.WasReset,
        Adverts = new Local_advert_service(clock),
        Writer = writer,
        Start_age = options.StartAge,
        Data_path = options.DataDir,
    };
}
