namespace LifeLedger.Game.Platform;

/// <summary>Diagnostic lines only; no rule depends on them.</summary>
public interface IDebugLog
{
    void Log(string line);
}
