/*
 * Checks the loading of translated texts from JSON tables kept in one folder per language, and the
 * choice of that language. Most tests write table files through TextHost, ask for a table or an
 * entry, and step the host until the returned operation is done, because a request never completes
 * inside the call that makes it. They cover the status of each result, the fallback to the other
 * language, caching, warnings and errors in the log, and reads on background threads. The last
 * tests call the language selection directly with made-up cultures and environment variables.
 */
using System.Collections;
using System.Globalization;
using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;

namespace Escape.Engine.Tests.Localization;

/// <summary>
/// Shares its collection with other engine tests, so xUnit does not run them at the same time. This
/// also matters for the test below that changes an environment variable of the whole process.
/// </summary>
[Collection("Engine statics")]
public class StringTableTests
{
    /// <summary>
    /// Both versions hold a blank and a null entry, so that these can be told apart from an absent
    /// key. The greeting differs, so its text shows which language was read.
    /// </summary>
    private const string EnglishMenu = """{ "greeting": "Hello", "blank": "", "nothing": null, "send": "Send" }""";
    private const string JapaneseMenu = """{ "greeting": "こんにちは", "blank": "", "nothing": null, "send": "送信" }""";

    /// <summary>
    /// An empty component that serves only as the owner of a step routine.
    /// </summary>
    private sealed class Reader : Component { }

    [Theory]
    [InlineData("Menu", "greeting", TextEntryStatus.Found, "Hello")]
    [InlineData("Menu", "blank", TextEntryStatus.Empty, "")]
    [InlineData("Menu", "nothing", TextEntryStatus.Null, null)]
    [InlineData("Menu", "absent", TextEntryStatus.MissingEntry, null)]
    [InlineData("NoSuchTable", "greeting", TextEntryStatus.MissingTable, null)]
    public void Entry_lookups_tell_found_empty_null_missing_entry_and_missing_table_apart(string table, string key, TextEntryStatus status, string? text)
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        var op = t.Text.GetEntryAsync(table, key);
        t.StepUntilDone(op);
        Assert.Equal(status, op.Result.Status);
        Assert.Equal(text, op.Result.Text);
        // HasText is true for Found alone. A blank entry has a text that is not null, yet it
        // counts as having none to show.
        Assert.Equal(status == TextEntryStatus.Found, op.Result.HasText);
    }

    [Fact]
    public void Requests_complete_on_the_next_frame_never_inside_the_call_even_when_cached()
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        // The first round reads the file and the second finds the table cached. Both must take
        // exactly one frame, so callers see the same timing whether or not a table was loaded
        // before.
        foreach (var round in new[] { "first read", "cached" })
        {
            // Minus one stands for a handler that has not run, and cannot be mistaken for the
            // frame after the request.
            var completedInFrame = -1L;
            var op = t.Text.GetTableAsync("Menu");
            op.Completed += _ => completedInFrame = t.Host.Clock.FrameCount;
            Assert.False(op.IsDone, round);
            var requestedInFrame = t.Host.Clock.FrameCount;
            t.Host.Step(1f / 60f);
            Assert.True(op.IsDone, round);
            Assert.Equal(requestedInFrame + 1, completedInFrame);
            Assert.Equal("Send", op.Result!.Entries["send"]);
        }
    }

    [Fact]
    public void A_lookup_made_from_a_completion_handler_completes_a_frame_later_so_chained_lookups_take_a_frame_each()
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        var keys = new[] { "greeting", "send", "absent" };
        var seen = new List<(long Frame, string Key, TextEntryStatus Status)>();
        void Next(int i)
        {
            if (i == keys.Length)
                return;
            // Each lookup starts inside the completion handler of the one before. It must not
            // finish in the same frame, or the whole chain would collapse into frame 1 instead of
            // taking frames 1, 2 and 3.
            t.Text.GetEntryAsync("Menu", keys[i]).Completed += op =>
            {
                seen.Add((t.Host.Clock.FrameCount, op.Result.Key, op.Result.Status));
                Next(i + 1);
            };
        }
        Next(0);
        // Five frames are two more than the chain needs, so a handler that ran twice would show up
        // as an extra entry.
        t.Host.StepFrames(5);
        Assert.Equal(new[] { (1L, "greeting", TextEntryStatus.Found), (2L, "send", TextEntryStatus.Found), (3L, "absent", TextEntryStatus.MissingEntry) }, seen);
    }

    [Fact]
    public void A_handler_added_after_completion_runs_on_the_next_frame_not_inside_the_subscription()
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        var op = t.Text.GetTableAsync("Menu");
        t.Host.Step(1f / 60f);
        var calls = 0;
        // The operation is already done here. The late handler still waits for the next frame, so
        // code after a subscription can rely on the handler not having run yet, and it runs once
        // only.
        op.Completed += _ => calls++;
        Assert.Equal(0, calls);
        t.Host.Step(1f / 60f);
        Assert.Equal(1, calls);
        t.Host.StepFrames(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_step_routine_can_wait_for_initialisation_and_for_a_table()
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        var reader = new SceneObject("reader");
        t.Host.World.Active.AddRoot(reader);
        var owner = reader.AddComponent<Reader>();
        var marks = new List<string>();
        IEnumerator Run()
        {
            Assert.False(t.Text.IsReady);
            // Yielding an operation suspends the routine until that operation is done.
            // Initialisation completes in frame 1 with the language as its result; the table is
            // asked for in that same frame and so arrives in frame 2.
            yield return t.Text.Initialization;
            marks.Add($"ready {t.Text.Initialization.Result} at {t.Host.Clock.FrameCount}");
            var table = t.Text.GetTableAsync("Menu");
            yield return table;
            marks.Add($"{table.Result!.Entries["greeting"]} at {t.Host.Clock.FrameCount}");
        }
        owner.StartRoutine(Run());
        t.Host.StepFrames(4);
        Assert.Equal(new[] { "ready en at 1", "Hello at 2" }, marks);
        Assert.True(t.Text.IsReady);
    }

    [Fact]
    public void The_selected_language_picks_the_folder_and_a_table_missing_in_it_falls_back_to_the_other_with_a_warning()
    {
        using var t = new TextHost(TextLanguages.Japanese);
        t.Write("ja", "Menu", JapaneseMenu);
        t.Write("en", "Menu", EnglishMenu);
        // HintTable exists in Japanese only, which forces the fallback once English is selected.
        var jaPath = t.Write("ja", "HintTable", """{ "hint1": "ヒント" }""");

        var menu = t.Text.GetEntryAsync("Menu", "greeting");
        t.StepUntilDone(menu);
        Assert.Equal(("こんにちは", "ja"), (menu.Result.Text, menu.Result.Language));

        // The language can change while the host runs; requests made after this line use the new
        // one, although the Japanese Menu was already loaded.
        t.Text.SelectedLanguage = "en";
        var english = t.Text.GetEntryAsync("Menu", "greeting");
        var fallback = t.Text.GetTableAsync("HintTable");
        // Waiting for the second request is enough, since the English one was made earlier in the
        // same frame.
        t.StepUntilDone(fallback);
        Assert.Equal("Hello", english.Result.Text);
        // The table reports the language it was really read from, "ja", not the one selected.
        Assert.Equal(("ja", "ヒント"), (fallback.Result!.Language, fallback.Result.Entries["hint1"]));
        // One warning has to name the table, the path that was missing and the language used
        // instead. Path.Combine gives the separator of the platform the test runs on.
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("\"HintTable\"") && m.Contains(Path.Combine("en", "HintTable.json")) && m.Contains("\"ja\"")));
        Assert.DoesNotContain(t.Logs.Lines, l => l.Message.Contains(jaPath) && l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_table_missing_in_both_languages_warns_with_both_paths()
    {
        using var t = new TextHost();
        // No file is written at all. The operation still completes, with a null result, and a
        // single warning must hold both paths that were tried.
        var op = t.Text.GetTableAsync("Ending");
        t.StepUntilDone(op);
        Assert.Null(op.Result);
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains(Path.Combine("en", "Ending.json")) && m.Contains(Path.Combine("ja", "Ending.json"))));
    }

    /// <summary>
    /// The cases are a cut-off object, an array, a bare string and an empty file. The middle two
    /// are valid JSON but have no object at the root, and are reported as malformed all the same.
    /// </summary>
    [Theory]
    [InlineData("{ \"greeting\": \"Hello\", ")]
    [InlineData("[ \"Hello\" ]")]
    [InlineData("\"Hello\"")]
    [InlineData("")]
    public void A_malformed_file_logs_an_error_naming_it_and_reads_as_a_missing_table_without_falling_back(string json)
    {
        using var t = new TextHost();
        var path = t.Write("en", "Menu", json);
        // A good Japanese table is there to be found, yet the result is still MissingTable. Only
        // an absent file leads to the other language; a broken one is reported instead of being
        // hidden by the fallback.
        t.Write("ja", "Menu", JapaneseMenu);
        var op = t.Text.GetEntryAsync("Menu", "greeting");
        t.StepUntilDone(op);
        Assert.Equal(TextEntryStatus.MissingTable, op.Result.Status);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains(path) && m.Contains("malformed")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_or_missing_table_is_reported_once_however_often_it_is_asked_for(bool inBackground)
    {
        using var t = new TextHost();
        t.Text.ReadInBackground = inBackground;
        var path = t.Write("en", "Menu", "{ \"greeting\": ");
        // The first wave asks several times before any answer is in, and the second asks again
        // after the failure is known. Neither may add another report.
        foreach (var wave in new[] { 3, 20 })
        {
            // Even numbers ask for the broken Menu and odd ones for the absent Ending, so the wave
            // of 3 asks for Menu, Ending, Menu. ToList is needed because the query is lazy:
            // without it, each later pass over ops would send new requests.
            var ops = Enumerable.Range(0, wave).Select(i => t.Text.GetEntryAsync(i % 2 == 0 ? "Menu" : "Ending", "greeting")).ToList();
            // Lets the background reads finish before frames are stepped, so the outcome does not
            // depend on how fast the threads run.
            t.Text.WaitForBackgroundReads();
            t.StepUntilDone(ops[^1]);
            t.Host.Step(1f / 60f);
            Assert.All(ops, op => Assert.Equal(TextEntryStatus.MissingTable, op.Result.Status));
        }
        // Counted over both waves, 23 requests in all: one error for the broken file and one
        // warning for the absent one.
        Assert.Single(t.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(path));
        Assert.Single(t.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Ending"));

        // Mended on disk and the cache cleared: read again.
        t.Write("en", "Menu", EnglishMenu);
        t.Text.ClearCache();
        var mended = t.Text.GetEntryAsync("Menu", "greeting");
        t.Text.WaitForBackgroundReads();
        t.StepUntilDone(mended);
        Assert.Equal("Hello", mended.Result.Text);
    }

    [Fact]
    public void Entries_that_are_not_texts_are_left_out_with_a_warning_and_the_rest_of_the_table_loads()
    {
        using var t = new TextHost();
        // The file also holds a comment and a trailing comma, which strict JSON forbids; the table
        // must load in spite of both.
        var path = t.Write("en", "Menu", """
            {
              // hand-edited files may carry notes
              "count": 3,
              "nested": { "a": "b" },
              "send": "Send",
            }
            """);
        var op = t.Text.GetTableAsync("Menu");
        t.StepUntilDone(op);
        // The number and the nested object are dropped, not turned into text, and each gets a
        // warning with the path and its key. One bad entry does not cost the rest of the table.
        Assert.Equal(new[] { "send" }, op.Result!.Keys);
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains(path) && m.Contains("\"count\"")));
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains(path) && m.Contains("\"nested\"")));
    }

    /// <summary>
    /// Besides path parts, an empty name and one with a leading space are refused too: the name is
    /// not trimmed to match the existing Menu.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("..")]
    [InlineData("sub/Menu")]
    [InlineData("sub\\Menu")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(" Menu")]
    public void Table_names_that_could_leave_the_text_folder_are_refused(string table)
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        // This file sits one level above the language folders, just where "../secret" would lead
        // from "en". If the name were used as given, the lookup would find an entry instead of a
        // missing table.
        File.WriteAllText(Path.Combine(t.Root, "text", "secret.json"), """{ "greeting": "leaked" }""");
        var op = t.Text.GetEntryAsync(table, "greeting");
        // A refused name does not throw or finish early. It goes the same way as other requests
        // and completes in a later frame, with the reason in the log.
        Assert.False(op.IsDone);
        t.StepUntilDone(op);
        Assert.Equal(TextEntryStatus.MissingTable, op.Result.Status);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("refused")));
    }

    [Fact]
    public void A_language_that_is_not_ours_is_refused_and_the_selection_kept()
    {
        using var t = new TextHost(TextLanguages.Japanese);
        // Both assignments are ignored without an exception. Each adds its own warning, hence the
        // count of two, and the language set at the start stays.
        t.Text.SelectedLanguage = "../en";
        t.Text.SelectedLanguage = "fr";
        Assert.Equal("ja", t.Text.SelectedLanguage);
        Assert.Equal(2, t.Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Unknown text language")));
    }

    [Fact]
    public void Background_reads_still_complete_on_the_main_thread_in_a_later_frame()
    {
        using var t = new TextHost();
        t.Write("en", "Menu", EnglishMenu);
        t.Text.ReadInBackground = true;
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        var op = t.Text.GetEntryAsync("Menu", "send");
        op.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        // After this the file has been read, but the operation is still not done. Completion waits
        // for Step, so handlers run on the thread that steps the host and not on the one that read
        // the file.
        t.Text.WaitForBackgroundReads();
        Assert.False(op.IsDone);
        t.Host.Step(1f / 60f);
        Assert.Equal(("Send", mainThread), (op.Result.Text, completedOn));
    }

    [Fact]
    public void Without_a_content_folder_every_table_is_missing_with_a_warning()
    {
        // Uses the plain TestHost, which sets up no content folder. Lookups then end as missing
        // tables with a warning, and the system still becomes ready, so code waiting for it does
        // not hang.
        using var t = new TestHost();
        var op = t.Host.Localization.GetEntryAsync("Menu", "send");
        t.Host.StepFrames(2);
        Assert.Equal(TextEntryStatus.MissingTable, op.Result.Status);
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("no content folder")));
        Assert.True(t.Host.Localization.IsReady);
    }

    /// <summary>
    /// The empty name gives the invariant culture, which maps to English like the other cultures
    /// that are not Japanese.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "ja")]
    [InlineData("ja", "ja")]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void The_system_culture_maps_Japanese_to_ja_and_everything_else_to_en(string culture, string expected) =>
        Assert.Equal(expected, TextLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Case is ignored and a region or encoding after "_" or "-" is cut off, but the language part
    /// must match as a whole: "english" and "jap" are rejected though they start with a known code.
    /// Null means rejected, and no default is put in its place here.
    /// </summary>
    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("JA", "ja")]
    [InlineData("ja_JP.UTF-8", "ja")]
    [InlineData("en-GB", "en")]
    [InlineData("english", null)]
    [InlineData("jap", null)]
    [InlineData("", null)]
    public void Language_settings_are_normalised_or_rejected(string value, string? expected) =>
        Assert.Equal(expected, TextLanguages.Normalize(value));

    /// <summary>
    /// The first variable that is set decides, in the order LC_ALL, LC_MESSAGES, LANG, even when it
    /// names neither language: "C" in LC_ALL gives "en" although LANG is Japanese. Empty strings
    /// count as not set, so the row of three empty values falls through to the culture and gives
    /// "ja".
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", "en-US", "ja")]
    [InlineData(null, null, "en_US.UTF-8", "ja-JP", "en")]
    [InlineData(null, null, "fr_FR.UTF-8", "ja-JP", "en")]
    [InlineData("C", null, "ja_JP.UTF-8", "ja-JP", "en")]
    [InlineData("ja_JP.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "en-US", "ja")]
    [InlineData(null, "ja_JP.UTF-8", "en_GB.UTF-8", "en-US", "ja")]
    [InlineData("", "", "", "ja-JP", "ja")]
    [InlineData(null, null, null, "en-US", "en")]
    public void The_system_language_comes_from_the_first_locale_variable_set_then_from_the_ui_culture(
        string? lcAll, string? lcMessages, string? lang, string culture, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // The lookup is passed in as a function, so the variables of the machine running the tests
        // play no part.
        Assert.Equal(expected, TextLanguages.FromSystem(name => environment.GetValueOrDefault(name), CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("en", "ja_JP.UTF-8", "en", false)]
    [InlineData("ja", "en_US.UTF-8", "ja", false)]
    [InlineData("klingon", "ja_JP.UTF-8", "ja", true)]
    [InlineData(null, "ja_JP.UTF-8", "ja", false)]
    public void The_language_variable_wins_over_the_locale_and_a_bad_value_falls_back_to_it_with_a_warning(
        string? escapeLang, string lang, string expected, bool warned)
    {
        // Captures the log without a host, since the language is chosen here by a static call.
        using var log = new CapturedLog();
        var environment = new Dictionary<string, string?> { [LocalizationSystem.LanguageVariable] = escapeLang, ["LANG"] = lang };
        // The invariant culture would give "en", so an expected "ja" can come only from one of the
        // two variables. The bad value "klingon" falls back to LANG with a warning, while an unset
        // variable does the same silently.
        var language = LocalizationSystem.InitialLanguage(null, name => environment.GetValueOrDefault(name), CultureInfo.InvariantCulture);
        Assert.Equal(expected, language);
        Assert.Equal(warned, log.At(LogLevel.Warning).Any(m => m.Contains(LocalizationSystem.LanguageVariable)));
    }

    [Fact]
    public void A_fixed_language_wins_over_the_environment_variable()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even if an assertion fails. If it was not set before, the value is null, and
        // setting null removes it again.
        var before = Environment.GetEnvironmentVariable(LocalizationSystem.LanguageVariable);
        try
        {
            Environment.SetEnvironmentVariable(LocalizationSystem.LanguageVariable, "ja");
            Assert.Equal("ja", new LocalizationSystem().SelectedLanguage);
            // The variable still says "ja" here, so "en" can come only from the argument.
            Assert.Equal("en", new LocalizationSystem(language: "en").SelectedLanguage);
        }
        finally
        {
            Environment.SetEnvironmentVariable(LocalizationSystem.LanguageVariable, before);
        }
    }
}
