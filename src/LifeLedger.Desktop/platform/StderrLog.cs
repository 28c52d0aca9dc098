using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>Diagnostic lines to standard error. A closed or broken standard error never stops the game.</summary>
public sealed class StderrLog : IDebugLog
{
    public void Log(string line)
    {
        try
        {
            Console.Error.WriteLine("lifeledger: " + line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to report it.
        }
    }
}
