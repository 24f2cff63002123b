using System.Globalization;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;

namespace Escape.Engine.Localization;

/// <summary>
/// String tables per language, read from <c>&lt;content&gt;/text/&lt;lang&gt;/&lt;Table&gt;.json</c>. Every request
/// completes on the main thread in a later frame's <see cref="Update"/>, also when the table is already cached,
/// so callers see the same order whether or not a file had to be read.
/// </summary>
public sealed class LocalizationSystem
{
    /// <summary>Environment variable that overrides the language taken from the system's UI culture.</summary>
    public const string LanguageVariable = "ESCAPE_LANG";

    // One queue for cached answers, main-thread reads and finished background reads alike: Update runs only
    // what was queued before it started, so nothing requested during an Update completes in that same frame.
    private readonly MainThreadQueue _pump = new();
    private readonly Dictionary<(string Language, string Table), StringTable> _cache = new();
    // Tables that are missing or broken: reported once, then read as missing without touching the disk again.
    private readonly HashSet<(string Language, string Table)> _unusable = new();
    private readonly List<Task> _backgroundReads = new();
    private string _language;

    /// <param name="contentRoot">The content folder; null leaves every table missing.</param>
    /// <param name="language">A fixed language; null takes <see cref="LanguageVariable"/>, then the system's locale.</param>
    public LocalizationSystem(string? contentRoot = null, string? language = null)
    {
        ContentRoot = contentRoot;
        _language = InitialLanguage(language, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        Initialization = new TextOperation<string>("initialisation", _pump);
        _pump.Post(FinishInitialization);
    }

    public string? ContentRoot { get; }

    /// <summary>The folder holding one sub-folder of tables per language; null without a content folder.</summary>
    public string? TextFolder => ContentRoot is null ? null : Path.Combine(ContentRoot, "text");

    /// <summary>Completes on the first frame; its result is the language selected at that moment.</summary>
    public TextOperation<string> Initialization { get; }

    public bool IsReady => Initialization.IsDone;

    /// <summary>"ja" or "en". Requests take the language selected when they are made; other values are refused with a warning.</summary>
    public string SelectedLanguage
    {
        get => _language;
        set
        {
            var language = TextLanguages.Normalize(value);
            if (language is null)
            {
                Log.Warning($"Unknown text language \"{value}\"; keeping \"{_language}\".");
                return;
            }
            _language = language;
        }
    }

    /// <summary>Read table files on a worker thread instead of inside <see cref="Update"/>; completions stay on the main thread.</summary>
    public bool ReadInBackground { get; set; }

    /// <summary>Loads a table of the selected language (or the other one, with a warning); null when it is missing, malformed or its name is refused.</summary>
    public TextOperation<StringTable?> GetTableAsync(string table)
    {
        var op = new TextOperation<StringTable?>($"table {table}", _pump);
        Request(table, _language, op.Complete);
        return op;
    }

    /// <summary>Looks one entry up; the result's status tells found, empty, null, missing entry and missing table apart.</summary>
    public TextOperation<TextEntry> GetEntryAsync(string table, string key)
    {
        var op = new TextOperation<TextEntry>($"entry {table}/{key}", _pump);
        Request(table, _language, loaded => op.Complete(TextEntry.From(table, key, loaded)));
        return op;
    }

    /// <summary>Forgets every loaded table (and every missing or broken one), so the next requests read the files again.</summary>
    public void ClearCache()
    {
        _cache.Clear();
        _unusable.Clear();
    }

    /// <summary>Called by the host once per frame: completes what was requested before this frame.</summary>
    public void Update() => _pump.Drain();

    /// <summary>Blocks until the background reads started so far have finished; for tests.</summary>
    internal void WaitForBackgroundReads()
    {
        Task[] reads;
        lock (_backgroundReads)
            reads = _backgroundReads.ToArray();
        Task.WaitAll(reads);
    }

    /// <summary>A fixed language, else <see cref="LanguageVariable"/>, else the system's locale.</summary>
    internal static string InitialLanguage(string? fixedLanguage, Func<string, string?> environment, CultureInfo uiCulture)
    {
        if (fixedLanguage is not null)
        {
            var language = TextLanguages.Normalize(fixedLanguage);
            if (language is not null)
                return language;
            Log.Warning($"Unknown text language \"{fixedLanguage}\"; using the system's.");
        }
        var fromVariable = environment(LanguageVariable);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            var language = TextLanguages.Normalize(fromVariable);
            if (language is not null)
                return language;
            Log.Warning($"{LanguageVariable}=\"{fromVariable}\" is not a known text language (ja, en); using the system's.");
        }
        return TextLanguages.FromSystem(environment, uiCulture);
    }

    private void FinishInitialization()
    {
        if (TextFolder is { } folder && !Directory.Exists(folder))
            Log.Warning($"Text folder {folder} does not exist; every text table will be missing.");
        Initialization.Complete(_language);
    }

    private void Request(string table, string language, Action<StringTable?> done)
    {
        if (!StringTableFile.IsSafeName(table))
        {
            Log.Error($"Text table name \"{table}\" refused: a table is named by a plain file name.");
            _pump.Post(() => done(null));
            return;
        }
        if (TextFolder is not { } folder)
        {
            Log.Warning($"Text table \"{table}\" requested but the game has no content folder.");
            _pump.Post(() => done(null));
            return;
        }
        if (_cache.TryGetValue((language, table), out var cached))
        {
            _pump.Post(() => done(cached));
            return;
        }
        if (_unusable.Contains((language, table)))
        {
            _pump.Post(() => done(null));
            return;
        }
        if (!ReadInBackground)
        {
            _pump.Post(() => done(Store(language, table, StringTableFile.SafeLoad(folder, table, language))));
            return;
        }
        var read = Task.Run(() =>
        {
            var outcome = StringTableFile.SafeLoad(folder, table, language);
            _pump.Post(() => done(Store(language, table, outcome)));
        });
        lock (_backgroundReads)
        {
            _backgroundReads.RemoveAll(t => t.IsCompleted);
            _backgroundReads.Add(read);
        }
    }

    private StringTable? Store(string requestedLanguage, string tableName, StringTableFile.Outcome outcome)
    {
        // Two requests read before the first answer came back: the second tells nothing new.
        if (_unusable.Contains((requestedLanguage, tableName)))
            return null;
        foreach (var (level, message) in outcome.Messages)
            Log.Write(level, message);
        if (outcome.Table is { } table)
            _cache[(requestedLanguage, table.Name)] = table;
        else
            _unusable.Add((requestedLanguage, tableName));
        return outcome.Table;
    }
}
