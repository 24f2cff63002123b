using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Storage;

/// <summary>
/// Integers by string key, kept in one JSON object file (<c>{"key": 1}</c>). Writes go to memory at once;
/// <see cref="Flush"/> replaces the file atomically (temp file, fsync, rename, fsync of the folder); inside a
/// <see cref="BeginBatch"/> scope the flushes wait for its end, so an action is one replace. A file that does not
/// parse is moved aside and reported, never overwritten; a failed flush is logged once and the values stay in
/// memory until a save succeeds.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keys are the player's data: keep Japanese readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _now;
    private readonly object _gate = new();
    private readonly FlushBatch _batch;
    private bool _dirty;
    private string? _damagedInPlace;
    private string? _saveProblem;
    private bool _folderSyncWarned;

    /// <param name="path">The preferences file; its folder is created at the first flush.</param>
    /// <param name="now">Local time used to name a damaged file set aside (tests pass a fixed one).</param>
    public FilePreferenceStore(string path, Func<DateTime>? now = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _now = now ?? (() => DateTime.Now);
        _batch = new FlushBatch(Flush, _gate);
        Open();
    }

    public string Path { get; }

    /// <summary>Where a flush writes before it renames over <see cref="Path"/>.</summary>
    public string TempPath => Path + ".tmp";

    /// <summary>Where a damaged file found at opening was moved; null when there was none.</summary>
    public string? DamagedFileMovedTo { get; private set; }

    /// <summary>True while some change has not reached the disk.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
                return _dirty;
        }
    }

    /// <summary>Why saving does not work (the path and the cause), from the first failure until a save succeeds; null while saving works.</summary>
    public string? SaveProblem
    {
        get
        {
            lock (_gate)
                return _saveProblem;
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
                return _values.Keys.ToArray();
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (key is null)
            return defaultValue;
        lock (_gate)
            return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        if (key is null)
        {
            Log.Warning($"Preference with no key not stored (value {value}).");
            return;
        }
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value)
                return;
            _values[key] = value;
            _dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        if (key is null)
            return false;
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    public IDisposable BeginBatch() => _batch.Begin();

    /// <summary>
    /// Writes every value to disk, atomically, or at the end of the open batch scope; on failure logs an error (once
    /// while the failures go on) and keeps the values for the next try.
    /// </summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_dirty || _batch.Defer())
                return;
            if (_damagedInPlace is { } reason)
            {
                _damagedInPlace = null;
                if (!SetAside(reason))
                    Log.Error($"Saving over the damaged preferences file {Path}.");
            }
            try
            {
                var folder = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                var bytes = Serialize(_values);
                using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(TempPath, Path, overwrite: true);
                // The rename itself is durable only once the folder is on disk too.
                if (!string.IsNullOrEmpty(folder) && DirectorySync.Flush(folder) is { } notSynced && !_folderSyncWarned)
                {
                    _folderSyncWarned = true;
                    Log.Warning($"The folder {folder} could not be synced to disk ({notSynced}); a power cut may bring back an older save.");
                }
                _dirty = false;
                if (_saveProblem is not null)
                {
                    _saveProblem = null;
                    Log.Info($"Preferences are saved to {Path} again.");
                }
            }
            catch (Exception ex)
            {
                ReportSaveProblem($"Preferences could not be saved to {Path} ({ex.Message})");
                TryDelete(TempPath);
            }
        }
    }

    private void ReportSaveProblem(string problem)
    {
        // Every write flushes: one line for a run of failures, not one per write.
        if (_saveProblem is not null)
            return;
        _saveProblem = problem;
        Log.Error($"{problem}; they stay in memory until a save succeeds.");
    }

    private void Open()
    {
        if (File.Exists(TempPath))
        {
            // A crash between writing and renaming: the file itself still holds the last good save.
            Log.Warning($"Removed {TempPath}, left by an unfinished save; reading {Path}.");
            TryDelete(TempPath);
        }
        if (Directory.Exists(Path))
        {
            ReportSaveProblem($"Preferences cannot be saved to {Path}: it is a folder, not a file");
            return;
        }
        if (!File.Exists(Path))
            return;
        string? reason;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            reason = TryParse(bytes, _values);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = $"it cannot be read: {ex.Message}";
        }
        if (reason is null)
            return;
        _values.Clear();
        if (!SetAside(reason))
            _damagedInPlace = reason;
    }

    /// <summary>Moves the damaged file to a fresh <c>.damaged-&lt;stamp&gt;</c> name; false when it cannot.</summary>
    private bool SetAside(string reason)
    {
        var stamp = _now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        Exception? last = null;
        for (var n = 0; n < 1000; n++)
        {
            var aside = n == 0 ? $"{Path}.damaged-{stamp}" : $"{Path}.damaged-{stamp}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                File.Move(Path, aside, overwrite: false);
                DamagedFileMovedTo = aside;
                Log.Error($"Preferences file {Path} is damaged ({reason}); moved it to {aside} and started with empty preferences.");
                return true;
            }
            catch (IOException ex) when (File.Exists(aside))
            {
                last = ex;
            }
            catch (Exception ex)
            {
                last = ex;
                break;
            }
        }
        Log.Error($"Preferences file {Path} is damaged ({reason}) and could not be moved aside ({last?.Message}); started with empty preferences.");
        return false;
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes; returns why they are not a preferences file, or null.</summary>
    internal static string? TryParse(byte[] bytes, Dictionary<string, int> into)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble))
            json = json[Encoding.UTF8.Preamble.Length..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return $"it holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var v))
                    return $"the value of \"{entry.Name}\" is {entry.Value.GetRawText()}, not an integer";
                values[entry.Name] = v;
            }
            foreach (var (k, v) in values)
                into[k] = v;
            return null;
        }
        catch (JsonException ex)
        {
            return $"not valid JSON: {ex.Message}";
        }
    }

    internal static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path}: {ex.Message}");
        }
    }
}
