using System.Runtime.InteropServices;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// A bound on the way out once the game has stopped running: tearing the window down and writing the last files
/// end in moments, and a player must never be left with a process that does not go away. Armed when the game loop
/// ends; if the teardown has not finished within the bound, <c>on_overrun</c> runs (the launcher's ends the process).
/// </summary>
internal sealed partial class Exit_guard : IDisposable
{
    private readonly TimeSpan bound;
    private readonly Action on_overrun;
    private Timer? timer;

    public Exit_guard(TimeSpan bound, Action on_overrun)
    {
        this.bound = bound;
        this.on_overrun = on_overrun;
    }

    /// <summary>Starts the count; once is enough, later calls change nothing.</summary>
    public void Arm() => timer ??= new Timer(_ => on_overrun(), null, bound, Timeout.InfiniteTimeSpan);

    /// <summary>The way out finished in time.</summary>
    public void Dispose() => timer?.Dispose();

    /// <summary>
    /// Ends the process at once with <paramref name="code"/>, skipping the exit handlers of the native libraries,
    /// one of which may be what is stuck.
    /// </summary>
    public static void End_process(int code) => Native._exit(code);

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "_exit")]
        public static partial void _exit(int status);
    }
}
