using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The title screen's controller. Until the title screen itself is drawn, the desktop runs its start-up repairs
/// before opening the first gameplay screen, so a first run plays music at full volume rather than in silence.
/// </summary>
public sealed partial class Start_scene_man
{
    /// <summary>Missing volumes become 1 and are stored; stored volumes stay as the player left them.</summary>
    public static void Default_volumes(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(Pref_keys.MusicVolume)) prefs.SetFloat(Pref_keys.MusicVolume, 1f);
        if (!prefs.HasKey(Pref_keys.SoundVolume)) prefs.SetFloat(Pref_keys.SoundVolume, 1f);
    }
}
