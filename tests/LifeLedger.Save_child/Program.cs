using LifeLedger.Save_child;

// Usage: LifeLedger.Save_child DATA_DIR CONFIG_DIR [--stream | --snapshots]
// Continues the game saved there (or starts one), then saves numbered states for ever through the desktop's writer
// thread, printing "start N" once the state N is loaded. By default each save is waited for and "saved N" printed
// once it is on the disk. With --stream the saves are handed over as fast as they are made, as turns in a row
// would be, the diamond count rising with each, so the writer is nearly always in the middle of a write; "queued N"
// follows each hand-over and "durable N" each save the writer reports written. With --snapshots each state is a
// week of its own, kept beside the save after it as a turn keeps it; "kept N" follows once both are on the disk.
if (args.Length is not (2 or 3) || (args.Length == 3 && args[2] is not ("--stream" or "--snapshots")))
{
    Console.Error.WriteLine("usage: LifeLedger.Save_child DATA_DIR CONFIG_DIR [--stream | --snapshots]");
    return 2;
}
var stream = args.Length == 3 && args[2] == "--stream";
var snapshots = args.Length == 3 && args[2] == "--snapshots";
var (services, writer) = Save_states.Services_with_writer(args[0], args[1], Console.Out);
var screen = Save_states.Continue(services);
var n = screen.V.rate_count;
Console.WriteLine($"start {n}");
while (true)
{
    n++;
    Save_states.Apply(screen.V, n);
    if (stream)
    {
        writer.Expect(n, () => screen.V.Increase_diamonds(1), services.Preferences);
        Console.WriteLine($"queued {n}");
        continue;
    }
    if (snapshots) Save_states.Date(screen.V, n);
    screen.save.Save();
    if (snapshots && screen.save.Last_document is { } document) screen.snapshots.Keep(screen.V, document);
    screen.save.Wait();
    if (screen.save.Failing) return 3;
    Console.WriteLine(snapshots ? $"kept {n}" : $"saved {n}");
}
