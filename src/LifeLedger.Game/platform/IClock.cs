namespace LifeLedger.Game.Platform;

/// <summary>Real time, for the few timers that do not follow the turns.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start; never goes backwards.</summary>
    double RealTimeSeconds { get; }
}
