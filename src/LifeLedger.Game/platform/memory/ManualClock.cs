namespace LifeLedger.Game.Platform.Memory;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public double RealTimeSeconds { get; private set; }

    public void Advance(double seconds) => RealTimeSeconds += seconds;
}
