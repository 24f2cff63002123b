/*
 * Checks what ShowRewardAds tells its caller for each advert outcome, and that the music is
 * restored around it. Rewarded adds the component under a test unit id, and each test settles the
 * rig so the first load ends before ShowRewardedAd is called. When an advert shows, the answer
 * depends on the reward given at the close; when none is ready, it depends on whether the network
 * is reachable. The music is restored before the caller hears an answer, and the attempts are
 * followed by another load.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class ShowRewardAdsTests
{
    private static ShowRewardAds Rewarded(AdRig rig, string name = "Rewarded") =>
        rig.Add<ShowRewardAds>(name, c => c.adUnitId_Android = "test-rewarded");

    /// <summary>
    /// Reachability matters only where no advert is ready: the second row is offline and still ends
    /// in "true after the close".
    /// </summary>
    [Theory]
    // outcome, reward granted on close, network reachable, what the caller hears ("" for nothing), the log line of the fallback
    [InlineData(AdOutcome.Fill, true, true, "true after the close", null)]
    [InlineData(AdOutcome.Fill, true, false, "true after the close", null)]
    [InlineData(AdOutcome.Fill, false, true, "", null)]
    [InlineData(AdOutcome.NoFill, true, true, "true at once", "Network available, fallback to granting hint.")]
    [InlineData(AdOutcome.NoFill, true, false, "false at once", "No network. Hint will not be granted.")]
    [InlineData(AdOutcome.LoadError, true, true, "true at once", "Network available, fallback to granting hint.")]
    [InlineData(AdOutcome.FailsToShow, true, true, "", null)]
    public void The_caller_hears_the_reward_or_the_network_fallback_and_nothing_otherwise(
        string outcome, bool grant, bool reachable, string expected, string? fallbackLine)
    {
        using var rig = new AdRig().Started();
        AdOutcome.Apply(rig.Script(AdKind.Rewarded), outcome);
        rig.Script(AdKind.Rewarded).GrantReward = grant;
        rig.Reachability.IsReachable = reachable;
        var ads = Rewarded(rig);
        rig.Settle();
        var heard = new List<string>();
        // Joins the answer and the music state into one text such as "true music on"; the first
        // word is compared later and the ending proves the music was already back.
        ads.ShowRewardedAd(granted => heard.Add($"{granted.ToString().ToLowerInvariant()} music {(rig.Sound.IsBGMEnabled ? "on" : "off")}"));
        // Read before stepping, so it is true only when the caller was answered inside
        // ShowRewardedAd.
        var atOnce = heard.Count == 1;
        rig.T.Step(2);

        if (outcome == AdOutcome.Fill)
        {
            Assert.True(rig.Headless.Current is { Kind: AdKind.Rewarded, IsOpen: true });
            Assert.Empty(heard);
            Assert.Equal(0, rig.StoredMusic);
            Assert.False(rig.MusicPlays);
            rig.Headless.PressClose();
            rig.T.Step(2);
        }

        // Builds the wording of the data rows: "true music on" heard during the call becomes "true
        // at once", and an empty list becomes "".
        var said = heard.Count == 0 ? "" : heard[0].Split(' ')[0] + (atOnce ? " at once" : " after the close");
        Assert.Equal(expected, said);
        Assert.True(heard.Count <= 1);
        // The music is back before the caller hears anything.
        Assert.All(heard, h => Assert.EndsWith("music on", h, StringComparison.Ordinal));
        Assert.Equal(fallbackLine is not null, rig.T.Logs.Contains("Rewarded ad is not ready."));
        if (fallbackLine is not null)
            Assert.True(rig.T.Logs.Contains(fallbackLine));
        Assert.Equal(outcome == AdOutcome.FailsToShow, rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("Rewarded ad failed to show: ", StringComparison.Ordinal)));
        Assert.Equal(outcome == AdOutcome.Fill && grant, rig.T.Logs.Contains("Rewarded ad rewarded the user. Type: Reward, amount: 1."));
        // The closed line is expected only when no reward was given; a rewarded run logs the
        // reward line instead.
        Assert.Equal(outcome == AdOutcome.Fill && !grant, rig.T.Logs.Contains("Rewarded ad closed."));
        Assert.Equal(1, rig.StoredMusic);
        Assert.True(rig.MusicPlays);
        // One load from the start and one after the attempt, whatever the outcome.
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Rewarded));
        Assert.Null(rig.Headless.Current);
    }

    [Fact]
    public void A_shown_advert_switches_the_music_off_twice_and_back_on_at_the_reward_before_the_caller()
    {
        using var rig = new AdRig().Started();
        var ads = Rewarded(rig);
        rig.Settle();
        var order = new List<string>();
        rig.Sound.OnBGMStatusChanged += on => order.Add(on ? "music on" : "music off");
        var starts = rig.MusicStarts;
        ads.ShowRewardedAd(granted => order.Add($"caller {granted}"));
        rig.T.Step(2);
        Assert.True(rig.T.Logs.Contains("Rewarded ad opened."));
        rig.Headless.PressClose();
        rig.T.Step(2);

        // The second "music off" is part of the sequence, so merging the two switches into one
        // would fail here. The caller has to stay last, after the music is back.
        Assert.Equal(["music off", "music off", "music on", "caller True"], order);
        // Two switches off and one on still give a single restart.
        Assert.Equal(starts + 1, rig.MusicStarts);
    }

    [Fact]
    public void With_the_music_off_it_stays_off_and_without_an_operation_the_reward_still_reloads()
    {
        using var rig = new AdRig(musicOn: false).Started();
        var ads = Rewarded(rig);
        rig.Settle();
        ads.ShowRewardedAd(null);
        rig.T.Step(2);
        // Stored music is 0 before, during and after the show, so the restore must bring back the
        // earlier setting and not simply switch the music on.
        Assert.Equal(0, rig.StoredMusic);
        rig.Headless.PressClose();
        rig.T.Step(2);

        Assert.Equal(0, rig.StoredMusic);
        Assert.False(rig.MusicPlays);
        // Zero for the whole run, so not even a brief start at the reward is accepted.
        Assert.Equal(0, rig.MusicStarts);
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Rewarded));
    }

    [Fact]
    public void A_second_component_removes_its_whole_object()
    {
        using var rig = new AdRig().Started();
        var first = Rewarded(rig);
        var copy = Rewarded(rig, "Copy");
        rig.Settle();

        Assert.Same(first, ShowRewardAds.Instance);
        // The whole duplicate object goes here, whereas a duplicate interstitial loses only its
        // component, so nothing else should share an object with this one.
        Assert.False(copy.SceneObject.IsAlive);
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Rewarded));
    }
}
