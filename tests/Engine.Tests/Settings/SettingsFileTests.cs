/*
 * Checks how settings are read from JSON by dotted key and what is logged when a value or the
 * whole file is unusable. Parse takes the text and the name to put in warnings, so those tests
 * need no disk; Load takes a path and must turn a missing or unreadable file into settings whose
 * reads give the caller's default. Each test captures the log before it parses or loads, because
 * the log lines are part of what it asserts.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Settings;

namespace Escape.Engine.Tests.Settings;

[Collection("Engine statics")]
public class SettingsFileTests
{
    /// <summary>
    /// Beyond strict JSON the sample has a comment and trailing commas, which the parser must
    /// accept. It also holds a text where a flag belongs, a number and a null for the cases below.
    /// </summary>
    private const string Sample = """
        // The player's settings.
        {
          "adverts": { "rewarded": { "fill": false, "failToShow": true, }, "banner": { "fill": "no" } },
          "feedback": { "endpoint": "https://example.org/form" },
          "plain": 3,
          "gone": null,
        }
        """;

    /// <summary>
    /// Interstitial is not in the sample, "fill.deeper" asks for a key inside a flag, and "gone" is
    /// null; these count as absent, so they give the default without a warning.
    /// </summary>
    [Theory]
    [InlineData("adverts.rewarded.fill", true, false)]
    [InlineData("adverts.rewarded.failToShow", false, true)]
    [InlineData("adverts.interstitial.fill", true, true)]
    [InlineData("adverts.rewarded.fill.deeper", true, true)]
    [InlineData("gone", true, true)]
    [InlineData("nothing.at.all", false, false)]
    public void Flags_are_read_by_dotted_key_and_absent_ones_read_the_default(string key, bool defaultValue, bool expected)
    {
        using var log = new CapturedLog();
        var settings = SettingsFile.Parse(Sample, "settings.json");
        Assert.Equal(expected, settings.GetBool(key, defaultValue));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("feedback.endpoint", "https://example.org/form", false)]
    [InlineData("feedback.missing", "fallback", false)]
    [InlineData("plain", "fallback", true)]
    [InlineData("adverts", "fallback", true)]
    public void Texts_are_read_and_a_value_of_another_kind_is_its_default_with_one_warning(string key, string expected, bool warned)
    {
        using var log = new CapturedLog();
        var settings = SettingsFile.Parse(Sample, "/data/settings.json");
        Assert.Equal(expected, settings.GetString(key, "fallback"));
        // The second read must give the same default without a second warning.
        Assert.Equal(expected, settings.GetString(key, "fallback"));
        var warnings = log.At(LogLevel.Warning).ToList();
        Assert.Equal(warned ? 1 : 0, warnings.Count);
        Assert.All(warnings, w => Assert.Equal($"Setting \"{key}\" in /data/settings.json should be a text in quotes; using \"fallback\".", w));
    }

    [Fact]
    public void A_flag_of_another_kind_is_its_default_and_the_warning_names_key_file_and_default()
    {
        using var log = new CapturedLog();
        var settings = SettingsFile.Parse(Sample, "settings.json");
        Assert.True(settings.GetBool("adverts.banner.fill", true));
        Assert.Equal(["Setting \"adverts.banner.fill\" in settings.json should be true or false; using true."], log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Null content means that no file is written, which is logged only at debug level. An empty
    /// file is an error instead, since empty text is not valid JSON.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Debug, "No settings file at")]
    [InlineData("{ \"adverts\": ", LogLevel.Error, "is not valid JSON")]
    [InlineData("[true]", LogLevel.Error, "does not hold a JSON object")]
    [InlineData("", LogLevel.Error, "is not valid JSON")]
    public void A_missing_or_malformed_file_reads_as_all_defaults_with_one_line_naming_it(string? content, LogLevel level, string said)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File(SettingsFile.FileName);
        if (content is not null)
            File.WriteAllText(path, content);

        var settings = SettingsFile.Load(path);

        Assert.Equal(path, settings.Where);
        Assert.True(settings.GetBool("adverts.rewarded.fill", true));
        Assert.Equal("x", settings.GetString("feedback.endpoint", "x"));
        var line = Assert.Single(log.Sink.Lines, l => l.Message.Contains(path, StringComparison.Ordinal));
        Assert.Equal(level, line.Level);
        Assert.Contains(said, line.Message);
        Assert.True(File.Exists(path) == (content is not null), "the game never writes the settings file");
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_an_error_and_all_defaults()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        // A folder where the file should be cannot be read as one.
        var path = folder.File(SettingsFile.FileName);
        Directory.CreateDirectory(path);

        var settings = SettingsFile.Load(path);

        Assert.False(settings.GetBool("adverts.rewarded.fill", false));
        // File.Exists is false for a folder too, yet this case must be logged as an error and not
        // as the debug line of a missing file.
        Assert.Single(log.At(LogLevel.Error), m => m.Contains(path, StringComparison.Ordinal));
    }
}
