/*
 * Checks that the audio loader hands its catalogue to the sound service in time for the first
 * music request, and what it does on a repeated load or with a part missing. Scenes are built in
 * code through SoundRig, and the results are read from the sounding clips and the log.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

public class AudioLoaderTests
{
    /// <summary>Asks for music on its first frame, as the title does.</summary>
    private sealed class TitleMusic : Component
    {
        protected override void OnStart() => SoundManager.Instance!.SetBGMEnabled(true, "BGM1");
    }

    /// <summary>
    /// The loader and the service stand in either order among the scene's roots, so the result must
    /// not depend on which of them wakes first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_asked_for_on_the_first_frame_of_the_first_scene_plays(bool loaderFirst)
    {
        var scenes = new Escape.Engine.Hosting.CodeSceneSource();
        scenes.Add("TitleScene", () =>
        {
            var title = new SceneObject("Title");
            title.AddComponent<TitleMusic>();
            // The loader carries the catalogue; the service has none of its own here.
            var service = SoundRig.Service(null, out _);
            var loader = SoundRig.Loader(SoundRig.Catalogue());
            return loaderFirst ? [title, loader, service] : [title, service, loader];
        });
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
        Assert.False(t.Logs.Any(LogLevel.Error, _ => true));
    }

    /// <summary>
    /// The second load builds a new service and a new loader, yet the first service must survive as
    /// the only one, with the same clip object registered.
    /// </summary>
    [Fact]
    public void Loading_the_first_scene_again_changes_nothing()
    {
        var scenes = new Escape.Engine.Hosting.CodeSceneSource();
        var catalogue = SoundRig.Catalogue();
        scenes.Add("TitleScene", () => [SoundRig.Service(catalogue, out _), SoundRig.Loader(catalogue)]);
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        var service = SoundManager.Instance!;
        var clip = service.RegisteredClip("BGM1");

        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        Assert.Same(service, SoundManager.Instance);
        Assert.Same(clip, service.RegisteredClip("BGM1"));
        Assert.Single(t.Host.World.AllObjects(), o => o.Name == "SoundManager");
    }

    /// <summary>
    /// A missing catalogue is reported as soon as the loader is added. A missing service is
    /// reported only after a step, which leaves a service added later in the same frame time to
    /// appear.
    /// </summary>
    [Fact]
    public void A_loader_without_a_catalogue_or_without_a_service_says_so()
    {
        using var t = new GameTestHost();
        t.Scene.AddRoot(SoundRig.Loader(null));
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("no audioDatabase")));

        t.Logs.Clear();
        t.Scene.AddRoot(SoundRig.Loader(SoundRig.Catalogue()));
        Assert.Empty(t.Logs.Lines);
        t.Step();
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("no SoundManager")));
    }
}
