namespace LifeLedger.Game.Platform.Memory;

/// <summary>Writes each save at once on the caller's thread: the writer of tests and headless runs.</summary>
public sealed class Immediate_writer : IDurable_writer
{
    private readonly Queue<Write_result> results = new();

    /// <summary>Every save handed over.</summary>
    public int Saves { get; private set; }

    public void Queue_save(Save_write save)
    {
        Saves++;
        results.Enqueue(save.Try_write());
    }

    public void Queue_extra(Func<Write_result> write) => results.Enqueue(write());

    public void Wait()
    {
    }

    /// <summary>Lets a test report what a preference file on a real disk would have said.</summary>
    public void Report(Write_result result) => results.Enqueue(result);

    public bool Try_take(out Write_result result) => results.TryDequeue(out result);
}
