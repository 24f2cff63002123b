/*
 * Follows the path from an app state change to the app-open advert. AdRig loads an advert, the
 * local clock or the network script sets the situation, and MinimiseAndRestore sends the app to
 * the background and back. The tests then compare the advert on screen with the logged state
 * changes.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

/// <summary>The scene's watch of the app's state: the app-open advert on the return to the foreground.</summary>
public class MainSceneTests
{
    /// <summary>
    /// The limit is exclusive: at 3 h 59 min the advert shows, and at exactly 4 h it no longer
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    [InlineData(4 * 60 + 1, false)]
    public void The_advert_shows_on_the_return_to_the_foreground_for_four_hours_after_its_load(int minutes, bool shows)
    {
        using var rig = new AdRig().Started();
        var manager = rig.AppOpenLoaded();
        Assert.True(manager.IsAdAvailable);
        rig.LocalTime.Advance(TimeSpan.FromMinutes(minutes));
        rig.T.Logs.Clear();
        rig.MinimiseAndRestore();

        Assert.Equal(shows, rig.Headless.Current is { Kind: AdKind.AppOpen });
        Assert.Equal(shows, rig.T.Logs.Contains("Showing app open ad."));
        Assert.True(rig.T.Logs.Contains("App State changed to : Background"));
        Assert.True(rig.T.Logs.Contains("App State changed to : Foreground"));
        // An expired advert is passed over quietly, without an error.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Going_to_the_background_only_logs_the_state()
    {
        using var rig = new AdRig().Started();
        var manager = rig.AppOpenLoaded();
        rig.T.Logs.Clear();
        rig.Host.Services.App.NotifyBackground();
        rig.T.Step(2);

        Assert.Null(rig.Headless.Current);
        // Compares the whole log, so the trip to the background may write nothing besides this
        // line.
        Assert.Equal(["App State changed to : Background"], rig.T.Logs.Lines.Select(l => l.Message));
        Assert.True(manager.IsAdAvailable);
    }

    /// <summary>
    /// Three ways to have no advert: the load is still pending, it came back empty, or the network
    /// has not started and no load was possible.
    /// </summary>
    [Theory]
    [InlineData("loading")]
    [InlineData(AdOutcome.NoFill)]
    [InlineData("at launch")]
    public void Without_a_loaded_advert_the_return_only_logs_the_state(string situation)
    {
        using var rig = new AdRig();
        if (situation == "at launch")
        {
            // The network is still starting: nothing has been loaded yet.
            rig.Network.InitializeDelay = AdDelay.OfFrames(1000);
            rig.Add<AdManager>("AdManager");
        }
        else
        {
            rig.Started();
        }
        // A 60-second delay keeps the load pending for the whole test.
        if (situation == "loading")
            rig.Script(AdKind.AppOpen).LoadDelay = AdDelay.OfSeconds(60);
        // The script has to be set before AppOpenLoaded, which is where the load takes place.
        AdOutcome.Apply(rig.Script(AdKind.AppOpen), situation);
        rig.AppOpenLoaded();
        rig.T.Logs.Clear();
        rig.MinimiseAndRestore();

        Assert.Null(rig.Headless.Current);
        // Only lines beginning with "App" are compared, so other messages do not matter, but a
        // "Showing app open ad." line is covered by the check on Current alone.
        Assert.Equal(["App State changed to : Background", "App State changed to : Foreground"],
            rig.T.Logs.Lines.Where(l => l.Message.StartsWith("App", StringComparison.Ordinal)).Select(l => l.Message));
    }
}
