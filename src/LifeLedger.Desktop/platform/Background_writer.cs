using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// The one thread that takes the game's files to the disk, so that a turn's flushes and renames (several
/// milliseconds each) never hold up a frame. It keeps one waiting save and one waiting preference file: a newer
/// one handed over before the thread got to the older replaces it. Each round takes both at once and writes the
/// save first, then the preferences, so a preference file never reaches the disk before the save it was handed
/// over after (the diamond count and the save's number ride in it).
/// </summary>
public sealed class Background_writer : IDurable_writer, IDisposable
{
    private readonly object gate = new();
    private readonly Queue<Write_result> results = new();
    private readonly Thread thread;
    private Save_write? waiting_save;
    private Func<Write_result>? waiting_preferences;
    private readonly List<Func<Write_result>> waiting_extras = new();
    private readonly Queue<Action> waiting_work = new();
    private bool busy;
    private bool stopping;
    private int saves_written, preference_writes;

    public Background_writer()
    {
        // The normal ways out wait for it (Dispose); a process that ends abruptly cuts a write short as a kill
        // would, which every write survives, rather than hang on a thread nobody stopped.
        thread = new Thread(Run) { Name = "LifeLedger file writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>Saves carried out (coalesced ones count once).</summary>
    public int Saves_written => Volatile.Read(ref saves_written);

    /// <summary>Preference files carried out (coalesced ones count once).</summary>
    public int Preference_writes => Volatile.Read(ref preference_writes);

    public void Queue_save(Save_write save)
    {
        ArgumentNullException.ThrowIfNull(save);
        if (Hand_over(() => waiting_save = save)) return;
        Keep(save.Try_write());
    }

    /// <summary>Hands over the newest preference file; <paramref name="write"/> runs on the writer's thread.</summary>
    public void Queue_preferences(Func<Write_result> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (Hand_over(() => waiting_preferences = write)) return;
        Keep(write());
    }

    /// <summary>Hands over a write of a file beside the save; every one is carried out, in order, after the save.</summary>
    public void Queue_extra(Func<Write_result> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (Hand_over(() => waiting_extras.Add(write))) return;
        Keep(write());
    }

    /// <summary>Runs after the save and the preference file of its round; on the caller's thread once the thread has stopped.</summary>
    public void Queue_after_saves(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (Hand_over(() => waiting_work.Enqueue(work))) return;
        work();
    }

    public void Wait()
    {
        lock (gate)
        {
            while (waiting_save is not null || waiting_preferences is not null || waiting_extras.Count > 0 || waiting_work.Count > 0 || busy) Monitor.Wait(gate);
        }
    }

    public bool Try_take(out Write_result result)
    {
        lock (gate) return results.TryDequeue(out result);
    }

    /// <summary>Writes what is still waiting, then ends the thread; later writes are made at once on the caller's thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    /// <summary>False once the thread has stopped: the caller writes itself.</summary>
    private bool Hand_over(Action store)
    {
        lock (gate)
        {
            if (stopping) return false;
            store();
            Monitor.PulseAll(gate);
            return true;
        }
    }

    private void Keep(Write_result result)
    {
        lock (gate) results.Enqueue(result);
    }

    private void Run()
    {
        while (true)
        {
            Save_write? save;
            Func<Write_result>? preferences;
            Func<Write_result>[] extras;
            Action[] work;
            lock (gate)
            {
                while (waiting_save is null && waiting_preferences is null && waiting_extras.Count == 0 && waiting_work.Count == 0 && !stopping) Monitor.Wait(gate);
                if (waiting_save is null && waiting_preferences is null && waiting_extras.Count == 0 && waiting_work.Count == 0) return;
                (save, preferences) = (waiting_save, waiting_preferences);
                (waiting_save, waiting_preferences) = (null, null);
                extras = waiting_extras.Count == 0 ? Array.Empty<Func<Write_result>>() : waiting_extras.ToArray();
                waiting_extras.Clear();
                work = waiting_work.ToArray();
                waiting_work.Clear();
                busy = true;
            }
            Write_result? saved = null, stored = null;
            var extra_results = extras.Length == 0 ? null : new List<Write_result>(extras.Length);
            try
            {
                if (save is not null)
                {
                    saved = save.Try_write();
                    Interlocked.Increment(ref saves_written);
                }
                if (preferences is not null)
                {
                    stored = preferences();
                    Interlocked.Increment(ref preference_writes);
                }
                foreach (var extra in extras) extra_results!.Add(extra());
                foreach (var piece in work) piece();
            }
            finally
            {
                lock (gate)
                {
                    if (saved is { } s) results.Enqueue(s);
                    if (stored is { } p) results.Enqueue(p);
                    if (extra_results is not null) foreach (var r in extra_results) results.Enqueue(r);
                    busy = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
