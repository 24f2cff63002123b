/*
 * Checks how AdSettings turns the adverts section of the settings into the script of the simulated
 * network. Each case parses a JSON text, applies it, then describes the load and show outcome of
 * each advert kind in one string.
 */
using Escape.Engine.Services;
using Escape.Engine.Settings;

namespace Escape.Game.Tests;

public class AdSettingsTests
{
    /// <summary>
    /// Absent keys, a fill that is not a boolean and text that is not JSON all give the defaults. A
    /// banner takes fill but ignores failToShow.
    /// </summary>
    [Theory]
    [InlineData("{}", "banner fill, interstitial fill, rewarded fill, appOpen fill")]
    [InlineData("""{ "adverts": { "rewarded": { "fill": false } } }""", "banner fill, interstitial fill, rewarded no fill, appOpen fill")]
    [InlineData("""{ "adverts": { "interstitial": { "failToShow": true }, "appOpen": { "fill": false, "failToShow": true } } }""",
        "banner fill, interstitial fill fails, rewarded fill, appOpen no fill fails")]
    [InlineData("""{ "adverts": { "banner": { "fill": false, "failToShow": true } } }""", "banner no fill, interstitial fill, rewarded fill, appOpen fill")]
    [InlineData("""{ "adverts": { "rewarded": { "fill": "no" } } }""", "banner fill, interstitial fill, rewarded fill, appOpen fill")]
    [InlineData("not json", "banner fill, interstitial fill, rewarded fill, appOpen fill")]
    public void Each_kind_fills_and_shows_unless_the_settings_say_otherwise(string json, string expected)
    {
        using var t = new GameTestHost();
        var network = new SimulatedAdNetwork();
        // Set beforehand to show that Apply overwrites the script: "{}" must still yield an
        // interstitial that shows.
        network.Script(AdKind.Interstitial).ShowFails = true;

        AdSettings.Apply(SettingsFile.Parse(json, "settings.json"), network);

        var described = Enum.GetValues<AdKind>().Select(k =>
        {
            var s = network.Script(k);
            return $"{AdSettings.KeyOf(k)} {(s.Load == AdLoadOutcome.Fill ? "fill" : "no fill")}{(s.ShowFails ? " fails" : "")}";
        });
        Assert.Equal(expected, string.Join(", ", described));
    }
}
