using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Platform;

namespace LifeLedger.Bench;

/// <summary>
/// What keeping the week costs the turn on the main thread: the turn of <see cref="Save_benchmarks.Turn_with_save"/>
/// (a game some months in, real temporary folder and preference file, the desktop's writer thread) with the week
/// kept beside the save, against the same turn in a data folder that holds no folders, where nothing is kept. One
/// turn per measurement, the writer caught up between two, as turns a player presses are: the compression and the
/// durable write run on the writer's thread. On a shared machine the turns of two runs differ by more than the
/// snapshot's share, so that share is also measured alone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(P99_config))]
[SimpleJob(launchCount: 1, warmupCount: 30, iterationCount: 300, invocationCount: 1)]
public class Snapshot_benchmarks : Game_on_disk
{
    [Params(false, true)]
    public bool Week_kept { get; set; }

    protected override PlatformServices Adjusted(PlatformServices services) =>
        Week_kept ? services : services with { DataFolder = new Without_folders(services.DataFolder) };

    [Benchmark]
    public void Turn_with_save() => Turn();

    /// <summary>
    /// The snapshot's own share of that turn on the main thread: the week's line for the list (its net worth
    /// summed) and the hand-over of the save's document to the writer's thread.
    /// </summary>
    [Benchmark]
    public void Week_handed_over()
    {
        if (screen.save.Last_document is { } document) screen.snapshots.Keep(screen.V, document);
    }

    [IterationCleanup]
    public void Written() => screen.save.Wait();

    /// <summary>The desktop's data folder, less the folders inside it: the week has nowhere to go.</summary>
    private sealed class Without_folders(IDataFolder inner) : IDataFolder
    {
        public bool Exists(string name) => inner.Exists(name);
        public string ReadAllText(string name) => inner.ReadAllText(name);
        public void WriteAllText(string name, string text) => inner.WriteAllText(name, text);
        public void Delete(string name) => inner.Delete(name);
        public long Size(string name) => inner.Size(name);
        public void Replace_keeping_backup(string name, string text, string backup_name) => inner.Replace_keeping_backup(name, text, backup_name);
        public void Rename_without_replacing(string from, string to) => inner.Rename_without_replacing(from, to);
        public IReadOnlyList<string> Names() => inner.Names();
    }
}
