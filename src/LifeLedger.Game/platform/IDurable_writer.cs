namespace LifeLedger.Game.Platform;

/// <summary>
/// Carries saves to the disk in the order they were handed over, off the frame: the desktop writes them on one
/// thread of its own, then the preference file; tests write them at once. A save handed over while an earlier one
/// still waits replaces it, since only the newest state matters. What the disk said comes back through
/// <see cref="Try_take"/>, read on the main thread.
/// </summary>
public interface IDurable_writer
{
    /// <summary>Hands over the newest save; returns at once.</summary>
    void Queue_save(Save_write save);

    /// <summary>
    /// Hands over work that follows the saves (copies kept beside them, say); returns at once. Each piece runs once,
    /// in the order handed over, after the save handed over before it; none is dropped for a newer one. The work
    /// reports its own failures: it must throw nothing.
    /// </summary>
    void Queue_after_saves(Action work) => work();

    /// <summary>Returns once every save and preference write handed over so far has been tried.</summary>
    void Wait();

    /// <summary>The outcome of the oldest finished write not yet taken; false when there is none.</summary>
    bool Try_take(out Write_result result);

    /// <summary>
    /// Hands over a write of a file kept beside the save; returns at once. Unlike saves, none is skipped: each is
    /// carried out in turn after the save handed over before it. The default writes at once and forgets the outcome.
    /// </summary>
    void Queue_extra(Func<Write_result> write) => write();
}

public enum Write_target
{
    Save,
    Preferences,

    /// <summary>A file beside the save that is not the save (the life's history).</summary>
    Extra,
}

/// <summary>One finished write: <see cref="Problem"/> is null when it reached the disk.</summary>
/// <param name="Note">Something worth a log line that did not stop the write.</param>
public readonly record struct Write_result(Write_target Target, int Generation, string? Problem, string? Note = null)
{
    public bool Written => Problem is null;
}

/// <summary>
/// Known to every save of one game: whether a save of this game is already on the disk, so that the backup beside
/// the file can only be one of this game's. Read and written by the writer's thread.
/// </summary>
public sealed class Backup_claim
{
    private volatile bool this_games;

    public bool Is_this_games
    {
        get => this_games;
        set => this_games = value;
    }
}

/// <summary>
/// A whole save on its way to the disk: the file is replaced crash-safely and the one before it kept as the backup.
/// Until a save of this game has been written, the backup can only be left over from an earlier game, so it goes.
/// Safe to run on any thread: it touches only the folder and the claim.
/// </summary>
public sealed class Save_write
{
    public Save_write(IDataFolder folder, string name, string text, string backup_name, int generation, Backup_claim claim)
    {
        Folder = folder;
        Name = name;
        Text = text;
        Backup_name = backup_name;
        Generation = generation;
        Claim = claim;
    }

    public IDataFolder Folder { get; }
    public string Name { get; }
    public string Text { get; }
    public string Backup_name { get; }
    public int Generation { get; }
    public Backup_claim Claim { get; }

    /// <summary>Writes the save; every failure becomes the result's problem, never an exception.</summary>
    public Write_result Try_write()
    {
        try
        {
            Folder.Replace_keeping_backup(Name, Text, Backup_name);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Write_result(Write_target.Save, Generation, $"{e.GetType().Name}: {e.Message}");
        }
        string? note = null;
        // Cut short before the deletion, the new file is there and is what loads.
        if (!Claim.Is_this_games) note = Drop_earlier_backup();
        Claim.Is_this_games = true;
        return new Write_result(Write_target.Save, Generation, null, note);
    }

    /// <summary>The new save is written whatever happens here, so a failure is only noted.</summary>
    private string? Drop_earlier_backup()
    {
        try
        {
            if (Folder.Exists(Backup_name)) Folder.Delete(Backup_name);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Save: cannot delete {Backup_name} of an earlier game ({e.Message})";
        }
    }
}
