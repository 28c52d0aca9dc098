namespace LifeLedger.Game.Platform.Memory;

/// <summary>Remembers the screens asked for, so a test can see where the game wanted to go.</summary>
public sealed class RecordingScreenSwitcher : IScreenSwitcher
{
    public List<string> Switches { get; } = new();
    public bool QuitRequested { get; private set; }

    public void SwitchTo(string screenName) => Switches.Add(screenName);
    public void Quit() => QuitRequested = true;
}

public sealed class SilentSoundPlayer : ISoundPlayer
{
    public float Volume { get; set; }
    public int PlayCount { get; private set; }
    public void Play() => PlayCount++;
}

public sealed class RecordingWebOpener : IWebOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>Set by a test to stand for a machine with no browser: addresses are still recorded.</summary>
    public bool Fails { get; set; }

    public bool Open(string address)
    {
        Opened.Add(address);
        return !Fails;
    }

    public List<string> Folders { get; } = new();

    public bool Open_folder(string path)
    {
        Folders.Add(path);
        return !Fails;
    }
}

public sealed class MemoryDebugLog : IDebugLog
{
    public List<string> Lines { get; } = new();
    public void Log(string line) => Lines.Add(line);
}

public sealed class MemoryTextResources : ITextResources
{
    public Dictionary<string, string> Resources { get; } = new(StringComparer.Ordinal);
    public string? Load(string name) => Resources.TryGetValue(name, out var text) ? text : null;
}
