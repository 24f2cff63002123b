/*
 * Checks which feedback address is accepted from the settings. Apply puts its result in the static
 * FeedbackSettings.Endpoint, an https address or null, so each test creates a host before
 * applying.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Settings;

namespace Escape.Game.Tests;

public class FeedbackSettingsTests
{
    /// <summary>
    /// An absent or empty endpoint means no feedback and stays silent. A value that is present but
    /// unusable, such as plain http, https without a host or the number 3, gives null and a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "feedback": { "endpoint": "https://forms.example.org/a/formResponse" } }""", "https://forms.example.org/a/formResponse", false)]
    [InlineData("""{ }""", null, false)]
    [InlineData("""{ "feedback": { "endpoint": "" } }""", null, false)]
    [InlineData("""{ "feedback": { "endpoint": "http://forms.example.org/" } }""", null, true)]
    [InlineData("""{ "feedback": { "endpoint": "file:///tmp/x" } }""", null, true)]
    [InlineData("""{ "feedback": { "endpoint": "https://" } }""", null, true)]
    [InlineData("""{ "feedback": { "endpoint": 3 } }""", null, true)]
    public void The_endpoint_is_an_https_address_from_the_settings_or_none(string json, string? expected, bool warned)
    {
        using var t = new GameTestHost();
        FeedbackSettings.Apply(SettingsFile.Parse(json, "settings.json"));
        Assert.Equal(expected, FeedbackSettings.Endpoint?.AbsoluteUri);
        Assert.Equal(warned, t.Logs.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_later_settings_file_without_an_endpoint_clears_the_earlier_one()
    {
        using var t = new GameTestHost();
        FeedbackSettings.Apply(SettingsFile.Parse("""{ "feedback": { "endpoint": "https://forms.example.org/" } }""", "a"));
        // Apply has to overwrite with null here, or reports would keep going to the earlier
        // address.
        FeedbackSettings.Apply(SettingsFile.Defaults());
        Assert.Null(FeedbackSettings.Endpoint);
    }
}
