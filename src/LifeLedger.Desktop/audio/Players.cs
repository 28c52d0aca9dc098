using LifeLedger.Game.Platform;
using Microsoft.Xna.Framework.Audio;

namespace LifeLedger.Desktop.Audio;

/// <summary>The music: one synthesised loop playing on for the whole run once started.</summary>
internal sealed class LoopPlayer : ISoundPlayer, IDisposable
{
    private readonly SoundEffectInstance instance;
    private float volume = 1f;

    public LoopPlayer(SoundEffect effect)
    {
        instance = effect.CreateInstance();
        instance.IsLooped = true;
        instance.Volume = volume;
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            instance.Volume = volume;
        }
    }

    /// <summary>Starts the loop; a new screen asking again leaves the music where it is.</summary>
    public void Play()
    {
        if (instance.State != SoundState.Playing) instance.Play();
    }

    public void Dispose() => instance.Dispose();
}

/// <summary>A one-shot sound, played over itself when pressed quickly.</summary>
internal sealed class ShotPlayer : ISoundPlayer
{
    private readonly SoundEffect effect;
    private float volume = 1f;

    public ShotPlayer(SoundEffect effect) => this.effect = effect;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void Play()
    {
        if (volume > 0f) effect.Play(volume, 0f, 0f);
    }
}

/// <summary>Keeps the volume it is given and plays nothing: the whole run's sound when no device works.</summary>
internal sealed class SilentPlayer : ISoundPlayer
{
    private float volume = 1f;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void Play()
    {
    }
}

/// <summary>Opens the sound device once; any failure means silence for the run, never a crash.</summary>
internal sealed class Sound : IDisposable
{
    private readonly List<IDisposable> owned = new();

    private Sound(ISoundPlayer music, ISoundPlayer click, bool audible)
    {
        Music = music;
        Click = click;
        Audible = audible;
    }

    public ISoundPlayer Music { get; }
    public ISoundPlayer Click { get; }
    public bool Audible { get; }

    public static Sound Open(IDebugLog log)
    {
        SoundEffect? music = null, click = null;
        try
        {
            SoundEffect.Initialize();
            music = new SoundEffect(Synth.Music_loop(), Synth.Sample_rate, AudioChannels.Mono);
            click = new SoundEffect(Synth.Click(), Synth.Sample_rate, AudioChannels.Mono);
            var loop = new LoopPlayer(music);
            var sound = new Sound(loop, new ShotPlayer(click), audible: true);
            sound.owned.Add(loop);
            sound.owned.Add(music);
            sound.owned.Add(click);
            return sound;
        }
#pragma warning disable CA1031 // any failure of the sound device is survivable: the game goes on silent
        catch (Exception e)
#pragma warning restore CA1031
        {
            music?.Dispose();
            click?.Dispose();
            log.Log("sound off: " + e.GetType().Name + ": " + e.Message);
            return new Sound(new SilentPlayer(), new SilentPlayer(), audible: false);
        }
    }

    public void Dispose()
    {
        foreach (var d in owned) d.Dispose();
        owned.Clear();
    }
}
