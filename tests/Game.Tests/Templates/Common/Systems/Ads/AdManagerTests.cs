/*
 * Checks the start of advertising: AdManager completes the consent step, asks the network to
 * initialize, and reports IsInitialized once that finishes. AdRig supplies the simulated network,
 * whose delay is counted in frames so that the time between request and completion can be
 * observed. Advert components hold their first load until then. A second AdManager arriving with a
 * scene must neither replace the first nor repeat the start-up.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class AdManagerTests
{
    private const string ConsentLine = "[ATTManager] ATT非対応プラットフォーム。即完了";

    [Fact]
    public void The_consent_step_completes_at_once_tracking_nothing_then_the_network_starts()
    {
        using var rig = new AdRig();
        Assert.False(ATTManager.IsResolved);
        // The delay keeps the network unready for three frames, so the state right after creation
        // can be checked.
        rig.Network.InitializeDelay = AdDelay.OfFrames(3);
        rig.Add<AdManager>("AdManager");

        // The consent step and the start-up request run at creation, before any frame.
        Assert.True(ATTManager.IsResolved);
        Assert.False(ATTManager.IsTrackingEnabled);
        Assert.Equal("", ATTManager.IDFA);
        Assert.True(rig.T.Logs.Contains(LogLevel.Info, ConsentLine));
        Assert.Equal(["Initialize"], rig.RequestsSince(0));
        Assert.False(AdManager.IsInitialized);

        rig.T.Step(3);
        Assert.True(AdManager.IsInitialized);
        Assert.True(rig.T.Logs.Contains(LogLevel.Info, "Advertising SDK initialized."));
        // No log line may mention the tracking identifier.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Message.Contains("IDFA", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_component_waits_for_the_start_up_and_one_created_after_it_loads_in_its_first_frame()
    {
        using var rig = new AdRig();
        rig.Network.InitializeDelay = AdDelay.OfFrames(5);
        rig.Add<AdManager>("AdManager");
        rig.Add<ShowInterstitialAds>("Early");
        // One frame short of the five-frame start-up. The fifth frame completes it, and the
        // waiting component loads in the one after.
        rig.T.Step(4);
        Assert.Equal(0, rig.Count(AdOperation.Load, AdKind.Interstitial));
        rig.T.Step();
        Assert.True(AdManager.IsInitialized);
        rig.T.Step();
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Interstitial));

        rig.Add<ShowRewardAds>("Late");
        rig.T.Step();
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Rewarded));
    }

    [Fact]
    public void The_first_instance_survives_scene_loads_and_a_later_copy_removes_its_object_without_a_second_start_up()
    {
        var scenes = new CodeSceneSource()
            .Add("First", () => Manager())
            .Add("Other", () => new SceneObject("Other"));
        using var rig = new AdRig(scenes: scenes);
        rig.Host.LoadSceneNow("First");
        rig.T.Step(2);
        var first = rig.Host.World.Find("AdManager")!.GetComponent<AdManager>()!;
        rig.Host.LoadSceneNow("Other");
        rig.Host.LoadSceneNow("First");
        rig.T.Step(2);

        Assert.True(first.IsAlive);
        Assert.Single(rig.Host.World.AllObjects(), o => o.Name == "AdManager");
        // The copy brought by the second load of First sends no Initialize request and logs no
        // second consent line.
        Assert.Equal(1, rig.Network.Requests.Count(r => r.Operation == AdOperation.Initialize));
        Assert.Single(rig.T.Logs.Lines, l => l.Message == ConsentLine);
        Assert.True(AdManager.IsInitialized);
    }

    /// <summary>
    /// Builds a fresh object per call, because First is loaded twice and each load needs its own
    /// copy.
    /// </summary>
    private static SceneObject Manager()
    {
        var obj = new SceneObject("AdManager");
        obj.AddComponent<AdManager>();
        return obj;
    }
}
