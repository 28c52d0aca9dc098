using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// The player's preferences, kept in <c>preferences.json</c> in the configuration folder: read once when the
/// store is made, and written whole after every change (or every batch of changes). With a
/// <see cref="Background_writer"/> the text is made at once but written on the writer's thread, after any save
/// handed over before it, and changes that come faster than the disk (a slider dragged) make one write. Each write
/// also refreshes the copy <c>preferences.bak.json</c>, read when the file itself is damaged. Each value keeps its type:
/// <code>{"version": 1, "values": {"lang": {"int": 3}, "MusicVolume": {"float": 0.5}, "name": {"string": "ok"}}}</code>
/// Floats that JSON numbers cannot hold are written as the strings "NaN", "Infinity" and "-Infinity".
/// The values are read and changed on one thread only.
/// </summary>
public sealed class JsonPreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The latest file again, beside it: what a damaged file is recovered from.</summary>
    public const string BackupFileName = "preferences.bak.json";
    public const int FormatVersion = 1;

    /// <summary>Preferences are a handful of short values; anything bigger than this is not ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        // The file is read by people and by this class, never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly MemoryPreferenceStore values = new();
    private readonly IDebugLog log;
    private readonly Background_writer? writer;
    private volatile bool writeFailing;
    private volatile bool unsaved;

    /// <param name="writer">Writes the file off the caller's thread; without one every write is made at once.</param>
    public JsonPreferenceStore(string configDir, IDebugLog log, Background_writer? writer = null) : this(configDir, log, () => DateTime.UtcNow, writer)
    {
    }

    /// <param name="utcNow">Gives the time stamp in the name of a set-aside file.</param>
    internal JsonPreferenceStore(string configDir, IDebugLog log, Func<DateTime> utcNow, Background_writer? writer = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(configDir);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.writer = writer;
        FilePath = Path.Combine(Path.GetFullPath(configDir), FileName);
        BackupPath = Path.Combine(Path.GetFullPath(configDir), BackupFileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.RemoveStaleTemporaries(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Preferences: cannot create the folder of {FilePath} ({e.Message}); changes are kept for this run only");
        }
        Load(utcNow);
        values.Changed += _ => Changed();
    }

    /// <summary>The full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>The full path of its copy.</summary>
    public string BackupPath { get; }

    /// <summary>True when a stored file existed but could not be used and no copy could either, so the store started empty.</summary>
    public bool WasReset { get; private set; }

    /// <summary>True when the stored file could not be used and its copy was read instead.</summary>
    public bool RestoredFromBackup { get; private set; }

    /// <summary>Where the unusable file was moved to, or null when nothing was moved.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>True while the last write failed, so the file lags behind the values in memory.</summary>
    public bool HasUnsavedChanges => unsaved;

    public bool HasKey(string key) => values.HasKey(key);
    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0f) => values.GetFloat(key, fallback);
    public string GetString(string key, string fallback = "") => values.GetString(key, fallback);
    public void SetInt(string key, int value) => values.SetInt(Checked(key), value);
    public void SetFloat(string key, float value) => values.SetFloat(Checked(key), value);
    public void SetString(string key, string value) => values.SetString(Checked(key), value ?? throw new ArgumentNullException(nameof(value)));
    public void DeleteKey(string key) => values.DeleteKey(key);

    /// <summary>Changes inside a batch are written once, when the outermost batch ends.</summary>
    public IDisposable Batch()
    {
        batchDepth++;
        return new Batch_end(this);
    }

    private void Changed()
    {
        if (batchDepth > 0) batchChanged = true;
        else Write();
    }

    private void End_batch()
    {
        if (--batchDepth > 0 || !batchChanged) return;
        batchChanged = false;
        Write();
    }

    private sealed class Batch_end(JsonPreferenceStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            store.End_batch();
        }
    }

    /// <summary>
    /// Waits for the writes handed over, then writes the file again if the last one failed (say, at exit). True when
    /// the file is up to date.
    /// </summary>
    public bool Flush()
    {
        writer?.Wait();
        if (HasUnsavedChanges) Write();
        writer?.Wait();
        return !HasUnsavedChanges;
    }

    /// <summary>The text of the file for the given values, keys in ordinal order.</summary>
    internal static string Serialize(IReadOnlyDictionary<string, object> entries)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumber(IntTag, i);
                        break;
                    case float f when float.IsFinite(f):
                        writer.WriteNumber(FloatTag, f);
                        break;
                    case float f:
                        writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        writer.WriteString(StringTag, s);
                        break;
                    default:
                        throw new InvalidOperationException($"Preference '{key}' holds a {value.GetType().Name}");
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    /// <summary>The values in a file's bytes, or null with the reason when the file is not a preferences file.</summary>
    internal static Dictionary<string, object>? Parse(ReadOnlyMemory<byte> bytes, out string problem)
    {
        var span = bytes.Span;
        if (span.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes, ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("the top level is not an object", out problem);
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var v) || v != FormatVersion)
            {
                return Fail($"no \"version\": {FormatVersion}", out problem);
            }
            if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                return Fail("no \"values\" object", out problem);
            }
            var result = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in list.EnumerateObject())
            {
                var value = ParseValue(entry.Value);
                if (value is null) return Fail($"the value of \"{entry.Name}\" is not one int, float or string", out problem);
                result[entry.Name] = value;
            }
            problem = "";
            return result;
        }
        catch (JsonException e)
        {
            return Fail($"not valid JSON ({e.Message})", out problem);
        }
        catch (InvalidOperationException e)
        {
            // The reader checks the structure only; broken UTF-8 inside a name or string shows when it is decoded.
            return Fail($"a text is not valid UTF-8 ({e.Message})", out problem);
        }
    }

    private static object? ParseValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) return null;
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext()) return null;
        var only = properties.Current;
        if (properties.MoveNext()) return null;
        var value = only.Value;
        switch (only.Name)
        {
            case IntTag when value.ValueKind == JsonValueKind.Number:
                return int.TryParse(value.GetRawText(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i : null;
            case FloatTag when value.ValueKind == JsonValueKind.Number:
                // Parsed straight from the text, which rounds once; going through a double could round twice.
                // Out-of-range numbers parse as infinities, which this class never writes as numbers.
                return float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    && float.IsFinite(f) ? f : null;
            case FloatTag when value.ValueKind == JsonValueKind.String:
                return value.GetString() switch
                {
                    "NaN" => float.NaN,
                    "Infinity" => float.PositiveInfinity,
                    "-Infinity" => float.NegativeInfinity,
                    _ => null,
                };
            case StringTag when value.ValueKind == JsonValueKind.String:
                return value.GetString();
            default:
                return null;
        }
    }

    private static Dictionary<string, object>? Fail(string reason, out string problem)
    {
        problem = reason;
        return null;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private void Load(Func<DateTime> utcNow)
    {
        var problem = Read(FilePath);
        if (problem is null) return;
        SetAsidePath = SetAside(utcNow(), out var moveProblem);
        var aside = SetAsidePath is not null ? $"moved it to {SetAsidePath}" : $"could not move it aside ({moveProblem})";
        if (File.Exists(BackupPath) && Read(BackupPath) is null)
        {
            // The copy is the last file written, so nothing is lost, the diamond count included.
            RestoredFromBackup = true;
            log.Log($"Preferences: {FilePath} was unusable ({problem}); {aside} and read its copy {BackupPath}");
            return;
        }
        WasReset = true;
        log.Log($"Preferences: {FilePath} was unusable ({problem}); {aside} and started with defaults");
    }

    /// <summary>Loads a file's values; null when that worked or there is no file, else what is wrong with it.</summary>
    private string? Read(string path)
    {
        try
        {
            if (Directory.Exists(path)) return "it is a folder";
            if (!File.Exists(path)) return null;
            var bytes = ReadLimited(path);
            if (bytes is null) return $"it is larger than {MaxFileBytes} bytes";
            var loaded = Parse(bytes, out var problem);
            if (loaded is null) return problem;
            foreach (var (key, value) in loaded) values.Restore(key, value);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
    }

    private static byte[]? ReadLimited(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > MaxFileBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>Moves the unusable file to a name no earlier set-aside file has; null when it could not be moved.</summary>
    private string? SetAside(DateTime utcNow, out string problem)
    {
        var stem = FilePath + ".damaged-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        problem = "";
        for (var attempt = 1; attempt <= 1000; attempt++)
        {
            var candidate = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                if (Directory.Exists(FilePath)) Directory.Move(FilePath, candidate);
                else File.Move(FilePath, candidate, overwrite: false);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                // Another process may have taken the name between the check and the move: try the next one.
                if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
                return null;
            }
        }
        problem = "every candidate name is taken";
        return null;
    }

    private int batchDepth;
    private bool batchChanged;

    /// <summary>The text is made here, on the thread that changes the values; the disk is reached on the writer's.</summary>
    private void Write()
    {
        var text = Serialize(values.Values);
        if (writer is null) Write_text(text);
        else writer.Queue_preferences(() => Write_text(text));
    }

    private Write_result Write_text(string text)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved = true;
            if (!writeFailing) log.Log($"Preferences: cannot write {FilePath} ({e.Message}); keeping the values in memory and retrying at the next change");
            writeFailing = true;
            return new Write_result(Write_target.Preferences, 0, e.Message);
        }
        if (writeFailing) log.Log($"Preferences: {FilePath} written again after the earlier failure");
        writeFailing = false;
        unsaved = false;
        return new Write_result(Write_target.Preferences, 0, null, Write_copy(text));
    }

    /// <summary>The file itself is written already, so a copy that fails is only noted.</summary>
    private string? Write_copy(string text)
    {
        try
        {
            AtomicFile.WriteAllText(BackupPath, text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences: cannot write the copy {BackupPath} ({e.Message})";
        }
    }
}
