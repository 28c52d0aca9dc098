namespace LifeLedger.Game.Tests.Soak;

/// <summary>The last actions of a soak run, kept so a failure says what led to it.</summary>
public sealed class Action_log
{
    private readonly string[] entries;
    private long written;

    public Action_log(int keep = 20) => entries = new string[keep];

    public void Add(long number, string action)
    {
        entries[written % entries.Length] = $"#{number} {action}";
        written++;
    }

    /// <summary>Oldest first.</summary>
    public IEnumerable<string> Last()
    {
        long from = Math.Max(0, written - entries.Length);
        for (long i = from; i < written; i++) yield return entries[i % entries.Length];
    }
}
